/*
 * Draws pie icons in fixed coordinates centred on x = 128. Pie is the way in: it deals with hand
 * pies and small mince pies first and returns, then draws the other names as one round dish. The
 * dish is built back to front: shadow, dish, pastry rim, top oval, decoration clipped to that
 * oval, then the outline and the ring of crimp dots. Names are tested in a fixed order and the
 * first match wins, so moving a test can change the look a name gets. The caller's rng feeds only
 * the mincepie dust and the banana dots.
 */
using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Icons;

/// <summary>Pies in their dish (lattice for fruit, cream for the cream pies, a carved face for the
/// jack-o'-lantern), crimped hand pies with a cut-out shape, and mince pies with pastry stars.</summary>
internal static class PieArt
{
    private static readonly SKColor Pastry = new(0xEC, 0xB8, 0x70);

    public static void Pie(SKCanvas c, Flavour f, Rng rng)
    {
        IconName n = f.Name;
        if (n.Has("hand"))
        {
            HandPie(c, f);
            return;
        }
        // Tested ahead of the "mincepie" branches below, which draw one large pie. The third tart
        // is painted last so it rests on the other two: its cup reaches down to y = 160, while
        // their tops begin near 143.
        if (n.Has("mincepie_small"))
        {
            Ink.GroundShadow(c, 128, 224, 226, 24);
            SmallTart(c, 74, 168, 56);
            SmallTart(c, 182, 168, 56);
            SmallTart(c, 128, 118, 60);
            return;
        }
        // Butter is the fallback when no test matches. The colour shows only on open tops, because
        // covered pies paint Pastry there instead.
        SKColor filling = n.Has("cherry") ? Palette.Cherry : n.Has("blueberry") ? new SKColor(0x5A, 0x5E, 0xB8)
            : n.Has("apple") ? new SKColor(0xF2, 0xD0, 0x80) : n.Has("chocolate") ? Palette.Chocolate
            : n.Has("lemon") ? new SKColor(0xFF, 0xE0, 0x60) : n.Has("banana") ? new SKColor(0xF8, 0xE8, 0xA8)
            : n.HasAny("pumpkin", "jackolantern") ? Palette.Pumpkin : n.Has("mince") ? new SKColor(0x8A, 0x3E, 0x30)
            : Palette.Butter;
        Ink.GroundShadow(c, 128, 224, 236, 26);
        using var dish = new SKPath();
        dish.MoveTo(18, 132);
        dish.LineTo(238, 132);
        dish.LineTo(214, 208);
        dish.QuadTo(128, 222, 42, 208);
        dish.Close();
        Ink.Body(c, dish, Palette.Sky, Palette.Darken(Palette.Sky, 0.2f), Ink.Line, false);
        using SKPath rim = Ink.Oval(128, 130, 112, 50);
        Ink.Fill(c, rim, Palette.Lighten(Pastry, 0.1f), Palette.Darken(Pastry, 0.12f));
        Ink.Outline(c, rim);
        using SKPath top = Ink.Oval(128, 128, 90, 36);
        bool lattice = n.HasAny("apple", "cherry", "blueberry");
        bool covered = n.HasAny("mincepie", "jackolantern");
        Ink.Fill(c, top, covered ? Palette.Lighten(Pastry, 0.08f) : Palette.Lighten(filling, 0.12f), covered ? Pastry : Palette.Darken(filling, 0.1f));
        // Decorations may overshoot the top oval, as the clip trims them. The matching Restore
        // also undoes the spiderweb's scaling, so the outline and crimp that follow are drawn
        // unclipped and unscaled.
        c.Save();
        c.ClipPath(top, SKClipOperation.Intersect, true);
        if (lattice)
        {
            // Strips step 28 across but only 16 down, to suit the flattened oval. Each pass lays
            // one upright and then one crosspiece, so an upright lies over the crosspieces of
            // earlier passes and under its own and later ones. The crosspieces at i = -3 and 3
            // fall outside the oval (y 92 to 164) and are clipped away.
            for (int i = -3; i <= 3; i++)
            {
                using SKPath a = Ink.RoundRect(128 + i * 28 - 8, 80, 16, 100, 6);
                using SKPath b = Ink.RoundRect(30, 128 + i * 16 - 6, 200, 12, 6);
                Ink.Body(c, a, Pastry, 5f, false);
                Ink.Body(c, b, Pastry, 5f, false);
            }
        }
        else if (n.Has("jackolantern"))
        {
            using var face = new SKPath();
            face.AddPoly([new(88, 120), new(112, 120), new(100, 102)]);
            face.AddPoly([new(144, 120), new(168, 120), new(156, 102)]);
            face.MoveTo(84, 134);
            face.LineTo(172, 134);
            face.QuadTo(128, 170, 84, 134);
            face.Close();
            Ink.Fill(c, face, Palette.Pumpkin);
            Ink.Outline(c, face, 5);
        }
        else if (n.Has("mincepie"))
        {
            Sprites.UiKit.Star(c, 128, 126, 30, Palette.Lighten(Pastry, 0.1f), false);
            Decor.Dust(c, rng, 128, 128, 80, 30, 30);
        }
        else if (n.Has("spiderweb"))
        {
            // Squashes the web to lie flat on the pie: 0.42 is close to the oval's own ratio of 36
            // to 90. Scaling about (128, 128) keeps the centre in place.
            c.Scale(1, 0.42f, 128, 128);
            Motifs.Web(c, 128, 128, 180);
        }
        else if (n.HasAny("banana", "chocolate", "lemon", "pumpkin"))
        {
            // Cream or meringue dollops around the edge.
            SKColor cream = n.Has("lemon") ? new SKColor(0xFF, 0xF0, 0xD0) : Palette.White;
            // Dollops sit at equal angles on a 62 by 22 ellipse, starting at the right with (190,
            // 126). At i = 5 the centre is near y = 104.6, so with a radius of 15 its top passes
            // the oval's edge at 92 and is trimmed.
            for (int i = 0; i < 7; i++)
            {
                float a = i * MathF.PI * 2 / 7;
                using SKPath dollop = Ink.Circle(128 + 62 * MathF.Cos(a), 126 + 22 * MathF.Sin(a), 15);
                Ink.Body(c, dollop, cream, 5f);
            }
            if (n.Has("banana"))
            {
                Decor.Dots(c, rng, 128, 126, 30, 10, [new SKColor(0xFB, 0xEC, 0xA8)], 3, 12);
            }
        }
        c.Restore();
        Ink.Outline(c, top, Ink.ThinLine);
        Crimp(c);
    }

    /// <summary>
    /// Places the dots midway between the top oval (90 by 36) and the rim (112 by 50), which gives
    /// radii of 101 and 43. If either oval changes, these must follow.
    /// </summary>
    private static void Crimp(SKCanvas c)
    {
        using var dots = new SKPath();
        for (int i = 0; i < 20; i++)
        {
            float a = i * MathF.PI * 2 / 20;
            dots.AddCircle(128 + 101 * MathF.Cos(a), 130 + 43 * MathF.Sin(a), 3.5f);
        }
        Ink.Fill(c, dots, Palette.Darken(Pastry, 0.3f));
    }

    private static void HandPie(SKCanvas c, Flavour f)
    {
        Ink.GroundShadow(c, 128, 222, 220, 24);
        using var pie = new SKPath();
        pie.MoveTo(22, 186);
        // Both control points are at y = 40, but the curve itself peaks at 76.5.
        pie.CubicTo(22, 40, 234, 40, 234, 186);
        pie.Close();
        Ink.Body(c, pie, Palette.Lighten(Pastry, 0.1f), Palette.Darken(Pastry, 0.16f));
        using var crimp = new SKPath();
        for (int i = 0; i < 12; i++)
        {
            float x = 36 + i * 16.5f;
            crimp.MoveTo(x, 176);
            crimp.LineTo(x, 194);
        }
        Ink.Stroke(c, crimp, 6, Palette.Darken(Pastry, 0.3f));
        // Only the first motif counts, and a star stands in when there are none. Only
        // "gingerbreadman" changes the hole's shape; "tree" keeps the star hole and paints a tree
        // over it.
        string m = f.Motifs.Count > 0 ? f.Motifs[0] : "star";
        // The cut-out shows the dark filling.
        using SKPath hole = m == "gingerbreadman" ? Motifs.GingerbreadPath(128, 122, 86) : Sprites.UiKit.StarPath(128, 124, 42, 0.5f);
        Ink.Fill(c, hole, new SKColor(0x8A, 0x3E, 0x30));
        Ink.Outline(c, hole, Ink.ThinLine);
        if (m == "tree")
        {
            Motifs.Tree(c, 128, 118, 84, Palette.Leaf, false);
        }
        // Seeded from the name's key, so the dust does not advance the rng passed to Pie.
        Decor.Dust(c, new Rng(f.Name.Key), 128, 110, 80, 40, 24);
    }

    /// <summary>
    /// Sizes scale with r, but line widths do not. The oval is centred on the cup's straight top
    /// edge at cy - 0.1r and has the same half-width, so it hides that edge.
    /// </summary>
    private static void SmallTart(SKCanvas c, float cx, float cy, float r)
    {
        using var cup = new SKPath();
        cup.MoveTo(cx - r, cy - r * 0.1f);
        cup.LineTo(cx + r, cy - r * 0.1f);
        cup.LineTo(cx + r * 0.75f, cy + r * 0.7f);
        cup.LineTo(cx - r * 0.75f, cy + r * 0.7f);
        cup.Close();
        Ink.Body(c, cup, Pastry, Ink.ThinLine, false);
        using SKPath top = Ink.Oval(cx, cy - r * 0.1f, r, r * 0.35f);
        Ink.Body(c, top, new SKColor(0x9A, 0x46, 0x34), Ink.ThinLine, false);
        Sprites.UiKit.Star(c, cx, cy - r * 0.2f, r * 0.5f, Palette.Lighten(Pastry, 0.1f), false);
    }
}
