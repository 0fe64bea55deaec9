/*
 * Paints one donut from back to front: shadow, dough, one of four toppings (icing, glaze, powder
 * or sugar coat), then an optional dollop of filling and at most one motif. Donut tests the words
 * of the name to choose the shape and topping, and takes the icing colour, sprinkles and motifs
 * from the Flavour. A hole is an oval added to the same path under the even-odd rule, so whatever
 * fills or clips with that path leaves the middle open.
 */
using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Icons;

/// <summary>Ring donuts with wavy icing and sprinkles, filled donuts with their filling peeking out,
/// glazed and powdered ones.</summary>
internal static class DonutArt
{
    public static void Donut(SKCanvas c, Flavour f, Rng rng)
    {
        IconName n = f.Name;
        // True means "no hole", which is wider than "has a filling": powdered, bunny and nest
        // names are closed too, but get no dollop further down unless they also contain "filled".
        bool filled = n.Has("filled") || n.HasAny("powdered", "bunny", "nestchocolate", "nestspring");
        Ink.GroundShadow(c, 128, 222, 210, 24);
        SKColor dough = n.Has("powdered") ? new SKColor(0xF4, 0xE6, 0xD0) : new SKColor(0xE6, 0xA8, 0x5C);
        using SKPath ring = Ink.Oval(128, 134, 108, 82);
        if (!filled)
        {
            ring.AddOval(new SKRect(92, 104, 164, 148));
            ring.FillType = SKPathFillType.EvenOdd;
        }
        Ink.Fill(c, ring, Palette.Lighten(dough, 0.1f), Palette.Darken(dough, 0.2f));
        Ink.Outline(c, ring);

        // A season overrides the plain coats: "donut_creamfilled" takes the sugar coat below,
        // while "halloween_donut_creamfilled" is iced.
        bool iced = !n.HasAny("glazed", "powdered", "cherryfilled", "creamfilled", "lemonfilled", "chocolatefilled") || n.Season is not null;
        if (iced)
        {
            using SKPath icing = Decor.Blob(rng, 128, 126, 94, 68, 16, 0.07f);
            if (!filled)
            {
                // Wider than the hole in the dough by 8 on either side (84 to 172 against 92 to
                // 164), so a rim of bare dough shows inside the icing.
                icing.AddOval(new SKRect(84, 96, 172, 152));
                icing.FillType = SKPathFillType.EvenOdd;
            }
            Ink.Fill(c, icing, Palette.Lighten(f.Icing, 0.18f), Palette.Darken(f.Icing, 0.08f));
            // The stripes start and end outside the icing, so the decorations are clipped to it.
            // Highlight and outline follow Restore, or the clip would cut them too.
            c.Save();
            c.ClipPath(icing, SKClipOperation.Intersect, true);
            if (n.HasAny("candystriped", "candycane"))
            {
                for (int i = -4; i < 8; i++)
                {
                    Ink.Line2(c, 20 + i * 34, 220, 120 + i * 34, 20, 12, Palette.Warning);
                }
            }
            if (n.Has("spiderweb"))
            {
                Motifs.Web(c, 128, 124, 190);
            }
            if (f.Sprinkles is { } sprinkles)
            {
                Decor.RingSprinkles(c, rng, 128, 126, 90, 64, filled ? 0 : 40, filled ? 0 : 28, sprinkles, 30);
            }
            if (n.HasAny("drizzle", "mischief", "maple", "carrotcake", "orange"))
            {
                Decor.Drizzle(c, 40, 216, 124, 30, n.Has("orange") ? Palette.DarkChocolate : Palette.White, 8, 7);
            }
            c.Restore();
            Ink.Highlight(c, icing);
            Ink.Outline(c, icing, Ink.ThinLine);
        }
        else if (n.Has("glazed"))
        {
            using SKPath glaze = Ink.Oval(128, 128, 98, 72);
            glaze.AddOval(new SKRect(88, 100, 168, 150));
            glaze.FillType = SKPathFillType.EvenOdd;
            Ink.Fill(c, glaze, Palette.WithAlpha(Palette.White, 0x50));
            Ink.Highlight(c, glaze, 1.6f);
        }
        else if (n.Has("powdered"))
        {
            c.Save();
            c.ClipPath(ring, SKClipOperation.Intersect, true);
            Decor.Dust(c, rng, 128, 120, 100, 70, 70);
            c.Restore();
            Ink.Highlight(c, ring);
        }
        else
        {
            // Filled donuts wear a sugar coat with the filling showing at the side.
            c.Save();
            c.ClipPath(ring, SKClipOperation.Intersect, true);
            Decor.Dust(c, rng, 128, 120, 100, 70, 40, new SKColor(0xFF, 0xF4, 0xD8));
            c.Restore();
            Ink.Highlight(c, ring);
        }
        if (filled && n.Has("filled"))
        {
            SKColor filling = n.Has("cherry") ? Palette.Cherry : n.Has("chocolate") ? Palette.Chocolate
                : n.Has("lemon") ? Palette.Butter : n.Has("eyeball") ? new SKColor(0x9B, 0xDB, 0x4F) : Palette.Cream;
            // A dollop of the filling piped on top, so a filled donut reads at list size.
            using SKPath blob = Decor.Blob(rng, 128, 118, 40, 28, 9, 0.12f);
            Ink.Body(c, blob, filling, Ink.ThinLine);
        }
        // The web was already drawn across the icing, so it is not repeated as a motif. Without a
        // hole the motif sits in the middle; otherwise it moves to the lower right of the ring and
        // shrinks from 100 to 76.
        if (f.Motifs.Count > 0 && f.Motifs[0] != "spiderweb")
        {
            if (filled)
            {
                Motifs.Draw(c, f.Motifs[0], 128, 122, 100);
            }
            else
            {
                Motifs.Draw(c, f.Motifs[0], 178, 162, 76);
            }
        }
    }
}
