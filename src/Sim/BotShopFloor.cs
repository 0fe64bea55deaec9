using QTB_TK.Data.Catalog;
using QTB_TK.Game.StateController;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Sim;

/// <summary>
/// The bot on the shop floor: opens the bakery, puts waiting goods out on empty shelves, and
/// serves the queue a customer at a time: taps the customer, accepts the order, taps the
/// ordered goods on the shelves (they carry the order's arrow) and completes the order.
/// </summary>
internal sealed class BotShopFloor
{
    /// <summary>An order has at most four lines; a few more taps allow for a miss.</summary>
    private const int MAX_COLLECT_TAPS = 8;

    private const float RECEIPT_PRINT_SECONDS = 1f;

    /// <summary>A customer the bot cannot reach is noted no more often than this.</summary>
    private const float UNREACHABLE_NOTE_SECONDS = 60f;

    private readonly Bot bot;
    private Customer[]? customers;
    private double unreachableNotedAt = double.NegativeInfinity;

    // The order windows and the picker are built with the scene; found once.
    private OrderPopup? orderWindow;
    private OrderReceipt? receiptWindow;
    private POPUP_SelectItem? goodsPicker;
    private OrderCompletePopup? thankYouCard;

    /// <summary>The thank-you card is tapped away only while it would stay longer than a tap takes.</summary>
    private const float THANK_YOU_TAP_SECONDS = 1f;

    public BotShopFloor(Bot bot)
    {
        this.bot = bot;
    }

    /// <summary>Dollars the bot emptied out of the tip jar into its cash.</summary>
    public decimal TipsCollected { get; private set; }

    public int OrdersCompleted { get; private set; }
    public int OrdersCancelled { get; private set; }

    /// <summary>The experience the completed sales were worth by the game's own rule (none before the first business class).</summary>
    public int SellingExperience { get; private set; }

    private Customer[] Customers => customers ??= bot.Runtime.FindAll<Customer>(includeInactive: true).ToArray();
    private SlotManager? Slots => SlotManager.SharedInstance;
    private ScrollRect? View => bot.Screen.Named(ObjectNames.Views.BAKERY)?.GetComponent<ScrollRect>();
    private SceneObject? OrderWindow => (orderWindow ??= bot.Runtime.Find<OrderPopup>(includeInactive: true))?.SceneObject;
    private OrderReceipt? Receipt => receiptWindow ??= bot.Runtime.Find<OrderReceipt>(includeInactive: true);
    private OrderCompletePopup? ThankYouCard => thankYouCard ??= bot.Runtime.Find<OrderCompletePopup>(includeInactive: true);
    private SceneObject? Picker => (goodsPicker ??= bot.Runtime.Find<POPUP_SelectItem>(includeInactive: true))?.SceneObject;

    /// <summary>The first customer in the queue with an order, top of the column first.</summary>
    private Customer? Waiting =>
        Customers.Where(c => BotScreen.IsShown(c.SceneObject) && c.orderActive && !c.isPending)
            .OrderBy(c => c.SceneObject.SiblingIndex).FirstOrDefault();

    public IEnumerable<BotFrame> Work()
    {
        foreach (var f in bot.GoTo(nameof(MainStateKeys.bakery))) yield return f;
        if (!bot.Ok) yield break;

        if (bot.Screen.Named(ObjectNames.ShopFloor.OPEN_BAKERY) is { } open && BotScreen.IsShown(open))
        {
            bot.Note("opens the bakery");
            foreach (var f in bot.Tap(open)) yield return f;
        }
        foreach (var f in PutGoodsOut()) yield return f;
        foreach (var f in CollectTips()) yield return f;
        // An order left open (a popup got in the way) is finished first.
        if (Receipt is { } receipt && BotScreen.IsShown(receipt.SceneObject))
        {
            foreach (var f in FinishOrder(receipt, "the open order")) yield return f;
            yield break;
        }
        if (OrderWindow is { } window && BotScreen.IsShown(window))
        {
            foreach (var f in Accept(window, "the open order")) yield return f;
            yield break;
        }
        if (Waiting is not { } customer) yield break;
        // With the queue waiting, the thank-you card is tapped away rather than waited out
        // (unless it is about to go by itself).
        if (ThankYouCard is { } card && BotScreen.IsShown(card.SceneObject))
        {
            if (card.Timer > THANK_YOU_TAP_SECONDS) foreach (var f in bot.Tap(card.SceneObject, answerCovering: false)) yield return f;
            foreach (var f in bot.WaitUntil(() => !BotScreen.IsShown(card.SceneObject), "the thank-you card to go")) yield return f;
        }
        // The queue slides away while an order window is up, and back after it.
        yield return BotFrame.Look;
        if (bot.Screen.CanTap(customer.SceneObject))
        {
            foreach (var f in Serve(customer)) yield return f;
        }
        else if (bot.Now >= unreachableNotedAt + UNREACHABLE_NOTE_SECONDS)
        {
            unreachableNotedAt = bot.Now;
            bot.Note("cannot reach " + customer.customerName + " in the queue: " + bot.Screen.WhatCovers(customer.SceneObject));
        }
    }

    /// <summary>Empty slots with goods waiting for them show a place button; each gets the first goods the picker offers.</summary>
    private IEnumerable<BotFrame> PutGoodsOut()
    {
        var buttons = Slots?.Slots.Select(s => s.ObjSelectorButton).OfType<SceneObject>().ToList() ?? [];
        foreach (var button in buttons)
        {
            if (!BotScreen.IsShown(button)) continue;
            foreach (var f in bot.BringIntoView(button, View)) yield return f;
            if (!bot.Ok) continue;
            foreach (var f in bot.Tap(button)) yield return f;
            if (!bot.Ok) continue;
            var picker = Picker;
            foreach (var f in bot.WaitUntil(() => BotScreen.IsShown(picker), "the goods picker")) yield return f;
            if (!bot.Ok) continue;
            yield return BotFrame.Look;
            var row = picker!.GetComponentsInChildren<RecipeBar>().FirstOrDefault(r => bot.Screen.CanTap(r.SceneObject));
            if (row == null)
            {
                bot.Note("the goods picker offers nothing");
                continue;
            }
            bot.Note("puts out " + (row.assignedItem?.name ?? "goods"));
            foreach (var f in bot.Tap(row.SceneObject)) yield return f;
            foreach (var f in bot.WaitUntil(() => !BotScreen.IsShown(picker), "the goods picker to close")) yield return f;
        }
    }

    /// <summary>
    /// Empties the tip jar once it holds a few dollars and no customer is waiting: the first tap
    /// shows what is in it, a second one while that shows collects it.
    /// </summary>
    private IEnumerable<BotFrame> CollectTips()
    {
        const decimal WORTH_A_TRIP = 5m;
        var jar = TipJar;
        if (jar == null || !BotScreen.IsShown(jar.SceneObject) || jar.IsCollecting || Waiting != null) yield break;
        var amount = JarAmount;
        if (amount < WORTH_A_TRIP) yield break;
        foreach (var f in bot.BringIntoView(jar.SceneObject, View)) yield return f;
        if (!bot.Ok) yield break;
        for (var tap = 0; tap < 2 && !jar.IsCollecting; tap++)
        {
            foreach (var f in bot.Tap(jar.SceneObject)) yield return f;
            if (!bot.Ok) yield break;
        }
        if (!jar.IsCollecting) yield break;
        bot.Note("empties the tip jar: " + amount.ToString("F2", System.Globalization.CultureInfo.InvariantCulture));
        TipsCollected += amount;
    }

    private TipJar? tipJar;
    private TipJar? TipJar => tipJar ??= bot.Runtime.Find<TipJar>(includeInactive: true);

    private static decimal JarAmount => PlayerDataController.SharedInstance?.tipJar.ExactValue ?? 0m;

    private IEnumerable<BotFrame> Serve(Customer customer)
    {
        bot.Note("serves " + customer.customerName);
        foreach (var f in bot.Tap(customer.SceneObject)) yield return f;
        if (!bot.Ok) yield break;
        var window = OrderWindow;
        foreach (var f in bot.WaitUntil(() => BotScreen.IsShown(window), "the order window")) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in Accept(window!, customer.customerName + "'s order")) yield return f;
    }

    /// <summary>The order window's serve button, then the receipt.</summary>
    private IEnumerable<BotFrame> Accept(SceneObject window, string what)
    {
        if (BotScreen.Shown(window, ObjectNames.Orders.ACCEPT) is not { } accept) yield break;
        foreach (var f in bot.Tap(accept)) yield return f;
        if (!bot.Ok) yield break;
        var receipt = Receipt;
        if (receipt == null) yield break;
        foreach (var f in bot.WaitUntil(() => BotScreen.IsShown(receipt.SceneObject), "the receipt")) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in FinishOrder(receipt, what)) yield return f;
    }

    /// <summary>Collects the ordered goods from the shelves, then completes the order, or cancels it when nothing can be collected.</summary>
    private IEnumerable<BotFrame> FinishOrder(OrderReceipt receipt, string what)
    {
        // The receipt prints in before it takes taps.
        foreach (var f in bot.Wait(RECEIPT_PRINT_SECONDS)) yield return f;
        for (var i = 0; i < MAX_COLLECT_TAPS && BotScreen.IsShown(receipt.SceneObject) && !receipt.IsOrderReady; i++)
        {
            var goods = Ordered();
            if (goods == null) break;
            foreach (var f in bot.BringIntoView(goods, View)) yield return f;
            foreach (var f in bot.Tap(goods)) yield return f;
        }

        var worth = SaleExperience(receipt);
        if (!BotScreen.IsShown(receipt.SceneObject) || receipt.IsOrderFinalized)
        {
            OrdersCompleted++;
            SellingExperience += worth;
        }
        else if (BotScreen.Shown(receipt.SceneObject, ObjectNames.Orders.COMPLETE) is { } complete)
        {
            foreach (var f in bot.Tap(complete)) yield return f;
            if (bot.Popups.AnyShown) foreach (var f in bot.Popups.AnswerMessage()) yield return f;
            OrdersCompleted++;
            if (receipt.IsOrderFinalized) SellingExperience += worth;
        }
        else if (BotScreen.Shown(receipt.SceneObject, ObjectNames.Orders.CANCEL) is { } cancel)
        {
            bot.Note("can collect nothing of " + what + "; cancels it");
            foreach (var f in bot.Tap(cancel)) yield return f;
            foreach (var f in bot.Popups.AnswerMessage()) yield return f;
            OrdersCancelled++;
        }
        foreach (var f in bot.WaitUntil(() => !BotScreen.IsShown(receipt.SceneObject), "the receipt to close", 10f)) yield return f;
    }

    /// <summary>What the receipt's collected baked lines earn when the order completes.</summary>
    private static int SaleExperience(OrderReceipt receipt)
    {
        if (Catalog.Get<Upgrade>(OrderReceipt.UPGRADE_FIRST_BUSINESS_CLASS) is not { isUnlocked: true }) return 0;
        var experience = 0;
        var line = 0;
        // The receipt numbers the order's lines that exist.
        foreach (var entry in receipt.CurrentCustomer?.order ?? [])
        {
            if (entry == null) continue;
            if (receipt.IsCollected(line++) && entry.item is BakedItem baked) experience += OrderReceipt.SaleExperience(baked, entry.quantity);
        }
        return experience;
    }

    /// <summary>Goods on the shelves that the order asks for: the game marks them with an arrow.</summary>
    private SceneObject? Ordered()
    {
        foreach (var slot in Slots?.Slots ?? [])
        {
            if (slot.DisplayedObject is not { IsArrowShown: true } shown) continue;
            if (shown.SceneObject.GetComponentInParent<Button>() is { } button && BotScreen.IsShown(button.SceneObject)) return button.SceneObject;
        }
        return null;
    }
}
