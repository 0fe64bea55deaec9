using System.Globalization;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// What the two oven popups share: the product's picture, name, stars and batch size, and
/// leaving the screen by firing "Exit" on the dimmer and on the card (whose exit ends by hiding the popup).
/// </summary>
public abstract class OvenPopup : Component
{

    public Sprite? enabledStarSprite;
    public Sprite? disabledStarSprite;
    public Image? icon;
    public Text? titleText;
    public Image? star1;
    public Image? star2;
    public Image? star3;
    public Text? makesQuantityText;
    public Animator? fadeAnimator;
    public Animator? popupAnimator;

    /// <summary>The card, tinted with the active pack's popup colour for the pack's own products.</summary>
    public Image? background;

    /// <summary>True between showing and the start of the exit, so a second close does not restart it.</summary>
    public bool IsShowing => SceneObject.activeInHierarchy && popupAnimator?.IsInState(PopupManager.EXIT_TRIGGER) != true;

    protected void ShowItem(BakedItem item)
    {
        if (background != null) background.color = item.IsContentPackItem && ContentPackController.SharedInstance?.CurrentPackManager is { } pack ? pack.stylePopupBG.colorMain : Color.white;
        if (icon != null) icon.sprite = KitchenArt.IconFor(item);
        if (titleText != null) titleText.text = item.itemName;
        var stars = item.HowManyStars;
        SetStar(star1, stars >= 1);
        SetStar(star2, stars >= 2);
        SetStar(star3, stars >= 3);
        if (makesQuantityText != null) makesQuantityText.text = item.makesQuantity.ToString("N0", CultureInfo.InvariantCulture);
    }

    private void SetStar(Image? star, bool enabled)
    {
        if (star != null) star.sprite = enabled ? enabledStarSprite : disabledStarSprite;
    }

    protected void Show()
    {
        SceneObject.SetActive(true);
        SceneObject.SetAsLastSibling();
    }

    public void ButtonClosePopup()
    {
        fadeAnimator?.SetTrigger(PopupManager.EXIT_TRIGGER);
        popupAnimator?.SetTrigger(PopupManager.EXIT_TRIGGER);
    }
}
