using System.Text.Json.Serialization;

/// <summary>The JSON forms of the authored record types: fields by their own names, enums by name.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    UseStringEnumConverter = true,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(BakedItem))]
[JsonSerializable(typeof(BakedItem_Halloween))]
[JsonSerializable(typeof(BakedItem_Christmas))]
[JsonSerializable(typeof(BakedItem_Spring))]
[JsonSerializable(typeof(IngredientItem))]
[JsonSerializable(typeof(SnackItem))]
[JsonSerializable(typeof(Upgrade))]
[JsonSerializable(typeof(ThemeData))]
public partial class CatalogRecordsJson : JsonSerializerContext
{
}
