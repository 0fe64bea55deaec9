namespace QTB_TK.Utility;

/// <summary>
/// A <see cref="StaticInstance{T}"/> that allows only one: a later copy switches itself off and
/// destroys its own object, so the first one keeps working undisturbed.
/// </summary>
public abstract class Singleton<T> : StaticInstance<T> where T : Singleton<T>
{
    protected override void Awake()
    {
        if (Instance is { } first && first != this)
        {
            // Disabled at once so the copy never updates in the frame before it is gone.
            Enabled = false;
            Runtime.Destroy(SceneObject);
            return;
        }
        base.Awake();
    }
}
