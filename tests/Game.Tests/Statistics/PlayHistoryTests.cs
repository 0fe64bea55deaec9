namespace Sugarcrumb.Game.Tests.Statistics;

public sealed class PlayHistoryTests
{
    [Fact]
    public void Only_the_last_day_is_kept_and_it_rolls_on_with_the_hours()
    {
        var history = new PlayHistory();
        for (var hour = 0; hour < 30; hour++) history.Add(hour, 2.5f, 1);
        history.Add(29, 1f, 2);

        Assert.Equal(PlayHistory.HOURS, history.Hours.Count);
        Assert.Equal(6, history.Hours[0].hour);
        Assert.Equal(new HourOfPlay(29, 3.5f, 3), history.Hours[^1]);

        // Two quiet hours later the day starts two hours on, the quiet hours as zeros at its end.
        var day = history.LastDay(31);
        Assert.Equal(PlayHistory.HOURS, day.Length);
        Assert.Equal(new HourOfPlay(8, 2.5f, 1), day[0]);
        Assert.Equal(new HourOfPlay(31, 0, 0), day[^1]);

        // A whole day away forgets everything before it.
        history.Add(60, 1f, 1);
        Assert.Equal([new HourOfPlay(60, 1f, 1)], history.Hours);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("3:1.25:2;4:0:0", "3:1.25:2;4:0:0")]
    // Unreadable, negative and out-of-order entries are left out; the rest stay.
    [InlineData("1:2.5:3;x;2:-1:1;2:1:1;1:1:1;abc:1:1;5:NaN:1;6:1", "1:2.5:3;2:1:1")]
    // A written day longer than a day keeps its last day.
    [InlineData("0:1:1;30:2:2", "30:2:2")]
    public void A_written_history_reads_back_and_bad_entries_are_dropped(string written, string kept) =>
        Assert.Equal(kept, PlayHistory.Read(written).Write());
}
