/*
 * Builds the sprite definitions of one pack's shop window and HUD from a pack name and a
 * PackShopStyle. Sprites pairs each name and size with a draw action that closes over the style,
 * and those actions lead to the private painters below. A painter works in the pixel space of its
 * own sprite, mostly with fixed coordinates, so a size given in Sprites and the numbers in its
 * painter have to change together. Painters keep no state between calls. Within one, later shapes
 * cover earlier ones, so the order of the drawing calls is part of the picture.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Sprites;
using ContentBuilder.Views;
using SkiaSharp;

namespace ContentBuilder.Packs;

/// <summary>The pack shop window and HUD pieces every pack has, in the pack's own colours: shop item card
/// backgrounds by status, the recipe price backgrounds, the progress bar, the HUD plate, a locked overlay
/// and the icons of the pack's feature rows.</summary>
internal static class PackShopArt
{
    /// <summary>
    /// Each size is used twice, for the sprite and inside its painter. The card's frame and bands
    /// follow their constants, but the padlock's heights and the feature pictures hold fixed
    /// numbers that fit 192 and 160.
    /// </summary>
    public const int CardWidth = 256, CardHeight = 320, FeatureIconSize = 160, LockedSize = 192;

    /// <summary>The feature row icons, in the order the features panel lists them.</summary>
    public static readonly string[] Features = ["Recipes", "Attraction", "Decorations", "Tokens", "Music"];

    /// <summary>
    /// Matches the bands that Card paints: 88 is the height of the status band, and 72 covers the
    /// 64 high header plus the 6 high line under it, which ends at y = 70. Change a band's height
    /// and this border must follow.
    /// </summary>
    private static readonly SliceBorder CardBorder = new(64, 88, 64, 72);

    /// <summary>
    /// Returns ten fixed pieces followed by one icon for each entry in Features. The pack name goes
    /// to PackArt.Piece and is also the name prefix, so "Spring" gives "Spring_Card_Buy".
    /// </summary>
    public static IReadOnlyList<SpriteDef> Sprites(string pack, PackShopStyle style)
    {
        // Makes a normal piece and copies it with the slice border set. The locked overlay and the
        // feature icons call PackArt.Piece directly because they pass no border of their own.
        SpriteDef Sliced(string name, int w, int h, SliceBorder border, Action<SKCanvas> draw) =>
            PackArt.Piece(pack, pack + "_" + name, w, h, draw) with { Border = border };
        // For prices and bars the top and bottom borders use up the whole height (40 + 40 = 80, 32
        // + 32 = 64, 20 + 20 = 40), which leaves just the width to stretch. The HUD's 136 clears
        // the token disc, whose right edge is at 64 + 56 = 120.
        var list = new List<SpriteDef>
        {
            Sliced("Card_Buy", CardWidth, CardHeight, CardBorder, c => Card(c, style.Main, Palette.Cream, style, true)),
            Sliced("Card_CannotAfford", CardWidth, CardHeight, CardBorder, c => Card(c, Palette.Grey, Palette.Lighten(Palette.Grey, 0.55f), style, false)),
            Sliced("Card_Show", CardWidth, CardHeight, CardBorder, c => Card(c, style.Main, Palette.Money, style, true)),
            Sliced("Card_Hide", CardWidth, CardHeight, CardBorder, c => Card(c, style.Main, Palette.Warning, style, true)),
            Sliced("Price_CanAfford", 192, 80, new SliceBorder(40, 40, 40, 40), c => Price(c, Palette.Lighten(style.Accent, 0.1f))),
            Sliced("Price_CannotAfford", 192, 80, new SliceBorder(40, 40, 40, 40), c => Price(c, Palette.Mix(Palette.Warning, Palette.Grey, 0.35f))),
            Sliced("ProgressBar_Back", 192, 64, SliceBorder.All(32), c => BarBack(c, style.Main)),
            Sliced("ProgressBar_Fill", 128, 40, SliceBorder.All(20), c => BarFill(c, style.Accent)),
            Sliced("HUD", 384, 128, new SliceBorder(136, 56, 64, 56), c => Hud(c, style)),
            PackArt.Piece(pack, pack + "_Locked", LockedSize, LockedSize, c => Locked(c, style.Main)),
        };
        // The same string names the sprite and picks the picture in Feature, so a new entry in
        // Features also needs a case there or it gets the music notes.
        foreach (string feature in Features)
        {
            // The loop variable is new on each pass, so each draw action keeps its own feature
            // name even if it runs after the loop.
            list.Add(PackArt.Piece(pack, pack + "_Feature_" + feature, FeatureIconSize, FeatureIconSize, c => Feature(c, feature, style)));
        }
        return list;
    }

    // A cream card with a header band in the pack's colour, its emblem faint on the band, and a status
    // band at the bottom (cream to buy, green to show, red to hide, grey when it cannot be afforded).
    private static void Card(SKCanvas c, SKColor rim, SKColor status, PackShopStyle style, bool emblem)
    {
        using SKPath card = Ink.RoundRect(8, 8, CardWidth - 24, CardHeight - 24, 44);
        Ink.DropShadow(c, card, 8, 10, 4);
        Ink.Fill(c, card, Palette.Lighten(Palette.Cream, 0.4f), Palette.Cream);
        // The header and status band are plain rectangles with square corners; this clip cuts them
        // to the card's rounded shape.
        c.Save();
        c.ClipPath(card, SKClipOperation.Intersect, true);
        using SKPath header = Ink.RoundRect(0, 0, CardWidth, 64, 0);
        Ink.Fill(c, header, Palette.Lighten(rim, 0.15f), Palette.Darken(rim, 0.1f));
        if (emblem)
        {
            // The emblems are drawn at full strength into a layer that is then blended at 0x50 of
            // 255, about 31%. Fading them as a whole keeps their overlapping parts from showing
            // through one another.
            using var faint = new SKPaint { Color = Palette.White.WithAlpha(0x50) };
            c.SaveLayer(faint);
            style.Emblem(c, 40, 36, 40);
            style.Emblem(c, CardWidth - 56, 36, 40);
            // Closes the emblem layer; the card clip stays in force until the next Restore.
            c.Restore();
        }
        ViewArt.Rect(c, 0, 64, CardWidth, 6, Palette.Darken(rim, 0.3f).WithAlpha(0x90));
        using SKPath band = Ink.RoundRect(0, CardHeight - 88, CardWidth, 88, 0);
        Ink.Fill(c, band, Palette.Lighten(status, 0.2f), Palette.Darken(status, 0.06f));
        ViewArt.Rect(c, 0, CardHeight - 88, CardWidth, 5, Palette.Outline.WithAlpha(0x50));
        // Ends the clip before the highlight and outline, since a stroke on the card's edge would
        // otherwise lose its outer half.
        c.Restore();
        Ink.Highlight(c, card, 0.5f);
        Ink.Outline(c, card);
    }

    /// <summary>
    /// The darker lip is the same pill shape 8 pixels lower (y = 14 against 6), so a strip of it
    /// shows beneath the face and gives the price some thickness.
    /// </summary>
    private static void Price(SKCanvas c, SKColor colour)
    {
        using SKPath lip = Ink.RoundRect(6, 14, 180, 60, 30);
        Ink.Fill(c, lip, Palette.Darken(colour, 0.35f));
        using SKPath pill = Ink.RoundRect(6, 6, 180, 60, 30);
        Ink.Fill(c, pill, Palette.Lighten(colour, 0.25f), Palette.Darken(colour, 0.05f));
        using SKPath shine = Ink.RoundRect(28, 14, 136, 12, 6);
        Ink.Fill(c, shine, Palette.White.WithAlpha(0x60));
        Ink.Outline(c, lip);
        Ink.Outline(c, pill);
    }

    /// <summary>
    /// The radius is half the height (26 of 52), which makes fully round ends that fit inside the
    /// 32 pixel slice border.
    /// </summary>
    private static void BarBack(SKCanvas c, SKColor colour)
    {
        using SKPath p = Ink.RoundRect(6, 6, 180, 52, 26);
        Ink.Fill(c, p, Palette.Darken(colour, 0.45f), Palette.Darken(colour, 0.3f));
        using SKPath groove = Ink.RoundRect(12, 12, 168, 12, 6);
        Ink.Fill(c, groove, Palette.Outline.WithAlpha(0x50));
        Ink.Outline(c, p);
    }

    /// <summary>
    /// Drawn without an outline and with a margin of just 2 pixels, so the colour nearly fills the
    /// 128 by 40 sprite.
    /// </summary>
    private static void BarFill(SKCanvas c, SKColor colour)
    {
        using SKPath p = Ink.RoundRect(2, 2, 124, 36, 18);
        Ink.Fill(c, p, Palette.Lighten(colour, 0.3f), Palette.Darken(colour, 0.1f));
        using SKPath shine = Ink.RoundRect(14, 7, 100, 8, 4);
        Ink.Fill(c, shine, Palette.White.WithAlpha(0x70));
    }

    // The HUD plate: a cream pill with the token's disc on the left end and a level badge on the right.
    private static void Hud(SKCanvas c, PackShopStyle style)
    {
        using SKPath p = Ink.RoundRect(48, 20, 320, 88, 44);
        Ink.DropShadow(c, p, 4, 6, 3);
        Ink.Fill(c, p, Palette.Lighten(Palette.Cream, 0.4f), Palette.Mix(Palette.Cream, style.Main, 0.15f));
        Ink.Outline(c, p);
        using SKPath disc = Ink.Circle(64, 64, 56);
        // The disc comes after the pill because it overlaps it: the pill starts at x = 48 while
        // the disc spans 8 to 120.
        Ink.Body(c, disc, style.Main);
        using SKPath inner = Ink.Circle(64, 64, 40);
        Ink.Outline(c, inner, 5, Palette.Lighten(style.Main, 0.45f));
    }

    // A dim veil over a shop item's picture with a padlock in the pack's colour.
    private static void Locked(SKCanvas c, SKColor colour)
    {
        using SKPath veil = Ink.RoundRect(8, 8, LockedSize - 16, LockedSize - 16, 36);
        Ink.Fill(c, veil, Palette.Outline.WithAlpha(0x88));
        float cx = LockedSize / 2f;
        using var shackle = new SKPath();
        // Starts at the left and sweeps 180 degrees over the top, ending at the right. The
        // circle's centre is at y = 70, which is where the two straight legs take over.
        shackle.AddArc(new SKRect(cx - 30, 40, cx + 30, 100), 180, 180);
        shackle.MoveTo(cx - 30, 70);
        shackle.LineTo(cx - 30, 96);
        shackle.MoveTo(cx + 30, 70);
        shackle.LineTo(cx + 30, 96);
        // Two strokes on one path make an outlined bar: 28 wide in dark, then 13 wide in grey,
        // leaving 7.5 of dark on each side. The legs end at y = 96, behind the body that starts at
        // 86.
        Ink.Stroke(c, shackle, 28, Palette.Outline);
        Ink.Stroke(c, shackle, 13, Palette.Lighten(Palette.Grey, 0.3f));
        using SKPath body = Ink.RoundRect(cx - 46, 86, 92, 70, 16);
        Ink.Body(c, body, Palette.Lighten(colour, 0.1f));
        using SKPath hole = Ink.Circle(cx, 114, 10);
        Ink.Fill(c, hole, Palette.Outline);
        Ink.Line2(c, cx, 118, cx, 136, 9, Palette.Outline);
    }

    // A round cream badge in a band of the pack's colour with the feature's picture on it.
    private static void Feature(SKCanvas c, string feature, PackShopStyle style)
    {
        const float mid = FeatureIconSize / 2f;
        using SKPath disc = Ink.Circle(mid, mid, 68);
        Ink.DropShadow(c, disc, 0, 6, 3);
        Ink.Fill(c, disc, Palette.Lighten(style.Main, 0.2f), Palette.Darken(style.Main, 0.15f));
        using SKPath face = Ink.Circle(mid, mid, 54);
        Ink.Fill(c, face, Palette.Lighten(Palette.Cream, 0.5f), Palette.Cream);
        Ink.Outline(c, face, 5, Palette.Darken(style.Main, 0.3f));
        Ink.Outline(c, disc);
        switch (feature)
        {
            case "Recipes":
                Book(c, style);
                break;
            case "Attraction":
                style.Attraction(c, mid, mid + 2, 92);
                break;
            case "Decorations":
                PackArt.Bunting(c, 28, 132, 56, 12, [style.Accent, Palette.Lighten(style.Main, 0.3f), Palette.Butter], 3, 52);
                break;
            case "Tokens":
                c.Save();
                // Canvas transforms apply to the drawing last one first: the token's centre moves
                // to the origin, is scaled to 0.72 there, then moves to the badge centre (80, 80).
                // In another order the token would land off centre.
                c.Translate(mid, mid);
                c.Scale(0.72f);
                c.Translate(-PackArt.TokenSize / 2f, -PackArt.TokenSize / 2f);
                PackArt.Token(c, style.TokenMetal, style.Emblem);
                c.Restore();
                break;
            // Reached by "Music" and by any name that has no case above.
            default:
                Notes(c);
                break;
        }
    }

    // An open recipe book with the pack's emblem on the right page.
    private static void Book(SKCanvas c, PackShopStyle style)
    {
        // Mirrors one page around the spine at x = 80: side -1 puts the outer edge at 30 and side
        // 1 puts it at 130.
        foreach (int side in new[] { -1, 1 })
        {
            using var page = new SKPath();
            page.MoveTo(80, 52);
            page.QuadTo(80 + side * 24, 40, 80 + side * 50, 46);
            page.LineTo(80 + side * 50, 112);
            page.QuadTo(80 + side * 24, 106, 80, 118);
            page.Close();
            Ink.Body(c, page, Palette.Lighten(Palette.Cream, 0.3f), Palette.Cream, 8, false);
        }
        foreach (float y in new[] { 64f, 78f, 92f })
        {
            Ink.Line2(c, 44, y, 70, y + 2, 4, Palette.Grey);
        }
        style.Emblem(c, 104, 80, 38);
    }

    // Two joined quavers.
    private static void Notes(SKCanvas c)
    {
        using var beam = new SKPath();
        beam.MoveTo(66, 100);
        beam.LineTo(66, 44);
        beam.LineTo(112, 34);
        beam.LineTo(112, 90);
        Ink.Stroke(c, beam, 12, Palette.Outline);
        using var heads = new SKPath();
        // The second head is the first one moved by (46, -10), the same step as between the feet
        // of the stems, so both notes keep the same shape along the slanted beam.
        heads.AddOval(new SKRect(42, 90, 72, 114));
        heads.AddOval(new SKRect(88, 80, 118, 104));
        Ink.Fill(c, heads, Palette.Outline);
    }
}
