using QTB_TK.AssetManagement;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

namespace Toolkit.Tests.AssetManagement;

/// <summary>
/// A runtime with a bare preloader scene (the downloader and the objects it drives, plus an asset
/// manager) and an empty "game" scene to land in. It steps the frame loop on a manual clock and
/// remembers every title the bar showed. The headless runtime reads the content on the spot, so
/// the frames a start takes are the same on any machine.
/// </summary>
public sealed class DownloaderRig
{
    public const string GAME = "game";
    public const float FRAME = 0.05f;

    public DownloaderRig(IContentSource? source = null, string? location = null, IFiles? files = null, HeadlessApp? app = null, IPreferences? preferences = null, IWeb? web = null)
    {
        Runtime = new Runtime(new RuntimeServices { Files = files ?? new MemoryFiles(), App = app ?? new HeadlessApp(), Preferences = preferences, Web = web ?? new FakeWeb() });
        Runtime.Log.AddSink(Log);
        ContentServiceSettings.Use(Runtime, new ContentServiceSettings { source = source, contentLocation = location ?? "" });
        Runtime.RegisterScene(GAME, _ => { });
        Runtime.RegisterScene("preloader", Build);
    }

    public Runtime Runtime { get; }
    public MemoryLog Log { get; } = new();
    public List<string> Titles { get; } = new();

    public ProjectSettings Settings { get; } = new() { sceneRef = GAME, downloadLabel = "Main", preloadLabel = "Preload" };

    public AssetDownloader Downloader { get; private set; } = null!;
    public SceneObject ErrorPanel { get; private set; } = null!;
    public SceneObject DownloadButton { get; private set; } = null!;
    public Button Retry { get; private set; } = null!;
    public Text Info { get; private set; } = null!;
    public Text Error { get; private set; } = null!;
    public Text Version { get; private set; } = null!;
    public Image Bar { get; private set; } = null!;

    public string Title => Downloader.Title;
    public bool InGame => Runtime.ActiveScene.Name == GAME;

    /// <summary>Opens the preloader and runs its first frame, where the downloader starts.</summary>
    public DownloaderRig Start()
    {
        Runtime.LoadSceneImmediate("preloader");
        Step();
        return this;
    }

    /// <summary>Steps frames until the condition holds; fails after 20 s of game time.</summary>
    public void StepUntil(Func<bool> condition, string what)
    {
        var start = Runtime.Clock.PreciseTime;
        while (!condition())
        {
            Assert.True(Runtime.Clock.PreciseTime - start < 20,
                $"Timed out waiting for {what}; titles so far: {string.Join(" → ", Titles)}; errors: {string.Join(" | ", Log.Errors)}");
            Step();
        }
    }

    public void StepSeconds(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += FRAME) Step();
    }

    public void Step()
    {
        Runtime.Step(FRAME);
        if (Runtime.ActiveScene.Name == "preloader" && (Titles.Count == 0 || Titles[^1] != Title)) Titles.Add(Title);
    }

    private void Build(Scene scene)
    {
        var manager = scene.Create("AssetManager");
        manager.AddComponent(new AssetManager { projectSettings = Settings });
        var root = scene.Create("Preloader");
        Text AddText(string name) => root.AddChild(name).AddComponent(new Text());
        Info = AddText("BarInfo");
        Version = AddText("Version");
        var title = AddText("Title");
        Bar = root.AddChild("Bar").AddComponent(new Image { type = ImageType.Filled });
        DownloadButton = root.AddChild("Download");
        var download = DownloadButton.AddComponent(new Button());
        ErrorPanel = root.AddChild("Error");
        Error = ErrorPanel.AddChild("Text").AddComponent(new Text());
        Retry = ErrorPanel.AddChild("Retry").AddComponent(new Button());
        Downloader = root.AddComponent(new AssetDownloader
        {
            projectSettings = Settings,
            productLogo = root.AddChild("Logo").AddComponent(new Image()),
            progressBar = Bar,
            versionText = Version,
            loadingText = title,
            errorText = Error,
            barInfoText = Info,
            errorObj = ErrorPanel,
            continueObj = DownloadButton,
            retryBtn = Retry,
        });
        download.onClick.AddListener(Downloader.ButtonStartDownload);
        Retry.onClick.AddListener(Downloader.Retry);
    }
}
