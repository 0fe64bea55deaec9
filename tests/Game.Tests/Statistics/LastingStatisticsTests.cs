/*
 * Checks that the statistics, the unlocked achievements and the hourly history survive restarts,
 * killed saves and pack switches, and that a game reset clears them. The nested Run plays the
 * statistics alone over a given file store, and a second Run over the same store stands for a
 * restart. Counters are set directly, SaveStats asks for the save, and a frame must then be
 * stepped for it to be handled. The last two tests use the whole game instead and read
 * Achievements.Instance again after each start.
 */
using QTB_TK.Data;
using QTB_TK.Game.Achievements;
using Sugarcrumb.Game.Tests.Upgrades;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Game.Tests.Statistics;

public sealed class LastingStatisticsTests
{
    private const float Frame = 1f / 60f;

    /// <summary>A run of the statistics alone over a data folder, with the unlocks it announces.</summary>
    private sealed class Run
    {
        public readonly Runtime runtime;
        public readonly Achievements stats;
        public readonly List<AchievementKeys> announced = new();

        /// <summary>
        /// The caller owns the files, so handing the same ones to a second Run reads back what the
        /// first one wrote.
        /// </summary>
        public Run(IFiles files)
        {
            runtime = new Runtime(new RuntimeServices { Files = files, Worker = new InlineWorker() });
            stats = runtime.ActiveScene.Create("Achievements").AddComponent(new Achievements { achievements = AchievementList.Build() });
            // Keeps the ids in the order they are announced, and a repeated announcement would
            // show up as a duplicate.
            stats.Unlocked += a => announced.Add(a.id);
        }

        /// <summary>As a part of the game does after counting: ask for a statistics save and play a frame.</summary>
        public void Counted()
        {
            Achievements.SaveStats();
            runtime.Step(Frame);
        }

        /// <summary>
        /// These come in the order of the achievement list, which can differ from the order in
        /// which they were announced.
        /// </summary>
        public AchievementKeys[] Achieved() => stats.achievements.Where(a => a.achieved).Select(a => a.id).ToArray();
    }

    [Fact]
    public void Counters_and_unlocks_come_back_after_a_restart_and_an_unlock_is_announced_once_at_its_count()
    {
        var disk = new MemoryFiles();
        var first = new Run(disk);
        // 19 harvests and 99.5 earned are each just below the next goal, so only the first-harvest
        // achievement may unlock.
        first.stats.numberOfTimesLemonTreeHarvested = 19;
        first.stats.totalAmountOfEarnings = 99.5f;
        first.stats.numberOfCustomersServed = 3;
        first.Counted();
        Assert.Equal([AchievementKeys.ACH_HARVESTED_LEMONS_1], first.announced);

        // Both goals are now met exactly. Counting twice and evaluating once more must not
        // announce them again.
        first.stats.numberOfTimesLemonTreeHarvested = 20;
        first.stats.totalAmountOfEarnings = 100f;
        first.Counted();
        first.Counted();
        first.stats.EvaluateAchievements();
        Assert.Equal([AchievementKeys.ACH_HARVESTED_LEMONS_1, AchievementKeys.ACH_EARNINGS_TOTAL_100, AchievementKeys.ACH_HARVESTED_LEMONS_20], first.announced);
        // Only what the store was asked to save on its own cycle: the pause writes what is waiting.
        first.runtime.SetApplicationPaused(true);

        var next = new Run(disk);
        Assert.Equal(20, next.stats.numberOfTimesLemonTreeHarvested);
        Assert.Equal(100f, next.stats.totalAmountOfEarnings);
        Assert.Equal(3, next.stats.numberOfCustomersServed);
        Assert.Equal([AchievementKeys.ACH_EARNINGS_TOTAL_100, AchievementKeys.ACH_HARVESTED_LEMONS_1, AchievementKeys.ACH_HARVESTED_LEMONS_20], next.Achieved());
        // The hour holds 100 and not 199.5: the second save added only the 0.5 earned since the
        // first.
        Assert.Equal(new HourOfPlay(0, 100f, 3), Assert.Single(next.stats.store.History.Hours));
        next.Counted();
        next.stats.EvaluateAchievements();
        // Unlocks that were loaded count as already announced.
        Assert.Empty(next.announced);
    }

    [Fact]
    public void A_kill_at_any_step_of_a_save_keeps_the_last_or_the_new_counts_and_the_hours_agreeing_with_them()
    {
        var killedAt = 0;
        // Each pass kills the disk one step later. The loop ends at the first step number that the
        // save no longer reaches, so each earlier step has been tried.
        for (var step = 1; ; step++)
        {
            var disk = new MemoryFiles();
            var dying = new KilledDisk(disk);
            var run = new Run(dying);
            // Two complete saves, with 5 and then 6 customers, give the killed one something to
            // fall back on.
            for (var served = 5; served <= 6; served++)
            {
                run.stats.numberOfCustomersServed = served;
                run.Counted();
                DataController.Save();
                run.runtime.Step(Frame);
            }
            // Armed only now, so that the two saves above go through.
            dying.KillBeforeStep = step;
            run.stats.numberOfCustomersServed = 7;
            run.Counted();
            DataController.Save();
            run.runtime.Step(Frame);
            if (!dying.Killed) break;
            killedAt = step;

            // The restart reads the underlying disk, which holds just what was written before the
            // kill.
            var again = new Run(disk);
            Assert.Contains(again.stats.numberOfCustomersServed, new[] { 6, 7 });
            // The hours must add up to the counter: 5 + 1 gives 6, and one more gives 7. Counts
            // from one save with hours from another would fail here.
            Assert.Equal(again.stats.numberOfCustomersServed, again.stats.store.History.Hours.Sum(h => h.customers));
        }
        // Without this the test would pass with nothing checked if the kill never struck.
        Assert.True(killedAt >= 6, $"only {killedAt} steps");
    }

    [Fact]
    public void The_game_reset_clears_the_counters_the_unlocks_and_the_hours()
    {
        var files = new MemoryFiles();
        var w = MenuSteps.Start(files);
        var stats = Achievements.Instance!;
        stats.numberOfTimesLemonTreeHarvested = 1;
        stats.totalAmountOfEarnings += 250f;
        Achievements.SaveStats();
        w.Step(2);
        Assert.Contains(stats.achievements, a => a.id == AchievementKeys.ACH_EARNINGS_TOTAL_100 && a.achieved);
        // The unlock is saved first, so the reset has something stored to clear.
        DataController.Save();
        w.Step(2);

        w.OpenSettings();
        w.Runtime.Find<global::Settings>(includeInactive: true)!.ConfirmResetGame();
        w.Step(5);
        // The reset quits the game, so its effect is looked for in a new start over the same
        // files.
        Assert.Equal(1, w.App.QuitCount);

        MenuSteps.Start(files);
        var fresh = Achievements.Instance!;
        Assert.Equal(0, fresh.numberOfTimesLemonTreeHarvested);
        Assert.Equal(0f, fresh.totalAmountOfEarnings);
        Assert.DoesNotContain(fresh.achievements, a => a.achieved);
        Assert.Empty(fresh.store.History.Hours);
    }

    [Fact]
    public void A_pack_switch_leaves_the_counters_and_the_next_start_finds_them()
    {
        var first = new GameHost();
        var stats = Achievements.Instance!;
        stats.numberOfTimesLemonTreeHarvested = 3;
        Achievements.SaveStats();
        ContentPackController.SharedInstance!.Activate(ContentPackController.DLC.Spring);
        first.Seconds(1);
        ContentPackController.SharedInstance.Activate(ContentPackController.DLC.Christmas);
        first.Seconds(1);
        // Instance is read anew instead of using stats, so the check holds for whichever object is
        // current after the switches.
        Assert.Equal(3, Achievements.Instance!.numberOfTimesLemonTreeHarvested);

        first.PauseAndClose();
        // The host itself is not needed; starting it sets up the Achievements.Instance that is
        // read below.
        _ = new GameHost(new GameHostOptions { Files = first.Files });
        Assert.Equal(3, Achievements.Instance!.numberOfTimesLemonTreeHarvested);
        Assert.Contains(Achievements.Instance.achievements, a => a.id == AchievementKeys.ACH_HARVESTED_LEMONS_1 && a.achieved);
    }
}
