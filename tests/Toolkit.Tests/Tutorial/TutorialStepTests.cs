/*
 * Checks when a TutorialObject hint shows its content, raises its timed event and stores its step
 * as complete. A hint opens if its own step is not complete, its required step is, and the
 * manager's level is high enough. It is evaluated when added, by Init, after a step completes and
 * once the store has loaded. Steps live in DataController's store, through which the static
 * TutorialObject calls and the hints share them.
 */
using QTB_TK.Data;
using QTB_TK.UI.Tutorial;
using Sugarcrumb.Platform.Services;
using Toolkit.Tests.Inventory;

namespace Toolkit.Tests.Tutorial;

public sealed class TutorialStepTests
{
    [Fact]
    public void Completing_a_step_closes_its_hint_and_opens_the_one_that_waits_for_it()
    {
        var f = new TutorialFixture();
        f.Manager(level: 1);
        var first = f.Hint("step1", level: 1);
        var second = f.Hint("step2", required: "step1", level: 1);
        var third = f.Hint("step3", required: "step2", level: 1);
        // Only step1 has no required step, so it alone opens on being added.
        Assert.Equal([true, false, false], [TutorialFixture.Shown(first), TutorialFixture.Shown(second), TutorialFixture.Shown(third)]);

        // step3 must stay closed: completing step1 does not meet its need for step2.
        first.TriggerComplete();

        Assert.Equal([false, true, false], [TutorialFixture.Shown(first), TutorialFixture.Shown(second), TutorialFixture.Shown(third)]);
        Assert.True(TutorialObject.isComplete(TutorialKey.step1));
        Assert.False(TutorialObject.isComplete(TutorialKey.step2));
        Assert.Equal(["Tutorial: Completed Step 'step1'"], f.Log.Messages.Where(m => m.StartsWith("Tutorial")));
    }

    [Fact]
    public void Completing_a_step_that_is_already_complete_logs_and_re_evaluates_nothing()
    {
        var f = new TutorialFixture();
        f.Manager(level: 1);
        var second = f.Hint("step2", required: "step1", level: 1);
        TutorialObject.TriggerComplete(TutorialKey.step1);
        Assert.True(TutorialFixture.Shown(second));

        // Hidden by hand: a re-evaluation would show it again.
        second.contentObjects[0].SetActive(false);
        // Goes through the overload that takes a name; it must find the step already completed by
        // key and stop early.
        TutorialObject.TriggerComplete("step1");

        Assert.False(TutorialFixture.Shown(second));
        Assert.Equal(1, f.Log.Count("Tutorial: Completed Step 'step1'"));
    }

    /// <summary>
    /// With no manager the level counts as 0, as it does with the toolkit's own manager, so a hint
    /// needing 0 opens and one needing 1 does not. Equality is enough: level 5 opens a hint that
    /// needs 5.
    /// </summary>
    [Theory]
    // the manager's level (null: the toolkit's own manager, -1: no manager), the hint's least level, open
    [InlineData(null, 1, false)]
    [InlineData(null, 0, true)]
    [InlineData(-1, 1, false)]
    [InlineData(-1, 0, true)]
    [InlineData(5, 5, true)]
    [InlineData(5, 6, false)]
    public void A_hint_opens_only_from_its_least_level(int? managerLevel, int requiredLevel, bool open)
    {
        var f = new TutorialFixture();
        if (managerLevel == null) f.PlainManager();
        else if (managerLevel >= 0) f.Manager(managerLevel.Value);

        var hint = f.Hint("step1", level: requiredLevel);

        Assert.Equal(open, TutorialFixture.Shown(hint));
        // The warning is expected exactly when the plain manager is in the scene, even for a hint
        // that needs level 0.
        Assert.Equal(managerLevel == null, f.Log.Warnings.Contains("Tutorial Manager: 'Level' has not been overridden!"));
    }

    [Fact]
    public void A_hint_that_takes_no_part_never_opens()
    {
        var f = new TutorialFixture();
        f.Manager(level: 1);
        var hint = f.Hint("step1", level: 0);
        // The hint was evaluated, and so opened, when it was added; Init evaluates it again and
        // must now hide it.
        hint.active = false;

        hint.Init();

        Assert.False(TutorialFixture.Shown(hint));
    }

    [Fact]
    public void A_hint_evaluated_before_the_store_has_loaded_opens_as_soon_as_it_has()
    {
        // A first run completes step 1 and writes the store.
        var files = new MemoryFiles();
        var before = new TutorialFixture(files);
        TutorialObject.TriggerComplete(TutorialKey.step1);
        DataController.Save();
        before.Runtime.Step(0f);

        // The next run cannot read its disk at first.
        var disk = new FaultyFiles(files) { Unreadable = true };
        // step1 is complete in the underlying files, but the wrapper fails reads, so this runtime
        // cannot know that yet.
        var f = new TutorialFixture(disk);
        f.Manager(level: 1);
        var first = f.Hint("step1", level: 1);
        var second = f.Hint("step2", required: "step1", level: 1);
        // Shown by hand so that a decision becomes visible: once the store is read, the completed
        // step must hide this arrow.
        first.contentObjects[0].SetActive(true);
        Assert.False(DataController.IsLoaded);
        // Nothing is decided while the steps are unknown.
        Assert.True(TutorialFixture.Shown(first));
        Assert.False(TutorialFixture.Shown(second));

        disk.Unreadable = false;
        // Turns true with no frame run in between, and the hints must be settled by the time it
        // returns.
        Assert.True(DataController.IsLoaded);

        Assert.False(TutorialFixture.Shown(first));
        Assert.True(TutorialFixture.Shown(second));
    }

    [Fact]
    public void A_hint_switched_off_while_waiting_for_the_store_stays_as_it_is_when_the_store_loads()
    {
        var disk = new FaultyFiles(new MemoryFiles()) { Unreadable = true };
        // Written through Inner, past the faulty wrapper, so that a main save file exists while
        // reads fail.
        disk.Inner.WriteAllText(DataKVP.MainSaveFileName, "unreadable for now");
        var f = new TutorialFixture(disk);
        f.Manager(level: 1);
        var hint = f.Hint("step1", level: 1);
        // Left enabled, this hint has its level and no required step, so it would open on loading.
        hint.Enabled = false;

        disk.Unreadable = false;
        Assert.True(DataController.IsLoaded);

        Assert.False(TutorialFixture.Shown(hint));
    }

    [Fact]
    public void Content_appears_after_its_delay_and_never_for_a_hint_closed_before_then()
    {
        var f = new TutorialFixture();
        f.Manager(level: 1);
        var kept = f.Hint("step1", level: 1, contentDelay: 1.5f);
        var closed = f.Hint("step2", level: 1, contentDelay: 1.5f);

        // One of the 1.5 seconds has passed when the other hint closes. After the restart, 1.4
        // seconds are still too few although 2.4 have run in all; 1.6 are enough.
        f.Seconds(1f);
        Assert.False(TutorialFixture.Shown(kept));
        closed.TriggerComplete();
        // Completing a step re-evaluates every hint, so the kept one's delay starts again.
        f.Seconds(1.4f);
        Assert.False(TutorialFixture.Shown(kept));
        f.Seconds(0.2f);

        Assert.True(TutorialFixture.Shown(kept));
        Assert.False(TutorialFixture.Shown(closed));
    }

    /// <summary>
    /// The 10-second row with a listener shows that the event does not repeat. With a delay but no
    /// listener the timer still starts, as the activeTimer check requires, but nothing is raised.
    /// </summary>
    [Theory]
    // the event's delay, whether a listener is wired, seconds run, times raised
    [InlineData(2f, true, 1.9f, 0)]
    [InlineData(2f, true, 2.1f, 1)]
    [InlineData(2f, true, 10f, 1)]
    [InlineData(0f, true, 0.1f, 1)]
    [InlineData(2f, false, 10f, 0)]
    public void The_timed_event_is_raised_once_after_its_delay(float delay, bool listening, float seconds, int raised)
    {
        var f = new TutorialFixture();
        f.Manager(level: 1);
        var count = 0;
        var hint = f.Hint("step1", level: 1, eventDelay: delay, onEvent: listening ? () => count++ : null);
        Assert.True(hint.activeTimer);

        f.Seconds(seconds);

        Assert.Equal(raised, count);
    }

    [Fact]
    public void A_hint_with_no_delay_and_no_listener_starts_no_timer()
    {
        var f = new TutorialFixture();
        f.Manager(level: 1);

        Assert.False(f.Hint("step1", level: 1).activeTimer);
    }

    [Fact]
    public void Closing_a_hint_stops_its_timed_event()
    {
        var f = new TutorialFixture();
        f.Manager(level: 1);
        var count = 0;
        var hint = f.Hint("step1", level: 1, eventDelay: 1f, onEvent: () => count++);

        // Half of the 1-second delay is used up before the hint closes; the 2 seconds that follow
        // would be ample for a timer still running.
        f.Seconds(0.5f);
        hint.TriggerComplete();
        f.Seconds(2f);

        Assert.Equal(0, count);
        Assert.False(hint.activeTimer);
    }

    [Fact]
    public void Complete_if_waits_for_the_other_step()
    {
        var f = new TutorialFixture();
        f.Manager(level: 1);
        var hint = f.Hint("step2", level: 1);

        // step1 is not complete yet, so the call must leave both the step and the open hint alone.
        hint.TriggerCompleteIf(TutorialKey.step1);
        Assert.False(TutorialObject.isComplete("step2"));
        Assert.True(TutorialFixture.Shown(hint));

        TutorialObject.SetComplete(TutorialKey.step1, true);
        hint.TriggerCompleteIf("step1");

        Assert.True(TutorialObject.isComplete("step2"));
        Assert.False(TutorialFixture.Shown(hint));
    }

    [Fact]
    public void Steps_are_kept_per_profile_under_their_name()
    {
        var f = new TutorialFixture();

        TutorialObject.SetComplete(TutorialKey.step3, true);
        // The stored key is the word Tutorial followed directly by the step's name; changing that
        // form would lose the progress in existing saves.
        Assert.True(DataController.GetBool("Tutorialstep3"));
        Assert.True(TutorialObject.isComplete("step3"));

        TutorialObject.SetComplete("step3", false);
        Assert.False(TutorialObject.isComplete(TutorialKey.step3));

        // A nameless step is never stored, so it can never be completed.
        TutorialObject.SetComplete("", true);
        TutorialObject.TriggerComplete("");
        Assert.False(TutorialObject.isComplete(""));
        Assert.DoesNotContain(f.Log.Messages, m => m.StartsWith("Tutorial: Completed"));
    }

    [Fact]
    public void A_completed_step_survives_a_restart()
    {
        var files = new MemoryFiles();
        var first = new TutorialFixture(files);
        // This run has no manager and no hint: completing a step works on the store alone, and the
        // next run's hints read it back.
        TutorialObject.TriggerComplete(TutorialKey.step1);
        DataController.Save();
        first.Runtime.Step(0f);

        var next = new TutorialFixture(files);
        next.Manager(level: 1);

        Assert.False(TutorialFixture.Shown(next.Hint("step1", level: 1)));
        Assert.True(TutorialFixture.Shown(next.Hint("step2", required: "step1", level: 1)));
    }

    [Fact]
    public void Resetting_reopens_the_steps_of_the_hints_on_screen_and_stops_the_tutorial()
    {
        var f = new TutorialFixture();
        f.Manager(level: 1);
        // step1 has no hint of its own here; it appears only as this hint's required step, and the
        // reset must clear it as well.
        f.Hint("step2", required: "step1", level: 1);
        var away = f.Hint("step3", level: 1);
        away.SceneObject.SetActive(false);
        TutorialObject.SetComplete(TutorialKey.step1, true);
        TutorialObject.SetComplete(TutorialKey.step2, true);
        TutorialObject.SetComplete(TutorialKey.step3, true);
        TutorialManager.IsTutorialActive = true;

        TutorialObject.ResetTutorial();

        Assert.False(TutorialObject.isComplete(TutorialKey.step1));
        Assert.False(TutorialObject.isComplete(TutorialKey.step2));
        // Only the hints on screen are reset.
        Assert.True(TutorialObject.isComplete(TutorialKey.step3));
        Assert.False(TutorialManager.IsTutorialActive);
        Assert.Contains("Tutorial has been reset.", f.Log.Messages);
    }

    [Fact]
    public void A_hint_without_a_step_name_warns()
    {
        var f = new TutorialFixture();

        f.Hint("");

        // The two spaces are right: the object is named "Hint " with nothing after it, and the
        // message adds its own space.
        Assert.Contains("Hint  doesn't have a hash name set!", f.Log.Warnings);
    }
}
