/*
 * Paints one cookie icon: shadow, wobbly dough, mix-ins, and then an iced layer or a dusting where
 * the flavour calls for it. Cookie does the work in that order, with SeasonIcing choosing the
 * ground colour under a motif and Crackle adding the cracks of one variety. Shapes and scatter
 * draw on the shared rng in sequence, so a call added early shifts the look of what follows.
 */
using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Icons;

/// <summary>Round cookies with their mix-ins, iced sugar cookies in a colour, and the seasonal sugar
/// cookies with their design piped on top. The gingerbread man is a cookie of his own shape.</summary>
internal static class CookieArt
{
    public static void Cookie(SKCanvas c, Flavour f, Rng rng)
    {
        IconName n = f.Name;
        Ink.GroundShadow(c, 128, 226, 190, 22);
        // This one has its own silhouette, so it leaves before the round dough is built and uses
        // neither the rng nor the motifs.
        if (n.Has("gingerbreadman"))
        {
            Motifs.GingerbreadMan(c, 128, 120, 210, new SKColor(0xC8, 0x80, 0x48));
            return;
        }
        // Names without any of these words, chocolatechip among them, fall to the last colour. The
        // first match wins.
        SKColor dough = n.Has("doublechocolate") ? new SKColor(0x6E, 0x42, 0x2E)
            : n.Has("redvelvet") ? new SKColor(0xB8, 0x32, 0x3F)
            : n.Has("oatmeal") ? new SKColor(0xD6, 0xA4, 0x66)
            : n.HasAny("sugar", "snickerdoodle") ? new SKColor(0xF2, 0xCF, 0x96)
            : new SKColor(0xE2, 0xAE, 0x68);
        using SKPath cookie = Decor.Blob(rng, 128, 122, 98, 94, 13, 0.05f);
        Ink.Fill(c, cookie, Palette.Lighten(dough, 0.12f), Palette.Darken(dough, 0.16f));
        c.Save();
        // Mix-ins are scattered near the rim and may overhang it; the clip trims them to the
        // wobbly edge and is lifted before the outline.
        c.ClipPath(cookie, SKClipOperation.Intersect, true);
        // At most one mix-in set is used, the first that matches, in contrast to the muffins,
        // where they add up.
        if (n.Has("chocolatechip"))
        {
            Decor.Chips(c, rng, 128, 122, 70, 66, Palette.DarkChocolate, 9, 24);
        }
        else if (n.Has("doublechocolate"))
        {
            Decor.Chips(c, rng, 128, 122, 70, 66, new SKColor(0x38, 0x1E, 0x16), 8, 24);
            // The cream chips come second and so lie over the dark ones; their centre is shifted 6
            // left and 6 down.
            Decor.Chips(c, rng, 122, 128, 56, 56, Palette.Cream, 4, 20);
        }
        else if (n.Has("redvelvet"))
        {
            Decor.Chips(c, rng, 128, 122, 70, 66, Palette.Cream, 8, 22);
        }
        else if (n.Has("oatmeal"))
        {
            Decor.Seeds(c, rng, 128, 122, 76, 72, new SKColor(0xF4, 0xDE, 0xB0), 26, 9);
            Decor.Dots(c, rng, 128, 122, 66, 62, [new SKColor(0x5A, 0x2E, 0x3E)], 7, 10);
        }
        else if (n.Has("snickerdoodle"))
        {
            Decor.Dust(c, rng, 128, 122, 86, 82, 60, new SKColor(0xB0, 0x6A, 0x34));
            Crackle(c, rng);
        }
        else if (n.Has("candy"))
        {
            Decor.Dots(c, rng, 128, 122, 70, 66, [Palette.Warning, Palette.Blue, Palette.Butter, Palette.Leaf, Palette.Strawberry], 10, 13);
        }
        c.Restore();
        Ink.Highlight(c, cookie);
        Ink.Outline(c, cookie);
        // Icing is laid for frosted cookies and for those with a motif. Frosted ones keep the
        // flavour's own colour even if seasonal. The icing's widest point is 78 * 1.05 = 81.9 from
        // its centre, the dough's narrowest 98 * 0.95 = 93.1, so a rim of dough shows.
        if (n.Has("frosted") || f.Motifs.Count > 0)
        {
            SKColor icing = n.Has("frosted") ? f.Icing : SeasonIcing(n, f);
            using SKPath top = Decor.Blob(rng, 128, 120, 78, 74, 12, 0.05f);
            Ink.Body(c, top, Palette.Lighten(icing, 0.12f), Palette.Darken(icing, 0.06f), Ink.ThinLine);
            if (f.Motifs.Count > 0)
            {
                string m = f.Motifs[0];
                // Web, snowflake and wreath are drawn larger, 130 against 116. Just the first
                // motif is used.
                Motifs.Draw(c, m, 128, 120, m is "spiderweb" or "snowflake" or "wreath" ? 130 : 116);
            }
            else
            {
                Decor.Sprinkles(c, rng, 128, 120, 58, 54, [Palette.White], 14, 14, 6);
            }
        }
        else if (n.Key == "cookie_sugar")
        {
            Decor.Dust(c, rng, 128, 122, 80, 76, 50);
        }
    }

    // A pale backdrop the seasonal design reads well on.
    private static SKColor SeasonIcing(IconName n, Flavour f) => n.Season switch
    {
        "halloween" => n.HasAny("ghost", "skull", "eyeball") ? new SKColor(0x7A, 0x56, 0xA8) : new SKColor(0xFF, 0xF4, 0xE0),
        "christmas" => n.HasAny("snowflake", "snowman") ? new SKColor(0x7E, 0xB8, 0xE8) : new SKColor(0xFF, 0xF4, 0xE0),
        "spring" => new SKColor(0xC8, 0xEC, 0xE0),
        _ => f.Icing,
    };

    private static void Crackle(SKCanvas c, Rng rng)
    {
        using var p = new SKPath();
        for (int i = 0; i < 6; i++)
        {
            // Starting points cover a box, and both later points are offset from the start, not
            // from each other, giving a bent crack. A crack can reach x 30 or y 34, outside the
            // round dough, so this has to run under Cookie's clip.
            float x = rng.Range(60, 190), y = rng.Range(60, 180);
            p.MoveTo(x, y);
            p.LineTo(x + rng.Range(-26, 26), y + rng.Range(-20, 20));
            p.LineTo(x + rng.Range(-30, 30), y + rng.Range(-26, 26));
        }
        Ink.Stroke(c, p, 5, new SKColor(0xC8, 0x94, 0x58));
    }
}
