using QTB_TK.UI.PopupManagerSystem;
using QTB_TK.UI.ReleaseNotesSystem;

/// <summary>
/// Keeps the shop floor still while the popups the game opens as it starts (the release notes,
/// the save-file notices, the season notice, a restored pack's welcome) are up or on their way:
/// nobody walks in and nobody's patience runs out behind a window the player has not yet closed.
/// Once none is left the hold is gone for good, so popups the player meets in play never stop the shop.
/// </summary>
public sealed class StartupPopupHold
{
    private bool released;
    private int expected;

    /// <summary>
    /// A start-up popup is on its way (waiting for the release notes or for its picture): the shop
    /// holds until the returned action says it has been put up or given up. Once the hold is gone,
    /// nothing is held.
    /// </summary>
    public Action Expect()
    {
        if (released) return static () => { };
        expected++;
        var arrived = false;
        return () =>
        {
            if (arrived) return;
            arrived = true;
            expected--;
        };
    }

    /// <summary>The running game's <see cref="Expect"/>; nothing is held without a game controller.</summary>
    public static Action ExpectInGame() => GameController.SharedInstance?.startupPopups.Expect() ?? (static () => { });

    /// <summary>Whether the shop floor waits this frame; asked from the first frame on, after every start-up request was made.</summary>
    public bool IsHolding()
    {
        if (released) return false;
        if (expected > 0 || ReleaseNotesPopupManager.SharedInstance is { IsShowing: true } || PopupManager.SharedInstance is { HasPopups: true }) return true;
        released = true;
        return false;
    }
}
