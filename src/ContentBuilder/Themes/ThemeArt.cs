using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Themes;

/// <summary>Drawing helpers the theme pieces share: repeating motifs that wrap round a tile's edges,
/// speckles, and the lilac and rose the house palette mixes for themes.</summary>
internal static class ThemeArt
{
    public static readonly SKColor Lavender = Palette.Mix(Palette.Purple, Palette.White, 0.35f);
    public static readonly SKColor Rose = Palette.Mix(Palette.Strawberry, Palette.Cocoa, 0.3f);
    public static readonly SKColor Slate = Palette.Mix(Palette.Grey, Palette.Blue, 0.25f);

    /// <summary>Draws the motif at (x, y) and again one tile over in every direction, so a motif that
    /// crosses an edge comes back in on the other side and the tile repeats without a seam.</summary>
    public static void Wrapped(float tile, float x, float y, Action<float, float> draw)
    {
        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                draw(x + dx * tile, y + dy * tile);
            }
        }
    }

    public static void Rect(SKCanvas c, float x, float y, float w, float h, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        c.DrawRect(x, y, w, h, paint);
    }

    /// <summary>Small seeded dots of the given colours over a rectangle (granite, terrazzo, stucco).</summary>
    public static void Speckles(SKCanvas c, Rng rng, float x, float y, float w, float h, int count, float size, SKColor[] colours)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (int i = 0; i < count; i++)
        {
            paint.Color = colours[i % colours.Length];
            c.DrawCircle(x + rng.Range(0, w), y + rng.Range(0, h), rng.Range(size * 0.5f, size), paint);
        }
    }

    /// <summary>A short rounded sprinkle at an angle.</summary>
    public static void Sprinkle(SKCanvas c, float x, float y, float length, float degrees, SKColor colour)
    {
        float a = degrees * MathF.PI / 180, dx = MathF.Cos(a) * length / 2, dy = MathF.Sin(a) * length / 2;
        Ink.Line2(c, x - dx, y - dy, x + dx, y + dy, length * 0.42f, colour);
    }

    /// <summary>A warm glow and a little bulb: the light every lamp shares. Behind glass the bulb has
    /// no outline of its own, so only the glass reads as the edge.</summary>
    public static void Bulb(SKCanvas c, float cx, float cy, float r, SKColor glow, bool outlined = true)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.9f);
        using var halo = new SKPaint { IsAntialias = true, Color = glow.WithAlpha(0x70), MaskFilter = blur };
        c.DrawCircle(cx, cy, r * 2.2f, halo);
        using SKPath bulb = Ink.Circle(cx, cy, r);
        if (outlined)
        {
            Ink.Body(c, bulb, Palette.Lighten(Palette.Butter, 0.75f), Palette.Butter, Ink.ThinLine);
        }
        else
        {
            Ink.Fill(c, bulb, Palette.Lighten(Palette.Butter, 0.8f), Palette.Lighten(Palette.Butter, 0.2f));
        }
    }

    /// <summary>A candle flame with its bright core.</summary>
    public static void Flame(SKCanvas c, float x, float bottom, float h)
    {
        using SKPath flame = Ink.Smooth([new SKPoint(x, bottom - h), new SKPoint(x + h * 0.3f, bottom - h * 0.35f), new SKPoint(x, bottom), new SKPoint(x - h * 0.3f, bottom - h * 0.35f)], 0.6f);
        Ink.Fill(c, flame, Palette.Lighten(Palette.Butter, 0.4f), Palette.Pumpkin);
        using SKPath core = Ink.Oval(x, bottom - h * 0.3f, h * 0.1f, h * 0.18f);
        Ink.Fill(c, core, Palette.White.WithAlpha(0xD0));
    }

    /// <summary>The cord a hanging piece hangs from, from the top edge down to <paramref name="y"/>.</summary>
    public static void Cord(SKCanvas c, float x, float y)
    {
        Ink.Line2(c, x, 0, x, y, 8, Palette.Outline);
    }
}
