using System.Collections;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace QTB_TK.Utility;

/// <summary>
/// Runs one list of actions now and another after <see cref="delayTime"/> seconds of game time.
/// Starting it again restarts the delay, so only the last start reaches the end.
/// </summary>
public sealed class DelayEvent : Component
{
    public float delayTime;
    public bool startTimerOnActivate;
    public UIEvent triggerOnStart = new();
    public UIEvent triggerOnEnd = new();

    private Sequence? delay;

    public void StartTimer()
    {
        StopSequence(delay);
        triggerOnStart.Invoke();
        delay = StartSequence(WaitThenTrigger());
    }

    // A delay never survives deactivation (sequences stop with the component), so there is
    // nothing to stop here when the timer is not meant to start on activation.
    protected override void OnEnable()
    {
        if (startTimerOnActivate) StartTimer();
    }

    private IEnumerator WaitThenTrigger()
    {
        yield return Wait.Seconds(delayTime);
        triggerOnEnd.Invoke();
    }
}
