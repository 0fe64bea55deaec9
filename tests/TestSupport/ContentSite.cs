using System.Security.Cryptography;
using System.Text.Json;
using Sugarcrumb.Platform.Content;

namespace Sugarcrumb.TestSupport;

/// <summary>
/// A small content site as the content builder writes one: each file, its catalog entry (with the
/// size and hash of its bytes), atlases of one page whose image is a <see cref="TestPng"/>, and the
/// catalog itself once published. It writes into a dictionary of files (a source in memory) or
/// onto a folder.
/// </summary>
public sealed class ContentSite
{
    private readonly List<Dictionary<string, object>> entries = new();

    /// <param name="files">Where the site's files go, by path; a new dictionary when null.</param>
    public ContentSite(IDictionary<string, byte[]>? files = null)
    {
        Files = files ?? new Dictionary<string, byte[]>(StringComparer.Ordinal);
    }

    public IDictionary<string, byte[]> Files { get; }

    /// <summary>The catalog of every entry added so far.</summary>
    public byte[] CatalogJson => JsonSerializer.SerializeToUtf8Bytes(new { entries });

    /// <summary>Adds a file and its entry; the entry's size and hash are the bytes'.</summary>
    public ContentSite Add(string address, string file, byte[] bytes, string[] labels, string[]? sprites = null, string[]? dependencies = null)
    {
        Files[file] = bytes;
        var entry = new Dictionary<string, object>
        {
            ["address"] = address,
            ["labels"] = labels,
            ["file"] = file,
            ["size"] = bytes.Length,
            ["sha256"] = Convert.ToHexStringLower(SHA256.HashData(bytes)),
        };
        if (sprites != null) entry["sprites"] = sprites;
        if (dependencies != null) entry["dependencies"] = dependencies;
        entries.Add(entry);
        return this;
    }

    /// <summary>Makes the catalog claim another size for an entry than its file has.</summary>
    public ContentSite Claim(string address, long size)
    {
        entries.Single(e => (string)e["address"] == address)["size"] = size;
        return this;
    }

    /// <summary>An atlas "{name}_{quality}" of one page: "atlases/{address}.json" and its page "atlases/{address}.0.png".</summary>
    /// <param name="sprites">Sprite records, as <see cref="Sprite"/> makes them.</param>
    public ContentSite AddAtlas(string address, string[] labels, int pageWidth, int pageHeight, params object[] sprites)
    {
        var page = address + ".0";
        var json = JsonSerializer.SerializeToUtf8Bytes(new
        {
            name = address[..address.LastIndexOf('_')],
            quality = address[(address.LastIndexOf('_') + 1)..],
            pixelsPerUnit = 0.5f,
            pages = new[] { new { file = "atlases/" + page + ".png", address = page, width = pageWidth, height = pageHeight } },
            sprites,
        });
        Add(page, "atlases/" + page + ".png", TestPng.OfSize(pageWidth, pageHeight), labels);
        return Add(address, "atlases/" + address + ".json", json, labels,
            sprites.Select(s => (string)s.GetType().GetProperty("name")!.GetValue(s)!).ToArray(), [page]);
    }

    /// <summary>A sprite record as the builder writes it (border left, bottom, right, top).</summary>
    public static object Sprite(string name, int x, int y, int w, int h, int[]? border = null, int page = 0) =>
        new { name, page, x, y, width = w, height = h, pivotX = 0.5f, pivotY = 0.5f, pixelsPerUnit = 0.5f, border = border ?? [0, 0, 0, 0] };

    /// <summary>Puts the catalog of every entry so far among the files.</summary>
    public ContentSite Publish()
    {
        Files[ContentSystem.CATALOG_FILE] = CatalogJson;
        return this;
    }

    /// <summary>Publishes the catalog and writes every file under <paramref name="folder"/>.</summary>
    public void WriteTo(string folder)
    {
        Publish();
        foreach (var (file, bytes) in Files)
        {
            var path = Path.Combine(folder, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
    }
}
