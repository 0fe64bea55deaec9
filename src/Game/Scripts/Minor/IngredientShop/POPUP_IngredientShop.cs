/*
 * Fills a shop card for one ingredient and sells bags of it. Init has to run with an ingredient
 * first, because the buy buttons work on the selectedIngredient it stores and do nothing while
 * that is null. It writes the labels and picks, for each member bag, the buy button or its
 * no-member twin. A buy button passes the bag's name, size and rate to Buy, which checks the
 * money, stocks the pantry, takes the payment and closes the card. BagPrice serves both the labels
 * and the sale, so the price shown and the price charged come from one formula.
 */
using System.Globalization;
using QTB_TK.Audio;
using QTB_TK.Data.Catalog;
using QTB_TK.DebugUtility;
using QTB_TK.Game;
using QTB_TK.Game.InventorySystem;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The ingredient shop: one ingredient in three bag sizes. The regular bag is for everyone;
/// the gold bag needs either wholesale card and the platinum bag the platinum card. Bigger
/// bags cost less per measure. A purchase goes into the pantry.
/// </summary>
public sealed class POPUP_IngredientShop : Component
{
    public const string GOLD_CARD = "upgrade_goldmembership";
    public const string PLATINUM_CARD = "upgrade_platinummembership";

    public ItemIcons? icons;
    public Image? icon;
    public Text? titleText;
    public Text? quantityText;
    public Animator? fadeAnimator;
    public Animator? popupAnimator;

    public Text? regularOptionTitle;
    public Text? regularOptionQuantity;
    public Text? regularOptionPricePer;
    public Text? regularOptionPer;
    public Text? regularOptionTotalPrice;

    public Text? goldOptionTitle;
    public Text? goldOptionQuantity;
    public Text? goldOptionPricePer;
    public Text? goldOptionPer;
    public Text? goldOptionTotalPrice;
    public Text? goldOptionSavings;

    public Text? platinumOptionTitle;
    public Text? platinumOptionQuantity;
    public Text? platinumOptionPricePer;
    public Text? platinumOptionPer;
    public Text? platinumOptionTotalPrice;
    public Text? platinumOptionSavings;

    public SceneObject? objBtnGoldBuy;
    public SceneObject? objBtnPlatinumBuy;
    public SceneObject? objBtnGoldNoMember;
    public SceneObject? objBtnPlatinumNoMember;

    public IngredientItem? selectedIngredient;
    /// <summary>
    /// The price of the latest purchase tried. Buy sets it ahead of its checks, so it also holds
    /// the price of a purchase that was then refused.
    /// </summary>
    public Money preparedSaleTotal = new();

    /// <summary>
    /// An upgrade the catalogue returns as null counts as not owned, because the pattern fails on
    /// null just as it does on a locked one.
    /// </summary>
    private static bool HasCard(string hash) => Catalog.Get<Upgrade>(hash) is { isUnlocked: true };

    /// <summary>The platinum card opens the gold bag too.</summary>
    public static bool CanBuyGold => HasCard(GOLD_CARD) || HasCard(PLATINUM_CARD);

    public static bool CanBuyPlatinum => HasCard(PLATINUM_CARD);

    public void Init(IngredientItem? ingredient)
    {
        // With no ingredient there is nothing to price, so the object is switched off before any
        // label is touched.
        if (ingredient == null)
        {
            Print.Error("Ingredient is NULL");
            SceneObject.SetActive(false);
            return;
        }
        selectedIngredient = ingredient;
        if (icon != null) icons?.Show(icon, ingredient);
        if (titleText != null) titleText.text = ingredient.itemName;
        // A missing pantry reads as 0 in stock here, whereas Buy refuses to sell without one.
        var have = Inventory.Pantry?.Count(ingredient.hashName) ?? 0;
        if (quantityText != null) quantityText.text = "You currently have " + IngredientBar.CreateQuantityString(have, ingredient);

        ShowOption(ingredient, ingredient.regularOptionName, ingredient.regularOptionQuantity, ingredient.regularRate,
            regularOptionTitle, regularOptionQuantity, regularOptionPricePer, regularOptionPer, regularOptionTotalPrice);
        ShowOption(ingredient, ingredient.goldOptionName, ingredient.goldOptionQuantity, ingredient.goldRate,
            goldOptionTitle, goldOptionQuantity, goldOptionPricePer, goldOptionPer, goldOptionTotalPrice);
        ShowOption(ingredient, ingredient.platinumOptionName, ingredient.platinumOptionQuantity, ingredient.platinumRate,
            platinumOptionTitle, platinumOptionQuantity, platinumOptionPricePer, platinumOptionPer, platinumOptionTotalPrice);
        SetText(goldOptionSavings, "SAVE " + Savings(ingredient, ingredient.goldOptionQuantity, ingredient.goldRate) + "%");
        SetText(platinumOptionSavings, "SAVE " + Savings(ingredient, ingredient.platinumOptionQuantity, ingredient.platinumRate) + "%");

        // Each card check is read once and its pair of buttons gets opposite states, so one of the
        // two shows. With the gold card alone, the gold bag can be bought and the platinum bag
        // shows its no-member button.
        var gold = CanBuyGold;
        var platinum = CanBuyPlatinum;
        objBtnGoldBuy?.SetActive(gold);
        objBtnGoldNoMember?.SetActive(!gold);
        objBtnPlatinumBuy?.SetActive(platinum);
        objBtnPlatinumNoMember?.SetActive(!platinum);
    }

    private static void ShowOption(IngredientItem ingredient, string name, int size, float rate, Text? title, Text? quantity, Text? pricePer, Text? per, Text? total)
    {
        SetText(title, name);
        SetText(quantity, size.ToString("N0", CultureInfo.InvariantCulture) + " " + getAppropriateSuffix(ingredient, size));
        // The rate is per pantry unit and the divisor is the number of units in a measure. A rate
        // of 0.02 with a divisor of 100 gives 2.00 per measure, and a bag of 10 measures then
        // totals 20.00.
        SetText(pricePer, new Money(rate * ingredient.divisor).getMoneyString());
        SetText(per, "PER " + ingredient.measureSuffixSingular);
        SetText(total, BagPrice(ingredient, size, rate).getMoneyString());
    }

    /// <summary>What a bag of <paramref name="size"/> measures costs at <paramref name="rate"/> per pantry unit.</summary>
    public static Money BagPrice(IngredientItem ingredient, int size, float rate) => new(rate * size * ingredient.divisor);

    /// <summary>
    /// The whole percentage a bag saves against the same amount in regular bags, from the rates
    /// (halves to even); 0 when the regular price is nothing.
    /// </summary>
    public static int Savings(IngredientItem ingredient, int size, float rate)
    {
        // For 10 measures with a divisor of 100, a regular rate of 0.02 and a bag rate of 0.015
        // give 20.00 and 15.00, so the result is 5 / 20, or 25.
        var regular = BagPrice(ingredient, size, ingredient.regularRate).getMoneyValue();
        if (regular <= 0f) return 0;
        var bag = BagPrice(ingredient, size, rate).getMoneyValue();
        return (int)MathF.Round((regular - bag) / regular * 100f);
    }

    /// <summary>
    /// Only a quantity of exactly 1 takes the singular; 0 takes the plural.
    /// </summary>
    public static string getAppropriateSuffix(IngredientItem ingredient, int quantity) =>
        quantity == 1 ? ingredient.measureSuffixSingular : ingredient.measureSuffixPlural;

    public void ButtonRegularBuy()
    {
        if (selectedIngredient is { } i) Buy(i, i.regularOptionName, i.regularOptionQuantity, i.regularRate);
    }

    public void ButtonGoldBuy()
    {
        if (selectedIngredient is not { } i) return;
        // The buttons are switched only when Init runs, so the card is checked again at the press
        // itself.
        if (!CanBuyGold) ButtonNoGold();
        else Buy(i, i.goldOptionName, i.goldOptionQuantity, i.goldRate);
    }

    public void ButtonPlatinumBuy()
    {
        if (selectedIngredient is not { } i) return;
        if (!CanBuyPlatinum) ButtonNoPlatinum();
        else Buy(i, i.platinumOptionName, i.platinumOptionQuantity, i.platinumRate);
    }

    /// <summary>
    /// Each refusal returns before the payment, so a failed purchase costs nothing and leaves the
    /// card open for another choice.
    /// </summary>
    private void Buy(IngredientItem ingredient, string bagName, int size, float rate)
    {
        preparedSaleTotal = BagPrice(ingredient, size, rate);
        var playerData = PlayerDataController.SharedInstance;
        var pantry = Inventory.Pantry;
        if (playerData == null || pantry == null)
        {
            Print.Warning(name + ": no player data or pantry; nothing is bought.");
            return;
        }
        if (!playerData.playerMoney.canAfford(preparedSaleTotal))
        {
            GameController.SharedInstance?.PopupNotEnoughMoney(preparedSaleTotal, "to purchase this item.");
            return;
        }
        // The bag goes in first: if the pantry refused it, the player would have paid for nothing.
        if (!pantry.Add(ingredient, size * ingredient.divisor, 0, true)) return;
        // Reached only once the pantry has accepted the bag, which went in as size times divisor:
        // 10 measures with a divisor of 100 add 1000 units.
        Print.Console("Buy " + bagName + " of " + ingredient.itemName + " for " + preparedSaleTotal.getMoneyString());
        playerData.playerMoney.takeMoney(preparedSaleTotal);
        // The sale stands without the achievements; only the spending total goes unrecorded.
        if (Achievements.Instance is { } stats)
        {
            stats.amountSpentOnIngredients += preparedSaleTotal.getMoneyValue();
            Achievements.SaveStats();
        }
        SoundManager.PlaySound(SoundKeys.sell);
        FXController.SharedInstance?.PurchaseBurst();
        POPUP_CookBook.ui_update_code++;
        // Reads the pantry again, so the card shows the new stock while its exit animation plays.
        Init(ingredient);
        ButtonClosePopup();
    }

    public void ButtonNoGold() => CardRequired("Gold");

    public void ButtonNoPlatinum() => CardRequired("Platinum");

    private void CardRequired(string card)
    {
        var popups = PopupManager.SharedInstance;
        if (popups == null)
        {
            Print.Warning(name + ": no popup manager to say the " + card + " card is needed.");
            return;
        }
        // The first button has no label and no action; OKAY has no action either, so the notice
        // changes nothing in the shop.
        popups.Display(PopupTemplateName.SimpleTitle,
            [new PopupButton(ButtonThemes.None, "", null), new PopupButton(ButtonThemes.Normal, "OKAY", null)],
            ["Wholesale Card Required", "\"" + card + " Wholesale Membership Card\"\n is required for this discount.\n\nUnlock in the 'Bakery Upgrades' menu."]);
    }

    /// <summary>
    /// Only sets the exit triggers and plays the sound; the object stays active and
    /// selectedIngredient keeps its value as far as this method goes.
    /// </summary>
    public void ButtonClosePopup()
    {
        fadeAnimator?.SetTrigger(PopupManager.EXIT_TRIGGER);
        popupAnimator?.SetTrigger(PopupManager.EXIT_TRIGGER);
        SoundManager.PlaySound(SoundKeys.woosh);
    }

    private static void SetText(Text? label, string value)
    {
        if (label != null) label.text = value;
    }
}
