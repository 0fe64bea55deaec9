using QTB_TK.Data;
using QTB_TK.Game.InventorySystem;
using QTB_TK.Game.StateController;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Game.Tests.Customers;

/// <summary>
/// The real game scene with a random source the test scripts: by default every draw is 0.99, so
/// nobody new walks in unless a test asks (an arrival needs a draw of 0) and nothing is left to luck.
/// </summary>
internal sealed class ShopWorld
{
    public readonly ScriptedRandom random = new() { Fallback = 0.99 };
    public readonly Runtime rt;
    public readonly MemoryLog log = new();
    public readonly MemoryFiles Files;

    /// <param name="open">Opens or closes the bakery once the scene is up; null leaves it as saved.</param>
    /// <param name="files">The data folder; a world made on the files of another is that game's next start.</param>
    public ShopWorld(bool? open = true, MemoryFiles? files = null)
    {
        Files = files ?? new MemoryFiles();
        rt = new Runtime(new RuntimeServices { Random = random, Files = Files });
        rt.Log.AddSink(log);
        SceneRegistry.RegisterAll(rt);
        rt.LoadSceneImmediate(SceneRegistry.GAME_SCENE);
        Step(3);
        if (open is { } isOpen) BakeryController.BakeryOpen = isOpen;
    }


    public BakeryController Bakery => BakeryController.SharedInstance!;
    public OrderReceipt Receipt => Bakery.orderReceipt!;
    public OrderPopup Popup => Bakery.orderPopup!;
    public OrderCompletePopup ThankYou => Bakery.orderCompletePopup!;
    public MainStateController States => MainStateController.SharedInstance!;
    public static InventorySystem Stock => global::Inventory.Bakery!;
    public static InventorySystem Hidden => global::Inventory.BakeryHidden!;
    public static InventorySystem Snacks => global::Inventory.Snacks!;
    public static Achievements Stats => Achievements.Instance!;
    public static PlayerDataController Player => PlayerDataController.SharedInstance!;

    public static BakedItem Product(string hash) => QTB_TK.Data.Catalog.Catalog.Get<BakedItem>(hash)!;
    public static SnackItem Snack(string hash) => QTB_TK.Data.Catalog.Catalog.Get<SnackItem>(hash)!;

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
        Step(10);
        return inventory.inventory.Last(s => s.itemHash == hash);
    }

    public static void Unlock(string upgradeHash) => DataController.SetBool("Upgrade" + upgradeHash, true);

    public void Step(int frames = 1, float seconds = 0.1f)
    {
        for (var i = 0; i < frames; i++) rt.Step(seconds);
    }

    /// <summary>A finger press and lift at the middle of <paramref name="target"/>, as a player taps it.</summary>
    public void Tap(SceneObject target)
    {
        // Where the target is now, not where the last frame's layout left it.
        rt.RebuildLayout();
        var at = target.Transform.WorldRect.center * rt.CanvasScale;
        rt.Input.SetPointer(at, true);
        Step(3, 0.05f);
        rt.Input.SetPointer(at, false);
        Step(3, 0.05f);
    }

    public void StepSeconds(float seconds, float frame = 0.1f)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += frame) rt.Step(frame);
    }

    /// <summary>A free pool entry, made an active customer with the draws queued before it.</summary>
    public Customer Arrive(params double[] draws)
    {
        random.Enqueue(draws);
        var customer = Bakery.customerQueue.First(c => !c.orderActive && !c.isPending && !c.SceneObject.ActiveSelf);
        customer.Generate();
        Bakery.Queue.Joined();
        return customer;
    }

    /// <summary>A customer with exactly this order, its tip drawn from it as an arriving customer's is.</summary>
    public Customer ArriveWith(params (string hash, int quantity)[] order)
    {
        var customer = Bakery.customerQueue.First(c => !c.orderActive && !c.isPending && !c.SceneObject.ActiveSelf);
        customer.customerName = "Ada Baker";
        customer.order = order.Select(o => new InventoryItem(o.hash, o.quantity)).ToList();
        customer.tip = customer.getOrderCost();
        customer.tip.reduceByPercent(1f - GameController.TIP_PERCENT);
        customer.ResetTimers();
        customer.orderActive = true;
        customer.SceneObject.SetActive(true);
        Bakery.Queue.Joined();
        return customer;
    }

    public int VisibleCustomers => Bakery.customerQueue.Count(c => c.SceneObject.ActiveSelf);
}
