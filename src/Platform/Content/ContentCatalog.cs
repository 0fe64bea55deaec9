using System.Text.Json;
using Sugarcrumb.Platform.Logging;

namespace Sugarcrumb.Platform.Content;

/// <summary>
/// The content catalog (catalog.json: <c>{"entries": [...]}</c>). Entries that are malformed or
/// whose file would leave the content root are dropped with a warning when it is read, so
/// nothing later ever sees them; an entry claiming an absurd size makes the whole catalog unreadable.
/// </summary>
public sealed class ContentCatalog
{
    /// <summary>
    /// Compared ordinally, so addresses that differ only in case are different entries.
    /// </summary>
    private readonly Dictionary<string, ContentEntry> byAddress;

    /// <summary>
    /// Copies the sequence into a list. If an address repeats, Find returns the first entry with
    /// it, though Entries keeps them all; Parse removes repeats beforehand.
    /// </summary>
    public ContentCatalog(IEnumerable<ContentEntry> entries)
    {
        Entries = entries.ToList();
        byAddress = new Dictionary<string, ContentEntry>(StringComparer.Ordinal);
        foreach (var e in Entries) byAddress.TryAdd(e.Address, e);
    }

    public IReadOnlyList<ContentEntry> Entries { get; }

    public ContentEntry? Find(string address) => byAddress.GetValueOrDefault(address);

    /// <summary>
    /// The entries matching the keys (a key is a label or an address), in catalog order, each once.
    /// No keys match nothing.
    /// </summary>
    public IReadOnlyList<ContentEntry> Locations(IEnumerable<string> keys, MergeMode mode)
    {
        var list = keys.Where(k => !string.IsNullOrEmpty(k)).Distinct(StringComparer.Ordinal).ToList();
        // Needed because All is true for an empty list: without this return, a call with no usable
        // keys would match the whole catalog in any mode but Union.
        if (list.Count == 0) return [];
        // With the keys "ui" and "popup", an entry that has only "ui" is found by Union but not by
        // the other branch, which wants both.
        return mode == MergeMode.Union
            ? Entries.Where(e => list.Any(e.HasKey)).ToList()
            : Entries.Where(e => list.All(e.HasKey)).ToList();
    }

    /// <summary>Reads a catalog; null (with the reason) when the file itself is unreadable.</summary>
    public static ContentCatalog? Parse(byte[] json, Logger log, out string error)
    {
        error = "";
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("entries", out var array)
                || array.ValueKind != JsonValueKind.Array)
            {
                error = "the catalog has no \"entries\" list";
                return null;
            }
            var entries = new List<ContentEntry>();
            var seen = new HashSet<string>(StringComparer.Ordinal);
            var index = 0;
            foreach (var item in array.EnumerateArray())
            {
                var entry = ReadEntry(item, out var problem);
                if (entry != null && entry.Size > ContentSystem.MAX_FILE_BYTES)
                {
                    // No build makes a file this big: the whole catalog is damaged or hostile, not one entry.
                    error = $"entry {index} ('{entry.Address}') claims {entry.Size} bytes, more than any content file may be ({ContentSystem.MAX_FILE_BYTES})";
                    return null;
                }
                if (entry != null && !seen.Add(entry.Address)) problem = $"address '{entry.Address}' appears twice";
                if (problem != null) log.Warning($"Content catalog entry {index} refused: {problem}.");
                else entries.Add(entry!);
                index++;
            }
            return new ContentCatalog(entries);
        }
        catch (JsonException e)
        {
            error = "the catalog is not valid JSON: " + e.Message;
            return null;
        }
    }

    /// <summary>
    /// Returns null exactly when it sets a problem, which the caller relies on when it adds the
    /// entry. The checks form one chain, so the first failure is the one reported.
    /// </summary>
    private static ContentEntry? ReadEntry(JsonElement item, out string? problem)
    {
        problem = null;
        if (item.ValueKind != JsonValueKind.Object) { problem = "not an object"; return null; }
        var address = Text(item, "address");
        var file = Text(item, "file");
        // Lower-cased before the check, so upper-case digests are accepted too. The cache names
        // files after this value and treats names with upper-case digits as strays.
        var sha = Text(item, "sha256")?.ToLowerInvariant();
        if (string.IsNullOrEmpty(address)) problem = "no address";
        else if (!ContentPath.IsSafe(file)) problem = $"file '{file}' is not a plain name inside the content folder";
        else if (sha == null || sha.Length != 64 || !sha.All(char.IsAsciiHexDigitLower)) problem = "sha256 is not 64 hex digits";
        else if (!item.TryGetProperty("size", out var size) || size.ValueKind != JsonValueKind.Number
            || !size.TryGetInt64(out var bytes) || bytes < 0) problem = "size is not a whole number of bytes";
        else
        {
            // All three lists are read before the problem is looked at; Texts keeps the first one,
            // so bad labels are reported ahead of bad sprites.
            var labels = Texts(item, "labels", ref problem);
            var sprites = Texts(item, "sprites", ref problem);
            var dependencies = Texts(item, "dependencies", ref problem);
            if (problem != null) return null;
            return new ContentEntry(address, labels, file!, bytes, sha) { Sprites = sprites, Dependencies = dependencies };
        }
        return null;
    }

    private static string? Text(JsonElement item, string name) =>
        item.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>
    /// A missing or null property is a valid empty list. One item that is not a string spoils the
    /// whole list, and with it the entry.
    /// </summary>
    private static IReadOnlyList<string> Texts(JsonElement item, string name, ref string? problem)
    {
        if (!item.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return [];
        if (v.ValueKind != JsonValueKind.Array || v.EnumerateArray().Any(x => x.ValueKind != JsonValueKind.String))
        {
            problem ??= $"{name} is not a list of texts";
            return [];
        }
        return v.EnumerateArray().Select(x => x.GetString()!).ToList();
    }
}
