namespace ContentBuilder.Output;

/// <summary>themes-index.json: every theme the Themes atlas holds, by category in the game's order,
/// "default" first in each.</summary>
internal sealed record ThemeIndexFile(string Atlas, IReadOnlyList<ThemeIndexEntry> Themes);
