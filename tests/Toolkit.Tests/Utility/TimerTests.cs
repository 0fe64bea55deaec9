/*
 * Drives the one-shot delay and the repeating timer with hand-sized frames, so every firing time
 * is exact. Two helpers build a timer in a fresh Runtime and hook listeners to its events: one
 * journals each event with the clock time, the other counts firings. The tests then step the
 * runtime, deactivate objects or call the timer's methods, and compare what was recorded.
 */
using QTB_TK.Utility;
using Sugarcrumb.Platform;

namespace Sugarcrumb.Toolkit.Tests.Utility;

public sealed class TimerTests
{
    /// <summary>
    /// Fields and listeners are set before the object joins the scene, because a delay that starts
    /// on activation fires its start event at that moment, at 0.0.
    /// </summary>
    private static (Runtime rt, DelayEvent delay, List<string> journal) MakeDelay(float delayTime, bool startOnActivate = false)
    {
        var rt = new Runtime();
        var obj = new SceneObject("delay");
        var delay = obj.AddComponent<DelayEvent>();
        delay.delayTime = delayTime;
        delay.startTimerOnActivate = startOnActivate;
        var journal = new List<string>();
        delay.triggerOnStart.AddListener(() => journal.Add($"start@{rt.Clock.Time:0.0}"));
        delay.triggerOnEnd.AddListener(() => journal.Add($"end@{rt.Clock.Time:0.0}"));
        rt.ActiveScene.Add(obj);
        return (rt, delay, journal);
    }

    [Fact]
    public void Starting_a_delay_twice_runs_the_start_twice_and_the_end_once_after_the_second_start()
    {
        var (rt, delay, journal) = MakeDelay(1f);

        delay.StartTimer();
        rt.Step(0.5f);
        delay.StartTimer();
        // Runs on to 2.5, past both the first start's end at 1.0 and the second's at 1.5, so a
        // stale or repeated end would show in the journal.
        for (var i = 0; i < 4; i++) rt.Step(0.5f);

        Assert.Equal(["start@0.0", "start@0.5", "end@1.5"], journal);
    }

    [Fact]
    public void A_delay_started_on_activation_is_cancelled_by_deactivation_and_restarted_by_reactivation()
    {
        var (rt, delay, journal) = MakeDelay(1f, startOnActivate: true);

        rt.Step(0.5f);
        delay.SceneObject.SetActive(false);
        // Passes 1.0, where the first run would have ended. Reactivation at 1.5 starts a full
        // second again, hence the end at 2.5.
        rt.Step(1f);
        delay.SceneObject.SetActive(true);
        rt.Step(1f);

        Assert.Equal(["start@0.0", "start@1.5", "end@2.5"], journal);
    }

    /// <summary>
    /// The frequency must be set before the object is added, since the timer fills itself from it
    /// then. The count comes back as a function because a plain int in the tuple would stay at 0.
    /// </summary>
    private static (Runtime rt, RepeatTimer timer, Func<int> firings) MakeRepeat(float frequency)
    {
        var rt = new Runtime();
        var obj = new SceneObject("repeat");
        var timer = obj.AddComponent<RepeatTimer>();
        timer.repeatFrequency = frequency;
        var count = 0;
        timer.triggerEvent.AddListener(() => count++);
        rt.ActiveScene.Add(obj);
        return (rt, timer, () => count);
    }

    /// <summary>
    /// With a period of 1, five frames of 0.4 fire on the third (1.2 elapsed) and refill to 1, and
    /// the last two leave 0.2. Carrying the 0.2 overshoot would give a second firing at 2.0.
    /// </summary>
    [Theory]
    [InlineData("0.5 0.5", 1)]            // reaching exactly zero fires
    [InlineData("0.4 0.4 0.4 0.4 0.4", 1)]
    [InlineData("0.7 0.7 0.7", 1)]        // the 0.4 overshoot is dropped, not carried into the next period
    [InlineData("5", 1)]                  // a long frame fires once, not five times
    [InlineData("5 5", 2)]
    public void The_repeat_timer_fires_at_most_once_per_frame_and_drops_the_overshoot(string frames, int expected)
    {
        var (rt, _, firings) = MakeRepeat(1f);

        foreach (var dt in frames.Split(' ')) rt.Step(float.Parse(dt));

        Assert.Equal(expected, firings());
    }

    [Fact]
    public void The_repeat_timer_starts_full_pauses_and_can_be_triggered_now()
    {
        var (rt, timer, firings) = MakeRepeat(30f);
        Assert.Equal(30f, timer.timer);

        timer.isPaused = true;
        rt.Step(40f);
        Assert.Equal(0, firings());

        timer.isPaused = false;
        timer.TriggerNow();
        // Far too short to use up 30 seconds, so the firing is due to TriggerNow. The timer then
        // reads exactly 30, not 29.99.
        rt.Step(0.01f);
        Assert.Equal(1, firings());
        Assert.Equal(30f, timer.timer);

        // SetTimer changes the time left and not the period: 2 - 1 leaves 1, and Reset returns to
        // 30.
        timer.SetTimer(2f);
        rt.Step(1f);
        Assert.Equal(1f, timer.timer);
        timer.Reset();
        Assert.Equal(30f, timer.timer);
    }
}
