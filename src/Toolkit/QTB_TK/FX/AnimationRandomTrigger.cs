/*
 * Counts a delay down by frame time and, at zero or below, sets the animator's trigger and draws a
 * new delay, so the cycle repeats while updates run.
 */
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;

namespace QTB_TK.FX;

/// <summary>Fires an animation trigger at random intervals (a customer blinking, a sign swinging).</summary>
public sealed class AnimationRandomTrigger : Component
{
    public string trigger = "trigger";
    public float minTime = 1f;
    public float maxTime = 10f;
    public float initialOnEnableDelay;

    private Animator? animator;
    private float delay = 1f;

    public float Delay => delay;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        if (animator == null) Print.Error("Animator null");
        ResetDelay();
    }

    protected override void OnEnable()
    {
        // At zero or less this is skipped, and the countdown carries on from the delay already
        // held.
        if (initialOnEnableDelay > 0f) delay = Runtime.Random.Range(0f, initialOnEnableDelay);
    }

    protected override void Update()
    {
        delay -= Clock.DeltaTime;
        if (delay <= 0f) Trigger();
    }

    public void Trigger()
    {
        // Without an animator the trigger is skipped, but the delay is still redrawn.
        animator?.SetTrigger(trigger);
        ResetDelay();
    }

    public void ResetDelay() => delay = Runtime.Random.Range(minTime, maxTime);
}
