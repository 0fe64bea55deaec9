using System.Text.Json;
using System.Text.Json.Serialization;

namespace QTB_TK.Data.Catalog;

/// <summary>
/// Writes a reference to another record as its hash name and reads it back through the catalog;
/// a name the catalog does not know reads as null (the catalog logs it).
/// </summary>
public sealed class CatalogReferenceConverter<T> : JsonConverter<T> where T : CatalogObject
{
    public override bool HandleNull => true;

    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException("A reference to a " + typeof(T).Name + " must be its hash name.");
        var hash = reader.GetString();
        return string.IsNullOrEmpty(hash) ? null : Catalog.Get<T>(hash);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        if (value == null) writer.WriteNullValue();
        else writer.WriteStringValue(value.hashName);
    }
}
