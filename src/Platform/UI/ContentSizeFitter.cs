namespace Sugarcrumb.Platform.UI;

/// <summary>
/// Sizes its own rectangle to the minimum or preferred size its object's layout elements
/// report (a layout group's, a text's), keeping the anchors; the rectangle grows about its
/// pivot, so a list pivoted at its top grows downwards. When the size changes, the layout
/// controllers before it on the object run again so they lay out in the new size at once.
/// </summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    private const float EPSILON = 1e-3f;

    public FitMode horizontalFit = FitMode.Unconstrained;
    public FitMode verticalFit = FitMode.Unconstrained;

    public void SetLayout()
    {
        var changed = Fit(0, horizontalFit) | Fit(1, verticalFit);
        if (!changed) return;
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count && components[i] != this; i++)
            if (components[i] is ILayoutController controller && components[i].IsActiveAndEnabled)
                controller.SetLayout();
    }

    private bool Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return false;
        var size = mode == FitMode.MinSize
            ? LayoutUtility.GetMinSize(SceneObject, axis)
            : LayoutUtility.GetPreferredSize(SceneObject, axis);
        if (MathF.Abs(Transform.Size[axis] - size) <= EPSILON) return false;
        Transform.SetSizeWithCurrentAnchors(axis, size);
        return true;
    }
}
