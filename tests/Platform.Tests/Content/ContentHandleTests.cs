/*
 * Checks the life of content handles: sharing, release, failure, retry and waiting for them from a
 * scene. Handles to one atlas share its textures, which live until the last of those handles is
 * released, so the tests compare object identity and the count of live textures. One site holds
 * good assets beside broken ones, whose catalog entries match their broken bytes. Operations
 * finish on their own time, so a test pumps a handle before it reads the result, except where the
 * operation must already be finished when returned.
 */
using Sugarcrumb.Platform.Content;

namespace Sugarcrumb.Platform.Tests.Content;

public class ContentHandleTests
{
    /// <summary>
    /// The broken files pass the size and hash check, since the rig computes both from the bytes
    /// given, and so reach the decoders. Themes starts with a UTF-8 byte order mark. In
    /// Broken_Record, 0xC3 announces a two-byte character but 0x28 can't continue it. Orphan_2x
    /// depends on an address that has no entry.
    /// </summary>
    private static ContentRig Site() => new ContentRig()
        .AddAtlas("UI_2x", ["Main", "2x"], 64, 64, ContentRig.Sprite("UI_Money", 0, 0, 32, 32), ContentRig.Sprite("UI_Level", 32, 0, 32, 16))
        .Add("Sound_Click", "sounds/click.wav", TestWav.Silence(0.1f))
        .Add("Font_DejaVuSans", "fonts/DejaVuSans.ttf", ContentRig.Font())
        .Add("Records/themes.json", "records/themes.json", [0xEF, 0xBB, 0xBF, .. ContentRig.Text("""{"themes": ["Crème"]}""")])
        .Add("Broken_Sound", "sounds/broken.wav", ContentRig.Text("not a wav"))
        .Add("Broken_Font", "fonts/broken.ttf", ContentRig.Text("<html>not found</html>"))
        .Add("Broken_Record", "records/broken.json", [0x7B, 0xC3, 0x28, 0x7D])
        .Add("Broken_Atlas", "atlases/Broken_2x.json", ContentRig.Text("{\"pages\": ["), dependencies: ["UI_2x.0"])
        .Add("Orphan_2x", "atlases/Orphan_2x.json", ContentRig.Text("{}"), dependencies: ["Nowhere"]);

    /// <summary>
    /// Waits for the handle and asserts success, so it suits loads that must work. The handle is
    /// not released here; a caller that passes a new one inline leaves it holding its asset.
    /// </summary>
    private static T Loaded<T>(ContentHandle<T> handle) where T : class
    {
        ContentRig.Pump(handle);
        Assert.Equal(ContentStatus.Succeeded, handle.Status);
        return handle.Result!;
    }

    [Fact]
    public void Handles_to_one_atlas_share_it_and_the_last_release_frees_its_textures()
    {
        var rig = Site();
        var content = rig.Start();

        var first = content.LoadAtlas("UI_2x");
        var sprite = content.LoadSprite("UI_2x", "UI_Level");
        var atlas = Loaded(first);
        Assert.Same(atlas.Pages[0], Loaded(sprite).texture);
        Assert.Equal(1, rig.Graphics.LiveTextures);

        first.Release();
        // A released handle gives up its result at once, even though the sprite handle still keeps
        // the atlas alive.
        Assert.Null(first.Result);
        Assert.Equal(1, rig.Graphics.LiveTextures);
        Assert.Same(atlas, Loaded(content.LoadAtlas("UI_2x")));

        sprite.Release();
        // The second release must do nothing. Two holders remain before these calls, the sprite
        // and the atlas handle loaded just above; if both releases counted, the texture would be
        // freed under the second holder.
        sprite.Release();
        Assert.Equal(1, rig.Graphics.LiveTextures);
        // One request for the description and one for the page, although the atlas was asked for
        // three times.
        Assert.Equal(2, rig.Source.BundleRequests.Count);
    }

    [Fact]
    public void Releasing_every_handle_frees_the_textures_and_a_new_load_makes_fresh_ones()
    {
        var rig = Site();
        var content = rig.Start();
        var a = content.LoadAtlas("UI_2x");
        var b = content.LoadAtlas("UI_2x");
        var texture = Loaded(a).Pages[0];

        a.Release();
        b.Release();

        Assert.True(texture.IsReleased);
        Assert.Equal(0, rig.Graphics.LiveTextures);
        // Both handles are gone, so the atlas is built again with a new texture instead of handing
        // out the released one.
        Assert.NotSame(texture, Loaded(content.LoadAtlas("UI_2x")).Pages[0]);
    }

    [Fact]
    public void A_handle_released_before_it_finished_leaves_nothing_loaded()
    {
        var rig = Site();
        var content = rig.Start();

        // Set after the start, so the catalog is already loaded and what waits is the atlas's own
        // file.
        rig.Source.Hold = new TaskCompletionSource();
        var handle = content.LoadAtlas("UI_2x");
        Assert.False(handle.IsDone);
        handle.Release();
        rig.Source.Hold.SetResult();
        // Gives the work resumed by SetResult time to finish, so that a texture or an error
        // arriving late would be seen below. Being released counts as done, but not as failed.
        Thread.Sleep(20);

        Assert.Equal(ContentStatus.Released, handle.Status);
        Assert.True(handle.IsDone);
        Assert.Null(handle.Result);
        Assert.Equal(0, rig.Graphics.LiveTextures);
        Assert.Empty(rig.Memory.Errors);
    }

    [Fact]
    public void Sounds_fonts_and_records_load_by_address()
    {
        var content = Site().Start();

        // Compared to three decimals, since the length need not come out as exactly 0.1.
        Assert.Equal(0.1f, Loaded(content.LoadSound("Sound_Click")).Length, 3);
        Assert.Equal(ContentRig.Font(), Loaded(content.LoadFont("Font_DejaVuSans")).Bytes);
        // The byte order mark at the start of the file must not appear in the text.
        Assert.Equal("""{"themes": ["Crème"]}""", Loaded(content.LoadRecord("Records/themes.json")));
    }

    [Theory]
    [InlineData("sound", "Broken_Sound", "WAV")]
    [InlineData("font", "Broken_Font", "font")]
    [InlineData("record", "Broken_Record", "UTF-8")]
    [InlineData("atlas", "Broken_Atlas", "Broken_Atlas")]
    [InlineData("atlas", "Orphan_2x", "'Nowhere', which is not in the catalog")]
    [InlineData("atlas", "Nope_2x", "no content at the address 'Nope_2x'")]
    [InlineData("sprite", "UI_2x", "Atlas 'UI_2x' has no sprite 'UI_Nope'")]
    public void A_bad_or_unknown_asset_fails_with_a_clear_reason_and_a_log_line(string kind, string address, string reason)
    {
        var rig = Site();
        var content = rig.Start();

        ContentOperation handle = kind switch
        {
            "sound" => content.LoadSound(address),
            "font" => content.LoadFont(address),
            "record" => content.LoadRecord(address),
            "sprite" => content.LoadSprite(address, "UI_Nope"),
            _ => content.LoadAtlas(address),
        };
        ContentRig.Pump(handle);

        Assert.Equal(ContentStatus.Failed, handle.Status);
        Assert.Contains(reason, handle.Error);
        // The log must hold exactly one error, with the same text as the handle.
        Assert.Equal([handle.Error], rig.Memory.Errors);
        // A failed handle can be released like any other. In the sprite case the atlas itself is
        // sound and just lacks the sprite, so its texture must not stay behind.
        handle.Release();
        Assert.Equal(0, rig.Graphics.LiveTextures);
    }

    [Fact]
    public void A_failed_load_is_tried_afresh_next_time()
    {
        var rig = Site();
        var content = rig.Start();
        var good = rig.Source.Files["sounds/click.wav"];
        // Ten bytes no longer match the catalog's size, so the first load fails. The failure must
        // not be remembered for the address, or the second load would fail with the file restored.
        rig.Source.Files["sounds/click.wav"] = good[..10];
        var failed = content.LoadSound("Sound_Click");
        ContentRig.Pump(failed);
        Assert.Equal(ContentStatus.Failed, failed.Status);

        rig.Source.Files["sounds/click.wav"] = good;

        Assert.NotNull(Loaded(content.LoadSound("Sound_Click")));
    }

    [Fact]
    public void Nothing_loads_or_downloads_before_the_catalog()
    {
        var rig = new ContentRig();
        // Built without Initialize, so there is no catalog. Statuses are read without pumping
        // because these calls must fail at once, even for an empty download list. A download size
        // of 0 here does not mean that content is cached.
        var content = new ContentSystem(rig.Files, rig.Graphics, rig.Audio, rig.Log);

        Assert.Empty(content.Locations(["Main"]));
        Assert.Equal(0, content.GetDownloadSize(["Main"]));
        Assert.Equal(ContentStatus.Failed, content.LoadAtlas("UI_2x").Status);
        Assert.Equal(ContentStatus.Failed, content.DownloadDependencies([]).Status);
    }

    [Theory]
    [InlineData(false, "not valid JSON")]
    [InlineData(true, "connection refused")]
    public void An_unreadable_catalog_fails_the_start_when_there_is_no_cached_one(bool offline, string reason)
    {
        var rig = new ContentRig();
        rig.Source.Files[ContentSystem.CATALOG_FILE] = ContentRig.Text("{\"entries\": [");
        rig.Source.Online = !offline;
        // Not started through the rig, whose Start would overwrite the broken catalog with a valid
        // one and assert success. The data folder is new, so there is no cached catalog to fall
        // back on.
        var content = new ContentSystem(rig.Files, rig.Graphics, rig.Audio, rig.Log);

        var init = content.Initialize(rig.Source);
        ContentRig.Pump(init);

        Assert.Equal(ContentStatus.Failed, init.Status);
        Assert.Contains(reason, init.Error);
        Assert.Null(content.Catalog);
    }

    [Fact]
    public void A_sequence_can_wait_for_a_handle()
    {
        var content = Site().Start();
        var runtime = new Runtime();
        var obj = new SceneObject("Loader");
        var waiter = obj.AddComponent<Waiter>();
        // Must be set before the component starts, because its sequence yields the handle without
        // a null check.
        waiter.Handle = content.LoadSound("Sound_Click");
        runtime.ActiveScene.Add(obj);

        // The deadline ends the loop if the sequence never resumes; Clip is then null and the
        // assertion below fails instead of the test hanging.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (waiter.Clip == null && DateTime.UtcNow < deadline)
        {
            runtime.Step(0.016f);
            Thread.Sleep(1);
        }

        Assert.Equal("Sound_Click", waiter.Clip?.Name);
    }

    private sealed class Waiter : Component
    {
        public ContentHandle<Services.AudioClip>? Handle;
        public Services.AudioClip? Clip;

        protected internal override void Start() => StartSequence(Wait());

        private System.Collections.IEnumerator Wait()
        {
            // Yielding the handle suspends the sequence until the operation is done, so Result is
            // read on a later step. A failed load would leave Clip null.
            yield return Handle!;
            Clip = Handle!.Result;
        }
    }
}
