/*
 * Paints counter fronts on a Skia canvas, one delegate per look. ThemeKit reads Category and uses
 * each look's delegate twice: at full size for the piece, and scaled inside a clipped tile for its
 * swatch. All the looks go through Frame, which paints the board, clips the canvas to the inner
 * field, calls back the look's own pattern and then draws the outlines over it. Patterns may
 * therefore overshoot the field, and several count on it. Nothing is kept between calls, so looks
 * can be drawn in any order.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Sprites;
using SkiaSharp;

namespace ContentBuilder.Themes;

/// <summary>Counter front panels, 256 x 192 and 9-sliced 48 all round: a framed board whose centre
/// stretches with the counter and whose corners keep their shape.</summary>
internal static class FrontPanelArt
{
    /// <summary>
    /// The swatch view is the left 192 x 192 of the panel, so a swatch shows the left frame whole
    /// and lets the pattern run off to the right instead of shrinking the full width.
    /// </summary>
    public static ThemeCategory Category { get; } = new("FrontPanels", 256, 192, SliceBorder.All(48), 0.5f, new SKRect(0, 0, 192, 192),
    [
        new ThemeLook("default", c => Inset(c, Palette.Cream, Palette.Strawberry)),
        new ThemeLook("mint", c => Inset(c, Palette.Butter, Palette.Mint)),
        new ThemeLook("beadboard", Beadboard),
        new ThemeLook("quilted", Quilted),
        new ThemeLook("candystripe", CandyStripe),
        new ThemeLook("checkers", Checkers),
        new ThemeLook("wicker", Wicker),
    ]);

    // The frame every panel shares, with the theme's field inside it.
    private static void Frame(SKCanvas c, SKColor frame, Action<SKCanvas, SKPath> field)
    {
        using SKPath panel = Ink.RoundRect(6, 6, 244, 180, 24);
        Ink.Fill(c, panel, Palette.Lighten(frame, 0.1f), Palette.Darken(frame, 0.08f));
        using SKPath inset = Ink.RoundRect(36, 36, 184, 120, 14);
        // The clip has to be undone before the outlines: they straddle the edge of the inset, and
        // the panel's lies wholly outside it, so under the clip they would be cut or lost.
        c.Save();
        c.ClipPath(inset, SKClipOperation.Intersect, true);
        field(c, inset);
        c.Restore();
        Ink.Outline(c, inset, Ink.ThinLine);
        ThemeArt.Rect(c, 20, 18, 216, 5, Palette.White.WithAlpha(0x60));
        Ink.Outline(c, panel);
    }

    private static void Inset(SKCanvas c, SKColor frame, SKColor field) =>
        Frame(c, frame, (k, inset) =>
        {
            Ink.Fill(k, inset, Palette.Lighten(field, 0.15f), Palette.Darken(field, 0.08f));
            Ink.Highlight(k, inset, 0.8f);
        });

    // Honey wicker in a basket weave, in a cocoa frame.
    private static void Wicker(SKCanvas c) =>
        Frame(c, Palette.Mix(Palette.Cocoa, Palette.Crust, 0.3f), (k, inset) =>
        {
            SKColor cane = Palette.Mix(Palette.Butter, Palette.Crust, 0.45f);
            Ink.Fill(k, inset, Palette.Darken(cane, 0.35f), Palette.Darken(cane, 0.45f));
            const float cell = 24;
            // The loops run past the field, which is 184 x 120. Nine columns of 24 reach 216 wide,
            // because 184 is not a whole number of cells, and the clip in Frame trims the rest.
            for (int row = 0; row * cell < 130; row++)
            {
                for (int col = 0; col * cell < 200; col++)
                {
                    float x = 36 + col * cell, y = 36 + row * cell;
                    bool across = (row + col) % 2 == 0;
                    // Three strands 6 thick at a pitch of 7.5 start at 1, 8.5 and 16 and end at
                    // 22, so the dark base shows through as the gaps of the weave.
                    for (int s = 0; s < 3; s++)
                    {
                        using SKPath strand = across
                            ? Ink.RoundRect(x + 1, y + 1 + s * 7.5f, cell - 2, 6, 3)
                            : Ink.RoundRect(x + 1 + s * 7.5f, y + 1, 6, cell - 2, 3);
                        Ink.Fill(k, strand, Palette.Lighten(cane, 0.25f), cane);
                    }
                }
            }
        });

    // Butter tongue-and-groove boards.
    private static void Beadboard(SKCanvas c) =>
        Frame(c, Palette.Lighten(Palette.Butter, 0.2f), (k, inset) =>
        {
            Ink.Fill(k, inset, Palette.Lighten(Palette.Butter, 0.4f), Palette.Butter);
            // The field's 184 divides into eight boards of 23, so the grooves fall at 59, 82 and
            // on to 197. The strict test drops 220, which is the field's right edge.
            for (float x = 36 + 23; x < 220; x += 23)
            {
                ThemeArt.Rect(k, x, 36, 4, 120, Palette.Darken(Palette.Butter, 0.25f).WithAlpha(0xA0));
                ThemeArt.Rect(k, x + 4, 36, 3, 120, Palette.White.WithAlpha(0x80));
            }
        });

    // Lilac quilting: a diamond lattice of stitched seams with a button at each crossing.
    private static void Quilted(SKCanvas c) =>
        Frame(c, ThemeArt.Lavender, (k, inset) =>
        {
            Ink.Fill(k, inset, Palette.Lighten(ThemeArt.Lavender, 0.45f), Palette.Lighten(ThemeArt.Lavender, 0.2f));
            using var seams = new SKPath();
            // Each pass adds one seam falling right and one falling left, both at 45 degrees since
            // they cover 120 across and 120 down. Starting at -120 lets seams that begin left of
            // the field still cross it.
            for (float x = -120; x < 300; x += 40)
            {
                seams.MoveTo(x, 36);
                seams.LineTo(x + 120, 156);
                seams.MoveTo(x + 120, 36);
                seams.LineTo(x, 156);
            }
            Ink.Stroke(k, seams, 4, Palette.Darken(ThemeArt.Lavender, 0.2f));
            // A button where every two seams cross.
            for (int row = 0; row < 5; row++)
            {
                float y = 56 + row * 20;
                // Seams start at multiples of 40, so 20 below the top edge (y 56) they cross at x
                // 20, 60, 100, and 20 lower at 40, 80, 120. Changing the seam pitch means changing
                // these starts and steps too.
                for (float x = row % 2 == 0 ? 20 : 40; x < 236; x += 40)
                {
                    using SKPath button = Ink.Circle(x, y, 6);
                    Ink.Body(k, button, Palette.Purple, 3, false);
                }
            }
        });

    // Strawberry and white barber-pole stripes.
    private static void CandyStripe(SKCanvas c) =>
        Frame(c, Palette.Cream, (k, inset) =>
        {
            ThemeArt.Rect(k, 0, 0, 256, 192, Palette.White);
            using var stripes = new SKPath();
            // Each stripe is 20 wide in a pitch of 40 and leans 120 to the right on its way up, so
            // the run starts far left to fill the top left corner. The ends at 160 and 30 lie just
            // outside the field's 156 and 36, which hides them.
            for (float x = -160; x < 256; x += 40)
            {
                stripes.MoveTo(x, 160);
                stripes.LineTo(x + 20, 160);
                stripes.LineTo(x + 140, 30);
                stripes.LineTo(x + 120, 30);
                stripes.Close();
            }
            Ink.Fill(k, stripes, Palette.Strawberry);
            Ink.Highlight(k, inset);
        });

    // Sky and white checkerboard tiles.
    private static void Checkers(SKCanvas c) =>
        Frame(c, Palette.Lighten(Palette.Sky, 0.45f), (k, _) =>
        {
            for (int row = 0; row < 5; row++)
            {
                // Five rows of 24 fill the height of 120 exactly, while eight columns make 192, so
                // the clip cuts the last column to 16 wide.
                for (int col = 0; col < 8; col++)
                {
                    SKColor tile = (row + col) % 2 == 0 ? Palette.Blue : Palette.White;
                    ThemeArt.Rect(k, 36 + col * 24, 36 + row * 24, 24, 24, tile);
                }
            }
            ThemeArt.Rect(k, 36, 36, 184, 30, Palette.White.WithAlpha(0x40));
        });
}
