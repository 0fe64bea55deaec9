/*
 * Runs the content system over real HTTP against a loopback server, with the cache in a temporary
 * folder or in memory. The rig only builds the site here: the constructor copies its files and
 * catalog to the server, and the local Start connects through HttpContentSource. Each Start makes
 * a new content system, so only the files passed to it carry over from one to the next.
 */
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Platform.Tests.Content;

public sealed class HttpContentTests : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "sugarcrumb-data-" + Guid.NewGuid().ToString("N"));
    private readonly LoopbackServer server = new();
    private readonly HttpWeb web = new();
    private readonly ContentRig site = new ContentRig()
        .AddAtlas("UI_2x", ["Main", "2x"], 64, 64, ContentRig.Sprite("UI_Money", 0, 0, 32, 32))
        .Add("Sound_Click", "sounds/click.wav", TestWav.Silence(0.05f), ["Main", "Sounds"]);

    public HttpContentTests()
    {
        foreach (var (file, bytes) in site.Source.Files) server.Files[file] = bytes;
        // ContentRig.Start, which publishes the catalog, is not used here, so the catalog is put
        // on the server by hand.
        server.Files[ContentSystem.CATALOG_FILE] = site.CatalogJson;
    }

    /// <summary>
    /// The first test has already disposed the server by then, so a second Dispose must be
    /// harmless. The folder exists only if a test wrote to it.
    /// </summary>
    public void Dispose()
    {
        server.Dispose();
        web.Dispose();
        if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, recursive: true);
    }

    private ContentSystem Start(IFiles files)
    {
        var content = new ContentSystem(files, site.Graphics, site.Audio, site.Log);
        var init = content.Initialize(new HttpContentSource(server.BaseAddress, web, TimeSpan.FromSeconds(5)));
        ContentRig.Pump(init);
        Assert.Equal(ContentStatus.Succeeded, init.Status);
        return content;
    }

    private IReadOnlyList<string> BundleRequests => server.Requests.Where(r => r != ContentSystem.CATALOG_FILE).ToList();

    [Fact]
    public void A_download_fills_the_cache_and_a_second_start_uses_it_without_downloading()
    {
        var files = new DataFolderFiles(dataFolder);
        var first = Start(files);
        var main = first.Locations(["Main"]);
        Assert.Equal(main.Sum(e => e.Size), first.GetDownloadSize(main));
        var download = first.DownloadDependencies(main);
        ContentRig.Pump(download);
        Assert.Equal(ContentStatus.Succeeded, download.Status);
        Assert.Equal(3, BundleRequests.Count);
        // The three content files plus the cached catalog.
        Assert.Equal(4, Directory.GetFiles(Path.Combine(dataFolder, "ContentCache")).Length);

        var second = Start(new DataFolderFiles(dataFolder));
        Assert.Equal(0, second.GetDownloadSize(second.Locations(["Main"])));
        var sprite = second.LoadSprite("UI_2x", "UI_Money");
        ContentRig.Pump(sprite);
        Assert.Equal(ContentStatus.Succeeded, sprite.Status);
        Assert.Equal(3, BundleRequests.Count);

        // From here on the catalog must come from the cache as well, because nothing answers any
        // more.
        server.Dispose();
        var offline = Start(new DataFolderFiles(dataFolder));
        var sound = offline.LoadSound("Sound_Click");
        ContentRig.Pump(sound);
        Assert.Equal(ContentStatus.Succeeded, sound.Status);
    }

    [Theory]
    [InlineData("cut", "cut off after")]
    [InlineData("missing", "HTTP 404")]
    [InlineData("corrupt", "corrupted")]
    [InlineData("longer", "expected at most")]
    public void A_bad_answer_from_the_server_is_a_clear_failure_and_nothing_is_cached(string answer, string reason)
    {
        const string file = "sounds/click.wav";
        var good = server.Files[file];
        switch (answer)
        {
            case "cut": server.CutShort[file] = true; break;
            case "missing": server.Files.TryRemove(file, out _); break;
            // XOR with a non-zero value changes each byte but keeps the length, so the size check
            // passes and only the hash fails.
            case "corrupt": server.Files[file] = good.Select(b => (byte)(b ^ 0x5A)).ToArray(); break;
            default: server.Files[file] = [.. good, 1, 2, 3]; break;
        }
        var files = new MemoryFiles();
        // The catalog was copied to the server before the answer was spoiled, so this start
        // succeeds and still expects the good size and hash.
        var content = Start(files);

        var sound = content.LoadSound("Sound_Click");
        ContentRig.Pump(sound);

        Assert.Equal(ContentStatus.Failed, sound.Status);
        Assert.Contains("Sound_Click", sound.Error);
        Assert.Contains(reason, sound.Error);
        // Lists all names and not just finished .wav files, so a partial file left by the failed
        // download would fail the test too.
        Assert.Equal(["ContentCache/catalog.json"], files.Names);
    }
}
