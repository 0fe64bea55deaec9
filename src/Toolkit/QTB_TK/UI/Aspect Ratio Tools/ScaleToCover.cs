using System.Numerics;
using Sugarcrumb.Platform;

namespace QTB_TK.UI.AspectRatio;

/// <summary>
/// Keeps its object, drawn at a fixed size, scaled so that it covers its parent on any screen
/// shape. The canvas shows the whole reference screen, so a screen squarer than it gets more
/// canvas above and below: a room drawn for the reference height grows until it fills that
/// height instead of leaving a band, and shows less of its width (the rest scrolls).
/// </summary>
public sealed class ScaleToCover : Component
{
    /// <summary>The size the object is drawn at, in canvas units.</summary>
    public Vector2 authoredSize = Runtime.REFERENCE_SIZE;

    protected override void Start() => Apply();

    // Every frame: the window can change shape at any time.
    protected override void LateUpdate() => Apply();

    public void Apply()
    {
        var parent = Transform.ParentSize;
        if (authoredSize.X <= 0 || authoredSize.Y <= 0) return;
        var s = MathF.Max(parent.X / authoredSize.X, parent.Y / authoredSize.Y);
        if (s > 0) Transform.localScale = new Vector2(s, s);
    }
}
