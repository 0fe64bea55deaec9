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
    /// <summary>Seconds of game time the shop waits, with nothing up, for an expected popup that does not come (a picture that never loads).</summary>
    public const double MAX_EXPECTED_WAIT = 10;

    private bool released;
    private int expected;
    private double? waitingSince;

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

    /// <summary>Whether the shop floor waits at game time <paramref name="now"/>; asked from the first frame on, after every start-up request was made.</summary>
    public bool IsHolding(double now)
    {
        if (released) return false;
        if (ReleaseNotesPopupManager.SharedInstance is { IsShowing: true } || PopupManager.SharedInstance is { HasPopups: true })
        {
            waitingSince = null;
            return true;
        }
        if (expected > 0)
        {
            waitingSince ??= now;
            if (now - waitingSince.Value < MAX_EXPECTED_WAIT) return true;
        }
        released = true;
        return false;
    }
}
