/*
 * Sets up a survey controller on a headless runtime, with popups that record their names instead
 * of showing anything. The web handler answers with success or a connection error as the online
 * flag says, and the constructor runs one frame so that the controller has started before a test
 * uses it. Handing the preferences of one fixture to the next plays a restart of the game with its
 * saved progress.
 */
using QTB_TK.UI.Survey;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Toolkit.Tests.Survey;

/// <summary>Popups that only note what they were asked to show.</summary>
public sealed class RecordingSurveyPopups : SurveyPopups
{
    public List<string> Shown { get; } = new();

    public override void DisplaySurveyPopup() => Shown.Add("survey");
    public override void DisplayYesPopup() => Shown.Add("yes");
    public override void DisplayNoPopup() => Shown.Add("no");
    public override void DisplayThankyou() => Shown.Add("thanks");
}

/// <summary>A started survey controller; the preferences may be shared to play a restart.</summary>
internal sealed class SurveyFixture
{
    public const string SERVER = "http://127.0.0.1:5080";

    public SurveyFixture(bool online = true, MemoryPreferences? prefs = null, int triggersNeeded = 1, bool blockRepeat = false)
    {
        Prefs = prefs ?? new MemoryPreferences();
        // The flag is fixed for the life of the fixture, so going from offline to online takes a
        // second fixture.
        Web = new FakeWeb { Handler = _ => online ? (WebResult.Success, 200, "1767225600") : (WebResult.ConnectionError, 0, "") };
        Runtime = new Runtime(new RuntimeServices { Preferences = Prefs, Web = Web, App = App });
        Runtime.Log.AddSink(Log);
        var obj = Runtime.ActiveScene.Create("Survey");
        Popups = obj.AddComponent<RecordingSurveyPopups>();
        Controller = obj.AddComponent(new SurveyController { numberOfTriggersNeeded = triggersNeeded, onLaterBlockRepeat = blockRepeat, serverAddress = SERVER });
        Step();
    }

    public MemoryPreferences Prefs { get; }
    public FakeWeb Web { get; }
    public HeadlessApp App { get; } = new();
    public Runtime Runtime { get; }
    public MemoryLog Log { get; } = new();
    public RecordingSurveyPopups Popups { get; }
    public SurveyController Controller { get; }

    /// <summary>
    /// Null means the key is absent, which tells a progress that was reset from a stored zero.
    /// </summary>
    public int? Status => Prefs.HasKey(SurveyController.DATA_TAG) ? Prefs.GetInt(SurveyController.DATA_TAG) : null;

    public void Step(int frames = 1, float dt = 0.1f)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(dt);
    }
}
