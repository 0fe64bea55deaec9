using System.Text.Json.Serialization;
using QTB_TK.Data.Catalog;

/// <summary>One ingredient of a recipe and how many pantry units of it a batch takes.</summary>
public sealed class RecipeStep
{
    [JsonConverter(typeof(CatalogReferenceConverter<IngredientItem>))]
    public IngredientItem? ingredient;

    public int quantity = 1;
}
