/*
 * Boots the game at its preloader scene against a content folder on disk and follows it into the
 * game scene, or to the error when the folder is missing. WriteSite creates the content and Start
 * boots a headless host pointed at it, so the order of the two decides which case is played.
 * StepUntil then advances game time until the expected state shows.
 */
using QTB_TK.AssetManagement;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

namespace Game.Tests.Preloader;

public sealed class PreloaderSceneTests : IDisposable
{
    /// <summary>
    /// Only a path with a fresh name for each test instance; nothing exists there until WriteSite
    /// runs, which is how a test starts with its content missing. Dispose therefore checks that the
    /// folder exists before deleting it.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sugarcrumb-preloader-site-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>A content folder with the interface atlas at 2x, as the content builder lays it out.</summary>
    private void WriteSite()
    {
        string[] sprites = ["UI_Logo", "UI_Bar_Back", "UI_Bar_Fill_Strawberry", "UI_Popup", "UI_Button_Positive", "UI_Button_Normal"];
        // The sprites are stacked 40 apart and 36 high, so the sixth ends at 5 * 40 + 36 = 236,
        // inside the 256 of the atlas.
        new ContentSite()
            .AddAtlas("UI_2x", ["Main", "Preload", "UI", "2x"], 256, 256, sprites.Select((s, i) => ContentSite.Sprite(s, 0, 40 * i, 200, 36, [8, 8, 8, 8])).ToArray())
            .WriteTo(folder);
    }

    private static (Runtime rt, MemoryLog log) Start(string location)
    {
        // The content location is set before boot so that the preloader starts with it, and zero
        // boot frames leave the first frame for the test to step.
        var host = new GameHost(new GameHostOptions
        {
            App = new HeadlessApp { DeviceType = DeviceType.Handheld, ScreenWidth = 1280 },
            BeforeBoot = rt => ContentServiceSettings.Use(rt, new ContentServiceSettings { contentLocation = location }),
            Scene = SceneRegistry.StartScene(contentAvailable: true, skipSplash: true),
            BootFrames = 0,
        });
        return (host.Runtime, host.Log);
    }

    private static IEnumerable<string> Texts(Runtime rt) => rt.FindAll<Text>().Select(t => t.text);

    /// <summary>
    /// The limit is 1200 * 0.05 = 60 game seconds. The condition is tested before each step, so one
    /// that already holds costs no frame.
    /// </summary>
    private static void StepUntil(Runtime rt, Func<bool> condition, string what)
    {
        // Headless content is read on the spot, so the preloader gets there within its own
        // timings: a bound of game frames, never of the machine's speed.
        for (var frame = 0; frame < 1200 && !condition(); frame++) rt.Step(0.05f);
        Assert.True(condition(), "Timed out waiting for " + what);
    }

    [Fact]
    public void The_preloader_shows_its_texts_dresses_itself_in_the_interface_art_and_opens_the_game()
    {
        WriteSite();
        var (rt, log) = Start(folder);
        rt.Step(0.05f);

        Assert.Equal(SceneRegistry.PRELOADER_SCENE, rt.ActiveScene.Name);
        Assert.Contains(AssetDownloader.TITLE_PLEASEWAIT, Texts(rt));
        Assert.Contains("Version 0.1.0", Texts(rt));
        Assert.Contains("Sugarcrumb Bakery", Texts(rt));
        var art = rt.Find<PreloaderArt>()!;

        // Reaching the game scene also ends this wait, since the preloader may be left before a
        // check sees its art dressed.
        StepUntil(rt, () => art.Dressed || rt.ActiveScene.Name == SceneRegistry.GAME_SCENE, "the interface art");
        StepUntil(rt, () => rt.ActiveScene.Name == SceneRegistry.GAME_SCENE, "the game scene");

        Assert.Equal(2, rt.Preferences.GetInt(VariantController.PPKEY_GRAPHIC_QUALITY));
        // The sprite is requested under plain "UI" although the atlas was written as UI_2x, so
        // finding it shows that the variant was resolved.
        Assert.NotNull(AssetManager.GetSprite("UI", PreloaderArt.LOGO_SPRITE));
        Assert.NotNull(AssetManager.Instance);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_missing_content_folder_keeps_the_preloader_up_with_the_error_and_its_retry()
    {
        var (rt, _) = Start(folder);

        StepUntil(rt, () => Texts(rt).Contains(AssetDownloader.ERROR_UNABLE_DOWNLOAD), "the error");

        Assert.Contains(AssetDownloader.TITLE_UNABLE_DOWNLOAD, Texts(rt));
        Assert.Contains(PreloaderSceneBuilder.RETRY_CAPTION, Texts(rt));
        Assert.Equal(SceneRegistry.PRELOADER_SCENE, rt.ActiveScene.Name);

        // Once the content is there, the retry gets the player into the game.
        WriteSite();
        rt.Step(2.1f);
        Assert.True(rt.FindObject("ButtonRetry")!.GetComponent<Button>()!.Press());
        StepUntil(rt, () => rt.ActiveScene.Name == SceneRegistry.GAME_SCENE, "the game scene after the retry");
    }
}
