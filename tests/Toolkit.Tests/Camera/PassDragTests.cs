/*
 * Checks that PassDrag hands a drag begun on one control to a scroll view elsewhere in the scene.
 * The constructor builds the scroll view, AddSign lays the control over it, and DragUpFromTheSign
 * plays press, move and release through the runtime's input, one frame each. One test links the
 * two through scrollRect and the other leaves it unset.
 */
using System.Numerics;
using QTB_TK.Camera;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Toolkit.Tests.CameraTools;

public sealed class PassDragTests
{
    private readonly Runtime rt = new();
    private readonly MemoryLog log = new();
    private readonly ScrollRect scroll;
    private readonly RectTransform content;

    /// <summary>A tall street that scrolls up and down, and a sign laid over it that passes its drags on.</summary>
    public PassDragTests()
    {
        rt.Log.AddSink(log);
        var street = rt.ActiveScene.Create("Street");
        street.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(800, 600));
        content = street.AddChild("Content").Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(800, 3000));
        scroll = street.AddComponent<ScrollRect>();
        scroll.content = content;
        // With one axis, no limits and no inertia, the content moves exactly as far as the pointer
        // and stops on release, so its position can be compared exactly.
        scroll.horizontal = false;
        scroll.movementType = MovementType.Unrestricted;
        scroll.inertia = false;
    }

    private PassDrag AddSign()
    {
        // The sign is its own object in the scene, not a child of the street, so the view is not
        // among its parents.
        var sign = rt.ActiveScene.Create("Sign");
        sign.Transform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200));
        sign.AddComponent<Image>();
        var pass = sign.AddComponent<PassDrag>();
        rt.Step(0.02f);
        return pass;
    }

    /// <summary>Presses on the sign and drags 100 up; true when the view was being dragged in between.</summary>
    private bool DragUpFromTheSign()
    {
        rt.Input.SetPointer(new Vector2(200, 250), true);
        rt.Step(0.02f);
        rt.Input.SetPointer(new Vector2(200, 150), true);
        rt.Step(0.02f);
        // Read while the pointer is still down, since the release ends the drag.
        var dragging = scroll.IsDragging;
        rt.Input.SetPointer(new Vector2(200, 150), false);
        rt.Step(0.02f);
        return dragging;
    }

    [Fact]
    public void A_drag_that_starts_on_a_control_over_the_view_scrolls_the_view()
    {
        AddSign().scrollRect = scroll;

        Assert.True(DragUpFromTheSign());

        // The pointer went from y 250 to 150, so the content follows by -100.
        Assert.Equal(new Vector2(0, -100), content.anchoredPosition);
        Assert.False(scroll.IsDragging);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Without_a_scroll_view_a_drag_on_the_control_moves_nothing_and_fails_nothing()
    {
        AddSign();

        Assert.False(DragUpFromTheSign());

        Assert.Equal(Vector2.Zero, content.anchoredPosition);
        Assert.Empty(log.Errors);
    }
}
