/*
 * Checks what tweens write to the scene: position, rotation, scale, alpha and colour. Each test
 * builds a one-state controller with OneState, lets AnimatorRig create the object and its children
 * or components, then steps to a known time and compares values. Missing targets and missing
 * components must be skipped without logging or holding up the other tweens.
 */
using System.Numerics;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Platform.Tests.Animation;

public class AnimatorTweenTests
{
    /// <summary>
    /// The state neither loops nor chains on, so the tweens' end values stay in place however far a
    /// test steps.
    /// </summary>
    private static AnimatorController OneState(params Tween[] tweens)
    {
        var controller = new AnimatorController();
        var state = controller.AddState("S");
        foreach (var t in tweens) state.With(t);
        return controller;
    }

    [Fact]
    public void DelayedTweenHoldsItsStartValueUntilTheDelayPasses()
    {
        var rig = new AnimatorRig(OneState(Tween.Move(new Vector2(10, 0), new Vector2(20, 0), 0.5f, delay: 0.5f)));

        // A zero-length frame is enough to enter the state and write the start value, even though
        // the tween is still in its delay.
        rig.Step(0f);
        Assert.Equal(new Vector2(10, 0), rig.Obj.Transform.anchoredPosition);
        rig.Step(0.25f);
        Assert.Equal(new Vector2(10, 0), rig.Obj.Transform.anchoredPosition);
        // Total time is 0.75 s: minus the 0.5 s delay, that is 0.25 s into a 0.5 s move, so X is
        // halfway from 10 to 20.
        rig.Step(0.5f);
        Assert.Equal(15f, rig.Obj.Transform.anchoredPosition.X, 4);
        rig.Step(1f);
        Assert.Equal(new Vector2(20, 0), rig.Obj.Transform.anchoredPosition);
    }

    [Fact]
    public void ZeroDurationTweenJumpsAtItsDelay()
    {
        var rig = new AnimatorRig(OneState(Tween.Rotate(0f, 90f, 0f, delay: 0.5f)));

        rig.Step(0.25f);
        Assert.Equal(0f, rig.Obj.Transform.localRotation);
        // Time now equals the delay exactly, and that already counts as finished. Progress cannot
        // be a plain division here, since the duration is zero.
        rig.Step(0.25f);
        Assert.Equal(90f, rig.Obj.Transform.localRotation);
    }

    [Fact]
    public void TweenReachesAChildByPathAndAMissingChildIsSkippedQuietly()
    {
        SceneObject? icon = null;
        var rig = new AnimatorRig(
            OneState(Tween.Rotate(0f, 90f, 1f, target: "panel/icon"),
                     Tween.Scale(0f, 1f, 1f, target: "panel/missing"),
                     Tween.Fade(0f, 1f, 1f, target: "panel")),
            o => icon = o.AddChild("panel").AddChild("icon"));

        rig.Step(0.5f);

        Assert.Equal(45f, icon!.Transform.localRotation, 3);
        // The root must keep its own rotation and scale: a path that finds nothing does not fall
        // back to the animator's object.
        Assert.Equal(0f, rig.Obj.Transform.localRotation);
        Assert.Equal(Vector2.One, rig.Obj.Transform.localScale);
        Assert.Equal(0, rig.Runtime.Log.ErrorCount + rig.Runtime.Log.WarningCount);
    }

    [Fact]
    public void ChildAddedAfterTheStateBeganIsPickedUp()
    {
        var rig = new AnimatorRig(OneState(Tween.Scale(0f, 2f, 1f, target: "badge")));
        rig.Step(0.25f);

        // The child appears 0.25 s into the state, so a target lookup that failed earlier has to
        // be tried again. At 0.5 s it gets scale 1, in step with the state's clock, not starting
        // from 0.
        var badge = rig.Obj.AddChild("badge");
        rig.Step(0.25f);

        Assert.Equal(1f, badge.Transform.localScale.X, 4);
    }

    [Fact]
    public void AlphaDrivesTheCanvasGroupWhenThereIsOne()
    {
        Image? image = null;
        CanvasGroup? group = null;
        var rig = new AnimatorRig(OneState(Tween.Fade(1f, 0f, 1f)), o =>
        {
            image = o.AddComponent<Image>();
            group = o.AddComponent<CanvasGroup>();
        });

        rig.Step(0.25f);

        Assert.Equal(0.75f, group!.alpha, 4);
        // The group takes the fade alone; fading the image too would apply the transparency twice.
        Assert.Equal(Color.white, image!.color);
    }

    [Fact]
    public void AlphaWithoutACanvasGroupFadesTheGraphicKeepingItsColour()
    {
        Image? image = null;
        var rig = new AnimatorRig(OneState(Tween.Fade(1f, 0f, 1f)), o =>
        {
            image = o.AddComponent<Image>();
            image.color = new Color(1f, 0.5f, 0f);
        });

        rig.Step(0.25f);

        Assert.Equal(0.75f, image!.color.a, 4);
        // Only alpha may change, so the red, green and blue set in the build callback must come
        // through intact.
        Assert.Equal((1f, 0.5f, 0f), (image.color.r, image.color.g, image.color.b));
    }

    [Fact]
    public void TintDrivesTheGraphicsColour()
    {
        Image? image = null;
        var rig = new AnimatorRig(OneState(Tween.Tint(Color.white, Color.clear, 1f)), o => image = o.AddComponent<Image>());

        rig.Step(0.5f);

        var c = image!.color;
        // Tint blends alpha along with the other channels: halfway from opaque white to clear
        // gives 0.5 in all four.
        Assert.Equal(new[] { 0.5f, 0.5f, 0.5f, 0.5f }, new[] { c.r, c.g, c.b, c.a });
    }

    [Fact]
    public void AlphaAndColourOnAnObjectWithNeitherComponentDoNothing()
    {
        // The scale tween comes last, so reaching 1 after two half-second frames shows that the
        // unusable fade and tint did not stop the list.
        var rig = new AnimatorRig(OneState(Tween.Fade(1f, 0f, 1f), Tween.Tint(Color.white, Color.black, 1f), Tween.Scale(0f, 1f, 1f)));

        rig.Step(0.5f, 2);

        Assert.Equal(1f, rig.Obj.Transform.localScale.X);
        Assert.Equal(0, rig.Runtime.Log.ErrorCount + rig.Runtime.Log.WarningCount);
    }
}
