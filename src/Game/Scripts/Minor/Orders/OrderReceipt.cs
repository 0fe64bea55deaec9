/*
 * Runs one customer's order from opening to payment or cancellation. NewOrder resets the per-order
 * state and calls UpdateOrder, which rebuilds the printout, the total and the readiness flag from
 * the customer's order and the stock. BakeryItemSelected marks a line, takes its goods and calls
 * UpdateOrder again, so readiness is worked out in that one place. A ready order goes through
 * CompleteOrder and ConfirmCompleteOrder, where OrderSettlement does the sums and ApplySettlement
 * hands out the results; ConfirmCancelOrder puts the goods back instead. The collected flags, the
 * item hashes and the item count describe the same progress and must change together.
 */
using QTB_TK.Audio;
using QTB_TK.Data;
using QTB_TK.Data.Catalog;
using QTB_TK.DebugUtility;
using QTB_TK.Game;
using QTB_TK.Game.InventorySystem;
using QTB_TK.UI;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The printed order of the customer being served. The player collects each baked line by
/// tapping its stack on the shelves; snacks come out of the baskets by themselves; lines the
/// shop cannot supply are crossed out. Once every line is settled the order can be completed:
/// the player is paid, earns experience and pack credits, the sale is counted, and the
/// thank-you popup takes the tip to the jar.
/// </summary>
public sealed class OrderReceipt : Component
{
    public delegate void OnCustomerServedEvent();

    /// <summary>
    /// SetHeight picks one of these by the number of printed lines, so a change to the number of
    /// lines allowed needs a matching height and case there.
    /// </summary>
    public const float HEIGHT_1_ITEM = 560.0f;
    public const float HEIGHT_2_ITEMS = 620.0f;
    public const float HEIGHT_3_ITEMS = 685.0f;
    public const float HEIGHT_4_ITEMS = 762.0f;

    /// <summary>
    /// Key of the saved number of the last completed order; NewOrder reads it and
    /// ConfirmCompleteOrder writes it.
    /// </summary>
    public const string DATA_TAG_ORDER_NUMBER = "OrderNumber";
    public const string UPGRADE_FIRST_BUSINESS_CLASS = "upgrade_class_business1";

    /// <summary>The view eases back to where the player left it at this rate per second.</summary>
    public const float SCROLL_RETURN_RATE = 5f;

    public const float EXPERIENCE_DELAY = 1.0f;
    public const float GUIDE_REFRESH_DELAY = 2f;

    public ScrollDefault? scrollDefault;
    public SceneObject? objCompleteOrder;
    public OrderCompletePopup? orderCompletePopup;

    /// <summary>The hint that follows the first customer served; switched on by the first completed order.</summary>
    public GuideIndicator? guideFirstCustomer;
    public IAudioSource? audioPrinting;
    public Text? customerInfoText;
    public Text? orderText;
    public Text? pricesText;
    public Text? totalPriceText;
    public ReceiptIcon? receiptIcon1;
    public ReceiptIcon? receiptIcon2;
    public ReceiptIcon? receiptIcon3;
    public ReceiptIcon? receiptIcon4;

    public event OnCustomerServedEvent? OnCustomerServed;

    private int orderNumber = 1;
    private Customer? currentCustomer;
    /// <summary>
    /// One instance is reused for each printing, and MoneyTotal hands out this same object, so a
    /// holder sees it cleared and refilled by the next UpdateOrder.
    /// </summary>
    private readonly Money moneyTotal = new();
    /// <summary>
    /// Indexed by the entry's place in the order. A set flag means the goods have already left the
    /// inventory, which is why cancelling uses it to decide what to give back.
    /// </summary>
    private readonly bool[] collected = new bool[Customer.MAX_ORDER_ENTRIES];
    /// <summary>
    /// Set by UpdateOrder once no suppliable line is left open. A later reprint does not withdraw
    /// it; only a new order or a cancel does.
    /// </summary>
    private bool OrderReady;
    /// <summary>
    /// Guards the payout: once set, taps, completion and the automatic completion in Update do
    /// nothing more for this order.
    /// </summary>
    private bool OrderFinalized;
    /// <summary>
    /// Counts lines, not pieces: collecting a line of 3 cookies adds 1. Zero on a ready order means
    /// nothing could be supplied.
    /// </summary>
    private int numberOfItemsCollected;
    /// <summary>
    /// Item hashes of the collected lines, which SoldLines looks up to build the sale.
    /// </summary>
    private readonly List<string> itemsCollected = new();

    public int OrderNumber => orderNumber;
    public bool IsOrderReady => OrderReady;
    public bool IsOrderFinalized => OrderFinalized;
    public Money MoneyTotal => moneyTotal;
    public Customer? CurrentCustomer => currentCustomer;
    /// <summary>
    /// An index outside the array counts as not collected, so callers may pass any line number.
    /// </summary>
    public bool IsCollected(int line) => line >= 0 && line < collected.Length && collected[line];

    private ReceiptIcon?[] Icons => [receiptIcon1, receiptIcon2, receiptIcon3, receiptIcon4];

    private BakeryController? Controller => BakeryController.SharedInstance;

    // ---- opening -------------------------------------------------------------------------

    public void NewOrder(Customer customer)
    {
        // Refused before any state is touched, so a receipt that is already open keeps its order.
        if (customer.customerName.Length == 0)
        {
            Print.Warning("Cannot open receipt as customer has left (or has no name)");
            return;
        }
        itemsCollected.Clear();
        numberOfItemsCollected = 0;
        // With 41 saved, this receipt prints ORDER #00000042. The number is only written back on
        // completion.
        orderNumber = DataController.GetInt(DATA_TAG_ORDER_NUMBER) + 1;
        currentCustomer = customer;
        OrderReady = false;
        OrderFinalized = false;
        Array.Clear(collected);
        objCompleteOrder?.SetActive(false);
        SceneObject.SetActive(true);
        // Must come after the resets, because it reads the customer and the flags. It can make the
        // order ready at once, for instance when it holds only snacks that are in stock.
        UpdateOrder();
    }

    /// <summary>Prints the receipt again from the order, taking the snacks it can from the baskets.</summary>
    public void UpdateOrder()
    {
        var customer = currentCustomer;
        if (customer == null) return;
        if (customerInfoText != null) customerInfoText.text = "ORDER #" + orderNumber.ToString("D8") + "\nCUSTOMER: " + customer.customerName;
        var icons = Icons;
        foreach (var icon in icons) icon?.SceneObject.SetActive(false);
        moneyTotal.Clear();
        var order = "";
        var prices = "";
        var lines = 0;
        // Stays true unless some line can be supplied and is still open, so an order with nothing
        // in stock also counts as settled.
        var settled = true;
        var index = 0;
        foreach (var entry in customer.order)
        {
            if (entry == null)
            {
                Print.Warning("InventoryItem is null!");
                continue;
            }
            // An entry of another kind still uses up an index although it prints nothing. For a
            // baked item, such an entry and a snack, the snack has index 2 and the third icon,
            // while the line count ends at 2.
            var i = index++;
            bool available;
            Money unit;
            switch (entry.item)
            {
                case BakedItem baked:
                    // Only looks at the stock; baked goods leave it when the player taps them. A
                    // missing bakery inventory counts as nothing in stock.
                    available = Inventory.Bakery?.Has(entry) ?? false;
                    unit = baked.getPriceWithMarkup(true, -1, false);
                    break;
                case SnackItem snack:
                    unit = snack.SellPrice;
                    // This call removes goods and may lower the entry's quantity, so the text and
                    // amount below have to be built after it.
                    available = TakeSnack(entry, i);
                    break;
                default:
                    // Neither a product nor a snack: no line for it.
                    continue;
            }
            order += entry.quantity + "x " + ShortName(entry.item).ToUpperInvariant() + "\n";
            lines++;
            var isCollected = IsCollected(i);
            if (i < icons.Length && icons[i] is { } icon)
            {
                // Collecting can empty the stock and make the line unavailable, so it is crossed
                // out only if it was not collected either.
                icon.SetIcon(OrderArt.SharedInstance?.IconFor(entry), isCollected, !available && !isCollected);
                icon.SceneObject.SetActive(true);
            }
            // The flag is true when there is nothing left to pick up for this line.
            SlotManager.SharedInstance?.NewOrder(entry, isCollected || !available);
            var amount = unit.getMultipliedValue(entry.quantity);
            // Open lines that can be supplied are already in the total, so it shows what the order
            // will come to. Crossed-out lines print their price but add nothing.
            if (available || isCollected) moneyTotal.addMoney(amount);
            prices += amount.getMoneyString() + "\n";
            if (!isCollected && available) settled = false;
        }
        if (orderText != null) orderText.text = order;
        if (pricesText != null) pricesText.text = prices;
        SetHeight(lines);
        if (totalPriceText != null) totalPriceText.text = moneyTotal.getMoneyString();

        // While a line is still open the complete button and the till's total wait for a later
        // reprint.
        if (!settled) return;
        OrderReady = true;
        objCompleteOrder?.SetActive(true);
        Controller?.SetCashRegisterDisplay(BakeryController.CashRegisterText(moneyTotal));
    }

    private static string ShortName(Item item) => item switch
    {
        BakedItem baked => baked.ItemNameShort,
        SnackItem snack => snack.ItemNameShort,
        _ => item.itemName,
    };

    /// <summary>
    /// Snacks come out of the baskets as the receipt prints. With fewer in stock than wanted the
    /// line is cut to one; with none it cannot be supplied.
    /// </summary>
    private bool TakeSnack(InventoryItem entry, int line)
    {
        // UpdateOrder runs again after each tap; without this check the same snacks would be taken
        // from the baskets each time.
        if (IsCollected(line)) return true;
        var snacks = Inventory.Snacks;
        if (snacks == null) return false;
        if (!snacks.Has(entry))
        {
            if (!snacks.Has(entry, ignoreQuantity: true)) return false;
            // With 3 wanted and 2 in stock, one is sold. The change is made on the customer's own
            // entry, so the printout, the sale and a refund all use the reduced quantity.
            entry.quantity = 1;
        }
        // Only the four printed lines can be marked collected.
        if (line >= collected.Length) return true;
        collected[line] = true;
        numberOfItemsCollected++;
        itemsCollected.Add(entry.itemHash);
        snacks.Remove(new InventoryItem(entry.itemHash, entry.quantity));
        return true;
    }

    private void SetHeight(int lines)
    {
        float height;
        switch (lines)
        {
            case 1: height = HEIGHT_1_ITEM; break;
            case 2: height = HEIGHT_2_ITEMS; break;
            case 3: height = HEIGHT_3_ITEMS; break;
            case 4: height = HEIGHT_4_ITEMS; break;
            // No lines at all ends up here too; the receipt then keeps the height it had.
            default:
                Print.Warning("Order larger than max? (" + lines + ")");
                return;
        }
        Transform.sizeDelta = new System.Numerics.Vector2(Transform.sizeDelta.X, height);
    }

    // ---- collecting ----------------------------------------------------------------------

    /// <summary>A stack on the shelves was tapped: it fills the first open line of that item the bakery can supply.</summary>
    public bool BakeryItemSelected(InventoryItem inventoryItem)
    {
        var customer = currentCustomer;
        if (customer == null || OrderFinalized) return false;
        var bakery = Inventory.Bakery;
        if (bakery == null) return false;
        var order = customer.order;
        for (var i = 0; i < order.Count && i < collected.Length; i++)
        {
            var entry = order[i];
            // Skipping collected lines lets a second tap fill a second line of the same item. The
            // stock must cover the whole line, as lines are never partly filled.
            if (entry == null || entry.itemHash != inventoryItem.itemHash || collected[i] || !bakery.Has(entry)) continue;
            collected[i] = true;
            Controller?.SetCashRegisterDisplay(entry);
            numberOfItemsCollected++;
            itemsCollected.Add(inventoryItem.itemHash);
            // Stock is taken before the reprint, so other lines are judged by what remains. With 4
            // in stock and two lines of 3, the first tap leaves 1; the second line is crossed out
            // and the order is ready.
            bakery.Remove(inventoryItem, true, entry.quantity);
            SoundManager.PlaySound(SoundKeys.buy);
            UpdateOrder();
            return true;
        }
        return false;
    }

    protected override void Update()
    {
        Controller?.HideCustomerPanel();
        if (!OrderReady || OrderFinalized) return;
        var controller = Controller;
        if (controller != null && !controller.StopCameraSnappingOnBakedItems && scrollDefault?.scrollRect?.content is { } content)
        {
            // At 60 frames a second this moves about a twelfth of the remaining way per frame. The
            // cap stops a frame longer than 0.2 seconds from overshooting the saved offset.
            var t = MathF.Min(1f, SCROLL_RETURN_RATE * Clock.DeltaTime);
            content.anchoredPosition += (scrollDefault.savedOffset - content.anchoredPosition) * t;
        }
        // With nothing collected there is nothing for the player to hand over, so the order
        // completes by itself and the thank-you popup uses its cancelled-order lines.
        if (numberOfItemsCollected == 0)
        {
            Print.Warning("You don't have what the customer wants");
            CompleteOrder();
        }
    }

    // ---- completing ----------------------------------------------------------------------

    public void CompleteOrder()
    {
        if (!OrderReady || OrderFinalized) return;
        // Clears the order from the shelves, which ConfirmCompleteOrder does not do itself.
        SlotManager.SharedInstance?.ClearOrder();
        ConfirmCompleteOrder();
    }

    /// <summary>Experience for selling <paramref name="quantity"/> pieces: the batch's share, scaled by the price setting.</summary>
    public static int SaleExperience(BakedItem baked, int quantity) =>
        OrderSettlement.LineExperience(SaleLine.Product(baked, quantity, readExperience: true));

    /// <summary>Completes the order once: works out what it comes to, then pays it out.</summary>
    public void ConfirmCompleteOrder()
    {
        if (!OrderReady || OrderFinalized) return;
        var customer = currentCustomer;
        if (customer == null) return;
        // Set before anything is paid, so a repeated call returns at the check above and cannot
        // pay twice.
        OrderFinalized = true;
        DataController.SetInt(DATA_TAG_ORDER_NUMBER, orderNumber);
        var experienceOn = Catalog.Get<Upgrade>(UPGRADE_FIRST_BUSINESS_CLASS)?.isUnlocked ?? false;
        var bonus = ContentPackController.SharedInstance?.CurrentPackManager?.GetBonusCurrency() ?? 0;
        // The total was last built by the printing, so it already matches the collected lines and
        // any reduced snack quantity.
        var settlement = OrderSettlement.Settle(SoldLines(customer, experienceOn), experienceOn, moneyTotal, customer.tip, numberOfItemsCollected, bonus);
        ApplySettlement(settlement, customer);
    }

    /// <summary>The collected lines of the order, in order; lines of other kinds sell nothing.</summary>
    private List<SaleLine> SoldLines(Customer customer, bool experienceOn)
    {
        var lines = new List<SaleLine>();
        foreach (var entry in customer.order)
        {
            if (entry == null || !itemsCollected.Contains(entry.itemHash)) continue;
            switch (entry.item)
            {
                case BakedItem baked: lines.Add(SaleLine.Product(baked, entry.quantity, experienceOn)); break;
                case SnackItem: lines.Add(SaleLine.Snack(entry.quantity)); break;
            }
        }
        return lines;
    }

    private void ApplySettlement(OrderSettlement settlement, Customer customer)
    {
        for (var i = 0; i < settlement.ZeroQuantityLines; i++) Print.Warning("Item Quantity is zero!");
        var achievements = Achievements.Instance;
        if (achievements != null)
        {
            foreach (var (category, quantity) in settlement.SoldByCategory) CountSale(achievements, category, quantity);
            achievements.numberOfSnacksSold += settlement.SnacksSold;
        }

        if (settlement.Experience <= 0) Print.Warning("No experience to give!");
        else PlayerDataController.SharedInstance?.GiveExperience(settlement.Experience, true, EXPERIENCE_DELAY);

        if (settlement.Credits > 0)
        {
            // The credits are dropped with a warning when no pack manager is there to take them.
            if (ContentPackController.SharedInstance?.CurrentPackManager is { } pack) pack.AddCurrency(settlement.Credits);
            else Print.Warning("Wanted to give +" + settlement.Credits + " credits but Content Pack Manager is null!");
        }

        if (Controller is { } controller) controller.lastCustomerServedName = customer.customerName;

        FXController.SharedInstance?.FlyCoinsFromTill(settlement.Pay);
        PlayerDataController.SharedInstance?.GiveMoney(settlement.Pay, true);
        if (achievements != null)
        {
            achievements.totalAmountOfEarnings += settlement.Pay.getMoneyValue();
            // Tips are counted here whether or not the player owns the tip jar that the popup pays
            // into.
            achievements.totalAmountOfTips += settlement.Tip.getMoneyValue();
        }

        // Raised after the money, experience and credits are given but before the receipt closes,
        // so listeners see the player already paid.
        if (settlement.EarnedRewards) OnCustomerServed?.Invoke();

        if (achievements != null)
        {
            if (settlement.CustomerServed) achievements.numberOfCustomersServed++;
            else achievements.numberOfCustomersLost++;
            Achievements.SaveStats();
        }

        var itemsHandedOver = numberOfItemsCollected;
        CloseOrder();
        // The popup reads the customer's name and portrait, so it is filled before FinishOrder
        // lets the customer go.
        orderCompletePopup?.NewOrder(customer, settlement.Tip, itemsHandedOver);
        customer.FinishOrder(settlement.CustomerServed);
        ShowFirstCustomerGuide();
    }

    // The hint waits for the thank-you to get going before it appears.
    private void ShowFirstCustomerGuide()
    {
        // Does nothing once the hint is active or has been completed, so later orders do not bring
        // it up again.
        if (guideFirstCustomer == null || guideFirstCustomer.active || GuideIndicator.isComplete(guideFirstCustomer.hashName)) return;
        guideFirstCustomer.active = true;
        if (GameController.SharedInstance is { } game) game.DelayUpdateGuide(GUIDE_REFRESH_DELAY);
        else Print.Warning(name + ": no game controller to bring up the first-customer hint.");
    }

    private static void CountSale(Achievements achievements, BakedItem.Categories category, int quantity)
    {
        // A category without a case here is left out of the statistics.
        switch (category)
        {
            case BakedItem.Categories.Cake: achievements.numberOfCakesSold += quantity; break;
            case BakedItem.Categories.Cookie: achievements.numberOfCookiesSold += quantity; break;
            case BakedItem.Categories.Muffin: achievements.numberOfMuffinsSold += quantity; break;
            case BakedItem.Categories.Cupcake: achievements.numberOfCupcakesSold += quantity; break;
            case BakedItem.Categories.Donut: achievements.numberOfDonutsSold += quantity; break;
            case BakedItem.Categories.Bread: achievements.numberOfBreadsSold += quantity; break;
            case BakedItem.Categories.Pies: achievements.numberOfPiesSold += quantity; break;
            case BakedItem.Categories.Specialty: achievements.numberOfSpecialtiesSold += quantity; break;
        }
    }

    // ---- cancelling and closing ----------------------------------------------------------

    public void CancelOrder()
    {
        var popups = PopupManager.SharedInstance;
        if (popups == null)
        {
            Print.Warning(name + ": no popup manager to ask about cancelling; the order stays.");
            return;
        }
        // NO has no action, so only YES reaches ConfirmCancelOrder.
        popups.Display(PopupTemplateName.SimpleTitle,
            PopupButton.Choice("NO", null, ButtonThemes.Negative, "YES", ConfirmCancelOrder),
            ["Cancel Transaction?", "This will minimize this order and return items back to you.\n\nAre you sure?"]);
    }

    /// <summary>Everything collected goes back; the customer keeps its order and its place, and the order number is not used up.</summary>
    public void ConfirmCancelOrder()
    {
        if (currentCustomer is { } customer)
        {
            for (var i = 0; i < customer.order.Count && i < collected.Length; i++)
            {
                if (!collected[i]) continue;
                var entry = customer.order[i];
                // Cleared as the goods go back, so a second call cannot return them again.
                collected[i] = false;
                if (Inventory.SoldFrom(entry.item) is not { } inventory) continue;
                inventory.Add(entry.item, entry.quantity);
            }
        }
        itemsCollected.Clear();
        numberOfItemsCollected = 0;
        SlotManager.SharedInstance?.ClearOrder();
        // Stops Update and CompleteOrder from finishing the order while the exit animation still
        // plays.
        OrderReady = false;
        OrderFinalized = false;
        objCompleteOrder?.SetActive(false);
        PlayExit();
    }

    public void CloseOrder()
    {
        // The button, if it has its own component, times its disappearance itself; otherwise it is
        // hidden at once.
        if (objCompleteOrder?.GetComponent<BUTTON_CompleteOrder>() is { } button) button.DelayClose();
        else objCompleteOrder?.SetActive(false);
        PlayExit();
    }

    private void PlayExit()
    {
        var animator = GetComponent<Animator>();
        // With an animator the object stays active here and only gets the exit trigger; without
        // one it is switched off directly.
        if (animator != null) animator.SetTrigger(PopupManager.EXIT_TRIGGER);
        else SceneObject.SetActive(false);
    }

    /// <summary>Called by the receipt's print-in animation.</summary>
    public void PlayPrinting() => audioPrinting?.Play();
}
