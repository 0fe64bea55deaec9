namespace Sugarcrumb.Platform.UI;

public static class LayoutRebuilder
{
    /// <summary>Runs every layout controller of an active subtree, children before parents.</summary>
    public static void Rebuild(SceneObject root)
    {
        if (!root.activeInHierarchy || root.IsDestroyed) return;
        var children = root.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) Rebuild(children[i]);
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutController controller && components[i].IsActiveAndEnabled)
            {
                try { controller.SetLayout(); }
                catch (Exception e) { root.Runtime?.Report(components[i], "SetLayout", e); }
            }
        }
    }

    /// <summary>Brings one subtree's layout up to date now (as before drawing).</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect) => Rebuild(rect.SceneObject);
}
