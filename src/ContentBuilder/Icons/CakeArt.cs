/*
 * Paints frosted layer cakes and tiered celebration cakes, working from the back layer to the
 * front. Cake lays down shadow, plate, sponge, filling and frosting, then hands over to Toppers
 * for what stands on top, and finally adds a front motif and a lattice. Tiered stacks its tiers
 * upward by moving a running bottom edge, and finishes with a heart or a bow. LemonSlice and
 * Lattice are also used by the cupcakes. Paths are created and disposed within each call, and the
 * rng passed in decides the drips and scattered decorations.
 */
using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Icons;

/// <summary>Layer cakes on a plate (frosted top with drips, a filling stripe, toppers) and the tiered
/// celebration cakes.</summary>
internal static class CakeArt
{
    public static void Cake(SKCanvas c, Flavour f, Rng rng)
    {
        Ink.GroundShadow(c, 128, 226, 230, 26);
        Plate(c, 128, 212, 118);
        SKColor sponge = f.Sponge;
        using SKPath body = Ink.RoundRect(38, 98, 180, 110, 22);
        Ink.Fill(c, body, Palette.Lighten(sponge, 0.1f), Palette.Darken(sponge, 0.18f));
        // The red group is tested first, so a name with both strawberry and lemon gets the
        // strawberry filling; without any of these words it is cream.
        SKColor filling = f.Name.HasAny("strawberry", "fruit", "cherry", "redvelvet", "pink") ? Palette.Strawberry
            : f.Name.Has("lemon") ? Palette.Butter : Palette.Cream;
        using SKPath stripe = Ink.RoundRect(38, 158, 180, 14, 2);
        Ink.Fill(c, stripe, filling);
        // Outlining the body after the stripe covers the stripe's square ends, which run right up
        // to the cake's sides.
        Ink.Outline(c, body);

        using SKPath top = Ink.Oval(128, 100, 92, 22);
        using SKPath drips = Decor.DripShape(36, 220, 100, 118, rng, 6, 26);
        using SKPath frosting = top.Op(drips, SKPathOp.Union) ?? new SKPath(top);
        // Top and drips were merged so that the outline runs round the whole frosting with no seam
        // between oval and drips. If the merge yields null, a copy of the oval is used and the
        // cake has no drips; a copy, because top and frosting are each disposed at the end. Drips
        // hang from y 118 by 35 to 100 percent of 26, so the tips end between about 127 and 144.
        Ink.Body(c, frosting, Palette.Lighten(f.Icing, 0.15f), Palette.Darken(f.Icing, 0.1f));
        if (f.Sprinkles is { } sprinkles)
        {
            // Sprinkles can overhang the area they are scattered in, so they are clipped to the
            // frosting, and the clip is lifted before the toppers, which stand above it.
            c.Save();
            c.ClipPath(frosting, SKClipOperation.Intersect, true);
            Decor.Sprinkles(c, rng, 128, 104, 84, 24, sprinkles, 22, 16, 7);
            c.Restore();
        }
        if (f.Name.Has("fruit"))
        {
            Decor.Dots(c, rng, 128, 100, 70, 12, [Palette.Blue, Palette.Cherry, Palette.Strawberry], 7, 11);
        }
        Toppers(c, f, 128, 86);
        if (f.Motifs.Count > 0)
        {
            // The second motif goes on the front if there is one, otherwise the first is repeated
            // there as well as on top. A candle is skipped: motifs of heart then candle leave the
            // front bare, candle then heart puts the heart there.
            string front = f.Motifs.Count > 1 ? f.Motifs[1] : f.Motifs[0];
            if (front is not "candle")
            {
                Motifs.Draw(c, front, 128, 176, 54);
            }
        }
        if (f.Name.Has("lattice"))
        {
            Lattice(c, 60, 132, 136, 60, Palette.White);
        }
    }

    /// <summary>What stands on top of a cake: its motif, candles, cherries or strawberries.</summary>
    public static void Toppers(SKCanvas c, Flavour f, float cx, float y)
    {
        // Checked before the motifs, so a birthday cake gets its three candles on top even if it
        // has a motif; Cake can still paint that motif on the front.
        if (f.Name.HasAny("birthday", "pink_party"))
        {
            SKColor[] cols = [Palette.Sky, Palette.Strawberry, Palette.Mint];
            for (int i = 0; i < 3; i++)
            {
                // The middle candle stands 8 higher. For Cake's values of 128 and 86 the candles
                // are at x 84, 128 and 172, with y 60, 52 and 60.
                Motifs.Candle(c, cx - 44 + i * 44, y - 26 + (i == 1 ? -8 : 0), 56, cols[i]);
            }
            return;
        }
        // A first motif of candle is passed over here and the name decides instead, so such a cake
        // may get fruit, or nothing if no word below matches.
        if (f.Motifs.Count > 0 && f.Motifs[0] != "candle")
        {
            string m = f.Motifs[0];
            if (m is "spiderweb" or "snowflake")
            {
                // Web and snowflake are placed 38 lower than the other motifs and drawn larger, 96
                // against 84, so they overlap the frosting more than they stand on it.
                Motifs.Draw(c, m, cx, y + 12, 96);
                return;
            }
            Motifs.Draw(c, m, cx, y - 26, 84);
            return;
        }
        if (f.Name.Has("strawberry"))
        {
            for (int i = 0; i < 3; i++)
            {
                Motifs.Strawberry(c, cx - 48 + i * 48, y - 8 + (i == 1 ? -6 : 0), 44);
            }
            return;
        }
        if (f.Name.Has("lemon"))
        {
            for (int i = 0; i < 3; i++)
            {
                LemonSlice(c, cx - 46 + i * 46, y - 2, 22);
            }
            return;
        }
        // The last resort: flavours with none of these words get no topper at all.
        if (f.Name.HasAny("chocolate", "vanilla", "white", "redvelvet", "carrot"))
        {
            SKColor cherry = f.Name.Has("carrot") ? Palette.Pumpkin : Palette.Cherry;
            for (int i = 0; i < 3; i++)
            {
                if (f.Name.Has("carrot"))
                {
                    Motifs.Carrot(c, cx - 46 + i * 46, y - 14, 40);
                }
                else
                {
                    using SKPath ch = Ink.Circle(cx - 50 + i * 50, y - 6, 15);
                    Ink.Body(c, ch, cherry);
                }
            }
        }
    }

    public static void LemonSlice(SKCanvas c, float cx, float cy, float r)
    {
        using SKPath rind = Ink.Circle(cx, cy, r);
        Ink.Body(c, rind, Palette.Butter, 8f, false);
        using SKPath flesh = Ink.Circle(cx, cy, r * 0.72f);
        Ink.Fill(c, flesh, new SKColor(0xFF, 0xF0, 0xA8));
        for (int i = 0; i < 6; i++)
        {
            // Six spokes, 60 degrees apart. They stop at 0.7 of the radius, just inside the flesh
            // at 0.72; for a radius of 22 that is 15.4 against 15.84, so the rind stays unbroken.
            float a = i * MathF.PI / 3;
            Ink.Line2(c, cx, cy, cx + r * 0.7f * MathF.Cos(a), cy + r * 0.7f * MathF.Sin(a), 3, Palette.Butter);
        }
    }

    /// <summary>
    /// The height follows from the width, 0.15 of it: a radius of 118 gives 17.7. It must be drawn
    /// before the cake, which covers its middle.
    /// </summary>
    public static void Plate(SKCanvas c, float cx, float cy, float rx)
    {
        using SKPath plate = Ink.Oval(cx, cy, rx, rx * 0.15f);
        Ink.Body(c, plate, Palette.White, new SKColor(0xE4, 0xE0, 0xE8), Ink.Line, false);
    }

    public static void Lattice(SKCanvas c, float x, float y, float w, float h, SKColor colour)
    {
        using var p = new SKPath();
        // Starts one height left of the box because the strokes run at 45 degrees and move
        // sideways by h; starting at 0 would leave the left corners empty. For a box of 136 by 60,
        // d runs from -60 to 108 in steps of 28, which gives seven crossed pairs.
        for (float d = -h; d < w; d += 28)
        {
            p.MoveTo(x + d, y + h);
            p.LineTo(x + d + h, y);
            p.MoveTo(x + d, y);
            p.LineTo(x + d + h, y + h);
        }
        c.Save();
        // Cuts the strokes that start left of the box or run past its right side. It narrows a
        // clip already set, which lets Cupcake confine the lattice to its frosting.
        c.ClipRect(new SKRect(x, y, x + w, y + h));
        Ink.Stroke(c, p, 6, colour.WithAlpha(0xD0));
        c.Restore();
    }

    /// <summary>Stacked tiers on a plate: the wedding cake (three white tiers with pearls and a heart) and
    /// the baby cake (two pastel tiers with a bow).</summary>
    public static void Tiered(SKCanvas c, Rng rng, bool wedding)
    {
        Ink.GroundShadow(c, 128, 226, 220, 24);
        Plate(c, 128, 214, 112);
        (float w, float h)[] tiers = wedding ? [(176, 58), (128, 50), (84, 44)] : [(170, 70), (116, 62)];
        // Colours are matched to tiers by index, so both lists must have an entry for every tier,
        // from the bottom up.
        SKColor[] colours = wedding ? [Palette.White, Palette.Cream, Palette.White] : [new(0xC8, 0xE6, 0xF8), new(0xF9, 0xC6, 0xD4)];
        float bottom = 208;
        for (int i = 0; i < tiers.Length; i++)
        {
            (float w, float h) = tiers[i];
            using SKPath tier = Ink.RoundRect(128 - w / 2, bottom - h, w, h, 14);
            Ink.Body(c, tier, Palette.Lighten(colours[i], 0.1f), Palette.Darken(colours[i], 0.08f));
            if (wedding)
            {
                // Pearls sit 16 apart along the foot of the tier, starting 12 in from its left
                // side. A width of 176 gives ten, from x 52 to 196; a width of 84 gives five.
                for (float x = 128 - w / 2 + 12; x < 128 + w / 2 - 6; x += 16)
                {
                    using SKPath pearl = Ink.Circle(x, bottom - 8, 5);
                    Ink.Fill(c, pearl, new SKColor(0xF0, 0xE8, 0xF4));
                    Ink.Outline(c, pearl, 2.5f, Palette.WithAlpha(Palette.Outline, 0x90));
                }
            }
            else
            {
                // The final 0 switches off the dots' outline. The margins of 16 and 14 keep dot
                // centres off the tier's edge: a tier of 170 by 70 scatters within 69 by 21.
                Decor.Dots(c, rng, 128, bottom - h / 2, w / 2 - 16, h / 2 - 14, [Palette.White], 7, 5, 0);
            }
            // The top of this tier becomes the foot of the next. The wedding cake goes 208, 150,
            // 100, 56, so its heart is centred at y 32; the baby cake ends at 76 with the bow at
            // 66.
            bottom -= h;
        }
        if (wedding)
        {
            Sprites.UiKit.Heart(c, 128, bottom - 24, 24, Palette.Strawberry);
        }
        else
        {
            Bow(c, 128, bottom - 10, 30);
        }
    }

    public static void Bow(SKCanvas c, float cx, float cy, float r)
    {
        using SKPath loops = Ink.Smooth([new SKPoint(cx, cy), new SKPoint(cx - r * 1.3f, cy - r * 0.8f), new SKPoint(cx - r * 1.3f, cy + r * 0.6f)], 0.5f);
        // Both loops meet at the centre point and are painted as one path; the knot is drawn last
        // to cover that join.
        loops.AddPath(Ink.Smooth([new SKPoint(cx, cy), new SKPoint(cx + r * 1.3f, cy - r * 0.8f), new SKPoint(cx + r * 1.3f, cy + r * 0.6f)], 0.5f));
        Ink.Body(c, loops, Palette.Strawberry, 8f);
        using SKPath knot = Ink.Circle(cx, cy, r * 0.35f);
        Ink.Body(c, knot, Palette.Strawberry, 8f, false);
    }
}
