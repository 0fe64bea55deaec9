using System.Globalization;
using System.Text.Json;

namespace QTB_TK.Data;

/// <summary>
/// Reading the save files' compact JSON (written by <see cref="SaveJsonText"/>): the float form
/// with its strings for NaN and the infinities, and values of exactly the kind expected, so a
/// damaged file is refused whole rather than partly dropped.
/// </summary>
public static class SaveJson
{
    /// <summary>JSON has no literal for these; they are written as strings and read back.</summary>
    public const string NAN = "NaN";
    public const string POSITIVE_INFINITY = "Infinity";
    public const string NEGATIVE_INFINITY = "-Infinity";

    /// <summary>Reads a float written by <see cref="SaveJsonText.AppendFloat"/> (any JSON number is accepted).</summary>
    public static float ReadFloat(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.String)
        {
            return element.GetString() switch
            {
                NAN => float.NaN,
                POSITIVE_INFINITY => float.PositiveInfinity,
                NEGATIVE_INFINITY => float.NegativeInfinity,
                _ => throw new SaveFileFormatException("a float is a string other than NaN or Infinity"),
            };
        }
        if (element.ValueKind != JsonValueKind.Number)
            throw new SaveFileFormatException($"a float is a {element.ValueKind}");
        return float.Parse(element.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    /// <summary>The float at the reader, as <see cref="ReadFloat(JsonElement)"/> reads it.</summary>
    public static float ReadFloat(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            if (reader.ValueTextEquals(NAN)) return float.NaN;
            if (reader.ValueTextEquals(POSITIVE_INFINITY)) return float.PositiveInfinity;
            if (reader.ValueTextEquals(NEGATIVE_INFINITY)) return float.NegativeInfinity;
            throw new SaveFileFormatException("a float is a string other than NaN or Infinity");
        }
        if (reader.TokenType != JsonTokenType.Number)
            throw new SaveFileFormatException($"a float is a {Kind(reader.TokenType)}");
        // A number's text is never escaped, so its bytes are the number as written.
        return float.Parse(reader.ValueSpan, NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    /// <summary>The 32-bit integer at the reader, refusing anything else.</summary>
    public static int ReadInt(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value)
            ? value
            : throw new SaveFileFormatException($"an integer is {System.Text.Encoding.UTF8.GetString(reader.ValueSpan)}");

    /// <summary>The string at the reader, refusing anything else.</summary>
    public static string ReadString(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.String
            ? reader.GetString()!
            : throw new SaveFileFormatException($"a string is a {Kind(reader.TokenType)}");

    /// <summary>A token's kind named as a parsed element's kind is, for the messages.</summary>
    public static string Kind(JsonTokenType token) => token switch
    {
        JsonTokenType.StartObject => nameof(JsonValueKind.Object),
        JsonTokenType.StartArray => nameof(JsonValueKind.Array),
        JsonTokenType.String => nameof(JsonValueKind.String),
        JsonTokenType.Number => nameof(JsonValueKind.Number),
        JsonTokenType.True => nameof(JsonValueKind.True),
        JsonTokenType.False => nameof(JsonValueKind.False),
        JsonTokenType.Null => nameof(JsonValueKind.Null),
        _ => token.ToString(),
    };

    /// <summary>Reads a 32-bit integer member, refusing anything else.</summary>
    public static int ReadInt(JsonElement element) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var value)
            ? value
            : throw new SaveFileFormatException($"an integer is {element.GetRawText()}");

    /// <summary>Reads a string member, refusing anything else.</summary>
    public static string ReadString(JsonElement element) =>
        element.ValueKind == JsonValueKind.String
            ? element.GetString()!
            : throw new SaveFileFormatException($"a string is a {element.ValueKind}");

    /// <summary>Parses a whole save text; any JSON fault comes out as <see cref="SaveFileFormatException"/>.</summary>
    public static T Parse<T>(string json, Func<JsonElement, T> read)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            return read(doc.RootElement);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or OverflowException or ArgumentException)
        {
            throw new SaveFileFormatException("the JSON text is not valid: " + e.Message, e);
        }
    }
}
