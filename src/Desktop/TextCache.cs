using System.Diagnostics;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Sugarcrumb.Desktop;

/// <summary>
/// Keeps every label the frame shows as one picture in the label rows of the shared
/// <see cref="TexturePage"/>, so a label costs one quad instead of one per glyph, and batches with
/// the painted pictures on that page. Labels are rasterised at whole pixel sizes and drawn scaled
/// to their exact size (a label that grows with its popup reuses a few pictures). When the
/// rows are full they are wiped and refilled with what the current frame needs.
/// A label whose text keeps changing is drawn glyph by glyph from the font's atlas instead, so
/// text that changes every second (a timer) costs no switch of render target.
/// </summary>
internal sealed class TextCache : IDisposable
{
    // Room around the glyphs for antialiasing and strokes that reach past the advance.
    private const int PAD = 2;

    /// <summary>Seconds within which a label's text changes twice for it to be drawn from the glyphs.</summary>
    private const double CHANGING_SECONDS = 3;

    /// <summary>Seconds a label may be missing from the frames and still count as the same label.</summary>
    private const double GONE_SECONDS = 0.5;

    private readonly GraphicsDevice device;
    private readonly FontLibrary fonts;
    private readonly SpriteBatch batch;
    private readonly TexturePage page;
    private readonly Texture2D clearPixel;
    private readonly Dictionary<TextCacheKey, Rectangle> entries = new();
    private readonly List<(TextCacheKey key, Rectangle rect)> pending = new();
    private readonly List<Shelf> shelves = new();
    private readonly Dictionary<(SceneObject owner, int run), Seen> labels = new();
    private int nextShelfY;
    private bool wipe = true;

    public TextCache(GraphicsDevice device, FontLibrary fonts, TexturePage page)
    {
        this.device = device;
        this.fonts = fonts;
        this.page = page;
        batch = new SpriteBatch(device);
        clearPixel = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        clearPixel.SetData([XnaColor.White]);
    }

    public Texture2D Texture => page.Target;

    /// <summary>The pictures' texture as the batcher knows it.</summary>
    public Sugarcrumb.Platform.Drawing.Texture Page => page.Texture;

    public static TextCacheKey KeyFor(in DrawItem item, out float drawScale)
    {
        var pixelSize = Math.Max(1, (int)MathF.Round(item.fontSize));
        drawScale = item.fontSize / pixelSize;
        var outlined = item.outlineWidth > 0f && item.outlineColor.a > 0f;
        return new TextCacheKey(item.text!, pixelSize, item.bold, item.display,
            outlined ? Rgb(item.color) : 0xFFFFFFu,
            outlined ? Rgb(item.outlineColor) : 0u,
            outlined ? Math.Max(1, (int)MathF.Round(item.outlineWidth / drawScale)) : 0);
    }

    /// <summary>Rasterises the labels of a frame that aren't cached yet, but for changing ones. Call before drawing the frame.</summary>
    public void Prepare(DrawList list)
    {
        var now = Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
        var items = list.Items;
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var full = false;
            SceneObject? previousOwner = null;
            var run = 0;
            for (var i = 0; i < items.Length && !full; i++)
            {
                ref readonly var item = ref items[i];
                if (item.kind != DrawKind.Text || string.IsNullOrEmpty(item.text) || !(item.fontSize > 0)) continue;
                run = item.owner != null && item.owner == previousOwner ? run + 1 : 0;
                previousOwner = item.owner;
                // After a wipe the frame's labels are pictured again at once, changing or not.
                var changing = attempt == 0 && Changing(item, run, now);
                var key = KeyFor(item, out _);
                if (entries.ContainsKey(key) || changing) continue;
                var font = fonts.Get(key.pixelSize, key.bold, key.display, out _);
                var size = font.MeasureString(key.text);
                var margin = PAD + key.outlineWidth;
                var w = (int)MathF.Ceiling(size.X) + 2 * margin + 2;
                var h = (int)MathF.Ceiling(MathF.Max(size.Y, font.LineHeight) * 1.25f) + 2 * margin;
                if (w > TexturePage.SIZE || h > TexturePage.LABEL_ROWS) continue; // too big to cache: drawn glyph by glyph
                if (!Allocate(w, h, out var rect))
                {
                    full = true;
                    continue;
                }
                entries[key] = rect;
                pending.Add((key, rect));
            }
            if (!full) break;
            // Out of room: start afresh with only what this frame shows.
            Wipe();
        }
        Forget(now);
        if (pending.Count == 0 && !wipe) return;
        Render();
    }

    /// <summary>
    /// Whether a label keeps changing: its text (its owner's run) changed twice in the last few
    /// seconds. A label set once, as it appears or after a sale, is pictured as before. A
    /// translucent outlined label never counts: drawn glyph by glyph its outline copies would show
    /// through each other and the fill.
    /// </summary>
    private bool Changing(in DrawItem item, int run, double now)
    {
        if (item.owner == null || (item.outlineWidth > 0f && item.outlineColor.a > 0f && item.color.a < 1f)) return false;
        var label = (item.owner, run);
        var seen = labels.TryGetValue(label, out var found) ? found : new Seen(item.text!, double.NegativeInfinity, double.NegativeInfinity, now);
        if (seen.text != item.text) seen = new Seen(item.text!, now, seen.changedAt, now);
        labels[label] = seen with { last = now };
        return now - seen.changedBefore < CHANGING_SECONDS;
    }

    /// <summary>Forgets the labels no longer shown, so what they held can go.</summary>
    private void Forget(double now)
    {
        foreach (var (label, seen) in labels)
            if (now - seen.last > GONE_SECONDS) labels.Remove(label);
    }

    public bool TryGet(in TextCacheKey key, out Rectangle rect) => entries.TryGetValue(key, out rect);

    /// <summary>Where the picture of a label goes, given where its line box starts.</summary>
    public static Vector2 Origin(in TextCacheKey key) => new(PAD + key.outlineWidth, PAD + key.outlineWidth);

    private void Render()
    {
        device.SetRenderTarget(page.Target);
        if (wipe)
        {
            // Only the label rows: the painted pictures below them stay.
            batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
            batch.Draw(clearPixel, new Rectangle(0, 0, TexturePage.SIZE, TexturePage.LABEL_ROWS), XnaColor.Transparent);
            batch.End();
            wipe = false;
        }
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        foreach (var (key, rect) in pending)
        {
            var font = fonts.Get(key.pixelSize, key.bold, key.display, out _);
            var at = new Vector2(rect.X, rect.Y) + Origin(key);
            if (key.outlineWidth > 0)
            {
                var outline = Opaque(key.outline);
                foreach (var offset in DrawListRenderer.OutlineOffsets(key.outlineWidth))
                    font.DrawText(batch, key.text, at + offset * key.outlineWidth, outline);
            }
            font.DrawText(batch, key.text, at, Opaque(key.fill));
        }
        batch.End();
        device.SetRenderTarget(null);
        pending.Clear();
    }

    private void Wipe()
    {
        entries.Clear();
        pending.Clear();
        shelves.Clear();
        nextShelfY = 0;
        wipe = true;
    }

    /// <summary>Shelf packing: rows of similar height, filled left to right.</summary>
    private bool Allocate(int w, int h, out Rectangle rect)
    {
        var rowHeight = (h + 7) & ~7;
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.height != rowHeight || shelf.x + w > TexturePage.SIZE) continue;
            rect = new Rectangle(shelf.x, shelf.y, w, h);
            shelves[i] = shelf with { x = shelf.x + w };
            return true;
        }
        if (nextShelfY + rowHeight > TexturePage.LABEL_ROWS)
        {
            rect = default;
            return false;
        }
        shelves.Add(new Shelf(nextShelfY, rowHeight, w));
        rect = new Rectangle(0, nextShelfY, w, h);
        nextShelfY += rowHeight;
        return true;
    }

    private static uint Rgb(Sugarcrumb.Platform.Color c) =>
        ((uint)(Math.Clamp(c.r, 0f, 1f) * 255f + 0.5f) << 16) | ((uint)(Math.Clamp(c.g, 0f, 1f) * 255f + 0.5f) << 8) | (uint)(Math.Clamp(c.b, 0f, 1f) * 255f + 0.5f);

    private static XnaColor Opaque(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, (byte)255);

    public void Dispose()
    {
        batch.Dispose();
        clearPixel.Dispose();
    }

    private readonly record struct Shelf(int y, int height, int x);

    /// <summary>What a label showed when last seen, when its text last changed and the time before, and when it was seen.</summary>
    private readonly record struct Seen(string text, double changedAt, double changedBefore, double last);
}
