/*
 * Builds the list of sprite definitions for the shop scene and holds the painting code behind many
 * of them. `Sprites` is the way in: it pairs a name and canvas size with a callback that paints on
 * an `SKCanvas`, and it also gathers pieces drawn by `GalleryWallArt`, `PropArt` and `LightsKit`.
 * The painters keep no state between calls; they share only the colour constants, and `JarPath`
 * ties the tip jar to its fill pictures. Coordinates are literal pixels of the canvas size
 * declared in `Sprites`, so a size and its painter must change together. Within a painter the
 * later shape covers the earlier one, which makes the order of statements part of the picture.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Icons;
using ContentBuilder.Sprites;
using SkiaSharp;

namespace ContentBuilder.Views;

/// <summary>The shop floor: wall, panelling and floor tiles, lights, shelf boards, the counter (top and
/// front stretch sideways), the cash register, the queue mat, the tip jar with its seven fill pictures
/// (fullest last), the kitchen doorway with its two oven markers, the kitchen window, and the plants and
/// posters the upgrades put up, and what hangs in the posters' places before them.</summary>
internal static class ShopKit
{
    public const string Atlas = "Shop";
    /// <summary>
    /// Bounds the loop that registers the fill pictures and also marks the level that gets the
    /// spilled coins. `TipJarFill` lifts the coin surface 26 pixels per level, so level 7 reaches y
    /// = 54, just above the jar mouth at y = 60; another level would need a smaller step.
    /// </summary>
    public const int TipJarFills = 7;

    private static readonly SKColor Wood = new(0xC9, 0x8A, 0x58);
    private static readonly SKColor Steel = new(0xC4, 0xCB, 0xD2);

    /// <summary>The posters the upgrades hang, each showing one of the products it advertises.</summary>
    private static readonly (string Name, string Title, string Key, SKColor Colour)[] Posters =
    [
        ("Cake", "CAKES", "cake_chocolate", Palette.Strawberry),
        ("Cookies", "COOKIES", "cookie_chocolatechip", Palette.Butter),
        ("Cupcakes", "CUPCAKES", "cupcake_strawberry", Palette.Mint),
        ("Donuts", "DONUTS", "donut_sprinkle", Palette.Sky),
        ("Muffins", "MUFFINS", "muffin_blueberry", Palette.Purple),
        ("Pie", "PIES", "pie_cherry", Palette.Pumpkin),
        ("Pretzel", "PRETZELS", "specialty_pretzel", Palette.Butter),
        ("Snacks", "SNACKS", "icecoffee_mocha", Palette.Mint),
        ("WeddingCake", "WEDDINGS", "specialty_cake_wedding", Palette.Strawberry),
    ];

    /// <summary>
    /// Painters that write text need `fonts`, so their lambdas capture it and the returned
    /// definitions keep a reference to it. Painters without extra arguments are passed directly as
    /// method groups.
    /// </summary>
    public static IReadOnlyList<SpriteDef> Sprites(FontBook fonts)
    {
        var list = new List<SpriteDef>
        {
            ViewArt.Piece(Atlas, "Shop_Wall", 256, 256, Wall),
            ViewArt.Piece(Atlas, "Shop_Wainscot", 256, 288, Wainscot) with { PivotY = 0f },
            ViewArt.Piece(Atlas, "Shop_Floor", 256, 256, Floor),
            ViewArt.Piece(Atlas, "Shop_Light", 160, 256, Light) with { PivotY = 1f },
            ViewArt.Strip(Atlas, "Shop_Shelf", 512, 112, 56, Shelf) with { PivotY = 1f },
            ViewArt.Strip(Atlas, "Shop_Counter_Top", 512, 96, 48, CounterTop) with { PivotY = 0f },
            ViewArt.Piece(Atlas, "Shop_Counter_Front", 512, 320, CounterFront) with { Border = SliceBorder.All(72), PivotY = 1f },
            ViewArt.Standing(Atlas, "Shop_Register", 320, 320, c => Register(c, fonts)),
            ViewArt.Piece(Atlas, "Shop_QueueMat", 512, 160, QueueMat) with { Border = SliceBorder.All(56) },
            ViewArt.Standing(Atlas, "Shop_TipJar", 192, 256, c => TipJar(c, fonts)),
        };
        for (int i = 1; i <= TipJarFills; i++)
        {
            // A `for` loop has one variable shared by every lambda made in it. Without this copy,
            // a callback run after the loop would see i = 8 instead of its own level.
            int level = i;
            // Level 3 becomes "Shop_TipJar_Fill3" with the parameter "view:tipjar3". The canvas
            // must stay 192 by 256 like the empty jar's, because both paint the same outline
            // coordinates and are laid exactly over each other.
            list.Add(ViewArt.Standing(Atlas, "Shop_TipJar_Fill" + level, 192, 256, c => TipJarFill(c, level)) with { Params = "view:tipjar" + level });
        }
        list.Add(ViewArt.Piece(Atlas, "Shop_TipJar_CollectSign", 224, 96, c => CollectSign(c, fonts)) with { PivotY = 0f });
        list.Add(ViewArt.Standing(Atlas, "Shop_KitchenDoorway", 448, 640, c => Doorway(c, fonts)));
        list.Add(ViewArt.Piece(Atlas, "Shop_OvenMarker_Off", 160, 160, c => OvenMarker(c, false)));
        list.Add(ViewArt.Piece(Atlas, "Shop_OvenMarker_On", 160, 160, c => OvenMarker(c, true)));
        list.Add(ViewArt.Piece(Atlas, "Shop_KitchenWindow", 448, 320, KitchenWindow));
        // The winter variant paints the ordinary window first and the frost on top. The numbers
        // 36, 36, 376, 220 and 12 repeat the view rectangle in `KitchenWindow`, 252 is the top of
        // its ledge, and 8 and 440 are the sides of its frame, so moving any of those means
        // changing them here too.
        list.Add(ViewArt.Piece(Atlas, "Shop_KitchenWindow_Winter", 448, 320, c =>
        {
            KitchenWindow(c);
            WinterKit.Frosted(c, 36, 36, 376, 220, 12, 252, 8, 440);
        }));
        list.Add(ViewArt.Standing(Atlas, "Shop_FrontDoor", 224, 572, c => FrontDoor(c, fonts)));
        // The second argument picks a branch in `Plant`. "ivy" has no case of its own and is drawn
        // by the default branch.
        list.Add(ViewArt.Standing(Atlas, "Shop_Plant_Ivy", 256, 384, c => Plant(c, "ivy")));
        list.Add(ViewArt.Standing(Atlas, "Shop_Plant_Snake", 256, 384, c => Plant(c, "snake")));
        list.Add(ViewArt.Standing(Atlas, "Shop_Plant_SwissCheese", 256, 384, c => Plant(c, "swisscheese")));
        list.Add(ViewArt.Standing(Atlas, "Shop_Plant_Zz", 256, 384, c => Plant(c, "zz")));
        // Unlike the tip jar loop, no local copies are needed here, since `foreach` gives each
        // pass fresh variables for the lambda to capture.
        foreach ((string name, string title, string key, SKColor colour) in Posters)
        {
            // The cake row yields "Shop_Poster_Cake" with the parameter "view:cake_chocolate", so
            // the icon key shown on the poster is recorded with the definition.
            list.Add(ViewArt.Piece(Atlas, "Shop_Poster_" + name, 256, 320, c => Poster(c, fonts, title, key, colour)) with { Params = "view:" + key });
        }
        list.Add(ViewArt.Piece(Atlas, "Shop_Gallery_Specials", 256, 320, c => GalleryWallArt.Specials(c, fonts)));
        list.Add(ViewArt.Piece(Atlas, "Shop_Gallery_FirstDollar", 256, 320, c => GalleryWallArt.FirstDollar(c, fonts)));
        list.Add(ViewArt.Piece(Atlas, "Shop_Gallery_PlantShelf", 256, 320, GalleryWallArt.PlantShelf));
        list.AddRange(LightsKit.ShopSprites());
        list.Add(ViewArt.Piece(Atlas, "Shop_Clock", 160, 160, PropArt.Clock));
        list.Add(ViewArt.Piece(Atlas, "Shop_MenuBoard", 256, 320, c => PropArt.MenuBoard(c, fonts)));
        list.Add(ViewArt.Piece(Atlas, "Shop_JarShelf", 256, 200, PropArt.JarShelf));
        list.Add(ViewArt.Standing(Atlas, "Shop_Sacks", 256, 200, PropArt.Sacks));
        list.Add(ViewArt.Standing(Atlas, "Shop_AppleCrate", 200, 160, PropArt.AppleCrate));
        list.Add(ViewArt.Standing(Atlas, "Shop_CafeTable", 360, 240, c => PropArt.CafeTable(c, fonts)));
        list.Add(PropArt.FloorShadow(Atlas, "Shop_FloorShadow"));
        list.Add(PropArt.Shade(Atlas, "Shop_Shade", false));
        list.Add(PropArt.Shade(Atlas, "Shop_ShadeUp", true));
        list.Add(PropArt.LightPool(Atlas, "Shop_LightPool"));
        return list;
    }

    private static void Wall(SKCanvas c)
    {
        ViewArt.Rect(c, 0, 0, 256, 256, Palette.Cream);
        using var dots = new SKPaint { IsAntialias = true, Color = Palette.Mix(Palette.Cream, Palette.Strawberry, 0.25f) };
        for (int row = 0; row < 4; row++)
        {
            for (int col = 0; col < 4; col++)
            {
                // Even rows put dots at x = 16, 80, 144 and 208, odd rows at 48, 112, 176 and 240,
                // a shift of half the 64 pixel pitch. With radius 7 no dot touches an edge, and
                // the even number of rows keeps the stagger going when the tile repeats.
                c.DrawCircle(col * 64 + (row % 2 == 0 ? 16 : 48), row * 64 + 32, 7, dots);
            }
        }
    }

    private static void Wainscot(SKCanvas c)
    {
        ViewArt.Gradient(c, 0, 0, 256, 288, Palette.Lighten(Palette.Mint, 0.15f), Palette.Darken(Palette.Mint, 0.08f));
        // The panels span x = 20 to 108 and 148 to 236. The gap between them is 40 pixels, and the
        // two 20 pixel margins add up to the same 40 where tiles meet, so the spacing stays even
        // along a wall.
        for (int i = 0; i < 2; i++)
        {
            using SKPath panel = Ink.RoundRect(i * 128 + 20, 60, 88, 190, 12);
            Ink.Outline(c, panel, 6, Palette.Darken(Palette.Mint, 0.3f));
        }
        // The top rail and the skirting board are painted over the mint background, and the dark
        // lines come after the wood they border so that they cover the colour change at y = 36 and
        // y = 270.
        ViewArt.Gradient(c, 0, 0, 256, 36, Palette.Lighten(Wood, 0.2f), Wood);
        ViewArt.Rect(c, 0, 0, 256, 6, Palette.Outline);
        ViewArt.Rect(c, 0, 34, 256, 5, Palette.Outline);
        ViewArt.Rect(c, 0, 270, 256, 18, Palette.Darken(Wood, 0.2f));
        ViewArt.Rect(c, 0, 266, 256, 5, Palette.Outline);
    }

    private static void Floor(SKCanvas c)
    {
        // One tone for each of the four boards; the row index reads this array directly, so a
        // fifth row would need a fifth tone.
        SKColor[] tones = [Wood, Palette.Lighten(Wood, 0.08f), Palette.Darken(Wood, 0.06f), Palette.Lighten(Wood, 0.04f)];
        for (int row = 0; row < 4; row++)
        {
            ViewArt.Gradient(c, 0, row * 64, 256, 64, Palette.Lighten(tones[row], 0.05f), Palette.Darken(tones[row], 0.05f));
        }
        using var seams = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Palette.Darken(Wood, 0.35f) };
        for (int row = 0; row < 4; row++)
        {
            // The 5 pixel stroke is centred 2 pixels below the board's top edge, which keeps
            // practically the whole seam inside the tile instead of cutting it in half at y = 0.
            c.DrawLine(0, row * 64 + 2, 256, row * 64 + 2, seams);
            // Each board has one end joint per tile, at x = 64 or x = 192. Neighbouring rows are
            // thus offset by 128, half a board length, and no joint lands on the tile's side
            // edges.
            float x = row % 2 == 0 ? 64 : 192;
            c.DrawLine(x, row * 64, x, row * 64 + 64, seams);
        }
    }

    private static void Light(SKCanvas c)
    {
        // Painted from back to front: glow, cord, bulb, shade. The shade hides the cord's end at y
        // = 120 and the bulb down to y = 184, leaving only the lower part of the bulb, which
        // reaches y = 210, showing beneath it.
        ViewArt.Glow(c, 80, 196, 70, Palette.Butter, 0x70);
        Ink.Line2(c, 80, 0, 80, 120, 8, Palette.Outline);
        using SKPath bulb = Ink.Circle(80, 186, 24);
        Ink.Body(c, bulb, Palette.Lighten(Palette.Butter, 0.6f), Palette.Butter);
        using var shade = new SKPath();
        shade.MoveTo(70, 110);
        shade.LineTo(90, 110);
        shade.LineTo(146, 184);
        shade.LineTo(14, 184);
        shade.Close();
        Ink.Body(c, shade, Palette.Lighten(Palette.Cocoa, 0.25f), Palette.Cocoa);
    }

    private static void Shelf(SKCanvas c)
    {
        // The brackets sit 40 pixels in from either end (444 + 28 = 472, and 512 - 472 = 40). They
        // start at y = 40, behind the plank that is painted afterwards down to y = 48, so no gap
        // shows between them.
        foreach (float x in new[] { 40f, 444f })
        {
            using var bracket = new SKPath();
            bracket.MoveTo(x, 40);
            bracket.LineTo(x + 28, 40);
            bracket.LineTo(x + 28, 104);
            bracket.Close();
            Ink.Body(c, bracket, Palette.Darken(Wood, 0.15f), Ink.ThinLine, false);
        }
        ViewArt.Plank(c, 6, 8, 500, 40, Wood, 10);
    }

    private static void CounterTop(SKCanvas c)
    {
        using SKPath top = Ink.RoundRect(6, 6, 500, 60, 20);
        Ink.Body(c, top, Palette.Lighten(Palette.Cream, 0.4f), Palette.Darken(Palette.Cream, 0.1f));
        using SKPath edge = Ink.RoundRect(14, 56, 484, 32, 10);
        // The wooden edge starts at y = 56 while the slab ends at y = 66, so it must come second
        // to cover the slab's rounded underside.
        Ink.Body(c, edge, Palette.Lighten(Wood, 0.1f), Palette.Darken(Wood, 0.15f), Ink.Line, false);
    }

    private static void CounterFront(SKCanvas c)
    {
        using SKPath front = Ink.RoundRect(6, 6, 500, 308, 28);
        // The outer corners end at 6 + 28 = 34 pixels, well inside the 72 pixel slice border set
        // in `Sprites`, so they keep their shape when the front is stretched. A larger radius has
        // to stay within that border.
        Ink.Body(c, front, Palette.Lighten(Wood, 0.12f), Palette.Darken(Wood, 0.15f), Ink.Line, false);
        using SKPath inset = Ink.RoundRect(72, 72, 368, 176, 18);
        Ink.Fill(c, inset, Palette.Lighten(Palette.Strawberry, 0.1f), Palette.Darken(Palette.Strawberry, 0.08f));
        Ink.Outline(c, inset, Ink.ThinLine);
        ViewArt.Rect(c, 20, 270, 472, 8, Palette.Darken(Wood, 0.3f));
    }

    private static void Register(SKCanvas c, FontBook fonts)
    {
        Ink.GroundShadow(c, 160, 308, 280, 20);
        using SKPath body = Ink.Smooth([new(30, 300), new(50, 150), new(270, 150), new(290, 300)], 0.12f);
        Ink.Body(c, body, Palette.Strawberry);
        using SKPath drawer = Ink.RoundRect(20, 256, 280, 52, 12);
        // The drawer goes over the body's foot, from y = 256 to 308, and is wider than it by about
        // 10 pixels on each side.
        Ink.Body(c, drawer, Palette.Lighten(Palette.Strawberry, 0.1f), Palette.Darken(Palette.Strawberry, 0.15f));
        using SKPath pull = Ink.RoundRect(130, 274, 60, 14, 7);
        Ink.Body(c, pull, Palette.Gold, Ink.ThinLine);
        // Two rows of four keys, 46 pixels apart. The lower row moves 6 pixels left, starting at x
        // = 66 instead of 72, and ends at y = 238, clear of the drawer at y = 256.
        for (int row = 0; row < 2; row++)
        {
            for (int col = 0; col < 4; col++)
            {
                using SKPath key = Ink.RoundRect(72 + col * 46 - row * 6, 176 + row * 36, 36, 26, 8);
                // Only the last key of the lower row takes the money colour; the others are cream.
                Ink.Body(c, key, row == 1 && col == 3 ? Palette.Money : Palette.Cream, 6f);
            }
        }
        using SKPath display = Ink.RoundRect(70, 30, 180, 96, 16);
        Ink.Body(c, display, Palette.Cocoa);
        using SKPath screen = Ink.RoundRect(88, 46, 144, 54, 8);
        Ink.Fill(c, screen, new SKColor(0x9E, 0xE0, 0x8E), new SKColor(0x6C, 0xC0, 0x5E));
        ViewArt.Word(c, "$", 160, 88, 120, 40, fonts.Bold, Palette.DarkChocolate);
        // The post bridges the 24 pixels between the bottom of the display at y = 126 and the top
        // of the body at y = 150.
        Ink.Line2(c, 160, 126, 160, 150, 18, Palette.Outline);
    }

    private static void QueueMat(SKCanvas c)
    {
        using SKPath mat = Ink.RoundRect(6, 6, 500, 148, 44);
        Ink.Body(c, mat, Palette.Lighten(Palette.Strawberry, 0.1f), Palette.Darken(Palette.Strawberry, 0.1f), Ink.Line, false);
        using SKPath border = Ink.RoundRect(28, 28, 456, 104, 28);
        Ink.Stroke(c, border, 6, Palette.Cream);
    }

    /// <summary>
    /// Builds the glass outline used by both `TipJar` and `TipJarFill`, so the clipped coins always
    /// match the glass in front of them. The shape mirrors around x = 96, with its mouth at y = 60
    /// and its base at y = 246. Each call returns a new path that the caller must dispose.
    /// </summary>
    private static SKPath JarPath()
    {
        var jar = new SKPath();
        jar.MoveTo(52, 60);
        jar.LineTo(140, 60);
        jar.CubicTo(140, 90, 170, 100, 170, 140);
        jar.LineTo(170, 220);
        jar.QuadTo(170, 246, 144, 246);
        jar.LineTo(48, 246);
        jar.QuadTo(22, 246, 22, 220);
        jar.LineTo(22, 140);
        jar.CubicTo(22, 100, 52, 90, 52, 60);
        jar.Close();
        return jar;
    }

    // The empty jar: see-through glass, rim and a paper label. A fill picture is drawn exactly behind it,
    // so the coins show through the glass and the outline and label stay in front.
    private static void TipJar(SKCanvas c, FontBook fonts)
    {
        Ink.GroundShadow(c, 96, 246, 170, 18);
        using SKPath jar = JarPath();
        // Both gradient colours are partly transparent; an opaque colour here would hide the fill
        // picture behind the jar.
        Ink.Fill(c, jar, Palette.Lighten(Palette.Sky, 0.6f).WithAlpha(0x60), Palette.Lighten(Palette.Sky, 0.2f).WithAlpha(0x70));
        Ink.Highlight(c, jar);
        Ink.Outline(c, jar);
        using SKPath rim = Ink.RoundRect(42, 40, 108, 28, 10);
        // The rim spans y = 40 to 68 and is painted after the outline, covering the straight line
        // that closes the jar path at y = 60.
        Ink.Body(c, rim, Steel);
        using SKPath label = Ink.RoundRect(42, 150, 108, 56, 10);
        Ink.Body(c, label, Palette.Cream, Ink.ThinLine, false);
        ViewArt.Word(c, "TIPS", 96, 190, 90, 34, fonts.Bold, Palette.Cocoa);
    }

    // Coins (and from the fourth picture on, notes) rising in the jar; the last spills over the rim.
    private static void TipJarFill(SKCanvas c, int level)
    {
        // The seed includes the level, giving each picture its own scatter. Values are taken in
        // drawing order, so an extra `Range` call in the loops below would shift the coins that
        // follow it.
        var rng = new Rng("Shop_TipJar_Fill" + level);
        // Height of the coin surface, where a smaller y is higher: level 1 gives 210, level 4
        // gives 132 and level 7 gives 54.
        float top = 236 - level * 26f;
        using SKPath jar = JarPath();
        c.Save();
        // The clip cuts coins and gold backing to the glass outline. It is lifted before the notes
        // and spilled coins, which have to reach outside the jar.
        c.ClipPath(jar, SKClipOperation.Intersect, true);
        // A translucent gold mass behind the coins, so the gaps between them don't look empty. It
        // runs past the bottom of the canvas and relies on the clip to trim it.
        ViewArt.Gradient(c, 0, top + 10, 192, 256, Palette.Gold.WithAlpha(0x90), Palette.Darken(Palette.Gold, 0.3f).WithAlpha(0xB0));
        // Rows are laid from the bottom up, so higher coins overlap lower ones. Level 1 gets two
        // rows, at y = 238 and 222, and level 7 gets twelve, the last at y = 62. The random start
        // between x = 30 and 44 still leaves five coins in each row.
        for (float y = 238; y > top; y -= 16)
        {
            for (float x = 30 + rng.Range(0, 14); x < 166; x += 30)
            {
                CoinSide(c, x, y + rng.Range(-3, 3), 17);
            }
        }
        c.Restore();
        if (level >= 4)
        {
            // Level 4 shows one note and level 7 shows four, at x = 60, 86, 112 and 138. They turn
            // from -20 to 28 degrees in steps of 16 and straddle the coin surface.
            for (int i = 0; i < level - 3; i++)
            {
                Note(c, 60 + i * 26, top + 4 - (i % 2) * 10, -20 + i * 16);
            }
        }
        if (level == TipJarFills)
        {
            // This 7 is a number of coins and is independent of `TipJarFills`. The coins run from
            // x = 40 to 154, and the sine lifts or lowers each one to make an uneven heap around
            // the rim.
            for (int i = 0; i < 7; i++)
            {
                UiKit.Coin(c, 40 + i * 19, 40 + (i % 2) * 8 - MathF.Sin(i * 0.9f) * 16, 17);
            }
            // Two more coins lie outside the glass, at its bottom right and bottom left corners.
            UiKit.Coin(c, 168, 236, 17);
            UiKit.Coin(c, 24, 240, 15);
        }
    }

    /// <summary>
    /// Draws a coin seen at a slant by flattening the circle to 45 percent of its height. Radius 17
    /// gives an ellipse about 15 pixels tall, close to the 16 pixel row step in `TipJarFill`. The
    /// spilled coins use `UiKit.Coin` instead.
    /// </summary>
    private static void CoinSide(SKCanvas c, float cx, float cy, float r)
    {
        using SKPath coin = Ink.Oval(cx, cy, r, r * 0.45f);
        Ink.Fill(c, coin, Palette.Lighten(Palette.Gold, 0.3f), Palette.Darken(Palette.Gold, 0.15f));
        Ink.Outline(c, coin, 5);
    }

    private static void Note(SKCanvas c, float cx, float cy, float degrees)
    {
        c.Save();
        // Turning around the note's own centre keeps it at (cx, cy) whatever the angle. The
        // surrounding save and restore stop the rotation from carrying over to the next note.
        c.RotateDegrees(degrees, cx, cy);
        using SKPath note = Ink.RoundRect(cx - 34, cy - 18, 68, 36, 6);
        Ink.Body(c, note, Palette.Lighten(Palette.Money, 0.35f), Palette.Money, Ink.ThinLine);
        using SKPath mid = Ink.Circle(cx, cy, 9);
        Ink.Outline(c, mid, 5, Palette.Darken(Palette.Money, 0.3f));
        c.Restore();
    }

    private static void CollectSign(SKCanvas c, FontBook fonts)
    {
        using SKPath pill = Ink.RoundRect(8, 8, 208, 64, 32);
        Ink.DropShadow(c, pill, 0, 6, 4);
        Ink.Body(c, pill, Palette.Money);
        using var tail = new SKPath();
        // The pointer starts at y = 70, 2 pixels inside the pill's lower edge at y = 72, so the
        // two join without a gap. Its tip is at x = 112, the middle of the sign.
        tail.MoveTo(96, 70);
        tail.LineTo(112, 90);
        tail.LineTo(128, 70);
        Ink.Fill(c, tail, Palette.Darken(Palette.Money, 0.1f));
        ViewArt.Word(c, "COLLECT", 112, 54, 170, 34, fonts.Bold, Palette.White, 8);
    }

    private static void Doorway(SKCanvas c, FontBook fonts)
    {
        using var arch = new SKPath();
        arch.MoveTo(24, 636);
        arch.LineTo(24, 200);
        arch.CubicTo(24, 40, 424, 40, 424, 200);
        arch.LineTo(424, 636);
        arch.Close();
        Ink.Body(c, arch, Palette.Lighten(Wood, 0.1f), Palette.Darken(Wood, 0.1f));
        using var opening = new SKPath();
        opening.MoveTo(64, 636);
        opening.LineTo(64, 220);
        opening.CubicTo(64, 90, 384, 90, 384, 220);
        opening.LineTo(384, 636);
        opening.Close();
        Ink.Fill(c, opening, new SKColor(0xF2, 0xE6, 0xD8), new SKColor(0xD6, 0xC6, 0xB6));
        c.Save();
        // Keeps the glow and the doors inside the arched opening. The opening's outline waits
        // until the clip is gone, since otherwise the outer half of its stroke would be cut away.
        c.ClipPath(opening, SKClipOperation.Intersect, true);
        ViewArt.Glow(c, 224, 300, 140, Palette.Butter, 0x50);
        // Two swing doors, half height, with round windows.
        foreach (float x in new[] { 70f, 228f })
        {
            using SKPath leaf = Ink.RoundRect(x, 330, 150, 260, 14);
            Ink.Body(c, leaf, Palette.Mint);
            ViewArt.Glass(c, x + 45, 370, 60, 60, 30, Ink.ThinLine);
        }
        c.Restore();
        Ink.Outline(c, opening);
        using SKPath plate = Ink.RoundRect(124, 40, 200, 56, 20);
        Ink.Body(c, plate, Palette.Cream, Ink.ThinLine);
        ViewArt.Word(c, "KITCHEN", 224, 80, 170, 32, fonts.Display, Palette.Cocoa);
    }

    // A little oven on a plaque above the doorway; lit while its oven bakes.
    private static void OvenMarker(SKCanvas c, bool on)
    {
        // The glow comes before the plaque, so only its outer part shows around the disc. Nothing
        // else differs between the states except the colours of window and lamp, so swapping the
        // two sprites does not move the drawing.
        if (on)
        {
            ViewArt.Glow(c, 80, 80, 70, Palette.Butter, 0x90);
        }
        using SKPath plaque = Ink.Circle(80, 80, 64);
        Ink.Body(c, plaque, Palette.Cream);
        using SKPath oven = Ink.RoundRect(42, 46, 76, 70, 12);
        Ink.Body(c, oven, Steel, Ink.ThinLine);
        using SKPath window = Ink.RoundRect(54, 66, 52, 36, 8);
        Ink.Fill(c, window, on ? Palette.Lighten(Palette.Pumpkin, 0.3f) : new SKColor(0x5A, 0x50, 0x56), on ? Palette.Pumpkin : new SKColor(0x3E, 0x36, 0x3C));
        Ink.Outline(c, window, 6);
        using SKPath lamp = Ink.Circle(80, 36, 10);
        Ink.Body(c, lamp, on ? Palette.Butter : Palette.Grey, 6f);
    }

    private static void KitchenWindow(SKCanvas c)
    {
        using SKPath frame = Ink.RoundRect(8, 8, 432, 300, 24);
        Ink.Body(c, frame, Palette.Lighten(Wood, 0.1f), Palette.Darken(Wood, 0.1f));
        using SKPath view = Ink.RoundRect(36, 36, 376, 220, 12);
        c.Save();
        // The oven reaches down to y = 270 but the view ends at y = 256, so the clip cuts off its
        // base and makes it appear to stand below the window.
        c.ClipPath(view, SKClipOperation.Intersect, true);
        KitchenTiles(c, 36, 36, 376, 220, 44);
        using SKPath oven = Ink.RoundRect(150, 120, 150, 150, 14);
        Ink.Body(c, oven, Steel);
        using SKPath door = Ink.RoundRect(170, 160, 110, 70, 10);
        Ink.Fill(c, door, Palette.Lighten(Palette.Pumpkin, 0.3f), Palette.Pumpkin);
        Ink.Outline(c, door, Ink.ThinLine);
        using SKPath pot = Ink.RoundRect(60, 140, 64, 46, 10);
        Ink.Body(c, pot, Palette.Strawberry, Ink.ThinLine);
        c.Restore();
        Ink.Outline(c, view);
        using SKPath ledge = Ink.RoundRect(0, 252, 448, 56, 16);
        // The ledge comes last to cover the lower edge of the view and its outline, and it ends at
        // y = 308 together with the frame.
        Ink.Body(c, ledge, Palette.Cream);
    }

    // The way out to the street, seen from inside: a glazed strawberry door with its bar handle
    // and a welcome sign on the glass.
    private static void FrontDoor(SKCanvas c, FontBook fonts)
    {
        using SKPath frame = Ink.RoundRect(6, 6, 212, 560, 18);
        Ink.Body(c, frame, Palette.Lighten(Wood, 0.1f), Palette.Darken(Wood, 0.12f));
        using SKPath leaf = Ink.RoundRect(26, 26, 172, 540, 10);
        // Frame and leaf both end at y = 566, so the wood shows at the top and sides but there is
        // no sill under the door.
        Ink.Body(c, leaf, Palette.Lighten(Palette.Strawberry, 0.1f), Palette.Darken(Palette.Strawberry, 0.08f));
        ViewArt.Glass(c, 46, 52, 132, 250, 14);
        // A bar in the door's own colour splits the pane in two. It goes after the glass, and the
        // sign follows so that it hangs in front of the bar.
        Ink.Line2(c, 112, 56, 112, 298, 6, Palette.Lighten(Palette.Strawberry, 0.1f));
        using SKPath sign = Ink.RoundRect(54, 150, 116, 44, 10);
        Ink.Body(c, sign, Palette.Cream, Ink.ThinLine);
        ViewArt.Word(c, "WELCOME", 112, 181, 100, 24, fonts.Display, Palette.Cocoa);
        using SKPath handle = Ink.RoundRect(160, 320, 16, 100, 8);
        Ink.Body(c, handle, Steel, Ink.ThinLine);
        using SKPath kick = Ink.RoundRect(44, 470, 136, 70, 10);
        Ink.Body(c, kick, Steel, Ink.ThinLine, false);
    }

    /// <summary>White square tiles with grey grout, the kitchen's wall.</summary>
    public static void KitchenTiles(SKCanvas c, float x, float y, float w, float h, float size)
    {
        ViewArt.Gradient(c, x, y, w, h, Palette.White, new SKColor(0xEC, 0xF2, 0xF0));
        using var grout = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(0xC8, 0xD4, 0xD2) };
        // `size` must be greater than zero, or the loops never advance. Lines start at the left
        // and top edges, and a closing line appears only where the tile size divides the length:
        // 220 / 44 gives six horizontal lines, while 376 / 44 leaves a partial tile at the right.
        // Half of an edge line's stroke falls outside the rectangle, so clip first where that
        // matters, as `KitchenWindow` does.
        for (float gx = x; gx <= x + w; gx += size)
        {
            c.DrawLine(gx, y, gx, y + h, grout);
        }
        for (float gy = y; gy <= y + h; gy += size)
        {
            c.DrawLine(x, gy, x + w, gy, grout);
        }
    }

    private static void Plant(SKCanvas c, string kind)
    {
        // Seeded by kind, so each plant has its own sequence. The snake branch and the default
        // branch use it; the other two are laid out entirely by formula.
        var rng = new Rng("Shop_Plant_" + kind);
        Ink.GroundShadow(c, 128, 372, 170, 18);
        SKColor leaf = kind == "snake" ? new SKColor(0x4E, 0x9E, 0x5C) : Palette.Leaf;
        switch (kind)
        {
            case "snake":
                for (int i = 0; i < 6; i++)
                {
                    // Six blades stand at x = 70 to 185, across the pot's mouth. A height of 200
                    // puts the tip at y = 70, and the pale midrib stops 20 pixels short of it at y
                    // = 90.
                    float x = 70 + i * 23, h = rng.Range(150, 220);
                    using SKPath blade = Ink.Smooth([new(x - 18, 270), new(x - 8 + rng.Range(-10, 10), 270 - h), new(x + 18, 270)], 0.4f);
                    Ink.Body(c, blade, Palette.Lighten(leaf, 0.2f), leaf, Ink.ThinLine);
                    Ink.Line2(c, x, 262, x - 4, 290 - h, 4, Palette.Lighten(Palette.Butter, 0.2f).WithAlpha(0xA0));
                }
                break;
            case "swisscheese":
                for (int i = 0; i < 5; i++)
                {
                    // The angles fan from -2.6 to -0.52 radians; negative values point up because
                    // y grows downwards. The first leaf lands near (51, 158), the middle one near
                    // (129, 100) and the last near (206, 160).
                    float a = -2.6f + i * 0.52f;
                    float lx = 128 + MathF.Cos(a) * 90, ly = 220 + MathF.Sin(a) * 120;
                    Ink.Line2(c, 128, 270, lx, ly, 10, Palette.Darken(leaf, 0.3f));
                    using SKPath big = Ink.Oval(lx, ly, 48, 40);
                    Ink.Body(c, big, leaf, Ink.ThinLine);
                    using SKPath notch = Ink.Oval(lx + 14, ly - 4, 10, 6);
                    // The notch is a darker oval painted on the leaf, not a hole, so the
                    // background does not show through.
                    Ink.Fill(c, notch, Palette.Darken(leaf, 0.35f));
                }
                break;
            case "zz":
                for (int i = 0; i < 4; i++)
                {
                    float x0 = 90 + i * 26, tip = 60 + i * 18;
                    Ink.Line2(c, 128, 272, x0, tip, 8, Palette.Darken(leaf, 0.3f));
                    // Places leaflet pairs along the straight stem by interpolating from the pot
                    // (t = 0) to the tip (t = 1). The values 0.2, 0.38, 0.56, 0.74 and 0.92 give
                    // five pairs and leave the foot of the stem bare.
                    for (float t = 0.2f; t < 1f; t += 0.18f)
                    {
                        float lx = 128 + (x0 - 128) * t, ly = 272 + (tip - 272) * t;
                        using SKPath l1 = Ink.Oval(lx - 16, ly, 16, 9);
                        using SKPath l2 = Ink.Oval(lx + 16, ly, 16, 9);
                        Ink.Body(c, l1, leaf, 5f);
                        Ink.Body(c, l2, leaf, 5f);
                    }
                }
                break;
            default:
                ViewArt.Foliage(c, rng, 128, 200, 96, 80, leaf, 9);
                for (int i = 0; i < 4; i++)
                {
                    using var vine = new SKPath();
                    // Vines hang at x = 56, 104, 152 and 200, bowing left and right in turn. The
                    // pot is painted over them later, and the outermost two fall beside it.
                    float x = 56 + i * 48;
                    vine.MoveTo(x, 250);
                    vine.QuadTo(x + (i % 2 == 0 ? -26 : 26), 310, x, 350);
                    Ink.Stroke(c, vine, 6, Palette.Darken(leaf, 0.3f));
                    for (int k = 0; k < 3; k++)
                    {
                        Motifs.Leaf(c, x + (k % 2 == 0 ? -10 : 10), 276 + k * 28, 26, leaf, k % 2 == 0 ? -40 : 40);
                    }
                }
                break;
        }
        // The pot follows the foliage in every branch, because its body and rim hide the raw ends
        // of stems and blades around y = 270.
        using var pot = new SKPath();
        pot.MoveTo(70, 270);
        pot.LineTo(186, 270);
        pot.LineTo(170, 372);
        pot.LineTo(86, 372);
        pot.Close();
        Ink.Body(c, pot, Palette.Lighten(Palette.Pumpkin, 0.1f), Palette.Darken(Palette.Pumpkin, 0.15f));
        using SKPath rim = Ink.RoundRect(60, 258, 136, 28, 10);
        Ink.Body(c, rim, Palette.Pumpkin, Ink.ThinLine);
    }

    private static void Poster(SKCanvas c, FontBook fonts, string title, string key, SKColor colour)
    {
        using SKPath frame = Ink.RoundRect(8, 8, 240, 304, 18);
        Ink.DropShadow(c, frame, 6, 8, 4);
        Ink.Body(c, frame, Palette.Cocoa);
        using SKPath paper = Ink.RoundRect(26, 26, 204, 268, 10);
        Ink.Fill(c, paper, Palette.Lighten(colour, 0.55f), Palette.Lighten(colour, 0.2f));
        c.Save();
        c.ClipPath(paper, SKClipOperation.Intersect, true);
        using var rays = new SKPaint { IsAntialias = true, Color = Palette.White.WithAlpha(0x50) };
        // Stepping by two draws every other 30 degree wedge: 0 to 30, 60 to 90 and so on, six in
        // all. The rays are 300 pixels long, enough to pass the paper's corners, and the clip
        // trims them.
        for (int i = 0; i < 12; i += 2)
        {
            using var ray = new SKPath();
            float a0 = i * MathF.PI / 6, a1 = (i + 1) * MathF.PI / 6;
            ray.MoveTo(128, 140);
            ray.LineTo(128 + 300 * MathF.Cos(a0), 140 + 300 * MathF.Sin(a0));
            ray.LineTo(128 + 300 * MathF.Cos(a1), 140 + 300 * MathF.Sin(a1));
            ray.Close();
            c.DrawPath(ray, rays);
        }
        c.Save();
        // Moving before scaling keeps the offset in poster pixels. The icon, drawn at
        // `IconFactory.Size`, is fitted into a 160 pixel square from (48, 56), centred across the
        // poster and ending at y = 216, above the banner at y = 226.
        c.Translate(48, 56);
        c.Scale(160f / IconFactory.Size);
        IconFactory.Draw(c, new IconName(key), fonts);
        // Two restores answer two saves: this one drops the icon's transform, the next one drops
        // the paper clip. Outline and banner depend on both being gone.
        c.Restore();
        c.Restore();
        Ink.Outline(c, paper, Ink.ThinLine);
        using SKPath banner = Ink.RoundRect(30, 226, 196, 56, 14);
        Ink.Body(c, banner, colour, Ink.ThinLine);
        ViewArt.Word(c, title, 128, 266, 176, 34, fonts.Display, Palette.White, 8);
    }
}
