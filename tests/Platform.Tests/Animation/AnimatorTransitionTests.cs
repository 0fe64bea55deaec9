/*
 * Covers transitions driven by triggers and bools. A trigger stays set until a transition takes
 * it, ResetTrigger clears it or the object is disabled, while a bool is a level that keeps its
 * value. Transitions are tried in list order, and one without a from state applies from any state
 * except its own target. Tests set a condition on the rig's animator, step frames, then check the
 * current state and whether the trigger remains.
 */
using Sugarcrumb.Platform.Animation;

namespace Sugarcrumb.Platform.Tests.Animation;

public class AnimatorTransitionTests
{
    [Fact]
    public void TriggerIsConsumedByOneTransitionOnly()
    {
        var controller = new AnimatorController();
        controller.AddState("A");
        controller.AddState("B");
        controller.AddState("C");
        // Both transitions listen to the same trigger in a chain, so a trigger left set after the
        // first move would carry the animator on to C.
        controller.OnTrigger("go", "B", from: "A").OnTrigger("go", "C", from: "B");
        var rig = new AnimatorRig(controller);
        rig.Step(0.1f);

        rig.Animator.SetTrigger("go");
        // Extra frames give a leftover trigger the chance to fire the second transition.
        rig.Step(0.1f, 3);

        Assert.Equal("B", rig.Animator.CurrentStateName);
        Assert.False(rig.Animator.IsTriggerSet("go"));
    }

    [Fact]
    public void FirstMatchingTransitionInListOrderWins()
    {
        var controller = new AnimatorController();
        controller.AddState("A");
        controller.AddState("B");
        controller.AddState("C");
        // Both match from A on the same trigger, so only their order in the list decides.
        controller.OnTrigger("go", "B").OnTrigger("go", "C");
        var rig = new AnimatorRig(controller);

        rig.Animator.SetTrigger("go");
        rig.Step(0.1f);

        Assert.Equal("B", rig.Animator.CurrentStateName);
    }

    [Fact]
    public void TriggerWaitsForTheStateItLeavesFrom()
    {
        var controller = new AnimatorController();
        controller.AddState("Enter").With(Tween.Scale(0f, 1f, 0.5f)).Then("Idle");
        controller.AddState("Idle");
        controller.AddState("Gone");
        controller.OnTrigger("leave", "Gone", from: "Idle");
        var rig = new AnimatorRig(controller);

        rig.Animator.SetTrigger("leave");
        // Enter is still current and the transition requires Idle, so the trigger is kept instead
        // of being dropped.
        rig.Step(0.25f);
        Assert.Equal("Enter", rig.Animator.CurrentStateName);
        Assert.True(rig.Animator.IsTriggerSet("leave"));

        rig.Step(0.5f); // Enter finishes into Idle
        // At 0.75 s Enter has already ended at 0.5 s. This further frame begins with Idle current,
        // so the waiting trigger can be taken.
        rig.Step(0.1f);
        Assert.Equal("Gone", rig.Animator.CurrentStateName);
        Assert.False(rig.Animator.IsTriggerSet("leave"));
    }

    [Fact]
    public void AnyStateTransitionNeverReentersTheCurrentState()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle");
        controller.AddState("Exit").With(Tween.Scale(1f, 0f, 1f));
        // Having no from state, this matches even while Exit is playing; the second trigger below
        // tests that case.
        controller.OnTrigger("exit", "Exit");
        var rig = new AnimatorRig(controller);
        rig.Animator.SetTrigger("exit");
        rig.Step(0.25f);

        rig.Animator.SetTrigger("exit");
        rig.Step(0.25f);

        Assert.Equal("Exit", rig.Animator.CurrentStateName);
        // Two steps of 0.25 s add up without a restart, so the shrink would not jump back to full
        // size if closing were requested twice.
        Assert.Equal(0.5f, rig.Animator.StateTime);
        Assert.Equal(new[] { "Idle", "Exit" }, rig.Entered);
        // Nothing consumed it, so it waits (until reset) like any unused trigger.
        Assert.True(rig.Animator.IsTriggerSet("exit"));
        rig.Animator.ResetTrigger("exit");
        Assert.False(rig.Animator.IsTriggerSet("exit"));
    }

    [Fact]
    public void BoolTransitionsFollowTheValue()
    {
        var controller = new AnimatorController();
        controller.AddState("Closed");
        controller.AddState("Open");
        // The first rule applies from any state, so it keeps matching while the bool is true. The
        // second is limited to Open, and brings it back when the value turns false.
        controller.OnBool("open", true, "Open").OnBool("open", false, "Closed", from: "Open");
        var rig = new AnimatorRig(controller);

        rig.Step(0.1f);
        Assert.Equal("Closed", rig.Animator.CurrentStateName);

        rig.Animator.SetBool("open", true);
        rig.Step(0.1f, 3);
        Assert.Equal("Open", rig.Animator.CurrentStateName);
        Assert.Equal(0.3f, rig.Animator.StateTime, 5); // held, not re-entered every frame

        rig.Animator.SetBool("open", false);
        rig.Step(0.1f);
        Assert.Equal("Closed", rig.Animator.CurrentStateName);
    }

    [Fact]
    public void LeftStateStopsWritingItsTweens()
    {
        var controller = new AnimatorController();
        controller.AddState("Pulse").With(Tween.Scale(1f, 2f, 1f)).Looping();
        controller.AddState("Still");
        controller.OnTrigger("stop", "Still");
        var rig = new AnimatorRig(controller);
        rig.Step(0.5f);

        rig.Animator.SetTrigger("stop");
        rig.Step(0.1f);
        // Written from outside after Still has taken over. If Pulse were still running it would
        // overwrite the 5 within the next three frames.
        rig.Obj.Transform.localScale = new System.Numerics.Vector2(5f, 5f);
        rig.Step(0.1f, 3);

        Assert.Equal(5f, rig.Obj.Transform.localScale.X);
    }

    [Fact]
    public void DisablingForgetsPendingTriggers()
    {
        var controller = new AnimatorController();
        controller.AddState("Shown");
        controller.AddState("Hidden");
        // Leaving from Hidden is impossible because nothing leads there, so the trigger stays
        // pending until the object is disabled.
        controller.OnTrigger("hide", "Hidden", from: "Hidden"); // never takeable
        var rig = new AnimatorRig(controller);
        rig.Animator.SetTrigger("hide");
        rig.Step(0.1f);

        rig.Obj.SetActive(false);
        rig.Obj.SetActive(true);

        Assert.False(rig.Animator.IsTriggerSet("hide"));
    }

    [Fact]
    public void BrokenTransitionsAreIgnoredWithoutConsumingTheTrigger()
    {
        var controller = new AnimatorController();
        controller.AddState("A");
        // The target state does not exist, so taking this would lose the trigger for nothing. It
        // must be skipped with the trigger still set.
        controller.OnTrigger("go", "Nowhere");
        controller.transitions.Add(new AnimatorTransition(null, "A")); // no condition at all
        // A null entry must be passed over without an exception, which would otherwise raise the
        // error count checked below.
        controller.transitions.Add(null!);
        var rig = new AnimatorRig(controller);

        rig.Animator.SetTrigger("go");
        rig.Step(0.1f, 2);

        Assert.Equal("A", rig.Animator.CurrentStateName);
        Assert.True(rig.Animator.IsTriggerSet("go"));
        Assert.Equal(0, rig.Runtime.Log.ErrorCount);
    }
}
