using System.Net.Sockets;

namespace Server;

/// <summary>The server's command line: parse, check, listen until Ctrl+C.</summary>
public static class ServerCommand
{
    /// <returns>0 after a clean stop, 1 when the address cannot be bound, 2 for bad options.</returns>
    public static async Task<int> RunAsync(string[] args, TextWriter output, TextWriter error)
    {
        if (args is ["--help"] or ["-h"])
        {
            output.WriteLine(ServerOptions.Usage);
            return 0;
        }

        WebApplication app;
        try
        {
            var options = ServerOptions.Parse(args);
            // The environment is the safer place for a password: a command line shows in every process list.
            var fromEnvironment = Environment.GetEnvironmentVariable(ServerOptions.PostgresVariable);
            options = options with { PostgresConnection = options.PostgresConnection ?? (string.IsNullOrEmpty(fromEnvironment) ? null : fromEnvironment) };
            app = GameServer.Build(options, output);
        }
        catch (ArgumentException e)
        {
            error.WriteLine($"server: {e.Message}");
            error.WriteLine(ServerOptions.Usage);
            return 2;
        }
        catch (Exception e) when (e is InvalidDataException or PlayerStoreException)
        {
            error.WriteLine($"server: {e.Message}");
            return 2;
        }

        await using (app)
        {
            try
            {
                await app.StartAsync();
            }
            // A port in use comes as an IOException; an address the system cannot bind
            // (an IPv4-mapped IPv6 one, say) as a SocketException.
            catch (Exception e) when (e is IOException or SocketException)
            {
                error.WriteLine($"server: cannot listen: {e.Message}");
                return 1;
            }

            output.WriteLine($"Listening on {string.Join(", ", app.Urls)} (Ctrl+C stops)");
            await app.WaitForShutdownAsync();
        }

        return 0;
    }
}
