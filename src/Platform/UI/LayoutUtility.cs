namespace Sugarcrumb.Platform.UI;

/// <summary>
/// Reads an object's layout sizes along an axis (0 = width, 1 = height). A
/// <see cref="LayoutElement"/> has the last word; otherwise the largest value any other enabled
/// <see cref="ILayoutElement"/> on the object gives; otherwise 0 for minimum and flexible sizes
/// and the current rectangle's size for the preferred size.
/// </summary>
public static class LayoutUtility
{
    private static readonly Func<ILayoutElement, int, float> Min = static (e, axis) => axis == 0 ? e.minWidth : e.minHeight;
    private static readonly Func<ILayoutElement, int, float> Preferred = static (e, axis) => axis == 0 ? e.preferredWidth : e.preferredHeight;
    private static readonly Func<ILayoutElement, int, float> Flexible = static (e, axis) => axis == 0 ? e.flexibleWidth : e.flexibleHeight;

    public static float GetMinSize(SceneObject obj, int axis) => Read(obj, axis, Min, 0f);

    /// <summary>Never below the minimum size.</summary>
    public static float GetPreferredSize(SceneObject obj, int axis) =>
        MathF.Max(GetMinSize(obj, axis), Read(obj, axis, Preferred, obj.Transform.Size[axis]));

    public static float GetFlexibleSize(SceneObject obj, int axis) => Read(obj, axis, Flexible, 0f);

    /// <summary>True when an enabled <see cref="LayoutElement"/> takes the object out of its parent's layout.</summary>
    public static bool IgnoresLayout(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is LayoutElement { ignoreLayout: true } e && e.IsActiveAndEnabled) return true;
        return false;
    }

    private static float Read(SceneObject obj, int axis, Func<ILayoutElement, int, float> value, float fallback)
    {
        var best = -1f;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].IsActiveAndEnabled) continue;
            var v = value(element, axis);
            // Negative means unset; NaN or infinity from a broken element is treated the same.
            if (!(v >= 0) || float.IsInfinity(v)) continue;
            if (element is LayoutElement) return v;
            best = MathF.Max(best, v);
        }
        return best >= 0 ? best : fallback;
    }
}
