using System.Text.Json.Serialization;
using QTB_TK.Data;
using QTB_TK.Data.Catalog;
using QTB_TK.DebugUtility;
using QTB_TK.Game;
using Sugarcrumb.Platform;

/// <summary>
/// A product baked in the ovens: its recipe, bake time and batch size, and the rules for its
/// star level and the player's price setting (both kept in the save store per profile).
/// </summary>
public partial class BakedItem : SlotItem
{
    /// <summary>The highest star level of a recipe.</summary>
    public const int MAX_UPGRADE_STEPS = 3;

    /// <summary>Draws <see cref="GetNextRecipeUpgrade{T}"/> makes before it gives up.</summary>
    private const int UPGRADE_DRAWS = 501;

    /// <summary>Baking and business classes are numbered 1 to this.</summary>
    private const int CLASS_UPGRADES = 15;

    [JsonInclude] internal string itemNameShort = "";

    public Categories category;

    /// <summary>Authored seconds to bake one batch (see <see cref="BakeTime"/> for the time actually taken).</summary>
    public int bakeTime = 300;

    /// <summary>Pieces produced by one batch.</summary>
    public int makesQuantity = 1;

    public Recipe? MainRecipe;

    private PriceMarkup _currentPriceMarkup;

    public string ItemNameShort => string.IsNullOrEmpty(itemNameShort) ? itemName : itemNameShort;

    public virtual bool IsContentPackItem => false;

    /// <summary>The seconds one batch takes in the oven.</summary>
    public int BakeTime => BakeTimeFor(GameController.BLOCK_ADS);

    /// <summary>The effective bake time with the advert-free reduction on or off; a result ≤ 0 is logged.</summary>
    public int BakeTimeFor(bool blockAds)
    {
        var seconds = bakeTime - GameBalance.BAKING_REDUCTION_SECONDS;
        if (blockAds) seconds -= GameBalance.BAKING_EXTRA_REDUCTION_IF_NO_ADS;
        if (seconds <= 0) Print.Error(itemName + ": Bake time is " + seconds + " seconds.");
        return seconds;
    }

    private string RecipeLevelKey => "RecipeLevel_" + hashName;
    private string PriceMarkupKey => "PriceMarkup_" + hashName;

    /// <summary>Stars of the recipe, 0 (locked) to 3; setting 0 removes the stored value.</summary>
    public int RecipeLevel
    {
        get => Math.Clamp(DataController.GetInt(RecipeLevelKey), 0, MAX_UPGRADE_STEPS);
        set
        {
            if (value <= 0) DataController.RemoveInt(RecipeLevelKey);
            else DataController.SetInt(RecipeLevelKey, Math.Min(value, MAX_UPGRADE_STEPS));
        }
    }

    public int HowManyStars => RecipeLevel;

    public bool IsRecipeUnlocked => RecipeLevel > 0;

    /// <summary>The player's price setting, read from the store once and cached.</summary>
    public PriceMarkup CurrentPriceMarkup
    {
        get
        {
            if (_currentPriceMarkup == PriceMarkup.Undefined)
                _currentPriceMarkup = (PriceMarkup)DataController.GetInt(PriceMarkupKey, (int)PriceMarkup.Normal);
            return _currentPriceMarkup;
        }
        set
        {
            DataController.SetInt(PriceMarkupKey, (int)value);
            _currentPriceMarkup = value;
        }
    }

    /// <summary>The fraction the price setting adds to the star mark-up; 0 (with a warning) for an invalid setting.</summary>
    public float PriceMarkupValue
    {
        get
        {
            switch (CurrentPriceMarkup)
            {
                case PriceMarkup.Clearance: return GameBalance.MARKUP_CLEARANCE;
                case PriceMarkup.Sale: return GameBalance.MARKUP_SALE;
                case PriceMarkup.Normal: return 0f;
                case PriceMarkup.High: return GameBalance.MARKUP_HIGH;
                case PriceMarkup.VeryHigh: return GameBalance.MARKUP_VERYHIGH;
                default:
                    Print.Warning("Invalid PriceMarkup! (" + itemName + ")");
                    return 0f;
            }
        }
    }

    /// <summary>The ingredient cost of one batch at the regular rates, each step rounded to cents on its own.</summary>
    public Money getIngredientCost()
    {
        var cost = new Money();
        if (MainRecipe == null) return cost;
        foreach (var step in MainRecipe.recipeSteps)
            if (step.ingredient != null) cost.addMoney(step.ingredient.regularRate * step.quantity);
        return cost;
    }

    /// <summary>
    /// The price of a batch (or, with <paramref name="each"/>, of one piece to 5 cents) at
    /// <paramref name="stars"/> (−1: the current star level): the ingredient cost plus the star
    /// mark-up and, unless <paramref name="ignoreCustomMarkup"/>, the player's price setting. A locked
    /// recipe (0 stars) is priced at its bare cost.
    /// </summary>
    public Money getPriceWithMarkup(bool each, int stars = -1, bool ignoreCustomMarkup = false)
    {
        if (stars == -1) stars = RecipeLevel;
        var price = getIngredientCost();
        if (stars >= 1)
        {
            var rate = stars switch
            {
                1 => GameBalance.MARKUP_1STAR,
                2 => GameBalance.MARKUP_2STAR,
                _ => GameBalance.MARKUP_3STAR,
            };
            if (!ignoreCustomMarkup) rate += PriceMarkupValue;
            price.increaseByPercent(rate);
        }
        return each ? Round5Cents(price, makesQuantity) : price;
    }

    /// <summary>An amount shared out over <paramref name="quantity"/> pieces, to the nearest 5 cents (halves to even).</summary>
    public static Money Round5Cents(Money money, int quantity)
    {
        var v = money.getMoneyValue() / Math.Max(1, quantity) * 20f;
        return new Money(MathF.Round(v) / 20f);
    }

    /// <summary>The batch price's gain over the ingredient cost, as a fraction (or percentage); 0 for a recipe that costs nothing.</summary>
    public float getEstimatedProfitPercent(bool multiplyBy100)
    {
        var cost = getIngredientCost().getMoneyValue();
        if (cost <= 0f) return 0f;
        var profit = (getPriceWithMarkup(false).getMoneyValue() - cost) / cost;
        return multiplyBy100 ? profit * 100f : profit;
    }

    /// <summary>
    /// Experience for one whole batch, for baking it or (with <paramref name="forSelling"/>) selling
    /// it: a base by star level, a bonus per baking or business class owned, the ingredient cost
    /// and the authored bake time in minutes. Selling earns nothing before the first business class.
    /// </summary>
    public virtual int getExperience(bool forSelling)
    {
        var stars = RecipeLevel;
        var xp = stars <= 1 ? 25 : stars == 2 ? 50 : 75;
        if (!forSelling) xp += 25;
        var per = stars <= 1 ? 5 : stars == 2 ? 10 : 15;
        var bonus = 0;
        if (ClassUpgrades.Of(forSelling) is { } upgrades)
        {
            foreach (var upgrade in upgrades)
                if (upgrade.isUnlocked) bonus += per;
        }
        else
        {
            var prefix = forSelling ? "upgrade_class_business" : "upgrade_class_baking";
            for (var i = 1; i <= CLASS_UPGRADES; i++)
                if (Catalog.Get<Upgrade>(prefix + i) is { isUnlocked: true }) bonus += per;
        }
        if (forSelling && bonus <= 0) return 0;
        return (int)MathF.Round(xp + bonus + getIngredientCost().getMoneyValue() + bakeTime / 60);
    }

    /// <summary>Pack currency earned per batch; none for the main game's products.</summary>
    public virtual int getBonusCurrencyCredits(bool forSelling) => 0;

    /// <summary>Main-game recipes counted as in <see cref="NumberOfRecipes{T}"/>.</summary>
    public static int NumberOfRecipes(Categories category, bool unlockedOnly, bool includeUpgradeSteps) =>
        NumberOfRecipes<BakedItem>(category, unlockedOnly, includeUpgradeSteps);

    /// <summary>
    /// Recipes of record class <typeparamref name="T"/> in a category (<see cref="Categories.Undefined"/>
    /// for all): each counts 1, or its stars (all three when not <paramref name="unlockedOnly"/>) when
    /// <paramref name="includeUpgradeSteps"/>; with <paramref name="unlockedOnly"/> only unlocked ones count.
    /// </summary>
    public static int NumberOfRecipes<T>(Categories category, bool unlockedOnly, bool includeUpgradeSteps) where T : BakedItem
    {
        var count = 0;
        foreach (var item in InCategory<T>(category))
        {
            if (!unlockedOnly) count += includeUpgradeSteps ? MAX_UPGRADE_STEPS : 1;
            else if (item.IsRecipeUnlocked) count += includeUpgradeSteps ? item.HowManyStars : 1;
        }
        return count;
    }

    /// <summary>The main-game recipe to unlock or raise by one star next, as in <see cref="GetNextRecipeUpgrade{T}"/>.</summary>
    public static BakedItem? GetNextRecipeUpgrade(Categories category) => GetNextRecipeUpgrade<BakedItem>(category);

    /// <summary>
    /// Draws recipes of the category at random until one may take its next step: a locked one is
    /// always taken; a second star only once half of the category is unlocked; a third only once
    /// half of it has two stars. Null, with a warning, when the category is empty or nothing fits.
    /// </summary>
    public static T? GetNextRecipeUpgrade<T>(Categories category) where T : BakedItem
    {
        var list = InCategory<T>(category);
        if (list.Count == 0)
        {
            Print.Warning("No items in category! (" + category + ")");
            return null;
        }
        var random = Runtime.Current.Random;
        for (var draw = 0; draw < UPGRADE_DRAWS; draw++)
        {
            var item = list[random.Range(0, list.Count)];
            switch (item.RecipeLevel)
            {
                case 0:
                    return item;
                case 1:
                    if (NumberOfRecipes<T>(category, true, false) / (float)list.Count >= 0.5f) return item;
                    break;
                case 2:
                    if (list.Count(i => i.RecipeLevel >= 2) / (float)list.Count >= 0.5f) return item;
                    break;
            }
        }
        Print.Warning("Unable to find applicable new recipe to unlock or upgrade!");
        return null;
    }

    private static List<T> InCategory<T>(Categories category) where T : BakedItem
    {
        var list = new List<T>();
        foreach (var item in Catalog.GetAll<T>())
            if (item != null && (category == Categories.Undefined || item.category == category))
                list.Add(item);
        return list;
    }
}
