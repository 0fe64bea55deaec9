/*
 * Covers how the animator picks its first state and how time moves it through states. Entry tests
 * contrast a controller assigned before the object joins a scene with one assigned afterwards,
 * which AnimatorRig does. The remaining tests step the clock and check that leftover frame time
 * carries into the next state, that loops wrap, and that zero-length or tiny states cannot hang a
 * frame or flood it with events.
 */
using System.Numerics;
using Sugarcrumb.Platform.Animation;

namespace Sugarcrumb.Platform.Tests.Animation;

public class AnimatorPlaybackTests
{
    /// <summary>
    /// A and B scale over different ranges, 0 to 1 and 2 to 3, so the scale alone reveals which
    /// state is writing. C has no tweens. An unknown or null defaultState falls back to A, the
    /// first one added.
    /// </summary>
    private static AnimatorController ThreeStates(string? defaultState = null)
    {
        var controller = new AnimatorController { defaultState = defaultState };
        controller.AddState("A").With(Tween.Scale(0f, 1f, 1f));
        controller.AddState("B").With(Tween.Scale(2f, 3f, 1f));
        controller.AddState("C");
        return controller;
    }

    [Theory]
    [InlineData(null, "A")]
    [InlineData("B", "B")]
    [InlineData("Missing", "A")]
    public void BecomingActiveEntersTheDefaultStateWithItsStartValuesAtOnce(string? defaultState, string expected)
    {
        var rt = new Runtime();
        var popup = new SceneObject("popup");
        var animator = popup.AddComponent<Animator>();
        animator.controller = ThreeStates(defaultState);

        // Joining the active scene is what enters the state here; no Step is called before the
        // asserts.
        rt.ActiveScene.Add(popup);

        // Before any frame runs, so the first drawn frame already shows the start value.
        Assert.Equal(expected, animator.CurrentStateName);
        Assert.Equal(0f, animator.StateTime);
        Assert.Equal(expected == "A" ? 0f : 2f, popup.Transform.localScale.X);
    }

    [Fact]
    public void ControllerAssignedAfterEnablingStartsOnTheFirstFrame()
    {
        // The rig's object is already in the scene when the controller arrives, so entry waits for
        // the first Step. That frame's 0.25 s still counts towards the state's time.
        var rig = new AnimatorRig(ThreeStates());

        rig.Step(0.25f);

        Assert.Equal("A", rig.Animator.CurrentStateName);
        Assert.Equal(0.25f, rig.Animator.StateTime);
        Assert.Equal(0.25f, rig.Obj.Transform.localScale.X, 5);
        Assert.Equal(new[] { "A" }, rig.Entered);
    }

    [Fact]
    public void PlayBeforeEnablingWinsButReenablingRestartsAtTheDefault()
    {
        var rt = new Runtime();
        var popup = new SceneObject("popup");
        var animator = popup.AddComponent<Animator>();
        animator.controller = ThreeStates();
        // Requested while the object is outside any scene. The request has to survive until
        // activation and beat the default; half a second into B gives scale 2.5.
        animator.Play("B");

        rt.ActiveScene.Add(popup);
        rt.Step(0.5f);
        Assert.Equal("B", animator.CurrentStateName);
        Assert.Equal(2.5f, popup.Transform.localScale.X, 5);

        // Turning the object off and on discards the earlier Play: it restarts in A at time 0 and
        // writes A's start scale without waiting for a frame.
        popup.SetActive(false);
        popup.SetActive(true);

        Assert.Equal("A", animator.CurrentStateName);
        Assert.Equal(0f, animator.StateTime);
        Assert.Equal(0f, popup.Transform.localScale.X);
    }

    [Fact]
    public void PlayRightAfterAssigningTheControllerIsNotOverriddenByTheDefault()
    {
        var rig = new AnimatorRig(ThreeStates());
        rig.Animator.Play("B");

        // Play writes the start values immediately, before a Step. Entered later holds just B,
        // which shows A was never entered on the way.
        Assert.Equal(2f, rig.Obj.Transform.localScale.X);
        rig.Step(0.5f);
        Assert.Equal("B", rig.Animator.CurrentStateName);
        Assert.Equal(new[] { "B" }, rig.Entered);
    }

    [Fact]
    public void PlayingAnUnknownStateKeepsTheCurrentOneAndWarns()
    {
        var rig = new AnimatorRig(ThreeStates());
        rig.Step(0.5f);

        rig.Animator.Play("Nope");
        // The failed Play must not reset the clock: 0.5 s plus 0.25 s leaves A at 0.75 s, with one
        // warning logged.
        rig.Step(0.25f);

        Assert.Equal("A", rig.Animator.CurrentStateName);
        Assert.Equal(0.75f, rig.Animator.StateTime);
        Assert.Equal(1, rig.Runtime.Log.WarningCount);
        Assert.False(rig.Animator.HasState("Nope"));
        Assert.True(rig.Animator.HasState("C"));
    }

    [Fact]
    public void OneLongFrameChainsThroughNextCarryingTimeAndLandingEndValues()
    {
        var controller = new AnimatorController();
        controller.AddState("Grow").With(Tween.Scale(0f, 1f, 0.5f)).Then("Spin");
        controller.AddState("Spin").With(Tween.Rotate(0f, 90f, 0.5f)).Then("Rest");
        controller.AddState("Rest");
        var rig = new AnimatorRig(controller);

        // Grow uses 0.5 s of the frame and the remaining 0.25 s goes to Spin, which is half of its
        // duration, hence 45 degrees.
        rig.Step(0.75f);

        // Spin doesn't touch scale, so Grow's end value must have been written on the way through.
        Assert.Equal("Spin", rig.Animator.CurrentStateName);
        Assert.Equal(0.25f, rig.Animator.StateTime, 5);
        Assert.Equal(Vector2.One, rig.Obj.Transform.localScale);
        Assert.Equal(45f, rig.Obj.Transform.localRotation, 3);

        // Spin needs just 0.25 s more, so the step overshoots its end. The rotation must land on
        // exactly 90 because Rest has no tween to correct it.
        rig.Step(1f);
        Assert.Equal("Rest", rig.Animator.CurrentStateName);
        Assert.Equal(90f, rig.Obj.Transform.localRotation);
        Assert.Equal(new[] { "Grow", "Spin", "Rest" }, rig.Entered);
    }

    [Fact]
    public void ZeroLengthStatePassesOnInTheSameFrameAfterItsEvent()
    {
        var fired = 0;
        var controller = new AnimatorController();
        controller.AddState("Flash").On(0f, _ => fired++).Then("Shown");
        controller.AddState("Shown");
        var rig = new AnimatorRig(controller);

        // Flash has no length, so it takes nothing from the frame: its event at 0 fires and Shown
        // receives the full 0.1 s.
        rig.Step(0.1f);

        Assert.Equal("Shown", rig.Animator.CurrentStateName);
        Assert.Equal(0.1f, rig.Animator.StateTime, 5);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void RingOfZeroLengthStatesDoesNotHangTheFrame()
    {
        var controller = new AnimatorController();
        controller.AddState("Ping").Then("Pong");
        controller.AddState("Pong").Then("Ping");
        var rig = new AnimatorRig(controller);

        // Neither state uses up any time, so following the links until the frame is spent would
        // never finish. Which of the two it stops on is left open by the assert.
        rig.Step(0.1f, 3);

        Assert.True(rig.Animator.IsInState("Ping") || rig.Animator.IsInState("Pong"));
    }

    [Theory]
    [InlineData(0.25f, 10)]
    [InlineData(2.5f, 1)]
    public void LoopingStateWrapsAndRefiresItsEventsEachLoop(float frame, int frames)
    {
        var atStart = 0;
        var atHalf = 0;
        var controller = new AnimatorController();
        controller.AddState("Spin").With(Tween.Rotate(0f, 360f, 1f))
            .On(0f, _ => atStart++).On(0.5f, _ => atHalf++).Looping();
        var rig = new AnimatorRig(controller);

        rig.Step(frame, frames);

        // 2.5 s of a 1 s loop: started three times, passed its middle three times.
        Assert.Equal(3, atStart);
        Assert.Equal(3, atHalf);
        // Starts fall at 0, 1 and 2 s and middles at 0.5, 1.5 and 2.5 s, so an event exactly on
        // the frame's end counts. Half a loop remains, giving 180 degrees, and wrapping does not
        // raise OnStateEntered again.
        Assert.Equal(0.5f, rig.Animator.StateTime, 4);
        Assert.Equal(180f, rig.Obj.Transform.localRotation, 2);
        Assert.Equal(new[] { "Spin" }, rig.Entered);
    }

    [Fact]
    public void ZeroLengthLoopHoldsInsteadOfRefiringEveryFrame()
    {
        var fired = 0;
        var controller = new AnimatorController();
        controller.AddState("Still").On(0f, _ => fired++).Looping();
        var rig = new AnimatorRig(controller);

        rig.Step(0.1f, 3);

        Assert.Equal(1, fired);
    }

    [Fact]
    public void LongStallInATinyLoopFiresABoundedNumberOfEvents()
    {
        var fired = 0;
        var controller = new AnimatorController();
        // A length set by hand gives the state a duration although it has no tweens.
        controller.AddState("Tick").On(0f, _ => fired++).Looping().length = 0.001f;
        var rig = new AnimatorRig(controller);

        // That is about a million loops in one frame. The event count must stay capped, yet the
        // time left over still has to lie within the 1 ms length.
        rig.Step(1000f);

        Assert.InRange(fired, 1, 100);
        Assert.InRange(rig.Animator.StateTime, 0f, 0.001f);
    }

    [Fact]
    public void PausedClockStandsStill()
    {
        var rig = new AnimatorRig(ThreeStates());
        rig.Step(0.5f);

        // With TimeScale at 0, steps still run frames but add no animation time, so both the state
        // time and the scale hold at 0.5.
        rig.Runtime.Clock.TimeScale = 0f;
        rig.Step(0.5f, 4);

        Assert.Equal(0.5f, rig.Animator.StateTime);
        Assert.Equal(0.5f, rig.Obj.Transform.localScale.X, 5);
    }
}
