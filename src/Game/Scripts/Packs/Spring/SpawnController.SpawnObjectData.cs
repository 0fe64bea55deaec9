using Sugarcrumb.Platform;

public sealed partial class SpawnController
{
    /// <summary>An object alive in the hunt and the seconds it has left.</summary>
    public sealed class SpawnObjectData(float duration, SceneObject spawned)
    {
        public float duration = duration;
        public readonly SceneObject spawned = spawned;
    }
}
