using SkiaSharp;

namespace ContentBuilder.Packs;

/// <summary>How one pack dresses its shop window and HUD: its main and accent colours, its token's metal
/// and emblem (drawn at a centre and a size) and the picture of its attraction for the feature rows.</summary>
internal sealed record PackShopStyle(
    SKColor Main,
    SKColor Accent,
    SKColor TokenMetal,
    Action<SKCanvas, float, float, float> Emblem,
    Action<SKCanvas, float, float, float> Attraction);
