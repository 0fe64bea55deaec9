/// <summary>
/// What the recipe book needs of the oven it was opened for: whether it is free, what it bakes
/// (the book's stock counts include batches in ovens), and the start of a bake.
/// </summary>
public interface IRecipeBookOven
{
    /// <summary>The product in the oven, or null while the oven is empty.</summary>
    BakedItem? BakingItem { get; }

    /// <summary>Starts baking a batch; the ingredients have already left the pantry.</summary>
    void StartBaking(BakedItem bakedItem);
}
