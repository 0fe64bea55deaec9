/*
 * Plays a headless game against a real server on loopback and compares what each side holds after
 * a level report: the lines the game logged, the id it stored and the rows in the server's
 * database. Each test sends a report through Submit or a real level-up, then PlayUntilAnswered
 * steps frames until enough report lines are logged. That number is a running total, so a test's
 * second report waits for two lines, not one. Time-outs are checked as the game asked for them,
 * because the web records them before applying its cap.
 */
using Game.Tests.Splash;
using QTB_TK.Data;

namespace Game.Tests.LevelReport;

public sealed class LevelReportTests
{
    /// <summary>
    /// Sends two reports from one player. The first has no stored id and is given 1; the second
    /// must go out under that id and change the same row, not add another.
    /// </summary>
    [Fact]
    public async Task A_new_player_gets_an_id_and_then_reports_under_it()
    {
        // The locals are disposed in reverse order, so the web goes first, and only then does the
        // server stop and delete its folder.
        await using var server = await LevelReportServer.StartAsync();
        using var web = new CappedTimeoutWeb(LevelReportSteps.RealLimit);
        var world = LevelReportSteps.Start(web);
        world.Player.playerLevel.level = 4;
        world.Player.playerMoney.dollars = 1234;
        world.Player.playerMoney.cents = 5;

        world.Submit(server.Address);
        world.PlayUntilAnswered();
        Assert.Equal(["Level report submitted and gave you ID [ 1 ]"], world.ReportLines);
        Assert.Equal(1, world.StoredId);
        // 1234 dollars and 5 cents are stored as the single decimal 1234.05.
        Assert.Equal((4, 1234.05m), server.StoredPlayers()["1"]);

        world.Player.playerLevel.level = 5;
        // Only the dollars change. The 5 cents set earlier remain, which is why the second report
        // stores 80.05.
        world.Player.playerMoney.dollars = 80;
        world.Submit(server.Address);
        world.PlayUntilAnswered(lines: 2);

        Assert.Equal("Level report successful! [ 1 ]", world.ReportLines[1]);
        Assert.Equal(1, world.StoredId);
        Assert.Equal((5, 80.05m), Assert.Single(server.StoredPlayers()).Value);
        Assert.All(world.Web.AskedTimeouts, t => Assert.Equal(TimeSpan.FromSeconds(GameController.LEVEL_REPORT_TIMEOUT_SECONDS), t));
    }

    /// <summary>
    /// The server's data folder is fresh, so it has no player 4242. It must store the player under
    /// a new id, and the game must overwrite its own with that one.
    /// </summary>
    [Fact]
    public async Task An_id_from_another_server_is_replaced_by_the_one_this_server_gives()
    {
        await using var server = await LevelReportServer.StartAsync();
        using var web = new CappedTimeoutWeb(LevelReportSteps.RealLimit);
        var world = LevelReportSteps.Start(web);
        DataController.SetInt(GameController.DATA_TAG_LEVEL_DATA_USER_ID, 4242);

        world.Submit(server.Address);
        world.PlayUntilAnswered();

        // Comparing the whole list shows that the swap takes a single answer, with no error line
        // logged on the way.
        Assert.Equal(["Level report submitted and gave you ID [ 1 ]"], world.ReportLines);
        Assert.Equal(1, world.StoredId);
        Assert.Equal(["1"], server.StoredPlayers().Keys);
    }

    [Fact]
    public async Task A_level_up_reports_the_new_level_while_the_switch_is_on()
    {
        await using var server = await LevelReportServer.StartAsync();
        using var web = new CappedTimeoutWeb(LevelReportSteps.RealLimit);
        var world = LevelReportSteps.Start(web);
        world.Game.serverAddress = server.Address;
        var level = world.Player.playerLevel;

        // The switch is off again as soon as AddXP returns, so the report has to start inside that
        // call. Adding exactly xpCap lifts the new player from level 1 to 2.
        LevelReportSteps.WithTheSwitchOn(() => level.AddXP(level.xpCap()));
        world.PlayUntilAnswered();

        Assert.Equal(2, level.level);
        Assert.Equal(1, world.StoredId);
        Assert.Equal(2, server.StoredPlayers()["1"].level);
    }

    [Fact]
    public async Task The_switch_is_off_in_the_game_so_a_level_up_sends_nothing()
    {
        await using var server = await LevelReportServer.StartAsync();
        using var web = new CappedTimeoutWeb(LevelReportSteps.RealLimit);
        var world = LevelReportSteps.Start(web);
        // With a working address set, only the switch can be the reason that nothing arrives.
        world.Game.serverAddress = server.Address;
        Assert.False(GameController.SEND_LEVEL_DATA_TO_SERVER);
        var level = world.Player.playerLevel;

        level.AddXP(level.xpCap());
        // There is no answer to wait for, so frames run for a fixed real time in which a stray
        // request could show itself.
        world.PlayFor(TimeSpan.FromMilliseconds(300));

        Assert.Equal(2, level.level);
        Assert.Empty(world.Web.AskedTimeouts);
        Assert.Empty(world.ReportLines);
        Assert.Empty(server.StoredPlayers());
        Assert.Equal(0, world.StoredId);
    }

    /// <summary>
    /// A valid report at level 2 goes first, so that there is a row and an id which the refused
    /// report could damage. Both must come through unchanged.
    /// </summary>
    [Theory]
    // a player the server refuses to store: level, dollars, cents
    [InlineData(3, -5, 0)]
    [InlineData(3, 1_000_000_000, 0)]
    [InlineData(10_001, 100, 0)]
    public async Task A_form_the_server_refuses_stores_nothing_on_either_side(int level, int dollars, int cents)
    {
        await using var server = await LevelReportServer.StartAsync();
        using var web = new CappedTimeoutWeb(LevelReportSteps.RealLimit);
        var world = LevelReportSteps.Start(web);
        world.Player.playerLevel.level = 2;
        world.Submit(server.Address);
        world.PlayUntilAnswered();
        var before = server.StoredPlayers()["1"];

        world.Player.playerLevel.level = level;
        world.Player.playerMoney.dollars = dollars;
        world.Player.playerMoney.cents = cents;
        world.Submit(server.Address);
        world.PlayUntilAnswered(lines: 2);

        Assert.Equal("Error Response: HTTP/1.1 400 Bad Request", world.ReportLines[1]);
        Assert.Equal(1, world.StoredId);
        Assert.Equal(before, Assert.Single(server.StoredPlayers()).Value);
    }

    public enum Trouble
    {
        Down,
        Hangs,
        AnswersGarbage,
        Fails,
    }

    [Theory]
    // what is wrong with the server, the start of the line the game logs
    [InlineData(Trouble.Down, "Error Response: ")]
    [InlineData(Trouble.Hangs, "Error Response: Request timeout")]
    [InlineData(Trouble.AnswersGarbage, "Error Response: ")]
    [InlineData(Trouble.Fails, "Error Response: HTTP/1.1 500 Internal Server Error")]
    public async Task A_server_in_trouble_leaves_the_game_running_and_nothing_stored(Trouble trouble, string logged)
    {
        using var standIn = new MisbehavingServer(_ => trouble switch
        {
            Trouble.Hangs => LoopbackReply.Hang,
            Trouble.AnswersGarbage => LoopbackReply.Garbage,
            _ => LoopbackReply.ServerError,
        });
        var address = trouble == Trouble.Down ? MisbehavingServer.Closed() : standIn.Address;
        // The game waits its full time-out for a hung server; here that is cut short. Only for the
        // hung one: a loaded machine may take longer than a short cap to bring back a quick failure.
        using var web = new CappedTimeoutWeb(trouble == Trouble.Hangs ? TimeSpan.FromMilliseconds(500) : TimeSpan.MaxValue);
        var world = LevelReportSteps.Start(web);
        // Empties the log of start-up entries, so the line counts and the check for errors below
        // cover only what follows.
        world.Log.Clear();

        world.Submit(address);
        // The request runs beside the game: the call returns before any answer.
        Assert.Empty(world.ReportLines);
        var frames = world.PlayUntilAnswered();

        var line = Assert.Single(world.ReportLines);
        Assert.StartsWith(logged, line);
        // A quick failure may come back within the first frame; a hung server shows whether the
        // frames kept running while the game waited.
        if (trouble == Trouble.Hangs) Assert.True(frames > 1, "The game's frames stopped while it waited.");
        // Exactly one entry also shows that the game did not retry. This has to be checked before
        // the second Submit, which adds another.
        Assert.Equal(TimeSpan.FromSeconds(GameController.LEVEL_REPORT_TIMEOUT_SECONDS), Assert.Single(world.Web.AskedTimeouts));
        Assert.Equal(0, world.StoredId);
        // The failed report is logged, but it must not appear among the log's errors.
        Assert.Empty(world.Log.Errors);

        // The game plays on, and its next report reaches a working server, waited for as long as the game would.
        await using var server = await LevelReportServer.StartAsync();
        world.Web.Cap = TimeSpan.MaxValue;
        world.Submit(server.Address);
        world.PlayUntilAnswered(lines: 2);
        Assert.Equal("Level report submitted and gave you ID [ 1 ]", world.ReportLines[1]);
        Assert.Equal(1, world.StoredId);
    }
}
