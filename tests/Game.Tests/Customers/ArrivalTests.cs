/*
 * Checks when customers may come into the shop and what is shown about them: the queue limit,
 * arrivals held back by an empty or closed shop, arrivals while the kitchen is open, the queue
 * badge and the rush hour with its banner. The tests that need a game start one with
 * ShopSteps.Start, stock it with Display and then run time forward. Its draws of 0.99 bring nobody
 * in, so a test that wants arrivals sets Draws.Fallback to 0.0, which leaves the shop's own rules
 * as the only thing that can keep a newcomer out.
 */
using QTB_TK.Game.StateController;

namespace Sugarcrumb.Game.Tests.Customers;

public sealed class ArrivalTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(7, 2)]
    [InlineData(8, 3)]
    [InlineData(11, 3)]
    [InlineData(12, 4)]
    [InlineData(40, 4)]
    public void The_queue_may_grow_by_one_while_it_is_at_most_the_capacity_of_the_stacks_for_sale(int stacks, int largestQueueBeforeArrival)
    {
        // The result is the largest queue that one more customer may still join, so the queue can
        // end up one longer: 12 stacks give 4, a fifth customer may come and a sixth may not. It
        // rises at 2, 4, 8 and 12 stacks and stays at 4 beyond that.
        Assert.Equal(largestQueueBeforeArrival, ArrivalSchedule.QueueCapacity(stacks));
    }

    [Fact]
    public void With_twelve_stacks_and_five_queuing_nobody_more_comes_even_in_a_rush_hour()
    {
        var w = ShopSteps.Start();
        string[] goods = ["cookie_candy", "cookie_chocolatechip", "cookie_doublechocolate", "cookie_oatmeal", "cookie_redvelvet", "cookie_snickerdoodle",
            "cookie_sugar", "cupcake_birthday", "cupcake_carrot", "cupcake_chocolate", "cupcake_lemon", "cake_lemon"];
        foreach (var hash in goods) w.Display(hash, 1);
        for (var i = 0; i < 5; i++) w.ArriveWith((goods[i], 1));
        // Five dollars takes several halvings to drop below ten cents, so none of the five gives
        // up during the run and a newcomer cannot slip into a freed place unnoticed.
        foreach (var c in w.Bakery.customerQueue) c.tip = new QTB_TK.Game.Money(5, 0);
        w.Bakery.StartRushHour();
        // Turned to 0 only once the five are queuing, so from here the queue limit alone holds
        // arrivals back.
        w.Draws.Fallback = 0.0;

        w.Seconds(6f);

        Assert.Equal(5, w.VisibleCustomers);
        Assert.Equal(5, w.Bakery.customersInQueue);
    }

    [Fact]
    public void Nothing_arrives_and_the_rush_hour_waits_while_nothing_is_for_sale_or_the_door_is_shut()
    {
        var w = ShopSteps.Start();
        w.Draws.Fallback = 0.0;
        var rush = w.Bakery.RushHourTimer;
        w.Seconds(30f);
        Assert.Equal(0, w.VisibleCustomers);
        Assert.Equal(rush, w.Bakery.RushHourTimer);

        // The reverse of the first half: now there are goods but the door is shut. Either
        // condition alone has to stop both the arrivals and the rush hour timer.
        BakeryController.BakeryOpen = false;
        w.Display("cookie_oatmeal", 12);
        w.Seconds(30f);
        Assert.Equal(0, w.VisibleCustomers);
        Assert.Equal(rush, w.Bakery.RushHourTimer);
        Assert.True(w.Bakery.objButtonOpenBakery!.ActiveSelf);

        w.Bakery.OpenBakery();
        w.Seconds(1f);
        Assert.Equal(1, w.VisibleCustomers);
        Assert.False(w.Bakery.objButtonOpenBakery!.ActiveSelf);
        Assert.True(w.Bakery.RushHourTimer < rush);
    }

    [Fact]
    public void Customers_wait_as_pending_in_the_kitchen_and_come_in_on_the_first_tick_back_but_nobody_new()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_oatmeal", 12);
        w.Display("cookie_sugar", 12);
        w.Draws.Fallback = 0.0;
        w.States.SetState(MainStateKeys.kitchen);
        w.Seconds(1f);
        var pending = w.Bakery.customerQueue.Where(c => c.isPending).ToList();
        Assert.Single(pending);
        Assert.Contains("Customer Pending.", w.Log.Messages);

        w.States.SetState(MainStateKeys.bakery);
        w.Step();
        Assert.True(pending[0].orderActive);
        Assert.Equal(1, w.VisibleCustomers);

        // The next tick is a full interval away.
        w.Seconds(BakeryController.CUSTOMER_FREQUENCY_BASETIME - 0.5f);
        // Draws are still 0, so a tick that came early would bring in a second customer; the wait
        // ends half a second short of the interval.
        Assert.Equal(1, w.VisibleCustomers);
    }

    [Theory]
    [InlineData(3, true, "2")]
    [InlineData(3, false, "3")]
    [InlineData(1, true, null)]
    [InlineData(0, false, null)]
    public void The_waiting_customers_badge_counts_the_queue_once_a_second_leaving_out_the_one_served_when_asked(int queued, bool minusOne, string? shown)
    {
        var w = ShopSteps.Start();
        w.Display("cookie_oatmeal", 12);
        for (var i = 0; i < queued; i++) w.ArriveWith(("cookie_oatmeal", 1));
        var badge = new Sugarcrumb.Platform.SceneObject("WaitingBadge");
        var notify = badge.AddChild("Notify");
        var text = notify.AddComponent(new Sugarcrumb.Platform.UI.Text());
        badge.AddComponent(new UI_CustomersInQueueText { minusOne = minusOne, objNotify = notify, notifyText = text });
        w.Runtime.ActiveScene.Add(badge);

        // The first count comes a moment after the badge appears.
        w.Step();

        // A null expectation means the badge is hidden, which is the case for a count of zero: one
        // queuing with minusOne set leaves 0, while three leave "2".
        Assert.Equal(shown != null, notify.ActiveSelf);
        if (shown != null) Assert.Equal(shown, text.text);
    }

    [Theory]
    [InlineData(120f, "EXPECT MORE CUSTOMERS")]
    [InlineData(115f, "EXPECT MORE CUSTOMERS")]
    [InlineData(114.6f, "1 MIN 55 SECS  REMAINING")]
    [InlineData(61f, "1 MIN 1 SEC  REMAINING")]
    [InlineData(1.4f, "1 SEC  REMAINING")]
    [InlineData(0.99f, "RUSH HOUR COMPLETE")]
    public void The_rush_hour_banner_counts_down(float left, string text)
    {
        // 114.6 reads as 115 seconds and 1.4 as one second, but anything under a full second, such
        // as 0.99, already counts as complete.
        Assert.Equal(text, RushHour.Text(left));
    }

    [Fact]
    public void The_first_rush_hour_comes_after_150_seconds_of_trade_and_lasts_two_minutes()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_oatmeal", 24);
        w.Seconds(RushHour.FIRST_RUSH_HOUR_AFTER - 1.5f);
        Assert.False(w.Bakery.isRushHour);
        w.Seconds(1f);
        Assert.True(w.Bakery.isRushHour);
        Assert.True(w.Bakery.rushHourText!.SceneObject.Parent!.ActiveSelf);
        Assert.Equal("EXPECT MORE CUSTOMERS", w.Bakery.rushHourText!.text);

        // The rush hour began within the last second, so a wait of its full length passes its end
        // by less than a second, and the banner is still due to be hidden.
        w.Seconds(BakeryController.RUSH_HOUR_LENGTH);
        Assert.False(w.Bakery.isRushHour);
        w.Seconds(RushHour.RUSH_BANNER_HIDE_AFTER + 0.5f);
        Assert.False(w.Bakery.rushHourText!.SceneObject.Parent!.ActiveSelf);
    }
}
