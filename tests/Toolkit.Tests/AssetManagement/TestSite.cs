using System.Collections.Concurrent;
using Sugarcrumb.Platform.Content;

namespace Toolkit.Tests.AssetManagement;

/// <summary>
/// A content site written the way the content builder writes one (catalog, atlas descriptions,
/// page images, plain bundles), served from memory as a remote source or written to a folder.
/// A file can be served corrupted or cut short to play a bad connection.
/// </summary>
public sealed class TestSite : IContentSource
{
    private readonly ContentSite site;

    public TestSite()
    {
        site = new ContentSite(Files);
    }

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
        site.Add(address, file, bytes, labels, sprites, dependencies).Publish();
        return this;
    }

    /// <summary>Makes the catalog claim another size for an entry than its file has.</summary>
    public TestSite Claim(string address, long size)
    {
        site.Claim(address, size).Publish();
        return this;
    }

    /// <summary>A bundle of exactly this many bytes.</summary>
    public TestSite AddBlob(string address, long size, params string[] labels) =>
        Add(address, "bundles/" + address + ".bin", new byte[size], labels);

    /// <summary>An atlas of one 64 x 64 page at a quality, with 16 x 16 sprites; labels get the quality added.</summary>
    public TestSite AddAtlas(string name, string quality, string[] labels, params string[] sprites)
    {
        site.AddAtlas(name + "_" + quality, [.. labels, quality], 64, 64,
            sprites.Select((s, i) => ContentSite.Sprite(s, 16 * (i % 4), 16 * (i / 4 % 4), 16, 16)).ToArray()).Publish();
        return this;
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

    public void WriteTo(string folder) => site.WriteTo(folder);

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
}
