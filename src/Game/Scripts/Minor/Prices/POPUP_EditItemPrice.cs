using QTB_TK.Game.InventorySystem;
using QTB_TK.UI;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;

/// <summary>The small price editor opened from a product on the shop floor: one finance row on a card.</summary>
public sealed class POPUP_EditItemPrice : Component
{
    public Animator? fadeAnimator;
    public Animator? popupAnimator;
    public ItemFinanceBar? itemFinanceBar;
    public Style_PopupBG? stylePopupBG;

    private BakedItem.PriceMarkup openedWith;

    public void Init(InventoryItem ii)
    {
        if (ii.item is not BakedItem item)
        {
            SceneObject.SetActive(false);
            return;
        }
        openedWith = item.CurrentPriceMarkup;
        SceneObject.SetActive(true);
        itemFinanceBar?.Init(item);
        var pack = item.IsContentPackItem ? Runtime.FindAll<IRecipeBookPack>(includeInactive: true).FirstOrDefault(p => p.IsPackActive) : null;
        stylePopupBG?.SetStyle(pack?.PopupStyle ?? POPUP_CookBook.DEFAULT_STYLE);
    }

    public void ButtonClosePopup()
    {
        fadeAnimator?.SetTrigger(PopupManager.EXIT_TRIGGER);
        popupAnimator?.SetTrigger(PopupManager.EXIT_TRIGGER);
        // The shop floor lets go of the product it opened us for.
        var changed = itemFinanceBar?.bakedItem is { } item && item.CurrentPriceMarkup != openedWith;
        BakeryController.SharedInstance?.EditItemPriceComplete(changed);
    }
}
