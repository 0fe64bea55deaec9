using System.Globalization;
using System.Text;

/// <summary>
/// The takings and customers of each hour of play over the last day, oldest first. Only the last
/// <see cref="HOURS"/> hours are kept, so the save never grows with the time played. Written as
/// "hour:takings:customers" entries joined by ';'; an entry that does not read is left out.
/// </summary>
public sealed class PlayHistory
{
    public const int HOURS = 24;
    public const float SECONDS_PER_HOUR = 3600f;

    private readonly List<HourOfPlay> hours = new();

    public IReadOnlyList<HourOfPlay> Hours => hours;

    /// <summary>Adds to the entry of <paramref name="hour"/> and forgets hours a day or more before it.</summary>
    public void Add(int hour, float takings, int customers)
    {
        if (hour < 0) return;
        hours.RemoveAll(h => h.hour <= hour - HOURS || h.hour > hour);
        var last = hours.Count - 1;
        if (last >= 0 && hours[last].hour == hour)
            hours[last] = hours[last] with { takings = hours[last].takings + takings, customers = hours[last].customers + customers };
        else hours.Add(new HourOfPlay(hour, takings, customers));
    }

    /// <summary>The day ending with <paramref name="currentHour"/>, one entry per hour, hours with nothing in them as zeros.</summary>
    public HourOfPlay[] LastDay(int currentHour)
    {
        var day = new HourOfPlay[HOURS];
        for (var i = 0; i < HOURS; i++) day[i] = new HourOfPlay(currentHour - HOURS + 1 + i, 0, 0);
        foreach (var h in hours)
        {
            var at = h.hour - (currentHour - HOURS + 1);
            if (at is >= 0 and < HOURS) day[at] = h;
        }
        return day;
    }

    public string Write()
    {
        var text = new StringBuilder();
        foreach (var h in hours)
        {
            if (text.Length > 0) text.Append(';');
            text.Append(h.hour.ToString(CultureInfo.InvariantCulture)).Append(':')
                .Append(h.takings.ToString("R", CultureInfo.InvariantCulture)).Append(':')
                .Append(h.customers.ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    /// <summary>Reads a written history; a hand-edited save's unreadable or repeated entries are dropped, the rest kept in order.</summary>
    public static PlayHistory Read(string text)
    {
        var history = new PlayHistory();
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            if (parts.Length != 3
                || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var hour)
                || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var takings)
                || !int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var customers)
                || hour < 0 || !float.IsFinite(takings) || takings < 0 || customers < 0)
                continue;
            if (history.hours.Count > 0 && hour <= history.hours[^1].hour) continue;
            history.hours.Add(new HourOfPlay(hour, takings, customers));
        }
        if (history.hours.Count > 0) history.hours.RemoveAll(h => h.hour <= history.hours[^1].hour - HOURS);
        return history;
    }
}
