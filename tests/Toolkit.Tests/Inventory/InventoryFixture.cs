/*
 * Sets up a small game run for the inventory tests: runtime, log, catalog and controller. The
 * constructor and Restart both go through Start, which replaces Log, Runtime and Controller but
 * leaves Files, Clock, Prefs, Random and the three items in place, so saved data carries over.
 * Tests then call AddInventory for a pantry, Step to let time pass, and ReadFile or WriteFile to
 * reach the save file without the controller.
 */
using QTB_TK.Data;
using QTB_TK.Data.Catalog;
using QTB_TK.Game.InventorySystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Toolkit.Tests.Inventory;

/// <summary>
/// A runtime with a small catalog (flour and sugar stack to 10, butter has no limit) and an
/// inventory controller, over memory files and preferences that survive a "restart".
/// </summary>
internal sealed class InventoryFixture
{
    public const float Frame = 1f / 60f;

    public InventoryFixture(IFiles? files = null)
    {
        Files = files ?? new MemoryFiles();
        Start();
    }

    public IFiles Files { get; }
    public ManualWallClock Clock { get; } = new(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));
    public MemoryPreferences Prefs { get; } = new();
    public ScriptedRandom Random { get; } = new() { Fallback = 0.5 };
    /// <summary>
    /// Replaced by Start along with Runtime and Controller, so read them from the fixture again
    /// after a Restart; inventories made earlier belong to the old runtime.
    /// </summary>
    public MemoryLog Log { get; private set; } = null!;
    public Runtime Runtime { get; private set; } = null!;
    public TestController Controller { get; private set; } = null!;

    public Item Flour { get; } = new() { hashName = "flour", itemName = "Flour", inventoryStackLimit = 10 };
    public Item Sugar { get; } = new() { hashName = "sugar", itemName = "Sugar", inventoryStackLimit = 10 };
    public Item Butter { get; } = new() { hashName = "butter", itemName = "Butter", inventoryStackLimit = 0 };

    /// <summary>
    /// Counts a log message, so it starts again from 0 after a Restart and depends on the exact
    /// wording.
    /// </summary>
    public int SaveCount => Log.Count("InventoryData Saved.");

    /// <summary>A new run of the game over the same files and preferences.</summary>
    public void Restart() => Start();

    public void Step(float seconds = Frame) => Runtime.Step(seconds);

    /// <summary>An inventory in the scene, loaded unless told not to.</summary>
    public InventorySystem AddInventory(string tag = "Pantry", int maxSlots = 0, bool load = true, bool global = true)
    {
        // With maxSlots at 0 the number of stacks is not limited.
        var inventory = Runtime.ActiveScene.Create(tag).AddComponent(new InventorySystem
        {
            dataPrefixTag = tag,
            maxNumberOfSlots = maxSlots,
            globalInventory = global,
        });
        if (load) inventory.LoadInventory();
        return inventory;
    }

    public Dictionary<string, List<InventoryItem>> ReadFile(string name = InventoryData.MainSaveFileName) =>
        InventoryData.FromJson(new SaveFileCodec(InventoryData.XOR_KEY).Decode(Files.ReadAllBytes(name)));

    /// <summary>
    /// Writes the named file alone, so a backup left by earlier saves stays as it is.
    /// </summary>
    public void WriteFile(string json, string name = InventoryData.MainSaveFileName) =>
        Files.WriteAllBytes(name, new SaveFileCodec(InventoryData.XOR_KEY).Encode(json));

    /// <summary>"hash:quantity@slot" for each stack, in list order.</summary>
    public static string Describe(IEnumerable<InventoryItem> stacks) =>
        string.Join(" ", stacks.Select(s => $"{s.itemHash}:{s.quantity}@{s.slot}"));

    private void Start()
    {
        Log = new MemoryLog();
        Runtime = new Runtime(new RuntimeServices { Files = Files, WallClock = Clock, Preferences = Prefs, Random = Random });
        // Attached before the catalog and controller exist, so messages from their creation are
        // kept.
        Runtime.Log.AddSink(Log);
        var catalog = Runtime.ActiveScene.Create("Catalog").AddComponent<Catalog>();
        // The category is named by the full type name of Item and its entries by hashName, the
        // text that stacks carry as itemHash.
        var category = new Catalog.Category(typeof(Item).FullName!);
        foreach (var item in new[] { Flour, Sugar, Butter })
            category.items.Add(new Catalog.CatalogAsset(item.hashName, new Fixed(item)));
        catalog.categories.Add(category);
        Controller = Runtime.ActiveScene.Create("Inventories").AddComponent<TestController>();
    }

    /// <summary>
    /// Hands back an item already in memory, so no asset has to be loaded.
    /// </summary>
    private sealed class Fixed(CatalogObject record) : CatalogObjectReference
    {
        public override CatalogObject? Load() => record;
    }

    /// <summary>A controller that names non-global inventories "Custom" + tag and remembers the full alerts.</summary>
    internal sealed class TestController : Inventories
    {
        public readonly List<InventoryItem> alerts = new();

        public override string CustomDataPrefixTag(string suffix) => "Custom" + suffix;

        /// <summary>
        /// Does nothing, as tests load inventories themselves through AddInventory.
        /// </summary>
        public override void LoadInventories() { }

        public override float GetInventoriesValue() => 0f;

        public override void DeleteInventories() { }

        public override void InventoryFullAlert(InventoryItem ii) => alerts.Add(ii);
    }
}
