using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Platform.Tests.Content;

/// <summary>
/// A content site in memory (its files and catalog written the way the content builder writes
/// them) and a content system over it, with the data folder, graphics and log a test reads.
/// </summary>
public sealed class ContentRig
{
    private readonly ContentSite site;

    public ContentRig(bool remote = true)
    {
        Source = new MemorySource(remote);
        site = new ContentSite(Source.Files);
        Log.AddSink(Memory);
    }

    public MemorySource Source { get; }
    public MemoryFiles Files { get; } = new();
    public HeadlessGraphics Graphics { get; } = new();
    public SilentAudio Audio { get; } = new();
    public Logger Log { get; } = new();
    public MemoryLog Memory { get; } = new();

    /// <summary>Adds a file to the site and its entry to the catalog; the entry's size and hash are the bytes'.</summary>
    public ContentRig Add(string address, string file, byte[] bytes, string[]? labels = null, string[]? sprites = null, string[]? dependencies = null)
    {
        site.Add(address, file, bytes, labels ?? ["Main"], sprites, dependencies);
        return this;
    }

    /// <summary>An atlas of one page as the content builder writes it: "atlases/{address}.json" and ".0.png".</summary>
    public ContentRig AddAtlas(string address, string[] labels, int pageWidth, int pageHeight, params object[] sprites)
    {
        site.AddAtlas(address, labels, pageWidth, pageHeight, sprites);
        return this;
    }

    /// <summary>A sprite record as the builder writes it (border left, bottom, right, top).</summary>
    public static object Sprite(string name, int x, int y, int w, int h, int[]? border = null, int page = 0) => ContentSite.Sprite(name, x, y, w, h, border, page);

    public byte[] CatalogJson => site.CatalogJson;

    /// <summary>Publishes the catalog and starts a content system on it (a fresh start of the game).</summary>
    public ContentSystem Start(IContentSource? source = null)
    {
        site.Publish();
        var content = new ContentSystem(Files, Graphics, Audio, Log);
        var init = content.Initialize(source ?? Source);
        Pump(init);
        Assert.Equal(ContentStatus.Succeeded, init.Status);
        return content;
    }

    public IReadOnlyList<string> CacheFiles => Files.Names.Where(n => n.StartsWith("ContentCache/", StringComparison.Ordinal)).ToList();

    /// <summary>Polls from "the frame loop" until the operation is done; never longer than ten seconds.</summary>
    public static void Pump(ContentOperation op)
    {
        var clock = Stopwatch.StartNew();
        while (!op.IsDone)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "content operation did not finish");
            Thread.Sleep(1);
        }
    }

    public static string Sha(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>The first bytes of a TrueType file.</summary>
    public static byte[] Font() => [0, 1, 0, 0, 0, 10, 0, 128, 0, 3, 0, 32, 1, 2, 3, 4];

    public static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);
}
