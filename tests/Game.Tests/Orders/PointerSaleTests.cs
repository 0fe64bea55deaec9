/*
 * Plays sales by tapping scene objects, then checks what is on screen, what left the stock, what
 * the player was paid and where the windows stand. The tests start a game host, put goods on
 * display before a customer who wants them arrives, and step the runtime before the first tap.
 * From there a sale runs from the customer to the order popup, SERVE and the receipt, and the full
 * sale goes on through the goods to COMPLETE ORDER. Buttons are looked up through Shown, so one
 * that is hidden fails by name before the tap.
 */
using Sugarcrumb.Game.Tests.Customers;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Game.Tests.Orders;

/// <summary>
/// A whole sale played through the pointer, the way a player does it: whatever covers the
/// customer, the SERVE button, the goods or the COMPLETE ORDER button makes a tap miss.
/// </summary>
public class PointerSaleTests
{
    /// <summary>
    /// The pattern matches only an object that is active in the hierarchy, so a missing object and
    /// a hidden one both end in the exception that carries the name.
    /// </summary>
    private static SceneObject Shown(GameHost w, string name) =>
        w.Runtime.FindObject(name) is { activeInHierarchy: true } obj ? obj : throw new Xunit.Sdk.XunitException(name + " is not on screen");

    [Fact]
    public void Tapping_the_customer_serve_the_goods_and_complete_sells_them_and_pays()
    {
        var w = ShopSteps.Start();
        var stack = w.Display("cookie_sugar", 12);
        var customer = w.ArriveWith(("cookie_sugar", 2));
        w.Step(10);
        // Price and cash are read before the sale. The price is multiplied by 2 to match the
        // ordered quantity, so cash plus price is the balance expected at the end.
        var price = ShopSteps.Product("cookie_sugar").getPriceWithMarkup(true, -1, false).getMultipliedValue(2);
        var cash = ShopSteps.Player.playerMoney.getMoneyValue();

        w.Tap(customer.SceneObject);
        Assert.True(w.OrderPopup.SceneObject.activeInHierarchy, "the order popup opens on a tap of the customer");

        w.Tap(Shown(w, "BUTTON_OrderAccept"));
        Assert.True(w.Receipt.SceneObject.activeInHierarchy, "SERVE opens the receipt");
        w.Seconds(1.5f);

        var display = SlotManager.SharedInstance!.FindSlotObjects("cookie_sugar").Single();
        Assert.True(display.IsArrowShown, "the ordered goods are pointed out");
        w.Tap(display.SceneObject);
        w.Tap(display.SceneObject);
        // The two taps together take exactly the two ordered pieces: 12 - 2 = 10.
        Assert.Equal(10, stack.quantity);

        w.Tap(Shown(w, "BUTTON_CompleteOrder"));
        Assert.True(w.ThankYou.SceneObject.activeInHierarchy, "the thank-you shows");
        w.Seconds(4f);
        Assert.False(w.Receipt.SceneObject.activeInHierarchy);
        Assert.Equal(cash + price.getMoneyValue(), ShopSteps.Player.playerMoney.getMoneyValue(), 2);
    }

    [Fact]
    public void The_order_popup_names_the_customer_before_what_they_would_like()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_sugar", 12);
        var customer = w.ArriveWith(("cookie_sugar", 2));
        w.Step(10);
        w.Tap(customer.SceneObject);
        var name = Shown(w, "CustomerName").Transform.WorldRect;
        var title = Shown(w, "Title").Transform.WorldRect;
        // World y grows down the screen here, so "above" means that the upper box's yMax is no
        // greater than the lower box's y.
        Assert.True(name.yMax <= title.y, "the customer's name stands above \"I would like...\"");
        var icon = Shown(w, "Item1").Transform.WorldRect;
        Assert.True(title.yMax <= icon.y, "\"I would like...\" stands above the goods");
    }

    [Fact]
    public void The_receipt_header_stays_clear_of_its_close_button_with_a_long_name()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_sugar", 12);
        var customer = w.ArriveWith(("cookie_sugar", 2));
        w.Step(10);
        w.Tap(customer.SceneObject);
        w.Tap(Shown(w, "BUTTON_OrderAccept"));
        var info = Shown(w, "CustomerInfo").GetComponent<Text>()!;
        // The long name is written straight into the open receipt, so no customer of that name is
        // needed. The steps that follow let the layout measure the new text before the boxes are
        // compared.
        info.text = "ORDER #00000001\nCUSTOMER: Bartholomew Hargreaves";
        w.Step(2);
        var close = Shown(w, "BUTTON_CancelOrder").Transform.WorldRect;
        Assert.True(info.Transform.WorldRect.xMax <= close.x, "the header's box ends before the X");
        // Half a unit of slack is allowed between the measured words and their box.
        Assert.True(info.Layout.Width <= info.Transform.rect.width + 0.5f, $"the header's words fit its box: {info.Layout.Width} in {info.Transform.rect.width} at {info.Layout.FontSize}");
    }

    [Fact]
    public void Once_the_goods_are_collected_the_shop_view_goes_back_from_the_shelf_it_jumped_to()
    {
        var w = ShopSteps.Start();
        foreach (var hash in new[] { "cookie_sugar", "cookie_oatmeal", "cookie_redvelvet", "cookie_snickerdoodle", "cookie_chocolatechip", "cookie_candy" }) w.Display(hash, 4);
        var customer = w.ArriveWith(("cookie_candy", 1));
        w.Step(10);
        var content = SlotManager.SharedInstance!.scrollDefault!.scrollRect!.content!;
        // This is a copy of the scroll position before the sale, which the later position is
        // compared with.
        var opened = content.anchoredPosition;

        w.Tap(customer.SceneObject);
        w.Tap(Shown(w, "BUTTON_OrderAccept"));
        w.Seconds(1f);
        // The wanted cookie was put out last of six kinds, and opening the receipt has to scroll
        // the shelf to it. Without that movement the return checked below would prove nothing.
        Assert.NotEqual(opened, content.anchoredPosition);

        w.Tap(SlotManager.SharedInstance!.FindSlotObjects("cookie_candy").Single().SceneObject);
        w.Seconds(1.5f);
        Assert.Equal(opened.X, content.anchoredPosition.X, 0.5f);
    }

    [Theory]
    [InlineData(1540f, false)] // under the popup's own place at the right: it stands at the left instead
    [InlineData(800f, true)]   // clear of it: it stays at the right
    public void The_order_popup_leaves_the_wanted_goods_in_view(float goodsX, bool staysRight)
    {
        var w = ShopSteps.Start();
        w.Display("cookie_sugar", 12);
        var customer = w.ArriveWith(("cookie_sugar", 2));
        w.Step(10);
        var display = SlotManager.SharedInstance!.FindSlotObjects("cookie_sugar").Single();
        var content = SlotManager.SharedInstance!.scrollDefault!.scrollRect!.content!;
        // The layout is rebuilt first because the shift below is worked out from the goods'
        // current WorldRect.
        w.Runtime.RebuildLayout();
        // Moves the whole shelf by the distance still missing: goods centred at 1000 with goodsX
        // 800 would move by -200.
        content.anchoredPosition += new System.Numerics.Vector2(goodsX - display.Transform.WorldRect.center.X, 0);
        w.Step(2);

        w.Tap(customer.SceneObject);
        w.Seconds(1f);
        var popup = w.OrderPopup.Transform.WorldRect;
        var goods = display.Transform.WorldRect;
        Assert.False(popup.Overlaps(goods), $"popup {popup} over the goods {goods}");
        // A popup centre beyond 960 counts as standing at the right, so goods at 1540 require a
        // centre of 960 or less.
        Assert.Equal(staysRight, popup.center.X > 960);
        w.Tap(Shown(w, "BUTTON_OrderAccept"));
        Assert.True(w.Receipt.SceneObject.activeInHierarchy, "SERVE is pressable where the popup stands");
    }
}
