using Sugarcrumb.Platform;

namespace QTB_TK.Game;

/// <summary>
/// The game-wide pause flag, raised while a rewarded advert plays. It belongs to the running
/// game (the current runtime), so two games in one process — parallel tests — never share it.
/// </summary>
public static class PauseController
{
    public static bool IsPaused
    {
        get => Runtime.HasCurrent && Runtime.Current.Local<Flag>().isPaused;
        set
        {
            if (Runtime.HasCurrent) Runtime.Current.Local<Flag>().isPaused = value;
        }
    }

    private sealed class Flag
    {
        public bool isPaused;
    }
}
