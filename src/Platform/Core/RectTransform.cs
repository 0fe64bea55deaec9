using System.Numerics;

namespace Sugarcrumb.Platform;

/// <summary>
/// The 2D transform of every scene object, in layout units of the 1920 x 1080 reference canvas;
/// y grows downwards and (0, 0) anchors and pivots are the top-left corner.
/// The object's rectangle is placed in its parent's rectangle by its anchors (fractions of the
/// parent), <see cref="anchoredPosition"/> (the pivot's offset from the anchor reference point)
/// and <see cref="sizeDelta"/> (size beyond the anchors' span), then rotated (degrees, clockwise
/// on screen) and scaled about its pivot.
/// </summary>
public sealed class RectTransform
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);
    public float localRotation;
    public Vector2 localScale = Vector2.One;

    internal RectTransform(SceneObject owner)
    {
        SceneObject = owner;
    }

    public SceneObject SceneObject { get; }
    public RectTransform? Parent => SceneObject.Parent?.Transform;

    /// <summary>Size of the parent's rectangle, or of the canvas for a root object.</summary>
    public Vector2 ParentSize => Parent?.Size ?? SceneObject.Runtime?.CanvasSize ?? Runtime.REFERENCE_SIZE;

    public Vector2 Size => SizeIn(ParentSize);

    /// <summary>
    /// The size within a parent of the given size. A walk down the tree passes each size on to
    /// the children instead of having every object climb to the root for it.
    /// </summary>
    internal Vector2 SizeIn(Vector2 parentSize) =>
        new(parentSize.X * (anchorMax.X - anchorMin.X) + sizeDelta.X, parentSize.Y * (anchorMax.Y - anchorMin.Y) + sizeDelta.Y);

    /// <summary>The rectangle in the object's own space (the pivot is the origin).</summary>
    public Rect rect
    {
        get
        {
            var s = Size;
            return new Rect(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Where the pivot sits in the parent's own space.</summary>
    public Vector2 LocalPivotPosition
    {
        get => PivotIn(ParentSize, Parent?.pivot ?? Vector2.Zero);
        set => anchoredPosition += value - LocalPivotPosition;
    }

    private Vector2 PivotIn(Vector2 parentSize, Vector2 parentPivot)
    {
        var parentMin = -parentPivot * parentSize;
        var anchorRef = Vector2.Lerp(anchorMin, anchorMax, pivot) * parentSize;
        return parentMin + anchorRef + anchoredPosition;
    }

    public Matrix3x2 LocalMatrix => LocalMatrixIn(ParentSize, Parent?.pivot ?? Vector2.Zero);

    /// <summary>The local matrix within a parent of the given size and pivot (see <see cref="SizeIn"/>).</summary>
    internal Matrix3x2 LocalMatrixIn(Vector2 parentSize, Vector2 parentPivot)
    {
        var at = PivotIn(parentSize, parentPivot);
        // Most objects are not turned: scale and move alone, the same numbers without a sine and a cosine.
        if (localRotation == 0f) return new Matrix3x2(localScale.X, 0f, 0f, localScale.Y, at.X, at.Y);
        return Matrix3x2.CreateScale(localScale) *
            Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f) *
            Matrix3x2.CreateTranslation(at);
    }

    /// <summary>From this object's space to canvas space (root rectangles start at the canvas's top-left).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p != null; p = p.Parent)
                m *= p.LocalMatrix;
            return m;
        }
    }

    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inv) ? inv : Matrix3x2.Identity;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);
    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    /// <summary>Canvas-space position of the pivot.</summary>
    public Vector2 Position
    {
        get => TransformPoint(Vector2.Zero);
        set
        {
            var parentInverse = Parent?.WorldToLocal ?? Matrix3x2.Identity;
            LocalPivotPosition = Vector2.Transform(value, parentInverse);
        }
    }

    /// <summary>Axis-aligned bounds of the rectangle in canvas space.</summary>
    public Rect WorldRect => Bounds(rect, LocalToWorld);

    public static Rect Bounds(Rect r, Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.x, r.y), m);
        var b = Vector2.Transform(new Vector2(r.xMax, r.y), m);
        var c = Vector2.Transform(new Vector2(r.x, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>True when a canvas-space point is inside the (possibly rotated) rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world) => rect.Contains(InverseTransformPoint(world));

    /// <summary>Anchors at a point of the parent with a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotAt = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotAt ?? anchor;
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, inset by the given margins (left, top, right, bottom).</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        anchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
        return this;
    }

    /// <summary>Sets the size along one axis (0 = x, 1 = y) keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var p = ParentSize;
        if (axis == 0) sizeDelta.X = size - p.X * (anchorMax.X - anchorMin.X);
        else sizeDelta.Y = size - p.Y * (anchorMax.Y - anchorMin.Y);
    }
}
