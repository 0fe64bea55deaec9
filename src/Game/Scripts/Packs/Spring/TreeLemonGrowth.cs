/// <summary>The lemon trees' growth, one for the whole run whichever tree shows it (kept per runtime, so each game and test has its own).</summary>
public sealed class TreeLemonGrowth
{
    public float timer;
    public int timeCount;
    public bool hasLemons;
    /// <summary>The saved state has been read.</summary>
    public bool hasData;
}
