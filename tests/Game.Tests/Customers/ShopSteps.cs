using QTB_TK.Data;
using QTB_TK.Game.InventorySystem;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Game.Tests.Customers;

/// <summary>
/// The shop floor as its tests play it: a game whose random source the test scripts (by default
/// every draw is 0.99, so nobody new walks in unless a test asks — an arrival needs a draw of 0 —
/// and nothing is left to luck), goods put on display, customers who walk in with a given order.
/// </summary>
internal static class ShopSteps
{
    /// <param name="open">Opens or closes the bakery once the scene is up; null leaves it as saved.</param>
    /// <param name="files">The data folder; a game made on the files of another is that game's next start.</param>
    public static GameHost Start(bool? open = true, MemoryFiles? files = null)
    {
        var host = new GameHost(new GameHostOptions { Files = files, Random = new ScriptedRandom { Fallback = 0.99 } });
        if (open is { } isOpen) BakeryController.BakeryOpen = isOpen;
        return host;
    }

    public static InventorySystem Stock => global::Inventory.Bakery!;
    public static InventorySystem Hidden => global::Inventory.BakeryHidden!;
    public static InventorySystem Snacks => global::Inventory.Snacks!;
    public static Achievements Stats => Achievements.Instance!;
    public static PlayerDataController Player => PlayerDataController.SharedInstance!;

    public static BakedItem Product(string hash) => GameHost.Record<BakedItem>(hash);
    public static SnackItem Snack(string hash) => GameHost.Record<SnackItem>(hash);

    extension(GameHost host)
    {
        /// <summary>The scripted random source every draw of the game comes from.</summary>
        public ScriptedRandom Draws => (ScriptedRandom)host.Random;

        public BakeryController Bakery => BakeryController.SharedInstance!;
        public OrderReceipt Receipt => BakeryController.SharedInstance!.orderReceipt!;
        public OrderPopup OrderPopup => BakeryController.SharedInstance!.orderPopup!;
        public OrderCompletePopup ThankYou => BakeryController.SharedInstance!.orderCompletePopup!;

        public int VisibleCustomers => BakeryController.SharedInstance!.customerQueue.Count(c => c.SceneObject.ActiveSelf);

        /// <summary>Puts goods on display and lets the shelves catch up.</summary>
        public InventoryItem Display(string hash, int quantity, BakedItem.PriceMarkup markup = BakedItem.PriceMarkup.Normal, int stars = 1)
        {
            var item = QTB_TK.Data.Catalog.Catalog.Get<Item>(hash)!;
            if (item is BakedItem baked)
            {
                baked.RecipeLevel = stars;
                baked.CurrentPriceMarkup = markup;
            }
            var inventory = item is SnackItem ? Snacks : Stock;
            inventory.Add(new InventoryItem(hash, quantity));
            host.Step(10);
            return inventory.inventory.Last(s => s.itemHash == hash);
        }

        /// <summary>A free pool entry, made an active customer with the draws queued before it.</summary>
        public Customer Arrive(params double[] draws)
        {
            host.Draws.Enqueue(draws);
            var customer = FreeCustomer();
            customer.Generate();
            BakeryController.SharedInstance!.Queue.Joined();
            return customer;
        }

        /// <summary>A customer with exactly this order, its tip drawn from it as an arriving customer's is.</summary>
        public Customer ArriveWith(params (string hash, int quantity)[] order)
        {
            var customer = FreeCustomer();
            customer.customerName = "Ada Baker";
            customer.order = order.Select(o => new InventoryItem(o.hash, o.quantity)).ToList();
            customer.tip = customer.getOrderCost();
            customer.tip.reduceByPercent(1f - GameController.TIP_PERCENT);
            customer.ResetTimers();
            customer.orderActive = true;
            customer.SceneObject.SetActive(true);
            BakeryController.SharedInstance!.Queue.Joined();
            return customer;
        }
    }

    private static Customer FreeCustomer() =>
        BakeryController.SharedInstance!.customerQueue.First(c => !c.orderActive && !c.isPending && !c.SceneObject.ActiveSelf);
}
