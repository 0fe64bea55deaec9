using Sugarcrumb.Platform.UI;

namespace QTB_TK.Utility;

/// <summary>
/// Fires <see cref="triggerEvent"/> every <see cref="repeatFrequency"/> seconds of game time.
/// At most one firing per frame: time overshooting zero is dropped rather than carried over,
/// so a long frame never fires a burst.
/// </summary>
public sealed class RepeatTimer : Singleton<RepeatTimer>
{
    public float repeatFrequency = 30f;
    public UIEvent triggerEvent = new();
    public bool isPaused;
    public float timer;

    public void SetTimer(float amount) => timer = amount;

    /// <summary>Fires on the next frame.</summary>
    public void TriggerNow() => timer = 0f;

    public void Reset() => timer = repeatFrequency;

    protected override void Awake()
    {
        base.Awake();
        timer = repeatFrequency;
    }

    protected override void Update()
    {
        if (isPaused) return;
        timer -= Clock.DeltaTime;
        if (timer > 0f) return;
        timer = repeatFrequency;
        triggerEvent.Invoke();
    }
}
