using QTB_TK.Game;
using QTB_TK.Game.InventorySystem;

namespace Sugarcrumb.Game.Tests.Customers;

public sealed class OrderBuildingTests
{
    // Draws of Generate before the order: sex, first name, last name.
    private static readonly double[] Name = [0.0, 0.0, 0.0];

    private static string Order(Customer c) => string.Join(" ", c.order.Select(e => $"{e.itemHash}x{e.quantity}"));

    [Fact]
    public void A_shop_showing_only_discounted_goods_gets_no_order()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_oatmeal", 12, BakedItem.PriceMarkup.Clearance);
        w.Display("cookie_sugar", 12, BakedItem.PriceMarkup.Sale);

        var customer = w.Arrive(Name);

        Assert.Contains("No items on display in bakery.", w.Log.Warnings);
        Assert.Contains("Unable to generate an order!", w.Log.Messages);
        Assert.False(customer.orderActive);
        Assert.False(customer.SceneObject.ActiveSelf);
        Assert.Equal("", customer.customerName);
    }

    [Fact]
    public void With_one_stack_the_later_picks_only_say_there_is_nothing_more_to_pick()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_oatmeal", 1);

        // A bargain hunter with no bargains, one pick, then both later steps try (draws of 0).
        var customer = w.Arrive([.. Name, 0.8, 0.0, 0.0, 0.0]);

        Assert.Equal("cookie_oatmealx1", Order(customer));
        Assert.Equal(2, w.Log.Count("CountAddedFromBakeryInventory exceeds Inventory count."));
    }

    [Fact]
    public void A_wish_for_something_never_baked_is_ordered_and_then_crossed_out_and_not_charged()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_oatmeal", 1);

        // The first wish is the catalog's first product (cinnamon bread), which the shop never made.
        var customer = w.Arrive([.. Name, 0.0, 0.0, 0.0]);
        Assert.Equal("bread_cinnamonx1 cookie_oatmealx1", Order(customer));
        var cookie = ShopSteps.Product("cookie_oatmeal").getPriceWithMarkup(true, -1, false);
        Assert.Equal(cookie.getMoneyValue(), customer.getOrderCost().getMoneyValue(), 3);

        w.Bakery.ServeCustomer(customer);
        w.Bakery.AcceptCustomerOrder();
        w.Step(2);
        var icons = w.Receipt.SceneObject.GetComponentsInChildren<ReceiptIcon>().ToList();
        Assert.True(icons[0].IsCrossed);
        Assert.False(icons[1].IsCrossed);
        Assert.Equal(cookie.getMoneyString(), w.Receipt.totalPriceText!.text);
    }

    [Theory]
    [InlineData(3, 0.0, 3)]
    [InlineData(20, 0.0, 12)]
    [InlineData(20, 0.99, 1)]
    public void A_pick_takes_at_least_one_piece_at_most_the_stack_and_at_most_one_batch(int stack, double extraDraws, int expected)
    {
        var w = ShopSteps.Start();
        w.Display("cookie_oatmeal", stack);
        w.Draws.Fallback = extraDraws;

        // A bargain hunter without bargains, so the only entry is the regular pick.
        var customer = w.Arrive([.. Name, 0.8, 0.0]);

        var entry = Assert.Single(customer.order);
        Assert.Equal(expected, entry.quantity);
    }

    [Fact]
    public void An_order_of_four_entries_never_gets_a_snack()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_oatmeal", 1);
        w.Display("cookie_sugar", 1);
        w.Display("cookie_candy", 1);
        w.Display("soda_cola", 6);

        // Wish (cinnamon bread), then picks 0, 1 and 2 of the three stacks; every later draw (0.99)
        // would add a snack if a fifth entry were allowed.
        var customer = w.Arrive([.. Name, 0.0, 0.0, 0.0, 0.0, 0.34, 0.0, 0.0, 0.67]);

        Assert.Equal(4, customer.order.Count);
        Assert.DoesNotContain(customer.order, e => e.item is SnackItem);
    }

    [Fact]
    public void Three_entries_leave_room_for_a_snack_of_two_when_the_basket_has_more_than_one()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_oatmeal", 1);
        w.Display("soda_cola", 6);

        // Wish, one pick, no further picks; then the snack draws (0.99) give two.
        var customer = w.Arrive([.. Name, 0.0, 0.0, 0.0, 0.99]);

        Assert.Equal("bread_cinnamonx1 cookie_oatmealx1 soda_colax2", Order(customer));
    }

    [Fact]
    public void The_tip_offered_is_fifteen_percent_of_what_the_shop_can_supply()
    {
        var w = ShopSteps.Start();
        var cookie = ShopSteps.Product("cookie_oatmeal");
        w.Display("cookie_oatmeal", 24);

        var customer = w.ArriveWith(("cookie_oatmeal", 20), ("bread_rye", 1));

        var cost = cookie.getPriceWithMarkup(true, -1, false).getMultipliedValue(20);
        Assert.Equal(cost.getMoneyString(), customer.getOrderCost().getMoneyString());
        var tip = new Money(cost.dollars, cost.cents);
        tip.reduceByPercent(0.85f);
        Assert.Equal(tip.getMoneyString(), customer.tip.getMoneyString());
    }
}
