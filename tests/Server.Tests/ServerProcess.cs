using System.Diagnostics;

namespace Server.Tests;

/// <summary>
/// The server as the operator runs it, in a process of its own, so a test can kill it outright.
/// Disposing kills it if it still runs.
/// </summary>
public sealed class ServerProcess : IDisposable
{
    // A loaded machine can take a while to start a process; only a server that never comes up waits this long.
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(120);

    private readonly Process process;

    private ServerProcess(Process process, Uri address)
    {
        this.process = process;
        Address = address;
    }

    public Uri Address { get; }

    public static async Task<ServerProcess> StartAsync(StoreEngine engine)
    {
        var server = Path.Combine(AppContext.BaseDirectory, "Sugarcrumb.Server.dll");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { server, "--urls", "http://127.0.0.1:0", "--data", engine.DataFolder })
        {
            start.ArgumentList.Add(argument);
        }

        // The connection string goes by the environment, as an operator should pass a password.
        start.Environment.Remove(ServerOptions.PostgresVariable);
        if (engine.Connection is not null)
        {
            start.Environment[ServerOptions.PostgresVariable] = engine.Connection;
        }
        var process = Process.Start(start) ?? throw new InvalidOperationException("the server process did not start");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        using var timeout = new CancellationTokenSource(StartLimit);
        while (await process.StandardOutput.ReadLineAsync(timeout.Token) is { } line)
        {
            const string listening = "Listening on ";
            if (line.StartsWith(listening, StringComparison.Ordinal))
            {
                var address = new Uri(line[listening.Length..].Split(' ', ',')[0]);
                _ = process.StandardOutput.ReadToEndAsync(CancellationToken.None);
                return new ServerProcess(process, address);
            }
        }

        process.Kill(entireProcessTree: true);
        throw new InvalidOperationException($"the server stopped before listening (exit code {process.ExitCode})");
    }

    /// <summary>Kills the server with no chance to finish anything, as a crash or SIGKILL would.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            Kill();
        }

        process.Dispose();
    }
}
