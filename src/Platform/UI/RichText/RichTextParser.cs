using System.Collections.Immutable;
using System.Globalization;
using System.Text;

namespace Sugarcrumb.Platform.UI;

/// <summary>
/// Turns label markup into styled spans: &lt;b&gt;, &lt;size=130%&gt; (of the label's size) or
/// &lt;size=40&gt; (layout units), and &lt;color=#RRGGBB[AA]&gt;, nested in any order. Both a real
/// line break and the two characters backslash + n (as authored texts type it) break a line.
/// Anything that is not a well-formed tag, including a closer that does not match the
/// innermost open tag, stays in the text exactly as written; unclosed tags run to the end.
/// </summary>
public static class RichTextParser
{
    public static ImmutableArray<TextSpan> Parse(string? text, bool richText = true)
    {
        if (string.IsNullOrEmpty(text)) return ImmutableArray<TextSpan>.Empty;

        var spans = ImmutableArray.CreateBuilder<TextSpan>();
        var open = new List<OpenTag>();
        var pending = new StringBuilder(text.Length);
        var style = new TextSpan("");
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '<' && richText && TryTag(text, i, open, out var next))
            {
                var changed = StyleOf(open);
                if (!changed.SameStyle(style))
                {
                    Flush(spans, pending, style);
                    style = changed;
                }
                i = next;
                continue;
            }
            if (c == '\\' && i + 1 < text.Length && text[i + 1] == 'n')
            {
                pending.Append('\n');
                i += 2;
                continue;
            }
            // A Windows line ending is one break.
            if (c != '\r' || i + 1 >= text.Length || text[i + 1] != '\n') pending.Append(c);
            i++;
        }
        Flush(spans, pending, style);
        return spans.DrainToImmutable();
    }

    private static void Flush(ImmutableArray<TextSpan>.Builder spans, StringBuilder pending, in TextSpan style)
    {
        if (pending.Length == 0) return;
        var text = pending.ToString();
        pending.Clear();
        // "<b>a</b><b>b</b>" gives one span, not two of the same style.
        if (spans.Count > 0 && spans[^1].SameStyle(style))
            spans[^1] = spans[^1] with { Text = spans[^1].Text + text };
        else
            spans.Add(style with { Text = text });
    }

    /// <summary>The style inside the open tags: bold if any is, the innermost size and colour.</summary>
    private static TextSpan StyleOf(List<OpenTag> open)
    {
        var style = new TextSpan("");
        foreach (var tag in open)
        {
            switch (tag.Name)
            {
                case "b": style = style with { Bold = true }; break;
                case "size": style = style with { SizeFactor = tag.SizeFactor, AbsoluteSize = tag.AbsoluteSize }; break;
                case "color": style = style with { Color = tag.Color }; break;
            }
        }
        return style;
    }

    /// <summary>Applies the tag starting at <paramref name="start"/> if it is well formed; false leaves it as text.</summary>
    private static bool TryTag(string text, int start, List<OpenTag> open, out int next)
    {
        next = start;
        var close = text.IndexOfAny(['<', '>'], start + 1);
        if (close < 0 || text[close] != '>') return false;
        var body = text.AsSpan(start + 1, close - start - 1);
        next = close + 1;

        if (body.Length > 1 && body[0] == '/')
        {
            var name = body[1..];
            if (open.Count == 0 || !name.Equals(open[^1].Name, StringComparison.OrdinalIgnoreCase)) return false;
            open.RemoveAt(open.Count - 1);
            return true;
        }
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            open.Add(new OpenTag("b"));
            return true;
        }
        if (body.StartsWith("size=", StringComparison.OrdinalIgnoreCase) && TryParseSize(body[5..], out var factor, out var absolute))
        {
            open.Add(new OpenTag("size", SizeFactor: factor, AbsoluteSize: absolute));
            return true;
        }
        if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryParseColor(body[6..], out var color))
        {
            open.Add(new OpenTag("color", Color: color));
            return true;
        }
        return false;
    }

    /// <summary>"130%" is a factor of the label's size, "40" a size in layout units; it must be a positive plain number.</summary>
    private static bool TryParseSize(ReadOnlySpan<char> value, out float factor, out float? absolute)
    {
        factor = 1f;
        absolute = null;
        var percent = value.Length > 0 && value[^1] == '%';
        var number = percent ? value[..^1] : value;
        if (!IsPlainNumber(number)) return false;
        var v = float.Parse(number, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture);
        if (!(v > 0f) || !float.IsFinite(v)) return false;
        if (percent) factor = v / 100f;
        else absolute = v;
        return true;
    }

    private static bool IsPlainNumber(ReadOnlySpan<char> s)
    {
        var digits = 0;
        var points = 0;
        foreach (var c in s)
        {
            if (char.IsAsciiDigit(c)) digits++;
            else if (c == '.') points++;
            else return false;
        }
        return digits > 0 && points <= 1;
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if ((value.Length != 7 && value.Length != 9) || value[0] != '#') return false;
        // Checked here because the number parser would also let blanks through.
        foreach (var c in value[1..])
            if (!char.IsAsciiHexDigit(c)) return false;
        return Color.TryParseHex(value.ToString(), out color);
    }

    private readonly record struct OpenTag(string Name, float SizeFactor = 1f, float? AbsoluteSize = null, Color? Color = null);
}
