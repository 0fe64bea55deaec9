using System.Collections;
using QTB_TK.Audio;
using QTB_TK.Data.Catalog;
using QTB_TK.DebugUtility;
using QTB_TK.Game;
using QTB_TK.Game.InventorySystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// One visitor of the shop floor, an entry of the bakery controller's fixed pool. When let in
/// it takes a name and builds an order from what is on display; while it waits it halves its
/// tip once per patience period and, one period after the tip is gone, gives up; when served it
/// pays through the receipt and leaves. Its place among its siblings is its place in the queue.
/// </summary>
public sealed class Customer : Component
{
    public const int MAX_ORDER_ENTRIES = 4;
    public const float FIRST_WISH_CHANCE = 0.7f;
    public const float CLEARANCE_CHANCE = 0.8f;
    public const float SALE_CHANCE = 0.6f;
    public const int SNACK_DRAW_FROM = 61;
    public const int SECOND_SNACK_DRAW_ABOVE = 75;
    public const float CLOSED_PATIENCE_FACTOR = 3f;
    public const float LEAVE_SECONDS = 2f;
    public const float MIN_PATIENCE = 8f;
    public const float MAX_PATIENCE = 24f;
    public const float FIRST_ICON_CHANGE = 2f;
    public const float MIN_ICON_CHANGE = 2f;
    public const float MAX_ICON_CHANGE = 5f;

    /// <summary>The card's shake and fade as a customer gives up; a served one leaves by "Exit".</summary>
    public const string GIVE_UP_TRIGGER = "GiveUp";

    /// <summary>A tip that would fall to this or less is dropped altogether.</summary>
    public const float SMALLEST_TIP = 0.10f;

    private const int MAX_PICK_DRAWS = 250;

    /// <summary>Regular picks after the first become less likely the fewer stacks there are to choose from.</summary>
    private const int EXTRA_PICK_BASE = 25;

    public string customerName = "";
    public bool isMale;
    public List<InventoryItem> order = new();
    public Money tip = new();
    public Image? icon;
    public SceneObject? thinkingIndicator;
    public Image? patienceIndicator;
    public bool orderActive;
    public bool isPending;

    /// <summary>The customer has left the queue: served and satisfied (true), or giving up or sent off with nothing (false).</summary>
    public event Action<Customer, bool>? Departed;

    private float iconChangeTime;
    private int iconIndex;
    private float serveTime;
    private float patience = 30f;
    private Animator? _animator;

    private Animator? CustomerAnimator => _animator ??= GetComponent<Animator>();

    public float Patience => patience;
    public float ServeTime => serveTime;

    protected override void Start() => ResetTimers();

    protected override void OnEnable()
    {
        // A free entry is never shown.
        if (customerName.Length == 0) HideAtEndOfQueue();
    }

    // Whoever is shown on this card next takes taps again.
    protected override void OnDisable() => TakeTaps(true);

    // ---- arriving ------------------------------------------------------------------------

    /// <summary>Makes a free or pending entry an active customer with a name and an order.</summary>
    public void Generate()
    {
        isMale = Runtime.Random.Range(0, 100) > 50;
        customerName = NameGenerator.CreateName("", isMale, true, true);
        order = BuildOrder();
        if (order.Count == 0)
        {
            Print.Console("Unable to generate an order!");
            // The entry stays free (and pending, when it was) and is tried again next tick.
            customerName = "";
            return;
        }
        tip = getOrderCost();
        tip.reduceByPercent(1f - GameBalance.TIP_PERCENT);

        ResetTimers();
        orderActive = true;
        isPending = false;
        TakeTaps(true);
        GetComponent<CustomerPortrait>()?.Randomize(isMale);
        SceneObject.SetActive(true);
        CustomerAnimator?.SetTrigger("Entry");
        icon?.SceneObject.SetActive(false);
        thinkingIndicator?.SetActive(true);
        iconChangeTime = FIRST_ICON_CHANGE;
        iconIndex = 0;
    }

    private static bool OnShelf(InventoryItem ii) => BakeryController.SharedInstance?.IsOnShelf(ii) ?? false;

    /// <summary>What the customer wants, from what the shop floor shows; at most four entries.</summary>
    private List<InventoryItem> BuildOrder()
    {
        var result = new List<InventoryItem>();
        var bakery = Inventory.Bakery;
        if (bakery == null || !bakery.isLoaded)
        {
            Print.Warning(name + ": the bakery inventory is not there; no order.");
            return result;
        }
        var random = Runtime.Random;

        var clearance = new List<InventoryItem>();
        var sale = new List<InventoryItem>();
        var regular = new List<InventoryItem>();
        foreach (var stack in bakery.inventory)
        {
            if (!OnShelf(stack)) continue;
            var markup = stack.item is BakedItem baked ? baked.CurrentPriceMarkup : BakedItem.PriceMarkup.Normal;
            (markup switch
            {
                BakedItem.PriceMarkup.Clearance => clearance,
                BakedItem.PriceMarkup.Sale => sale,
                _ => regular,
            }).Add(stack);
        }
        // A shop showing only discounted goods draws nobody in.
        if (regular.Count == 0)
        {
            Print.Warning("No items on display in bakery.");
            return result;
        }

        if (random.Value < FIRST_WISH_CHANCE) AddFirstWish(result, bakery);
        else
        {
            InventoryItem? bargain = null;
            if (clearance.Count > 0 && random.Value < CLEARANCE_CHANCE) bargain = clearance[random.Range(0, clearance.Count)];
            else if (sale.Count > 0 && random.Value < SALE_CHANCE) bargain = sale[random.Range(0, sale.Count)];
            if (bargain != null) result.Add(new InventoryItem(bargain.itemHash, 1));
        }

        var snacks = Inventory.Snacks;
        var snackStacks = snacks?.inventory.Count ?? 0;
        var stacks = bakery.inventory.Count;
        var picked = 0;
        for (var step = 0; step < 3; step++)
        {
            if (step >= 1)
            {
                var n = EXTRA_PICK_BASE - stacks;
                if (n >= 1 && random.Range(0, n) != 0) continue;
                if (step == 2 && snackStacks > 0 && random.Value >= 0.5f) continue;
            }
            if (picked >= stacks)
            {
                Print.Console("CountAddedFromBakeryInventory exceeds Inventory count.");
                continue;
            }
            InventoryItem? stack = null;
            for (var draw = 0; draw < MAX_PICK_DRAWS && stack == null; draw++)
            {
                var candidate = regular[random.Range(0, regular.Count)];
                if (!result.Any(e => e.itemHash == candidate.itemHash)) stack = candidate;
            }
            if (stack == null)
            {
                Print.Warning("Unable to select item!");
                continue;
            }
            result.Add(new InventoryItem(stack.itemHash, PickQuantity(stack)));
            picked++;
        }

        if (result.Count < MAX_ORDER_ENTRIES && snacks != null && snackStacks > 0 && random.Range(0, 100) >= SNACK_DRAW_FROM)
        {
            var snack = snacks.inventory[random.Range(0, snackStacks)];
            var quantity = snack.quantity > 1 && random.Range(0, 100) > SECOND_SNACK_DRAW_ABOVE ? 2 : 1;
            result.Add(new InventoryItem(snack.itemHash, quantity));
        }
        return result;
    }

    /// <summary>The first wish: often a popular item, else any product of the catalog, even one the shop never baked.</summary>
    private void AddFirstWish(List<InventoryItem> result, InventorySystem bakery)
    {
        var random = Runtime.Random;
        string? hash = null;
        var business = BusinessController.SharedInstance;
        var share = business?.PercentOfPopularItemsDiscovered ?? 0f;
        if (share > 0f && random.Value < share) hash = business!.RandomPopularItem?.catalogHash;
        hash ??= Catalog.GetRandom<BakedItem>()?.hashName;
        if (string.IsNullOrEmpty(hash)) return;

        var wish = new InventoryItem(hash, 1);
        if (bakery.Has(wish, ignoreQuantity: true) && !OnShelf(wish))
        {
            Print.Console("NOT AVAILABLE ON SHELF (" + wish.name + ") - Skipping...");
            return;
        }
        if (!bakery.Has(wish, ignoreQuantity: true) && Inventory.BakeryHidden is { } hidden && hidden.Has(wish, ignoreQuantity: true))
        {
            Print.Console("ONLY AVAILABLE IN PANTRY (" + wish.name + ") - Skipping...");
            return;
        }
        result.Add(wish);
    }

    /// <summary>
    /// At least one piece, at most one batch and at most the stack. Extra pieces come more
    /// easily the cheaper the item is priced: the scale m shrinks with the estimated profit.
    /// </summary>
    private int PickQuantity(InventoryItem stack)
    {
        if (stack.item is not BakedItem baked) return 1;
        var stars = baked.HowManyStars;
        var high = stars <= 1 ? 0.7f : stars == 2 ? 0.9f : 1.1f;
        var m = (baked.getEstimatedProfitPercent(false) - 0.1f) / (high - 0.1f);
        var quantity = 0;
        for (var pass = 0; pass < stack.quantity; pass++)
        {
            if (quantity >= baked.makesQuantity) break;
            if (pass == 0) quantity = 1;
            else if (Runtime.Random.Range(0f, m) <= 0.01f) quantity++;
        }
        return quantity;
    }

    /// <summary>The price of the entries the bakery can supply in full; snacks and missing wishes add nothing.</summary>
    public Money getOrderCost()
    {
        var cost = new Money();
        var bakery = Inventory.Bakery;
        if (bakery == null) return cost;
        foreach (var entry in order)
        {
            if (entry.item is not BakedItem baked || !bakery.Has(entry)) continue;
            cost.addMoney(baked.getPriceWithMarkup(true, -1, false).getMultipliedValue(entry.quantity));
        }
        return cost;
    }

    // ---- waiting -------------------------------------------------------------------------

    protected override void Update()
    {
        if (!orderActive || PauseController.IsPaused || BakeryController.IsHeldAtStart) return;
        var dt = Clock.DeltaTime;
        if (BakeryController.BakeryOpen) serveTime += dt;
        else
        {
            // A closed shop sends everyone home: no tips, and three times less patience.
            if (IsTipLeft) tip.Clear();
            serveTime += CLOSED_PATIENCE_FACTOR * dt;
        }
        if (!IsTipLeft && patienceIndicator != null)
        {
            var used = Math.Clamp(serveTime / patience, 0f, 1f);
            patienceIndicator.fillAmount = used;
            patienceIndicator.color = PatienceRingColour.At(used);
        }

        if (serveTime > patience)
        {
            serveTime = 0f;
            if (IsTipLeft) ReduceTip();
            else if (!IsBeingServed)
            {
                CancelOrder();
                return;
            }
        }

        iconChangeTime -= dt;
        if (iconChangeTime <= 0f)
        {
            iconChangeTime = Runtime.Random.Range(MIN_ICON_CHANGE, MAX_ICON_CHANGE);
            UpdateBubble();
        }
    }

    private bool IsTipLeft => tip.dollars > 0 || tip.cents > 0;

    private bool IsBeingServed => BakeryController.SharedInstance is { } controller
        && controller.IsOrderWindowOpen && controller.getCurrentlyServingCustomer() == this;

    private void ReduceTip()
    {
        var old = tip.getMoneyString();
        tip.reduceByPercent(0.5f);
        if (tip.getMoneyValue() <= SMALLEST_TIP + 0.001f) tip.Clear();
        Print.Console(customerName + " is reducing their tip from " + old + " to " + tip.getMoneyString());
        if (!IsTipLeft) SoundManager.PlaySound(isMale ? SoundKeys.male_hmmbad : SoundKeys.female_hmmbad);
    }

    private void UpdateBubble()
    {
        if (order.Count == 0)
        {
            thinkingIndicator?.SetActive(true);
            icon?.SceneObject.SetActive(false);
            return;
        }
        thinkingIndicator?.SetActive(false);
        if (iconIndex >= order.Count) iconIndex = 0;
        if (icon != null)
        {
            icon.sprite = OrderArt.SharedInstance?.IconFor(order[iconIndex]);
            icon.SceneObject.SetActive(true);
        }
        iconIndex++;
    }

    public void ResetTimers()
    {
        patience = Runtime.Random.Range(MIN_PATIENCE, MAX_PATIENCE);
        serveTime = 0f;
        if (patienceIndicator != null)
        {
            patienceIndicator.fillAmount = 0f;
            patienceIndicator.color = PatienceRingColour.At(0f);
        }
    }

    // ---- leaving -------------------------------------------------------------------------

    /// <summary>The customer gives up and leaves; a lost customer.</summary>
    public void CancelOrder()
    {
        StopAllSequences();
        Print.Console(customerName + " wants to cancel their order.");
        Clear();
        ShowGivingUp();
        BakeryController.SharedInstance?.Queue.Left();
        Departed?.Invoke(this, false);
        CustomerAnimator?.SetTrigger(GIVE_UP_TRIGGER);
        StartSequence(LeaveAfter(LEAVE_SECONDS));
        if (Achievements.Instance is { } achievements)
        {
            achievements.numberOfCustomersLost++;
            Achievements.SaveStats();
        }
    }

    /// <summary>Served (the receipt says so): the customer leaves, pleased unless nothing was handed over.</summary>
    public void FinishOrder(bool satisfied = true)
    {
        StopAllSequences();
        Print.Console("Finished serving " + customerName + ".");
        Clear();
        tip.Clear();
        if (BakeryController.SharedInstance is { } controller)
        {
            controller.Queue.Left();
            controller.UpdateOpenBakeryButton();
        }
        Departed?.Invoke(this, satisfied);
        if (SceneObject.activeInHierarchy)
        {
            TakeTaps(false);
            CustomerAnimator?.SetTrigger("Exit");
            StartSequence(LeaveAfter(LEAVE_SECONDS));
        }
        else HideAtEndOfQueue();
    }

    /// <summary>A price change of something ordered ends the order: the customer will not pay a price it was not shown.</summary>
    public void CancelIfOrderContains(InventoryItem selectedItem)
    {
        if (!order.Any(e => e.itemHash == selectedItem.itemHash)) return;
        Print.Console("Order price changed for customer " + customerName + "!");
        CancelOrder();
    }

    private void Clear()
    {
        orderActive = false;
        isPending = false;
        customerName = "";
        ResetTimers();
        icon?.SceneObject.SetActive(false);
        thinkingIndicator?.SetActive(false);
    }

    // A sad face on the portrait and in the bubble, and a sigh of a sound, while the card shakes and goes.
    private void ShowGivingUp()
    {
        TakeTaps(false);
        GetComponent<CustomerPortrait>()?.ShowSad();
        if (icon != null && OrderArt.SharedInstance is { } art)
        {
            icon.sprite = art.sadFace;
            icon.SceneObject.SetActive(true);
        }
        if (SceneObject.activeInHierarchy) SoundManager.PlaySound(SoundKeys.customer_leave);
    }

    // A leaving card lets taps through to what is behind it, as it will once it has gone.
    private void TakeTaps(bool take)
    {
        if (GetComponent<CanvasGroup>() is { } group) group.blocksRaycasts = take;
    }

    private IEnumerator LeaveAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        HideAtEndOfQueue();
    }

    // Sent to the back of the queue as well as hidden, so the next arrival never appears ahead of those waiting.
    private void HideAtEndOfQueue()
    {
        // The card's next customer is not shown with this one's last face.
        icon?.SceneObject.SetActive(false);
        SceneObject.SetAsLastSibling();
        SceneObject.SetActive(false);
    }

    // ---- tapping -------------------------------------------------------------------------

    /// <summary>The customer in the queue was tapped: serve it.</summary>
    public void ButtonServeCustomer()
    {
        SoundManager.PlaySound(isMale ? SoundKeys.male_hmm : SoundKeys.female_hmm);
        BakeryController.CompleteGuide(BakeryController.GUIDE_CUSTOMERS);
        BakeryController.SharedInstance?.ServeCustomer(this);
    }
}
