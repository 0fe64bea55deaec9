using System.Collections;
using QTB_TK.Audio;
using QTB_TK.DebugUtility;
using QTB_TK.Game.InventorySystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The display object of one stack on a slot: one visible piece per unit (up to the pieces the
/// object has), a label, the arrow over an ordered item and the sale and clearance badges. It
/// follows its stack every frame and takes itself off the slot when the stack is gone.
/// </summary>
public sealed class SlotObject : Component
{
    public const string PUT_DOWN_TRIGGER = "PutDown";
    public const string PICK_UP_TRIGGER = "PickUp";

    /// <summary>Seconds the item's name stays up after a tap.</summary>
    public const float ITEM_LABEL_SECONDS = 3f;

    private const int HIDE_PICK_TRIES = 501;

    /// <summary>The component sits one level below the object to destroy.</summary>
    public bool isChild;

    /// <summary>Its children are the visible pieces.</summary>
    public SceneObject? containerContents;
    public Text? quantityText;
    public SceneObject? objSelectArrow;
    public SceneObject? objOnSale;
    public SceneObject? objOnClearance;
    public Animator? animator;

    private InventoryItem? inventoryItem;
    private int quantity;
    private bool showItemLabel;
    private string customerInterest = "";
    private float timer;
    private BakedItem? bakedItem;
    public Slot? slotRef;
    public bool isBeingPickedUp;
    private bool arrowOn;
    private List<SceneObject>? _displayObjects;
    private InventorySystem? foundIn;
    private int foundAt;

    /// <summary>
    /// The item the player just chose to place, so its display arrives with the put-down
    /// animation. Kept per runtime by the slot manager.
    /// </summary>
    public static string selectedItemPlacingHash
    {
        get => SlotManager.SharedInstance?.selectedItemPlacingHash ?? "";
        set
        {
            if (SlotManager.SharedInstance is { } manager) manager.selectedItemPlacingHash = value ?? "";
        }
    }

    /// <summary>The pieces: the children of <see cref="containerContents"/>, collected once.</summary>
    public List<SceneObject> DisplayObjects
    {
        get
        {
            if (_displayObjects != null) return _displayObjects;
            if (containerContents == null)
            {
                Print.Error(name + ": Container Contents is null!");
                return [];
            }
            _displayObjects = containerContents.Children.Where(c => !c.IsDestroyed).ToList();
            return _displayObjects;
        }
    }

    /// <summary>The label as it reads now.</summary>
    public string LabelText => quantityText?.text ?? "";

    public bool IsArrowShown => objSelectArrow is { ActiveSelf: true };

    public int VisiblePieces => DisplayObjects.Count(p => p.ActiveSelf);

    public void Init(InventoryItem ii, Slot slot)
    {
        slotRef = slot;
        if (quantityText != null) quantityText.text = "";
        showItemLabel = false;
        customerInterest = "";
        inventoryItem = ii;
        bakedItem = ii.item as BakedItem;
        quantity = 0;
        SetArrow();
        UpdateDisplay();
        if (ii.itemHash == selectedItemPlacingHash)
        {
            selectedItemPlacingHash = "";
            SoundManager.PlaySound(SoundKeys.slidingtray);
            animator?.SetTrigger(PUT_DOWN_TRIGGER);
        }
    }

    public InventoryItem? GetInventoryItem() => inventoryItem;

    protected override void Update()
    {
        if (inventoryItem == null) return;
        if (showItemLabel)
        {
            timer += Clock.DeltaTime;
            if (timer > ITEM_LABEL_SECONDS)
            {
                showItemLabel = false;
                Refresh();
            }
        }
        if (bakedItem != null && objOnSale != null && objOnClearance != null)
        {
            var markup = bakedItem.CurrentPriceMarkup;
            SetActive(objOnClearance, markup == BakedItem.PriceMarkup.Clearance);
            SetActive(objOnSale, markup == BakedItem.PriceMarkup.Sale);
        }
        UpdateDisplay();
    }

    /// <summary>
    /// Brings the pieces in line with the stack. A stack that has left both shop inventories
    /// (a reset, or a removal that dropped it whole) counts as sold out, so the shelf never
    /// shows goods that are not there.
    /// </summary>
    private void UpdateDisplay()
    {
        if (inventoryItem == null) return;
        var now = IsInShop(inventoryItem) ? inventoryItem.quantity : 0;
        if (now != quantity)
        {
            quantity = now;
            Refresh();
            var pieces = DisplayObjects;
            var visible = pieces.Count(p => p.ActiveSelf);
            if (visible < quantity)
            {
                foreach (var piece in pieces) piece.SetActive(true);
            }
            else if (visible > quantity && quantity > 0)
            {
                HideRandomPieces(pieces, visible - quantity);
            }
        }
        if (quantity <= 0 || DisplayObjects.Count == 0)
        {
            inventoryItem = null;
            StartSequence(RemoveFromSlot());
        }
    }

    /// <summary>
    /// Whether the stack is still in one of the shop inventories. Every display asks each frame and
    /// stacks seldom move, so the inventory and place it was last found in are tried before both
    /// inventories are fetched and searched: the search grows with the shop.
    /// </summary>
    private bool IsInShop(InventoryItem stack)
    {
        if (foundIn is { IsDestroyed: false } system && foundAt < system.inventory.Count && ReferenceEquals(system.inventory[foundAt], stack))
            return true;
        foundIn = null;
        return Find(Inventory.Bakery, stack) || Find(Inventory.Snacks, stack);
    }

    private bool Find(InventorySystem? system, InventoryItem stack)
    {
        var at = system?.inventory.IndexOf(stack) ?? -1;
        if (at < 0) return false;
        foundIn = system;
        foundAt = at;
        return true;
    }

    private void HideRandomPieces(List<SceneObject> pieces, int count)
    {
        for (var n = 0; n < count; n++)
        {
            var hidden = false;
            for (var tries = 0; tries < HIDE_PICK_TRIES; tries++)
            {
                var piece = pieces[Runtime.Random.Range(0, pieces.Count)];
                if (!piece.ActiveSelf) continue;
                piece.SetActive(false);
                hidden = true;
                break;
            }
            if (hidden) continue;
            Print.Warning("Unable to find display object to hide!");
            return;
        }
    }

    private IEnumerator RemoveFromSlot()
    {
        if (isBeingPickedUp)
        {
            yield return Wait.Seconds(0.001f);
        }
        else
        {
            var pieces = DisplayObjects;
            foreach (var piece in pieces) piece.SetActive(false);
            yield return Wait.Seconds(pieces.Count > 1 ? 0.8f : 0.01f);
        }
        if (animator != null)
        {
            SoundManager.PlaySound(SoundKeys.slidingtray);
            animator.SetTrigger(PICK_UP_TRIGGER);
            yield return Wait.Seconds(0.5f);
        }
        Runtime.Destroy(isChild && SceneObject.Parent != null ? SceneObject.Parent : SceneObject);
    }

    // ---- label and arrow -----------------------------------------------------------------

    /// <summary>Shows the label and the arrow as they should read now.</summary>
    public void Refresh()
    {
        SetArrow();
        if (quantityText == null) return;
        quantityText.text = customerInterest.Length > 0 ? customerInterest
            : showItemLabel && inventoryItem != null ? inventoryItem.item.itemName
            : quantity > 1 && !(BakeryController.SharedInstance?.HideQuantityTextOnBakedItems ?? false) ? "x" + quantity
            : "";
    }

    private void SetArrow()
    {
        if (objSelectArrow == null) return;
        SetActive(objSelectArrow, arrowOn && !(BakeryController.SharedInstance?.HideOrderArrowsOnBakedItems ?? false));
    }

    /// <summary>Marks the stack as wanted by the customer (with the order entry) or clears the mark (null).</summary>
    public void SubmitRequestNotification(InventoryItem? ii)
    {
        if (ii != null)
        {
            arrowOn = true;
            customerInterest = InterestText(ii.quantity);
        }
        else
        {
            arrowOn = false;
            customerInterest = "";
        }
        Refresh();
    }

    /// <summary>What the customer says about the goods they want, quote marks included.</summary>
    public static string InterestText(int wanted) => wanted switch
    {
        <= 0 => "",
        1 => "\"One of these\"",
        2 => "\"Two of these\"",
        3 => "\"Three of these\"",
        4 => "\"Four of these\"",
        5 => "\"Five of these\"",
        _ => "\"x" + wanted + " of these\"",
    };

    /// <summary>A tap on the goods: the bakery controller decides; the name label toggles when it says so.</summary>
    public void ButtonPress()
    {
        if (inventoryItem == null)
        {
            Print.Error("SlotObject: InventoryItem is null.");
            return;
        }
        var bakery = BakeryController.SharedInstance;
        if (bakery == null)
        {
            Print.Warning(name + ": there is no bakery controller to take the tap.");
            return;
        }
        if (!bakery.BakeryItemSelected(inventoryItem, this)) return;
        showItemLabel = !showItemLabel;
        timer = 0f;
        Refresh();
    }

    private static void SetActive(SceneObject obj, bool value)
    {
        if (obj.ActiveSelf != value) obj.SetActive(value);
    }
}
