using ContentBuilder.Drawing;
using ContentBuilder.Sprites;
using SkiaSharp;

namespace ContentBuilder.Packs;

/// <summary>The egg hunt's eggs as layers the game combines: per shape a body (white with its shading,
/// tinted with the shape colour), a trim line (white, tinted with the line colour) and the outline with
/// highlight and shadow (drawn untinted, on top); and per shape each pattern at each tilt, already
/// clipped to the egg (white, tinted with the line colour). The game's renderer clips only by
/// rectangles, so the egg's outline is cut here once instead of masked every frame; each egg is then
/// four quads of one atlas. Every layer is centred on the egg.</summary>
internal static class EggArt
{
    /// <summary>
    /// The largest contour must fit with its shadow: Tall reaches from y 16 to y 216, and its
    /// shadow is centred at y 226 of 240.
    /// </summary>
    public const int Width = 192;
    public const int Height = 240;
    /// <summary>
    /// Larger than an egg so that a tilted pattern still reaches the edges: the half size is 136,
    /// while the farthest contour point, on Tall, lies 100 from the centre.
    /// </summary>
    public const int PatternSize = 272;

    /// <summary>Shape name, half width and half height of the egg, and how much narrower its top is.</summary>
    public static readonly (string Name, float Rx, float Ry, float Point)[] Shapes =
    [
        ("Classic", 70, 94, 0.16f),
        ("Round", 80, 86, 0.1f),
        ("Tall", 60, 100, 0.2f),
    ];

    /// <summary>
    /// Each name is both the sprite's suffix and a case label in Pattern, so a new name needs a
    /// case there or drawing it throws.
    /// </summary>
    public static readonly string[] Patterns = ["Zigzag", "Dots", "Stripes", "Waves", "Flowers", "Stars"];

    /// <summary>The layers drawn from the shape alone, each a sprite suffix; the pattern goes between the shape and the line.</summary>
    public static readonly string[] Layers = ["Shape", "Line", "Outline"];

    /// <summary>The tilts, in degrees, each pattern is cut at; an egg takes the one nearest its drawn tilt.</summary>
    public static readonly int[] Tilts = [-15, 0, 15];

    /// <summary>The sprite of a pattern cut to a shape at a tilt.</summary>
    public static string PatternSprite(string shape, string pattern, int tilt) => $"Spring_EggPattern_{shape}_{pattern}_{tilt}";

    /// <summary>
    /// The egg's centre is (96, 116), 4 above the canvas middle, which leaves room for the ground
    /// shadow below.
    /// </summary>
    private const float Cx = Width / 2f, Cy = Height / 2f - 4;

    public static IEnumerable<SpriteDef> Sprites(string atlas)
    {
        foreach (var shape in Shapes)
        {
            var s = shape;
            yield return PackArt.Piece(atlas, $"Spring_Egg_{s.Name}_Shape", Width, Height, c => Body(c, s, Cx, Cy, Palette.White));
            yield return PackArt.Piece(atlas, $"Spring_Egg_{s.Name}_Line", Width, Height, c => Trim(c, s, Cx, Cy, Palette.White));
            yield return PackArt.Piece(atlas, $"Spring_Egg_{s.Name}_Outline", Width, Height, c => Outline(c, s, Cx, Cy, true));
        }
        foreach (var shape in Shapes)
        {
            foreach (string pattern in Patterns)
            {
                foreach (int tilt in Tilts)
                {
                    var (s, p, t) = (shape, pattern, tilt);
                    yield return PackArt.Piece(atlas, PatternSprite(s.Name, p, t), Width, Height, c => ClippedPattern(c, s, p, t, Palette.White));
                }
            }
        }
    }

    private static void ClippedPattern(SKCanvas c, (string Name, float Rx, float Ry, float Point) s, string pattern, float tilt, SKColor tint)
    {
        using SKPath mask = Path(s, Cx, Cy);
        c.Save();
        c.ClipPath(mask, SKClipOperation.Intersect, true);
        c.RotateDegrees(tilt, Cx, Cy);
        Pattern(c, pattern, Cx, Cy, tint);
        c.Restore();
    }

    public static SKPath Path((string Name, float Rx, float Ry, float Point) s, float cx, float cy)
    {
        var p = new SKPath();
        const int steps = 120;
        for (int i = 0; i <= steps; i++)
        {
            float t = i * 2 * MathF.PI / steps;
            // The cosine factor narrows the upper half and widens the lower one by the same share.
            // For Classic at 60 degrees x is 70 * 0.866 * 0.92, about 56 from the centre; at 120
            // degrees the factor is 1.08 and x is about 65. The angle starts at the top and runs
            // clockwise.
            float x = cx + s.Rx * MathF.Sin(t) * (1 - s.Point * MathF.Cos(t)), y = cy - s.Ry * MathF.Cos(t);
            if (i == 0)
            {
                p.MoveTo(x, y);
            }
            else
            {
                p.LineTo(x, y);
            }
        }
        p.Close();
        return p;
    }

    /// <summary>A finished egg in the given colours, for the promo and the basket.</summary>
    public static void Egg(SKCanvas c, int shape, string pattern, float cx, float cy, float scale, float tilt, SKColor colour, SKColor line)
    {
        var s = Shapes[shape];
        c.Save();
        c.Translate(cx, cy);
        c.Scale(scale);
        c.Translate(-Cx, -Cy);
        Body(c, s, Cx, Cy, colour);
        ClippedPattern(c, s, pattern, tilt, line);
        Trim(c, s, Cx, Cy, line);
        Outline(c, s, Cx, Cy, false);
        c.Restore();
    }

    private static void Body(SKCanvas c, (string Name, float Rx, float Ry, float Point) s, float cx, float cy, SKColor tint)
    {
        using SKPath egg = Path(s, cx, cy);
        // Shading is a multiple of the tint, so a white body gets plain greys (255 becomes 204
        // here) that can be tinted later.
        Ink.Fill(c, egg, tint, Shade(tint, 0.8f));
        // A soft shade down the right side gives the egg its roundness.
        c.Save();
        c.ClipPath(egg, SKClipOperation.Intersect, true);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s.Rx * 0.25f);
        using var paint = new SKPaint { IsAntialias = true, Color = Shade(tint, 0.72f).WithAlpha(0xA0), MaskFilter = blur };
        // The oval runs to 1.3 half widths, past the egg's right side, and its blur spreads
        // further; the clip above cuts both off at the contour.
        c.DrawOval(new SKRect(cx + s.Rx * 0.35f, cy - s.Ry * 0.6f, cx + s.Rx * 1.3f, cy + s.Ry * 1.1f), paint);
        c.Restore();
    }

    private static void Trim(SKCanvas c, (string Name, float Rx, float Ry, float Point) s, float cx, float cy, SKColor tint)
    {
        // Taking 16 off both radii keeps the trim line inside the contour with the same
        // pointedness.
        var inner = (s.Name, s.Rx - 16, s.Ry - 16, s.Point);
        using SKPath ring = Path(inner, cx, cy + 2);
        // Round caps add half the stroke width at each end, so a dash of 18 shows as about 24 and
        // the gap of 12 as about 6.
        using var dash = SKPathEffect.CreateDash([18, 12], 0);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round, Color = tint, PathEffect = dash };
        c.DrawPath(ring, paint);
    }

    private static void Outline(SKCanvas c, (string Name, float Rx, float Ry, float Point) s, float cx, float cy, bool shadow)
    {
        using SKPath egg = Path(s, cx, cy);
        // Only the layer sprite carries the shadow; Egg passes false, so an egg placed in a scene
        // brings none along.
        if (shadow)
        {
            Ink.GroundShadow(c, cx, cy + s.Ry + 10, s.Rx * 1.7f, 16);
        }
        Ink.Highlight(c, egg, 1.3f);
        Ink.Outline(c, egg, Ink.Line);
    }

    /// <summary>
    /// Scales the colour channels, drops the fraction and keeps alpha. The factor has to stay
    /// within 0 to 1, as a larger one could take a channel past 255.
    /// </summary>
    private static SKColor Shade(SKColor c, float f) =>
        new((byte)(c.Red * f), (byte)(c.Green * f), (byte)(c.Blue * f), c.Alpha);

    /// <summary>
    /// Draws one pattern upright around (cx, cy) and does no clipping of its own: the sprite's
    /// canvas edge or the caller's clip ends it.
    /// </summary>
    private static void Pattern(SKCanvas c, string pattern, float cx, float cy, SKColor tint)
    {
        float half = PatternSize / 2f;
        switch (pattern)
        {
            case "Zigzag":
                foreach (float dy in new[] { -44f, 40f })
                {
                    using var zig = new SKPath();
                    zig.MoveTo(cx - half, cy + dy);
                    for (int i = 0; i <= 12; i++)
                    {
                        // Points sit at half steps of about 22.7, alternately 16 above and 16
                        // below the row's line; the last lands at 12.5 steps, beyond the right
                        // edge.
                        zig.LineTo(cx - half + (i + 0.5f) * PatternSize / 12f, cy + dy + (i % 2 == 0 ? -16 : 16));
                    }
                    Ink.Stroke(c, zig, 14, tint);
                }
                break;
            case "Dots":
                for (int row = -4; row <= 4; row++)
                {
                    // Odd rows shift by half a column. For negative odd rows the remainder is -1,
                    // which also differs from 0, so they shift too.
                    for (int col = -4; col <= 4; col++)
                    {
                        using SKPath dot = Ink.Circle(cx + col * 36 + (row % 2 == 0 ? 0 : 18), cy + row * 32, 9);
                        Ink.Fill(c, dot, tint);
                    }
                }
                break;
            case "Stripes":
                foreach (float dy in new[] { -56f, 0f, 56f })
                {
                    Ink.Line2(c, cx - half, cy + dy, cx + half, cy + dy, dy == 0 ? 22 : 12, tint);
                }
                break;
            case "Waves":
                foreach (float dy in new[] { -60f, -12f, 36f, 84f })
                {
                    using var wave = new SKPath();
                    wave.MoveTo(cx - half, cy + dy);
                    // Eight arcs of 34 fill the width of 272. A control point 18 up lifts each
                    // crest by half of that, 9.
                    for (float x = -half; x < half; x += 34)
                    {
                        wave.QuadTo(cx + x + 17, cy + dy - 18, cx + x + 34, cy + dy);
                    }
                    Ink.Stroke(c, wave, 9, tint);
                }
                break;
            case "Flowers":
            case "Stars":
                for (int row = -2; row <= 2; row++)
                {
                    for (int col = -3; col <= 2; col++)
                    {
                        // Even rows run from -140 to 140 around the centre and odd ones from -168
                        // to 112, which staggers the marks.
                        float fx = cx + col * 56 + (row % 2 == 0 ? 28 : 0), fy = cy + row * 56;
                        using SKPath mark = pattern == "Stars" ? UiKit.StarPath(fx, fy, 15) : Blossom(fx, fy);
                        Ink.Fill(c, mark, tint);
                    }
                }
                break;
            default:
                throw new ArgumentException("Unknown egg pattern: " + pattern, nameof(pattern));
        }
    }

    private static SKPath Blossom(float x, float y)
    {
        var flower = new SKPath();
        for (int k = 0; k < 5; k++)
        {
            float a = k * 2 * MathF.PI / 5;
            // Petals of radius 8 sit 10 from the middle: neighbours overlap, but none reaches the
            // centre, so a small hole stays there.
            flower.AddCircle(x + MathF.Cos(a) * 10, y + MathF.Sin(a) * 10, 8);
        }
        return flower;
    }
}
