/*
 * Serves catalog files straight from a folder on disk, keeping no copy of its own. Both read
 * methods turn the name into a path through Resolve, check that the file exists and is not too
 * long, and only then open it. I/O and access failures come out as ContentException with the cause
 * inside, while cancellation passes through unchanged. Root is set once and no other state is
 * kept, so reads can overlap.
 */
namespace Sugarcrumb.Platform.Content;

/// <summary>A built content folder, read in place.</summary>
public sealed class FileContentSource : IContentSource
{
    public FileContentSource(string folder)
    {
        Root = Path.GetFullPath(folder);
    }

    public string Root { get; }

    public string Location => Root;

    public bool IsRemote => false;

    /// <summary>The full path of a catalog file name, or null when it would leave the folder.</summary>
    public string? Resolve(string file)
    {
        var parts = ContentPath.Split(file);
        if (parts == null) return null;
        var full = Path.GetFullPath(Path.Combine([Root, .. parts]));
        // The trailing separator keeps a sibling folder from matching: with root /data/content,
        // the path /data/content-old/a starts with the root's text but not with /data/content/.
        var rootWithSep = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSep, StringComparison.Ordinal) ? full : null;
    }

    public async Task<byte[]> ReadAsync(string file, long expectedSize, Action<long>? received, CancellationToken cancel)
    {
        var path = Resolve(file) ?? throw new ContentException($"'{file}' is not a file inside the content folder.");
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) throw new ContentException($"'{file}' is missing from {Root}.");
            // A file far larger than the catalog says is refused before it is read into memory.
            if (expectedSize >= 0 && info.Length > expectedSize)
                throw new ContentException($"'{file}' is {info.Length} bytes; the catalog says {expectedSize}.");
            bytes = await File.ReadAllBytesAsync(path, cancel).ConfigureAwait(false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"'{file}' couldn't be read: {e.Message}", e);
        }
        // Reported once with the whole length, since the file is read in a single call.
        received?.Invoke(bytes.Length);
        return bytes;
    }

    /// <summary>
    /// Unlike in ReadAsync, a negative limit does not switch the length check off: with maxBytes -1
    /// even an empty file is refused, as 0 &gt; -1. The target is left open for the caller.
    /// </summary>
    public async Task CopyToAsync(string file, long maxBytes, Stream target, Action<long>? received, CancellationToken cancel)
    {
        var path = Resolve(file) ?? throw new ContentException($"'{file}' is not a file inside the content folder.");
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) throw new ContentException($"'{file}' is missing from {Root}.");
            if (info.Length > maxBytes) throw new ContentException($"'{file}' is {info.Length} bytes; the catalog says {maxBytes}.");
            await using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 64 * 1024, useAsync: true);
            await stream.CopyToAsync(target, cancel).ConfigureAwait(false);
            received?.Invoke(info.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"'{file}' couldn't be read: {e.Message}", e);
        }
    }
}
