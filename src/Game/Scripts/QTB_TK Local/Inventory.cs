using QTB_TK.Data;
using QTB_TK.DebugUtility;
using QTB_TK.Game;
using QTB_TK.Game.InventorySystem;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;

/// <summary>
/// The bakery's four inventories: the pantry (ingredients), the bakery (products for sale), the
/// hidden bakery stock (products not on a display slot) and the snacks. Reached statically by
/// every part of the game; also values them for the net worth and tells the player when one is full.
/// </summary>
public class Inventory : Inventories
{
    public enum InventoryType
    {
        Undefined = 0,
        Bakery = 1,
        BakeryHidden = 2,
        Pantry = 3,
        Snacks = 4,
    }

    /// <summary>
    /// The inventories' names in the save file. They are what the saved stacks are found by, so
    /// they must never change.
    /// </summary>
    public const string BAKERY_TAG = "Bakery";
    public const string BAKERY_HIDDEN_TAG = "BakeryHidden";
    public const string PANTRY_TAG = "Pantry";
    public const string SNACKS_TAG = "Snacks";

    public InventorySystem? _bakery;
    public InventorySystem? _bakeryHidden;
    public InventorySystem? _pantry;
    public InventorySystem? _snacks;

    public static Inventory? SharedInstance => Controller as Inventory;

    public static InventorySystem? Bakery => SharedInstance?._bakery;
    public static InventorySystem? BakeryHidden => SharedInstance?._bakeryHidden;
    public static InventorySystem? Pantry => SharedInstance?._pantry;
    public static InventorySystem? Snacks => SharedInstance?._snacks;

    /// <summary>
    /// Puts the controller and its four inventories under <paramref name="parent"/>: one child
    /// object each, named after its tag, every one global and without a slot limit (what the
    /// bakery holds is limited by its display slots, and nothing bought may be turned away).
    /// </summary>
    public static Inventory Build(SceneObject parent)
    {
        var root = parent.AddChild(nameof(Inventory));
        var controller = new Inventory
        {
            _bakery = AddInventory(root, BAKERY_TAG),
            _bakeryHidden = AddInventory(root, BAKERY_HIDDEN_TAG),
            _pantry = AddInventory(root, PANTRY_TAG),
            _snacks = AddInventory(root, SNACKS_TAG),
        };
        return root.AddComponent(controller);
    }

    private static InventorySystem AddInventory(SceneObject root, string tag) =>
        root.AddChild(tag).AddComponent(new InventorySystem { dataPrefixTag = tag });

    /// <summary>Where an ordered item is sold from: products from the bakery, snacks from the baskets; null, with a warning, for anything else.</summary>
    public static InventorySystem? SoldFrom(Item item)
    {
        var inventory = item switch
        {
            BakedItem => Bakery,
            SnackItem => Snacks,
            _ => null,
        };
        if (inventory == null) Print.Warning("Unidentified Item!");
        return inventory;
    }

    /// <summary>The inventory of that type; null, with an error, for any other value.</summary>
    public static InventorySystem? GetInventoryFromType(InventoryType type)
    {
        switch (type)
        {
            case InventoryType.Bakery: return Bakery;
            case InventoryType.BakeryHidden: return BakeryHidden;
            case InventoryType.Pantry: return Pantry;
            case InventoryType.Snacks: return Snacks;
            default:
                Print.Error("InventorySystem not found from type: " + type);
                return null;
        }
    }

    /// <summary>A non-global inventory is kept per profile under the prefix twice ("PlayerPlayer" + tag).</summary>
    public override string CustomDataPrefixTag(string suffix) => DataController.DataPrefix + suffix;

    public override void LoadInventories()
    {
        foreach (var inventory in All) inventory.LoadInventory();
    }

    public override float GetInventoriesValue()
    {
        var total = 0f;
        foreach (var inventory in All) total += GetInventoryValue(inventory).getMoneyValue();
        return total;
    }

    public override void DeleteInventories()
    {
        foreach (var inventory in All) inventory.DeleteInventory();
    }

    public override void InventoryFullAlert(InventoryItem ii)
    {
        var popups = PopupManager.SharedInstance;
        if (popups == null)
        {
            Print.Warning(name + ": no popup manager to tell the player the inventory is full.");
            return;
        }
        popups.Display(PopupTemplateName.SimpleTitle,
            [new PopupButton(ButtonThemes.None, "", null), new PopupButton(ButtonThemes.Normal, "OKAY", null)],
            ["Inventory Full!", "You don't have enough space in your inventory."]);
    }

    /// <summary>
    /// What one inventory's stacks are worth: products at the price of one piece at their star
    /// level and price setting, ingredients at their regular rate, snacks at their selling price.
    /// </summary>
    public Money GetInventoryValue(InventorySystem inventorySystem)
    {
        var value = new Money();
        foreach (var stack in inventorySystem.inventory)
        {
            switch (stack.item)
            {
                case BakedItem baked:
                    value.addMoney(baked.getPriceWithMarkup(true, -1, false).getMultipliedValue(stack.quantity));
                    break;
                case IngredientItem ingredient:
                    value.addMoney(ingredient.regularRate * stack.quantity);
                    break;
                case SnackItem snack:
                    value.addMoney(snack.SellPrice.getMultipliedValue(stack.quantity));
                    break;
            }
        }
        return value;
    }

    /// <summary>The four inventories in their fixed order (bakery, hidden stock, pantry, snacks); missing ones are logged.</summary>
    private IEnumerable<InventorySystem> All
    {
        get
        {
            foreach (var (inventory, label) in new[] { (_bakery, BAKERY_TAG), (_bakeryHidden, BAKERY_HIDDEN_TAG), (_pantry, PANTRY_TAG), (_snacks, SNACKS_TAG) })
            {
                if (inventory != null) yield return inventory;
                else Print.Error(name + ": the " + label + " inventory is not set.");
            }
        }
    }
}
