using ContentBuilder.Drawing;
using ContentBuilder.Icons;
using ContentBuilder.Sprites;
using SkiaSharp;

namespace ContentBuilder.Views;

/// <summary>The street outside: sky, clouds and the town behind (tiling sideways), pavement and road, the
/// bakery front built from wall, cornice, plinth, sign board, awning, windows and door, the open/closed
/// sign, and street props. The themed door, awning, windows and building of the Themes atlas take the
/// place of these when the player redecorates.</summary>
internal static class StreetKit
{
    public const string Atlas = "Street";

    private static readonly SKColor Brick = new(0xF3, 0xD9, 0xC0);
    /// <summary>
    /// Shared by the plinth, the window sill, the door step and the neighbours' step, so these
    /// change colour together.
    /// </summary>
    private static readonly SKColor Stone = new(0xE6, 0xDD, 0xD3);
    /// <summary>
    /// Used for the awning rail, the lamp post and the bench legs.
    /// </summary>
    private static readonly SKColor Iron = new(0x4E, 0x5A, 0x66);

    /// <summary>
    /// Builds a new list on each call. Drawing methods that need nothing but the canvas are passed
    /// by name, the others through a lambda that supplies fonts, words or colours. The sky needs no
    /// more than 64 units of width because its gradient has the same colours all the way across.
    /// </summary>
    public static IReadOnlyList<SpriteDef> Sprites(FontBook fonts) =>
    [
        ViewArt.Piece(Atlas, "Street_Sky", 64, 1080, c => ViewArt.Gradient(c, 0, 0, 64, 1080, Palette.Lighten(Palette.Sky, 0.05f), Palette.Lighten(Palette.Sky, 0.7f))),
        ViewArt.Piece(Atlas, "Street_Clouds", 1024, 288, Clouds),
        ViewArt.Piece(Atlas, "Street_Town", 1024, 384, Town) with { PivotY = 0f },
        ViewArt.Piece(Atlas, "Street_Pavement", 512, 192, Pavement) with { PivotY = 1f },
        ViewArt.Piece(Atlas, "Street_Road", 512, 160, Road) with { PivotY = 1f },
        ViewArt.Piece(Atlas, "Street_Facade_Wall", 256, 256, FacadeWall),
        ViewArt.Strip(Atlas, "Street_Facade_Cornice", 512, 128, 64, Cornice) with { PivotY = 0f },
        ViewArt.Strip(Atlas, "Street_Facade_Plinth", 512, 96, 48, Plinth) with { PivotY = 0f },
        ViewArt.Piece(Atlas, "Street_Facade_Pillar", 128, 256, Pillar),
        ViewArt.Piece(Atlas, "Street_ShopSign", 1024, 224, c => ShopSign(c, fonts)),
        ViewArt.Piece(Atlas, "Street_Awning", 256, 224, Awning) with { PivotY = 1f },
        ViewArt.Standing(Atlas, "Street_Window", 448, 480, Window),
        ViewArt.Standing(Atlas, "Street_Door", 288, 512, Door),
        ViewArt.Piece(Atlas, "Street_Sign_Open", 240, 256, c => HangingSign(c, fonts, "OPEN", Palette.Money)) with { PivotY = 1f },
        ViewArt.Piece(Atlas, "Street_Sign_Closed", 240, 256, c => HangingSign(c, fonts, "CLOSED", Palette.Warning)) with { PivotY = 1f },
        ViewArt.Standing(Atlas, "Street_LampPost", 192, 768, LampPost),
        ViewArt.Standing(Atlas, "Street_Bench", 448, 240, Bench),
        ViewArt.Standing(Atlas, "Street_Planter", 288, 272, Planter),
        ViewArt.Standing(Atlas, "Street_Tree", 448, 720, Tree),
        ViewArt.Standing(Atlas, "Street_Hydrant", 128, 176, Hydrant),
        ViewArt.Standing(Atlas, "Street_Neighbour_Blue", 640, 800, c => Neighbour(c, Palette.Lighten(Palette.Sky, 0.2f), Palette.Butter)),
        ViewArt.Standing(Atlas, "Street_Neighbour_Mint", 640, 800, c => Neighbour(c, Palette.Lighten(Palette.Mint, 0.15f), Palette.Strawberry)),
    ];

    // Soft white clouds, none crossing the left or right edge so the strip tiles.
    private static void Clouds(SKCanvas c)
    {
        (float x, float y, float s)[] at = [(170, 130, 1f), (560, 90, 0.7f), (840, 170, 0.85f)];
        // All the offsets are multiplied by s, so a cloud keeps its shape at each scale. It spans
        // from x - 130s to x + 144s, which puts the three at 40 to 314, 469 to 661 and about 730
        // to 962. A new entry has to leave room for the outline as well, to stay inside 0 to 1024.
        foreach ((float x, float y, float s) in at)
        {
            // The oval and the three circles overlap. Simplify merges them into one contour, since
            // outlining them as they are would draw their arcs across the inside of the cloud. If
            // it returns null, a copy of the unmerged path is used, so there is a path to fill and
            // dispose either way.
            using var p = new SKPath();
            p.AddOval(new SKRect(x - 130 * s, y, x + 130 * s, y + 80 * s));
            p.AddCircle(x - 50 * s, y + 10 * s, 56 * s);
            p.AddCircle(x + 40 * s, y - 6 * s, 72 * s);
            p.AddCircle(x + 100 * s, y + 26 * s, 44 * s);
            using SKPath cloud = p.Simplify() ?? new SKPath(p);
            Ink.Fill(c, cloud, Palette.White, Palette.Lighten(Palette.Sky, 0.6f));
            Ink.Outline(c, cloud, 8, Palette.Darken(Palette.Sky, 0.15f));
        }
    }

    // Pale rooftops far away: a joined band at the bottom, houses standing on it, lighter the farther.
    private static void Town(SKCanvas c)
    {
        SKColor far = Palette.Mix(Palette.Sky, Palette.Purple, 0.25f), near = Palette.Mix(Palette.Sky, Palette.Cocoa, 0.18f);
        var rng = new Rng("Street_Town");
        // The far row is painted first and the near row over it. Both draw from the same
        // generator, so altering the far row's steps or ranges also changes the houses in the near
        // row.
        foreach ((SKColor colour, float baseY, float step) in new[] { (far, 300f, 128f), (near, 384f, 160f) })
        {
            using var p = new SKPath();
            // The band is 60 high and runs the full width, so the skyline has no gap where two
            // copies meet. Houses are at least 110 high from the same base line, so they rise at
            // least 50 above it.
            p.AddRect(new SKRect(0, baseY - 60, 1024, baseY));
            // The far row starts at 10 and the near one at 40, so their houses do not line up. The
            // test leaves space for the widest body, 0.8 of a step: in the far row that is 102.4,
            // so a house starts there only while x is below 921.6. The step varies by up to 10
            // either way.
            for (float x = step == 128f ? 10 : 40; x + step * 0.8f < 1024; x += step + rng.Range(-10, 10))
            {
                // The width is drawn before the height, and the step's variation after both. Keep
                // that order if the skyline is to stay as it is.
                float w = step * rng.Range(0.6f, 0.8f), h = rng.Range(110, 200);
                p.AddRect(new SKRect(x, baseY - h, x + w, baseY));
                var roof = new SKPath();
                roof.MoveTo(x - 8, baseY - h);
                // The ridge rises by 0.4 of the house's width, so wider houses get taller roofs at
                // the same slope. The eaves reach 8 units past the walls on both sides.
                roof.LineTo(x + w / 2, baseY - h - w * 0.4f);
                roof.LineTo(x + w + 8, baseY - h);
                roof.Close();
                p.AddPath(roof);
            }
            using SKPath town = p.Simplify() ?? new SKPath(p);
            Ink.Fill(c, town, Palette.Lighten(colour, 0.35f), colour);
        }
        using var windows = new SKPaint { IsAntialias = true, Color = Palette.Lighten(Palette.Butter, 0.5f).WithAlpha(0x90) };
        for (float x = 70; x < 1000; x += 97)
        {
            c.DrawRoundRect(x, 300, 14, 20, 4, 4, windows);
        }
    }

    /// <summary>
    /// Two rows of slabs, 80 high and 128 wide, with a kerb from 160 down. Four slabs fill the 512
    /// units exactly, so the pattern continues across a joint.
    /// </summary>
    private static void Pavement(SKCanvas c)
    {
        ViewArt.Gradient(c, 0, 0, 512, 192, new SKColor(0xE8, 0xDF, 0xD6), new SKColor(0xCF, 0xC3, 0xB8));
        using var joints = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = new SKColor(0xB0, 0xA2, 0x96) };
        c.DrawLine(0, 80, 512, 80, joints);
        for (int i = 0; i < 4; i++)
        {
            // The upper joints are at 2, 130, 258 and 386, and the lower ones 64 further on, half
            // a slab. The 2 units of inset keep the 5-unit stroke almost whole within the tile
            // instead of splitting it at the edge.
            c.DrawLine(i * 128 + 2, 0, i * 128 + 2, 80, joints);
            c.DrawLine(i * 128 + 66, 80, i * 128 + 66, 160, joints);
        }
        // The kerb: a lighter stone edge with the cocoa line on the road side.
        ViewArt.Gradient(c, 0, 160, 512, 32, new SKColor(0xF4, 0xEE, 0xE8), new SKColor(0xC6, 0xB8, 0xAC));
        ViewArt.Rect(c, 0, 0, 512, 6, Palette.Outline);
        ViewArt.Rect(c, 0, 186, 512, 6, Palette.Outline);
    }

    /// <summary>
    /// The dashes cover 40 to 216 and 296 to 472. The gap is 80 between them and again 80 from 472
    /// to the next tile's 552, so the centre line keeps its rhythm along the road.
    /// </summary>
    private static void Road(SKCanvas c)
    {
        ViewArt.Gradient(c, 0, 0, 512, 160, new SKColor(0x8E, 0x88, 0x90), new SKColor(0x74, 0x6E, 0x78));
        using SKPath dash1 = Ink.RoundRect(40, 70, 176, 18, 9);
        using SKPath dash2 = Ink.RoundRect(296, 70, 176, 18, 9);
        Ink.Fill(c, dash1, Palette.Cream);
        Ink.Fill(c, dash2, Palette.Cream);
    }

    private static void FacadeWall(SKCanvas c)
    {
        ViewArt.Rect(c, 0, 0, 256, 256, Brick);
        var rng = new Rng("Street_Facade_Wall");
        using var tint = new SKPaint { IsAntialias = true };
        for (int row = 0; row < 8; row++)
        {
            // Odd rows are shifted by half a brick, which leaves 32 units open at the left; column
            // -1 fills them with a brick at x = -32. In even rows the same column lies wholly
            // outside the canvas, yet it still takes a value from the generator, so skipping it
            // would change the tint of the bricks after it.
            for (int col = -1; col < 4; col++)
            {
                float x = col * 64 + (row % 2 == 0 ? 0 : 32);
                tint.Color = Palette.Darken(Brick, rng.Range(0f, 0.07f));
                // The tinted patch is 58 by 26 in a 64 by 32 cell, leaving 3 units free on each
                // side for the mortar.
                c.DrawRect(x + 3, row * 32 + 3, 58, 26, tint);
            }
        }
        // Uses the same 64 by 32 grid as the patches above. The two have to change together, or
        // the mortar would run across the tints.
        ViewArt.Bricks(c, 0, 0, 256, 256, 64, 32, Palette.Mix(Brick, Palette.Cocoa, 0.22f));
    }

    /// <summary>
    /// Stacks three layers downwards: the cocoa top to 50, the cream band from 44 to 84, which
    /// overlaps the top so no gap shows, and eight blocks beginning at 84. The blocks are 32 wide
    /// and 56 apart, from 40 to a last one ending at 464.
    /// </summary>
    private static void Cornice(SKCanvas c)
    {
        using SKPath top = Ink.RoundRect(6, 6, 500, 44, 14);
        Ink.Body(c, top, Palette.Lighten(Palette.Cocoa, 0.15f), Palette.Cocoa);
        using SKPath band = Ink.RoundRect(22, 44, 468, 40, 10);
        Ink.Body(c, band, Palette.Cream, Ink.Line, false);
        for (int i = 0; i < 8; i++)
        {
            using SKPath dentil = Ink.RoundRect(40 + i * 56, 84, 32, 30, 6);
            Ink.Body(c, dentil, Palette.Cream, Ink.ThinLine, false);
        }
    }

    private static void Plinth(SKCanvas c)
    {
        using SKPath stone = Ink.RoundRect(6, 6, 500, 84, 12);
        Ink.Body(c, stone, Stone, Palette.Darken(Stone, 0.15f));
        Ink.Line2(c, 30, 40, 482, 40, 4, Palette.Darken(Stone, 0.25f));
    }

    /// <summary>
    /// Symmetrical about x = 64. The shaft runs from 16 to 112 and the dark edges cover 10 to 18
    /// and 110 to 118, so each hides 2 units of the shaft's side. Nothing closes the top or bottom,
    /// so copies can be stacked without a line between them.
    /// </summary>
    private static void Pillar(SKCanvas c)
    {
        ViewArt.Gradient(c, 16, 0, 96, 256, Palette.Cream, Palette.Darken(Palette.Cream, 0.06f));
        ViewArt.Rect(c, 10, 0, 8, 256, Palette.Outline);
        ViewArt.Rect(c, 110, 0, 8, 256, Palette.Outline);
        ViewArt.Rect(c, 44, 0, 6, 256, Palette.Darken(Palette.Cream, 0.15f));
        ViewArt.Rect(c, 78, 0, 6, 256, Palette.Darken(Palette.Cream, 0.15f));
    }

    private static void ShopSign(SKCanvas c, FontBook fonts)
    {
        using SKPath board = Ink.RoundRect(12, 16, 1000, 196, 48);
        Ink.DropShadow(c, board, 0, 10, 6);
        Ink.Body(c, board, Palette.Lighten(Palette.Cocoa, 0.1f), Palette.Darken(Palette.Cocoa, 0.1f));
        using SKPath inset = Ink.RoundRect(40, 40, 944, 148, 32);
        Ink.Outline(c, inset, 6, Palette.Gold);
        ViewArt.Word(c, "Sugarcrumb Bakery", 512, 146, 860, 110, fonts.Display, Palette.Cream, 14);
        UiKit.Heart(c, 74, 114, 16, Palette.Strawberry);
        UiKit.Heart(c, 950, 114, 16, Palette.Strawberry);
    }

    // Two stripes and two scallops per tile, with the rail on top: repeats to any width.
    private static void Awning(SKCanvas c)
    {
        using var cloth = new SKPath();
        cloth.MoveTo(0, 36);
        cloth.LineTo(256, 36);
        cloth.LineTo(256, 170);
        // The control point at 230 pulls the scallop down to (170 + 2 × 230 + 170) / 4 = 200 at
        // its lowest. The two scallops meet at 128, which is also where the stripes change.
        cloth.QuadTo(192, 230, 128, 170);
        cloth.QuadTo(64, 230, 0, 170);
        cloth.Close();
        Ink.Fill(c, cloth, Palette.Cream);
        c.Save();
        // The stripe and the shadow are plain rectangles, and the clip gives them the scalloped
        // lower edge. The strawberry covers just the left half; the right half is the cream
        // already laid down.
        c.ClipPath(cloth, SKClipOperation.Intersect, true);
        ViewArt.Gradient(c, 0, 0, 128, 224, Palette.Lighten(Palette.Strawberry, 0.1f), Palette.Darken(Palette.Strawberry, 0.1f));
        // Fades from fully transparent to the shadow colour over the lower part, from 140 to 230,
        // which makes the cloth look rounded.
        ViewArt.Gradient(c, 0, 140, 256, 90, Palette.Cream.WithAlpha(0), Palette.Shadow);
        c.Restore();
        // Traces the scallops alone, not the whole cloth. Outlining the closed shape would also
        // draw its sides and put a vertical line at each joint between tiles. The points must
        // match the lower edge of the cloth above.
        using var edge = new SKPath();
        edge.MoveTo(0, 170);
        edge.QuadTo(64, 230, 128, 170);
        edge.QuadTo(192, 230, 256, 170);
        Ink.Stroke(c, edge, Ink.Line, Palette.Outline);
        // The rail is painted last and spans 16 to 48, so it covers the raw top edge of the cloth
        // at 36.
        ViewArt.Gradient(c, 0, 16, 256, 32, Palette.Lighten(Iron, 0.3f), Iron);
        ViewArt.Rect(c, 0, 12, 256, 6, Palette.Outline);
        ViewArt.Rect(c, 0, 46, 256, 6, Palette.Outline);
    }

    /// <summary>
    /// Paints the pane first and then the display on top of it, clipped to the pane. The same
    /// rectangle (44, 44, 360, 300, radius 12) is used for the glass, the clip and the closing
    /// outline, and the three must stay equal. The sill and flower box come last, over the lower
    /// part of the frame.
    /// </summary>
    private static void Window(SKCanvas c)
    {
        using SKPath frame = Ink.RoundRect(12, 12, 424, 404, 24);
        Ink.Body(c, frame, Palette.Cream);
        ViewArt.Glass(c, 44, 44, 360, 300, 12);
        // A cake and a row of cupcakes on the display shelf behind the glass.
        c.Save();
        using SKPath clip = Ink.RoundRect(44, 44, 360, 300, 12);
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        ViewArt.Rect(c, 44, 282, 360, 62, Palette.Mix(Palette.Cocoa, Palette.Sky, 0.4f));
        // The shelf's top is at 270. The cake ends at 272 and the cupcakes at 270, so all of them
        // rest on it; moving the shelf means moving them too.
        ViewArt.Plank(c, 56, 270, 336, 22, Palette.Crust, 8, Ink.ThinLine);
        using SKPath cake = Ink.RoundRect(96, 180, 120, 92, 16);
        Ink.Body(c, cake, Palette.Strawberry, Ink.ThinLine);
        using SKPath icing = Ink.RoundRect(92, 172, 128, 30, 14);
        Ink.Body(c, icing, Palette.Cream, Ink.ThinLine);
        Motifs.Cherry(c, 156, 160, 34);
        for (int i = 0; i < 3; i++)
        {
            // The cupcakes are centred on 260, 306 and 352, clear of the cake's icing, which ends
            // at 220. The middle one gets the mint top.
            float x = 260 + i * 46;
            using SKPath cup = Ink.RoundRect(x - 16, 232, 32, 38, 6);
            Ink.Body(c, cup, Palette.Butter, Ink.ThinLine, false);
            using SKPath top = Ink.Circle(x, 226, 20);
            Ink.Body(c, top, i == 1 ? Palette.Mint : Palette.Strawberry, Ink.ThinLine);
        }
        c.Restore();
        using SKPath glassLine = Ink.RoundRect(44, 44, 360, 300, 12);
        // Repeats the pane's outline after Restore, because the display was painted over the inner
        // half of the first one.
        Ink.Outline(c, glassLine);
        using SKPath sill = Ink.RoundRect(0, 400, 448, 40, 14);
        Ink.Body(c, sill, Stone, Palette.Darken(Stone, 0.15f));
        using SKPath box = Ink.RoundRect(36, 430, 376, 44, 12);
        Ink.Body(c, box, Palette.Cocoa);
        for (int i = 0; i < 6; i++)
        {
            // Six flowers from x = 70 to 380 in alternating colours. They are centred at 424, just
            // above the box's edge at 430, and are painted after it so their heads overlap the
            // rim.
            Motifs.Flower(c, 70 + i * 62, 424, 44, i % 2 == 0 ? Palette.Strawberry : Palette.Butter, Palette.Cream, 6);
        }
    }

    /// <summary>
    /// The frame and the leaf both end at 508, with no frame below the leaf. The step, painted last
    /// from 488 to 512, covers both lower edges. The handle is drawn after the glass because it
    /// overlaps the pane's right edge.
    /// </summary>
    private static void Door(SKCanvas c)
    {
        using SKPath frame = Ink.RoundRect(8, 8, 272, 500, 20);
        Ink.Body(c, frame, Palette.Cocoa);
        using SKPath door = Ink.RoundRect(32, 32, 224, 476, 12);
        Ink.Body(c, door, Palette.Lighten(Palette.Strawberry, 0.1f), Palette.Darken(Palette.Strawberry, 0.1f));
        ViewArt.Glass(c, 60, 60, 168, 250, 10);
        using SKPath kick = Ink.RoundRect(60, 350, 168, 110, 10);
        Ink.Outline(c, kick, Ink.ThinLine, Palette.Darken(Palette.Strawberry, 0.35f));
        using SKPath handle = Ink.RoundRect(214, 290, 20, 80, 10);
        Ink.Body(c, handle, Palette.Gold, Ink.ThinLine);
        using SKPath step = Ink.RoundRect(0, 488, 288, 24, 8);
        Ink.Body(c, step, Stone, Ink.ThinLine, false);
    }

    private static void HangingSign(SKCanvas c, FontBook fonts, string word, SKColor colour)
    {
        using var strings = new SKPath();
        strings.MoveTo(60, 110);
        strings.LineTo(120, 18);
        strings.LineTo(180, 110);
        Ink.Stroke(c, strings, 8, Palette.Outline);
        using SKPath hook = Ink.Circle(120, 18, 12);
        Ink.Body(c, hook, Palette.Gold, Ink.ThinLine);
        using SKPath board = Ink.RoundRect(12, 100, 216, 140, 28);
        Ink.DropShadow(c, board, 0, 8, 5);
        Ink.Body(c, board, Palette.Cream);
        using SKPath inner = Ink.RoundRect(30, 118, 180, 104, 18);
        Ink.Body(c, inner, colour, Ink.ThinLine);
        ViewArt.Word(c, word, 120, 186, 160, 54, fonts.Display, Palette.White, 10);
    }

    /// <summary>
    /// Everything is centred on x = 96. The parts overlap so that the joints are covered: the pole
    /// runs 10 units into the foot, the collar hides the top of the pole, and the cap comes down to
    /// 86, over the lamp's upper edge at 80. The glow goes first so that it shines from behind the
    /// post.
    /// </summary>
    private static void LampPost(SKCanvas c)
    {
        Ink.GroundShadow(c, 96, 752, 130, 22);
        ViewArt.Glow(c, 96, 120, 90, Palette.Butter, 0x60);
        using SKPath foot = Ink.RoundRect(56, 700, 80, 56, 14);
        Ink.Body(c, foot, Iron);
        using SKPath pole = Ink.RoundRect(82, 200, 28, 510, 12);
        Ink.Body(c, pole, Iron);
        using SKPath collar = Ink.RoundRect(70, 190, 52, 28, 10);
        Ink.Body(c, collar, Iron);
        using var lamp = new SKPath();
        lamp.MoveTo(60, 190);
        lamp.LineTo(46, 80);
        lamp.LineTo(146, 80);
        lamp.LineTo(132, 190);
        lamp.Close();
        Ink.Body(c, lamp, Palette.Lighten(Palette.Butter, 0.5f), Palette.Butter);
        Ink.Line2(c, 96, 84, 96, 186, 8, Palette.Outline);
        using SKPath cap = Ink.Smooth([new SKPoint(30, 86), new SKPoint(96, 26), new SKPoint(162, 86)], 0.3f);
        Ink.Body(c, cap, Iron);
        using SKPath knob = Ink.Circle(96, 24, 12);
        Ink.Body(c, knob, Iron, Ink.ThinLine);
    }

    /// <summary>
    /// The legs stand 54 units from either side and start at 120, level with the seat. The seat
    /// plank is painted after them and covers their tops, leaving the part from 160 to 228 in view.
    /// </summary>
    private static void Bench(SKCanvas c)
    {
        Ink.GroundShadow(c, 224, 226, 420, 24);
        using SKPath legL = Ink.RoundRect(54, 120, 24, 108, 8);
        using SKPath legR = Ink.RoundRect(370, 120, 24, 108, 8);
        Ink.Body(c, legL, Iron, Ink.ThinLine);
        Ink.Body(c, legR, Iron, Ink.ThinLine);
        ViewArt.Plank(c, 24, 20, 400, 36, Palette.Crust);
        ViewArt.Plank(c, 24, 64, 400, 36, Palette.Crust);
        ViewArt.Plank(c, 10, 120, 428, 40, Palette.Lighten(Palette.Crust, 0.1f));
    }

    private static void Planter(SKCanvas c)
    {
        Ink.GroundShadow(c, 144, 258, 250, 24);
        var rng = new Rng("Street_Planter");
        // Paints from back to front: leaves, flowers, box, rim. The flowers have fixed places and
        // so do not change with the generator, while the leaves take their scatter from it.
        ViewArt.Foliage(c, rng, 144, 110, 120, 80, Palette.Leaf, 10);
        (float x, float y, SKColor col)[] flowers = [(70, 90, Palette.Strawberry), (130, 50, Palette.Butter), (196, 84, Palette.Strawberry), (110, 120, Palette.Purple), (214, 130, Palette.Butter)];
        foreach ((float x, float y, SKColor col) in flowers)
        {
            Motifs.Flower(c, x, y, 48, col, Palette.Cream, 6);
        }
        using var box = new SKPath();
        box.MoveTo(24, 150);
        box.LineTo(264, 150);
        box.LineTo(240, 262);
        box.LineTo(48, 262);
        box.Close();
        // The box covers the lower leaves from 150 down, and the rim, from 140 to 172, hides the
        // line where they disappear.
        Ink.Body(c, box, Palette.Lighten(Palette.Mint, 0.1f), Palette.Darken(Palette.Mint, 0.2f));
        using SKPath rim = Ink.RoundRect(14, 140, 260, 32, 12);
        Ink.Body(c, rim, Palette.Mint);
    }

    private static void Tree(SKCanvas c)
    {
        Ink.GroundShadow(c, 224, 700, 260, 30);
        using var trunk = new SKPath();
        trunk.MoveTo(196, 700);
        trunk.CubicTo(204, 560, 198, 460, 190, 380);
        trunk.LineTo(258, 380);
        trunk.CubicTo(250, 460, 244, 560, 252, 700);
        trunk.Close();
        Ink.Body(c, trunk, Palette.Lighten(Palette.Cocoa, 0.15f), Palette.Cocoa);
        var rng = new Rng("Street_Tree");
        // The leaves use the generator before the fruit does. Changing the arguments here can
        // therefore move the fruit as well, by altering how many values are taken first.
        ViewArt.Foliage(c, rng, 224, 250, 200, 220, Palette.Leaf, 11);
        for (int i = 0; i < 5; i++)
        {
            using SKPath fruit = Ink.Circle(rng.Range(120, 330), rng.Range(150, 360), 12);
            Ink.Body(c, fruit, Palette.Strawberry, Ink.ThinLine);
        }
    }

    /// <summary>
    /// The parts are symmetrical about x = 64 and painted so that each covers a joint: the cap sits
    /// over the body's top at 50, the cross bar sticks out 20 units on both sides, and the foot
    /// hides the lower edge. The bar and foot are darkened by 0.1 and 0.2 to stand out from a body
    /// of the same red.
    /// </summary>
    private static void Hydrant(SKCanvas c)
    {
        Ink.GroundShadow(c, 64, 164, 110, 16);
        using SKPath body = Ink.RoundRect(30, 50, 68, 110, 14);
        Ink.Body(c, body, Palette.Warning);
        using SKPath cap = Ink.Smooth([new SKPoint(26, 56), new SKPoint(64, 12), new SKPoint(102, 56)], 0.5f);
        Ink.Body(c, cap, Palette.Warning);
        using SKPath side = Ink.RoundRect(10, 84, 108, 28, 12);
        Ink.Body(c, side, Palette.Darken(Palette.Warning, 0.1f), Ink.ThinLine);
        using SKPath foot = Ink.RoundRect(20, 150, 88, 20, 8);
        Ink.Body(c, foot, Palette.Darken(Palette.Warning, 0.2f), Ink.ThinLine);
    }

    // A neighbouring house so the street runs on both sides of the bakery.
    private static void Neighbour(SKCanvas c, SKColor wall, SKColor shutters)
    {
        using var roof = new SKPath();
        roof.MoveTo(10, 190);
        roof.LineTo(320, 20);
        roof.LineTo(630, 190);
        roof.Close();
        Ink.Body(c, roof, Palette.Lighten(Palette.Cocoa, 0.2f), Palette.Cocoa);
        using SKPath walls = Ink.RoundRect(40, 170, 560, 626, 16);
        Ink.Body(c, walls, Palette.Lighten(wall, 0.2f), Palette.Darken(wall, 0.06f));
        // The radius is half the pane's side, which makes a round attic window. It is centred on
        // 320 below the ridge and ends at 150, above the walls.
        ViewArt.Glass(c, 280, 70, 80, 80, 40, Ink.ThinLine);
        for (int row = 0; row < 2; row++)
        {
            for (int col = 0; col < 2; col++)
            {
                // The windows start at x = 110 and 390 and at y = 240 and 470. With a width of 140
                // the right one ends at 530, leaving the same 110 units at both sides of the
                // house.
                float x = 110 + col * 280, y = 240 + row * 230;
                using SKPath sl = Ink.RoundRect(x - 34, y - 6, 30, 152, 8);
                using SKPath sr = Ink.RoundRect(x + 144, y - 6, 30, 152, 8);
                Ink.Body(c, sl, shutters, Ink.ThinLine);
                Ink.Body(c, sr, shutters, Ink.ThinLine);
                ViewArt.Glass(c, x, y, 140, 140, 10);
                Ink.Line2(c, x + 70, y, x + 70, y + 140, 8, Palette.Outline);
                using SKPath sill = Ink.RoundRect(x - 12, y + 134, 164, 20, 8);
                Ink.Body(c, sill, Palette.Cream, Ink.ThinLine, false);
            }
        }
        using SKPath step = Ink.RoundRect(30, 770, 580, 26, 8);
        Ink.Body(c, step, Stone, Ink.ThinLine, false);
    }
}
