namespace ContentBuilder.Output;

/// <summary>A sprite's rectangle on its page (pixels, origin top-left), pivot (0..1 from bottom-left),
/// pixels per unit and 9-slice border (pixels: left, bottom, right, top).</summary>
internal sealed record AtlasSpriteInfo(string Name, int Page, int X, int Y, int Width, int Height,
    float PivotX, float PivotY, float PixelsPerUnit, IReadOnlyList<int> Border);
