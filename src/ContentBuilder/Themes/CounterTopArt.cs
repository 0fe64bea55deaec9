using ContentBuilder.Drawing;
using ContentBuilder.Sprites;
using SkiaSharp;

namespace ContentBuilder.Themes;

/// <summary>Counter tops, 256 x 96 and 9-sliced (48 at the ends, 32 top and bottom) so the shop stretches
/// them along the counter: a slab seen from a little above, its top face and its front lip.</summary>
internal static class CounterTopArt
{
    private const float X = 6, Y = 6, W = 244, H = 84, Lip = 52;

    public static ThemeCategory Category { get; } = new("CounterTops", 256, 96, new SliceBorder(48, 32, 48, 32), 0.5f, new SKRect(72, 0, 168, 96),
    [
        new ThemeLook("default", c => Laminate(c, Palette.Strawberry)),
        new ThemeLook("mint", c => Laminate(c, Palette.Mint)),
        new ThemeLook("marble", Marble),
        new ThemeLook("wood", Wood),
        new ThemeLook("granite", Granite),
        new ThemeLook("sprinkles", Sprinkles),
        new ThemeLook("terrazzo", Terrazzo),
    ]);

    private static SKPath Slab() => Ink.RoundRect(X, Y, W, H, 20);

    // The slab: top face, the front lip below it, the surface drawn by the theme clipped to the slab.
    private static void Slab(SKCanvas c, SKColor top, SKColor front, Action<SKCanvas> surface)
    {
        using SKPath slab = Slab();
        Ink.Fill(c, slab, top, Palette.Darken(top, 0.04f));
        c.Save();
        c.ClipPath(slab, SKClipOperation.Intersect, true);
        surface(c);
        ThemeArt.Rect(c, 0, Lip, 256, 96, front);
        ThemeArt.Rect(c, 0, Lip, 256, 5, Palette.White.WithAlpha(0x70));
        ThemeArt.Rect(c, 0, Lip + 24, 256, 20, Palette.Darken(front, 0.12f).WithAlpha(0x90));
        c.Restore();
        Ink.Highlight(c, slab, 0.8f);
        Ink.Outline(c, slab);
    }

    private static void Laminate(SKCanvas c, SKColor colour) =>
        Slab(c, Palette.Lighten(colour, 0.35f), Palette.Darken(colour, 0.02f), k =>
        {
            ThemeArt.Rect(k, 0, Lip - 14, 256, 6, Palette.Lighten(colour, 0.1f).WithAlpha(0x90));
        });

    // Cream terrazzo set with chips of coloured stone, on a mint lip.
    private static void Terrazzo(SKCanvas c) =>
        Slab(c, Palette.Lighten(Palette.Cream, 0.3f), Palette.Darken(Palette.Mint, 0.1f), k =>
        {
            var rng = new Rng("countertops_terrazzo");
            SKColor[] chips = [Palette.Strawberry, Palette.Mint, Palette.Butter, Palette.Sky, ThemeArt.Lavender];
            using var paint = new SKPaint { IsAntialias = true };
            for (int i = 0; i < 70; i++)
            {
                paint.Color = chips[i % chips.Length];
                float x = rng.Range(0, 256), y = rng.Range(4, Lip - 4), r = rng.Range(2.5f, 6f);
                using SKPath chip = Ink.Oval(x, y, r * rng.Range(1f, 1.8f), r);
                k.DrawPath(chip, paint);
            }
        });

    // White marble with grey veins running along the counter.
    private static void Marble(SKCanvas c) =>
        Slab(c, new SKColor(0xFA, 0xF7, 0xF4), new SKColor(0xE2, 0xDD, 0xDA), k =>
        {
            var rng = new Rng("countertops_marble");
            for (int i = 0; i < 5; i++)
            {
                using var vein = new SKPath();
                float y = rng.Range(14, 46);
                vein.MoveTo(-10, y);
                for (float x = 30; x < 290; x += 40)
                {
                    vein.QuadTo(x - 20, y + rng.Range(-10, 10), x, y + rng.Range(-6, 6));
                }
                Ink.Stroke(k, vein, i % 2 == 0 ? 3 : 1.5f, Palette.Grey.WithAlpha(0xB0));
            }
        });

    // Butcher block: honey planks along the counter with grain and a darker end.
    private static void Wood(SKCanvas c)
    {
        SKColor wood = Palette.Mix(Palette.Crust, Palette.Butter, 0.3f);
        Slab(c, Palette.Lighten(wood, 0.2f), Palette.Darken(wood, 0.1f), k =>
        {
            foreach (float y in new[] { 20f, 36f })
            {
                ThemeArt.Rect(k, 0, y, 256, 3, Palette.Darken(wood, 0.25f).WithAlpha(0xA0));
            }
            var rng = new Rng("countertops_wood");
            for (int i = 0; i < 8; i++)
            {
                float x = rng.Range(20, 200), y = rng.Range(10, 46);
                Ink.Line2(k, x, y, x + rng.Range(20, 40), y, 2, Palette.Darken(wood, 0.2f).WithAlpha(0x80));
            }
            for (float y = Lip + 10; y < 96; y += 14)
            {
                Ink.Line2(k, 24, y, 232, y, 2, Palette.Darken(wood, 0.3f).WithAlpha(0x60));
            }
        });
    }

    // Speckled grey granite with a polished shine.
    private static void Granite(SKCanvas c) =>
        Slab(c, ThemeArt.Slate, Palette.Darken(ThemeArt.Slate, 0.25f), k =>
        {
            ThemeArt.Speckles(k, new Rng("countertops_granite"), 0, 0, 256, 96, 150, 2.6f,
                [Palette.White.WithAlpha(0xC0), Palette.Outline.WithAlpha(0xA0), Palette.Lighten(Palette.Blue, 0.4f)]);
            Ink.Line2(k, 40, 16, 120, 16, 4, Palette.White.WithAlpha(0x60));
        });

    // Cream terrazzo full of sprinkle chips, the bakery's own.
    private static void Sprinkles(SKCanvas c) =>
        Slab(c, Palette.Lighten(Palette.Cream, 0.3f), Palette.Mix(Palette.Cream, Palette.Strawberry, 0.35f), k =>
        {
            var rng = new Rng("countertops_sprinkles");
            SKColor[] colours = [Palette.Strawberry, Palette.Mint, Palette.Butter, Palette.Sky, Palette.Purple, Palette.Cherry];
            for (int i = 0; i < 36; i++)
            {
                ThemeArt.Sprinkle(k, rng.Range(12, 244), rng.Range(12, 46), 9, rng.Range(0, 180), colours[i % colours.Length]);
            }
        });
}
