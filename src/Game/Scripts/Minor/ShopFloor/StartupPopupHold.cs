using QTB_TK.UI.PopupManagerSystem;
using QTB_TK.UI.ReleaseNotesSystem;

/// <summary>
/// Keeps the shop floor still while the popups the game opens as it starts (the release notes,
/// the save-file notices) are up or waiting: nobody walks in and nobody's patience runs out
/// behind a window the player has not yet closed. Once none is left the hold is gone for good,
/// so popups the player meets in play never stop the shop.
/// </summary>
public sealed class StartupPopupHold
{
    private bool released;

    /// <summary>Whether the shop floor waits this frame; asked from the first frame on, after every start-up request was made.</summary>
    public bool IsHolding()
    {
        if (released) return false;
        if (ReleaseNotesPopupManager.SharedInstance is { IsShowing: true } || PopupManager.SharedInstance is { HasPopups: true }) return true;
        released = true;
        return false;
    }
}
