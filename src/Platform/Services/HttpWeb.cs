/*
 * Turns web requests into WebOperation objects that are returned at once and completed from a
 * thread-pool task. Get and PostForm supply a factory for the request; Send checks the address,
 * runs the request and maps the outcome to a WebResult. The client is shared by the requests until
 * Dispose.
 */
namespace Sugarcrumb.Platform.Services;

/// <summary>The real web service over one shared <see cref="HttpClient"/>.</summary>
public sealed class HttpWeb : IWeb, IDisposable
{
    /// <summary>
    /// The client's own timeout is off, so the per-request timeout in Send decides.
    /// </summary>
    private readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public WebOperation Get(string url, TimeSpan timeout) =>
        Send(url, timeout, () => new HttpRequestMessage(HttpMethod.Get, url));

    /// <summary>
    /// The form is encoded inside the task, so the caller must leave fields unchanged until the
    /// operation completes.
    /// </summary>
    public WebOperation PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan timeout) =>
        Send(url, timeout, () => new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(fields) });

    private WebOperation Send(string url, TimeSpan timeout, Func<HttpRequestMessage> makeRequest)
    {
        var op = new WebOperation(url);
        // A relative path or an ftp address completes the operation before Send returns, without a
        // request.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != "http" && uri.Scheme != "https"))
        {
            op.Complete(WebResult.ConnectionError, 0, "", $"Not a web address: {url}");
            return op;
        }
        _ = Task.Run(async () =>
        {
            // One deadline covers both sending and reading the body.
            using var cts = new CancellationTokenSource(timeout);
            try
            {
                using var request = makeRequest();
                using var response = await client.SendAsync(request, cts.Token).ConfigureAwait(false);
                string text;
                // Timeouts pass this filter to the outer catch; other read failures, such as an
                // unsupported charset, keep the received status code.
                try { text = await response.Content.ReadAsStringAsync(cts.Token).ConfigureAwait(false); }
                catch (Exception e) when (e is not OperationCanceledException)
                {
                    op.Complete(WebResult.DataProcessingError, (long)response.StatusCode, "", e.Message);
                    return;
                }
                if (response.IsSuccessStatusCode)
                    op.Complete(WebResult.Success, (long)response.StatusCode, text, "");
                else
                    op.Complete(WebResult.ProtocolError, (long)response.StatusCode, text, $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}");
            }
            catch (OperationCanceledException)
            {
                op.Complete(WebResult.ConnectionError, 0, "", "Request timeout");
            }
            catch (Exception e)
            {
                op.Complete(WebResult.ConnectionError, 0, "", e.Message);
            }
        });
        return op;
    }

    public void Dispose() => client.Dispose();
}
