using SkiaSharp;

namespace ContentBuilder.Themes;

/// <summary>One theme of a part of the bakery: its name (the name the game saves and looks sprites up by)
/// and the drawing of its piece at the category's size.</summary>
internal sealed record ThemeLook(string Name, Action<SKCanvas> Draw);
