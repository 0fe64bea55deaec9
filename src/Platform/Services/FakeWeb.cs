namespace Sugarcrumb.Platform.Services;

/// <summary>
/// Test web service: answers from a handler (default: every request fails to connect), at once.
/// Every request is recorded (downloads run on worker tasks, so lock <see cref="Requests"/> to read it while they do).
/// </summary>
public sealed class FakeWeb : IWeb
{
    public Func<FakeWebRequest, (WebResult result, long status, string text)> Handler { get; set; } =
        _ => (WebResult.ConnectionError, 0, "");

    public List<FakeWebRequest> Requests { get; } = new();

    public WebOperation Get(string url, TimeSpan timeout) => Answer(new FakeWebRequest("GET", url, Array.Empty<KeyValuePair<string, string>>()));

    public WebOperation PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan timeout) =>
        Answer(new FakeWebRequest("POST", url, fields.ToArray()));

    /// <summary>
    /// Answers streamed downloads (default: every one fails to connect): a result, a status and,
    /// on success, the body to stream, which may be endless.
    /// </summary>
    public Func<FakeWebRequest, (WebResult result, long status, Stream? body)> DownloadHandler { get; set; } =
        _ => (WebResult.ConnectionError, 0, null);

    public async Task<WebDownload> DownloadAsync(string url, Stream target, long maxBytes, TimeSpan idleTimeout, Action<long>? received, CancellationToken cancel)
    {
        var request = new FakeWebRequest("GET", url, []);
        lock (Requests) Requests.Add(request);
        var (result, status, body) = DownloadHandler(request);
        if (result != WebResult.Success || body == null) return new WebDownload(result, status, 0, "fake " + result);
        await using (body)
        {
            var buffer = new byte[16 * 1024];
            long got = 0;
            while (true)
            {
                cancel.ThrowIfCancellationRequested();
                var n = await body.ReadAsync(buffer, cancel).ConfigureAwait(false);
                if (n == 0) return new WebDownload(WebResult.Success, status, got, "");
                if (got + n > maxBytes)
                    return new WebDownload(WebResult.DataProcessingError, status, got, $"the fake body is longer than expected (expected at most {maxBytes})");
                await target.WriteAsync(buffer.AsMemory(0, n), cancel).ConfigureAwait(false);
                got += n;
                received?.Invoke(n);
            }
        }
    }

    private WebOperation Answer(FakeWebRequest request)
    {
        lock (Requests) Requests.Add(request);
        var op = new WebOperation(request.url);
        var (result, status, text) = Handler(request);
        op.Complete(result, status, text, result == WebResult.Success ? "" : "fake " + result);
        return op;
    }
}
