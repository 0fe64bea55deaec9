using System.Text.Json.Serialization;

/// <summary>A ready-made snack bought in packs of <c>inventoryStackLimit</c> pieces and resold.</summary>
public class SnackItem : SlotItem
{
    [JsonInclude] internal string itemNameShort = "";

    /// <summary>The player level from which the snack can be stocked.</summary>
    public int minLevel = 1;

    /// <summary>Dollars for restocking one full pack.</summary>
    public float restockPrice;

    /// <summary>The short name for receipts, or the item name when none is authored.</summary>
    public string ItemNameShort => string.IsNullOrEmpty(itemNameShort) ? itemName : itemNameShort;
}
