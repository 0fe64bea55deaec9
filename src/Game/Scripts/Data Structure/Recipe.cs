/// <summary>The ingredients of one batch, in order.</summary>
public sealed class Recipe
{
    public List<RecipeStep> recipeSteps = new();

    /// <summary>A new recipe with new steps of the same ingredients and quantities, in the same order.</summary>
    public Recipe Clone()
    {
        var copy = new Recipe();
        foreach (var step in recipeSteps)
            copy.recipeSteps.Add(new RecipeStep { ingredient = step.ingredient, ingredientName = step.ingredientName, quantity = step.quantity });
        return copy;
    }
}
