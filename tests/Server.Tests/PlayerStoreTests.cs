/*
 * These tests check what the player store keeps and which ids it hands out, seen through the
 * server's level-report path. Most run once per engine: StoreEngine prepares an empty store, and
 * its Apply method points a RunningServer at it, or a ServerProcess takes the engine directly when
 * the test must kill the server. Reports go in over HTTP, and the result is then read back through
 * the engine's own handle on the store, not from the server's answers alone. Inside each test the
 * engine is declared before the servers, so the servers are disposed first.
 */
using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;

namespace Server.Tests;

/// <summary>The player store on each engine: the old file taken in once, a killed server, many players at once, servers sharing one store.</summary>
public sealed class PlayerStoreTests : IDisposable
{
    // Enough for the heaviest test on a loaded machine; a healthy run takes a fraction of it.
    private static readonly TimeSpan LoadLimit = TimeSpan.FromMinutes(5);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share this
    /// folder.
    /// </summary>
    private readonly TempFolder folder = new();

    /// <summary>
    /// Only a path: nothing here creates the folder, so a test that needs a file in it before the
    /// server starts must create it first.
    /// </summary>
    private string DataFolder => folder.Combine("data");

    [SkippableTheory]
    [MemberData(nameof(StoreEngine.Both), MemberType = typeof(StoreEngine))]
    public async Task The_old_json_store_is_taken_in_once_and_kept_aside(string store)
    {
        await using var engine = await StoreEngine.StartAsync(store, DataFolder);
        Directory.CreateDirectory(DataFolder);
        var json = Path.Combine(DataFolder, PlayerStores.JsonFileName);
        // The nextId of 9 leaves a gap above the highest player id, 5. A store that ignored it and
        // counted on from the players would hand out 6, so the answer 9 below proves it was read.
        await File.WriteAllTextAsync(json, """
            { "nextId": 9, "players": {
                "1": { "level": 3, "money": 12.50, "lastSeen": "2026-11-02T10:00:00+00:00" },
                "5": { "level": 7, "money": 0.99, "lastSeen": "2026-12-24T18:30:00+01:00" } } }
            """);

        // The block ends the server before the checks below, so the second start further down is a
        // real restart on the same store.
        await using (var server = await RunningServer.StartAsync(engine.Apply(new ServerOptions())))
        {
            // Ids the old store handed out are never handed out again.
            Assert.Equal((200, "9"), await server.PostFormAsync(GameServer.LevelReportPath, "id=0&level=1&money=1.00"));
            // A report with a known id updates that player and answers with the same id. The level
            // rises from the file's 7 to 8, which later tells the stored report from the imported
            // value.
            Assert.Equal((200, "5"), await server.PostFormAsync(GameServer.LevelReportPath, "id=5&level=8&money=2.00"));
            Assert.Contains("imported 2 players from players.json", await server.LogOnceItHasAsync("imported"));
        }

        Assert.False(File.Exists(json));
        Assert.True(File.Exists(json + ".imported"));
        var first = await engine.PlayerAsync(1);
        // Player 1 sent no report, so all three values must be those of the file.
        Assert.Equal((3, 12.50m, new DateTimeOffset(2026, 11, 2, 10, 0, 0, TimeSpan.Zero)), (first!.Level, first.Money, first.LastSeen));
        Assert.Equal(8, (await engine.PlayerAsync(5))!.Level);

        // The same file put back is not taken in a second time: it would undo newer reports.
        File.Copy(json + ".imported", json);
        await using (var again = await RunningServer.StartAsync(engine.Apply(new ServerOptions())))
        {
            Assert.Contains("was imported before", await again.LogOnceItHasAsync("imported before"));
        }

        // A second import would have put level 7 from the file back.
        Assert.Equal(8, (await engine.PlayerAsync(5))!.Level);
        // Three players: 1 and 5 from the file, and 9 from the first new report.
        Assert.Equal(3, await engine.CountAsync());
        Assert.False(File.Exists(json));
    }

    [SkippableTheory]
    [MemberData(nameof(StoreEngine.Both), MemberType = typeof(StoreEngine))]
    public async Task Every_report_answered_with_an_id_survives_a_killed_server(string store)
    {
        await using var engine = await StoreEngine.StartAsync(store, DataFolder);
        var answered = new ConcurrentDictionary<int, int>();
        using (var server = await ServerProcess.StartAsync(engine))
        using (var client = new HttpClient { BaseAddress = server.Address, Timeout = LoadLimit })
        {
            using var stop = new CancellationTokenSource();
            // Eight senders post side by side, so that the kill is likely to land in the middle of
            // some reports.
            var senders = Enumerable.Range(0, 8).Select(sender => Task.Run(async () =>
            {
                // Sender 0 reports levels 1, 9, 17 and so on, sender 1 reports 2, 10, 18. No level
                // is sent twice, so a stored level shows exactly which report it came from.
                for (var level = 1 + sender; !stop.IsCancellationRequested; level += 8)
                {
                    try
                    {
                        using var form = new StringContent($"id=0&level={level}&money=1.00", Encoding.UTF8, "application/x-www-form-urlencoded");
                        using var response = await client.PostAsync(GameServer.LevelReportPath, form, stop.Token);
                        if (response.IsSuccessStatusCode)
                        {
                            // The id is recorded only once the whole answer has been read. A
                            // report whose answer was lost in the kill may or may not be stored,
                            // and the test asks nothing of it.
                            answered[int.Parse(await response.Content.ReadAsStringAsync(stop.Token))] = level;
                        }
                    }
                    catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
                    {
                        // The kill breaks the connection and the stop token cancels the request;
                        // either one is the normal end of a sender, not a failure.
                        return;
                    }
                }
            })).ToList();

            using (var enough = new CancellationTokenSource(LoadLimit))
            {
                // Waits for enough answers to make the check worthwhile. If they do not come
                // within the limit, the delay throws and the test fails instead of hanging.
                while (answered.Count < 40)
                {
                    await Task.Delay(10, enough.Token);
                }
            }

            // Killed with reports still on their way: whatever it answered must be kept.
            server.Kill();
            // Cancelled only after the kill, so that the server's death cuts off the open
            // requests, not the client. Once the senders have ended, nothing more is added to the
            // answers.
            await stop.CancelAsync();
            await Task.WhenAll(senders);
        }

        foreach (var (id, level) in answered)
        {
            // A player missing from the store gives null here, which fails the comparison just as
            // a wrong level does.
            Assert.Equal(level, (await engine.PlayerAsync(id))?.Level);
        }

        // The new process gets the same data folder and connection, so the id it gives a new
        // player shows whether numbering went on past the answered ones.
        using var restarted = await ServerProcess.StartAsync(engine);
        using var after = new HttpClient { BaseAddress = restarted.Address, Timeout = LoadLimit };
        using var next = new StringContent("id=0&level=1&money=1.00", Encoding.UTF8, "application/x-www-form-urlencoded");
        var newId = int.Parse(await (await after.PostAsync(GameServer.LevelReportPath, next)).Content.ReadAsStringAsync());
        Assert.DoesNotContain(newId, answered.Keys);
    }

    [SkippableTheory]
    [MemberData(nameof(StoreEngine.Both), MemberType = typeof(StoreEngine))]
    public async Task Two_thousand_reports_at_once_are_all_stored(string store)
    {
        const int reports = 2000;
        await using var engine = await StoreEngine.StartAsync(store, DataFolder);
        await using var server = await RunningServer.StartAsync(engine.Apply(new ServerOptions()));
        // At most 500 connections are open at once and the other requests queue in the handler.
        // Queueing counts towards the client's timeout, hence the long limit.
        using var client = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 500 })
        {
            BaseAddress = server.Address,
            Timeout = LoadLimit,
        };

        // WhenAll runs through the whole sequence before anything is awaited, so every request is
        // started without waiting for an earlier answer.
        var answers = await Task.WhenAll(Enumerable.Range(1, reports).Select(async level =>
        {
            using var form = new StringContent($"id=0&level={level}&money=1.00", Encoding.UTF8, "application/x-www-form-urlencoded");
            using var response = await client.PostAsync(GameServer.LevelReportPath, form);
            return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
        }));

        Assert.All(answers, answer => Assert.Equal(200, answer.Item1));
        // Each report has id 0 and so asks for a new player; a repeated id would make this count
        // fall short of 2000.
        Assert.Equal(reports, answers.Select(a => a.Item2).Distinct().Count());
        Assert.Equal(reports, await engine.CountAsync());
    }

    [SkippableTheory]
    [MemberData(nameof(StoreEngine.Both), MemberType = typeof(StoreEngine))]
    public async Task Servers_sharing_one_store_never_give_two_players_one_id(string store)
    {
        const int each = 40;
        await using var engine = await StoreEngine.StartAsync(store, DataFolder);
        await using var left = await RunningServer.StartAsync(engine.Apply(new ServerOptions()));
        // Each server gets 40 of the 80 reports. If the left one stores all of its own first, this
        // one can add 20 before it reaches 60 and refuses the rest; if this one goes first, all 80
        // fit.
        await using var right = await RunningServer.StartAsync(engine.Apply(new ServerOptions { MaxPlayers = 60 }));

        var answers = await Task.WhenAll(Enumerable.Range(0, each * 2).Select(i =>
            (i % 2 == 0 ? left : right).PostFormAsync(GameServer.LevelReportPath, "id=0&level=1&money=1.00")));

        var ids = answers.Where(a => a.Status == 200).Select(a => a.Text).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // The right-hand server's limit counts the players the other one added.
        Assert.InRange(ids.Count, 60, each * 2);
        // Counting the rows also shows that a refused report left no player behind.
        Assert.Equal(ids.Count, await engine.CountAsync());
    }

    [SkippableFact]
    public async Task The_log_says_which_database_but_never_the_password()
    {
        await using var engine = await StoreEngine.StartAsync(StoreEngine.Postgres, DataFolder);
        var password = new Npgsql.NpgsqlConnectionStringBuilder(engine.Connection).Password;
        // Without a password there is nothing to look for in the log, so the last check would
        // prove nothing.
        Skip.If(string.IsNullOrEmpty(password), "the test database takes no password");

        await using var server = await RunningServer.StartAsync(engine.Apply(new ServerOptions()));

        // The wait returns the log even when the line never came, so the line is asserted
        // separately before the password is looked for.
        var log = await server.LogOnceItHasAsync("player store: PostgreSQL");
        Assert.Contains("player store: PostgreSQL database", log);
        Assert.DoesNotContain(password, log);
    }

    public void Dispose() => folder.Dispose();
}
