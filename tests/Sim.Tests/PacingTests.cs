/*
 * Checks that Pacing.Measure turns timeline rows into one set of figures per seed, and that
 * Pacing.Write prints those figures with a verdict on each. The theory feeds hand-made rows of a
 * single seed and compares the whole result, while the fact measures two seeds together and reads
 * the printed table. Both get their rows from R, so a case spells out just the values that matter
 * to it.
 */
namespace Sugarcrumb.Sim.Tests;

/// <summary>The pacing figures read from small made-up timelines, each row a minute the game was looked at.</summary>
public sealed class PacingTests
{
    /// <summary>
    /// The defaults are uneventful: rows that differ in minute alone bring no news, and wanted 0
    /// means nothing is left to want.
    /// </summary>
    private static TimelineRow R(int minute, decimal money = 1000, int level = 1, int upgrades = 0, int recipes = 1, decimal wanted = 0, int served = 0, int lost = 0, int seed = 1) =>
        new(seed, minute, money, 0, level, 0, served, lost, 0, 0, upgrades, 0, recipes, wanted);

    /// <summary>News every half hour at most, level 12 at one hour and 26 at eight, 1 % lost.</summary>
    private static IEnumerable<TimelineRow> Steady()
    {
        yield return R(0);
        yield return R(3, upgrades: 1);
        yield return R(33, level: 2, upgrades: 1);
        // One level per row, from 12 at minute 60 to 12 + 420 / 30 = 26 at minute 480, keeps the
        // longest gap at 30 minutes.
        for (var m = 60; m <= 480; m += 30) yield return R(m, level: 12 + (m - 60) / 30, upgrades: 1, served: 990, lost: 10);
    }

    /// <summary>
    /// Expected figures in order: seed, first purchase, longest quiet, level at one and at eight
    /// hours, longest time stuck, percent lost. Stuck stretches of 50 and 30 minutes give 50, not
    /// 80. Customer counts are running totals: 1 lost of 100 at minute 480 gives 1.0.
    /// </summary>
    public static TheoryData<string, TimelineRow[], PacingFigures> Cases => new()
    {
        { "a steady game passes every figure", Steady().ToArray(), new PacingFigures(1, 3, 30, 12, 26, 0, 1.0) },
        {
            "a short run without a purchase: nothing bought and the hours not reached, the whole run quiet",
            [R(0, served: 0), R(20, served: 0)], new PacingFigures(1, null, 20, null, null, 0, 0)
        },
        {
            "a recipe step alone is news; the quiet after the last news runs to the end",
            [R(0), R(25, recipes: 2), R(70, recipes: 2)], new PacingFigures(1, null, 45, null, null, 0, 0)
        },
        {
            "money short of the cheapest wish is stuck until a row reaches it; nothing left to want is never stuck",
            [R(0, money: 100, wanted: 150), R(10, money: 140, wanted: 150), R(50, money: 160, wanted: 150), R(60, money: 0, wanted: 0), R(200, money: 10, wanted: 20), R(230, money: 10, wanted: 20)],
            new PacingFigures(1, null, 230, 1, null, 50, 0)
        },
        {
            "what comes after eight hours is left out",
            [R(0, served: 50, lost: 50), R(480, level: 30, served: 99, lost: 1), R(600, level: 50, upgrades: 9, served: 99, lost: 99)],
            new PacingFigures(1, null, 480, null, 30, 0, 1.0)
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_figure_is_read_from_the_timeline(string description, TimelineRow[] rows, PacingFigures expected)
    {
        Assert.False(string.IsNullOrEmpty(description));
        Assert.Equal([expected], Pacing.Measure(rows));
    }

    [Fact]
    public void Each_seed_is_measured_on_its_own_and_the_table_says_what_fails()
    {
        // Seed 5 comes before seed 2, and the figures must keep that order.
        var rows = Steady().Select(r => r with { Seed = 5 }).Concat([R(0, seed: 2), R(3, upgrades: 1, seed: 2), R(60, level: 9, upgrades: 1, seed: 2)]).ToList();

        var figures = Pacing.Measure(rows);
        var table = new StringWriter();
        Pacing.Write(table, figures);

        Assert.Equal([5, 2], figures.Select(f => f.Seed));
        Assert.True(figures[0].AllPass);
        // Without TrimEnd the closing line break would leave an empty string as lines[^1].
        var lines = table.ToString().TrimEnd().Split(Environment.NewLine);
        Assert.Equal("| 5 | minute 3 pass | 30 min pass | 12 pass | 26 pass | 0 min pass | 1.0 % pass |", lines[2]);
        // Seed 2: level 9 at one hour, and eight hours never reached; the 57 quiet minutes fail too.
        Assert.Equal("| 2 | minute 3 pass | 57 min FAIL | 9 FAIL | not reached FAIL | 0 min pass | 0.0 % pass |", lines[3]);
        Assert.Equal("pacing: 3 figure(s) fail", lines[^1]);
    }
}
