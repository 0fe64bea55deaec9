namespace Sugarcrumb.Platform;

/// <summary>
/// The things a timed sequence yields. Yielding null waits for the next frame; a nested
/// IEnumerator runs to its end first; a <see cref="Sequence"/> waits until that one ends.
/// </summary>
public static class Wait
{
    /// <summary>Resumes on the first frame at which this many seconds of game time have passed.</summary>
    public static IWaitable Seconds(float seconds) => new WaitSeconds(seconds, unscaled: false);

    /// <summary>Like <see cref="Seconds"/> in real time, unaffected by the time scale.</summary>
    public static IWaitable RealSeconds(float seconds) => new WaitSeconds(seconds, unscaled: true);

    /// <summary>Resumes on the first frame at which the condition holds (checked every frame).</summary>
    public static IWaitable Until(Func<bool> condition) => new WaitUntil(condition);

    public static IWaitable While(Func<bool> condition) => new WaitUntil(() => !condition());

    /// <summary>Resumes this frame after every LateUpdate, when layout is about to be drawn.</summary>
    public static readonly object EndOfFrame = new EndOfFrameMarker();

    internal sealed class EndOfFrameMarker { }

    private sealed class WaitSeconds : IWaitable
    {
        private readonly float seconds;
        private readonly bool unscaled;
        private double end;

        public WaitSeconds(float seconds, bool unscaled)
        {
            this.seconds = seconds;
            this.unscaled = unscaled;
        }

        public void Begin(Runtime runtime) => end = Now(runtime) + seconds;

        public bool IsComplete(Runtime runtime) => Now(runtime) >= end - 1e-6;

        private double Now(Runtime runtime) => unscaled ? runtime.Clock.PreciseUnscaledTime : runtime.Clock.PreciseTime;
    }

    private sealed class WaitUntil : IWaitable
    {
        private readonly Func<bool> condition;

        public WaitUntil(Func<bool> condition) => this.condition = condition;

        public void Begin(Runtime runtime) { }

        public bool IsComplete(Runtime runtime) => condition();
    }
}
