using QTB_TK.Data.Catalog;
using CatalogComponent = QTB_TK.Data.Catalog.Catalog;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Game.Tests.Catalog;

/// <summary>A runtime with a catalog in its scene, filled from the game's records or from given files.</summary>
internal sealed class CatalogWorld
{
    public readonly Runtime Runtime;
    public readonly CatalogComponent Catalog;
    public readonly MemoryLog Log = new();
    public readonly int Added;

    /// <param name="files">Records files by name; null for the game's own records.</param>
    public CatalogWorld(IReadOnlyDictionary<string, string>? files = null, IRandom? random = null)
    {
        Runtime = new Runtime(new RuntimeServices
        {
            Random = random ?? new SeededRandom(7),
            Records = files == null ? RecordFolder.Shipped : new MemoryRecords(files),
        });
        Runtime.Log.AddSink(Log);
        Catalog = Runtime.ActiveScene.Create("Catalog").AddComponent<CatalogComponent>();
        Added = CatalogContent.Fill(Catalog, Runtime.Content.Records);
    }

    /// <summary>A catalog of one category per (type tag, file), with the files' texts.</summary>
    public static CatalogWorld Of(params (string typeTag, string file, string json)[] categories) => new(TestRecords.Files(categories));
}
