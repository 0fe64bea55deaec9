/*
 * Checks how SurveyController counts triggers, decides when the survey is due, and asks only after
 * a connectivity test has succeeded. Progress is one stored number, read through Status: it grows
 * by one per counted trigger, is due when it equals the number needed, and goes one higher once
 * the survey has been asked. Tests call IncrementTrigger, step a frame for the web answer, and
 * then compare the popups, the status and the log. Answers are given through the popups, which
 * pass them on to the controller.
 */
using QTB_TK.UI.Survey;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Toolkit.Tests.Survey;

public sealed class SurveyTests
{
    [Fact]
    public void Level_10_with_a_connection_asks_once_and_level_21_afterwards_asks_nothing()
    {
        var survey = new SurveyFixture();

        Assert.True(survey.Controller.IncrementTrigger(0, -1));
        // The connectivity test answers in the next frame.
        Assert.Empty(survey.Popups.Shown);
        survey.Step();
        Assert.Equal(["survey"], survey.Popups.Shown);
        // One trigger is needed, so the count made it 1, which is due, and asking made it 2, which
        // is done. That is why the next IncrementTrigger returns false.
        Assert.Equal(2, survey.Status);
        Assert.Equal(["Survey trigger: 1 of 1", "Survey Triggered."], survey.Log.Messages.Where(m => m.StartsWith("Survey")));
        Assert.Equal(SurveyFixture.SERVER + "/universal/gettime.php", survey.Web.Requests.Single().url);

        Assert.False(survey.Controller.IncrementTrigger(0, -1));
        survey.Step();
        Assert.Equal(["survey"], survey.Popups.Shown);
    }

    [Fact]
    public void Later_starts_the_count_again_so_level_21_asks_again()
    {
        var survey = new SurveyFixture();
        survey.Controller.IncrementTrigger(0, -1);
        survey.Step();

        survey.Popups.Yes();
        // The yes popup comes after a short delay: 7 frames of 0.1 seconds are too few, and 9 in
        // all are enough.
        survey.Step(7);
        Assert.Equal(["survey"], survey.Popups.Shown);
        survey.Step(2);
        Assert.Equal(["survey", "yes"], survey.Popups.Shown);

        survey.Popups.Later();
        // The key is removed rather than set to zero, so the controller is back where a new player
        // starts and a single trigger makes the survey due again.
        Assert.Null(survey.Status);
        Assert.Contains("Survey trigger reset!", survey.Log.Messages);

        Assert.True(survey.Controller.IncrementTrigger(0, -1));
        survey.Step();
        Assert.Equal(["survey", "yes", "survey"], survey.Popups.Shown);
    }

    [Fact]
    public void Later_ends_the_survey_for_good_when_repeats_are_blocked()
    {
        // With repeats blocked, Later leaves the status at 2, one past the single trigger needed,
        // and nothing counts any more.
        var survey = new SurveyFixture(blockRepeat: true);
        survey.Controller.IncrementTrigger(0, -1);
        survey.Step();

        survey.Popups.Later();

        Assert.Equal(2, survey.Status);
        Assert.False(survey.Controller.IncrementTrigger(0, -1));
        Assert.Equal(["survey"], survey.Popups.Shown);
    }

    [Fact]
    public void Offline_the_survey_stays_due_and_is_asked_at_the_next_start_with_a_connection()
    {
        var offline = new SurveyFixture(online: false);

        // True means that the trigger was counted, not that the survey was shown. The status stays
        // at 1, still due, because asking is what moves it to 2.
        Assert.True(offline.Controller.IncrementTrigger(0, -1));
        offline.Step();
        Assert.Empty(offline.Popups.Shown);
        Assert.Equal(1, offline.Status);
        Assert.True(offline.Controller.ShouldTrigger);
        Assert.Contains("No internet connection!", offline.Log.Messages);

        // No trigger is sent here or in the online fixture below: a survey that is due is tried
        // again by the controller when it starts. The frame in the constructor starts the
        // controller, and the extra step lets the answer arrive.
        var stillOffline = new SurveyFixture(online: false, prefs: offline.Prefs);
        stillOffline.Step();
        Assert.Empty(stillOffline.Popups.Shown);

        var online = new SurveyFixture(prefs: offline.Prefs);
        online.Step();
        Assert.Equal(["survey"], online.Popups.Shown);
        Assert.Equal(2, online.Status);
    }

    [Fact]
    public void Without_a_server_address_no_request_is_sent_and_the_survey_waits()
    {
        var survey = new SurveyFixture();
        // The address is cleared after the start, so it must be read when the connection is tested
        // and not just once at the beginning.
        survey.Controller.serverAddress = "";

        survey.Controller.IncrementTrigger(0, -1);
        survey.Step();

        Assert.Empty(survey.Web.Requests);
        Assert.Empty(survey.Popups.Shown);
        Assert.True(survey.Controller.ShouldTrigger);
    }

    /// <summary>
    /// Three triggers are needed, so 3 is due and 4 is done, and neither counts. Both limits are
    /// inclusive and compare with the status before the call: 2 fits 0 to 2 but not 0 to 1, and 0
    /// is below a minimum of 1. A maximum of -1 means no upper limit.
    /// </summary>
    [Theory]
    // status before, min, max, counted
    [InlineData(0, 0, -1, true)]
    [InlineData(1, 0, -1, true)]
    [InlineData(0, 1, -1, false)]
    [InlineData(2, 0, 1, false)]
    [InlineData(2, 0, 2, true)]
    [InlineData(3, 0, -1, false)]
    [InlineData(4, 0, -1, false)]
    public void A_trigger_counts_only_inside_its_conditions_and_before_the_survey_is_due(int before, int min, int max, bool counted)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(SurveyController.DATA_TAG, before);
        // Offline, a survey that becomes due is not asked, so the status shows the counting alone.
        // Online, the row starting at 3 would move on to 4 by itself.
        var survey = new SurveyFixture(online: false, prefs: prefs, triggersNeeded: 3);

        Assert.Equal(counted, survey.Controller.IncrementTrigger(min, max));
        Assert.Equal(counted ? before + 1 : before, survey.Status);
    }

    [Fact]
    public void An_unsupported_platform_counts_nothing()
    {
        var survey = new SurveyFixture();
        survey.Controller.supportedPlatform = false;

        Assert.False(survey.Controller.IncrementTrigger(0, -1));
        Assert.Contains("Survey system unsupported on this platform.", survey.Log.Warnings);
        // Null shows that the call was turned away before anything was written.
        Assert.Null(survey.Status);
    }

    [Fact]
    public void The_answers_lead_to_the_rating_page_with_thanks_or_to_the_makers_contact_page()
    {
        var survey = new SurveyFixture();

        survey.Popups.OpenRatingURL();
        survey.Popups.OpenFeedbackURL();
        survey.Popups.No();
        // The thanks come at once with the rating page, while the no popup waits for its delay, so
        // nine frames are run and "no" is last. Opening the feedback page adds no popup.
        survey.Step(9);

        Assert.Equal(["https://play.google.com/store/apps/details?id=com.sugarcrumb.bakery", SurveyController.URL_FEEDBACK], survey.App.OpenedUrls);
        Assert.Equal(["thanks", "no"], survey.Popups.Shown);
    }

    [Fact]
    public void Without_a_rating_address_nothing_is_opened()
    {
        var survey = new SurveyFixture();
        survey.Controller.url = "";

        survey.Controller.OpenRatingURL();

        Assert.Contains("Unable to open URL, invalid OS", survey.Log.Warnings);
        Assert.Empty(survey.App.OpenedUrls);
        // The thanks belong to a page that was really opened, so they are left out here too.
        Assert.Empty(survey.Popups.Shown);
    }

    [Fact]
    public void A_controller_without_popups_says_so_and_a_due_survey_is_still_marked_done()
    {
        // Built by hand, since SurveyFixture always adds popups to the object.
        var rt = new Runtime(new RuntimeServices { Web = new FakeWeb { Handler = _ => (WebResult.Success, 200, "1") } });
        var log = new MemoryLog();
        rt.Log.AddSink(log);
        var controller = rt.ActiveScene.Create("Survey").AddComponent(new SurveyController { serverAddress = SurveyFixture.SERVER });

        // The missing popups are reported as soon as the controller is attached, before the first
        // frame.
        Assert.Contains("Survey Controller: Unable to find survey popups!", log.Errors);
        rt.Step(0.1f);
        Assert.True(controller.IncrementTrigger(0, -1));
        rt.Step(0.1f);
        // The answer arrives in the frame above and the survey stops being due although nothing
        // could be shown, so it is not tried again at each start.
        Assert.False(controller.ShouldTrigger);
    }
}
