using System.Collections;
using System.Numerics;
using QTB_TK.DebugUtility;
using QTB_TK.Game.InventorySystem;
using QTB_TK.UI;
using QTB_TK.Utility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Puts the bakery's and the snacks' stacks on the shop floor's display slots. The inventories
/// are the truth; the slots only show them. Each stack goes to a slot that prefers its product,
/// else to the first free slot of its kind (which then remembers it); empty slots offer a
/// place-here button while goods of their kind wait in the hidden stock; the slots showing what
/// the current customer ordered carry an arrow.
/// </summary>
public sealed class SlotManager : StaticInstance<SlotManager>
{
    /// <summary>Seconds after an inventory change before the slots are filled again.</summary>
    public const float INVENTORY_CHANGE_REFRESH_DELAY = 0.6f;

    /// <summary>How far the shop view moves on past an ordered item's shelf unit, so it clears the queue.</summary>
    public const float ORDER_SNAP_SHIFT = 260f;

    private const int PREFERENCE_LOOP_LIMIT = 1000;

    /// <summary>The shop view's scroller, snapped to ordered goods.</summary>
    public ScrollDefault? scrollDefault;

    /// <summary>The slots are sorted by their distance from this, nearest first.</summary>
    public SceneObject? centerObject;

    /// <summary>The place-here button; its first <see cref="Button"/> is wired to the slot.</summary>
    public Prefab? slotAvailableButtonTemplate;

    private List<Slot> slots = new();
    private bool isLoaded;
    private bool isSlotsBeingSorted;
    private bool reSortRequested;

    /// <summary>The slot the player last placed goods on.</summary>
    public Slot? lastSlotPressed;

    /// <summary>Backs <see cref="SlotObject.selectedItemPlacingHash"/>, one per runtime.</summary>
    internal string selectedItemPlacingHash = "";

    private InventorySystem? watchedBakery;
    private InventorySystem? watchedSnacks;

    public static SlotManager? SharedInstance => Instance;

    /// <summary>Sort the slots again when the manager is next enabled (an upgrade may have added some).</summary>
    public static bool reSortSlots
    {
        get => SharedInstance?.reSortRequested ?? false;
        set
        {
            if (SharedInstance is { } manager) manager.reSortRequested = value;
        }
    }

    /// <summary>The slots in fill order.</summary>
    public IReadOnlyList<Slot> Slots => slots;

    /// <summary>True when any slot shows a stack.</summary>
    public bool AreSlotsLoaded => slots.Any(s => s != null && s.DisplayedObject?.GetInventoryItem() != null);

    protected override void Start()
    {
        isSlotsBeingSorted = true;
        SortSlots();
    }

    protected override void OnEnable()
    {
        watchedBakery = Inventory.Bakery;
        watchedSnacks = Inventory.Snacks;
        if (watchedBakery != null) watchedBakery.OnInventoryChange += InventoryChanged;
        if (watchedSnacks != null) watchedSnacks.OnInventoryChange += InventoryChanged;
        isLoaded = false;
        // Sorted in the next update rather than now: the objects an upgrade switches on are
        // enabled after this one when the view comes back.
        if (reSortRequested)
        {
            reSortRequested = false;
            isSlotsBeingSorted = true;
        }
    }

    protected override void OnDisable()
    {
        if (watchedBakery != null) watchedBakery.OnInventoryChange -= InventoryChanged;
        if (watchedSnacks != null) watchedSnacks.OnInventoryChange -= InventoryChanged;
        watchedBakery = watchedSnacks = null;
    }

    private void InventoryChanged() => delayRefresh(INVENTORY_CHANGE_REFRESH_DELAY);

    protected override void Update()
    {
        if (isSlotsBeingSorted) SortSlots();
        if (isLoaded) return;
        if (Inventory.Bakery is not { isLoaded: true } bakery || Inventory.Snacks is not { isLoaded: true } snacks) return;
        if (slots.Any(s => s == null || !s.isReady)) return;
        FindPlaceForInventoryItems(bakery.inventory);
        FindPlaceForInventoryItems(snacks.inventory);
        PlaceSlotAvailableButtons();
        isLoaded = true;
    }

    /// <summary>Fills the slots again after <paramref name="delay"/> seconds.</summary>
    public void delayRefresh(float delay)
    {
        if (!IsActiveAndEnabled)
        {
            // Enabling fills them anyway.
            isLoaded = false;
            return;
        }
        StartSequence(RefreshAfter(delay));
    }

    private IEnumerator RefreshAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        isLoaded = false;
    }

    // ---- sorting -------------------------------------------------------------------------

    /// <summary>
    /// Every active slot, nearest the centre first, fridges last in the order found: fridges
    /// hold snacks, which should never take the place of the bakery's own goods.
    /// </summary>
    private void SortSlots()
    {
        isSlotsBeingSorted = true;
        var centre = centerObject?.Transform.Position ?? Transform.Position;
        var found = new List<Slot>();
        var fridges = new List<Slot>();
        var skipped = 0;
        foreach (var obj in Runtime.FindAllWithTag(Slot.SLOT_TAG))
        {
            var slot = obj.GetComponent<Slot>();
            if (slot == null || slot.slotType == Slot.SlotType.Undefined)
            {
                skipped++;
                continue;
            }
            if (slot.slotType == Slot.SlotType.Fridge) fridges.Add(slot);
            else found.Add(slot);
        }
        slots = found.OrderBy(s => Vector2.Distance(s.Transform.Position, centre)).Concat(fridges).ToList();
        if (skipped > 0) Print.Warning("Slot Manager: Skipped " + skipped + " slot(s) with errors / warnings.");
        isSlotsBeingSorted = false;
    }

    // ---- filling -------------------------------------------------------------------------

    private void FindPlaceForInventoryItems(List<InventoryItem> stacks)
    {
        foreach (var stack in stacks.ToArray())
        {
            if (FindSlotShowing(stack) != null) continue;
            var candidates = slots.Where(s => s.IsEmpty && s.PreferredItem?.hashName == stack.itemHash).ToList();
            if (candidates.Count == 1)
            {
                PlaceStack(candidates[0], stack);
                continue;
            }
            if (candidates.Count > 1 && PlaceOnPreferred(candidates, stack)) continue;
            PlaceOnFirstFree(stack);
        }
    }

    /// <summary>
    /// Several empty slots prefer this product: the ones that only prefer it as authored give
    /// way to the player's own choices. False when nothing is left to choose from.
    /// </summary>
    private bool PlaceOnPreferred(List<Slot> candidates, InventoryItem stack)
    {
        for (var round = 0; round < PREFERENCE_LOOP_LIMIT; round++)
        {
            var authored = candidates.Where(s => ReferenceEquals(s.PreferredItem, s.defaultPreferredItem)).ToList();
            if (authored.Count > 1 && lastSlotPressed != null) authored.Remove(lastSlotPressed);
            if (authored.Count == 0)
            {
                Print.Warning("Multiple empty preferred slots available - reseting...");
                PlaceStack(candidates[0], stack);
                foreach (var other in candidates.Skip(1)) other.RemovePreferredSlotOverride();
                return true;
            }
            candidates.RemoveAll(authored.Contains);
            if (candidates.Count == 1)
            {
                PlaceStack(candidates[0], stack);
                return true;
            }
            if (candidates.Count == 0) return false;
        }
        Print.Warning("Forced loop break!");
        return false;
    }

    private void PlaceOnFirstFree(InventoryItem stack)
    {
        var item = stack.item as SlotItem;
        var slot = item == null ? null : slots.FirstOrDefault(s => s.IsEmpty && s.slotType == item.slotType);
        if (slot == null || item == null)
        {
            Print.Warning("Couldn't find a place for '" + stack.itemHash + "'");
            return;
        }
        PlaceStack(slot, stack);
        if (slot.PreferredItem?.hashName != item.hashName) slot.AddPreferredSlotOverride(item);
    }

    private void PlaceStack(Slot slot, InventoryItem stack)
    {
        if (stack.item is not SlotItem item)
        {
            Print.Error("Unable to instantiate slot object!");
            return;
        }
        slot.ObjSelectorButton = null;
        var display = Runtime.Instantiate(SlotObjectTemplate.For(item, slot.slotType), slot.SceneObject);
        var slotObject = display.GetComponent<SlotObject>() ?? display.GetComponentInChildren<SlotObject>(true);
        if (slotObject == null)
        {
            Print.Error(display.name + ": Unable to find SlotObject.");
            return;
        }
        slotObject.Init(stack, slot);
    }

    /// <summary>The slot whose display object shows this very stack, or null.</summary>
    public Slot? FindSlotShowing(InventoryItem stack) =>
        slots.FirstOrDefault(s => s != null && ReferenceEquals(s.DisplayedObject?.GetInventoryItem(), stack));

    /// <summary>The display objects showing a stack of this item, in slot order.</summary>
    public IEnumerable<SlotObject> FindSlotObjects(string itemHash)
    {
        foreach (var slot in slots)
        {
            if (slot == null) continue;
            var display = slot.DisplayedObject;
            if (display?.GetInventoryItem() is { } shown && shown.itemHash == itemHash) yield return display;
        }
    }

    /// <summary>True when some slot shows a stack of <paramref name="ii"/>'s item.</summary>
    public bool isAvailableOnShelf(InventoryItem ii) => FindSlotObjects(ii.itemHash).Any();

    // ---- customer requests ---------------------------------------------------------------

    /// <summary>
    /// Marks (or, once <paramref name="collected"/>, unmarks) the shelves showing an ordered
    /// item; the shop view moves to the first of them unless the player stopped that.
    /// </summary>
    public void NewOrder(InventoryItem? ii, bool collected)
    {
        if (ii == null)
        {
            Print.Warning("InventoryItem is null!");
            return;
        }
        var first = true;
        foreach (var display in FindSlotObjects(ii.itemHash).ToList())
        {
            if (collected)
            {
                display.SubmitRequestNotification(null);
                continue;
            }
            display.SubmitRequestNotification(ii);
            if (first && !(BakeryController.SharedInstance?.StopCameraSnappingOnBakedItems ?? false)) SnapTo(display);
            first = false;
        }
    }

    /// <summary>Shows the shelf unit the display object stands in (display object → slot → shelf → unit).</summary>
    private void SnapTo(SlotObject display)
    {
        var unit = display.SceneObject.Parent?.Parent?.Parent;
        if (scrollDefault?.scrollRect?.content is not { } content || unit == null) return;
        scrollDefault.SnapTo(unit.Transform, false);
        content.anchoredPosition += new Vector2(ORDER_SNAP_SHIFT, 0f);
    }

    /// <summary>Clears every shelf's request mark.</summary>
    public void ClearOrder()
    {
        foreach (var slot in slots) slot?.DisplayedObject?.SubmitRequestNotification(null);
    }

    /// <summary>Refreshes every label and arrow (after the player changes their settings).</summary>
    public void RefreshSlots()
    {
        foreach (var slot in slots) slot?.DisplayedObject?.Refresh();
    }

    // ---- place-here buttons --------------------------------------------------------------

    private void PlaceSlotAvailableButtons()
    {
        if (Inventory.BakeryHidden is not { } hidden || hidden.inventory.Count == 0) return;
        if (slotAvailableButtonTemplate == null) return;
        foreach (var slot in slots)
        {
            if (slot == null || !slot.IsEmpty || HiddenQuantityOfSlotType(slot.slotType) < 1) continue;
            var button = Runtime.Instantiate(slotAvailableButtonTemplate, slot.SceneObject);
            button.GetComponentInChildren<Button>(true)?.onClick.AddListener(slot.SlotSelectedForItemPlacement);
            var at = button.Transform.Position;
            button.SetParent(slot.SceneObject.Parent);
            button.Transform.Position = at;
            slot.ObjSelectorButton = button;
        }
    }

    /// <summary>Takes away the buttons of slots that are filled or have nothing of their kind waiting.</summary>
    public void ClearPlaceSlotAvailableButtons()
    {
        var nothingHidden = Inventory.BakeryHidden is not { } hidden || hidden.inventory.Count == 0;
        foreach (var slot in slots)
        {
            if (slot == null) continue;
            if (nothingHidden || !slot.IsEmpty || HiddenQuantityOfSlotType(slot.slotType) == 0) slot.ObjSelectorButton = null;
        }
    }

    /// <summary>How many hidden stacks are baked goods for this kind of slot.</summary>
    private static int HiddenQuantityOfSlotType(Slot.SlotType type) =>
        Inventory.BakeryHidden?.inventory.Count(s => s.item is BakedItem baked && baked.slotType == type) ?? 0;
}
