/*
 * Drives TimeSystem frame by frame through TimeFixture to pin down its one-second tick and the
 * clock sample that the tick refreshes. Runtime.Step adds frame time while Clock.Advance moves the
 * wall clock, so a test can part the two.
 */
using QTB_TK.Utility;

namespace Sugarcrumb.Toolkit.Tests.Time;

public sealed class SecondTickTests
{
    [Theory]
    // 0.6 + 0.6 = 1.2 ticks and starts again from 0: the 0.2 over is dropped.
    [InlineData(0.6f, 5, new long[] { 2, 4 })]
    [InlineData(0.5f, 4, new long[] { 2, 4 })]
    [InlineData(0.3f, 8, new long[] { 4, 8 })]
    [InlineData(0.1f, 10, new long[] { 10 })]
    // A long frame ticks once, never a burst.
    [InlineData(3.5f, 3, new long[] { 1, 2, 3 })]
    [InlineData(0f, 5, new long[0])]
    public void Ticks_come_at_least_a_second_apart_and_at_most_once_a_frame(float frame, int frames, long[] tickFrames)
    {
        var f = new TimeFixture();

        for (var i = 0; i < frames; i++) f.Runtime.Step(frame);

        Assert.Equal(tickFrames, f.Ticks);
    }

    [Fact]
    public void Elapsed_times_are_measured_from_the_sample_the_last_tick_took()
    {
        var f = new TimeFixture();
        var stamp = TimeSystem.DateTimeToBinarySaveString(TimeFixture.START.AddSeconds(-30));

        // The wall clock is 10 seconds on, but half a second of frames raises no tick, so the
        // answer stays 30. The second half step completes the tick and moves the sample, giving
        // 40.
        f.Clock.Advance(TimeSpan.FromSeconds(10));
        f.Runtime.Step(0.5f);
        Assert.Equal(30, f.Time.SecondsSince(stamp));

        f.Runtime.Step(0.5f);
        Assert.Equal(40, f.Time.SecondsSince(stamp));
    }

    [Fact]
    public void A_failing_tick_listener_does_not_stop_the_clock_sample()
    {
        var f = new TimeFixture();
        f.Time.OnSecondTick += () => throw new InvalidOperationException("listener fault");

        f.Clock.Advance(TimeSpan.FromSeconds(10));
        f.Runtime.Step(1f);

        // The sample must move even though the listener threw; the exception ends up as one logged
        // error.
        Assert.Equal(TimeFixture.START.AddSeconds(10), f.Time.currentDate);
        Assert.Single(f.Log.Errors);
    }

    /// <summary>
    /// 47.9 hours are 1.996 days and give 1; the same distance ahead of the clock gives -1, not -2.
    /// </summary>
    [Theory]
    [InlineData(47.9, 1)]
    [InlineData(48.0, 2)]
    [InlineData(-47.9, -1)]
    [InlineData(0.5, 0)]
    public void Days_since_are_whole_days_cut_toward_zero(double hoursAgo, int days)
    {
        var f = new TimeFixture();
        var then = TimeFixture.START.AddHours(-hoursAgo);

        Assert.Equal(days, f.Time.DaysSince(then));
        Assert.Equal(days, f.Time.DaysSince(TimeSystem.DateTimeToBinarySaveString(then)));
    }
}
