/*
 * Checks where things are drawn on the shop floor and how text is fitted into labels. The first
 * class covers the receipt's columns, the two TextCut methods, the queue against the shelf slots,
 * and goods on a tray. The second repeats the overlap checks in a shop that owns all the upgrades,
 * where space is tightest. Scene tests start a shop, put goods out or bring a customer, step
 * frames so the layout settles, and then compare world rectangles, whose y grows downwards. The
 * text tests need only a label and a fixed-width measurer.
 */
using System.Numerics;
using Sugarcrumb.Game.Tests.Customers;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Game.Tests.Scenes;

public class ShopFloorLayoutTests
{
    private const float EPSILON = 0.01f;

    /// <summary>
    /// The order popup opens only after the customer is served, and the receipt only after the
    /// order is accepted, so frames are stepped between the two and again before anything is read.
    /// </summary>
    private static void OpenReceipt(GameHost w, Customer customer)
    {
        w.Bakery.ServeCustomer(customer);
        w.Step(2);
        w.OrderPopup.ButtonAccept();
        w.Step(2);
    }

    [Fact]
    public void A_long_name_on_the_receipt_fits_its_column_and_never_reaches_the_right_aligned_prices()
    {
        var w = ShopSteps.Start();
        // Both goods are put on display before the customer who orders them arrives.
        w.Display("cupcake_fruit_chocolate", 12);
        w.Display("cookie_oatmeal", 12);
        OpenReceipt(w, w.ArriveWith(("cupcake_fruit_chocolate", 12), ("cookie_oatmeal", 1)));

        var lines = w.Receipt.GetComponent<ReceiptLines>()!;
        Assert.StartsWith("12x CHOC. FRUIT", lines.names[0].text);
        Assert.Equal("1x OATMEAL COOKIE", lines.names[1].text);
        // The order has two lines, so the third row must be blank.
        Assert.Equal("", lines.names[2].text);
        // The first price's right edge is the reference that the other price is held to.
        var right = lines.prices[0].Transform.WorldRect.xMax;
        for (var i = 0; i < 2; i++)
        {
            var name = lines.names[i];
            var price = lines.prices[i];
            Assert.StartsWith("$", price.text);
            // The name is drawn inside its rectangle, which ends short of where the price's figures start.
            Assert.InRange(name.Layout.Width, 1f, name.Transform.Size.X + EPSILON);
            // The price is right-aligned in its rectangle, so its figures begin at the rectangle's
            // left edge plus the first run's offset. Comparing with that point, not with the
            // rectangle, tests what the player sees.
            Assert.True(name.Transform.WorldRect.xMax < price.Transform.WorldRect.x + price.Layout.Runs[0].X);
            // Both columns print at one size, and every price ends at the same right edge.
            Assert.Equal(lines.names[0].Layout.FontSize, name.Layout.FontSize);
            Assert.Equal(right, price.Transform.WorldRect.xMax, 2);
            // The last run has to end at the full width of the rectangle, which shows that the
            // text really is right-aligned.
            var run = price.Layout.Runs[^1];
            Assert.Equal(price.Transform.Size.X, run.X + run.Width, 1);
        }
    }

    /// <summary>
    /// The dots count towards the twenty characters: "12x CHOCOLATE FRU" is 17, plus three dots. In
    /// the third case the cut falls among the spaces, and these are dropped so that the dots follow
    /// the word directly.
    /// </summary>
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
        Assert.Equal(shown, TextCut.Fit(text, label, new FixedWidthMeasurer()));
    }

    /// <summary>
    /// The longest unbroken word decides the size, and a hyphen does not split it. "Whitehouse" has
    /// 10 letters and fits at 20. "Anne-Marie-Lou" has 14 characters, each half the size wide, so
    /// 100 / 7 = 14.3 gives 14. The 30 characters of "Bartholomew-Fitzwilliam-Smythe" would need
    /// 6.7, so the minimum of 8 holds.
    /// </summary>
    [Theory]
    // 100 wide: at size 20 a character is 10 wide, so ten characters fit a line.
    [InlineData("Ann Lee", 20)]
    [InlineData("Mary Whitehouse", 20)]
    [InlineData("Anne-Marie-Lou Lee", 14)]
    // Shrinks no further than the smallest size; the layout cuts what is still too long.
    [InlineData("Bartholomew-Fitzwilliam-Smythe Jones", 8)]
    [InlineData("", 20)]
    public void A_name_is_sized_so_that_its_longest_word_hyphen_and_all_fits_a_line_whole(string name, float size)
    {
        var label = new SceneObject("Name").AddComponent(new Text { fontSize = 20, minFontSize = 8 });
        label.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 80));
        Assert.Equal(size, TextCut.WholeWords(name, label, new FixedWidthMeasurer(), 20));
    }

    [Fact]
    public void A_label_too_narrow_for_a_single_letter_shows_just_the_dots()
    {
        // The minimum equals the normal size, so shrinking cannot help: a character is 13 wide
        // against a label of 4. The dots come back although they do not fit either.
        var label = new SceneObject("Name").AddComponent(new Text { fontSize = 26, minFontSize = 26 });
        label.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(4, 40));
        Assert.Equal(TextCut.ELLIPSIS, TextCut.Fit("ANYTHING", label, new FixedWidthMeasurer()));
    }

    [Fact]
    public void The_customer_queue_covers_no_shelf_slot_where_the_shop_floor_opens()
    {
        var w = ShopSteps.Start();
        w.ArriveWith(("cookie_oatmeal", 1));
        w.Step(5);
        var queue = w.Runtime.FindObject(ObjectNames.ShopFloor.QUEUE_AREA)!.Transform.WorldRect;
        var slots = w.Runtime.FindAll<Slot>().Where(s => s.SceneObject.activeInHierarchy).ToList();
        // Assert.All passes on an empty list, so the slots must be shown to exist first.
        Assert.NotEmpty(slots);
        Assert.All(slots, s => Assert.False(queue.Overlaps(s.Transform.WorldRect), s.SceneObject.Parent!.name + "/" + s.name));
    }

    [Fact]
    public void Goods_on_a_tray_stay_inside_their_slot_and_rest_on_the_tray()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_oatmeal", 24);
        // Single also demands that the whole stack went into one slot; goods spread over two would
        // throw here.
        var slot = w.Runtime.FindAll<Slot>().Single(s => s.DisplayedObject != null);
        var bounds = slot.Transform.WorldRect;
        // The tray's surface lies above the slot's bottom edge by the slot's own lift.
        var surface = bounds.yMax - slot.GetComponent<SlotSurface>()!.lift;
        var pieces = slot.DisplayedObject!.DisplayObjects.Where(p => p.ActiveSelf).Select(p => p.Transform.WorldRect).ToList();

        Assert.Equal(SlotObjectTemplate.Capacity(Slot.SlotType.Tray), pieces.Count);
        Assert.All(pieces, p =>
        {
            // Bounds the piece's left edge so that its right edge stays inside too: in a slot from
            // 0 to 100, a piece 30 wide may start anywhere from 0 to 70.
            Assert.InRange(p.x, bounds.x - EPSILON, bounds.xMax - p.width + EPSILON);
            Assert.InRange(p.y, bounds.y - EPSILON, surface - p.height + EPSILON);
        });
        // The lowest piece must touch the surface; staying above it is not enough, or the goods
        // would float.
        Assert.Equal(surface, pieces.Max(p => p.yMax), 1);
    }
}

/// <summary>
/// Runs the overlap checks on a shop that owns all the upgrade records, so that furniture, shelves
/// and decorations compete for the same wall and counter. The helpers turn object names into world
/// rectangles, and the tests compare these pairwise.
/// </summary>
public class FullShopLayoutTests
{
    /// <summary>A shop with every upgrade bought, its view re-entered so the upgrades' objects are out.</summary>
    private static GameHost FullShop()
    {
        var w = ShopSteps.Start();
        foreach (var upgrade in QTB_TK.Data.Catalog.Catalog.GetAll<Upgrade>().OfType<Upgrade>()) GameHost.Own(upgrade.hashName);
        w.States.SetState(QTB_TK.Game.StateController.MainStateKeys.bakery);
        w.Step(3);
        return w;
    }

    /// <summary>
    /// Finds inactive objects as well, so something hidden at the moment is still measured. A name
    /// that is not in the scene throws instead of passing.
    /// </summary>
    private static Rect RectOf(GameHost w, string name) => w.Runtime.FindObject(name, includeInactive: true)!.Transform.WorldRect;

    /// <summary>
    /// Labels each slot with its parent's name first, e.g. "BasketRow/" and then the slot; the
    /// basket check relies on that prefix, and failure messages show it.
    /// </summary>
    private static List<(string name, Rect rect)> Slots(GameHost w) =>
        w.Runtime.FindAll<Slot>().Where(s => s.SceneObject.activeInHierarchy).Select(s => (s.SceneObject.Parent!.name + "/" + s.name, s.Transform.WorldRect)).ToList();

    private static List<(string name, Rect rect)> Units(GameHost w) =>
        new[] { "ShelfUnit_Trays", "ShelfUnit_Cakes", "ShelfUnit_Bread", "ShelfUnit_Bread2", "Fridge" }.Select(n => (n, RectOf(w, n))).ToList();

    /// <summary>
    /// Looks at the horizontal extent only, so it is stricter than not overlapping: one piece far
    /// above another still fails if their columns cross. Touching edges pass, as with 0 to 100
    /// beside 100 to 200.
    /// </summary>
    private static bool SideBySide(Rect a, Rect b) => a.xMax <= b.x || b.xMax <= a.x;

    [Fact]
    public void With_every_upgrade_bought_nothing_on_the_counter_or_the_walls_covers_a_display_or_another_piece()
    {
        var w = FullShop();
        var slots = Slots(w);
        var units = Units(w);
        // The counts of shelves and restock buttons confirm that the upgrades took effect;
        // otherwise the checks below would run on a half-empty shop and prove little.
        Assert.Equal(3, w.Runtime.FindObject("ShelfUnit_Trays")!.Children.Count(c => c.name.StartsWith("Shelf") && c.activeInHierarchy));
        var restock = w.Runtime.FindAll<BUTTON_Restock>().Where(b => b.SceneObject.activeInHierarchy).Select(b => (name: b.name, rect: b.Transform.WorldRect)).ToList();
        Assert.Equal(8, restock.Count);

        // The till and the tip jar (with the sign over it) stand where no shelf hangs above them,
        // so they keep clear of the lowest shelves however tall they are drawn.
        var till = RectOf(w, "CashRegister");
        var jar = RectOf(w, "TipJar");
        var sign = RectOf(w, "CollectSign");
        foreach (var (name, rect) in units)
        {
            Assert.True(SideBySide(till, rect), "the till under " + name);
            Assert.True(SideBySide(jar, rect) && SideBySide(sign, rect), "the tip jar under " + name);
        }
        Assert.True(SideBySide(till, jar) && SideBySide(till, sign));

        var decorations = w.Runtime.FindObject("Content")!.GetComponent<ShopFloorUpgrades>()!.gated
            .Select(g => g.obj).Where(o => o.name.StartsWith("Plant_") || o.name.StartsWith("Poster_")).ToList();
        Assert.Equal(13, decorations.Count);
        Assert.All(decorations, d => Assert.True(d.activeInHierarchy, d.name));
        List<(string name, Rect rect)> pieces =
            [.. decorations.Select(d => (d.name, d.Transform.WorldRect)), ("CashRegister", till), ("TipJar", jar), ("SnackBaskets", RectOf(w, "SnackBaskets"))];
        foreach (var (name, rect) in pieces)
        {
            // The baskets hold their own slots and restock buttons; nothing else may cover them.
            var own = name == "SnackBaskets" ? "BasketRow/" : "-";
            // Only slots whose label starts with the basket prefix are excused, and only for the
            // baskets.
            Assert.All(slots.Where(s => !s.name.StartsWith(own)), s => Assert.False(rect.Overlaps(s.rect), name + " over " + s.name));
            Assert.All(units, u => Assert.False(rect.Overlaps(u.rect), name + " over " + u.name));
            Assert.All(pieces.Where(p => p.name != name), p => Assert.False(rect.Overlaps(p.rect), name + " over " + p.name));
            if (name != "SnackBaskets") Assert.All(restock, b => Assert.False(rect.Overlaps(b.rect), name + " over " + b.name));
        }
    }

    [Theory]
    [InlineData("ChristmasTreeGate")]
    [InlineData("CandyBowlGate")]
    public void A_pack_s_attraction_stands_clear_of_every_poster_plant_and_the_fridge(string gate)
    {
        var w = FullShop();
        var attraction = RectOf(w, gate);
        var pieces = w.Runtime.FindObject("Content")!.GetComponent<ShopFloorUpgrades>()!.gated
            .Select(g => g.obj).Where(o => o.name.StartsWith("Plant_") || o.name.StartsWith("Poster_") || o.name == "Fridge").ToList();
        // Shows that the name filter still finds the fridge, which the check below would otherwise
        // silently leave out.
        Assert.Contains(pieces, p => p.name == "Fridge");
        Assert.All(pieces, p => Assert.False(attraction.Overlaps(p.Transform.WorldRect), gate + " over " + p.name));
    }

    [Fact]
    public void The_rush_ribbon_and_the_scroll_arrows_stand_below_every_display_and_clear_of_the_queue_and_the_buttons()
    {
        var w = FullShop();
        // With y growing downwards, the largest bottom edge belongs to the lowest slot, and
        // whatever starts beyond it clears all the displays.
        var lowest = Slots(w).Max(s => s.rect.yMax);
        var queue = RectOf(w, ObjectNames.ShopFloor.QUEUE_AREA);
        var ribbon = RectOf(w, "RushHourBanner");
        Assert.True(ribbon.y > lowest);
        Assert.False(ribbon.Overlaps(queue));
        Rect[] buttons = [RectOf(w, ObjectNames.Navigation.BAR), RectOf(w, "MenuButtons")];
        foreach (var arrow in new[] { "BUTTON_ScrollLeft", "BUTTON_ScrollRight" }.Select(n => RectOf(w, n)))
        {
            Assert.True(arrow.y > lowest);
            Assert.False(arrow.Overlaps(queue));
            Assert.False(arrow.Overlaps(ribbon));
            Assert.All(buttons, b => Assert.False(arrow.Overlaps(b)));
            // Still a good size to hit.
            Assert.True(arrow.width >= 64 && arrow.height >= 100);
        }
    }

    [Fact]
    public void The_order_arrow_over_goods_heaped_to_a_top_shelf_stays_below_the_top_bar()
    {
        var w = FullShop();
        // Takes up to nine tray goods and nine cake goods and displays a full stack of each, so
        // the heaps reach as high as these goods allow.
        foreach (var item in QTB_TK.Data.Catalog.Catalog.GetAll<BakedItem>().OfType<BakedItem>()
                     .Where(b => b.slotType is Slot.SlotType.Tray or Slot.SlotType.Cake).GroupBy(b => b.slotType).SelectMany(g => g.Take(9)))
            w.Display(item.hashName, item.inventoryStackLimit);
        var topShelves = w.Runtime.FindAll<Slot>().Where(s => s.ID_Shelf is 1 or 4 && s.DisplayedObject != null).ToList();
        // Makes sure that the goods reached the top shelves; with none there the arrow check would
        // pass without testing anything.
        Assert.Equal(5, topShelves.Count);
        var bar = RectOf(w, "TopBar");
        // The arrow bobs up to 14 above where it is placed.
        Assert.All(topShelves, s => Assert.True(s.DisplayedObject!.objSelectArrow!.Transform.WorldRect.y - 14 >= bar.yMax, s.SceneObject.Parent!.name + "/" + s.name));
    }
}
