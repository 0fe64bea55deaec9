using Sugarcrumb.Platform.Drawing;

namespace Sugarcrumb.Platform.UI;

/// <summary>
/// A sprite in a rectangle: whole (optionally keeping its aspect), 9-sliced, or filled
/// part-way. Without a sprite it draws a plain rectangle of its colour.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public float fillAmount = 1f;
    public bool preserveAspect;

    /// <summary>
    /// The sprite (a sliced one's middle) has no pixel that is not fully opaque: what lies wholly
    /// behind it is not drawn. Set only where the picture is known to be so; a plain rectangle
    /// of an opaque colour is opaque without it.
    /// </summary>
    public bool opaque;

    public void SetNativeSize()
    {
        if (sprite == null) return;
        var t = Transform;
        // With both anchors at one point, sizeDelta is the size itself and not a difference from
        // the parent's size.
        t.anchorMax = t.anchorMin;
        t.sizeDelta = sprite.NativeSize;
    }

    public override void Populate(in DrawContext context)
    {
        var r = context.rect;
        var texture = sprite?.texture ?? Runtime.Graphics.White;
        var source = sprite?.rect ?? new Rect(0, 0, 1, 1);

        if (sprite != null && preserveAspect && type != ImageType.Sliced)
        {
            var native = sprite.NativeSize;
            var s = MathF.Min(r.width / native.X, r.height / native.Y);
            var w = native.X * s;
            var h = native.Y * s;
            r = new Rect(r.x + (r.width - w) * Transform.pivot.X, r.y + (r.height - h) * Transform.pivot.Y, w, h);
        }

        switch (type)
        {
            case ImageType.Sliced when sprite != null && sprite.HasBorder:
                DrawSliced(context, texture, r);
                break;
            case ImageType.Filled:
                DrawFilled(context, texture, source, r);
                break;
            default:
                context.AddQuad(texture, source, r, color, Opaque);
                break;
        }
    }

    private bool Opaque => opaque || sprite == null;

    private void DrawFilled(in DrawContext context, Texture? texture, Rect source, Rect r)
    {
        var f = Math.Clamp(fillAmount, 0f, 1f);
        if (f <= 0f) return;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                context.AddQuad(texture, source with { width = source.width * f }, r with { width = r.width * f }, color, Opaque);
                break;
            case FillMethod.Vertical:
                var cut = 1f - f;
                context.AddQuad(texture,
                    new Rect(source.x, source.y + source.height * cut, source.width, source.height * f),
                    new Rect(r.x, r.y + r.height * cut, r.width, r.height * f), color, Opaque);
                break;
            default:
                if (f >= 1f)
                {
                    context.AddQuad(texture, source, r, color, Opaque);
                    break;
                }
                var before = context.list.Count;
                context.AddQuad(texture, source, r, color);
                if (context.list.Count > before)
                {
                    ref var item = ref context.list[before];
                    item.kind = DrawKind.RadialSprite;
                    item.fill = f;
                }
                break;
        }
    }

    private void DrawSliced(in DrawContext context, Texture? texture, Rect r)
    {
        var s = sprite!;
        var src = s.rect;
        var ppu = s.pixelsPerUnit;
        // Borders in canvas units, shrunk evenly when the rectangle is smaller than both borders.
        float l = s.border.X / ppu, t = s.border.Y / ppu, rr = s.border.Z / ppu, b = s.border.W / ppu;
        var fx = l + rr > r.width && l + rr > 0 ? r.width / (l + rr) : 1f;
        var fy = t + b > r.height && t + b > 0 ? r.height / (t + b) : 1f;
        l *= fx; rr *= fx; t *= fy; b *= fy;

        Span<float> dx = [r.x, r.x + l, r.xMax - rr, r.xMax];
        Span<float> dy = [r.y, r.y + t, r.yMax - b, r.yMax];
        Span<float> sx = [src.x, src.x + s.border.X, src.xMax - s.border.Z, src.xMax];
        Span<float> sy = [src.y, src.y + s.border.Y, src.yMax - s.border.W, src.yMax];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var dw = dx[col + 1] - dx[col];
                var dh = dy[row + 1] - dy[row];
                if (dw <= 0 || dh <= 0) continue;
                context.AddQuad(texture,
                    Rect.MinMax(sx[col], sy[row], sx[col + 1], sy[row + 1]),
                    new Rect(dx[col], dy[row], dw, dh), color, opaque && row == 1 && col == 1);
            }
        }
    }
}
