/*
 * Init fills the labels from one stack, keeps the caller's three callbacks and then shows the
 * popup. The two buttons go through Run, which calls the matching callback and then ClosePopup.
 * ClosePopup starts the exit animations and reports back through onCloseCallback, so what the
 * buttons do is decided by whoever called Init.
 */
using QTB_TK.Game.InventorySystem;
using QTB_TK.UI;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The product popup of the shop floor: a product on display with its stars, stock and price,
/// and the two things the player may do with it (take it off the slot, change its price).
/// </summary>
public sealed class POPUP_ItemSelected : Component
{
    public Sprite? enabledStarSprite;
    public Sprite? disabledStarSprite;
    public Image? star1;
    public Image? star2;
    public Image? star3;
    public Animator? fadeAnimator;
    public Animator? popupAnimator;
    public Style_PopupBG? stylePopupBG;
    public ItemIcons? icons;

    public Image? icon;
    public Text? titleText;
    public Text? quantityText;
    public Text? sellPriceText;

    public Action? pickupCallback;
    public Action? editpriceCallback;
    public Action? onCloseCallback;

    public void Init(InventoryItem inventoryItem, Action? pickupCallback, Action? editpriceCallback, Action? onCloseCallback)
    {
        // Anything but a baked item leaves here before a callback is stored or the popup is shown.
        if (inventoryItem.item is not BakedItem item) return;
        this.pickupCallback = pickupCallback;
        this.editpriceCallback = editpriceCallback;
        this.onCloseCallback = onCloseCallback;

        if (icon != null) icons?.Show(icon, item);
        if (titleText != null) titleText.text = item.itemName;
        // The scene is searched only for pack items; with no active pack the result is null and
        // the default style applies.
        var pack = item.IsContentPackItem ? Runtime.FindAll<IRecipeBookPack>(includeInactive: true).FirstOrDefault(p => p.IsPackActive) : null;
        stylePopupBG?.SetStyle(pack?.PopupStyle ?? POPUP_CookBook.DEFAULT_STYLE);
        ItemIcons.ShowStars(item.HowManyStars, enabledStarSprite, disabledStarSprite, star1, star2, star3);
        // The total also counts hidden stock and batches still baking: a stack of 4 with a total
        // of 16 reads "4 / 16", while 4 of 4 reads "4".
        var total = RecipeStock.TotalQuantity(item);
        if (quantityText != null)
            quantityText.text = inventoryItem.quantity == total ? inventoryItem.quantity.ToString() : inventoryItem.quantity + " / " + total;
        if (sellPriceText != null) sellPriceText.text = item.getPriceWithMarkup(true).getMoneyString();
        SceneObject.SetActive(true);
    }

    public void ButtonPressPickUp() => Run(pickupCallback);

    public void ButtonPressEditPrice() => Run(editpriceCallback);

    /// <summary>
    /// Without an action the popup stays open; otherwise the action runs before onCloseCallback.
    /// </summary>
    private void Run(Action? action)
    {
        if (action == null) return;
        action();
        ClosePopup();
    }

    public void ClosePopup()
    {
        fadeAnimator?.SetTrigger(PopupManager.EXIT_TRIGGER);
        popupAnimator?.SetTrigger(PopupManager.EXIT_TRIGGER);
        onCloseCallback?.Invoke();
    }
}
