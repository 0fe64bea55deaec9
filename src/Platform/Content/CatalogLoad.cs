/*
 * Reads the catalog on the worker, then parses and hands it over in Advance, which does nothing
 * until that read has ended. A catalog that parses is published, and one from a remote source is
 * also written to the cache. If the read or the parse fails, a remote source falls back to the
 * cached copy, and the load fails only when that gives nothing either.
 */
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Platform.Content;

/// <summary>
/// Reading the catalog from a source. A remote catalog is kept in the cache, so when the server
/// cannot be reached the game still starts with what it downloaded before.
/// </summary>
internal sealed class CatalogLoad : ContentOperation
{
    private readonly IContentSource source;
    private readonly ContentCache cache;
    private readonly Logger log;
    private readonly Action<ContentCatalog> publish;
    private readonly CancellationTokenSource cancel = new();
    private readonly Task<(byte[]? bytes, string problem)> task;

    public CatalogLoad(Logger log, IContentSource source, ContentCache cache, IWorker worker, Action<ContentCatalog> publish) : base(log)
    {
        this.source = source;
        this.cache = cache;
        this.log = log;
        this.publish = publish;
        task = worker.Run(async () =>
        {
            // Exceptions become a problem text here, so task.Result in Advance gives a reason
            // instead of throwing and the cache can still be tried.
            try { return ((byte[]?)await source.ReadAsync(ContentSystem.CATALOG_FILE, -1, null, cancel.Token).ConfigureAwait(false), ""); }
            catch (ContentException e) { return (null, e.Message); }
            catch (OperationCanceledException) { return (null, "cancelled"); }
            catch (Exception e) { return (null, $"{e.GetType().Name}: {e.Message}"); }
        });
    }

    private protected override void Advance()
    {
        if (!task.IsCompleted) return;
        var (bytes, problem) = task.Result;
        // Without bytes the read's problem stands; otherwise Parse overwrites it, so the messages
        // below name the step that failed.
        var catalog = bytes == null ? null : ContentCatalog.Parse(bytes, log, out problem);
        if (catalog != null)
        {
            // Written only after parsing, so a damaged download can't replace a usable cached
            // catalog; a failed write still lets this one be published.
            if (source.IsRemote)
            {
                try { cache.WriteCatalog(bytes!); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    log.Warning($"The content catalog couldn't be kept in the cache: {e.Message}");
                }
            }
            Publish(catalog);
            return;
        }
        if (source.IsRemote && ReadCached() is { } cached)
        {
            log.Warning($"The content catalog from {source.Location} is unavailable ({problem}); using the cached one.");
            Publish(cached);
            return;
        }
        Fail($"The content catalog from {source.Location} couldn't be loaded: {problem}");
    }

    /// <summary>
    /// Null if there is no cached catalog, or it can't be read or parsed.
    /// </summary>
    private ContentCatalog? ReadCached()
    {
        try
        {
            return cache.HasCatalog ? ContentCatalog.Parse(cache.ReadCatalog(), log, out _) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Publish(ContentCatalog catalog)
    {
        // Published first, so the catalog is handed over before the operation succeeds.
        publish(catalog);
        Succeed();
    }

    private protected override float CurrentProgress() => 0f;

    private protected override void OnRelease() => cancel.Cancel();
}
