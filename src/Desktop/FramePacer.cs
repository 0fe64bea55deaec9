namespace Sugarcrumb.Desktop;

/// <summary>
/// Holds the frame rate at the display's. Vsync is asked for, but some drivers (software GL
/// among them) present at once, and the loop then draws as fast as it can: a present that keeps
/// coming well inside the display's interval shows that, and from then on each frame waits out
/// the rest of its interval. Where vsync holds, nothing waits, so no second wait stacks on the
/// driver's. A frame not drawn at all (nothing changed) has no present to hold it, so it always
/// waits out its interval. Times are seconds on any steady clock.
/// </summary>
public sealed class FramePacer
{
    /// <summary>The rate assumed when the display doesn't say its own.</summary>
    public const double FALLBACK_HZ = 60;

    /// <summary>How many of the latest presented intervals are looked at.</summary>
    public const int WINDOW = 30;

    /// <summary>How many early presents among them show that vsync is not honoured.</summary>
    public const int EARLY_LIMIT = 5;

    // A present within this share of the interval came before any vertical retrace could.
    private const double EARLY_SHARE = 0.8;

    private readonly bool[] early = new bool[WINDOW];
    private int next;
    private int earlyCount;
    private double? lastPresent;
    private double nextFrame;

    /// <param name="displayHz">The display's refresh rate; 0 or an absurd figure means unknown.</param>
    public FramePacer(double displayHz)
    {
        IntervalSeconds = 1 / (displayHz is >= 20 and <= 1000 ? displayHz : FALLBACK_HZ);
    }

    public double IntervalSeconds { get; }

    /// <summary>Set once presents were seen coming faster than the display can show them.</summary>
    public bool Pacing { get; private set; }

    /// <summary>Told when a frame was presented; the seconds to wait before the next frame begins.</summary>
    public double WaitAfterPresent(double now)
    {
        if (Pacing) return WaitForNext(now);
        Watch(now);
        // Where the display holds the presents, the next frame is due an interval after this one.
        nextFrame = now;
        return 0;
    }

    /// <summary>Told when a frame ended without being drawn; the seconds to wait before the next frame begins.</summary>
    public double WaitAfterSkippedFrame(double now) => WaitForNext(now);

    // Each frame is due an interval after the one before, so an oversleep is made up; a frame
    // that ran late starts the count afresh rather than hurrying the next ones.
    private double WaitForNext(double now)
    {
        nextFrame = Math.Max(nextFrame + IntervalSeconds, now);
        return nextFrame - now;
    }

    private void Watch(double now)
    {
        if (lastPresent is double last)
        {
            var isEarly = now - last < IntervalSeconds * EARLY_SHARE;
            if (early[next]) earlyCount--;
            early[next] = isEarly;
            if (isEarly) earlyCount++;
            next = (next + 1) % WINDOW;
        }
        lastPresent = now;
        if (earlyCount >= EARLY_LIMIT) Pacing = true;
    }
}
