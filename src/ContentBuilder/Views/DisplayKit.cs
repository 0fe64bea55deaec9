/*
 * Builds the sprite definitions for the shop's display furniture, product pieces, selection arrow
 * and badges, and paints them with Skia. Sprites pairs each sprite name and canvas size with a
 * drawing method; the trays and pieces come from the two public tables, the rest are listed
 * singly. Most shapes are drawn here from fixed coordinates, back to front, while a piece is a
 * product icon scaled down by Piece. The fonts passed to Sprites are captured by the piece and
 * badge closures, so they have to stay usable for as long as those can be drawn.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Icons;
using ContentBuilder.Sprites;
using SkiaSharp;

namespace ContentBuilder.Views;

/// <summary>What stands on the shop's slots: the empty trays per product family, one piece per product
/// kind (the game shows one piece per unit in stock), cake stands, bread racks, the fridge and its
/// compartments, snack baskets, the shelf arrow and the "on sale" and "clearance" badges.</summary>
internal static class DisplayKit
{
    public const string Atlas = "Displays";
    /// <summary>
    /// Used both as the piece's canvas size and as the target of the scale in Piece, so changing it
    /// resizes the two together.
    /// </summary>
    public const int PieceSize = 128;

    /// <summary>Tray name, and the product family it holds.</summary>
    public static readonly string[] Trays = ["Cookies", "Muffins", "Cupcakes", "Donuts", "Specialties"];

    /// <summary>The piece per product kind, drawn from a plain member of the kind.</summary>
    public static readonly (string Kind, string Key)[] Pieces =
    [
        ("Cookie", "cookie_sugar"), ("Muffin", "muffin_cinnamon"), ("Cupcake", "cupcake_white"), ("Donut", "donut_glazed"),
        ("Specialty", "specialty_brownie"), ("Bread", "bread_white"), ("Cake", "cake_white"), ("Pie", "pie_apple"),
        ("Snack", "juice_apple"),
    ];

    /// <summary>
    /// Colours shared between methods, so that trays and fridge handle, or bread rack and snack
    /// basket, keep matching materials.
    /// </summary>
    private static readonly SKColor Tin = new(0xCF, 0xD5, 0xDA);
    private static readonly SKColor Wicker = new(0xD8, 0xA0, 0x5C);
    private static readonly SKColor Wood = new(0xC9, 0x8A, 0x58);

    public static IReadOnlyList<SpriteDef> Sprites(FontBook fonts)
    {
        var list = new List<SpriteDef>();
        foreach (string tray in Trays)
        {
            // The table entry serves as the sprite name's suffix and as the switch key in Tray, so
            // a renamed entry without a matching case silently gets the plain baking sheet.
            list.Add(ViewArt.Standing(Atlas, "Display_Tray_" + tray, 384, 128, c => Tray(c, tray)));
        }
        foreach ((string kind, string key) in Pieces)
        {
            // Params records which product the piece shows, so Display_Piece_Cookie carries
            // "view:cookie_sugar". The kind only names the sprite; the key selects the drawing.
            list.Add(ViewArt.Standing(Atlas, "Display_Piece_" + kind, PieceSize, PieceSize, c => Piece(c, key, fonts)) with { Params = "view:" + key });
        }
        list.Add(ViewArt.Standing(Atlas, "Display_CakeStand", 384, 176, CakeStand));
        list.Add(ViewArt.Standing(Atlas, "Display_BreadRack", 448, 320, BreadRack));
        list.Add(ViewArt.Standing(Atlas, "Display_Fridge", 448, 640, Fridge));
        list.Add(ViewArt.Standing(Atlas, "Display_Fridge_Compartment", 384, 160, Compartment));
        list.Add(ViewArt.Standing(Atlas, "Display_SnackBasket", 320, 192, Basket));
        list.Add(ViewArt.Piece(Atlas, "Display_SelectArrow", 96, 128, SelectArrow) with { PivotY = 0f });
        list.Add(ViewArt.Piece(Atlas, "Display_Badge_Sale", 144, 144, c => SaleBadge(c, fonts)));
        list.Add(ViewArt.Piece(Atlas, "Display_Badge_Clearance", 208, 112, c => ClearanceTag(c, fonts)));
        return list;
    }

    /// <summary>
    /// All variants share the 384 by 128 canvas and a body from x 10 to 374, so they take up the
    /// same width on a slot.
    /// </summary>
    private static void Tray(SKCanvas c, string kind)
    {
        Ink.GroundShadow(c, 192, 116, 360, 18);
        switch (kind)
        {
            case "Muffins":
            case "Cupcakes":
                using (SKPath tin = Ink.RoundRect(10, 52, 364, 62, 20))
                {
                    Ink.Body(c, tin, kind == "Muffins" ? Tin : Palette.Lighten(Palette.Strawberry, 0.25f));
                }
                for (int i = 0; i < 5; i++)
                {
                    using SKPath cup = Ink.Oval(62 + i * 65, 70, 26, 10);
                    Ink.Fill(c, cup, Palette.Darken(kind == "Muffins" ? Tin : Palette.Strawberry, 0.3f));
                }
                break;
            case "Donuts":
                using (SKPath rack = Ink.RoundRect(10, 60, 364, 30, 12))
                {
                    Ink.Body(c, rack, Tin);
                }
                for (int i = 0; i < 9; i++)
                {
                    // Nine wires, 38 apart, run from x 40 to 344. The two legs below use those
                    // same end positions, so they continue the outer wires down to the ground.
                    Ink.Line2(c, 40 + i * 38, 64, 40 + i * 38, 86, 4, Palette.Darken(Tin, 0.3f));
                }
                Ink.Line2(c, 40, 90, 40, 116, 10, Palette.Outline);
                Ink.Line2(c, 344, 90, 344, 116, 10, Palette.Outline);
                break;
            case "Specialties":
                using (SKPath board = Ink.RoundRect(10, 56, 364, 56, 18))
                {
                    Ink.Body(c, board, new SKColor(0x5E, 0x58, 0x60));
                }
                using (SKPath paper = Ink.RoundRect(40, 62, 304, 24, 8))
                {
                    Ink.Fill(c, paper, Palette.Cream.WithAlpha(0xC0));
                }
                break;
            // Reached by "Cookies", which has no case of its own, and by any other unlisted name.
            default:
                using (SKPath sheet = Ink.RoundRect(10, 60, 364, 50, 14))
                {
                    Ink.Body(c, sheet, Tin);
                }
                using (SKPath liner = Ink.RoundRect(34, 66, 316, 22, 8))
                {
                    Ink.Fill(c, liner, Palette.White.WithAlpha(0xB0));
                }
                break;
        }
    }

    private static void Piece(SKCanvas c, string key, FontBook fonts)
    {
        c.Save();
        // The cast forces a fractional scale; dividing two integers would drop the fraction,
        // giving 0 for an icon size above 128. Save and Restore keep the scale from affecting
        // later drawing on this canvas.
        c.Scale(PieceSize / (float)IconFactory.Size);
        IconFactory.Draw(c, new IconName(key), fonts);
        c.Restore();
    }

    // A wide, low stand: the plate (centred at y 84) spans the slot, so up to three cakes stand on it,
    // and the foot ends at y 170 on the shelf's plank.
    private static void CakeStand(SKCanvas c)
    {
        Ink.GroundShadow(c, 192, 166, 200, 16);
        using SKPath foot = Ink.Oval(192, 158, 72, 12);
        // Built from the ground up: the stem covers part of the foot, and the plate, spanning y 64
        // to 104, hides the stem's top at 90.
        Ink.Body(c, foot, Palette.Cream, Ink.ThinLine);
        using SKPath stem = Ink.RoundRect(174, 90, 36, 70, 12);
        Ink.Body(c, stem, Palette.Cream);
        using SKPath plate = Ink.Oval(192, 84, 178, 20);
        Ink.Body(c, plate, Palette.White, Palette.Darken(Palette.Cream, 0.08f));
        using SKPath lace = Ink.Oval(192, 79, 148, 10);
        Ink.Outline(c, lace, 4, Palette.Lighten(Palette.Strawberry, 0.3f));
    }

    private static void BreadRack(SKCanvas c)
    {
        Ink.GroundShadow(c, 224, 308, 420, 20);
        // Each post is drawn twice, 16 wide in the outline colour and then 8 wide in wood, leaving
        // a border of 4 on either side. The posts come before the baskets so that these hang in
        // front.
        Ink.Line2(c, 40, 40, 40, 300, 16, Palette.Outline);
        Ink.Line2(c, 408, 40, 408, 300, 16, Palette.Outline);
        Ink.Line2(c, 40, 40, 40, 300, 8, Wood);
        Ink.Line2(c, 408, 40, 408, 300, 8, Wood);
        foreach (float y in new[] { 110f, 250f })
        {
            using var basket = new SKPath();
            // Each basket is a tapered shape placed around y: for 110 the rim is at 60 and the
            // bottom at 130.
            basket.MoveTo(24, y - 50);
            basket.LineTo(424, y - 50);
            basket.LineTo(400, y + 20);
            basket.LineTo(48, y + 20);
            basket.Close();
            Ink.Fill(c, basket, Palette.Lighten(Wicker, 0.15f), Palette.Darken(Wicker, 0.1f));
            c.Save();
            // The slats start outside the basket and lean 10 to the left, so they would stick out
            // past its tapered sides; the clip trims them. The outline waits until after Restore,
            // because the clip would cut away the outer half of its stroke.
            c.ClipPath(basket, SKClipOperation.Intersect, true);
            for (float x = 20; x < 440; x += 28)
            {
                Ink.Line2(c, x, y - 50, x - 10, y + 20, 4, Palette.Darken(Wicker, 0.25f).WithAlpha(0xA0));
            }
            Ink.Line2(c, 24, y - 16, 424, y - 16, 4, Palette.Darken(Wicker, 0.25f).WithAlpha(0xA0));
            c.Restore();
            Ink.Outline(c, basket);
        }
    }

    private static void Fridge(SKCanvas c)
    {
        Ink.GroundShadow(c, 224, 628, 420, 22);
        using SKPath body = Ink.RoundRect(12, 12, 424, 616, 34);
        Ink.Body(c, body, Palette.Lighten(Palette.Mint, 0.2f), Palette.Darken(Palette.Mint, 0.1f));
        using SKPath head = Ink.RoundRect(36, 30, 376, 56, 18);
        Ink.Body(c, head, Palette.Cream, Ink.ThinLine, false);
        Motifs.Snowflake(c, 224, 58, 40, Palette.Sky);
        using SKPath glass = Ink.RoundRect(40, 104, 368, 480, 18);
        Ink.Fill(c, glass, Palette.Lighten(Palette.Sky, 0.55f), Palette.Lighten(Palette.Sky, 0.2f));
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        // Three compartments, one per row of the shop's fridge slots.
        for (int i = 1; i < 3; i++)
        {
            // The glass is 480 high, so three rows of 160 put the dividers at y 264 and 424. Each
            // is a pale bar of 12 around that height with a darker strip of 4 below it as its
            // shadow.
            ViewArt.Rect(c, 40, 104 + i * 160 - 6, 368, 12, Palette.White.WithAlpha(0xC0));
            ViewArt.Rect(c, 40, 104 + i * 160 + 6, 368, 4, Palette.Darken(Palette.Sky, 0.2f));
        }
        // The glare is drawn after the dividers, so it crosses them and reads as a reflection on
        // the glass in front.
        Ink.Line2(c, 80, 300, 200, 120, 26, Palette.White.WithAlpha(0x50));
        c.Restore();
        Ink.Outline(c, glass);
        using SKPath handle = Ink.RoundRect(380, 260, 18, 150, 9);
        Ink.Body(c, handle, Tin, Ink.ThinLine);
    }

    private static void Compartment(SKCanvas c)
    {
        using SKPath box = Ink.RoundRect(8, 8, 368, 144, 16);
        Ink.Fill(c, box, Palette.Lighten(Palette.Sky, 0.6f), Palette.Lighten(Palette.Sky, 0.3f));
        Ink.Outline(c, box, Ink.ThinLine);
        using SKPath shelf = Ink.RoundRect(8, 124, 368, 28, 10);
        // The shelf's lower edge is y 152, the same as the box's, so it closes the compartment's
        // bottom.
        Ink.Body(c, shelf, Palette.White, Palette.Lighten(Palette.Sky, 0.2f), Ink.ThinLine);
    }

    private static void Basket(SKCanvas c)
    {
        Ink.GroundShadow(c, 160, 182, 280, 18);
        using var handle = new SKPath();
        // The upper half of an oval centred at y 79. Its ends meet the basket's rim at y 80, where
        // the cloth later hides the joint.
        handle.AddArc(new SKRect(70, 8, 250, 150), 180, 180);
        Ink.Stroke(c, handle, 22, Palette.Outline);
        Ink.Stroke(c, handle, 10, Wicker);
        using var basket = new SKPath();
        basket.MoveTo(16, 80);
        basket.LineTo(304, 80);
        basket.LineTo(272, 180);
        basket.LineTo(48, 180);
        basket.Close();
        Ink.Fill(c, basket, Palette.Lighten(Wicker, 0.15f), Palette.Darken(Wicker, 0.15f));
        c.Save();
        c.ClipPath(basket, SKClipOperation.Intersect, true);
        // Gives four bands, at y 96, 118, 140 and 162; the next would be 184, below the basket.
        // The upright strokes that follow are fainter, so the bands dominate the weave.
        for (float y = 96; y < 180; y += 22)
        {
            Ink.Line2(c, 0, y, 320, y, 4, Palette.Darken(Wicker, 0.3f).WithAlpha(0xA0));
        }
        for (float x = 30; x < 300; x += 34)
        {
            Ink.Line2(c, x, 80, x + 8, 180, 4, Palette.Darken(Wicker, 0.3f).WithAlpha(0x70));
        }
        c.Restore();
        Ink.Outline(c, basket);
        using SKPath cloth = Ink.RoundRect(6, 70, 308, 26, 12);
        // Drawn last and 10 wider than the rim on each side, so the cloth appears folded over the
        // edge.
        Ink.Body(c, cloth, Palette.Strawberry, Ink.ThinLine);
    }

    private static void SelectArrow(SKCanvas c)
    {
        using SKPath round = Ink.Smooth([new(30, 8), new(66, 8), new(66, 60), new(88, 60), new(48, 118), new(8, 60), new(30, 60)], 0.15f);
        Ink.Body(c, round, Palette.Lighten(Palette.Money, 0.2f), Palette.Darken(Palette.Money, 0.1f));
    }

    private static void SaleBadge(SKCanvas c, FontBook fonts)
    {
        using SKPath burst = UiKit.StarPath(72, 72, 66, 0.82f, 14);
        // The shadow goes down before the body so that only its offset edge shows.
        Ink.DropShadow(c, burst, 0, 5, 3);
        Ink.Body(c, burst, Palette.Warning);
        ViewArt.Word(c, "SALE", 72, 86, 100, 40, fonts.Bold, Palette.White, 6);
    }

    private static void ClearanceTag(SKCanvas c, FontBook fonts)
    {
        using SKPath tag = Ink.Smooth([new(8, 56), new(44, 10), new(200, 10), new(200, 102), new(44, 102)], 0.15f);
        Ink.DropShadow(c, tag, 0, 5, 3);
        Ink.Body(c, tag, Palette.Butter);
        using SKPath hole = Ink.Circle(42, 56, 9);
        // The hole is painted in cream, not cut out, so what stands behind the tag does not show
        // through. It sits near the pointed left end, and the word is placed right of the canvas
        // middle to keep clear of it.
        Ink.Fill(c, hole, Palette.Cream);
        Ink.Outline(c, hole, 5);
        ViewArt.Word(c, "CLEARANCE", 124, 70, 140, 30, fonts.Bold, Palette.Outline);
    }
}
