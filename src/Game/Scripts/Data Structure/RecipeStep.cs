using System.Text.Json.Serialization;

/// <summary>One ingredient of a recipe and how many pantry units of it a batch takes.</summary>
[JsonConverter(typeof(RecipeStepConverter))]
public sealed class RecipeStep
{
    /// <summary>The ingredient, or null when the catalog has no ingredient of that name.</summary>
    public IngredientItem? ingredient;

    /// <summary>The ingredient's name as the record gives it, kept so an unknown one can be named.</summary>
    public string ingredientName = "";

    public int quantity = 1;
}
