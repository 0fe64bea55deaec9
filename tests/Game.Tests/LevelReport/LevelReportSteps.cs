using QTB_TK.Data;
using Sugarcrumb.TestSupport;

namespace Game.Tests.LevelReport;

/// <summary>Level reports as their tests send them: a game on the real web, capped in how long it waits, and the lines it logs about each answer.</summary>
internal static class LevelReportSteps
{
    /// <summary>Longest real time a test waits for the game to hear back: only a server that never answers waits this long, so it is generous for a loaded machine.</summary>
    public static readonly TimeSpan RealLimit = TimeSpan.FromSeconds(60);

    public static GameHost Start(CappedTimeoutWeb web) => new(new GameHostOptions { Web = web, BootFrames = 1 });

    public static void WithTheSwitchOn(Action action)
    {
        GameController.SEND_LEVEL_DATA_TO_SERVER = true;
        try { action(); }
        finally { GameController.SEND_LEVEL_DATA_TO_SERVER = false; }
    }

    extension(GameHost host)
    {
        public CappedTimeoutWeb Web => (CappedTimeoutWeb)host.Runtime.Web;

        public int StoredId => DataController.GetInt(GameController.DATA_TAG_LEVEL_DATA_USER_ID);

        /// <summary>What the game logged about its last report: an answer, or an error.</summary>
        public IReadOnlyList<string> ReportLines =>
            host.Log.Entries.Select(e => e.text).Where(t => t.StartsWith("Level report") || t.StartsWith("Error Response: ")).ToList();

        /// <summary>
        /// Sends a level report the way a level-up does with the switch on; the switch is on only
        /// for the call, which is all the report reads it for.
        /// </summary>
        public void Submit(string server)
        {
            host.Game.serverAddress = server;
            WithTheSwitchOn(host.Game.SubmitLevelData);
        }

        /// <summary>Plays frames until the game has logged <paramref name="lines"/> report lines in all; gives the frames played.</summary>
        public int PlayUntilAnswered(int lines = 1)
        {
            var frames = 0;
            var deadline = DateTime.UtcNow + RealLimit;
            while (host.ReportLines.Count < lines && DateTime.UtcNow < deadline)
            {
                host.Step(1, 0.02f);
                frames++;
                Thread.Sleep(1);
            }
            Assert.True(host.ReportLines.Count >= lines, "The game heard nothing back in time.");
            return frames;
        }

        /// <summary>Plays frames for a stretch of real time.</summary>
        public void PlayFor(TimeSpan time)
        {
            var end = DateTime.UtcNow + time;
            while (DateTime.UtcNow < end)
            {
                host.Step(1, 0.02f);
                Thread.Sleep(1);
            }
        }
    }
}
