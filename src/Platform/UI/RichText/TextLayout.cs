using System.Collections.Immutable;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Platform.UI;

/// <summary>
/// Styled spans placed in a rectangle: wrapped, aligned and cut into runs. Immutable, so a
/// label keeps one until its text, settings or metrics change.
/// </summary>
public sealed class TextLayout
{
    private TextLayout(ImmutableArray<TextRun> runs, float width, float height, float fontSize, int lineCount)
    {
        Runs = runs;
        Width = width;
        Height = height;
        FontSize = fontSize;
        LineCount = lineCount;
    }

    public ImmutableArray<TextRun> Runs { get; }

    /// <summary>Width of the widest line.</summary>
    public float Width { get; }

    /// <summary>Height of the block of lines.</summary>
    public float Height { get; }

    /// <summary>The label size the text was laid out at (smaller than asked when best fit shrank it).</summary>
    public float FontSize { get; }

    public int LineCount { get; }

    public static TextLayout Compute(ImmutableArray<TextSpan> spans, in TextLayoutSettings settings, ITextMeasurer measurer)
    {
        if (spans.IsDefaultOrEmpty || !(settings.FontSize > 0f) || !float.IsFinite(settings.FontSize))
            return Nothing(settings.FontSize);

        var builder = new TextLayoutBuilder(spans, settings, measurer);
        if (builder.IsEmpty) return Nothing(settings.FontSize);
        var layout = Create(builder, settings.FontSize);
        if (!settings.AutoSize || Fits(layout, settings)) return layout;

        // Best fit: the largest whole size that fits, never below the minimum.
        var min = Math.Clamp(float.IsFinite(settings.MinFontSize) ? settings.MinFontSize : 1f, 1f, settings.FontSize);
        var best = Create(builder, min);
        var lo = (int)MathF.Ceiling(min);
        var hi = (int)MathF.Ceiling(settings.FontSize) - 1;
        while (lo <= hi)
        {
            var mid = lo + (hi - lo) / 2;
            var trial = Create(builder, mid);
            if (Fits(trial, settings))
            {
                best = trial;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return best;
    }

    private static TextLayout Nothing(float fontSize) => new(ImmutableArray<TextRun>.Empty, 0f, 0f, fontSize, 0);

    private static TextLayout Create(TextLayoutBuilder builder, float fontSize)
    {
        var runs = builder.Build(fontSize, out var width, out var height, out var lines);
        return new TextLayout(runs, width, height, fontSize, lines);
    }

    private static bool Fits(TextLayout layout, in TextLayoutSettings settings) =>
        layout.Width <= settings.Width + TextLayoutBuilder.EPSILON && layout.Height <= settings.Height + TextLayoutBuilder.EPSILON;
}
