using Sugarcrumb.Platform.Services;

namespace Game.Tests.LevelReport;

/// <summary>
/// The real web service, except that no request waits longer than <see cref="Cap"/>: a server
/// that hangs then costs the test a moment instead of the game's full time-out. The time-outs
/// the game asked for are kept.
/// </summary>
public sealed class CappedTimeoutWeb(TimeSpan cap) : IWeb, IDisposable
{
    private readonly HttpWeb web = new();

    /// <summary>Lifted by a test once the hung server is behind it, so a loaded machine's slow answer is not a time-out.</summary>
    public TimeSpan Cap { get; set; } = cap;

    public List<TimeSpan> AskedTimeouts { get; } = new();

    public WebOperation Get(string url, TimeSpan timeout)
    {
        AskedTimeouts.Add(timeout);
        return web.Get(url, Shorter(timeout));
    }

    public WebOperation PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan timeout)
    {
        AskedTimeouts.Add(timeout);
        return web.PostForm(url, fields, Shorter(timeout));
    }

    public Task<WebDownload> DownloadAsync(string url, Stream target, long maxBytes, TimeSpan idleTimeout, Action<long>? received, CancellationToken cancel)
    {
        AskedTimeouts.Add(idleTimeout);
        return web.DownloadAsync(url, target, maxBytes, Shorter(idleTimeout), received, cancel);
    }

    private TimeSpan Shorter(TimeSpan timeout) => timeout < Cap ? timeout : Cap;

    public void Dispose() => web.Dispose();
}
