using System.Numerics;

namespace Sugarcrumb.Platform.UI;

/// <summary>
/// Lines children up one after another along a main axis with <see cref="spacing"/> between
/// them. Along that axis a child gets its preferred size while there is room, shrinks towards
/// its minimum when there is not, and shares any room left over by its flexible size. Across
/// it, a child fills the group if it is flexible, otherwise takes its preferred size.
/// A size the group does not control stays the child's own; forced expansion then only widens
/// the slot the child is aligned in. By default children keep their sizes and are packed.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float spacing;
    public bool childControlWidth;
    public bool childControlHeight;
    public bool childForceExpandWidth;
    public bool childForceExpandHeight;

    /// <summary>0 when children line up left to right, 1 when top to bottom.</summary>
    protected abstract int MainAxis { get; }

    protected override float CalculateSize(int axis, bool preferred)
    {
        var main = axis == MainAxis;
        var total = 0f;
        var count = 0;
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!IsLaidOut(children[i])) continue;
            ChildSizes(children[i], axis, out var min, out var pref, out _);
            var v = preferred ? pref : min;
            total = main ? total + v : MathF.Max(total, v);
            count++;
        }
        if (main && count > 1) total += spacing * (count - 1);
        return total + padding.Along(axis);
    }

    public override void SetLayout()
    {
        var axis = MainAxis;
        var cross = 1 - axis;
        float sumMin = 0, sumPref = 0, sumFlex = 0;
        var count = 0;
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!IsLaidOut(children[i])) continue;
            ChildSizes(children[i], axis, out var min, out var pref, out var flex);
            sumMin += min;
            sumPref += pref;
            sumFlex += flex;
            count++;
        }
        if (count == 0) return;

        var available = InnerSize(axis) - spacing * (count - 1);
        // Short of room: everyone shrinks the same fraction of the way from preferred to minimum.
        // Room to spare: the flexible children share it.
        var towardsPreferred = 1f;
        var extraPerFlex = 0f;
        var used = sumPref;
        if (available < sumPref)
        {
            towardsPreferred = sumPref > sumMin ? Math.Clamp((available - sumMin) / (sumPref - sumMin), 0f, 1f) : 1f;
            used = sumMin + (sumPref - sumMin) * towardsPreferred;
        }
        else if (sumFlex > 0)
        {
            extraPerFlex = (available - sumPref) / sumFlex;
            used = available;
        }

        var mainAlign = AlignmentFraction(axis);
        var crossAlign = AlignmentFraction(cross);
        var crossInner = InnerSize(cross);
        var controlsMain = Controls(axis);
        var controlsCross = Controls(cross);
        var position = padding.Start(axis) + MathF.Max(0, available - used) * mainAlign;

        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!IsLaidOut(child)) continue;

            ChildSizes(child, axis, out var min, out var pref, out var flex);
            var slot = min + (pref - min) * towardsPreferred + flex * extraPerFlex;
            var mainSize = controlsMain ? slot : child.Transform.Size[axis];
            var mainPos = position + (slot - mainSize) * mainAlign;

            ChildSizes(child, cross, out var crossMin, out var crossPref, out var crossFlex);
            var crossSize = controlsCross
                ? MathF.Max(crossMin, MathF.Min(crossInner, crossFlex > 0 ? crossInner : crossPref))
                : child.Transform.Size[cross];
            var crossPos = padding.Start(cross) + (crossInner - crossSize) * crossAlign;

            if (axis == 0) SetChildRect(child, new Vector2(mainPos, crossPos), new Vector2(mainSize, crossSize));
            else SetChildRect(child, new Vector2(crossPos, mainPos), new Vector2(crossSize, mainSize));
            position += slot + spacing;
        }
    }

    private bool Controls(int axis) => axis == 0 ? childControlWidth : childControlHeight;

    private void ChildSizes(SceneObject child, int axis, out float min, out float preferred, out float flexible)
    {
        if (Controls(axis))
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = preferred = child.Transform.Size[axis];
            flexible = 0;
        }
        if (axis == 0 ? childForceExpandWidth : childForceExpandHeight) flexible = MathF.Max(flexible, 1);
    }
}
