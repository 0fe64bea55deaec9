using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Cuts a name short for a one-line label, so a list of names keeps one size instead of each
/// long one shrinking on its own row; or sizes a label so that no word of a name is cut.
/// </summary>
public static class TextCut
{
    public const string ELLIPSIS = "...";

    /// <summary>
    /// The text as a single-line label shows it: whole when it fits at the label's smallest size,
    /// else its longest start that fits with <see cref="ELLIPSIS"/> after it.
    /// </summary>
    public static string Fit(string text, Text label, ITextMeasurer measurer)
    {
        var width = label.Transform.Size.X;
        var size = label.autoSize ? MathF.Min(label.minFontSize, label.fontSize) : label.fontSize;
        if (measurer.MeasureWidth(text, size, label.bold) <= width) return text;
        for (var length = text.Length - 1; length > 0; length--)
        {
            var cut = text[..length].TrimEnd() + ELLIPSIS;
            if (measurer.MeasureWidth(cut, size, label.bold) <= width) return cut;
        }
        return ELLIPSIS;
    }

    /// <summary>
    /// The largest size up to <paramref name="size"/> at which every word of the text fits a line
    /// of the label whole (a hyphenated name is one word), so wrapping moves words to the next line
    /// rather than cutting one; never below the label's smallest size.
    /// </summary>
    public static float WholeWords(string text, Text label, ITextMeasurer measurer, float size)
    {
        var width = label.Transform.Size.X;
        var widest = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            if (measurer.MeasureWidth(word, size, label.bold) > measurer.MeasureWidth(widest, size, label.bold)) widest = word;
        while (size > label.minFontSize && measurer.MeasureWidth(widest, size, label.bold) > width) size = MathF.Max(label.minFontSize, size - 1);
        return size;
    }
}
