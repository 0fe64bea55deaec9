using System.Collections.Immutable;
using System.Numerics;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Platform.UI;

/// <summary>
/// A text label, laid out in its rectangle with the runtime's font metrics. With
/// <see cref="richText"/> the text may use &lt;b&gt;, &lt;size&gt; and &lt;color&gt; tags (see
/// <see cref="RichTextParser"/>). Text past the rectangle is still drawn.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    public string text = "";
    public float fontSize = 32f;
    public bool bold;

    /// <summary>Set in the display face: titles of screens and popups, big numbers.</summary>
    public bool display;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool wrap = true;
    public bool richText = true;
    public float lineSpacing = 1f;
    public Color outlineColor = Color.clear;
    public float outlineWidth;

    /// <summary>Best fit: shrink the font until the text fits the rectangle, down to <see cref="minFontSize"/>.</summary>
    public bool autoSize;
    public float minFontSize = 10f;

    // Labels are drawn every frame and rarely change, so the parse and the layouts are kept
    // until one of their inputs does. Colours are applied when drawing and never invalidate.
    private string? parsedText;
    private bool parsedRich;
    private ImmutableArray<TextSpan> spans = ImmutableArray<TextSpan>.Empty;
    private readonly CachedLayout drawn = new();
    private readonly CachedLayout natural = new();
    private readonly CachedLayout unwrapped = new();

    public Text()
    {
        color = Color.black;
        raycastTarget = false;
    }

    /// <summary>The layout that is drawn, brought up to date with the current fields and rectangle.</summary>
    public TextLayout Layout => drawn.Get(Spans(), Settings(), Runtime.TextMeasurer);

    /// <summary>Width of the widest line without wrapping, at <see cref="fontSize"/>.</summary>
    public float preferredWidth => unwrapped.Get(Spans(), Settings() with { Wrap = false, AutoSize = false }, Runtime.TextMeasurer).Width;

    /// <summary>Height of the text wrapped at the current width, at <see cref="fontSize"/>.</summary>
    public float preferredHeight => natural.Get(Spans(), Settings() with { AutoSize = false }, Runtime.TextMeasurer).Height;

    public float minWidth => 0f;
    public float minHeight => 0f;
    public float flexibleWidth => -1f;
    public float flexibleHeight => -1f;

    public override void Populate(in DrawContext context)
    {
        var layout = drawn.Get(Spans(), Settings(context.rect.size), Runtime.TextMeasurer);
        var origin = context.rect.position;
        var runs = layout.Runs;
        for (var i = 0; i < runs.Length; i++)
        {
            var run = runs[i];
            // A coloured word keeps fading with its label.
            var c = run.Color is { } own ? own.WithAlpha(own.a * color.a) : color;
            context.AddText(run.Text, origin + new Vector2(run.X, run.Y), run.Width, run.Size, run.Bold, c, outlineColor, outlineWidth, run.Display);
        }
    }

    private ImmutableArray<TextSpan> Spans()
    {
        // By value: a label given the same words as a new string each frame keeps its layout.
        if (!string.Equals(parsedText, text, StringComparison.Ordinal) || parsedRich != richText)
        {
            parsedText = text;
            parsedRich = richText;
            spans = RichTextParser.Parse(text, richText);
        }
        return spans;
    }

    private TextLayoutSettings Settings() => Settings(Transform.Size);

    private TextLayoutSettings Settings(Vector2 size) =>
        new(fontSize, size.X, size.Y, bold, alignment, wrap, lineSpacing, autoSize, minFontSize, display);

    /// <summary>One layout and what it was made from.</summary>
    private sealed class CachedLayout
    {
        private ImmutableArray<TextSpan> spans;
        private TextLayoutSettings settings;
        private ITextMeasurer? measurer;
        private TextLayout? layout;

        public TextLayout Get(ImmutableArray<TextSpan> forSpans, in TextLayoutSettings forSettings, ITextMeasurer forMeasurer)
        {
            if (layout == null || spans != forSpans || settings != forSettings || !ReferenceEquals(measurer, forMeasurer))
            {
                spans = forSpans;
                settings = forSettings;
                measurer = forMeasurer;
                layout = TextLayout.Compute(forSpans, forSettings, forMeasurer);
            }
            return layout;
        }
    }
}
