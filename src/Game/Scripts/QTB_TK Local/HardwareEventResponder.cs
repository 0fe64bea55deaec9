using QTB_TK.DebugUtility;
using QTB_TK.Device;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;

/// <summary>
/// Answers the back key with a "close the game?" question instead of closing at once. While
/// enabled it listens to the hardware listener; with no responder enabled the key quits directly.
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
        var app = Runtime.App;
        Print.Console(ASKING);
        PopupManager.SharedInstance?.Display(PopupTemplateName.SimpleTitle,
            [
                new PopupButton(ButtonThemes.Negative, "CLOSE", app.Quit),
                new PopupButton(ButtonThemes.Normal, "CANCEL", null),
            ],
            ["Close Application?", "Are you sure you want to close\n" + app.ProductName + "?"]);
    }
}
