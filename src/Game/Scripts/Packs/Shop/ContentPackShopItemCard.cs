/*
 * Turns one ShopItem's status into a card face and a single popup action, leaving the rules and
 * the payment to the shop. POPUP_ContentPackShop assigns the four backgrounds before it calls
 * Init, and calls Init again when the token balance changes. ButtonPress opens a popup whose
 * confirm button hands the stored item back to the shop. The shop then changes the status and
 * rebuilds its cards; the card only reads it.
 */
using QTB_TK.Audio;
using QTB_TK.DebugUtility;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// One pack decoration in the pack shop: its picture and name, and by its status a price to buy it
/// (greyed while the tokens fall short), SHOW or HIDE. Pressing it asks what to do in a popup.
/// </summary>
public sealed class ContentPackShopItemCard : Component
{
    public Sprite? bg_buy;
    public Sprite? bg_cannotafford;
    public Sprite? bg_activate;
    public Sprite? bg_deactivate;
    public Image? bg;
    public Image? icon;
    public Image? currencyIcon;
    public Text? costText;
    public Text? fullText;
    public Text? titleText;
    public SceneObject? objCurrency;
    public SceneObject? objFullText;

    public POPUP_ContentPackShop? shopRef;
    public ShopItem? shopItemRef;

    private static ContentPackManager? PackManager => ContentPackController.SharedInstance?.ActivePack?.ContentPackManagerOrNull;

    /// <summary>The background the card's status gave it (its sprite may still be loading).</summary>
    public string Look { get; private set; } = "";

    /// <summary>
    /// Runs repeatedly on the same card, so each branch must set whatever the status decides rather
    /// than rely on a fresh card.
    /// </summary>
    public void Init(ShopItem shopItem, POPUP_ContentPackShop shop)
    {
        shopItemRef = shopItem;
        shopRef = shop;
        var status = shopItem.CurrentStatus;
        // Only a locked item with an itemLockedIcon hides its real picture; without one, even a
        // locked item shows its own icon.
        if (icon != null) icon.sprite = status == ShopItem.Status.Locked && shopItem.itemLockedIcon is { } locked ? locked : shopItem.icon;
        if (currencyIcon != null) currencyIcon.sprite = PackManager?.CurrencyIcon;
        if (titleText != null) titleText.text = shopItem.categoryName;
        objCurrency?.SetActive(status == ShopItem.Status.Locked);
        objFullText?.SetActive(status != ShopItem.Status.Locked);
        switch (status)
        {
            case ShopItem.Status.Activated:
                SetLook("HIDE", bg_deactivate);
                break;
            case ShopItem.Status.Deactivated:
                SetLook("SHOW", bg_activate);
                break;
            default:
                if (costText != null) costText.text = POPUP_ContentPackShop.Amount(shopItem.cost);
                // With no active pack nothing counts as affordable, so the card reads "CANNOT
                // AFFORD".
                var affordable = PackManager?.packCurrency.CanAfford(shopItem.cost) ?? false;
                Look = affordable ? "BUY" : "CANNOT AFFORD";
                // A background that is null leaves the present one in place, while Look still
                // records the new state.
                if (bg != null) bg.sprite = (affordable ? bg_buy : bg_cannotafford) ?? bg.sprite;
                break;
        }
    }

    private void SetLook(string text, Sprite? background)
    {
        Look = text;
        if (fullText != null) fullText.text = text;
        if (bg != null) bg.sprite = background ?? bg.sprite;
    }

    /// <summary>The card's own press: what the item is, and the one thing to do with it.</summary>
    public void ButtonPress()
    {
        SoundManager.PlaySound(SoundKeys.button);
        if (shopItemRef is not { } item) return;
        if (PopupManager.SharedInstance is not { } popups)
        {
            Print.Warning(name + ": no popup manager; the item's popup is not shown.");
            return;
        }
        var (title, picture) = POPUP_ContentPackShop.NameAndPicture(item);
        // The status is read at the press, not taken from Look. A locked item gets BUY even when
        // tokens fall short, because the shop checks the balance itself.
        var buttons = item.CurrentStatus switch
        {
            ShopItem.Status.Activated => PopupButton.Choice("CANCEL", null, ButtonThemes.Negative, "HIDE", ButtonPress_Deactivate),
            ShopItem.Status.Deactivated => PopupButton.Choice("CANCEL", null, ButtonThemes.Positive, "SHOW", ButtonPress_Activate),
            _ => PopupButton.Choice("CANCEL", null, ButtonThemes.Positive, "BUY", ButtonPress_Purchase),
        };
        var manager = ContentPackController.SharedInstance?.CurrentPackManager;
        // An item already on show needs no note about a hidden parent, since its only action is
        // HIDE.
        var note = manager != null && item.CurrentStatus != ShopItem.Status.Activated ? POPUP_ContentPackShop.HangsOnNote(manager, item) : "";
        popups.Display(PopupTemplateName.SimpleImage, buttons, [title, item.itemDesc + note], picture != null ? [picture] : null, manager?.stylePopupBG);
    }

    public void ButtonPress_Purchase()
    {
        // Does not pay yet: the shop checks status, tokens and prerequisites, then asks for a
        // second confirmation before taking tokens.
        if (shopItemRef != null) shopRef?.ButtonPress_Purchase(shopItemRef);
    }

    public void ButtonPress_Activate()
    {
        if (shopItemRef != null) shopRef?.ButtonPress_Activate(shopItemRef);
    }

    public void ButtonPress_Deactivate()
    {
        if (shopItemRef != null) shopRef?.ButtonPress_Deactivate(shopItemRef);
    }
}
