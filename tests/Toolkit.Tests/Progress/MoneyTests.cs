/*
 * Checks Money, which keeps an amount as whole dollars plus cents. After a change the cents lie
 * between 0 and 99 even when the dollars are negative, so -1 and 50 together mean minus fifty
 * cents. Adding, taking, scaling and formatting must all keep to that form, and totals stop at the
 * ends of the int range. Tests that watch changes use Watched, whose list fills as the event
 * fires.
 */
using QTB_TK.Game;

namespace Sugarcrumb.Toolkit.Tests.Progress;

public sealed class MoneyTests
{
    /// <summary>An amount that records every change it reports.</summary>
    private static (Money money, List<(int d, int c)> changes) Watched(int d, int c)
    {
        var money = new Money(d, c);
        var changes = new List<(int, int)>();
        // The event carries the change in dollars and cents, not the new total. The subscription
        // comes after construction, so the starting amount is not recorded.
        money.OnMoneyChange += (cd, cc) => changes.Add((cd, cc));
        return (money, changes);
    }

    /// <summary>
    /// A negative part counts as 0 on its own, without affecting the other part: -3 dollars and 40
    /// cents adds just the 40 cents. The event repeats the parts without carrying, so 250 cents is
    /// reported as 0 and 250 while the amount becomes 2.50. The 16777299 row is above 2^24, where a
    /// float can no longer hold each whole number.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 250, 2, 50, 0, 250)]
    [InlineData(2, 99, 0, 1, 3, 0, 0, 1)]
    [InlineData(5, 0, -3, 40, 5, 40, 0, 40)] // adding never subtracts
    [InlineData(5, 0, 3, -40, 8, 0, 3, 0)]
    [InlineData(-1, 50, 0, 60, 0, 10, 0, 60)] // a debt is paid off through the cents
    [InlineData(0, -50, 0, 0, -1, 50, 0, 0)] // an unsorted amount settles as the same value
    [InlineData(0, 0, 0, 16777299, 167772, 99, 0, 16777299)] // carried exactly, not through a float
    [InlineData(int.MaxValue, 0, 1, 0, int.MaxValue, 0, 1, 0)] // stops at the top instead of wrapping
    public void Adding_whole_dollars_and_cents(int d, int c, int addD, int addC, int wantD, int wantC, int eventD, int eventC)
    {
        var (money, changes) = Watched(d, c);

        money.addMoney(addD, addC);

        Assert.Equal((wantD, wantC), (money.dollars, money.cents));
        Assert.Equal([(eventD, eventC)], changes);
    }

    /// <summary>
    /// The event reports the parts with their sign turned. Borrowing works through the cents: 3.00
    /// less 1 cent is 2 and 99. Unlike addMoney, a negative part is honoured and gives money back.
    /// Turning int.MinValue around does not fit in an int, so that row stops at int.MaxValue for
    /// both the amount and the event.
    /// </summary>
    [Theory]
    [InlineData(5, 20, 0, 250, 2, 70, 0, -250)]
    [InlineData(1, 0, 3, 0, -2, 0, -3, 0)] // no floor at zero: callers ask canAfford first
    [InlineData(3, 0, 0, 1, 2, 99, 0, -1)]
    [InlineData(0, 0, 0, -250, 2, 50, 0, 250)] // giving back through the cents still carries
    [InlineData(int.MinValue, 0, 1, 0, int.MinValue, 0, -1, 0)]
    [InlineData(0, 0, int.MinValue, 0, int.MaxValue, 0, int.MaxValue, 0)]
    public void Taking_whole_dollars_and_cents(int d, int c, int takeD, int takeC, int wantD, int wantC, int eventD, int eventC)
    {
        var (money, changes) = Watched(d, c);

        money.takeMoney(takeD, takeC);

        Assert.Equal((wantD, wantC), (money.dollars, money.cents));
        Assert.Equal([(eventD, eventC)], changes);
    }

    /// <summary>
    /// Works in cents: 0.125 is 12.5 cents and goes to 12, while 0.135 is about 13.5 and goes to
    /// 14. The 0.999 row shows that rounding comes before carrying, as otherwise the cents would
    /// read 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.125f, 0, 12)] // halves go to the even cent
    [InlineData(0f, 0.135f, 0, 14)]
    [InlineData(0f, 0.999f, 1, 0)] // 99.9 cents round up into a dollar
    [InlineData(10f, 2.5f, 12, 50)]
    [InlineData(0f, 123.57f, 123, 57)]
    [InlineData(10f, -2.5f, 10, 0)] // a negative value adds nothing
    [InlineData(10f, float.NaN, 10, 0)]
    public void Adding_a_dollar_value_rounds_the_cents(float start, float value, int wantD, int wantC)
    {
        var money = new Money(start);

        money.addMoney(value);

        Assert.Equal((wantD, wantC), (money.dollars, money.cents));
    }

    /// <summary>
    /// 0.999 is 99.9 cents and is cut to 99, so one cent of the dollar remains. NaN takes nothing,
    /// and infinity takes the largest int of dollars.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0.999f, 0, 1)] // rounded down, unlike adding
    [InlineData(10, 0, 2.5f, 7, 50)]
    [InlineData(0, 0, -2.5f, 2, 50)]
    [InlineData(10, 0, float.NaN, 10, 0)]
    [InlineData(0, 0, float.PositiveInfinity, -int.MaxValue, 0)]
    public void Taking_a_dollar_value_rounds_the_cents_down(int d, int c, float value, int wantD, int wantC)
    {
        var money = new Money(d, c);

        money.takeMoney(value);

        Assert.Equal((wantD, wantC), (money.dollars, money.cents));
    }

    [Fact]
    public void Percentages_are_fractions_of_the_amount()
    {
        var reduced = new Money(100, 0);
        var increased = new Money(20, 0);

        // The argument is the share to remove, not the share to keep: 0.85 of 100 goes and 15 is
        // left. Passing 85 would not mean 85 percent.
        reduced.reduceByPercent(0.85f);
        increased.increaseByPercent(0.1f);

        Assert.Equal((15, 0), (reduced.dollars, reduced.cents));
        Assert.Equal((22, 0), (increased.dollars, increased.cents));
    }

    /// <summary>
    /// Cents are multiplied and carried as well: 101 times 0.99 is 99.99. Zero or negative factors
    /// give an empty amount. In the last row 99 times 2147483647 ends in 53, and those cents are
    /// kept although the dollars have stopped at the top.
    /// </summary>
    [Theory]
    [InlineData(2, 50, 3, 7, 50)]
    [InlineData(2, 50, 0, 0, 0)]
    [InlineData(2, 50, -4, 0, 0)]
    [InlineData(0, 99, 101, 99, 99)]
    [InlineData(1, 99, int.MaxValue, int.MaxValue, 53)] // at once, and stops at the top
    public void Multiplying_gives_a_new_amount(int d, int c, int times, int wantD, int wantC)
    {
        var money = new Money(d, c);

        var product = money.getMultipliedValue(times);

        Assert.Equal((wantD, wantC), (product.dollars, product.cents));
        Assert.Equal((d, c), (money.dollars, money.cents));
    }

    [Fact]
    public void Clear_empties_the_amount_and_reports_no_change()
    {
        var (money, changes) = Watched(12, 34);

        money.Clear();

        Assert.Equal((0, 0), (money.dollars, money.cents));
        // One event still fires, with (0, 0) and not the 12.34 that went away, so listeners have
        // to read the amount itself after a change.
        Assert.Equal([(0, 0)], changes);
    }

    /// <summary>
    /// Cents matter only when the dollars are equal, as with 5.10 against 5.20. This order is also
    /// right for debts: -1 and 50 is minus fifty cents, and its -1 already loses to 0.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 5, 0, true)]
    [InlineData(5, 0, 4, 99, true)]
    [InlineData(4, 99, 5, 0, false)]
    [InlineData(5, 10, 5, 20, false)]
    [InlineData(-1, 50, 0, 0, false)]
    public void CanAfford_compares_dollars_then_cents(int d, int c, int costD, int costC, bool affordable)
    {
        Assert.Equal(affordable, new Money(d, c).canAfford(new Money(costD, costC)));
    }

    /// <summary>
    /// Without alwaysShowCents only zero cents are left out; .34 still appears. A centSize other
    /// than 100 wraps the point and the cents in a size tag. Negative amounts are turned into a
    /// plain value first: -2 and 70 is -1.30, not -2.70.
    /// </summary>
    [Theory]
    [InlineData(500, 0, true, 100, "$500.00")]
    [InlineData(500, 0, false, 100, "$500")]
    [InlineData(500, 0, false, 75, "$500")]
    [InlineData(0, 0, false, 100, "$0")]
    [InlineData(12, 5, true, 75, "$12<size=75%>.05</size>")]
    [InlineData(12, 34, false, 75, "$12<size=75%>.34</size>")]
    [InlineData(1234, 50, true, 100, "$1,234.50")]
    [InlineData(-5, 0, true, 100, "-$5.00")]
    [InlineData(-3, 0, false, 100, "-$3")]
    [InlineData(-2, 70, true, 100, "-$1.30")]
    [InlineData(1000000, 1, true, 100, "$1,000,000.01")] // a float would show .00
    [InlineData(1234567, 89, true, 100, "$1,234,567.89")]
    public void Money_text_is_US_style(int d, int c, bool alwaysShowCents, int centSize, string expected)
    {
        Assert.Equal(expected, new Money(d, c).getMoneyString(alwaysShowCents, centSize));
    }
}
