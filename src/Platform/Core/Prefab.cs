namespace Sugarcrumb.Platform;

/// <summary>
/// A template written in code: a function that builds a fresh, detached object tree.
/// <see cref="Runtime.Instantiate"/> builds one and puts it in the scene.
/// </summary>
public sealed class Prefab
{
    private readonly Func<SceneObject> build;

    public Prefab(string name, Func<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    public SceneObject Build()
    {
        var obj = build();
        if (obj.Parent != null || obj.Scene != null)
            throw new InvalidOperationException($"Template '{Name}' must build a detached object.");
        return obj;
    }
}
