/*
 * Paints the wallpaper looks as square tiles whose opposite edges match. Category maps each look
 * name to a painter, and ThemeKit uses the same painter for the wall piece and its swatch. A
 * painter first covers the whole tile with a ground colour, then lays its pattern on top. Seams
 * are kept in one of three ways: motifs stay clear of the edges, the pattern's period divides the
 * tile size, or motifs on an edge are drawn again on the other side, through ThemeArt.Wrapped or
 * by listing both positions. A change to spacing or size has to keep one of these true.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Sprites;
using SkiaSharp;

namespace ContentBuilder.Themes;

/// <summary>Wallpapers for the shop's back wall: 256-unit tiles that repeat seamlessly sideways and up and
/// down (every motif that crosses an edge comes back on the other side).</summary>
internal static class WallArt
{
    /// <summary>
    /// Tile side in canvas units, equal to the width and height given to Category. The patterns
    /// also use fixed steps of 32, 64 and 128 that divide it, so a new value here would not rescale
    /// them.
    /// </summary>
    private const float T = 256;

    public static ThemeCategory Category { get; } = new("Walls", 256, 256, SliceBorder.None, 0.5f, new SKRect(0, 0, 256, 256),
    [
        new ThemeLook("default", c => Stripes(c, Palette.Cream, Palette.Strawberry)),
        new ThemeLook("mint", c => Stripes(c, Palette.Butter, Palette.Mint)),
        new ThemeLook("polkadots", PolkaDots),
        new ThemeLook("hearts", Hearts),
        new ThemeLook("tiles", Tiles),
        new ThemeLook("damask", Damask),
        new ThemeLook("gingham", Gingham),
    ]);

    // Soft candy stripes with a little heart on every other stripe.
    private static void Stripes(SKCanvas c, SKColor ground, SKColor stripe)
    {
        ThemeArt.Rect(c, 0, 0, T, T, Palette.Mix(ground, Palette.White, 0.3f));
        // Four periods of 64 fill the tile. With its edge lines a stripe covers 14 to 50 of its
        // period, leaving 28 units of ground before the next; across the seam 242 to 256 and 0 to
        // 14 add up to the same 28.
        for (int i = 0; i < 4; i++)
        {
            ThemeArt.Rect(c, i * 64 + 16, 0, 32, T, Palette.Mix(stripe, Palette.White, 0.55f));
            ThemeArt.Rect(c, i * 64 + 14, 0, 3, T, Palette.Mix(stripe, Palette.White, 0.3f).WithAlpha(0x80));
            ThemeArt.Rect(c, i * 64 + 47, 0, 3, T, Palette.Mix(stripe, Palette.White, 0.3f).WithAlpha(0x80));
        }
        for (int i = 0; i < 4; i++)
        {
            // Each stripe has one heart on its centre line, at y 64 on stripes 0 and 2 and at y
            // 192 on 1 and 3. The heights are half a tile apart, so the zigzag keeps its rhythm
            // when tiles are stacked.
            UiKit.Heart(c, i * 64 + 32, i % 2 == 0 ? 64 : 192, 10, Palette.Mix(stripe, Palette.Cocoa, 0.1f));
        }
    }

    // Butter ground, strawberry dots on a diagonal grid, small cream dots between them.
    private static void PolkaDots(SKCanvas c)
    {
        ThemeArt.Rect(c, 0, 0, T, T, Palette.Lighten(Palette.Butter, 0.55f));
        using var big = new SKPaint { IsAntialias = true, Color = Palette.Strawberry };
        using var rim = new SKPaint { IsAntialias = true, Color = Palette.Darken(Palette.Strawberry, 0.15f), Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
        using var small = new SKPaint { IsAntialias = true, Color = Palette.White };
        for (int row = 0; row < 4; row++)
        {
            for (int col = 0; col < 4; col++)
            {
                // Odd rows shift by half a step. The number of rows must stay even: row 3 is
                // shifted and row 0 of the tile below is not, so the stagger carries on over the
                // seam.
                float x = col * 64 + (row % 2 == 0 ? 0 : 32), y = row * 64;
                // Dots in column 0 of even rows are centred on x 0 and lose their left half; the
                // copy at x 256 supplies it. Wrapped calls the lambda before it returns, so the
                // paints are still alive.
                ThemeArt.Wrapped(T, x, y, (px, py) =>
                {
                    c.DrawCircle(px, py, 15, big);
                    c.DrawCircle(px, py, 15, rim);
                    c.DrawCircle(px - 5, py - 5, 4, small);
                });
                ThemeArt.Wrapped(T, x + 32, y + 32, (px, py) => c.DrawCircle(px, py, 5, small));
            }
        }
    }

    // Lilac ground with hearts of two sizes, tilted this way and that.
    private static void Hearts(SKCanvas c)
    {
        ThemeArt.Rect(c, 0, 0, T, T, Palette.Lighten(ThemeArt.Lavender, 0.45f));
        (float X, float Y, float R, float Tilt, SKColor Colour)[] hearts =
        [
            (40, 40, 20, -14, Palette.Strawberry), (168, 56, 14, 12, ThemeArt.Lavender), (104, 120, 18, 8, Palette.Cherry),
            (230, 150, 20, -10, Palette.Strawberry), (40, 190, 14, 16, ThemeArt.Lavender), (150, 220, 16, -6, Palette.Strawberry),
        ];
        foreach (var h in hearts)
        {
            ThemeArt.Wrapped(T, h.X, h.Y, (x, y) =>
            {
                // The turn is about the copy's own centre, which gives all nine copies the same
                // tilt. Without Save and Restore the turns would add up and throw later copies out
                // of place.
                c.Save();
                c.RotateDegrees(h.Tilt, x, y);
                using SKPath p = UiKit.HeartPath(x, y, h.R);
                Ink.Fill(c, p, Palette.Lighten(h.Colour, 0.15f), h.Colour);
                Ink.Outline(c, p, 5, Palette.Darken(h.Colour, 0.3f));
                c.Restore();
            });
        }
        using var dot = new SKPaint { IsAntialias = true, Color = Palette.White.WithAlpha(0xC0) };
        // These dots need no wrapping: with centres from 30 to 230 and a radius of 4, they stay at
        // least 22 units inside the tile.
        foreach ((float x, float y) in new[] { (100f, 40f), (220f, 80f), (30f, 110f), (180f, 150f), (100f, 200f), (220f, 230f) })
        {
            c.DrawCircle(x, y, 4, dot);
        }
    }

    // Glazed sky tiles with pale grout; every tile carries a small glint, the corner ones a flower.
    private static void Tiles(SKCanvas c)
    {
        ThemeArt.Rect(c, 0, 0, T, T, Palette.Lighten(Palette.Grey, 0.55f));
        for (int row = 0; row < 4; row++)
        {
            for (int col = 0; col < 4; col++)
            {
                // A 58 unit tile set 3 into its 64 unit cell leaves 6 units of grout between
                // neighbours, and 3 + 3 across the seam.
                float x = col * 64 + 3, y = row * 64 + 3;
                // The deeper glaze goes where row + col is even, and those tiles also get the
                // flower. Four rows and columns, an even number, let the chequer continue into the
                // next tile.
                SKColor glaze = (row + col) % 2 == 0 ? Palette.Lighten(Palette.Sky, 0.25f) : Palette.Lighten(Palette.Sky, 0.5f);
                using SKPath tile = Ink.RoundRect(x, y, 58, 58, 8);
                Ink.Fill(c, tile, Palette.Lighten(glaze, 0.2f), glaze);
                Ink.Outline(c, tile, 2, Palette.Darken(Palette.Sky, 0.2f).WithAlpha(0x90));
                Ink.Line2(c, x + 10, y + 22, x + 22, y + 10, 4, Palette.White.WithAlpha(0xB0));
                if ((row + col) % 2 == 0)
                {
                    TileFlower(c, x + 29, y + 29);
                }
            }
        }
    }

    // A painted four-petal flower in the middle of a tile.
    private static void TileFlower(SKCanvas c, float x, float y)
    {
        using var petals = new SKPath();
        // Petals of radius 8 sit 9 from the middle, so neighbours, about 12.7 apart, overlap, and
        // the flower reaches 17 units, well within the 29 to the tile's edge.
        foreach ((float dx, float dy) in new[] { (0f, -9f), (9f, 0f), (0f, 9f), (-9f, 0f) })
        {
            petals.AddCircle(x + dx, y + dy, 8);
        }
        using SKPath flower = petals.Simplify() ?? new SKPath(petals);
        // Simplify has merged the petals, so the outline follows the outer shape without arcs
        // inside it; if it gives null, a copy of the raw circles is used. A tiny gap stays at the
        // centre, which the middle disc covers.
        Ink.Fill(c, flower, Palette.White);
        Ink.Outline(c, flower, 3, Palette.Blue);
        using SKPath middle = Ink.Circle(x, y, 5);
        Ink.Fill(c, middle, Palette.Butter);
    }

    // Rose-cocoa damask: an ogee lattice of cream curls with a fleur in every cell.
    private static void Damask(SKCanvas c)
    {
        SKColor ground = Palette.Mix(ThemeArt.Rose, Palette.Strawberry, 0.35f), ink = Palette.Lighten(Palette.Cream, 0.2f).WithAlpha(0xD8);
        ThemeArt.Rect(c, 0, 0, T, T, ground);
        using var lattice = new SKPath();
        // Three columns are needed for a two-column tile: those at x 0 and 256 are the same line,
        // each showing the half that falls inside. Both curves leave y 0 and arrive at y 256 in
        // the same direction, so they join smoothly with the tile below.
        for (int col = 0; col < 3; col++)
        {
            float x = col * 128;
            lattice.MoveTo(x, 0);
            lattice.CubicTo(x + 70, 32, x + 70, 96, x, 128);
            lattice.CubicTo(x - 70, 160, x - 70, 224, x, 256);
            lattice.MoveTo(x, 0);
            lattice.CubicTo(x - 70, 32, x - 70, 96, x, 128);
            lattice.CubicTo(x + 70, 160, x + 70, 224, x, 256);
        }
        Ink.Stroke(c, lattice, 6, ink);
        // The rows are offset by 64. The fleurs at x 0 and 256 are two halves of one motif, so
        // they must move together. Upright they reach from y - 34 to y + 35, clear of the top and
        // bottom edges.
        foreach ((float x, float y) in new[] { (64f, 64f), (192f, 64f), (0f, 192f), (128f, 192f), (256f, 192f) })
        {
            Fleur(c, x, y, ink);
        }
        using var dot = new SKPaint { IsAntialias = true, Color = ink };
        // The dots cover the points where the curves meet. Those on an edge are listed on both
        // sides, and the four corners each show a quarter.
        foreach ((float x, float y) in new[] { (0f, 0f), (128f, 0f), (256f, 0f), (0f, 128f), (128f, 128f), (256f, 128f), (0f, 256f), (128f, 256f), (256f, 256f) })
        {
            c.DrawCircle(x, y, 9, dot);
        }
    }

    private static void Fleur(SKCanvas c, float x, float y, SKColor ink)
    {
        // All parts go into one path and one fill, so the see-through ink is not laid down twice
        // where they overlap.
        using var p = new SKPath();
        p.MoveTo(x, y - 34);
        p.CubicTo(x + 14, y - 14, x + 10, y + 6, x, y + 22);
        p.CubicTo(x - 10, y + 6, x - 14, y - 14, x, y - 34);
        p.Close();
        // The side value mirrors the x offsets, drawing the left curl with -1 and the right with
        // 1.
        foreach (int side in new[] { -1, 1 })
        {
            p.MoveTo(x, y + 6);
            p.CubicTo(x + side * 30, y - 10, x + side * 34, y + 20, x + side * 16, y + 18);
            p.CubicTo(x + side * 24, y + 10, x + side * 12, y + 4, x, y + 14);
            p.Close();
        }
        p.AddCircle(x, y + 30, 5);
        Ink.Fill(c, p, ink);
    }

    // Mint gingham: see-through bands across and down, darker where they cross.
    private static void Gingham(SKCanvas c)
    {
        ThemeArt.Rect(c, 0, 0, T, T, Palette.White);
        SKColor band = Palette.Mint.WithAlpha(0x70);
        // Bands lie at 0, 64, 128 and 192, and the bare strip from 224 to 256 meets a band at the
        // next tile. Alpha 0x70 covers about 44 percent, and two layers about 69, which makes the
        // crossings darker.
        for (int i = 0; i < 8; i += 2)
        {
            ThemeArt.Rect(c, i * 32, 0, 32, T, band);
            ThemeArt.Rect(c, 0, i * 32, T, 32, band);
        }
    }
}
