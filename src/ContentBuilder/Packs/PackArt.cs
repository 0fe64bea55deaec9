using ContentBuilder.Drawing;
using ContentBuilder.Icons;
using ContentBuilder.Sprites;
using ContentBuilder.Views;
using SkiaSharp;

namespace ContentBuilder.Packs;

/// <summary>What the three seasonal packs share: the sprite helpers, the token coin, the location-button
/// badge, the promo picture's card and ribbon, bunting and product icons placed in a scene.</summary>
internal static class PackArt
{
    public const int PromoWidth = 1200;
    public const int PromoHeight = 600;
    public const int TokenSize = 160;
    public const int LocationIconSize = 160;

    public static SpriteDef Piece(string atlas, string name, int w, int h, Action<SKCanvas> draw) =>
        new(name, atlas, w, h, draw) { Params = "pack" };

    /// <summary>A piece that stands on a floor or shelf: pivot at its bottom centre.</summary>
    public static SpriteDef Standing(string atlas, string name, int w, int h, Action<SKCanvas> draw) =>
        Piece(atlas, name, w, h, draw) with { PivotY = 0f };

    /// <summary>A piece that hangs from a hook or a ceiling: pivot at its top centre.</summary>
    public static SpriteDef Hanging(string atlas, string name, int w, int h, Action<SKCanvas> draw) =>
        Piece(atlas, name, w, h, draw) with { PivotY = 1f };

    /// <summary>The pack currency: a thick coin in the pack's colour with its emblem stamped on the face.</summary>
    public static void Token(SKCanvas c, SKColor metal, Action<SKCanvas, float, float, float> emblem)
    {
        const float cx = TokenSize / 2f, cy = TokenSize / 2f - 4, r = 64;
        Ink.GroundShadow(c, cx, 150, 112, 14);
        using SKPath edge = Ink.Oval(cx, cy + 8, r, r);
        Ink.Fill(c, edge, Palette.Darken(metal, 0.32f));
        Ink.Outline(c, edge, Ink.Line);
        using SKPath face = Ink.Oval(cx, cy, r - 6, r - 6);
        Ink.Fill(c, face, Palette.Lighten(metal, 0.4f), metal);
        using SKPath rim = Ink.Oval(cx, cy, r - 18, r - 18);
        Ink.Outline(c, rim, 5, Palette.Darken(metal, 0.2f));
        using var dots = new SKPath();
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8;
            dots.AddCircle(cx + MathF.Cos(a) * (r - 12), cy + MathF.Sin(a) * (r - 12), 2.5f);
        }
        Ink.Fill(c, dots, Palette.Lighten(metal, 0.55f));
        emblem(c, cx, cy, 64);
        Ink.Highlight(c, face, 1.2f);
        Ink.Outline(c, face, 6, Palette.Darken(metal, 0.45f));
    }

    /// <summary>The pulsing location button's picture: the motif over a soft white glow so it reads on
    /// any wall, floor or window behind it.</summary>
    public static void LocationIcon(SKCanvas c, SKColor glow, Action<SKCanvas, float, float, float> motif)
    {
        const float mid = LocationIconSize / 2f;
        ViewArt.Glow(c, mid, mid, 62, Palette.White, 0xC0);
        ViewArt.Glow(c, mid, mid, 48, glow, 0x80);
        motif(c, mid, mid, 112);
    }

    /// <summary>The side of a pack's wallpaper tile, the size of the shop's own wall tiles.</summary>
    public const int WallpaperSize = 256;

    /// <summary>A pack's wallpaper: a tile that repeats seamlessly, soft stripes on the ground with the
    /// pack's motif on every other stripe, staggered up and down.</summary>
    public static SpriteDef Wallpaper(string atlas, string name, SKColor ground, SKColor stripe, Action<SKCanvas, float, float, float> motif) =>
        Piece(atlas, name, WallpaperSize, WallpaperSize, c =>
        {
            const float t = WallpaperSize;
            Themes.ThemeArt.Rect(c, 0, 0, t, t, ground);
            for (int i = 0; i < 4; i++)
            {
                Themes.ThemeArt.Rect(c, i * 64 + 16, 0, 32, t, stripe);
            }
            for (int i = 0; i < 4; i++)
            {
                float x = i * 64 + 32, y = i % 2 == 0 ? 64 : 192;
                Themes.ThemeArt.Wrapped(t, x, y, (px, py) => motif(c, px, py, 30));
            }
        });

    /// <summary>The promo picture's frame: the scene is clipped to a rounded card with a cocoa rim.</summary>
    public static void PromoCard(SKCanvas c, Action<SKCanvas> scene)
    {
        using SKPath card = Ink.RoundRect(8, 8, PromoWidth - 16, PromoHeight - 16, 48);
        c.Save();
        c.ClipPath(card, SKClipOperation.Intersect, true);
        scene(c);
        c.Restore();
        Ink.Outline(c, card, 16);
    }

    /// <summary>A ribbon banner with the pack's name, its tails folded behind.</summary>
    public static void Ribbon(SKCanvas c, FontBook fonts, string text, float cx, float cy, float w, SKColor colour)
    {
        float h = 112, half = w / 2;
        SKColor back = Palette.Darken(colour, 0.28f);
        foreach (int side in new[] { -1, 1 })
        {
            float x0 = cx + side * (half - 24), x1 = cx + side * (half + 70);
            using var tail = new SKPath();
            tail.MoveTo(x0, cy - h / 2 + 26);
            tail.LineTo(x1, cy - h / 2 + 26);
            tail.LineTo(x1 - side * 30, cy + 13);
            tail.LineTo(x1, cy + h / 2 + 26);
            tail.LineTo(x0, cy + h / 2 + 26);
            tail.Close();
            Ink.Body(c, tail, back, Ink.Line, false);
        }
        using var band = new SKPath();
        band.MoveTo(cx - half, cy - h / 2);
        band.QuadTo(cx, cy - h / 2 - 22, cx + half, cy - h / 2);
        band.LineTo(cx + half, cy + h / 2);
        band.QuadTo(cx, cy + h / 2 - 22, cx - half, cy + h / 2);
        band.Close();
        Ink.DropShadow(c, band, 6, 10, 6);
        Ink.Body(c, band, Palette.Lighten(colour, 0.12f), Palette.Darken(colour, 0.1f));
        ViewArt.Word(c, text, cx, cy + 26, w - 80, 76, fonts.Bold, Palette.White, 14);
    }

    /// <summary>A string of pennants hanging in a sag from (x0, y) to (x1, y).</summary>
    public static void Bunting(SKCanvas c, float x0, float x1, float y, float sag, SKColor[] colours, int flags, float flagH)
    {
        using var cord = new SKPath();
        cord.MoveTo(x0, y);
        cord.QuadTo((x0 + x1) / 2, y + sag * 2, x1, y);
        Ink.Stroke(c, cord, 6, Palette.Outline);
        for (int i = 0; i < flags; i++)
        {
            float t0 = (i + 0.12f) / flags, t1 = (i + 0.88f) / flags, tm = (i + 0.5f) / flags;
            SKPoint a = Sag(x0, x1, y, sag, t0), b = Sag(x0, x1, y, sag, t1), m = Sag(x0, x1, y, sag, tm);
            using var flag = new SKPath();
            flag.MoveTo(a);
            flag.LineTo(b);
            flag.LineTo(m.X, m.Y + flagH);
            flag.Close();
            Ink.Body(c, flag, colours[i % colours.Length], 8f);
        }
    }

    private static SKPoint Sag(float x0, float x1, float y, float sag, float t) =>
        new(x0 + (x1 - x0) * t, y + 4 * sag * t * (1 - t));

    /// <summary>A catalog product's icon placed in a scene, about <paramref name="size"/> across.</summary>
    public static void Product(SKCanvas c, FontBook fonts, string key, float cx, float cy, float size)
    {
        c.Save();
        c.Translate(cx - size / 2, cy - size / 2);
        c.Scale(size / IconFactory.Size);
        IconFactory.Draw(c, new IconName(key), fonts);
        c.Restore();
    }

    /// <summary>Little four-pointed twinkles scattered over a rectangle.</summary>
    public static void Twinkles(SKCanvas c, Rng rng, float x, float y, float w, float h, int count, SKColor colour)
    {
        for (int i = 0; i < count; i++)
        {
            float px = x + rng.Range(0, w), py = y + rng.Range(0, h), s = rng.Range(6, 14);
            using var p = new SKPath();
            p.MoveTo(px, py - s);
            p.QuadTo(px, py, px + s, py);
            p.QuadTo(px, py, px, py + s);
            p.QuadTo(px, py, px - s, py);
            p.QuadTo(px, py, px, py - s);
            p.Close();
            Ink.Fill(c, p, colour);
        }
    }

    /// <summary>Rolling hills: a filled band whose top follows a gentle wave.</summary>
    public static void Hills(SKCanvas c, float top, float amplitude, float phase, SKColor upper, SKColor lower, float width = PromoWidth, float bottom = PromoHeight)
    {
        using var p = new SKPath();
        p.MoveTo(0, bottom);
        for (float x = 0; x <= width; x += 20)
        {
            p.LineTo(x, top + amplitude * MathF.Sin(x / width * MathF.PI * 2.2f + phase));
        }
        p.LineTo(width, bottom);
        p.Close();
        Ink.Fill(c, p, upper, lower);
        Ink.Outline(c, p, 8, Palette.WithAlpha(Palette.Outline, 0x90));
    }
}
