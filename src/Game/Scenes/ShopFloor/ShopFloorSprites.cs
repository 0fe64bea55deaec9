/*
 * Paints small sprites at run time from signed-distance functions. Create runs the constructor,
 * which describes each picture as a distance function plus two gradient colours, directly or
 * through Card and JarContents, and hands it to Shape. Shape samples that function at each pixel
 * centre to get edge, outline and fill, then wraps the texture in a Sprite. Coordinates are pixels
 * of the picture's own texture with y running down, so a shape has to be redrawn if its texture
 * size changes. The textures collect in one list, which Release empties when the view is done with
 * them.
 */
using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Services;

/// <summary>
/// The shop floor's stand-in pictures, drawn on the CPU until the generated atlases are loaded:
/// the goods' piece shapes (near-white, so a tint gives them the product's colour), the order
/// arrow, the price badge, the carousel cards and the tip jar's seven fill levels. Each is a
/// signed-distance shape with a soft vertical gradient, the cocoa outline and a highlight.
/// </summary>
public sealed class ShopFloorSprites
{
    /// <summary>
    /// Measured inwards from the shape's edge, so a thicker outline eats into the fill and doesn't
    /// enlarge the picture.
    /// </summary>
    private const int OUTLINE = 4;
    /// <summary>
    /// Shape adds each texture it paints, which is how Release finds them without going through the
    /// sprite fields.
    /// </summary>
    private readonly List<Texture> textures = new();

    private ShopFloorSprites(IGraphics graphics)
    {
        var light = Color.white;
        var shade = Color.Hex("#D9D2CA");
        round = Shape(graphics, "shop_piece_round", 64, 64, p => Circle(p, new Vector2(32, 34), 27), light, shade);
        // The upper tier ends at y 38, inside the lower one that starts at y 30; the dark line
        // around y 40 covers the join.
        cake = Shape(graphics, "shop_piece_cake", 96, 80, p => Union(
            RoundedBox(p, new Vector2(48, 52), new Vector2(40, 22), 10),
            RoundedBox(p, new Vector2(48, 26), new Vector2(30, 12), 10)), light, shade,
            glyph: p => MathF.Abs(p.Y - 40) < 2.5f && MathF.Abs(p.X - 48) < 38);
        loaf = Shape(graphics, "shop_piece_loaf", 96, 60, p => Ellipse(p, new Vector2(48, 32), new Vector2(42, 24)), light, shade,
            glyph: p => ScoreLine(p, 34) || ScoreLine(p, 50) || ScoreLine(p, 66));
        bottle = Shape(graphics, "shop_piece_bottle", 44, 96, p => Union(
            RoundedBox(p, new Vector2(22, 62), new Vector2(17, 30), 8),
            RoundedBox(p, new Vector2(22, 20), new Vector2(7, 14), 4)), light, shade,
            glyph: p => MathF.Abs(p.Y - 58) < 7 && MathF.Abs(p.X - 22) < 15);
        // Bars six pixels wide, dark then plain, make the fold: x 0 to 6 is dark, 6 to 12 is not.
        bag = Shape(graphics, "shop_piece_bag", 64, 84, p => RoundedBox(p, new Vector2(32, 44), new Vector2(26, 36), 8), light, shade,
            glyph: p => p.Y < 18 && p.Y > 10 && ((int)(p.X / 6) % 2 == 0));
        arrow = Shape(graphics, "shop_arrow", 64, 72, p => Union(
            RoundedBox(p, new Vector2(32, 20), new Vector2(12, 18), 4),
            Triangle(p, new Vector2(6, 34), new Vector2(58, 34), new Vector2(32, 66))), light, shade);
        badge = Shape(graphics, "shop_badge", 80, 80, p => Scallop(p, new Vector2(40, 40), 33, 10), light, shade);
        // The box starts 4 pixels in and its corner radius is 14, so a border of 18 holds the
        // whole corner and only straight edges stretch.
        label = Shape(graphics, "shop_label", 80, 40, p => RoundedBox(p, new Vector2(40, 20), new Vector2(36, 16), 14), BakeryPalette.cream, Color.Hex("#F5E2C2"), sliced: 18);
        cardAvailable = Card(graphics, "shop_card_available", Color.Hex("#FFF8EC"), Color.Hex("#FFE3A8"));
        cardComplete = Card(graphics, "shop_card_complete", Color.Hex("#EFFAF6"), Color.Hex("#BFE8DC"));
        cardLocked = Card(graphics, "shop_card_locked", Color.Hex("#EEEAE6"), Color.Hex("#CFC8C1"));
        for (var level = 1; level <= JAR_LEVELS; level++) jarLevels[level - 1] = JarContents(graphics, level);
    }

    /// <summary>
    /// The view builder's tip jar reads seven entries by index and asks the atlas for as many
    /// fills, so change this together with BuildTipJar.
    /// </summary>
    public const int JAR_LEVELS = 7;

    public readonly Sprite round, cake, loaf, bottle, bag, arrow, badge, label;
    public readonly Sprite cardAvailable, cardComplete, cardLocked;

    /// <summary>The tip jar's contents, emptiest first.</summary>
    public readonly Sprite[] jarLevels = new Sprite[JAR_LEVELS];

    public static ShopFloorSprites Create(IGraphics graphics) => new(graphics);

    /// <summary>
    /// The sprites still point at the released textures, so nothing may draw them afterwards. A
    /// second call finds an empty list and releases nothing.
    /// </summary>
    public void Release(IGraphics graphics)
    {
        foreach (var texture in textures) graphics.Release(texture);
        textures.Clear();
    }

    private Sprite Card(IGraphics graphics, string name, Color top, Color bottom)
    {
        const int SIZE = 96;
        // The corner ends at 2 + 28 = 30 pixels; the border of 34 keeps it unstretched and leaves
        // 28 pixels in the middle to stretch.
        return Shape(graphics, name, SIZE, SIZE, p => RoundedBox(p, new Vector2(SIZE / 2f), new Vector2(SIZE / 2f - 2), 28), top, bottom, sliced: 34);
    }

    /// <summary>Coins heaped to a level of the jar: a gold mound with a few coin rims.</summary>
    private Sprite JarContents(IGraphics graphics, int level)
    {
        const int W = 96, H = 120;
        // Level 1 gives a mound about 28 pixels high and level 7 one of 110, which leaves its flat
        // top at y 4.
        var height = 14f + (H - 24f) * level / JAR_LEVELS;
        var top = H - 6 - height;
        return Shape(graphics, "shop_jar_" + level, W, H,
            p => Union(RoundedBox(p, new Vector2(W / 2f, H - 6 - height / 2f), new Vector2(W / 2f - 6, height / 2f), 10),
                Ellipse(p, new Vector2(W / 2f, top + 4), new Vector2(W / 2f - 14, 10))),
            Color.Hex("#FFE27A"), Color.Hex("#D9A93A"),
            glyph: p => p.Y > top + 14 && (int)(p.Y - top) % 16 == 0 && MathF.Abs(p.X - W / 2f) < W / 2f - 14);
    }

    // ---- shapes (signed distance, negative inside) -----------------------------------------

    private static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    /// <summary>
    /// An approximation: exactly zero on the edge, but scaled by the smaller radius, so it grows
    /// too slowly along the longer axis. The loaf (42 by 24) therefore gets an outline about 7
    /// pixels thick at its ends instead of 4.
    /// </summary>
    private static float Ellipse(Vector2 p, Vector2 c, Vector2 r)
    {
        var q = (p - c) / r;
        return (q.Length() - 1f) * MathF.Min(r.X, r.Y);
    }

    private static float RoundedBox(Vector2 p, Vector2 c, Vector2 half, float radius) => PixelArt.RoundedBox(p - c, half, radius);

    /// <summary>
    /// A point is inside only when it is inside all three edges, so the largest distance decides.
    /// </summary>
    private static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
        => MathF.Max(MathF.Max(Edge(p, a, b), Edge(p, b, c)), Edge(p, c, a));

    // Distance outside the edge a→b of a triangle wound clockwise on screen (y down).
    private static float Edge(Vector2 p, Vector2 a, Vector2 b)
    {
        // The normal points outwards only for this winding: the arrow's top edge, from (6, 34) to
        // (58, 34), gives (0, -1), which is up. Reversed corners would turn inside and outside
        // around.
        var n = Vector2.Normalize(new Vector2(b.Y - a.Y, a.X - b.X));
        return Vector2.Dot(p - a, n);
    }

    /// <summary>
    /// The radius swings 3 pixels either way with the angle. The bumps must be a whole number, or
    /// the edge would jump where Atan2 wraps from π to -π.
    /// </summary>
    private static float Scallop(Vector2 p, Vector2 c, float r, int bumps)
    {
        var d = p - c;
        var angle = MathF.Atan2(d.Y, d.X);
        return d.Length() - (r + 3f * MathF.Cos(angle * bumps));
    }

    private static float Union(float a, float b) => MathF.Min(a, b);

    /// <summary>
    /// A slanted stroke that passes through x at y 32 and moves half a pixel right per row down,
    /// cut off outside y 18 to 38.
    /// </summary>
    private static bool ScoreLine(Vector2 p, float x) => MathF.Abs(p.X - x - (p.Y - 32) * 0.5f) < 2.2f && MathF.Abs(p.Y - 28) < 10;

    /// <summary>Rasterises a shape: gradient fill, outline band, a soft top-left highlight, glyph pixels in the outline colour.</summary>
    private Sprite Shape(IGraphics graphics, string name, int width, int height, Func<Vector2, float> sdf, Color top, Color bottom,
        Func<Vector2, bool>? glyph = null, int sliced = 0)
    {
        var rim = BakeryPalette.outline;
        var shine = new Vector2(width * 0.35f, height * 0.3f);
        var shineRadius = MathF.Min(width, height) * 0.28f;
        var texture = graphics.PaintTexture(name, width, height, rgba =>
        {
            for (var y = 0; y < height; y++)
            {
                var fill = Color.Lerp(top, bottom, (y + 0.5f) / height);
                for (var x = 0; x < width; x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    var d = sdf(p);
                    // Half a pixel either side of the edge fades from opaque to clear, which
                    // smooths it: a centre exactly on the edge gets 0.5.
                    var coverage = Math.Clamp(0.5f - d, 0f, 1f);
                    if (coverage <= 0f) continue;
                    var c = fill;
                    // Sliced pictures get no highlight, since stretching the middle would smear
                    // it.
                    if (sliced == 0)
                    {
                        var glow = Math.Clamp(1f - Vector2.Distance(p, shine) / shineRadius, 0f, 1f);
                        c = Color.Lerp(c, Color.white, glow * 0.55f);
                    }
                    // Glyphs go on before the outline, so one that reaches the edge is covered by
                    // the rim. Pixels outside the shape were skipped above, so a glyph can't spill
                    // over.
                    if (glyph != null && glyph(p)) c = Color.Lerp(c, rim, 0.75f);
                    // Full outline colour down to 3.5 pixels deep, none from 4.5, with a soft step
                    // between.
                    c = Color.Lerp(c, rim, Math.Clamp(d + OUTLINE + 0.5f, 0f, 1f));
                    PixelArt.Put(rgba, width, x, y, c.r, c.g, c.b, c.a * coverage);
                }
            }
        });
        textures.Add(texture);
        var border = sliced > 0 ? new Vector4(sliced) : Vector4.Zero;
        return new Sprite(name, texture, new Rect(0, 0, width, height), 1f, border);
    }
}
