/*
 * Checks the positions, sizes and line breaks that TextLayout.Compute gives for parsed markup. Lay
 * supplies defaults for the settings a test does not care about, and parses and lays out in one
 * call. Because the measurer has fixed character widths, the expected numbers can be worked out by
 * hand from character counts. The tests move from wrapping and alignment to line height, merging
 * of runs, best fit and input that shows nothing.
 */
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Platform.Tests.RichText;

/// <summary>
/// Layout maths with the headless metrics: at size 20 a character is 10 wide (11 bold) and a
/// line 24 high.
/// </summary>
public class TextLayoutTests
{
    private static readonly FixedWidthMeasurer Metrics = new();

    private static TextLayout Lay(string markup, float width = 100f, float height = 100f, bool wrap = true,
        TextAnchor alignment = TextAnchor.UpperLeft, float size = 20f, bool bold = false, float lineSpacing = 1f,
        bool autoSize = false, float minFontSize = 10f) =>
        TextLayout.Compute(RichTextParser.Parse(markup),
            new TextLayoutSettings(size, width, height, bold, alignment, wrap, lineSpacing, autoSize, minFontSize), Metrics);

    /// <summary>
    /// Joins runs, not lines: a line with two styles shows up as two pieces, so this matches the
    /// line breaks only when each line has a single style.
    /// </summary>
    private static string Lines(TextLayout layout) => string.Join("/", layout.Runs.Select(r => r.Text));

    /// <summary>
    /// "aaa bbb" is exactly 70 wide, so it fits at 70 and breaks at 69. Spaces at a break or at the
    /// end of the text are dropped, while leading ones stay. A word is cut only if it is wider than
    /// a line: at 45 wide four characters fit, so "abcdefgh" becomes "abcd" and "efgh".
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 75f, "aaa bbb/ccc")]
    [InlineData("aaa bbb ccc", 70f, "aaa bbb/ccc")]
    [InlineData("aaa bbb ccc", 69f, "aaa/bbb/ccc")]
    [InlineData("aaa     bbb", 50f, "aaa/bbb")]
    [InlineData("abcdefghij", 35f, "abc/def/ghi/j")]
    [InlineData("a bcdefgh", 45f, "a/bcde/fgh")]
    [InlineData("abcdefgh ij", 45f, "abcd/efgh/ij")]
    [InlineData("abc", 5f, "a/b/c")]
    [InlineData("  indented text", 200f, "  indented text")]
    [InlineData("one\ntwo three", 200f, "one/two three")]
    [InlineData("trailing   ", 200f, "trailing")]
    public void Wraps_at_spaces_and_cuts_words_longer_than_a_line(string text, float width, string expected)
    {
        Assert.Equal(expected, Lines(Lay(text, width)));
    }

    [Fact]
    public void Words_of_several_styles_wrap_as_one_word()
    {
        // "$<b>12</b>" is 10 + 22 wide and must not be split between its styles.
        var layout = Lay("cost $<b>12</b>", width: 60f);
        // "cost $" alone would fill the 60 units exactly, so breaking between styles would leave
        // "$" on the first line. Both pieces of the word must move down together, and the bold one
        // starts at 10, right after "$".
        Assert.Equal("cost/$/12", Lines(layout));
        Assert.Equal([0f, 24f, 24f], layout.Runs.Select(r => r.Y));
        Assert.Equal(10f, layout.Runs[2].X);
    }

    [Fact]
    public void Without_wrap_lines_overflow_the_rectangle()
    {
        var layout = Lay("aaa bbb ccc", width: 20f, wrap: false, alignment: TextAnchor.UpperCenter);
        Assert.Equal("aaa bbb ccc", Lines(layout));
        Assert.Equal(110f, layout.Width);
        // Centring still applies to a line that is too wide: (20 - 110) / 2 = -45, so it sticks
        // out equally on both sides.
        Assert.Equal(-45f, layout.Runs[0].X);
    }

    /// <summary>
    /// The lines are 20 and 40 wide and are aligned one by one in the 100-wide rectangle: centred
    /// they start at 40 and 30, right-aligned at 80 and 60. Vertically the 48-high block moves as a
    /// whole, to (100 - 48) / 2 = 26 in the middle or 52 at the bottom.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f, 0f, 24f)]
    [InlineData(TextAnchor.UpperCenter, 40f, 0f, 30f, 24f)]
    [InlineData(TextAnchor.MiddleCenter, 40f, 26f, 30f, 50f)]
    [InlineData(TextAnchor.MiddleRight, 80f, 26f, 60f, 50f)]
    [InlineData(TextAnchor.LowerLeft, 0f, 52f, 0f, 76f)]
    [InlineData(TextAnchor.LowerRight, 80f, 52f, 60f, 76f)]
    public void Aligns_each_line_and_the_block(TextAnchor alignment, float x1, float y1, float x2, float y2)
    {
        var layout = Lay("ab\nabcd", alignment: alignment);
        Assert.Equal((x1, y1), (layout.Runs[0].X, layout.Runs[0].Y));
        Assert.Equal((x2, y2), (layout.Runs[1].X, layout.Runs[1].Y));
        Assert.Equal(40f, layout.Width);
        Assert.Equal(48f, layout.Height);
    }

    [Fact]
    public void Empty_lines_keep_their_height()
    {
        var layout = Lay("a\n\nb");
        Assert.Equal(3, layout.LineCount);
        Assert.Equal(72f, layout.Height);
        // The empty line produces no run but still counts as a line, so "b" starts at 48 and not
        // at 24.
        Assert.Equal([0f, 48f], layout.Runs.Select(r => r.Y));
    }

    [Fact]
    public void The_largest_size_sets_the_line_height_and_smaller_runs_share_its_baseline()
    {
        var layout = Lay("a<size=200%>B</size>\nc");
        Assert.Equal(48f + 24f, layout.Height);
        var (a, big, c) = (layout.Runs[0], layout.Runs[1], layout.Runs[2]);
        Assert.Equal((0f, 24f, 10f, 20f), (a.X, a.Y, a.Width, a.Size));
        Assert.Equal((10f, 0f, 20f, 40f), (big.X, big.Y, big.Width, big.Size));
        Assert.Equal(48f, c.Y);
    }

    [Fact]
    public void Line_spacing_scales_each_line_and_centres_the_text_in_it()
    {
        var layout = Lay("a\nb", lineSpacing: 1.5f);
        Assert.Equal(72f, layout.Height);
        // Each line takes 24 * 1.5 = 36. The extra 12 is split above and below the text, giving 6
        // for the first line and 36 + 6 = 42 for the second.
        Assert.Equal([6f, 42f], layout.Runs.Select(r => r.Y));
    }

    [Fact]
    public void Characters_of_one_look_on_a_line_form_one_run()
    {
        // With a bold label the <b> span looks like the rest and joins it.
        var bold = Lay("<b>a</b>b <color=#FF0000>c</color>", bold: true);
        Assert.Equal(["ab ", "c"], bold.Runs.Select(r => r.Text));
        Assert.Equal([true, true], bold.Runs.Select(r => r.Bold));
        Assert.Equal(33f, bold.Runs[0].Width, 3);
        Assert.Equal(Color.Hex("#FF0000"), bold.Runs[1].Color);
        // A null colour means the run has none of its own, which keeps it apart from a run
        // coloured by a tag.
        Assert.Null(bold.Runs[0].Color);

        var plain = Lay("<b>a</b>b");
        Assert.Equal(["a", "b"], plain.Runs.Select(r => r.Text));
    }

    [Theory]
    [InlineData(40f, 1000f, 1000f, 40f, 1)]   // fits already
    [InlineData(40f, 100f, 30f, 22f, 1)]      // largest whole size on one line
    [InlineData(40f, 10f, 10f, 10f, 4)]       // nothing fits: the minimum, overflowing
    public void Best_fit_shrinks_to_the_largest_size_that_fits(float size, float width, float height, float expected, int lines)
    {
        var layout = Lay("aaaa bbbb", width: width, height: height, size: size, autoSize: true);
        Assert.Equal(expected, layout.FontSize);
        Assert.Equal(lines, layout.LineCount);
    }

    [Fact]
    public void Best_fit_scales_sizes_given_in_units_too()
    {
        // The size in units shrinks by the same ratio as the label: 20 to 10 halves it, so 40
        // becomes 20, whose line is exactly 24 high.
        var layout = Lay("a<size=40>b</size>", width: 1000f, height: 24f, size: 20f, autoSize: true, minFontSize: 1f);
        Assert.Equal(10f, layout.FontSize);
        Assert.Equal([10f, 20f], layout.Runs.Select(r => r.Size));
    }

    [Theory]
    [InlineData("")]
    [InlineData("<b></b>")]
    public void Nothing_to_show_lays_out_empty(string text)
    {
        var layout = Lay(text);
        Assert.Empty(layout.Runs);
        // With nothing to show the height is 0, not that of one empty line.
        Assert.Equal((0f, 0f), (layout.Width, layout.Height));
    }

    /// <summary>
    /// NaN is listed apart from zero and negative sizes because comparisons such as "size &lt;= 0"
    /// are false for it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void A_bad_font_size_shows_nothing(float size)
    {
        Assert.Empty(Lay("text", size: size).Runs);
    }
}
