/*
 * Lists the kitchen's sprites and holds the painters for most of them; the rest come from ShopKit,
 * PropArt and LightsKit. Sprites pairs each name and canvas size with a callback that draws in
 * that canvas's own units, so a size and its painter's numbers have to change together. Painters
 * keep no state between calls: each builds its paths, draws them from back to front and restores
 * any clip or transform it set. Pieces that are shown together, such as the oven body and its
 * doors or the TV and its notices, share dimensions that nothing in the code enforces.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Icons;
using ContentBuilder.Sprites;
using SkiaSharp;

namespace ContentBuilder.Views;

/// <summary>The kitchen: wall tiles and floor, the oven station (a housing that stretches to hold a top
/// and a bottom oven), each oven's body, door closed and open, light off and on, the bubble over an
/// oven (room for an icon above and the countdown below) and its ready look, the repair mark, the TV
/// with its two notices, the pantry shelf, the speed-up button and the door back to the shop.</summary>
internal static class KitchenKit
{
    /// <summary>
    /// LightsKit files its lamp pieces under this constant too, so they stay in the same atlas as
    /// the list below if the name changes.
    /// </summary>
    public const string Atlas = "Kitchen";

    /// <summary>
    /// PropArt has its own copy of this steel for the covered station's feet and the utensils; the
    /// two have to be edited together to keep matching.
    /// </summary>
    private static readonly SKColor Steel = new(0xC9, 0xD0, 0xD6);
    private static readonly SKColor DarkSteel = new(0x8C, 0x96, 0xA0);
    private static readonly SKColor Cavity = new(0x4A, 0x3C, 0x40);
    private static readonly SKColor Wood = new(0xC9, 0x8A, 0x58);

    /// <summary>
    /// Painters that write text or draw icons are wrapped in lambdas to carry the fonts, while the
    /// others are passed as they are. Each with expression makes a changed copy of the definition:
    /// the station gets a slice border and a pivot, and both bubbles get PivotX 0, the side their
    /// tail points to. The lamp pieces are spread into the middle of the list from LightsKit.
    /// </summary>
    public static IReadOnlyList<SpriteDef> Sprites(FontBook fonts) =>
    [
        ViewArt.Piece(Atlas, "Kitchen_WallTiles", 256, 256, c => ShopKit.KitchenTiles(c, 0, 0, 256, 256, 64)),
        ViewArt.Piece(Atlas, "Kitchen_TileBand", 256, 64, TileBand),
        ViewArt.Piece(Atlas, "Kitchen_Floor", 256, 256, Floor),
        ViewArt.Piece(Atlas, "Kitchen_Oven_Station", 448, 448, Station) with { Border = SliceBorder.All(80), PivotY = 0f },
        ViewArt.Piece(Atlas, "Kitchen_Oven_Body", 384, 352, c => Body(c, fonts)),
        ViewArt.Piece(Atlas, "Kitchen_Oven_Door_Closed", 320, 224, DoorClosed),
        ViewArt.Piece(Atlas, "Kitchen_Oven_Door_Open", 320, 224, DoorOpen),
        ViewArt.Piece(Atlas, "Kitchen_Oven_Light_Off", 64, 64, c => Light(c, false)),
        ViewArt.Piece(Atlas, "Kitchen_Oven_Light_On", 64, 64, c => Light(c, true)),
        ViewArt.Piece(Atlas, "Kitchen_Bubble", 256, 224, c => Bubble(c, Palette.Cream)) with { PivotX = 0f },
        ViewArt.Piece(Atlas, "Kitchen_Bubble_Ready", 256, 224, c => ReadyBubble(c, fonts)) with { PivotX = 0f },
        ViewArt.Piece(Atlas, "Kitchen_Repair", 160, 160, Repair),
        ViewArt.Piece(Atlas, "Kitchen_TV", 448, 352, Tv) with { PivotY = 1f },
        ViewArt.Piece(Atlas, "Kitchen_TV_NoInternet", 352, 224, c => Notice(c, fonts, "NO INTERNET", NoSignal)),
        ViewArt.Piece(Atlas, "Kitchen_TV_NoAds", 352, 224, c => Notice(c, fonts, "NO VIDEOS RIGHT NOW", NoVideo)),
        ViewArt.Standing(Atlas, "Kitchen_Pantry", 640, 480, c => Pantry(c, fonts)),
        ViewArt.Piece(Atlas, "Kitchen_SpeedUp", 288, 224, c => SpeedUp(c, fonts)),
        ViewArt.Standing(Atlas, "Kitchen_Door", 288, 512, Door),
        .. LightsKit.KitchenSprites(),
        ViewArt.Standing(Atlas, "Kitchen_Oven_Covered", 416, 672, c => PropArt.CoveredStation(c, fonts)),
        ViewArt.Piece(Atlas, "Kitchen_Clock", 160, 160, PropArt.Clock),
        ViewArt.Piece(Atlas, "Kitchen_JarShelf", 256, 200, PropArt.JarShelf),
        ViewArt.Standing(Atlas, "Kitchen_Sacks", 256, 200, PropArt.Sacks),
        ViewArt.Standing(Atlas, "Kitchen_AppleCrate", 200, 160, PropArt.AppleCrate),
        ViewArt.Piece(Atlas, "Kitchen_Utensils", 160, 240, PropArt.Utensils),
        ViewArt.Standing(Atlas, "Kitchen_Worktop", 608, 272, Worktop),
        PropArt.FloorShadow(Atlas, "Kitchen_FloorShadow"),
        PropArt.Shade(Atlas, "Kitchen_Shade", false),
        PropArt.Shade(Atlas, "Kitchen_ShadeUp", true),
    ];

    private static void TileBand(SKCanvas c)
    {
        ViewArt.Gradient(c, 0, 0, 256, 64, Palette.Lighten(Palette.Mint, 0.1f), Palette.Darken(Palette.Mint, 0.1f));
        using var grout = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Palette.Darken(Palette.Mint, 0.25f) };
        // Four tiles of 64 fill the 256 width. A 4-wide line centred 2 units in covers only the
        // left edge of its tile, so copies laid side by side show one joint and not a double one.
        // The face left over runs from 4 to 64, which is why the heart is centred at 34.
        for (int i = 0; i < 4; i++)
        {
            c.DrawLine(i * 64 + 2, 0, i * 64 + 2, 64, grout);
            UiKit.Heart(c, i * 64 + 34, 34, 9, Palette.Cream);
        }
        c.DrawLine(0, 2, 256, 2, grout);
        c.DrawLine(0, 62, 256, 62, grout);
    }

    private static void Floor(SKCanvas c)
    {
        SKColor a = Palette.Cream, b = Palette.Mix(Palette.Cream, Palette.Cocoa, 0.22f);
        // Four squares each way is an even count, so the last column or row differs from the first
        // and the chequer carries on unbroken when the piece is repeated. The square at row 0,
        // column 0 is plain cream.
        for (int row = 0; row < 4; row++)
        {
            for (int col = 0; col < 4; col++)
            {
                ViewArt.Rect(c, col * 64, row * 64, 64, 64, (row + col) % 2 == 0 ? a : b);
            }
        }
    }

    private static void Station(SKCanvas c)
    {
        using SKPath housing = Ink.RoundRect(8, 8, 432, 432, 40);
        // The piece is stretched with a slice border of 80. The housing's corner curve ends at 48
        // (8 + 40) and the inner panel's at 64 (40 + 24), so both lie inside the border and keep
        // their shape. A larger inset or radius must stay under 80, or the stretch will distort
        // the corners.
        Ink.Body(c, housing, Palette.Lighten(Steel, 0.2f), Palette.Darken(Steel, 0.1f), Ink.Line, false);
        using SKPath inner = Ink.RoundRect(40, 40, 368, 368, 24);
        Ink.Fill(c, inner, Palette.Darken(Steel, 0.12f));
        Ink.Outline(c, inner, Ink.ThinLine, DarkSteel);
    }

    // The oven front: control strip with dials and the light socket, and the dark opening the door covers.
    private static void Body(SKCanvas c, FontBook fonts)
    {
        using SKPath body = Ink.RoundRect(8, 8, 368, 336, 28);
        Ink.Body(c, body, Palette.Lighten(Steel, 0.25f), Steel);
        using SKPath panel = Ink.RoundRect(24, 22, 336, 64, 16);
        Ink.Body(c, panel, Palette.Cocoa, Ink.ThinLine, false);
        // Each pointer runs from the dial's centre up and to the right, 8 across and 14 up, which
        // keeps it within the dial's radius of 20.
        foreach (float x in new[] { 68f, 128f })
        {
            using SKPath dial = Ink.Circle(x, 54, 20);
            Ink.Body(c, dial, Palette.Cream, 6f);
            Ink.Line2(c, x, 54, x + 8, 40, 6, Palette.Outline);
        }
        ViewArt.Word(c, "SUGARCRUMB", 240, 64, 150, 22, fonts.Display, Palette.Butter);
        using SKPath opening = Ink.RoundRect(32, 104, 320, 224, 16);
        // This opening is 320 by 224, exactly the canvas size of the closed and open door pieces.
        // Resizing it means resizing both doors in Sprites and redrawing them.
        Ink.Fill(c, opening, Cavity, Palette.Darken(Cavity, 0.3f));
        Ink.Outline(c, opening, Ink.ThinLine);
    }

    private static void DoorClosed(SKCanvas c)
    {
        using SKPath door = Ink.RoundRect(6, 6, 308, 212, 18);
        Ink.Body(c, door, Palette.Lighten(Steel, 0.2f), Palette.Darken(Steel, 0.08f));
        using SKPath handle = Ink.RoundRect(60, 22, 200, 22, 11);
        Ink.Body(c, handle, DarkSteel, Ink.ThinLine);
        using SKPath glass = Ink.RoundRect(40, 62, 240, 132, 14);
        Ink.Fill(c, glass, new SKColor(0x6A, 0x4E, 0x46), new SKColor(0x3A, 0x2A, 0x2A));
        c.Save();
        // The clip is needed because the glow, centred at y 170 with a radius of 90, would spill
        // far past the glass, which ends at y 194. The glass is outlined only after the Restore;
        // inside the clip the outer half of that line would be cut away.
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        ViewArt.Glow(c, 160, 170, 90, Palette.Pumpkin, 0x70);
        Ink.Line2(c, 40, 150, 280, 150, 6, DarkSteel);
        Ink.Line2(c, 70, 140, 130, 70, 16, Palette.White.WithAlpha(0x40));
        c.Restore();
        Ink.Outline(c, glass, Ink.ThinLine);
    }

    // The door folded down: seen from above as a short flap below a lit, empty oven with its rack.
    private static void DoorOpen(SKCanvas c)
    {
        using SKPath inside = Ink.RoundRect(6, 6, 308, 150, 14);
        Ink.Fill(c, inside, new SKColor(0x8A, 0x66, 0x58), new SKColor(0x5A, 0x42, 0x3E));
        c.Save();
        c.ClipPath(inside, SKClipOperation.Intersect, true);
        ViewArt.Glow(c, 160, 40, 110, Palette.Butter, 0x60);
        // Seven rack bars, from x 40 to 280 in steps of 40. The long rail is drawn after them so
        // that it crosses over their upper ends.
        for (int i = 0; i < 7; i++)
        {
            Ink.Line2(c, 40 + i * 40, 100, 40 + i * 40, 140, 5, DarkSteel);
        }
        Ink.Line2(c, 20, 104, 300, 104, 6, DarkSteel);
        c.Restore();
        Ink.Outline(c, inside, Ink.ThinLine);
        using var flap = new SKPath();
        // The flap starts at y 150, 6 units above the bottom of the opening, and is drawn last so
        // that it covers that edge and the two read as joined. It narrows from 308 units at the
        // hinge to 280 at its front.
        flap.MoveTo(6, 150);
        flap.LineTo(314, 150);
        flap.LineTo(300, 214);
        flap.LineTo(20, 214);
        flap.Close();
        Ink.Body(c, flap, Palette.Lighten(Steel, 0.15f), Palette.Darken(Steel, 0.1f));
        using SKPath handle = Ink.RoundRect(70, 192, 180, 16, 8);
        Ink.Body(c, handle, DarkSteel, 6, false);
    }

    private static void Light(SKCanvas c, bool on)
    {
        // The glow has to go under the lamp, or it would wash over the bulb's outline. Both states
        // use the same lamp circle, so switching between the two sprites moves nothing but the
        // light.
        if (on)
        {
            ViewArt.Glow(c, 32, 32, 26, Palette.Butter, 0xB0);
        }
        using SKPath lamp = Ink.Circle(32, 32, 18);
        if (on)
        {
            Ink.Body(c, lamp, Palette.Lighten(Palette.Butter, 0.6f), Palette.Pumpkin, Ink.ThinLine);
        }
        else
        {
            Ink.Body(c, lamp, Palette.Grey, Palette.Darken(Palette.Grey, 0.3f), Ink.ThinLine);
        }
    }

    // The bubble stands beside its oven: its tail points left, at the oven's side.
    private static SKPath BubblePath()
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(40, 12, 244, 212), 44, 44);
        var tail = new SKPath();
        // The tail's base lies at x 46, 6 units inside the bubble's left side at 40, so the shapes
        // overlap and leave no gap. Its tip is at y 112, halfway between the bubble's top at 12
        // and bottom at 212.
        tail.MoveTo(46, 88);
        tail.LineTo(6, 112);
        tail.LineTo(46, 136);
        tail.Close();
        p.AddPath(tail);
        // Simplify merges the two overlapping shapes into one contour; without it the outline
        // would also run across the join of the tail. It returns null when it fails, and then a
        // copy of the unmerged path is handed back. The caller owns the result and disposes it.
        return p.Simplify() ?? new SKPath(p);
    }

    // Room for a 112-unit icon centred at (142, 88) and a countdown on the strip at y 156-196.
    private static void Bubble(SKCanvas c, SKColor colour)
    {
        using SKPath bubble = BubblePath();
        // The shadow uses the whole merged path, tail included, and must come before the body that
        // covers most of it.
        Ink.DropShadow(c, bubble, 0, 8, 5);
        Ink.Body(c, bubble, Palette.Lighten(colour, 0.4f), colour);
        using SKPath strip = Ink.RoundRect(62, 156, 164, 40, 20);
        Ink.Fill(c, strip, Palette.Darken(colour, 0.08f));
    }

    private static void ReadyBubble(SKCanvas c, FontBook fonts)
    {
        // The glow shares the bubble's centre (142, 112), and its radius of 110 reaches 8 units
        // past the sides and 10 past the top and bottom, so it shows as a rim. The outline comes
        // from BubblePath just as in Bubble, so swapping the two sprites does not shift the shape.
        ViewArt.Glow(c, 142, 112, 110, Palette.Butter, 0x80);
        using SKPath bubble = BubblePath();
        Ink.DropShadow(c, bubble, 0, 8, 5);
        Ink.Body(c, bubble, Palette.Lighten(Palette.Money, 0.5f), Palette.Lighten(Palette.Money, 0.15f));
        using SKPath strip = Ink.RoundRect(56, 152, 176, 48, 24);
        // This pill is larger than the countdown strip it replaces, by 6 units at each end and 4
        // above and below, and so covers the same place completely.
        Ink.Body(c, strip, Palette.Money, Ink.ThinLine);
        // Outlined letters with room inside the pill's rounded ends and above and below.
        ViewArt.Word(c, "READY!", 144, 187, 120, 30, fonts.Bold, Palette.White, 6);
        UiKit.Star(c, 66, 38, 18, Palette.Butter, false);
        UiKit.Star(c, 226, 44, 13, Palette.Butter, false);
    }

    // A spanner over a red disc: the oven is broken and can be repaired.
    private static void Repair(SKCanvas c)
    {
        using SKPath disc = Ink.Circle(80, 80, 66);
        Ink.Body(c, disc, Palette.Warning);
        c.Save();
        // The spanner is laid out upright and turned about the disc's centre, which leaves its
        // head pointing to the upper left.
        c.RotateDegrees(-45, 80, 80);
        using var spanner = new SKPath();
        spanner.AddRoundRect(new SKRect(70, 56, 90, 130), 10, 10);
        spanner.AddCircle(80, 46, 26);
        using var jaw = new SKPath();
        // The cut starts at y 14, above the head's top at 20, so the jaw is open at the end, and
        // it stops at 48, just past the head's centre at 46. Should the path operation fail and
        // give null, the spanner is drawn without its notch.
        jaw.AddRect(new SKRect(70, 14, 90, 48));
        using SKPath shape = spanner.Op(jaw, SKPathOp.Difference) ?? new SKPath(spanner);
        Ink.Body(c, shape, Palette.Lighten(Steel, 0.4f), Steel, Ink.ThinLine);
        c.Restore();
    }

    private static void Tv(SKCanvas c)
    {
        using SKPath bracket = Ink.RoundRect(194, 300, 60, 48, 8);
        // Drawn first because the set, which ends at y 308, has to cover the bracket's top 8
        // units.
        Ink.Body(c, bracket, DarkSteel, Ink.ThinLine, false);
        using SKPath set = Ink.RoundRect(8, 8, 432, 300, 30);
        Ink.DropShadow(c, set, 0, 10, 6);
        Ink.Body(c, set, Palette.Lighten(Palette.Cocoa, 0.15f), Palette.Darken(Palette.Cocoa, 0.1f));
        using SKPath screen = Ink.RoundRect(40, 38, 368, 240, 16);
        Ink.Fill(c, screen, new SKColor(0x46, 0x50, 0x5E), new SKColor(0x2C, 0x32, 0x3C));
        c.Save();
        // Keeps the wide, faint reflection streak inside the screen's rounded shape.
        c.ClipPath(screen, SKClipOperation.Intersect, true);
        Ink.Line2(c, 70, 200, 180, 60, 30, Palette.White.WithAlpha(0x18));
        c.Restore();
        Ink.Outline(c, screen, Ink.ThinLine);
        using SKPath led = Ink.Circle(400, 290, 7);
        Ink.Fill(c, led, Palette.Money);
    }

    // A notice shown on the TV screen (it fits the screen's 368 x 240 with a margin).
    private static void Notice(SKCanvas c, FontBook fonts, string text, Action<SKCanvas> symbol)
    {
        using SKPath card = Ink.RoundRect(6, 6, 340, 212, 20);
        Ink.Fill(c, card, Palette.Lighten(Palette.Sky, 0.3f), Palette.Sky);
        Ink.Outline(c, card, Ink.ThinLine);
        // The symbol is drawn in the card's own coordinates, centred on x 176, after the card and
        // before the caption. It has to stay clear of the caption near y 196; the two symbols used
        // here end at about y 160.
        symbol(c);
        ViewArt.Word(c, text, 176, 196, 300, 32, fonts.Bold, Palette.Outline);
    }

    private static void NoSignal(SKCanvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            using var arc = new SKPath();
            float r = 30 + i * 28;
            // Each arc starts at 225 degrees and sweeps 90, so it is centred on 270, straight up.
            // The radii are 30, 58 and 86 around (176, 150), which gives the widening bands of a
            // signal sign.
            arc.AddArc(new SKRect(176 - r, 150 - r, 176 + r, 150 + r), 225, 90);
            Ink.Stroke(c, arc, 16, Palette.Cocoa);
        }
        using SKPath dot = Ink.Circle(176, 146, 12);
        Ink.Fill(c, dot, Palette.Cocoa);
        // The stroke is drawn last so that it crosses out the whole symbol.
        Ink.Line2(c, 120, 50, 232, 150, 14, Palette.Warning);
    }

    private static void NoVideo(SKCanvas c)
    {
        using SKPath screen = Ink.RoundRect(116, 48, 120, 96, 16);
        Ink.Body(c, screen, Palette.Cream, Ink.ThinLine);
        using var play = new SKPath();
        play.MoveTo(162, 72);
        play.LineTo(200, 96);
        play.LineTo(162, 120);
        play.Close();
        Ink.Body(c, play, Palette.Money, 6f);
        // The bar runs 12 units past the screen's corners sideways and 8 units up and down, and
        // passes through its centre at (176, 96).
        Ink.Line2(c, 104, 40, 248, 152, 14, Palette.Warning);
    }

    /// <summary>The worktop under the TV: a butcher-block top over a run of cupboards with a drawer row.</summary>
    private static void Worktop(SKCanvas c)
    {
        Ink.GroundShadow(c, 304, 262, 580, 18);
        using SKPath body = Ink.RoundRect(22, 36, 564, 224, 12);
        Ink.Body(c, body, Palette.Cream, Palette.Darken(Palette.Cream, 0.08f));
        for (int i = 0; i < 3; i++)
        {
            // The cupboards start at x 40, 220 and 400. Each is 168 wide, which leaves 12 between
            // them and 18 at either end of the body. A fourth would need a wider canvas.
            float x = 40 + i * 180;
            using SKPath drawer = Ink.RoundRect(x, 50, 168, 44, 8);
            Ink.Body(c, drawer, Palette.Lighten(Palette.Mint, 0.1f), Palette.Mint, Ink.ThinLine);
            Ink.Line2(c, x + 64, 72, x + 104, 72, 8, Palette.Darken(Palette.Mint, 0.45f));
            using SKPath door = Ink.RoundRect(x, 104, 168, 136, 10);
            Ink.Body(c, door, Palette.Lighten(Palette.Mint, 0.1f), Palette.Darken(Palette.Mint, 0.05f), Ink.ThinLine);
            using SKPath panel = Ink.RoundRect(x + 16, 118, 136, 108, 8);
            Ink.Outline(c, panel, 4, Palette.Darken(Palette.Mint, 0.2f));
            using SKPath knob = Ink.Circle(i == 2 ? x + 24 : x + 144, 172, 9);
            // The first two knobs sit 24 units in from the right edge and the last one 24 in from
            // the left, so the second and third doors meet like a pair, with knobs at x 364 and
            // 424.
            Ink.Body(c, knob, Palette.Butter, Ink.ThinLine);
        }
        using SKPath plinth = Ink.RoundRect(30, 244, 548, 20, 6);
        Ink.Fill(c, plinth, Palette.Darken(Palette.Cream, 0.3f));
        // The top goes on after the cupboards because it overhangs the body: it reaches down to y
        // 48 and hides the body's upper edge at 36, stopping 2 units above the drawers.
        ViewArt.Plank(c, 4, 8, 600, 40, Wood, 10);
        for (float x = 80; x < 600; x += 96) Ink.Line2(c, x, 16, x, 40, 3, Palette.Darken(Wood, 0.15f));
    }

    private static void Pantry(SKCanvas c, FontBook fonts)
    {
        Ink.GroundShadow(c, 320, 468, 600, 22);
        using SKPath frame = Ink.RoundRect(12, 12, 616, 456, 24);
        Ink.Body(c, frame, Palette.Lighten(Wood, 0.1f), Palette.Darken(Wood, 0.15f));
        using SKPath back = Ink.RoundRect(40, 40, 560, 400, 12);
        Ink.Fill(c, back, Palette.Darken(Wood, 0.25f), Palette.Darken(Wood, 0.4f));
        // The item heights below are drawn from this generator one after another, so adding or
        // removing an item changes the height of those that follow it.
        var rng = new Rng("Kitchen_Pantry");
        SKColor[] lids = [Palette.Strawberry, Palette.Mint, Palette.Butter, Palette.Sky];
        // What each jar holds, shown as its own little picture on the label; the sacks hold flour.
        string[] jars = ["sugar", "cocoa_powder", "", "chocolate_chips", "milk", "butter", "", "strawberries", "cinnamon", ""];
        for (int shelf = 0; shelf < 2; shelf++)
        {
            float floor = 214 + shelf * 200;
            for (int i = 0; i < 5; i++)
            {
                // Heights of up to 140 fit both shelves. A sack peaks 14 higher, so the tallest
                // reach y 60 and 260, below the back's top at 40 and the upper plank's lower edge
                // at 244.
                float x = 90 + i * 108, h = rng.Range(100, 140);
                // Sacks fall at place 2 on the upper shelf and at places 1 and 4 on the lower one.
                // The jars array is indexed by shelf * 5 + i, so its entries 2, 6 and 9 are not
                // read. Changing this test or the number per shelf means rearranging that array.
                if ((i + shelf) % 3 == 2)
                {
                    using SKPath sack = Ink.Smooth([new(x - 46, floor), new(x - 36, floor - h), new(x, floor - h - 14), new(x + 36, floor - h), new(x + 46, floor)], 0.5f);
                    Ink.Body(c, sack, Palette.Lighten(Palette.Dough, 0.3f), Palette.Dough, Ink.ThinLine);
                    Ink.Line2(c, x - 24, floor - h + 12, x + 24, floor - h + 12, 6, Palette.Cocoa);
                    JarLabel(c, fonts, "flour_wholewheat", x, floor - h * 0.42f);
                }
                else
                {
                    using SKPath jar = Ink.RoundRect(x - 38, floor - h, 76, h, 16);
                    Ink.Fill(c, jar, Palette.Lighten(Palette.Sky, 0.5f), Palette.Lighten(Palette.Sky, 0.1f));
                    using SKPath contents = Ink.RoundRect(x - 30, floor - h * 0.6f, 60, h * 0.6f - 8, 10);
                    // The contents fill 60% of the jar and stop 8 units short of its base and
                    // sides, so a rim of glass shows. A jar 100 high gets contents 52 high, from
                    // 60 to 8 above the shelf.
                    Ink.Fill(c, contents, i % 2 == 0 ? Palette.Cream : Palette.Crust);
                    Ink.Highlight(c, jar);
                    Ink.Outline(c, jar, Ink.ThinLine);
                    using SKPath lid = Ink.RoundRect(x - 42, floor - h - 14, 84, 24, 8);
                    Ink.Body(c, lid, lids[(i + shelf) % lids.Length], Ink.ThinLine);
                    JarLabel(c, fonts, jars[shelf * 5 + i], x, floor - h * 0.45f);
                }
            }
            // Drawn after the row it carries, so the plank covers the lower half of the outlines
            // that run along its top edge.
            ViewArt.Plank(c, 28, floor, 584, 30, Wood, 8);
        }
        using SKPath sign = Ink.RoundRect(220, 0, 200, 52, 18);
        Ink.Body(c, sign, Palette.Cream, Ink.ThinLine);
        ViewArt.Word(c, "PANTRY", 320, 38, 170, 30, fonts.Display, Palette.Cocoa);
    }

    private static void JarLabel(SKCanvas c, FontBook fonts, string ingredient, float cx, float cy)
    {
        using SKPath label = Ink.Circle(cx, cy, 34);
        Ink.Fill(c, label, Palette.Cream);
        Ink.Outline(c, label, 5);
        const float scale = 0.25f;
        c.Save();
        // The move puts the icon's point (128, 132) on the label's centre. For a label at (90,
        // 150) the origin goes to (58, 117), and a quarter of (128, 132) adds (32, 33). The move
        // must come before the scale, or the offset itself would be shrunk. Restore then keeps the
        // next jar at full size.
        c.Translate(cx - 128 * scale, cy - 132 * scale);
        c.Scale(scale);
        IconFactory.Draw(c, new IconName(ingredient), fonts);
        c.Restore();
    }

    private static void SpeedUp(SKCanvas c, FontBook fonts)
    {
        using SKPath lip = Ink.RoundRect(8, 24, 272, 192, 48);
        // The lip has the same width and radius as the face but ends 24 units lower, and that
        // visible strip gives the button its thickness.
        Ink.Fill(c, lip, Palette.Darken(Palette.Butter, 0.35f));
        Ink.Outline(c, lip);
        using SKPath face = Ink.RoundRect(8, 8, 272, 184, 48);
        Ink.Fill(c, face, Palette.Lighten(Palette.Butter, 0.3f), Palette.Darken(Palette.Butter, 0.05f));
        Ink.Highlight(c, face);
        Ink.Outline(c, face);
        using SKPath tv = Ink.RoundRect(40, 36, 96, 76, 14);
        Ink.Body(c, tv, Palette.Cocoa, Ink.ThinLine);
        using var play = new SKPath();
        play.MoveTo(78, 56);
        play.LineTo(104, 74);
        play.LineTo(78, 92);
        play.Close();
        Ink.Fill(c, play, Palette.Butter);
        // Each arrow is 36 wide and they start 40 apart, which leaves a gap of 4 between them.
        foreach (float x in new[] { 160f, 200f })
        {
            using var chevron = new SKPath();
            chevron.MoveTo(x, 44);
            chevron.LineTo(x + 36, 74);
            chevron.LineTo(x, 104);
            chevron.Close();
            Ink.Body(c, chevron, Palette.Money, Ink.ThinLine);
        }
        ViewArt.Word(c, "SPEED UP", 144, 166, 230, 40, fonts.Bold, Palette.White, 10);
    }

    private static void Door(SKCanvas c)
    {
        using SKPath frame = Ink.RoundRect(8, 8, 272, 500, 20);
        Ink.Body(c, frame, Palette.Lighten(Wood, 0.1f), Palette.Darken(Wood, 0.12f));
        using SKPath leaf = Ink.RoundRect(32, 32, 224, 476, 12);
        // The leaf and the frame both end at y 508, so the door reaches the ground with no sill
        // across it.
        Ink.Body(c, leaf, Palette.Mint);
        // A 100 by 100 pane with corners of 50 is a round window. Its centre is at x 144, the axis
        // that the plate, cherry and kick board share.
        ViewArt.Glass(c, 94, 80, 100, 100, 50);
        using SKPath plate = Ink.RoundRect(70, 250, 148, 40, 12);
        Ink.Body(c, plate, Palette.Cream, Ink.ThinLine);
        Motifs.Cherry(c, 144, 360, 60);
        using SKPath kick = Ink.RoundRect(44, 420, 200, 64, 10);
        Ink.Body(c, kick, Steel, Ink.ThinLine, false);
    }
}
