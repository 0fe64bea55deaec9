using QTB_TK.Audio;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform.Services;

/// <summary>
/// When customers come in: an arrival tick every 10 seconds (2 in a rush hour), a chance at
/// each tick that falls as the queue grows, a queue no longer than the goods on sale allow,
/// and a quicker first customer while the first hints are being followed.
/// </summary>
public sealed class ArrivalSchedule
{
    /// <summary>While the first customer is awaited, arrival ticks come this often.</summary>
    public const float FIRST_CUSTOMER_TICK = 0.5f;

    /// <summary>Until the player has walked onto the shop floor, the first arrival is held back this long at every frame.</summary>
    public const float HOLD_TICK = 1.0f;

    private float timer = BakeryController.CUSTOMER_FREQUENCY_BASETIME;
    private bool hasTutorialCompleted;

    /// <summary>Seconds to the next arrival tick.</summary>
    public float Timer => timer;

    /// <summary>The most customers that may be queuing when another one arrives, by the stacks for sale.</summary>
    public static int QueueCapacity(int bakeryStacks) => bakeryStacks switch
    {
        >= 12 => 4,
        >= 8 => 3,
        >= 4 => 2,
        >= 2 => 1,
        _ => 0,
    };

    /// <summary>The next tick lets pending customers in but brings nobody new (walking in, say).</summary>
    public void OnlyPendingNext() => timer = -1f;

    /// <param name="dt">The frame's seconds.</param>
    /// <param name="random">The game's random source, for the chance of an arrival.</param>
    /// <param name="queue">The queue the arrival joins.</param>
    /// <param name="rushHour">A rush hour is on: ticks come faster.</param>
    /// <param name="panelShown">The queue panel is up, so an arrival orders at once instead of waiting.</param>
    /// <param name="bakeryStacks">Stacks for sale, which bound the queue.</param>
    /// <param name="checkPanel">The controller's panel check, which brings the panel up for a customer who has to wait for it.</param>
    public void Tick(float dt, IRandom random, CustomerQueue queue, bool rushHour, bool panelShown, int bakeryStacks, Action checkPanel)
    {
        if (!hasTutorialCompleted)
        {
            if (!BakeryController.IsGuideComplete(BakeryController.GUIDE_MOVE_TO_BAKERY)) timer = HOLD_TICK;
            else if (BakeryController.IsGuideComplete(BakeryController.GUIDE_CUSTOMERS)) hasTutorialCompleted = true;
            else if (queue.Count <= 0 && timer > FIRST_CUSTOMER_TICK) timer = FIRST_CUSTOMER_TICK;
        }

        timer -= dt;
        if (timer > 0f) return;
        // A long gap (or entering the view) only lets the pending customers in.
        var handled = timer <= -1f;
        timer = rushHour ? BakeryController.CUSTOMER_FREQUENCY_BASETIME_RUSHHOUR : BakeryController.CUSTOMER_FREQUENCY_BASETIME;

        var (visible, steppedUp) = queue.Recount(panelShown);
        if (handled || steppedUp) return;

        if (random.Range(0, visible + 2) != 0) return;
        if (queue.Count > QueueCapacity(bakeryStacks)) return;

        var arriving = queue.FirstFree();
        if (arriving == null) return;
        if (panelShown)
        {
            SoundManager.PlaySound(SoundKeys.customer);
            arriving.Generate();
            queue.Joined();
        }
        else
        {
            Print.Console("Customer Pending.");
            checkPanel();
            arriving.isPending = true;
            queue.Joined();
            timer = FIRST_CUSTOMER_TICK;
        }
    }
}
