using System.Collections;
using System.Numerics;
using QTB_TK.Audio;
using QTB_TK.DebugUtility;
using QTB_TK.Game.StateController;
using QTB_TK.UI;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The street in front of the bakery. The street can be dragged sideways for a look around and
/// springs back to the shop front when let go. The open/closed sign turns as soon as it is
/// pressed, while the bakery itself opens or closes a second later, so a quick second press
/// simply takes the first one back. The door leads inside with the shop bell.
/// </summary>
public sealed class OutsideController : Component
{
    public const float YOUR_ENTRY_BELL_VOLUME = 0.04f;
    public const float YOUR_ENTRY_BELL_PITCH = 0.99f;

    /// <summary>How long after a press the bakery really opens or closes.</summary>
    public const float SIGN_FLIP_DELAY = 1f;

    public ScrollRect? scrollRect;

    /// <summary>The content's resting horizontal position.</summary>
    public float centerPosX;

    public Image? imageOpenClosedSign;
    public Sprite? signOpen;
    public Sprite? signClosed;

    /// <summary>For sign pictures without words on them: the word to show over them.</summary>
    public Text? signCaption;

    private bool isBakeryOpen = true;
    private ButtonEnableDelay? openClosedButtonDelayer;

    // Presses whose delayed flip has not happened yet.
    private int pendingFlips;
    private bool enteringBakery;

    protected override void Awake() => openClosedButtonDelayer = imageOpenClosedSign?.GetComponent<ButtonEnableDelay>();

    protected override void OnEnable()
    {
        enteringBakery = false;
        if (scrollRect?.content is { } content)
        {
            scrollRect.StopMovement();
            content.anchoredPosition = new Vector2(centerPosX, 0f);
        }
        isBakeryOpen = BakeryController.BakeryOpen;
        UpdateSign();
    }

    protected override void OnDisable()
    {
        // Leaving the street stops the delayed flips; the presses still count.
        while (pendingFlips > 0) FlipStoredState();
    }

    protected override void Update()
    {
        if (scrollRect?.content is not { } content) return;
        if (Runtime.Input.PointerDown || scrollRect.IsDragging) return;
        var home = new Vector2(centerPosX, 0f);
        var position = content.anchoredPosition;
        if (Vector2.Distance(position, home) > 1f)
            content.anchoredPosition = Vector2.Lerp(position, home, MathF.Min(1f, 2f * Clock.DeltaTime));
        else if (position != home)
            content.anchoredPosition = home;
    }

    /// <summary>Shows the sign for what the sign currently says.</summary>
    public void UpdateSign()
    {
        if (imageOpenClosedSign != null)
        {
            var sprite = isBakeryOpen ? signOpen : signClosed;
            if (sprite != null) imageOpenClosedSign.sprite = sprite;
        }
        if (signCaption != null) signCaption.text = isBakeryOpen ? "OPEN" : "CLOSED";
    }

    /// <summary>The sign was pressed.</summary>
    public void ToggleSign()
    {
        openClosedButtonDelayer?.Trigger();
        isBakeryOpen = !isBakeryOpen;
        UpdateSign();
        pendingFlips++;
        StartSequence(FlipLater());
    }

    private IEnumerator FlipLater()
    {
        yield return Wait.Seconds(SIGN_FLIP_DELAY);
        if (pendingFlips > 0) FlipStoredState();
    }

    private void FlipStoredState()
    {
        pendingFlips--;
        var open = !BakeryController.BakeryOpen;
        BakeryController.BakeryOpen = open;
        Print.Console("Bakery is " + (open ? "OPEN" : "CLOSED"));
        UpdateSign();
    }

    /// <summary>The door was pressed: the bell rings and the street fades out to the shop floor.</summary>
    public void EnterBakery()
    {
        // One walk through the door per visit, however often it is tapped during the fade.
        if (enteringBakery) return;
        enteringBakery = true;
        FXController.SharedInstance?.EnterBakery();
        if (FXController.SharedInstance is { objFadeToBlack: not null } fx) fx.RezFadeToBlack(GoInside);
        else GoInside();
        SoundManager.PlaySound(SoundKeys.customer, YOUR_ENTRY_BELL_VOLUME, YOUR_ENTRY_BELL_PITCH);
    }

    private static void GoInside() => MainStateController.SharedInstance?.SetState(MainStateKeys.bakery);
}
