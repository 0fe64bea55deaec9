using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.Data.Sqlite;
using Server;

namespace Game.Tests.LevelReport;

/// <summary>
/// The real game server on a free loopback port, over a fresh data folder. Disposing stops it
/// and deletes the folder.
/// </summary>
public sealed class LevelReportServer : IAsyncDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly WebApplication app;
    private readonly string folder;

    private LevelReportServer(WebApplication app, string folder)
    {
        this.app = app;
        this.folder = folder;
    }

    /// <summary>Where the game should send its reports.</summary>
    public string Address => app.Urls.Single();

    public static async Task<LevelReportServer> StartAsync()
    {
        var folder = Directory.CreateTempSubdirectory("sugarcrumb-level-report-").FullName;
        var app = GameServer.Build(new ServerOptions { Urls = "http://127.0.0.1:0", DataDirectory = folder }, TextWriter.Null);
        using var timeout = new CancellationTokenSource(Limit);
        await app.StartAsync(timeout.Token);
        return new LevelReportServer(app, folder);
    }

    /// <summary>The players the server has stored, by id: their level and money.</summary>
    public IReadOnlyDictionary<string, (int level, decimal money)> StoredPlayers()
    {
        var players = new Dictionary<string, (int, decimal)>();
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, "players.db")};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT id, level, money FROM players";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            players[reader.GetInt32(0).ToString(CultureInfo.InvariantCulture)] = (reader.GetInt32(1), reader.GetDecimal(2));
        }

        return players;
    }

    public async ValueTask DisposeAsync()
    {
        using (var timeout = new CancellationTokenSource(Limit)) await app.StopAsync(timeout.Token);
        await app.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }
}
