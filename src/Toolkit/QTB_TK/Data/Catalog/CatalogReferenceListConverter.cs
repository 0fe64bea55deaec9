using System.Text.Json;
using System.Text.Json.Serialization;

namespace QTB_TK.Data.Catalog;

/// <summary>
/// A list of references to other records, written as their hash names. Names the catalog does
/// not know are left out of the list read back (the catalog logs each).
/// </summary>
public sealed class CatalogReferenceListConverter<T> : JsonConverter<List<T>> where T : CatalogObject
{
    public override List<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var list = new List<T>();
        if (reader.TokenType == JsonTokenType.Null) return list;
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException("A list of " + typeof(T).Name + " references must be an array of hash names.");
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.String)
                throw new JsonException("A reference to a " + typeof(T).Name + " must be its hash name.");
            var hash = reader.GetString();
            if (!string.IsNullOrEmpty(hash) && Catalog.Get<T>(hash) is { } found) list.Add(found);
        }
        return list;
    }

    public override void Write(Utf8JsonWriter writer, List<T> value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var item in value) writer.WriteStringValue(item.hashName);
        writer.WriteEndArray();
    }
}
