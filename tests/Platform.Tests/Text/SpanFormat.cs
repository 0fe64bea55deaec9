/*
 * Turns parsed spans into one string for comparison. Style parts come in a fixed order of bold,
 * size and colour, and a span without any is written as its bare text.
 */
using System.Collections.Immutable;
using System.Globalization;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Platform.Tests.RichText;

/// <summary>Writes spans compactly so parser cases fit in one table row: "plain|{b,130%,#42BA32}styled".</summary>
internal static class SpanFormat
{
    public static string Describe(ImmutableArray<TextSpan> spans) => string.Join("|", spans.Select(Describe));

    private static string Describe(TextSpan span)
    {
        var style = new List<string>();
        if (span.Bold) style.Add("b");
        // A size in units takes precedence over the factor. A factor of exactly 1 is left out, so
        // such a span reads as plain.
        if (span.AbsoluteSize is { } units) style.Add(units.ToString(CultureInfo.InvariantCulture) + "u");
        else if (span.SizeFactor != 1f) style.Add((span.SizeFactor * 100f).ToString("0.###", CultureInfo.InvariantCulture) + "%");
        if (span.Color is { } c) style.Add(Hex(c));
        return style.Count == 0 ? span.Text : "{" + string.Join(",", style) + "}" + span.Text;
    }

    private static string Hex(Color c)
    {
        static int B(float v) => (int)MathF.Round(v * 255f);
        var hex = $"#{B(c.r):X2}{B(c.g):X2}{B(c.b):X2}";
        // Alpha is written only when it is not fully opaque: 128 of 255 gives a trailing "80".
        return B(c.a) == 255 ? hex : hex + $"{B(c.a):X2}";
    }
}
