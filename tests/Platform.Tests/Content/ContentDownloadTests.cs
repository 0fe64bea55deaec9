/*
 * Checks downloading, caching and loading together over a site held in memory. Site builds the
 * rig, and its Start publishes the catalog and initializes a content system. Tests that need bad
 * content change rig.Source.Files after Start, so the catalog still describes the good bytes.
 * Calling Start again on the same rig acts as a restart, since rig.Files keeps the cache.
 * Operations may still be running when they are returned, so ContentRig.Pump waits for them before
 * results are read.
 */
using Sugarcrumb.Platform.Content;

namespace Sugarcrumb.Platform.Tests.Content;

public class ContentDownloadTests
{
    /// <summary>
    /// Must be longer than 100 bytes, because Damage flips the byte at index 100.
    /// </summary>
    private static readonly byte[] Music = TestWav.Silence(0.03f);

    /// <summary>
    /// Six files besides the catalog: a JSON and a page image for each of the two atlases, one
    /// sound and one record. They all carry the label "Main", and the counts in the tests rest on
    /// this.
    /// </summary>
    private static ContentRig Site(bool remote = true) => new ContentRig(remote)
        .AddAtlas("UI_2x", ["Main", "2x"], 64, 64, ContentRig.Sprite("UI_Money", 0, 0, 32, 32))
        .AddAtlas("UI_4x", ["Main", "4x"], 128, 128, ContentRig.Sprite("UI_Money", 0, 0, 64, 64))
        .Add("Sound_Music", "sounds/music.wav", Music, ["Main", "Sounds"])
        .Add("Records/packs.json", "records/packs.json", ContentRig.Text("""{"packs": []}"""), ["Main", "Records"]);

    [Fact]
    public void Downloading_fills_the_cache_with_progress_and_leaves_nothing_to_download()
    {
        var rig = Site();
        var content = rig.Start();
        var wanted = content.Locations(["Main", "2x"], MergeMode.Intersection);
        // One atlas is two entries, and the page comes before its JSON. Both sizes therefore count
        // in the expected total.
        Assert.Equal(["UI_2x.0", "UI_2x"], wanted.Select(e => e.Address));
        var expected = rig.Source.Files["atlases/UI_2x.json"].Length + rig.Source.Files["atlases/UI_2x.0.png"].Length;

        Assert.Equal(expected, content.GetDownloadSize(wanted));
        var download = content.DownloadDependencies(wanted);
        Assert.Equal(expected, download.TotalBytes);
        var progress = new List<float>();
        while (!download.IsDone) { progress.Add(download.Progress); Thread.Sleep(1); }

        Assert.Equal(ContentStatus.Succeeded, download.Status);
        Assert.Equal(expected, download.DownloadedBytes);
        Assert.Equal(1f, download.Progress);
        // Sorting the samples changes nothing only if progress never went backwards.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(0, content.GetDownloadSize(wanted));
        Assert.Equal(0, content.GetDownloadSize(["Main", "2x"], MergeMode.Intersection));
        // A cached file is named by the hash of its bytes plus its extension, and the catalog is
        // stored beside them. Both sides are sorted because the order of the names does not
        // matter.
        Assert.Equal(
            new[] { "atlases/UI_2x.json", "atlases/UI_2x.0.png" }.Select(f => "ContentCache/" + ContentRig.Sha(rig.Source.Files[f]) + Path.GetExtension(f))
                .Append("ContentCache/catalog.json").Order(),
            rig.CacheFiles.Order());
    }

    [Fact]
    public void A_second_start_loads_from_the_cache_without_downloading_even_offline()
    {
        var rig = Site();
        var first = rig.Start();
        ContentRig.Pump(first.DownloadDependencies(first.Locations(["Main"])));
        var downloaded = rig.Source.BundleRequests.Count;
        // Two files for each of two atlases, plus the sound and the record. BundleRequests leaves
        // out the request for the catalog.
        Assert.Equal(6, downloaded);

        // Goes offline before the second start, so reading the catalog fails too and the start has
        // to fall back on the cached one, with a warning.
        rig.Source.Online = false;
        var second = rig.Start();
        Assert.Contains(rig.Memory.Warnings, w => w.Contains("using the cached one", StringComparison.Ordinal));
        Assert.Equal(0, second.GetDownloadSize(second.Locations(["Main"])));
        var atlas = second.LoadAtlas("UI_4x");
        var sound = second.LoadSound("Sound_Music");
        ContentRig.Pump(atlas);
        ContentRig.Pump(sound);

        Assert.Equal(ContentStatus.Succeeded, atlas.Status);
        Assert.Equal(ContentStatus.Succeeded, sound.Status);
        // MemorySource records a request before it checks Online, so even a failed attempt would
        // raise this count.
        Assert.Equal(downloaded, rig.Source.BundleRequests.Count);
    }

    [Fact]
    public void Loading_what_is_not_cached_yet_downloads_it_on_the_way()
    {
        var rig = Site();
        var content = rig.Start();

        var record = content.LoadRecord("Records/packs.json");
        ContentRig.Pump(record);

        Assert.Equal("""{"packs": []}""", record.Result);
        // The load was given no download beforehand; a remaining size of zero shows that it also
        // stored the file in the cache.
        Assert.Equal(0, content.GetDownloadSize(["Records"]));
    }

    [Theory]
    [InlineData("corrupted")]
    [InlineData("truncated")]
    [InlineData("longer")]
    public void A_bad_download_is_rejected_and_never_cached(string damage)
    {
        var rig = Site();
        var content = rig.Start();
        // Done after Start, so the catalog keeps the size and hash of the undamaged sound.
        rig.Source.Files["sounds/music.wav"] = Damage(Music, damage);

        var download = content.DownloadDependencies(content.Locations(["Sounds"]));
        ContentRig.Pump(download);
        // The failed download leaves nothing behind to load, so this fetches the same bad bytes
        // again and has to fail in the same way.
        var load = content.LoadSound("Sound_Music");
        ContentRig.Pump(load);

        foreach (var op in new ContentOperation[] { download, load })
        {
            Assert.Equal(ContentStatus.Failed, op.Status);
            Assert.Contains("Sound_Music", op.Error);
            // The names of the cases double as words that the error must contain.
            Assert.Contains(damage, op.Error);
        }
        Assert.Null(load.Result);
        // The full size is still due, so the rejected bytes do not count as downloaded.
        Assert.Equal(Music.Length, content.GetDownloadSize(["Sounds"]));
        Assert.DoesNotContain(rig.CacheFiles, f => f.EndsWith(".wav", StringComparison.Ordinal));
        Assert.Equal(2, rig.Memory.Errors.Count());
    }

    [Theory]
    [InlineData("corrupted")]
    [InlineData("truncated")]
    public void A_damaged_cached_copy_is_replaced_by_a_fresh_download(string damage)
    {
        var rig = Site();
        var content = rig.Start();
        ContentRig.Pump(content.DownloadDependencies(content.Locations(["Sounds"])));
        var cached = rig.CacheFiles.Single(f => f.EndsWith(".wav", StringComparison.Ordinal));
        // Spoils the copy after it was verified and stored, while the source stays good. The load
        // therefore has to check cached bytes again and not rely on the file being there.
        rig.Files.WriteAllBytes(cached, Damage(Music, damage));

        var load = content.LoadSound("Sound_Music");
        ContentRig.Pump(load);

        Assert.Equal(ContentStatus.Succeeded, load.Status);
        Assert.Equal(Music, rig.Files.ReadAllBytes(cached));
        // One request filled the cache and one replaced the spoiled copy.
        Assert.Equal(2, rig.Source.BundleRequests.Count(r => r == "sounds/music.wav"));
        Assert.Contains(rig.Memory.Warnings, w => w.Contains("downloading it again", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("corrupted")]
    [InlineData("truncated")]
    public void A_damaged_file_in_a_local_folder_is_refused(string damage)
    {
        var rig = Site(remote: false);
        var content = rig.Start();
        // A local folder is read in place with no download step, so the load itself has to compare
        // the bytes with the catalog.
        rig.Source.Files["sounds/music.wav"] = Damage(Music, damage);

        var load = content.LoadSound("Sound_Music");
        ContentRig.Pump(load);

        Assert.Equal(ContentStatus.Failed, load.Status);
        Assert.Contains(damage, load.Error);
    }

    [Fact]
    public void A_local_folder_needs_no_download_and_no_cache()
    {
        var rig = Site(remote: false);
        var content = rig.Start();
        var all = content.Locations(["Main"]);

        Assert.Equal(0, content.GetDownloadSize(all));
        var download = content.DownloadDependencies(all);
        // No Pump is needed: with nothing to fetch, the operation is already done when it is
        // returned.
        Assert.Equal(ContentStatus.Succeeded, download.Status);
        Assert.Equal(0, download.TotalBytes);
        var atlas = content.LoadAtlas("UI_2x");
        ContentRig.Pump(atlas);
        Assert.Equal(ContentStatus.Succeeded, atlas.Status);
        // For a local source not even the catalog is copied into the cache.
        Assert.Empty(rig.CacheFiles);
    }

    [Fact]
    public void A_failed_download_stops_with_the_failing_address_and_keeps_what_it_verified()
    {
        var rig = Site();
        var content = rig.Start();
        rig.Source.Files.Remove("atlases/UI_4x.0.png");

        var download = content.DownloadDependencies(content.Locations(["Main"]));
        ContentRig.Pump(download);

        Assert.Equal(ContentStatus.Failed, download.Status);
        Assert.Contains("UI_4x.0", download.Error);
        // Files are fetched in catalog order, so both UI_2x files are finished when the missing
        // UI_4x page stops the download. The Replace yields "atlases/UI_2x.0.png"; the sound and
        // the record, later in the list, add nothing.
        Assert.Equal(rig.Source.Files["atlases/UI_4x.0.png".Replace("4x", "2x")].Length + rig.Source.Files["atlases/UI_2x.json"].Length,
            download.DownloadedBytes);
    }

    [Fact]
    public void Clearing_the_cache_removes_every_downloaded_file()
    {
        var rig = Site();
        var content = rig.Start();
        var all = content.Locations(["Main"]);
        ContentRig.Pump(content.DownloadDependencies(all));
        // Lies in the same data folder but outside ContentCache/, so clearing must leave it alone.
        rig.Files.WriteAllText("KVP.data", "the player's save");

        Assert.True(content.ClearCache());

        Assert.Empty(rig.CacheFiles);
        Assert.True(rig.Files.Exists("KVP.data"));
        Assert.Equal(all.Sum(e => e.Size), content.GetDownloadSize(all));
    }

    [Fact]
    public void Leftovers_in_the_cache_folder_are_removed_at_start()
    {
        var rig = Site();
        rig.Files.WriteAllText("ContentCache/" + new string('b', 64) + ".png.tmp-123", "half a file");
        rig.Files.WriteAllText("ContentCache/notes.txt", "?");
        // A download cut off by a kill leaves its part file.
        rig.Files.WriteAllText("ContentCache/" + new string('d', 64) + ".json.part-" + Guid.NewGuid().ToString("N"), "{\"pages\":");
        var kept = "ContentCache/" + new string('c', 64) + ".wav";
        // Its text does not match the hash in its name and no entry refers to it, yet it stays.
        // The clean-up at start judges names only, keeping 64 hex digits with a known extension;
        // contents are checked on loading.
        rig.Files.WriteAllText(kept, "a cached file");

        rig.Start();

        Assert.Equal(new[] { kept, "ContentCache/catalog.json" }.Order(), rig.CacheFiles.Order());
    }

    /// <summary>
    /// The extension is put in lower case and kept only if it is a known one, otherwise it becomes
    /// ".bin". In "data.v2/README" the dot belongs to the folder, so that file counts as having
    /// none.
    /// </summary>
    [Theory]
    [InlineData("atlases/UI_2x.0.png", ".png")]
    [InlineData("sounds/Music.WAV", ".wav")]
    [InlineData("fonts/DejaVuSans.ttf", ".ttf")]
    [InlineData("records/packs.json", ".json")]
    [InlineData("tools/run.exe", ".bin")]
    [InlineData("data.v2/README", ".bin")]
    [InlineData("noext", ".bin")]
    public void Cache_names_come_from_the_hash_and_a_known_extension(string file, string extension)
    {
        var entry = new ContentEntry("X", [], file, 1, new string('d', 64));

        Assert.Equal("ContentCache/" + new string('d', 64) + extension, ContentCache.NameOf(entry));
    }

    /// <summary>
    /// "corrupted" keeps the length and inverts one byte, so only the hash can reveal it.
    /// "truncated" keeps the first half, and any other word appends a zero byte; both of these
    /// change the size.
    /// </summary>
    private static byte[] Damage(byte[] bytes, string how) => how switch
    {
        "corrupted" => bytes.Select((b, i) => i == 100 ? (byte)~b : b).ToArray(),
        "truncated" => bytes[..(bytes.Length / 2)],
        _ => [.. bytes, 0],
    };
}
