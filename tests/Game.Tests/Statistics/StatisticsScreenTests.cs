/*
 * Checks the statistics screen and the achievement notice inside the full menu. The tests set
 * counters on Achievements.Instance, step the game so that the change is picked up, and then read
 * the built objects: bar sizes, texts and rectangles. The screen is compared with figures worked
 * out by hand. The notice is followed through its timed cycle of check, slide in, stay and slide
 * out, alone and with a popup open.
 */
using QTB_TK.Audio;
using QTB_TK.Game.Achievements;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Game.Tests.Upgrades;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Game.Tests.Statistics;

public sealed class StatisticsScreenTests
{
    /// <summary>
    /// A clip name of its own lets the test count the chimes among all the sounds played.
    /// </summary>
    private const string TEST_CLIP = "test_achievement";

    [Fact]
    public void The_screen_opens_from_the_settings_with_the_figures_the_chart_and_each_achievements_progress()
    {
        var w = MenuSteps.Start();
        var stats = Achievements.Instance!;
        // 125 is a quarter of the 500 goal, and 60 is past the goal of 50 customers.
        stats.totalAmountOfEarnings = 125f;
        stats.numberOfCustomersServed = 60;
        var hour = stats.store.CurrentHour;
        // Written straight into the history, so the chart shows 50 and 4 for this hour and not the
        // totals set above.
        stats.store.History.Add(hour, 50f, 4);
        w.Step();

        w.OpenSettings();
        w.Tap(ObjectNames.Menu.OPEN_STATISTICS);
        w.Step(30);
        Assert.False(w.Object(ObjectNames.Menu.SETTINGS_SCREEN).ActiveSelf);
        var screen = w.Find(ObjectNames.Menu.STATISTICS_SCREEN).GetComponent<StatisticsScreen>()!;

        Assert.Contains(screen.figures, f => f.value.text == "$125.00");
        // This hour's takings reach the chart's top, its customers the round scale above them.
        var now = screen.hours[^1];
        Assert.Equal(screen.chartHeight, now.takings.Transform.sizeDelta.Y, 3);
        // The customer scale ends at 5, the round number above 4, so the bar is four fifths of the
        // chart.
        Assert.Equal(screen.chartHeight * 4 / 5, now.customers.Transform.sizeDelta.Y, 3);
        // Nothing was earned in the oldest hour, so its bar is switched off.
        Assert.False(screen.hours[0].takings.ActiveSelf);
        Assert.Equal("$50", screen.takingsScale!.text);

        var halfway = screen.rows.Single(r => r.key == AchievementKeys.ACH_EARNINGS_TOTAL_500);
        Assert.Equal(screen.barTrackWidth * 0.25f, halfway.fill.Transform.sizeDelta.X, 3);
        Assert.Equal("125 / 500", halfway.count.text);
        var served = screen.rows.Single(r => r.key == AchievementKeys.ACH_CUSTOMERS_SERVED_50);
        // The count stops at the goal: 60 customers still read as 50 of 50.
        Assert.Equal("50 / 50", served.count.text);
        Assert.Equal(AchievementList.Build().Count, screen.rows.Count);
    }

    [Fact]
    public void Unlocks_show_one_after_another_with_a_chime_and_never_take_a_press()
    {
        var w = MenuSteps.Start();
        var link = SoundManager.Instance!.AddSound(AchievementToast.SOUND, new AudioClip(TEST_CLIP, 0.1f));
        // Moved to the front of the list, so a search from the start meets this clip before
        // another sound of the same name.
        SoundManager.Instance.sounds.Remove(link);
        SoundManager.Instance.sounds.Insert(0, link);
        var toast = w.Runtime.Find<AchievementToast>(includeInactive: true)!;
        // A graphic that is no raycast target lets presses through to whatever lies below. Hidden
        // parts are checked too, as they may be shown later.
        Assert.All(toast.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true), g => Assert.False(g.raycastTarget, g.SceneObject.name));

        var stats = Achievements.Instance!;
        // Both unlock in the same save. The notices do not follow the order of these two lines:
        // the oven's comes first.
        stats.numberOfTimesLemonTreeHarvested = 1;
        stats.numberOfTimesOvenRepaired = 1;
        Achievements.SaveStats();
        w.Seconds(AchievementToast.CHECK_SECONDS + 0.05f);
        Assert.True(toast.panel!.ActiveSelf);
        Assert.Equal("Handy Baker", toast.nameText!.text);
        Assert.Equal(1, w.Audio.Played.Count(p => p.clip == TEST_CLIP));

        // One whole notice, in and out, plus the longest wait until the next check. The 0.05 s is
        // a margin for frame rounding.
        w.Seconds(AchievementToast.SLIDE_SECONDS * 2 + AchievementToast.SHOWN_SECONDS + AchievementToast.CHECK_SECONDS + 0.05f);
        Assert.Equal("First Zest", toast.nameText.text);
        Assert.Equal(2, w.Audio.Played.Count(p => p.clip == TEST_CLIP));
        w.Seconds(AchievementToast.SLIDE_SECONDS * 2 + AchievementToast.SHOWN_SECONDS + 0.05f);
        Assert.False(toast.IsShowing);
        Assert.False(toast.panel.ActiveSelf);
    }

    [Theory]
    [InlineData(PopupTemplateName.Simple)]
    [InlineData(PopupTemplateName.SimpleTitle)]
    [InlineData(PopupTemplateName.SimpleImage)]
    [InlineData(PopupTemplateName.BigImage)]
    public void A_notice_never_covers_the_open_popups_title_or_buttons_and_shows_once_it_closes(PopupTemplateName template)
    {
        var w = MenuSteps.Start();
        var toast = w.Runtime.Find<AchievementToast>(includeInactive: true)!;
        // The popup is opened before the unlock, so the notice finds it already there.
        w.Popups.Display(template, [new PopupButton(ButtonThemes.Negative, "NO", null), new PopupButton(ButtonThemes.Positive, "YES", null)], ["A title", "A message for the player"]);
        w.Step(2);
        Achievements.Instance!.numberOfTimesOvenRepaired = 1;
        Achievements.SaveStats();

        var shown = false;
        // Going frame by frame also catches an overlap that lasts only while the notice slides.
        for (var t = 0f; t < 5f; t += GameHost.FRAME)
        {
            w.Step();
            // Only frames with both the notice and the popup on screen can show an overlap.
            if (!toast.panel!.activeInHierarchy || w.Popups.activePopupObject is not { activeInHierarchy: true } popup) continue;
            shown = true;
            var notice = toast.panel.Transform.WorldRect;
            foreach (var button in popup.GetComponentsInChildren<Button>().Where(b => b.SceneObject.activeInHierarchy))
                Assert.False(notice.Overlaps(button.Transform.WorldRect), button.SceneObject.name + " at " + t);
            // This covers each visible text of the popup, so the message and the button captions
            // as well as the title.
            foreach (var title in popup.GetComponentsInChildren<Text>().Where(x => x.display && x.SceneObject.activeInHierarchy && x.text != ""))
                Assert.False(notice.Overlaps(title.Transform.WorldRect), title.text + " at " + t);
        }
        // Two outcomes are right: the notice showed beside the popup without touching it, or it
        // was held back. In the second case the popup is closed below and the notice must follow.
        if (shown) return;
        w.Popups.activePopupObject!.GetComponentsInChildren<Button>().First(b => b.SceneObject.activeInHierarchy).onClick.Invoke();
        w.Seconds(1f);
        Assert.True(toast.IsShowing, "the notice comes once the popup is gone");
    }
}
