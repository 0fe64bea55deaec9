namespace Sugarcrumb.Platform.Services;

/// <summary>HTTP(S) GET and URL-encoded form POST, completed asynchronously, and GETs streamed into a file.</summary>
public interface IWeb
{
    WebOperation Get(string url, TimeSpan timeout);
    WebOperation PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan timeout);

    /// <summary>
    /// GETs <paramref name="url"/> and writes the body into <paramref name="target"/> piece by piece as
    /// it arrives, telling <paramref name="received"/> of each piece, so no body is ever held whole in
    /// memory. Fails (a data-processing error) as soon as the body would pass <paramref name="maxBytes"/>
    /// or announces more, and (a connection error) when nothing arrives for <paramref name="idleTimeout"/>.
    /// Never throws, except <see cref="OperationCanceledException"/> when <paramref name="cancel"/> is cancelled.
    /// </summary>
    Task<WebDownload> DownloadAsync(string url, Stream target, long maxBytes, TimeSpan idleTimeout, Action<long>? received, CancellationToken cancel);
}
