/*
 * Paints the shop's front doors, one painter per look, each working from back to front on its own
 * canvas. A painter fills an outline, either the arch from ArchShape or a rounded rectangle, then
 * adds glass, panels and fittings, and ends with Step, which has to come last because it covers
 * the door's foot. Candy and Cottage draw a pattern clipped to the door, so they fill first and
 * leave highlight and outline until the clip is lifted.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Sprites;
using ContentBuilder.Views;
using SkiaSharp;

namespace ContentBuilder.Themes;

/// <summary>Front doors, 224 x 384, standing on the pavement (pivot at the bottom centre).</summary>
internal static class DoorArt
{
    /// <summary>
    /// The door is 200 wide and centred on x = 112. The painters write that centre and many
    /// positions as plain numbers, so moving L or R means moving those too.
    /// </summary>
    private const float L = 12, R = 212, Bottom = 384;

    /// <summary>
    /// The last rectangle is a 304 square centred on x = 112, reaching 40 past each side and
    /// leaving out the lowest 80 of the door.
    /// </summary>
    public static ThemeCategory Category { get; } = new("Doors", 224, 384, SliceBorder.None, 0f, new SKRect(-40, 0, 264, 304),
    [
        new ThemeLook("default", c => Arched(c, Palette.Strawberry)),
        new ThemeLook("mint", c => Arched(c, Palette.Mint)),
        new ThemeLook("dutch", Dutch),
        new ThemeLook("french", French),
        new ThemeLook("cottage", Cottage),
        new ThemeLook("fanlight", Fanlight),
        new ThemeLook("candy", Candy),
    ]);

    private static SKPath ArchShape()
    {
        var door = new SKPath();
        door.MoveTo(L, Bottom);
        door.LineTo(L, 110);
        // The curve leaves and meets the sides vertically, so there is no corner at y = 110. It
        // only reaches y = 23 at its peak, (110 - 18 - 18 + 110) / 8, though the control points
        // lie at -6.
        door.CubicTo(L, -6, R, -6, R, 110);
        door.LineTo(R, Bottom);
        door.Close();
        // The caller owns the path and has to dispose it, as the painters here do with using.
        return door;
    }

    private static void Knob(SKCanvas c, float x, float y)
    {
        using SKPath plate = Ink.RoundRect(x - 9, y - 26, 18, 52, 9);
        // x and y are the centre of both parts; the plate goes first so that the knob sits on it,
        // and reaches 26 above and below.
        Ink.Body(c, plate, Palette.Gold, 6, false);
        using SKPath knob = Ink.Circle(x, y, 13);
        Ink.Body(c, knob, Palette.Gold, Ink.ThinLine);
    }

    private static void Step(SKCanvas c)
    {
        using SKPath step = Ink.RoundRect(2, Bottom - 22, 220, 20, 8);
        // Spans y 362 to 382 and stands out 10 beyond the door on each side, so door details
        // should end above 362.
        Ink.Body(c, step, Palette.Lighten(Palette.Grey, 0.3f), Ink.ThinLine, false);
    }

    // A candy-cane door: strawberry and cream stripes on the slant, a heart window and a heart knocker.
    private static void Candy(SKCanvas c)
    {
        using SKPath door = ArchShape();
        Ink.Fill(c, door, Palette.Cream, Palette.Lighten(Palette.Cream, 0.2f));
        c.Save();
        c.ClipPath(door, SKClipOperation.Intersect, true);
        // Stripes 28 wide with 28 of cream between lean at 45 degrees, moving 400 right over a
        // rise of 400. The first has to start at -400 for its top to land at x = 0; a later start
        // would leave the upper left bare.
        for (float x = -400; x < 300; x += 56)
        {
            using var stripe = new SKPath();
            stripe.MoveTo(x, 400);
            stripe.LineTo(x + 28, 400);
            stripe.LineTo(x + 28 + 400, 0);
            stripe.LineTo(x + 400, 0);
            stripe.Close();
            Ink.Fill(c, stripe, Palette.Strawberry);
        }
        // Lifting the clip first lets the outline keep its full width instead of only the half
        // inside the door.
        c.Restore();
        Ink.Highlight(c, door, 0.8f);
        Ink.Outline(c, door);
        using SKPath heart = UiKit.HeartPath(112, 128, 44);
        Ink.Body(c, heart, Palette.Lighten(Palette.Sky, 0.55f), Palette.Lighten(Palette.Sky, 0.2f), Ink.Line, true);
        using SKPath knocker = UiKit.HeartPath(112, 262, 15);
        Ink.Body(c, knocker, Palette.Gold, Ink.ThinLine);
        Knob(c, 186, 262);
        Step(c);
    }

    // The bakery's round-topped door: a porthole window, a raised panel and a brass knob.
    private static void Arched(SKCanvas c, SKColor colour)
    {
        using SKPath door = ArchShape();
        Ink.Body(c, door, colour);
        // A corner radius of 56 on a pane 120 wide makes it nearly round. Pane and panel both span
        // 52 to 172, which leaves room for the knob plate at 177 to 195.
        ViewArt.Glass(c, 52, 56, 120, 128, 56);
        using SKPath panel = Ink.RoundRect(52, 222, 120, 118, 14);
        Ink.Fill(c, panel, Palette.Darken(colour, 0.08f), Palette.Lighten(colour, 0.1f));
        Ink.Outline(c, panel, 6, Palette.Darken(colour, 0.35f));
        Knob(c, 186, 254);
        Step(c);
    }

    // A stable door: the top half opens on its own above a little ledge.
    private static void Dutch(SKCanvas c)
    {
        SKColor colour = Palette.Butter;
        using SKPath door = Ink.RoundRect(L, 12, R - L, Bottom - 12, 18);
        Ink.Body(c, door, colour);
        ViewArt.Glass(c, 40, 40, 66, 66, 10, Ink.ThinLine);
        ViewArt.Glass(c, 118, 40, 66, 66, 10, Ink.ThinLine);
        ViewArt.Glass(c, 40, 116, 66, 66, 10, Ink.ThinLine);
        ViewArt.Glass(c, 118, 116, 66, 66, 10, Ink.ThinLine);
        using SKPath ledge = Ink.RoundRect(0, 196, 224, 24, 10);
        Ink.Body(c, ledge, Palette.Darken(colour, 0.2f));
        using var boards = new SKPath();
        // Gives three grooves, at 62, 112 and 162; the next would fall on the door's edge at 212
        // and is left out. They end at 356, just above the step.
        for (float x = 62; x < R; x += 50)
        {
            boards.MoveTo(x, 232);
            boards.LineTo(x, Bottom - 28);
        }
        Ink.Stroke(c, boards, 5, Palette.Darken(colour, 0.3f));
        Knob(c, 182, 262);
        Step(c);
    }

    // Tall glass doors in pairs with slim muntins.
    private static void French(SKCanvas c)
    {
        SKColor colour = Palette.Blue;
        using SKPath door = Ink.RoundRect(L, 12, R - L, Bottom - 12, 12);
        Ink.Body(c, door, Palette.Lighten(colour, 0.15f));
        foreach (float x in new[] { 30f, 122f })
        {
            ViewArt.Glass(c, x, 32, 72, 280, 8, Ink.ThinLine);
            // Bars at 102, 172 and 242 split the 280 of glass into four equal rows; 312 is the
            // bottom edge and gets none.
            for (float y = 32 + 70; y < 312; y += 70)
            {
                Ink.Line2(c, x, y, x + 72, y, 7, Palette.Lighten(colour, 0.1f));
            }
            Ink.Line2(c, x + 36, 32, x + 36, 312, 7, Palette.Lighten(colour, 0.1f));
        }
        // The line where the two leaves meet, with a knob 14 to either side of it.
        Ink.Line2(c, 112, 16, 112, Bottom - 4, Ink.ThinLine, Palette.Outline);
        Knob(c, 98, 330);
        Knob(c, 126, 330);
        Step(c);
    }

    // A cocoa plank door under a round arch with iron straps and a tiny round window.
    private static void Cottage(SKCanvas c)
    {
        SKColor wood = Palette.Mix(Palette.Cocoa, Palette.Crust, 0.4f), iron = new(0x4E, 0x5A, 0x66);
        using SKPath door = ArchShape();
        Ink.Fill(c, door, Palette.Lighten(wood, 0.12f), Palette.Darken(wood, 0.1f));
        c.Save();
        c.ClipPath(door, SKClipOperation.Intersect, true);
        // Four joints, from 52 to 172, divide the 200 width into five planks of 40; each is 5 wide
        // and starts 2 to the left to sit centred.
        for (float x = L + 40; x < R; x += 40)
        {
            ThemeArt.Rect(c, x - 2, 0, 5, Bottom, Palette.Darken(wood, 0.35f));
        }
        foreach (float y in new[] { 150f, 300f })
        {
            // The straps run the full 224 and the clip cuts them to the door's sides, so they need
            // no end points of their own.
            ThemeArt.Rect(c, 0, y, 224, 18, iron);
            using var rivets = new SKPaint { IsAntialias = true, Color = Palette.Grey };
            for (float x = 30; x < 224; x += 40)
            {
                c.DrawCircle(x, y + 9, 4, rivets);
            }
        }
        c.Restore();
        Ink.Highlight(c, door, 0.6f);
        Ink.Outline(c, door);
        ViewArt.Glass(c, 80, 52, 64, 64, 32, Ink.ThinLine);
        using var ring = new SKPath();
        ring.AddCircle(176, 236, 16);
        // Stroking the same circle twice, 14 wide and then 6, leaves a dark rim of 4 on both sides
        // of the iron.
        Ink.Stroke(c, ring, 14, Palette.Outline);
        Ink.Stroke(c, ring, 6, iron);
        Step(c);
    }

    // A lilac panelled door with a sunburst fanlight above it.
    private static void Fanlight(SKCanvas c)
    {
        SKColor colour = ThemeArt.Lavender;
        using SKPath frame = ArchShape();
        Ink.Body(c, frame, Palette.Cream);
        using var fan = new SKPath();
        // Starting at 180 degrees and sweeping 180 goes over the top from left to right; Close
        // then adds the flat base at y = 102, through the centre.
        fan.AddArc(new SKRect(30, 20, 194, 184), 180, 180);
        fan.Close();
        Ink.Fill(c, fan, Palette.Lighten(Palette.Sky, 0.45f), Palette.Sky);
        for (int i = 1; i < 5; i++)
        {
            // Four bars cut the half circle into five wedges of 36 degrees. For i = 1 the angle is
            // 216 degrees, so the bar ends near (46, 54), up and to the left, as y grows
            // downwards.
            float a = MathF.PI + i * MathF.PI / 5;
            Ink.Line2(c, 112, 102, 112 + MathF.Cos(a) * 82, 102 + MathF.Sin(a) * 82, 6, Palette.Cream);
        }
        // Drawn after the bars so that it covers their outer ends.
        Ink.Outline(c, fan, Ink.ThinLine);
        using SKPath door = Ink.RoundRect(30, 110, 164, Bottom - 110, 10);
        Ink.Body(c, door, colour);
        foreach ((float x, float y, float h) in new[] { (48f, 130f, 96f), (120f, 130f, 96f), (48f, 244f, 104f), (120f, 244f, 104f) })
        {
            using SKPath panel = Ink.RoundRect(x, y, 56, h, 8);
            Ink.Fill(c, panel, Palette.Darken(colour, 0.06f), Palette.Lighten(colour, 0.12f));
            Ink.Outline(c, panel, 5, Palette.Darken(colour, 0.35f));
        }
        // The plate spans 161 to 179 and overlaps the right-hand panels, which end at 176, so the
        // knob has to follow them.
        Knob(c, 170, 236);
        Step(c);
    }
}
