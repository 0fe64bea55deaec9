using ContentBuilder.Sprites;
using SkiaSharp;

namespace ContentBuilder.Themes;

/// <summary>One of the eight themed parts of the bakery: its name as the game's category calls it
/// (<c>Walls</c>, <c>CounterTops</c>...), the size, 9-slice border and pivot every theme's piece shares, the
/// part of the piece its swatch shows, and its themes in display order ("default" first). A part whose
/// looks have tiles gives the tiles' size.</summary>
internal sealed record ThemeCategory(string Name, int Width, int Height, SliceBorder Border, float PivotY, SKRect SwatchView, IReadOnlyList<ThemeLook> Looks)
{
    public int TileWidth { get; init; }
    public int TileHeight { get; init; }

    /// <summary>The lower-case category word every sprite name of the part starts with.</summary>
    public string Prefix => Name.ToLowerInvariant();

    public string PieceName(ThemeLook look) => Prefix + "_" + look.Name;

    public string SwatchName(ThemeLook look) => Prefix + "_" + look.Name + "_swatch";

    public string TileName(ThemeLook look) => Prefix + "_" + look.Name + "_tile";
}
