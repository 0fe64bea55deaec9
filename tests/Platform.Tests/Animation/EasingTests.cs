/*
 * Checks the easing curves twice: through a scale tween played by AnimatorRig, and by calling
 * Easing.Evaluate directly for the end points and out-of-range input.
 */
using Sugarcrumb.Platform.Animation;

namespace Sugarcrumb.Platform.Tests.Animation;

public class EasingTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)] // past the end: the overshoot
    [InlineData(Ease.OutBack, 0.8f, 1.0464506f)]
    [InlineData(Ease.OutBack, 0.1f, 0.408828f)]
    public void ScaleTweenFollowsItsEase(Ease ease, float seconds, float expected)
    {
        // A one-second tween from 0 to 1 makes seconds equal progress and scale equal the eased
        // value. For example, OutQuad at 0.25 gives 1 - 0.75 * 0.75 = 0.4375.
        var controller = new AnimatorController();
        controller.AddState("Grow").With(Tween.Scale(0f, 1f, 1f, ease));
        var rig = new AnimatorRig(controller);

        rig.Step(seconds);

        Assert.Equal(expected, rig.Obj.Transform.localScale.X, 4);
        Assert.Equal(expected, rig.Obj.Transform.localScale.Y, 4);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InQuad)]
    public void EveryEaseStartsAtZeroEndsAtOneAndClampsBadProgress(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        Assert.Equal(0f, Easing.Evaluate(ease, -3f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 7f), 5);
        // NaN fails every ordered comparison, so a simple range check would let it through; it
        // must count as no progress.
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN), 5);
    }
}
