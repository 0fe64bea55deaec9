using System.Text.Json.Serialization.Metadata;
using QTB_TK.Data.Catalog;
using Sugarcrumb.Platform.Content;

/// <summary>
/// The game's authored records: the record types a catalog category may hold, read from the
/// runtime's records to fill the catalog.
/// </summary>
public static class CatalogContent
{
    public static IReadOnlyList<JsonTypeInfo> RecordTypes { get; } = new JsonTypeInfo[]
    {
        CatalogRecordsJson.Default.BakedItem,
        CatalogRecordsJson.Default.BakedItem_Halloween,
        CatalogRecordsJson.Default.BakedItem_Christmas,
        CatalogRecordsJson.Default.BakedItem_Spring,
        CatalogRecordsJson.Default.IngredientItem,
        CatalogRecordsJson.Default.SnackItem,
        CatalogRecordsJson.Default.Upgrade,
        CatalogRecordsJson.Default.ThemeData,
    };

    /// <summary>Fills <paramref name="catalog"/> from <paramref name="records"/>; returns the number of assets added.</summary>
    public static int Fill(Catalog catalog, IRecordSource records) =>
        new CatalogRecordLoader(RecordTypes, records.Read).Fill(catalog);
}
