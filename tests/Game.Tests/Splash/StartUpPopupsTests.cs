/*
 * Opens the release-notes window and the survey popups on a bare runtime and drives them as a
 * player would, by button caption. Scene builds the runtime, its log and the popup layer, which
 * the windows need before they can be shown. Run then plays frames so that popups can open and
 * close, Texts reads what is on screen and Press pushes a button. Links the game opens are
 * collected by the headless app, where the tests compare them.
 */
using QTB_TK.UI.PopupManagerSystem;
using QTB_TK.UI.ReleaseNotesSystem;
using QTB_TK.UI.Survey;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

namespace Game.Tests.Splash;

/// <summary>The game's release-notes window and survey popups, on the game's own popup layer.</summary>
public sealed class StartUpPopupsTests
{
    private static (Runtime rt, MemoryLog log, HeadlessApp app) Scene(FakeWeb? web = null)
    {
        var app = new HeadlessApp();
        var rt = new Runtime(new RuntimeServices { App = app, Web = web ?? new FakeWeb() });
        var log = new MemoryLog();
        // The sink is attached before the popup layer is built, so errors raised while building it
        // are caught as well.
        rt.Log.AddSink(log);
        PopupLayerBuilder.Build(rt.ActiveScene, InterfaceSprites.Create(rt.Graphics));
        return (rt, log, app);
    }

    private static void Run(Runtime rt, float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.05f) rt.Step(0.05f);
    }

    /// <summary>
    /// Empty labels are dropped, so the list holds only texts with something to read.
    /// </summary>
    private static List<string> Texts(Runtime rt) => rt.FindAll<Text>().Select(t => t.text).Where(t => t.Length > 0).ToList();

    /// <summary>
    /// A button is known by the first text found on or under it. Single makes the test fail when no
    /// button, or more than one, has the caption.
    /// </summary>
    private static void Press(Runtime rt, string caption) =>
        Assert.True(rt.FindAll<Button>().Single(b => b.SceneObject.GetComponentInChildren<Text>()?.text == caption).Press(), caption);

    [Fact]
    public void The_authored_notes_of_the_first_release_open_once_in_the_game_window()
    {
        // This reads the records that ship with the game, so adding a release or renaming the
        // first feature there means changing these checks too.
        var history = ReleaseNotesLayerBuilder.LoadHistory(RecordFolder.Shipped);
        var release = Assert.Single(history.releases);
        Assert.Equal("0.1.0", release.releaseName);
        Assert.StartsWith("https://", release.readMoreLink);
        Assert.Equal("Welcome to Sugarcrumb Bakery!", release.featureList[0].title);
        Assert.All(release.featureList, f => Assert.NotEqual("", f.text));

        var (rt, log, app) = Scene();
        var manager = ReleaseNotesLayerBuilder.Build(rt.ActiveScene, InterfaceSprites.Create(rt.Graphics), history);
        // With false the notes open only if they have not been shown yet; the same call at the end
        // of the test opens nothing.
        manager.DisplayLatestReleaseNotes(false);
        Run(rt, 0.5f);

        Assert.Contains("WHAT'S NEW IN VERSION 0.1.0", Texts(rt));
        Assert.Equal(release.featureList.Count, rt.FindAll<UI_Feature>().Count());
        Press(rt, ReleaseNotesLayerBuilder.READ_MORE_CAPTION);
        // The whole list is compared, so a link opened twice would fail as well.
        Assert.Equal([release.readMoreLink], app.OpenedUrls);

        Press(rt, ReleaseNotesPopup.BUTTON_CLOSE);
        Run(rt, 0.5f);
        Assert.Null(manager.objPopup);
        Assert.Empty(rt.FindAll<UI_Feature>());
        Assert.Empty(log.Errors);

        manager.DisplayLatestReleaseNotes(false);
        Run(rt, 0.5f);
        Assert.Null(manager.objPopup);
    }

    [Fact]
    public void Asking_for_the_notes_of_a_build_without_any_says_there_is_nothing_new()
    {
        var (rt, _, _) = Scene();
        // An empty history leaves nothing to show, and asking with true must then bring up a
        // message instead of staying silent.
        var manager = ReleaseNotesLayerBuilder.Build(rt.ActiveScene, InterfaceSprites.Create(rt.Graphics), new ReleaseHistory());
        manager.contentReleaseNumber = 0;

        manager.DisplayLatestReleaseNotes(true);
        Run(rt, 0.5f);

        Assert.Contains(ReleaseNotes_NoContentHandle.NO_CONTENT_TEXT, Texts(rt));
        Assert.Contains("OKAY", Texts(rt));
    }

    /// <summary>
    /// The cases are no record at all, text that is not JSON, and valid JSON with a number where
    /// the list of releases belongs.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("{\"releases\": 5}")]
    public void A_missing_or_broken_notes_record_gives_no_notes_and_a_warning(string? text)
    {
        var records = new Dictionary<string, string>();
        // For null the key is left out, so the record is missing rather than empty.
        if (text != null) records[ReleaseNotesLayerBuilder.RELEASE_HISTORY_FILE] = text;
        var rt = new Runtime(new RuntimeServices { Records = new MemoryRecords(records) });
        var log = new MemoryLog();
        rt.Log.AddSink(log);

        Assert.Empty(ReleaseNotesLayerBuilder.LoadHistory(rt.Content.Records).releases);
        // Exactly one warning: the fault is reported, and not repeated.
        Assert.Single(log.Warnings);
    }

    /// <summary>
    /// Puts the popups component on the object before the controller and plays one frame, so
    /// callers trigger the survey only after its first step.
    /// </summary>
    private static SurveyController Survey(Runtime rt)
    {
        var obj = rt.ActiveScene.Create("Survey");
        obj.AddComponent<SurveyPopups_MQ3>();
        var survey = obj.AddComponent(new SurveyController { serverAddress = "http://127.0.0.1:5080" });
        rt.Step(0.05f);
        return survey;
    }

    [Fact]
    public void A_happy_player_is_asked_for_a_rating_and_thanked()
    {
        // Each request succeeds with the same body that MisbehavingServer sends for its Time
        // reply.
        var (rt, _, app) = Scene(new FakeWeb { Handler = _ => (WebResult.Success, 200, "1767225600") });
        var survey = Survey(rt);

        // This one call is enough to bring up the first question.
        survey.IncrementTrigger(0, -1);
        Run(rt, 0.5f);
        Assert.Contains(SurveyPopups_MQ3.SURVEY_TEXT, Texts(rt));
        Assert.Contains("NOT REALLY", Texts(rt));

        Press(rt, "YES I AM");
        // The first popup has to make way for the next one, hence a longer wait than for the
        // opening.
        Run(rt, 1.5f);
        Assert.Contains(SurveyPopups_MQ3.YES_TITLE, Texts(rt));
        Assert.Contains(SurveyPopups_MQ3.YES_TEXT, Texts(rt));

        Press(rt, "SURE");
        Run(rt, 1);
        Assert.Equal(["https://play.google.com/store/apps/details?id=" + app.Identifier], app.OpenedUrls);
        Assert.Contains(SurveyPopups_MQ3.THANK_YOU_TEXT, Texts(rt));
    }

    [Fact]
    public void An_unhappy_player_who_does_not_know_closes_the_popup_and_the_survey_stays_done()
    {
        var (rt, _, app) = Scene(new FakeWeb { Handler = _ => (WebResult.Success, 200, "1767225600") });
        var survey = Survey(rt);
        survey.IncrementTrigger(0, -1);
        Run(rt, 0.5f);

        Press(rt, "NOT REALLY");
        Run(rt, 1.5f);
        Assert.Contains(SurveyPopups_MQ3.NO_TITLE, Texts(rt));
        Assert.Contains("MESSAGE US", Texts(rt));

        Press(rt, "I DON'T KNOW");
        Run(rt, 1);
        Assert.False(PopupManager.SharedInstance!.isPopupActive);
        Assert.Empty(app.OpenedUrls);
        // One more than the needed count marks the survey as done: if 3 triggers were needed, 4
        // would be stored. The next trigger is then refused.
        Assert.Equal(survey.numberOfTriggersNeeded + 1, rt.Preferences.GetInt(SurveyController.DATA_TAG));
        Assert.False(survey.IncrementTrigger(0, -1));
    }
}
