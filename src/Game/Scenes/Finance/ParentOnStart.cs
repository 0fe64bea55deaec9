using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;

/// <summary>
/// Moves its object under another, found by name, when the scene starts: for pieces that belong
/// on a control the scene builds after them. Without that control they are put away.
/// </summary>
public sealed class ParentOnStart : Component
{
    public string parentName = "";

    protected override void Start()
    {
        if (Runtime.FindObject(parentName, includeInactive: true) is { } parent)
        {
            SceneObject.SetParent(parent);
            return;
        }
        Print.Warning(name + ": there is no '" + parentName + "' to go on; it stays hidden.");
        SceneObject.SetActive(false);
    }
}
