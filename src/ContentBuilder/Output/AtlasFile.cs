namespace ContentBuilder.Output;

/// <summary>The atlas description written next to its page images (see the README for the format).</summary>
internal sealed record AtlasFile(string Name, string Quality, float PixelsPerUnit, IReadOnlyList<AtlasPageInfo> Pages, IReadOnlyList<AtlasSpriteInfo> Sprites);
