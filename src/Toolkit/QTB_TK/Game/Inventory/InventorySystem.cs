using System.Globalization;
using QTB_TK.Data;
using QTB_TK.Data.Catalog;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;

namespace QTB_TK.Game.InventorySystem;

/// <summary>
/// One inventory: stacks of catalog items in numbered slots. Stacks of the same item and seed
/// merge up to the item's stack limit; with <see cref="maxNumberOfSlots"/> set, no more stacks
/// than that are kept. The list itself lives in the controller's <see cref="InventoryData"/>,
/// and every change asks the controller to save it.
/// </summary>
public sealed class InventorySystem : Component
{
    public delegate void OnInventoryChangeEvent();

    /// <summary>Where the search for a free slot gives up.</summary>
    private const int SLOT_SEARCH_END = 99999999;

    /// <summary>Without a slot limit, the search for old preference stacks ends after this many empty numbers.</summary>
    private const int DEPRECATED_EMPTY_LIMIT = 11;

    /// <summary>0 means any number of stacks.</summary>
    public int maxNumberOfSlots;

    /// <summary>The inventory ID is the profile prefix and <see cref="dataPrefixTag"/>; otherwise the controller names it.</summary>
    public bool globalInventory = true;

    public string dataPrefixTag = "Inventory";

    /// <summary>Give stacks moved in from old preferences without a seed a random one.</summary>
    public bool autoGenerateSeed = true;

    /// <summary>The stacks; once loaded, the very list the inventory data saves.</summary>
    public List<InventoryItem> inventory = new();

    public bool isLoaded;

    /// <summary>Raised after every successful add, removal and merge.</summary>
    public event OnInventoryChangeEvent? OnInventoryChange;

    public string InventoryID => DataController.DataPrefix + DeprecatedTag;

    /// <summary>What older versions named the inventory: the ID without the profile prefix.</summary>
    private string DeprecatedTag =>
        globalInventory ? dataPrefixTag : Inventories.Controller?.CustomDataPrefixTag(dataPrefixTag) ?? dataPrefixTag;

    // ---- loading and saving --------------------------------------------------------------

    /// <summary>
    /// Takes this inventory's list from the inventory data and moves in any stacks that older
    /// versions kept in the device preferences. Until it has run, the other operations refuse.
    /// </summary>
    public void LoadInventory()
    {
        isLoaded = false;
        Print.Console(name + ": *** Loading Inventory ***");
        var data = Inventories.Controller?.inventoryData;
        if (data == null)
        {
            Print.Error(name + ": there is no inventory controller, so the inventory cannot be loaded.");
            return;
        }
        if (!data.isLoaded) data.LoadData();
        var list = data.GetInventory(InventoryID);
        if (list == null)
        {
            // The file could not be read from the disk; staying unloaded keeps it from being overwritten.
            Print.Error(name + ": the inventory file could not be read, so the inventory stays unloaded.");
            return;
        }

        var deprecatedTag = DeprecatedTag;
        var id = InventoryID;
        var (older, old) = FindPreferenceStacks(deprecatedTag, id);
        inventory = list;
        var prefs = Runtime.Preferences;
        foreach (var (stack, n) in older)
        {
            inventory.Add(stack);
            Print.Console("Deleting older Inventory item data for " + stack.itemHash);
            DeletePreferenceStack(prefs, deprecatedTag, n);
        }
        foreach (var (stack, n) in old)
        {
            inventory.Add(stack);
            Print.Console("Deleting old Inventory item data for " + stack.itemHash);
            DeletePreferenceStack(prefs, id, n);
        }

        Print.Console(name + ": *** Inventory Loaded! ***");
        isLoaded = true;
        // The preferences are gone, so the moved stacks must reach the file without waiting.
        if (older.Count + old.Count > 0) SaveInventory(true);
    }

    /// <summary>Asks the controller to write the file; with <paramref name="now"/>, at the next update.</summary>
    public void SaveInventory(bool now = false)
    {
        if (!isLoaded)
        {
            Print.Warning("Inventory has not been loaded. Cannot Save.");
            return;
        }
        var controller = Inventories.Controller;
        if (controller == null)
        {
            Print.Warning(name + ": there is no inventory controller to save the inventory.");
            return;
        }
        controller.saveRequested = true;
        if (now) controller.ResetSaveDelay();
    }

    /// <summary>Empties the inventory and removes it from the inventory data (before the game is reset).</summary>
    public void DeleteInventory()
    {
        if (!IsLoadedOrWarn("Cannot Delete.")) return;
        Print.Console(name + ": *** Deleting Inventory ***");
        inventory.Clear();
        Inventories.Controller?.inventoryData.DeleteInventory(InventoryID);
        SaveInventory();
        Print.Console(name + ": *** Inventory Deleted! ***");
    }

    // ---- adding --------------------------------------------------------------------------

    public bool Add(Item item, int quantity = 1, int seed = 0, bool flagNewItem = true) =>
        Add(new InventoryItem(item.hashName, quantity, seed), flagNewItem);

    /// <summary>
    /// Stores the stack's quantity: merged into stacks of the same item and seed where it fits,
    /// the rest in new stacks of at most the stack limit, each in the lowest free slot. The stack
    /// object itself becomes the last new stack. False, with the full alert, when it does not fit;
    /// nothing has changed then.
    /// </summary>
    public bool Add(InventoryItem ii, bool flagNewItem = true)
    {
        if (!IsLoadedOrWarn("Cannot Add.")) return false;
        if (ii.quantity <= 0)
        {
            Print.Warning(name + ": Cannot add a quantity of " + ii.quantity + " " + ii.itemHash + ".");
            return false;
        }
        var limit = StackLimit(ii.item);
        // Several stacks' worth at once must fit as a whole, or part of it would be dropped.
        if (limit > 0 && ii.quantity > limit && maxNumberOfSlots > 0 && inventory.Count + NewStacksNeeded(ii, limit) > maxNumberOfSlots)
        {
            RefuseFull(ii);
            return false;
        }
        return AddStack(ii, flagNewItem, limit);
    }

    private bool AddStack(InventoryItem ii, bool flagNewItem, int limit)
    {
        ii.flagNewItem = flagNewItem;
        var full = maxNumberOfSlots > 0 && inventory.Count >= maxNumberOfSlots;
        if (limit == 0 || ii.quantity < limit)
        {
            // No limit still stops at what a stack can count.
            var room = limit == 0 ? int.MaxValue : limit;
            foreach (var stack in inventory)
            {
                if (!IsSameStack(stack, ii)) continue;
                if ((long)stack.quantity + ii.quantity <= room)
                {
                    stack.quantity += ii.quantity;
                    stack.flagNewItem = flagNewItem;
                    Print.Console(name + ": " + ii.name + " has increased quantity. [ +" + ii.quantity + " ] [ " + stack.quantity + " / " + limit + " ]");
                    SaveInventory();
                    OnInventoryChange?.Invoke();
                    return true;
                }
                if (stack.quantity >= room)
                {
                    Print.Console("Skipping full stack... ");
                    continue;
                }
                // A full inventory could not take the rest, so nothing is topped up there.
                if (full) continue;
                ii.quantity -= room - stack.quantity;
                stack.quantity = room;
                stack.flagNewItem = flagNewItem;
                Print.Console(name + ": " + ii.name + " has been topped up. [ " + stack.quantity + " / " + limit + " ]");
                SaveInventory();
            }
        }
        if (full)
        {
            RefuseFull(ii);
            return false;
        }
        if (limit > 0 && ii.quantity > limit)
        {
            var excess = ii.Clone();
            excess.quantity = ii.quantity - limit;
            AddStack(excess, true, limit);
            ii.quantity = limit;
        }
        ii.slot = getAvailableSlot();
        inventory.Add(ii);
        Print.Console(name + ": " + ii.name + " has been added. [ " + ii.quantity + " / " + limit + " ] in slot " + ii.slot);
        SaveInventory();
        OnInventoryChange?.Invoke();
        return true;
    }

    /// <summary>
    /// New stacks an add of more than one stack's worth makes: one per full stack, and one for the
    /// rest unless the same stacks' free room takes it.
    /// </summary>
    private int NewStacksNeeded(InventoryItem ii, int limit)
    {
        var needed = ii.quantity / limit;
        var rest = ii.quantity % limit;
        if (rest == 0) return needed;
        long room = 0;
        foreach (var stack in inventory)
            if (IsSameStack(stack, ii) && stack.quantity < limit) room += limit - stack.quantity;
        return rest > room ? needed + 1 : needed;
    }

    private void RefuseFull(InventoryItem ii)
    {
        Print.Warning(name + ": Inventory Full! Cannot add item.");
        Inventories.Controller?.InventoryFullAlert(ii);
    }

    // ---- removing ------------------------------------------------------------------------

    /// <summary>
    /// Removes a quantity. Exact: <paramref name="quantityIfExactToRemove"/> from the stack
    /// <paramref name="ii"/> itself, any excess from the next stacks of that item. Otherwise
    /// <paramref name="ii"/>'s quantity from the stacks of the same item in list order, whatever
    /// their seeds; on the way <paramref name="ii"/>.quantity is left at what was still to take.
    /// True when anything was removed.
    /// </summary>
    public bool Remove(InventoryItem ii, bool itemIsExact = false, int quantityIfExactToRemove = 1)
    {
        if (!IsLoadedOrWarn("Cannot Remove.")) return false;
        if (itemIsExact && inventory.Contains(ii))
        {
            if (quantityIfExactToRemove <= 0) return RefuseRemoval(ii, quantityIfExactToRemove);
            ii.quantity -= quantityIfExactToRemove;
            if (ii.quantity <= 0)
            {
                inventory.Remove(ii);
                if (ii.quantity < 0) RemoveFromStacks(new InventoryItem(ii.itemHash, -ii.quantity));
            }
            SaveInventory();
            OnInventoryChange?.Invoke();
            return true;
        }
        if (itemIsExact) Print.Warning(name + ": Unable to remove exact reference. (Continuing to find item of same type)");
        if (ii.quantity <= 0) return RefuseRemoval(ii, ii.quantity);
        if (!RemoveFromStacks(ii))
        {
            Print.Console(name + ": No item removed.");
            return false;
        }
        SaveInventory();
        OnInventoryChange?.Invoke();
        return true;
    }

    /// <summary>A zero or negative removal would add to a stack past its limit; it is refused.</summary>
    private bool RefuseRemoval(InventoryItem ii, int quantity)
    {
        Print.Warning(name + ": Cannot remove a quantity of " + quantity + " " + ii.itemHash + ".");
        return false;
    }

    /// <summary>Takes <paramref name="request"/>.quantity from the stacks of its item in list order; false when there is none.</summary>
    private bool RemoveFromStacks(InventoryItem request)
    {
        var item = request.item;
        var removed = false;
        while (request.quantity > 0)
        {
            var stack = inventory.FirstOrDefault(s => ReferenceEquals(s.item, item));
            if (stack == null)
            {
                if (removed) Print.Warning(name + ": " + request.quantity + " " + request.itemHash + " more could not be removed; there is none left.");
                return removed;
            }
            removed = true;
            var left = (long)stack.quantity - request.quantity;
            if (left > 0)
            {
                stack.quantity = (int)left;
                return true;
            }
            inventory.Remove(stack);
            if (left == 0) return true;
            // What the dropped stack could not give; a stack already at or below 0 gives nothing.
            request.quantity -= Math.Max(stack.quantity, 0);
        }
        return removed;
    }

    // ---- asking --------------------------------------------------------------------------

    /// <summary>Whether stacks of the item (any seed) hold at least <paramref name="ii"/>'s quantity, or any at all.</summary>
    public bool Has(InventoryItem ii, bool ignoreQuantity = false, bool debug = false)
    {
        if (!IsLoadedOrWarn("Cannot Check.")) return false;
        var item = ii.item;
        if (ignoreQuantity) return inventory.Any(s => ReferenceEquals(s.item, item));
        long total = 0;
        foreach (var stack in inventory)
            if (ReferenceEquals(stack.item, item)) total += stack.quantity;
        if (debug) Print.Console(name + ": " + item.itemName + " x" + total);
        return total >= ii.quantity;
    }

    /// <summary>The total quantity of the stacks of <paramref name="ii"/>'s item, any seed.</summary>
    public int Count(InventoryItem ii)
    {
        var item = ii.item;
        return Total(inventory.Where(s => ReferenceEquals(s.item, item)));
    }

    /// <summary>The total quantity of the stacks whose item has that hash name.</summary>
    public int Count(string itemHashName) => Total(inventory.Where(s => s.item.hashName == itemHashName));

    // ---- slots ---------------------------------------------------------------------------

    /// <summary>
    /// Moves the stack in <paramref name="slotFrom"/> to <paramref name="slotTo"/>: into an empty
    /// slot, onto a stack of the same item and seed (up to its limit, the rest staying behind), or
    /// swapping places with another stack.
    /// </summary>
    public bool Merge(int slotFrom, int slotTo)
    {
        if (!IsLoadedOrWarn("Cannot Merge.")) return false;
        var from = findInventoryItemInSlot(slotFrom);
        if (from == null) return false;
        // A stack merged onto itself would be added to itself and then dropped.
        if (slotFrom == slotTo) return false;
        var to = findInventoryItemInSlot(slotTo);
        if (to == null)
        {
            from.slot = slotTo;
        }
        else if (from.itemHash == to.itemHash && from.seed == to.seed)
        {
            var limit = StackLimit(to.item);
            var room = limit == 0 ? int.MaxValue : limit;
            var total = (long)from.quantity + to.quantity;
            if (total > room)
            {
                to.quantity = room;
                from.quantity = (int)(total - room);
            }
            else
            {
                to.quantity = (int)total;
                inventory.Remove(from);
            }
        }
        else
        {
            (from.slot, to.slot) = (to.slot, from.slot);
        }
        SaveInventory();
        SortInventoryBySlot();
        OnInventoryChange?.Invoke();
        return true;
    }

    /// <summary>Orders the stacks by slot number; stacks of the same slot keep their order.</summary>
    public void SortInventoryBySlot()
    {
        if (!IsLoadedOrWarn("Cannot Sort.")) return;
        var sorted = inventory.OrderBy(s => s.slot).ToList();
        inventory.Clear();
        inventory.AddRange(sorted);
    }

    /// <summary>The lowest slot no stack has, from 1; 0 when there is none within the slot limit.</summary>
    public int getAvailableSlot()
    {
        if (!IsLoadedOrWarn()) return 0;
        var taken = inventory.Select(s => s.slot).ToHashSet();
        for (var i = 1; i < SLOT_SEARCH_END; i++)
        {
            if (!taken.Contains(i)) return i;
            if (maxNumberOfSlots > 0 && i >= maxNumberOfSlots) return 0;
        }
        return 0;
    }

    public bool isSlotAvailable(int slotNum) => IsLoadedOrWarn() && inventory.All(s => s.slot != slotNum);

    public InventoryItem? findInventoryItemInSlot(int slotNum) =>
        IsLoadedOrWarn() ? inventory.FirstOrDefault(s => s.slot == slotNum) : null;

    // ---- helpers -------------------------------------------------------------------------

    /// <summary>True when loaded; otherwise warns "Inventory has not been loaded." with what was refused.</summary>
    private bool IsLoadedOrWarn(string refused = "")
    {
        if (isLoaded) return true;
        Print.Warning(refused.Length == 0 ? "Inventory has not been loaded." : "Inventory has not been loaded. " + refused);
        return false;
    }

    /// <summary>Stacks merge only when they hold the same catalog record with the same seed.</summary>
    private static bool IsSameStack(InventoryItem a, InventoryItem b) => a.seed == b.seed && ReferenceEquals(a.item, b.item);

    private static int StackLimit(Item item) => Math.Max(item.inventoryStackLimit, 0);

    private static int Total(IEnumerable<InventoryItem> stacks) =>
        (int)Math.Clamp(stacks.Sum(s => (long)s.quantity), int.MinValue, int.MaxValue);

    /// <summary>
    /// Stacks older versions kept as four preferences each (tag + n + "ItemHash", "Quantity",
    /// "Slot", "Seed"), under the deprecated tag and under the inventory ID, with the number each
    /// was found at. Only stacks of a known item with a positive quantity are taken.
    /// </summary>
    private (List<(InventoryItem stack, int n)> older, List<(InventoryItem stack, int n)> old) FindPreferenceStacks(string deprecatedTag, string id)
    {
        var prefs = Runtime.Preferences;
        var older = new List<(InventoryItem, int)>();
        var old = new List<(InventoryItem, int)>();
        var empty = 0;
        for (var n = 1; maxNumberOfSlots > 0 ? n <= maxNumberOfSlots : empty < DEPRECATED_EMPTY_LIMIT; n++)
        {
            var foundOlder = ReadPreferenceStack(prefs, deprecatedTag, n, out var olderStack);
            if (olderStack != null)
            {
                Print.Console("Found Older Deprecated Inventory item " + olderStack.itemHash);
                older.Add((olderStack, n));
            }
            var foundOld = ReadPreferenceStack(prefs, id, n, out var oldStack);
            if (oldStack != null)
            {
                Print.Console("Found Deprecated Inventory item " + oldStack.itemHash);
                old.Add((oldStack, n));
            }
            if (!foundOlder && !foundOld) empty++;
        }
        return (older, old);
    }

    /// <summary>True when number n has an "ItemHash" preference; <paramref name="stack"/> is set when it is one to move.</summary>
    private bool ReadPreferenceStack(IPreferences prefs, string tag, int n, out InventoryItem? stack)
    {
        stack = null;
        var key = PreferenceKey(tag, n);
        if (!prefs.HasKey(key + "ItemHash")) return false;
        var hash = prefs.GetString(key + "ItemHash");
        if (Catalog.Get<Item>(hash) == null) return true;
        var quantity = prefs.GetInt(key + "Quantity", 0);
        if (quantity <= 0) return true;
        var seed = prefs.GetInt(key + "Seed", 0);
        if (seed == 0 && autoGenerateSeed) seed = Runtime.Random.Range(1, int.MaxValue);
        stack = new InventoryItem(hash, quantity, seed) { slot = prefs.GetInt(key + "Slot", n) };
        return true;
    }

    /// <summary>Deletes the four preferences at the number the stack was found at (its saved slot may differ).</summary>
    private static void DeletePreferenceStack(IPreferences prefs, string tag, int n)
    {
        var key = PreferenceKey(tag, n);
        prefs.DeleteKey(key + "ItemHash");
        prefs.DeleteKey(key + "Quantity");
        prefs.DeleteKey(key + "Slot");
        prefs.DeleteKey(key + "Seed");
    }

    private static string PreferenceKey(string tag, int n) => tag + n.ToString(CultureInfo.InvariantCulture);
}
