/*
 * Checks the order receipt from opening to payment: which lines can be collected, how receipts are
 * numbered, what cancelling gives back, and what a sale pays in money, experience and tips. Most
 * tests arrange stock and a customer, open the receipt with Open, collect goods through
 * BakeryItemSelected and finish with CompleteOrder. These are direct calls and not taps, so
 * covered buttons play no part here. Values such as cash and statistics are read before the order
 * and compared afterwards, because only the difference matters. The experience by price setting is
 * checked on OrderSettlement alone, without a host.
 */
using QTB_TK.Data;
using QTB_TK.Game;
using Sugarcrumb.Game.Tests.Customers;

namespace Sugarcrumb.Game.Tests.Orders;

public sealed class ReceiptTests
{
    /// <summary>
    /// Serves the customer and accepts the popup, stepping after both so that the game can react.
    /// The customer must still be waiting: for one who has left, ServeCustomer only warns and no
    /// popup opens.
    /// </summary>
    private static void Open(GameHost w, Customer customer)
    {
        w.Bakery.ServeCustomer(customer);
        w.Step(2);
        w.OrderPopup.ButtonAccept();
        w.Step(2);
    }

    [Fact]
    public void An_order_of_only_unavailable_lines_completes_by_itself_pays_nothing_and_loses_the_customer()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_oatmeal", 12);
        var customer = w.ArriveWith(("bread_rye", 1), ("cake_lemon", 2));
        var cash = ShopSteps.Player.playerMoney.getMoneyString();
        var lost = ShopSteps.Stats.numberOfCustomersLost;

        Open(w, customer);
        // Neither ordered item is on display, and the test never calls CompleteOrder. These steps
        // give the order time to end by itself.
        w.Step(30);

        Assert.Contains("You don't have what the customer wants", w.Log.Warnings);
        Assert.Contains("No experience to give!", w.Log.Warnings);
        Assert.Equal(cash, ShopSteps.Player.playerMoney.getMoneyString());
        Assert.Equal(lost + 1, ShopSteps.Stats.numberOfCustomersLost);
        Assert.False(customer.orderActive);
        // The dialogue may be any of the cancel lines, so the check is for membership and not for
        // one fixed text.
        Assert.Contains(w.ThankYou.customerDialogue!.text, OrderWindowsBuilder.CANCEL_LINES);
    }

    [Fact]
    public void A_customer_who_has_left_can_be_neither_served_nor_given_a_receipt()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_oatmeal", 12);
        var customer = w.ArriveWith(("cookie_oatmeal", 1));
        // The customer leaves before both calls, so the popup and the receipt must refuse
        // separately, with a warning of their own.
        customer.CancelOrder();

        w.Bakery.ServeCustomer(customer);
        w.Receipt.NewOrder(customer);
        w.Step(2);

        Assert.Contains("Unable to serve. Customer left.", w.Log.Warnings);
        Assert.Contains("Cannot open receipt as customer has left (or has no name)", w.Log.Warnings);
        Assert.False(w.OrderPopup.SceneObject.ActiveSelf);
        Assert.False(w.Receipt.SceneObject.ActiveSelf);
        Assert.Equal(12, ShopSteps.Stock.Count("cookie_oatmeal"));
    }

    [Fact]
    public void Three_snacks_with_two_in_the_basket_are_cut_to_one_and_collected_at_once()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_oatmeal", 12);
        w.Display("soda_cola", 2);
        var customer = w.ArriveWith(("cookie_oatmeal", 1), ("soda_cola", 3));

        Open(w, customer);

        // With 3 wanted and 2 in stock the line drops to 1, not to 2. That one is taken at once,
        // which leaves 2 - 1 = 1 cola.
        Assert.Equal(1, customer.order[1].quantity);
        Assert.True(w.Receipt.IsCollected(1));
        Assert.Equal(1, ShopSteps.Snacks.Count("soda_cola"));
        Assert.Contains("1x COLA", w.Receipt.orderText!.text);
        // The cola line is collected but the cookie line is not, so the order as a whole is still
        // open.
        Assert.False(w.Receipt.IsOrderReady);
    }

    [Fact]
    public void Receipts_are_numbered_in_eight_digits_and_a_cancelled_one_keeps_its_number_and_returns_the_goods()
    {
        var w = ShopSteps.Start();
        var stack = w.Display("cookie_oatmeal", 12);
        var customer = w.ArriveWith(("cookie_oatmeal", 4));

        Open(w, customer);
        Assert.StartsWith("ORDER #00000001\nCUSTOMER: Ada Baker", w.Receipt.customerInfoText!.text);
        // The call returns false even though it collects: all 4 ordered pieces leave the stock in
        // one selection, 12 - 4 = 8.
        Assert.True(w.Bakery.BakeryItemSelected(stack, null) == false);
        Assert.Equal(8, ShopSteps.Stock.Count("cookie_oatmeal"));
        Assert.True(w.Receipt.IsOrderReady);

        w.Receipt.ConfirmCancelOrder();
        w.Step(5);
        Assert.Equal(12, ShopSteps.Stock.Count("cookie_oatmeal"));
        Assert.False(w.Receipt.SceneObject.ActiveSelf);
        // Cancelling the receipt does not cancel the customer's order. It stays active, which is
        // why the same customer can be opened again below.
        Assert.True(customer.orderActive);

        Open(w, customer);
        Assert.StartsWith("ORDER #00000001", w.Receipt.customerInfoText!.text);
        // The stack is looked up afresh, since the earlier one was drawn on and its goods have
        // been returned since.
        w.Bakery.BakeryItemSelected(ShopSteps.Stock.inventory.First(s => s.itemHash == "cookie_oatmeal"), null);
        w.Receipt.CompleteOrder();
        // Two openings and one completion leave the stored order number at 1, so the cancelled
        // receipt used up no number.
        Assert.Equal(1, DataController.GetInt(OrderReceipt.DATA_TAG_ORDER_NUMBER));
    }

    /// <summary>
    /// The batch gives 60 / 12 = 5 experience a piece, so four pieces are worth 20 at the normal
    /// price. The other settings scale that: 130% gives 26, 115% gives 23, 85% gives 17 and 70%
    /// gives 14.
    /// </summary>
    [Theory]
    [InlineData(BakedItem.PriceMarkup.Clearance, 26)]
    [InlineData(BakedItem.PriceMarkup.Sale, 23)]
    [InlineData(BakedItem.PriceMarkup.Normal, 20)]
    [InlineData(BakedItem.PriceMarkup.High, 17)]
    [InlineData(BakedItem.PriceMarkup.VeryHigh, 14)]
    public void Selling_four_of_a_twelve_piece_batch_worth_sixty_earns_by_the_price_setting(BakedItem.PriceMarkup markup, int expected) =>
        Assert.Equal(expected, OrderSettlement.LineExperience(new SaleLine(false, 4, BatchExperience: 60, BatchSize: 12, Markup: markup)));

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_sale_pays_money_and_counts_but_earns_experience_only_with_the_first_business_class(bool businessClass, bool earnsExperience)
    {
        var w = ShopSteps.Start();
        if (businessClass) GameHost.Own(OrderReceipt.UPGRADE_FIRST_BUSINESS_CLASS);
        var stack = w.Display("cookie_oatmeal", 12);
        var customer = w.ArriveWith(("cookie_oatmeal", 2));
        var price = ShopSteps.Product("cookie_oatmeal").getPriceWithMarkup(true, -1, false).getMultipliedValue(2);
        var cash = ShopSteps.Player.playerMoney.getMoneyValue();
        // Level and experience are folded into one number, so a sale that raises the level still
        // shows as a change even if the experience within the level starts over.
        var xp = ShopSteps.Player.playerLevel.experience + ShopSteps.Player.playerLevel.level * 100000;
        var sold = ShopSteps.Stats.numberOfCookiesSold;

        Open(w, customer);
        w.Bakery.BakeryItemSelected(stack, null);
        w.Receipt.CompleteOrder();
        w.Seconds(4);

        Assert.Equal(cash + price.getMoneyValue(), ShopSteps.Player.playerMoney.getMoneyValue(), 2);
        Assert.Equal(sold + 2, ShopSteps.Stats.numberOfCookiesSold);
        // Both sides are booleans: the total must differ from the earlier one exactly when the
        // upgrade is owned.
        Assert.Equal(earnsExperience, ShopSteps.Player.playerLevel.experience + ShopSteps.Player.playerLevel.level * 100000 != xp);
        Assert.Equal("Ada Baker", w.Bakery.lastCustomerServedName);
    }

    [Theory]
    [InlineData(false, true, 0)]
    [InlineData(true, true, 45)]
    [InlineData(true, false, 0)]
    public void The_tip_reaches_the_jar_only_with_the_upgrade_and_only_for_an_order_that_earned_something(bool tipJar, bool collect, int expectedCents)
    {
        var w = ShopSteps.Start();
        if (tipJar) GameHost.Own(OrderCompletePopup.UPGRADE_TIP_JAR);
        var stack = w.Display("cookie_oatmeal", 12);
        // The rye bread is not on display, so only the cookies can earn anything in this order.
        var customer = w.ArriveWith(("cookie_oatmeal", 2), ("bread_rye", 1));
        customer.tip = new Money(0, 45);
        var jar = ShopSteps.Player.tipJar.getMoneyValue();

        Open(w, customer);
        // Without collecting, the whole stack is removed below, so no line of the order can be
        // fulfilled and the tip must stay out of the jar.
        if (collect) w.Bakery.BakeryItemSelected(stack, null);
        else ShopSteps.Stock.Remove(stack, true, stack.quantity);
        // The stock may have been changed behind the receipt's back, so it has to bring its lines
        // up to date before it is completed.
        w.Receipt.UpdateOrder();
        w.Receipt.CompleteOrder();
        w.Seconds(5);

        Assert.Equal(jar + expectedCents / 100f, ShopSteps.Player.tipJar.getMoneyValue(), 2);
        Assert.False(w.ThankYou.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_thank_you_popup_stays_shorter_the_longer_the_queue()
    {
        var w = ShopSteps.Start();
        var stack = w.Display("cookie_oatmeal", 12);
        var customer = w.ArriveWith(("cookie_oatmeal", 1));
        w.ArriveWith(("cookie_oatmeal", 1));
        w.ArriveWith(("cookie_oatmeal", 1));

        Open(w, customer);
        w.Bakery.BakeryItemSelected(stack, null);
        // No step follows, so the timer is read before any of it has run down.
        w.Receipt.CompleteOrder();

        // Three queuing when it opens (the served one still counted): 3 - 0.5 * 3.
        Assert.Equal(1.5f, w.ThankYou.Timer, 2);
    }
}
