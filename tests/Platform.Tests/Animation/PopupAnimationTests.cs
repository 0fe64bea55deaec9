/*
 * Plays a popup's life from start to finish: Enter overshoots and settles into Idle, then a
 * trigger starts Exit, whose final event reports that the popup is gone. The tests check that this
 * event runs once whatever the timing, and that its callback may destroy the popup.
 */
using Sugarcrumb.Platform.Animation;

namespace Sugarcrumb.Platform.Tests.Animation;

/// <summary>The shape every popup and receipt uses: grow in, idle, shrink out and then go.</summary>
public class PopupAnimationTests
{
    private static AnimatorController Popup(Action<SceneObject> onGone)
    {
        var controller = new AnimatorController();
        controller.AddState("Enter").With(Tween.Scale(0f, 1f, 0.3f, Ease.OutBack)).Then("Idle");
        controller.AddState("Idle");
        // The event sits exactly at the tween's end, so onGone runs when the shrink is complete.
        controller.AddState("Exit").With(Tween.Scale(1f, 0f, 0.2f)).On(0.2f, onGone);
        // Without a from state, closing also works while Enter is still growing.
        controller.OnTrigger("Exit", "Exit");
        return controller;
    }

    [Fact]
    public void GrowsInWithOvershootAndSettlesInIdle()
    {
        var rt = new Runtime();
        var popup = new SceneObject("popup");
        popup.AddComponent<Animator>().controller = Popup(_ => { });
        rt.ActiveScene.Add(popup);
        Assert.Equal(0f, popup.Transform.localScale.X);

        var largest = 0f;
        for (var i = 0; i < 6; i++)
        {
            rt.Step(0.05f);
            largest = MathF.Max(largest, popup.Transform.localScale.X);
        }
        // Six steps reach the nominal 0.3 s end of Enter; this one moves clearly past it, so float
        // rounding cannot leave the popup short of Idle.
        rt.Step(0.05f);

        Assert.True(largest > 1f, $"expected an overshoot, largest was {largest}");
        Assert.True(popup.GetComponent<Animator>()!.IsInState("Idle"));
        Assert.Equal(1f, popup.Transform.localScale.X);
    }

    [Theory]
    [InlineData(0.1f, 0.05f)]  // closed while still growing
    [InlineData(1f, 0.05f)]    // closed from idle
    [InlineData(1f, 3f)]       // closed, then one long stalled frame
    public void ExitRunsItsEventExactlyOnceAfterTheTrigger(float openFor, float frame)
    {
        var gone = 0;
        var rig = new AnimatorRig(Popup(_ => gone++));
        for (var t = 0f; t < openFor; t += 0.05f) rig.Step(0.05f);
        Assert.Equal(0, gone);

        rig.Animator.SetTrigger("Exit");
        // At least 1 s of frames against a 0.2 s exit, so a repeated event would be counted.
        for (var i = 0; i < 20; i++) rig.Step(frame);

        Assert.Equal(1, gone);
        Assert.Equal("Exit", rig.Animator.CurrentStateName);
        Assert.Equal(0f, rig.Obj.Transform.localScale.X);
        Assert.False(rig.Animator.IsTriggerSet("Exit"));
    }

    [Fact]
    public void ExitEventThatDestroysThePopupEndsItCleanly()
    {
        var rt = new Runtime();
        var gone = 0;
        var popup = rt.ActiveScene.Create("receipt");
        var animator = popup.AddComponent<Animator>();
        // Destroys the object from inside its own animator's event, so the update in progress must
        // cope with that.
        animator.controller = Popup(o => { gone++; rt.Destroy(o); });
        rt.Step(0.5f);

        animator.SetTrigger("Exit");
        // The exit ends after about two of these frames; the rest show that nothing fires or logs
        // an error once the popup is destroyed.
        for (var i = 0; i < 10; i++) rt.Step(0.1f);

        Assert.Equal(1, gone);
        Assert.True(popup.IsDestroyed);
        Assert.Equal(0, rt.Log.ErrorCount);
    }
}
