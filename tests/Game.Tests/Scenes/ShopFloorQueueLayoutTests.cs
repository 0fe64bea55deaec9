/*
 * Keeps the queue's customer cards apart from the kitchen doorway and from the money notice. Each
 * test puts cookies on display, brings customers in and steps frames before it reads the cards.
 * The doorway is checked in one still position, while the notice moves and so is checked again on
 * each frame of its rise.
 */
using QTB_TK.Game;
using Sugarcrumb.Game.Tests.Customers;
using Sugarcrumb.Platform;

namespace Sugarcrumb.Game.Tests.Scenes;

/// <summary>The queue's cards down the shop floor's left edge, and what must stay clear of them.</summary>
public class ShopFloorQueueLayoutTests
{
    /// <summary>
    /// The layout is rebuilt first, because card positions read after a change in the queue could
    /// otherwise be out of date. Customers whose cards are not showing are left out.
    /// </summary>
    private static List<Rect> Cards(GameHost w)
    {
        w.Runtime.RebuildLayout();
        return [.. w.Bakery.customerQueue.Where(c => c.SceneObject.activeInHierarchy).Select(c => c.Transform.WorldRect)];
    }

    [Fact]
    public void Three_waiting_customers_leave_the_kitchen_doorway_its_sign_and_its_oven_markers_clear_with_the_view_dragged_fully_left()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_oatmeal", 12);
        for (var i = 0; i < 3; i++) w.ArriveWith(("cookie_oatmeal", 1));
        w.Step(5);
        var view = w.Find(ObjectNames.Views.BAKERY).GetComponent<Sugarcrumb.Platform.UI.ScrollRect>()!;
        // 0 is the far left of the room, the scroll position that brings the doorway closest to
        // the cards.
        view.horizontalNormalizedPosition = 0f;
        w.Step(2);

        var cards = Cards(w);
        Assert.Equal(3, cards.Count);
        var doorway = w.Object("KitchenDoorway");
        List<SceneObject> parts = [doorway, .. KitchenDoorwayBuilder.MARKER_NAMES.Select(w.Object)];
        foreach (var part in parts)
            Assert.All(cards, c => Assert.False(c.Overlaps(part.Transform.WorldRect), part.name));
    }

    [Fact]
    public void The_money_notice_rises_clear_of_the_first_customer_card()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_oatmeal", 12);
        w.ArriveWith(("cookie_oatmeal", 1));
        w.Step(5);
        var card = Assert.Single(Cards(w));
        var fx = FXController.SharedInstance!;
        fx.DisplayMoneyIncrease(new Money(1, 75));
        // Steps one frame at a time, since the notice could cross the card midway and be clear at
        // both ends. The loop stops once the notice hides, as its rectangle no longer matters
        // then.
        for (var t = 0f; t < EffectsLayerBuilder.NOTICE_SECONDS; t += GameHost.FRAME)
        {
            w.Step();
            if (!fx.objMoneyIncrease!.ActiveSelf) break;
            Assert.False(card.Overlaps(fx.objMoneyIncrease.Transform.WorldRect), "at " + t + " s");
        }
    }

    [Fact]
    public void The_next_sales_money_notice_rises_clear_of_the_first_sale_hint_and_the_queue()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_oatmeal", 12);
        var first = w.ArriveWith(("cookie_oatmeal", 1));
        // A second customer gives the queue a card to test against once the first has been served.
        w.ArriveWith(("cookie_oatmeal", 1));
        w.Step(5);
        // Makes a complete sale by taps, in the order the game needs: customer, accept, goods on
        // the shelf, complete. The waits between let each step finish before the next tap.
        w.Tap(first.SceneObject);
        w.Tap(w.Object(ObjectNames.Orders.ACCEPT));
        w.Seconds(1.5f);
        w.Tap(SlotManager.SharedInstance!.FindSlotObjects("cookie_oatmeal").First().SceneObject);
        w.Seconds(0.5f);
        w.Tap(w.Object(ObjectNames.Orders.COMPLETE));
        w.Seconds(4f);
        var hint = w.Receipt.guideFirstCustomer!.content!;
        // If the hint were not up, the loop below would find no active pictures in it and pass
        // untested.
        Assert.True(hint.activeInHierarchy, "the first-sale hint is up");

        var fx = FXController.SharedInstance!;
        fx.DisplayMoneyIncrease(new Money(12, 50));
        for (var t = 0f; t < EffectsLayerBuilder.NOTICE_SECONDS; t += GameHost.FRAME)
        {
            w.Step();
            if (!fx.objMoneyIncrease!.ActiveSelf) break;
            var notice = fx.objMoneyIncrease.Transform.WorldRect;
            // The hint's active pictures are checked one by one, so the notice may pass through
            // the gaps between them.
            foreach (var part in hint.GetComponentsInChildren<Sugarcrumb.Platform.UI.Image>().Where(i => i.SceneObject.activeInHierarchy))
                Assert.False(notice.Overlaps(part.Transform.WorldRect), part.SceneObject.name + " at " + t + " s");
            Assert.All(Cards(w), c => Assert.False(c.Overlaps(notice), "a queue card at " + t + " s"));
        }
    }
}
