using System.Globalization;
using System.Text;
using System.Text.Json;

namespace QTB_TK.Data;

/// <summary>
/// The pieces of the save files' compact JSON that must come out exactly the same every time:
/// string escaping and the float form. Written by hand so member order and number text are ours.
/// </summary>
public static class SaveJson
{
    /// <summary>JSON has no literal for these; they are written as strings and read back.</summary>
    public const string NAN = "NaN";
    public const string POSITIVE_INFINITY = "Infinity";
    public const string NEGATIVE_INFINITY = "-Infinity";

    private const string HEX = "0123456789abcdef";

    /// <summary>
    /// A quoted JSON string. A lone surrogate (not valid text, so not storable as UTF-8) becomes
    /// U+FFFD; everything else, non-ASCII included, is kept as it is.
    /// </summary>
    public static void AppendString(StringBuilder sb, string value)
    {
        sb.Append('"');
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                default:
                    if (c < 0x20)
                    {
                        sb.Append("\\u00").Append(HEX[c >> 4]).Append(HEX[c & 0xF]);
                    }
                    else if (char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]))
                    {
                        sb.Append(c).Append(value[i + 1]);
                        i++;
                    }
                    else if (char.IsSurrogate(c))
                    {
                        sb.Append('\uFFFD');
                    }
                    else
                    {
                        sb.Append(c);
                    }
                    break;
            }
        }
        sb.Append('"');
    }

    /// <summary>
    /// The shortest text that reads back as the same float, always with a decimal point
    /// ("3.0", "0.25", "1.0E+20"); NaN and the infinities as the strings above.
    /// </summary>
    public static void AppendFloat(StringBuilder sb, float value)
    {
        if (float.IsNaN(value)) { sb.Append('"').Append(NAN).Append('"'); return; }
        if (float.IsPositiveInfinity(value)) { sb.Append('"').Append(POSITIVE_INFINITY).Append('"'); return; }
        if (float.IsNegativeInfinity(value)) { sb.Append('"').Append(NEGATIVE_INFINITY).Append('"'); return; }
        sb.Append(FormatFloat(value));
    }

    /// <summary>The number text of a finite float, as <see cref="AppendFloat"/> writes it.</summary>
    public static string FormatFloat(float value)
    {
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        if (text.Contains('.')) return text;
        var e = text.IndexOf('E');
        return e < 0 ? text + ".0" : text[..e] + ".0" + text[e..];
    }

    /// <summary>Reads a float written by <see cref="AppendFloat"/> (any JSON number is accepted).</summary>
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
