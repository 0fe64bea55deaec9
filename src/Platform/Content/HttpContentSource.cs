using System.Net.Http.Headers;

namespace Sugarcrumb.Platform.Content;

/// <summary>
/// Content served over HTTP(S) from a base address. Each file's address is built from the escaped
/// parts of its safe name under the base, so a catalog can never point a request elsewhere.
/// </summary>
public sealed class HttpContentSource : IContentSource, IDisposable
{
    // A catalog has no size in any catalog; this bounds what a broken server can make us hold.
    private const long MAX_UNSIZED_BYTES = 32L * 1024 * 1024;
    private const int CHUNK = 64 * 1024;

    private readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };
    private readonly TimeSpan idleTimeout;

    /// <param name="baseAddress">An absolute http or https address without query or fragment.</param>
    /// <param name="idleTimeout">How long a request may go without receiving anything (default 30 s).</param>
    public HttpContentSource(Uri baseAddress, TimeSpan? idleTimeout = null)
    {
        if (!baseAddress.IsAbsoluteUri || (baseAddress.Scheme != Uri.UriSchemeHttp && baseAddress.Scheme != Uri.UriSchemeHttps))
            throw new ArgumentException($"'{baseAddress}' is not an http or https address.", nameof(baseAddress));
        if (baseAddress.Query.Length > 0 || baseAddress.Fragment.Length > 0)
            throw new ArgumentException($"'{baseAddress}' has a query or fragment.", nameof(baseAddress));
        var text = baseAddress.GetLeftPart(UriPartial.Path);
        BaseAddress = new Uri(text.EndsWith('/') ? text : text + "/");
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

    public async Task<byte[]> ReadAsync(string file, long expectedSize, Action<long>? received, CancellationToken cancel)
    {
        var address = AddressOf(file) ?? throw new ContentException($"'{file}' is not a file under {BaseAddress}.");
        var limit = expectedSize >= 0 ? expectedSize : MAX_UNSIZED_BYTES;
        using var idle = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        idle.CancelAfter(idleTimeout);
        long got = 0;
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            request.Headers.CacheControl = new CacheControlHeaderValue { NoCache = true };
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, idle.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                throw new ContentException($"{address} answered HTTP {(int)response.StatusCode} {response.ReasonPhrase}.");
            if (response.Content.Headers.ContentLength is long announced && announced > limit)
                throw new ContentException($"{address} is {announced} bytes; expected at most {limit}.");

            await using var stream = await response.Content.ReadAsStreamAsync(idle.Token).ConfigureAwait(false);
            using var body = new MemoryStream();
            var buffer = new byte[CHUNK];
            while (true)
            {
                var n = await stream.ReadAsync(buffer, idle.Token).ConfigureAwait(false);
                if (n == 0) break;
                if (body.Length + n > limit)
                    throw new ContentException($"{address} sent more than the expected {limit} bytes.");
                body.Write(buffer, 0, n);
                got += n;
                received?.Invoke(n);
                idle.CancelAfter(idleTimeout);
            }
            return body.ToArray();
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            throw new ContentException($"{address} timed out.");
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            throw new ContentException(got > 0
                ? $"{address} was cut off after {got} bytes: {e.Message}"
                : $"{address} couldn't be downloaded: {e.Message}", e);
        }
    }

    public void Dispose() => client.Dispose();
}
