/*
 * Paints cupcakes and muffins, which share the pleated paper cup but differ in what rises from it.
 * Cupcake draws the cup, merges circles into a cloud of frosting over its upper edge, decorates it
 * and calls Topper. Muffin draws the cup, merges circles into a dome and studs it with the
 * ingredients found in the name. In both the cup must come first, since the top hides its upper
 * edge, and clipped decoration comes before highlight and outline. Lattice and lemon slices are
 * borrowed from CakeArt.
 */
using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Icons;

/// <summary>Cupcakes (striped wrapper, cloud of frosting, a topper) and muffins (short wrapper, domed
/// top studded with what is baked in).</summary>
internal static class CupcakeArt
{
    /// <summary>
    /// Season is matched before flavour words, so a christmas strawberry cupcake gets a christmas
    /// wrapper. The flavour cases apply when the season is none of the three, and there the order
    /// counts too: pink with chocolate gives the strawberry colour.
    /// </summary>
    public static SKColor WrapperColour(IconName n) => n.Season switch
    {
        "halloween" => n.HasAny("slime", "spider") ? Palette.Purple : Palette.Pumpkin,
        "christmas" => n.HasAny("tree", "gingerbread") ? Palette.Leaf : Palette.Warning,
        "spring" => n.HasAny("bee", "yellow", "daisy") ? Palette.Mint : Palette.Butter,
        _ when n.HasAny("strawberry", "pink", "redvelvet") => Palette.Strawberry,
        _ when n.HasAny("lemon", "blue") => Palette.Sky,
        _ when n.HasAny("chocolate") => Palette.Cocoa,
        _ => Palette.Butter,
    };

    public static void Cupcake(SKCanvas c, Flavour f, Rng rng)
    {
        Ink.GroundShadow(c, 128, 228, 170, 22);
        // The cup narrows from 136 at the top to 104 at the foot. Its top edge at y 148 is hidden
        // by frosting that reaches down to y 176.
        Wrapper(c, WrapperColour(f.Name), 60, 196, 148, 226, 76, 180);
        using var cloud = new SKPath();
        cloud.AddCircle(76, 146, 30);
        cloud.AddCircle(180, 146, 30);
        cloud.AddCircle(104, 122, 38);
        cloud.AddCircle(152, 122, 38);
        cloud.AddCircle(128, 98, 40);
        // The bar fills the gaps between the lower circles and gives the cloud a closed base.
        cloud.AddRect(new SKRect(56, 140, 200, 160));
        using SKPath frosting = cloud.Simplify() ?? new SKPath(cloud);
        // The circles were simplified into one shape, so that the outline further down follows the
        // outer edge and not every circle inside. Should simplifying yield null, a plain copy of
        // the cloud is used; a copy, because cloud and frosting are disposed separately.
        Ink.Fill(c, frosting, Palette.Lighten(f.Icing, 0.2f), Palette.Darken(f.Icing, 0.08f));
        using var swirl = new SKPath();
        swirl.MoveTo(82, 144);
        swirl.QuadTo(128, 160, 174, 144);
        swirl.MoveTo(100, 118);
        swirl.QuadTo(128, 130, 156, 118);
        Ink.Stroke(c, swirl, 6, Palette.Darken(f.Icing, 0.18f));
        if (f.Sprinkles is { } sprinkles)
        {
            c.Save();
            c.ClipPath(frosting, SKClipOperation.Intersect, true);
            Decor.Sprinkles(c, rng, 128, 124, 66, 34, sprinkles, 18, 16, 7);
            c.Restore();
        }
        if (f.Name.Has("lattice"))
        {
            // The lattice box, x 50 to 210 and y 70 to 160, has square corners that stick out of
            // the cloud, so the frosting is set as a clip around the call. Lattice adds its own
            // clip inside this one and restores it.
            c.Save();
            c.ClipPath(frosting, SKClipOperation.Intersect, true);
            CakeArt.Lattice(c, 50, 70, 160, 90, Palette.White);
            c.Restore();
        }
        Ink.Highlight(c, frosting);
        Ink.Outline(c, frosting);
        // Comes after the outline so that the topper stands in front of the frosting, whose peak
        // is at y 58.
        Topper(c, f, 128, 64);
    }

    private static void Topper(SKCanvas c, Flavour f, float cx, float cy)
    {
        // A motif beats the flavour words. Unlike the cake's topper, a candle is drawn here, as a
        // single one in the middle.
        if (f.Motifs.Count > 0)
        {
            string m = f.Motifs[0];
            if (m == "candle")
            {
                Motifs.Candle(c, cx, cy - 4, 64, Palette.Sky);
            }
            else
            {
                Motifs.Draw(c, m, cx, cy, m is "spiderweb" or "snowflake" ? 92 : 76);
            }
            return;
        }
        if (f.Name.Has("strawberry"))
        {
            Motifs.Strawberry(c, cx, cy + 4, 58);
        }
        else if (f.Name.Has("lemon"))
        {
            CakeArt.LemonSlice(c, cx, cy + 12, 26);
        }
        else if (f.Name.Has("fruit"))
        {
            Motifs.Cherry(c, cx - 20, cy + 8, 40);
            using SKPath blue = Ink.Circle(cx + 20, cy + 18, 14);
            Ink.Body(c, blue, Palette.Blue, 8f);
        }
        else if (f.Name.Has("carrot"))
        {
            Motifs.Carrot(c, cx, cy, 60);
        }
        else if (f.Sprinkles is null)
        {
            Motifs.Cherry(c, cx, cy + 4, 52);
        }
    }

    /// <summary>A pleated paper cup: top edge at y0 from x0 to x1, bottom at y1 from b0 to b1.</summary>
    public static void Wrapper(SKCanvas c, SKColor colour, float x0, float x1, float y0, float y1, float b0, float b1)
    {
        using SKPath cup = Ink.Smooth([new SKPoint(x0, y0), new SKPoint(x1, y0), new SKPoint(b1, y1), new SKPoint(b0, y1)], 0.08f);
        // The corners were given in order round the cup, top left, top right, bottom right, bottom
        // left; swapping the last two would cross the sides.
        Ink.Fill(c, cup, Palette.Lighten(colour, 0.15f), Palette.Darken(colour, 0.15f));
        using var pleats = new SKPath();
        for (int i = 1; i < 6; i++)
        {
            // Splits both edges into sixths and joins matching points, so pleats lean inward with
            // the cup. For the cupcake the first runs from x 82.7 at the top to 93.3 at the foot.
            // The loop leaves out 0 and 6, where the outline already is.
            float t = i / 6f;
            pleats.MoveTo(x0 + (x1 - x0) * t, y0 + 6);
            pleats.LineTo(b0 + (b1 - b0) * t, y1 - 6);
        }
        Ink.Stroke(c, pleats, 8, Palette.Darken(colour, 0.28f));
        Ink.Outline(c, cup);
    }

    public static void Muffin(SKCanvas c, Flavour f, Rng rng)
    {
        IconName n = f.Name;
        Ink.GroundShadow(c, 128, 228, 170, 22);
        // Paper is chosen separately from the batter, with no regard to season: the first match
        // wins, and strawberry is the fallback.
        SKColor paper = n.HasAny("chocolate") ? Palette.Cocoa : n.HasAny("blueberry") ? Palette.Sky
            : n.HasAny("lemon", "banana") ? Palette.Butter : n.Has("pumpkin") ? Palette.Purple : Palette.Strawberry;
        Wrapper(c, paper, 68, 188, 150, 226, 82, 174);
        SKColor batter = n.Has("doublechocolate") ? new SKColor(0x6A, 0x3E, 0x2C)
            : n.Has("chocolate") ? new SKColor(0xD8, 0xA0, 0x60)
            : n.Has("pumpkin") ? new SKColor(0xEE, 0x9A, 0x48)
            : n.Has("multigrain") ? new SKColor(0xC8, 0x92, 0x5A)
            : n.HasAny("cinnamon", "caramel") ? new SKColor(0xD8, 0x96, 0x56)
            : new SKColor(0xEC, 0xB8, 0x6C);
        using var dome = new SKPath();
        dome.AddCircle(86, 146, 34);
        dome.AddCircle(170, 146, 34);
        // This circle forms the dome, with its top at y 56; it ends at y 180, level with the two
        // side circles, well below the paper's edge at y 150.
        dome.AddCircle(128, 118, 62);
        dome.AddRect(new SKRect(56, 140, 200, 164));
        using SKPath top = dome.Simplify() ?? new SKPath(dome);
        Ink.Fill(c, top, Palette.Lighten(batter, 0.12f), Palette.Darken(batter, 0.2f));
        c.Save();
        c.ClipPath(top, SKClipOperation.Intersect, true);
        // From here on the tests are independent, so ingredients add up, later ones over earlier.
        // A name with both apple and cinnamon gets fruit pieces, then a drizzle, then dust.
        if (n.Has("blueberry"))
        {
            Decor.Dots(c, rng, 128, 126, 62, 34, [new SKColor(0x4E, 0x5E, 0xB8), new SKColor(0x6C, 0x7C, 0xD0)], 9, 11);
        }
        if (n.Has("cherry"))
        {
            Decor.Dots(c, rng, 128, 126, 60, 32, [Palette.Cherry], 6, 12);
        }
        if (n.Has("chocolatechip"))
        {
            Decor.Chips(c, rng, 128, 124, 62, 32, Palette.DarkChocolate, 9, 16);
        }
        if (n.Has("doublechocolate"))
        {
            Decor.Chips(c, rng, 128, 124, 62, 32, new SKColor(0x3A, 0x20, 0x18), 7, 16);
            Decor.Chips(c, rng, 128, 120, 50, 26, Palette.Cream, 4, 14);
        }
        if (n.Has("banana"))
        {
            Decor.Dots(c, rng, 128, 122, 56, 28, [new SKColor(0xFB, 0xEC, 0xA8)], 5, 13);
        }
        if (n.HasAny("apple"))
        {
            for (int i = 0; i < 6; i++)
            {
                // The pieces sit in fixed places without the rng: x runs 80, 99, 118 up to 175,
                // while y alternates between 112 and 138.
                float x = 80 + i * 19, y = 112 + (i % 2) * 26;
                using SKPath chunk = Ink.RoundRect(x, y, 18, 15, 5);
                Ink.Fill(c, chunk, new SKColor(0xF8, 0xE2, 0xA0));
                Ink.Outline(c, chunk, 4);
            }
        }
        if (n.HasAny("cinnamon", "caramel"))
        {
            // Shared by both words; caramel decides the drizzle colour even when cinnamon is in
            // the name too.
            Decor.Drizzle(c, 72, 184, 116, 10, n.Has("caramel") ? Palette.Gold : Palette.Cream, 8, 5);
            Decor.Dust(c, rng, 128, 124, 60, 30, 26, new SKColor(0x9A, 0x5A, 0x30));
        }
        if (n.Has("multigrain"))
        {
            Decor.Seeds(c, rng, 128, 122, 62, 34, new SKColor(0xF4, 0xE4, 0xC0), 20);
            Decor.Seeds(c, rng, 128, 122, 62, 34, new SKColor(0x5A, 0x40, 0x30), 10, 5);
        }
        if (n.Has("lemonpoppy"))
        {
            Decor.Seeds(c, rng, 128, 122, 62, 34, new SKColor(0x3A, 0x30, 0x38), 26, 3.5f);
            Decor.Drizzle(c, 74, 182, 112, 9, new SKColor(0xFF, 0xF4, 0xB0), 8, 5);
        }
        if (n.Has("pumpkin"))
        {
            Decor.Seeds(c, rng, 128, 118, 52, 26, new SKColor(0x9A, 0xC0, 0x5A), 9, 9);
        }
        // Ends the clip set before the ingredients, so that highlight and outline are not cut at
        // the dome's edge.
        c.Restore();
        Ink.Highlight(c, top);
        Ink.Outline(c, top);
    }
}
