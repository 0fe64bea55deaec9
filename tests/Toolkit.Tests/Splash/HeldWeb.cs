using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Toolkit.Tests.Splash;

/// <summary>A web service whose requests stay open until the test answers them, to play a slow server.</summary>
internal sealed class HeldWeb : IWeb
{
    public List<(FakeWebRequest request, WebOperation operation)> Open { get; } = new();

    public WebOperation Get(string url, TimeSpan timeout) => Hold(new FakeWebRequest("GET", url, []));

    public WebOperation PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan timeout) =>
        Hold(new FakeWebRequest("POST", url, fields.ToArray()));

    /// <summary>A download never ends until the game gives it up.</summary>
    public async Task<WebDownload> DownloadAsync(string url, Stream target, long maxBytes, TimeSpan idleTimeout, Action<long>? received, CancellationToken cancel)
    {
        await Task.Delay(Timeout.Infinite, cancel);
        throw new OperationCanceledException(cancel);
    }

    private WebOperation Hold(FakeWebRequest request)
    {
        var operation = new WebOperation(request.url);
        Open.Add((request, operation));
        return operation;
    }
}
