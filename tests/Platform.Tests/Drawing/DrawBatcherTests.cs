using System.Numerics;
using Sugarcrumb.Platform.Drawing;

namespace Sugarcrumb.Platform.Tests.Drawing;

public class DrawBatcherTests
{
    private static readonly Texture Trays = new("trays", 64, 64);
    private static readonly Texture Goods = new("goods", 64, 64);
    private static readonly Texture Other = new("other", 64, 64);

    private static DrawItem Quad(Texture texture, float x, float y, float w, float h, DrawKind kind = DrawKind.Sprite, float rotation = 0f, Rect? clip = null) => new()
    {
        kind = kind, texture = texture, position = new Vector2(x, y), size = new Vector2(w, h), rotation = rotation,
        clip = clip ?? DrawContext.NO_CLIP, color = Color.white,
    };

    private static DrawItem Label(string text, float x, float y) => new()
    {
        kind = DrawKind.Text, text = text, position = new Vector2(x, y), size = new Vector2(60, 20), fontSize = 20, clip = DrawContext.NO_CLIP, color = Color.white,
    };

    private static DrawList List(params DrawItem[] items)
    {
        var list = new DrawList { ScreenWidth = 1920, ScreenHeight = 1080 };
        foreach (var item in items) list.Add(item);
        return list;
    }

    /// <summary>How many times the texture (or the labels' picture, or the clip) changes along the order: the batches a renderer sees.</summary>
    private static int Switches(DrawList list, ReadOnlySpan<int> order)
    {
        var switches = 0;
        (object? key, Rect clip) last = default;
        for (var i = 0; i < order.Length; i++)
        {
            var item = list.Items[order[i]];
            (object? key, Rect clip) key = (item.kind == DrawKind.Text ? "text" : item.kind == DrawKind.RadialSprite ? order[i] : item.texture, item.clip);
            if (i == 0 || !Equals(key, last)) switches++;
            last = key;
        }
        return switches;
    }

    [Fact]
    public void Display_slots_side_by_side_draw_as_one_batch_of_trays_one_of_goods_and_one_of_labels()
    {
        var items = new List<DrawItem>();
        for (var slot = 0; slot < 8; slot++)
        {
            var x = 40 + slot * 220;
            items.Add(Quad(Trays, x, 600, 200, 120));
            items.Add(Quad(Goods, x + 20, 560, 160, 120));
            items.Add(Label("$4.50", x + 60, 690));
        }
        var list = List([Quad(Other, 0, 0, 1920, 1080), .. items]);

        var order = new DrawBatcher().Order(list);

        Assert.Equal(25, list.TextureSwitches());
        Assert.Equal(4, Switches(list, order));
        // The room first; in each batch the slots keep their order.
        Assert.Equal([0, 1, 4, 7], order.ToArray().Take(4));
    }

    [Theory]
    // A tray over goods that sit over another tray: the second tray can't join the first.
    [InlineData(3, new float[] { 0, 0, 100, 100, /**/ 50, 0, 100, 100, /**/ 100, 0, 100, 100 })]
    // Apart, the second tray joins the first across the goods.
    [InlineData(2, new float[] { 0, 0, 100, 100, /**/ 300, 0, 100, 100, /**/ 600, 0, 100, 100 })]
    public void An_item_only_moves_down_past_what_it_does_not_touch(int batches, float[] rects)
    {
        var list = List(Quad(Trays, rects[0], rects[1], rects[2], rects[3]), Quad(Goods, rects[4], rects[5], rects[6], rects[7]),
            Quad(Trays, rects[8], rects[9], rects[10], rects[11]));

        Assert.Equal(batches, Switches(list, new DrawBatcher().Order(list)));
    }

    /// <summary>Timers drawn from the glyphs beside prices drawn from their pictures: each kind gathers in a batch of its own.</summary>
    [Fact]
    public void Labels_batch_by_the_picture_they_are_drawn_from()
    {
        var items = new List<DrawItem>();
        for (var slot = 0; slot < 8; slot++)
        {
            items.Add(Quad(Trays, 40 + slot * 220, 600, 200, 120));
            items.Add(Label(slot % 2 == 0 ? "$4.50" : "0:41", 100 + slot * 220, 690));
        }
        var list = List(items.ToArray());
        var batcher = new DrawBatcher();

        batcher.Order(list);
        Assert.Equal(2, batcher.Batches);

        batcher.TextPlacement = index => new TextPlacement(list.Items[index].text == "0:41" ? -2 : -1, DrawBatcher.Bounds(list.Items[index]));
        var order = batcher.Order(list).ToArray();
        Assert.Equal(3, batcher.Batches);
        Assert.Equal([1, 5, 9, 13, 3, 7, 11, 15], order.Skip(8));
    }

    /// <summary>
    /// A price under the goods of one shelf, just above the next shelf's tray: bounded as any label
    /// it seems to reach the tray, as the rectangle its picture covers it does not, and the trays batch.
    /// </summary>
    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 3)]
    public void A_label_placed_by_the_host_blocks_only_what_its_picture_covers(bool placed, int batches)
    {
        var price = Label("x12", 100, 332);
        price.size = new Vector2(50, 28);
        price.fontSize = 28;
        var list = List(Quad(Trays, 80, 245, 290, 98), Quad(Goods, 100, 220, 200, 90), price, Quad(Trays, 80, 395, 290, 98), Quad(Goods, 200, 370, 100, 90));
        var batcher = new DrawBatcher();
        if (placed) batcher.TextPlacement = index => new TextPlacement(-1, new Rect(97, 329, 60, 50));

        batcher.Order(list);

        Assert.Equal(batches, batcher.Batches);
    }

    /// <summary>Pictures the host put on one texture share its key, so they batch as one texture would.</summary>
    [Fact]
    public void Textures_sharing_a_batch_key_batch_together()
    {
        var glow = new Texture("glow", 8, 8);
        var steam = new Texture("steam", 8, 8) { BatchKey = glow.BatchKey };
        var list = List(Quad(glow, 0, 0, 100, 100), Quad(steam, 50, 50, 100, 100), Quad(glow, 100, 100, 100, 100));
        var batcher = new DrawBatcher();

        batcher.Order(list);

        Assert.Equal(1, batcher.Batches);
    }

    [Fact]
    public void Pies_and_clipped_items_keep_their_own_batches()
    {
        var clip = new Rect(0, 0, 500, 500);
        var list = List(
            Quad(Trays, 0, 0, 50, 50, DrawKind.RadialSprite), Quad(Trays, 100, 0, 50, 50, DrawKind.RadialSprite),
            Quad(Goods, 200, 0, 50, 50, rotation: 0.3f, clip: clip), Quad(Goods, 300, 0, 50, 50),
            Quad(Goods, 400, 0, 50, 50, rotation: 0.3f, clip: clip));

        var batcher = new DrawBatcher();
        var order = batcher.Order(list);

        Assert.Equal(4, batcher.Batches);
        Assert.Equal([0, 1, 2, 4, 3], order.ToArray());
    }

    /// <summary>
    /// Random piles of quads, turned and not, and labels, over a few textures: every pair that
    /// could overlap keeps its order, and every item is drawn once.
    /// </summary>
    [Fact]
    public void Whatever_the_pile_overlapping_items_keep_their_order()
    {
        var random = new Random(7);
        var textures = new[] { Trays, Goods, Other };
        var batcher = new DrawBatcher();
        for (var round = 0; round < 200; round++)
        {
            var items = new DrawItem[random.Next(1, 120)];
            for (var i = 0; i < items.Length; i++)
            {
                var (x, y) = (random.NextSingle() * 2100 - 100, random.NextSingle() * 1200 - 60);
                items[i] = random.Next(5) == 0 ? Label("Croissant", x, y)
                    : Quad(textures[random.Next(textures.Length)], x, y, 10 + random.NextSingle() * 300, 10 + random.NextSingle() * 200,
                        rotation: random.Next(4) == 0 ? random.NextSingle() * 3f : 0f);
            }
            var list = List(items);

            var order = batcher.Order(list).ToArray();

            Assert.Equal(Enumerable.Range(0, items.Length), order.Order());
            var place = new int[items.Length];
            for (var k = 0; k < order.Length; k++) place[order[k]] = k;
            for (var i = 0; i < items.Length; i++)
                for (var j = i + 1; j < items.Length; j++)
                    if (DrawBatcher.Bounds(items[i]).Overlaps(DrawBatcher.Bounds(items[j])))
                        Assert.True(place[i] < place[j], $"round {round}: item {i} was drawn over {j}, which covers it");
        }
    }

    [Fact]
    public void A_turned_quad_is_bounded_by_all_four_corners()
    {
        var bounds = DrawBatcher.Bounds(Quad(Trays, 100, 100, 100, 50, rotation: MathF.PI / 2));

        // Turned a quarter clockwise about its top-left corner, it hangs down and to the left.
        Assert.InRange(bounds.x, 48, 50);
        Assert.InRange(bounds.xMax, 100, 102);
        Assert.InRange(bounds.yMax, 200, 202);
    }
}
