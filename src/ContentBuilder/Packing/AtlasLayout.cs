namespace ContentBuilder.Packing;

/// <summary>An atlas packed at 4x. The same layout divided by 2 and 4 serves 2x and 1x, which is why every
/// size and the padding are multiples of 4.</summary>
internal sealed record AtlasLayout(IReadOnlyList<PackedPage> Pages, IReadOnlyList<PackedSprite> Sprites);
