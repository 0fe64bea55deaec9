namespace Sugarcrumb.Platform;

/// <summary>One loaded scene: its root objects in draw order.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> roots = new();

    /// <summary>False while a load builds it: its components wake together when it is shown.</summary>
    internal bool awake = true;

    /// <summary>While it sleeps: the objects and components that joined it, in order, to wake them in that order.</summary>
    internal readonly List<object> wakeOrder = new();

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

    /// <summary>Adds a detached object (and its subtree) as the last root; it comes alive at once, or when a loading scene is shown.</summary>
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

    /// <summary>
    /// While a built scene wakes, only what had joined it by then: a component waking finds what
    /// it would have found had the scene been shown while it was built.
    /// </summary>
    internal int wakeLimit = int.MaxValue;

    /// <summary>Every object of the scene, depth first from the first root, on one stack.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        var waking = wakeLimit != int.MaxValue;
        var pending = new Stack<SceneObject>();
        for (var i = roots.Count - 1; i >= 0; i--) pending.Push(roots[i]);
        while (pending.Count > 0)
        {
            var o = pending.Pop();
            if (!waking || o.joinedAt <= wakeLimit) yield return o;
            o.PushChildren(pending);
        }
    }
}
