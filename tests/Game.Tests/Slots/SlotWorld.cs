/*
 * Builds a runtime with just enough of the shop to test slots without the full game scene. The
 * constructor fills the catalog, loads the inventories and creates the slot manager, in that
 * order; a test then adds slots with AddSlot, puts goods in with Stock and moves time on with
 * Step. Slots lie at a chosen distance from a centre object at the origin, which lets a test
 * decide their sorting order.
 */
using System.Numerics;
using QTB_TK.Data.Catalog;
using QTB_TK.Game.InventorySystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;
using CatalogComponent = QTB_TK.Data.Catalog.Catalog;

namespace Sugarcrumb.Game.Tests.Slots;

/// <summary>
/// A small shop: a catalog of a few goods of every kind, the bakery's inventories (loaded), a
/// slot manager sorting around the origin, and slots added by the test along one shelf, each
/// under its own shelf and unit as on the shop floor.
/// </summary>
internal sealed class SlotWorld
{
    /// <summary>
    /// Each entry is a type tag, a file name and a JSON array of records. The stack limits differ
    /// from item to item (cookie 24, cake 3, cola 12), so a test can pick one that fills up early
    /// or late.
    /// </summary>
    private static readonly (string typeTag, string file, string json)[] Records =
    [
        ("BakedItem", "p.json", "[" +
            "{\"hashName\":\"cookie\",\"itemName\":\"Cookie\",\"category\":\"Cookie\",\"slotType\":\"Tray\",\"makesQuantity\":12,\"inventoryStackLimit\":24}," +
            "{\"hashName\":\"muffin\",\"itemName\":\"Muffin\",\"category\":\"Muffin\",\"slotType\":\"Tray\",\"makesQuantity\":6,\"inventoryStackLimit\":12}," +
            "{\"hashName\":\"cake\",\"itemName\":\"Cake\",\"category\":\"Cake\",\"slotType\":\"Cake\",\"makesQuantity\":1,\"inventoryStackLimit\":3}," +
            "{\"hashName\":\"loaf\",\"itemName\":\"Loaf\",\"category\":\"Bread\",\"slotType\":\"Bread\",\"makesQuantity\":2,\"inventoryStackLimit\":6}]"),
        ("SnackItem", "s.json", "[" +
            "{\"hashName\":\"cola\",\"itemName\":\"Cola\",\"slotType\":\"Fridge\",\"inventoryStackLimit\":12,\"restockPrice\":6.0}," +
            "{\"hashName\":\"chips\",\"itemName\":\"Chips\",\"slotType\":\"SnackBasket\",\"inventoryStackLimit\":10,\"restockPrice\":5.0}]"),
    ];

    public readonly Runtime rt;
    public readonly MemoryLog log = new();
    public readonly SlotManager manager;
    private readonly SceneObject shop;

    public SlotWorld()
    {
        // Files and preferences live in memory and are new for each world, so nothing saved by one
        // test reaches another.
        rt = new Runtime(new RuntimeServices { Files = new MemoryFiles(), Preferences = new MemoryPreferences() });
        // Attached before anything is built, so messages from loading are caught as well.
        rt.Log.AddSink(log);
        var catalog = rt.ActiveScene.Create("Catalog").AddComponent<CatalogComponent>();
        TestRecords.Fill(catalog, Records);
        // Comes after the catalog is filled, so the items are known by the time the inventories
        // load.
        global::Inventory.Build(rt.ActiveScene.Create("Controllers")).LoadInventories();
        shop = rt.ActiveScene.Create("Shop");
        var centre = shop.AddChild("Centre");
        centre.Transform.Place(Vector2.Zero, Vector2.Zero, Vector2.One, Vector2.Zero);
        manager = shop.AddChild("SlotManager").AddComponent(new SlotManager { centerObject = centre, slotAvailableButtonTemplate = PlaceButton });
    }

    /// <summary>
    /// An unknown hash is not reported here; the null shows itself where the item is first used.
    /// </summary>
    public static SlotItem Item(string hash) => CatalogComponent.Get<SlotItem>(hash)!;

    /// <summary>
    /// These read the static inventories afresh at each access and are not tied to the instance a
    /// test holds.
    /// </summary>
    public static InventorySystem Bakery => global::Inventory.Bakery!;
    public static InventorySystem Hidden => global::Inventory.BakeryHidden!;
    public static InventorySystem Snacks => global::Inventory.Snacks!;

    /// <summary>A slot <paramref name="distance"/> units from the centre, in its own unit and shelf.</summary>
    public Slot AddSlot(Slot.SlotType type, float distance, string? defaultItem = null, int shelf = 1, int id = 1)
    {
        // The distance is part of the object names, so slots at different distances can be told
        // apart.
        var unit = shop.AddChild("Unit" + distance);
        // Only x varies: a distance of 10 places the unit at (10, 0), with the centre at (0, 0).
        unit.Transform.Place(Vector2.Zero, new Vector2(distance, 0), new Vector2(300, 200), Vector2.Zero);
        var shelfObject = unit.AddChild("Shelf");
        shelfObject.Transform.Stretch();
        var obj = shelfObject.AddChild("Slot" + distance);
        obj.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(300, 120), Vector2.Zero);
        obj.tag = Slot.SLOT_TAG;
        // Shelf and slot numbers default to 1, so slots added without them differ only by
        // distance. The fields are set before the component is attached.
        return obj.AddComponent(new Slot { slotType = type, ID_Shelf = shelf, ID_Slot = id, defaultPreferredItem = defaultItem == null ? null : Item(defaultItem) });
    }

    /// <summary>
    /// The factory makes a new button object on each call, so slots do not share one.
    /// </summary>
    public static readonly Prefab PlaceButton = new("PlaceHere", () =>
    {
        var root = new SceneObject("PlaceHere");
        root.AddComponent<Sugarcrumb.Platform.UI.Button>();
        return root;
    });

    /// <summary>
    /// A frame lasts 0.1 s by default, so Step(10) is one second of game time.
    /// </summary>
    public void Step(int frames = 1, float seconds = 0.1f)
    {
        for (var i = 0; i < frames; i++) rt.Step(seconds);
    }

    /// <summary>Adds a stack and lets the manager place it.</summary>
    public InventoryItem Stock(InventorySystem inventory, string hash, int quantity)
    {
        var stack = new InventoryItem(hash, quantity);
        inventory.Add(stack);
        // Gives the manager one second to place the stack. The same item object is returned, so a
        // test can remove from it later.
        Step(10);
        return stack;
    }

    /// <summary>
    /// Null when the slot displays nothing, and also when its display holds no item.
    /// </summary>
    public static string? Shown(Slot slot) => slot.DisplayedObject?.GetInventoryItem()?.itemHash;
}
