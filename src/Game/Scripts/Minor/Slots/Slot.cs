using System.Collections;
using QTB_TK.Data;
using QTB_TK.Data.Catalog;
using QTB_TK.DebugUtility;
using QTB_TK.Game.InventorySystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// One display place of the shop floor: a tray, cake stand, bread rack, fridge compartment or
/// snack basket. It accepts goods of its <see cref="slotType"/> and shows at most one stack, as
/// its only child. It remembers which product the player put on it (saved per profile) and
/// carries the place-here button while goods of its kind wait in the hidden stock.
/// </summary>
public partial class Slot : Component
{
    /// <summary>The slot manager collects the slots by this tag.</summary>
    public const string SLOT_TAG = "Slot";

    public const string PREFERRED_SLOT_KEY = "PreferredSlot";

    public SlotType slotType;

    /// <summary>Shelf number; 0 or less for a slot not on a numbered shelf.</summary>
    public int ID_Shelf;

    /// <summary>Slot number within the shelf, or within its type when there is no shelf.</summary>
    public int ID_Slot;

    public bool ignoreNullPreferredWarning;

    /// <summary>The product this slot is meant for, as the shop was laid out; may be none.</summary>
    public SlotItem? defaultPreferredItem;

    private SlotItem? _preferredSlot;

    /// <summary>Cleared of leftovers and ready to be filled.</summary>
    public bool isReady;

    private SceneObject? _objSelectorButton;

    /// <summary>The player's choice when there is one, else the authored product.</summary>
    public SlotItem? PreferredItem => _preferredSlot ?? defaultPreferredItem;

    /// <summary>The place-here button; a new one (or none) destroys the one before.</summary>
    public SceneObject? ObjSelectorButton
    {
        get => _objSelectorButton is { IsDestroyed: false } button ? button : null;
        set
        {
            if (_objSelectorButton != null && _objSelectorButton != value) Runtime.Destroy(_objSelectorButton);
            _objSelectorButton = value;
        }
    }

    /// <summary>The display object on this slot, or null when it is empty.</summary>
    public SlotObject? DisplayedObject
    {
        get
        {
            var child = DisplayChild;
            return child == null ? null : child.GetComponent<SlotObject>() ?? child.GetComponentInChildren<SlotObject>(true);
        }
    }

    /// <summary>Nothing stands on the slot (a display object on its way out still counts until it is gone).</summary>
    public bool IsEmpty => DisplayChild == null;

    private SceneObject? DisplayChild
    {
        get
        {
            // Asked for every slot several times a second: indexed, so no enumerator is boxed.
            var children = SceneObject.Children;
            for (var i = 0; i < children.Count; i++)
                if (!children[i].IsDestroyed) return children[i];
            return null;
        }
    }

    /// <summary>The save-store key of this slot's player choice.</summary>
    public string PreferenceKey => ID_Shelf <= 0 ? ShelfFreeKey : ShelfKey;

    private string ShelfFreeKey => PREFERRED_SLOT_KEY + slotType + ID_Slot;
    private string ShelfKey => PREFERRED_SLOT_KEY + ID_Slot + "Shelf" + ID_Shelf;

    protected override void Awake()
    {
        // The marker only shows where the slot is while the shop is laid out.
        if (GetComponent<Image>() is { } marker) marker.color = marker.color.WithAlpha(0f);
        ClearSlot();
    }

    protected override void Start()
    {
        if (!DataController.IsLoaded)
        {
            DataController.OnLoaded += StoreLoaded;
            return;
        }
        BeginReady();
    }

    protected override void OnDestroy() => DataController.OnLoaded -= StoreLoaded;

    private void StoreLoaded()
    {
        DataController.OnLoaded -= StoreLoaded;
        if (IsActiveAndEnabled) BeginReady();
    }

    private void BeginReady()
    {
        LoadPreferredSlot();
        StartSequence(ClearLeftovers());
    }

    private IEnumerator ClearLeftovers()
    {
        while (!IsEmpty)
        {
            ClearSlot();
            yield return null;
        }
        isReady = true;
    }

    /// <summary>Removes whatever stands on the slot.</summary>
    public void ClearSlot()
    {
        foreach (var child in SceneObject.Children.ToArray()) Runtime.Destroy(child);
    }

    // ---- the player's choice -------------------------------------------------------------

    /// <summary>Reads the player's choice back from the save store; an empty value means none.</summary>
    public void LoadPreferredSlot()
    {
        _preferredSlot = null;
        var hash = DataController.GetString(PreferenceKey);
        if (string.IsNullOrEmpty(hash)) return;
        // One lookup finds a snack or a baked item alike; hash names are unique across both.
        var item = Catalog.Get<SlotItem>(hash);
        if (item == null)
        {
            Print.Error("Unable to find PreferredSlot" + ID_Slot + "Shelf" + ID_Shelf + " hash " + hash);
            return;
        }
        _preferredSlot = item;
    }

    public void AddPreferredSlotOverride(SlotItem? item)
    {
        if (item == null)
        {
            Print.Error("Unable to add preferred slot override - item is null!");
            return;
        }
        _preferredSlot = item;
        DataController.SetString(PreferenceKey, item.hashName);
    }

    /// <summary>Forgets the player's choice (under either key form) and falls back to the authored product.</summary>
    public void RemovePreferredSlotOverride()
    {
        DataController.RemoveString(ShelfFreeKey);
        DataController.RemoveString(ShelfKey);
        DataController.Save();
        LoadPreferredSlot();
    }

    // ---- placing goods by hand -----------------------------------------------------------

    /// <summary>The place-here button: offers the hidden stacks that fit this slot, most first.</summary>
    public void SlotSelectedForItemPlacement()
    {
        var hidden = Inventory.BakeryHidden;
        var picker = Runtime.Find<POPUP_SelectItem>(includeInactive: true);
        if (hidden == null || picker == null)
        {
            Print.Warning(name + ": there is no hidden stock or no item picker to place goods from.");
            return;
        }
        var fitting = hidden.inventory.Where(s => s.item is BakedItem baked && baked.slotType == slotType).ToList();
        picker.Init(fitting, ItemSelectedForSlot, POPUP_SelectItem.SortingMode.QuantityHighToLow);
    }

    /// <summary>The item picker's answer: the whole stack comes out of the hidden stock onto this slot.</summary>
    public void ItemSelectedForSlot(InventoryItem stack)
    {
        if (stack?.item is not SlotItem item)
        {
            Print.Error(name + ": the chosen stack is not something a slot can show.");
            return;
        }
        var bakery = Inventory.Bakery;
        var hidden = Inventory.BakeryHidden;
        if (bakery == null || hidden == null)
        {
            Print.Error(name + ": the bakery inventories are missing; nothing is moved.");
            return;
        }
        var manager = SlotManager.SharedInstance;
        SlotObject.selectedItemPlacingHash = item.hashName;
        if (manager != null) manager.lastSlotPressed = this;
        AddPreferredSlotOverride(item);
        // Added before it is taken away, so a refused add never loses the goods.
        if (!bakery.Add(new InventoryItem(stack.itemHash, stack.quantity, stack.seed), true))
        {
            SlotObject.selectedItemPlacingHash = "";
            return;
        }
        hidden.Remove(stack, true, stack.quantity);
        if (manager != null)
        {
            manager.ClearPlaceSlotAvailableButtons();
            manager.delayRefresh(0.01f);
        }
        if (Achievements.Instance is { } stats)
        {
            stats.numberOfTimesItemsMoved++;
            Achievements.SaveStats();
        }
    }
}
