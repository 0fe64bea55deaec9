using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Platform.Content;

/// <summary>
/// Gets the verified bytes of one entry. A local source is read in place; a remote one is taken
/// from the cache when the cached copy still matches, and downloaded otherwise: streamed into a
/// part file while it is counted and hashed, never held in memory, and renamed into the cache
/// only once verified. A damaged cached copy is deleted and fetched again. Reads, downloads and
/// hashing run on the worker; cached files change only from <see cref="Advance"/> on the main thread.
/// </summary>
internal sealed class EntryFetch
{
    private enum Step { Reading, CheckingCache, Downloading, Done }

    private readonly IContentSource source;
    private readonly ContentCache cache;
    private readonly IWorker worker;
    private readonly Logger log;
    private readonly bool keepBytes;
    private readonly CancellationTokenSource cancel = new();
    private Task<(byte[]? bytes, string? problem)>? task;
    private Step step;
    private long received;
    private string? part;

    /// <param name="keepBytes">False when the caller only wants the file in the cache (a download ahead of use).</param>
    public EntryFetch(ContentEntry entry, IContentSource source, ContentCache cache, IWorker worker, Logger log, bool keepBytes)
    {
        Entry = entry;
        this.source = source;
        this.cache = cache;
        this.worker = worker;
        this.log = log;
        this.keepBytes = keepBytes;
        Start();
    }

    public ContentEntry Entry { get; }
    public bool IsDone => step == Step.Done;
    public byte[]? Bytes { get; private set; }

    /// <summary>Set when it failed: a sentence for the log and the game.</summary>
    public string? Error { get; private set; }

    public long Received => step == Step.Done ? Entry.Size : Math.Min(Entry.Size, Interlocked.Read(ref received));

    public void Cancel() => cancel.Cancel();

    /// <summary>The asset is made from the bytes: they need not stay as long as it does.</summary>
    public void ForgetBytes() => Bytes = null;

    private void Start()
    {
        if (!source.IsRemote)
        {
            step = Step.Reading;
            task = FetchAndVerify();
            return;
        }
        byte[]? cached = null;
        try
        {
            if (cache.Has(Entry))
            {
                // Files reach the cache only verified, so a download ahead of use can trust it is there;
                // anything that uses the bytes checks them again.
                if (!keepBytes) { step = Step.Done; return; }
                cached = cache.Read(Entry);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Cached copy of '{Entry.Address}' couldn't be read ({e.Message}); downloading it again.");
        }
        if (cached != null)
        {
            step = Step.CheckingCache;
            var bytes = cached;
            task = worker.Run(() => Task.FromResult(ContentVerifier.Check(Entry, bytes) is { } problem ? (null, problem) : ((byte[]?)bytes, (string?)null)));
            return;
        }
        StartDownload();
    }

    private void StartDownload()
    {
        step = Step.Downloading;
        Interlocked.Exchange(ref received, 0);
        Stream file;
        try { (part, file) = cache.OpenPart(Entry); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            task = Task.FromResult<(byte[]?, string?)>((null, $"couldn't be written to the content cache: {e.Message}"));
            return;
        }
        task = StreamAndVerify(part, file);
    }

    private Task<(byte[]? bytes, string? problem)> StreamAndVerify(string name, Stream file) => worker.Run(async () =>
    {
        string? problem;
        try
        {
            await using (file)
            await using (var sink = new VerifyingStream(file, Entry))
            {
                await source.CopyToAsync(Entry.File, Entry.Size, sink, n => Interlocked.Add(ref received, n), cancel.Token).ConfigureAwait(false);
                problem = sink.Problem();
            }
        }
        catch (ContentException e) { problem = e.Message; }
        catch (OperationCanceledException) { problem = "cancelled"; }
        catch (Exception e) { problem = $"{e.GetType().Name}: {e.Message}"; }
        if (problem != null)
        {
            // A part that failed is never used; one that can't be removed now goes at the next start.
            try { cache.DeletePart(name); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return ((byte[]?)null, problem);
    });

    private Task<(byte[]? bytes, string? problem)> FetchAndVerify() => worker.Run(async () =>
    {
        try
        {
            var bytes = await source.ReadAsync(Entry.File, Entry.Size, n => Interlocked.Add(ref received, n), cancel.Token).ConfigureAwait(false);
            var problem = ContentVerifier.Check(Entry, bytes);
            return problem == null ? (bytes, null) : ((byte[]?)null, problem);
        }
        catch (ContentException e) { return (null, e.Message); }
        catch (OperationCanceledException) { return (null, "cancelled"); }
        catch (Exception e) { return (null, $"{e.GetType().Name}: {e.Message}"); }
    });

    public void Advance()
    {
        if (step == Step.Done || task == null || !task.IsCompleted) return;
        var (bytes, problem) = task.Result;
        task = null;
        switch (step)
        {
            case Step.CheckingCache when problem != null:
                log.Warning($"Cached copy of '{Entry.Address}' is {problem}; downloading it again.");
                TryDelete();
                StartDownload();
                return;
            case Step.Downloading when problem == null:
                try
                {
                    cache.Commit(part!, Entry);
                    if (keepBytes) bytes = cache.Read(Entry);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Finish(null, $"'{Entry.Address}' couldn't be saved in the content cache: {e.Message}");
                    return;
                }
                break;
        }
        Finish(keepBytes ? bytes : null, problem == null ? null : $"Content '{Entry.Address}' ({Entry.File}) from {source.Location}: {problem}");
    }

    private void Finish(byte[]? bytes, string? error)
    {
        Bytes = error == null ? bytes : null;
        Error = error;
        step = Step.Done;
    }

    private void TryDelete()
    {
        try { cache.Delete(Entry); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Damaged cached copy of '{Entry.Address}' couldn't be deleted: {e.Message}");
        }
    }
}
