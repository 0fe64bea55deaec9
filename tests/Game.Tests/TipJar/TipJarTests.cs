/*
 * Checks the tip jar from the first tip to the payout: which picture an amount shows, how long a
 * tip's label stays, and how two taps move the money into the player's cash. Owned sets up most
 * tests by owning the upgrade, entering the bakery and handing back the jar with both money
 * balances. Tests then add tips, tap through CollectTips and step the host to let the timed parts
 * run.
 */
using QTB_TK.Data;
using QTB_TK.Game;

namespace Sugarcrumb.Game.Tests.TipJar;

public class TipJarTests
{
    /// <summary>The game scene with the tip-jar upgrade owned, on the shop floor.</summary>
    private static (GameHost f, global::TipJar jar, Money tips, Money cash) Owned()
    {
        var f = new GameHost();
        // The key is "Upgrade" followed by the upgrade's hash name, upgrade_tipjar. It is set
        // before the bakery state is entered, as the jar appears only for an owner.
        DataController.SetBool("Upgradeupgrade_tipjar");
        f.States.SetState("bakery");
        f.Step(3);
        var jar = f.Runtime.Find<global::TipJar>()!;
        var data = PlayerDataController.SharedInstance!;
        return (f, jar, data.tipJar, data.playerMoney);
    }

    /// <summary>
    /// Pairs on either side of a threshold fix it to the cent: $14.99 still shows picture 3 and
    /// $15.00 shows picture 4, just as $39.99 shows 6 and $40.00 shows 7.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(4, 99, 1)]
    [InlineData(5, 0, 2)]
    [InlineData(14, 99, 3)]
    [InlineData(15, 0, 4)]
    [InlineData(20, 0, 5)]
    [InlineData(30, 0, 6)]
    [InlineData(39, 99, 6)]
    [InlineData(40, 0, 7)]
    public void The_picture_fills_up_at_each_threshold(int dollars, int cents, int picture) =>
        Assert.Equal(picture, global::TipJar.PictureNumber(new Money(dollars, cents)));

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(14, 99, 3)]
    [InlineData(40, 0, 7)]
    public void The_jar_shows_the_picture_of_its_amount(int dollars, int cents, int picture)
    {
        var (_, jar, tips, _) = Owned();
        tips.addMoney(dollars, cents);
        var pictures = new[] { jar.money1, jar.money2, jar.money3, jar.money4, jar.money5, jar.money6, jar.money7 };
        // No step is taken after addMoney, so the jar has to change its picture within that call.
        Assert.Same(pictures[picture - 1], jar.moneyImage!.sprite);
        Assert.True(jar.moneyImage.Enabled);
    }

    [Fact]
    public void The_jar_is_there_only_with_its_upgrade()
    {
        var f = new GameHost();
        Assert.Null(f.Runtime.Find<global::TipJar>());
        DataController.SetBool("Upgradeupgrade_tipjar");
        f.States.SetState("bakery");
        f.Step(2);
        Assert.NotNull(f.Runtime.Find<global::TipJar>());
    }

    /// <summary>
    /// The second tip must restart the timer. After 30 steps the first tip's two seconds are over
    /// but the second has had only 15 steps, so its label stays; 6 more steps bring it to 21 and
    /// clear it.
    /// </summary>
    [Fact]
    public void A_second_quick_tip_shows_for_its_full_two_seconds()
    {
        var (f, jar, tips, _) = Owned();
        tips.addMoney(1, 0);
        f.Step(15);
        tips.addMoney(0, 50);
        Assert.Equal("+$0<size=75%>.50</size>", jar.LabelText);
        f.Step(15);
        Assert.Equal("+$0<size=75%>.50</size>", jar.LabelText);
        f.Step(6);
        Assert.Equal("", jar.LabelText);
    }

    [Fact]
    public void Tapping_an_empty_jar_twice_only_warns()
    {
        var (f, jar, _, cash) = Owned();
        jar.CollectTips();
        jar.CollectTips();
        f.Step(40);
        Assert.Equal(1, f.Log.Count("No money in tip jar to collect!"));
        Assert.Equal(500, cash.dollars);
        Assert.False(jar.IsCollecting);
    }

    [Fact]
    public void Two_taps_empty_the_jar_into_the_cash_and_the_payment_is_the_amount_at_the_tap()
    {
        var (f, jar, tips, cash) = Owned();
        tips.addMoney(12, 34);
        // Lets the label of the added tip run out, so that the next label can only come from the
        // tap.
        f.Step(25);
        Assert.Equal("", jar.LabelText);

        jar.CollectTips();
        Assert.Equal("$12<size=75%>.34</size>", jar.LabelText);
        Assert.True(jar.objCollectSign!.ActiveSelf);
        jar.CollectTips();
        Assert.True(jar.IsCollecting);
        Assert.Equal("", jar.LabelText);
        // Coins fly from the jar to the cash.
        Assert.Equal(FXController.CoinsFor(new Money(12, 34)), FXController.SharedInstance!.coinFlight!.LiveCount);

        f.Step(11);
        Assert.Equal(0, tips.dollars * 100 + tips.cents);
        Assert.False(jar.moneyImage!.Enabled);
        f.Step(30);
        // In cents: the starting $500.00 plus the collected $12.34 is 50000 + 1234 = 51234.
        Assert.Equal(51234, cash.dollars * 100 + cash.cents);
    }
}
