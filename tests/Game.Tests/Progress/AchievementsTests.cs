/*
 * Checks how the statistics turn into achievements and how they are handed to a platform service.
 * Each test gets a fresh runtime with a recording component that lists the defined keys; it sets
 * counters, calls EvaluateAchievements and reads what was granted or announced. Saving takes
 * another path: the static SaveStats only leaves a request with the current runtime, and a later
 * frame passes the values to SetStat. Because that request and Instance depend on the current
 * runtime, creating a second Runtime changes what the static members see.
 */
using QTB_TK.Game;
using QTB_TK.Game.Achievements;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;

namespace Sugarcrumb.Game.Tests.Progress;

public sealed class AchievementsTests
{
    /// <summary>Records what a platform service would be given.</summary>
    private sealed class RecordingAchievements : Achievements
    {
        /// <summary>
        /// Holds the calls in order with each value boxed as it was passed, so an int statistic can
        /// be told from a float one.
        /// </summary>
        public readonly List<(string stat, object value)> given = new();

        public override void SetStat(string statID, int data) => given.Add((statID, data));
        public override void SetStat(string statID, float data) => given.Add((statID, data));
    }

    private readonly Runtime rt = new();
    private readonly MemoryLog log = new();
    private readonly RecordingAchievements stats;
    private readonly List<AchievementKeys> announced = new();

    /// <summary>A scene whose achievements list every key.</summary>
    public AchievementsTests()
    {
        // Attached before the component is created, so that anything it logs from the start is
        // caught.
        rt.Log.AddSink(log);
        stats = rt.ActiveScene.Create("Achievements").AddComponent<RecordingAchievements>();
        // Undefined is left out because it is not an achievement that can be earned; another test
        // adds it on purpose.
        stats.achievements = Enum.GetValues<AchievementKeys>()
            .Where(k => k != AchievementKeys.Undefined)
            .Select(k => new AchievementManager.Achievement { id = k, name = k.ToString() })
            .ToList();
        stats.Unlocked += a => announced.Add(a.id);
    }

    /// <summary>
    /// The keys come out in list order, which is the enum's order here, and not in the order they
    /// were granted. Expected strings must follow it, as where a total stands before its
    /// specialties.
    /// </summary>
    private string Granted() => string.Join(",", stats.achievements.Where(a => a.achieved).Select(a => a.id));

    [Fact]
    public void A_batch_that_passes_a_threshold_grants_only_that_achievement()
    {
        stats.numberOfCakesBaked = 249;
        stats.EvaluateAchievements();
        Assert.Equal("", Granted());

        // The count goes from 249 to 253 and never equals 250, so the check has to accept a value
        // past the threshold as well as one exactly on it.
        stats.numberOfCakesBaked += 4;
        stats.EvaluateAchievements();

        Assert.Equal("ACH_BAKED_CAKES_250", Granted());
        Assert.Equal([AchievementKeys.ACH_BAKED_CAKES_250], announced);
    }

    /// <summary>
    /// One counter can also feed a total: 2500 pies sold pass the pie thresholds of 250 and 2500
    /// and the sold total of 1000. The rows with 99.99 and 49 stop just short of a threshold and
    /// grant nothing.
    /// </summary>
    [Theory]
    [InlineData("totalAmountOfEarnings", 99.99, "")]
    [InlineData("totalAmountOfEarnings", 100, "ACH_EARNINGS_TOTAL_100")]
    [InlineData("totalAmountOfTips", 500, "ACH_TIPS_TOTAL_100,ACH_TIPS_TOTAL_500")]
    [InlineData("amountSpentOnIngredients", 1000, "ACH_SPENT_ON_INGREDIENTS_100,ACH_SPENT_ON_INGREDIENTS_500,ACH_SPENT_ON_INGREDIENTS_1000")]
    [InlineData("numberOfBreadsBaked", 250, "ACH_BAKED_BREAD_250")]
    [InlineData("numberOfSpecialtiesBaked", 1000, "ACH_BAKED_TOTAL_1000,ACH_BAKED_SPECIALTIES_250")]
    [InlineData("numberOfCupcakesSold", 1000, "ACH_SOLD_TOTAL_1000,ACH_SOLD_CUPCAKES_250")]
    [InlineData("numberOfPiesSold", 2500, "ACH_SOLD_TOTAL_1000,ACH_SOLD_PIES_250,ACH_SOLD_PIES_2500")]
    [InlineData("numberOfSnacksSold", 1000, "ACH_SOLD_SNACKS_250")] // snacks are not products sold
    [InlineData("numberOfStarsUnlocked", 50, "ACH_STARS_UNLOCKED_5,ACH_STARS_UNLOCKED_50")]
    [InlineData("numberOfTimesResearchingPopularItems", 1, "ACH_RESEARCHED_POPULAR_ITEMS_1")]
    [InlineData("numberOfTimesRemodelingBakery", 10, "ACH_REMODELED_BAKERY_1,ACH_REMODELED_BAKERY_10")]
    [InlineData("numberOfCustomersServed", 49, "")]
    [InlineData("numberOfCustomersLost", 1, "ACH_CUSTOMERS_LOST_1")]
    [InlineData("numberOfTimesOvenRepaired", 50, "ACH_OVEN_REPAIRED_1,ACH_OVEN_REPAIRED_50")]
    [InlineData("numberOfTimesItemsMoved", 100, "ACH_ITEMS_MOVED_100")]
    [InlineData("numberOfTimesLemonTreeHarvested", 20, "ACH_HARVESTED_LEMONS_1,ACH_HARVESTED_LEMONS_20")]
    public void Each_statistic_grants_its_own_family(string statistic, double value, string granted)
    {
        // The statistic is a public field found by name, so renaming one breaks its row. The rows
        // carry doubles, and SetValue would refuse a double for an int field, hence the conversion
        // to the field's own type.
        var field = typeof(Achievements).GetField(statistic)!;
        field.SetValue(stats, Convert.ChangeType(value, field.FieldType));

        stats.EvaluateAchievements();

        Assert.Equal(granted, Granted());
    }

    [Fact]
    public void Level_achievements_watch_the_player_level_once_there_is_one()
    {
        // No player level has been assigned yet, so the evaluation must get past its absence
        // without granting or throwing.
        stats.EvaluateAchievements();
        Assert.Equal("", Granted());

        stats.playerLevel = new Level { level = 200 };
        stats.EvaluateAchievements();

        Assert.Equal("ACH_LEVEL_100,ACH_LEVEL_200", Granted());
    }

    [Fact]
    public void Only_listed_keys_are_granted_and_each_only_once()
    {
        // The undefined entry and the null come before the real one, so the evaluation has to pass
        // over both to reach it. Evaluating twice then shows that an achieved entry is not
        // announced again.
        stats.achievements =
        [
            new AchievementManager.Achievement { id = AchievementKeys.Undefined },
            null!,
            new AchievementManager.Achievement { id = AchievementKeys.ACH_CUSTOMERS_LOST_1 },
        ];
        stats.numberOfCustomersLost = 100;

        stats.EvaluateAchievements();
        stats.EvaluateAchievements();

        Assert.Equal([AchievementKeys.ACH_CUSTOMERS_LOST_1], announced);
        Assert.False(stats.achievements[0].achieved);
    }

    [Fact]
    public void FindAchievement_gives_the_first_match_or_warns()
    {
        var first = stats.achievements[0];
        // The duplicate goes to the end of the list, so getting the earlier object back proves
        // that the first match wins.
        stats.achievements.Add(new AchievementManager.Achievement { id = first.id });

        Assert.Same(first, stats.FindAchievement(first.id));
        stats.achievements.Clear();
        Assert.Null(stats.FindAchievement(AchievementKeys.ACH_LEVEL_200));
        // The whole list of warnings is compared, so the successful lookup above must not have
        // added one.
        Assert.Equal(["Unable to find achievement 'ACH_LEVEL_200'"], log.Warnings);
    }

    [Fact]
    public void Several_save_requests_in_a_frame_pass_the_statistics_once_on_the_next()
    {
        rt.Step(0.1f);
        stats.numberOfCustomersServed = 3;
        stats.totalAmountOfEarnings = 12.5f;

        // Each call only marks that a save is wanted, which is why nothing has been given until a
        // frame runs.
        Achievements.SaveStats();
        Achievements.SaveStats();
        Achievements.SaveStats();
        Assert.Empty(stats.given);

        rt.Step(0.1f);
        // A second frame shows that the request was used up; were it still standing, there would
        // be 56 entries and not 28.
        rt.Step(0.1f);

        Assert.Equal(28, stats.given.Count);
        Assert.Equal(28, stats.given.Select(g => g.stat).Distinct().Count());
        // Every statistic's ID is also the name of its field, so the value passed can be compared
        // with the field itself, type included.
        Assert.All(stats.given, g => Assert.Equal(typeof(Achievements).GetField(g.stat)!.GetValue(stats), g.value));
        Assert.Equal(("totalAmountOfEarnings", (object)12.5f), stats.given[0]);
        Assert.Equal("numberOfTimesLemonTreeHarvested", stats.given[^1].stat);
    }

    [Fact]
    public void A_save_request_belongs_to_its_own_game()
    {
        Achievements.SaveStats();

        // Constructing a Runtime makes it the current one, and the static flag then reads that
        // runtime's own state. Going back to the first brings its pending request into view again.
        new Runtime();

        Assert.False(AchievementManager.saveStatChanges);
        rt.MakeCurrent();
        Assert.True(AchievementManager.saveStatChanges);
    }

    [Fact]
    public void ResetAllStats_leaves_the_counters_to_the_game_reset_and_an_achievement_prints_itself()
    {
        // Drops whatever was logged during set-up, since the comparison below covers every
        // message.
        log.Clear();
        stats.ResetAllStats(true);
        new AchievementManager.Achievement { id = AchievementKeys.ACH_LEVEL_100, name = "Master Baker", desc = "Reach level 100", achieved = true }.Print();

        Assert.Equal(
            ["No Achievement System - Cannot reset all stats.", "(x) ACH_LEVEL_100 --  <b>Name:</b> Master Baker  <b>Desc:</b> Reach level 100"],
            log.Messages);
    }

    [Fact]
    public void Instance_finds_the_scene_component_even_when_inactive()
    {
        stats.SceneObject.SetActive(false);

        Assert.Same(stats, Achievements.Instance);
        // Destroyed at once and not at the end of a frame, because no step runs before Instance is
        // asked again.
        rt.DestroyImmediate(stats.SceneObject);
        Assert.Null(Achievements.Instance);
    }
}
