using QTB_TK.Data.Catalog;
using QTB_TK.DebugUtility;

namespace QTB_TK.Game.InventorySystem;

/// <summary>
/// One stack of an inventory: a catalog item (by hash name), a quantity and a seed, in a slot.
/// Only <see cref="itemHash"/>, <see cref="quantity"/>, <see cref="seed"/> and <see cref="slot"/>
/// are saved.
/// </summary>
public sealed class InventoryItem
{
    public string itemHash = "";
    public int quantity;

    /// <summary>A variation number; stacks only merge when their seeds are equal (0 for no variations).</summary>
    public int seed;

    /// <summary>The slot number, from 1; 0 means no slot.</summary>
    public int slot;

    /// <summary>Just added or topped up, to be shown as new; never saved.</summary>
    public bool flagNewItem;

    private Item? _item;

    public InventoryItem() { }

    public InventoryItem(string itemHash, int quantity = 1, int seed = 0)
    {
        this.itemHash = itemHash ?? "";
        this.quantity = quantity;
        this.seed = seed;
    }

    public string name => item.itemName;

    /// <summary>
    /// The catalog record of <see cref="itemHash"/>, cached. A hash the catalog does not know gets
    /// an empty stand-in (no name, no stack limit) and is looked up again next time; the stack
    /// keeps its hash, so nothing saved is lost when an item comes back in a later version.
    /// </summary>
    public Item item
    {
        get
        {
            if (_item == null || _item.hashName != itemHash)
                _item = Catalog.Get<Item>(itemHash) ?? new Item();
            return _item;
        }
    }

    /// <summary>The item as a <typeparamref name="T"/>, or null (with a warning) when it is another kind.</summary>
    public T? GetItem<T>() where T : Item
    {
        if (item is T typed) return typed;
        Print.Warning("Unable to convert inventory item to item data type provided!");
        return null;
    }

    /// <summary>A new stack with the same saved values; neither the new-item flag nor the cache is copied.</summary>
    public InventoryItem Clone() => new(itemHash, quantity, seed) { slot = slot };
}
