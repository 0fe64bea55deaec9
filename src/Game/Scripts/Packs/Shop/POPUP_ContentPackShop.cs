using System.Globalization;
using QTB_TK.AssetManagement;
using QTB_TK.DebugUtility;
using QTB_TK.Game;
using QTB_TK.UI;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The active pack's shop: a card per decoration (buy it with tokens, then show or hide it, one of a
/// group at a time) and the button that spends tokens on the pack's next recipe, "MAX LEVEL" once
/// every recipe is unlocked. Made on the pack's first opening, then hidden and shown again.
/// </summary>
public sealed class POPUP_ContentPackShop : Component
{
    public Style_PopupBG? stylePopupBG;
    public Button? exitButton;
    public Prefab? cardTemplate;
    public ScrollRect? shopItemScrollRect;
    public Image? currencyBG;
    public Sprite? currencyBG_CanAfford;
    public Sprite? currencyBG_CannotAfford;
    public Image? unlockRecipeButtonCurrencyIcon;
    public Text? unlockRecipeButtonText;
    public SceneObject? objCurrency;
    public Button? btnUnlockRecipe;
    public Text? unlockRecipeTitleText;
    public Image? recipesUnlockedProgressBar;

    /// <summary>Where the card backgrounds are drawn: the pack's atlas and the start of its sprites' names.</summary>
    public string packAtlas = "";

    /// <summary>Plays the window's leaving; null hides it at once.</summary>
    public Action? playExit;

    public bool isProcessingButtonPress;
    public bool isProcessingUnlock;
    public ShopItem? selectedShopItem;

    private readonly List<ContentPackShopItemCard> cards = new();

    private static ContentPackManager? PackManager => ContentPackController.SharedInstance?.ActivePack?.ContentPackManagerOrNull;

    public IReadOnlyList<ContentPackShopItemCard> Cards => cards;

    /// <summary>A whole number of tokens as the shop writes it: 1,250.</summary>
    public static string Amount(int tokens) => tokens.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>A locked item with a mystery picture goes by its category; otherwise by its own name and picture.</summary>
    public static (string name, Sprite? picture) NameAndPicture(ShopItem item) =>
        item.CurrentStatus == ShopItem.Status.Locked && item.itemLockedIcon is { } locked
            ? (item.categoryName, locked)
            : (item.itemName, item.icon);

    // The balance the window follows while it is open, so tokens earned meanwhile show at once.
    private Currency? followed;

    protected override void OnEnable()
    {
        isProcessingButtonPress = false;
        isProcessingUnlock = false;
        UpdateUI();
        if (PackManager is not { } manager) return;
        followed = manager.packCurrency;
        followed.OnCurrencyChange += OnTokensChanged;
    }

    protected override void OnDisable()
    {
        if (followed != null) followed.OnCurrencyChange -= OnTokensChanged;
        followed = null;
    }

    // What the balance decides: which cards can be bought and whether the next recipe can.
    private void OnTokensChanged(int change)
    {
        if (PackManager is not { } manager) return;
        foreach (var card in cards)
            if (card.shopItemRef is { } item) card.Init(item, this);
        ShowUnlockArea(manager);
    }

    public void UpdateUI()
    {
        foreach (var card in cards) Runtime.Destroy(card.SceneObject);
        cards.Clear();
        if (PackManager is not { } manager)
        {
            Print.Error("There is no active pack!");
            SceneObject.SetActive(false);
            return;
        }
        stylePopupBG?.SetStyle(manager.stylePopupBG);
        var content = shopItemScrollRect?.content?.SceneObject;
        if (cardTemplate != null && content != null)
        {
            foreach (var item in manager.ShopItems)
            {
                var card = Runtime.Instantiate(cardTemplate, content).GetComponent<ContentPackShopItemCard>();
                if (card == null) continue;
                DressCard(card);
                card.Init(item, this);
                cards.Add(card);
            }
        }

        ShowUnlockArea(manager);
    }

    private void ShowUnlockArea(ContentPackManager manager)
    {
        var currency = manager.packCurrency;
        var progress = new PackProgress(currency.Amount, manager.XPtoLevelUp, manager.CurrentLevel, manager.MaxLevel);
        if (unlockRecipeButtonCurrencyIcon != null) unlockRecipeButtonCurrencyIcon.sprite = manager.CurrencyIcon;
        if (unlockRecipeButtonText != null) unlockRecipeButtonText.text = Amount(progress.price);
        if (currencyBG != null) currencyBG.sprite = (currency.CanAfford(progress.price) ? currencyBG_CanAfford : currencyBG_CannotAfford) ?? currencyBG.sprite;
        if (recipesUnlockedProgressBar != null) recipesUnlockedProgressBar.fillAmount = Math.Min(progress.Unlocked, 1f);
        objCurrency?.SetActive(!progress.IsMaxLevel);
        if (btnUnlockRecipe != null)
        {
            btnUnlockRecipe.interactable = !progress.IsMaxLevel;
            // Green only when the press would buy: short of tokens it still answers, but looks like a wait.
            if (btnUnlockRecipe.targetGraphic is { } face) face.color = progress.IsReady ? BakeryPalette.moneyGreen : BakeryPalette.inactiveGrey;
        }
        if (unlockRecipeTitleText != null) unlockRecipeTitleText.text = progress.IsMaxLevel ? "MAX LEVEL" : "UNLOCK RECIPE";
    }

    private void DressCard(ContentPackShopItemCard card)
    {
        card.bg_buy = Sprite("Card_Buy");
        card.bg_cannotafford = Sprite("Card_CannotAfford");
        card.bg_activate = Sprite("Card_Show");
        card.bg_deactivate = Sprite("Card_Hide");
    }

    private Sprite? Sprite(string part) => packAtlas.Length == 0 ? null : AssetManager.GetSprite(packAtlas, packAtlas + "_" + part);

    public void Close()
    {
        if (playExit != null) playExit();
        else SceneObject.SetActive(false);
    }

    public void ClearSelectedItem() => selectedShopItem = null;

    public void ButtonPress_Purchase(ShopItem shopItem)
    {
        if (isProcessingButtonPress) return;
        isProcessingButtonPress = true;
        try
        {
            Purchase(shopItem);
        }
        finally
        {
            isProcessingButtonPress = false;
        }
    }

    private void Purchase(ShopItem shopItem)
    {
        Print.Console("Purchase: " + shopItem.itemName);
        if (PackManager is not { } manager) return;
        if (shopItem.CurrentStatus != ShopItem.Status.Locked)
        {
            Tell("Item already unlocked!");
            return;
        }
        if (!manager.packCurrency.CanAfford(shopItem.cost))
        {
            Tell("You don't have enough tokens.");
            return;
        }
        if (!shopItem.hasPrerequisites())
        {
            var list = "You need to unlock these first:\n\n";
            foreach (var upgrade in shopItem.PrerequisiteUpgrades()) list += "* " + upgrade.upgradeName + "\n";
            Tell(list);
            return;
        }
        selectedShopItem = shopItem;
        var (itemName, picture) = NameAndPicture(shopItem);
        Show(PopupTemplateName.SimpleImage,
            [new PopupButton(ButtonThemes.Normal, "CANCEL", ClearSelectedItem), new PopupButton(ButtonThemes.Positive, "BUY", BuyShopItem)],
            ["Buy " + itemName + "?", "Purchase this item for \n<size=120%><b>" + Amount(shopItem.cost) + " " + manager.packCurrency.GetCurrencyName(shopItem.cost) + "?</b></size>" + HangsOnNote(manager, shopItem)],
            picture != null ? [picture] : null);
    }

    /// <summary>What a player needs to know before buying or showing an item that hangs on another not yet shown.</summary>
    public static string HangsOnNote(ContentPackManager manager, ShopItem item) =>
        manager.HiddenParentOf(item) is { } parent ? "\n<size=75%>It shows once the " + parent.itemName + " is up.</size>" : "";

    public void BuyShopItem()
    {
        if (PackManager is not { } manager || selectedShopItem is not { } item) return;
        // A BUY answered twice (or after the item was bought another way) takes nothing more.
        if (item.CurrentStatus != ShopItem.Status.Locked || !manager.packCurrency.CanAfford(item.cost))
        {
            ClearSelectedItem();
            return;
        }
        manager.RemoveCurrency(item.cost);
        // Bought before what it hangs on: kept ready to show rather than put up with nowhere to hang.
        if (manager.HiddenParentOf(item) != null) item.CurrentStatus = ShopItem.Status.Deactivated;
        else
        {
            manager.DeactivateAllShopItems(item.groupID);
            item.CurrentStatus = ShopItem.Status.Activated;
        }
        UpdateUI();
        ClearSelectedItem();
    }

    public void ButtonPress_Activate(ShopItem shopItem)
    {
        if (isProcessingButtonPress) return;
        isProcessingButtonPress = true;
        try
        {
            if (shopItem.CurrentStatus != ShopItem.Status.Deactivated)
            {
                Tell("Unable to activate item!");
                return;
            }
            if (PackManager is not { } manager)
            {
                Print.Warning("Content Pack Manager not found!");
                return;
            }
            if (manager.HiddenParentOf(shopItem) is { } parent)
            {
                Tell("Show the " + parent.itemName + " first: the " + shopItem.itemName + " hang on it.");
                return;
            }
            Print.Console("Activate: " + shopItem.itemName);
            manager.DeactivateAllShopItems(shopItem.groupID);
            shopItem.CurrentStatus = ShopItem.Status.Activated;
            UpdateUI();
        }
        finally
        {
            isProcessingButtonPress = false;
        }
    }

    public void ButtonPress_Deactivate(ShopItem shopItem)
    {
        if (isProcessingButtonPress) return;
        isProcessingButtonPress = true;
        try
        {
            Print.Console("Deactivate: " + shopItem.itemName);
            if (shopItem.CurrentStatus != ShopItem.Status.Activated)
            {
                Tell("Unable to deactivate item!");
                return;
            }
            shopItem.CurrentStatus = ShopItem.Status.Deactivated;
            UpdateUI();
        }
        finally
        {
            isProcessingButtonPress = false;
        }
    }

    public void ButtonPress_UnlockRecipe()
    {
        if (PackManager is not { } manager) return;
        var price = manager.XPtoLevelUp;
        if (!manager.packCurrency.CanAfford(price))
        {
            Tell("You don't have enough tokens to unlock a recipe yet.");
            return;
        }
        Show(PopupTemplateName.SimpleTitle,
            PopupButton.Choice("CANCEL", null, ButtonThemes.Positive, "BUY", BuyNewRecipe),
            ["Unlock New Recipe?", "Are you sure you want to unlock a recipe for\n<size=120%><b>" + Amount(price) + " " + manager.packCurrency.GetCurrencyName(price) + "?"]);
    }

    public void BuyNewRecipe()
    {
        if (isProcessingUnlock || PackManager is not { } manager) return;
        isProcessingUnlock = true;
        var price = manager.XPtoLevelUp;
        // Two confirmations queued from quick presses must not pay for one recipe twice or go below zero.
        if (!manager.packCurrency.CanAfford(price) || !manager.UnlockRecipe())
        {
            isProcessingUnlock = false;
            return;
        }
        manager.RemoveCurrency(price);
        if (exitButton != null) exitButton.Press();
        else Close();
    }

    private void Tell(string message) =>
        Show(PopupTemplateName.Simple, [new PopupButton(ButtonThemes.None, "", null), new PopupButton(ButtonThemes.Normal, "OKAY", null)], [message]);

    private void Show(PopupTemplateName template, IReadOnlyList<PopupButton> buttons, IReadOnlyList<string> texts, IReadOnlyList<Sprite>? images = null)
    {
        if (PopupManager.SharedInstance is not { } popups)
        {
            Print.Warning(name + ": no popup manager; the shop's popup is not shown.");
            return;
        }
        popups.Display(template, buttons, texts, images, PackManager?.stylePopupBG);
    }
}
