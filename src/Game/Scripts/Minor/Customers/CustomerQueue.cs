using QTB_TK.Audio;
using QTB_TK.DebugUtility;

/// <summary>
/// The customers on the shop floor: the pool in queue order, and how many of it are queuing
/// (visible, or pending until the queue panel shows). Nothing else writes that count.
/// </summary>
public sealed class CustomerQueue
{
    private readonly Func<IReadOnlyList<Customer>> pool;

    /// <param name="pool">The authored pool; asked each time, as the scene may hand the controller a new one.</param>
    public CustomerQueue(Func<IReadOnlyList<Customer>> pool) => this.pool = pool;

    /// <summary>Customers queuing: visible or pending.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// Counts the queue again from the pool. While the panel shows, pending customers step up
    /// and order. Returns the visible customers, and whether anyone stepped up.
    /// </summary>
    public (int Visible, bool SteppedUp) Recount(bool panelShown)
    {
        var visible = 0;
        var pending = 0;
        var steppedUp = false;
        foreach (var customer in pool())
        {
            if (customer == null)
            {
                Print.Console("Customer is null.");
                continue;
            }
            if (customer.SceneObject.ActiveSelf) visible++;
            if (!customer.isPending) continue;
            pending++;
            if (!panelShown) continue;
            SoundManager.PlaySound(SoundKeys.customer);
            customer.Generate();
            steppedUp = true;
        }
        Count = visible + pending;
        return (visible, steppedUp);
    }

    /// <summary>The first customer of the pool who is neither ordering, pending nor on show.</summary>
    public Customer? FirstFree() =>
        pool().FirstOrDefault(c => c != null && !c.orderActive && !c.isPending && !c.SceneObject.ActiveSelf);

    public void Joined() => Count++;

    public void Left() => Count--;

    /// <summary>In the kitchen, with the panel away, nobody is counted as waiting.</summary>
    public void Forget() => Count = 0;
}
