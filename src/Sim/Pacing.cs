using System.Globalization;

namespace Sugarcrumb.Sim;

/// <summary>
/// The pace a player of the genre expects, checked on a timeline: an upgrade within the first
/// minutes, never half an hour without an upgrade, a recipe step or a level, the levels of the
/// first hour and of a long day's play, money never stuck for long below what the bot wants to
/// buy next, and few customers lost. Everything is read over the first eight hours.
/// </summary>
public static class Pacing
{
    public const int HORIZON_MINUTES = 8 * 60;
    public const int FIRST_UPGRADE_BY = 5;
    public const int LONGEST_QUIET = 30;
    public const int LEVEL_AT_ONE_HOUR_MIN = 10;
    public const int LEVEL_AT_ONE_HOUR_MAX = 14;
    public const int LEVEL_AT_EIGHT_HOURS_MIN = 25;
    public const int LEVEL_AT_EIGHT_HOURS_MAX = 35;
    public const int LONGEST_STUCK = 45;
    public const double LOST_PERCENT_BELOW = 2;

    /// <summary>The figures of each seed in the rows, in the order the seeds first appear.</summary>
    public static List<PacingFigures> Measure(IEnumerable<TimelineRow> rows) =>
        rows.Where(r => r.Minute <= HORIZON_MINUTES).GroupBy(r => r.Seed).Select(g => Measure(g.OrderBy(r => r.Minute).ToList())).ToList();

    private static PacingFigures Measure(List<TimelineRow> rows)
    {
        var start = rows[0];
        int? firstUpgrade = rows.FirstOrDefault(r => r.UpgradesOwned > start.UpgradesOwned) is { Minute: > 0 } bought ? bought.Minute : null;

        // The quiet stretches run from the start to the first news, between news, and from the last news to the end.
        var longestQuiet = 0;
        var lastNews = start.Minute;
        for (var i = 1; i < rows.Count; i++)
        {
            var (before, now) = (rows[i - 1], rows[i]);
            if (now.Level == before.Level && now.UpgradesOwned == before.UpgradesOwned && now.Recipes == before.Recipes) continue;
            longestQuiet = Math.Max(longestQuiet, now.Minute - lastNews);
            lastNews = now.Minute;
        }
        longestQuiet = Math.Max(longestQuiet, rows[^1].Minute - lastNews);

        // Stuck from the first row short of the cheapest wish to the first row that reaches it (or the end).
        var longestStuck = 0;
        int? stuckSince = null;
        foreach (var r in rows)
        {
            var isShort = r.CheapestWanted > 0 && r.Money < r.CheapestWanted;
            if (isShort) stuckSince ??= r.Minute;
            else if (stuckSince is { } since)
            {
                longestStuck = Math.Max(longestStuck, r.Minute - since);
                stuckSince = null;
            }
        }
        if (stuckSince is { } still) longestStuck = Math.Max(longestStuck, rows[^1].Minute - still);

        var end = rows[^1];
        var customers = end.Served + end.Lost;
        return new PacingFigures(
            start.Seed,
            firstUpgrade,
            longestQuiet,
            LevelAt(60),
            LevelAt(HORIZON_MINUTES),
            longestStuck,
            customers == 0 ? 0 : 100.0 * end.Lost / customers);

        int? LevelAt(int minute) => rows.FirstOrDefault(r => r.Minute == minute) is { Minute: > 0 } row ? row.Level : null;
    }

    /// <summary>The figures as a table, a seed a row, each figure with whether it passes; then a line saying how many failed.</summary>
    public static void Write(TextWriter writer, IReadOnlyList<PacingFigures> seeds)
    {
        writer.WriteLine($"| seed | first upgrade (by {FIRST_UPGRADE_BY} min) | longest quiet (at most {LONGEST_QUIET} min) | level at 1 h ({LEVEL_AT_ONE_HOUR_MIN}–{LEVEL_AT_ONE_HOUR_MAX}) "
            + $"| level at 8 h ({LEVEL_AT_EIGHT_HOURS_MIN}–{LEVEL_AT_EIGHT_HOURS_MAX}) | money stuck (at most {LONGEST_STUCK} min) | customers lost (under {Number(LOST_PERCENT_BELOW)} %) |");
        writer.WriteLine("|---|---|---|---|---|---|---|");
        foreach (var s in seeds)
        {
            writer.WriteLine(string.Join(" | ",
                "| " + Number(s.Seed),
                Judged(s.FirstUpgradeMinute is { } m ? "minute " + Number(m) : "none", s.FirstUpgradePasses),
                Judged(Number(s.LongestQuietMinutes) + " min", s.QuietPasses),
                Judged(s.LevelAtOneHour is { } a ? Number(a) : "not reached", s.LevelAtOneHourPasses),
                Judged(s.LevelAtEightHours is { } b ? Number(b) : "not reached", s.LevelAtEightHoursPasses),
                Judged(Number(s.LongestStuckMinutes) + " min", s.StuckPasses),
                Judged(s.LostPercent.ToString("0.0", CultureInfo.InvariantCulture) + " %", s.LostPasses)) + " |");
        }
        var failed = seeds.Sum(s => new[] { s.FirstUpgradePasses, s.QuietPasses, s.LevelAtOneHourPasses, s.LevelAtEightHoursPasses, s.StuckPasses, s.LostPasses }.Count(p => !p));
        writer.WriteLine(failed == 0 ? "pacing: every figure passes" : $"pacing: {Number(failed)} figure(s) fail");
    }

    private static string Judged(string figure, bool passes) => figure + (passes ? " pass" : " FAIL");

    private static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);
}
