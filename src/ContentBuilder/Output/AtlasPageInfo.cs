namespace ContentBuilder.Output;

/// <summary>One page image of an atlas: its file (relative to the site), its catalog address and pixel size.</summary>
internal sealed record AtlasPageInfo(string File, string Address, int Width, int Height);
