/*
 * Checks that a CanvasGroup on a distant parent decides whether a button may be pressed. Each case
 * builds top, middle and button, confirms that the button starts out interactable, changes the
 * groups on top, steps a frame and asks again.
 */
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Platform.Tests.UI;

public class InteractivityTests
{
    [Theory]
    // what happens to a group two levels above the button, whether the button may be pressed after
    [InlineData("none", true)]
    [InlineData("add-closed", false)]
    [InlineData("add-open", true)]
    [InlineData("add-closed-destroy", true)]
    [InlineData("add-closed-then-open", false)] // the first live group on an object decides
    [InlineData("add-open-then-closed-destroy-first", false)]
    public void A_group_up_the_parents_decides_as_it_comes_and_goes(string action, bool pressable)
    {
        var rt = new Runtime();
        var top = rt.ActiveScene.Create("top");
        var middle = rt.ActiveScene.Create("middle");
        middle.SetParent(top);
        var host = rt.ActiveScene.Create("button");
        host.SetParent(middle);
        var button = host.AddComponent<Button>();
        rt.Step(1 / 60f);
        // Asking once before the change means that an answer remembered from this moment would
        // show up as a failure below.
        Assert.True(button.IsInteractable());

        switch (action)
        {
            case "add-closed": top.AddComponent<CanvasGroup>().interactable = false; break;
            case "add-open": top.AddComponent<CanvasGroup>(); break;
            case "add-closed-destroy": rt.Destroy(Closed(top)); break;
            case "add-closed-then-open": Closed(top); top.AddComponent<CanvasGroup>(); break;
            case "add-open-then-closed-destroy-first":
                // The open group comes first and decides while it lives. Once it is destroyed the
                // closed one is the first live group, so the button ends up blocked.
                var open = top.AddComponent<CanvasGroup>();
                Closed(top);
                rt.Destroy(open);
                break;
        }
        rt.Step(1 / 60f);

        Assert.Equal(pressable, button.IsInteractable());
    }

    /// <summary>
    /// The group goes onto the object after those already there, so the order of calls in a case
    /// sets which group comes first.
    /// </summary>
    private static CanvasGroup Closed(SceneObject o)
    {
        var group = o.AddComponent<CanvasGroup>();
        group.interactable = false;
        return group;
    }
}
