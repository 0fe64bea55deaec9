using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Builder;

namespace Server.Tests;

/// <summary>
/// The real server on a free loopback port, with a client whose every request is time-bounded.
/// Disposing stops the server.
/// </summary>
public sealed class RunningServer : IAsyncDisposable
{
    // Only a server that never answers waits this long; a loaded machine can take seconds to answer at first.
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly WebApplication app;
    private readonly LogSink log;

    private RunningServer(WebApplication app, LogSink log, Uri address)
    {
        this.app = app;
        this.log = log;
        Address = address;
        Client = new HttpClient { BaseAddress = address, Timeout = Limit };
    }

    public Uri Address { get; }

    public HttpClient Client { get; }

    /// <summary>
    /// Waits for a line to reach the log: the server logs a request after answering it, so the
    /// client can see the answer first. Gives the whole log either way.
    /// </summary>
    public async Task<string> LogOnceItHasAsync(string line)
    {
        var deadline = DateTime.UtcNow + Limit;
        while (!log.ToString().Contains(line, StringComparison.Ordinal) && DateTime.UtcNow < deadline)
        {
            await Task.Delay(20);
        }

        return log.ToString();
    }

    public static async Task<RunningServer> StartAsync(ServerOptions options)
    {
        var log = new LogSink();
        var app = GameServer.Build(options with { Urls = "http://127.0.0.1:0" }, log);
        using var timeout = new CancellationTokenSource(Limit);
        await app.StartAsync(timeout.Token);
        return new RunningServer(app, log, new Uri(app.Urls.Single()));
    }

    /// <summary>Posts <paramref name="body"/> exactly as given, as a URL-encoded form.</summary>
    public async Task<(int Status, string Text)> PostFormAsync(string path, string body)
    {
        using var content = new StringContent(body, Encoding.UTF8, "application/x-www-form-urlencoded");
        using var response = await Client.PostAsync(path, content);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Sends a GET with the request target written byte for byte, since HttpClient would tidy
    /// away the dot segments and escapes a path-escape attempt is made of.
    /// </summary>
    public async Task<(int Status, string Text)> RawGetAsync(string target)
    {
        using var timeout = new CancellationTokenSource(Limit);
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(Address.Host, Address.Port, timeout.Token);
        await using var stream = tcp.GetStream();
        var request = $"GET {target} HTTP/1.1\r\nHost: {Address.Authority}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(request), timeout.Token);
        using var reader = new StreamReader(stream, Encoding.UTF8);
        var response = await reader.ReadToEndAsync(timeout.Token);
        var status = int.Parse(response.Split(' ', 3)[1]);
        return (status, response);
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        using var timeout = new CancellationTokenSource(Limit);
        await app.StopAsync(timeout.Token);
        await app.DisposeAsync();
    }
}
