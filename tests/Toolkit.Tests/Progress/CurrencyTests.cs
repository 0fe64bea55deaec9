/*
 * Checks that a Currency amount stays between 0 and 999,999,999, what its change event reports,
 * and how its name and amount are written out.
 */
using QTB_TK.Game;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;

namespace Sugarcrumb.Toolkit.Tests.Progress;

public sealed class CurrencyTests
{
    private readonly MemoryLog log = new();

    /// <summary>
    /// Currency is given no runtime, so its warnings reach this log through the Runtime created
    /// here. xUnit makes a new instance of the class for each test case, which keeps the log from
    /// carrying over.
    /// </summary>
    public CurrencyTests() => new Runtime().Log.AddSink(log);

    /// <summary>
    /// The change is the requested value minus the old one: 10 set to -5 reports -15 though the
    /// amount only falls by 10.
    /// </summary>
    [Theory]
    [InlineData(10, 25, 25, 15, null)]
    [InlineData(10, -5, 0, -15, "Currency went below MIN_ALLOWED!")] // the change asked for, before clamping
    [InlineData(10, 1000000000, 999999999, 999999990, "Currency went above MAX_ALLOWED!")]
    [InlineData(999999999, int.MinValue, 0, int.MinValue, "Currency went below MIN_ALLOWED!")] // the change stops at the end of its range
    public void Setting_the_amount_clamps_and_reports_the_change(int start, int value, int want, int change, string? warning)
    {
        var tokens = new Currency(start);
        var seen = new List<(int change, int amount)>();
        tokens.OnCurrencyChange += c => seen.Add((c, tokens.Amount));

        tokens.Amount = value;

        Assert.Equal(want, tokens.Amount);
        Assert.Equal([(change, want)], seen); // listeners already read the clamped amount
        Assert.Equal(warning == null ? [] : new[] { warning }, log.Warnings);
    }

    [Fact]
    public void A_new_currency_has_the_coin_names_and_a_clamped_amount()
    {
        var tokens = new Currency(-3);

        Assert.Equal(0, tokens.Amount);
        Assert.Equal(["Currency went below MIN_ALLOWED!"], log.Warnings);
        // Only a count of 1 gives the singular; 0 and -1 both give the plural.
        Assert.Equal(("coins", "Coin", "Coins"), (tokens.currencyID, tokens.GetCurrencyName(1), tokens.GetCurrencyName(0)));
        Assert.Equal("Coins", tokens.GetCurrencyName(-1));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(12345, "12,345")]
    [InlineData(999999999, "999,999,999")]
    public void Amount_text_has_thousands_separators(int amount, string expected)
    {
        Assert.Equal(expected, new Currency(amount).AmountText);
    }
}
