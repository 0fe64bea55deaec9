namespace ContentBuilder.Sprites;

/// <summary>An atlas: its name (the address before "_1x"), the catalog labels it carries besides its
/// quality, and its sprites in a fixed order.</summary>
internal sealed record AtlasGroup(string Name, IReadOnlyList<string> Labels, IReadOnlyList<SpriteDef> Sprites);
