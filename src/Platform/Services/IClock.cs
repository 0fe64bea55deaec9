namespace Sugarcrumb.Platform.Services;

/// <summary>Frame time. Game time is scaled by <see cref="TimeScale"/>; unscaled time is not.</summary>
public interface IClock
{
    float DeltaTime { get; }
    float Time { get; }
    float UnscaledDeltaTime { get; }
    float UnscaledTime { get; }
    float TimeScale { get; set; }
    long FrameCount { get; }

    /// <summary>Game time in double precision, for waits that must not drift in long sessions.</summary>
    double PreciseTime { get; }

    double PreciseUnscaledTime { get; }
}
