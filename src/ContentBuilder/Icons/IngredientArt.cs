using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Icons;

/// <summary>Pantry ingredients and supplies: fruit as itself, dry goods in sacks, bags and bowls,
/// liquids in bottles, spreads in tubs, the rest in their own shapes.</summary>
internal static class IngredientArt
{
    public static void Ingredient(SKCanvas c, IconName n, Rng rng)
    {
        string k = n.Key;
        switch (k)
        {
            case "apples": Fruits(c, (x, y) => SnackArt.Apple(c, x, y, 44, Palette.Cherry)); return;
            case "bananas": Bananas(c); return;
            case "blueberries": Bowl(c, () => Decor.Dots(c, rng, 128, 112, 80, 26, [new(0x4E, 0x5E, 0xB8), new(0x6C, 0x7C, 0xD0)], 14, 16)); return;
            case "carrots": Ink.GroundShadow(c, 128, 226, 190, 20); Motifs.Carrot(c, 96, 124, 180); Motifs.Carrot(c, 160, 130, 170); return;
            case "cherries": Ink.GroundShadow(c, 128, 226, 170, 20); Motifs.Cherry(c, 96, 136, 120); Motifs.Cherry(c, 158, 144, 110); return;
            case "oranges": Fruits(c, (x, y) => Orange(c, x, y, 46)); return;
            case "pumpkin": Ink.GroundShadow(c, 128, 224, 210, 24); Motifs.Pumpkin(c, 128, 130, 200, false); return;
            case "strawberries": Ink.GroundShadow(c, 128, 226, 190, 20); Motifs.Strawberry(c, 88, 142, 140); Motifs.Strawberry(c, 168, 134, 150); return;
            case "raisins": Box(c, Palette.Warning, () => Decor.Dots(c, rng, 128, 150, 40, 24, [new(0x5A, 0x2E, 0x3E)], 8, 10)); return;
            case "butter": Butter(c); return;
            case "milk": Milk(c); return;
            case "creamcheese": Tub(c, Palette.Sky, Palette.White); return;
            case "fondant": Fondant(c); return;
            case "candles": Ink.GroundShadow(c, 128, 226, 170, 20); Motifs.Candle(c, 88, 140, 150, Palette.Sky); Motifs.Candle(c, 128, 126, 170, Palette.Strawberry); Motifs.Candle(c, 168, 140, 150, Palette.Mint); return;
            case "craft_supplies": Craft(c); return;
            case "candycanes": Ink.GroundShadow(c, 128, 226, 170, 20); Motifs.CandyCane(c, 100, 126, 180); Motifs.CandyCane(c, 160, 132, 170); return;
            case "candycorn": Ink.GroundShadow(c, 128, 226, 200, 20); Motifs.CandyCorn(c, 84, 150, 100); Motifs.CandyCorn(c, 172, 150, 100); Motifs.CandyCorn(c, 128, 96, 110); return;
            case "candy_gumdrops": Gumdrops(c); return;
            case "candy_pieces": Bowl(c, () => Decor.Dots(c, rng, 128, 110, 82, 26, [Palette.Warning, Palette.Blue, Palette.Butter, Palette.Leaf, Palette.Strawberry], 14, 14)); return;
            case "cinnamon": Cinnamon(c); return;
            case "ginger": Ginger(c); return;
            case "salt": Shaker(c, rng); return;
            case "yeast": Packet(c, Palette.Butter, () => RisingLoaf(c, 128, 150)); return;
            case "baking_powder": Tin(c, Palette.Warning, () => PowderSpoon(c, 128, 150)); return;
            case "baking_soda": Tin(c, Palette.Blue, () => Fizz(c, 128, 150)); return;
            case "cocoa_powder": Tin(c, Palette.Cocoa, () => CocoaMug(c, 128, 152)); return;
            case "flaxseed": SeedBowl(c, rng, new SKColor(0x8A, 0x5A, 0x34)); return;
            case "poppyseeds": SeedBowl(c, rng, new SKColor(0x3A, 0x36, 0x48)); return;
            case "pumpkinseeds": SeedBowl(c, rng, new SKColor(0x9A, 0xC0, 0x5A)); return;
            case "sunflowerseeds": SeedBowl(c, rng, new SKColor(0x5A, 0x50, 0x4A)); return;
            case "rolled_oats": SeedBowl(c, rng, new SKColor(0xF0, 0xD8, 0xA8)); return;
            case "coconut_flakes": Bag(c, Palette.Mint, () => { Decor.Seeds(c, rng, 128, 150, 44, 24, new SKColor(0xC8, 0x8A, 0x4A), 10, 9); Decor.Seeds(c, rng, 128, 150, 44, 24, new SKColor(0xF4, 0xE8, 0xD0), 14, 9); }); return;
            case "chocolate_chips": Bag(c, Palette.Cocoa, () => Decor.Chips(c, rng, 128, 150, 40, 24, Palette.DarkChocolate, 7, 18)); return;
            case "chocolate_chips_white": Bag(c, Palette.Sky, () => Decor.Chips(c, rng, 128, 150, 40, 24, Palette.Cream, 7, 18)); return;
            case "sprinkles": Jar(c, rng, [Palette.Strawberry, Palette.Mint, Palette.Butter, Palette.Blue, Palette.White], Palette.Strawberry); return;
            case "sprinkles_chocolate": Jar(c, rng, [Palette.DarkChocolate, Palette.Chocolate], Palette.Cocoa); return;
            case "sprinkles_spooky": Jar(c, rng, [Palette.Pumpkin, Palette.Purple, new(0x3E, 0x2A, 0x52)], Palette.Purple); return;
            case "caramel": SauceJar(c, Palette.Gold); return;
            case "oil_coconut": Tub(c, Palette.Mint, Palette.White); return;
        }
        if (k.StartsWith("flour", StringComparison.Ordinal))
        {
            SKColor sack = k switch { "flour_rye" => new(0xC8, 0x9A, 0x68), "flour_wholewheat" => new(0xD8, 0xB0, 0x80), "flour_oat" => new(0xE8, 0xD4, 0xA8), _ => Palette.Cream };
            Sack(c, sack, true);
            return;
        }
        if (k.StartsWith("sugar", StringComparison.Ordinal))
        {
            SKColor sack = k switch { "sugar_brown" => new(0xC8, 0x8A, 0x50), "sugar_powdered" => Palette.White, _ => Palette.Strawberry };
            Sack(c, sack, false);
            return;
        }
        if (k.StartsWith("fooddye", StringComparison.Ordinal))
        {
            SKColor dye = k.EndsWith("blue", StringComparison.Ordinal) ? Palette.Blue : k.EndsWith("green", StringComparison.Ordinal) ? Palette.Leaf
                : k.EndsWith("red", StringComparison.Ordinal) ? Palette.Warning : Palette.Butter;
            Dropper(c, dye);
            return;
        }
        SKColor liquid = k switch
        {
            "almond_extract" => new(0xE8, 0xC8, 0x98),
            "vanilla_extract" => new(0x7A, 0x46, 0x2A),
            "lemon_juice" => new(0xF8, 0xE0, 0x50),
            "maplesyrup" => new(0xC0, 0x6A, 0x2A),
            "oil_olive" => new(0xB8, 0xC0, 0x40),
            "vinegar_white" => new(0xE8, 0xF4, 0xF8),
            _ => Palette.Butter,
        };
        Bottle(c, liquid, k);
    }

    /// <summary>
    /// Stacks three copies of a fruit, calling the callback with each centre. The upper one comes
    /// last so that it rests in front of the two below. The lower centres are 80 apart, so oranges
    /// of radius 46 overlap by 12 and read as a pile.
    /// </summary>
    private static void Fruits(SKCanvas c, Action<float, float> one)
    {
        Ink.GroundShadow(c, 128, 226, 210, 22);
        one(88, 160);
        one(168, 160);
        one(128, 96);
    }

    private static void Orange(SKCanvas c, float cx, float cy, float r)
    {
        using SKPath o = Ink.Circle(cx, cy, r);
        Ink.Body(c, o, new SKColor(0xF8, 0xA2, 0x30));
        // Leaf position and size scale with the radius, so the fruit keeps its look at other
        // sizes. For r = 46 the leaf sits about 14 right of and 41 above the centre.
        Motifs.Leaf(c, cx + r * 0.3f, cy - r * 0.9f, r * 0.6f, Palette.Leaf, 60);
    }

    private static void Bananas(SKCanvas c)
    {
        Ink.GroundShadow(c, 128, 226, 210, 22);
        // Each banana is the same crescent moved down by 22 and painted over the one before it.
        // The first curve is the deep outer edge from left tip to right tip; the second returns
        // along a shallower inner edge.
        for (int i = 0; i < 3; i++)
        {
            using var b = new SKPath();
            float dy = i * 22;
            b.MoveTo(40, 80 + dy);
            b.CubicTo(60, 200 + dy, 190, 200 + dy, 224, 110 + dy);
            b.CubicTo(180, 160 + dy, 80, 150 + dy, 40, 80 + dy);
            b.Close();
            Ink.Body(c, b, new SKColor(0xFB, 0xE0, 0x60), new SKColor(0xEE, 0xC0, 0x3A));
        }
        // The stalk is drawn after the loop so that it covers the tip of the topmost banana at
        // (40, 80).
        Ink.Line2(c, 34, 74, 50, 92, 14, Palette.Cocoa);
    }

    /// <summary>
    /// Draws the contents before the bowl, so the front of the bowl hides their lower part. Nothing
    /// clips the callback: it must keep within the rim, x 28 to 228, and not reach below the bowl.
    /// </summary>
    private static void Bowl(SKCanvas c, Action contents)
    {
        Ink.GroundShadow(c, 128, 226, 210, 22);
        contents();
        using SKPath bowl = new();
        bowl.MoveTo(28, 124);
        // Both control points lie at y 230, but the curve itself only comes down to (124 + 3 * 230
        // + 3 * 230 + 124) / 8 = 203.5. Close then draws the straight rim at y 124.
        bowl.CubicTo(34, 230, 222, 230, 228, 124);
        bowl.Close();
        Ink.Body(c, bowl, Palette.Lighten(Palette.Sky, 0.3f), Palette.Darken(Palette.Sky, 0.1f));
        Ink.Line2(c, 48, 160, 208, 160, 8, Palette.White);
    }

    /// <summary>
    /// Needs its own bowl because the seeds are clipped to a mound, which Bowl does not do. The
    /// mound is filled with a darker shade first, so gaps between the seeds look like depth and not
    /// like background.
    /// </summary>
    private static void SeedBowl(SKCanvas c, Rng rng, SKColor seed)
    {
        Ink.GroundShadow(c, 128, 226, 210, 22);
        using SKPath heap = Ink.Oval(128, 124, 94, 40);
        Ink.Fill(c, heap, Palette.Darken(seed, 0.1f));
        c.Save();
        c.ClipPath(heap, SKClipOperation.Intersect, true);
        Decor.Seeds(c, rng, 128, 118, 90, 36, seed, 80, 9);
        // A smaller second scatter in a lighter tone breaks up the 80 seeds of the first, so the
        // heap does not look flat.
        Decor.Seeds(c, rng, 128, 118, 90, 36, Palette.Lighten(seed, 0.25f), 30, 8);
        c.Restore();
        Ink.Outline(c, heap, Ink.ThinLine);
        using SKPath bowl = new();
        bowl.MoveTo(26, 128);
        bowl.CubicTo(32, 232, 224, 232, 230, 128);
        bowl.Close();
        Ink.Body(c, bowl, Palette.Cream, new SKColor(0xE8, 0xD0, 0xB0));
        Ink.Line2(c, 48, 162, 208, 162, 8, Palette.Strawberry);
    }

    /// <summary>
    /// Shared by flour and sugar; wheat selects the picture on the label, an ear of wheat when true
    /// and three sugar cubes when false.
    /// </summary>
    private static void Sack(SKCanvas c, SKColor colour, bool wheat)
    {
        Ink.GroundShadow(c, 128, 228, 200, 22);
        using var p = new SKPath();
        p.MoveTo(70, 60);
        p.QuadTo(128, 74, 186, 60);
        p.CubicTo(226, 130, 230, 200, 200, 222);
        p.LineTo(56, 222);
        p.CubicTo(26, 200, 30, 130, 70, 60);
        p.Close();
        Ink.Body(c, p, Palette.Lighten(colour, 0.1f), Palette.Darken(colour, 0.14f));
        using SKPath top = Ink.Smooth([new SKPoint(74, 62), new SKPoint(100, 20), new SKPoint(128, 44), new SKPoint(156, 20), new SKPoint(182, 62)], 0.6f);
        Ink.Body(c, top, Palette.Lighten(colour, 0.2f), colour, Ink.Line, false);
        // The tie goes on after both parts of the sack and hides the seam where the gathered top,
        // based at y 62, meets the body.
        Ink.Line2(c, 78, 66, 178, 66, 12, Palette.Cocoa);
        using SKPath label = Ink.Circle(128, 150, 44);
        Ink.Fill(c, label, Palette.White);
        Ink.Outline(c, label, 6);
        if (wheat)
        {
            Ink.Line2(c, 128, 186, 128, 118, 6, Palette.Gold);
            for (int i = 0; i < 4; i++)
            {
                // Four pairs of leaves at y 126, 140, 154 and 168, tilted to opposite sides, form
                // the ear along the stalk.
                float y = 126 + i * 14;
                Motifs.Leaf(c, 118, y, 20, Palette.Gold, -40);
                Motifs.Leaf(c, 138, y, 20, Palette.Gold, 40);
            }
        }
        else
        {
            for (int i = 0; i < 3; i++)
            {
                using SKPath cube = Ink.RoundRect(100 + i * 20, 140 - (i == 1 ? 22 : 0), 26, 26, 5);
                Ink.Body(c, cube, Palette.White, new SKColor(0xE8, 0xE8, 0xF0), 5f, false);
            }
        }
    }

    /// <summary>
    /// The callback paints what is seen through the window, which spans x 78 to 178 and y 110 to
    /// 190. It runs under a clip, so contents may spill over the edge, but it must balance any Save
    /// of its own or the Restore here would undo the wrong state.
    /// </summary>
    private static void Bag(SKCanvas c, SKColor colour, Action window)
    {
        Ink.GroundShadow(c, 128, 228, 180, 22);
        using var p = Ink.Smooth([new SKPoint(62, 34), new SKPoint(194, 34), new SKPoint(206, 224), new SKPoint(50, 224)], 0.08f);
        Ink.Body(c, p, Palette.Lighten(colour, 0.15f), Palette.Darken(colour, 0.12f));
        Ink.Line2(c, 70, 58, 186, 58, 8, Palette.Darken(colour, 0.3f));
        using SKPath win = Ink.RoundRect(78, 110, 100, 80, 20);
        Ink.Fill(c, win, Palette.White);
        c.Save();
        c.ClipPath(win, SKClipOperation.Intersect, true);
        window();
        c.Restore();
        // Outlining after Restore keeps the full width of the line and covers the cut edges of the
        // contents.
        Ink.Outline(c, win, 6);
    }

    /// <summary>
    /// Works like Bag with a slightly narrower window, x 82 to 174 and y 112 to 192, which leaves
    /// room for the flower above it.
    /// </summary>
    private static void Box(SKCanvas c, SKColor colour, Action window)
    {
        Ink.GroundShadow(c, 128, 228, 170, 22);
        using SKPath box = Ink.RoundRect(62, 40, 132, 184, 14);
        Ink.Body(c, box, colour);
        using SKPath win = Ink.RoundRect(82, 112, 92, 80, 16);
        Ink.Fill(c, win, Palette.Cream);
        c.Save();
        c.ClipPath(win, SKClipOperation.Intersect, true);
        window();
        c.Restore();
        Ink.Outline(c, win, 6);
        Motifs.Flower(c, 128, 76, 44, Palette.Butter, Palette.Pumpkin, 10);
    }

    private static void Butter(SKCanvas c)
    {
        Ink.GroundShadow(c, 128, 220, 230, 24);
        using SKPath paper = Ink.Smooth([new SKPoint(16, 160), new SKPoint(150, 120), new SKPoint(240, 160), new SKPoint(110, 214)], 0.1f);
        Ink.Body(c, paper, Palette.White, new SKColor(0xE8, 0xE4, 0xF0), Ink.Line, false);
        using SKPath side = Ink.Smooth([new SKPoint(50, 120), new SKPoint(200, 96), new SKPoint(208, 150), new SKPoint(58, 180)], 0.12f);
        Ink.Body(c, side, new SKColor(0xFF, 0xE2, 0x7A), new SKColor(0xF2, 0xC8, 0x50));
        using SKPath top = Ink.Smooth([new SKPoint(50, 120), new SKPoint(200, 96), new SKPoint(214, 112), new SKPoint(66, 138)], 0.15f);
        Ink.Body(c, top, new SKColor(0xFF, 0xF0, 0xA8), new SKColor(0xFF, 0xE2, 0x7A), Ink.ThinLine);
    }

    private static void Milk(SKCanvas c)
    {
        Ink.GroundShadow(c, 128, 230, 150, 20);
        using SKPath body = Ink.RoundRect(70, 76, 116, 150, 12);
        Ink.Body(c, body, Palette.White, new SKColor(0xE4, 0xEC, 0xF4));
        using SKPath roof = Ink.Smooth([new SKPoint(70, 80), new SKPoint(96, 34), new SKPoint(160, 34), new SKPoint(186, 80)], 0.1f);
        Ink.Body(c, roof, Palette.Sky);
        using SKPath cap = Ink.RoundRect(112, 16, 32, 24, 6);
        Ink.Body(c, cap, Palette.Blue, Ink.ThinLine, false);
        using SKPath drop = Ink.Smooth([new SKPoint(128, 112), new SKPoint(152, 160), new SKPoint(128, 180), new SKPoint(104, 160)], 0.6f);
        Ink.Body(c, drop, Palette.Sky, Ink.ThinLine);
    }

    /// <summary>
    /// The lid colour is used again for the label. The body parameter sets just the first of the
    /// tub's two shades; the second is a fixed pale grey, which suits light tubs.
    /// </summary>
    private static void Tub(SKCanvas c, SKColor lid, SKColor body)
    {
        Ink.GroundShadow(c, 128, 226, 210, 22);
        using SKPath tub = Ink.Smooth([new SKPoint(40, 110), new SKPoint(216, 110), new SKPoint(200, 218), new SKPoint(56, 218)], 0.1f);
        Ink.Body(c, tub, body, new SKColor(0xE8, 0xE8, 0xF0));
        using SKPath top = Ink.RoundRect(30, 82, 196, 40, 18);
        Ink.Body(c, top, lid);
        using SKPath label = Ink.RoundRect(74, 140, 108, 52, 12);
        Ink.Body(c, label, lid, Ink.ThinLine, false);
    }

    private static void Fondant(SKCanvas c)
    {
        Ink.GroundShadow(c, 128, 224, 220, 24);
        using SKPath block = Ink.RoundRect(36, 96, 184, 110, 28);
        Ink.Body(c, block, Palette.Lighten(Palette.Strawberry, 0.3f), Palette.Strawberry);
        using SKPath pin = Ink.RoundRect(20, 64, 216, 34, 17);
        Ink.Body(c, pin, new SKColor(0xE8, 0xC8, 0x96));
        using SKPath h1 = Ink.RoundRect(6, 70, 24, 22, 8);
        h1.AddRoundRect(new SKRect(226, 70, 250, 92), 8, 8);
        Ink.Body(c, h1, Palette.Cocoa, Ink.ThinLine, false);
    }

    private static void Craft(SKCanvas c)
    {
        Ink.GroundShadow(c, 128, 226, 210, 22);
        using SKPath box = Ink.RoundRect(40, 110, 176, 110, 14);
        Ink.Body(c, box, Palette.Mint);
        using SKPath ribbonV = Ink.RoundRect(116, 110, 24, 110, 2);
        Ink.Body(c, ribbonV, Palette.Strawberry, Ink.ThinLine, false);
        // Drawn after the ribbon so that the bow covers its upper end at y 110.
        CakeArt.Bow(c, 128, 104, 34);
        Sprites.UiKit.Star(c, 72, 60, 26, Palette.Butter, true);
        Ink.Line2(c, 190, 40, 200, 80, 10, Palette.Sky);
    }

    private static void Gumdrops(SKCanvas c)
    {
        // The array order is the painting order: the bottom row of three comes first and the upper
        // two follow.
        Ink.GroundShadow(c, 128, 226, 220, 22);
        (float x, float y, SKColor col)[] drops = [(70, 170, Palette.Warning), (128, 176, Palette.Leaf), (186, 170, Palette.Purple), (100, 110, Palette.Butter), (158, 110, Palette.Pumpkin)];
        foreach ((float x, float y, SKColor col) in drops)
        {
            using var p = new SKPath();
            p.MoveTo(x - 38, y + 34);
            p.CubicTo(x - 40, y - 40, x + 40, y - 40, x + 38, y + 34);
            p.Close();
            Ink.Body(c, p, col);
            // The sugar has its own generator, seeded from the drop's position ("gum70170" for the
            // first). Each drop thus gets a different but repeatable pattern, and moving a drop
            // changes its pattern.
            Decor.Dust(c, new Rng("gum" + x + y), x, y + 6, 24, 18, 10);
        }
    }

    private static void Cinnamon(SKCanvas c)
    {
        Ink.GroundShadow(c, 128, 226, 210, 22);
        for (int i = 0; i < 3; i++)
        {
            // Save and Restore wrap each stick so that the turns of -20, 0 and 20 degrees do not
            // add up. All three sticks use the same upright coordinates and turn about (128, 130).
            c.Save();
            c.RotateDegrees(-20 + i * 20, 128, 130);
            using SKPath stick = Ink.RoundRect(112, 30, 32, 190, 14);
            Ink.Body(c, stick, new SKColor(0xB0, 0x64, 0x34));
            Ink.Line2(c, 124, 40, 124, 210, 5, new SKColor(0x7A, 0x40, 0x22));
            c.Restore();
        }
        using SKPath tie = Ink.RoundRect(82, 118, 92, 22, 8);
        Ink.Body(c, tie, Palette.Warning, Ink.ThinLine, false);
    }

    private static void Ginger(SKCanvas c)
    {
        Ink.GroundShadow(c, 128, 224, 220, 22);
        using var p = new SKPath();
        p.AddRoundRect(new SKRect(30, 120, 226, 190), 35, 35);
        p.AddRoundRect(new SKRect(60, 70, 110, 160), 25, 25);
        p.AddRoundRect(new SKRect(150, 80, 200, 160), 25, 25);
        using SKPath root = p.Simplify() ?? new SKPath(p);
        Ink.Body(c, root, new SKColor(0xE8, 0xC0, 0x80), new SKColor(0xC8, 0x96, 0x58));
        Ink.Line2(c, 120, 140, 120, 176, 5, new SKColor(0xA8, 0x78, 0x48));
        Ink.Line2(c, 170, 140, 170, 176, 5, new SKColor(0xA8, 0x78, 0x48));
    }

    private static void Shaker(SKCanvas c, Rng rng)
    {
        Ink.GroundShadow(c, 128, 230, 140, 20);
        using SKPath glass = Ink.Smooth([new SKPoint(76, 80), new SKPoint(180, 80), new SKPoint(190, 224), new SKPoint(66, 224)], 0.12f);
        Ink.Body(c, glass, Palette.White, new SKColor(0xE8, 0xEE, 0xF4));
        using SKPath cap = Ink.RoundRect(76, 34, 104, 52, 20);
        Ink.Body(c, cap, Palette.Grey);
        using SKPath holes = Ink.Circle(110, 56, 5);
        holes.AddCircle(128, 50, 5);
        holes.AddCircle(146, 56, 5);
        Ink.Fill(c, holes, Palette.Outline);
        // Salt crystals heaped in the glass, a few falling from the cap.
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        using SKPath heap = Ink.Smooth([new SKPoint(60, 230), new SKPoint(66, 168), new SKPoint(128, 150), new SKPoint(190, 168), new SKPoint(196, 230)], 0.5f);
        Ink.Fill(c, heap, Palette.White, new SKColor(0xDC, 0xE4, 0xEC));
        for (int i = 0; i < 22; i++)
        {
            float x = rng.Range(78, 178), y = rng.Range(166, 216);
            using SKPath crystal = Ink.RoundRect(x, y, 8, 8, 2);
            Ink.Fill(c, crystal, new SKColor(0xB8, 0xC6, 0xD4));
        }
        c.Restore();
        Ink.Outline(c, glass);
    }

    // The pictures on the baking goods' labels, centred on (x, y) and about 90 wide.
    private static void RisingLoaf(SKCanvas c, float x, float y)
    {
        using SKPath loaf = Ink.Smooth([new SKPoint(x - 40, y + 26), new SKPoint(x - 40, y - 4), new SKPoint(x, y - 26), new SKPoint(x + 40, y - 4), new SKPoint(x + 40, y + 26)], 0.6f);
        Ink.Body(c, loaf, Palette.Lighten(Palette.Crust, 0.2f), Palette.Darken(Palette.Crust, 0.1f), 6);
        for (int i = -1; i <= 1; i++)
        {
            Ink.Line2(c, x + i * 18 - 6, y + 2, x + i * 18 + 6, y - 10, 5, Palette.Lighten(Palette.Dough, 0.4f));
        }
        foreach ((float dx, float dy, float r) in new[] { (-30f, -40f, 6f), (-14f, -50f, 4f), (24f, -42f, 5f) })
        {
            using SKPath bubble = Ink.Circle(x + dx, y + dy, r);
            Ink.Outline(c, bubble, 3, Palette.Cocoa);
        }
    }

    private static void PowderSpoon(SKCanvas c, float x, float y)
    {
        Ink.Line2(c, x + 10, y + 8, x + 44, y + 30, 10, Palette.Grey);
        using SKPath bowl = Ink.Oval(x - 8, y + 4, 30, 16);
        Ink.Body(c, bowl, Palette.Grey, 5, false);
        using SKPath heap = Ink.Smooth([new SKPoint(x - 34, y + 4), new SKPoint(x - 20, y - 16), new SKPoint(x - 6, y - 24), new SKPoint(x + 12, y - 12), new SKPoint(x + 20, y + 4)], 0.6f);
        Ink.Body(c, heap, Palette.White, Palette.Cream, 5, false);
        UpArrow(c, x + 30, y - 22);
    }

    private static void UpArrow(SKCanvas c, float x, float y)
    {
        using var arrow = new SKPath();
        arrow.MoveTo(x, y - 18);
        arrow.LineTo(x + 12, y - 4);
        arrow.LineTo(x + 5, y - 4);
        arrow.LineTo(x + 5, y + 12);
        arrow.LineTo(x - 5, y + 12);
        arrow.LineTo(x - 5, y - 4);
        arrow.LineTo(x - 12, y - 4);
        arrow.Close();
        Ink.Body(c, arrow, Palette.Money, 4, false);
    }

    private static void Fizz(SKCanvas c, float x, float y)
    {
        using SKPath glass = Ink.RoundRect(x - 26, y - 30, 52, 60, 8);
        Ink.Fill(c, glass, Palette.Lighten(Palette.Sky, 0.5f), Palette.Sky);
        Ink.Outline(c, glass, 5);
        foreach ((float dx, float dy, float r) in new[] { (-10f, 14f, 5f), (8f, 4f, 6f), (-4f, -10f, 4f), (12f, -20f, 5f), (-16f, -34f, 5f), (6f, -42f, 4f) })
        {
            using SKPath bubble = Ink.Circle(x + dx, y + dy, r);
            Ink.Fill(c, bubble, Palette.White);
            Ink.Outline(c, bubble, 3, Palette.Blue);
        }
    }

    private static void CocoaMug(SKCanvas c, float x, float y)
    {
        using SKPath mug = Ink.RoundRect(x - 26, y - 18, 46, 44, 10);
        Ink.Body(c, mug, Palette.Strawberry, 5, false);
        using var handle = new SKPath();
        handle.AddArc(new SKRect(x + 10, y - 10, x + 36, y + 16), -90, 180);
        Ink.Stroke(c, handle, 12, Palette.Outline);
        Ink.Stroke(c, handle, 5, Palette.Strawberry);
        using SKPath drink = Ink.Oval(x - 3, y - 16, 19, 5);
        Ink.Fill(c, drink, Palette.Chocolate);
        foreach (float dx in new[] { -12f, 4f })
        {
            using var steam = new SKPath();
            steam.MoveTo(x + dx, y - 26);
            steam.QuadTo(x + dx - 8, y - 36, x + dx, y - 44);
            steam.QuadTo(x + dx + 8, y - 52, x + dx, y - 60);
            Ink.Stroke(c, steam, 4, Palette.Grey);
        }
    }

    private static void Packet(SKCanvas c, SKColor colour, Action picture)
    {
        Ink.GroundShadow(c, 128, 226, 200, 22);
        using SKPath p = Ink.RoundRect(40, 60, 176, 150, 14);
        Ink.Body(c, p, colour);
        using var zig = new SKPath();
        zig.MoveTo(40, 74);
        for (int i = 0; i <= 11; i++)
        {
            zig.LineTo(40 + i * 16, i % 2 == 0 ? 74 : 64);
        }
        Ink.Stroke(c, zig, 6, Palette.Darken(colour, 0.3f));
        using SKPath label = Ink.RoundRect(68, 96, 120, 96, 14);
        Ink.Fill(c, label, Palette.Cream);
        Ink.Outline(c, label, 6);
        picture();
    }

    private static void Tin(SKCanvas c, SKColor colour, Action picture)
    {
        Ink.GroundShadow(c, 128, 228, 170, 22);
        using SKPath body = Ink.RoundRect(58, 60, 140, 164, 18);
        Ink.Body(c, body, colour);
        using SKPath lid = Ink.RoundRect(50, 40, 156, 40, 14);
        Ink.Body(c, lid, Palette.Grey);
        using SKPath label = Ink.RoundRect(66, 96, 124, 108, 12);
        Ink.Fill(c, label, Palette.Cream);
        Ink.Outline(c, label, 6);
        picture();
    }

    /// <summary>
    /// Fill, contents, highlight and outline are separate steps because the sprinkles have to lie
    /// between the glass and its shine. The scatter is centred at y 160, below the jar's middle at
    /// 144, so the contents appear settled, and the clip holds them inside the glass.
    /// </summary>
    private static void Jar(SKCanvas c, Rng rng, SKColor[] sprinkles, SKColor lid)
    {
        Ink.GroundShadow(c, 128, 228, 170, 22);
        using SKPath jar = Ink.RoundRect(56, 64, 144, 160, 30);
        Ink.Fill(c, jar, Palette.WithAlpha(Palette.White, 0xD0));
        c.Save();
        c.ClipPath(jar, SKClipOperation.Intersect, true);
        Decor.Sprinkles(c, rng, 128, 160, 70, 70, sprinkles, 70, 18, 8);
        c.Restore();
        Ink.Highlight(c, jar);
        Ink.Outline(c, jar);
        using SKPath top = Ink.RoundRect(64, 34, 128, 40, 12);
        Ink.Body(c, top, lid);
    }

    private static void SauceJar(SKCanvas c, SKColor sauce)
    {
        Ink.GroundShadow(c, 128, 228, 170, 22);
        using SKPath jar = Ink.RoundRect(56, 72, 144, 152, 34);
        Ink.Body(c, jar, Palette.Lighten(sauce, 0.2f), Palette.Darken(sauce, 0.2f));
        using SKPath top = Ink.RoundRect(66, 40, 124, 40, 12);
        Ink.Body(c, top, Palette.Strawberry);
        using SKPath label = Ink.RoundRect(80, 122, 96, 60, 14);
        Ink.Body(c, label, Palette.Cream, Ink.ThinLine, false);
        using SKPath drip = Decor.DripShape(66, 190, 60, 84, new Rng("sauce"), 4, 22);
        Ink.Body(c, drip, sauce, Ink.ThinLine, false);
    }

    /// <summary>
    /// Just the bottle takes the dye colour; neck, tip and drop stay white, so the drop stands out
    /// against any dye.
    /// </summary>
    private static void Dropper(SKCanvas c, SKColor dye)
    {
        Ink.GroundShadow(c, 128, 230, 120, 18);
        using SKPath bottle = Ink.RoundRect(80, 104, 96, 122, 24);
        Ink.Body(c, bottle, Palette.Lighten(dye, 0.15f), Palette.Darken(dye, 0.15f));
        using SKPath neck = Ink.RoundRect(104, 74, 48, 36, 8);
        Ink.Body(c, neck, Palette.White, Ink.ThinLine, false);
        using SKPath tip = Ink.Smooth([new SKPoint(112, 76), new SKPoint(128, 20), new SKPoint(144, 76)], 0.3f);
        Ink.Body(c, tip, Palette.White, Ink.ThinLine, false);
        using SKPath drop = Ink.Smooth([new SKPoint(128, 132), new SKPoint(148, 172), new SKPoint(128, 190), new SKPoint(108, 172)], 0.6f);
        Ink.Body(c, drop, Palette.White, Ink.ThinLine, false);
    }

    /// <summary>
    /// Draws the liquids in a tall or a short bottle. The key is needed besides the colour because
    /// it also selects the height, the cap and the emblem on the label.
    /// </summary>
    private static void Bottle(SKCanvas c, SKColor liquid, string key)
    {
        Ink.GroundShadow(c, 128, 230, 140, 20);
        bool tall = key is "oil_olive" or "vinegar_white" or "maplesyrup" or "lemon_juice";
        // This is where the neck meets the shoulders. The base stays at y 226, so a smaller value
        // makes a taller bottle: the neck then starts at y 30 instead of 70.
        float top = tall ? 70 : 110;
        using var bottle = new SKPath();
        bottle.MoveTo(110, top - 40);
        bottle.LineTo(146, top - 40);
        bottle.LineTo(146, top);
        bottle.CubicTo(184, top + 10, 186, top + 20, 186, top + 50);
        bottle.LineTo(186, 212);
        bottle.QuadTo(186, 226, 172, 226);
        bottle.LineTo(84, 226);
        bottle.QuadTo(70, 226, 70, 212);
        bottle.LineTo(70, top + 50);
        bottle.CubicTo(70, top + 20, 72, top + 10, 110, top);
        // Closing draws the left side of the neck, from (110, top) back up to the start.
        bottle.Close();
        Ink.Body(c, bottle, Palette.Lighten(liquid, 0.25f), Palette.Darken(liquid, 0.1f));
        using SKPath cork = Ink.RoundRect(104, top - 62, 48, 30, 8);
        Ink.Body(c, cork, key == "maplesyrup" ? Palette.Warning : new SKColor(0xC8, 0x96, 0x5A), Ink.ThinLine, false);
        using SKPath label = Ink.RoundRect(84, 150, 88, 58, 12);
        Ink.Body(c, label, Palette.Cream, Ink.ThinLine, false);
        // The emblems are centred on (128, 179), the middle of the label, which does not move with
        // the bottle's height. White vinegar and unlisted keys get the plain stripe.
        switch (key)
        {
            case "lemon_juice": CakeArt.LemonSlice(c, 128, 179, 20); break;
            case "maplesyrup": Motifs.Leaf(c, 128, 179, 44, Palette.Warning, 0); break;
            case "oil_olive": Motifs.Leaf(c, 128, 179, 40, new SKColor(0x7A, 0x9A, 0x3A), 40); break;
            case "almond_extract": Motifs.Acorn(c, 128, 179, 44); break;
            case "vanilla_extract": Motifs.Flower(c, 128, 179, 44, Palette.Cream, Palette.Butter, 5); break;
            default: Ink.Line2(c, 104, 179, 152, 179, 8, Palette.Sky); break;
        }
    }
}
