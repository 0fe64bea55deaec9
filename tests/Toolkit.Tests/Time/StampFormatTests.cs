/*
 * Checks the text form in which TimeSystem keeps dates, and the conversion of Unix counts to
 * dates. A stamp is the decimal text of DateTime's 64-bit binary form: ticks in the low 62 bits,
 * kind in the two above. Writing and reading must agree to the tick, and text that cannot be read
 * falls back to the fixture's clock with a warning.
 */
using QTB_TK.Data;
using QTB_TK.Utility;

namespace Sugarcrumb.Toolkit.Tests.Time;

public sealed class StampFormatTests
{
    [Fact]
    public void A_utc_date_is_stored_as_the_decimal_binary_form_with_the_utc_bit()
    {
        _ = new TimeFixture();
        var date = new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);

        // The UTC bit is 2^62 = 4611686018427387904; adding the date's 638396640000000000 ticks
        // gives this number.
        Assert.Equal("5250082658427387904", TimeSystem.DateTimeToBinarySaveString(date));
        Assert.Equal(date, TimeSystem.BinarySaveStringToDateTime("5250082658427387904"));
        Assert.Equal(DateTimeKind.Utc, TimeSystem.BinarySaveStringToDateTime("5250082658427387904").Kind);
    }

    /// <summary>
    /// The single odd tick shows that nothing is rounded to milliseconds or lost in floating point;
    /// both ends of the DateTime range must survive as well.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(638396640000000001L)]
    [InlineData(3155378975999999999L)] // the last tick there is
    public void Stamps_read_back_to_the_same_tick(long ticks)
    {
        _ = new TimeFixture();
        var date = new DateTime(ticks, DateTimeKind.Utc);

        var back = TimeSystem.BinarySaveStringToDateTime(TimeSystem.DateTimeToBinarySaveString(date));

        Assert.Equal(ticks, back.Ticks);
        Assert.Equal(DateTimeKind.Utc, back.Kind);
    }

    [Fact]
    public void Saving_a_date_of_no_stated_kind_still_writes_a_utc_stamp()
    {
        _ = new TimeFixture();

        // This date has Kind Unspecified, yet the result equals the stamp of the same UTC date:
        // its clock reading is taken as UTC without a shift.
        TimeSystem.SaveTime("Stamp", new DateTime(2024, 1, 1));

        Assert.Equal("5250082658427387904", DataController.GetString("Stamp"));
    }

    /// <summary>
    /// Twenty nines overflow a long, while 4611686018427387903 is 2^62 - 1, which parses but lies
    /// above the last tick, 3155378975999999999.
    /// </summary>
    [Theory]
    [InlineData("", "Empty DateTime string! May not be returning the correct DateTime!")]
    [InlineData("abc", "Unreadable DateTime string 'abc'! Returning the current DateTime.")]
    [InlineData("12.5", "Unreadable DateTime string '12.5'! Returning the current DateTime.")]
    [InlineData("99999999999999999999", "Unreadable DateTime string '99999999999999999999'! Returning the current DateTime.")]
    // Ticks past the year 9999: the low 62 bits can hold more than a date can.
    [InlineData("4611686018427387903", "Unreadable DateTime string '4611686018427387903'! Returning the current DateTime.")]
    public void An_empty_or_damaged_stamp_reads_as_now_with_a_warning(string text, string warning)
    {
        var f = new TimeFixture();

        var date = TimeSystem.BinarySaveStringToDateTime(text);

        Assert.Equal(TimeFixture.START, date);
        Assert.Equal(DateTimeKind.Utc, date.Kind);
        Assert.Equal([warning], f.Log.Warnings);
    }

    /// <summary>
    /// Negative counts go back before 1970, and the flag picks seconds or milliseconds:
    /// 1700000000123 milliseconds keep their .123.
    /// </summary>
    [Theory]
    [InlineData(0L, true, "1970-01-01 00:00:00.000")]
    [InlineData(1700000000L, true, "2023-11-14 22:13:20.000")]
    [InlineData(1700000000123L, false, "2023-11-14 22:13:20.123")]
    [InlineData(-1L, true, "1969-12-31 23:59:59.000")]
    [InlineData(2147483648L, true, "2038-01-19 03:14:08.000")]
    // Counts beyond the dates there are are held to the first and last whole unit.
    [InlineData(long.MaxValue, true, "9999-12-31 23:59:59.000")]
    [InlineData(long.MinValue, false, "0001-01-01 00:00:00.000")]
    public void Unix_time_stamps_become_utc_dates(long stamp, bool usingSeconds, string expected)
    {
        var date = TimeSystem.UnixTimeStampToDateTime(stamp, usingSeconds);

        Assert.Equal(expected, date.ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(DateTimeKind.Utc, date.Kind);
    }
}
