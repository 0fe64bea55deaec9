public sealed partial class RecipeList
{
    public enum SortingMode
    {
        /// <summary>Catalog order.</summary>
        Undefined = 0,
        /// <summary>
        /// Counts come from RecipeStock.TotalQuantity, so batches in ovens are included.
        /// </summary>
        InventoryCountLowToHigh = 1,
        InventoryCountHighToLow = 2,
    }
}
