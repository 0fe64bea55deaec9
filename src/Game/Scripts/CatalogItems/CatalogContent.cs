using System.Text.Json.Serialization.Metadata;
using QTB_TK.Data.Catalog;

/// <summary>
/// The game's authored records: the record types a catalog category may hold, and the records
/// folder ("content/records", copied next to the game) that the catalog is filled from.
/// </summary>
public static class CatalogContent
{
    public static readonly string RecordsFolder = Path.Combine(AppContext.BaseDirectory, "content", "records");

    public static IReadOnlyList<JsonTypeInfo> RecordTypes { get; } = new JsonTypeInfo[]
    {
        CatalogRecordsJson.Default.BakedItem,
        CatalogRecordsJson.Default.BakedItem_Halloween,
        CatalogRecordsJson.Default.BakedItem_Christmas,
        CatalogRecordsJson.Default.BakedItem_Spring,
        CatalogRecordsJson.Default.IngredientItem,
        CatalogRecordsJson.Default.SnackItem,
        CatalogRecordsJson.Default.Upgrade,
    };

    /// <summary>Fills <paramref name="catalog"/> from the records folder; returns the number of assets added.</summary>
    public static int Fill(Catalog catalog) => Fill(catalog, RecordsFolder);

    /// <summary>Fills <paramref name="catalog"/> from the records in <paramref name="folder"/>.</summary>
    public static int Fill(Catalog catalog, string folder) =>
        new CatalogRecordLoader(RecordTypes, name => ReadFile(folder, name)).Fill(catalog);

    private static string? ReadFile(string folder, string name)
    {
        // Only plain names of files inside the folder.
        if (name != Path.GetFileName(name)) return null;
        var path = Path.Combine(folder, name);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
