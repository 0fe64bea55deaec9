/*
 * Plays the chain of first-bake hints and checks which of them are visible after each action.
 * Shown reads the active hints from the scene, while GuideIndicator keeps the completed steps that
 * decide which hint comes next. The long test walks the FirstSale table in order on one host; the
 * others jump into the middle of the chain by marking steps complete, finishing a batch by hand or
 * setting the main state directly. Frames or seconds have to pass after such a change before the
 * hints are read.
 */
using QTB_TK.Game.StateController;
using Sugarcrumb.Game.Tests.Customers;
using Sugarcrumb.Platform;

namespace Sugarcrumb.Game.Tests.Guide;

/// <summary>The hints of a new player's first bake, played through the pointer as a player plays it.</summary>
public class KitchenGuidesTests
{
    /// <summary>
    /// These names are compared with the names of scene objects, so renaming a hint's object breaks
    /// the expectations here.
    /// </summary>
    private const string GO_TO_KITCHEN = "GUIDE_GoToKitchen";
    private const string TAP_OVEN = "GUIDE_TapOven";
    private const string BUY_INGREDIENTS = "GUIDE_BuyIngredients";
    private const string BAKE = "GUIDE_Bake";
    private const string COLLECT = "GUIDE_CollectBatch";
    private const string BATCH_READY = "GUIDE_BatchReady";
    private const string MOVE = "GUIDE_MoveBatch";
    private const string TO_SHOP = "GUIDE_BatchToShop";
    private const string OPEN_BAKERY = "GUIDE_OpenBakery";
    private const string CUSTOMERS = "GUIDE_Customers";

    /// <summary>
    /// FindObject gives null for a missing object; throwing here puts the name that was looked for
    /// into the failure.
    /// </summary>
    private static void Tap(GameHost w, string name) => w.Tap(w.Runtime.FindObject(name) ?? throw new InvalidOperationException($"'{name}' is not on screen."));

    /// <summary>The hints on screen, by the names of their objects.</summary>
    private static string[] Shown(GameHost w) =>
        w.Runtime.FindAll<GuideIndicator>(includeInactive: true)
            .Where(g => g.content is { activeInHierarchy: true })
            .Select(g => g.SceneObject.name)
            .Order(StringComparer.Ordinal)
            .ToArray();

    private static Oven[] Ovens => KitchenController.SharedInstance!.ovens;

    private static POPUP_CookBook Book => GameController.SharedInstance!.cookBook!;

    /// <summary>
    /// Puts an oven into the finished state without baking. The product and the zero time are set
    /// first, so that Init runs on an oven that already holds a batch with no time left.
    /// </summary>
    private static void FinishBatch(Oven oven, string hash = "cookie_sugar")
    {
        oven.itemBaking = ShopSteps.Product(hash);
        oven.timeRemaining = 0;
        oven.Init();
    }

    /// <summary>Each step of a new game's first sale, and the one hint that shows after it.</summary>
    private static readonly (string step, Action<GameHost> act, string[] shown)[] FirstSale =
    [
        ("a new game on the shop floor", _ => { }, [GO_TO_KITCHEN]),
        ("the KITCHEN button", w => { Tap(w, ObjectNames.Navigation.KITCHEN); w.Seconds(1f); }, [TAP_OVEN]),
        ("the first oven", w => { w.Tap(Ovens[0].SceneObject); w.Seconds(0.5f); }, [BUY_INGREDIENTS]),
        // The hint waits under the shop until the recipe lacks nothing.
        ("the missing flour's row", w => w.Tap(Book.ingredientsScrollRect!.content!.SceneObject.Children[0]), [BUY_INGREDIENTS]),
        ("a bag of flour", w => { Tap(w, "BUTTON_RegularBuy"); w.Seconds(0.5f); }, [BAKE]),
        ("BAKE!", w => { Tap(w, "BUTTON_Bake"); w.Seconds(1.5f); }, []),
        ("the bake's time", w => w.Seconds(ShopSteps.Product("cookie_sugar").BakeTime + 1f), [COLLECT]),
        ("the finished oven", w => { w.Tap(Ovens[0].SceneObject); w.Seconds(0.5f); }, [MOVE]),
        ("MOVE TO BAKERY", w => { Tap(w, ObjectNames.Kitchen.MOVE_TO_BAKERY); w.Seconds(0.5f); }, [TO_SHOP]),
        ("the SHOP button", w => { Tap(w, ObjectNames.Navigation.SHOP); w.Seconds(1f); }, [OPEN_BAKERY]),
        ("OPEN BAKERY", w => { w.Tap(w.Bakery.objButtonOpenBakery!); w.Seconds(1.5f); }, []),
        ("the first customer", w => { w.ArriveWith(("cookie_sugar", 2)); w.Seconds(1f); }, [CUSTOMERS]),
    ];

    /// <summary>
    /// The entries of FirstSale share one host, and each begins where the one before it ended.
    /// Removing or reordering an entry therefore changes the start of all that follow.
    /// </summary>
    [Fact]
    public void A_first_sale_shows_one_hint_at_a_time_from_the_kitchen_button_to_the_first_customer()
    {
        var w = ShopSteps.Start(open: false);
        w.Step(5);
        foreach (var (step, act, expected) in FirstSale)
        {
            act(w);
            // Shown sorts its names ordinally, so an entry expecting more than one hint would have
            // to list them in that order. Assert.True is used so that the message can name the
            // step that failed.
            Assert.True(expected.SequenceEqual(Shown(w)), "after " + step + ": [" + string.Join(", ", Shown(w)) + "], not [" + string.Join(", ", expected) + "]");
        }
        // No entry of the table expects a speed-up hint, yet its step must be complete by now: the
        // collect hint and those after it come later in the chain.
        Assert.True(GuideIndicator.isComplete(POPUP_CookBook.GUIDE_SPEEDUP));
        // Counted a second after the customer wanting 2 has arrived, so a change in when an order
        // leaves the stock would show up here too.
        Assert.Equal(12, ShopSteps.Stock.Count("cookie_sugar"));
        Assert.Empty(w.Log.Errors);
    }

    [Fact]
    public void Walking_away_before_the_first_bake_brings_the_way_back()
    {
        var w = ShopSteps.Start(open: false);
        Tap(w, ObjectNames.Navigation.KITCHEN);
        w.Seconds(1f);
        w.Tap(Ovens[0].SceneObject);
        // The cookbook is closed with nothing baked, so the chain must fall back from the
        // ingredient hint to the oven hint.
        Book.ButtonClosePopup();
        w.Seconds(1.5f);
        Assert.Equal([TAP_OVEN], Shown(w));

        Tap(w, ObjectNames.Navigation.SHOP);
        w.Seconds(1f);
        Assert.Equal([GO_TO_KITCHEN], Shown(w));
        w.States.SetState(MainStateKeys.outside);
        w.Step(2);
        // Only the absence of this one hint is checked, because other hints may be showing on the
        // street.
        Assert.DoesNotContain(GO_TO_KITCHEN, Shown(w));
        Tap(w, ObjectNames.Navigation.KITCHEN);
        w.Seconds(1f);
        Assert.Equal([TAP_OVEN], Shown(w));
    }

    /// <summary>
    /// The oven numbers start at 1 and are listed in the order the batches finish. With { 2, 1 }
    /// oven 2 finishes first, yet the hint belongs over oven 1: the place in the oven row decides,
    /// not the finishing time.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, 1)]
    [InlineData(new[] { 2 }, 2)]
    [InlineData(new[] { 2, 1 }, 1)]
    public void The_ready_hint_stands_over_the_first_finished_oven_only(int[] finished, int hinted)
    {
        var w = ShopSteps.Start(open: false);
        // The collect hint waits for the speed-up step, which is marked complete here because no
        // real bake is played.
        GuideIndicator.SetComplete(POPUP_CookBook.GUIDE_SPEEDUP, true);
        w.States.SetState(MainStateKeys.kitchen);
        foreach (var id in finished) FinishBatch(Ovens[id - 1]);
        w.Step(2);
        var shown = w.Runtime.FindAll<GuideIndicator>(includeInactive: true).Where(g => g.content is { activeInHierarchy: true }).ToList();
        Assert.Equal(COLLECT, Assert.Single(shown).SceneObject.name);
        // The name alone does not tell which oven is meant, so the hint is traced up to the oven
        // it hangs under.
        Assert.True(shown[0].SceneObject.IsDescendantOf(Ovens[hinted - 1].SceneObject));

        // Either finished oven is the step; the transfer popup then points at its button.
        w.Tap(Ovens[finished[0] - 1].SceneObject);
        w.Seconds(0.5f);
        // In the { 2, 1 } case the tapped oven is number 2, which carried no hint, and the step
        // must still count as done.
        Assert.True(GuideIndicator.isComplete(KitchenGuidesBuilder.GUIDE_COLLECT_BATCH));
        Assert.Equal([MOVE], Shown(w));
    }

    [Fact]
    public void A_batch_that_finishes_while_the_player_waits_on_the_shop_floor_calls_them_to_the_kitchen()
    {
        var w = ShopSteps.Start(open: false);
        GuideIndicator.SetComplete(POPUP_CookBook.GUIDE_SPEEDUP, true);
        GuideIndicator.UpdateAllIndicators();
        w.Step(2);
        // A baseline: with the speed-up step complete and nothing finished, the shop floor shows
        // no hint. The one that appears next can then only come from the finished batch.
        Assert.Empty(Shown(w));

        FinishBatch(Ovens[0]);
        w.Step(2);
        Assert.Equal([BATCH_READY], Shown(w));
        Tap(w, ObjectNames.Navigation.KITCHEN);
        w.Seconds(1f);
        Assert.Equal([COLLECT], Shown(w));
        w.Tap(Ovens[0].SceneObject);
        w.Seconds(0.5f);
        Assert.Equal([MOVE], Shown(w));
    }

    [Fact]
    public void The_batch_reaches_the_shop_by_any_way_in()
    {
        var w = ShopSteps.Start(open: false);
        // These three steps come before the way back to the shop. With them complete, TO_SHOP is
        // the next hint without any baking or moving of a batch.
        foreach (var step in new[] { POPUP_CookBook.GUIDE_SPEEDUP, KitchenGuidesBuilder.GUIDE_COLLECT_BATCH, KitchenGuidesBuilder.GUIDE_MOVE_BATCH })
            GuideIndicator.SetComplete(step, true);
        w.States.SetState(MainStateKeys.kitchen);
        w.Step(2);
        Assert.Equal([TO_SHOP], Shown(w));

        // The street has hints of its own, and is not the shop floor.
        w.States.SetState(MainStateKeys.outside);
        w.Step(2);
        Assert.DoesNotContain(TO_SHOP, Shown(w));
        Assert.False(GuideIndicator.isComplete(KitchenGuidesBuilder.GUIDE_TO_SHOP));

        // The state is set directly and no button is tapped, so it is the arrival on the shop
        // floor that completes the step, whichever way the player came.
        w.States.SetState(MainStateKeys.bakery);
        w.Step(2);
        Assert.True(GuideIndicator.isComplete(KitchenGuidesBuilder.GUIDE_TO_SHOP));
        Assert.Equal([OPEN_BAKERY], Shown(w));
    }

    /// <summary>
    /// The counterpart of the test above: the same arrival with none of the earlier steps complete
    /// must leave TO_SHOP open and send the player back to the kitchen.
    /// </summary>
    [Fact]
    public void Reaching_the_shop_floor_before_the_batch_is_out_is_not_the_step()
    {
        var w = ShopSteps.Start(open: false);
        w.States.SetState(MainStateKeys.kitchen);
        w.Step(2);
        w.States.SetState(MainStateKeys.bakery);
        w.Step(2);
        Assert.False(GuideIndicator.isComplete(KitchenGuidesBuilder.GUIDE_TO_SHOP));
        Assert.Equal([GO_TO_KITCHEN], Shown(w));
    }

    [Theory]
    // A save from before the kitchen's hints that has served a customer: the first bake is long done.
    [InlineData(true, new string[0])]
    [InlineData(false, new[] { GO_TO_KITCHEN })]
    public void A_save_that_has_served_a_customer_is_not_walked_through_the_first_bake_again(bool served, string[] shown)
    {
        var before = ShopSteps.Start(open: false);
        // Only the customer step differs between the two cases. When it is true, the later run
        // must also report TO_SHOP as complete, although this test never sets that step.
        GuideIndicator.SetComplete(BakeryController.GUIDE_CUSTOMERS, served);
        GuideIndicator.SetComplete(ShopFloorGuidesBuilder.GUIDE_OPEN_BAKERY, true);
        // Pausing the application makes the game save. Without it, the second host would start
        // over files that lack the steps set above.
        before.Runtime.SetApplicationPaused(true);

        var w = ShopSteps.Start(open: null, files: before.Files);
        w.Step(3);
        Assert.Equal(shown, Shown(w));
        Assert.Equal(served, GuideIndicator.isComplete(KitchenGuidesBuilder.GUIDE_TO_SHOP));
    }
}
