/*
 * Checks how AssetManager loads, shares, blocks and releases sprite atlases, and how it passes
 * sounds to the scene. The constructor runs anew for each test and leaves a runtime with its
 * content initialized and a manager in the scene. Requests answer through callbacks, so tests step
 * frames until the answer is there. The loaded atlases are read through static members that follow
 * the current runtime, so making another runtime changes what they show.
 */
using QTB_TK.AssetManagement;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.TestSupport;

namespace Toolkit.Tests.AssetManagement;

public class AssetManagerTests
{
    private readonly TestSite site = TestSite.Standard();
    private readonly HeadlessGraphics graphics = new();
    private readonly MemoryLog log = new();
    private readonly Runtime rt;
    private readonly AssetManager manager;

    public AssetManagerTests()
    {
        rt = new Runtime(new RuntimeServices { Graphics = graphics });
        rt.Log.AddSink(log);
        // Initialization moves on as frames are stepped, and it must have succeeded before the
        // manager is made, since atlas requests look their addresses up in this content.
        var init = rt.Content.Initialize(site);
        StepUntil(() => init.IsDone);
        Assert.Equal(ContentStatus.Succeeded, init.Status);
        // With this level a request for "Themes" loads "Themes_2x".
        VariantController.GraphicQualityLevel = 2;
        manager = rt.ActiveScene.Create("AssetManager").AddComponent(new AssetManager());
        rt.Step(0.02f);
    }

    /// <summary>
    /// Gives up after ten frames, so a load that never finishes fails the test and does not hang
    /// it. The last check also accepts a condition met by the tenth step.
    /// </summary>
    private void StepUntil(Func<bool> condition)
    {
        // The headless runtime reads the atlas on the spot: a few frames always do.
        for (var frame = 0; frame < 10 && !condition(); frame++) rt.Step(0.02f);
        Assert.True(condition());
    }

    [Fact]
    public void An_atlas_loads_in_the_chosen_quality_and_every_waiting_requester_is_called_once()
    {
        var first = new List<SpriteAtlas?>();
        var second = new List<SpriteAtlas?>();

        manager.RequestAtlas("Themes", first.Add);
        // No frame has passed since the first request, so this one finds the load still under way
        // and has to join it.
        manager.RequestAtlas("Themes", second.Add);
        StepUntil(() => first.Count > 0);
        // One more frame gives a wrongly repeated callback the chance to show up before the single
        // calls are checked.
        rt.Step(0.02f);

        Assert.Equal("Themes_2x", Assert.Single(first)!.Address);
        Assert.Same(first[0], Assert.Single(second));
        Assert.Contains("Requested SpriteAtlas: <b>'Themes'</b>", log.Messages);
        Assert.Contains("Successfully loaded atlas: <b>'Themes_2x'</b>", log.Messages);
        Assert.NotNull(AssetManager.GetSprite("Themes", "Door_Mint"));

        var later = new List<SpriteAtlas?>();
        manager.RequestAtlas("Themes", later.Add);
        // No step comes before this check: for a loaded atlas the callback runs inside the
        // request. The one bundle request below covers all three calls.
        Assert.Same(first[0], Assert.Single(later));
        Assert.Single(site.BundleRequests, r => r == "atlases/Themes_2x.json");
    }

    [Fact]
    public void Without_variant_graphics_the_address_is_the_atlas_name()
    {
        // The setting is changed on a manager that already exists, so the address has to be worked
        // out from the settings at the time of the call.
        manager.projectSettings.useVariantGraphics = false;

        Assert.Equal("Themes", manager.AddressOf("Themes"));
    }

    [Theory]
    [InlineData("", "Atlas name is empty.")]
    [InlineData("Themes", "Requested atlas <b>Themes</b> is blocked from loading from the project settings.")]
    public void An_empty_or_blocked_name_loads_nothing(string name, string warning)
    {
        // "Themes" is blocked in both cases, but the empty name has its own warning. Neither calls
        // back, unlike a failed load, which answers with null.
        manager.projectSettings.blockedSpriteAtlases.Add("Themes");
        var called = false;

        manager.RequestAtlas(name, _ => called = true);
        rt.Step(0.02f);

        Assert.Contains(warning, log.Warnings);
        Assert.False(called);
        Assert.Empty(AssetManager.loadedSpriteAtlases);
        Assert.Empty(site.BundleRequests);
    }

    [Fact]
    public void A_failed_load_calls_back_with_nothing_and_a_later_request_tries_again()
    {
        // The catalog was read while the site was online, so the address is known and it is the
        // fetch of the atlas that fails.
        site.Online = false;
        var results = new List<SpriteAtlas?>();

        manager.RequestAtlas("Themes", results.Add);
        StepUntil(() => results.Count > 0);

        Assert.Null(Assert.Single(results));
        Assert.Empty(AssetManager.loadedSpriteAtlases);

        site.Online = true;
        // The failure must leave nothing behind under the name, or this request would join a dead
        // load or get the null again.
        manager.RequestAtlas("Themes", results.Add);
        StepUntil(() => results.Count > 1);
        Assert.NotNull(results[1]);
    }

    /// <summary>A device that is gone: textures can't be let go any more.</summary>
    private sealed class LostDevice(IGraphics inner) : IGraphics
    {
        /// <summary>
        /// Starts false, so the atlas can load normally; the test sets it just before the release.
        /// </summary>
        public bool lost;
        public Texture CreateTexture(string name, int width, int height, byte[] rgba) => inner.CreateTexture(name, width, height, rgba);
        public DecodedImage DecodePng(string name, byte[] png) => inner.DecodePng(name, png);
        public Texture ReserveTexture(string name, int width, int height) => inner.ReserveTexture(name, width, height);
        public void Upload(Texture texture, DecodedImage image, int firstRow, int rows) => inner.Upload(texture, image, firstRow, rows);
        public Texture White => inner.White;

        public void Release(Texture texture)
        {
            if (lost) throw new ObjectDisposedException("GraphicsDevice");
            inner.Release(texture);
        }
    }

    [Fact]
    public void An_atlas_that_cannot_be_let_go_is_warned_about_and_forgotten_all_the_same()
    {
        // The shared runtime was built on another device, so this test needs a runtime of its own.
        // Making it also makes it current, which is why the static atlas list below is this
        // runtime's.
        var device = new LostDevice(new HeadlessGraphics());
        var runtime = new Runtime(new RuntimeServices { Graphics = device });
        var warnings = new MemoryLog();
        runtime.Log.AddSink(warnings);
        var init = runtime.Content.Initialize(site);
        for (var frame = 0; frame < 10 && !init.IsDone; frame++) runtime.Step(0.02f);
        var assets = runtime.ActiveScene.Create("AssetManager").AddComponent(new AssetManager());
        runtime.Step(0.02f);
        SpriteAtlas? atlas = null;
        assets.RequestAtlas("Themes", a => atlas = a);
        for (var frame = 0; frame < 10 && atlas == null; frame++) runtime.Step(0.02f);
        Assert.NotNull(atlas);

        device.lost = true;
        assets.ReleaseAtlas("Themes");

        Assert.Equal(["Unable to remove atlas: 'Themes'"], warnings.Warnings);
        // The entry goes even though the device refused, so a later request loads the atlas again
        // and is not handed one that was half let go.
        Assert.DoesNotContain("Themes", AssetManager.loadedSpriteAtlases.Keys);
        Assert.DoesNotContain("Successfully released atlas: <b>'Themes'</b>", warnings.Messages);
    }

    [Fact]
    public void Releasing_frees_the_textures_and_an_unknown_name_is_an_error()
    {
        // Other textures may be live already, so the counts are compared with this one; the atlas
        // adds exactly one.
        var before = graphics.LiveTextures;
        SpriteAtlas? atlas = null;
        manager.RequestAtlas("Themes", a => atlas = a);
        StepUntil(() => atlas != null);
        Assert.Equal(before + 1, graphics.LiveTextures);

        manager.ReleaseAtlas("Themes");
        // The first release removed the name, so this second one meets an unknown name and must
        // log the single error expected below.
        manager.ReleaseAtlas("Themes");

        Assert.Equal(before, graphics.LiveTextures);
        Assert.Null(AssetManager.GetSprite("Themes", "Door_Mint"));
        Assert.Contains("Successfully released atlas: <b>'Themes'</b>", log.Messages);
        Assert.Equal(["Unable to release atlas 'Themes' from loaded sprite atlases!"], log.Errors);
    }

    [Fact]
    public void Loaded_atlases_belong_to_their_runtime()
    {
        SpriteAtlas? atlas = null;
        manager.RequestAtlas("Themes", a => atlas = a);
        StepUntil(() => atlas != null);

        // Making a runtime makes it current, so the static list turns empty at once; making the
        // first one current again brings its atlas back.
        var other = new Runtime();
        Assert.Empty(AssetManager.loadedSpriteAtlases);
        rt.MakeCurrent();
        Assert.True(AssetManager.loadedSpriteAtlases.ContainsKey("Themes"));
        // Keeps the second runtime from being collected early, so the switch back happens while
        // both exist.
        GC.KeepAlive(other);
    }

    [Fact]
    public void The_checker_makes_a_manager_only_when_the_run_has_none()
    {
        var made = 0;
        // Counts how often the template is built, which is how the test tells whether the checker
        // made a manager.
        var template = new Prefab("AssetManager", () =>
        {
            made++;
            var obj = new SceneObject("AssetManager");
            obj.AddComponent(new AssetManager());
            return obj;
        });

        // The constructor already put a manager into this runtime, so the count must stay at zero.
        // No frame is stepped here or below: the checker acts as it is added.
        rt.ActiveScene.Create("Checker").AddComponent(new AssetManagerChecker { assetManagerTemplate = template });
        Assert.Equal(0, made);

        var fresh = new Runtime();
        fresh.ActiveScene.Create("Checker").AddComponent(new AssetManagerChecker { assetManagerTemplate = template });
        Assert.Equal(1, made);
        Assert.NotNull(AssetManager.Instance);
    }

    [Fact]
    public void The_sound_effects_reach_the_scene_at_once_and_a_music_loop_only_once_asked_for()
    {
        // Of the two music loops, "music_pack" is never asked for and so must be missing from the
        // lists below.
        var sounds = TestSite.Standard()
            .Add("click", "sounds/click.wav", TestWav.Silence(0.1f, sampleRate: 8000), [AssetManager.SOUND_LABEL, "Main"])
            .Add("music_shop", "sounds/music_shop.wav", TestWav.Silence(1f, sampleRate: 8000), [AssetManager.MUSIC_LABEL, "Main"])
            .Add("music_pack", "sounds/music_pack.wav", TestWav.Silence(1f, sampleRate: 8000), [AssetManager.MUSIC_LABEL, "Pack"]);
        var runtime = new Runtime(new RuntimeServices { Graphics = graphics });
        var init = runtime.Content.Initialize(sounds);
        for (var frame = 0; frame < 10 && !init.IsDone; frame++) runtime.Step(0.02f);
        var speaker = runtime.ActiveScene.Create("Sound Manager").AddComponent<QTB_TK.Audio.SoundManager>();
        var assets = runtime.ActiveScene.Create("AssetManager").AddComponent(new AssetManager());
        // Lists the sounds that really have a clip, skipping empty slots, and sorts them so the
        // order of arrival does not matter.
        string[] Given() => speaker.sounds.Where(l => l?.audioSource?.Clip != null).Select(l => l!.hashName).Order().ToArray();
        // Runs a fixed ten frames and does not stop at a condition, because the first check must
        // also show that no music turned up.
        void Frames() { for (var frame = 0; frame < 10; frame++) runtime.Step(0.02f); }

        Frames();
        Assert.Equal(["click"], Given());

        // The loop is asked for twice before any frame, and the last assertion checks that the
        // speaker still holds a single entry for it.
        assets.RequestMusic("music_shop");
        assets.RequestMusic("music_shop");
        Frames();
        Assert.Equal(["click", "music_shop"], Given());
        Assert.Single(speaker.sounds, l => l?.hashName == "music_shop");
    }
}
