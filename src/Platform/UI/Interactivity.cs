namespace Sugarcrumb.Platform.UI;

/// <summary>Whether a control may take the pointer now.</summary>
internal static class Interactivity
{
    /// <summary>Its own switch is on, it is enabled, and no enclosing group has turned interaction off.</summary>
    public static bool Allows(Component control, bool interactable)
    {
        if (!interactable || !control.IsActiveAndEnabled) return false;
        for (var o = control.SceneObject; o != null; o = o.Parent)
        {
            var group = o.GetComponent<CanvasGroup>();
            if (group != null && group.IsActiveAndEnabled && !group.interactable) return false;
        }
        return true;
    }
}
