/*
 * Draws one popular-item space and answers a press on it. POPUP_Finance hands the space to Init,
 * which redraws the whole tile for one of its cases: no space, locked, free or in use. The space
 * is kept, so Update can follow its remaining time through ShowTime and ButtonPress can open the
 * matching popup. Stock and shelf colour are read only in Init and stay as they are until it runs
 * again.
 */
using System.Globalization;
using QTB_TK.Data.Catalog;
using QTB_TK.Game.InventorySystem;
using QTB_TK.UI.PopupManagerSystem;
using QTB_TK.Utility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// One popular-item space on the business page: locked behind its upgrade (with a padlock),
/// free and waiting for research, or showing the popular product with its time left and stock.
/// </summary>
public sealed class PopularItemTile : Component
{
    public Sprite? refSpriteGreen;
    public Sprite? refSpriteRed;
    public Sprite? refSpriteNormal;
    public Sprite? refSpriteLocked;
    public ItemIcons? icons;
    public Image? background;
    public Button? button;
    public Image? icon;
    public Image? iconBG;
    public Text? timerText;
    public Text? quantityText;
    public SceneObject? objHidden;

    /// <summary>The padlock over a space its upgrade has not opened yet.</summary>
    public SceneObject? objLock;

    /// <summary>
    /// Null when the page has no space for this tile; presses and the countdown then do nothing.
    /// </summary>
    private BusinessController.PopularItem? popularItem;
    /// <summary>
    /// The countdown text last written by ShowTime. Init empties it, because Init may have changed
    /// the label and the same time must then be written again.
    /// </summary>
    private string displayText = "";

    public void Init(BusinessController.PopularItem? space)
    {
        popularItem = space;
        displayText = "";
        objLock?.SetActive(space is { IsOpen: false });
        if (space == null || !space.IsOpen)
        {
            // A locked space can be pressed so the player can learn which upgrade it needs; a tile
            // with no space cannot.
            SetPressable(space != null);
            objHidden?.SetActive(false);
            icon?.SceneObject.SetActive(false);
            SetBackground(refSpriteLocked);
            // The timer label doubles as the level hint: an upgrade with minLevel 12 gives "Level
            // 12". It stays blank without a space or an upgrade.
            SetText(timerText, space?.requiredUpgrade is { } upgrade ? "Level " + upgrade.minLevel.ToString(CultureInfo.InvariantCulture) : "");
            SetText(quantityText, "");
            return;
        }
        // An unused space and a hash with no baked item in the catalog both give null and take the
        // branch below.
        var item = space.IsUsed ? Catalog.Get<BakedItem>(space.catalogHash) : null;
        if (item == null)
        {
            SetPressable(false);
            objHidden?.SetActive(true);
            icon?.SceneObject.SetActive(false);
            SetBackground(refSpriteNormal);
            SetText(timerText, "");
            SetText(quantityText, "");
            return;
        }
        SetPressable(true);
        objHidden?.SetActive(false);
        if (icon != null)
        {
            icon.SceneObject.SetActive(true);
            icons?.Show(icon, item);
        }
        var slots = SlotManager.SharedInstance;
        // The neutral picture stays until the slots have loaded, since availability is not asked
        // before then. After that, green means the product is available on a shelf and red that it
        // is not.
        SetBackground(slots is not { AreSlotsLoaded: true } ? refSpriteNormal
            : slots.isAvailableOnShelf(new InventoryItem(item.hashName)) ? refSpriteGreen : refSpriteRed);
        // Adds the visible and the hidden bakery stock, a missing inventory counting as zero. The
        // number appears from two upwards, so 0 and 1 both leave the label blank.
        var stock = (global::Inventory.Bakery?.Count(item.hashName) ?? 0) + (global::Inventory.BakeryHidden?.Count(item.hashName) ?? 0);
        SetText(quantityText, stock > 1 ? stock.ToString("N0", CultureInfo.InvariantCulture) : "");
        // Fills in the time now instead of leaving the label as it was until the next Update.
        ShowTime();
    }

    protected override void Update() => ShowTime();

    public void ButtonPress()
    {
        if (popularItem == null) return;
        if (!popularItem.IsOpen && popularItem.requiredUpgrade is { } upgrade)
        {
            // Without an upgrade manager or its art the picture is null, and the popup is still
            // requested with its text alone.
            Sprite[]? picture = UpgradeManager.SharedInstance?.art is { } art ? [art.IconFor(upgrade)] : null;
            PopupManager.SharedInstance?.Display(PopupTemplateName.SimpleImage,
                [new PopupButton(ButtonThemes.None, "", null), new PopupButton(ButtonThemes.Normal, "CLOSE", null)],
                ["Upgrade Required", "You need the upgrade\n<b><size=150%>'" + upgrade.upgradeName + "'</size></b>\nto research this item."],
                picture);
            return;
        }
        BusinessController.SharedInstance?.DisplayPopularItemInfo(popularItem);
    }

    private void ShowTime()
    {
        // Keeps the countdown off locked and free spaces, whose timer label holds the level hint
        // or nothing.
        if (popularItem is not { IsUsed: true } || !popularItem.IsOpen) return;
        var text = TimeSystem.secondsToTimeString((int)MathF.Round(popularItem.timeRemaining), 2, TimeStringType.OneLetter);
        // This runs every frame, while the rounded time changes far less often, so the label is
        // touched only when its text differs.
        if (text == displayText) return;
        displayText = text;
        SetText(timerText, text);
    }

    private void SetPressable(bool pressable)
    {
        if (button != null) button.interactable = pressable;
    }

    private void SetBackground(Sprite? sprite)
    {
        // A sprite left unassigned keeps the picture already there instead of blanking the tile.
        if (background != null && sprite != null) background.sprite = sprite;
    }

    private static void SetText(Text? label, string value)
    {
        if (label != null) label.text = value;
    }
}
