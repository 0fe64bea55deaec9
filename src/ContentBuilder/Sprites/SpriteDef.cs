using SkiaSharp;

namespace ContentBuilder.Sprites;

/// <summary>One sprite as vectors: its name, the atlas it goes in, its size in 4x pixels (a multiple of 4
/// so every quality lands on whole pixels), its 9-slice border and pivot, and the drawing itself.
/// <see cref="Params"/> is what the drawing depends on besides the code; it feeds the rebuild check.</summary>
internal sealed record SpriteDef(string Name, string Atlas, int Width, int Height, Action<SKCanvas> Draw)
{
    public SliceBorder Border { get; init; } = SliceBorder.None;
    public float PivotX { get; init; } = 0.5f;
    public float PivotY { get; init; } = 0.5f;
    public string Params { get; init; } = "";
}
