/*
 * Checks that PassDrag hands drags that begin on its own object over to a ScrollRect. One test
 * drives the pointer through the runtime's input, one frame per change, while the other calls the
 * drag handlers directly.
 */
using System.Numerics;
using QTB_TK.Camera;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Toolkit.Tests.CameraTools;

public sealed class PassDragTests
{
    [Fact]
    public void A_drag_that_starts_on_a_control_over_the_view_scrolls_the_view()
    {
        var rt = new Runtime();
        var log = new MemoryLog();
        rt.Log.AddSink(log);
        var list = rt.ActiveScene.Create("Street");
        list.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(800, 600));
        var content = list.AddChild("Content").Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(800, 3000));
        var scroll = list.AddComponent<ScrollRect>();
        scroll.content = content;
        // With horizontal movement and inertia off and no limits on movement, the content moves
        // exactly as far as the pointer does vertically.
        scroll.horizontal = false;
        scroll.movementType = MovementType.Unrestricted;
        scroll.inertia = false;

        // The sign is a sibling of the list, not its child, and spans 100 to 300 on both axes, so
        // the press at (200, 250) lands on it.
        var sign = rt.ActiveScene.Create("Sign");
        sign.Transform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200));
        sign.AddComponent<Image>();
        sign.AddComponent<PassDrag>().scrollRect = scroll;
        rt.Step(0.02f);

        rt.Input.SetPointer(new Vector2(200, 250), true);
        rt.Step(0.02f);
        // Press and move need separate frames. Going from y = 250 to 150 gives the expected offset
        // of -100.
        rt.Input.SetPointer(new Vector2(200, 150), true);
        rt.Step(0.02f);
        Assert.True(scroll.IsDragging);
        Assert.Equal(new Vector2(0, -100), content.anchoredPosition);

        rt.Input.SetPointer(new Vector2(200, 150), false);
        rt.Step(0.02f);
        Assert.False(scroll.IsDragging);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Without_a_scroll_view_drags_are_ignored()
    {
        var rt = new Runtime();
        var pass = rt.ActiveScene.Create("Sign").AddComponent<PassDrag>();
        var e = new PointerEventData();

        // With scrollRect left unset, the test passes as long as none of the three handlers
        // throws.
        pass.OnBeginDrag(e);
        pass.OnDrag(e);
        pass.OnEndDrag(e);
    }
}
