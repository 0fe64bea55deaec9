/*
 * Plays the download screen without a window, from its first title to the game scene, the download
 * question or an error panel. A test sets up a site, stores preferences and settings on the rig,
 * and only then starts it, so the run begins with them in place. It steps frames until the awaited
 * outcome and checks titles, log lines and bundle requests. Tests about failures and later starts
 * bring their own files or preferences, to inspect them or to hand them to another rig.
 */
using QTB_TK.AssetManagement;
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Services;

namespace Toolkit.Tests.AssetManagement;

public class AssetDownloaderTests
{
    /// <summary>
    /// Returns the rig not yet started, so the caller can still change settings and preferences.
    /// Quality 2 is the one whose atlas addresses end in "_2x".
    /// </summary>
    private static DownloaderRig Rig(TestSite site, int quality = 2)
    {
        var rig = new DownloaderRig(site);
        rig.Runtime.Preferences.SetInt(VariantController.PPKEY_GRAPHIC_QUALITY, quality);
        return rig;
    }

    [Fact]
    public void A_first_start_goes_through_every_step_and_opens_the_game_with_the_chosen_qualitys_atlases_loaded()
    {
        var site = TestSite.Standard();
        var rig = Rig(site).Start();

        Assert.Equal("Version 0.1.0", rig.Version.text);
        Assert.Equal(AssetDownloader.TITLE_PLEASEWAIT, rig.Title);
        Assert.False(rig.DownloadButton.ActiveSelf);
        Assert.False(rig.ErrorPanel.ActiveSelf);
        // The opening title must still stand after three quarters of a second, though nothing is
        // left for the player to do.
        rig.StepSeconds(0.75f);
        Assert.Equal(AssetDownloader.TITLE_PLEASEWAIT, rig.Title);

        rig.StepUntil(() => rig.InGame, "the game scene");

        // Headless, the content is read on the spot: checking for updates and loading are over
        // within their frames, so no frame shows them; the download bar shows for its interval.
        Assert.Equal(
            [AssetDownloader.TITLE_PLEASEWAIT, AssetDownloader.TITLE_INITIALIZING,
             AssetDownloader.TITLE_DOWNLOADING, AssetDownloader.TITLE_STARTING],
            rig.Titles);
        Assert.Contains(AssetDownloader.SCENE_OPENED, rig.Log.Messages);
        Assert.Contains("Gathering Resource Locations for 'Main' [100%]", rig.Log.Messages);
        Assert.Contains("Downloading dependencies [100%]", rig.Log.Messages);
        Assert.Contains("Preloading [100%]", rig.Log.Messages);
        Assert.Empty(rig.Log.Errors);
        // The preloaded atlas of the chosen quality stays loaded for the game.
        Assert.NotNull(AssetManager.GetSprite("UI", "UI_Logo"));
        // The loaded atlases are keyed by plain name, while the address carries the quality: "UI"
        // leads to "UI_2x".
        Assert.Equal("UI_2x", AssetManager.loadedSpriteAtlases["UI"].atlas!.Address);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Content_on_this_machine_starts_loading_while_the_start_waits_and_a_server_is_not_asked_before_it(bool onThisMachine)
    {
        var site = TestSite.Standard();
        // The random part of the name keeps the two cases, and test runs side by side, out of each
        // other's folder.
        var folder = Path.Combine(Path.GetTempPath(), "sugarcrumb-early-" + Guid.NewGuid().ToString("N"));
        try
        {
            site.WriteTo(folder);
            var rig = onThisMachine ? new DownloaderRig(location: folder) : new DownloaderRig(site);
            rig.Runtime.Preferences.SetInt(VariantController.PPKEY_GRAPHIC_QUALITY, 2);
            var graphics = (HeadlessGraphics)rig.Runtime.Graphics;
            rig.Start();
            rig.StepSeconds(0.75f);

            Assert.Equal(AssetDownloader.TITLE_PLEASEWAIT, rig.Title);
            // A live texture during the wait is the sign that local content is already being
            // loaded behind the title. With a server there must be no texture yet, and no request
            // either.
            Assert.Equal(onThisMachine, graphics.LiveTextures > 0);
            if (!onThisMachine) Assert.Empty(site.Requests);

            rig.StepUntil(() => rig.InGame, "the game scene");
            Assert.Contains("Preloading [100%]", rig.Log.Messages);
            Assert.Empty(rig.Log.Errors);
            Assert.Equal("UI_2x", AssetManager.loadedSpriteAtlases["UI"].atlas!.Address);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The two sizes sit on either side of the limit: 100,000 bytes still start at once, and one
    /// byte more brings up the question.
    /// </summary>
    [Theory]
    [InlineData(100_000, false)]
    [InlineData(100_001, true)]
    public void Up_to_100_000_bytes_download_at_once_and_more_asks_first(long size, bool asks)
    {
        var site = new TestSite().AddBlob("Records", size, "Main");
        var rig = Rig(site).Start();

        // Either outcome ends the wait, so both cases share this step and a wrong outcome fails at
        // the next assertion instead of running on.
        rig.StepUntil(() => rig.InGame || rig.DownloadButton.ActiveSelf, "the game or the question");

        Assert.Equal(asks, rig.DownloadButton.ActiveSelf);
        if (!asks)
        {
            Assert.Contains(AssetDownloader.TITLE_DOWNLOADING, rig.Titles);
            return;
        }
        Assert.Equal(AssetDownloader.TITLE_DOWNLOAD_REQUIRED, rig.Title);
        // 100,001 bytes are 0.100001 million, shown as 0.1. The part already downloaded reads
        // "0mb" here, without the decimal that Megabytes gives for zero.
        Assert.Equal("0mb / 0.1mb", rig.Info.text);
        Assert.Equal(0f, rig.Bar.fillAmount);
        Assert.Contains("DOWNLOAD SIZE: 100001", rig.Log.Messages);
        // A second passes without a press, to show that nothing is fetched until the player
        // agrees.
        rig.StepSeconds(1);
        Assert.Empty(site.BundleRequests);

        Assert.True(rig.DownloadButton.GetComponent<Sugarcrumb.Platform.UI.Button>()!.Press());

        Assert.False(rig.DownloadButton.ActiveSelf);
        rig.StepUntil(() => rig.InGame, "the game scene");
        Assert.Contains(AssetDownloader.TITLE_DOWNLOADING, rig.Titles);
        Assert.Equal(["bundles/Records.bin"], site.BundleRequests);
    }

    [Theory]
    [InlineData("corrupt")]
    [InlineData("cut")]
    public void A_bad_download_is_refused_with_the_error_and_the_retry_starts_again_from_please_wait(string damage)
    {
        var site = new TestSite().AddBlob("Records", 5000, "Main");
        site.Damage["bundles/Records.bin"] = damage;
        // The test keeps hold of the files so it can check below what the refused download left
        // behind.
        var files = new MemoryFiles();
        var rig = new DownloaderRig(site, files: files);
        rig.Runtime.Preferences.SetInt(VariantController.PPKEY_GRAPHIC_QUALITY, 2);
        rig.Start();

        rig.StepUntil(() => rig.ErrorPanel.ActiveSelf, "the error panel");

        Assert.Equal(AssetDownloader.TITLE_UNABLE_DOWNLOAD, rig.Title);
        Assert.Equal(AssetDownloader.ERROR_UNABLE_DOWNLOAD, rig.Error.text);
        Assert.Contains(rig.Log.Errors, e => e.StartsWith("UNABLE TO DOWNLOAD - ", StringComparison.Ordinal) && e.Contains("Records"));
        Assert.False(rig.InGame);
        // The refused bytes must not stay under the bundle's final name, where a later start could
        // take them for a finished download.
        Assert.DoesNotContain(files.Names, n => n.EndsWith(".bin", StringComparison.Ordinal));

        // The retry can't be pressed for the first two seconds.
        Assert.False(rig.Retry.Press());
        // 1.9 seconds is just short of the two-second lock, and the next 0.2 brings it to 2.1,
        // just past it. The margins keep the result from hanging on a single frame.
        rig.StepSeconds(1.9f);
        Assert.False(rig.Retry.Press());
        rig.StepSeconds(0.2f);

        // The damage is lifted before the press, so the second attempt can succeed. The assertions
        // after the press run without a step: the title, panel, error text and bar must be reset
        // by the press itself.
        site.Damage.Clear();
        Assert.True(rig.Retry.Press());
        Assert.Equal(AssetDownloader.TITLE_PLEASEWAIT, rig.Title);
        Assert.False(rig.ErrorPanel.ActiveSelf);
        Assert.Equal("", rig.Error.text);
        Assert.Equal(0f, rig.Bar.fillAmount);

        rig.StepUntil(() => rig.InGame, "the game scene after the retry");
    }

    [Fact]
    public void An_unreachable_server_with_nothing_cached_is_a_download_error()
    {
        var site = TestSite.Standard();
        // The site is offline before the first start and the rig gets no earlier files, so there
        // is no cached catalog to fall back on.
        site.Online = false;
        var rig = Rig(site).Start();

        rig.StepUntil(() => rig.ErrorPanel.ActiveSelf, "the error panel");

        Assert.Equal(AssetDownloader.TITLE_UNABLE_DOWNLOAD, rig.Title);
        Assert.Equal(AssetDownloader.ERROR_UNABLE_DOWNLOAD, rig.Error.text);
    }

    [Fact]
    public void A_failed_preload_shows_the_loading_error_and_the_next_start_clears_the_cache()
    {
        var site = new TestSite();
        // Right size and hash, but not an atlas description: it downloads, and fails only when loaded.
        site.Add("UI_2x", "atlases/UI_2x.json", "not an atlas"u8.ToArray(), ["Main", "Preload", "2x"], ["UI_Logo"]);
        var files = new MemoryFiles();
        // Files and preferences are made here because the second rig needs the same ones: the
        // cached content and the mark to clear it must outlive the first rig.
        var preferences = new MemoryPreferences();
        var rig = new DownloaderRig(site, files: files, preferences: preferences);
        rig.Runtime.Preferences.SetInt(VariantController.PPKEY_GRAPHIC_QUALITY, 2);
        rig.Start();

        rig.StepUntil(() => rig.ErrorPanel.ActiveSelf, "the error panel");

        Assert.Equal(AssetDownloader.TITLE_UNABLE_PRELOAD, rig.Title);
        Assert.Equal(AssetDownloader.ERROR_UNABLE_PRELOAD, rig.Error.text);
        Assert.Contains(rig.Log.Errors, e => e.StartsWith("UNABLE TO PRELOAD - ", StringComparison.Ordinal));
        Assert.Equal(1, preferences.GetInt(AssetDownloader.PPKEY_CLEAR_CACHE));
        // Something besides the catalog must be in the cache at this point, or the check that the
        // next start empties it would prove nothing.
        Assert.Contains(files.Names, n => n.StartsWith("ContentCache/", StringComparison.Ordinal) && n != "ContentCache/catalog.json");

        // No frame is stepped by the test after Start, so the clearing must be done by the time
        // Start returns. The mark is removed with it; were it kept, each later start would throw
        // the cache away again.
        var next = new DownloaderRig(site, files: files, preferences: preferences).Start();

        Assert.Contains("*** Cache Cleared ***", next.Log.Messages);
        Assert.False(preferences.HasKey(AssetDownloader.PPKEY_CLEAR_CACHE));
        Assert.DoesNotContain(files.Names, n => n.StartsWith("ContentCache/", StringComparison.Ordinal));
    }

    [Fact]
    public void A_game_scene_that_does_not_exist_is_a_starting_error_and_marks_the_cache_for_clearing()
    {
        var rig = Rig(TestSite.Standard());
        // The content itself is good, so the start gets through download and preload and fails
        // only at its last stage. That is why the starting error is expected and not one of the
        // earlier ones.
        rig.Settings.sceneRef = "nowhere";
        rig.Start();

        rig.StepUntil(() => rig.ErrorPanel.ActiveSelf, "the error panel");

        Assert.Equal(AssetDownloader.TITLE_UNABLE_START, rig.Title);
        Assert.Equal(AssetDownloader.ERROR_UNABLE_START, rig.Error.text);
        Assert.Contains(rig.Log.Errors, e => e.StartsWith("UNABLE TO LOAD SCENE - ", StringComparison.Ordinal));
        Assert.Equal(1, rig.Runtime.Preferences.GetInt(AssetDownloader.PPKEY_CLEAR_CACHE));
    }

    [Fact]
    public void The_players_extra_labels_count_towards_the_download_and_blocked_atlases_are_not_preloaded()
    {
        // 99,000 and 2,000 bytes are each below the 100,000 limit but make 101,000 together, so
        // the question must come up once the extra label is counted with "Main".
        var site = TestSite.Standard().AddBlob("Halloween", 99_000, "Halloween").AddBlob("Records", 2_000, "Main");
        // This atlas carries the same preload labels as one that does load, so its absence at the
        // end comes from the blocked list.
        site.AddAtlas("Icons", "2x", ["Main", "Preload"], "cake_chocolate");
        var rig = Rig(site);
        rig.Settings.blockedSpriteAtlases.Add("Icons");
        rig.Runtime.Preferences.SetString(AssetManager.CONTENT_DOWNLOAD_LABELS_KEY, "Halloween");
        rig.Start();

        rig.StepUntil(() => rig.DownloadButton.ActiveSelf, "the question");
        Assert.Contains("Gathering Resource Locations for 'Halloween' [100%]", rig.Log.Messages);
        rig.DownloadButton.GetComponent<Sugarcrumb.Platform.UI.Button>()!.Press();
        rig.StepUntil(() => rig.InGame, "the game scene");

        Assert.Contains("bundles/Halloween.bin", site.BundleRequests);
        Assert.True(AssetManager.loadedSpriteAtlases.ContainsKey("UI"));
        Assert.False(AssetManager.loadedSpriteAtlases.ContainsKey("Icons"));
    }

    [Fact]
    public void Without_variant_graphics_the_plain_label_is_used_and_no_quality_is_stored()
    {
        var site = new TestSite();
        site.Add("UI", "atlases/UI.json", "{}"u8.ToArray(), ["Other"]);
        site.AddBlob("Records", 1000, "Main");
        // The rig is made directly and not through the helper, which stores a quality and would
        // break the check that no quality key exists.
        var rig = new DownloaderRig(site);
        rig.Settings.useVariantGraphics = false;
        rig.Settings.preloadLabel = "";
        rig.Start();

        rig.StepUntil(() => rig.InGame, "the game scene");

        Assert.False(rig.Runtime.Preferences.HasKey(VariantController.PPKEY_GRAPHIC_QUALITY));
        Assert.Equal(["bundles/Records.bin"], site.BundleRequests);
    }

    [Fact]
    public void A_big_catalog_is_gathered_over_several_frames_with_the_bar_and_log_following_each_label()
    {
        var site = new TestSite();
        // Five steps' worth of entries makes the gathering last several frames. Even indexes go to
        // "Main" and odd ones to "Extra", so both labels have plenty to report.
        const int entries = 5 * LocationGather.ENTRIES_PER_STEP;
        // The index written as four bytes gives each bundle its own content, and keeps the whole
        // download small enough to start without the question.
        for (var i = 0; i < entries; i++) site.Add("Bundle" + i, "bundles/Bundle" + i + ".bin", BitConverter.GetBytes(i), [i % 2 == 0 ? "Main" : "Extra"]);
        var rig = Rig(site);
        rig.Runtime.Preferences.SetString(AssetManager.CONTENT_DOWNLOAD_LABELS_KEY, "Extra");
        var bar = new List<float>();
        rig.Start();

        // The condition doubles as a probe: it is evaluated as the frames go by and notes the bar
        // while the checking title is up, which could not be read back afterwards.
        rig.StepUntil(() =>
        {
            if (rig.Title == AssetDownloader.TITLE_CHECKING_FOR_UPDATES) bar.Add(rig.Bar.fillAmount);
            return rig.InGame;
        }, "the game scene");

        Assert.Contains(AssetDownloader.TITLE_CHECKING_FOR_UPDATES, rig.Titles);
        Assert.Contains(bar, f => f is > 0f and < 1f);
        foreach (var label in new[] { "Main", "Extra" })
        {
            var prefix = "Gathering Resource Locations for '" + label + "' [";
            // The number stands between the prefix and the closing "%]", so dropping the last two
            // characters of "... [40%]" leaves 40.
            var percents = rig.Log.Messages.Where(m => m.StartsWith(prefix, StringComparison.Ordinal))
                .Select(m => int.Parse(m[prefix.Length..^2], System.Globalization.CultureInfo.InvariantCulture)).ToList();
            Assert.True(percents.Count > 1, label + ": " + string.Join(", ", percents));
            // Holds only when the percentages strictly rise: 40, 40, 100 would shrink to 40, 100
            // and fail, and so would 60, 40, 100.
            Assert.Equal(percents.Order().Distinct(), percents);
            Assert.Equal(100, percents[^1]);
        }
        // Both labels' bundles were found and downloaded.
        Assert.Equal(entries, site.BundleRequests.Count);
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void A_label_that_names_nothing_is_logged_as_a_gather_failure_and_the_start_goes_on()
    {
        var site = new TestSite().AddBlob("Records", 1000, "Main");
        var rig = new DownloaderRig(site);
        rig.Settings.useVariantGraphics = false;
        rig.Settings.preloadLabel = "";
        // No entry on the site has this label. The failure must reach the error log and no
        // further: "Main" is still gathered, and its bundle is the one request.
        rig.Runtime.Preferences.SetString(AssetManager.CONTENT_DOWNLOAD_LABELS_KEY, "Retired");
        rig.Start();

        rig.StepUntil(() => rig.InGame, "the game scene");

        Assert.Contains("UNABLE TO GATHER RESOURCE LOCATIONS - No content carries 'Retired'.", rig.Log.Errors);
        Assert.Equal(["bundles/Records.bin"], site.BundleRequests);
    }

    /// <summary>
    /// A megabyte here is 1,000,000 bytes: 1,260,000 gives 1.26 and rounds to 1.3, where 1,048,576
    /// would give 1.2. The last case also fixes the comma between thousands.
    /// </summary>
    [Theory]
    [InlineData(0L, "0.0mb")]
    [InlineData(100_001L, "0.1mb")]
    [InlineData(1_260_000L, "1.3mb")]
    [InlineData(1_234_567_890L, "1,234.6mb")]
    public void Sizes_read_in_megabytes_with_one_decimal(long bytes, string text) =>
        Assert.Equal(text, AssetDownloader.Megabytes(bytes));
}
