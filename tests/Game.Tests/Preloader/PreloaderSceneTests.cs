/*
 * Runs the preloader scene against a content folder on disk, from its first texts to the game
 * scene, and through a failed load with a retry. WriteSite lays out a small atlas, its page image
 * and a catalog in a temporary folder that belongs to the test; Start points a handheld runtime at
 * that folder and loads the start scene. Content is read on worker tasks, so the tests step the
 * runtime through StepUntil until a condition holds rather than counting frames. Starting before
 * WriteSite has run is what produces the error case.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text.Json;
using QTB_TK.AssetManagement;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

namespace Game.Tests.Preloader;

public sealed class PreloaderSceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the random name keeps tests out of each other's
    /// content.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sugarcrumb-preloader-site-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that fails before WriteSite has no folder, and deleting a missing one would
        // throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>A content folder with the interface atlas at 2x, as the content builder lays it out.</summary>
    private void WriteSite()
    {
        var entries = new List<object>();
        void Add(string address, string file, byte[] bytes, string[] labels, string[]? sprites = null, string[]? dependencies = null)
        {
            var path = Path.Combine(folder, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
            // Size and hash come from the very bytes written, so the catalog entry matches the
            // file.
            entries.Add(new { address, labels, file, size = bytes.Length, sha256 = Convert.ToHexStringLower(SHA256.HashData(bytes)), sprites = sprites ?? [], dependencies = dependencies ?? [] });
        }
        string[] sprites = ["UI_Logo", "UI_Bar_Back", "UI_Bar_Fill_Strawberry", "UI_Popup", "UI_Button_Positive", "UI_Button_Normal"];
        // A PNG signature and header without pixel data, declaring 256 by 256 to agree with the
        // atlas page below.
        var png = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 }.CopyTo(png, 0);
        "IHDR"u8.CopyTo(png.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), 256);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), 256);
        png[24] = 8;
        png[25] = 6;
        // The six sprites are stacked in rows 40 apart and 36 high, so they don't overlap: the
        // last starts at 200 and ends at 236, inside the 256 page.
        var atlas = JsonSerializer.SerializeToUtf8Bytes(new
        {
            name = "UI", quality = "2x", pixelsPerUnit = 0.5f,
            pages = new[] { new { file = "atlases/UI_2x.0.png", address = "UI_2x.0", width = 256, height = 256 } },
            sprites = sprites.Select((s, i) => new
            {
                name = s, page = 0, x = 0, y = 40 * i, width = 200, height = 36, pivotX = 0.5f, pivotY = 0.5f, pixelsPerUnit = 0.5f,
                border = new[] { 8, 8, 8, 8 },
            }).ToArray(),
        });
        Add("UI_2x.0", "atlases/UI_2x.0.png", png, ["Main", "Preload", "UI", "2x"]);
        Add("UI_2x", "atlases/UI_2x.json", atlas, ["Main", "Preload", "UI", "2x"], sprites, ["UI_2x.0"]);
        File.WriteAllBytes(Path.Combine(folder, "catalog.json"), JsonSerializer.SerializeToUtf8Bytes(new { entries }));
    }

    private static (Runtime rt, MemoryLog log) Start(string location)
    {
        var rt = new Runtime(new RuntimeServices { App = new HeadlessApp { DeviceType = DeviceType.Handheld, ScreenWidth = 1280 } });
        var log = new MemoryLog();
        rt.Log.AddSink(log);
        // Set before the scene is loaded, so the preloader has the test's folder when it starts.
        ContentServiceSettings.Use(rt, new ContentServiceSettings { contentLocation = location });
        SceneRegistry.RegisterAll(rt);
        rt.LoadSceneImmediate(SceneRegistry.StartScene(contentAvailable: true, skipSplash: true));
        return (rt, log);
    }

    private static IEnumerable<string> Texts(Runtime rt) => rt.FindAll<Text>().Select(t => t.text);

    private static void StepUntil(Runtime rt, Func<bool> condition, string what)
    {
        // Bounded by real time, not frames: the content is read on worker tasks, which a busy
        // machine (the whole suite in parallel) can hold up for a while.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            rt.Step(0.05f);
            // Gives the worker tasks time to run instead of spinning through frames.
            Thread.Sleep(2);
        }
        // Checked again after the loop, so a condition met by the last frame before the deadline
        // still passes.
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

        // The scene may change before a check sees the art dressed, so reaching the game also ends
        // this wait.
        StepUntil(rt, () => art.Dressed || rt.ActiveScene.Name == SceneRegistry.GAME_SCENE, "the interface art");
        StepUntil(rt, () => rt.ActiveScene.Name == SceneRegistry.GAME_SCENE, "the game scene");

        Assert.Equal(2, rt.Preferences.GetInt(VariantController.PPKEY_GRAPHIC_QUALITY));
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
        // Press has to return true, so a retry button that refuses the press fails here and not as
        // a timeout.
        Assert.True(rt.FindObject("ButtonRetry")!.GetComponent<Button>()!.Press());
        StepUntil(rt, () => rt.ActiveScene.Name == SceneRegistry.GAME_SCENE, "the game scene after the retry");
    }
}
