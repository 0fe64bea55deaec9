using System.Numerics;

namespace Sugarcrumb.Platform.Drawing;

/// <summary>
/// One entry of the draw list, in window pixels. A quad is <see cref="size"/> big with its
/// top-left corner at <see cref="position"/>, rotated by <see cref="rotation"/> radians about
/// that corner. Only what lies inside <see cref="clip"/> is shown.
/// </summary>
public struct DrawItem
{
    public DrawKind kind;
    public Texture? texture;

    /// <summary>Source rectangle in the texture's pixels.</summary>
    public Rect source;

    public Vector2 position;
    public Vector2 size;
    public float rotation;
    public Color color;
    public Rect clip;

    /// <summary>Text of a text run.</summary>
    public string? text;

    /// <summary>Font size of a text run in window pixels.</summary>
    public float fontSize;

    public bool bold;

    /// <summary>A text run set in the display face.</summary>
    public bool display;

    /// <summary>Outline of a text run; transparent for none.</summary>
    public Color outlineColor;

    public float outlineWidth;

    /// <summary>
    /// Every pixel of the source is fully opaque: drawn unturned in an opaque colour, the quad
    /// hides whatever lies wholly under it, and that is left out of the list.
    /// </summary>
    public bool opaque;

    /// <summary>Fill fraction of a radial sprite (0..1).</summary>
    public float fill;

    /// <summary>The object that drew this (for tests and debugging).</summary>
    public SceneObject? owner;
}
