/*
 * Checks how a Text component turns its string into draw items. A test builds a headless runtime
 * with one label, changes the label, steps a frame so that the draw list is filled, then looks up
 * runs by their exact text or compares the Layout object from before and after. The preferred-size
 * test reads its values straight from the label and needs no frame.
 */
using System.Numerics;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Platform.Tests.RichText;

public class TextComponentTests
{
    /// <summary>
    /// The corner at (100, 200) and the font size of 20 are the base of the positions asserted
    /// below, and UpperLeft makes the first run start exactly on that corner. No frame has been
    /// stepped on return, so a test can still change the label before its first layout.
    /// </summary>
    private static (Runtime rt, Text label) Label(string text, float width = 300f, float height = 100f, ITextMeasurer? measurer = null)
    {
        var rt = new Runtime(measurer != null ? new RuntimeServices { TextMeasurer = measurer } : null);
        var o = rt.ActiveScene.Create("label");
        o.Transform.Place(Vector2.Zero, new Vector2(100f, 200f), new Vector2(width, height));
        var label = o.AddComponent<Text>();
        label.text = text;
        label.fontSize = 20f;
        label.alignment = TextAnchor.UpperLeft;
        return (rt, label);
    }

    /// <summary>
    /// Matches a whole run, spaces included: "Total: " is found but "Total:" is not. On a miss it
    /// throws with the texts that were drawn, so the failure shows how the string was split.
    /// </summary>
    private static DrawItem Run(Runtime rt, string text)
    {
        foreach (var item in rt.DrawList.Items)
            if (item.kind == DrawKind.Text && item.text == text) return item;
        throw new Xunit.Sdk.XunitException($"no run \"{text}\" in [{string.Join(", ", rt.DrawList.Texts)}]");
    }

    [Fact]
    public void Draws_its_runs_in_their_styles_where_the_layout_puts_them()
    {
        var (rt, label) = Label("Total: <color=#42BA32><b>$1.25</b></color>");
        rt.Step(0.016f);

        Assert.True(rt.DrawList.ContainsText("Total: $1.25"));
        Assert.False(rt.DrawList.ContainsText("<color"));
        var total = Run(rt, "Total: ");
        var money = Run(rt, "$1.25");
        Assert.Equal((false, Color.black), (total.bold, total.color));
        Assert.Equal((true, Color.Hex("#42BA32")), (money.bold, money.color));
        // The label is placed in canvas units while draw items carry scaled ones, so the expected
        // positions and font size are multiplied by the canvas scale.
        var scale = rt.CanvasScale;
        Assert.Equal(new Vector2(100f, 200f) * scale, total.position);
        // "Total: " is 7 characters at 10 units each, so the second run starts at 100 + 70 = 170.
        Assert.Equal(new Vector2(170f, 200f) * scale, money.position);
        Assert.Equal(20f * scale, money.fontSize);
    }

    /// <summary>Body text 10 units a character, the display face 20.</summary>
    private sealed class WideDisplayMeasurer : ITextMeasurer
    {
        public float MeasureWidth(string text, float fontSize, bool bold) => text.Length * 10f;
        public float MeasureWidth(string text, float fontSize, bool bold, bool display) => text.Length * (display ? 20f : 10f);
        public float LineHeight(float fontSize) => fontSize;
    }

    [Fact]
    public void A_display_label_lays_out_and_draws_every_run_in_the_display_face()
    {
        // "Level " has 6 characters, so "up" starts at 100 + 120 = 220 in the display face; body
        // widths would put it at 160.
        var (rt, label) = Label("Level <b>up</b>", measurer: new WideDisplayMeasurer());
        label.display = true;
        rt.Step(0.016f);

        var level = Run(rt, "Level ");
        var up = Run(rt, "up");
        Assert.True(level.display && up.display);
        // Placed by the display face's widths, not the body's.
        Assert.Equal((100f + 6 * 20f) * rt.CanvasScale, up.position.X, 3);
    }

    [Fact]
    public void Coloured_words_fade_with_their_label()
    {
        var (rt, label) = Label("a<color=#42BA32>b</color>");
        // The tag names a colour without an alpha, so the 0.5 found on "b" can come only from the
        // label.
        label.color = Color.black.WithAlpha(0.5f);
        rt.Step(0.016f);
        Assert.Equal(0.5f, Run(rt, "b").color.a);
    }

    [Fact]
    public void Raw_text_is_shown_as_typed()
    {
        var (rt, label) = Label("<b>1</b>");
        label.richText = false;
        rt.Step(0.016f);
        Assert.Equal(["<b>1</b>"], rt.DrawList.Texts);
    }

    [Fact]
    public void Null_text_draws_nothing()
    {
        var (rt, label) = Label("x");
        label.text = null!;
        rt.Step(0.016f);
        Assert.Empty(rt.DrawList.Texts);
    }

    [Fact]
    public void An_unchanged_label_keeps_its_layout_and_a_new_colour_does_not_lay_out_again()
    {
        var (rt, label) = Label("<b>keep</b> me");
        rt.Step(0.016f);
        var first = label.Layout;
        // Colour is applied when drawing, so the same Layout object must survive the change. " me"
        // lies outside the tag and has no colour of its own, so it shows the new one.
        label.color = Color.white;
        rt.Step(0.016f);
        Assert.Same(first, label.Layout);
        Assert.Equal(Color.white, Run(rt, " me").color);
    }

    [Theory]
    [InlineData("text")]
    [InlineData("fontSize")]
    [InlineData("bold")]
    [InlineData("display")]
    [InlineData("alignment")]
    [InlineData("wrap")]
    [InlineData("richText")]
    [InlineData("lineSpacing")]
    [InlineData("autoSize")]
    [InlineData("minFontSize")]
    [InlineData("rect")]
    public void Changing_what_the_layout_depends_on_lays_out_again(string change)
    {
        // The text is 23 characters, about 230 units at size 20, so it has to wrap in a box 120
        // wide and overflows the height of 20.
        var (rt, label) = Label("some words to wrap here", width: 120f, height: 20f);
        label.minFontSize = 15f;
        rt.Step(0.016f);
        var first = label.Layout;
        switch (change)
        {
            case "text": label.text = "other"; break;
            case "fontSize": label.fontSize = 30f; break;
            case "bold": label.bold = true; break;
            case "display": label.display = true; break;
            case "alignment": label.alignment = TextAnchor.LowerRight; break;
            case "wrap": label.wrap = false; break;
            case "richText": label.richText = false; break;
            case "lineSpacing": label.lineSpacing = 2f; break;
            case "autoSize": label.autoSize = true; break;
            // Turning autoSize on causes a new layout by itself, so the baseline is taken again
            // after a frame; otherwise the test would pass without minFontSize having any effect.
            case "minFontSize": label.autoSize = true; rt.Step(0.016f); first = label.Layout; label.minFontSize = 5f; break;
            case "rect": label.Transform.sizeDelta = new Vector2(200f, 20f); break;
        }
        rt.Step(0.016f);
        Assert.NotSame(first, label.Layout);
    }

    [Fact]
    public void Preferred_sizes_are_the_unwrapped_width_and_the_wrapped_height()
    {
        var (_, label) = Label("aaa bbb ccc\nd", width: 75f, height: 10f);
        label.autoSize = true;
        // The longest line as typed, "aaa bbb ccc", is 11 characters at 10 units. The box width of
        // 75 plays no part, nor does autoSize shrink the result to the height of 10.
        Assert.Equal(110f, label.preferredWidth);
        // At width 75 "aaa bbb" (70) fits but "ccc" wraps, and "d" follows the line break: 3 lines
        // of 24 units.
        Assert.Equal(72f, label.preferredHeight);
        label.Transform.sizeDelta = new Vector2(200f, 10f);
        // At width 200 the first line no longer wraps, leaving 2 lines of 24.
        Assert.Equal(48f, label.preferredHeight);
        Assert.Equal((110f, 48f), (LayoutUtility.GetPreferredSize(label.SceneObject, 0), LayoutUtility.GetPreferredSize(label.SceneObject, 1)));
    }
}
