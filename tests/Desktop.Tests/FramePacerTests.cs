namespace Sugarcrumb.Desktop.Tests;

public sealed class FramePacerTests
{
    private const double HZ60 = 1 / 60.0;

    [Theory]
    [InlineData(0, 60)]
    [InlineData(-5, 60)]
    [InlineData(5000, 60)]
    [InlineData(59, 59)]
    [InlineData(144, 144)]
    public void The_interval_is_the_displays_or_60_hz_when_it_says_nothing_usable(int displayHz, double expectedHz) =>
        Assert.Equal(1 / expectedHz, new FramePacer(displayHz).IntervalSeconds, 9);

    /// <summary>Presents a frame every <paramref name="gaps"/> seconds in turn, as often as asked; the waits it was given.</summary>
    private static List<double> Present(FramePacer pacer, int frames, params double[] gaps)
    {
        var waits = new List<double>();
        var now = 0.0;
        for (var i = 0; i < frames; i++)
        {
            var wait = pacer.WaitAfterPresent(now);
            waits.Add(wait);
            now += wait + gaps[i % gaps.Length];
        }
        return waits;
    }

    [Theory]
    // A driver that waits for the display: presents an interval apart, or later when a frame ran long.
    [InlineData(new[] { HZ60 })]
    [InlineData(new[] { HZ60 * 0.95, HZ60 * 1.05 })]
    [InlineData(new[] { HZ60, HZ60 * 2, HZ60 * 3 })]
    // Now and then a quick present, fewer than the limit in any window of frames.
    [InlineData(new[] { HZ60, HZ60, HZ60, HZ60, HZ60, HZ60, HZ60, 0.001 })]
    public void Where_vsync_holds_nothing_waits(double[] gaps)
    {
        var pacer = new FramePacer(60);
        var waits = Present(pacer, 500, gaps);
        Assert.False(pacer.Pacing);
        Assert.All(waits, w => Assert.Equal(0, w));
    }

    [Fact]
    public void Presents_that_come_at_once_are_held_to_the_interval_from_the_limit_on()
    {
        var pacer = new FramePacer(60);
        var waits = Present(pacer, 100, 0.002);

        Assert.True(pacer.Pacing);
        // The limit's worth of early intervals are seen first, unheld.
        Assert.All(waits.Take(FramePacer.EARLY_LIMIT + 1), w => Assert.Equal(0, w));
        Assert.All(waits.Skip(FramePacer.EARLY_LIMIT + 2), w => Assert.Equal(HZ60 - 0.002, w, 9));
    }

    [Fact]
    public void An_oversleep_is_made_up_by_the_next_wait_and_a_late_frame_starts_the_count_afresh()
    {
        var pacer = new FramePacer(60);
        var now = 0.0;
        for (var i = 0; i <= FramePacer.EARLY_LIMIT; i++, now += 0.001) pacer.WaitAfterPresent(now);
        Assert.True(pacer.Pacing);
        var due = now - 0.001;

        // Woke 3 ms late and drew for 1 ms: the next frame is still due an interval after the last.
        Assert.Equal(due + HZ60 - now, pacer.WaitAfterPresent(now), 9);
        due += HZ60;
        now = due + 0.004;
        Assert.Equal(HZ60 - 0.004, pacer.WaitAfterPresent(now), 9);
        due += HZ60;

        // A frame two intervals late: no hurry after it, the next is an interval on.
        now = due + 3 * HZ60;
        Assert.Equal(0, pacer.WaitAfterPresent(now), 9);
        Assert.Equal(HZ60 - 0.001, pacer.WaitAfterPresent(now + 0.001), 9);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_not_drawn_waits_out_its_interval_whether_or_not_vsync_holds(bool vsyncHolds)
    {
        var pacer = new FramePacer(60);
        // Drawn frames, presented an interval apart where the display holds them, else at once.
        var gap = vsyncHolds ? HZ60 : 0.002;
        var now = 0.0;
        for (var i = 0; i < 20; i++) now += pacer.WaitAfterPresent(now) + gap;
        Assert.Equal(!vsyncHolds, pacer.Pacing);
        // When the frame after the last present began.
        var due = now - gap;

        // Frames that draw nothing follow one an interval apart, their own work taken off the wait.
        now = due + 0.001;
        Assert.Equal(HZ60 - 0.001, pacer.WaitAfterSkippedFrame(now), 9);
        now = due + HZ60 + 0.003;
        Assert.Equal(HZ60 - 0.003, pacer.WaitAfterSkippedFrame(now), 9);
        // One that ran long is followed at once, and the count starts afresh from it.
        now = due + 5 * HZ60;
        Assert.Equal(0, pacer.WaitAfterSkippedFrame(now), 9);
        Assert.Equal(HZ60 - 0.001, pacer.WaitAfterSkippedFrame(now + 0.001), 9);
    }
}
