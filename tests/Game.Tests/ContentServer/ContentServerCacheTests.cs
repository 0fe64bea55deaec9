using System.Diagnostics;
using Microsoft.AspNetCore.Builder;
using Server;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Game.Tests.ContentServer;

/// <summary>
/// The game's content system against the real reference server: a first start downloads the
/// content into the cache in the data folder, and a later start with the server gone still
/// finds its catalog and loads its atlas and record from that cache.
/// </summary>
public sealed class ContentServerCacheTests : IDisposable
{
    /// <summary>
    /// Bounds each wait on its own (server start, server stop, each Await), not the test as a
    /// whole.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);
    private const string RECORD_TEXT = """{"products":["cake_chocolate"]}""";

    /// <summary>
    /// The GUID keeps concurrent runs out of each other's folders. Nothing is created here, which
    /// is why Dispose checks that each folder exists before deleting it.
    /// </summary>
    private readonly string site = Path.Combine(Path.GetTempPath(), "sugarcrumb-content-site-" + Guid.NewGuid().ToString("N"));
    private readonly string serverData = Path.Combine(Path.GetTempPath(), "sugarcrumb-content-server-" + Guid.NewGuid().ToString("N"));
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "sugarcrumb-content-data-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        foreach (var folder in new[] { site, serverData, dataFolder })
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>The interface atlas at 2x (one page) and a record, laid out as the content builder does; gives each entry's address and bytes.</summary>
    private Dictionary<string, byte[]> WriteSite()
    {
        string[] sprites = ["UI_Popup", "UI_Button_Positive"];
        var content = new ContentSite()
            .AddAtlas("UI_2x", ["Main", "Preload", "UI", "2x"], 256, 256, sprites.Select((s, i) => ContentSite.Sprite(s, 0, 80 * i, 160, 68, [8, 8, 8, 8])).ToArray())
            .Add("Records/products.json", "records/products.json", System.Text.Encoding.UTF8.GetBytes(RECORD_TEXT), ["Main", "Records"]);
        // Each entry's bytes by its address.
        var written = new Dictionary<string, byte[]>(StringComparer.Ordinal)
        {
            ["UI_2x.0"] = content.Files["atlases/UI_2x.0.png"],
            ["UI_2x"] = content.Files["atlases/UI_2x.json"],
            ["Records/products.json"] = content.Files["records/products.json"],
        };
        content.WriteTo(site);
        return written;
    }

    private (Runtime rt, MemoryLog log) NewRuntime()
    {
        var rt = new Runtime(new RuntimeServices { Files = new DataFolderFiles(dataFolder), Web = new HttpWeb() });
        var log = new MemoryLog();
        rt.Log.AddSink(log);
        return (rt, log);
    }

    /// <summary>Steps the runtime until the operation is done, for at most <see cref="Limit"/> of real time.</summary>
    private static void Await(Runtime rt, ContentOperation operation, string what)
    {
        // Game time moves 0.02 seconds a step, but the limit is measured in real time because the
        // network runs on the real clock. The short sleep gives that work time to progress between
        // steps.
        var clock = Stopwatch.StartNew();
        while (!operation.IsDone && clock.Elapsed < Limit)
        {
            rt.Step(0.02f);
            Thread.Sleep(5);
        }
        // Being done does not mean having succeeded, so a timeout and a failed operation are
        // reported separately.
        Assert.True(operation.IsDone, "Timed out waiting for " + what);
        Assert.True(operation.Status == ContentStatus.Succeeded, what + " failed: " + operation.Error);
    }

    // The cache's folder in the data folder; each file in it is named by its SHA-256.
    private string CacheFolder => Path.Combine(dataFolder, "ContentCache");

    private byte[] Cached(ContentEntry entry)
    {
        // The extension is left open. Exactly one match is required, so a missing file and a
        // duplicate both fail.
        var matches = Directory.GetFiles(CacheFolder, entry.Sha256 + ".*");
        Assert.True(matches.Length == 1, $"The cache should hold '{entry.Address}' once, holds it {matches.Length} times.");
        return File.ReadAllBytes(matches[0]);
    }

    [Fact]
    public async Task Content_downloaded_from_the_server_is_cached_and_still_loads_once_the_server_is_gone()
    {
        var written = WriteSite();
        var app = GameServer.Build(new ServerOptions { Urls = "http://127.0.0.1:0", ContentDirectory = site, DataDirectory = serverData }, TextWriter.Null);
        var stopped = false;
        try
        {
            using (var timeout = new CancellationTokenSource(Limit)) await app.StartAsync(timeout.Token);
            var serverUrl = app.Urls.Single();

            var (first, firstLog) = NewRuntime();
            var content = first.Content;
            Await(first, content.Initialize(ContentSystem.SourceFor(serverUrl, first.Web)), "the catalog from the server");
            Assert.True(content.Source!.IsRemote);
            var main = content.Locations(["Main"]);
            Assert.Equal(written.Keys.Order(), main.Select(e => e.Address).Order());
            Assert.Equal(written.Values.Sum(b => (long)b.Length), content.GetDownloadSize(main));

            var download = content.DownloadDependencies(main);
            Assert.Equal(written.Values.Sum(b => (long)b.Length), download.TotalBytes);
            Await(first, download, "the download");

            // The cache in the data folder holds the catalog and every file, byte for byte.
            Assert.Equal(File.ReadAllBytes(Path.Combine(site, ContentSystem.CATALOG_FILE)), File.ReadAllBytes(Path.Combine(CacheFolder, ContentSystem.CATALOG_FILE)));
            foreach (var entry in main) Assert.Equal(written[entry.Address], Cached(entry));
            Assert.Equal(0, content.GetDownloadSize(main));

            var atlas = content.LoadAtlas("UI_2x");
            Await(first, atlas, "the atlas");
            Assert.NotNull(atlas.Result!.GetSprite("UI_Popup"));
            Assert.Empty(firstLog.Errors);
            atlas.Release();

            using (var timeout = new CancellationTokenSource(Limit)) await app.StopAsync(timeout.Token);
            stopped = true;

            // A later start on the same data folder, with nobody answering at the address.
            var (second, secondLog) = NewRuntime();
            var offline = second.Content;
            Await(second, offline.Initialize(ContentSystem.SourceFor(serverUrl, second.Web)), "the cached catalog");
            Assert.Contains(secondLog.Warnings, w => w.Contains("using the cached one", StringComparison.Ordinal));
            var again = offline.Locations(["Main"]);
            Assert.Equal(main.Select(e => e.Address).Order(), again.Select(e => e.Address).Order());
            Assert.Equal(0, offline.GetDownloadSize(again));
            var nothing = offline.DownloadDependencies(again);
            Assert.Equal(0, nothing.TotalBytes);
            Await(second, nothing, "the empty download");

            var cachedAtlas = offline.LoadAtlas("UI_2x");
            Await(second, cachedAtlas, "the atlas from the cache");
            Assert.NotNull(cachedAtlas.Result!.GetSprite("UI_Button_Positive"));
            Assert.Equal(256, cachedAtlas.Result.Pages.Single().Width);
            var record = offline.LoadRecord("Records/products.json");
            Await(second, record, "the record from the cache");
            Assert.Equal(RECORD_TEXT, record.Result);
            Assert.Empty(secondLog.Errors);
            cachedAtlas.Release();
            record.Release();
        }
        finally
        {
            if (!stopped)
            {
                using var timeout = new CancellationTokenSource(Limit);
                await app.StopAsync(timeout.Token);
            }
            await app.DisposeAsync();
        }
    }
}
