using System.Text;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Platform.Content;

/// <summary>
/// The game's content: the catalog of a source, location queries by label, download size,
/// downloads into the cache in the data folder, and loading of atlases, sprites, sounds, fonts
/// and records by address through shared, counted handles. Every file is checked against its
/// catalog size and SHA-256 before it is used or cached. Main thread only; the work behind each
/// operation runs on the worker it is given (the thread pool unless told otherwise) and is picked
/// up when the operation is polled or the frame <see cref="Advance"/>s the loads. Atlas pages are
/// decoded on the worker too, and go up to the GPU a frame's allowance at a time.
/// </summary>
public sealed class ContentSystem
{
    public const string CATALOG_FILE = "catalog.json";

    /// <summary>The largest file a catalog may list; the biggest the builder makes is a few megabytes.</summary>
    public const long MAX_FILE_BYTES = 256L * 1024 * 1024;

    /// <summary>The most one download may fetch, all files together.</summary>
    public const long MAX_UPDATE_BYTES = 1024L * 1024 * 1024;

    /// <summary>Pages decoding at once: enough to keep the start short, few enough that their buffers stay small.</summary>
    public const int DECODERS = 2;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly ContentCache cache;
    private readonly IGraphics graphics;
    private readonly IAudio audio;
    private readonly Logger log;
    private readonly IWorker worker;
    private readonly Dictionary<string, AssetSlot> slots = new(StringComparer.Ordinal);
    private readonly List<AssetSlot> loading = [];
    private readonly UploadAllowance uploads = new();
    private readonly SemaphoreSlim decoders = new(DECODERS);
    private readonly Dictionary<string, CutSheet> sheets = new(StringComparer.Ordinal);

    public ContentSystem(IFiles files, IGraphics graphics, IAudio audio, Logger log, IWorker? worker = null)
    {
        cache = new ContentCache(files);
        this.graphics = graphics;
        this.audio = audio;
        this.log = log;
        this.worker = worker ?? new ThreadPoolWorker();
    }

    /// <summary>Pixel bytes that may go up to the GPU in one frame.</summary>
    internal long UploadBytesPerFrame { init => uploads = new UploadAllowance(value); }

    /// <summary>The authored records, which come with the program rather than with a content source.</summary>
    public IRecordSource Records { get; init; } = RecordFolder.Shipped;

    /// <summary>The source given to the last <see cref="Initialize"/>.</summary>
    public IContentSource? Source { get; private set; }

    /// <summary>The catalog, once an <see cref="Initialize"/> has succeeded.</summary>
    public ContentCatalog? Catalog { get; private set; }

    /// <summary>A folder path gives a folder read in place; an http or https address a remote source fetched through <paramref name="web"/>.</summary>
    public static IContentSource SourceFor(string location, IWeb web) =>
        Uri.TryCreate(location, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? new HttpContentSource(uri, web)
            : new FileContentSource(location);

    /// <summary>Reads the source's catalog; when it succeeds, <see cref="Catalog"/> is the new one.</summary>
    public ContentOperation Initialize(IContentSource source)
    {
        Source = source;
        if (source.IsRemote)
        {
            try { cache.RemoveStrays(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"The content cache couldn't be tidied: {e.Message}");
            }
        }
        return new CatalogLoad(log, source, cache, worker, catalog => Catalog = catalog);
    }

    /// <summary>The catalog entries matching the keys (labels or addresses); empty before the catalog is loaded.</summary>
    public IReadOnlyList<ContentEntry> Locations(IEnumerable<string> keys, MergeMode mode = MergeMode.Union)
    {
        if (Catalog != null) return Catalog.Locations(keys, mode);
        log.Warning("Content locations were asked for before the content catalog was loaded.");
        return [];
    }

    /// <summary>The same entries as <see cref="Locations"/>, found over as many polls as the catalog's size takes.</summary>
    public LocationGather GatherLocations(IEnumerable<string> keys, MergeMode mode = MergeMode.Union) => new(log, Catalog, keys, mode);

    /// <summary>
    /// Bytes still to download for these entries and their dependencies; 0 for a local source.
    /// Never overflows: a sum past <see cref="long.MaxValue"/> is that.
    /// </summary>
    public long GetDownloadSize(IEnumerable<ContentEntry> locations) => ContentEntry.TotalSize(Missing(locations));

    public long GetDownloadSize(IEnumerable<string> keys, MergeMode mode = MergeMode.Union) => GetDownloadSize(Locations(keys, mode));

    /// <summary>Downloads into the cache whatever of these entries and their dependencies is not there yet.</summary>
    public ContentDownload DownloadDependencies(IEnumerable<ContentEntry> locations)
    {
        if (Source == null || Catalog == null)
            return new ContentDownload(log, "Content can't be downloaded before the content catalog is loaded.");
        var source = Source;
        return new ContentDownload(log, Missing(locations), e => new EntryFetch(e, source, cache, worker, log, keepBytes: false));
    }

    public ContentHandle<SpriteAtlas> LoadAtlas(string address) =>
        Acquire<SpriteAtlas>("atlas", address, BuildAtlas, UnloadAtlas, v => (SpriteAtlas)v, "");

    /// <summary>One sprite of an atlas; the handle keeps the whole atlas loaded.</summary>
    public ContentHandle<Sprite> LoadSprite(string atlasAddress, string spriteName) =>
        Acquire<Sprite>("atlas", atlasAddress, BuildAtlas, UnloadAtlas, v => ((SpriteAtlas)v).GetSprite(spriteName),
            $"Atlas '{atlasAddress}' has no sprite '{spriteName}'.");

    /// <summary>
    /// One sprite of an atlas without the rest of its page, for a few sprites wanted from a large
    /// atlas: the sprites of a page asked for together share a small texture of their own pixels.
    /// </summary>
    public ContentHandle<Sprite> LoadSpriteAlone(string atlasAddress, string spriteName) =>
        Acquire<Sprite>("sprite[" + spriteName + "]", atlasAddress,
            (e, json, dependencies) => new SpriteCut(AtlasReader.Parse(e, json, dependencies, log), spriteName, SheetFor),
            v => ((SpriteCut)v).Release(), v => ((SpriteCut)v).Sprite, "");

    public ContentHandle<AudioClip> LoadSound(string address) =>
        Acquire<AudioClip>("sound", address, (e, bytes, _) => audio.LoadClip(e.Address, bytes), null, v => (AudioClip)v, "");

    public ContentHandle<FontFile> LoadFont(string address) =>
        Acquire<FontFile>("font", address, (e, bytes, _) => FontFile.FromBytes(e.Address, bytes), null, v => (FontFile)v, "");

    /// <summary>A record file's text (UTF-8).</summary>
    public ContentHandle<string> LoadRecord(string address) =>
        Acquire<string>("record", address, (_, bytes, _) => DecodeText(bytes), null, v => (string)v, "");

    /// <summary>
    /// Called once a frame: moves every load on, so pages go up in the frames before anyone asks
    /// for them, each frame with a fresh upload allowance.
    /// </summary>
    public void Advance()
    {
        uploads.Refill();
        for (var i = 0; i < loading.Count; i++) loading[i].Advance();
        loading.RemoveAll(static s => s.IsSettled);
        if (loading.Count == 0 && uploads.Uploaded > 0) GiveBackDecodeBuffers();
    }

    /// <summary>
    /// The decoded pages were tens of megabytes each, garbage once uploaded, and nothing else
    /// in a settled game allocates enough to make the collector return them: collected, and the
    /// memory they held given back to the system, once no load is left running.
    /// </summary>
    private void GiveBackDecodeBuffers()
    {
        uploads.Uploaded = 0;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>Deletes every downloaded file and the kept catalog; false (with a warning) when that failed.</summary>
    public bool ClearCache()
    {
        try
        {
            cache.Clear();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The content cache couldn't be cleared: {e.Message}");
            return false;
        }
    }

    internal void Release(AssetSlot slot)
    {
        if (--slot.References > 0) return;
        Forget(slot);
        slot.Drop();
    }

    private void Forget(AssetSlot slot)
    {
        if (slots.TryGetValue(slot.Key, out var current) && current == slot) slots.Remove(slot.Key);
    }

    private ContentHandle<T> Acquire<T>(string kind, string address, AssetSlot.Builder build, Action<object>? unload,
        Func<object, T?> select, string missing) where T : class
    {
        if (Source == null || Catalog == null)
            return new ContentHandle<T>(log, address, $"Content '{address}' can't be loaded before the content catalog is loaded.");
        var key = kind + "|" + address;
        if (!slots.TryGetValue(key, out var slot))
        {
            if (Catalog.Find(address) is not { } entry)
                return new ContentHandle<T>(log, address, $"There is no content at the address '{address}'.");
            var entries = new List<ContentEntry> { entry };
            foreach (var dependency in entry.Dependencies)
            {
                if (Catalog.Find(dependency) is not { } d)
                    return new ContentHandle<T>(log, address, $"Content '{address}' needs '{dependency}', which is not in the catalog.");
                entries.Add(d);
            }
            var source = Source;
            var fetches = entries.Select(e => new EntryFetch(e, source, cache, worker, log, keepBytes: true)).ToList();
            slot = new AssetSlot(key, fetches, build, unload, Forget);
            slots[key] = slot;
            loading.Add(slot);
        }
        slot.References++;
        return new ContentHandle<T>(log, this, slot, address, select, missing);
    }

    /// <summary>The entries and their dependencies, once each, that a remote source still has to send.</summary>
    private List<ContentEntry> Missing(IEnumerable<ContentEntry> locations)
    {
        if (Source is not { IsRemote: true } || Catalog == null) return [];
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var names = new HashSet<string>(StringComparer.Ordinal);
        var result = new List<ContentEntry>();
        var queue = new Queue<ContentEntry>(locations);
        while (queue.Count > 0)
        {
            var e = queue.Dequeue();
            if (!seen.Add(e.Address)) continue;
            foreach (var dependency in e.Dependencies)
            {
                if (Catalog.Find(dependency) is { } d) queue.Enqueue(d);
                else log.Warning($"Content '{e.Address}' needs '{dependency}', which is not in the catalog.");
            }
            // Two entries with the same bytes share one cached file.
            if (names.Add(ContentCache.NameOf(e)) && !cache.Has(e)) result.Add(e);
        }
        return result;
    }

    private object BuildAtlas(ContentEntry entry, byte[] json, IReadOnlyDictionary<string, byte[]> dependencies) =>
        new AtlasAssembly(entry, AtlasReader.Parse(entry, json, dependencies, log), graphics, worker, decoders, uploads, log);

    /// <summary>The sheet of this page still taking sprites, or a new one.</summary>
    private CutSheet SheetFor(string pageAddress, byte[] png)
    {
        if (!sheets.TryGetValue(pageAddress, out var sheet) || sheet.IsSealed)
            sheets[pageAddress] = sheet = new CutSheet(pageAddress, png, graphics, worker, decoders, uploads);
        return sheet;
    }

    private void UnloadAtlas(object atlas)
    {
        foreach (var page in ((SpriteAtlas)atlas).Pages) graphics.Release(page);
    }

    private static string DecodeText(byte[] bytes)
    {
        var start = bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
        try { return StrictUtf8.GetString(bytes, start, bytes.Length - start); }
        catch (DecoderFallbackException) { throw new FormatException("the record is not UTF-8 text"); }
    }
}
