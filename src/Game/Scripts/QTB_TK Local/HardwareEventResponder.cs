using QTB_TK.DebugUtility;
using QTB_TK.Device;
using QTB_TK.UI.PopupManagerSystem;
using QTB_TK.UI.ReleaseNotesSystem;
using Sugarcrumb.Platform;

/// <summary>
/// Answers the back key with a "close the game?" question instead of closing at once. While
/// enabled it listens to the hardware listener; with no responder enabled the key quits directly.
/// The listener only asks when nothing on screen had a way back; the question is still not put
/// while a popup, a screen or the release notes are up (or wait their turn), so it never queues
/// behind another one.
/// </summary>
public sealed class HardwareEventResponder : Component
{
    /// <summary>The log line of a back key that was answered with the question.</summary>
    public const string ASKING = "Back key: asking whether to close the game.";

    private HardwareListener? listener;

    protected override void OnEnable()
    {
        listener = HardwareListener.Instance;
        if (listener != null) listener.OnBackPressed += OnBackPressed;
    }

    protected override void OnDisable()
    {
        if (listener != null) listener.OnBackPressed -= OnBackPressed;
        listener = null;
    }

    private void OnBackPressed()
    {
        var popups = PopupManager.SharedInstance;
        if (popups == null || popups.HasPopups || Runtime.FindWithTag(GameController.POPUP_TAG) != null) return;
        if (ReleaseNotesPopupManager.SharedInstance is { IsShowing: true }) return;
        var app = Runtime.App;
        Print.Console(ASKING);
        popups.Display(PopupTemplateName.SimpleTitle,
            PopupButton.Choice("CANCEL", null, ButtonThemes.Negative, "CLOSE", app.Quit),
            ["Close Application?", "Are you sure you want to close\n" + app.ProductName + "?"]);
    }
}
