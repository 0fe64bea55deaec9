/*
 * Holds the store's contents in memory and converts them to and from the JSON text that DataKVP
 * saves and loads. ToJson writes each dictionary as one object through AppendMembers; FromJson
 * walks the root's members and hands each known section to ReadMembers or ReadBools, which fill a
 * new container. A value of the wrong kind throws SaveFileFormatException, which SaveFile.TryLoad
 * answers by turning to the backup. The container is returned only once the whole text has been
 * read, so a failed read leaves DataKVP's present data untouched.
 */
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
            // The capacity is only an estimate to limit regrowth: ten entries reserve 64 + 320 =
            // 384 characters, and longer text still fits.
            var sb = new StringBuilder(64 + 32 * (strings.Count + ints.Count + floats.Count + bools.Count + vector3s.Count));
            sb.Append("{\"strings\":{");
            AppendMembers(sb, strings, static (b, v) => SaveJson.AppendString(b, v));
            sb.Append("},\"ints\":{");
            AppendMembers(sb, ints, static (b, v) => b.Append(v));
            sb.Append("},\"floats\":{");
            AppendMembers(sb, floats, static (b, v) => SaveJson.AppendFloat(b, v));
            sb.Append("},\"bools\":{");
            // The stored value is ignored, so a key must be removed rather than set to false,
            // which would be read back as true.
            AppendMembers(sb, bools, static (b, _) => b.Append("true"));
            sb.Append("},\"vector3s\":{");
            AppendMembers(sb, vector3s, static (b, v) =>
            {
                b.Append("{\"x\":");
                SaveJson.AppendFloat(b, v.x);
                b.Append(",\"y\":");
                SaveJson.AppendFloat(b, v.y);
                b.Append(",\"z\":");
                SaveJson.AppendFloat(b, v.z);
                b.Append('}');
            });
            sb.Append("}}");
            return sb.ToString();
        }

        /// <summary>
        /// Reads a store's JSON. Members that are missing stay empty and unknown ones are
        /// ignored; a value of the wrong kind makes the whole text unreadable, so that the file
        /// is kept rather than partly dropped.
        /// </summary>
        public static DataContainer FromJson(string json) => SaveJson.Parse(json, root =>
        {
            // EnumerateObject throws InvalidOperationException on an array or null, while
            // SaveFile.TryDecode catches only SaveFileFormatException, so the kind is checked
            // first.
            if (root.ValueKind != JsonValueKind.Object) throw new SaveFileFormatException("the store is not a JSON object");
            var container = new DataContainer();
            foreach (var member in root.EnumerateObject())
            {
                // Names match case-sensitively. An unknown section is not held anywhere, so the
                // next save writes the file without it.
                switch (member.Name)
                {
                    case "strings": ReadMembers(member, container.strings, SaveJson.ReadString); break;
                    case "ints": ReadMembers(member, container.ints, SaveJson.ReadInt); break;
                    case "floats": ReadMembers(member, container.floats, SaveJson.ReadFloat); break;
                    case "bools": ReadBools(member, container.bools); break;
                    case "vector3s": ReadMembers(member, container.vector3s, ReadVector); break;
                }
            }
            return container;
        });

        /// <summary>
        /// The comma goes before each member but the first, so two ints give "a":1,"b":2 and an
        /// empty dictionary adds nothing between the caller's braces.
        /// </summary>
        private static void AppendMembers<T>(StringBuilder sb, Dictionary<string, T> values, Action<StringBuilder, T> appendValue)
        {
            var first = true;
            foreach (var (key, value) in values)
            {
                if (!first) sb.Append(',');
                first = false;
                SaveJson.AppendString(sb, key);
                sb.Append(':');
                appendValue(sb, value);
            }
        }

        private static void ReadMembers<T>(JsonProperty section, Dictionary<string, T> into, Func<JsonElement, T> read)
        {
            if (section.Value.ValueKind != JsonValueKind.Object)
                throw new SaveFileFormatException($"\"{section.Name}\" is not an object");
            // The indexer lets the last of several equal keys win, where Add would throw.
            foreach (var entry in section.Value.EnumerateObject())
                into[entry.Name] = read(entry.Value);
        }

        /// <summary>
        /// ReadMembers stores something for each entry, so bools need a reader that can skip one:
        /// {"a":true,"b":false} leaves only a.
        /// </summary>
        private static void ReadBools(JsonProperty section, Dictionary<string, bool> into)
        {
            if (section.Value.ValueKind != JsonValueKind.Object)
                throw new SaveFileFormatException("\"bools\" is not an object");
            foreach (var entry in section.Value.EnumerateObject())
            {
                // A false is what an absent bool means; it is not kept.
                if (entry.Value.ValueKind == JsonValueKind.True) into[entry.Name] = true;
                else if (entry.Value.ValueKind != JsonValueKind.False)
                    throw new SaveFileFormatException($"a bool is a {entry.Value.ValueKind}");
            }
        }

        /// <summary>
        /// A missing component keeps what the new vector starts with, so {"x":1.5} sets x alone;
        /// other names are ignored.
        /// </summary>
        private static CustomVector3 ReadVector(JsonElement element)
        {
            if (element.ValueKind != JsonValueKind.Object) throw new SaveFileFormatException("a vector is not an object");
            var vector = new CustomVector3();
            if (element.TryGetProperty("x", out var x)) vector.x = SaveJson.ReadFloat(x);
            if (element.TryGetProperty("y", out var y)) vector.y = SaveJson.ReadFloat(y);
            if (element.TryGetProperty("z", out var z)) vector.z = SaveJson.ReadFloat(z);
            return vector;
        }
    }
}
