using QTB_TK.Data.Catalog;
using QTB_TK.Game.InventorySystem;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.TestSupport;

namespace Sugarcrumb.Benchmarks;

/// <summary>
/// A game well under way, made the way a player's would be: the first game buys the kitchen and
/// bakery expansions and the usual upgrades, fills the shelves with goods of every family and
/// closes; the game returned is its next start, on the same files.
/// </summary>
internal static class StockedGame
{
    private static readonly string[] Upgrades =
    [
        "upgrade_tipjar", "upgrade_kitchenexpansion1", "upgrade_bakeryexpansion1", "upgrade_goldmembership",
        "upgrade_snackbasket", "upgrade_snackfridge", "upgrade_poster_cake", "upgrade_class_business1", "upgrade_class_marketresearch1",
    ];

    /// <summary>Goods put on display: the first of each family's recipes, a dozen of each.</summary>
    private const int STACK = 12;

    public static GameHost Start()
    {
        var files = new MemoryFiles();
        var wallClock = new ManualWallClock();
        // Nobody walks in unless the draws say so, so every measured frame shows the same shop.
        var first = new GameHost(new GameHostOptions { Files = files, WallClock = wallClock, Random = new ScriptedRandom { Fallback = 0.99 } });
        foreach (var upgrade in Upgrades) GameHost.Own(upgrade);
        BakeryController.BakeryOpen = true;
        var families = new HashSet<BakedItem.Categories>();
        foreach (var item in Catalog.GetAll<BakedItem>())
            if (item != null && families.Add(item.category)) global::Inventory.Bakery!.Add(new InventoryItem(item.hashName, STACK));
        first.Step(20);
        first.PauseAndClose();
        return new GameHost(new GameHostOptions { Files = files, WallClock = wallClock, Random = new ScriptedRandom { Fallback = 0.99 } });
    }
}
