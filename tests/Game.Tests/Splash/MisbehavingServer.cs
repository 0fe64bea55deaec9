using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Splash;

/// <summary>How the stand-in server treats a request for one path.</summary>
public enum LoopbackReply
{
    Time,
    Hang,
    Garbage,
    ServerError,
}

/// <summary>
/// A misbehaving server on a free loopback port: per path it answers, never answers, answers
/// something that is not HTTP, or fails. Disposing closes every connection.
/// </summary>
public sealed class MisbehavingServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Func<string, LoopbackReply> replies;
    private readonly List<TcpClient> held = new();
    private readonly CancellationTokenSource stop = new();

    public MisbehavingServer(Func<string, LoopbackReply> replies)
    {
        this.replies = replies;
        listener.Start();
        _ = Task.Run(AcceptAll);
    }

    public string Address => "http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port;

    private async Task AcceptAll()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            lock (held) held.Add(client);
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var head = new StringBuilder();
            var buffer = new byte[1024];
            while (!head.ToString().Contains("\r\n\r\n"))
            {
                var read = await stream.ReadAsync(buffer, stop.Token);
                if (read == 0) return;
                head.Append(Encoding.ASCII.GetString(buffer, 0, read));
            }
            var path = head.ToString().Split(' ')[1];
            var answer = replies(path) switch
            {
                LoopbackReply.Time => "HTTP/1.1 200 OK\r\nContent-Length: 10\r\nConnection: close\r\n\r\n1767225600",
                LoopbackReply.Garbage => "\u0001\u0002 not a web server at all \u00ff\r\n\r\n",
                LoopbackReply.ServerError => "HTTP/1.1 500 Internal Server Error\r\nContent-Length: 4\r\nConnection: close\r\n\r\noops",
                _ => null,
            };
            if (answer == null) return;
            await stream.WriteAsync(Encoding.Latin1.GetBytes(answer), stop.Token);
            client.Close();
        }
        catch (Exception)
        {
            // A closed connection at the end of a test is expected.
        }
    }

    /// <summary>An address where nothing listens: a port just given up by a listener.</summary>
    public static string Closed()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return "http://127.0.0.1:" + port;
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (held)
            foreach (var client in held) client.Dispose();
    }
}
