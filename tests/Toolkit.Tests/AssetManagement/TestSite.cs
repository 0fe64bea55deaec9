using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text.Json;
using Sugarcrumb.Platform.Content;

namespace Toolkit.Tests.AssetManagement;

/// <summary>
/// A content site written the way the content builder writes one (catalog, atlas descriptions,
/// page images, plain bundles), served from memory as a remote source or written to a folder.
/// A file can be served corrupted or cut short to play a bad connection.
/// </summary>
public sealed class TestSite : IContentSource
{
    private readonly List<Dictionary<string, object>> entries = new();

    public ConcurrentDictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Files served with their bytes flipped, or with only half of them.</summary>
    public ConcurrentDictionary<string, string> Damage { get; } = new(StringComparer.Ordinal);

    public bool Online { get; set; } = true;

    public string Location => "memory://content/";
    public bool IsRemote => true;

    public IReadOnlyList<string> BundleRequests => Requests.Where(r => r != ContentSystem.CATALOG_FILE).ToList();

    public TestSite Add(string address, string file, byte[] bytes, string[] labels, string[]? sprites = null, string[]? dependencies = null)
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
        Publish();
        return this;
    }

    /// <summary>Makes the catalog claim another size for an entry than its file has.</summary>
    public TestSite Claim(string address, long size)
    {
        entries.Single(e => (string)e["address"] == address)["size"] = size;
        Publish();
        return this;
    }

    /// <summary>A bundle of exactly this many bytes.</summary>
    public TestSite AddBlob(string address, long size, params string[] labels) =>
        Add(address, "bundles/" + address + ".bin", new byte[size], labels);

    /// <summary>An atlas of one 64 x 64 page at a quality, with 16 x 16 sprites; labels get the quality added.</summary>
    public TestSite AddAtlas(string name, string quality, string[] labels, params string[] sprites)
    {
        var address = name + "_" + quality;
        var page = address + ".0";
        var json = JsonSerializer.SerializeToUtf8Bytes(new
        {
            name,
            quality,
            pixelsPerUnit = 0.5f,
            pages = new[] { new { file = "atlases/" + page + ".png", address = page, width = 64, height = 64 } },
            sprites = sprites.Select((s, i) => new
            {
                name = s, page = 0, x = 16 * (i % 4), y = 16 * (i / 4 % 4), width = 16, height = 16,
                pivotX = 0.5f, pivotY = 0.5f, pixelsPerUnit = 0.5f, border = new[] { 0, 0, 0, 0 },
            }).ToArray(),
        });
        string[] withQuality = [.. labels, quality];
        Add(page, "atlases/" + page + ".png", TestPng.OfSize(64, 64), withQuality);
        return Add(address, "atlases/" + address + ".json", json, withQuality, sprites, [page]);
    }

    /// <summary>The usual site: a preloaded "UI" atlas and a "Themes" atlas in every quality.</summary>
    public static TestSite Standard()
    {
        var site = new TestSite();
        foreach (var q in new[] { "1x", "2x", "4x" })
        {
            site.AddAtlas("UI", q, ["Main", "Preload"], "UI_Logo", "UI_Bar_Back");
            site.AddAtlas("Themes", q, ["Main"], "Wall_Cream", "Door_Mint");
        }
        return site;
    }

    public void WriteTo(string folder)
    {
        foreach (var (file, bytes) in Files)
        {
            var path = Path.Combine(folder, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
    }

    public async Task<byte[]> ReadAsync(string file, long expectedSize, Action<long>? received, CancellationToken cancel)
    {
        Requests.Enqueue(file);
        await Task.Yield();
        if (!Online) throw new ContentException("connection refused");
        if (!Files.TryGetValue(file, out var bytes)) throw new ContentException($"{file} not found");
        bytes = Damage.TryGetValue(file, out var how)
            ? how == "cut" ? bytes[..(bytes.Length / 2)] : bytes.Select(b => (byte)(b ^ 0x5A)).ToArray()
            : (byte[])bytes.Clone();
        received?.Invoke(bytes.Length);
        return bytes;
    }

    public async Task CopyToAsync(string file, long maxBytes, Stream target, Action<long>? received, CancellationToken cancel)
    {
        var bytes = await ReadAsync(file, maxBytes, null, cancel);
        if (bytes.Length > maxBytes) throw new ContentException($"{file} is longer than {maxBytes} bytes");
        await target.WriteAsync(bytes, cancel);
        received?.Invoke(bytes.Length);
    }

    private void Publish() => Files[ContentSystem.CATALOG_FILE] = JsonSerializer.SerializeToUtf8Bytes(new { entries });
}
