/*
 * Checks which animator trigger is left set as a button changes state. Rig builds a button and
 * steps one frame, so the tests start with "Normal" already set; each then acts on the button,
 * steps again and reads the triggers through Set.
 */
using System.Numerics;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;
using static Sugarcrumb.Platform.Tests.UI.UiInput;

namespace Sugarcrumb.Platform.Tests.UI;

public class ButtonAnimationTriggerTests
{
    /// <summary>
    /// The middle of Rig's button: corner (100, 100) plus half of its size of 80.
    /// </summary>
    private static readonly Vector2 Centre = new(140, 140);

    private static (Runtime rt, Button button, Animator animator) Rig()
    {
        var rt = new Runtime();
        var o = Root(rt, "button", new Vector2(100, 100), new Vector2(80, 80));
        o.AddComponent<Image>();
        var animator = o.AddComponent<Animator>();
        var button = o.AddComponent<Button>();
        button.animationTriggers = new ButtonAnimationTriggers();
        rt.Step(FRAME);
        return (rt, button, animator);
    }

    /// <summary>
    /// Results come in the order of this list, not the order of setting, and a trigger with a name
    /// outside it goes unnoticed.
    /// </summary>
    private static string[] Set(Animator a) =>
        new[] { "Normal", "Pressed", "Disabled", "ClickMe" }.Where(a.IsTriggerSet).ToArray();

    [Theory]
    // what is done to a resting button, the one trigger left set after a frame
    [InlineData("rest", "Normal")]
    [InlineData("rename", "ClickMe")]          // a new look for the state it is in is taken at once
    [InlineData("disable", "Disabled")]
    [InlineData("disable-enable", "Normal")]   // off and on within a frame changes nothing
    [InlineData("press", "Pressed")]
    [InlineData("press-release", "Normal")]
    public void The_animator_hears_the_state_the_button_is_in(string action, string trigger)
    {
        // "rest" has no case below and only gets the extra frame. As "Normal" is set beforehand,
        // expecting a single trigger also proves that the old one is cleared when another is set.
        var (rt, button, animator) = Rig();
        switch (action)
        {
            case "rename": button.animationTriggers!.normalTrigger = "ClickMe"; break;
            case "disable": button.interactable = false; break;
            case "disable-enable": button.interactable = false; button.interactable = true; break;
            case "press": Hold(rt, Centre, Centre, 1); break;
            case "press-release": Tap(rt, Centre); break;
        }
        rt.Step(FRAME);
        Assert.Equal([trigger], Set(animator));
    }

    [Fact]
    public void A_button_back_from_hiding_tells_its_animator_its_state_again()
    {
        var (rt, button, animator) = Rig();
        button.SceneObject.SetActive(false);
        rt.Step(FRAME);
        // Hiding leaves the animator with no trigger set, so the button must set "Normal" again on
        // its return although its own state did not change.
        Assert.Empty(Set(animator));
        button.SceneObject.SetActive(true);
        rt.Step(FRAME);
        Assert.Equal(["Normal"], Set(animator));
    }

    [Fact]
    public void Without_triggers_the_animator_is_left_alone()
    {
        var (rt, button, animator) = Rig();
        button.animationTriggers = null;
        // Rig's first frame has set this trigger, so it is cleared by hand; anything found at the
        // end would then come from the disabling.
        animator.ResetTrigger("Normal");
        button.interactable = false;
        rt.Step(FRAME);
        Assert.Empty(Set(animator));
    }
}
