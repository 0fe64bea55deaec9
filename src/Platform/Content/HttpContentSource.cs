using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Platform.Content;

/// <summary>
/// Content served over HTTP(S) from a base address, fetched through the runtime's web service.
/// Each file's address is built from the escaped parts of its safe name under the base, so a
/// catalog can never point a request elsewhere.
/// </summary>
public sealed class HttpContentSource : IContentSource
{
    // A catalog has no size in any catalog; this bounds what a broken server can make us hold.
    private const long MAX_UNSIZED_BYTES = 32L * 1024 * 1024;

    private readonly IWeb web;
    private readonly TimeSpan idleTimeout;

    /// <param name="baseAddress">An absolute http or https address without query or fragment.</param>
    /// <param name="web">The web service the files are fetched through.</param>
    /// <param name="idleTimeout">How long a request may go without receiving anything (default 30 s).</param>
    public HttpContentSource(Uri baseAddress, IWeb web, TimeSpan? idleTimeout = null)
    {
        if (!baseAddress.IsAbsoluteUri || (baseAddress.Scheme != Uri.UriSchemeHttp && baseAddress.Scheme != Uri.UriSchemeHttps))
            throw new ArgumentException($"'{baseAddress}' is not an http or https address.", nameof(baseAddress));
        if (baseAddress.Query.Length > 0 || baseAddress.Fragment.Length > 0)
            throw new ArgumentException($"'{baseAddress}' has a query or fragment.", nameof(baseAddress));
        var text = baseAddress.GetLeftPart(UriPartial.Path);
        BaseAddress = new Uri(text.EndsWith('/') ? text : text + "/");
        this.web = web;
        this.idleTimeout = idleTimeout ?? TimeSpan.FromSeconds(30);
    }

    public Uri BaseAddress { get; }

    public string Location => BaseAddress.ToString();

    public bool IsRemote => true;

    /// <summary>The address of a catalog file name, or null when the name is not safe.</summary>
    public Uri? AddressOf(string file)
    {
        var parts = ContentPath.Split(file);
        if (parts == null) return null;
        var address = new Uri(BaseAddress, string.Join('/', parts.Select(Uri.EscapeDataString)));
        return address.AbsoluteUri.StartsWith(BaseAddress.AbsoluteUri, StringComparison.Ordinal) ? address : null;
    }

    /// <summary>Only the catalog is read whole; bundles are streamed into the cache.</summary>
    public async Task<byte[]> ReadAsync(string file, long expectedSize, Action<long>? received, CancellationToken cancel)
    {
        using var body = new MemoryStream();
        await CopyToAsync(file, expectedSize >= 0 ? expectedSize : MAX_UNSIZED_BYTES, body, received, cancel).ConfigureAwait(false);
        return body.ToArray();
    }

    public async Task CopyToAsync(string file, long maxBytes, Stream target, Action<long>? received, CancellationToken cancel)
    {
        var address = AddressOf(file) ?? throw new ContentException($"'{file}' is not a file under {BaseAddress}.");
        var result = await web.DownloadAsync(address.AbsoluteUri, target, maxBytes, idleTimeout, received, cancel).ConfigureAwait(false);
        switch (result.Result)
        {
            case WebResult.Success: return;
            case WebResult.ProtocolError: throw new ContentException($"{address} answered HTTP {result.StatusCode}.");
            case WebResult.DataProcessingError: throw new ContentException($"{address}: {result.Error}.");
            default:
                throw new ContentException(result.Bytes > 0
                    ? $"{address} was cut off after {result.Bytes} bytes: {result.Error}"
                    : $"{address} couldn't be downloaded: {result.Error}");
        }
    }
}
