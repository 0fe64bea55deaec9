/*
 * Runs the preloader over real HTTP from a loopback server into a real folder on disk, to show
 * that what one start downloads serves the next. The constructor copies a TestSite into the
 * server, and StartGame builds a new rig over that server and folder, so the disk cache is what
 * links two starts. Dispose shuts the server down and deletes the folder.
 */
using QTB_TK.AssetManagement;
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Services;

namespace Toolkit.Tests.AssetManagement;

public sealed class HttpDownloadTests : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "sugarcrumb-preloader-" + Guid.NewGuid().ToString("N"));
    private readonly LoopbackServer server = new();
    private readonly HttpWeb web = new();

    public HttpDownloadTests()
    {
        var site = TestSite.Standard().AddBlob("Records", 150_000, "Main");
        foreach (var (file, bytes) in site.Files) server.Files[file] = bytes;
    }

    public void Dispose()
    {
        server.Dispose();
        web.Dispose();
        if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, recursive: true);
    }

    /// <summary>
    /// The catalog is left out, so asking for it again on a later start does not count as a
    /// download.
    /// </summary>
    private IReadOnlyList<string> BundleRequests => server.Requests.Where(r => r != ContentSystem.CATALOG_FILE).ToList();

    private DownloaderRig StartGame()
    {
        var rig = new DownloaderRig(location: server.BaseAddress.AbsoluteUri, files: new DataFolderFiles(dataFolder), web: web);
        rig.Runtime.Preferences.SetInt(VariantController.PPKEY_GRAPHIC_QUALITY, 4);
        return rig.Start();
    }

    [Fact]
    public void An_http_download_fills_the_cache_and_a_second_start_uses_it_without_downloading()
    {
        var first = StartGame();
        first.StepUntil(() => first.DownloadButton.ActiveSelf, "the question");
        Assert.Equal(AssetDownloader.TITLE_DOWNLOAD_REQUIRED, first.Title);
        first.DownloadButton.GetComponent<Sugarcrumb.Platform.UI.Button>()!.Press();
        first.StepUntil(() => first.InGame, "the game scene");
        // The server's request list runs on across both starts, so an equal count after the second
        // means that it fetched no bundle.
        var downloaded = BundleRequests.Count;
        Assert.Contains("bundles/Records.bin", BundleRequests);
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(dataFolder, "ContentCache")));

        var second = StartGame();
        second.StepUntil(() => second.InGame, "the game scene on the second start");

        Assert.Equal(downloaded, BundleRequests.Count);
        Assert.DoesNotContain(AssetDownloader.TITLE_DOWNLOAD_REQUIRED, second.Titles);
        Assert.NotNull(AssetManager.GetSprite("UI", "UI_Logo"));
    }
}
