/*
 * Checks that a playing animator allocates no managed memory per frame. The controller mixes a
 * looping state, tweens on the object itself, a nested child and a missing child, an event, and
 * transitions whose conditions stay unmet, so those paths run inside the measured window.
 */
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Platform.Tests.Animation;

public class AnimatorAllocationTests
{
    [Fact]
    public void RunningFramesAllocatesNothing()
    {
        var ticks = 0;
        var controller = new AnimatorController();
        controller.AddState("Pulse")
            .With(Tween.Scale(1f, 1.2f, 0.2f, Ease.OutBack))
            .With(Tween.Fade(0f, 1f, 0.2f, target: "panel/label"))
            .With(Tween.Tint(Color.white, Color.black, 0.3f, target: "panel/missing"))
            .On(0.1f, _ => ticks++)
            .Looping();
        controller.AddState("Other");
        controller.OnTrigger("never", "Other").OnBool("off", true, "Other", from: "Pulse");
        var rig = new AnimatorRig(controller, o => o.AddChild("panel").AddChild("label").AddComponent<Image>());
        // Warm-up: 2.5 s of play, so first-use costs fall before the baseline is read.
        rig.Step(0.05f, 50);

        // Straight to Update: the rest of the frame loop isn't ours to measure.
        var ticksBefore = ticks;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++) rig.Animator.Update();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // At 0.05 s a frame, 200 updates cover 10 s, about 33 loops of the 0.3 s state.
        Assert.True(ticks > ticksBefore + 20, "the measured frames should have looped and fired events");
    }
}
