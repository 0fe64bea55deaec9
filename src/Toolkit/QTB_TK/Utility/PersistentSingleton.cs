namespace QTB_TK.Utility;

/// <summary>A <see cref="Singleton{T}"/> whose object outlives scene loads (the advert and asset managers, the back key).</summary>
public abstract class PersistentSingleton<T> : Singleton<T> where T : PersistentSingleton<T>
{
    protected override void Awake()
    {
        base.Awake();
        if (Instance == this) Runtime.DontDestroyOnLoad(SceneObject);
    }
}
