/*
 * Checks the experience curve and how AddXP spends experience on levels, including input that
 * could make a level free.
 */
using QTB_TK.Game;

namespace Sugarcrumb.Toolkit.Tests.Progress;

public sealed class LevelTests
{
    /// <summary>A curve that costs nothing, as a mistyped pack curve would.</summary>
    private sealed class FreeLevel : Level
    {
        /// <summary>
        /// With a base of 0 the curve would ask 0 for every level; the high MaxLevel keeps the
        /// level limit from being what ends the climb.
        /// </summary>
        public override int Base_XP => 0;
        public override int MaxLevel => 1000;
    }

    /// <summary>
    /// The power is rounded before multiplying: 5^0.5 is 2.24, which becomes 2, and 2 times 10 is
    /// 20.
    /// </summary>
    [Theory]
    [InlineData(1, 50, 0.9f, 50)]
    [InlineData(2, 50, 0.9f, 100)] // 2^0.9 = 1.87
    [InlineData(100, 50, 0.9f, 3150)] // 100^0.9 = 63.1
    [InlineData(5, 10, 0.5f, 20)]
    [InlineData(149, 50, 1f, 7450)]
    [InlineData(0, 50, 1f, 0)]
    [InlineData(1000000, 5000, 1f, int.MaxValue)] // stops at the top instead of wrapping
    public void Calc_XP_Cap_is_the_base_times_the_rounded_power(int lvl, int baseXP, float factor, int expected)
    {
        Assert.Equal(expected, Level.Calc_XP_Cap(lvl, baseXP, factor));
    }

    [Fact]
    public void The_default_curve_stops_growing_at_its_top_level()
    {
        var level = new Level();

        Assert.Equal(100, level.xpCap());
        Assert.Equal(3150, level.xpCap(100));
        Assert.Equal(3150, level.xpCap(500));
        Assert.Equal(100, level.MaxLevel);
    }

    [Fact]
    public void A_level_from_a_damaged_save_still_costs_experience()
    {
        var level = new Level { level = -1 };

        // The 100 is spent completely on two levels, from -1 to 1.
        Assert.True(level.AddXP(100));

        Assert.Equal((1, 0), (level.level, level.experience));
    }

    [Fact]
    public void A_curve_that_costs_nothing_still_ends()
    {
        var level = new FreeLevel();

        // The cost never drops below 1 here, so 10 experience buys ten levels, from 1 to 11, with
        // nothing left over.
        Assert.Equal(1, level.xpCap());
        Assert.True(level.AddXP(10));

        Assert.Equal((11, 0), (level.level, level.experience));
    }
}
