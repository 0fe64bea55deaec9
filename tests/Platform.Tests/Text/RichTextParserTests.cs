/*
 * Pins down what the markup parser accepts, what it leaves as literal text and how nested styles
 * combine. The main table runs a string through RichTextParser.Parse and compares the spans,
 * written out by SpanFormat.Describe, with a compact expected string. The remaining tests cover
 * what that table does not reach: parsing with rich text off, null input, and turning a span's
 * size into units for a given label size.
 */
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Platform.Tests.RichText;

public class RichTextParserTests
{
    /// <summary>
    /// In the expected column a bar separates spans and braces hold a span's style, with "u" for a
    /// size in units and "%" for one relative to the label. A bar shows up only where the style
    /// changes, so adjacent spans of equal style must already be merged by the parser. For
    /// "&lt;b&gt;&lt;size=50%&gt;x&lt;/b&gt;&lt;/size&gt;y" the innermost open tag is the size, so
    /// the bold closer does not match and stays as text. The size closer then matches, and "y" is
    /// still bold because the bold tag was never closed.
    /// </summary>
    [Theory]
    // Plain text and each tag.
    [InlineData("", "")]
    [InlineData("Hello", "Hello")]
    [InlineData("<b>Hi</b> there", "{b}Hi| there")]
    [InlineData("<B>Hi</B>", "{b}Hi")]
    [InlineData("<size=130%>Big</size>", "{130%}Big")]
    [InlineData("<size=40>Big</size>", "{40u}Big")]
    [InlineData("<size=12.5%>tiny</size>", "{12.5%}tiny")]
    [InlineData("<color=#42BA32>go</color>", "{#42BA32}go")]
    [InlineData("<color=#42ba3280>half</color>", "{#42BA3280}half")]
    [InlineData("<color=#42BA32><size=130%>$1.25</size></color>", "{130%,#42BA32}$1.25")]
    // Nesting: bold if any, the innermost size and colour win.
    [InlineData("a<b>b<size=50%>c<color=#FF0000>d</color>e</size>f</b>g", "a|{b}b|{b,50%}c|{b,50%,#FF0000}d|{b,50%}e|{b}f|g")]
    [InlineData("<size=200%><size=50%>x</size>y</size>", "{50%}x|{200%}y")]
    [InlineData("<size=200%><size=20>x</size>y</size>", "{20u}x|{200%}y")]
    [InlineData("<color=#FF0000>r<color=#0000FF>b</color>r</color>", "{#FF0000}r|{#0000FF}b|{#FF0000}r")]
    // Same style next to itself is one span; empty tags leave nothing.
    [InlineData("<b>a</b><b>b</b>", "{b}ab")]
    [InlineData("<b></b>x<size=50%></size>", "x")]
    // Unclosed tags run to the end.
    [InlineData("<b>all <color=#000000>of it", "{b}all |{b,#000000}of it")]
    // Unknown tags stay as written.
    [InlineData("<i>x</i>", "<i>x</i>")]
    [InlineData("<sprite=3>", "<sprite=3>")]
    [InlineData("<>x</>", "<>x</>")]
    [InlineData("3 < 4 > 2", "3 < 4 > 2")]
    // Malformed values stay as written.
    [InlineData("<size=abc%>x</size>", "<size=abc%>x</size>")]
    [InlineData("<size=>x", "<size=>x")]
    [InlineData("<size=%>x", "<size=%>x")]
    [InlineData("<size=0%>x", "<size=0%>x")]
    [InlineData("<size=-5>x", "<size=-5>x")]
    [InlineData("<size=1e3>x", "<size=1e3>x")]
    [InlineData("<size=1.2.3%>x", "<size=1.2.3%>x")]
    [InlineData("<size = 50%>x", "<size = 50%>x")]
    [InlineData("<color=red>x</color>", "<color=red>x</color>")]
    [InlineData("<color=#12345>x", "<color=#12345>x")]
    [InlineData("<color=#GG0000>x", "<color=#GG0000>x")]
    [InlineData("<color=# 12345>x", "<color=# 12345>x")]
    [InlineData("<color=42BA32>x", "<color=42BA32>x")]
    // Broken brackets and stray or mismatched closers stay as written.
    [InlineData("<b", "<b")]
    [InlineData("<b x", "<b x")]
    [InlineData("a<", "a<")]
    [InlineData("<b<b>>x", "<b|{b}>x")]
    [InlineData("a</b>b", "a</b>b")]
    [InlineData("<b>a</size>b", "{b}a</size>b")]
    [InlineData("<b><size=50%>x</b></size>y", "{b,50%}x</b>|{b}y")]
    // Line breaks: the character, as typed in authored texts, and Windows endings.
    [InlineData("a\nb", "a\nb")]
    [InlineData("a\\nb", "a\nb")]
    [InlineData("a\r\nb", "a\nb")]
    [InlineData("<b>a\\nb</b>", "{b}a\nb")]
    [InlineData("a\\", "a\\")]
    [InlineData("\\\\n", "\\\n")]
    public void Parses(string markup, string expected)
    {
        Assert.Equal(expected, SpanFormat.Describe(RichTextParser.Parse(markup)));
    }

    /// <summary>
    /// The doubled backslash puts two typed characters into the input, and they become a line break
    /// even with tags switched off. The expected string has no bar or brace, so the result is one
    /// unstyled span.
    /// </summary>
    [Fact]
    public void Without_rich_text_tags_are_shown_but_line_breaks_still_break()
    {
        var spans = RichTextParser.Parse("<b>$1</b>\\n<size=50%>", richText: false);
        Assert.Equal("<b>$1</b>\n<size=50%>", SpanFormat.Describe(spans));
    }

    [Fact]
    public void Null_text_is_empty()
    {
        // Null must give an empty result and not an exception.
        Assert.Empty(RichTextParser.Parse(null));
    }

    /// <summary>
    /// The 130% span gives 20 * 1.3 = 26 and 50 * 1.3 = 65, compared to three decimals because 1.3
    /// has no exact float value. The span of 30 units ignores the label size, so it is compared
    /// exactly.
    /// </summary>
    [Theory]
    [InlineData(20f, 26f)]
    [InlineData(50f, 65f)]
    public void Relative_sizes_follow_the_label_and_absolute_ones_do_not(float label, float expected)
    {
        var spans = RichTextParser.Parse("<size=130%>a</size><size=30>b</size>");
        Assert.Equal(expected, spans[0].SizeFor(label), 3);
        Assert.Equal(30f, spans[1].SizeFor(label));
    }
}
