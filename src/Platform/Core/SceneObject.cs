namespace Sugarcrumb.Platform;

/// <summary>
/// A node of the scene tree: a name, a tag, an active flag, a rect transform, components and
/// ordered children. Sibling order is draw order (later children are drawn on top).
/// An object built outside a scene (a template being made) gets no lifecycle calls until it
/// is added to a running scene.
/// </summary>
public sealed class SceneObject
{
    public const string UNTAGGED = "Untagged";

    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public SceneObject(string name = "Object", SceneObject? parent = null)
    {
        this.name = name;
        Transform = new RectTransform(this);
        if (parent != null) SetParent(parent);
    }

    public string name;
    public string tag = UNTAGGED;

    public RectTransform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene this object belongs to, through its root; null while detached.</summary>
    public Scene? Scene => Root.ownerScene;

    /// <summary>
    /// Set while this object is a root in a scene, and null on a child; it must change together
    /// with the scene's root list.
    /// </summary>
    internal Scene? ownerScene;

    public Runtime? Runtime => Scene?.Runtime;

    public SceneObject Root
    {
        get
        {
            var o = this;
            while (o.Parent != null) o = o.Parent;
            return o;
        }
    }

    public bool IsDestroyed { get; internal set; }
    internal bool destroyQueued;

    /// <summary>Where in its scene's wake order it joined; see <see cref="Scene.AllObjects"/>.</summary>
    internal int joinedAt;

    /// <summary>
    /// Worked out on each read by climbing the parents, so one inactive ancestor switches off the
    /// whole subtree while each object keeps its own flag.
    /// </summary>
    public bool activeInHierarchy => activeSelf && (Parent == null || Parent.activeInHierarchy);

    public bool ActiveSelf => activeSelf;

    /// <summary>"Root/Child/Grandchild": how logs name this object.</summary>
    public string Path => Parent == null ? name : Parent.Path + "/" + name;

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? Scene?.roots.IndexOf(this) ?? 0;
        set
        {
            // The object is removed before the clamp, so the index counts only the other siblings:
            // with A, B, C, setting A to 1 gives B, A, C. The clamp is also what lets int.MaxValue
            // mean last.
            var list = Parent?.children ?? Scene?.roots;
            if (list == null) return;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        var wasActive = activeInHierarchy;
        activeSelf = value;
        // Under an inactive parent only the flag changes: the effective state stays false, so
        // there is nothing to refresh.
        if (wasActive != activeInHierarchy) Runtime?.RefreshHierarchy(this);
    }

    /// <summary>Moves this object under another (or to the scene's roots when null), at an index or last.</summary>
    public void SetParent(SceneObject? newParent, int index = -1)
    {
        // A cycle would make Root and the other climbs through Parent loop forever.
        if (newParent == this || (newParent != null && newParent.IsDescendantOf(this)))
            throw new InvalidOperationException($"Cannot parent {Path} under itself.");
        // These are read before detaching, because Scene and Runtime resolve through the root and
        // give another answer once the links change.
        var oldRuntime = Runtime;
        var wasActive = activeInHierarchy && oldRuntime != null;
        var scene = Scene;

        if (Parent != null) Parent.children.Remove(this);
        else ownerScene?.roots.Remove(this);
        ownerScene = null;

        Parent = newParent;
        if (newParent != null)
        {
            // The index applies after removal from the old list, which matters when moving within
            // the same parent; a negative or too large one appends.
            if (index < 0 || index > newParent.children.Count) newParent.children.Add(this);
            else newParent.children.Insert(index, this);
        }
        else if (scene != null)
        {
            // Unparenting keeps the object in the scene it was in. One that had no scene skips
            // this branch and stays detached.
            scene.AddRootInternal(this, index);
        }

        var newRuntime = Runtime;
        // A runtime that loses the subtree must see it as inactive even though its flags may still
        // say active. The new runtime is called only if the effective state or the runtime
        // changed, so a plain reorder triggers no refresh.
        if (oldRuntime != null && oldRuntime != newRuntime) oldRuntime.RefreshHierarchy(this, forceInactive: true);
        if (newRuntime != null && (wasActive != activeInHierarchy || oldRuntime != newRuntime)) newRuntime.RefreshHierarchy(this);
    }

    public bool IsDescendantOf(SceneObject other)
    {
        for (var p = Parent; p != null; p = p.Parent)
            if (p == other) return true;
        return false;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.SceneObject != null) throw new InvalidOperationException("Component already attached.");
        component.SceneObject = this;
        components.Add(component);
        if (component is UI.CanvasGroup) CanvasGroupCount++;
        Runtime?.RefreshComponent(component);
        return component;
    }

    internal void RemoveComponent(Component component)
    {
        if (components.Remove(component) && component is UI.CanvasGroup) CanvasGroupCount--;
    }

    /// <summary>How many canvas groups the object holds: every button looks for them up all its parents each frame, and most objects hold none.</summary>
    internal int CanvasGroupCount { get; private set; }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        // Evaluated lazily over the live list, so adding or removing a component while enumerating
        // throws; copy the result first if the loop does that.
        foreach (var c in components)
            if (c is T t && !c.destroyed) yield return t;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>This object's and its descendants' components of a type, depth first.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) yield break;
        var pending = new Stack<SceneObject>();
        pending.Push(this);
        while (pending.Count > 0)
        {
            var o = pending.Pop();
            if (o != this && !includeInactive && !o.activeSelf) continue;
            var list = o.components;
            for (var i = 0; i < list.Count; i++)
                if (list[i] is T t && !list[i].destroyed) yield return t;
            o.PushChildren(pending);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search starts at this object itself and ignores active flags.
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>A direct child by name, or a descendant by a "a/b/c" path.</summary>
    public SceneObject? Find(string path)
    {
        var o = this;
        foreach (var part in path.Split('/'))
        {
            // The first live child with the name is followed with no backtracking: for "a/b" with
            // two children named a, only the first is searched for b.
            o = o.children.FirstOrDefault(c => c.name == part && !c.IsDestroyed);
            if (o == null) return null;
        }
        return o;
    }

    public SceneObject AddChild(string childName) => new(childName, this);

    /// <summary>
    /// This object and its descendants, depth first. One stack serves the whole walk; an
    /// object's children are taken as the walk leaves it, so what the caller changes under the
    /// object it was given is walked as it then stands.
    /// </summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        var pending = new Stack<SceneObject>();
        pending.Push(this);
        while (pending.Count > 0)
        {
            var o = pending.Pop();
            yield return o;
            o.PushChildren(pending);
        }
    }

    /// <summary>Puts the children on a walk's stack, the first on top.</summary>
    internal void PushChildren(Stack<SceneObject> pending)
    {
        for (var i = children.Count - 1; i >= 0; i--) pending.Push(children[i]);
    }

    internal List<SceneObject> ChildList => children;
    internal List<Component> ComponentList => components;

    public override string ToString() => Path;
}
