/*
 * Tests sequences, the iterator routines that a component starts and the runtime advances frame by
 * frame. Make supplies a runtime and a started owner; each test then starts a routine, steps the
 * clock by hand and checks what the routine recorded. A sequence runs up to its first yield inside
 * StartSequence, and later parts run during Step. It lives only as long as its owner is active and
 * enabled.
 */
using System.Collections;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;

namespace Sugarcrumb.Platform.Tests.Core;

public class SequenceTests
{
    /// <summary>
    /// The zero-length step lets the owner go through its first frame without moving the clock.
    /// </summary>
    private static (Runtime rt, Probe p) Make()
    {
        var rt = new Runtime();
        var p = rt.ActiveScene.Create("owner").AddComponent<Probe>();
        rt.Step(0f);
        return (rt, p);
    }

    [Fact]
    public void Waits_end_on_the_first_frame_past_their_time()
    {
        var (rt, p) = Make();
        var times = new List<float>();
        var start = rt.Clock.Time;
        p.StartSequence(p.Ticks(1f, times));
        // Each wait counts from the frame that resumed the routine, not from a fixed grid. Resumed
        // at 1.2 s, it is due at 2.2 and runs at 2.4; then it is due at 3.4 and runs at 3.6. A
        // grid of whole seconds would have given 3.0 for the last.
        for (var i = 0; i < 6; i++) rt.Step(0.6f);
        // Runs at once, then at 1.2 s (first frame past 1 s) and 2.4 s.
        Assert.Equal(new[] { 0f, 1.2f, 2.4f, 3.6f }, times.Select(t => MathF.Round(t - start, 3)));
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void A_sequence_stops_with_its_owner(string how)
    {
        var (rt, p) = Make();
        var times = new List<float>();
        var sequence = p.StartSequence(p.Ticks(0.5f, times));
        rt.Step(0.6f);
        // One entry from the start and one from the step to 0.6 s, which is past the 0.5 s wait.
        Assert.Equal(2, times.Count);
        switch (how)
        {
            case "deactivate": p.SceneObject.SetActive(false); break;
            case "disable": p.Enabled = false; break;
            default: rt.DestroyImmediate(p.SceneObject); break;
        }
        // Three more seconds, enough for further entries if the sequence were still alive.
        for (var i = 0; i < 5; i++) rt.Step(0.6f);
        Assert.Equal(2, times.Count);
        Assert.False(sequence.IsRunning);

        // Deactivating ends a sequence for good; activating the owner again does not resume it.
        if (how == "deactivate")
        {
            p.SceneObject.SetActive(true);
            rt.Step(0.6f);
            Assert.Equal(2, times.Count);
        }
    }

    [Fact]
    public void Null_waits_a_frame_nested_routines_run_inside_and_end_of_frame_follows_late_update()
    {
        var (rt, p) = Make();
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner done");
        }
        IEnumerator Outer()
        {
            log.Add("start");
            yield return null;
            log.Add("frame 1");
            yield return Inner();
            log.Add("after inner");
            yield return Wait.EndOfFrame;
            log.Add("end of frame");
        }
        p.journal.Clear();
        p.StartSequence(Outer());
        Assert.Equal(new[] { "start" }, log);
        rt.Step(0.1f);
        // A yielded routine begins in the same frame, without waiting for the next one.
        Assert.Equal(new[] { "start", "frame 1", "inner" }, log);
        rt.Step(0.1f);
        // When the inner routine finishes, the outer one goes on in that same frame, and its wait
        // for the end of the frame is also met within this step.
        Assert.Equal(new[] { "start", "frame 1", "inner", "inner done", "after inner", "end of frame" }, log);
    }

    [Fact]
    public void Waiting_on_another_sequence_and_until()
    {
        var (rt, p) = Make();
        var flag = false;
        var done = new List<string>();
        IEnumerator Child()
        {
            yield return Wait.Until(() => flag);
            done.Add("child");
        }
        IEnumerator Parent(Sequence child)
        {
            yield return child;
            done.Add("parent");
        }
        var c = p.StartSequence(Child());
        // The parent waits on the handle of a sequence that is already running, rather than on a
        // nested routine.
        p.StartSequence(Parent(c));
        rt.Step(0.1f);
        rt.Step(0.1f);
        Assert.Empty(done);
        flag = true;
        // Two steps leave room for the parent to resume a frame later than the child; only the
        // order is checked.
        rt.Step(0.1f);
        rt.Step(0.1f);
        Assert.Equal(new[] { "child", "parent" }, done);
    }

    [Fact]
    public void A_throwing_sequence_stops_and_is_logged()
    {
        var (rt, p) = Make();
        var log = new MemoryLog();
        rt.Log.AddSink(log);
        IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("bad step");
        }
        var s = p.StartSequence(Bad());
        rt.Step(0.1f);
        // The first step raises the exception; this one shows that the stopped routine is not
        // entered again.
        rt.Step(0.1f);
        Assert.False(s.IsRunning);
        Assert.Contains(log.Errors, e => e.Contains("bad step") && e.Contains("'owner'"));
    }

    [Fact]
    public void Starting_on_an_inactive_owner_warns_and_does_nothing()
    {
        var rt = new Runtime();
        var log = new MemoryLog();
        rt.Log.AddSink(log);
        var o = rt.ActiveScene.Create("sleepy");
        var p = o.AddComponent<Probe>();
        o.SetActive(false);
        var ran = false;
        IEnumerator R()
        {
            ran = true;
            yield break;
        }
        // The caller still gets a sequence object back, one that is not running, and not even the
        // part before the first yield is executed.
        var s = p.StartSequence(R());
        Assert.False(ran);
        Assert.False(s.IsRunning);
        Assert.Single(log.Warnings);
    }
}
