/*
 * Answers HTTP requests over plain TCP, so tests can download from a real socket. The constructor
 * starts listening and runs the accept loop in the background; the loop hands each connection to
 * its own task, which sends at most one answer and closes. Tests fill the concurrent dictionaries
 * by file name while those tasks read them, and find the names asked for in the request queue.
 * Disposing cancels the token that the loop and the running answers watch.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Sugarcrumb.TestSupport;

/// <summary>
/// A tiny static file server on 127.0.0.1 (a free port) under "/content/"; each answer is
/// bounded in time. It can cut a file short after announcing its full length, the way a
/// dropped connection does.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private const string PREFIX = "/content/";

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();

    public LoopbackServer()
    {
        listener.Start();
        _ = Task.Run(AcceptAll);
    }

    public ConcurrentDictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);
    public ConcurrentDictionary<string, bool> CutShort { get; } = new(StringComparer.Ordinal);
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Files answered with a body that never ends (no length announced), as a hostile server sends.</summary>
    public ConcurrentDictionary<string, bool> Endless { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// The listener asks for port 0, so the real port is known only after Start has run in the
    /// constructor.
    /// </summary>
    public Uri BaseAddress => new($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}{PREFIX}");

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    private async Task AcceptAll()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var _ = client;
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
        // One limit covers reading and writing together; it also ends an endless answer whose
        // client stays connected.
        timeout.CancelAfter(TimeSpan.FromSeconds(5));
        try
        {
            var stream = client.GetStream();
            var head = new StringBuilder();
            var buffer = new byte[1024];
            // A request head may arrive in several pieces, so reading goes on to the blank line or
            // about 8 KB.
            while (!head.ToString().Contains("\r\n\r\n") && head.Length < 8192)
            {
                var n = await stream.ReadAsync(buffer, timeout.Token);
                if (n == 0) return;
                head.Append(Encoding.ASCII.GetString(buffer, 0, n));
            }
            // "GET /content/a%20b.bin HTTP/1.1" gives the file "a b.bin"; a path outside the
            // prefix is looked up whole.
            var target = head.ToString().Split(' ')[1];
            var file = target.StartsWith(PREFIX, StringComparison.Ordinal) ? Uri.UnescapeDataString(target[PREFIX.Length..]) : target;
            Requests.Enqueue(file);
            if (Endless.ContainsKey(file))
            {
                await stream.WriteAsync("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n"u8.ToArray(), timeout.Token);
                var chunk = new byte[64 * 1024];
                while (true) await stream.WriteAsync(chunk, timeout.Token);
            }
            var found = Files.TryGetValue(file, out var body);
            body ??= [];
            var header = $"HTTP/1.1 {(found ? "200 OK" : "404 Not Found")}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(header), timeout.Token);
            // The header has already announced the full length: a 5000-byte file cut short sends
            // 2500 bytes, then the connection closes.
            await stream.WriteAsync(CutShort.ContainsKey(file) ? body.AsMemory(0, body.Length / 2) : body, timeout.Token);
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or SocketException) { }
    }
}
