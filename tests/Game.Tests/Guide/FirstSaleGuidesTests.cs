/*
 * Plays a new player's first sale in a shop set up by ShopSteps and checks which guide hint is on
 * screen at each step. Hints are looked up by hash, and a hint counts as seen when its content is
 * active along with all its parents. Tests about the order of steps go through taps; those about
 * timing or outcome call the bakery and receipt directly. An order has to be served, then
 * accepted, then filled and completed, and each test keeps that sequence.
 */
using Sugarcrumb.Game.Tests.Customers;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Game.Tests.Guide;

/// <summary>The hints of a new player's first sale, played through the pointer as a player plays it.</summary>
public class FirstSaleGuidesTests
{
    /// <summary>
    /// Hidden hints are searched too, since most checks begin before the hint shows. Single fails
    /// the test if the hash is missing or used twice.
    /// </summary>
    private static GuideIndicator Hint(GameHost w, string hash) =>
        w.Runtime.FindAll<GuideIndicator>(includeInactive: true).Single(g => g.hashName == hash);

    /// <summary>
    /// A missing piece counts as not on screen, and so does an active one under a hidden parent.
    /// </summary>
    private static bool OnScreen(SceneObject? piece) => piece is { activeInHierarchy: true };

    private static bool OnScreen(GuideIndicator hint) => OnScreen(hint.content);

    private static SceneObject Named(GameHost w, string name) => w.Runtime.FindObject(name, includeInactive: true)!;

    [Fact]
    public void Once_the_first_batch_is_on_the_shop_floor_a_shut_bakery_is_the_hint_and_opening_it_is_the_step()
    {
        var w = ShopSteps.Start(open: false);
        // Marks the kitchen's last step done without playing it. The update that follows makes
        // hints already in the scene look at the stored steps again.
        GuideIndicator.SetComplete(KitchenGuidesBuilder.GUIDE_TO_SHOP, true);
        GuideIndicator.UpdateAllIndicators();
        w.Step(5);
        var hint = Hint(w, ShopFloorGuidesBuilder.GUIDE_OPEN_BAKERY);
        var button = w.Bakery.objButtonOpenBakery!;
        Assert.True(hint.SceneObject.IsDescendantOf(button));
        Assert.True(OnScreen(hint));

        w.Tap(button);
        Assert.True(BakeryController.BakeryOpen);
        Assert.True(GuideIndicator.isComplete(ShopFloorGuidesBuilder.GUIDE_OPEN_BAKERY));
        Assert.False(OnScreen(hint));
    }

    [Fact]
    public void The_hints_lead_from_the_customer_to_the_completed_order_one_step_at_a_time()
    {
        var w = ShopSteps.Start();
        // The goods go on display before the customer arrives, because an order with nothing to
        // hand over completes by itself and would skip the collecting step.
        w.Display("cookie_sugar", 12);
        var customer = w.ArriveWith(("cookie_sugar", 2));
        w.Step(10);
        var serveHint = Hint(w, BakeryController.GUIDE_CUSTOMERS);
        var acceptHint = Hint(w, ShopFloorGuidesBuilder.GUIDE_ACCEPT_ORDER);
        var collectHint = Hint(w, ShopFloorGuidesBuilder.GUIDE_COLLECT_ORDER);
        Assert.True(serveHint.SceneObject.IsDescendantOf(customer.SceneObject), "the first customer takes the card the hint is on");
        Assert.True(OnScreen(serveHint));
        Assert.False(OnScreen(acceptHint) || OnScreen(collectHint));

        w.Tap(customer.SceneObject);
        Assert.False(OnScreen(serveHint));
        Assert.True(OnScreen(acceptHint));

        w.Tap(Named(w, ObjectNames.Orders.ACCEPT));
        Assert.True(w.Receipt.SceneObject.activeInHierarchy);
        Assert.False(OnScreen(acceptHint));
        Assert.True(OnScreen(collectHint));
        // The hand waits with the COMPLETE ORDER button for the goods to be collected.
        Assert.False(OnScreen(collectHint.arrow));

        w.Seconds(1.5f);
        w.Tap(SlotManager.SharedInstance!.FindSlotObjects("cookie_sugar").Single().SceneObject);
        // The arrow is a separate piece from the hint's content: the text shows from acceptance,
        // the arrow only once the goods are collected.
        Assert.True(OnScreen(collectHint.arrow));

        w.Tap(Named(w, ObjectNames.Orders.COMPLETE));
        Assert.True(w.ThankYou.SceneObject.activeInHierarchy);
        Assert.False(OnScreen(collectHint) || OnScreen(collectHint.arrow));
        Assert.True(GuideIndicator.isComplete(ShopFloorGuidesBuilder.GUIDE_COLLECT_ORDER));
    }

    [Fact]
    public void The_word_on_the_first_takings_comes_two_seconds_after_the_sale_and_goes_by_itself()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_sugar", 12);
        var customer = w.ArriveWith(("cookie_sugar", 2));
        w.Step(10);
        var hint = Hint(w, ShopFloorGuidesBuilder.GUIDE_FIRST_SALE);
        Assert.Same(hint, w.Receipt.guideFirstCustomer);
        Assert.False(hint.active);

        // Calls the controllers directly, so no time spent on taps blurs the two-second delay
        // measured below.
        w.Bakery.ServeCustomer(customer);
        w.Bakery.AcceptCustomerOrder();
        w.Step(2);
        w.Receipt.BakeryItemSelected(ShopSteps.Stock.inventory.Single());
        w.Receipt.CompleteOrder();
        // The hint is switched on at once, but its content waits for the delay: still hidden at
        // 1.9 s, shown at 2.1 s.
        Assert.True(hint.active);
        w.Seconds(1.9f);
        Assert.False(OnScreen(hint));
        w.Seconds(0.2f);
        Assert.True(OnScreen(hint));

        // This brings the clock to 1.9 s plus FIRST_SALE_SECONDS, a tenth of a second before the
        // hint is due to go. The next 0.3 s carries it past that point.
        w.Seconds(ShopFloorGuidesBuilder.FIRST_SALE_SECONDS - 0.2f);
        Assert.True(OnScreen(hint));
        w.Seconds(0.3f);
        Assert.False(OnScreen(hint));
        Assert.True(GuideIndicator.isComplete(ShopFloorGuidesBuilder.GUIDE_FIRST_SALE));
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    // An order that hands nothing over completes by itself, and is a customer dealt with all the same.
    [InlineData(false, false, true)]
    public void A_completed_order_switches_the_first_customer_hint_on_unless_it_is_done(bool alreadyDone, bool inStock, bool shown)
    {
        var w = ShopSteps.Start();
        // Set before the sale, so completing the order finds the step already done and the hint
        // stays hidden.
        if (alreadyDone) GuideIndicator.SetComplete(ShopFloorGuidesBuilder.GUIDE_FIRST_SALE, true);
        // Displaying oatmeal cookies leaves the sugar cookies of the order out of stock, so
        // accepting it finalizes it with nothing selected.
        w.Display(inStock ? "cookie_sugar" : "cookie_oatmeal", 12);
        var customer = w.ArriveWith(("cookie_sugar", 2));
        w.Bakery.ServeCustomer(customer);
        w.Bakery.AcceptCustomerOrder();
        if (inStock)
        {
            w.Receipt.BakeryItemSelected(ShopSteps.Stock.inventory.Single());
            w.Receipt.CompleteOrder();
        }
        // Three seconds go past the hint's two-second delay, so a hint still hidden is one that
        // will not come.
        w.Seconds(3f);
        Assert.True(w.Receipt.IsOrderFinalized);
        Assert.Equal(shown, OnScreen(w.Receipt.guideFirstCustomer!));
    }

    [Fact]
    public void A_cancelled_order_is_no_sale_and_brings_no_hint()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_sugar", 12);
        var customer = w.ArriveWith(("cookie_sugar", 2));
        w.Bakery.ServeCustomer(customer);
        w.Bakery.AcceptCustomerOrder();
        // The goods are collected first, so the cancelled order differs from a sale only in its
        // last step.
        w.Receipt.BakeryItemSelected(ShopSteps.Stock.inventory.Single());
        w.Receipt.ConfirmCancelOrder();
        w.Seconds(3f);
        Assert.False(w.Receipt.guideFirstCustomer!.active);
        Assert.False(OnScreen(w.Receipt.guideFirstCustomer!));
    }

    [Fact]
    public void No_hint_anywhere_in_the_game_takes_a_tap_meant_for_what_lies_under_it()
    {
        var w = ShopSteps.Start();
        var hints = w.Runtime.FindAll<GuideIndicator>(includeInactive: true).ToList();
        // Guards the loop below: a search that found no hints would pass without checking
        // anything.
        Assert.Contains(hints, h => h.hashName == UpgradeManager.GUIDE_MARKET_RESEARCH);
        // Content and arrow are both checked, with inactive graphics included, since a hidden
        // piece may show later. A hint without one of them adds nothing to check.
        foreach (var hint in hints)
            foreach (var piece in new[] { hint.content, hint.arrow })
                foreach (var graphic in piece?.GetComponentsInChildren<Graphic>(includeInactive: true) ?? [])
                    Assert.False(graphic.raycastTarget, graphic.SceneObject.Path + " of the hint '" + hint.hashName + "' takes taps");
    }
}
