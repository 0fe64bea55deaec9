/*
 * Checks how TimeSystem turns a count of seconds into text such as "1 hr 2 mins " and how it
 * titles each unit. The first theory runs whole texts through secondsToTimeString, and the second
 * asks the four GetTitle methods for their bare words. Both compare exact strings, so a changed
 * space or plural fails a row here.
 */
using QTB_TK.Utility;

namespace Sugarcrumb.Toolkit.Tests.Time;

public sealed class DurationTextTests
{
    /// <summary>
    /// A resolution of 0 sets no limit; a positive one keeps that many of the largest non-zero
    /// units and drops the rest. For instance 90061 is 86400 + 3600 + 60 + 1, so resolution 2 stops
    /// after "1d 1h ". The last unit shown ends in a space too.
    /// </summary>
    [Theory]
    [InlineData(3725, 0, TimeStringType.Minimal, "1 hr 2 mins 5 secs ")]
    [InlineData(3725, 2, TimeStringType.Minimal, "1 hr 2 mins ")]
    [InlineData(3725, 2, TimeStringType.OneLetter, "1h 2m ")]
    [InlineData(3725, 0, TimeStringType.Full, "1 hour 2 minutes 5 seconds ")]
    [InlineData(90000, 0, TimeStringType.Full, "1 day 1 hour ")]
    [InlineData(61, 1, TimeStringType.Minimal, "1 min ")]
    [InlineData(86400, 0, TimeStringType.Minimal, "1 day ")]
    [InlineData(172800, 0, TimeStringType.Full, "2 days ")]
    [InlineData(3600, 0, TimeStringType.OneLetter, "1h ")]
    [InlineData(1, 0, TimeStringType.Minimal, "1 sec ")]
    [InlineData(59, 0, TimeStringType.OneLetter, "59s ")]
    // Zero units are skipped and do not use up the resolution.
    [InlineData(3601, 2, TimeStringType.Minimal, "1 hr 1 sec ")]
    [InlineData(7205, 1, TimeStringType.Full, "2 hours ")]
    // Days are shown whatever the resolution, and count as one unit.
    [InlineData(90061, 1, TimeStringType.Minimal, "1 day ")]
    [InlineData(90061, 2, TimeStringType.OneLetter, "1d 1h ")]
    [InlineData(90061, 0, TimeStringType.OneLetter, "1d 1h 1m 1s ")]
    [InlineData(2 * 86400 + 2 * 3600 + 2 * 60 + 2, 0, TimeStringType.Minimal, "2 days 2 hrs 2 mins 2 secs ")]
    [InlineData(int.MaxValue, 0, TimeStringType.OneLetter, "24855d 3h 14m 7s ")]
    [InlineData(0, 0, TimeStringType.Full, "")]
    // A time already past (an oven a frame late) shows nothing rather than "59 mins".
    [InlineData(-5, 0, TimeStringType.Minimal, "")]
    [InlineData(int.MinValue, 0, TimeStringType.Minimal, "")]
    public void Seconds_become_duration_texts(int seconds, int resolution, TimeStringType style, string expected) =>
        Assert.Equal(expected, TimeSystem.secondsToTimeString(seconds, resolution, style));

    /// <summary>
    /// Padding depends on the style: one-letter titles gain only a trailing space, the other two a
    /// space on both sides. The plural flag changes nothing for one letter.
    /// </summary>
    [Theory]
    [InlineData(TimeStringType.OneLetter, false, false, "d|h|m|s")]
    [InlineData(TimeStringType.OneLetter, true, false, "d|h|m|s")]
    [InlineData(TimeStringType.OneLetter, true, true, "d |h |m |s ")]
    [InlineData(TimeStringType.Minimal, false, false, "day|hr|min|sec")]
    [InlineData(TimeStringType.Minimal, true, true, " days | hrs | mins | secs ")]
    [InlineData(TimeStringType.Full, false, true, " day | hour | minute | second ")]
    [InlineData(TimeStringType.Full, true, false, "days|hours|minutes|seconds")]
    public void Unit_titles(TimeStringType style, bool plural, bool padded, string expected)
    {
        var titles = string.Join("|",
            TimeSystem.GetTitleDay(style, plural, padded),
            TimeSystem.GetTitleHour(style, plural, padded),
            TimeSystem.GetTitleMinute(style, plural, padded),
            TimeSystem.GetTitleSecond(style, plural, padded));
        Assert.Equal(expected, titles);
    }
}
