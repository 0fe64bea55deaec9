/*
 * Fills a carousel card from one snack and passes its taps on. SnackManager calls Init on a card
 * whenever the carousel is redrawn and there is a snack for it, and Init picks the locked or
 * available look from the player's level. ButtonPress hands the remembered snack to
 * SnackManager.SelectSnack, which makes its own level and money checks before it offers a
 * purchase.
 */
using QTB_TK.Audio;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>One card of the snack carousel: the snack, its pack and price, or the level it needs.</summary>
public sealed class SnackBar : Component
{
    public Sprite? BG_COMPLETE;
    public Sprite? BG_AVAILABLE;
    public Sprite? BG_LOCKED;
    public Color colorCompleteDark = BakeryPalette.cocoa;
    public Color colorCompleteLight = BakeryPalette.outline;
    public Color colorAvailableDark = BakeryPalette.cocoa;
    public Color colorAvailableLight = BakeryPalette.outline;
    public Color colorLockedDark = Color.Hex("#8E857C");
    public Color colorLockedLight = Color.Hex("#6F665E");
    public Image? background;
    public Image? icon;
    public Text? titleText;
    public Text? descText;
    public Text? levelRequiredText;
    public Text? completeText;
    public Text? availableText;
    public Text? unlockText;

    /// <summary>
    /// Null until the first Init; up to then a tap plays the click but selects nothing.
    /// </summary>
    private SnackItem? selectedSnackItem;

    public SnackItem? Snack => selectedSnackItem;

    public void Init(SnackItem snack)
    {
        selectedSnackItem = snack;
        // The same card is refilled as the carousel moves, so all three state texts go off before
        // one is turned on; otherwise a card that last held a locked snack would keep its unlock
        // line beside the price.
        Show(completeText, false);
        Show(availableText, false);
        Show(unlockText, false);
        Set(titleText, snack.itemName);
        Set(descText, snack.snackDesc + "\n\nPack of " + snack.inventoryStackLimit);
        Set(levelRequiredText, "LEVEL " + snack.minLevel);
        // Without player data the level counts as 1. Reaching minLevel is enough: a snack with
        // minLevel 5 is locked at level 4 and available at 5, the same comparison SelectSnack
        // makes.
        var level = PlayerDataController.SharedInstance?.playerLevel.level ?? 1;
        var locked = level < snack.minLevel;
        if (background != null) background.sprite = locked ? BG_LOCKED : BG_AVAILABLE;
        Colour(titleText, locked ? colorLockedLight : colorAvailableLight);
        Colour(descText, locked ? colorLockedDark : colorAvailableDark);
        Colour(levelRequiredText, locked ? colorLockedDark : colorAvailableDark);
        if (locked)
        {
            Show(unlockText, true);
            Set(unlockText, "AVAILABLE AT LEVEL " + snack.minLevel);
        }
        else
        {
            Show(availableText, true);
            Set(availableText, snack.restockPrice.getMoneyString(false));
        }
        if (icon != null)
        {
            // The snack's own icon, as its bubble and receipt show it; drawn when the atlases aren't loaded.
            icon.sprite = OrderArt.SharedInstance?.IconFor(snack);
            icon.color = Color.white;
        }
    }

    public void ButtonPress()
    {
        SoundManager.PlaySound(SoundKeys.button);
        if (selectedSnackItem != null) SnackManager.SharedInstance?.SelectSnack(selectedSnackItem);
    }

    private static void Show(Text? text, bool shown)
    {
        if (text != null) text.SceneObject.SetActive(shown);
    }

    private static void Set(Text? text, string value)
    {
        if (text != null) text.text = value;
    }

    private static void Colour(Text? text, Color colour)
    {
        if (text != null) text.color = colour;
    }
}
