namespace Sugarcrumb.Platform.Animation;

/// <summary>
/// Finds a descendant by an "a/b/c" path like <see cref="SceneObject.Find"/>, without splitting
/// the path, so animators can look their targets up every frame for free and still follow
/// children that were added, renamed or destroyed since the state began.
/// </summary>
internal static class ChildPath
{
    /// <summary>The object itself for an empty path; null when any step is missing.</summary>
    public static SceneObject? Resolve(SceneObject root, string path)
    {
        if (string.IsNullOrEmpty(path)) return root;
        var o = root;
        var rest = path.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            o = FindChild(o, part);
            if (o == null || slash < 0) return o;
            rest = rest[(slash + 1)..];
        }
    }

    private static SceneObject? FindChild(SceneObject parent, ReadOnlySpan<char> name)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.IsDestroyed && name.SequenceEqual(c.name)) return c;
        }
        return null;
    }
}
