/*
 * Feeds 3000 random markup strings to the rich text parser and then passes the resulting spans to
 * the layout. It has no expected output to compare with, so it checks properties instead: marker
 * characters survive in order, the text does not grow, and no span or run is empty. The small
 * helpers at the end filter, normalise or make readable the strings being compared.
 */
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Platform.Tests.RichText;

/// <summary>Random strings glued from tag pieces, good and broken, must never throw or lose text.</summary>
public class RichTextParserPropertyTests
{
    private static readonly string[] Fragments =
    [
        "<b>", "</b>", "<B>", "<size=130%>", "<size=40>", "<size=12.5%>", "</size>", "<color=#42BA32>", "<color=#42ba32ff>", "</color>",
        "<", ">", "</", "<b", "/", "=", "%", "#", "<size=abc%>", "<color=red>", "<size=", "<color=#", "<i>",
        "\\", "\\n", "n", "\n", "\r", " ", "  ",
        "x", "Y", "$1", "!?", "hello", "é",
    ];

    // None of these occur in any tag, so every one of them must come out.
    private const string Markers = "xY$!?é";

    [Fact]
    public void Parser_and_layout_never_throw_and_keep_every_visible_character()
    {
        // The fixed seed repeats the same sequence of inputs and settings, so a failing round can
        // be reproduced. Adding or reordering calls to Next changes the cases that follow.
        var random = new Random(1234);
        var measurer = new FixedWidthMeasurer();
        for (var round = 0; round < 3000; round++)
        {
            var input = string.Concat(Enumerable.Range(0, random.Next(0, 25)).Select(_ => Fragments[random.Next(Fragments.Length)]));

            var spans = RichTextParser.Parse(input);
            var shown = string.Concat(spans.Select(s => s.Text));
            Assert.True(Only(shown, Markers) == Only(input, Markers), $"lost text parsing {Escape(input)}");
            Assert.True(shown.Length <= input.Length, Escape(input));
            Assert.DoesNotContain(spans, s => s.Text.Length == 0);
            // Without an opening bracket there can be no tag, so line breaks are the only thing
            // the parser may change.
            if (!input.Contains('<')) Assert.Equal(Plain(input), shown);
            Assert.Equal(Plain(input), string.Concat(RichTextParser.Parse(input, richText: false).Select(s => s.Text)));

            var settings = new TextLayoutSettings(20f, random.Next(0, 120), 50f, Wrap: random.Next(2) == 0, AutoSize: random.Next(4) == 0);
            var layout = TextLayout.Compute(spans, settings, measurer);
            var drawn = string.Concat(layout.Runs.Select(r => r.Text));
            Assert.True(Only(drawn, Markers) == Only(input, Markers), $"lost text laying out {Escape(input)}");
            Assert.All(layout.Runs, r => Assert.True(r.Text.Length > 0 && !r.Text.Contains('\n')));
        }
    }

    private static string Only(string s, string keep) => string.Concat(s.Where(keep.Contains));

    /// <summary>
    /// The order matters: a carriage return followed by a typed backslash-n keeps its carriage
    /// return, because the Windows pair has already been replaced by then.
    /// </summary>
    private static string Plain(string s) => s.Replace("\r\n", "\n").Replace("\\n", "\n");

    private static string Escape(string s) => s.Replace("\n", "⏎").Replace("\r", "␍");
}
