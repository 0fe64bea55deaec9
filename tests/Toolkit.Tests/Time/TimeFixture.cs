/*
 * Wires a TimeSystem to fakes and records what it raises, so a test can step frames, move the
 * clock or script replies and then read the lists. Frame time and wall time are separate:
 * Runtime.Step does not move Clock, so a test that needs both moves both.
 */
using QTB_TK.Utility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Toolkit.Tests.Time;

/// <summary>A runtime with a hand-moved clock, a scripted web service and one time system in the scene.</summary>
internal sealed class TimeFixture
{
    public static readonly DateTime START = new(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);

    public TimeFixture(string serverAddress = "")
    {
        // The property initializers below run before this body, so Clock, Web and Prefs already
        // exist here.
        Runtime = new Runtime(new RuntimeServices { WallClock = Clock, Web = Web, Preferences = Prefs });
        Runtime.Log.AddSink(Log);
        Object = Runtime.ActiveScene.Create("time");
        Time = Object.AddComponent<TimeSystem>();
        Time.serverAddress = serverAddress;
        // Subscribed once the component is added, so events raised while it is being added are not
        // recorded.
        Time.OnCatchUp += s => CatchUps.Add(s);
        Time.OnSecondTick += () => Ticks.Add(Runtime.Clock.FrameCount);
        Time.OnServerTimeResponse += (error, date) => ServerAnswers.Add((error, date));
    }

    public ManualWallClock Clock { get; } = new(START);
    public FakeWeb Web { get; } = new();
    public MemoryPreferences Prefs { get; } = new();
    public MemoryLog Log { get; } = new();
    public Runtime Runtime { get; }
    public SceneObject Object { get; }
    public TimeSystem Time { get; }

    public List<int> CatchUps { get; } = new();
    public List<long> Ticks { get; } = new();
    public List<(bool error, DateTime date)> ServerAnswers { get; } = new();
}
