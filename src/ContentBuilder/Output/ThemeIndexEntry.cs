namespace ContentBuilder.Output;

/// <summary>One theme in themes-index.json: its name (what the game saves as the part's choice), its
/// category (<c>Walls</c> ... <c>Buildings</c>), the names of its piece and its swatch in the Themes atlas, and
/// of its tile for a part built from tiles (null otherwise).</summary>
internal sealed record ThemeIndexEntry(string Name, string Category, string Sprite, string Swatch, string? Tile);
