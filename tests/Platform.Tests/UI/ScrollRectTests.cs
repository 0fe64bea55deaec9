/*
 * Drives a ScrollRect through a headless Runtime and checks where its content ends up. Each test
 * builds a fresh Fixture, plays a gesture with the UiInput helpers or sets a position directly,
 * and then reads Offset. Offsets run from (0, 0) at the start to (-400, -700) at the far end,
 * because the content moves left and up as the view scrolls on. Positive offsets, or ones past the
 * far end, mean the content has been pulled beyond its edge.
 */
using System.Numerics;
using Sugarcrumb.Platform.UI;
using static Sugarcrumb.Platform.Tests.UI.UiInput;

namespace Sugarcrumb.Platform.Tests.UI;

public class ScrollRectTests
{
    // A 400 x 300 viewport at (100, 100) onto 800 x 1000 content: 400 units to scroll across, 700 down.
    private static readonly Vector2 Inside = new(300, 250);

    /// <summary>
    /// The view needs its Image and Mask as well as the ScrollRect, and the content is its child.
    /// The last step of the constructor runs one frame with everything wired, so tests start from a
    /// scene that has already been updated once.
    /// </summary>
    private sealed class Fixture
    {
        public readonly Runtime rt = new();
        public readonly SceneObject view;
        public readonly SceneObject content;
        public readonly ScrollRect scroll;

        public Fixture(Vector2? contentPivot = null, Vector2? contentSize = null)
        {
            view = Root(rt, "view", new Vector2(100, 100), new Vector2(400, 300));
            view.AddComponent<Image>();
            view.AddComponent<Mask>();
            content = new SceneObject("content", view);
            content.Transform.Place(Vector2.Zero, Vector2.Zero, contentSize ?? new Vector2(800, 1000), contentPivot ?? Vector2.Zero);
            // The anchored position places the pivot, not the corner, so it is shifted by the
            // pivot's share of the size. With pivot (0.5, 0.5) and size 800 x 1000 it becomes
            // (400, 500), which puts the top-left corner on the viewport's.
            content.Transform.anchoredPosition = content.Transform.pivot * content.Transform.Size;
            scroll = view.AddComponent<ScrollRect>();
            scroll.content = content.Transform;
            rt.Step(FRAME);
        }

        /// <summary>Where the content's top-left corner is, relative to the viewport's.</summary>
        public Vector2 Offset => content.Transform.WorldRect.position - new Vector2(100, 100);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Horizontal 0 is the left edge, but vertical 1 is the top, so x = -h * 400 and y = -(1 - v) *
    /// 700. For (0.25, 0.75) that gives (-100, -175). The pivot differs between rows and must not
    /// affect the result.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, -400f, -700f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, -200f, -350f)]
    [InlineData(0.25f, 0.75f, 1f, 1f, -100f, -175f)]
    public void Normalized_position_places_content_whatever_its_pivot(float h, float v, float pivotX, float pivotY, float x, float y)
    {
        var f = new Fixture(new Vector2(pivotX, pivotY));

        f.scroll.normalizedPosition = new Vector2(h, v);

        AssertNear(new Vector2(x, y), f.Offset);
        Assert.Equal(h, f.scroll.horizontalNormalizedPosition, 4);
        Assert.Equal(v, f.scroll.verticalNormalizedPosition, 4);
    }

    /// <summary>
    /// Content of 200 x 100 in a 400 x 300 view leaves no range to scroll on either axis. Both
    /// setters must then do nothing, even with NaN, and the position reads (0, 1), which is left
    /// and top.
    /// </summary>
    [Fact]
    public void Content_smaller_than_the_view_reads_as_the_start_and_ignores_positions()
    {
        var f = new Fixture(contentSize: new Vector2(200, 100));

        f.scroll.normalizedPosition = new Vector2(0.5f, float.NaN);
        f.scroll.verticalNormalizedPosition = 0.3f;

        Assert.Equal(new Vector2(0, 1), f.scroll.normalizedPosition);
        AssertNear(Vector2.Zero, f.Offset);
    }

    [Theory]
    [InlineData(true, true, -50f, -100f)]
    [InlineData(false, true, 0f, -100f)]
    [InlineData(true, false, -50f, 0f)]
    public void Dragging_moves_content_with_the_pointer_on_enabled_axes(bool horizontal, bool vertical, float x, float y)
    {
        var f = new Fixture();
        f.scroll.horizontal = horizontal;
        f.scroll.vertical = vertical;

        // Hold leaves the pointer pressed, so IsDragging can be checked and no release or glide
        // changes the offset. Its last step lands exactly on the target, so an enabled axis moves
        // by the full pointer distance.
        Hold(f.rt, Inside, Inside + new Vector2(-50, -100));

        Assert.True(f.scroll.IsDragging);
        AssertNear(new Vector2(x, y), f.Offset);
    }

    /// <summary>
    /// The content starts at offset 0, so a pull of 150 goes past the top and one of -1000 goes 300
    /// past the bottom limit of -700. Clamped stops at the limit, Unrestricted keeps the pull, and
    /// Elastic goes over by less than the pointer did, then returns. The range for the held offset
    /// leaves the exact resistance open.
    /// </summary>
    [Theory]
    [InlineData(MovementType.Unrestricted, 150f, 150f, 150f, 150f)]
    [InlineData(MovementType.Clamped, 150f, 0f, 0f, 0f)]
    [InlineData(MovementType.Elastic, 150f, 10f, 75f, 0f)] // pulled with resistance, springs back
    [InlineData(MovementType.Clamped, -1000f, -700f, -700f, -700f)]
    [InlineData(MovementType.Elastic, -1000f, -850f, -701f, -700f)]
    public void Edges_behave_by_movement_type(MovementType type, float pull, float heldMin, float heldMax, float settled)
    {
        var f = new Fixture();
        f.scroll.movementType = type;
        // With inertia off, movement after the release can only come from the spring, not from a
        // glide.
        f.scroll.inertia = false;

        Hold(f.rt, Inside, Inside + new Vector2(0, pull));
        // Read before the release, because elastic content starts back towards its limit
        // afterwards.
        var held = f.Offset.Y;
        Release(f.rt);
        Wait(f.rt, 1f);

        Assert.InRange(held, heldMin, heldMax);
        Assert.Equal(settled, f.Offset.Y, 2);
        Assert.Equal(Vector2.Zero, f.scroll.velocity);
    }

    [Fact]
    public void Elastic_content_springs_back_smoothly_without_overshooting()
    {
        var f = new Fixture();
        f.scroll.inertia = false;
        Drag(f.rt, Inside, Inside + new Vector2(0, 200));

        var previous = f.Offset.Y;
        var frames = 0;
        // Allows at most 60 frames for the return. Each frame may move the content less than 40
        // units and never above the edge, and the loop must run more than 3 times, so a jump
        // straight to 0 fails as well.
        for (; frames < 60 && f.Offset.Y > 0; frames++)
        {
            f.rt.Step(FRAME);
            var y = f.Offset.Y;
            Assert.True(y >= 0, $"overshot to {y}");
            Assert.True(previous - y < 40, $"jumped from {previous} to {y}");
            previous = y;
        }
        Assert.True(frames > 3, "snapped back instead of easing");
        // Compared without a tolerance: the spring has to finish on exactly 0, not merely come
        // close to it.
        Assert.Equal(0f, f.Offset.Y);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_flick_glides_on_with_inertia_and_comes_to_rest(bool inertia)
    {
        var f = new Fixture();
        f.scroll.inertia = inertia;
        f.scroll.normalizedPosition = new Vector2(0, 1);

        Drag(f.rt, Inside, Inside + new Vector2(0, -150));
        // Drag has already run the release frame, so this is the offset after it. The next frame
        // shows whether the content is still moving.
        var released = f.Offset.Y;
        f.rt.Step(FRAME);
        var next = f.Offset.Y;
        // Five seconds is long enough for the glide to end. The velocity must then be exactly
        // zero, and the content must still lie within its limits.
        Wait(f.rt, 5f);

        if (inertia)
        {
            Assert.True(next < released, "no glide after release");
            Assert.True(f.Offset.Y < released - 100, $"glide too short: {released} -> {f.Offset.Y}");
        }
        else
        {
            Assert.Equal(released, f.Offset.Y, 3);
        }
        Assert.Equal(Vector2.Zero, f.scroll.velocity);
        Assert.InRange(f.Offset.Y, -700f, 0f);
    }

    [Fact]
    public void Pressing_stops_a_glide()
    {
        var f = new Fixture();
        Drag(f.rt, Inside, Inside + new Vector2(0, -150));
        Assert.NotEqual(Vector2.Zero, f.scroll.velocity);

        // The pointer stays down and still through the wait. The offset is read after the frame
        // that sees the press, so any glide left over would show as a difference.
        f.rt.Input.SetPointer(Inside, true);
        f.rt.Step(FRAME);
        var pressed = f.Offset.Y;
        Wait(f.rt, 0.5f);

        Assert.Equal(pressed, f.Offset.Y, 3);
    }

    /// <summary>
    /// One notch moves the content 60 units at the default sensitivity, so -2 notches give -120.
    /// Negative notches scroll on and positive ones go back towards the start. When both axes are
    /// enabled the vertical one takes the wheel.
    /// </summary>
    [Theory]
    [InlineData(true, true, -2f, 0f, -120f)]
    [InlineData(true, true, 3f, 0f, 0f)] // already at the top: even elastic content does not overscroll
    [InlineData(true, false, -1f, -60f, 0f)] // only horizontal: the wheel scrolls sideways
    [InlineData(false, false, -1f, 0f, 0f)]
    public void The_wheel_scrolls_by_the_sensitivity(bool horizontal, bool vertical, float notches, float x, float y)
    {
        var f = new Fixture();
        f.scroll.horizontal = horizontal;
        f.scroll.vertical = vertical;
        f.rt.Input.SetPointer(Inside, false);

        f.rt.Input.AddWheel(notches);
        f.rt.Step(FRAME);

        AssertNear(new Vector2(x, y), f.Offset);
    }

    /// <summary>
    /// The button covers (100, 100) to (500, 300) on the canvas, so the press at (300, 250) lands
    /// on it. After a drag of -100 the button has moved up with the content to y 0 to 200 and the
    /// pointer is at y 150, still over it. The click must be dropped because of the drag, not
    /// because the pointer left the button.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 0f)]
    [InlineData(-100f, 0, -100f)]
    public void A_press_on_a_button_in_the_content_scrolls_when_dragged_and_clicks_only_when_not(float dragY, int clicks, float scrolled)
    {
        var f = new Fixture();
        f.scroll.inertia = false;
        var buttonObject = Child(f.content, "button", Vector2.Zero, new Vector2(400, 200));
        buttonObject.AddComponent<Image>();
        var button = buttonObject.AddComponent<Button>();
        var clicked = 0;
        button.onClick.AddListener(() => clicked++);
        f.rt.Step(FRAME);

        Drag(f.rt, Inside, Inside + new Vector2(0, dragY));

        Assert.Equal(clicks, clicked);
        Assert.False(button.IsPressed);
        Assert.Equal(scrolled, f.Offset.Y, 1);
    }

    [Fact]
    public void Value_changes_are_reported_for_moves_only()
    {
        var f = new Fixture();
        var reports = new List<Vector2>();
        f.scroll.onValueChanged.AddListener(reports.Add);

        Wait(f.rt, 0.2f);
        Assert.Empty(reports);

        f.scroll.verticalNormalizedPosition = 0.5f;
        f.rt.Step(FRAME);
        // The second frame checks that one move is not reported again while the position stays the
        // same.
        f.rt.Step(FRAME);
        Assert.Single(reports);
        Assert.Equal(0.5f, reports[0].Y, 4);
    }

    /// <summary>
    /// Tries the drag, the wheel and the position setter with no content assigned. None may throw,
    /// and the runtime's log must hold no errors either.
    /// </summary>
    [Fact]
    public void Without_content_nothing_breaks()
    {
        var f = new Fixture();
        f.scroll.content = null;

        Drag(f.rt, Inside, Inside + new Vector2(0, -100));
        f.rt.Input.AddWheel(1);
        f.rt.Step(FRAME);
        f.scroll.normalizedPosition = new Vector2(0.5f, 0.5f);

        Assert.Equal(0, f.rt.Log.ErrorCount);
    }
}
