/*
 * Draws snack and drink icons in fixed coordinates centred on x = 128. Snack picks one private
 * method by the name's Kind, and that method uses further words in the name to choose colours and
 * toppings. Juice, Parfait and Soda share Fruit for their main colour, and reuse the Apple, Grapes
 * and Slice helpers, which take a position and size. Later shapes cover earlier ones, so the order
 * of calls within a method decides what is in front. Highlights and outlines mostly come after the
 * contents they must stay on top of. Only Parfait, Popcorn and Coconut take the rng.
 */
using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Icons;

/// <summary>The fridge and basket snacks: iced coffees, juices, parfaits, sodas, water, chips, popcorn.</summary>
internal static class SnackArt
{
    /// <summary>
    /// An unlisted Kind raises no error: it falls through to the coconut bowl.
    /// </summary>
    public static void Snack(SKCanvas c, IconName n, Rng rng)
    {
        switch (n.Kind)
        {
            case "icecoffee": IceCoffee(c, n); break;
            case "juice": Juice(c, n); break;
            case "parfait": Parfait(c, n, rng); break;
            case "soda": Soda(c, n); break;
            case "water": Water(c); break;
            case "chips": Chips(c, n); break;
            case "popcorn": Popcorn(c, rng); break;
            default: Coconut(c, rng); break;
        }
    }

    /// <summary>
    /// Tests run from top to bottom and stop at the first match. A name that matches nothing gets
    /// Butter, so callers always have a colour to work with.
    /// </summary>
    private static SKColor Fruit(IconName n) =>
        n.Has("apple") ? new SKColor(0xF2, 0xC8, 0x50) : n.Has("carrot") ? Palette.Pumpkin
        : n.Has("grape") ? new SKColor(0x8E, 0x5B, 0xB5) : n.Has("green") ? new SKColor(0x7C, 0xC8, 0x50)
        : n.Has("orange") ? new SKColor(0xF8, 0xA2, 0x30) : n.Has("cherry") ? Palette.Cherry
        : n.Has("cola") ? new SKColor(0x5A, 0x2E, 0x1E) : n.Has("lemon") ? new SKColor(0xF8, 0xE0, 0x50)
        : n.Has("rootbeer") ? new SKColor(0x7A, 0x42, 0x26) : n.Has("berry") ? new SKColor(0x8E, 0x3A, 0x7A)
        : n.Has("strawberry") ? Palette.Strawberry : n.Has("banana") ? new SKColor(0xF6, 0xE0, 0x80)
        : n.Has("chocolate") ? Palette.Chocolate : Palette.Butter;

    private static void IceCoffee(SKCanvas c, IconName n)
    {
        Ink.GroundShadow(c, 128, 230, 150, 20);
        SKColor coffee = n.Has("espresso") ? new SKColor(0x5A, 0x34, 0x24) : n.Has("mocha") ? new SKColor(0x8A, 0x56, 0x3A)
            : n.Has("caramel") ? new SKColor(0xC8, 0x8A, 0x50) : new SKColor(0xD8, 0xB0, 0x84);
        // The straw is two strokes on the same line: 24 wide in the outline colour, then 10 wide
        // in pink, which leaves a 7-unit border on each side. It is drawn before the lid, which
        // hides its lower end, so it seems to pass through.
        Ink.Line2(c, 150, 10, 136, 70, 24, Palette.Outline);
        Ink.Line2(c, 150, 10, 136, 70, 10, Palette.Strawberry);
        using SKPath cup = Ink.Smooth([new SKPoint(64, 74), new SKPoint(192, 74), new SKPoint(176, 224), new SKPoint(80, 224)], 0.08f);
        Ink.Fill(c, cup, Palette.WithAlpha(Palette.White, 0xC0));
        using SKPath drink = Ink.Smooth([new SKPoint(70, 104), new SKPoint(186, 104), new SKPoint(176, 218), new SKPoint(80, 218)], 0.08f);
        Ink.Fill(c, drink, Palette.Lighten(coffee, 0.15f), Palette.Darken(coffee, 0.1f));
        // Each pair is the top-left corner of a cube, not its centre. The third cube spans y 168
        // to 196, and the band painted later covers it down to 190, so only a sliver shows below.
        foreach ((float x, float y) in new[] { (96f, 124f), (140f, 136f), (110f, 168f) })
        {
            using SKPath ice = Ink.RoundRect(x, y, 30, 28, 7);
            Ink.Fill(c, ice, Palette.WithAlpha(Palette.White, 0x90));
            Ink.Outline(c, ice, 3, Palette.WithAlpha(Palette.White, 0xE0));
        }
        // Names with neither word get no drizzle.
        if (n.HasAny("caramel", "mocha"))
        {
            Decor.Drizzle(c, 72, 184, 112, 8, n.Has("caramel") ? Palette.Gold : Palette.DarkChocolate, 7, 5);
        }
        // Drawn after the drink, ice and drizzle, so that none of them paints over the cup's shine
        // or edge.
        Ink.Highlight(c, cup);
        Ink.Outline(c, cup);
        using SKPath lid = Ink.Smooth([new SKPoint(56, 80), new SKPoint(76, 46), new SKPoint(180, 46), new SKPoint(200, 80)], 0.4f);
        Ink.Body(c, lid, Palette.White, new SKColor(0xE4, 0xE8, 0xF0));
        using SKPath band = Ink.RoundRect(80, 150, 96, 40, 10);
        Ink.Body(c, band, Palette.Cocoa, Ink.ThinLine, false);
        using SKPath bean = Ink.Oval(128, 170, 12, 15);
        // Centred on the band, whose middle is x = 80 + 48 and y = 150 + 20. Move the two
        // together.
        Ink.Fill(c, bean, Palette.Cream);
        Ink.Line2(c, 128, 158, 128, 182, 3, Palette.Cocoa);
    }

    private static void Juice(SKCanvas c, IconName n)
    {
        Ink.GroundShadow(c, 128, 230, 150, 20);
        SKColor juice = Fruit(n);
        using SKPath glass = Ink.Smooth([new SKPoint(66, 52), new SKPoint(190, 52), new SKPoint(174, 224), new SKPoint(82, 224)], 0.08f);
        Ink.Fill(c, glass, Palette.WithAlpha(Palette.White, 0xB0));
        using SKPath drink = Ink.Smooth([new SKPoint(72, 90), new SKPoint(184, 90), new SKPoint(172, 218), new SKPoint(84, 218)], 0.08f);
        Ink.Fill(c, drink, Palette.Lighten(juice, 0.2f), Palette.Darken(juice, 0.08f));
        Ink.Highlight(c, glass);
        Ink.Outline(c, glass);
        // Unlike the iced coffee's straw, this one is drawn after the glass and reaches down to y
        // = 150, well below the drink's surface at 90. Drawn earlier, that part would be hidden by
        // the drink's fill.
        Ink.Line2(c, 112, 20, 128, 150, 20, Palette.Outline);
        Ink.Line2(c, 112, 20, 128, 150, 8, Palette.Mint);
        // The fruit on the rim says what is inside.
        float fx = 186, fy = 60;
        // Switching on true makes this an if-else chain: the guards are tried in order and the
        // first that holds wins. Juices without their own case get a round slice in the juice's
        // colour.
        switch (true)
        {
            case true when n.Has("apple"):
                Apple(c, fx, fy, 34, new SKColor(0x8C, 0xD0, 0x50));
                break;
            case true when n.Has("carrot"):
                Motifs.Carrot(c, fx, fy, 72);
                break;
            case true when n.Has("grape"):
                Grapes(c, fx, fy, 62);
                break;
            case true when n.Has("green"):
                Motifs.Leaf(c, fx, fy, 60, Palette.Leaf, 30);
                break;
            default:
                Slice(c, fx, fy, 32, juice);
                break;
        }
    }

    /// <summary>
    /// Builds the apple from two overlapping circles of radius 0.8r set 0.35r either side of cx, so
    /// it is 2.3r wide rather than 2r. Simplify merges them into one contour; without that the
    /// outline would also run through the middle. It can return null, in which case a copy is used,
    /// so that each using declaration disposes its own path.
    /// </summary>
    public static void Apple(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        using var a = new SKPath();
        a.AddCircle(cx - r * 0.35f, cy + r * 0.1f, r * 0.8f);
        a.AddCircle(cx + r * 0.35f, cy + r * 0.1f, r * 0.8f);
        using SKPath body = a.Simplify() ?? new SKPath(a);
        // The clamps keep lines readable at small sizes. At r = 34 the width is 6.8, but at r = 24
        // the computed 4.8 is raised to 6.
        Ink.Body(c, body, colour, Math.Clamp(r * 0.2f, 6, 12));
        Ink.Line2(c, cx, cy - r * 0.6f, cx + r * 0.1f, cy - r * 1.05f, Math.Clamp(r * 0.18f, 5, 10), Palette.Outline);
        Motifs.Leaf(c, cx + r * 0.45f, cy - r * 0.85f, r * 0.6f, Palette.Leaf, 60);
    }

    /// <summary>
    /// Here s is roughly the size of the bunch, not a grape's radius: each grape has r = 0.15s, so
    /// s = 62 gives 9.3. Neighbours in a row are 1.6r apart, less than their 2r width, so they
    /// overlap. The list runs from top to bottom, which puts lower grapes in front.
    /// </summary>
    public static void Grapes(SKCanvas c, float cx, float cy, float s)
    {
        float r = s * 0.15f;
        (float x, float y)[] at = [(-1, -1), (1, -1), (0, -0.9f), (-0.5f, 0), (0.5f, 0), (0, 0.9f)];
        foreach ((float x, float y) in at)
        {
            using SKPath g = Ink.Circle(cx + x * r * 1.6f, cy + y * r * 1.5f, r);
            Ink.Body(c, g, new SKColor(0x8E, 0x5B, 0xB5), 6f);
        }
    }

    /// <summary>
    /// Draws a citrus-like slice from one colour: the rind and spokes use it as given, the flesh a
    /// lighter tint. The eight spokes, 45 degrees apart, stop at 0.7r, just inside the flesh's edge
    /// at 0.74r.
    /// </summary>
    public static void Slice(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        using SKPath rind = Ink.Circle(cx, cy, r);
        Ink.Body(c, rind, colour, 8f, false);
        using SKPath flesh = Ink.Circle(cx, cy, r * 0.74f);
        Ink.Fill(c, flesh, Palette.Lighten(colour, 0.4f));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            Ink.Line2(c, cx, cy, cx + r * 0.7f * MathF.Cos(a), cy + r * 0.7f * MathF.Sin(a), 3, colour);
        }
    }

    private static void Parfait(SKCanvas c, IconName n, Rng rng)
    {
        Ink.GroundShadow(c, 128, 230, 150, 20);
        SKColor fruit = Fruit(n);
        using SKPath glass = Ink.Smooth([new SKPoint(56, 60), new SKPoint(200, 60), new SKPoint(170, 222), new SKPoint(86, 222)], 0.12f);
        // The fills below run from x = 40 to 216, wider than the glass (56 to 200), and rely on
        // this clip for their sides. It must be restored before the cream, which rises above the
        // glass.
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        SKColor[] layers = [Palette.White, fruit, new SKColor(0xD8, 0xA4, 0x60), Palette.White, fruit];
        for (int i = 0; i < layers.Length; i++)
        {
            using var band = new SKPath();
            float y = 222 - (i + 1) * 32;
            band.MoveTo(40, y + 6);
            band.QuadTo(90, y - 4, 128, y + 4);
            band.QuadTo(170, y + 10, 216, y);
            band.LineTo(216, 240);
            band.LineTo(40, 240);
            band.Close();
            Ink.Fill(c, band, layers[i]);
        }
        c.Restore();
        Ink.Highlight(c, glass);
        Ink.Outline(c, glass);
        using SKPath cream = Ink.Smooth([new SKPoint(64, 66), new SKPoint(128, 24), new SKPoint(192, 66)], 0.7f);
        // Painted after the glass outline, so the cream's base at y = 66 covers the rim at 60.
        Ink.Body(c, cream, Palette.White, Palette.Cream);
        // Both words give the same strawberry topping. The rng is drawn on only for the banana
        // dots and the fallback chocolate chips.
        if (n.Has("strawberry") || n.Has("berry"))
        {
            Motifs.Strawberry(c, 128, 40, 48);
        }
        else if (n.Has("banana"))
        {
            Decor.Dots(c, rng, 128, 48, 26, 8, [new SKColor(0xFB, 0xEC, 0xA8)], 3, 12);
        }
        else if (n.Has("apple"))
        {
            Apple(c, 128, 40, 24, Palette.Cherry);
        }
        else
        {
            Decor.Chips(c, rng, 128, 48, 30, 10, Palette.DarkChocolate, 5, 14);
        }
    }

    private static void Soda(SKCanvas c, IconName n)
    {
        Ink.GroundShadow(c, 128, 230, 140, 20);
        SKColor colour = Fruit(n);
        using SKPath can = Ink.RoundRect(72, 34, 112, 190, 26);
        Ink.Fill(c, can, Palette.Lighten(colour, 0.2f), Palette.Darken(colour, 0.12f));
        using SKPath rimTop = Ink.RoundRect(80, 30, 96, 22, 10);
        Ink.Body(c, rimTop, Palette.Grey, Ink.ThinLine, false);
        using SKPath label = Ink.Oval(128, 132, 38, 44);
        Ink.Fill(c, label, Palette.White);
        Ink.Outline(c, label, 6);
        // Sodas without a fruit picture of their own get bubbles in the can's colour.
        if (n.Has("cherry"))
        {
            Motifs.Cherry(c, 128, 136, 56);
        }
        else if (n.Has("lemon"))
        {
            Slice(c, 128, 132, 26, new SKColor(0xF8, 0xE0, 0x50));
        }
        else if (n.Has("grape"))
        {
            Grapes(c, 128, 136, 56);
        }
        else
        {
            using SKPath bubbles = Ink.Circle(118, 146, 9);
            // The circles share one path so a single fill paints them all. They do not touch: the
            // first two centres are about 28 apart, and their radii add up to 21.
            bubbles.AddCircle(138, 126, 12);
            bubbles.AddCircle(120, 114, 6);
            Ink.Fill(c, bubbles, colour);
        }
        Ink.Highlight(c, can);
        Ink.Outline(c, can);
    }

    private static void Water(SKCanvas c)
    {
        Ink.GroundShadow(c, 128, 230, 130, 18);
        using var bottle = new SKPath();
        bottle.MoveTo(108, 40);
        bottle.LineTo(148, 40);
        bottle.LineTo(148, 64);
        bottle.CubicTo(186, 80, 186, 96, 186, 120);
        bottle.LineTo(186, 210);
        bottle.QuadTo(186, 224, 170, 224);
        bottle.LineTo(86, 224);
        bottle.QuadTo(70, 224, 70, 210);
        bottle.LineTo(70, 120);
        bottle.CubicTo(70, 96, 70, 80, 108, 64);
        bottle.Close();
        Ink.Body(c, bottle, Palette.Lighten(Palette.Sky, 0.4f), Palette.Sky);
        using SKPath label = Ink.RoundRect(70, 130, 116, 48, 4);
        Ink.Fill(c, label, Palette.Blue);
        using var wave = new SKPath();
        // Control points alternate 12 above and below y = 154, but a quadratic curve reaches only
        // half that far, so the wave rises and dips by 6.
        wave.MoveTo(86, 154);
        wave.QuadTo(100, 142, 114, 154);
        wave.QuadTo(128, 166, 142, 154);
        wave.QuadTo(156, 142, 170, 154);
        Ink.Stroke(c, wave, 6, Palette.White);
        // Stroked after the label, which reaches both sides of the bottle at x = 70 and 186 and
        // would otherwise cover the inner half of the line.
        Ink.Outline(c, bottle);
        using SKPath cap = Ink.RoundRect(104, 20, 48, 28, 8);
        // Spans y 20 to 48 and is slightly wider than the neck, so it hides the neck's
        // open-looking top edge at y = 40.
        Ink.Body(c, cap, Palette.Blue, Ink.ThinLine, false);
    }

    private static void Chips(SKCanvas c, IconName n)
    {
        Ink.GroundShadow(c, 128, 230, 180, 22);
        SKColor bag = n.Has("barbeque") ? Palette.Warning : n.Has("kale") ? Palette.Leaf
            : n.Has("saltvinegar") ? Palette.Blue : Palette.Butter;
        using var p = new SKPath();
        p.MoveTo(58, 30);
        p.LineTo(198, 30);
        // The side curves pull inwards to give the bag a waist: about 131 wide halfway down,
        // against 140 at the top and 152 at the bottom.
        p.QuadTo(186, 128, 204, 222);
        p.LineTo(52, 222);
        p.QuadTo(70, 128, 58, 30);
        p.Close();
        Ink.Fill(c, p, Palette.Lighten(bag, 0.2f), Palette.Darken(bag, 0.12f));
        using var crimp = new SKPath();
        for (int i = 0; i < 9; i++)
        {
            // One pass adds a mark to both seams. The lower seam is wider, so its marks step by 16
            // from x = 64, while the upper ones step by 15 from 68.
            crimp.MoveTo(68 + i * 15, 32);
            crimp.LineTo(68 + i * 15, 48);
            crimp.MoveTo(64 + i * 16, 206);
            crimp.LineTo(64 + i * 16, 220);
        }
        Ink.Stroke(c, crimp, 4, Palette.Darken(bag, 0.3f));
        using SKPath window = Ink.Oval(128, 132, 50, 44);
        Ink.Fill(c, window, Palette.White);
        SKColor chip = n.Has("kale") ? new SKColor(0x5C, 0xA0, 0x48) : new SKColor(0xF2, 0xC8, 0x64);
        using SKPath crisp = Ink.Smooth([new SKPoint(90, 130), new SKPoint(128, 98), new SKPoint(168, 124), new SKPoint(140, 166), new SKPoint(100, 160)], 0.7f);
        // The crisp is not clipped to the window, so its points must stay within the oval. The
        // window's outline comes afterwards to keep a clean edge.
        Ink.Body(c, crisp, chip, Ink.ThinLine);
        Ink.Outline(c, window, 6);
        Ink.Highlight(c, p);
        Ink.Outline(c, p);
    }

    private static void Popcorn(SKCanvas c, Rng rng)
    {
        Ink.GroundShadow(c, 128, 230, 170, 22);
        // Kernels are painted before the tub, whose front then hides whatever hangs below its top
        // edge at y = 76.
        for (int i = 0; i < 11; i++)
        {
            // Integer division by 6 picks the row: i = 0 to 5 sit near y = 70 and i = 6 to 10 near
            // y = 40, each shifted by up to about 6. The rng is read for x, then y, then the blob,
            // so reordering these calls changes the kernels.
            float x = 70 + (i % 6) * 24 + rng.Range(-6, 6), y = 70 - (i / 6) * 30 + rng.Range(-6, 6);
            using SKPath kernel = Decor.Blob(rng, x, y, 22, 20, 7, 0.2f);
            Ink.Body(c, kernel, new SKColor(0xFF, 0xF6, 0xD8), new SKColor(0xF6, 0xDE, 0x9A), Ink.ThinLine, false);
        }
        using SKPath tub = Ink.Smooth([new SKPoint(48, 76), new SKPoint(208, 76), new SKPoint(184, 226), new SKPoint(72, 226)], 0.06f);
        Ink.Fill(c, tub, Palette.White);
        c.Save();
        c.ClipPath(tub, SKClipOperation.Intersect, true);
        // Each stripe narrows from 20 wide at the top to 14 at the bottom, following the tub's
        // taper. It runs from y = 70 to 230, past both ends of the tub, and the clip cuts it to
        // shape.
        for (int i = 0; i < 4; i++)
        {
            using var stripe = new SKPath();
            float x0 = 56 + i * 40;
            stripe.AddPoly([new(x0, 70), new(x0 + 20, 70), new(x0 + 18, 230), new(x0 + 4, 230)]);
            Ink.Fill(c, stripe, Palette.Warning);
        }
        c.Restore();
        Ink.Highlight(c, tub);
        Ink.Outline(c, tub);
    }

    private static void Coconut(SKCanvas c, Rng rng)
    {
        Ink.GroundShadow(c, 128, 226, 210, 22);
        using SKPath bowl = new();
        bowl.MoveTo(28, 128);
        bowl.CubicTo(34, 230, 222, 230, 228, 128);
        bowl.Close();
        using SKPath heap = Ink.Oval(128, 126, 94, 34);
        Ink.Fill(c, heap, new SKColor(0xF0, 0xD0, 0x98));
        c.Save();
        c.ClipPath(heap, SKClipOperation.Intersect, true);
        // The clip keeps scattered seeds inside the heap. White ones go on second, so they lie
        // over the brown.
        Decor.Seeds(c, rng, 128, 122, 90, 30, new SKColor(0xC8, 0x8A, 0x4A), 40, 8);
        Decor.Seeds(c, rng, 128, 122, 90, 30, Palette.White, 30, 7);
        c.Restore();
        Ink.Outline(c, heap, Ink.ThinLine);
        // Painted over the finished heap, whose oval spans y 92 to 160. The bowl's flat top edge
        // at 128 hides the lower part, so the heap seems to sit inside.
        Ink.Body(c, bowl, new SKColor(0x8A, 0x5A, 0x3A));
        using var hair = new SKPath();
        // Short diagonal strokes step 20 across, and odd ones sit 14 lower, giving two staggered
        // rows of husk marks.
        for (int i = 0; i < 8; i++)
        {
            hair.MoveTo(54 + i * 20, 150 + (i % 2) * 14);
            hair.LineTo(64 + i * 20, 160 + (i % 2) * 14);
        }
        Ink.Stroke(c, hair, 4, new SKColor(0x5A, 0x3A, 0x24));
    }
}
