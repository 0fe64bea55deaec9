/*
 * Draws props and soft overlays for the rooms in two ways. FloorShadow, LightPool and Shade return
 * finished sprite definitions and take the atlas and name from the caller, so one drawing can
 * serve several atlases. The other public methods only paint on a given canvas, and whoever
 * registers them must supply a canvas that fits their fixed coordinates. Private helpers draw the
 * repeated parts, such as jars and sacks. Layers go from back to front, and each clip, move or
 * scale is restored before its method ends.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Sprites;
using SkiaSharp;

namespace ContentBuilder.Views;

/// <summary>The props that dress the shop and the kitchen around their furniture, and the soft light and
/// shade laid over the rooms: a wall clock, a shelf of jars, flour sacks, a crate of apples, hanging
/// utensils, a chalk menu board, a dust-sheeted oven still to come, a floor shadow, a pool of lamp light
/// and a shade ramp that darkens a wall towards its ceiling and its floor.</summary>
internal static class PropArt
{
    /// <summary>
    /// The one base colour of the dust sheet: the cloth's shading and its fold lines are both
    /// derived from it in CoveredStation.
    /// </summary>
    private static readonly SKColor Sheet = new(0xEF, 0xE8, 0xDC);
    private static readonly SKColor Wood = new(0xC9, 0x8A, 0x58);
    private static readonly SKColor Steel = new(0xC9, 0xD0, 0xD6);
    private static readonly SKColor Chalk = new(0x3E, 0x4A, 0x44);
    private static readonly SKColor Burlap = new(0xE6, 0xCF, 0xA6);

    /// <summary>A soft dark oval a piece stands on; stretched to the piece's width.</summary>
    public static SpriteDef FloorShadow(string atlas, string name) => ViewArt.Piece(atlas, name, 256, 64, c =>
    {
        // The oval keeps 20 units from the sides and 14 from the top and bottom of the 256 by 64
        // canvas, which gives the blur room to fade out before the edge.
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x3A, 0x22, 0x1C, 0x70), MaskFilter = blur };
        c.DrawOval(new SKRect(20, 14, 236, 50), paint);
    });

    /// <summary>A warm round glow, brightest in the middle: a lamp's light on the wall or floor under it.</summary>
    public static SpriteDef LightPool(string atlas, string name) => ViewArt.Piece(atlas, name, 256, 256, c =>
    {
        // Alpha falls from 0xC8 in the middle to 0x60 at 45% of the radius (about 57 units) and to
        // zero at 126, 2 units inside the canvas edge. Clamp repeats that last clear colour
        // outwards, so the corners of the rectangle stay empty.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 126,
            [new SKColor(0xFF, 0xF2, 0xC8, 0xC8), new SKColor(0xFF, 0xE2, 0x9E, 0x60), new SKColor(0xFF, 0xE0, 0x9A, 0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawRect(0, 0, 256, 256, paint);
    });

    /// <summary>White fading from opaque at the top (the bottom when <paramref name="upwards"/>) to clear; tinted and stretched, it shades a band.</summary>
    public static SpriteDef Shade(string atlas, string name, bool upwards) => ViewArt.Piece(atlas, name, 16, 128, c =>
    {
        // The gradient starts at the opaque end, so swapping its two points is all that turns it
        // over. The middle stop makes it drop fast and then trail off: downwards, alpha is 255 at
        // y 0, 80 at about y 58 and 0 at y 128.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, upwards ? 128 : 0), new SKPoint(0, upwards ? 0 : 128),
            [SKColors.White, SKColors.White.WithAlpha(0x50), SKColors.White.WithAlpha(0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawRect(0, 0, 16, 128, paint);
    });

    public static void Clock(SKCanvas c)
    {
        using SKPath rim = Ink.Circle(80, 80, 70);
        Ink.DropShadow(c, rim, 0, 6, 4);
        Ink.Body(c, rim, Palette.Lighten(Wood, 0.1f), Palette.Darken(Wood, 0.15f));
        using SKPath face = Ink.Circle(80, 80, 54);
        Ink.Fill(c, face, Palette.White, Palette.Cream);
        Ink.Outline(c, face, Ink.ThinLine);
        // The marks are 30 degrees apart and start at 3 o'clock. Every third one begins at radius
        // 38 instead of 43, which makes the marks at 3, 6, 9 and 12 twice as long (10 units
        // against 5); they all end at 48, inside the face's 54.
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            float r0 = i % 3 == 0 ? 38 : 43;
            Ink.Line2(c, 80 + r0 * MathF.Cos(a), 80 + r0 * MathF.Sin(a), 80 + 48 * MathF.Cos(a), 80 + 48 * MathF.Sin(a), i % 3 == 0 ? 6 : 4, Palette.Cocoa);
        }
        // The long hand points straight up, 36 units, and the short one reaches about 29 units
        // towards the 4. The hub is drawn last to cover the point where they meet.
        Ink.Line2(c, 80, 80, 80, 44, 8, Palette.Outline);
        Ink.Line2(c, 80, 80, 106, 92, 7, Palette.Outline);
        using SKPath hub = Ink.Circle(80, 80, 7);
        Ink.Fill(c, hub, Palette.Warning);
    }

    /// <summary>A wooden wall shelf on two brackets with three lidded jars: flour, sugar cubes and cookies.</summary>
    public static void JarShelf(SKCanvas c)
    {
        // One generator serves the first and third jars. Speckles runs first and takes 28 numbers,
        // two for each of its 14 dots, before Chips takes its 8, so changing the number of dots
        // also moves the cookies.
        var rng = new Rng("jarshelf");
        // The callbacks use canvas coordinates, not ones relative to the jar, so a jar that moves
        // needs its callback moved too. All three jars end at y 140, and the plank, drawn last,
        // covers their bottom 4 units.
        Jar(c, 20, 40, 64, 100, Palette.Cream, Palette.Strawberry, () => Speckles(c, rng, 28, 80, 48, 56, Palette.Mix(Palette.Cream, Palette.Dough, 0.3f)));
        Jar(c, 96, 20, 70, 120, Palette.White, Palette.Mint, () => Cubes(c, 104, 64, 54, 72));
        Jar(c, 178, 50, 60, 90, Palette.Dough, Palette.Butter, () => Chips(c, rng, 186, 86, 44, 48));
        using SKPath bracketL = Ink.RoundRect(36, 146, 18, 42, 6);
        using SKPath bracketR = Ink.RoundRect(202, 146, 18, 42, 6);
        Ink.Body(c, bracketL, Palette.Darken(Wood, 0.2f), Ink.ThinLine, false);
        Ink.Body(c, bracketR, Palette.Darken(Wood, 0.2f), Ink.ThinLine, false);
        ViewArt.Plank(c, 4, 136, 248, 22, Wood, 8, Ink.ThinLine);
    }

    /// <summary>
    /// The height counts the lid: the glass starts 14 below y and the 20-high cap overlaps its top
    /// by 6. The contents callback runs after the filling and inside the clip, so whatever it draws
    /// is cut off at the glass, and it must leave the canvas state as it found it.
    /// </summary>
    private static void Jar(SKCanvas c, float x, float y, float w, float h, SKColor filling, SKColor lid, Action contents)
    {
        using SKPath glass = Ink.RoundRect(x, y + 14, w, h - 14, 14);
        Ink.Fill(c, glass, Palette.Lighten(Palette.Sky, 0.6f), Palette.Lighten(Palette.Sky, 0.3f));
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        // The filling starts 40% of the way down and is a full h tall, so it runs past the bottom
        // and relies on the clip to give it the jar's rounded base. For the first jar it starts at
        // y 80, where its speckles begin as well.
        ViewArt.Rect(c, x, y + h * 0.4f, w, h, filling);
        contents();
        Ink.Line2(c, x + w * 0.22f, y + 26, x + w * 0.22f, y + h - 14, 6, Palette.White.WithAlpha(0x90));
        c.Restore();
        Ink.Outline(c, glass, Ink.ThinLine);
        using SKPath cap = Ink.RoundRect(x - 4, y, w + 8, 20, 7);
        Ink.Body(c, cap, lid, Ink.ThinLine, false);
    }

    private static void Speckles(SKCanvas c, Rng rng, float x, float y, float w, float h, SKColor colour)
    {
        for (int i = 0; i < 14; i++)
        {
            using SKPath dot = Ink.Circle(x + rng.Range(0, w), y + rng.Range(0, h), 3);
            Ink.Fill(c, dot, colour);
        }
    }

    private static void Cubes(SKCanvas c, float x, float y, float w, float h)
    {
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                using SKPath cube = Ink.RoundRect(x + col * 18, y + row * 22 + (col % 2) * 6, 16, 16, 3);
                Ink.Fill(c, cube, Palette.White);
                Ink.Outline(c, cube, 2.5f, Palette.Grey);
            }
        }
    }

    private static void Chips(SKCanvas c, Rng rng, float x, float y, float w, float h)
    {
        for (int i = 0; i < 4; i++)
        {
            // The remainder picks the column and the whole quotient the row, which makes a 2 by 2
            // grid 24 apart. In the jar above, the centres are (196, 96), (220, 96), (196, 120)
            // and (220, 120) before each is nudged by up to 3 units either way.
            float cx = x + 10 + (i % 2) * 24 + rng.Range(-3, 3), cy = y + 10 + (i / 2) * 24 + rng.Range(-3, 3);
            using SKPath cookie = Ink.Circle(cx, cy, 12);
            Ink.Fill(c, cookie, Palette.Lighten(Palette.Crust, 0.2f));
            Ink.Outline(c, cookie, 2.5f, Palette.Darken(Palette.Crust, 0.2f));
            using SKPath chip = Ink.Circle(cx + 3, cy - 2, 3);
            Ink.Fill(c, chip, Palette.DarkChocolate);
        }
    }

    /// <summary>Two burlap flour sacks, one tied and one rolled open with a scoop in it.</summary>
    public static void Sacks(SKCanvas c)
    {
        Ink.GroundShadow(c, 128, 188, 230, 20);
        // The sacks overlap between x 118 and 140, so the open one, drawn second, stands in front.
        // Their heights differ, but both end at y 190 and share one ground line.
        Sack(c, 20, 40, 120, 150, true);
        Sack(c, 118, 70, 120, 120, false);
    }

    private static void Sack(SKCanvas c, float x, float y, float w, float h, bool tied)
    {
        using var body = new SKPath();
        body.MoveTo(x + w * 0.22f, y + 20);
        // The control points lie outside the sack's box to make the sides bulge, but the curve
        // itself does not get that far: with w 120 the left side comes to about 2.5 units inside
        // x. The right side mirrors it.
        body.CubicTo(x - 6, y + h * 0.4f, x - 4, y + h, x + w * 0.2f, y + h);
        body.LineTo(x + w * 0.8f, y + h);
        body.CubicTo(x + w + 4, y + h, x + w + 6, y + h * 0.4f, x + w * 0.78f, y + 20);
        body.Close();
        Ink.Body(c, body, Palette.Lighten(Burlap, 0.15f), Palette.Darken(Burlap, 0.12f));
        using SKPath badge = Ink.Oval(x + w / 2, y + h * 0.64f, w * 0.28f, h * 0.13f);
        Ink.Fill(c, badge, Palette.Cream);
        Ink.Outline(c, badge, 4, Palette.Cocoa);
        using SKPath wheat = new();
        wheat.MoveTo(x + w / 2, y + h * 0.74f);
        wheat.LineTo(x + w / 2, y + h * 0.54f);
        Ink.Stroke(c, wheat, 4, Palette.Crust);
        // The grains step down the stalk by 5% of the height and alternate left, right, left. The
        // stalk, from 54% to 74%, lies within the badge, which spans 51% to 77%.
        for (int i = 0; i < 3; i++)
        {
            using SKPath grain = Ink.Oval(x + w / 2 + (i % 2 == 0 ? -6 : 6), y + h * (0.57f + i * 0.05f), 5, 8);
            Ink.Fill(c, grain, Palette.Gold);
        }
        if (tied)
        {
            using SKPath neck = Ink.Oval(x + w / 2, y + 16, w * 0.2f, 14);
            Ink.Body(c, neck, Burlap, Ink.ThinLine, false);
            Ink.Line2(c, x + w * 0.3f, y + 30, x + w * 0.7f, y + 30, 7, Palette.Warning);
        }
        else
        {
            using SKPath mouth = Ink.Oval(x + w / 2, y + 22, w * 0.34f, 12);
            Ink.Body(c, mouth, Palette.White, Palette.Cream, Ink.ThinLine, false);
            // The scoop rises to 26 units above y, so an open sack needs that headroom on its
            // canvas. The one in Sacks, at y 70, reaches up to y 44.
            Ink.Line2(c, x + w * 0.6f, y + 18, x + w * 0.86f, y - 14, 10, Steel);
            Ink.Line2(c, x + w * 0.86f, y - 14, x + w * 0.96f, y - 26, 12, Palette.Darken(Wood, 0.2f));
        }
    }

    /// <summary>A wooden crate heaped with apples.</summary>
    public static void AppleCrate(SKCanvas c)
    {
        Ink.GroundShadow(c, 100, 150, 190, 16);
        // The apples go in before the crate, whose front starts at y 66 and hides their lower
        // parts. They are 29 apart and 40 across, so each overlaps the one before it, and every
        // second one is green and 8 lower.
        for (int i = 0; i < 5; i++)
        {
            float ax = 42 + i * 29, ay = 58 + (i % 2) * 8;
            using SKPath apple = Ink.Circle(ax, ay, 20);
            Ink.Body(c, apple, i % 2 == 0 ? Palette.Cherry : Palette.Lighten(Palette.Leaf, 0.1f), Ink.ThinLine);
            Ink.Line2(c, ax, ay - 18, ax + 3, ay - 28, 4, Palette.Cocoa);
        }
        using SKPath crate = Ink.RoundRect(16, 66, 168, 80, 8);
        Ink.Body(c, crate, Palette.Lighten(Wood, 0.1f), Palette.Darken(Wood, 0.15f), Ink.Line, false);
        Ink.Line2(c, 20, 92, 180, 92, 5, Palette.Darken(Wood, 0.3f));
        Ink.Line2(c, 20, 118, 180, 118, 5, Palette.Darken(Wood, 0.3f));
        Ink.Line2(c, 56, 70, 56, 142, 5, Palette.Darken(Wood, 0.3f));
        Ink.Line2(c, 144, 70, 144, 142, 5, Palette.Darken(Wood, 0.3f));
    }

    /// <summary>A steel rail on the wall with a ladle, a whisk and a spatula hanging from it.</summary>
    public static void Utensils(SKCanvas c)
    {
        // A thin line needs two strokes to get an outline: 14 wide in the outline colour, then 6
        // in steel, which leaves 4 showing on either side. The handles below repeat this, and come
        // after the rail so that they hang in front of it.
        Ink.Line2(c, 12, 24, 148, 24, 14, Palette.Outline);
        Ink.Line2(c, 12, 24, 148, 24, 6, Steel);
        // Ladle
        Ink.Line2(c, 36, 28, 36, 200, 14, Palette.Outline);
        Ink.Line2(c, 36, 28, 36, 200, 6, Steel);
        using SKPath bowl = new();
        // Zero degrees is the right-hand side and angles run clockwise, so this sweep is the lower
        // half of the oval; closing it draws the flat rim at y 206.
        bowl.AddArc(new SKRect(14, 180, 58, 232), 0, 180);
        bowl.Close();
        Ink.Body(c, bowl, Steel, Ink.ThinLine);
        // Whisk
        Ink.Line2(c, 80, 28, 80, 120, 16, Palette.Outline);
        Ink.Line2(c, 80, 28, 80, 120, 8, Palette.Strawberry);
        using var wires = new SKPath();
        // Three nested loops leave the handle at (80, 118) and return to it. A curve of this form
        // reaches three quarters of its control offset, so the spreads of 8, 18 and 26 give
        // half-widths of 6, 13.5 and 19.5.
        foreach (float spread in new[] { 8f, 18f, 26f })
        {
            wires.MoveTo(80, 118);
            wires.CubicTo(80 - spread, 150, 80 - spread, 200, 80, 214);
            wires.CubicTo(80 + spread, 200, 80 + spread, 150, 80, 118);
        }
        // All the loops are in one path before it is stroked, so no loop's dark outline is laid
        // over another loop's steel.
        Ink.Stroke(c, wires, 7, Palette.Outline);
        Ink.Stroke(c, wires, 3, Steel);
        // Spatula
        Ink.Line2(c, 124, 28, 124, 140, 14, Palette.Outline);
        Ink.Line2(c, 124, 28, 124, 140, 6, Palette.Darken(Wood, 0.1f));
        using SKPath blade = Ink.RoundRect(108, 136, 32, 60, 8);
        Ink.Body(c, blade, Palette.Mint, Ink.ThinLine);
    }

    /// <summary>A chalkboard menu in a wooden frame, its lines in chalk.</summary>
    public static void MenuBoard(SKCanvas c, FontBook fonts)
    {
        using SKPath frame = Ink.RoundRect(8, 8, 240, 304, 16);
        Ink.DropShadow(c, frame, 0, 8, 5);
        Ink.Body(c, frame, Palette.Lighten(Wood, 0.1f), Palette.Darken(Wood, 0.2f), Ink.Line, false);
        using SKPath board = Ink.RoundRect(26, 26, 204, 268, 8);
        Ink.Fill(c, board, Palette.Lighten(Chalk, 0.08f), Palette.Darken(Chalk, 0.1f));
        Ink.Outline(c, board, Ink.ThinLine);
        Ink.Text(c, "MENU", 128, 78, fonts.Display, 44, Palette.Cream);
        SKColor chalk = Palette.Cream.WithAlpha(0xC0);
        string[] items = ["Cupcakes", "Cookies", "Cakes", "Breads"];
        // Rows fall at y 124, 164, 204 and 244. A fifth would land at 284, past the heart at 270
        // and almost at the board's lower edge of 294, so more items need a smaller step.
        for (int i = 0; i < items.Length; i++)
        {
            float y = 124 + i * 40;
            Ink.Text(c, items[i], 90, y, fonts.Display, 20, chalk);
            // WithAlpha replaces the alpha and does not multiply it, so this dash has 0x70
            // whatever the chalk colour's own alpha is.
            Ink.Line2(c, 154, y - 7, 176, y - 7, 3, chalk.WithAlpha(0x70));
            using SKPath coin = Ink.Circle(198, y - 8, 9);
            Ink.Fill(c, coin, Palette.Butter.WithAlpha(0xD0));
        }
        UiKit.Heart(c, 128, 270, 16, Palette.Strawberry);
    }

    /// <summary>A little café table for customers who stay: a round top on a pedestal between two bistro
    /// chairs, with a cup of coffee and a cupcake on it.</summary>
    public static void CafeTable(SKCanvas c, FontBook fonts)
    {
        Ink.GroundShadow(c, 180, 226, 330, 22);
        // The two chairs mirror each other about x 180, with centres at 58 and 302. They are drawn
        // before the table so that its top overlaps their inner uprights.
        foreach (int side in new[] { -1, 1 })
        {
            float cx = 180 + side * 122;
            // Back hoop, seat and legs of a chair turned towards the table.
            using var back = new SKPath();
            back.AddArc(new SKRect(cx - 40, 40, cx + 40, 130), 180, 180);
            Ink.Stroke(c, back, 16, Palette.Outline);
            Ink.Stroke(c, back, 8, Palette.Strawberry);
            Ink.Line2(c, cx - 40, 86, cx - 40, 150, 14, Palette.Outline);
            Ink.Line2(c, cx + 40, 86, cx + 40, 150, 14, Palette.Outline);
            Ink.Line2(c, cx - 40, 88, cx - 40, 148, 6, Palette.Strawberry);
            Ink.Line2(c, cx + 40, 88, cx + 40, 148, 6, Palette.Strawberry);
            Ink.Line2(c, cx - 34, 160, cx - 42, 224, 10, Palette.Outline);
            Ink.Line2(c, cx + 34, 160, cx + 42, 224, 10, Palette.Outline);
            using SKPath seat = Ink.Oval(cx, 154, 50, 14);
            // The seat follows the uprights and legs because it hides where they end, at y 150 and
            // 160.
            Ink.Body(c, seat, Palette.Lighten(Palette.Strawberry, 0.2f), Palette.Darken(Palette.Strawberry, 0.1f), Ink.ThinLine, false);
        }
        using SKPath pedestal = Ink.RoundRect(168, 118, 24, 96, 8);
        Ink.Body(c, pedestal, Palette.Grey, Ink.ThinLine, false);
        using SKPath foot = Ink.Oval(180, 218, 46, 10);
        Ink.Body(c, foot, Palette.Grey, Ink.ThinLine, false);
        using SKPath top = Ink.Oval(180, 112, 96, 20);
        Ink.Body(c, top, Palette.White, Palette.Cream, Ink.ThinLine, false);
        // The cup and the cupcake.
        using SKPath cup = Ink.RoundRect(130, 78, 34, 30, 8);
        Ink.Body(c, cup, Palette.Mint, 5, false);
        using SKPath saucer = Ink.Oval(147, 108, 28, 6);
        Ink.Body(c, saucer, Palette.White, 4, false);
        c.Save();
        // The icon's origin lands at (196, 46), and at 0.26 a distance of 256 icon units becomes
        // about 67, so its point (256, 256) falls near (263, 113), level with the middle of the
        // table top.
        c.Translate(196, 46);
        c.Scale(0.26f);
        Icons.IconFactory.Draw(c, new Icons.IconName("cupcake_strawberry"), fonts);
        c.Restore();
    }

    /// <summary>An oven station still to come, under a draped dust sheet, with a "coming soon" board and a padlock hung on it.</summary>
    public static void CoveredStation(SKCanvas c, FontBook fonts)
    {
        Ink.GroundShadow(c, 208, 650, 400, 30);
        // Steel feet peeping out under the hem.
        using SKPath footL = Ink.RoundRect(58, 600, 40, 50, 8);
        using SKPath footR = Ink.RoundRect(318, 600, 40, 50, 8);
        // The feet must come before the sheet: they begin at y 600, and the hem, which hangs to
        // between about 607 and 623, hides their tops.
        Ink.Body(c, footL, Steel, Ink.ThinLine, false);
        Ink.Body(c, footR, Steel, Ink.ThinLine, false);
        using var sheet = new SKPath();
        sheet.MoveTo(60, 40);
        sheet.QuadTo(208, 10, 356, 40);
        sheet.CubicTo(380, 200, 392, 420, 404, 612);
        // A wavy hem, drooping between the folds.
        float[] hem = [404, 350, 290, 230, 170, 110, 50, 12];
        // Each step joins two neighbouring hem points with one curve, going from right to left.
        // Odd steps pull down to 632 and even ones up to 600, but a curve goes only halfway to its
        // control point, so the hem sags to about 623 and lifts to about 607. The first entry has
        // to match the x where the right side ended, 404.
        for (int i = 1; i < hem.Length; i++)
        {
            float mid = (hem[i - 1] + hem[i]) / 2;
            sheet.QuadTo(mid, i % 2 == 0 ? 600 : 632, hem[i], 614);
        }
        // Mirrors the right side about x 208: 404, 392, 380 and 356 become 12, 24, 36 and 60. If
        // one side is reshaped, the other has to follow.
        sheet.CubicTo(24, 420, 36, 200, 60, 40);
        sheet.Close();
        Ink.DropShadow(c, sheet, 0, 8, 6);
        Ink.Fill(c, sheet, Palette.Lighten(Sheet, 0.4f), Palette.Darken(Sheet, 0.08f));
        c.Save();
        c.ClipPath(sheet, SKClipOperation.Intersect, true);
        // Folds fall from the top corners; the oven's shoulders show under the cloth.
        SKColor fold = Palette.Darken(Sheet, 0.22f).WithAlpha(0x90);
        // Each pair gives a fold's x at the top and at the hem. Those on the left lean left and
        // those on the right lean right, so the cloth seems to widen as it falls. The clip trims
        // the ends where the hem lifts.
        foreach ((float x0, float x1) in new[] { (90f, 70f), (150f, 130f), (270f, 290f), (330f, 350f), (208f, 214f) })
        {
            using var line = new SKPath();
            line.MoveTo(x0, 60);
            line.CubicTo(x0 - 10, 250, x1 + 12, 420, x1, 606);
            Ink.Stroke(c, line, 6, fold);
        }
        Ink.Line2(c, 70, 330, 350, 330, 5, fold.WithAlpha(0x50));
        ViewArt.Glow(c, 150, 120, 90, Palette.White, 0x60);
        c.Restore();
        // Drawn after the Restore, since the clip would have kept only the inner half of this
        // line.
        Ink.Outline(c, sheet, Ink.Line);

        // The board hangs from a nail on two strings.
        Ink.Line2(c, 208, 70, 130, 130, 5, Palette.Outline);
        Ink.Line2(c, 208, 70, 286, 130, 5, Palette.Outline);
        using SKPath nail = Ink.Circle(208, 70, 9);
        Ink.Body(c, nail, Palette.Gold, 5, false);
        // The plank starts at y 124 and covers the ends of the strings at 130, so they seem to run
        // behind the board.
        ViewArt.Plank(c, 88, 124, 240, 120, Palette.Butter, 16);
        Ink.Text(c, "COMING", 208, 176, fonts.Display, 40, Palette.Cocoa);
        Ink.Text(c, "SOON", 208, 224, fonts.Display, 44, Palette.Warning);
        c.Save();
        // At a scale of 0.8 the shift of 44 equals 55 of the lock's own units, so its x of 55
        // falls on the centre line at 208.
        c.Translate(208 - 44, 250);
        c.Scale(0.8f);
        UiKit.Lock(c);
        c.Restore();
    }
}
