namespace Sugarcrumb.Platform.Content;

/// <summary>
/// Where the content bundles come from. Reads run off the main thread; a source refuses any file
/// name that is not a plain relative name inside its root, whatever the catalog says.
/// </summary>
public interface IContentSource
{
    /// <summary>The folder or base address, for log lines.</summary>
    string Location { get; }

    /// <summary>Remote sources are downloaded into the cache; local ones are read in place.</summary>
    bool IsRemote { get; }

    /// <summary>
    /// The bytes of one file. <paramref name="expectedSize"/> (or -1 when unknown) lets a source
    /// stop early on a file that is too long; <paramref name="received"/> is told of every chunk.
    /// Throws <see cref="ContentException"/> when the file is refused, missing or cut off.
    /// </summary>
    Task<byte[]> ReadAsync(string file, long expectedSize, Action<long>? received, CancellationToken cancel);

    /// <summary>
    /// Streams one file into <paramref name="target"/> as it arrives, never holding it whole, and
    /// stops as soon as more than <paramref name="maxBytes"/> come. Throws <see cref="ContentException"/>
    /// when the file is refused, missing, cut off or longer than that.
    /// </summary>
    Task CopyToAsync(string file, long maxBytes, Stream target, Action<long>? received, CancellationToken cancel);
}
