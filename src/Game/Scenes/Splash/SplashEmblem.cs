using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Services;

/// <summary>
/// The bakery's emblem as the first screen paints it on the CPU, before any content has loaded:
/// a cupcake with a cherry in a scalloped butter medallion, outlined in cocoa like the generated
/// art. Shapes are signed distances, laid over each other back to front.
/// </summary>
public static class SplashEmblem
{
    public const int SIZE = 360;

    private const float OUTLINE = 8f;
    private static readonly Vector2 Centre = new(SIZE / 2f, SIZE / 2f);
    private static readonly Color Gold = Color.Hex("#F5B82E");
    private static readonly Color Cherry = Color.Hex("#E03A48");
    private static readonly Color Icing = Color.Hex("#F7A1B8");

    public static Texture Paint(IGraphics graphics) =>
        graphics.PaintTexture("splash_emblem", SIZE, SIZE, rgba =>
        {
            for (var y = 0; y < SIZE; y++)
                for (var x = 0; x < SIZE; x++)
                {
                    var c = PixelAt(new Vector2(x + 0.5f, y + 0.5f));
                    if (c.a > 0f) PixelArt.Put(rgba, SIZE, x, y, c);
                }
        });

    private static Color PixelAt(Vector2 p)
    {
        var q = p - Centre;
        var t = p.Y / SIZE;
        var c = Color.clear;

        // A soft shadow under the medallion, then the scalloped badge and its cream face.
        var angle = MathF.Atan2(q.Y, q.X);
        var scallop = q.Length() - (162f + 7f * MathF.Cos(angle * 24f));
        var shadow = (q - new Vector2(0, 10)).Length() - 168f;
        c = Over(c, BakeryPalette.outline.WithAlpha(0.25f * Math.Clamp(-shadow / 12f, 0f, 1f)));
        c = Over(c, Shape(scallop, Color.Lerp(Color.Hex("#FFE59A"), Gold, t)));
        c = Over(c, Shape(q.Length() - 124f, Color.Lerp(BakeryPalette.cream, Color.Hex("#FFE9B8"), t), 6f));

        // The wrapper: a trapezoid with darker pleats.
        var wrapper = Trapezoid(q, top: 10f, bottom: 96f, topHalf: 68f, bottomHalf: 50f);
        var pleat = MathF.Abs(((q.X / 17f) % 1f + 1f) % 1f - 0.5f) < 0.14f;
        var wrapperColour = pleat ? Color.Hex("#D9708C") : Color.Lerp(BakeryPalette.strawberry, Color.Hex("#E47C98"), t);
        c = Over(c, Shape(wrapper, wrapperColour));

        // The frosting: a cloud of circles on a flat base, with a lighter crown.
        var cloud = MathF.Min(
            MathF.Min(MathF.Min(Circle(q, new Vector2(-50, -2), 30), Circle(q, new Vector2(50, -2), 30)),
                MathF.Min(Circle(q, new Vector2(-26, -30), 36), Circle(q, new Vector2(26, -30), 36))),
            MathF.Min(MathF.Min(Circle(q, new Vector2(0, -54), 36), Circle(q, new Vector2(0, -20), 34)),
                PixelArt.RoundedBox(q - new Vector2(0, 1), new Vector2(78, 21), 12)));
        c = Over(c, Shape(cloud, Color.Lerp(Color.Hex("#FFD0DC"), Icing, Math.Clamp((q.Y + 90) / 110, 0f, 1f))));
        var shine = Circle(q, new Vector2(-22, -52), 14);
        c = Over(c, Color.white.WithAlpha(0.55f * Math.Clamp(0.5f - shine, 0f, 1f)));

        // The cherry and its stalk.
        var stalk = Segment(q, new Vector2(4, -98), new Vector2(18, -128)) - 4f;
        c = Over(c, Shape(stalk, BakeryPalette.outline, 0f));
        c = Over(c, Shape(Circle(q, new Vector2(0, -96), 20), Cherry));
        var glint = Circle(q, new Vector2(-7, -103), 6);
        c = Over(c, Color.white.WithAlpha(0.8f * Math.Clamp(0.5f - glint, 0f, 1f)));
        return c;
    }

    /// <summary>A filled shape inside a cocoa outline band, anti-aliased over a pixel; clear outside.</summary>
    private static Color Shape(float d, Color fill, float outline = OUTLINE)
    {
        var coverage = Math.Clamp(0.5f - d, 0f, 1f);
        if (coverage <= 0f) return Color.clear;
        var c = outline > 0f ? Color.Lerp(fill, BakeryPalette.outline, Math.Clamp(d + outline + 0.5f, 0f, 1f)) : fill;
        return c.WithAlpha(c.a * coverage);
    }

    private static Color Over(Color under, Color over)
    {
        var a = over.a + under.a * (1f - over.a);
        if (a <= 0f) return Color.clear;
        float Mix(float o, float u) => (o * over.a + u * under.a * (1f - over.a)) / a;
        return new Color(Mix(over.r, under.r), Mix(over.g, under.g), Mix(over.b, under.b), a);
    }

    private static float Circle(Vector2 p, Vector2 centre, float radius) => (p - centre).Length() - radius;

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var h = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return (p - a - ab * h).Length();
    }

    /// <summary>Distance (exact along the edges, close enough at the corners) to a trapezoid symmetric about x = 0.</summary>
    private static float Trapezoid(Vector2 p, float top, float bottom, float topHalf, float bottomHalf)
    {
        var side = new Vector2(bottomHalf - topHalf, bottom - top);
        var normal = Vector2.Normalize(new Vector2(side.Y, -side.X));
        var slanted = Vector2.Dot(new Vector2(MathF.Abs(p.X) - topHalf, p.Y - top), normal);
        return MathF.Max(MathF.Max(top - p.Y, p.Y - bottom), slanted);
    }
}
