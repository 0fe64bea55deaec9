using System.Numerics;
using Sugarcrumb.Platform.Drawing;

namespace Sugarcrumb.Platform.UI;

/// <summary>A text label. Text is laid out in its rectangle with the runtime's font metrics.</summary>
public sealed class Text : Graphic
{
    public string text = "";
    public float fontSize = 32f;
    public bool bold;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool wrap = true;
    public bool richText = true;
    public float lineSpacing = 1f;
    public Color outlineColor = Color.clear;
    public float outlineWidth;

    public Text()
    {
        color = Color.black;
        raycastTarget = false;
    }

    public override void Populate(in DrawContext context)
    {
        var r = Transform.rect;
        var width = Runtime.TextMeasurer.MeasureWidth(text, fontSize, bold);
        context.AddText(text, new Vector2(r.x, r.y), width, fontSize, bold, color, outlineColor, outlineWidth);
    }
}
