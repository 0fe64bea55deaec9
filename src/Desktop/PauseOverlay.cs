using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Desktop;

/// <summary>
/// What the window shows over the last frame while the game waits in the background: that it is
/// paused and how to go on. Without it a window left behind another looked stuck.
/// </summary>
public sealed class PauseOverlay
{
    public const string TITLE = "PAUSED";
    public const string HINT = "Click the window to go on";

    private readonly DrawList list = new();
    private int builtWidth;
    private int builtHeight;

    /// <summary>The overlay for a window of this size, built again only when the size changes.</summary>
    public DrawList For(int width, int height, Texture white, ITextMeasurer measurer)
    {
        if (width == builtWidth && height == builtHeight && list.Count > 0) return list;
        (builtWidth, builtHeight) = (width, height);
        list.Clear();
        list.Add(new DrawItem
        {
            kind = DrawKind.Sprite,
            texture = white,
            source = new Rect(0, 0, 1, 1),
            size = new Vector2(width, height),
            color = new Color(0.1f, 0.06f, 0.04f, 0.6f),
            clip = DrawContext.NO_CLIP,
        });
        // Sized by the window's shorter side, so the words fit a narrow window as well as a wide one.
        var unit = Math.Min(width, height / 0.5625f) / 1920f;
        AddLine(TITLE, 120 * unit, bold: true, height / 2f - 120 * unit, width, measurer);
        AddLine(HINT, 52 * unit, bold: false, height / 2f + 20 * unit, width, measurer);
        return list;
    }

    private void AddLine(string text, float size, bool bold, float top, int width, ITextMeasurer measurer)
    {
        var x = (width - measurer.MeasureWidth(text, size, bold)) / 2f;
        list.Add(new DrawItem
        {
            kind = DrawKind.Text,
            text = text,
            fontSize = size,
            bold = bold,
            position = new Vector2(x, top),
            color = Color.white,
            outlineColor = new Color(0.24f, 0.14f, 0.1f, 1f),
            outlineWidth = Math.Max(1f, size / 20f),
            clip = DrawContext.NO_CLIP,
        });
    }
}
