/*
 * Follows a waiting customer's patience through its effects on the tip and the order, in an open
 * shop, a closed one, during serving and after an order is put back. Waits are measured from
 * customer.Patience or Customer.MAX_PATIENCE, with small margins to pass or stay short of a
 * deadline. Several tests clear the tip first, because a customer without one leaves after a
 * single further period.
 */
using QTB_TK.Game;

namespace Sugarcrumb.Game.Tests.Customers;

public sealed class PatienceTests
{
    [Fact]
    public void The_tip_halves_each_patience_period_drops_below_ten_cents_and_the_customer_leaves_one_period_later()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_oatmeal", 12);
        var customer = w.ArriveWith(("cookie_oatmeal", 1));
        customer.tip = new Money(0, 30);
        var patience = customer.Patience;
        var lost = ShopSteps.Stats.numberOfCustomersLost;

        // The extra 0.2 seconds carries over, so the later waits of exactly one period also end
        // just past their deadlines.
        w.Seconds(patience + 0.2f);
        Assert.Equal(new Money(0, 15).getMoneyString(), customer.tip.getMoneyString());
        Assert.Contains("Ada Baker is reducing their tip from $0.30 to $0.15", w.Log.Messages);

        // Halving 0.15 takes 0.07 (cents floored) and leaves 0.08: that is no tip at all.
        w.Seconds(patience);
        Assert.Contains("Ada Baker is reducing their tip from $0.15 to $0.00", w.Log.Messages);
        Assert.True(customer.orderActive);

        w.Seconds(patience);
        Assert.False(customer.orderActive);
        Assert.Contains("Ada Baker wants to cancel their order.", w.Log.Messages);
        Assert.Equal(lost + 1, ShopSteps.Stats.numberOfCustomersLost);
        // The order ends first and the card stays visible for LEAVE_SECONDS more, so the two are
        // checked apart.
        w.Seconds(Customer.LEAVE_SECONDS + 0.2f);
        Assert.False(customer.SceneObject.ActiveSelf);
        // The next arrival tick counts the queue again without the leaver.
        w.Seconds(BakeryController.CUSTOMER_FREQUENCY_BASETIME + 0.5f);
        Assert.Equal(0, w.Bakery.customersInQueue);
    }

    [Fact]
    public void Closing_the_bakery_wipes_the_tip_at_once_and_runs_patience_out_three_times_faster()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_oatmeal", 12);
        var customer = w.ArriveWith(("cookie_oatmeal", 4));
        Assert.True(customer.tip.getMoneyValue() > 0f);
        var patience = customer.Patience;

        BakeryController.BakeryOpen = false;
        w.Step();
        Assert.Equal(0f, customer.tip.getMoneyValue());

        // With the tip gone, a single period is left, and it runs at triple speed: a patience of
        // 30 seconds would last 10. The check falls 0.3 seconds before that, the next one 0.2
        // seconds after it.
        w.Seconds(patience / 3f - 0.3f);
        Assert.True(customer.orderActive);
        w.Seconds(0.5f);
        Assert.False(customer.orderActive);
    }

    [Fact]
    public void A_customer_being_served_waits_however_long_it_takes()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_oatmeal", 12);
        var customer = w.ArriveWith(("cookie_oatmeal", 1));
        // Without a tip, one period would be enough to make the customer leave, so staying through
        // three of the longest shows that serving holds patience back.
        customer.tip.Clear();

        w.Bakery.ServeCustomer(customer);
        w.Seconds(3 * Customer.MAX_PATIENCE);

        Assert.True(customer.orderActive);
        Assert.Same(customer, w.Bakery.getCurrentlyServingCustomer());
    }

    [Fact]
    public void A_customer_whose_order_was_put_back_keeps_its_place_and_leaves_once_patience_runs_out_after_the_receipt_has_gone()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_oatmeal", 12);
        w.Display("cookie_sugar", 12);
        var customer = w.ArriveWith(("cookie_oatmeal", 1));
        var next = w.ArriveWith(("cookie_sugar", 1));
        customer.tip.Clear();
        w.Bakery.ServeCustomer(customer);
        w.Step(2);
        w.OrderPopup.ButtonAccept();
        w.Step(2);
        w.Seconds(2 * Customer.MAX_PATIENCE);
        Assert.True(customer.orderActive);

        w.Receipt.ConfirmCancelOrder();
        w.Step(5);
        // The sibling index gives the order in the queue, lower being further ahead; once the
        // customer has left, its card is behind the other.
        Assert.True(customer.SceneObject.SiblingIndex < next.SceneObject.SiblingIndex);
        w.Seconds(customer.Patience + Customer.LEAVE_SECONDS + 0.5f);
        Assert.False(customer.orderActive);
        Assert.False(customer.SceneObject.ActiveSelf);
        Assert.True(customer.SceneObject.SiblingIndex > next.SceneObject.SiblingIndex);
    }
}
