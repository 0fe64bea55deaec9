using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using QTB_TK.DebugUtility;

namespace QTB_TK.Data.Catalog;

/// <summary>
/// A record kept as JSON inside a records file and read into its type on first load. A record
/// that cannot be read is logged once and stays null.
/// </summary>
public sealed class JsonRecordReference : CatalogObjectReference
{
    private readonly JsonElement record;
    private readonly JsonTypeInfo typeInfo;
    private readonly string fileName;
    private bool failed;

    public JsonRecordReference(JsonElement record, JsonTypeInfo typeInfo, string fileName)
    {
        this.record = record;
        this.typeInfo = typeInfo;
        this.fileName = fileName;
    }

    public override CatalogObject? Load()
    {
        if (failed) return null;
        try
        {
            if (JsonSerializer.Deserialize(record, typeInfo) is CatalogObject loaded) return loaded;
            Print.Error("Catalog: a record in '" + fileName + "' is empty.");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
        {
            Print.Error("Catalog: a record in '" + fileName + "' could not be read: " + e.Message);
        }
        failed = true;
        return null;
    }
}
