using Sugarcrumb.Platform;

/// <summary>
/// The lemon trees' growth, one for the whole game whichever tree shows it: kept per runtime, so
/// each game and test has its own, and read afresh when a game scene starts again (a new game).
/// </summary>
public sealed class TreeLemonGrowth
{
    public float timer;
    public int timeCount;
    public bool hasLemons;

    /// <summary>The game scene the saved state was read in; null before it is read.</summary>
    public Scene? readIn;

    /// <summary>Whether the saved state was read in this game scene.</summary>
    public bool IsReadIn(Scene? scene) => readIn != null && readIn == scene;
}
