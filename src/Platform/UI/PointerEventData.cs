using System.Numerics;

namespace Sugarcrumb.Platform.UI;

/// <summary>One pointer gesture as the controls see it; positions are in canvas units.</summary>
public sealed class PointerEventData
{
    public Vector2 position;
    public Vector2 pressPosition;

    /// <summary>Movement since the last event, canvas units.</summary>
    public Vector2 delta;

    /// <summary>Wheel movement in notches (positive = up).</summary>
    public float scrollDelta;

    public bool dragging;
    public SceneObject? pressed;
    public bool used;

    public void Use() => used = true;
}
