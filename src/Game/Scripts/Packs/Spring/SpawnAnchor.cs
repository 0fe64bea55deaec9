using Sugarcrumb.Platform;

/// <summary>A hiding place of the egg hunt: it holds the objects spawned into it as its children.</summary>
public sealed class SpawnAnchor : Component
{
    public bool IsFree => SceneObject.Children.Count == 0;

    public void ClearSpawn()
    {
        foreach (var child in SceneObject.Children.ToList()) Runtime.Destroy(child);
    }
}
