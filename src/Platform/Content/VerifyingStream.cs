/*
 * Sits between a download and its file as a write-only stream. Each write, sync or async, goes
 * through Count, which checks the length and feeds the SHA-256, before the same bytes reach the
 * inner stream. After the last write the owner calls Problem to learn whether the whole entry
 * arrived intact. Count and hash follow the order of the writes, so these must come one at a time.
 */
using System.Security.Cryptography;

namespace Sugarcrumb.Platform.Content;

/// <summary>
/// Passes a download on to its file while counting and hashing it, and refuses the first byte past
/// the catalog's size, so a server that sends more than it promised is cut off at once.
/// </summary>
internal sealed class VerifyingStream : Stream
{
    private readonly Stream inner;
    private readonly ContentEntry entry;
    private readonly IncrementalHash hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    private long written;

    public VerifyingStream(Stream inner, ContentEntry entry)
    {
        this.inner = inner;
        this.entry = entry;
    }

    /// <summary>Null when what was written is the entry's bytes; otherwise why not.</summary>
    public string? Problem()
    {
        // Only too short is tested here, because Count throws before written can pass entry.Size.
        if (written < entry.Size) return $"truncated ({written} of {entry.Size} bytes)";
        // Reading the hash resets it, so ask once, after the last write. The comparison is exact
        // and the text is lowercase hex, so entry.Sha256 must be lowercase too.
        var actual = Convert.ToHexStringLower(hash.GetHashAndReset());
        return actual == entry.Sha256 ? null : "corrupted (its SHA-256 does not match the catalog)";
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        Count(buffer);
        inner.Write(buffer);
    }

    public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
    {
        Count(buffer.Span);
        await inner.WriteAsync(buffer, cancellationToken).ConfigureAwait(false);
    }

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    private void Count(ReadOnlySpan<byte> buffer)
    {
        // With a size of 100 and 90 written, a chunk of 10 passes, while one of 16 throws and none
        // of it is counted, hashed or written.
        if (written + buffer.Length > entry.Size)
            throw new ContentException($"longer than the catalog says (more than {entry.Size} bytes)");
        written += buffer.Length;
        hash.AppendData(buffer);
    }

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => written;

    public override long Position
    {
        get => written;
        set => throw new NotSupportedException();
    }

    public override void Flush() => inner.Flush();
    public override Task FlushAsync(CancellationToken cancellationToken) => inner.FlushAsync(cancellationToken);
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        // Only the hash is freed; the inner stream stays open for its owner to close.
        if (disposing) hash.Dispose();
        base.Dispose(disposing);
    }
}
