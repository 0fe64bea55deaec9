/*
 * Draws eight bakery pieces in two colourways, giving sixteen sprites for one atlas. Sprites walks
 * Colourways and pairs a name, size, border and pivot with a drawing method; Piece wraps them in a
 * SpriteDef, whose drawing runs later, when Draw is called with a canvas. The methods use fixed
 * coordinates within the sizes given in Sprites, with y growing downwards, so a size and its
 * method have to change together.
 */
using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Sprites;

/// <summary>The starting look of the eight themed parts of the bakery (walls, lights, counter tops,
/// front panels, doors, awnings, windows, buildings), in two colourways each. Wall and counter pieces
/// are 9-sliced or tile so the views can stretch them.</summary>
internal static class ThemeKit
{
    public const string Atlas = "Themes";

    /// <summary>
    /// Name becomes the suffix of the sprite names, as in "walls_mint", so renaming a colourway
    /// renames its eight sprites.
    /// </summary>
    private static readonly (string Name, SKColor Main, SKColor Accent)[] Colourways =
    [
        ("default", Palette.Strawberry, Palette.Cream),
        ("mint", Palette.Mint, Palette.Butter),
    ];

    public static IReadOnlyList<SpriteDef> Sprites()
    {
        var list = new List<SpriteDef>();
        // The loop variables are new on each pass, so the lambdas keep their own colours even
        // though they run after the loop has ended.
        foreach ((string name, SKColor main, SKColor accent) in Colourways)
        {
            list.Add(Piece("walls_" + name, 256, 256, c => Wall(c, main, accent)));
            // Hanging pieces (lights, awnings) take PivotY 1 and standing ones (doors, buildings)
            // take 0; the rest keep the centre.
            list.Add(Piece("lights_" + name, 160, 224, c => Light(c, main)) with { PivotY = 1f });
            // The rounded corners end 6 + 20 = 26 pixels in, inside the 48 by 32 border, so
            // stretching leaves them undistorted.
            list.Add(Piece("countertops_" + name, 256, 96, c => CounterTop(c, main)) with { Border = new SliceBorder(48, 32, 48, 32) });
            list.Add(Piece("frontpanels_" + name, 256, 192, c => FrontPanel(c, main, accent)) with { Border = new SliceBorder(48, 48, 48, 48) });
            list.Add(Piece("doors_" + name, 224, 384, c => Door(c, main)) with { PivotY = 0f });
            list.Add(Piece("awnings_" + name, 512, 160, c => Awning(c, main, accent)) with { PivotY = 1f });
            list.Add(Piece("windows_" + name, 288, 256, c => Window(c, main)));
            list.Add(Piece("buildings_" + name, 512, 512, c => Building(c, main, accent)) with { PivotY = 0f });
        }
        return list;
    }

    private static SpriteDef Piece(string name, int w, int h, Action<SKCanvas> draw) => new(name, Atlas, w, h, draw) { Params = "theme" };

    // Wallpaper tile: soft stripes with little hearts, seamless left to right and top to bottom.
    private static void Wall(SKCanvas c, SKColor main, SKColor accent)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Mix(accent, Palette.White, 0.3f) };
        c.DrawRect(0, 0, 256, 256, paint);
        paint.Color = Palette.Mix(main, Palette.White, 0.55f);
        // Four stripes at a pitch of 64 fill the 256 width. The 16-pixel margin at either side
        // joins the next tile's to make the same 32-pixel gap as between stripes.
        for (int i = 0; i < 4; i++)
        {
            c.DrawRect(i * 64 + 16, 0, 32, 256, paint);
        }
        // Hearts sit on the stripe centres and alternate between two heights 128 apart, half the
        // tile, so the pattern carries on across the joins.
        for (int i = 0; i < 4; i++)
        {
            UiKit.Heart(c, i * 64 + 32, i % 2 == 0 ? 64 : 192, 9, Palette.Mix(main, Palette.White, 0.2f));
        }
    }

    private static void Light(SKCanvas c, SKColor main)
    {
        Ink.Line2(c, 80, 0, 80, 90, 8, Palette.Outline);
        using var glow = new SKPaint { IsAntialias = true, Color = Palette.Butter.WithAlpha(0x60), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 16) };
        c.DrawCircle(80, 180, 50, glow);
        using SKPath bulb = Ink.Circle(80, 176, 26);
        Ink.Body(c, bulb, Palette.Lighten(Palette.Butter, 0.5f), Palette.Butter);
        // Drawn last to cover the top of the bulb: the bulb spans y 150 to 202 and the shade ends
        // at 170, so the lower 32 pixels show.
        using var shade = new SKPath();
        shade.MoveTo(40, 170);
        shade.CubicTo(40, 80, 120, 80, 120, 170);
        shade.Close();
        Ink.Body(c, shade, main);
    }

    private static void CounterTop(SKCanvas c, SKColor main)
    {
        using SKPath top = Ink.RoundRect(6, 6, 244, 84, 20);
        Ink.Body(c, top, Palette.Lighten(main, 0.3f), Palette.Darken(main, 0.05f));
    }

    private static void FrontPanel(SKCanvas c, SKColor main, SKColor accent)
    {
        using SKPath panel = Ink.RoundRect(6, 6, 244, 180, 24);
        Ink.Body(c, panel, Palette.Lighten(accent, 0.1f), Palette.Darken(accent, 0.08f), Ink.Line, false);
        using SKPath inset = Ink.RoundRect(40, 40, 176, 112, 16);
        Ink.Body(c, inset, main, Ink.ThinLine, false);
    }

    private static void Door(SKCanvas c, SKColor main)
    {
        using SKPath door = new();
        door.MoveTo(12, 384);
        door.LineTo(12, 100);
        // The control points at y 0 pull the arch up to y 25, a quarter of the way down from them
        // to the ends at 100.
        door.CubicTo(12, 0, 212, 0, 212, 100);
        door.LineTo(212, 384);
        door.Close();
        Ink.Body(c, door, main);
        using SKPath glass = Ink.RoundRect(52, 60, 120, 130, 50);
        Ink.Body(c, glass, Palette.Lighten(Palette.Sky, 0.3f), Palette.Sky);
        using SKPath panel = Ink.RoundRect(52, 220, 120, 120, 12);
        Ink.Outline(c, panel, Ink.ThinLine, Palette.Darken(main, 0.3f));
        using SKPath knob = Ink.Circle(180, 250, 14);
        Ink.Body(c, knob, Palette.Gold, Ink.ThinLine);
    }

    private static void Awning(SKCanvas c, SKColor main, SKColor accent)
    {
        using var shape = new SKPath();
        shape.MoveTo(8, 8);
        shape.LineTo(504, 8);
        shape.LineTo(504, 110);
        // Runs right to left because the path has just come down the right side. Eight scallops of
        // 62 span x 504 to 8, and Close then draws the left side.
        for (int i = 8; i > 0; i--)
        {
            float x0 = 8 + i * 62f, x1 = 8 + (i - 1) * 62f;
            shape.QuadTo((x0 + x1) / 2, 160, x1, 110);
        }
        shape.Close();
        Ink.Fill(c, shape, accent);
        c.Save();
        // Clipping trims the stripes to the scalloped edge. They share the 62 pitch, so their
        // sides meet the scallop joints. The clip is lifted before the outline, which would
        // otherwise lose its outer half.
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using var stripe = new SKPaint { IsAntialias = true, Color = main };
        for (int i = 0; i < 8; i += 2)
        {
            c.DrawRect(8 + i * 62f, 0, 62, 160, stripe);
        }
        c.Restore();
        Ink.Highlight(c, shape);
        Ink.Outline(c, shape);
    }

    private static void Window(SKCanvas c, SKColor main)
    {
        using SKPath frame = Ink.RoundRect(8, 8, 272, 240, 28);
        Ink.Body(c, frame, main);
        using SKPath glass = Ink.RoundRect(32, 32, 224, 192, 16);
        Ink.Fill(c, glass, Palette.Lighten(Palette.Sky, 0.4f), Palette.Sky);
        Ink.Line2(c, 60, 70, 110, 40, 12, Palette.WithAlpha(Palette.White, 0xA0));
        Ink.Line2(c, 144, 32, 144, 224, 12, Palette.Outline);
        Ink.Line2(c, 32, 128, 256, 128, 12, Palette.Outline);
        // Comes after the glazing bars so that it covers their ends.
        Ink.Outline(c, glass);
    }

    private static void Building(SKCanvas c, SKColor main, SKColor accent)
    {
        using SKPath wall = Ink.RoundRect(16, 60, 480, 448, 24);
        Ink.Body(c, wall, Palette.Lighten(accent, 0.2f), Palette.Darken(accent, 0.1f));
        using SKPath roof = Ink.RoundRect(4, 20, 504, 64, 20);
        Ink.Body(c, roof, Palette.Cocoa);
        using var bricks = new SKPath();
        for (int row = 0; row < 6; row++)
        {
            float y = 120 + row * 64;
            bricks.MoveTo(40, y);
            bricks.LineTo(472, y);
        }
        c.Save();
        c.ClipPath(wall, SKClipOperation.Intersect, true);
        Ink.Stroke(c, bricks, 4, Palette.Mix(accent, main, 0.35f).WithAlpha(0x80));
        c.Restore();
        using SKPath sign = Ink.RoundRect(156, 90, 200, 60, 18);
        // Painted after the brick lines, since the first one, at y 120, passes behind the sign.
        Ink.Body(c, sign, main, Ink.Line);
    }
}
