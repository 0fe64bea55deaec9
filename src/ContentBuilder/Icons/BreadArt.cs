/*
 * Paints one bread icon in fixed coordinates centred on x 128. Bread reads the flavour's name,
 * settles a crust colour, then takes the first branch that matches: a ready-made motif over a
 * ground shadow, or one of the private painters. A painter with loose toppings fills its path,
 * clips to it, scatters, lifts the clip and then outlines, so the order of canvas calls is the
 * layering. The canvas and the rng are handed down from the caller, and scatter positions depend
 * on the order in which the rng is drawn from.
 */
using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Icons;

/// <summary>Loaves, rolls, round sourdough with its scoring or a stencilled design, ring breads, and the
/// shaped seasonal breads.</summary>
internal static class BreadArt
{
    /// <summary>
    /// Base crust for names with no crust word of their own; the wreath and the bread man use it
    /// directly, whatever crust Bread has worked out.
    /// </summary>
    private static readonly SKColor Golden = new(0xE0, 0x9A, 0x50);

    public static void Bread(SKCanvas c, Flavour f, Rng rng)
    {
        IconName n = f.Name;
        // The first match wins, so a name with both rye and seed gets the dark rye crust. The
        // colour then reaches the rolls, flower, boule, tin loaf and plain loaf.
        SKColor crust = n.Has("rye") ? new SKColor(0x9A, 0x5E, 0x36)
            : n.HasAny("multigrain", "seed", "wholewheat") ? new SKColor(0xC0, 0x80, 0x48)
            : n.Has("white") ? new SKColor(0xEE, 0xB8, 0x6A)
            : n.Has("pumpkin") ? new SKColor(0xEC, 0x8C, 0x3A)
            : Golden;
        // Shape words are tested in priority order, and this one comes first: multigrain rolls
        // take the multigrain crust from above and are drawn as seeded rolls, not as a seeded
        // loaf. Likewise a white sourdough stops at the boule before the tin loaf test. Moving a
        // branch changes which icon such combined names get.
        if (n.HasAny("rolls"))
        {
            Rolls(c, crust, rng, n.Has("multigrain"));
        }
        else if (n.Has("wreath"))
        {
            Wreath(c, rng, n.Has("cinnamonsugar"));
        }
        else if (n.Has("swissbreadman"))
        {
            Ink.GroundShadow(c, 128, 228, 190, 22);
            Motifs.GingerbreadMan(c, 128, 122, 210, Golden);
        }
        else if (n.Has("pumpkin"))
        {
            Ink.GroundShadow(c, 128, 224, 210, 24);
            Motifs.Pumpkin(c, 128, 128, 200, false);
        }
        else if (n.Has("bee"))
        {
            Ink.GroundShadow(c, 128, 226, 210, 24);
            Motifs.Bee(c, 128, 130, 210);
        }
        else if (n.Has("bunny"))
        {
            Ink.GroundShadow(c, 128, 226, 180, 22);
            Motifs.Bunny(c, 128, 126, 200, Palette.Lighten(Golden, 0.25f));
        }
        else if (n.Has("carrot"))
        {
            Ink.GroundShadow(c, 128, 226, 150, 20);
            Motifs.Carrot(c, 128, 124, 200);
        }
        else if (n.Has("flower"))
        {
            Ink.GroundShadow(c, 128, 224, 200, 24);
            Motifs.Flower(c, 128, 124, 196, crust, Palette.Darken(crust, 0.2f), 6);
            // Seeds go on after the flower because they form its centre; the 26 by 26 area keeps
            // them near the middle of the 196 wide motif.
            Decor.Seeds(c, rng, 128, 124, 26, 26, new SKColor(0xF4, 0xE4, 0xC0), 10, 6);
        }
        else if (n.Has("sourdough"))
        {
            Boule(c, crust, rng, f);
        }
        else if (n.Has("white"))
        {
            TinLoaf(c, crust);
        }
        else
        {
            Loaf(c, crust, rng, n);
        }
    }

    // The half-dome loaf of the style sheet, with its slashes.
    private static void Loaf(SKCanvas c, SKColor crust, Rng rng, IconName n)
    {
        Ink.GroundShadow(c, 128, 222, 230, 24);
        using var loaf = new SKPath();
        loaf.MoveTo(20, 206);
        // Both control points sit at y 60, but the curve passes below them: at its midpoint y is
        // 0.25 * 206 + 0.75 * 60 = 96.5, which is the real crown of the loaf.
        loaf.CubicTo(14, 60, 242, 60, 236, 206);
        loaf.Close();
        Ink.Fill(c, loaf, Palette.Lighten(crust, 0.12f), Palette.Darken(crust, 0.2f));
        c.Save();
        // The scatter areas are larger than the dome. Seeds around y 130 with a radius of 60 can
        // land at y 70, above the crown at 96.5, and the clip cuts them off.
        c.ClipPath(loaf, SKClipOperation.Intersect, true);
        // These tests are independent, unlike the shape chain in Bread, so one loaf can carry
        // seeds, rye flecks and a cinnamon drizzle together, later ones on top.
        if (n.HasAny("multigrain", "seed"))
        {
            Decor.Seeds(c, rng, 128, 130, 100, 60, new SKColor(0xF4, 0xE4, 0xC0), 30, 7);
            Decor.Seeds(c, rng, 128, 130, 100, 60, new SKColor(0x4A, 0x34, 0x2C), 14, 5);
        }
        if (n.Has("rye"))
        {
            Decor.Seeds(c, rng, 128, 130, 96, 56, new SKColor(0x5A, 0x3A, 0x24), 20, 5);
        }
        if (n.Has("cinnamon"))
        {
            Decor.Drizzle(c, 40, 216, 120, 14, Palette.Cream, 9, 6);
            Decor.Dust(c, rng, 128, 130, 96, 56, 40, new SKColor(0x8A, 0x4A, 0x26));
        }
        // The clip has to go before the outline is drawn, or the part of the line that falls
        // outside the loaf would be lost.
        c.Restore();
        Ink.Highlight(c, loaf);
        for (int i = 0; i < 3; i++)
        {
            // Slashes are centred on x 70, 122 and 174; each rises from left to right, 32 across
            // and 26 up.
            float x = 70 + i * 52;
            Ink.Line2(c, x - 16, 130, x + 16, 104, 12, Palette.Lighten(crust, 0.55f));
        }
        Ink.Outline(c, loaf);
    }

    private static void TinLoaf(SKCanvas c, SKColor crust)
    {
        Ink.GroundShadow(c, 128, 224, 210, 24);
        using var loaf = new SKPath();
        loaf.MoveTo(44, 210);
        loaf.LineTo(44, 110);
        // The control points at x 30 and 226 lie outside the walls at 44 and 212, so the crown
        // swells past the tin before it curves over. Its midpoint is at y 0.25 * 110 + 0.75 * 50 =
        // 65.
        loaf.CubicTo(30, 50, 226, 50, 212, 110);
        loaf.LineTo(212, 210);
        loaf.Close();
        Ink.Body(c, loaf, Palette.Lighten(crust, 0.15f), Palette.Darken(crust, 0.18f));
        // The cut face lies within the loaf, 60 to 196 across and 120 to 202 down, and has a
        // thinner, half-transparent outline so that it reads as a marking and not as a second
        // object.
        using var slice = Ink.RoundRect(60, 120, 136, 82, 14);
        Ink.Fill(c, slice, new SKColor(0xFF, 0xF0, 0xD4), new SKColor(0xF6, 0xE0, 0xB8));
        Ink.Outline(c, slice, Ink.ThinLine, Palette.WithAlpha(Palette.Outline, 0xA0));
    }

    private static void Boule(SKCanvas c, SKColor crust, Rng rng, Flavour f)
    {
        Ink.GroundShadow(c, 128, 222, 220, 26);
        using SKPath boule = Ink.Oval(128, 136, 108, 82);
        Ink.Fill(c, boule, Palette.Lighten(crust, 0.12f), Palette.Darken(crust, 0.22f));
        c.Save();
        c.ClipPath(boule, SKClipOperation.Intersect, true);
        // The flour is centred at 110, 110, up and left of the loaf's own centre at 128, 136, so
        // it gathers on one shoulder.
        Decor.Dust(c, rng, 110, 110, 70, 40, 50, new SKColor(0xFF, 0xF8, 0xEE));
        c.Restore();
        Ink.Highlight(c, boule);
        // Just the first motif is used, and it replaces the scoring; a sourdough without motifs
        // gets two curved cuts instead.
        if (f.Motifs.Count > 0)
        {
            // A flour stencil: the design in white on the crust.
            string m = f.Motifs[0];
            // Snowflake and web are called directly with their own larger sizes, 120 and 130;
            // other designs go through Motifs.Draw at 100.
            if (m is "snowflake" or "spiderweb")
            {
                if (m == "snowflake")
                {
                    Motifs.Snowflake(c, 128, 130, 120);
                }
                else
                {
                    Motifs.Web(c, 128, 130, 130);
                }
            }
            else
            {
                Motifs.Draw(c, m, 128, 130, 100);
            }
        }
        else
        {
            using var score = new SKPath();
            score.MoveTo(86, 100);
            score.QuadTo(128, 120, 170, 100);
            // A second MoveTo starts a new contour, so both cuts can share one path without a line
            // joining them.
            score.MoveTo(80, 140);
            score.QuadTo(128, 162, 176, 140);
            Ink.Stroke(c, score, 12, Palette.Lighten(crust, 0.5f));
        }
        Ink.Outline(c, boule);
    }

    private static void Rolls(SKCanvas c, SKColor crust, Rng rng, bool seeded)
    {
        Ink.GroundShadow(c, 128, 222, 230, 26);
        (float x, float y, float r)[] buns = [(78, 156, 58), (178, 156, 58), (128, 116, 62)];
        // Array order is paint order: the third roll, higher and slightly larger, is drawn last
        // and overlaps the two in front of which it sits on the canvas.
        foreach ((float x, float y, float r) in buns)
        {
            using SKPath bun = Ink.Oval(x, y, r, r * 0.82f);
            Ink.Fill(c, bun, Palette.Lighten(crust, 0.16f), Palette.Darken(crust, 0.2f));
            if (seeded)
            {
                c.Save();
                c.ClipPath(bun, SKClipOperation.Intersect, true);
                // The seed area scales with the roll and sits 10 higher than its centre: a roll of
                // radius 58 gets seeds within about 41 by 29.
                Decor.Seeds(c, rng, x, y - 10, r * 0.7f, r * 0.5f, new SKColor(0xF4, 0xE4, 0xC0), 12, 6);
                c.Restore();
            }
            Ink.Highlight(c, bun);
            Ink.Line2(c, x - r * 0.35f, y - r * 0.2f, x + r * 0.35f, y - r * 0.2f, 9, Palette.Lighten(crust, 0.5f));
            Ink.Outline(c, bun);
        }
    }

    private static void Wreath(SKCanvas c, Rng rng, bool sugar)
    {
        Ink.GroundShadow(c, 128, 224, 220, 24);
        using SKPath ring = Ink.Oval(128, 130, 108, 86);
        // Adds the hole to the same path: an ellipse 88 wide and 62 high inside the outer one of
        // 216 by 172.
        ring.AddOval(new SKRect(84, 98, 172, 160));
        // With even-odd filling, the area inside both ovals counts as outside whichever way they
        // wind. The fill and the clip below both rely on this to leave the hole empty, so it must
        // be set before them.
        ring.FillType = SKPathFillType.EvenOdd;
        Ink.Fill(c, ring, Palette.Lighten(Golden, 0.14f), Palette.Darken(Golden, 0.2f));
        c.Save();
        c.ClipPath(ring, SKClipOperation.Intersect, true);
        for (int i = 0; i < 10; i++)
        {
            // Ten strokes, 36 degrees apart. The outer end is turned a further 0.3 radians, about
            // 17 degrees, and that slant makes the ring look twisted. The inner ends, at radii 50
            // and 38, start just outside the hole's 44 and 31.
            float a = i * MathF.PI / 5;
            Ink.Line2(c, 128 + 50 * MathF.Cos(a), 130 + 38 * MathF.Sin(a), 128 + 104 * MathF.Cos(a + 0.3f), 130 + 84 * MathF.Sin(a + 0.3f), 7, Palette.Darken(Golden, 0.28f));
        }
        if (sugar)
        {
            // Pale sugar first, then fewer brown specks, so the cinnamon stays visible on top. The
            // scatter area covers the hole as well, where the clip discards it.
            Decor.Dust(c, rng, 128, 130, 104, 84, 90, new SKColor(0xFF, 0xF0, 0xD8));
            Decor.Dust(c, rng, 128, 130, 104, 84, 40, new SKColor(0x9A, 0x5A, 0x30));
        }
        c.Restore();
        Ink.Highlight(c, ring);
        Ink.Outline(c, ring);
        // Drawn after the clip is lifted and the ring outlined, so the holly can lie over the rim.
        Motifs.Holly(c, 128, 206, 70);
    }
}
