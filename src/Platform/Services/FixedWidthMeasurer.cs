namespace Sugarcrumb.Platform.Services;

/// <summary>Headless metrics: every character is <see cref="Advance"/> × size wide (bold 10% wider).</summary>
public sealed class FixedWidthMeasurer : ITextMeasurer
{
    public float Advance { get; set; } = 0.5f;
    public float LineSpacing { get; set; } = 1.2f;

    public float MeasureWidth(string text, float fontSize, bool bold) =>
        text.Length * fontSize * Advance * (bold ? 1.1f : 1f);

    public float LineHeight(float fontSize) => fontSize * LineSpacing;
}
