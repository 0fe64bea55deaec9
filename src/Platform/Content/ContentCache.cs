using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Platform.Content;

/// <summary>
/// Downloaded bundles in the data folder. A cached file is named after its SHA-256 and a
/// known extension, never after the entry's path, so no catalog entry chooses where we write.
/// Downloads are streamed into a part file and take their name only after they were verified.
/// </summary>
internal sealed class ContentCache
{
    public const string FOLDER = "ContentCache";
    public const string CATALOG_NAME = FOLDER + "/catalog.json";

    private static readonly string[] Extensions = [".png", ".json", ".wav", ".ttf", ".otf", ".txt"];

    private readonly IFiles files;

    public ContentCache(IFiles files)
    {
        this.files = files;
    }

    /// <summary>The cache name of an entry; its SHA-256 was checked to be 64 hex digits when the catalog was read.</summary>
    public static string NameOf(ContentEntry entry) => FOLDER + "/" + entry.Sha256 + ExtensionOf(entry.File);

    public static string ExtensionOf(string file)
    {
        var dot = file.LastIndexOf('.');
        var slash = file.LastIndexOf('/');
        if (dot <= slash) return ".bin";
        var ext = file[dot..].ToLowerInvariant();
        return Extensions.Contains(ext) ? ext : ".bin";
    }

    public bool Has(ContentEntry entry) => files.Exists(NameOf(entry));

    public byte[] Read(ContentEntry entry) => files.ReadAllBytes(NameOf(entry));

    /// <summary>
    /// A file to stream a download into, under a name of its own (two fetches of one entry never
    /// share one) that <see cref="RemoveStrays"/> takes for a leftover.
    /// </summary>
    public (string name, Stream stream) OpenPart(ContentEntry entry)
    {
        var name = NameOf(entry) + ".part-" + Guid.NewGuid().ToString("N");
        return (name, files.OpenWrite(name));
    }

    /// <summary>A verified part takes the entry's name, replacing whatever had it, in one rename.</summary>
    public void Commit(string part, ContentEntry entry) => files.Move(part, NameOf(entry), overwrite: true);

    public void DeletePart(string part) => files.Delete(part);

    public void Delete(ContentEntry entry) => files.Delete(NameOf(entry));

    public bool HasCatalog => files.Exists(CATALOG_NAME);

    public byte[] ReadCatalog() => files.ReadAllBytes(CATALOG_NAME);

    public void WriteCatalog(byte[] bytes) => files.WriteAllBytes(CATALOG_NAME, bytes);

    /// <summary>Removes what an interrupted write or an older build left behind: anything not named as we name files.</summary>
    public void RemoveStrays()
    {
        foreach (var name in files.List(FOLDER))
            if (!IsOurName(name)) files.Delete(FOLDER + "/" + name);
    }

    public void Clear()
    {
        foreach (var name in files.List(FOLDER))
            files.Delete(FOLDER + "/" + name);
    }

    private static bool IsOurName(string name)
    {
        if (name == "catalog.json") return true;
        var dot = name.IndexOf('.');
        if (dot != 64 || !Extensions.Append(".bin").Contains(name[dot..])) return false;
        foreach (var c in name.AsSpan(0, 64))
            if (!char.IsAsciiHexDigitLower(c)) return false;
        return true;
    }
}
