using System.Text;
using System.Text.Json;

namespace QTB_TK.Data;

public sealed partial class DataKVP
{
    /// <summary>
    /// The five typed dictionaries, keyed by the full (case-sensitive) key. A key may hold one
    /// value of each type at once. <see cref="bools"/> only ever holds true.
    /// </summary>
    public sealed class DataContainer
    {
        /// <summary>
        /// Ordinal comparison keeps keys that differ only in case apart and agrees with the ordinal
        /// prefix test in DataKVP.RemovePrefixed.
        /// </summary>
        public Dictionary<string, string> strings = new(StringComparer.Ordinal);
        public Dictionary<string, int> ints = new(StringComparer.Ordinal);
        public Dictionary<string, float> floats = new(StringComparer.Ordinal);
        public Dictionary<string, bool> bools = new(StringComparer.Ordinal);
        public Dictionary<string, CustomVector3> vector3s = new(StringComparer.Ordinal);

        /// <summary>The compact JSON of the file, members in the order strings, ints, floats, bools, vector3s.</summary>
        public string ToJson()
        {
            using var text = WriteJson();
            return text.ToString();
        }

        /// <summary>The compact JSON of the file in a pooled buffer; the caller disposes of it.</summary>
        public SaveJsonText WriteJson()
        {
            var text = new SaveJsonText(64 + 40 * (strings.Count + ints.Count + floats.Count + bools.Count + vector3s.Count));
            text.Append("{\"strings\":{");
            var first = true;
            foreach (var (key, value) in strings)
            {
                Member(text, key, ref first);
                text.AppendString(value);
            }
            text.Append("},\"ints\":{");
            first = true;
            foreach (var (key, value) in ints)
            {
                Member(text, key, ref first);
                text.Append(value);
            }
            text.Append("},\"floats\":{");
            first = true;
            foreach (var (key, value) in floats)
            {
                Member(text, key, ref first);
                text.AppendFloat(value);
            }
            text.Append("},\"bools\":{");
            first = true;
            foreach (var key in bools.Keys)
            {
                Member(text, key, ref first);
                text.Append("true");
            }
            text.Append("},\"vector3s\":{");
            first = true;
            foreach (var (key, value) in vector3s)
            {
                Member(text, key, ref first);
                text.Append("{\"x\":");
                text.AppendFloat(value.x);
                text.Append(",\"y\":");
                text.AppendFloat(value.y);
                text.Append(",\"z\":");
                text.AppendFloat(value.z);
                text.Append('}');
            }
            text.Append("}}");
            return text;
        }

        private static void Member(SaveJsonText text, string key, ref bool first)
        {
            if (!first) text.Append(',');
            first = false;
            text.AppendString(key);
            text.Append(':');
        }

        /// <summary>Reads a store's JSON; see <see cref="FromUtf8"/>.</summary>
        public static DataContainer FromJson(string json) => FromUtf8(Encoding.UTF8.GetBytes(json));

        /// <summary>
        /// Reads a store's JSON from its UTF-8 bytes. Members that are missing stay empty and
        /// unknown ones are ignored; a value of the wrong kind makes the whole text unreadable, so
        /// that the file is kept rather than partly dropped. Of a key given twice the last counts.
        /// </summary>
        public static DataContainer FromUtf8(ReadOnlySpan<byte> json)
        {
            try
            {
                var reader = new Utf8JsonReader(json);
                if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) throw new SaveFileFormatException("the store is not a JSON object");
                var container = new DataContainer();
                while (NextMember(ref reader) is { } section)
                {
                    switch (section)
                    {
                        case "strings": ReadMembers(ref reader, section, container.strings, static (ref Utf8JsonReader r) => SaveJson.ReadString(ref r)); break;
                        case "ints": ReadMembers(ref reader, section, container.ints, static (ref Utf8JsonReader r) => SaveJson.ReadInt(ref r)); break;
                        case "floats": ReadMembers(ref reader, section, container.floats, static (ref Utf8JsonReader r) => SaveJson.ReadFloat(ref r)); break;
                        case "bools": ReadBools(ref reader, container.bools); break;
                        case "vector3s": ReadMembers(ref reader, section, container.vector3s, ReadVector); break;
                        default: reader.Skip(); break;
                    }
                }
                // Anything after the object makes the text unreadable.
                if (reader.Read()) throw new SaveFileFormatException("there is more after the store's object");
                return container;
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or OverflowException or ArgumentException)
            {
                throw new SaveFileFormatException("the JSON text is not valid: " + e.Message, e);
            }
        }

        private delegate T ReadValue<T>(ref Utf8JsonReader reader);

        /// <summary>The next member's name with the reader on its value; null at the object's end.</summary>
        private static string? NextMember(ref Utf8JsonReader reader)
        {
            if (!reader.Read() || reader.TokenType == JsonTokenType.EndObject) return null;
            var name = reader.GetString()!;
            reader.Read();
            return name;
        }

        private static void ReadMembers<T>(ref Utf8JsonReader reader, string section, Dictionary<string, T> into, ReadValue<T> read)
        {
            if (reader.TokenType != JsonTokenType.StartObject) throw new SaveFileFormatException($"\"{section}\" is not an object");
            while (NextMember(ref reader) is { } key) into[key] = read(ref reader);
        }

        private static void ReadBools(ref Utf8JsonReader reader, Dictionary<string, bool> into)
        {
            if (reader.TokenType != JsonTokenType.StartObject) throw new SaveFileFormatException("\"bools\" is not an object");
            while (NextMember(ref reader) is { } key)
            {
                // A false is what an absent bool means; it is not kept.
                if (reader.TokenType == JsonTokenType.True) into[key] = true;
                else if (reader.TokenType != JsonTokenType.False) throw new SaveFileFormatException($"a bool is a {SaveJson.Kind(reader.TokenType)}");
            }
        }

        private static CustomVector3 ReadVector(ref Utf8JsonReader reader)
        {
            if (reader.TokenType != JsonTokenType.StartObject) throw new SaveFileFormatException("a vector is not an object");
            var vector = new CustomVector3();
            while (NextMember(ref reader) is { } axis)
            {
                switch (axis)
                {
                    case "x": vector.x = SaveJson.ReadFloat(ref reader); break;
                    case "y": vector.y = SaveJson.ReadFloat(ref reader); break;
                    case "z": vector.z = SaveJson.ReadFloat(ref reader); break;
                    default: reader.Skip(); break;
                }
            }
            return vector;
        }
    }
}
