using System.Collections;
using System.Numerics;
using QTB_TK.Data;
using QTB_TK.Game;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.Drawing;

/// <summary>
/// The Halloween pack's candy bowl on the shop floor. The player fills it with candy for money;
/// every served customer takes a piece, and while it holds any the bakery earns a bonus token per
/// paid order. The pile sinks as the pieces go and rises again after a refill. The piece count is saved.
/// </summary>
public sealed class CandyBowl : ServedCustomerAttraction
{
    public const string DATA_KEY_PIECES = "CandyBowl";
    public const string TRIGGER_TAKE = "Take";

    private const float FILL_DELAY = 1f;
    // How fast the pile rises after a refill: this share of the way left, per second.
    private const float RISE_RATE = 3f;
    private const float RISE_DONE = 0.1f;

    public int candyBowl_ID;
    /// <summary>The pile's height when full and when empty, upwards from where it is drawn.</summary>
    public float highestPosition;
    public float lowestPosition = -50f;
    public int maxNumberOfPieces = 100;
    public Sprite? iconCandy;

    /// <summary>The candy pile, moved up and down.</summary>
    public SceneObject? objCandy;
    /// <summary>The pile's pictures from a few pieces to heaped, one shown as the bowl empties; none when empty.</summary>
    public List<SceneObject> pileStages = new();
    public SceneObject? objButtonAddMoreCandy;
    public Animator? animator;

    public string wrapper_take = "wrapper_take";
    public string wrapper_touch = "wrapper_touch";
    public string wrapper_pour = "wrapper_pour";

    private bool isFilling;
    private bool paying;
    private float pileHeight;
    private Money? _costToFill;

    public string SaveKey => DATA_KEY_PIECES + candyBowl_ID;

    public int NumberOfPieces
    {
        get => DataController.GetInt(SaveKey);
        set => DataController.SetInt(SaveKey, Math.Max(0, value));
    }

    /// <summary>A full bowl costs a dollar a piece.</summary>
    public Money CostToFill => _costToFill ??= new Money(maxNumberOfPieces);

    public bool IsFilling => isFilling;

    /// <summary>The pile's height now, upwards, between <see cref="lowestPosition"/> and <see cref="highestPosition"/>.</summary>
    public float PileHeight => pileHeight;

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateCandyPosition();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // A rise cut short by leaving the view is finished by the saved count when the bowl comes back.
        isFilling = false;
        paying = false;
    }

    protected override void Update()
    {
        if (!isFilling) return;
        var step = Math.Clamp(RISE_RATE * Clock.DeltaTime, 0f, 1f);
        SetPile(pileHeight + (highestPosition - pileHeight) * step);
        if (Math.Abs(highestPosition - pileHeight) < RISE_DONE)
        {
            isFilling = false;
            UpdateCandyPosition();
        }
    }

    protected override void Served() => TakeCandy(1);

    /// <summary>Sets the pile from the saved count and shows the refill button exactly when the bowl is empty.</summary>
    public void UpdateCandyPosition()
    {
        var pieces = NumberOfPieces;
        var ratio = maxNumberOfPieces > 0 ? (float)pieces / maxNumberOfPieces : 0f;
        var low = Math.Min(lowestPosition, highestPosition);
        var high = Math.Max(lowestPosition, highestPosition);
        SetPile(Math.Clamp(lowestPosition + ratio * (highestPosition - lowestPosition), low, high));
        ShowStage(ratio);
        objButtonAddMoreCandy?.SetActive(pieces <= 0 && !paying);
    }

    /// <summary>A customer takes pieces, showing the bonus token the order earned.</summary>
    public void TakeCandy(int amount)
    {
        var pieces = NumberOfPieces;
        if (pieces <= 0) return;
        animator?.SetTrigger(TRIGGER_TAKE);
        NumberOfPieces = pieces - amount;
        // A pile still rising keeps rising; it settles on the new count when it arrives.
        if (!isFilling) UpdateCandyPosition();
        QTB_TK.Audio.SoundManager.PlaySound(wrapper_take);
        ShowEarned(amount);
    }

    /// <summary>Pressing the bowl: an empty one offers a refill, a stocked one rustles.</summary>
    public void TouchCandyBowl()
    {
        if (NumberOfPieces <= 0)
        {
            ButtonAddCandy();
            return;
        }
        QTB_TK.Audio.SoundManager.PlaySound(wrapper_touch);
        animator?.SetTrigger(TRIGGER_TAKE);
    }

    /// <summary>Offers to fill the bowl, or says how much more money that needs.</summary>
    public void ButtonAddCandy()
    {
        if (paying) return;
        OfferRestock(CostToFill, "to fill this candy bowl.", "Restock Candy?", "Fill with candy for your customers.", iconCandy, AddCandy);
    }

    /// <summary>Pays for a full bowl and pours the candy in a second later.</summary>
    public void AddCandy()
    {
        // A second YES from a popup answered twice must not charge twice.
        if (paying || !PayForRestock(CostToFill)) return;
        paying = true;
        // Saved with the payment, so leaving the view before the pour never loses the candy paid for.
        NumberOfPieces = maxNumberOfPieces;
        PlayerDataController.SharedInstance?.TriggerSave();
        objButtonAddMoreCandy?.SetActive(false);
        StartSequence(Pour());
    }

    private IEnumerator Pour()
    {
        yield return Wait.Seconds(FILL_DELAY);
        QTB_TK.Audio.SoundManager.PlaySound(wrapper_pour);
        paying = false;
        objButtonAddMoreCandy?.SetActive(false);
        // The heap shows full at once and rises from where the last one sank to.
        ShowStage(1f);
        isFilling = true;
    }

    private void SetPile(float height)
    {
        pileHeight = height;
        // Heights go up; the screen's y goes down.
        if (objCandy != null) objCandy.Transform.anchoredPosition = new Vector2(0, -height);
    }

    private void ShowStage(float ratio)
    {
        var shown = ratio <= 0 ? -1 : Math.Clamp((int)MathF.Ceiling(ratio * pileStages.Count) - 1, 0, pileStages.Count - 1);
        for (var i = 0; i < pileStages.Count; i++) pileStages[i].SetActive(i == shown);
    }
}
