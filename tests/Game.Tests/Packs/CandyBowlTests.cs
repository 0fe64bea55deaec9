/*
 * Checks the Halloween candy bowl: when it is on the shop floor, how high its pile sits, what a
 * refill costs and what a paid order does to it. The tests start from WithHalloween, since the
 * bowl and the pack's currency depend on the active pack. Holding sets a piece count without
 * paying, and Sell runs one complete order so that its customer can take a piece. The piece count
 * drives the rest: the pile's height, the refill button and the bonus token are compared with it.
 */
using QTB_TK.Data;
using Sugarcrumb.Game.Tests.Customers;

namespace Sugarcrumb.Game.Tests.Packs;

public class CandyBowlTests
{
    /// <summary>The shop floor with the Halloween pack switched on and its welcome answered.</summary>
    private static GameHost WithHalloween()
    {
        var w = ShopSteps.Start();
        ContentPackController.SharedInstance!.Activate(ContentPackController.DLC.Halloween);
        // Activation needs a few steps to bring up its popups, and the loop below only closes
        // those already open.
        w.Step(5);
        while (w.Popup() != null) w.DismissPopup();
        w.ShowView("bakery");
        w.Step(3);
        return w;
    }

    /// <summary>
    /// Inactive objects are included, so the bowl is still found after another pack has hidden it.
    /// </summary>
    private static CandyBowl Bowl(GameHost w) => w.Runtime.Find<CandyBowl>(includeInactive: true)!;

    /// <summary>
    /// Usable only while a pack is active; with none, ActivePack would be null and this would
    /// throw.
    /// </summary>
    private static ContentPackManager Pack => ContentPackController.SharedInstance!.ActivePack!.ContentPackManager!;

    /// <summary>Puts the given pieces in the bowl as a save would, and has it show them.</summary>
    private static void Holding(CandyBowl bowl, int pieces)
    {
        bowl.NumberOfPieces = pieces;
        // The count has to be set before this: switching the object on again is what makes the
        // bowl read it.
        bowl.SceneObject.SetActive(false);
        bowl.SceneObject.SetActive(true);
    }

    private static void Sell(GameHost w)
    {
        var stack = w.Display("cookie_oatmeal", 12);
        var customer = w.ArriveWith(("cookie_oatmeal", 1));
        w.Bakery.ServeCustomer(customer);
        w.Step(2);
        w.OrderPopup.ButtonAccept();
        w.Step(2);
        w.Bakery.BakeryItemSelected(stack, null);
        w.Receipt.CompleteOrder();
        w.Seconds(2);
    }

    [Fact]
    public void The_bowl_stands_on_the_shop_floor_only_while_Halloween_is_on()
    {
        var w = WithHalloween();
        Assert.True(Bowl(w).SceneObject.activeInHierarchy);

        ContentPackController.SharedInstance!.Activate(ContentPackController.DLC.Christmas);
        w.Seconds(3);
        Assert.False(Bowl(w).SceneObject.activeInHierarchy);
    }

    [Theory]
    // pieces saved, the pile's height with the default ends (0 full, -50 empty), the refill button shown
    [InlineData(100, 0f, false)]
    [InlineData(50, -25f, false)]
    [InlineData(1, -49.5f, false)]
    [InlineData(0, -50f, true)]
    [InlineData(250, 0f, false)]   // more than it holds stays at the top
    public void The_pile_sits_between_its_ends_by_the_pieces_left(int pieces, float height, bool refillShown)
    {
        var w = WithHalloween();
        var bowl = Bowl(w);
        var defaults = new CandyBowl();
        // The bowl in the scene takes its ends from a new CandyBowl, so the heights in the table
        // do not depend on how the scene sets them.
        bowl.highestPosition = defaults.highestPosition;
        bowl.lowestPosition = defaults.lowestPosition;
        Holding(bowl, pieces);
        // The height runs in a straight line from -50 to 0 over 100 pieces: 1 piece gives -50 +
        // 0.5 = -49.5, and 250 is held at 0.
        Assert.Equal(height, bowl.PileHeight, 3);
        // The candy object moves opposite to PileHeight: a height of -25 puts its anchored y at
        // 25.
        Assert.Equal(-height, bowl.objCandy!.Transform.anchoredPosition.Y, 3);
        Assert.Equal(refillShown, bowl.objButtonAddMoreCandy!.ActiveSelf);
        Assert.Equal(pieces > 0, bowl.pileStages.Any(s => s.ActiveSelf));
    }

    [Fact]
    public void A_refill_costs_a_dollar_a_piece_charges_once_and_the_pile_rises_to_the_top()
    {
        var w = WithHalloween();
        var bowl = Bowl(w);
        Assert.Equal(100, new CandyBowl().maxNumberOfPieces);
        Assert.Equal("$100.00", new CandyBowl().CostToFill.getMoneyString(true, 100));
        var money = w.Player.playerMoney;
        money.dollars = 150;
        money.cents = 0;
        Assert.True(bowl.objButtonAddMoreCandy!.ActiveSelf);

        bowl.TouchCandyBowl();
        Assert.Equal(["Restock Candy?", "Fill with candy for your customers.\n\nCost: <color=#42BA32><size=130%>$100.00"], w.PopupTexts());
        w.AnswerPopup("YES");
        // A second YES (a popup answered twice) charges nothing more.
        bowl.AddCandy();
        Assert.Equal(50, money.dollars);
        // The full count is saved as soon as the refill is paid, while the pile on screen is still
        // rising.
        Assert.Equal(100, DataController.GetInt("CandyBowl0"));
        Assert.False(bowl.objButtonAddMoreCandy.ActiveSelf);
        var sunk = bowl.PileHeight;

        w.Seconds(1.2f);
        Assert.True(bowl.IsFilling);
        // Partway through, the pile must be above its starting height and still short of the top,
        // so a jump straight to full fails.
        Assert.InRange(bowl.PileHeight, sunk + 0.01f, bowl.highestPosition - 0.1f);
        w.Seconds(4);
        Assert.False(bowl.IsFilling);
        Assert.Equal(bowl.highestPosition, bowl.PileHeight, 3);
    }

    [Fact]
    public void Without_the_money_an_empty_bowl_is_not_filled_and_nothing_is_taken()
    {
        var w = WithHalloween();
        var money = w.Player.playerMoney;
        money.dollars = 99;
        // At $99.99 the player is one cent short of the $100.00 refill.
        money.cents = 99;
        Bowl(w).TouchCandyBowl();
        Assert.Equal("Not enough money!", w.PopupTexts()[0]);
        Assert.EndsWith("\nto fill this candy bowl.", w.PopupTexts()[1]);
        w.DismissPopup();
        Assert.Equal(9999, money.dollars * 100 + money.cents);
        Assert.Equal(0, Bowl(w).NumberOfPieces);
    }

    [Theory]
    // pieces before the order, bonus tokens it earns, pieces after
    [InlineData(2, 1, 1)]
    [InlineData(1, 1, 0)]   // the last piece still earns its token
    [InlineData(0, 0, 0)]
    public void A_paid_order_earns_a_token_while_the_bowl_holds_candy_and_its_customer_takes_a_piece(int before, int tokens, int after)
    {
        var w = WithHalloween();
        var bowl = Bowl(w);
        Holding(bowl, before);
        var balance = Pack.packCurrency.Amount;

        Sell(w);
        // The token is decided by the pieces there before the customer takes one, so an order that
        // starts with 1 piece earns a token and leaves 0.
        Assert.Equal(balance + tokens, Pack.packCurrency.Amount);
        Assert.Equal(after, bowl.NumberOfPieces);
        // After the sale the bonus reflects what is left: 1 while a piece remains, 0 once the bowl
        // is empty.
        Assert.Equal(after > 0 ? 1 : 0, Pack.GetBonusCurrency());
        Assert.Equal(after == 0, bowl.objButtonAddMoreCandy!.ActiveSelf);
    }
}
