namespace Sugarcrumb.Platform;

/// <summary>One loaded scene: its root objects in draw order.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> roots = new();

    internal Scene(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
    }

    public Runtime Runtime { get; }
    public string Name { get; }
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>
    /// Goes on while the window is in the background (loading and downloading), where the game
    /// itself pauses.
    /// </summary>
    public bool RunsInBackground { get; set; }

    /// <summary>Adds a detached object (and its subtree) as the last root; it comes alive at once.</summary>
    public SceneObject Add(SceneObject root)
    {
        if (root.Parent != null) root.SetParent(null);
        if (root.Scene == this) return root;
        var old = root.Scene;
        if (old != null)
        {
            old.roots.Remove(root);
            root.ownerScene = null;
            if (old.Runtime != Runtime) old.Runtime.RefreshHierarchy(root, forceInactive: true);
        }
        AddRootInternal(root, -1);
        Runtime.RefreshHierarchy(root);
        return root;
    }

    /// <summary>Makes a new empty root object that fills the canvas.</summary>
    public SceneObject Create(string name)
    {
        var root = new SceneObject(name);
        root.Transform.Stretch();
        return Add(root);
    }

    internal void AddRootInternal(SceneObject root, int index)
    {
        root.ownerScene = this;
        if (index < 0 || index > roots.Count) roots.Add(root);
        else roots.Insert(index, root);
    }

    public IEnumerable<SceneObject> AllObjects() => roots.ToArray().SelectMany(r => r.SelfAndDescendants());
}
