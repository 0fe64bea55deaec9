using System.Numerics;
using Sugarcrumb.Game.Tests.Customers;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Game.Tests.Scenes;

public class ShopFloorLayoutTests
{
    private const float EPSILON = 0.01f;

    private static void OpenReceipt(ShopWorld w, Customer customer)
    {
        w.Bakery.ServeCustomer(customer);
        w.Step(2);
        w.Popup.ButtonAccept();
        w.Step(2);
    }

    [Fact]
    public void A_long_name_on_the_receipt_fits_its_column_and_never_reaches_the_right_aligned_prices()
    {
        var w = new ShopWorld();
        w.Display("cupcake_fruit_chocolate", 12);
        w.Display("cookie_oatmeal", 12);
        OpenReceipt(w, w.ArriveWith(("cupcake_fruit_chocolate", 12), ("cookie_oatmeal", 1)));

        var lines = w.Receipt.GetComponent<ReceiptLines>()!;
        Assert.StartsWith("12x CHOC. FRUIT", lines.names[0].text);
        Assert.Equal("1x OATMEAL COOKIE", lines.names[1].text);
        Assert.Equal("", lines.names[2].text);
        var right = lines.prices[0].Transform.WorldRect.xMax;
        for (var i = 0; i < 2; i++)
        {
            var name = lines.names[i];
            var price = lines.prices[i];
            Assert.StartsWith("$", price.text);
            // The name is drawn inside its rectangle, which ends short of where the price's figures start.
            Assert.InRange(name.Layout.Width, 1f, name.Transform.Size.X + EPSILON);
            Assert.True(name.Transform.WorldRect.xMax < price.Transform.WorldRect.x + price.Layout.Runs[0].X);
            // Both columns print at one size, and every price ends at the same right edge.
            Assert.Equal(lines.names[0].Layout.FontSize, name.Layout.FontSize);
            Assert.Equal(right, price.Transform.WorldRect.xMax, 2);
            var run = price.Layout.Runs[^1];
            Assert.Equal(price.Transform.Size.X, run.X + run.Width, 1);
        }
    }

    [Theory]
    [InlineData("SHORT NAME", "SHORT NAME")]
    [InlineData("12x CHOCOLATE FRUIT CUPCAKE", "12x CHOCOLATE FRU...")]
    [InlineData("12x CHOCOLATE             CAKE", "12x CHOCOLATE...")]
    [InlineData("", "")]
    public void A_name_too_long_even_at_the_smallest_size_is_cut_short_with_dots(string text, string shown)
    {
        // 100 wide at a smallest size of 10: twenty characters of 5 each.
        var label = new SceneObject("Name").AddComponent(new Text { fontSize = 26, autoSize = true, minFontSize = 10 });
        label.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 40));
        Assert.Equal(shown, ReceiptLines.Fit(text, label, new FixedWidthMeasurer()));
    }

    [Fact]
    public void A_label_too_narrow_for_a_single_letter_shows_just_the_dots()
    {
        var label = new SceneObject("Name").AddComponent(new Text { fontSize = 26, minFontSize = 26 });
        label.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(4, 40));
        Assert.Equal(ReceiptLines.ELLIPSIS, ReceiptLines.Fit("ANYTHING", label, new FixedWidthMeasurer()));
    }

    [Fact]
    public void The_customer_queue_covers_no_shelf_slot_where_the_shop_floor_opens()
    {
        var w = new ShopWorld();
        w.ArriveWith(("cookie_oatmeal", 1));
        w.Step(5);
        var queue = w.rt.FindObject(ShopFloorViewBuilder.QUEUE_AREA_NAME)!.Transform.WorldRect;
        var slots = w.rt.FindAll<Slot>().Where(s => s.SceneObject.activeInHierarchy).ToList();
        Assert.NotEmpty(slots);
        Assert.All(slots, s => Assert.False(queue.Overlaps(s.Transform.WorldRect), s.SceneObject.Parent!.name + "/" + s.name));
    }

    [Fact]
    public void Goods_on_a_tray_stay_inside_their_slot_and_rest_on_the_tray()
    {
        var w = new ShopWorld();
        w.Display("cookie_oatmeal", 24);
        var slot = w.rt.FindAll<Slot>().Single(s => s.DisplayedObject != null);
        var bounds = slot.Transform.WorldRect;
        var surface = bounds.yMax - slot.GetComponent<SlotSurface>()!.lift;
        var pieces = slot.DisplayedObject!.DisplayObjects.Where(p => p.ActiveSelf).Select(p => p.Transform.WorldRect).ToList();

        Assert.Equal(SlotObjectTemplate.Capacity(Slot.SlotType.Tray), pieces.Count);
        Assert.All(pieces, p =>
        {
            Assert.InRange(p.x, bounds.x - EPSILON, bounds.xMax - p.width + EPSILON);
            Assert.InRange(p.y, bounds.y - EPSILON, surface - p.height + EPSILON);
        });
        Assert.Equal(surface, pieces.Max(p => p.yMax), 1);
    }
}
