using QTB_TK.Data.Catalog;
using QTB_TK.Game.InventorySystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;
using CatalogComponent = QTB_TK.Data.Catalog.Catalog;

namespace Sugarcrumb.Game.Tests.Inventory;

/// <summary>
/// A runtime with a small catalog — flour at $0.125 a unit, butter at $0.25, a cookie whose batch
/// of 4 costs $1.00 of butter, a cola restocked at $4.00 for 10 — and the bakery's inventories,
/// over memory files and preferences that survive a "restart".
/// </summary>
internal sealed class BakeryWorld
{
    private static readonly (string typeTag, string file, string json)[] Records =
    [
        ("BakedItem", "p.json", "[{\"hashName\":\"cookie_1\",\"itemName\":\"Cookie\",\"category\":\"Cookie\",\"makesQuantity\":4,\"inventoryStackLimit\":12,\"MainRecipe\":{\"recipeSteps\":[{\"ingredient\":\"butter\",\"quantity\":4}]}}]"),
        ("IngredientItem", "i.json", "[{\"hashName\":\"flour\",\"itemName\":\"Flour\",\"regularRate\":0.125},{\"hashName\":\"butter\",\"itemName\":\"Butter\",\"regularRate\":0.25}]"),
        ("SnackItem", "s.json", "[{\"hashName\":\"soda_cola\",\"itemName\":\"Cola\",\"inventoryStackLimit\":10,\"restockPrice\":4.0}]"),
    ];

    public BakeryWorld() => Start();

    public MemoryFiles Files { get; } = new();
    public MemoryPreferences Prefs { get; } = new();
    public MemoryLog Log { get; private set; } = null!;
    public Runtime Runtime { get; private set; } = null!;
    public global::Inventory Controller { get; private set; } = null!;

    public static BakedItem Cookie => CatalogComponent.Get<BakedItem>("cookie_1")!;
    public static Item Item(string hash) => CatalogComponent.Get<Item>(hash)!;

    /// <summary>A new run of the game over the same files and preferences.</summary>
    public void Restart() => Start();

    private void Start()
    {
        Log = new MemoryLog();
        Runtime = new Runtime(new RuntimeServices { Files = Files, Preferences = Prefs });
        Runtime.Log.AddSink(Log);
        var catalog = Runtime.ActiveScene.Create("Catalog").AddComponent<CatalogComponent>();
        TestRecords.Fill(catalog, Records);
        Controller = global::Inventory.Build(Runtime.ActiveScene.Create("Controllers"));
    }
}
