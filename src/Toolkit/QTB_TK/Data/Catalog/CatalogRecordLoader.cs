using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using QTB_TK.DebugUtility;

namespace QTB_TK.Data.Catalog;

/// <summary>
/// Fills a catalog from authored records. "catalog.json" lists the categories in order, each with
/// its type tag and the records file that holds its records (a JSON array of objects). A record's
/// asset is its "hashName"; the record itself is read into its type only when first requested.
/// Anything malformed is logged and skipped: a bad list entry, file or record never stops the rest.
/// A category may name a "scopeField": its records' hash names need only be unique among the
/// records with the same value of that field (the themes of one bakery part), and the value
/// becomes the asset's scope.
/// </summary>
public sealed class CatalogRecordLoader
{
    public const string CATALOG_FILE = "catalog.json";

    private readonly Dictionary<string, JsonTypeInfo> recordTypes = new(StringComparer.Ordinal);
    private readonly Func<string, string?> readFile;

    /// <param name="recordTypes">The record types a category may hold, found by their full type name.</param>
    /// <param name="readFile">Reads a file of the records folder by name; null when it does not exist.</param>
    public CatalogRecordLoader(IEnumerable<JsonTypeInfo> recordTypes, Func<string, string?> readFile)
    {
        foreach (var info in recordTypes)
            if (info.Type.FullName is { } name) this.recordTypes[name] = info;
        this.readFile = readFile;
    }

    /// <summary>Appends the listed categories to <paramref name="catalog"/>; returns the number of assets added.</summary>
    public int Fill(Catalog catalog)
    {
        using var list = Parse(CATALOG_FILE);
        if (list == null) return 0;
        if (!list.RootElement.TryGetProperty("categories", out var entries) || entries.ValueKind != JsonValueKind.Array)
        {
            Print.Error("Catalog: '" + CATALOG_FILE + "' has no list of categories.");
            return 0;
        }
        var known = new HashSet<string>(StringComparer.Ordinal);
        foreach (var category in catalog.categories)
            foreach (var asset in category.items)
                if (asset.scope == null) known.Add(asset.hash);
        var added = 0;
        foreach (var entry in entries.EnumerateArray())
        {
            var typeTag = Text(entry, "typeTag");
            var file = Text(entry, "file");
            if (typeTag == null || file == null)
            {
                Print.Error("Catalog: a category in '" + CATALOG_FILE + "' needs a \"typeTag\" and a \"file\".");
                continue;
            }
            if (!recordTypes.TryGetValue(typeTag, out var typeInfo))
            {
                Print.Error("Catalog: no record type is named '" + typeTag + "'; the category of '" + file + "' was skipped.");
                continue;
            }
            var category = new Catalog.Category(typeTag);
            var scopeField = Text(entry, "scopeField");
            // Scoped hash names live apart from the catalog-wide ones, so "mint" may be both an ingredient and a theme.
            ReadRecords(file, typeInfo, category, scopeField == null ? known : new HashSet<string>(StringComparer.Ordinal), scopeField);
            catalog.categories.Add(category);
            added += category.items.Count;
        }
        return added;
    }

    private void ReadRecords(string file, JsonTypeInfo typeInfo, Catalog.Category category, HashSet<string> known, string? scopeField)
    {
        using var records = Parse(file);
        if (records == null) return;
        if (records.RootElement.ValueKind != JsonValueKind.Array)
        {
            Print.Error("Catalog: '" + file + "' is not a list of records.");
            return;
        }
        var index = 0;
        foreach (var record in records.RootElement.EnumerateArray())
        {
            index++;
            var hash = record.ValueKind == JsonValueKind.Object ? Text(record, "hashName") : null;
            if (hash == null)
            {
                Print.Error("Catalog: record " + index + " of '" + file + "' has no \"hashName\" and was skipped.");
                continue;
            }
            string? scope = null;
            if (scopeField != null)
            {
                scope = Text(record, scopeField);
                if (scope == null)
                {
                    Print.Error("Catalog: '" + hash + "' in '" + file + "' has no \"" + scopeField + "\" and was skipped.");
                    continue;
                }
            }
            if (!known.Add(scope == null ? hash : scope + "/" + hash))
            {
                Print.Error("Catalog: '" + (scope == null ? hash : scope + "/" + hash) + "' in '" + file + "' is already in the catalog and was skipped.");
                continue;
            }
            category.items.Add(new Catalog.CatalogAsset(hash, new JsonRecordReference(record.Clone(), typeInfo, file), scope));
        }
    }

    private JsonDocument? Parse(string file)
    {
        var text = readFile(file);
        if (text == null)
        {
            Print.Error("Catalog: the records file '" + file + "' was not found.");
            return null;
        }
        try
        {
            return JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            Print.Error("Catalog: '" + file + "' is not valid JSON: " + e.Message);
            return null;
        }
    }

    private static string? Text(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text
            ? text
            : null;
}
