/*
 * Pins down when state events fire as time advances through AnimatorRig: in time order, once per
 * pass, whatever the frame length. It also covers a callback that throws and one that switches
 * state from inside the event.
 */
using Sugarcrumb.Platform.Animation;

namespace Sugarcrumb.Platform.Tests.Animation;

public class AnimatorEventTests
{
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    [InlineData(5f)]
    public void EventsFireOncePerEntryInTimeOrderWhateverTheFrameSize(float frame)
    {
        var fired = new List<float>();
        var controller = new AnimatorController();
        var state = controller.AddState("Show").With(Tween.Fade(0f, 1f, 2f));
        // Listed out of order on purpose; the end time (2 s) is an event too.
        foreach (var time in new[] { 2f, 0f, 1.5f, 0.5f }) state.On(time, _ => fired.Add(time));
        var rig = new AnimatorRig(controller);

        // Runs to at least 6 s, well past the 2 s state, so an event refiring after the end would
        // show up as an extra entry. With 5 s frames the first step must deliver the whole list.
        for (var elapsed = 0f; elapsed < 6f; elapsed += frame) rig.Step(frame);
        Assert.Equal(new[] { 0f, 0.5f, 1.5f, 2f }, fired);

        fired.Clear();
        rig.Animator.Play("Show");
        rig.Step(0.6f);
        Assert.Equal(new[] { 0f, 0.5f }, fired);
    }

    [Fact]
    public void ThrowingEventIsLoggedOnceAndTheAnimatorGoesOn()
    {
        var later = 0;
        var controller = new AnimatorController();
        controller.AddState("Blink").With(Tween.Rotate(0f, 100f, 1f))
            .On(0.25f, _ => throw new InvalidOperationException("boom"))
            .On(0.5f, _ => later++)
            .Looping();
        var rig = new AnimatorRig(controller);

        // The throw at 0.25, 1.25 and 2.25 s is logged a single time, while the 0.5 s event still
        // runs on each pass. The rotation ends 0.75 into the loop, at 75.
        rig.Step(0.25f, 11); // 2.75 s: three loops pass the throwing event

        Assert.Equal(1, rig.Runtime.Log.ErrorCount);
        Assert.Equal(3, later);
        Assert.Equal(75f, rig.Obj.Transform.localRotation, 2);
    }

    [Fact]
    public void EventThatChangesStateStopsTheOldStatesLaterEvents()
    {
        var late = 0;
        var controller = new AnimatorController();
        controller.AddState("A").On(0.5f, o => o.GetComponent<Animator>()!.Play("B")).On(1f, _ => late++);
        controller.AddState("B").With(Tween.Scale(0f, 1f, 1f));
        var rig = new AnimatorRig(controller);

        // One frame spans both of A's events. Play at 0.5 s drops the event at 1 s, and B begins
        // at time 0 without inheriting the remaining 1.5 s.
        rig.Step(2f);

        Assert.Equal(0, late);
        Assert.Equal("B", rig.Animator.CurrentStateName);
        Assert.Equal(0f, rig.Animator.StateTime);
        Assert.Equal(0f, rig.Obj.Transform.localScale.X);
    }
}
