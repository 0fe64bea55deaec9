using QTB_TK.Data.Catalog;
using Sugarcrumb.Platform.Content;

namespace Sugarcrumb.TestSupport;

/// <summary>A test's own authored records: one category per (type tag, file, records JSON), with the catalog file that lists them.</summary>
public static class TestRecords
{
    public static Dictionary<string, string> Files(params (string typeTag, string file, string json)[] categories)
    {
        var files = new Dictionary<string, string>
        {
            [CatalogRecordLoader.CATALOG_FILE] = "{\"categories\":[" + string.Join(",",
                categories.Select(c => "{\"typeTag\":\"" + c.typeTag + "\",\"file\":\"" + c.file + "\"}")) + "]}",
        };
        foreach (var c in categories) files[c.file] = c.json;
        return files;
    }

    /// <summary>The records as a source a runtime (or a game test host) is made with.</summary>
    public static MemoryRecords Of(params (string typeTag, string file, string json)[] categories) => new(Files(categories));

    /// <summary>Fills a catalog with the records; returns the number of assets added.</summary>
    public static int Fill(Catalog catalog, params (string typeTag, string file, string json)[] categories) =>
        CatalogContent.Fill(catalog, Of(categories));
}
