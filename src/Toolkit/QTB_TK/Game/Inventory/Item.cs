using QTB_TK.Data.Catalog;

namespace QTB_TK.Game.InventorySystem;

/// <summary>A catalog record that can be held in an inventory stack.</summary>
public class Item : CatalogObject
{
    /// <summary>The name shown to the player.</summary>
    public string itemName = "";

    /// <summary>The largest quantity one inventory stack may hold; 0 means no limit.</summary>
    public int inventoryStackLimit;
}
