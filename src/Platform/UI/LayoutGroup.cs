using System.Numerics;

namespace Sugarcrumb.Platform.UI;

/// <summary>
/// Places the active children of its object (those not ignoring layout) inside its rectangle,
/// less <see cref="padding"/>. Placed children are anchored to the top-left corner and keep
/// their pivots. The group reports the size it would like from its children's sizes, so a
/// <see cref="ContentSizeFitter"/> or a parent group can size it.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutController, ILayoutElement
{
    private const float EPSILON = 1e-3f;

    public Padding padding;
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    public float minWidth => CalculateSize(0, preferred: false);
    public float minHeight => CalculateSize(1, preferred: false);
    public float preferredWidth => CalculateSize(0, preferred: true);
    public float preferredHeight => CalculateSize(1, preferred: true);
    public float flexibleWidth => -1;
    public float flexibleHeight => -1;

    public abstract void SetLayout();

    /// <summary>The group's minimum or preferred size along an axis, padding included.</summary>
    protected abstract float CalculateSize(int axis, bool preferred);

    /// <summary>The children this group places, counted.</summary>
    protected int LayoutChildCount
    {
        get
        {
            var count = 0;
            var children = SceneObject.Children;
            for (var i = 0; i < children.Count; i++)
                if (IsLaidOut(children[i])) count++;
            return count;
        }
    }

    protected static bool IsLaidOut(SceneObject child) =>
        child.ActiveSelf && !child.IsDestroyed && !LayoutUtility.IgnoresLayout(child);

    /// <summary>Where along an axis the alignment puts things: 0 = left/top, 0.5 = centre, 1 = right/bottom.</summary>
    protected float AlignmentFraction(int axis)
    {
        var a = (int)childAlignment;
        return (axis == 0 ? a % 3 : a / 3) * 0.5f;
    }

    /// <summary>
    /// Puts a child's rectangle at <paramref name="position"/> from the group's top-left corner
    /// with the given size. A child whose size changed lays out its own children again at once,
    /// so nested groups are right in the same frame.
    /// </summary>
    protected static void SetChildRect(SceneObject child, Vector2 position, Vector2 size)
    {
        var t = child.Transform;
        var resized = Vector2.Distance(t.Size, size) > EPSILON;
        var at = position + t.pivot * size;
        if (!resized && t.anchorMin == Vector2.Zero && t.anchorMax == Vector2.Zero &&
            Vector2.Distance(t.anchoredPosition, at) <= EPSILON) return;

        t.anchorMin = Vector2.Zero;
        t.anchorMax = Vector2.Zero;
        t.sizeDelta = size;
        t.anchoredPosition = at;
        if (resized) LayoutRebuilder.Rebuild(child);
    }

    /// <summary>Inner size of the group's rectangle along an axis (never negative).</summary>
    protected float InnerSize(int axis) => MathF.Max(0, Transform.Size[axis] - padding.Along(axis));
}
