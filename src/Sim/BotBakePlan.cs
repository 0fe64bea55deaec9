using QTB_TK.Game.InventorySystem;

namespace Sugarcrumb.Sim;

/// <summary>
/// What an attentive baker puts in an empty oven. A customer takes a piece or two of whatever
/// they pick off the shelves, and a product earns only while it is on display. First a product
/// with none left whose kind of slot has room, then what is running low (less than a batch left
/// or coming), then what still has room in its display stack, then a second stack where a slot is
/// free; within each, the most profit a minute of oven time first (a shelf that stays stocked
/// brings customers in: the queue grows with the stacks on sale). Half the ovens (at least one)
/// keep the shelves stocked: once the others are on long bakes, an oven takes quick bakes only.
/// A popular product (market research) is asked for by most customers, so it is wanted one step
/// sooner than its stock alone says. A batch whose missing ingredients cost more than the money
/// at hand, or that would find no display slot of its kind, is left out.
/// </summary>
public static class BotBakePlan
{
    /// <summary>How soon a product is wanted: none left (a slot stands empty), running low, room in its stack, a second stack.</summary>
    private enum Need
    {
        Empty,
        RunningOut,
        Room,
        SecondStack,
        None,
    }

    /// <summary>The longest bake (in the oven's seconds) that counts as quick.</summary>
    public const int QUICK_BAKE_SECONDS = 600;

    /// <summary>One product as the plan sees it.</summary>
    public readonly record struct Candidate(BakedItem Recipe, int Stock, float MissingCost, bool Popular = false);

    /// <param name="recipes">The unlocked recipes with their stock (on sale, put away and in the ovens) and the price of the bags still to buy.</param>
    /// <param name="freeSlots">Display slots of each kind that no product holds yet.</param>
    /// <param name="money">The money at hand.</param>
    /// <param name="quickOnly">Enough other ovens are on long bakes: this one keeps the shelves stocked with quick bakes.</param>
    public static List<BakedItem> Rank(IEnumerable<Candidate> recipes, IReadOnlyDictionary<Slot.SlotType, int> freeSlots, float money, bool quickOnly) =>
        recipes
            .Select(c => (c, need: NeedOf(c, freeSlots)))
            .Where(x => x.need != Need.None && x.c.MissingCost <= money && (!quickOnly || x.c.Recipe.BakeTime <= QUICK_BAKE_SECONDS))
            .OrderBy(x => x.need)
            .ThenByDescending(x => ProfitPerOvenSecond(x.c.Recipe))
            .Select(x => x.c.Recipe)
            .ToList();

    /// <summary>Whether an oven must take a quick bake: as many of the others as may be on long bakes (half of all ovens, rounded down) already are.</summary>
    public static bool QuickOnly(int ovens, int othersOnLongBakes) => othersOnLongBakes >= ovens / 2;

    /// <summary>The price of one piece less its share of the ingredients, at the recipe's stars and price setting.</summary>
    public static float PieceProfit(BakedItem recipe) =>
        recipe.getPriceWithMarkup(true).getMoneyValue() - recipe.getIngredientCost().getMoneyValue() / Math.Max(1, recipe.makesQuantity);

    /// <summary>What the batch earns once sold, for each second it takes in the oven.</summary>
    public static float ProfitPerOvenSecond(BakedItem recipe) => PieceProfit(recipe) * recipe.makesQuantity / Math.Max(1, recipe.BakeTime);

    private static Need NeedOf(Candidate c, IReadOnlyDictionary<Slot.SlotType, int> freeSlots)
    {
        var need = StockNeed(c, freeSlots);
        return c.Popular && need is not (Need.Empty or Need.None) ? need - 1 : need;
    }

    private static Need StockNeed(Candidate c, IReadOnlyDictionary<Slot.SlotType, int> freeSlots)
    {
        var r = c.Recipe;
        var free = freeSlots.GetValueOrDefault(r.slotType);
        // A product not in stock needs a slot of its own.
        if (c.Stock == 0) return free > 0 ? Need.Empty : Need.None;
        if (c.Stock < r.makesQuantity) return Need.RunningOut;
        if (c.Stock + r.makesQuantity <= r.inventoryStackLimit) return Need.Room;
        if (c.Stock + r.makesQuantity <= 2 * r.inventoryStackLimit && free > 0) return Need.SecondStack;
        return Need.None;
    }

    /// <summary>Units of each ingredient the pantry lacks for one batch.</summary>
    public static IEnumerable<(IngredientItem ingredient, int units)> Missing(BakedItem recipe, InventorySystem? pantry)
    {
        foreach (var step in recipe.MainRecipe?.recipeSteps ?? [])
        {
            if (step.ingredient is not { } ingredient) continue;
            var have = pantry?.Count(ingredient.hashName) ?? 0;
            if (have < step.quantity) yield return (ingredient, step.quantity - have);
        }
    }
}
