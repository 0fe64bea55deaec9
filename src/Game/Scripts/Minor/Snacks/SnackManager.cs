using QTB_TK.Audio;
using QTB_TK.Data.Catalog;
using QTB_TK.DebugUtility;
using QTB_TK.UI.PopupManagerSystem;
using QTB_TK.Utility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.Drawing;

/// <summary>
/// The snack window: a carousel of the snacks that fit the empty snack slot the player tapped,
/// in the order of the level they need. Buying one pays its restock price, puts a full pack into
/// the snacks stock and makes it that slot's choice, so the slot manager puts it there.
/// </summary>
public sealed class SnackManager : StaticInstance<SnackManager>
{

    public Animator? animatorWindow;
    public Animator? animatorFade;
    public SnackBar? snackBarSelected;
    public SnackBar? snackBarLeft;
    public SnackBar? snackBarRight;
    public SceneObject? objLeftArrow;
    public SceneObject? objRightArrow;

    /// <summary>The window's root, shown by <see cref="Init"/>; the closing animation hides it.</summary>
    public SceneObject? objWindow;

    private List<SnackItem>? snackList;
    private int snackListIndex;
    private SnackItem? selectedSnackItem;
    private Slot? slotBeingRestocked;

    public static SnackManager? SharedInstance => Instance;

    /// <summary>The snack slot being restocked, one per runtime.</summary>
    public static Slot? selectedSlot
    {
        get => SharedInstance?.slotBeingRestocked;
        set
        {
            if (SharedInstance is { } manager) manager.slotBeingRestocked = value;
        }
    }

    /// <summary>The snacks offered, in carousel order (empty until the window has been opened).</summary>
    public IReadOnlyList<SnackItem> SnackList => snackList ?? [];

    public int SnackListIndex => snackListIndex;

    public SnackItem? SelectedSnack => snackList is { Count: > 0 } list ? list[snackListIndex] : null;

    /// <summary>Opens the window for a snack slot, on the card chosen last time.</summary>
    public void Init(Slot slot)
    {
        slotBeingRestocked = slot;
        snackList = null;
        UpdateUI();
        (objWindow ?? SceneObject).SetActive(true);
    }

    public void CloseWindow()
    {
        animatorWindow?.SetTrigger(PopupManager.EXIT_TRIGGER);
        animatorFade?.SetTrigger(PopupManager.EXIT_TRIGGER);
    }

    public void UpdateUI()
    {
        if (snackList == null)
        {
            var type = slotBeingRestocked?.slotType ?? Slot.SlotType.Undefined;
            snackList = Catalog.GetAll<SnackItem>()
                .OfType<SnackItem>()
                .Where(s => s.slotType == type)
                .OrderBy(s => s.minLevel)
                .ToList();
        }
        snackListIndex = Math.Max(0, Math.Min(snackListIndex, snackList.Count - 1));
        var hasLeft = snackListIndex > 0;
        var hasRight = snackListIndex < snackList.Count - 1;
        ShowCard(snackBarSelected, snackList.Count > 0 ? snackList[snackListIndex] : null);
        ShowCard(snackBarLeft, hasLeft ? snackList[snackListIndex - 1] : null);
        ShowCard(snackBarRight, hasRight ? snackList[snackListIndex + 1] : null);
        objLeftArrow?.SetActive(hasLeft);
        objRightArrow?.SetActive(hasRight);
    }

    private static void ShowCard(SnackBar? card, SnackItem? snack)
    {
        if (card == null) return;
        card.SceneObject.SetActive(snack != null);
        if (snack != null) card.Init(snack);
    }

    public void NextSnack() => MoveBy(1);

    public void PrevSnack() => MoveBy(-1);

    private void MoveBy(int step)
    {
        SoundManager.PlaySound(SoundKeys.button);
        var last = Math.Max(0, (snackList?.Count ?? 0) - 1);
        snackListIndex = Math.Clamp(snackListIndex + step, 0, last);
        UpdateUI();
    }

    /// <summary>A card's tap: explains a locked snack, or asks to buy a pack of it.</summary>
    public void SelectSnack(SnackItem snack)
    {
        var popups = PopupManager.SharedInstance;
        var playerData = PlayerDataController.SharedInstance;
        if (popups == null || playerData == null)
        {
            Print.Warning(name + ": no popup manager or player data; the snack cannot be offered.");
            return;
        }
        selectedSnackItem = snack;
        Sprite[]? picture = OrderArt.SharedInstance is { } art ? [art.IconFor(snack)] : null;
        if (playerData.playerLevel.level < snack.minLevel)
        {
            popups.Display(PopupTemplateName.SimpleImage,
                [new PopupButton(ButtonThemes.None, "", null), new PopupButton(ButtonThemes.Normal, "OKAY", null)],
                [snack.itemName, snack.snackDesc + "\n\nRequires Level " + snack.minLevel], picture);
            return;
        }
        if (!playerData.playerMoney.canAfford(snack.restockPrice))
        {
            GameController.SharedInstance?.PopupNotEnoughMoney(snack.restockPrice, "to purchase this snack.");
            return;
        }
        popups.Display(PopupTemplateName.SimpleImage,
            PopupButton.Choice("CANCEL", null, ButtonThemes.Positive, "BUY", ConfirmRestock),
            [snack.itemName,
                "Sells for <color=#42BA32><size=120%>" + snack.SellPrice.getMoneyString() + "</size></color> each\n—————————\nBuy <size=110%>x" +
                snack.inventoryStackLimit + "</size> for <color=#42BA32><size=120%>" + snack.restockPrice.getMoneyString() + "</size></color>?"],
            picture);
    }

    /// <summary>The purchase: paid, stocked, and the slot set to take it.</summary>
    public void ConfirmRestock()
    {
        var snack = selectedSnackItem;
        var playerData = PlayerDataController.SharedInstance;
        if (snack == null || playerData == null)
        {
            Print.Warning(name + ": no snack chosen to restock.");
            return;
        }
        if (!playerData.playerMoney.canAfford(snack.restockPrice))
        {
            GameController.SharedInstance?.PopupNotEnoughMoney(snack.restockPrice, "to purchase this snack.");
            return;
        }
        var snacks = Inventory.Snacks;
        if (snacks == null)
        {
            Print.Error(name + ": there is no snacks inventory; nothing is bought.");
            return;
        }
        // The slot must want the snack before the stock changes, or the slot manager may put it elsewhere.
        slotBeingRestocked?.AddPreferredSlotOverride(snack);
        // Stocked before it is paid for, so a refused add never costs the player.
        if (!snacks.Add(snack, snack.inventoryStackLimit, 0, true)) return;
        playerData.playerMoney.takeMoney(snack.restockPrice);
        SoundManager.PlaySound(SoundKeys.sell);
        FXController.SharedInstance?.PurchaseBurst();
        CloseWindow();
    }
}
