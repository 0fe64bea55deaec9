using System.Globalization;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform.UI;

/// <summary>
/// A finished batch on its way to the bakery. The oven is already empty: the batch lives only
/// here until the player moves it, which adds it to the bakery's stock and pays the baking experience.
/// </summary>
public sealed class POPUP_FromOvenToBakery : OvenPopup
{
    public const string MAX_LEVEL_TEXT = "Already at Max Level";

    /// <summary>With pack tokens due, the experience effect waits for the tokens' effect to finish.</summary>
    public const float EXPERIENCE_DELAY_AFTER_CREDITS = 1.5f;

    public Text? sellsForText;
    public Text? experienceText;
    public BakedItem? selectedItemBaking;
    public bool inProcess;

    public void Init(BakedItem itemBaking)
    {
        selectedItemBaking = itemBaking;
        ShowItem(itemBaking);
        if (sellsForText != null) sellsForText.text = itemBaking.getPriceWithMarkup(true, itemBaking.HowManyStars).getMoneyString();
        if (experienceText != null)
        {
            var atMax = PlayerDataController.SharedInstance?.playerLevel.isMaxLevel() ?? false;
            experienceText.text = (atMax ? MAX_LEVEL_TEXT : "+" + itemBaking.getExperience(false).ToString("N0", CultureInfo.InvariantCulture) + " Experience") + CurrencyLine(itemBaking);
        }
        Show();
    }

    protected override void OnEnable() => inProcess = false;

    /// <summary>The pack tokens the batch earns, on a line of its own; empty without them.</summary>
    public static string CurrencyLine(BakedItem item)
    {
        var credits = item.getBonusCurrencyCredits(false);
        if (credits <= 0 || ContentPackController.SharedInstance?.CurrentPackManager is not { } pack) return "";
        return "\n+" + credits.ToString("N0", CultureInfo.InvariantCulture) + " " + pack.packCurrency.GetCurrencyName(credits);
    }

    /// <summary>Moves the batch once per showing, however often the button is pressed.</summary>
    public void ButtonMoveToBakery()
    {
        if (inProcess || selectedItemBaking is not { } item) return;
        inProcess = true;
        MoveBatch(item);
        ButtonClosePopup();
    }

    private void MoveBatch(BakedItem item)
    {
        selectedItemBaking = null;
        if (Inventory.Bakery is { } bakery) bakery.Add(item, item.makesQuantity);
        else Print.Error(name + ": no bakery inventory; " + item.itemName + " could not be stocked.");
        CountBaked(item);

        var credits = item.getBonusCurrencyCredits(false);
        if (credits > 0)
        {
            if (ContentPackController.SharedInstance?.CurrentPackManager is { } pack) pack.AddCurrency(credits);
            else Print.Warning("Wanted to give +" + credits + " credits but Content Pack Manager is null!");
        }

        if (PlayerDataController.SharedInstance is { } player && !player.playerLevel.isMaxLevel())
            player.GiveExperience(item.getExperience(false), true, credits > 0 ? EXPERIENCE_DELAY_AFTER_CREDITS : 0f);
    }

    private static void CountBaked(BakedItem item)
    {
        if (Achievements.Instance is not { } stats) return;
        var n = item.makesQuantity;
        switch (item.category)
        {
            case BakedItem.Categories.Cake: stats.numberOfCakesBaked += n; break;
            case BakedItem.Categories.Cookie: stats.numberOfCookiesBaked += n; break;
            case BakedItem.Categories.Muffin: stats.numberOfMuffinsBaked += n; break;
            case BakedItem.Categories.Cupcake: stats.numberOfCupcakesBaked += n; break;
            case BakedItem.Categories.Donut: stats.numberOfDonutsBaked += n; break;
            case BakedItem.Categories.Bread: stats.numberOfBreadsBaked += n; break;
            case BakedItem.Categories.Pies: stats.numberOfPiesBaked += n; break;
            case BakedItem.Categories.Specialty: stats.numberOfSpecialtiesBaked += n; break;
            default: return;
        }
        Achievements.SaveStats();
    }

    /// <summary>
    /// The game going to the background (perhaps never to return) with a batch still here:
    /// it is moved now, so closing the game cannot lose it.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || inProcess || selectedItemBaking is not { } item) return;
        inProcess = true;
        MoveBatch(item);
        Inventory.Bakery?.SaveInventory(true);
        ButtonClosePopup();
    }
}
