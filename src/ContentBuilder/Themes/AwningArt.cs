/*
 * Paints each awning from a canvas callback: a look in Category calls Striped or Scalloped, and
 * both hand Awning a delegate that colours the cloth. Awning clips that delegate to the path from
 * Shape, then lays the same shading, outline and rail over it, so the looks differ in cloth and
 * rail colour alone. No state is kept between draws. The shared constants tie the cloth patterns
 * to the silhouette, so changing Left, Right, Fold or Scallops moves both together.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Sprites;
using SkiaSharp;

namespace ContentBuilder.Themes;

/// <summary>Shop-front awnings, 512 x 160, hanging from their top edge: a rail, the sloping canopy and a
/// scalloped valance, in striped colourways and a few trimmed ones.</summary>
internal static class AwningArt
{
    private const float Left = 8, Right = 504, Rail = 22, Fold = 104, Hem = 150;
    private const int Scallops = 8;

    public static ThemeCategory Category { get; } = new("Awnings", 512, 160, SliceBorder.None, 1f, new SKRect(0, -20, 180, 160),
    [
        new ThemeLook("default", c => Striped(c, [Palette.Strawberry, Palette.Cream])),
        new ThemeLook("mint", c => Striped(c, [Palette.Mint, Palette.Butter])),
        new ThemeLook("sky", c => Striped(c, [Palette.Blue, Palette.White])),
        new ThemeLook("lavender", c => Striped(c, [ThemeArt.Lavender, Palette.Cream])),
        new ThemeLook("cocoa", c => Striped(c, [Palette.Cocoa, Palette.Butter])),
        new ThemeLook("rainbow", c => Striped(c, [Palette.Strawberry, Palette.Pumpkin, Palette.Butter, Palette.Mint, Palette.Sky, Palette.Purple])),
        new ThemeLook("scalloped", Scalloped),
    ]);

    /// <summary>
    /// Traces the silhouette clockwise from the top left. The caller owns the returned path and
    /// must dispose it.
    /// </summary>
    private static SKPath Shape()
    {
        var shape = new SKPath();
        shape.MoveTo(Left + 10, Rail);
        shape.LineTo(Right - 10, Rail);
        shape.LineTo(Right, Fold);
        const float step = (Right - Left) / Scallops;
        // Counts down because the path has just reached the right corner. With a step of 62 the
        // first scallop runs from x = 504 to 442. A quadratic curve goes only halfway to its
        // control point, so the lowest point is (104 + 160) / 2 = 132.
        for (int i = Scallops; i > 0; i--)
        {
            float x0 = Left + i * step, x1 = Left + (i - 1) * step;
            shape.QuadTo((x0 + x1) / 2, Hem + 10, x1, Fold);
        }
        shape.Close();
        return shape;
    }

    // The canopy and valance in the given body, the fold shading, the rail and the outline.
    private static void Awning(SKCanvas c, Action<SKCanvas> body, SKColor rail)
    {
        using SKPath shape = Shape();
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        // The body may paint past the cloth's edges, but it must balance its own Save and Restore
        // calls, or the Restore below would undo the wrong state.
        body(c);
        using var shade = SKShader.CreateLinearGradient(new SKPoint(0, Rail), new SKPoint(0, Fold),
            [Palette.White.WithAlpha(0x40), Palette.Outline.WithAlpha(0x28)], [0f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shade };
        c.DrawRect(0, Rail, 512, Fold - Rail, paint);
        ThemeArt.Rect(c, 0, Fold, 512, 10, Palette.Outline.WithAlpha(0x38));
        c.Restore();
        Ink.Line2(c, Left + 4, Fold, Right - 4, Fold, 6, Palette.Outline.WithAlpha(0x90));
        Ink.Outline(c, shape);
        using SKPath bar = Ink.RoundRect(0, 6, 512, 24, 12);
        Ink.Body(c, bar, rail, Ink.ThinLine);
    }

    /// <summary>
    /// Needs at least one colour, since the list is indexed by remainder and its first entry,
    /// darkened, becomes the rail.
    /// </summary>
    private static void Striped(SKCanvas c, SKColor[] colours)
    {
        const float stripe = (Right - Left) / (Scallops * 2);
        Awning(c, k =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            for (int i = 0; i < Scallops * 2; i++)
            {
                // Stripes fan out a little towards the hem, as the canopy slopes forward.
                float x0 = Left + i * stripe, x1 = x0 + stripe, mid = (Left + Right) / 2;
                using var p = new SKPath();
                // The top edge is drawn in 4% towards the centre: x0 = 8 becomes 256 - 248 * 0.96
                // = 17.92, next to the silhouette's top corner at 18.
                p.MoveTo(mid + (x0 - mid) * 0.96f, Rail);
                p.LineTo(mid + (x1 - mid) * 0.96f, Rail);
                p.LineTo(x1, Fold);
                p.LineTo(x1, Hem + 12);
                p.LineTo(x0, Hem + 12);
                p.LineTo(x0, Fold);
                p.Close();
                // There are two stripes to a scallop, so a two-colour list repeats exactly once
                // per scallop.
                SKColor colour = colours[i % colours.Length];
                paint.Color = colour;
                k.DrawPath(p, paint);
            }
        }, Palette.Darken(colours[0], 0.15f));
    }

    // Cherry canopy with cream dots over a cream valance, a cherry dot in every scallop.
    private static void Scalloped(SKCanvas c)
    {
        SKColor main = Palette.Cherry;
        Awning(c, k =>
        {
            ThemeArt.Rect(k, 0, 0, 512, Fold, Palette.Lighten(main, 0.1f));
            ThemeArt.Rect(k, 0, Fold, 512, 80, Palette.Cream);
            const float step = (Right - Left) / Scallops;
            using var dots = new SKPaint { IsAntialias = true, Color = Palette.Lighten(Palette.Cream, 0.3f) };
            for (int i = 0; i < Scallops; i++)
            {
                float cx = Left + (i + 0.5f) * step;
                k.DrawCircle(cx, Fold - 40, 8, dots);
                // The upper row sits half a step to the left; its first dot, at x = 8, falls
                // outside the sloping edge and is clipped away.
                k.DrawCircle(cx - step / 2, Fold - 64, 6, dots);
                using SKPath dot = Ink.Circle(cx, Fold + 24, 9);
                Ink.Body(k, dot, main, 4, false);
            }
        }, Palette.Darken(main, 0.2f));
    }
}
