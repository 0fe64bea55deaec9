/*
 * Fetches catalog entries in list order, one EntryFetch at a time. Reading the status, progress or
 * byte count polls, and the poll runs Advance, which steps the current fetch and starts the next
 * when it ends. Without polls no further entry is started. The first failed fetch fails the whole
 * download.
 */
using Sugarcrumb.Platform.Logging;

namespace Sugarcrumb.Platform.Content;

/// <summary>
/// Bundles being downloaded into the cache ahead of use, one after another. The total is fixed
/// when it starts: the bytes of everything that was not in the cache then.
/// </summary>
public sealed class ContentDownload : ContentOperation
{
    private readonly IReadOnlyList<ContentEntry> pending;
    /// <summary>
    /// Null only after the error constructor, whose Fail ends the operation before Advance could
    /// call it.
    /// </summary>
    private readonly Func<ContentEntry, EntryFetch>? start;
    private EntryFetch? current;
    private int next;
    private long finished;

    internal ContentDownload(Logger log, IReadOnlyList<ContentEntry> pending, Func<ContentEntry, EntryFetch> start) : base(log)
    {
        this.pending = pending;
        this.start = start;
        TotalBytes = ContentEntry.TotalSize(pending);
        if (TotalBytes > ContentSystem.MAX_UPDATE_BYTES)
        {
            this.pending = [];
            Fail($"The download is {TotalBytes} bytes, more than one update may be ({ContentSystem.MAX_UPDATE_BYTES}).");
            return;
        }
        // Starts the first fetch at once; with nothing pending, the operation has already
        // succeeded when the constructor returns.
        Poll();
    }

    internal ContentDownload(Logger log, string error) : base(log)
    {
        pending = [];
        Fail(error);
    }

    public long TotalBytes { get; }

    public long DownloadedBytes
    {
        get { Poll(); return Downloaded; }
    }

    private long Downloaded => finished + (current?.Received ?? 0);

    private protected override void Advance()
    {
        // Loops so that fetches already done are passed in one poll; an unfinished one returns
        // without blocking.
        while (true)
        {
            if (current == null)
            {
                if (next == pending.Count) { Succeed(); return; }
                current = start!(pending[next++]);
            }
            current.Advance();
            if (!current.IsDone) return;
            if (current.Error != null)
            {
                var error = current.Error;
                current = null;
                Fail(error);
                return;
            }
            finished += current.Entry.Size;
            current = null;
        }
    }

    /// <summary>
    /// With sizes 300 and 100, the first done and 50 bytes of the second received, this is 350/400
    /// = 0.875. The zero check avoids 0/0.
    /// </summary>
    private protected override float CurrentProgress() => TotalBytes == 0 ? 0f : Downloaded / (float)TotalBytes;

    private protected override void OnRelease()
    {
        current?.Cancel();
        current = null;
    }
}
