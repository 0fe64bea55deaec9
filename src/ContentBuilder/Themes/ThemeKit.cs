using ContentBuilder.Drawing;
using ContentBuilder.Output;
using ContentBuilder.Sprites;
using SkiaSharp;

namespace ContentBuilder.Themes;

/// <summary>The Themes atlas: for each of the eight themed parts of the bakery, in the game's category
/// order, every theme's piece ("walls_damask") and its swatch for the customise lists
/// ("walls_damask_swatch"), piece first, then the tile of a part built from tiles ("buildings_brick_tile").</summary>
internal static class ThemeKit
{
    public const string Atlas = "Themes";
    public const int SwatchSize = 160;

    private const float SwatchInset = 10, SwatchRadius = 32;

    public static IReadOnlyList<ThemeCategory> Categories { get; } =
    [
        WallArt.Category, LightArt.Category, CounterTopArt.Category, FrontPanelArt.Category,
        DoorArt.Category, AwningArt.Category, WindowArt.Category, BuildingArt.Category,
    ];

    public static IReadOnlyList<SpriteDef> Sprites()
    {
        var list = new List<SpriteDef>();
        foreach (ThemeCategory cat in Categories)
        {
            foreach (ThemeLook look in cat.Looks)
            {
                list.Add(new SpriteDef(cat.PieceName(look), Atlas, cat.Width, cat.Height, look.Draw)
                {
                    Border = cat.Border,
                    PivotY = cat.PivotY,
                    Params = "theme",
                });
                list.Add(new SpriteDef(cat.SwatchName(look), Atlas, SwatchSize, SwatchSize, c => Swatch(c, cat, look)) { Params = "theme swatch" });
                if (look.Tile is { } tile)
                {
                    list.Add(new SpriteDef(cat.TileName(look), Atlas, cat.TileWidth, cat.TileHeight, tile) { Params = "theme tile" });
                }
            }
        }
        return list;
    }

    /// <summary>The index of the themes whose piece and swatch are both among <paramref name="drawn"/>
    /// (all of them in a full build, fewer with --only).</summary>
    public static ThemeIndexFile Index(IReadOnlySet<string> drawn) => new(Atlas,
        Categories.SelectMany(cat => cat.Looks
                .Where(look => drawn.Contains(cat.PieceName(look)) && drawn.Contains(cat.SwatchName(look)) && (look.Tile == null || drawn.Contains(cat.TileName(look))))
                .Select(look => new ThemeIndexEntry(look.Name, cat.Name, cat.PieceName(look), cat.SwatchName(look), look.Tile == null ? null : cat.TileName(look))))
            .ToList());

    // A rounded tile with the category's view of the piece scaled to fill it, over a soft backdrop, with a
    // cocoa rim: the same drawing as the piece, so a swatch always matches what the player gets.
    private static void Swatch(SKCanvas c, ThemeCategory cat, ThemeLook look)
    {
        float inner = SwatchSize - 2 * SwatchInset;
        using SKPath tile = Ink.RoundRect(SwatchInset, SwatchInset, inner, inner, SwatchRadius);
        Ink.DropShadow(c, tile, 0, 5, 3);
        Ink.Fill(c, tile, Palette.Lighten(Palette.Sky, 0.7f), Palette.Lighten(Palette.Sky, 0.35f));
        c.Save();
        c.ClipPath(tile, SKClipOperation.Intersect, true);
        SKRect view = cat.SwatchView;
        float scale = MathF.Max(inner / view.Width, inner / view.Height);
        c.Translate(SwatchSize / 2f, SwatchSize / 2f);
        c.Scale(scale);
        c.Translate(-view.MidX, -view.MidY);
        look.Draw(c);
        c.Restore();
        Ink.Highlight(c, tile, 0.5f);
        Ink.Outline(c, tile, 10);
    }
}
