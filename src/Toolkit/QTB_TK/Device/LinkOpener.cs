using QTB_TK.DebugUtility;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;

namespace QTB_TK.Device;

/// <summary>
/// Opens a web link in the system browser, and when no browser takes it tells the player with
/// a popup, so a button that seems to do nothing says why.
/// </summary>
public static class LinkOpener
{
    public const string FAILED_TITLE = "Couldn't Open Link";

    /// <summary>Whether a browser took the link.</summary>
    public static bool Open(string url)
    {
        if (Runtime.Current.App.OpenUrl(url)) return true;
        Print.Warning("No browser opened '" + url + "'; the player is told.");
        // The address cannot break, so it goes smaller than the sentence to keep clear of the card's edges.
        PopupManager.SharedInstance?.Display(PopupTemplateName.SimpleTitle,
            [new PopupButton(ButtonThemes.None, "", null), new PopupButton(ButtonThemes.Normal, "OKAY", null)],
            [FAILED_TITLE, "No web browser could be started on this computer.\nThe address is:\n<size=80%><b>" + url + "</b></size>"]);
        return false;
    }
}
