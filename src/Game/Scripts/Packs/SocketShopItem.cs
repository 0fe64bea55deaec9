using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;

/// <summary>
/// A named place in the bakery where pack shop objects go. While it holds any, its own default
/// content is hidden. A socket that comes with a placed object is temporary and never remembered.
/// </summary>
public sealed class SocketShopItem : Component
{
    public string socketID = "";

    /// <summary>The socket's default content, hidden while shop objects are in it.</summary>
    public List<SceneObject> objectsToHide = new();

    public bool isTemporarySocket;

    private readonly Dictionary<Prefab, SceneObject> placed = new();

    /// <summary>The objects placed here, by template.</summary>
    public IReadOnlyDictionary<Prefab, SceneObject> PlacedObjects => placed;

    public void AddToSocket(Prefab template)
    {
        if (placed.Remove(template, out var old)) Runtime.DestroyImmediate(old);
        placed[template] = Runtime.Instantiate(template, SceneObject);
        ShowObjects(false);
    }

    public void RemoveObject(Prefab template)
    {
        // At once, so the socket's children tell what it still holds.
        if (placed.Remove(template, out var obj)) Runtime.DestroyImmediate(obj);
        if (placed.Count > 0) return;
        ShowObjects(true);
        if (SceneObject.Children.Any(c => !objectsToHide.Contains(c)))
        {
            Print.Warning(name + ": socket wasn't empty but dictionary was... clearing socket.");
            ClearSocket(true);
        }
    }

    public void ClearSocket(bool updateAfter)
    {
        placed.Clear();
        foreach (var child in SceneObject.Children.ToList())
            if (!objectsToHide.Contains(child)) Runtime.DestroyImmediate(child);
        if (updateAfter) ShowObjects(true);
    }

    /// <summary>Shows or hides the socket's default content.</summary>
    public void ShowObjects(bool active)
    {
        foreach (var obj in objectsToHide) obj.SetActive(active);
    }
}
