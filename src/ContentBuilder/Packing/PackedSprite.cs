using ContentBuilder.Sprites;

namespace ContentBuilder.Packing;

/// <summary>Where a sprite sits: page index and top-left corner in 4x pixels.</summary>
internal sealed record PackedSprite(SpriteDef Sprite, int Page, int X, int Y);
