using System.Collections.Immutable;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Platform.UI;

/// <summary>
/// Does the work of <see cref="TextLayout"/>: breaks the spans' text into lines and lines into
/// runs at a given label size. The text is handled as one string with the span of each character,
/// so lines and runs are plain index ranges.
/// </summary>
internal sealed class TextLayoutBuilder
{
    /// <summary>Slack for float rounding when asking whether something fits.</summary>
    public const float EPSILON = 0.001f;

    private readonly ImmutableArray<TextSpan> spans;
    private readonly TextLayoutSettings settings;
    private readonly ITextMeasurer measurer;
    private readonly string chars;
    private readonly int[] spanOf;
    private readonly float[] sizes;
    private readonly bool[] bolds;
    private readonly List<Line> lines = new();
    private readonly List<TextRun> lineRuns = new();

    public TextLayoutBuilder(ImmutableArray<TextSpan> spans, in TextLayoutSettings settings, ITextMeasurer measurer)
    {
        this.spans = spans;
        this.settings = settings;
        this.measurer = measurer;
        var all = new System.Text.StringBuilder();
        var owners = new List<int>();
        for (var s = 0; s < spans.Length; s++)
        {
            all.Append(spans[s].Text);
            for (var k = 0; k < spans[s].Text.Length; k++) owners.Add(s);
        }
        chars = all.ToString();
        spanOf = owners.ToArray();
        sizes = new float[spans.Length];
        bolds = new bool[spans.Length];
        for (var s = 0; s < spans.Length; s++) bolds[s] = settings.Bold || spans[s].Bold;
    }

    public bool IsEmpty => chars.Length == 0;

    public ImmutableArray<TextRun> Build(float fontSize, out float width, out float height, out int lineCount)
    {
        // Best fit scales every size alike, sizes given in units included.
        var scale = fontSize / settings.FontSize;
        for (var s = 0; s < spans.Length; s++) sizes[s] = spans[s].SizeFor(settings.FontSize) * scale;

        BreakLines();
        var h = Math.Clamp((int)settings.Alignment % 3 * 0.5f, 0f, 1f);
        var v = Math.Clamp((int)settings.Alignment / 3 * 0.5f, 0f, 1f);
        var spacing = float.IsFinite(settings.LineSpacing) ? settings.LineSpacing : 1f;

        height = 0f;
        foreach (var line in lines) height += measurer.LineHeight(MaxSize(line)) * spacing;

        var runs = ImmutableArray.CreateBuilder<TextRun>();
        var top = (settings.Height - height) * v;
        width = 0f;
        foreach (var line in lines)
        {
            var maxSize = MaxSize(line);
            var natural = measurer.LineHeight(maxSize);
            var box = natural * spacing;
            var lineWidth = CutRuns(line);
            width = MathF.Max(width, lineWidth);
            var left = (settings.Width - lineWidth) * h;
            // Smaller runs sit on the tallest one's baseline; extra line spacing goes half above, half below.
            var baseline = top + (box - natural) * 0.5f + natural;
            foreach (var run in lineRuns)
                runs.Add(run with { X = left + run.X, Y = baseline - measurer.LineHeight(run.Size) });
            top += box;
        }
        lineCount = lines.Count;
        return runs.DrainToImmutable();
    }

    private void BreakLines()
    {
        lines.Clear();
        var max = settings.Wrap && settings.Width > 0f ? settings.Width : float.PositiveInfinity;
        var start = 0;
        while (true)
        {
            var end = chars.IndexOf('\n', start);
            if (end < 0) end = chars.Length;
            BreakParagraph(start, end, max);
            if (end == chars.Length) break;
            start = end + 1;
        }
    }

    /// <summary>
    /// Greedy wrapping of one paragraph: words move to the next line when they do not fit, a
    /// word wider than a whole line is cut between characters. Spaces at a wrap are dropped,
    /// leading spaces of a paragraph kept as indentation.
    /// </summary>
    private void BreakParagraph(int start, int end, float max)
    {
        var lineStart = start;
        var contentEnd = start;
        var width = 0f;
        var hasContent = false;
        var i = start;
        while (true)
        {
            var gapStart = i;
            while (i < end && chars[i] == ' ') i++;
            var wordStart = i;
            while (i < end && chars[i] != ' ') i++;
            if (wordStart == i) break;

            var gap = Measure(gapStart, wordStart);
            var word = Measure(wordStart, i);
            if (hasContent && width + gap + word > max + EPSILON)
            {
                lines.Add(new Line(lineStart, contentEnd, end));
                lineStart = wordStart;
                width = gap = 0f;
                hasContent = false;
            }
            if (width + gap + word <= max + EPSILON)
            {
                width += gap + word;
                contentEnd = i;
                hasContent = true;
                continue;
            }

            width += gap;
            for (var k = wordStart; k < i; k++)
            {
                var w = Measure(k, k + 1);
                if (hasContent && width + w > max + EPSILON)
                {
                    lines.Add(new Line(lineStart, contentEnd, end));
                    lineStart = k;
                    width = 0f;
                }
                width += w;
                contentEnd = k + 1;
                hasContent = true;
            }
        }
        lines.Add(new Line(lineStart, hasContent ? contentEnd : lineStart, end));
    }

    /// <summary>Fills <see cref="lineRuns"/> with the line's runs placed from x = 0 and returns the line's width.</summary>
    private float CutRuns(Line line)
    {
        lineRuns.Clear();
        var x = 0f;
        var k = line.Start;
        while (k < line.End)
        {
            var first = spanOf[k];
            var runEnd = k + 1;
            while (runEnd < line.End && SameLook(first, spanOf[runEnd])) runEnd++;
            var text = chars.Substring(k, runEnd - k);
            var w = measurer.MeasureWidth(text, sizes[first], bolds[first], settings.Display);
            lineRuns.Add(new TextRun(text, x, 0f, w, sizes[first], bolds[first], spans[first].Color, settings.Display));
            x += w;
            k = runEnd;
        }
        return x;
    }

    private bool SameLook(int a, int b) =>
        a == b || (sizes[a] == sizes[b] && bolds[a] == bolds[b] && spans[a].Color == spans[b].Color);

    /// <summary>The tallest size on the line; an empty line takes the size its break was written in.</summary>
    private float MaxSize(Line line)
    {
        if (line.Start == line.End)
        {
            var at = Math.Min(line.Break, chars.Length - 1);
            return sizes[spanOf[at]];
        }
        var max = 0f;
        for (var k = line.Start; k < line.End; k++) max = MathF.Max(max, sizes[spanOf[k]]);
        return max;
    }

    /// <summary>Width of a range of characters that may cross spans.</summary>
    private float Measure(int start, int end)
    {
        var total = 0f;
        while (start < end)
        {
            var span = spanOf[start];
            var pieceEnd = start + 1;
            while (pieceEnd < end && spanOf[pieceEnd] == span) pieceEnd++;
            total += measurer.MeasureWidth(chars.Substring(start, pieceEnd - start), sizes[span], bolds[span], settings.Display);
            start = pieceEnd;
        }
        return total;
    }

    /// <param name="Break">Index of the line break ending the paragraph (the text's length for the last one).</param>
    private readonly record struct Line(int Start, int End, int Break);
}
