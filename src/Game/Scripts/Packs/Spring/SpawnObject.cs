using Sugarcrumb.Platform;

/// <summary>Something the egg hunt spawned into a hiding place; pressing it takes it away.</summary>
public class SpawnObject : Component
{
    public virtual void ButtonPress() => Remove();

    protected void Remove() => SpawnController.SharedInstance?.RemoveSpawnedObject(SceneObject);
}
