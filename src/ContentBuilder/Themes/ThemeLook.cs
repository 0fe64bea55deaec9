using SkiaSharp;

namespace ContentBuilder.Themes;

/// <summary>One theme of a part of the bakery: its name (the name the game saves and looks sprites up by),
/// the drawing of its piece at the category's size, and for a part the game builds from repeated tiles
/// (the building's front wall) the drawing of that tile at the category's tile size.</summary>
internal sealed record ThemeLook(string Name, Action<SKCanvas> Draw, Action<SKCanvas>? Tile = null);
