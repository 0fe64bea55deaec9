/*
 * Paints the shop's front in each theme look, once as a whole piece and once as a small wall tile.
 * Category pairs the two painters of a look. Every piece goes through Facade, which draws the
 * structure common to them and calls back a material painter while the canvas is clipped to the
 * wall, so materials may overshoot freely. Tile painters fill 240 x 208 from the origin and set no
 * clip, so they have to make their own edges meet. Painters that vary at random make their own Rng
 * from a fixed string, so no painter depends on what another has drawn.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Icons;
using ContentBuilder.Sprites;
using ContentBuilder.Views;
using SkiaSharp;

namespace ContentBuilder.Themes;

/// <summary>The bakery's building, 512 x 512 standing on the pavement: a front wall in the theme's
/// material under a cornice, a blank sign board (the street writes the name on it) and a plinth; the
/// customise swatch shows it. The street builds the front wall from the look's tile, 240 x 208, which
/// repeats seamlessly: eight across and three down fill the shop front.</summary>
internal static class BuildingArt
{
    /// <summary>
    /// The tile patterns divide these sizes exactly: 240 is four 60-wide bricks, six 40-wide
    /// scallops or one set of stone widths, and 208 is eight courses of 26 or four of 52. A new
    /// size must keep such whole counts or the patterns break at the joins.
    /// </summary>
    public const int TileW = 240, TileH = 208;

    /// <summary>
    /// The wall is centred, with 20 free on either side of 512. Facade makes the body 20 taller
    /// than WallH, so its rounded foot ends at 504 behind the plinth.
    /// </summary>
    private const float WallX = 20, WallY = 64, WallW = 472, WallH = 420;

    /// <summary>
    /// Serves as both the Facade wall colour and the base coat of PeachBrickTile, so the piece and
    /// its tile change together.
    /// </summary>
    private static readonly SKColor Peach = new(0xF3, 0xD9, 0xC0);

    private static readonly SKColor Ginger = Palette.Mix(Palette.Crust, Palette.Cocoa, 0.35f);

    /// <summary>
    /// Each look takes its name, the painter of the whole piece and the painter of the tile. Mint
    /// spells out its wall and line colours in both painters, so a change to one has to be made in
    /// the other.
    /// </summary>
    public static ThemeCategory Category { get; } = new("Buildings", 512, 512, SliceBorder.None, 0f, new SKRect(-16, -16, 528, 528),
    [
        new ThemeLook("default", c => Facade(c, Peach, Palette.Cocoa, Palette.Strawberry, k => Repeat(k, PeachBrickTile)), PeachBrickTile),
        new ThemeLook("mint", c => Plaster(c, Palette.Lighten(Palette.Butter, 0.25f), Palette.Darken(Palette.Mint, 0.25f), Palette.Mint),
            c => PlasterTile(c, Palette.Lighten(Palette.Butter, 0.25f), Palette.Mint)),
        new ThemeLook("brick", Brick, BrickTile),
        new ThemeLook("clapboard", Clapboard, ClapboardTile),
        new ThemeLook("stone", Stone, StoneTile),
        new ThemeLook("painted", Painted, PaintedTile),
        new ThemeLook("gingerbread", c => Facade(c, Ginger, Palette.Chocolate, Palette.Cream, k => Repeat(k, GingerbreadTile)), GingerbreadTile),
    ])
    { TileWidth = TileW, TileHeight = TileH };

    // The tile over the whole piece's wall, for a look whose piece is its tile repeated.
    private static void Repeat(SKCanvas c, Action<SKCanvas> tile)
    {
        // Rows start at 64, 272 and 480 and columns at 0, 240 and 480, so nine copies cover the
        // wall. The last ones run past 512 and rely on the clip set by Facade.
        for (float y = WallY; y < 512; y += TileH)
        {
            for (float x = 0; x < 512; x += TileW)
            {
                // Save and Restore undo each shift; without them the translations would add up
                // from copy to copy.
                c.Save();
                c.Translate(x, y);
                tile(c);
                c.Restore();
            }
        }
    }

    private static void Wash(SKCanvas c, SKColor wall) =>
        ViewArt.Gradient(c, 0, 0, TileW, TileH, Palette.Lighten(wall, 0.08f), Palette.Darken(wall, 0.04f));

    private static void PlasterTile(SKCanvas c, SKColor wall, SKColor line)
    {
        Wash(c, wall);
        // The speckle area is inset by 8 on each side, which keeps dots away from the edges, where
        // a cut one would show as a seam.
        ThemeArt.Speckles(c, new Rng("buildings_plaster_tile"), 8, 8, TileW - 16, TileH - 16, 40, 2.5f, [Palette.White.WithAlpha(0x70), Palette.Darken(wall, 0.06f)]);
        // Lines fall at 0, about 69.3 and 138.7. None is drawn at 208, because the next tile down
        // brings its own line at 0.
        for (float y = 0; y < TileH; y += TileH / 3f)
        {
            ThemeArt.Rect(c, 0, y, TileW, 4, Palette.Mix(wall, line, 0.3f).WithAlpha(0x70));
        }
    }

    // The warm peach brick the bakery was built in: eight courses of softly varied bricks, each course's
    // last brick drawn again at the left edge so the tile repeats without a seam.
    private static void PeachBrickTile(SKCanvas c)
    {
        ThemeArt.Rect(c, 0, 0, TileW, TileH, Peach);
        var rng = new Rng("buildings_default_tile");
        const float course = TileH / 8f, brick = TileW / 4f;
        for (int row = 0; row < 8; row++)
        {
            for (int col = 0; col < 4; col++)
            {
                // The tint is drawn once per brick, before the inner loop, so both copies of a
                // brick that crosses the edge match.
                SKColor tint = Palette.Darken(Peach, rng.Range(0f, 0.07f));
                // Odd rows shift by half a brick, so their last one spans 210 to 270; the copy at
                // x - TileW spans -30 to 30 and fills the left edge. With an even number of rows
                // the stagger also carries on into the tile below.
                float x = col * brick + (row % 2 == 0 ? 0 : brick / 2);
                foreach (float at in new[] { x, x - TileW })
                {
                    ThemeArt.Rect(c, at + 3, row * course + 3, brick - 6, course - 6, tint);
                }
            }
        }
        // One past the edges, so the joints on the right and bottom edges show as the halves the left and top ones are.
        ViewArt.Bricks(c, 0, 0, TileW + 1, TileH + 1, brick, course, Palette.Mix(Peach, Palette.Cocoa, 0.22f));
    }

    private static void BrickTile(SKCanvas c)
    {
        SKColor brick = Palette.Mix(Palette.Cherry, Palette.Crust, 0.45f);
        var rng = new Rng("buildings_brick_tile");
        const float course = TileH / 8f;
        for (int row = 0; row < 8; row++)
        {
            // Odd rows start at -30, so it takes five rectangles to cover the width where even
            // rows need four.
            for (float x = row % 2 == 0 ? 0 : -30; x < TileW; x += 60)
            {
                ThemeArt.Rect(c, x, row * course, 60, course, Palette.Mix(brick, Palette.Cocoa, rng.Range(0, 0.2f)));
            }
        }
        // The coloured rectangles touch with no gap, so the joints must be laid over them
        // afterwards, on the same 60 x 26 grid.
        ViewArt.Bricks(c, 0, 0, TileW, TileH, 60, course, Palette.Lighten(Palette.Grey, 0.4f), 5);
    }

    private static void ClapboardTile(SKCanvas c)
    {
        SKColor paint = Palette.Lighten(Palette.Sky, 0.1f);
        Wash(c, paint);
        for (float y = 0; y < TileH; y += TileH / 8f)
        {
            // Each board is 26 high: a light line over its top 3 and a shadow from 18 to 26. The
            // last board starts at 182, so its shadow ends at 208, right where the next tile's
            // light line begins.
            ThemeArt.Rect(c, 0, y + 18, TileW, 8, Palette.Darken(paint, 0.18f));
            ThemeArt.Rect(c, 0, y, TileW, 3, Palette.White.WithAlpha(0x80));
        }
    }

    // Four courses of rounded blocks; each course's blocks fill the width exactly and wrap round its edge.
    private static void StoneTile(SKCanvas c)
    {
        SKColor stone = Palette.Lighten(ThemeArt.Slate, 0.3f);
        ThemeArt.Rect(c, 0, 0, TileW, TileH, Palette.Darken(stone, 0.2f));
        var rng = new Rng("buildings_stone_tile");
        const float course = TileH / 4f;
        for (int row = 0; row < 4; row++)
        {
            // The widths add up to 240, the tile's width, which is what lets a course wrap; change
            // one and another has to make up the difference.
            float[] widths = [56, 64, 48, 72];
            float x = rng.Range(0, 60);
            // Sorting by random keys shuffles the widths, so the joints differ from course to
            // course while the sum stays 240.
            foreach (float w in widths.OrderBy(_ => rng.Next()))
            {
                SKColor shade = Palette.Mix(stone, rng.Next() < 0.5f ? Palette.Cream : ThemeArt.Slate, rng.Range(0, 0.35f));
                // Each block is drawn again one tile width to the left. With a start of 55 and the
                // 48 block last, that block begins at 247, wholly off the tile, and its copy at 7
                // is the one seen.
                foreach (float at in new[] { x, x - TileW })
                {
                    using SKPath block = Ink.RoundRect(at + 3, row * course + 3, w - 6, course - 6, 14);
                    Ink.Fill(c, block, Palette.Lighten(shade, 0.12f), shade);
                    Ink.Outline(c, block, 4, Palette.Darken(stone, 0.35f));
                }
                x += w;
            }
        }
    }

    // Lilac stucco with little painted flowers scattered on it.
    private static void PaintedTile(SKCanvas c)
    {
        SKColor wall = Palette.Lighten(ThemeArt.Lavender, 0.3f);
        Wash(c, wall);
        ThemeArt.Speckles(c, new Rng("buildings_painted_tile"), 6, 6, TileW - 12, TileH - 12, 90, 3, [Palette.White.WithAlpha(0x60), Palette.Darken(wall, 0.08f)]);
        (float X, float Y, SKColor Petals)[] flowers = [(60, 52, Palette.Strawberry), (180, 156, Palette.Butter)];
        // The two flowers lie half a tile apart both ways, 120 across and 104 down, so the repeat
        // reads as an even diagonal scatter. Both keep clear of the edges and need no wrapped
        // copy.
        foreach ((float x, float y, SKColor petals) in flowers)
        {
            Motifs.Leaf(c, x + 16, y + 18, 22, Palette.Leaf, 30);
            Motifs.Flower(c, x, y, 30, petals, Palette.Butter, 5);
        }
    }

    // Gingerbread with piped icing: a scalloped line along each course and dots between.
    private static void GingerbreadTile(SKCanvas c)
    {
        Wash(c, Ginger);
        for (float y = 0; y < TileH; y += TileH / 2f)
        {
            using var icing = new SKPath();
            icing.MoveTo(0, y + 16);
            for (float x = 0; x < TileW; x += 40)
            {
                // Each scallop starts and ends at y + 16 and dips to y + 30, halfway to its
                // control point. Six of them end at x = 240 at the height where the next tile
                // starts.
                icing.QuadTo(x + 20, y + 44, x + 40, y + 16);
            }
            Ink.Stroke(c, icing, 9, Palette.White);
            using var dots = new SKPaint { IsAntialias = true, Color = Palette.White };
            for (float x = 20; x < TileW; x += 40)
            {
                c.DrawCircle(x, y + 70, 6, dots);
            }
            using var candy = new SKPaint { IsAntialias = true, Color = Palette.Strawberry };
            // The larger candy covers the white dot at 60 in the upper course and at 180 in the
            // lower, so it has to be drawn after the dots.
            c.DrawCircle(y == 0 ? 60 : 180, y + 70, 9, candy);
        }
    }

    // Wall, its material clipped inside, plinth, cornice with dentils and the sign board.
    private static void Facade(SKCanvas c, SKColor wall, SKColor roof, SKColor sign, Action<SKCanvas> material)
    {
        Ink.GroundShadow(c, 256, 500, 480, 18);
        using SKPath body = Ink.RoundRect(WallX, WallY, WallW, WallH + 20, 16);
        Ink.Fill(c, body, Palette.Lighten(wall, 0.12f), Palette.Darken(wall, 0.08f));
        c.Save();
        // The clip holds only for the material. It is lifted before the outline, which would
        // otherwise lose its outer half, and before the plinth and cornice, which are wider than
        // the wall.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        material(c);
        c.Restore();
        Ink.Outline(c, body);
        using SKPath plinth = Ink.RoundRect(8, 464, 496, 40, 12);
        // Plinth and cornice come after the wall because they cover its foot and its top edge.
        Ink.Body(c, plinth, Palette.Lighten(Palette.Grey, 0.2f), Palette.Darken(Palette.Grey, 0.15f), Ink.Line, false);
        using SKPath cornice = Ink.RoundRect(4, 20, 504, 56, 18);
        Ink.Body(c, cornice, roof);
        using var dentils = new SKPaint { IsAntialias = true, Color = Palette.Darken(roof, 0.3f) };
        for (float x = 30; x < 490; x += 32)
        {
            c.DrawRoundRect(x, 82, 16, 14, 3, 3, dentils);
        }
        using SKPath board = Ink.RoundRect(120, 104, 272, 72, 22);
        Ink.DropShadow(c, board, 4, 6, 3);
        Ink.Body(c, board, sign);
        using SKPath edge = Ink.RoundRect(132, 116, 248, 48, 14);
        Ink.Outline(c, edge, 4, Palette.Lighten(sign, 0.5f));
    }

    private static void Plaster(SKCanvas c, SKColor wall, SKColor roof, SKColor sign) =>
        Facade(c, wall, roof, sign, k =>
        {
            // Lines run from 200 to 456, which keeps them below the sign board, ending at 176, and
            // above the plinth, starting at 464.
            for (float y = 200; y < 470; y += 64)
            {
                ThemeArt.Rect(k, 0, y, 512, 4, Palette.Mix(wall, sign, 0.3f).WithAlpha(0x70));
            }
        });

    private static void Brick(SKCanvas c)
    {
        SKColor brick = Palette.Mix(Palette.Cherry, Palette.Crust, 0.45f);
        Facade(c, brick, Palette.Mix(Palette.Cocoa, Palette.Outline, 0.4f), Palette.Cream, k =>
        {
            var rng = new Rng("buildings_brick");
            for (float y = 64; y < 490; y += 28)
            {
                // Dividing y by the course height gives the row number: 64 / 28 truncates to 2, so
                // the first row is unshifted, 92 gives 3 and shifts by -32, and so on in turn.
                for (float x = ((int)(y / 28) % 2 == 0 ? 0 : -32); x < 512; x += 64)
                {
                    ThemeArt.Rect(k, x, y, 64, 28, Palette.Mix(brick, Palette.Cocoa, rng.Range(0, 0.2f)));
                }
            }
            // The joints use the same origin and 64 x 28 grid as the rectangles above; change
            // these numbers together or the colours will slip out from between the joints.
            ViewArt.Bricks(k, 0, 64, 512, 430, 64, 28, Palette.Lighten(Palette.Grey, 0.4f), 5);
        });
    }

    private static void Clapboard(SKCanvas c)
    {
        SKColor paint = Palette.Lighten(Palette.Sky, 0.1f);
        Facade(c, paint, Palette.Blue, Palette.White, k =>
        {
            for (float y = 96; y < 480; y += 32)
            {
                ThemeArt.Rect(k, 0, y, 512, 8, Palette.Darken(paint, 0.18f));
                ThemeArt.Rect(k, 0, y + 8, 512, 3, Palette.White.WithAlpha(0x80));
            }
            // The white corner boards, at 20 and 464, sit flush with the wall's sides. They come
            // after the clapboards to cover their ends, and the clip trims their full 512 height.
            foreach (float x in new[] { WallX, WallX + WallW - 28 })
            {
                ThemeArt.Rect(k, x, 0, 28, 512, Palette.White);
                ThemeArt.Rect(k, x + 24, 0, 4, 512, Palette.Outline.WithAlpha(0x40));
            }
        });
    }

    private static void Stone(SKCanvas c)
    {
        SKColor stone = Palette.Lighten(ThemeArt.Slate, 0.3f);
        Facade(c, stone, ThemeArt.Slate, Palette.Leaf, k =>
        {
            var rng = new Rng("buildings_stone");
            for (float y = 90; y < 480; y += 48)
            {
                // A row may start and end anywhere outside the wall, since the clip trims it and
                // the piece, unlike the tile, need not wrap. The wall fill from Facade shows as
                // the joints.
                float x = rng.Range(-40, 0);
                while (x < 512)
                {
                    float w = rng.Range(60, 110);
                    SKColor shade = Palette.Mix(stone, rng.Next() < 0.5f ? Palette.Cream : ThemeArt.Slate, rng.Range(0, 0.35f));
                    using SKPath block = Ink.RoundRect(x + 3, y + 3, w - 6, 42, 14);
                    Ink.Fill(k, block, Palette.Lighten(shade, 0.12f), shade);
                    Ink.Outline(k, block, 4, Palette.Darken(stone, 0.35f));
                    x += w;
                }
            }
        });
    }

    // Lilac stucco with a painted vine of flowers along the top and down both sides.
    private static void Painted(SKCanvas c)
    {
        SKColor wall = Palette.Lighten(ThemeArt.Lavender, 0.3f);
        Facade(c, wall, Palette.Purple, Palette.Butter, k =>
        {
            ThemeArt.Speckles(k, new Rng("buildings_painted"), 0, 60, 512, 440, 220, 3, [Palette.White.WithAlpha(0x60), Palette.Darken(wall, 0.08f)]);
            using var vine = new SKPath();
            // Two separate strands in one path, mirrored about x = 256, so each pair of x values
            // adds up to 512. Both start at 470, behind the plinth.
            vine.MoveTo(44, 470);
            vine.CubicTo(30, 380, 60, 300, 44, 200);
            vine.MoveTo(468, 470);
            vine.CubicTo(482, 380, 452, 300, 468, 200);
            Ink.Stroke(k, vine, 6, Palette.Darken(Palette.Leaf, 0.2f));
            SKColor[] petals = [Palette.Strawberry, Palette.Butter, Palette.White];
            int i = 0;
            foreach (float y in new[] { 220f, 290f, 360f, 430f })
            {
                foreach (float x in new[] { 44f, 468f })
                {
                    Motifs.Leaf(k, x + (x < 256 ? 14 : -14), y + 20, 24, Palette.Leaf, x < 256 ? 30 : -30);
                    // The counter runs on across both sides, so with three colours the two flowers
                    // of a row always differ: strawberry and butter at 220, then white and
                    // strawberry at 290.
                    Motifs.Flower(k, x, y, 36, petals[i++ % petals.Length], Palette.Butter, 5);
                }
            }
        });
    }
}
