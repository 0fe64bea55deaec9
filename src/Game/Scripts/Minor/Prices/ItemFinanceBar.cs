/*
 * Ties one baked product to a row of price labels and five level buttons. Init keeps the product
 * and draws what a price change leaves alone (icon, name, stars), then UpdateUI draws the prices,
 * profit, bonus label and lit button. A level button goes through SetMarkup, which writes the new
 * level onto the product and calls UpdateUI again. The row keeps no level of its own, so the
 * product's CurrentPriceMarkup decides what is shown.
 */
using System.Globalization;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// One product's prices: the piece and batch price at the chosen price level, the profit that
/// level makes and what it does to the experience of selling, with the five level buttons.
/// </summary>
public sealed class ItemFinanceBar : Component
{
    public const string BONUS_SUFFIX = "% Selling Experience";
    public const string PROFIT_SUFFIX = " NET PROFIT";

    public Sprite? enabledStarSprite;
    public Sprite? disabledStarSprite;
    public Image? star1;
    public Image? star2;
    public Image? star3;

    /// <summary>Without it selling earns no experience, so the bonus only counts once it is owned.</summary>
    public Upgrade? upgradeRequiredForSellingXP;

    /// <summary>
    /// The digit in each sprite name is the price level that Level and Grey look it up by. Grey is
    /// for the levels not chosen, Color for the chosen one.
    /// </summary>
    public Sprite? buttonPriceLevel1_Grey;
    public Sprite? buttonPriceLevel2_Grey;
    public Sprite? buttonPriceLevel3_Grey;
    public Sprite? buttonPriceLevel4_Grey;
    public Sprite? buttonPriceLevel5_Grey;
    public Sprite? buttonPriceLevel1_Color;
    public Sprite? buttonPriceLevel2_Color;
    public Sprite? buttonPriceLevel3_Color;
    public Sprite? buttonPriceLevel4_Color;
    public Sprite? buttonPriceLevel5_Color;

    /// <summary>The buttons, in the order Clearance, Sale, Normal, High, VeryHigh.</summary>
    public Image? priceLevelButtonImage1;
    public Image? priceLevelButtonImage2;
    public Image? priceLevelButtonImage3;
    public Image? priceLevelButtonImage4;
    public Image? priceLevelButtonImage5;

    // Deep enough to read on the cream card: cool blues and greens for cheap, warm reds for dear.
    public Color textColor1 = Color.Hex("#2F86C0");
    public Color textColor2 = Color.Hex("#23917A");
    public Color textColor3 = BakeryPalette.moneyGreen;
    public Color textColor4 = Color.Hex("#D0506F");
    public Color textColor5 = BakeryPalette.warningRed;

    public ItemIcons? icons;
    public Image? icon;
    public Text? titleText;
    public Text? priceText;
    public Text? netProfitText;
    public Text? batchText;
    public Text? bonusText;

    /// <summary>
    /// Null until Init. POPUP_EditItemPrice reads it on closing to tell whether the price level was
    /// changed.
    /// </summary>
    public BakedItem? bakedItem;

    public void Init(BakedItem bakedItem)
    {
        this.bakedItem = bakedItem;
        if (icon != null) icons?.Show(icon, bakedItem);
        if (titleText != null) titleText.text = TextCut.Fit(bakedItem.itemName, titleText, Runtime.TextMeasurer);
        // Stars are drawn here only, so a change in the product's stars needs another Init;
        // UpdateUI does not refresh them.
        ItemIcons.ShowStars(bakedItem.HowManyStars, enabledStarSprite, disabledStarSprite, star1, star2, star3);
        UpdateUI();
    }

    public void UpdateUI()
    {
        // Greys all five before one is lit below, so the previously chosen button does not stay
        // coloured. It comes before the null check, so a row without a product shows no level as
        // chosen.
        InactiveAllButtons();
        if (bakedItem == null) return;

        // The first argument asks for the price of one piece (true) or of the whole batch (false).
        if (priceText != null) priceText.text = bakedItem.getPriceWithMarkup(true, -1, false).getMoneyString();
        if (batchText != null) batchText.text = "(" + bakedItem.getPriceWithMarkup(false, -1, false).getMoneyString() + "/batch)";
        if (netProfitText != null) netProfitText.text = ProfitText(bakedItem.getEstimatedProfitPercent(true));

        var level = (int)bakedItem.CurrentPriceMarkup;
        var label = "";
        // The cast above relies on the enum numbering Clearance to VeryHigh as 1 to 5, in button
        // order. The range check matters because Level answers any other number with the fifth
        // button; outside the range no button lights, the price keeps its colour and the label is
        // empty.
        if (level is >= 1 and <= 5)
        {
            var (image, selected, color) = Level(level);
            if (image != null) image.sprite = selected;
            if (priceText != null) priceText.color = color;
            label = BonusLabel(bakedItem.CurrentPriceMarkup);
        }
        // The normal price has an empty label, so the upgrade is named only where the level
        // changes the experience. With no upgrade assigned, nothing is added.
        if (label.Length > 0 && upgradeRequiredForSellingXP is { isUnlocked: false } upgrade)
            label += " (Requires " + upgrade.upgradeName + ")";
        // Written even when empty, to clear the label of the level chosen before.
        if (bonusText != null) bonusText.text = label;
    }

    public void ButtonSetClearance() => SetMarkup(BakedItem.PriceMarkup.Clearance);

    public void ButtonSetSale() => SetMarkup(BakedItem.PriceMarkup.Sale);

    public void ButtonSetNormal() => SetMarkup(BakedItem.PriceMarkup.Normal);

    public void ButtonSetHigh() => SetMarkup(BakedItem.PriceMarkup.High);

    public void ButtonSetVeryHigh() => SetMarkup(BakedItem.PriceMarkup.VeryHigh);

    public void InactiveAllButtons()
    {
        for (var level = 1; level <= 5; level++)
        {
            var image = Level(level).image;
            if (image != null) image.sprite = Grey(level);
        }
    }

    /// <summary>The experience label of a price level: empty at the normal price.</summary>
    public static string BonusLabel(BakedItem.PriceMarkup markup)
    {
        var bonus = markup switch
        {
            BakedItem.PriceMarkup.Clearance => GameBalance.XP_BONUS_CLEARANCE,
            BakedItem.PriceMarkup.Sale => GameBalance.XP_BONUS_SALE,
            BakedItem.PriceMarkup.High => GameBalance.XP_BONUS_HIGH,
            BakedItem.PriceMarkup.VeryHigh => GameBalance.XP_BONUS_VERYHIGH,
            _ => 0f,
        };
        if (bonus == 0f) return "";
        // The bonus is a fraction: 0.25 becomes "+25% Selling Experience" and -0.5 becomes "-50%
        // Selling Experience", the minus coming from the number itself. Rounding comes before the
        // cast, which would otherwise cut a float just under a whole number down by one.
        var number = (int)MathF.Round(bonus * 100f);
        return (number > 0 ? "+" : "") + number.ToString(CultureInfo.InvariantCulture) + BONUS_SUFFIX;
    }

    public static string ProfitText(float percent)
    {
        // Takes a percentage, not a fraction. The sign is chosen after rounding, so 12.4 gives
        // "+12% NET PROFIT", -7.6 gives "-8% NET PROFIT", and -0.4 gives "0% NET PROFIT" with no
        // minus.
        var number = (int)MathF.Round(percent);
        var text = number switch
        {
            > 0 => "+" + number.ToString(CultureInfo.InvariantCulture) + "%",
            < 0 => "-" + Math.Abs(number).ToString(CultureInfo.InvariantCulture) + "%",
            _ => "0%",
        };
        return text + PROFIT_SUFFIX;
    }

    private void SetMarkup(BakedItem.PriceMarkup markup)
    {
        // Pressing the level already set does nothing, so the product is written and the row
        // redrawn only on a real change.
        if (bakedItem == null || bakedItem.CurrentPriceMarkup == markup) return;
        bakedItem.CurrentPriceMarkup = markup;
        UpdateUI();
    }

    /// <summary>
    /// The last arm takes everything that is not 1 to 4, so callers must keep to 1 to 5. Grey
    /// follows the same numbering, and the two must change together.
    /// </summary>
    private (Image? image, Sprite? selected, Color color) Level(int level) => level switch
    {
        1 => (priceLevelButtonImage1, buttonPriceLevel1_Color, textColor1),
        2 => (priceLevelButtonImage2, buttonPriceLevel2_Color, textColor2),
        3 => (priceLevelButtonImage3, buttonPriceLevel3_Color, textColor3),
        4 => (priceLevelButtonImage4, buttonPriceLevel4_Color, textColor4),
        _ => (priceLevelButtonImage5, buttonPriceLevel5_Color, textColor5),
    };

    private Sprite? Grey(int level) => level switch
    {
        1 => buttonPriceLevel1_Grey,
        2 => buttonPriceLevel2_Grey,
        3 => buttonPriceLevel3_Grey,
        4 => buttonPriceLevel4_Grey,
        _ => buttonPriceLevel5_Grey,
    };
}
