using QTB_TK.Data;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Game.Tests.LevelReport;

/// <summary>The real game scene on a headless runtime whose web is the real one, capped in how long it waits.</summary>
internal sealed class LevelReportWorld : IDisposable
{
    /// <summary>Longest real time a test waits for the game to hear back.</summary>
    private static readonly TimeSpan RealLimit = TimeSpan.FromSeconds(10);

    public LevelReportWorld(TimeSpan? webCap = null)
    {
        Web = new CappedTimeoutWeb(webCap ?? RealLimit);
        Runtime = new Runtime(new RuntimeServices { Files = new MemoryFiles(), WallClock = new ManualWallClock(), Web = Web, App = new HeadlessApp() });
        Runtime.DrawingEnabled = false;
        Runtime.Log.AddSink(Log);
        SceneRegistry.RegisterAll(Runtime);
        Runtime.LoadSceneImmediate(SceneRegistry.GAME_SCENE);
        Runtime.Step(0.1f);
    }

    public CappedTimeoutWeb Web { get; }
    public Runtime Runtime { get; }
    public MemoryLog Log { get; } = new();

    public GameController Game => GameController.SharedInstance!;
    public PlayerDataController Player => PlayerDataController.SharedInstance!;

    public int StoredId => DataController.GetInt(GameController.DATA_TAG_LEVEL_DATA_USER_ID);

    /// <summary>What the game logged about its last report: an answer, or an error.</summary>
    public IReadOnlyList<string> ReportLines =>
        Log.Entries.Select(e => e.text).Where(t => t.StartsWith("Level report") || t.StartsWith("Error Response: ")).ToList();

    /// <summary>
    /// Sends a level report the way a level-up does with the switch on; the switch is on only
    /// for the call, which is all the report reads it for.
    /// </summary>
    public void Submit(string server)
    {
        Game.serverAddress = server;
        WithTheSwitchOn(Game.SubmitLevelData);
    }

    public static void WithTheSwitchOn(Action action)
    {
        GameController.SEND_LEVEL_DATA_TO_SERVER = true;
        try { action(); }
        finally { GameController.SEND_LEVEL_DATA_TO_SERVER = false; }
    }

    /// <summary>Plays frames until the game has logged <paramref name="lines"/> report lines in all; gives the frames played.</summary>
    public int PlayUntilAnswered(int lines = 1)
    {
        var frames = 0;
        var deadline = DateTime.UtcNow + RealLimit;
        while (ReportLines.Count < lines && DateTime.UtcNow < deadline)
        {
            Runtime.Step(0.02f);
            frames++;
            Thread.Sleep(1);
        }
        Assert.True(ReportLines.Count >= lines, "The game heard nothing back in time.");
        return frames;
    }

    /// <summary>Plays frames for a stretch of real time.</summary>
    public void PlayFor(TimeSpan time)
    {
        var end = DateTime.UtcNow + time;
        while (DateTime.UtcNow < end)
        {
            Runtime.Step(0.02f);
            Thread.Sleep(1);
        }
    }

    public void Dispose() => Web.Dispose();
}
