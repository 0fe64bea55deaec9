/*
 * Paints the shop windows on a Skia canvas, one method or delegate per look, which ThemeKit draws
 * at full size and again scaled down in a swatch. A look works from back to front: frame, glass,
 * the goods from Display, the Muntins over them, then whatever stands below, usually Sill and
 * WindowBox. That order is what puts the goods behind the bars and the flowers in front of the
 * sill. Where bars would run past curved glass, the look clips the canvas first and outlines the
 * pane again afterwards. Only FlowerBox uses random numbers, from a generator it creates with a
 * fixed seed on each call.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Icons;
using ContentBuilder.Sprites;
using ContentBuilder.Views;
using SkiaSharp;

namespace ContentBuilder.Themes;

/// <summary>Shop windows, 288 x 256, centred where the front wall places them: a frame, glass with glints,
/// a cake and cupcakes on show behind the muntins, a sill and a box of flowers.</summary>
internal static class WindowArt
{
    /// <summary>
    /// The view adds 16 above and below the piece to make a 288 square, so the swatch shows the
    /// whole window without cropping its sides.
    /// </summary>
    public static ThemeCategory Category { get; } = new("Windows", 288, 256, SliceBorder.None, 0.5f, new SKRect(0, -16, 288, 272),
    [
        new ThemeLook("default", c => Square(c, Palette.Strawberry)),
        new ThemeLook("mint", c => Square(c, Palette.Mint)),
        new ThemeLook("round", Round),
        new ThemeLook("arched", Arched),
        new ThemeLook("paned", Paned),
        new ThemeLook("flowerbox", FlowerBox),
        new ThemeLook("shutters", Shutters),
    ]);

    /// <summary>
    /// Spans the full 288 width. At the default height it ends at 248, and the window box, painted
    /// after it from 232, covers its middle.
    /// </summary>
    private static void Sill(SKCanvas c, SKColor colour, float y = 220)
    {
        using SKPath sill = Ink.RoundRect(0, y, 288, 28, 12);
        Ink.Body(c, sill, Palette.Lighten(colour, 0.2f), Palette.Darken(colour, 0.1f), Ink.Line, false);
    }

    /// <summary>
    /// Here cols and rows count panes, not bars: n panes need n - 1 bars, so 1 draws none in that
    /// direction. Four columns over a width of 224 from x 32 put bars at 88, 144 and 200. Each is a
    /// dark line of 16 under a coloured one of 7, and the level bars are painted last, so they run
    /// unbroken over the upright ones.
    /// </summary>
    private static void Muntins(SKCanvas c, float x, float y, float w, float h, int cols, int rows, SKColor colour)
    {
        for (int i = 1; i < cols; i++)
        {
            Ink.Line2(c, x + w * i / cols, y, x + w * i / cols, y + h, 16, Palette.Outline);
            Ink.Line2(c, x + w * i / cols, y, x + w * i / cols, y + h, 7, colour);
        }
        for (int i = 1; i < rows; i++)
        {
            Ink.Line2(c, x, y + h * i / rows, x + w, y + h * i / rows, 16, Palette.Outline);
            Ink.Line2(c, x, y + h * i / rows, x + w, y + h * i / rows, 7, colour);
        }
    }

    // The goods on show, the same in every frame: a cake and three cupcakes on a shelf behind the glass,
    // laid either side of the middle so a centre muntin runs between them rather than through the cake.
    private static void Display(SKCanvas c, SKPath glass, float shelf, float scale, float gap)
    {
        // Positions come from the pane's bounds, so any glass shape works, but shelf is an
        // absolute canvas height and not an offset from the pane. The caller keeps ownership of
        // the path and outlines it itself.
        SKRect pane = glass.Bounds;
        float cx = pane.MidX;
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        // The rectangle starts 6 * scale below the shelf but is as tall as the space from the
        // shelf down, so it overshoots the pane by that much and the clip trims it.
        ThemeArt.Rect(c, pane.Left, shelf + 6 * scale, pane.Width, pane.Bottom - shelf, Palette.Mix(Palette.Cocoa, Palette.Sky, 0.4f));
        ViewArt.Plank(c, pane.Left + 6, shelf, pane.Width - 12, 22 * scale, Palette.Crust, 8 * scale, Ink.ThinLine);
        // Sizes scale, but gap does not, so the two must be chosen together. In Square (scale
        // 0.55, gap 52, middle 144) the icing ends at 127.2 and the nearest cupcake starts at
        // 159.7, clear of the centre bar's 136 to 152.
        float cake = cx - gap;
        using SKPath body = Ink.RoundRect(cake - 60 * scale, shelf - 90 * scale, 120 * scale, 92 * scale, 16 * scale);
        Ink.Body(c, body, Palette.Strawberry, Ink.ThinLine);
        using SKPath icing = Ink.RoundRect(cake - 64 * scale, shelf - 98 * scale, 128 * scale, 30 * scale, 14 * scale);
        Ink.Body(c, icing, Palette.Cream, Ink.ThinLine);
        Motifs.Cherry(c, cake, shelf - 110 * scale, 34 * scale);
        for (int i = 0; i < 3; i++)
        {
            float x = cx + gap + (i - 1) * 46 * scale;
            using SKPath cup = Ink.RoundRect(x - 16 * scale, shelf - 38 * scale, 32 * scale, 38 * scale, 6 * scale);
            Ink.Body(c, cup, Palette.Butter, Ink.ThinLine, false);
            using SKPath top = Ink.Circle(x, shelf - 44 * scale, 20 * scale);
            Ink.Body(c, top, i == 1 ? Palette.Mint : Palette.Strawberry, Ink.ThinLine);
        }
        c.Restore();
    }

    /// <summary>
    /// For plain rounded panes. The outline waits until the other overload has lifted its clip, so
    /// it keeps its full width and covers the cut edges of the goods.
    /// </summary>
    private static void Display(SKCanvas c, float x, float y, float w, float h, float r, float shelf, float scale, float gap)
    {
        using SKPath glass = Ink.RoundRect(x, y, w, h, r);
        Display(c, glass, shelf, scale, gap);
        Ink.Outline(c, glass);
    }

    // A box of flowers under the sill, as every shop window on the street has.
    private static void WindowBox(SKCanvas c, float y = 232)
    {
        using SKPath box = Ink.RoundRect(34, y, 220, 22, 8);
        Ink.Body(c, box, Palette.Cocoa);
        for (int i = 0; i < 6; i++)
        {
            // Six flowers at a pitch of 36 run from x 54 to 234, centred on 144 like the box. They
            // follow the box so the blooms lie over its top edge.
            Motifs.Flower(c, 54 + i * 36, y - 1, 28, i % 2 == 0 ? Palette.Strawberry : Palette.Butter, Palette.Cream, 6);
        }
    }

    // A cream frame between sky-blue shutters, each with a heart cut out, on a sill.
    private static void Shutters(SKCanvas c)
    {
        SKColor blue = Palette.Lighten(Palette.Blue, 0.25f);
        // The shutters reach 6 under the frame on each side (to 66 on the left, from 222 on the
        // right), so the frame painted after them hides their inner edges.
        foreach (float x in new[] { 4f, 222f })
        {
            using SKPath shutter = Ink.RoundRect(x, 12, 62, 210, 10);
            Ink.Body(c, shutter, blue);
            for (float y = 40; y < 210; y += 22)
            {
                ThemeArt.Rect(c, x + 10, y, 42, 5, Palette.Darken(blue, 0.2f).WithAlpha(0xB0));
            }
            using SKPath heart = UiKit.HeartPath(x + 31, 32, 11);
            Ink.Fill(c, heart, Palette.Outline);
        }
        using SKPath frame = Ink.RoundRect(60, 8, 168, 220, 18);
        Ink.Body(c, frame, Palette.Cream);
        ViewArt.Glass(c, 78, 26, 132, 184, 10);
        Display(c, 78, 26, 132, 184, 10, 201, 0.36f, 32);
        // One column and three rows give two level bars and no upright one.
        Muntins(c, 78, 26, 132, 184, 1, 3, Palette.Cream);
        Sill(c, Palette.Cream);
        WindowBox(c);
    }

    // Four panes in a painted frame on a sill.
    private static void Square(SKCanvas c, SKColor colour)
    {
        using SKPath frame = Ink.RoundRect(16, 8, 256, 220, 24);
        Ink.Body(c, frame, colour);
        ViewArt.Glass(c, 40, 32, 208, 172, 12);
        Display(c, 40, 32, 208, 172, 12, 190, 0.55f, 52);
        Muntins(c, 40, 32, 208, 172, 2, 2, Palette.Lighten(colour, 0.3f));
        Sill(c, colour);
        WindowBox(c);
    }

    // A porthole: a thick round frame with a cross in the glass.
    private static void Round(SKCanvas c)
    {
        SKColor colour = Palette.Butter;
        using SKPath frame = Ink.Circle(144, 120, 112);
        Ink.Body(c, frame, colour);
        // A corner radius of 88 on a 176 square makes the glass a circle, matching the pane path
        // below.
        ViewArt.Glass(c, 56, 32, 176, 176, 88);
        using SKPath pane = Ink.Circle(144, 120, 88);
        Display(c, pane, 176, 0.42f, 36);
        c.Save();
        c.ClipPath(pane, SKClipOperation.Intersect, true);
        // The bars are laid out on the square around the pane, so the clip rounds off their ends
        // where they would spill on to the frame. They also paint over the glass edge, hence the
        // rim outlined after the clip is lifted.
        Muntins(c, 56, 32, 176, 176, 2, 2, Palette.Lighten(colour, 0.3f));
        c.Restore();
        using SKPath rim = Ink.Circle(144, 120, 88);
        Ink.Outline(c, rim);
        foreach (float a in new[] { 45f, 135f, 225f, 315f })
        {
            float r = a * MathF.PI / 180;
            using SKPath bolt = Ink.Circle(144 + MathF.Cos(r) * 100, 120 + MathF.Sin(r) * 100, 6);
            // The bolts sit at radius 100, midway between the glass at 88 and the frame's edge at
            // 112.
            Ink.Fill(c, bolt, Palette.Darken(colour, 0.3f));
        }
        WindowBox(c, 226);
    }

    // A tall arched window in a lilac frame with a keystone.
    private static void Arched(SKCanvas c)
    {
        SKColor colour = ThemeArt.Lavender;
        using var frame = new SKPath();
        frame.MoveTo(36, 228);
        frame.LineTo(36, 120);
        // Sweeps half a circle over the top from the left side to the right, centred on (144,
        // 116). Passing false joins the arc to the line before it instead of starting a new
        // contour, which keeps the frame one closed shape.
        frame.ArcTo(new SKRect(36, 8, 252, 224), 180, 180, false);
        frame.LineTo(252, 228);
        frame.Close();
        Ink.Body(c, frame, colour);
        using var glass = new SKPath();
        glass.MoveTo(60, 212);
        glass.LineTo(60, 120);
        glass.ArcTo(new SKRect(60, 32, 228, 200), 180, 180, false);
        glass.LineTo(228, 212);
        glass.Close();
        Ink.Fill(c, glass, Palette.Lighten(Palette.Sky, 0.45f), Palette.Sky);
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        // The glint goes on before the goods, so it lies behind them. The clip keeps its ends
        // within the arch.
        Ink.Line2(c, 80, 150, 130, 60, 14, Palette.White.WithAlpha(0x80));
        c.Restore();
        // The transom is the display's shelf, so the goods stand on it in the arch.
        Display(c, glass, 158, 0.42f, 40);
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        // The level bar lands at 116 + 96 / 2 = 164, over the shelf plank that starts at 158. The
        // upright begins at 116, the centre of the arch, where the spokes meet.
        Muntins(c, 60, 116, 168, 96, 2, 2, Palette.Lighten(colour, 0.35f));
        for (int i = 1; i < 4; i++)
        {
            // Angles of 225, 270 and 315 degrees point upwards because y grows downwards. The
            // spokes are 90 long against a glass radius of 84, so the clip ends them cleanly at
            // the curve.
            float a = MathF.PI + i * MathF.PI / 4;
            Ink.Line2(c, 144, 116, 144 + MathF.Cos(a) * 90, 116 + MathF.Sin(a) * 90, 16, Palette.Outline);
            Ink.Line2(c, 144, 116, 144 + MathF.Cos(a) * 90, 116 + MathF.Sin(a) * 90, 7, Palette.Lighten(colour, 0.35f));
        }
        c.Restore();
        Ink.Outline(c, glass);
        using SKPath key = Ink.Smooth([new SKPoint(128, 2), new SKPoint(160, 2), new SKPoint(154, 36), new SKPoint(134, 36)], 0.2f);
        // The keystone spans y 2 to 36, across the frame's top at 8 and the glass's at 32, so it
        // has to follow the glass outline.
        Ink.Body(c, key, Palette.Cream, Ink.ThinLine);
        Sill(c, colour);
        WindowBox(c);
    }

    // A shopkeeper's bay: a cocoa frame of twelve small panes.
    private static void Paned(SKCanvas c)
    {
        SKColor colour = Palette.Cocoa;
        using SKPath frame = Ink.RoundRect(12, 8, 264, 220, 14);
        Ink.Body(c, frame, colour);
        ViewArt.Glass(c, 32, 28, 224, 180, 6);
        Display(c, 32, 28, 224, 180, 6, 198, 0.36f, 28);
        Muntins(c, 32, 28, 224, 180, 4, 3, Palette.Lighten(colour, 0.25f));
        Sill(c, Palette.Cream);
        WindowBox(c);
    }

    // Two panes above a window box of flowers.
    private static void FlowerBox(SKCanvas c)
    {
        SKColor colour = Palette.Blue;
        using SKPath frame = Ink.RoundRect(28, 8, 232, 188, 20);
        Ink.Body(c, frame, Palette.Lighten(colour, 0.2f));
        ViewArt.Glass(c, 50, 30, 188, 144, 10);
        Display(c, 50, 30, 188, 144, 10, 160, 0.55f, 47);
        Muntins(c, 50, 30, 188, 144, 2, 1, Palette.Lighten(colour, 0.45f));
        var rng = new Rng("windows_flowerbox");
        SKColor[] petals = [Palette.Strawberry, Palette.Butter, Palette.White, Palette.Purple];
        for (int i = 0; i < 5; i++)
        {
            // Flowers stand 48 apart, each shifted a little by the seeded generator. Every flower
            // takes two numbers, x and then y, so an added or reordered draw moves the ones after
            // it.
            float x = 48 + i * 48 + rng.Range(-4, 4), y = 186 + rng.Range(-8, 4);
            Motifs.Leaf(c, x - 16, y + 14, 36, Palette.Leaf, -40);
            Motifs.Flower(c, x, y, 52, petals[i % petals.Length], Palette.Butter, 5);
        }
        using SKPath box = Ink.RoundRect(20, 200, 248, 52, 12);
        // The box comes after the flowers, so its top edge at 200 hides the lower leaves and the
        // blooms seem to grow out of it. It takes the place of both sill and window box in this
        // look.
        Ink.Body(c, box, Palette.Mix(Palette.Crust, Palette.Cocoa, 0.3f));
        Ink.Line2(c, 36, 226, 252, 226, 5, Palette.Darken(Palette.Crust, 0.4f));
    }
}
