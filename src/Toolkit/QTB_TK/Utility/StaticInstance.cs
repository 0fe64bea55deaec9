using Sugarcrumb.Platform;

namespace QTB_TK.Utility;

/// <summary>
/// A component of which the scene normally holds one, reachable through <see cref="Instance"/>.
/// The remembered instance lives in the runtime's own registry rather than a static field, so
/// every runtime (the game, each test, the simulator) has its own. It is forgotten when that
/// component is destroyed, and when the application quits, which also destroys its object.
/// </summary>
public abstract class StaticInstance<T> : Component where T : StaticInstance<T>
{
    /// <summary>The remembered instance; on first use the scene (inactive objects included) is searched for one.</summary>
    public static T? Instance
    {
        get
        {
            if (!Runtime.HasCurrent) return null;
            var runtime = Runtime.Current;
            if (Remembered(runtime) is { } known) return known;
            var found = runtime.Find<T>(includeInactive: true);
            if (found != null) runtime.Instances[typeof(T)] = found;
            return found;
        }
    }

    protected override void Awake()
    {
        if (Remembered(Runtime) == null) Runtime.Instances[typeof(T)] = this;
    }

    protected override void OnDestroy()
    {
        if (Remembered(Runtime) == this) Runtime.Instances.Remove(typeof(T));
    }

    protected override void OnApplicationQuit()
    {
        if (Remembered(Runtime) != this) return;
        Runtime.Instances.Remove(typeof(T));
        // At once: no frame follows the quit that would flush a deferred destroy.
        if (!SceneObject.IsDestroyed) Runtime.DestroyImmediate(SceneObject);
    }

    private static T? Remembered(Runtime runtime) =>
        runtime.Instances.TryGetValue(typeof(T), out var o) && o is T t && !t.IsDestroyed ? t : null;
}
