using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;

/// <summary>The short "tap to change" notice by a group just uncovered: it leaves after a couple of seconds.</summary>
public sealed class DecorCycleFeatureNotice : Component
{
    public const float SHOW_SECONDS = 2f;
    public const string TRIGGER_EXIT = "Exit";

    private float shown;
    private bool leaving;

    protected override void Update()
    {
        if (leaving) return;
        shown += Clock.DeltaTime;
        if (shown < SHOW_SECONDS) return;
        leaving = true;
        // The exit animation ends by calling Delete; without one the notice goes at once.
        if (GetComponent<Animator>() is { } animator) animator.SetTrigger(TRIGGER_EXIT);
        else Delete();
    }

    public void Delete()
    {
        if (!SceneObject.IsDestroyed) Runtime.Destroy(SceneObject);
    }
}
