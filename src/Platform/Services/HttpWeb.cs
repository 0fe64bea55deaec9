/*
 * Sends web requests and turns network failures into results instead of exceptions. Get and
 * PostForm differ only in the request they build; Send runs it on the thread pool and reports
 * through the WebOperation it has already returned. DownloadAsync is awaited instead and copies
 * the body into the caller's stream. Both paths share one client and bring their own time limits,
 * a total one in Send and an idle one in DownloadAsync.
 */
namespace Sugarcrumb.Platform.Services;

/// <summary>The real web service over one shared <see cref="HttpClient"/>.</summary>
public sealed class HttpWeb : IWeb, IDisposable
{
    // Downloads are copied through a buffer of this size, so memory never grows with the body.
    private const int CHUNK = 64 * 1024;

    /// <summary>
    /// The client's default limit of 100 seconds would cut off callers that allow more, so it is
    /// switched off and cancellation tokens do the timing.
    /// </summary>
    private readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public WebOperation Get(string url, TimeSpan timeout) =>
        Send(url, timeout, () => new HttpRequestMessage(HttpMethod.Get, url));

    /// <summary>
    /// The fields are encoded later, on the pool thread, so the list must not change once this
    /// returns.
    /// </summary>
    public WebOperation PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan timeout) =>
        Send(url, timeout, () => new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(fields) });

    private WebOperation Send(string url, TimeSpan timeout, Func<HttpRequestMessage> makeRequest)
    {
        var op = new WebOperation(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != "http" && uri.Scheme != "https"))
        {
            // Completed before it is returned, so the caller gets an operation that is already
            // finished.
            op.Complete(WebResult.ConnectionError, 0, "", $"Not a web address: {url}");
            return op;
        }
        // Nobody awaits this task, so each outcome has to reach the caller through op.Complete,
        // which runs on a pool thread.
        _ = Task.Run(async () =>
        {
            // One deadline covers headers and body together: with 10 seconds, headers that take 7
            // leave 3 for the rest.
            using var cts = new CancellationTokenSource(timeout);
            try
            {
                using var request = makeRequest();
                using var response = await client.SendAsync(request, cts.Token).ConfigureAwait(false);
                string text;
                // The answer has arrived but its text cannot be read, so the status code is kept,
                // unlike in the connection errors below.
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

    public async Task<WebDownload> DownloadAsync(string url, Stream target, long maxBytes, TimeSpan idleTimeout, Action<long>? received, CancellationToken cancel)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != "http" && uri.Scheme != "https"))
            return new WebDownload(WebResult.ConnectionError, 0, 0, $"Not a web address: {url}");
        using var idle = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        idle.CancelAfter(idleTimeout);
        // Declared outside the try so that the catch blocks can report how far the download came.
        long status = 0, got = 0;
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, uri);
            request.Headers.CacheControl = new System.Net.Http.Headers.CacheControlHeaderValue { NoCache = true };
            // Returns once the headers are in; without this option the client would buffer the
            // whole body first.
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, idle.Token).ConfigureAwait(false);
            status = (long)response.StatusCode;
            if (!response.IsSuccessStatusCode)
                return new WebDownload(WebResult.ProtocolError, status, 0, $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}");
            // The length header is optional, so the loop below counts the bytes as well.
            if (response.Content.Headers.ContentLength is long announced && announced > maxBytes)
                return new WebDownload(WebResult.DataProcessingError, status, 0, $"the server announces {announced} bytes; expected at most {maxBytes}");

            await using var body = await response.Content.ReadAsStreamAsync(idle.Token).ConfigureAwait(false);
            var buffer = new byte[CHUNK];
            while (true)
            {
                var n = await body.ReadAsync(buffer, idle.Token).ConfigureAwait(false);
                if (n == 0) break;
                // Tested before writing, so the target never gets more than maxBytes: with a limit
                // of 100 and 90 written, a piece of 20 is dropped and 90 is reported.
                if (got + n > maxBytes)
                    return new WebDownload(WebResult.DataProcessingError, status, got, $"the server sent more bytes than expected (expected at most {maxBytes})");
                // Takes the caller's token, so the idle timer does not break off a write.
                await target.WriteAsync(buffer.AsMemory(0, n), cancel).ConfigureAwait(false);
                got += n;
                received?.Invoke(n);
                // Each piece restarts the timer, so a long download goes on as long as data keeps
                // coming.
                idle.CancelAfter(idleTimeout);
            }
            return new WebDownload(WebResult.Success, status, got, "");
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            // Reached only when the idle timer fired; a cancel by the caller matches neither catch
            // and is thrown on. Bytes already written stay in the target.
            return new WebDownload(WebResult.ConnectionError, status, got, "Request timeout");
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            return new WebDownload(WebResult.ConnectionError, status, got, got > 0 ? $"cut off after {got} bytes: {e.Message}" : e.Message);
        }
    }

    public void Dispose() => client.Dispose();
}
