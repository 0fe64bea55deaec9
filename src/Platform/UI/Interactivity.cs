namespace Sugarcrumb.Platform.UI;

/// <summary>Whether a control may take the pointer now.</summary>
internal static class Interactivity
{
    /// <summary>Its own switch is on, it is enabled, and no enclosing group has turned interaction off.</summary>
    public static bool Allows(Component control, bool interactable)
    {
        if (!interactable || !control.IsActiveAndEnabled) return false;
        // Every button asks this every frame, up all its parents: the components are scanned in
        // place for the first live group of each object, as GetComponent would find it.
        for (var o = control.SceneObject; o != null; o = o.Parent)
        {
            if (o.CanvasGroupCount == 0) continue;
            var components = o.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup group || group.destroyed) continue;
                if (group.IsActiveAndEnabled && !group.interactable) return false;
                break;
            }
        }
        return true;
    }
}
