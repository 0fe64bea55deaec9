/*
 * Checks the geometry of scene objects: how anchors, pivot and size become a world rectangle, how
 * a parent's scale and rotation reach its children, and how the canvas scales with the window.
 * Expected values are worked out by hand for a 1920x1080 reference canvas. Results are rounded or
 * compared to a few decimals, because float arithmetic rarely lands on them exactly.
 */
using System.Numerics;
using Sugarcrumb.Platform;

namespace Sugarcrumb.Platform.Tests.Core;

public class RectTransformTests
{
    /// <summary>
    /// The rectangle's size is the anchor span plus sizeDelta, and the pivot is the point placed at
    /// the anchor plus anchoredPosition. Third row: x = 1920 - 10 - 100 = 1810 and y = 1080 - 20 -
    /// 50 = 1010. Fourth row: the anchors span the canvas, so the size is 1920 - 40 by 1080 - 20,
    /// centred at an offset of (20, 10).
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> world rect in a 1920x1080 canvas
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 910f, 515f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 1810f, 1010f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -20f, 20f, 10f, 1880f, 1060f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 100f, 0f, 980f, 1920f, 100f)]
    public void Anchors_pivot_and_size_place_a_root_rectangle(
        float aminX, float aminY, float amaxX, float amaxY, float pivX, float pivY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        var rt = new Runtime();
        var o = rt.ActiveScene.Create("o");
        var t = o.Transform;
        t.anchorMin = new Vector2(aminX, aminY);
        t.anchorMax = new Vector2(amaxX, amaxY);
        t.pivot = new Vector2(pivX, pivY);
        t.anchoredPosition = new Vector2(posX, posY);
        t.sizeDelta = new Vector2(sizeX, sizeY);
        Assert.Equal(new Rect(x, y, w, h), Round(t.WorldRect));
    }

    [Fact]
    public void Children_follow_their_parent_scale_rotation_and_position()
    {
        var rt = new Runtime();
        var parent = rt.ActiveScene.Create("parent");
        parent.Transform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200));
        parent.Transform.localScale = new Vector2(2, 2);
        var child = new SceneObject("child", parent);
        child.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(10, 10));
        // The child sits at the parent's origin, so only its size shows the scale: 10 * 2 = 20.
        Assert.Equal(new Rect(100, 100, 20, 20), Round(child.Transform.WorldRect));

        parent.Transform.localScale = Vector2.One;
        parent.Transform.localRotation = 90;
        // The child's top-left corner turns about the parent's pivot (its own top-left here).
        var corner = child.Transform.TransformPoint(new Vector2(10, 0));
        // A turn of 90 degrees carries +x onto +y, so the local point (10, 0) lands 10 below the
        // parent's position of (100, 100).
        Assert.Equal(new Vector2(100, 110), new Vector2(MathF.Round(corner.X, 3), MathF.Round(corner.Y, 3)));
        // After the turn the child covers x from 90 to 100 and y from 100 to 110. The second point
        // lies where the child was before the turn and must now miss.
        Assert.True(child.Transform.ContainsWorldPoint(new Vector2(95, 105)));
        Assert.False(child.Transform.ContainsWorldPoint(new Vector2(105, 105)));
    }

    [Fact]
    public void Setting_the_world_position_round_trips()
    {
        var rt = new Runtime();
        var parent = rt.ActiveScene.Create("parent");
        parent.Transform.localScale = new Vector2(0.5f, 0.5f);
        parent.Transform.localRotation = 30;
        var child = new SceneObject("child", parent);
        // The setter has to undo the parent's scale and rotation to find a local position; reading
        // it back applies them again.
        child.Transform.Position = new Vector2(300, 400);
        var p = child.Transform.Position;
        Assert.Equal(300, p.X, 3);
        Assert.Equal(400, p.Y, 3);
    }

    /// <summary>
    /// The scale is the smaller of width / 1920 and height / 1080, and the canvas is the window
    /// divided by it. For 1440x1080 that is min(0.75, 1) = 0.75, giving 1920 by 1440, so the canvas
    /// grows on one axis and never drops below the reference size.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 1920f, 1080f)]
    [InlineData(1280, 720, 0.6666667f, 1920f, 1080f)]
    [InlineData(1440, 1080, 0.75f, 1920f, 1440f)]
    [InlineData(2560, 1080, 1f, 2560f, 1080f)]
    public void The_canvas_keeps_the_reference_size_inside_any_window(int w, int h, float scale, float cw, float ch)
    {
        var rt = new Runtime(new RuntimeServices { App = new Sugarcrumb.Platform.Services.HeadlessApp { ScreenWidth = w, ScreenHeight = h } });
        rt.Step(0f);
        Assert.Equal(scale, rt.CanvasScale, 4);
        Assert.Equal(cw, rt.CanvasSize.X, 1);
        Assert.Equal(ch, rt.CanvasSize.Y, 1);
    }

    /// <summary>
    /// Rounds to three decimals so that rectangles can be compared for exact equality despite float
    /// error.
    /// </summary>
    private static Rect Round(Rect r) =>
        new(MathF.Round(r.x, 3), MathF.Round(r.y, 3), MathF.Round(r.width, 3), MathF.Round(r.height, 3));
}
