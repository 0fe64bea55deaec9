/*
 * Checks the flat list of quads the runtime produces from the scene on each step. Tests build a
 * small tree with AddImage, run a step of zero time and compare the items' positions, sizes,
 * source rectangles and order. They cover visibility, group alpha, masking, slicing, filling,
 * window scaling and the order of canvases. The default window matches the reference canvas, so
 * canvas units equal pixels except where a test sets another size.
 */
using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Platform.Tests.Drawing;

public class DrawListTests
{
    /// <summary>
    /// The sprite covers the whole 64x64 texture, at four bytes per pixel, so source rectangles in
    /// the tests read directly as texture pixels.
    /// </summary>
    private static Sprite MakeSprite(Runtime rt, float ppu = 1f, Vector4 border = default) =>
        new("card", rt.Graphics.CreateTexture("atlas", 64, 64, new byte[64 * 64 * 4]), new Rect(0, 0, 64, 64), ppu, border);

    /// <summary>
    /// The sprite may be left null: such an image still yields one item, as the tests on order and
    /// window size rely on.
    /// </summary>
    private static Image AddImage(SceneObject parent, string name, Rect at, Sprite? sprite = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Place(Vector2.Zero, at.position, at.size);
        var image = o.AddComponent<Image>();
        image.sprite = sprite;
        return image;
    }

    [Fact]
    public void Items_come_in_tree_order_and_skip_inactive_or_transparent_objects()
    {
        var rt = new Runtime();
        var root = rt.ActiveScene.Create("root");
        root.Transform.Stretch();
        var back = AddImage(root, "back", new Rect(0, 0, 100, 100));
        var hidden = AddImage(root, "hidden", new Rect(0, 0, 10, 10));
        hidden.SceneObject.SetActive(false);
        var clear = AddImage(root, "clear", new Rect(0, 0, 10, 10));
        clear.color = Color.clear;
        var front = AddImage(root, "front", new Rect(50, 50, 100, 100));
        rt.Step(0f);
        // The root has no image and so adds no item of its own; the names show that just the two
        // visible images are left.
        var owners = rt.DrawList.Items.ToArray().Select(i => i.owner!.name);
        Assert.Equal(new[] { "back", "front" }, owners);
    }

    [Fact]
    public void Group_alpha_multiplies_and_a_mask_cuts_quads_and_their_source()
    {
        var rt = new Runtime();
        var root = rt.ActiveScene.Create("root");
        root.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100));
        root.AddComponent<Mask>();
        root.AddComponent<CanvasGroup>().alpha = 0.5f;
        var sprite = MakeSprite(rt);
        // Spans x from 50 to 150 under a mask that ends at 100, so half of it remains: 50 units
        // wide, taken from the left 32 of 64 texture pixels.
        AddImage(root, "half-out", new Rect(50, 0, 100, 100), sprite);
        // Starts at x = 200, wholly outside the mask, and must yield no item at all.
        AddImage(root, "all-out", new Rect(200, 0, 10, 10), sprite);
        rt.Step(0f);

        var item = Assert.Single(rt.DrawList.Items.ToArray());
        Assert.Equal(new Vector2(50, 0), item.position);
        Assert.Equal(new Vector2(50, 100), item.size);
        Assert.Equal(new Rect(0, 0, 32, 64), item.source);
        Assert.Equal(0.5f, item.color.a);
        // The quad itself was trimmed to the mask, so it needs no clip rectangle when drawn.
        Assert.Equal(DrawContext.NO_CLIP, item.clip);
    }

    [Fact]
    public void Nine_slice_keeps_corners_and_stretches_the_middle()
    {
        var rt = new Runtime();
        var root = rt.ActiveScene.Create("root");
        var sprite = MakeSprite(rt, ppu: 0.5f, border: new Vector4(8, 8, 8, 8));
        var image = AddImage(root, "card", new Rect(0, 0, 300, 200), sprite);
        image.type = ImageType.Sliced;
        rt.Step(0f);

        var items = rt.DrawList.Items.ToArray();
        Assert.Equal(9, items.Length);
        // 8 px of a half-density sprite are 16 canvas units.
        Assert.Equal(new Vector2(16, 16), items[0].size);
        // The nine pieces run row by row, so index 4 is the centre. Its size is what the 16-unit
        // borders leave, 268 by 168, while its source is 64 - 8 - 8 = 48 pixels each way.
        Assert.Equal(new Vector2(300 - 32, 200 - 32), items[4].size);
        Assert.Equal(new Rect(8, 8, 48, 48), items[4].source);
    }

    /// <summary>
    /// A quarter of 100 is 25. The horizontal fill keeps the left 25 units; the vertical one grows
    /// from the bottom, so its strip starts at y = 100 - 25 = 75.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 0f, 0f, 25f, 100f)]
    [InlineData(FillMethod.Vertical, 0.25f, 0f, 75f, 100f, 25f)]
    public void Fill_amount_cuts_from_the_start_edge(FillMethod method, float fill, float x, float y, float w, float h)
    {
        var rt = new Runtime();
        var root = rt.ActiveScene.Create("root");
        var image = AddImage(root, "bar", new Rect(0, 0, 100, 100), MakeSprite(rt));
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillAmount = fill;
        rt.Step(0f);
        var item = Assert.Single(rt.DrawList.Items.ToArray());
        Assert.Equal(new Vector2(x, y), item.position);
        Assert.Equal(new Vector2(w, h), item.size);
    }

    [Fact]
    public void The_list_is_in_window_pixels()
    {
        // Half the reference size on both axes gives a canvas scale of 0.5, so an image at 100
        // with size 200 is listed at 50 with size 100.
        var rt = new Runtime(new RuntimeServices { App = new Sugarcrumb.Platform.Services.HeadlessApp { ScreenWidth = 960, ScreenHeight = 540 } });
        var root = rt.ActiveScene.Create("root");
        AddImage(root, "a", new Rect(100, 100, 200, 200));
        rt.Step(0f);
        var item = Assert.Single(rt.DrawList.Items.ToArray());
        Assert.Equal(new Vector2(50, 50), item.position);
        Assert.Equal(new Vector2(100, 100), item.size);
    }

    /// <summary>Roots a, b, c... in scene order; each entry is its canvas order ("" for no canvas), "*" keeps it across loads.</summary>
    [Theory]
    [InlineData(new[] { "", "", "" }, "a b c")]
    [InlineData(new[] { "5", "", "-1" }, "c b a")]
    [InlineData(new[] { "", "5", "-1", "", "5" }, "c a d b e")]
    [InlineData(new[] { "2", "1", "0", "-1" }, "d c b a")]
    [InlineData(new[] { "*", "", "*-1", "3" }, "c b a d")]
    public void Roots_draw_by_canvas_order_and_equal_orders_keep_scene_order(string[] roots, string expected)
    {
        var rt = new Runtime();
        for (var i = 0; i < roots.Length; i++)
        {
            // Roots are named by position, 'a' for the first, so the expected string shows
            // directly how they were reordered.
            var root = rt.ActiveScene.Create(((char)('a' + i)).ToString());
            root.AddComponent<Image>();
            var order = roots[i].TrimStart('*');
            // A root without a canvas sorts as order 0. In the third case the orders are 0, 5, -1,
            // 0, 5, which gives c, then a and d, then b and e.
            if (order.Length > 0) root.AddComponent<Canvas>().sortingOrder = int.Parse(order);
            // Persistent roots come after the scene's own at equal order: in the last case a and b
            // both have order 0, yet b is drawn first. A lower order still wins, so c with -1
            // leads.
            if (roots[i].StartsWith('*')) rt.DontDestroyOnLoad(root);
        }
        rt.Step(0f);
        Assert.Equal(expected, string.Join(" ", rt.DrawList.Items.ToArray().Select(i => i.owner!.name)));
    }
}
