using System.Numerics;

namespace Sugarcrumb.Platform.Drawing;

/// <summary>
/// A picture: a rectangle of a texture (an atlas page), with 9-slice borders in pixels and its
/// density: <see cref="pixelsPerUnit"/> texture pixels per canvas unit (1 for 4x art, 0.5 for 2x,
/// 0.25 for 1x), so every quality has the same native size on the canvas.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect rect, float pixelsPerUnit = 1f, Vector4 border = default)
    {
        this.name = name;
        this.texture = texture;
        this.rect = rect;
        this.pixelsPerUnit = pixelsPerUnit <= 0 ? 1f : pixelsPerUnit;
        this.border = border;
    }

    public readonly string name;
    public readonly Texture texture;
    public readonly Rect rect;
    public readonly float pixelsPerUnit;

    /// <summary>Left, top, right, bottom borders in texture pixels.</summary>
    public readonly Vector4 border;

    public Vector2 NativeSize => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);

    public bool HasBorder => border != Vector4.Zero;

    public override string ToString() => name;
}
