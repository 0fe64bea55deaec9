using System.Globalization;

namespace Sugarcrumb.Sim;

/// <summary>
/// Writes down where the game stands at the start and after every minute of play, for a balance
/// designer to read or plot. Customers served and lost count from the start of the run, as the
/// report's do.
/// </summary>
public sealed class Timeline
{
    public const string CSV_HEADER = "seed,minute,money,tip_jar,level,experience,served,lost,items_on_display,empty_slots,upgrades_owned,tokens,recipes,cheapest_wanted";

    private readonly int seed;
    private readonly List<TimelineRow> rows = new();
    private double played;
    private int servedAtStart;
    private int lostAtStart;

    public Timeline(int seed) => this.seed = seed;

    public IReadOnlyList<TimelineRow> Rows => rows;

    /// <summary>
    /// After each frame: a row for every whole minute the frame finished. The first frame gives
    /// minute 0, the game as the run found it: before it a scene opened at once has not read its
    /// save yet.
    /// </summary>
    public void Played(double seconds)
    {
        if (rows.Count == 0)
        {
            servedAtStart = Achievements.Instance?.numberOfCustomersServed ?? 0;
            lostAtStart = Achievements.Instance?.numberOfCustomersLost ?? 0;
            rows.Add(Read(0));
        }
        played += seconds;
        // A hair under the minute still counts: ten 0.1 s frames do not add up to exactly one second in floating point.
        while (played >= (rows.Count * 60) - 1e-6) rows.Add(Read(rows.Count));
    }

    /// <summary>The rows of several runs as one CSV table, a header first.</summary>
    public static void WriteCsv(TextWriter writer, IEnumerable<TimelineRow> rows)
    {
        writer.WriteLine(CSV_HEADER);
        foreach (var r in rows)
        {
            writer.WriteLine(string.Join(',',
                Number(r.Seed), Number(r.Minute), r.Money.ToString("0.00", CultureInfo.InvariantCulture), r.TipJar.ToString("0.00", CultureInfo.InvariantCulture),
                Number(r.Level), Number(r.Experience), Number(r.Served), Number(r.Lost), Number(r.ItemsOnDisplay), Number(r.EmptySlots),
                Number(r.UpgradesOwned), Number(r.Tokens), Number(r.Recipes), r.CheapestWanted.ToString("0.00", CultureInfo.InvariantCulture)));
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private TimelineRow Read(int minute)
    {
        var player = PlayerDataController.SharedInstance;
        var statistics = Achievements.Instance;
        var onDisplay = 0;
        var empty = 0;
        if (SlotManager.SharedInstance is { } slots)
        {
            foreach (var slot in slots.Slots)
            {
                if (slot == null) continue;
                if (slot.IsEmpty) empty++;
                else onDisplay += slot.DisplayedObject?.GetInventoryItem()?.quantity ?? 0;
            }
        }
        return new TimelineRow(
            seed,
            minute,
            player?.playerMoney.ExactValue ?? 0,
            player?.tipJar.ExactValue ?? 0,
            player?.playerLevel.level ?? 0,
            player?.playerLevel.experience ?? 0,
            (statistics?.numberOfCustomersServed ?? 0) - servedAtStart,
            (statistics?.numberOfCustomersLost ?? 0) - lostAtStart,
            onDisplay,
            empty,
            GameFigures.UpgradesOwned,
            GameFigures.PackTokens,
            BakedItem.NumberOfRecipes(BakedItem.Categories.Undefined, true, true),
            (decimal)BotUpgrades.CheapestWanted(player?.playerLevel.level ?? 1));
    }
}
