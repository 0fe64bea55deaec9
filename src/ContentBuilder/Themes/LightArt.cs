/*
 * Paints the hanging lamps on a Skia canvas, one method or delegate per look, for ThemeKit to draw
 * at full size and again scaled down in a swatch. The single lamps hang a Cord from the top edge
 * at Mid and build the fitting below it from ThemeArt's bulbs and flames and Ink's filled shapes;
 * StringLights strings its bulbs along two wires instead. Nothing is clipped here, so paint order
 * alone decides what is hidden: glows and bulbs go down early, and caps, cups and sockets come
 * later to cover the joins. No state carries over between calls.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Icons;
using ContentBuilder.Sprites;
using SkiaSharp;

namespace ContentBuilder.Themes;

/// <summary>Ceiling lights for the shop, 160 x 224, hanging from the middle of their top edge.</summary>
internal static class LightArt
{
    /// <summary>
    /// Half of the 160 width. Shapes are given as offsets from it, which keeps the lamps
    /// symmetrical about the cord.
    /// </summary>
    private const float Mid = 80;

    /// <summary>
    /// The swatch view is a 192 square, 16 wider than the piece on either side, so the backdrop
    /// shows around the lamp. It starts at y 24, which leaves out the top of the cord.
    /// </summary>
    public static ThemeCategory Category { get; } = new("Lights", 160, 224, SliceBorder.None, 1f, new SKRect(-16, 24, 176, 216),
    [
        new ThemeLook("default", c => Bell(c, Palette.Strawberry)),
        new ThemeLook("mint", c => Bell(c, Palette.Mint)),
        new ThemeLook("pendant", Pendant),
        new ThemeLook("chandelier", Chandelier),
        new ThemeLook("lantern", Lantern),
        new ThemeLook("string", StringLights),
        new ThemeLook("tulip", Tulip),
    ]);

    // A bell shade with a scalloped rim and the bulb peeping out underneath.
    private static void Bell(SKCanvas c, SKColor shade)
    {
        ThemeArt.Cord(c, Mid, 96);
        // The bulb goes down before the shade, which then hides its upper part. It reaches y 190
        // while the scallops dip only to 171, and that difference is the part that peeps out.
        ThemeArt.Bulb(c, Mid, 168, 22, Palette.Butter);
        using var p = new SKPath();
        p.MoveTo(Mid - 12, 92);
        p.CubicTo(Mid - 40, 100, Mid - 56, 130, Mid - 62, 162);
        // Five scallops of 24.8 span the 124 between Mid - 62 and Mid + 62, so the last one ends
        // where the right side's curve must begin. A different count needs a different width to
        // keep that join.
        for (int i = 0; i < 5; i++)
        {
            float x0 = Mid - 62 + i * 24.8f;
            p.QuadTo(x0 + 12.4f, 180, x0 + 24.8f, 162);
        }
        p.CubicTo(Mid + 56, 130, Mid + 40, 100, Mid + 12, 92);
        p.Close();
        Ink.Body(c, p, shade);
        using var band = new SKPath();
        band.MoveTo(Mid - 52, 146);
        band.QuadTo(Mid, 136, Mid + 52, 146);
        Ink.Stroke(c, band, 6, Palette.Lighten(shade, 0.55f));
        using SKPath cap = Ink.RoundRect(Mid - 16, 82, 32, 16, 6);
        Ink.Body(c, cap, Palette.Gold, Ink.ThinLine, false);
    }

    // Three rosy glass petals opening downwards round the bulb, on a leafy cap.
    private static void Tulip(SKCanvas c)
    {
        ThemeArt.Cord(c, Mid, 92);
        ThemeArt.Bulb(c, Mid, 170, 18, Palette.Butter);
        SKColor petal = Palette.Mix(Palette.Strawberry, Palette.Purple, 0.35f);
        // The middle petal comes last so that it overlaps the two side ones, and it is the one
        // lightened below.
        foreach (float dx in new[] { -34f, 34f, 0f })
        {
            using var p = new SKPath();
            // Scaling dx by 0.2 gathers the tops to within 7 of the middle, under the cap, while
            // 1.9 and 1.6 swing the sides out. With dx 34 the petal starts at x 86.8 and its rim
            // runs from 94 to 134.
            p.MoveTo(Mid + dx * 0.2f, 96);
            p.CubicTo(Mid + dx * 1.9f - 6, 110, Mid + dx * 1.6f - 22, 168, Mid + dx - 20, 172);
            p.QuadTo(Mid + dx, 156, Mid + dx + 20, 172);
            p.CubicTo(Mid + dx * 1.6f + 22, 168, Mid + dx * 1.9f + 6, 110, Mid + dx * 0.2f, 96);
            p.Close();
            Ink.Body(c, p, dx == 0 ? Palette.Lighten(petal, 0.25f) : petal);
        }
        Motifs.Leaf(c, Mid - 22, 94, 30, Palette.Leaf, -35);
        Motifs.Leaf(c, Mid + 22, 94, 30, Palette.Leaf, 35);
        using SKPath cap = Ink.RoundRect(Mid - 14, 84, 28, 16, 6);
        Ink.Body(c, cap, Palette.Darken(Palette.Leaf, 0.15f), Ink.ThinLine, false);
    }

    // A round glass globe with the filament glowing inside.
    private static void Pendant(SKCanvas c)
    {
        ThemeArt.Cord(c, Mid, 80);
        using SKPath cap = Ink.RoundRect(Mid - 18, 72, 36, 24, 8);
        Ink.Body(c, cap, Palette.Cocoa, Ink.ThinLine, false);
        // The bulb is painted before the globe, whose fill is partly transparent, so it shows
        // through tinted by the glass. The filament is added after the glass and stays crisp.
        ThemeArt.Bulb(c, Mid, 146, 18, Palette.Butter, false);
        using SKPath globe = Ink.Circle(Mid, 146, 56);
        Ink.Fill(c, globe, Palette.Lighten(Palette.Butter, 0.6f).WithAlpha(0x90), Palette.Lighten(Palette.Sky, 0.2f).WithAlpha(0x90));
        using var filament = new SKPath();
        filament.MoveTo(Mid - 10, 150);
        filament.QuadTo(Mid - 5, 132, Mid, 150);
        filament.QuadTo(Mid + 5, 132, Mid + 10, 150);
        Ink.Stroke(c, filament, 3, Palette.Pumpkin);
        Ink.Highlight(c, globe, 1.4f);
        Ink.Line2(c, Mid - 32, 132, Mid - 20, 112, 8, Palette.White.WithAlpha(0xB0));
        Ink.Outline(c, globe, Ink.ThinLine);
    }

    // A little gold chandelier: a finial on the chain, two curled arms with candles, a centre candle
    // on top, and crystal drops.
    private static void Chandelier(SKCanvas c)
    {
        ThemeArt.Cord(c, Mid, 96);
        (float X, float Y)[] cups = [(Mid - 58, 112), (Mid + 58, 112)];
        foreach ((float x, float y) in cups)
        {
            // These sit behind the flames drawn later: with y 112 the bulb is centred at 78 and
            // the flame covers 62 to 86, so the halo seems to come from the flame.
            ThemeArt.Bulb(c, x, y - 34, 10, Palette.Butter, false);
        }
        using var arms = new SKPath();
        arms.MoveTo(cups[0].X, cups[0].Y + 8);
        arms.CubicTo(cups[0].X - 4, 168, Mid - 12, 170, Mid, 140);
        arms.CubicTo(Mid + 12, 170, cups[1].X + 4, 168, cups[1].X, cups[1].Y + 8);
        // The same path is stroked twice, 20 wide in the outline colour and then 9 in gold, which
        // leaves a dark edge of 5.5 on either side. The ball and bowl painted next cover the point
        // where the arms meet.
        Ink.Stroke(c, arms, 20, Palette.Outline);
        Ink.Stroke(c, arms, 9, Palette.Gold);
        using SKPath ball = Ink.Circle(Mid, 122, 20);
        Ink.Body(c, ball, Palette.Gold, Ink.ThinLine);
        using SKPath bowl = Ink.Oval(Mid, 156, 24, 14);
        Ink.Body(c, bowl, Palette.Gold, Ink.ThinLine);
        foreach ((float x, float y) in cups)
        {
            using SKPath candle = Ink.RoundRect(x - 8, y - 24, 16, 28, 4);
            Ink.Body(c, candle, Palette.Cream, 6, false);
            using SKPath cup = Ink.RoundRect(x - 14, y + 2, 28, 12, 5);
            // The cup overlaps the foot of the candle by 2 and covers the end of the arm at y + 8,
            // so it must follow both.
            Ink.Body(c, cup, Palette.Gold, 6, false);
            ThemeArt.Flame(c, x, y - 26, 24);
        }
        foreach ((float x, float top) in new[] { (Mid - 32, 160f), (Mid + 32, 160f), (Mid, 172f) })
        {
            // The link runs 4 into the drop, which is painted over it, so no gap shows between
            // them.
            Ink.Line2(c, x, top - 10, x, top + 4, 3, Palette.Darken(Palette.Gold, 0.2f));
            using SKPath drop = Ink.Smooth([new SKPoint(x, top), new SKPoint(x + 9, top + 16), new SKPoint(x, top + 34), new SKPoint(x - 9, top + 16)], 0.3f);
            Ink.Body(c, drop, Palette.Lighten(Palette.Sky, 0.6f), Palette.Sky, 5);
        }
    }

    // An iron lantern with warm glass, a peaked cap and a ring to hang by.
    private static void Lantern(SKCanvas c)
    {
        SKColor iron = new(0x4E, 0x5A, 0x66);
        ThemeArt.Cord(c, Mid, 64);
        using SKPath ring = Ink.Circle(Mid, 72, 12);
        // Two strokes make the ring: 14 dark, then 6 iron on top, leaving 4 of dark on each side.
        Ink.Outline(c, ring, 14);
        Ink.Outline(c, ring, 6, iron);
        using SKPath glass = Ink.RoundRect(Mid - 36, 108, 72, 84, 10);
        Ink.Fill(c, glass, Palette.Lighten(Palette.Butter, 0.55f), Palette.Pumpkin);
        ThemeArt.Bulb(c, Mid, 160, 14, Palette.Butter, false);
        using SKPath candle = Ink.RoundRect(Mid - 10, 160, 20, 30, 4);
        Ink.Body(c, candle, Palette.Cream, 6, false);
        ThemeArt.Flame(c, Mid, 158, 30);
        Ink.Line2(c, Mid - 26, 120, Mid - 26, 176, 6, Palette.White.WithAlpha(0x90));
        Ink.Outline(c, glass);
        // The posts run along the glass's side edges from 108 to 192. The cap and foot are painted
        // afterwards and hide their ends.
        foreach (float x in new[] { Mid - 36, Mid + 36 })
        {
            Ink.Line2(c, x, 108, x, 192, 10, iron);
        }
        using SKPath cap = Ink.Smooth([new SKPoint(Mid, 80), new SKPoint(Mid + 52, 112), new SKPoint(Mid - 52, 112)], 0.2f);
        Ink.Body(c, cap, iron);
        using SKPath foot = Ink.RoundRect(Mid - 44, 188, 88, 18, 8);
        Ink.Body(c, foot, iron, Ink.Line, false);
    }

    // Fairy lights: two strands looping across, coloured bulbs on both.
    private static void StringLights(SKCanvas c)
    {
        SKColor[] colours = [Palette.Strawberry, Palette.Butter, Palette.Mint, Palette.Sky, Palette.Purple];
        // Counts on across both strands, so the second begins with the fifth colour instead of
        // repeating the first strand's order.
        int n = 0;
        foreach ((float top, float sag) in new[] { (20f, 70f), (20f, 150f) })
        {
            using var wire = new SKPath();
            wire.MoveTo(6, top);
            wire.QuadTo(Mid, top + sag * 2, 154, top);
            Ink.Stroke(c, wire, 5, Palette.Outline);
            for (int i = 1; i <= 4; i++)
            {
                // This is the wire's own curve worked out at t, so the bulbs hang exactly on it.
                // The control point is halfway across, which makes x linear, and twice the sag
                // down, which makes the lowest point top + sag. For the first strand at t 0.4, x
                // is 65.2 and y is 20 + 4 * 70 * 0.24 = 87.2.
                float t = i / 5f, x = 6 + 148 * t, y = top + 4 * sag * t * (1 - t);
                SKColor colour = colours[n++ % colours.Length];
                using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7);
                using var glow = new SKPaint { IsAntialias = true, Color = colour.WithAlpha(0x80), MaskFilter = blur };
                c.DrawCircle(x, y + 16, 16, glow);
                using SKPath bulb = Ink.Smooth([new SKPoint(x, y + 2), new SKPoint(x + 9, y + 16), new SKPoint(x, y + 28), new SKPoint(x - 9, y + 16)], 0.8f);
                Ink.Body(c, bulb, Palette.Lighten(colour, 0.45f), colour, 5);
                using SKPath socket = Ink.RoundRect(x - 5, y - 2, 10, 8, 2);
                Ink.Fill(c, socket, Palette.Outline);
            }
        }
    }
}
