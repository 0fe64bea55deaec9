using System.Globalization;
using System.Numerics;
using QTB_TK.Game.Achievements;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The statistics screen: the bakery's lifetime figures, a chart of the takings and customers of
/// each hour over the last day of play, and every achievement with how far along it is. Filled
/// in each time it opens.
/// </summary>
public sealed class StatisticsScreen : Component
{
    /// <summary>One figure of the lifetime list: its caption's label and how it reads off the statistics.</summary>
    public readonly record struct Figure(Text value, Func<Achievements, string> read);

    /// <summary>One achievement's row: its bar's fill, the count beside it and the star that lights once it is unlocked.</summary>
    public readonly record struct Row(AchievementKeys key, SceneObject fill, Text count, Image star);

    /// <summary>One hour of the chart: its takings bar and its customers bar.</summary>
    public readonly record struct Hour(SceneObject takings, SceneObject customers);

    public readonly List<Figure> figures = new();
    public readonly List<Row> rows = new();
    public readonly List<Hour> hours = new();
    public float chartHeight;
    public float barTrackWidth;
    public Text? takingsScale;
    public Text? customersScale;
    public Text? achievedCount;
    public Sprite? starOn;
    public Sprite? starOff;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (Achievements.Instance is not { } stats) return;
        foreach (var figure in figures) figure.value.text = figure.read(stats);
        RefreshChart(stats);
        var achieved = 0;
        foreach (var row in rows)
        {
            var achievement = stats.achievements.Find(a => a != null && a.id == row.key);
            var done = achievement?.achieved ?? false;
            if (done) achieved++;
            var progress = stats.Progress(row.key);
            var fraction = done ? 1f : progress is { } p ? (float)Math.Clamp(p.statistic / p.threshold, 0, 1) : 0f;
            row.fill.Transform.sizeDelta = new Vector2(barTrackWidth * fraction, row.fill.Transform.sizeDelta.Y);
            row.fill.SetActive(fraction > 0);
            row.count.text = progress is { } q ? Count(Math.Min(q.statistic, q.threshold)) + " / " + Count(q.threshold) : "";
            row.star.sprite = done ? starOn : starOff;
        }
        if (achievedCount != null) achievedCount.text = achieved + " OF " + rows.Count + " UNLOCKED";
    }

    private void RefreshChart(Achievements stats)
    {
        var day = stats.store.History.LastDay(stats.store.CurrentHour);
        var mostTaken = Math.Max(1f, day.Max(h => h.takings));
        var mostServed = Math.Max(1, day.Max(h => h.customers));
        var takingsTop = NiceCeiling(mostTaken);
        var customersTop = NiceCeiling(mostServed);
        for (var i = 0; i < hours.Count && i < day.Length; i++)
        {
            Bar(hours[i].takings, day[i].takings / takingsTop);
            Bar(hours[i].customers, day[i].customers / customersTop);
        }
        if (takingsScale != null) takingsScale.text = "$" + takingsTop.ToString("N0", CultureInfo.InvariantCulture);
        if (customersScale != null) customersScale.text = customersTop.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>A bar standing on the chart's floor, as tall as its share of the chart.</summary>
    private void Bar(SceneObject bar, float share)
    {
        var height = chartHeight * Math.Clamp(share, 0, 1);
        var t = bar.Transform;
        t.anchoredPosition = new Vector2(t.anchoredPosition.X, chartHeight - height);
        t.sizeDelta = new Vector2(t.sizeDelta.X, height);
        bar.SetActive(height >= 1);
    }

    /// <summary>The chart's top: the next round number at or above the largest value (1, 2 or 5 times a power of ten).</summary>
    public static float NiceCeiling(float value)
    {
        if (!(value > 1)) return 1;
        var power = MathF.Pow(10, MathF.Floor(MathF.Log10(value)));
        foreach (var step in (float[])[1, 2, 5, 10])
            if (value <= step * power * 1.0001f) return step * power;
        return 10 * power;
    }

    private static string Count(double value) => Math.Floor(value).ToString("N0", CultureInfo.InvariantCulture);
}
