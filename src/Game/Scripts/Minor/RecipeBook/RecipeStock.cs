using Sugarcrumb.Platform;

/// <summary>
/// How many pieces of a product exist or are coming: on sale in the bakery, in the hidden
/// stock, and a full batch for every oven baking it.
/// </summary>
public static class RecipeStock
{
    public static int TotalQuantity(BakedItem item)
    {
        var total = (Inventory.Bakery?.Count(item.hashName) ?? 0) + (Inventory.BakeryHidden?.Count(item.hashName) ?? 0);
        if (!Runtime.HasCurrent) return total;
        foreach (var oven in Runtime.Current.FindAll<IRecipeBookOven>(includeInactive: true))
            if (oven.BakingItem == item) total += item.makesQuantity;
        return total;
    }
}
