/*
 * Drives simulated pointer input through a runtime and checks which buttons are clicked and which
 * component receives a drag. A test builds its scene with AddButton, whose buttons append their
 * names to a shared click list, and runs a zero-length step before the first pointer input. After
 * that, pointer state goes in through SetPointer and takes effect in the following Step, so the
 * order of those two calls matters. The results are read from the click list, the button's pressed
 * state and scale, or the events recorded by Dragger.
 */
using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Platform.Tests.Input;

public class PointerRoutingTests
{
    /// <summary>
    /// Logs drag callbacks in the order they arrive. Only the horizontal delta goes into the log,
    /// which is enough here because the drag test moves along X alone.
    /// </summary>
    private sealed class Dragger : Component, IDragHandler, IBeginDragHandler, IEndDragHandler
    {
        public List<string> events = new();
        public void OnBeginDrag(PointerEventData e) => events.Add("begin");
        public void OnDrag(PointerEventData e) => events.Add($"drag {e.delta.X}");
        public void OnEndDrag(PointerEventData e) => events.Add("end");
    }

    /// <summary>
    /// Anchors at zero, so the rectangle is measured from the parent's corner. The listener
    /// captures the name, which makes the click list a record of both who was clicked and in what
    /// order.
    /// </summary>
    private static Button AddButton(SceneObject parent, string name, Rect at, List<string> clicks)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Place(Vector2.Zero, at.position, at.size);
        o.AddComponent<Image>();
        var b = o.AddComponent<Button>();
        b.onClick.AddListener(() => clicks.Add(name));
        return b;
    }

    /// <summary>
    /// Press and release get a step each, so the runtime sees the pointer down before it sees it
    /// up.
    /// </summary>
    private static void Tap(Runtime rt, Vector2 at)
    {
        rt.Input.SetPointer(at, true);
        rt.Step(1 / 60f);
        rt.Input.SetPointer(at, false);
        rt.Step(1 / 60f);
    }

    [Fact]
    public void A_tap_clicks_the_topmost_target_only()
    {
        var rt = new Runtime();
        var root = rt.ActiveScene.Create("root");
        var clicks = new List<string>();
        AddButton(root, "under", new Rect(0, 0, 200, 200), clicks);
        AddButton(root, "over", new Rect(50, 50, 50, 50), clicks);
        rt.Step(0f);
        // (60, 60) lies in both rectangles and goes to the later sibling, (10, 10) lies only in
        // "under", and (500, 500) hits neither, so three taps give two clicks.
        Tap(rt, new Vector2(60, 60));
        Tap(rt, new Vector2(10, 10));
        Tap(rt, new Vector2(500, 500));
        Assert.Equal(new[] { "over", "under" }, clicks);
    }

    [Fact]
    public void Non_targets_let_the_pointer_through_and_a_later_canvas_sits_on_top()
    {
        var rt = new Runtime();
        var clicks = new List<string>();
        var game = rt.ActiveScene.Create("game");
        AddButton(game, "shelf", new Rect(0, 0, 200, 200), clicks);
        var overlay = rt.ActiveScene.Create("overlay");
        // The label covers the same 200 by 200 area as the shelf and comes later in the scene, but
        // it must not swallow the tap.
        var label = new SceneObject("label", overlay);
        label.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(200, 200));
        label.AddComponent<Text>().text = "hello";
        rt.Step(0f);
        Tap(rt, new Vector2(10, 10));
        Assert.Equal(new[] { "shelf" }, clicks);

        var popups = rt.ActiveScene.Create("popups");
        popups.AddComponent<Canvas>().sortingOrder = 10;
        // Moving the popups to the front of the sibling list puts them before the shelf, so only
        // the canvas sorting order can bring them on top.
        popups.SetAsFirstSibling();
        AddButton(popups, "dim", new Rect(0, 0, 1920, 1080), clicks);
        rt.Step(0f);
        Tap(rt, new Vector2(10, 10));
        Assert.Equal(new[] { "shelf", "dim" }, clicks);
    }

    [Fact]
    public void Release_outside_or_a_disabled_button_does_not_click()
    {
        var rt = new Runtime();
        var root = rt.ActiveScene.Create("root");
        var clicks = new List<string>();
        var b = AddButton(root, "b", new Rect(0, 0, 100, 100), clicks);
        rt.Step(0f);
        rt.Input.SetPointer(new Vector2(10, 10), true);
        rt.Step(1 / 60f);
        Assert.True(b.IsPressed);
        Assert.Equal(0.95f, b.Transform.localScale.X, 3);
        // The release lands 200 units right of the button's edge. The press must still end and the
        // scale return to 1, but without a click.
        rt.Input.SetPointer(new Vector2(300, 10), false);
        rt.Step(1 / 60f);
        Assert.False(b.IsPressed);
        Assert.Equal(1f, b.Transform.localScale.X, 3);

        b.interactable = false;
        Tap(rt, new Vector2(10, 10));
        Assert.Empty(clicks);
        Assert.False(b.Press());
    }

    [Fact]
    public void A_press_that_moves_becomes_a_drag_of_the_parent_and_does_not_click()
    {
        var rt = new Runtime();
        var view = rt.ActiveScene.Create("view");
        view.Transform.Stretch();
        var dragger = view.AddComponent<Dragger>();
        var clicks = new List<string>();
        AddButton(view, "item", new Rect(0, 0, 100, 100), clicks);
        rt.Step(0f);
        rt.Input.SetPointer(new Vector2(50, 50), true);
        rt.Step(1 / 60f);
        // Five units from the press point is still too little to start a drag, so no event may
        // arrive yet.
        rt.Input.SetPointer(new Vector2(55, 50), true);
        rt.Step(1 / 60f);
        Assert.Empty(dragger.events);
        // The pointer is now 30 units from the press but 25 from the previous step. The expected
        // "drag 25" shows that the delta is counted per step and not from the press point.
        rt.Input.SetPointer(new Vector2(80, 50), true);
        rt.Step(1 / 60f);
        rt.Input.SetPointer(new Vector2(80, 50), false);
        rt.Step(1 / 60f);
        Assert.Equal(new[] { "begin", "drag 25", "end" }, dragger.events);
        Assert.Empty(clicks);
    }
}
