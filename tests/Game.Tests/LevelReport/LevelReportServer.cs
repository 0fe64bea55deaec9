using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Server;

namespace Game.Tests.LevelReport;

/// <summary>
/// The real game server on a free loopback port, over a fresh data folder. Disposing stops it
/// and deletes the folder.
/// </summary>
public sealed class LevelReportServer : IAsyncDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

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
        var path = Path.Combine(folder, "players.json");
        if (!File.Exists(path)) return new Dictionary<string, (int, decimal)>();
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        return document.RootElement.GetProperty("players").EnumerateObject().ToDictionary(
            p => p.Name,
            p => (p.Value.GetProperty("level").GetInt32(), p.Value.GetProperty("money").GetDecimal()));
    }

    public async ValueTask DisposeAsync()
    {
        using (var timeout = new CancellationTokenSource(Limit)) await app.StopAsync(timeout.Token);
        await app.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }
}
