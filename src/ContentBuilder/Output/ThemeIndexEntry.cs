namespace ContentBuilder.Output;

/// <summary>One theme in themes-index.json: its name (what the game saves as the part's choice), its
/// category (<c>Walls</c> ... <c>Buildings</c>), and the names of its piece and its swatch in the Themes atlas.</summary>
internal sealed record ThemeIndexEntry(string Name, string Category, string Sprite, string Swatch);
