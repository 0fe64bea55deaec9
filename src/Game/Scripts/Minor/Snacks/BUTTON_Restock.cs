using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;

/// <summary>
/// The restock button beside a snack slot: its first child (the visible button) shows exactly
/// while nothing stands on the slot. A press opens the snack window for that slot.
/// </summary>
public sealed class BUTTON_Restock : Component
{
    public const float CHECK_EVERY = 0.2f;

    public Slot? slot;

    private SceneObject? child;
    private float timer = 1f;

    // Kept: reaching the clock climbs to the scene's root, and every snack slot's button asks each frame.
    private IClock? clock;

    protected override void Awake()
    {
        child = SceneObject.Children.FirstOrDefault();
        if (child == null)
        {
            Print.Error("Child is null?");
            return;
        }
        child.SetActive(false);
    }

    protected override void Update()
    {
        clock ??= Clock;
        timer -= clock.DeltaTime;
        if (timer > 0f) return;
        timer = CHECK_EVERY;
        if (child == null || slot == null) return;
        var wanted = slot.IsEmpty;
        if (child.ActiveSelf != wanted) child.SetActive(wanted);
    }

    public void ButtonPress()
    {
        if (slot == null)
        {
            Print.Warning(name + ": the restock button has no slot.");
            return;
        }
        SnackManager.SharedInstance?.Init(slot);
    }
}
