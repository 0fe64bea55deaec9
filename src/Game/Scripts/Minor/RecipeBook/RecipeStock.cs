/// <summary>
/// How many pieces of a product exist or are coming: on sale in the bakery, in the hidden
/// stock, and a full batch for every oven baking it.
/// </summary>
public static class RecipeStock
{
    public static int TotalQuantity(BakedItem item)
    {
        var total = (Inventory.Bakery?.Count(item.hashName) ?? 0) + (Inventory.BakeryHidden?.Count(item.hashName) ?? 0);
        // The kitchen's own list holds every oven, bought or not; walking the scene for them made
        // the recipe book's sort cost more as the game grew.
        if (KitchenController.SharedInstance is not { } kitchen) return total;
        foreach (var oven in kitchen.ovens)
            if (oven.itemBaking == item) total += item.makesQuantity;
        return total;
    }
}
