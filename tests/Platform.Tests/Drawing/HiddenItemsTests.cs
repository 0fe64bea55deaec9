/*
 * Checks which draw items HiddenItems.Remove takes out of a DrawList: those lying under a later
 * opaque quad and those off the window. The small cases build items with Quad, pass them through
 * Kept, which tags them with letters, and compare the letters that survive. The last test steps a
 * whole Runtime instead and looks for survivors in its DrawList by owner. List order is paint
 * order, so a later item covers an earlier one.
 */
using System.Numerics;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Platform.Tests.Drawing;

public class HiddenItemsTests
{
    /// <summary>A texture that is up on the GPU (a headless one has nothing to draw).</summary>
    private static Texture Uploaded(int size = 512) => new("page", size, size) { Native = new object() };

    /// <summary>
    /// Unless a case says otherwise, the source is as large as the target, so one texel covers one
    /// pixel, the texture counts as uploaded, nothing is clipped and the item is not marked opaque.
    /// </summary>
    private static DrawItem Quad(Rect at, Texture? texture = null, bool opaque = false, Rect? source = null) => new()
    {
        kind = DrawKind.Sprite,
        texture = texture ?? Uploaded(),
        source = source ?? new Rect(0, 0, at.width, at.height),
        position = at.position,
        size = at.size,
        color = Color.white,
        clip = DrawContext.NO_CLIP,
        opaque = opaque,
    };

    private static string[] Kept(params DrawItem[] items) => Kept(1000, 600, items);

    private static string[] Kept(int width, int height, params DrawItem[] items)
    {
        var list = new DrawList { ScreenWidth = width, ScreenHeight = height };
        for (var i = 0; i < items.Length; i++)
        {
            // The tag goes in before Add so that survivors can be named afterwards: index 0
            // becomes a, index 1 becomes b. It sits in text even on sprites and replaces a label's
            // own text.
            items[i].text = ((char)('a' + i)).ToString();
            list.Add(items[i]);
        }
        HiddenItems.Remove(list);
        return list.Items.ToArray().Select(i => i.text!).ToArray();
    }

    private static readonly Rect Cover = new(100, 100, 400, 300);

    public static TheoryData<string, DrawItem, DrawItem, string> Cases()
    {
        // Spans 150 to 250 both ways, well inside Cover, which runs from 100 to 500 across and 100
        // to 400 down.
        var under = new Rect(150, 150, 100, 100);
        var texture = Uploaded();
        var rotated = Quad(Cover, opaque: true);
        rotated.rotation = 0.3f;
        var faded = Quad(Cover, opaque: true);
        // Still flagged opaque, so the case shows that the flag does not hide anything once the
        // colour lets even a hundredth through.
        faded.color = Color.white.WithAlpha(0.99f);
        var text = new DrawItem { kind = DrawKind.Text, position = under.position, size = new Vector2(80, 20), fontSize = 20, clip = DrawContext.NO_CLIP };
        var clippedAway = Quad(new Rect(50, 150, 100, 100));
        clippedAway.rotation = 0.2f;
        // Unclipped, this quad reaches left of Cover's edge at 100. The clip cuts away what lies
        // left of 120, and the rest is wholly covered.
        clippedAway.clip = new Rect(120, 120, 300, 300);
        // In the stretched cases 40 by 30 texels fill 400 by 300 pixels, 10 pixels a texel, so
        // blending reaches about half a texel, 5 pixels, in from the edge. An item 3 pixels inside
        // stays; one 10 pixels inside goes. The 1 by 1 texture is shown whole, so 2 pixels inside
        // is enough.
        return new()
        {
            { "wholly under an opaque quad", Quad(under), Quad(Cover, opaque: true), "b" },
            { "a label under it", text, Quad(Cover, opaque: true), "b" },
            { "cut by its clip to what lies under", clippedAway, Quad(Cover, opaque: true), "b" },
            { "reaching out from under it", Quad(new Rect(50, 150, 100, 100)), Quad(Cover, opaque: true), "a b" },
            { "the same size: its edge may show through", Quad(Cover), Quad(Cover, opaque: true), "a b" },
            { "under a quad not known to be opaque", Quad(under), Quad(Cover), "a b" },
            { "under a translucent one", Quad(under), faded, "a b" },
            { "under a turned one", Quad(under), rotated, "a b" },
            { "under one whose texture is not up yet", Quad(under), Quad(Cover, new Texture("page", 512, 512), opaque: true), "a b" },
            { "under an opaque quad too small to count", Quad(new Rect(150, 150, 20, 20)), Quad(new Rect(140, 140, 40, 40), opaque: true), "a b" },
            // A part of a page, stretched 10x: a sample near its edge blends in the texel beside it.
            { "near a stretched part's edge", Quad(new Rect(103, 103, 100, 100)), Quad(Cover, texture, opaque: true, new Rect(10, 10, 40, 30)), "a b" },
            { "well inside a stretched part", Quad(new Rect(110, 110, 100, 100)), Quad(Cover, texture, opaque: true, new Rect(10, 10, 40, 30)), "b" },
            { "a whole stretched texture has no such edge", Quad(new Rect(102, 102, 100, 100)), Quad(Cover, new Texture("white", 1, 1) { Native = new object() }, opaque: true, new Rect(0, 0, 1, 1)), "b" },
            { "off the window", Quad(new Rect(1002, 0, 50, 50)), Quad(new Rect(0, 0, 10, 10)), "b" },
            { "partly on the window", Quad(new Rect(990, -20, 50, 50)), Quad(new Rect(0, 0, 10, 10)), "a b" },
        };
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_item_is_left_out_only_where_it_cannot_show(string why, DrawItem first, DrawItem second, string kept)
    {
        Assert.True(kept == string.Join(" ", Kept(first, second)), why);
    }

    [Fact]
    public void A_list_for_a_window_of_no_size_keeps_what_lies_off_it()
    {
        // In a window 1000 wide this quad would go. With a size of zero there is no window edge to
        // judge by, so it has to stay.
        Assert.Equal(new[] { "a" }, Kept(0, 0, Quad(new Rect(1002, 0, 50, 50))));
    }

    [Fact]
    public void What_an_opaque_quad_hides_stays_hidden_under_the_quads_above_it_and_the_order_holds()
    {
        // c hides a but not b beside it; d and e, drawn after c, show over it.
        var kept = Kept(Quad(new Rect(150, 150, 50, 50)), Quad(new Rect(600, 100, 50, 50)), Quad(Cover, opaque: true), Quad(new Rect(160, 160, 50, 50)), Quad(new Rect(180, 180, 10, 10)));
        Assert.Equal(new[] { "b", "c", "d", "e" }, kept);
    }

    [Fact]
    public void Only_the_middle_of_an_opaque_sliced_image_and_a_plain_opaque_rectangle_hide()
    {
        var rt = new Runtime();
        // A quad whose texture is not up hides nothing, and plain has no sprite of its own, so the
        // shared white texture must count as uploaded.
        rt.Graphics.White.Native = new object();
        var root = rt.ActiveScene.Create("root");
        root.Transform.Stretch();
        var behind = Add(root, "behind", new Rect(340, 340, 100, 100));
        var corner = Add(root, "corner", new Rect(300, 300, 20, 20));
        var texture = Uploaded(64);
        var card = Add(root, "card", new Rect(300, 300, 400, 400));
        // The 16-texel borders are left out of the hiding area. corner starts at the card's own
        // corner, 300, 300, and stays; behind starts 40 units further in, under the middle, and
        // goes.
        card.sprite = new Sprite("card", texture, new Rect(0, 0, 64, 64), 1f, new Vector4(16, 16, 16, 16));
        card.type = ImageType.Sliced;
        card.opaque = true;
        rt.Step(0f);
        Assert.DoesNotContain(rt.DrawList.Items.ToArray(), i => i.owner == behind.SceneObject);
        Assert.Contains(rt.DrawList.Items.ToArray(), i => i.owner == corner.SceneObject);

        // A plain rectangle of an opaque colour hides what is under it; a clear one does not.
        var plain = Add(root, "plain", new Rect(0, 0, 1920, 1080));
        rt.Step(0f);
        Assert.Equal("plain", Assert.Single(rt.DrawList.Items.ToArray()).owner!.name);
        plain.color = Color.white.WithAlpha(0.5f);
        rt.Step(0f);
        // Distinct is needed because a sliced card can put several items in the list under one
        // owner. behind is still missing: the card hides it whatever plain does.
        Assert.Equal(new[] { "corner", "card", "plain" }, rt.DrawList.Items.ToArray().Select(i => i.owner!.name).Distinct());
    }

    private static Image Add(SceneObject parent, string name, Rect at)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Place(Vector2.Zero, at.position, at.size);
        return o.AddComponent<Image>();
    }
}
