/*
 * Passes hand-made sale lines to OrderSettlement.Settle and checks the rewards, pay, tip and sales
 * counts in its result. Nothing else has to be set up, since all that the settlement depends on
 * here goes in as arguments.
 */
using QTB_TK.Game;
using static BakedItem;

namespace Sugarcrumb.Game.Tests.Orders;

/// <summary>What a completed order comes to, worked out without a scene.</summary>
public sealed class OrderSettlementTests
{
    /// <summary>
    /// At the normal price a piece is worth 60 / 12 = 5 experience, so 4 pieces give 20.
    /// </summary>
    private static SaleLine Cookies(int quantity, PriceMarkup markup = PriceMarkup.Normal, int batchCredits = 0) =>
        new(false, quantity, Categories.Cookie, BatchExperience: 60, BatchCredits: batchCredits, BatchSize: 12, Markup: markup);

    /// <summary>
    /// Each row holds a name, the lines, whether experience is on, and the expected experience and
    /// credits. The 20 experience for 4 pieces becomes 26 at Clearance and 14 at VeryHigh. Turning
    /// experience off leaves credits alone: 3 pieces at 2 each still give 6.
    /// </summary>
    public static TheoryData<string, SaleLine[], bool, int, int> Rewards => new()
    {
        // 60 experience per 12-piece batch: a third of it for 4 pieces, times the price setting's factor.
        { "clearance", [Cookies(4, PriceMarkup.Clearance)], true, 26, 0 },
        { "very high", [Cookies(4, PriceMarkup.VeryHigh)], true, 14, 0 },
        { "no business class", [Cookies(4, PriceMarkup.Clearance)], false, 0, 0 },
        { "lines add up", [Cookies(4), Cookies(8)], true, 60, 0 },
        // Credits are a whole number per piece: 10 per 12-piece batch gives none, 24 gives 2 a piece.
        { "credits round down per piece", [Cookies(4, batchCredits: 10)], true, 20, 0 },
        { "credits per piece", [Cookies(3, batchCredits: 24)], false, 0, 6 },
        { "snacks earn nothing", [SaleLine.Snack(3)], true, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void Experience_and_credits_follow_the_pieces_sold_and_the_price_setting(string name, SaleLine[] lines, bool experienceOn, int experience, int credits)
    {
        var s = OrderSettlement.Settle(lines, experienceOn, new Money(5), new Money(1), lines.Length);
        Assert.True((experience, credits) == (s.Experience, s.Credits), name + ": " + s.Experience + " experience, " + s.Credits + " credits");
        Assert.Equal(experience > 0 || credits > 0, s.EarnedRewards);
    }

    [Theory]
    [InlineData(12, 50, 1, 180, 180, true)]
    [InlineData(3, 0, 1, 0, 0, true)]
    // An order that earned nothing never hands the tip over, and a customer given nothing is lost.
    [InlineData(0, 0, 0, 180, 0, false)]
    public void The_pay_is_the_total_and_the_tip_comes_only_with_pay(int dollars, int cents, int collected, int offeredTipCents, int tipCents, bool served)
    {
        var due = new Money(dollars, cents);
        var s = OrderSettlement.Settle([Cookies(1)], true, due, new Money(0, offeredTipCents), collected);
        Assert.Equal((dollars, cents), (s.Pay.dollars, s.Pay.cents));
        Assert.Equal(tipCents, s.Tip.dollars * 100 + s.Tip.cents);
        Assert.Equal(served, s.CustomerServed);
        // Money can be changed in place, so the result must hold its own object and not share the
        // caller's.
        Assert.NotSame(due, s.Pay);
    }

    /// <summary>
    /// The two cookie lines add up to 6. The 5 pieces without a category are left out, while Bread
    /// keeps an entry of 0. Two lines are empty, yet only one is counted as such.
    /// </summary>
    [Fact]
    public void Sales_are_counted_by_category_and_empty_lines_are_flagged()
    {
        SaleLine[] lines =
        [
            Cookies(4),
            Cookies(2),
            new(false, 3, Categories.Cake),
            new(false, 5, Categories.Undefined),
            new(false, 0, Categories.Bread),
            SaleLine.Snack(2),
            SaleLine.Snack(0),
        ];
        var s = OrderSettlement.Settle(lines, false, new Money(1), new Money(), lines.Length);
        Assert.Equal(new Dictionary<Categories, int> { [Categories.Cookie] = 6, [Categories.Cake] = 3, [Categories.Bread] = 0 }, s.SoldByCategory);
        Assert.Equal(2, s.SnacksSold);
        Assert.Equal(1, s.ZeroQuantityLines);
    }
}
