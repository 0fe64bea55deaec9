/*
 * Turns a recipe step to and from a JSON object with two scalar properties. Read looks the
 * ingredient up while parsing and throws JsonException for a wrong value type or an unlisted
 * property. Write emits the same two names, so Read accepts its output.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using QTB_TK.Data.Catalog;

/// <summary>
/// Reads a recipe step's ingredient through the catalog as any reference does, but keeps the
/// name it was given, so a step whose ingredient the catalog lacks can still say which it was.
/// </summary>
public sealed class RecipeStepConverter : JsonConverter<RecipeStep>
{
    public override RecipeStep Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("A recipe step must be an object.");
        var step = new RecipeStep();
        // Each pass starts on a property name and ends on its scalar value. Omitted properties
        // keep their defaults, so {} gives quantity 1 and no ingredient; a repeated property
        // overwrites the earlier one.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var property = reader.GetString();
            reader.Read();
            switch (property)
            {
                case nameof(RecipeStep.ingredient):
                    if (reader.TokenType is not (JsonTokenType.String or JsonTokenType.Null))
                        throw new JsonException("A recipe step's ingredient must be its hash name.");
                    step.ingredientName = reader.GetString() ?? "";
                    step.ingredient = step.ingredientName.Length == 0 ? null : Catalog.Get<IngredientItem>(step.ingredientName);
                    break;
                case nameof(RecipeStep.quantity):
                    // The token check comes first because TryGetInt32 throws
                    // InvalidOperationException on a non-number. 2.5 is rejected; zero and
                    // negatives pass.
                    if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out step.quantity))
                        throw new JsonException("A recipe step's quantity must be a whole number.");
                    break;
                default:
                    throw new JsonException("A recipe step has no '" + property + "'.");
            }
        }
        return step;
    }

    public override void Write(Utf8JsonWriter writer, RecipeStep value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        // An unresolved step writes its kept name, so the reference survives a round trip.
        writer.WriteString(nameof(RecipeStep.ingredient), value.ingredient?.hashName ?? value.ingredientName);
        writer.WriteNumber(nameof(RecipeStep.quantity), value.quantity);
        writer.WriteEndObject();
    }
}
