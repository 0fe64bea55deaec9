namespace Sugarcrumb.Game.Tests.Progress;

public sealed class LevelMQ3Tests
{
    /// <summary>A main-game level whose catalog holds <paramref name="recipeSteps"/> steps.</summary>
    private static (Level_MQ3 level, List<string> events) Watched(int lvl, int xp, int recipeSteps)
    {
        var level = new Level_MQ3(() => recipeSteps) { level = lvl, experience = xp };
        var events = new List<string>();
        level.OnExperienceChange += change => events.Add("xp " + change);
        level.OnLevelChange += () => events.Add($"level {level.level}/{level.experience}");
        return (level, events);
    }

    [Theory]
    [InlineData(1, 78)]
    [InlineData(2, 130)]
    [InlineData(3, 208)]
    [InlineData(148, 47294)]
    [InlineData(149, 47762)]
    [InlineData(400, 47762)]
    public void Each_level_costs_more_until_the_curve_flattens(int lvl, int cap)
    {
        var (level, _) = Watched(lvl, 0, 1000);

        Assert.Equal(cap, level.xpCap());
    }

    [Theory]
    [InlineData(1, 90, 200, 30, 3, 82, true, "level 3/82")] // pays 78, then 130, in one event
    [InlineData(1, 0, 77, 30, 1, 77, false, "xp 77")]
    [InlineData(1, 0, 78, 30, 2, 0, true, "level 2/0")]
    [InlineData(1, 10, -10, 30, 1, 0, false, "xp -10")]
    [InlineData(30, 0, 500, 30, 30, 0, false, "")] // at the top nothing changes
    [InlineData(29, 10, 100000, 30, 30, 0, true, "level 30/0")] // the rest is dropped before anyone is told
    [InlineData(150, 0, 95524, 300, 152, 0, true, "level 152/0")]
    [InlineData(1, 0, 100, 0, 1, 0, false, "")] // an empty catalog has no levels to reach
    [InlineData(-1, 0, 52, 30, 1, 0, true, "level 1/0")] // a damaged save still ends
    [InlineData(1, int.MaxValue - 10, 100, 30, 30, 0, true, "level 30/0")] // no wrap to negative experience
    public void AddXP_takes_every_level_it_pays_for(int lvl, int xp, int gain, int recipeSteps,
        int wantLevel, int wantXp, bool gained, string events)
    {
        var (level, seen) = Watched(lvl, xp, recipeSteps);

        Assert.Equal(gained, level.AddXP(gain));

        Assert.Equal((wantLevel, wantXp), (level.level, level.experience));
        Assert.Equal(events, string.Join(", ", seen));
    }

    [Fact]
    public void The_top_level_follows_the_catalog()
    {
        var steps = 30;
        var level = new Level_MQ3(() => steps) { level = 30 };
        Assert.True(level.isMaxLevel());

        steps = 33; // a new recipe arrived after the level was made

        Assert.False(level.isMaxLevel());
        Assert.Equal(0.5f, new Level_MQ3(() => steps) { experience = 39 }.xpPercent());
    }
}
