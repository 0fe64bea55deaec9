/*
 * Paints three wall pieces with fixed coordinates on the canvas the caller passes in. The three
 * public methods do not call one another and can run in any order, since the one canvas change, a
 * rotation in FirstDollar, is undone before it returns. Inside each method the order of calls is
 * the layering: what is drawn later covers what came before. PlantShelf draws its pots through the
 * private Pot helper, and the base colours are lightened or darkened where they are used.
 */
using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Views;

/// <summary>What hangs on the shop's gallery wall before any poster is bought, each piece the size of
/// the poster that later takes its place: a chalk board of the day's specials, the shop's first dollar
/// in a frame, and a little shelf of trailing plants.</summary>
internal static class GalleryWallArt
{
    /// <summary>
    /// KitchenKit and PropArt each hold a private copy of these same three numbers, so a change
    /// here alone makes this wood differ from theirs.
    /// </summary>
    private static readonly SKColor Wood = new(0xC9, 0x8A, 0x58);
    private static readonly SKColor Chalk = new(0x3E, 0x4A, 0x44);
    private static readonly SKColor Bill = new(0x9C, 0xC9, 0x8E);

    public static void Specials(SKCanvas c, FontBook fonts)
    {
        using SKPath frame = Ink.RoundRect(8, 8, 240, 304, 16);
        Ink.DropShadow(c, frame, 0, 8, 5);
        Ink.Body(c, frame, Palette.Lighten(Wood, 0.1f), Palette.Darken(Wood, 0.2f), Ink.Line, false);
        using SKPath board = Ink.RoundRect(26, 26, 204, 268, 8);
        Ink.Fill(c, board, Palette.Lighten(Chalk, 0.08f), Palette.Darken(Chalk, 0.1f));
        Ink.Outline(c, board, Ink.ThinLine);
        SKColor chalk = Palette.Cream.WithAlpha(0xD0);
        ViewArt.Word(c, "TODAY", 128, 72, 170, 38, fonts.Display, Palette.Butter);
        ViewArt.Word(c, "specials", 128, 104, 170, 26, fonts.Display, chalk);
        // A chalk cupcake: a wrapper under a swirl of icing and a cherry.
        using var wrapper = new SKPath();
        wrapper.MoveTo(94, 170);
        wrapper.LineTo(162, 170);
        wrapper.LineTo(152, 222);
        wrapper.LineTo(104, 222);
        wrapper.Close();
        Ink.Stroke(c, wrapper, 5, chalk);
        // Four flutes, starting at x 112, 124, 136 and 148. They run from y 176 to 216, which
        // keeps them inside the wrapper's 170 to 222.
        for (float x = 112; x < 150; x += 12) Ink.Line2(c, x, 176, x - 2, 216, 3, chalk.WithAlpha(0x90));
        using var icing = new SKPath();
        // Angles run clockwise from the right-hand side, so 180 with a sweep of 180 is the oval's
        // upper half: from (88, 158) over (128, 128) to (168, 158). The cherry is drawn afterwards
        // because it sits on that crown.
        icing.AddArc(new SKRect(88, 128, 168, 188), 180, 180);
        Ink.Stroke(c, icing, 5, Palette.Lighten(Palette.Strawberry, 0.3f).WithAlpha(0xE0));
        using SKPath cherry = Ink.Circle(128, 124, 9);
        Ink.Fill(c, cherry, Palette.Strawberry.WithAlpha(0xE0));
        ViewArt.Word(c, "2 for 1", 128, 270, 170, 28, fonts.Display, chalk);
        // A stub of chalk on the frame's lip.
        using SKPath stub = Ink.RoundRect(170, 296, 38, 12, 5);
        Ink.Body(c, stub, Palette.White, Ink.ThinLine, false);
    }

    public static void FirstDollar(SKCanvas c, FontBook fonts)
    {
        using SKPath frame = Ink.RoundRect(20, 30, 216, 260, 10);
        Ink.DropShadow(c, frame, 0, 8, 5);
        Ink.Body(c, frame, Palette.DarkChocolate, Palette.Darken(Palette.DarkChocolate, 0.2f), Ink.Line, false);
        using SKPath mat = Ink.RoundRect(40, 50, 176, 220, 4);
        Ink.Fill(c, mat, Palette.Cream);
        Ink.Outline(c, mat, Ink.ThinLine);
        // The bill, a little crooked as it was pinned up on opening day.
        c.Save();
        // The turn is about (128, 130), the middle of both the note and the seal, so the bill
        // tilts in place. The plate below is drawn after the Restore and so stays level.
        c.RotateDegrees(-4, 128, 130);
        using SKPath note = Ink.RoundRect(60, 92, 136, 76, 6);
        Ink.Body(c, note, Palette.Lighten(Bill, 0.2f), Bill, Ink.ThinLine, false);
        using SKPath seal = Ink.Circle(128, 130, 22);
        Ink.Body(c, seal, Palette.Lighten(Bill, 0.45f), Ink.ThinLine, false);
        ViewArt.Word(c, "$1", 128, 139, 36, 26, fonts.Display, Palette.Darken(Bill, 0.5f));
        Ink.Line2(c, 70, 102, 70, 158, 3, Palette.Darken(Bill, 0.25f));
        Ink.Line2(c, 186, 102, 186, 158, 3, Palette.Darken(Bill, 0.25f));
        c.Restore();
        using SKPath plate = Ink.RoundRect(52, 196, 152, 56, 10);
        Ink.Body(c, plate, Palette.Butter, Ink.ThinLine);
        ViewArt.Word(c, "OUR FIRST", 128, 235, 136, 30, fonts.Display, Palette.Cocoa);
    }

    public static void PlantShelf(SKCanvas c)
    {
        var rng = new Rng("galleryshelf");
        using SKPath bracketL = Ink.RoundRect(40, 262, 20, 50, 6);
        using SKPath bracketR = Ink.RoundRect(196, 262, 20, 50, 6);
        Ink.Body(c, bracketL, Palette.Darken(Wood, 0.2f), Ink.ThinLine, false);
        Ink.Body(c, bracketR, Palette.Darken(Wood, 0.2f), Ink.ThinLine, false);
        // Vines trail over the shelf's edge, under the plank that the pots stand on.
        foreach (var (x, length) in new[] { (44f, 64f), (76f, 46f), (104f, 58f) })
        {
            Ink.Line2(c, x, 246, x + 6, 246 + length, 5, Palette.Darken(Palette.Leaf, 0.25f));
            // Leaves sit 18 units apart, so y / 18 grows by one per leaf and the side alternates.
            // For the first vine y is 266, 284 and 302, the quotients are 14, 15 and 16, and the
            // offsets are -8, 12 and -8.
            for (float y = 266; y < 246 + length; y += 18)
            {
                using SKPath leaf = Ink.Oval(x + (((int)y / 18) % 2 == 0 ? -8 : 12), y, 13, 9);
                Ink.Body(c, leaf, Palette.Lighten(Palette.Leaf, 0.1f), Ink.ThinLine, false);
            }
        }
        // The plank must follow the vines, whose tops at y 246 it hides, and come before the pots,
        // which all end at y 246 and so overlap its upper edge at 244.
        ViewArt.Plank(c, 10, 244, 236, 26, Wood, 8, Ink.ThinLine);
        // A trailing pot, a round succulent and a tall little cactus in flower.
        ViewArt.Foliage(c, rng, 76, 150, 60, 52, Palette.Leaf, 9);
        Pot(c, 36, 176, 80, 70, Palette.Pumpkin);
        using SKPath cactus = Ink.RoundRect(178, 66, 38, 126, 19);
        Ink.Body(c, cactus, Palette.Lighten(Palette.Leaf, 0.15f), Palette.Darken(Palette.Leaf, 0.1f), Ink.ThinLine);
        using SKPath arm = Ink.RoundRect(210, 104, 26, 56, 13);
        Ink.Body(c, arm, Palette.Lighten(Palette.Leaf, 0.15f), Palette.Darken(Palette.Leaf, 0.1f), Ink.ThinLine);
        using SKPath armL = Ink.RoundRect(160, 124, 24, 44, 12);
        Ink.Body(c, armL, Palette.Lighten(Palette.Leaf, 0.15f), Palette.Darken(Palette.Leaf, 0.1f), Ink.ThinLine);
        using SKPath flower = Ink.Circle(197, 64, 13);
        Ink.Body(c, flower, Palette.Strawberry, Ink.ThinLine, false);
        Pot(c, 166, 184, 64, 62, Palette.Sky);
        using SKPath succulent = Ink.Oval(136, 196, 30, 22);
        Ink.Body(c, succulent, Palette.Lighten(Palette.Mint, 0.1f), Palette.Darken(Palette.Mint, 0.2f), Ink.ThinLine);
        for (int i = -1; i <= 1; i++) Ink.Line2(c, 136 + i * 12, 184, 136 + i * 18, 204, 4, Palette.Darken(Palette.Mint, 0.3f));
        Pot(c, 108, 204, 56, 42, Palette.Cream);
    }

    /// <summary>
    /// The rim spans the full width and the base runs from 14% to 86% of it. With x 36 and w 80 the
    /// base goes from 47.2 to 104.8. Plants are drawn before their pot, so the rim hides their
    /// lower ends.
    /// </summary>
    private static void Pot(SKCanvas c, float x, float y, float w, float h, SKColor colour)
    {
        using var pot = new SKPath();
        pot.MoveTo(x, y);
        pot.LineTo(x + w, y);
        pot.LineTo(x + w * 0.86f, y + h);
        pot.LineTo(x + w * 0.14f, y + h);
        pot.Close();
        Ink.Body(c, pot, Palette.Lighten(colour, 0.1f), Palette.Darken(colour, 0.15f), Ink.ThinLine);
    }
}
