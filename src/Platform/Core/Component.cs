using System.Collections;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Platform;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The runtime calls, in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is first active in a running scene;</item>
/// <item><see cref="OnEnable"/> each time the component becomes enabled and active in the hierarchy;</item>
/// <item><see cref="Start"/> once, at the start of the first frame after it was enabled, before its first <see cref="Update"/>;</item>
/// <item><see cref="Update"/> then <see cref="LateUpdate"/> every frame while enabled (timed sequences run between the two);</item>
/// <item><see cref="OnDisable"/> when it is disabled, its object deactivated or destroyed (its sequences stop);</item>
/// <item><see cref="OnDestroy"/> once, when its object is destroyed (only if it had awoken).</item>
/// </list>
/// <see cref="OnApplicationPause"/> reaches every enabled component of an active object;
/// <see cref="OnApplicationQuit"/> reaches every live component, asleep or not, once, as the game closes.
/// An exception escaping any of these is logged once with the object's path; the game goes on.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    internal bool awoken;

    /// <summary>Where in its scene's wake order it joined, when it joined after its object.</summary>
    internal int joinedAt;
    internal bool started;
    internal bool isEnabledAndActive;
    internal bool destroyed;
    internal bool inUpdateList;
    internal List<Sequence>? sequences;

    public SceneObject SceneObject { get; internal set; } = null!;
    public RectTransform Transform => SceneObject.Transform;
    public string name => SceneObject.name;

    /// <summary>The runtime of the scene this component lives in (or the current one while detached).</summary>
    public Runtime Runtime => SceneObject.Runtime ?? Runtime.Current;

    public IClock Clock => Runtime.Clock;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            SceneObject?.Runtime?.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled, awake and on an object active in a running scene.</summary>
    public bool IsActiveAndEnabled => isEnabledAndActive;

    public bool IsDestroyed => destroyed;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Starts a timed sequence owned by this component; it runs at once up to its first wait.</summary>
    public Sequence StartSequence(IEnumerator routine) => Runtime.StartSequence(this, routine);

    public void StopSequence(Sequence? sequence)
    {
        if (sequence != null && sequence.Owner == this) sequence.Stop();
    }

    public void StopAllSequences()
    {
        if (sequences == null) return;
        foreach (var s in sequences.ToArray()) s.Stop();
    }

    internal void StopSequencesSilently()
    {
        if (sequences == null) return;
        foreach (var s in sequences) s.MarkStopped();
        sequences.Clear();
    }
}
