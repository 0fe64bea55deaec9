namespace QTB_TK.Game;

/// <summary>The game-wide pause flag, raised while a rewarded advert plays.</summary>
public static class PauseController
{
    private static bool _isPaused;

    public static bool IsPaused
    {
        get => _isPaused;
        set => _isPaused = value;
    }
}
