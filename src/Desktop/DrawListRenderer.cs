using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Sugarcrumb.Platform.Drawing;
using Rect = Sugarcrumb.Platform.Rect;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Sugarcrumb.Desktop;

/// <summary>
/// Submits a draw list to the GPU, in the order of a <see cref="DrawBatcher"/>: the list's own
/// order wherever items overlap, runs of one texture brought together where they don't.
/// Consecutive items share one sprite batch (which merges runs of one texture into one draw
/// call); a batch only ends where the clip changes or a radial fill needs its own triangles.
/// Nothing is allocated per frame.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    private const int MAX_PIE_VERTICES = 5 * 3;

    /// <summary>The batch key of labels drawn from the font's glyph atlas (textures' keys are positive).</summary>
    private const int GLYPH_KEY = -2;

    // An outline is the text drawn several times around its place, under the text itself:
    // four diagonal copies for a thin one, a ring of copies as it gets wider.
    private static readonly Vector2[] ThinOutline = [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];
    private static readonly Vector2[] MediumOutline = Ring(8);
    private static readonly Vector2[] WideOutline = Ring(16);

    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly FontLibrary? fonts;
    private readonly TextCache? textCache;
    private readonly BasicEffect pieEffect;
    private readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly VertexPositionColorTexture[] pieVertices = new VertexPositionColorTexture[MAX_PIE_VERTICES];
    private readonly DrawBatcher batcher = new();
    private bool batchOpen;
    private Rect batchClip;
    private DrawList? ordering;

    internal DrawListRenderer(GraphicsDevice device, FontLibrary? fonts, TexturePage page)
    {
        this.device = device;
        this.fonts = fonts;
        batch = new SpriteBatch(device);
        textCache = fonts == null ? null : new TextCache(device, fonts, page);
        pieEffect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        if (textCache != null) batcher.TextPlacement = PlaceText;
    }

    /// <summary>Gets the frame's labels ready as pictures; call before the frame's render target is cleared.</summary>
    public void Prepare(DrawList list) => textCache?.Prepare(list);

    /// <summary>Draws the list into the current render target, every coordinate times <paramref name="scale"/>.</summary>
    public void Draw(DrawList list, float scale = 1f)
    {
        var items = list.Items;
        ordering = list;
        var order = batcher.Order(list);
        ordering = null;
        for (var i = 0; i < order.Length; i++)
        {
            ref readonly var item = ref items[order[i]];
            if (!ClipOnScreen(item.clip, scale, out var scissor)) continue;
            if (item.kind == DrawKind.RadialSprite)
            {
                EndBatch();
                DrawPie(item, scale, scissor);
                continue;
            }
            if (!batchOpen || item.clip != batchClip) BeginBatch(item.clip, scissor);
            if (item.kind == DrawKind.Text) DrawText(item, scale);
            else DrawSprite(item, scale);
        }
        EndBatch();
    }

    /// <summary>
    /// Labels come from their pictures, which the batcher is told exactly, or, not pictured yet,
    /// from the font's glyph atlas, which it bounds generously.
    /// </summary>
    private TextPlacement PlaceText(int index)
    {
        ref readonly var item = ref ordering!.Items[index];
        if (textCache == null || string.IsNullOrEmpty(item.text) || !(item.fontSize > 0)) return new TextPlacement(GLYPH_KEY, DrawBatcher.Bounds(item));
        var key = TextCache.KeyFor(item, out var drawScale);
        if (!textCache.TryGet(key, out var rect)) return new TextPlacement(GLYPH_KEY, DrawBatcher.Bounds(item));
        var at = PictureAt(item, drawScale);
        var origin = TextCache.Origin(key) * drawScale;
        var bounds = DrawBatcher.QuadBounds(new System.Numerics.Vector2(at.X, at.Y), new System.Numerics.Vector2(-origin.X, -origin.Y),
            new System.Numerics.Vector2(rect.Width, rect.Height) * drawScale, item.rotation, 1f);
        return new TextPlacement(textCache.Page.BatchKey, bounds);
    }

    /// <summary>Where a label's picture is pinned: its place, on whole pixels when drawn unscaled and upright.</summary>
    private static Vector2 PictureAt(in DrawItem item, float drawScale)
    {
        var at = new Vector2(item.position.X, item.position.Y);
        return item.rotation == 0f && drawScale == 1f ? new Vector2(MathF.Round(at.X), MathF.Round(at.Y)) : at;
    }

    private void BeginBatch(Rect clip, Rectangle scissor)
    {
        EndBatch();
        var clipped = clip != DrawContext.NO_CLIP;
        // The batch is flushed in End, so the scissor set now is the one it draws with.
        if (clipped) device.ScissorRectangle = scissor;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp,
            DepthStencilState.None, clipped ? scissored : RasterizerState.CullNone);
        batchOpen = true;
        batchClip = clip;
    }

    private void EndBatch()
    {
        if (!batchOpen) return;
        batch.End();
        batchOpen = false;
    }

    /// <summary>The clip in target pixels; false when nothing of it is on the target.</summary>
    private bool ClipOnScreen(Rect clip, float scale, out Rectangle scissor)
    {
        var viewport = device.Viewport.Bounds;
        if (clip == DrawContext.NO_CLIP)
        {
            scissor = viewport;
            return true;
        }
        var x0 = (int)MathF.Round(clip.x * scale);
        var y0 = (int)MathF.Round(clip.y * scale);
        var x1 = (int)MathF.Round(clip.xMax * scale);
        var y1 = (int)MathF.Round(clip.yMax * scale);
        scissor = Rectangle.Intersect(new Rectangle(x0, y0, x1 - x0, y1 - y0), viewport);
        return scissor.Width > 0 && scissor.Height > 0;
    }

    /// <summary>The texture a sprite's texture is bound as, and where its pixels start on it.</summary>
    private static bool Bound(Sugarcrumb.Platform.Drawing.Texture? texture, out Texture2D native, out Point offset)
    {
        switch (texture?.Native)
        {
            case Texture2D own:
                (native, offset) = (own, Point.Zero);
                return true;
            case PagedPicture picture:
                (native, offset) = (picture.page, picture.place.Location);
                return true;
            default:
                (native, offset) = (null!, Point.Zero);
                return false;
        }
    }

    private void DrawSprite(in DrawItem item, float scale)
    {
        if (!Bound(item.texture, out var texture, out var offset)) return;
        var source = SourcePixels(item.source);
        source.Offset(offset);
        var size = new Vector2(item.size.X * scale / source.Width, item.size.Y * scale / source.Height);
        batch.Draw(texture, new Vector2(item.position.X * scale, item.position.Y * scale), source,
            Premultiplied(item.color), item.rotation, Vector2.Zero, size, SpriteEffects.None, 0f);
    }

    /// <summary>
    /// The sprite batch takes whole-pixel sources; a clipped quad's fractional edge moves by at
    /// most half a texel, and a sliver of the 1x1 white texture keeps its one pixel.
    /// </summary>
    private static Rectangle SourcePixels(Rect source)
    {
        var x0 = (int)MathF.Round(source.x);
        var y0 = (int)MathF.Round(source.y);
        var w = Math.Max(1, (int)MathF.Round(source.xMax) - x0);
        var h = Math.Max(1, (int)MathF.Round(source.yMax) - y0);
        return new Rectangle(x0, y0, w, h);
    }

    private void DrawText(in DrawItem item, float scale)
    {
        if (fonts == null || string.IsNullOrEmpty(item.text) || !(item.fontSize > 0)) return;
        // Normal frames draw each label as one cached picture; a bigger screenshot draws glyphs at its size.
        if (scale == 1f && textCache != null)
        {
            var key = TextCache.KeyFor(item, out var drawScale);
            if (textCache.TryGet(key, out var rect))
            {
                var tint = key.outlineWidth > 0 ? new XnaColor(item.color.a, item.color.a, item.color.a, item.color.a) : Premultiplied(item.color);
                batch.Draw(textCache.Texture, PictureAt(item, drawScale), rect, tint, item.rotation, TextCache.Origin(key), drawScale, SpriteEffects.None, 0f);
                return;
            }
        }
        var font = fonts.Get(item.fontSize * scale, item.bold, item.display, out var glyphScale);
        var position = new Vector2(item.position.X * scale, item.position.Y * scale);
        // Placed on whole pixels as its picture would be.
        if (scale == 1f && item.rotation == 0f && glyphScale == 1f) position = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
        var fontScale = new Vector2(glyphScale);
        if (item.outlineWidth > 0f && item.outlineColor.a > 0f)
        {
            var outline = Premultiplied(item.outlineColor);
            var width = item.outlineWidth * scale;
            foreach (var offset in OutlineOffsets(width))
                font.DrawText(batch, item.text, position + offset * width, outline, item.rotation, Vector2.Zero, fontScale);
        }
        font.DrawText(batch, item.text, position, Premultiplied(item.color), item.rotation, Vector2.Zero, fontScale);
    }

    /// <summary>Where the copies of an outline go, per unit of its width.</summary>
    public static Vector2[] OutlineOffsets(float width) => width <= 2f ? ThinOutline : width <= 4f ? MediumOutline : WideOutline;

    /// <summary>A pie from 12 o'clock clockwise to the fill, cut from the quad's rectangle.</summary>
    private void DrawPie(in DrawItem item, float scale, Rectangle scissor)
    {
        if (!Bound(item.texture, out var texture, out var offset)) return;
        var fill = Math.Clamp(item.fill, 0f, 1f);
        if (fill <= 0f) return;

        var end = fill * MathF.Tau;
        var origin = new Vector2(item.position.X * scale, item.position.Y * scale);
        var cos = MathF.Cos(item.rotation);
        var sin = MathF.Sin(item.rotation);
        var xAxis = new Vector2(cos, sin) * (item.size.X * scale);
        var yAxis = new Vector2(-sin, cos) * (item.size.Y * scale);
        var color = Premultiplied(item.color);
        var src = item.source;

        VertexPositionColorTexture Corner(float u, float v) => new(
            new Vector3(origin + xAxis * u + yAxis * v, 0f), color,
            new Vector2((offset.X + src.x + src.width * u) / texture.Width, (offset.Y + src.y + src.height * v) / texture.Height));

        // Points on the square's edge at the start, at every corner passed, and at the end: each
        // triangle between neighbours then lies exactly inside the square.
        var count = 0;
        var center = Corner(0.5f, 0.5f);
        var previous = EdgePoint(0f);
        for (var corner = 0; corner <= 4; corner++)
        {
            var angle = corner < 4 ? MathF.PI * (0.25f + 0.5f * corner) : end;
            if (angle > end) angle = end;
            var next = EdgePoint(angle);
            pieVertices[count++] = center;
            pieVertices[count++] = Corner(previous.X, previous.Y);
            pieVertices[count++] = Corner(next.X, next.Y);
            previous = next;
            if (angle >= end) break;
        }

        var clipped = scissor != device.Viewport.Bounds;
        if (clipped) device.ScissorRectangle = scissor;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = clipped ? scissored : RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        var viewport = device.Viewport;
        pieEffect.Projection = Matrix.CreateOrthographicOffCenter(0, viewport.Width, viewport.Height, 0, 0, 1);
        pieEffect.Texture = texture;
        pieEffect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserPrimitives(PrimitiveType.TriangleList, pieVertices, 0, count / 3);
    }

    /// <summary>Where a ray from the centre at an angle (clockwise from up) leaves the unit square, in 0..1.</summary>
    private static Vector2 EdgePoint(float angle)
    {
        var dx = MathF.Sin(angle);
        var dy = -MathF.Cos(angle);
        var reach = 0.5f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        return new Vector2(0.5f + dx * reach, 0.5f + dy * reach);
    }

    private static Vector2[] Ring(int count)
    {
        var ring = new Vector2[count];
        for (var i = 0; i < count; i++)
            ring[i] = new Vector2(MathF.Cos(MathF.Tau * i / count), MathF.Sin(MathF.Tau * i / count));
        return ring;
    }

    private static XnaColor Premultiplied(Sugarcrumb.Platform.Color c)
    {
        var a = Math.Clamp(c.a, 0f, 1f);
        return new XnaColor(c.r * a, c.g * a, c.b * a, a);
    }

    public void Dispose()
    {
        batch.Dispose();
        textCache?.Dispose();
        pieEffect.Dispose();
        scissored.Dispose();
    }
}
