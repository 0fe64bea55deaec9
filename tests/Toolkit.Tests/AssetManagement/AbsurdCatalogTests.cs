/*
 * Starts the downloader on catalogs that claim far more bytes than their blobs hold. Each test
 * overstates sizes with Claim, then steps a rig until the error panel or the game scene appears.
 * On empty files the start must end in an error with no bundle requested. With an earlier start's
 * files it must fall back to the cached catalog.
 */
using QTB_TK.AssetManagement;
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Services;

namespace Toolkit.Tests.AssetManagement;

/// <summary>Sizes no build makes: the player sees the download error and keeps what was there, never a frozen bar.</summary>
public class AbsurdCatalogTests
{
    private const long GIB = 1024L * 1024 * 1024;

    private static DownloaderRig Start(TestSite site, IFiles files)
    {
        var rig = new DownloaderRig(site, files: files);
        rig.Runtime.Preferences.SetInt(VariantController.PPKEY_GRAPHIC_QUALITY, 2);
        return rig.Start();
    }

    private static TestSite Site() => TestSite.Standard().AddBlob("Records", 5000, "Main").AddBlob("Sounds", 5000, "Main");

    /// <summary>
    /// Some cases aim at the arithmetic: 2^62 + 2^62 is 2^63, one more than a long holds, so an
    /// unchecked sum would turn negative. The 4 GiB case is 2^32, which would become 0 if cut to 32
    /// bits. The ceiling plus one byte is the smallest excess.
    /// </summary>
    [Theory]
    [InlineData(1L << 62, 1L << 62)]
    [InlineData(long.MaxValue, long.MaxValue)]
    [InlineData(long.MaxValue, 1)]
    [InlineData(ContentSystem.MAX_FILE_BYTES + 1, 5000)]
    [InlineData(4 * GIB, 5000)]
    public void A_catalog_claiming_an_absurd_file_is_refused_as_damaged(long records, long sounds)
    {
        var site = Site().Claim("Records", records).Claim("Sounds", sounds);
        var rig = Start(site, new MemoryFiles());

        rig.StepUntil(() => rig.ErrorPanel.ActiveSelf, "the error panel");

        Assert.Equal(AssetDownloader.TITLE_UNABLE_DOWNLOAD, rig.Title);
        Assert.Equal(AssetDownloader.ERROR_UNABLE_DOWNLOAD, rig.Error.text);
        Assert.Contains(rig.Log.Errors, e => e.Contains("more than any content file may be", StringComparison.Ordinal));
        Assert.False(rig.DownloadButton.ActiveSelf);
        Assert.Empty(site.BundleRequests);
    }

    // Each file is within the ceiling, but together they are more than one update may be.
    [Theory]
    [InlineData(5)]
    [InlineData(16)]
    public void An_update_past_the_ceiling_is_never_offered(int files)
    {
        var site = Site();
        // Blobs of different lengths, so no two share a cached file.
        for (var i = 0; i < files; i++) site.AddBlob("Huge" + i, i + 1, "Main").Claim("Huge" + i, ContentSystem.MAX_FILE_BYTES);
        var rig = Start(site, new MemoryFiles());

        rig.StepUntil(() => rig.ErrorPanel.ActiveSelf, "the error panel");

        Assert.Equal(AssetDownloader.TITLE_UNABLE_DOWNLOAD, rig.Title);
        Assert.Contains(rig.Log.Errors, e => e.StartsWith("UNABLE TO DOWNLOAD - the update is ", StringComparison.Ordinal));
        // The titles gathered over the whole start are searched, so a question shown for a moment
        // before the error would fail too.
        Assert.DoesNotContain(AssetDownloader.TITLE_DOWNLOAD_REQUIRED, rig.Titles);
        Assert.Empty(site.BundleRequests);
    }

    [Fact]
    public void After_a_good_start_an_absurd_catalog_leaves_the_game_on_what_it_downloaded()
    {
        var site = Site();
        var files = new MemoryFiles();
        var first = Start(site, files);
        first.StepUntil(() => first.InGame, "the game scene");
        var downloaded = site.BundleRequests.Count;

        // The first start has left a good catalog and its bundles in the shared files, so refusing
        // the new catalog need not end in the error panel.
        site.Claim("Records", 1L << 62).Claim("Sounds", 1L << 62);
        var second = Start(site, files);
        second.StepUntil(() => second.InGame, "the game scene on the cached catalog");

        Assert.Equal(downloaded, site.BundleRequests.Count);
        // The unchanged request count alone would also fit a start that accepted the new catalog
        // and found its files cached; the warning shows that it was turned down.
        Assert.Contains(second.Log.Warnings, w => w.Contains("using the cached one", StringComparison.Ordinal));
    }
}
