namespace Sugarcrumb.Platform.UI;

/// <summary>
/// A stretch of text in one style, as the rich text parser produced it. The size is either a
/// factor of the label's font size or, when <see cref="AbsoluteSize"/> is set, a size in layout
/// units; a null <see cref="Color"/> means the label's own colour.
/// </summary>
public readonly record struct TextSpan(string Text, bool Bold = false, float SizeFactor = 1f, float? AbsoluteSize = null, Color? Color = null)
{
    /// <summary>The span's font size for a label of the given size.</summary>
    public float SizeFor(float labelSize) => AbsoluteSize ?? labelSize * SizeFactor;

    /// <summary>True when the two spans would look the same whatever the label.</summary>
    public bool SameStyle(in TextSpan other) =>
        Bold == other.Bold && SizeFactor == other.SizeFactor && AbsoluteSize == other.AbsoluteSize && Color == other.Color;
}
