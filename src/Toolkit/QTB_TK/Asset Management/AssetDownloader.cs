using System.Collections;
using System.Globalization;
using System.Numerics;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.UI;

namespace QTB_TK.AssetManagement;

/// <summary>
/// The preloader: reads the content catalog, works out what the player's labels and graphics
/// quality need, asks before a big download, downloads with a progress bar, loads the atlases the
/// game needs from its first frame, and opens the game scene. Any failing step shows an error
/// with a retry that starts over; a failed load also clears the cache on the next start. Content
/// on this machine needs no download, so its catalog is read, its atlases load and the game scene
/// is built (not shown) while the start waits; the steps then find them under way or done.
/// </summary>
public sealed class AssetDownloader : Component
{
    public const string TITLE_PLEASEWAIT = "PLEASE WAIT";
    public const string TITLE_INITIALIZING = "INITIALIZING";
    public const string TITLE_DOWNLOADING = "DOWNLOADING";
    public const string TITLE_LOADING = "LOADING";
    public const string TITLE_STARTING = "STARTING";
    public const string TITLE_CHECKING_FOR_UPDATES = "CHECKING FOR UPDATES";
    public const string TITLE_DOWNLOAD_REQUIRED = "UPDATE AVAILABLE";
    public const string TITLE_UNABLE_DOWNLOAD = "DOWNLOAD ERROR";
    public const string ERROR_UNABLE_DOWNLOAD = "UNABLE TO CONNECT TO SERVER - NO INTERNET?";
    public const string TITLE_UNABLE_PRELOAD = "LOADING ERROR";
    public const string ERROR_UNABLE_PRELOAD = "UNABLE TO LOAD CONTENT - NO INTERNET?";
    public const string TITLE_UNABLE_START = "STARTING ERROR";
    public const string ERROR_UNABLE_START = "UNABLE TO LOAD SCENE - NO INTERNET?";

    /// <summary>The log line of a start that handed over to the game scene.</summary>
    public const string SCENE_OPENED = "Successfully loaded scene!";

    /// <summary>Platform preference: when present at start, the download cache is cleared first.</summary>
    public const string PPKEY_CLEAR_CACHE = "ClearCache";

    /// <summary>Downloads up to this size start without asking the player.</summary>
    public const long LARGEST_SILENT_DOWNLOAD_BYTES = 100_000;

    private const float START_DELAY_SECONDS = 0.8f;
    private const float PROGRESS_INTERVAL_SECONDS = 0.1f;
    private const float RETRY_DELAY_SECONDS = 2f;
    private const double BYTES_PER_MB = 1_000_000;

    public ProjectSettings projectSettings = new();
    public Image? productLogo;

    /// <summary>Filled 0..1.</summary>
    public Image? progressBar;

    public Text? versionText;

    /// <summary>The title above the bar.</summary>
    public Text? loadingText;

    public Text? errorText;

    /// <summary>The size label under the bar.</summary>
    public Text? barInfoText;

    public SceneObject? errorObj;

    /// <summary>The download button shown before a big download.</summary>
    public SceneObject? continueObj;

    public Button? retryBtn;

    private List<ContentEntry> _locationResults = new();
    private ContentOperation? earlyInit;
    private List<ContentHandle<SpriteAtlas>>? earlyAtlases;
    private Sequence? earlyLoad;
    private SceneLoad? earlyScene;
    private Sequence? steps;
    private Sequence? retryDelay;

    /// <summary>The step the preloader is at, for the scene's look and for tests.</summary>
    public string Title => loadingText?.text ?? "";

    protected override void Awake()
    {
        if (versionText != null) versionText.text = "Version " + Runtime.App.Version;
        if (projectSettings.useVariantGraphics) VariantController.ChooseIfUnset();
    }

    protected override void Start() => steps = StartSequence(StartUp());

    /// <summary>The download button: hides itself and downloads.</summary>
    public void ButtonStartDownload()
    {
        continueObj?.SetActive(false);
        StopSequence(steps);
        steps = StartSequence(Download());
    }

    /// <summary>The retry button: the whole start-up again, from the top.</summary>
    public void Retry()
    {
        ReleaseEarlyLoad();
        StopSequence(steps);
        StopSequence(retryDelay);
        steps = StartSequence(StartUp());
    }

    /// <summary>Shows the settings' logo (when there is one) at its native size, height and scale.</summary>
    public void ApplyLogo()
    {
        if (productLogo == null || projectSettings.logo == null) return;
        productLogo.sprite = projectSettings.logo;
        productLogo.SetNativeSize();
        // The settings measure the height upwards from the middle; the canvas's y grows downwards.
        productLogo.Transform.anchoredPosition = new Vector2(productLogo.Transform.anchoredPosition.X, -projectSettings.preloaderLogoVerticalPos);
        productLogo.Transform.localScale = new Vector2(projectSettings.preloaderLogoScale);
    }

    public void DisplayError(string title, string error)
    {
        SetTitle(title);
        if (errorText != null) errorText.text = error;
        errorObj?.SetActive(true);
        StopSequence(retryDelay);
        retryDelay = StartSequence(EnableRetryLater());
    }

    private IEnumerator EnableRetryLater()
    {
        yield return Wait.Seconds(RETRY_DELAY_SECONDS);
        if (retryBtn != null) retryBtn.interactable = true;
    }

    private IEnumerator StartUp()
    {
        continueObj?.SetActive(false);
        ApplyLogo();
        ClearError();
        SetProgress(0);
        SetTitle(TITLE_PLEASEWAIT);

        var preferences = Runtime.Preferences;
        if (preferences.HasKey(PPKEY_CLEAR_CACHE))
        {
            if (Runtime.Content.ClearCache()) Print.Console("*** Cache Cleared ***");
            else Print.Warning("Unable to clear cache!");
            preferences.DeleteKey(PPKEY_CLEAR_CACHE);
            preferences.Save();
        }

        ReleaseEarlyLoad();
        if (LocalSource() is { } local)
        {
            earlyInit = Runtime.Content.Initialize(local);
            earlyLoad = StartSequence(LoadEarly(earlyInit));
        }

        yield return Wait.Seconds(START_DELAY_SECONDS);
        SetInfo("");
        SetTitle(TITLE_INITIALIZING);
        SetProgress(0);

        // The cache is a folder in the data folder and is ready at once.
        var init = earlyInit;
        if (init == null)
        {
            if (OpenSource() is not { } source) yield break;
            init = Runtime.Content.Initialize(source);
        }
        yield return init;
        if (init.Status != ContentStatus.Succeeded)
        {
            Print.Error("UNABLE TO INITIALIZE CONTENT - " + init.Error);
            DisplayError(TITLE_UNABLE_DOWNLOAD, ERROR_UNABLE_DOWNLOAD);
            yield break;
        }
        yield return CheckForUpdates();
    }

    /// <summary>The source when it is on this machine, else null; a location that can't be used is left to the start's own step to report.</summary>
    private IContentSource? LocalSource()
    {
        var settings = ContentServiceSettings.For(Runtime);
        if (settings.source != null) return settings.source.IsRemote ? null : settings.source;
        var location = settings.Location;
        if (string.IsNullOrWhiteSpace(location)) return null;
        try { return ContentSystem.SourceFor(location, Runtime.Web) is { IsRemote: false } local ? local : null; }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return null; }
    }

    /// <summary>
    /// While the start waits: once the catalog is read, the atlases the preload will ask for start
    /// loading, and once they are in, the asset manager holds them and the game scene is built
    /// behind the wait, to be shown when the steps come to it.
    /// </summary>
    private IEnumerator LoadEarly(ContentOperation init)
    {
        yield return init;
        if (init.Status != ContentStatus.Succeeded) yield break;
        var atlases = PreloadAtlases(VariantController.GraphicQuality);
        var handles = atlases.Select(a => Runtime.Content.LoadAtlas(a.address)).ToList();
        earlyAtlases = handles;
        while (!handles.All(h => h.IsDone)) yield return null;
        if (handles.Any(h => h.Status != ContentStatus.Succeeded) || AssetManager.Instance is not { } manager) yield break;
        foreach (var (name, _) in atlases) manager.RequestAtlas(name, null);
        earlyScene = Runtime.LoadSceneAsync(projectSettings.sceneRef);
    }

    /// <summary>The early loads the preload takes over, or null when they didn't start.</summary>
    private List<ContentHandle<SpriteAtlas>>? TakeEarlyAtlases()
    {
        StopSequence(earlyLoad);
        earlyLoad = null;
        earlyInit = null;
        var taken = earlyAtlases;
        earlyAtlases = null;
        return taken;
    }

    /// <summary>The game scene built behind the wait, or null when none was started or another load took its place.</summary>
    private SceneLoad? TakeEarlyScene()
    {
        var taken = earlyScene;
        earlyScene = null;
        return taken is { Status: not ContentStatus.Released } ? taken : null;
    }

    private void ReleaseEarlyLoad()
    {
        foreach (var h in TakeEarlyAtlases() ?? []) h.Release();
        // A scene built early is left to the next load, which takes its place.
        earlyScene = null;
    }

    protected override void OnDestroy() => ReleaseEarlyLoad();

    private IContentSource? OpenSource()
    {
        var settings = ContentServiceSettings.For(Runtime);
        if (settings.source != null) return settings.source;
        var location = settings.Location;
        if (string.IsNullOrWhiteSpace(location))
        {
            Print.Error("UNABLE TO INITIALIZE CONTENT - no content folder or address is set.");
            DisplayError(TITLE_UNABLE_DOWNLOAD, ERROR_UNABLE_DOWNLOAD);
            return null;
        }
        try { return ContentSystem.SourceFor(location, Runtime.Web); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            Print.Error("UNABLE TO INITIALIZE CONTENT - '" + location + "' is not a usable content location: " + e.Message);
            DisplayError(TITLE_UNABLE_DOWNLOAD, ERROR_UNABLE_DOWNLOAD);
            return null;
        }
    }

    private IEnumerator CheckForUpdates()
    {
        SetInfo("");
        SetTitle(TITLE_CHECKING_FOR_UPDATES);
        SetProgress(0);
        _locationResults = new List<ContentEntry>();
        yield return Gather(projectSettings.downloadLabel);
        foreach (var label in AssetManager.ContentDownloadLabels) yield return Gather(label);

        var size = Runtime.Content.GetDownloadSize(_locationResults);
        if (size > ContentSystem.MAX_UPDATE_BYTES)
        {
            // Never offered to the player: no real update is this big, so the catalog is damaged.
            Print.Error("UNABLE TO DOWNLOAD - the update is " + size + " bytes, more than " + ContentSystem.MAX_UPDATE_BYTES + " bytes.");
            DisplayError(TITLE_UNABLE_DOWNLOAD, ERROR_UNABLE_DOWNLOAD);
            yield break;
        }
        if (size <= LARGEST_SILENT_DOWNLOAD_BYTES)
        {
            yield return Download();
            yield break;
        }
        Print.Console("DOWNLOAD SIZE: " + size);
        SetTitle(TITLE_DOWNLOAD_REQUIRED);
        SetInfo("0mb / " + Megabytes(size));
        // The bar was full from gathering; nothing is downloaded yet.
        SetProgress(0);
        continueObj?.SetActive(true);
    }

    /// <summary>One label's locations, over as many frames as the catalog takes; a failure is logged and the check goes on.</summary>
    private IEnumerator Gather(string label)
    {
        var keys = projectSettings.useVariantGraphics ? new[] { label, VariantController.GraphicQuality } : [label];
        var gather = Runtime.Content.GatherLocations(keys, MergeMode.Union);
        var lastPercent = -1;
        while (true)
        {
            var done = gather.IsDone;
            var fraction = gather.Progress;
            var percent = (int)MathF.Round(fraction * 100f);
            if (percent != lastPercent)
            {
                lastPercent = percent;
                Print.Console("Gathering Resource Locations for '" + label + "' [" + percent + "%]");
                SetProgress(fraction);
            }
            if (done) break;
            yield return null;
        }
        switch (gather.Status)
        {
            case ContentStatus.Succeeded:
                _locationResults.AddRange(gather.Result);
                break;
            case ContentStatus.Failed:
                Print.Error("UNABLE TO GATHER RESOURCE LOCATIONS - " + gather.Error);
                break;
            default:
                Print.Error("UNKNOWN GATHER RESOURCE LOCATION ERROR - " + gather.Error);
                break;
        }
    }

    private IEnumerator Download()
    {
        if (_locationResults.Count == 0) Print.Warning("No resource locations found.");
        SetInfo("");
        SetProgress(0);
        var download = Runtime.Content.DownloadDependencies(_locationResults);
        var total = download.TotalBytes;
        if (total > 0) SetTitle(TITLE_DOWNLOADING);
        var lastPercent = -1;
        var lastBytes = -1L;
        // With nothing to fetch (the content is on this machine, or the cache has it all) there
        // is no bar to show, so the start goes straight on.
        while (total > 0 || !download.IsDone)
        {
            // The bar is first read one interval in, so it shows for at least that long even
            // when the files arrive at once.
            yield return Wait.Seconds(PROGRESS_INTERVAL_SECONDS);
            var done = download.IsDone;
            if (total > 0)
            {
                var downloaded = download.DownloadedBytes;
                var fraction = Math.Max(0f, downloaded / (float)total);
                var percent = (int)MathF.Round(fraction * 100f);
                if (percent != lastPercent)
                {
                    lastPercent = percent;
                    Print.Console("Downloading dependencies [" + percent + "%]");
                    SetProgress(fraction);
                }
                if (downloaded != lastBytes)
                {
                    lastBytes = downloaded;
                    SetInfo(Megabytes(downloaded) + " / " + Megabytes(total));
                }
            }
            if (done) break;
        }
        var status = download.Status;
        var error = download.Error;
        download.Release();
        if (status != ContentStatus.Succeeded)
        {
            Print.Error((status == ContentStatus.Failed ? "UNABLE TO DOWNLOAD - " : "UNKNOWN DOWNLOAD ERROR - ") + error);
            DisplayError(TITLE_UNABLE_DOWNLOAD, ERROR_UNABLE_DOWNLOAD);
            yield break;
        }
        yield return Preload();
    }

    private IEnumerator Preload()
    {
        SetInfo("");
        SetTitle(TITLE_LOADING);
        SetProgress(0);
        var quality = VariantController.GraphicQuality;
        var atlases = PreloadAtlases(quality);
        var early = TakeEarlyAtlases();
        var handles = early ?? atlases.Select(a => Runtime.Content.LoadAtlas(a.address)).ToList();
        var lastPercent = -1;
        while (true)
        {
            var done = handles.All(h => h.IsDone);
            var fraction = handles.Count == 0 ? 1f : handles.Average(h => h.Progress);
            var percent = (int)MathF.Round(fraction * 100f);
            if (percent != lastPercent)
            {
                lastPercent = percent;
                Print.Console("Preloading [" + percent + "%]");
                SetProgress(fraction);
            }
            if (done) break;
            yield return Wait.Seconds(PROGRESS_INTERVAL_SECONDS);
        }
        var failed = handles.FirstOrDefault(h => h.Status != ContentStatus.Succeeded);
        if (failed == null && AssetManager.Instance is { } manager)
        {
            // The asset manager takes its own hold before these go, so the game finds them loaded.
            foreach (var (name, _) in atlases) manager.RequestAtlas(name, null);
        }
        foreach (var h in handles) h.Release();
        if (failed != null)
        {
            Print.Error((failed.Status == ContentStatus.Failed ? "UNABLE TO PRELOAD - " : "UNKNOWN PRELOAD ERROR - ") + failed.Error);
            MarkCacheForClearing();
            DisplayError(TITLE_UNABLE_PRELOAD, ERROR_UNABLE_PRELOAD);
            yield break;
        }
        yield return LoadGameScene();
    }

    /// <summary>The atlases carrying the preload label and, with variant graphics, the quality, less the blocked ones.</summary>
    private List<(string name, string address)> PreloadAtlases(string quality)
    {
        var keys = projectSettings.useVariantGraphics ? new[] { projectSettings.preloadLabel, quality } : [projectSettings.preloadLabel];
        return Runtime.Content.Locations(keys, MergeMode.Intersection)
            .Where(e => e.Sprites.Count > 0)
            .Select(e => (name: AtlasName(e.Address, quality), address: e.Address))
            .Where(a => !projectSettings.blockedSpriteAtlases.Contains(a.name))
            .ToList();
    }

    /// <summary>The game scene, built over frames with the bar following it, shown once built.</summary>
    private IEnumerator LoadGameScene()
    {
        SetInfo("");
        SetTitle(TITLE_STARTING);
        SetProgress(0);
        var load = TakeEarlyScene() ?? Runtime.LoadSceneAsync(projectSettings.sceneRef);
        var lastPercent = -1;
        while (true)
        {
            var done = load.IsDone;
            var fraction = load.Progress;
            var percent = (int)MathF.Round(fraction * 100f);
            if (percent != lastPercent)
            {
                lastPercent = percent;
                Print.Console("Scene Loading [" + percent + "%]");
                SetProgress(fraction);
            }
            if (done) break;
            yield return null;
        }
        if (load.Status != ContentStatus.Succeeded)
        {
            Print.Error((load.Status == ContentStatus.Failed ? "UNABLE TO LOAD SCENE - " : "UNKNOWN SCENE LOAD ERROR - ") + load.Error);
            MarkCacheForClearing();
            DisplayError(TITLE_UNABLE_START, ERROR_UNABLE_START);
            yield break;
        }
        Print.Console(SCENE_OPENED);
        load.Activate();
    }

    /// <summary>"UI_2x" at "2x" is the atlas "UI"; an address without the quality is its own name.</summary>
    private string AtlasName(string address, string quality)
    {
        var suffix = "_" + quality;
        return projectSettings.useVariantGraphics && address.EndsWith(suffix, StringComparison.Ordinal) ? address[..^suffix.Length] : address;
    }

    private void MarkCacheForClearing()
    {
        Runtime.Preferences.SetInt(PPKEY_CLEAR_CACHE, 1);
        Runtime.Preferences.Save();
    }

    private void ClearError()
    {
        if (retryBtn != null) retryBtn.interactable = false;
        if (errorText != null) errorText.text = "";
        errorObj?.SetActive(false);
    }

    private void SetTitle(string title)
    {
        if (loadingText != null) loadingText.text = title;
    }

    private void SetInfo(string info)
    {
        if (barInfoText != null) barInfoText.text = info;
    }

    private void SetProgress(float fraction)
    {
        if (progressBar != null) progressBar.fillAmount = Math.Clamp(fraction, 0f, 1f);
    }

    /// <summary>Megabytes of 1 000 000 bytes with one decimal and thousands separators: "1,234.5mb".</summary>
    public static string Megabytes(long bytes) => (bytes / BYTES_PER_MB).ToString("N1", CultureInfo.InvariantCulture) + "mb";
}
