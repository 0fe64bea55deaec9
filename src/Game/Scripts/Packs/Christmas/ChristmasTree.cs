using System.Collections;
using QTB_TK.Data;
using QTB_TK.DebugUtility;
using QTB_TK.Game;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.Drawing;

/// <summary>
/// The Christmas pack's tree on the shop floor. The player stocks it with candy canes for money;
/// every served customer takes one, and while it holds any the bakery earns a bonus token per paid
/// order. Now and then a present of tokens, named after the last customer, turns up under it.
/// The cane count is saved; presents last only while the tree does.
/// </summary>
public sealed partial class ChristmasTree : ServedCustomerAttraction
{
    public const float CHANCE_FOR_PRESENT = 0.1f;
    public const string DATA_KEY_CANDYCANES = "XmasTreeCandyCanes";
    public const string TRIGGER_TAKE = "Take";

    // Draws tried for a free present place before giving up.
    private const int PRESENT_PICKS = 1000;
    private const float PRESENT_DELAY = 0.5f;
    private const float GIFT_POPUP_DELAY = 0.5f;
    private const float FILL_DELAY = 1f;

    public int xmasTree_ID;
    public float costPerCandycane = 1f;
    public float staggerSpeedMin = 0.2f;
    public float staggerSpeedMax = 0.6f;
    public int presentCurrencyMin = 1;
    public int presentCurrencyMax = 50;
    public List<string> presentMessages = new();
    public Sprite? iconCandy;

    /// <summary>The canes on the tree in their fixed order; their count is the tree's capacity.</summary>
    public List<SceneObject> candycaneObjects = new();
    public List<PresentObject> presentObjects = new();
    public SceneObject? objButtonAddMoreCandycanes;
    public Animator? animator;

    public string tree_take = "tree_take";
    public string tree_touch = "tree_touch";
    public string tree_fill = "tree_fill";

    private readonly List<Present> presents = new();
    private Present? collectingPresent;
    private CandyCaneStock? stock;
    private Money? _costToFill;
    private bool filling;

    private CandyCaneStock Stock => stock ??= new CandyCaneStock(candycaneObjects.Count);

    public IReadOnlyList<Present> Presents => presents;
    public Present? CollectingPresent => collectingPresent;
    public bool IsFilling => filling;

    public string SaveKey => DATA_KEY_CANDYCANES + xmasTree_ID;

    public int NumberOfSavedCandycanes
    {
        get => DataController.GetInt(SaveKey);
        set => DataController.SetInt(SaveKey, Math.Max(0, value));
    }

    public int NumberOfVisibleCandycanes => candycaneObjects.Count(c => c.ActiveSelf);

    /// <summary>What filling the whole tree costs: a cane's price for every place on it.</summary>
    public Money CostToFill => _costToFill ??= new Money(costPerCandycane * candycaneObjects.Count);

    protected override void Awake()
    {
        base.Awake();
        foreach (var p in presentObjects) p.pObj?.SetActive(false);
        presents.Clear();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Stock.Saved = NumberOfSavedCandycanes;
        // Coming back to the shop floor keeps the canes where they hung; only a count that no longer
        // matches (a restart, a save changed elsewhere) hangs them afresh.
        if (Stock.VisibleCount != Math.Clamp(Stock.Saved, 0, Stock.Capacity)) Stock.Restore(Runtime.Random);
        ShowStock();
        UpdateAddButton();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // A fill cut short by leaving the view is finished by the saved count when the tree comes back.
        filling = false;
    }

    protected override void Served()
    {
        TakeCandycane(1);
        StartSequence(PresentLater());
    }

    private IEnumerator PresentLater()
    {
        yield return Wait.Seconds(PRESENT_DELAY);
        ConsiderPresent();
    }

    /// <summary>A customer takes canes off the tree, showing the bonus token the order earned.</summary>
    public void TakeCandycane(int amount)
    {
        Stock.Saved = NumberOfSavedCandycanes;
        if (!Stock.Take(amount, Runtime.Random)) return;
        animator?.SetTrigger(TRIGGER_TAKE);
        NumberOfSavedCandycanes = Stock.Saved;
        ShowStock();
        QTB_TK.Audio.SoundManager.PlaySound(tree_take);
        ShowEarned(amount);
        UpdateAddButton();
    }

    /// <summary>After a customer is served: now and then a present, while canes still hang.</summary>
    public void ConsiderPresent()
    {
        if (NumberOfVisibleCandycanes == 0 || Runtime.Random.Value > CHANCE_FOR_PRESENT) return;
        if (presentObjects.All(p => p.pObj?.ActiveSelf ?? true)) return;
        PresentObject? slot = null;
        for (var i = 0; i < PRESENT_PICKS && slot == null; i++)
        {
            var pick = presentObjects[Runtime.Random.Range(0, presentObjects.Count)];
            if (pick.pObj is { ActiveSelf: false }) slot = pick;
        }
        if (slot == null)
        {
            Print.Warning("Unable to find present slot");
            return;
        }
        var from = BakeryController.SharedInstance?.lastCustomerServedName ?? "";
        if (from.Length == 0) from = NameGenerator.CreateName("", Runtime.Random.Value < 0.5f, true, true);
        var message = presentMessages.Count > 0 ? presentMessages[Runtime.Random.Range(0, presentMessages.Count)] : "";
        presents.Add(new Present
        {
            from = from,
            message = message,
            present = slot,
            currencyAmount = Runtime.Random.Range(presentCurrencyMin, presentCurrencyMax),
        });
        slot.pObj!.SetActive(true);
        QTB_TK.Audio.SoundManager.PlaySound(QTB_TK.Audio.SoundKeys.discover);
    }

    /// <summary>The player opens the present lying in the given place.</summary>
    public void ButtonTouchPresent(SceneObject pressed)
    {
        var present = presents.Find(p => p.present?.pObj == pressed);
        if (present == null)
        {
            Print.Warning("Present is null!");
            return;
        }
        pressed.SetActive(false);
        presents.Remove(present);
        collectingPresent = present;
        StartSequence(OpenPresent(present));
    }

    private IEnumerator OpenPresent(Present present)
    {
        FXController.SharedInstance?.DisplayItemShowcase(present.present?.icon);
        yield return Wait.Seconds(GIFT_POPUP_DELAY);
        Popup(PopupTemplateName.SimpleTitle,
            [new PopupButton(ButtonThemes.None, "", null), new PopupButton(ButtonThemes.Positive, "OPEN", ClaimPresent)],
            ["You received a gift!", "<size=75%>From: " + present.from + "\n\n</size>\"" + present.message + "\""]);
    }

    public void ClaimPresent()
    {
        if (collectingPresent is not { } present) return;
        if (present.currencyAmount > 0)
        {
            if (PackManager is not { } manager)
            {
                Print.Warning("Unable to find pack manager!");
                return;
            }
            manager.AddCurrency(present.currencyAmount);
            Popup(PopupTemplateName.Simple,
                [new PopupButton(ButtonThemes.None, "", null), new PopupButton(ButtonThemes.Normal, "OKAY", null)],
                ["<size=75%>You Received:</size>\n+" + present.currencyAmount + " " + manager.packCurrency.GetCurrencyName(present.currencyAmount) + "!"]);
        }
        collectingPresent = null;
    }

    /// <summary>Pressing the tree: a bare tree offers a restock, a stocked one sways.</summary>
    public void TouchTree()
    {
        if (NumberOfVisibleCandycanes == 0)
        {
            ButtonAddCandycanes();
            return;
        }
        QTB_TK.Audio.SoundManager.PlaySound(tree_touch);
        animator?.SetTrigger(TRIGGER_TAKE);
    }

    /// <summary>Offers to fill the tree, or says how much more money that needs.</summary>
    public void ButtonAddCandycanes()
    {
        if (filling) return;
        OfferRestock(CostToFill, "to fill this tree with candycanes.", "Restock Candycanes?", "Fill the tree with candycanes for customers.", iconCandy, AddCandycanes);
    }

    /// <summary>Pays for a full tree and hangs the canes one by one.</summary>
    public void AddCandycanes()
    {
        // A second YES from a popup answered twice must not charge twice.
        if (filling || !PayForRestock(CostToFill)) return;
        filling = true;
        // Saved with the payment, so leaving the view mid-fill never loses the canes paid for.
        Stock.Fill();
        NumberOfSavedCandycanes = Stock.Saved;
        PlayerDataController.SharedInstance?.TriggerSave();
        // Paid for: RESTOCK goes at once rather than inviting a second press while the canes come.
        objButtonAddMoreCandycanes?.SetActive(false);
        StartSequence(Fill());
    }

    private IEnumerator Fill()
    {
        yield return Wait.Seconds(FILL_DELAY);
        while (Stock.ShowNext() is var index and >= 0)
        {
            candycaneObjects[index].SetActive(true);
            QTB_TK.Audio.SoundManager.PlaySound(tree_fill);
            yield return Wait.Seconds(Runtime.Random.Range(staggerSpeedMin, staggerSpeedMax));
        }
        filling = false;
    }

    private void ShowStock()
    {
        for (var i = 0; i < candycaneObjects.Count; i++) candycaneObjects[i].SetActive(Stock.IsVisible(i));
    }

    private void UpdateAddButton() => objButtonAddMoreCandycanes?.SetActive(NumberOfVisibleCandycanes == 0 && !filling);
}
