namespace Sugarcrumb.Platform.Services;

/// <summary>
/// The clock the frame loop advances. The desktop host feeds it real elapsed time; tests and
/// the simulator feed it whatever step they like, which is what keeps them deterministic.
/// </summary>
public sealed class FrameClock : IClock
{
    private double time;
    private double unscaledTime;

    public float DeltaTime { get; private set; }
    public float Time => (float)time;
    public float UnscaledDeltaTime { get; private set; }
    public float UnscaledTime => (float)unscaledTime;
    public float TimeScale { get; set; } = 1f;
    public long FrameCount { get; private set; }
    public double PreciseTime => time;
    public double PreciseUnscaledTime => unscaledTime;

    /// <summary>Longest step a frame may take; a long stall is not replayed as one giant frame.</summary>
    public float MaxDeltaTime { get; set; } = float.MaxValue;

    public void Advance(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0) unscaledDelta = 0;
        unscaledDelta = MathF.Min(unscaledDelta, MaxDeltaTime);
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * TimeScale;
        unscaledTime += unscaledDelta;
        time += DeltaTime;
        FrameCount++;
    }
}
