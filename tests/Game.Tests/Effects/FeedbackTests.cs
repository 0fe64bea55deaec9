/*
 * Exercises the animations that answer the player (coins, bursts, level-up rays and confetti, oven
 * windows, a customer leaving) by stepping the game and reading what it drew. One theory compares
 * the taps a whole grid of points would reach with and without an animation, through Reach and
 * DrawnBy. The other tests start a sale, a level, a bake or a purchase and check where its effect
 * begins, that it is seen, and in several cases that it ends. Layout is measured in canvas units,
 * while the pointer and the draw list use screen pixels, so CanvasScale converts between them.
 */
using System.Numerics;
using QTB_TK.Game;
using QTB_TK.Game.StateController;
using Sugarcrumb.Game.Tests.Customers;
using Sugarcrumb.Game.Tests.Kitchen;
using Sugarcrumb.Game.Tests.LevelUp;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.Effects;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Game.Tests.Effects;

/// <summary>
/// What answers the player's actions — coins, bursts, the level-up rays, the ovens' windows, a
/// customer giving up — and the rule they all keep: none of them stands between a tap and
/// what it was aimed at.
/// </summary>
public class FeedbackTests
{
    /// <summary>
    /// 24 by 14 gives 336 sample points: enough to notice an overlay that blocks a sizeable area,
    /// though something smaller than a cell could lie between them.
    /// </summary>
    private const int GRID_X = 24, GRID_Y = 14;

    /// <summary>
    /// Looked up on each use, because the tests start their own game and must reach the effects of
    /// that one.
    /// </summary>
    private static FXController Effects => FXController.SharedInstance!;

    /// <summary>What a tap at each point of a grid over the screen would reach, as the last frame was drawn.</summary>
    private static SceneObject?[] Reach(GameHost w)
    {
        var size = w.Runtime.CanvasSize;
        var reached = new SceneObject?[GRID_X * GRID_Y];
        for (var y = 0; y < GRID_Y; y++)
            for (var x = 0; x < GRID_X; x++)
            {
                // Adding a half samples the middle of a cell and keeps off the screen's edges: x =
                // 0 lands at 1/48 of the width. The product is in canvas units, and the scale
                // turns it into the pixels Raycast takes.
                var point = new Vector2((x + 0.5f) / GRID_X * size.X, (y + 0.5f) / GRID_Y * size.Y) * w.Runtime.CanvasScale;
                // Stays null where the tap meets nothing, which counts in the comparison too.
                // Points are stored row by row, so point (2, 1) is at index 26.
                reached[y * GRID_X + x] = w.Runtime.Pointer.Raycast(point)?.SceneObject;
            }
        return reached;
    }

    /// <summary>
    /// Counts the drawn items that belong to the owner or to anything beneath it, by climbing from
    /// the item's own object through its parents. An item adds one at most.
    /// </summary>
    private static int DrawnBy(GameHost w, SceneObject owner)
    {
        var drawn = 0;
        foreach (var item in w.Runtime.DrawList.Items)
            for (var o = item.owner; o != null; o = o.Parent)
                if (o == owner)
                {
                    drawn++;
                    break;
                }
        return drawn;
    }

    /// <summary>
    /// These names have to match the case labels below. The last one has no label and is taken by
    /// the default branch, so a misspelt name would quietly run the customer case.
    /// </summary>
    public static TheoryData<string> Overlays => new() { "sale coins", "purchase burst", "level-up celebration", "customer giving up" };

    /// <summary>
    /// Each overlay is set up, the grid's taps read without it, then it is started and read again
    /// a moment in, while it is on screen: every tap reaches the same thing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Overlays))]
    public void A_tap_during_an_animation_reaches_what_it_would_reach_without_it(string overlay)
    {
        var w = ShopSteps.Start();
        w.Display("cookie_sugar", 12);
        SceneObject drawnBy;
        Action start;
        // The branches prepare the scene and store the action without running it, so the first
        // reading is taken with the set-up in place and the animation not yet begun.
        switch (overlay)
        {
            case "sale coins":
                drawnBy = Effects.coinFlight!.SceneObject;
                start = () => Effects.FlyCoinsFromTill(new Money(40));
                break;
            case "purchase burst":
                drawnBy = Effects.purchaseBurst!.SceneObject;
                var street = w.Find(ObjectNames.Navigation.STREET).Transform.WorldRect.center;
                start = () => Effects.BurstAt(street);
                break;
            case "level-up celebration":
                var popup = w.Card.GetComponent<POPUP_LevelUp>()!;
                drawnBy = w.Card;
                // The card covers the shop and takes taps itself, so it must be open and settled
                // in both readings; only the celebration on top may differ.
                w.Card.SetActive(true);
                w.Seconds(1f);
                start = popup.Celebrate;
                break;
            default:
                // Without the animation the card would be gone: it is read hidden, then shown to leave.
                var customer = w.ArriveWith(("cookie_sugar", 1));
                w.Step(10);
                drawnBy = customer.SceneObject;
                customer.SceneObject.SetActive(false);
                w.Step();
                start = () =>
                {
                    customer.SceneObject.SetActive(true);
                    customer.CancelOrder();
                };
                break;
        }
        // Reach and DrawnBy go by the last frame, so one must be drawn after the set-up.
        w.Step();
        var without = Reach(w);
        var drawnBefore = DrawnBy(w, drawnBy);

        start();
        w.Step(2);
        // Guards the comparison below: an overlay that never appeared would block nothing and pass
        // for the wrong reason.
        Assert.True(DrawnBy(w, drawnBy) > drawnBefore, overlay + " should be on screen");
        Assert.Equal(without, Reach(w));
    }

    [Fact]
    public void A_sale_sends_coins_from_the_till_to_the_cash_and_the_coin_there_swells_as_they_land()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_sugar", 12);
        var customer = w.ArriveWith(("cookie_sugar", 2));
        w.Step(10);
        // Worked out from the unit price for two before the sale is made, so the number of coins
        // is checked against a sum the sale itself did not supply.
        var pay = ShopSteps.Product("cookie_sugar").getPriceWithMarkup(true, -1, false).getMultipliedValue(2);
        w.Bakery.ServeCustomer(customer);
        w.Bakery.AcceptCustomerOrder();
        w.Seconds(1.5f);
        // Picked twice, once for each of the two cookies ordered, so the order is complete when it
        // is closed below.
        w.Receipt.BakeryItemSelected(ShopSteps.Stock.inventory.Single(s => s.itemHash == "cookie_sugar"));
        w.Receipt.BakeryItemSelected(ShopSteps.Stock.inventory.Single(s => s.itemHash == "cookie_sugar"));
        var till = Effects.till!.WorldRect;

        w.Receipt.CompleteOrder();
        var coins = Effects.coinFlight!;
        Assert.Equal(FXController.CoinsFor(pay), coins.LiveCount);
        w.Step();
        var first = w.Runtime.DrawList.Items.ToArray().First(i => i.owner == coins.SceneObject);
        // An item's position is its corner, so half its size is added to find the centre; dividing
        // by the scale brings it to the canvas units of the till's rectangle.
        var leftFrom = (first.position + first.size / 2f) / w.Runtime.CanvasScale;
        Assert.True(Vector2.Distance(leftFrom, till.center) < 120, $"the first coin should leave the till at {till.center}, not {leftFrom}");

        var (swelled, sparked) = (false, false);
        // The swelling and the sparks are brief and may fall in different frames, so they are
        // gathered over twelve steps. The same steps must be enough for the last coin to land.
        for (var i = 0; i < 12; i++)
        {
            w.Step();
            swelled |= Effects.moneyPulse!.IsPulsing;
            sparked |= Effects.coinSparks!.LiveCount > 0;
        }
        Assert.True(swelled, "the cash's coin should swell as coins land");
        Assert.True(sparked, "each coin going in should strike sparks off the cash's coin");
        Assert.Equal(0, coins.LiveCount);
    }

    /// <summary>
    /// The rows cover both limits and the range between: half a dollar is raised to the minimum,
    /// 10000 is cut to the maximum, and 20 gives four above the minimum.
    /// </summary>
    [Theory]
    [InlineData(0.5, FXController.MIN_SALE_COINS)]
    [InlineData(20, FXController.MIN_SALE_COINS + 4)]
    [InlineData(10000, FXController.MAX_SALE_COINS)]
    public void A_bigger_sale_sends_more_coins_within_a_handful_and_a_dozen(double dollars, int coins) =>
        Assert.Equal(coins, FXController.CoinsFor(new Money((float)dollars)));

    /// <summary>
    /// The minimum number of coins must not apply to an empty sum, or a sale of nothing would still
    /// throw a handful.
    /// </summary>
    [Fact]
    public void A_sale_of_nothing_sends_no_coins()
    {
        var w = ShopSteps.Start();
        Effects.FlyCoinsFromTill(new Money());
        Assert.Equal(0, Effects.coinFlight!.LiveCount);
    }

    [Fact]
    public void A_new_level_opens_the_card_with_rays_behind_it_and_confetti_over_it_that_are_gone_within_a_second()
    {
        var w = LevelUpSteps.Start();
        // Adding exactly the cap is enough to reach the next level, and the card opens within the
        // next step.
        w.Level.AddXP(w.Level.xpCap());
        w.Step();
        var popup = w.Card.GetComponent<POPUP_LevelUp>()!;
        Assert.True(w.Card.activeInHierarchy);
        Assert.True(popup.rays!.IsPlaying);
        // Siblings with a lower index are drawn first, so the rays must come before the card to
        // lie behind it.
        Assert.True(popup.confetti!.LiveCount > 0);
        // The rays lie between the dim and the card.
        Assert.True(popup.rays.SceneObject.SiblingIndex < w.Card.Find("Card")!.SiblingIndex);
        w.Seconds(1f);
        Assert.False(popup.rays.IsPlaying);
        Assert.Equal(0, popup.confetti.LiveCount);
        Assert.True(w.Card.activeInHierarchy, "the card waits for the player's choice");
    }

    [Fact]
    public void A_customer_who_gives_up_frowns_shakes_and_is_gone_after_the_leaving_time()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_sugar", 12);
        var customer = w.ArriveWith(("cookie_sugar", 1));
        w.Step(10);
        customer.CancelOrder();
        Assert.Same(OrderArt.SharedInstance!.sadFace, customer.icon!.sprite);
        Assert.True(customer.icon.SceneObject.activeInHierarchy);
        var swing = 0f;
        for (var i = 0; i < 6; i++)
        {
            // Six steps of 0.05 seconds follow the first 0.3 seconds of the shake. The largest
            // absolute angle is kept because the card swings both ways through upright, where a
            // single sample could read zero.
            w.Step(1, 0.05f);
            swing = MathF.Max(swing, MathF.Abs(customer.Transform.localRotation));
        }
        // The lower bound proves a shake that can be seen; the upper one holds it to the builder's
        // limit.
        Assert.InRange(swing, 3f, QueuePanelBuilder.SHAKE_DEGREES);
        w.Seconds(Customer.LEAVE_SECONDS);
        Assert.False(customer.SceneObject.ActiveSelf);
        Assert.DoesNotContain("Unable to serve. Customer left.", w.Log.Messages);

        // The next customer in that card stands straight, in full view.
        var next = w.ArriveWith(("cookie_sugar", 1));
        w.Step(5);
        Assert.Equal(0f, next.Transform.localRotation);
        Assert.Equal(1f, next.GetComponent<CanvasGroup>()!.alpha);
        Assert.True(next.GetComponent<CanvasGroup>()!.blocksRaycasts);
        // Passes if the icon is hidden or shows some other picture: what must not remain is the
        // sad face in view.
        Assert.False(next.icon!.SceneObject.ActiveSelf && next.icon.sprite == OrderArt.SharedInstance.sadFace);
    }

    /// <summary>
    /// Amber holds up to AMBER_UNTIL and red from RED_FROM on; halfway between the two the mix is
    /// 0.5. The rows sit on both thresholds, where an error in the blend would show.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(PatienceRingColour.AMBER_UNTIL, 0f)]
    [InlineData((PatienceRingColour.AMBER_UNTIL + PatienceRingColour.RED_FROM) / 2f, 0.5f)]
    [InlineData(PatienceRingColour.RED_FROM, 1f)]
    [InlineData(1f, 1f)]
    public void The_patience_ring_is_amber_then_warms_to_red_as_the_wait_runs_out(float used, float redness)
    {
        var expected = Color.Lerp(PatienceRingColour.Amber, BakeryPalette.warningRed, redness);
        var actual = PatienceRingColour.At(used);
        Assert.Equal(expected.g, actual.g, 3);
        Assert.Equal(expected.b, actual.b, 3);
    }

    [Fact]
    public void The_ring_of_a_waiting_customer_with_no_tip_left_fills_amber_and_ends_red()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_sugar", 12);
        var customer = w.ArriveWith(("cookie_sugar", 1));
        // With the tip emptied, the ring's colour has to come from the time waited and not from
        // money still to be lost.
        customer.tip = new Money();
        var ring = customer.patienceIndicator!;
        w.Seconds(customer.Patience * 0.2f);
        Assert.Equal(PatienceRingColour.Amber.g, ring.color.g, 3);
        // Time adds up: 20 and then 70 per cent make 90 per cent of the patience, late enough for
        // full red while the customer is still waiting.
        w.Seconds(customer.Patience * 0.7f);
        Assert.Equal(BakeryPalette.warningRed.g, ring.color.g, 3);
        Assert.True(ring.fillAmount > 0.85f);
    }

    [Fact]
    public void A_baking_oven_shows_its_batch_and_steam_a_finished_one_glows_and_an_emptied_one_shows_neither()
    {
        var w = KitchenSteps.Start();
        var oven = w.Oven(1);
        var window = oven.window!;
        Assert.False(window.product!.SceneObject.activeInHierarchy);

        w.Bake(1);
        Assert.True(window.product.SceneObject.activeInHierarchy);
        Assert.NotNull(window.product.sprite);
        Assert.True(window.steam!.activeInHierarchy);
        Assert.False(window.readyGlow!.activeInHierarchy);
        w.Step(10);
        // Checked after ten steps because switching the steam on and having wisps in the air are
        // separate things.
        Assert.True(window.steam.GetComponent<SteamWisps>()!.LiveCount > 0);

        // Passes far more time than the batch needs in one call; the step after it lets the window
        // take on the finished look.
        w.Kitchen.CatchUpOvens(100000);
        w.Step();
        Assert.True(oven.isDoneBaking);
        Assert.True(window.product.SceneObject.activeInHierarchy);
        Assert.False(window.steam.activeInHierarchy);
        Assert.True(window.readyGlow.activeInHierarchy);

        // A tap on the door, under the glow, the batch and the bouncing bubble, takes the batch out.
        w.Tap(oven.SceneObject);
        Assert.False(oven.isDoneBaking);
        Assert.True(GameController.SharedInstance!.fromOvenToBakery!.SceneObject.activeInHierarchy);
        Assert.False(window.product.SceneObject.activeInHierarchy);
        Assert.False(window.readyGlow.activeInHierarchy);
    }

    [Fact]
    public void A_tap_on_a_steaming_oven_opens_the_bake_in_progress()
    {
        var w = KitchenSteps.Start();
        var oven = w.Oven(1);
        w.Bake(1);
        w.Step(10);
        // Aimed at the picture of the batch, which lies on top of the oven: the tap must pass
        // through it and still open the oven's panel.
        w.Tap(oven.window!.product!.SceneObject);
        Assert.True(GameController.SharedInstance!.currentlyBaking!.SceneObject.activeInHierarchy);
    }

    [Fact]
    public void Buying_an_upgrade_bursts_where_the_finger_is()
    {
        var w = LevelUpSteps.Start();
        var manager = GameController.SharedInstance!.upgradeManager!;
        // Takes a locked upgrade that costs something, so that confirming it is a real purchase.
        var upgrade = QTB_TK.Data.Catalog.Catalog.GetAll<Upgrade>().OfType<Upgrade>().First(u => !u.isUnlocked && u.basePrice.getMoneyValue() > 0);
        // The price and ten more guarantee the purchase is affordable, whatever the starting
        // balance.
        w.Money.addMoney(new Money(upgrade.basePrice.getMoneyValue() + 10));
        var finger = new Vector2(900, 600);
        // The finger is given in canvas units and scaled to pixels for the input; the step that
        // follows lets the game take in the new position before the purchase.
        w.Runtime.Input.SetPointer(finger * w.Runtime.CanvasScale, false);
        w.Step();
        // ConfirmUnlock buys whatever is selected, so the selection must be made first.
        manager.selectedUpgrade = upgrade;
        manager.ConfirmUnlock();
        Assert.True(upgrade.isUnlocked);
        var burst = Effects.purchaseBurst!;
        Assert.True(burst.LiveCount > 0);
        w.Step();
        var piece = w.Runtime.DrawList.Items.ToArray().First(i => i.owner == burst.SceneObject);
        // The pieces fly outward from the start, so after one frame the first is looked for within
        // 150 canvas units of the finger and not right on it.
        Assert.True(Vector2.Distance((piece.position + piece.size / 2f) / w.Runtime.CanvasScale, finger) < 150);
    }
}
