/*
 * Drives customers through the queue and reads what their figures do in answer: State, Place, Mood
 * and position on the canvas. CustomerFigures is the layer that pairs a customer with a
 * CustomerFigure, and each test runs at least one frame between ArriveWith and FigureOf so that
 * the pairing exists. Orders end either directly, through FinishOrder or CancelOrder, or by taps
 * on the card, the popup, the goods and the receipt. The timing matters, because several checks
 * hold only while a walk is still under way.
 */
using Sugarcrumb.Platform;

namespace Sugarcrumb.Game.Tests.Customers;

/// <summary>
/// The customers seen on the shop floor follow the queue: in at the door, to their places in the
/// queue's order, up when those ahead leave, out pleased or let down; and no walk is in the way
/// of a tap.
/// </summary>
public sealed class CustomerFigureTests
{
    /// <summary>From the door to any place in the queue, with the counter in view: a card and its figure are never long apart.</summary>
    private const float WALK_IN = 2.5f;

    /// <summary>From the till out of the door, let down and dragging its feet.</summary>
    private const float WALK_OUT = 4f;

    private static CustomerFigures Layer(GameHost w) => w.Object(ObjectNames.ShopFloor.CUSTOMER_FIGURES).GetComponent<CustomerFigures>()!;

    /// <summary>
    /// Throws when there is no figure, so a test fails with that reason and not later on a null
    /// reference.
    /// </summary>
    private static CustomerFigure FigureOf(GameHost w, Customer customer) =>
        Layer(w).FigureOf(customer) ?? throw new Xunit.Sdk.XunitException("the customer has no figure");

    /// <summary>
    /// Larger values lie towards the door: the first in the queue stands at the till and those
    /// behind it stand at a greater X.
    /// </summary>
    private static float X(CustomerFigure figure) => figure.SceneObject.Transform.Position.X;

    private static float TillX(GameHost w) => w.Object("CashRegister").Transform.WorldRect.center.X;

    [Fact]
    public void Figures_walk_in_wait_in_queue_order_move_up_and_walk_out_pleased_or_let_down()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_oatmeal", 12);
        var first = w.ArriveWith(("cookie_oatmeal", 1));
        w.Step();
        var a = FigureOf(w, first);
        Assert.True(a.Walking, "the first walks in");
        Assert.True(a.Distance < 500f, "from the door");

        w.Seconds(1f);
        var second = w.ArriveWith(("cookie_oatmeal", 1));
        w.Step();
        var b = FigureOf(w, second);
        // Places count from 0 at the till.
        Assert.Equal((0, 1), (a.Place, b.Place));
        Assert.True(X(b) > X(a), "the second comes in behind the first");

        w.Seconds(WALK_IN);
        Assert.True(a.IsWaiting && b.IsWaiting, "both stand at their places while their cards wait");
        Assert.Equal(TillX(w), X(a), 120f);
        Assert.True(X(b) > X(a) + 200f, "the second waits behind the first, towards the door");

        first.FinishOrder();
        w.Step();
        Assert.Equal((CustomerFigure.Phase.Leaving, FigureLook.Mood.Pleased), (a.State, a.Mood));
        Assert.True(a.emote!.SceneObject.ActiveSelf, "a heart over the pleased customer");
        // The place changes on the first frame after the order ends; the walk up to the till
        // follows and is given a second below.
        Assert.Equal(0, b.Place);
        w.Seconds(1f);
        Assert.True(b.IsWaiting, "the second has moved up");
        Assert.Equal(TillX(w), X(b), 120f);

        second.CancelOrder();
        w.Step();
        Assert.Equal((CustomerFigure.Phase.Leaving, FigureLook.Mood.LetDown), (b.State, b.Mood));
        // Both leave from about the same spot at the till, but the first had a second's start, so
        // it must be further towards the door.
        Assert.True(X(b) < X(a), "the pleased one is already on its way to the door");

        w.Seconds(WALK_OUT);
        Assert.Equal(CustomerFigure.Phase.Free, a.State);
        Assert.Equal(CustomerFigure.Phase.Free, b.State);
        // Free figures must also be hidden, or one would be left standing on the shop floor with
        // no customer.
        Assert.DoesNotContain(Layer(w).figures, f => f.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("cookie_sugar", FigureLook.Mood.Pleased)]
    [InlineData("cookie_oatmeal", FigureLook.Mood.LetDown)]
    public void A_served_customer_leaves_pleased_and_one_the_shop_has_nothing_for_let_down(string wanted, FigureLook.Mood leaves)
    {
        var w = ShopSteps.Start();
        w.Display("cookie_sugar", 12);
        var served = w.ArriveWith((wanted, 1));
        w.Seconds(WALK_IN);
        var figure = FigureOf(w, served);
        w.Tap(served.SceneObject);
        w.Tap(w.Find(ObjectNames.Orders.ACCEPT));
        w.Seconds(1.5f);
        // With oatmeal wanted and only sugar cookies on display, accepting the order already sends
        // the customer away, so there is nothing to hand over and Single would throw. The sugar
        // cookie customer is still queuing and needs the goods and the COMPLETE tap.
        if (figure.State == CustomerFigure.Phase.Queuing)
        {
            var display = SlotManager.SharedInstance!.FindSlotObjects(wanted).Single();
            w.Tap(display.SceneObject);
            w.Tap(w.Find(ObjectNames.Orders.COMPLETE));
        }

        Assert.Equal((CustomerFigure.Phase.Leaving, leaves), (figure.State, figure.Mood));
    }

    [Fact]
    public void Taps_on_the_goods_and_the_receipt_land_while_a_customer_walks_in()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_sugar", 12);
        var served = w.ArriveWith(("cookie_sugar", 1));
        w.Seconds(WALK_IN);
        w.Tap(served.SceneObject);
        w.Tap(w.Find(ObjectNames.Orders.ACCEPT));
        w.Seconds(1.5f);

        // Arrives while the first customer's receipt is open, so both taps below have to land
        // before this walk is over.
        var next = w.ArriveWith(("cookie_sugar", 1));
        w.Step();
        var walker = FigureOf(w, next);
        var display = SlotManager.SharedInstance!.FindSlotObjects("cookie_sugar").Single();
        w.Tap(display.SceneObject);
        Assert.True(walker.Walking, "the tap on the goods came during the walk");
        // One of the twelve cookies has gone into the order, which proves the tap reached the
        // goods.
        Assert.Equal(11, ShopSteps.Stock.inventory.Single(s => s.itemHash == "cookie_sugar").quantity);
        w.Tap(w.Find(ObjectNames.Orders.COMPLETE));
        Assert.True(walker.Walking, "so did the one on COMPLETE ORDER");
        Assert.True(w.ThankYou.SceneObject.activeInHierarchy, "the order is complete");
        Assert.Equal(0, walker.Place);
    }

    [Fact]
    public void A_tap_on_a_walking_figure_reaches_what_it_would_reach_without_the_figure()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_sugar", 12);
        var customer = w.ArriveWith(("cookie_sugar", 1));
        // Shorter than WALK_IN, so the figure is in view but has not yet reached its place.
        w.Seconds(1.5f);
        var figure = FigureOf(w, customer);
        Assert.True(figure.Walking);
        Assert.InRange(X(figure), 0f, w.Runtime.CanvasSize.X);
        // The centre of each visible image of the figure, multiplied by CanvasScale because the
        // pointer does not work in canvas units. The list is built at once: evaluated after the
        // layer is hidden, the query would find no active image and compare nothing.
        var points = figure.SceneObject.GetComponentsInChildren<Sugarcrumb.Platform.UI.Image>()
            .Where(i => i.SceneObject.activeInHierarchy).Select(i => i.Transform.WorldRect.center * w.Runtime.CanvasScale).ToList();
        // Also built at once, so these hits are recorded while the figure is still there.
        var withFigure = points.Select(p => w.Runtime.Pointer.Raycast(p)).ToList();

        Layer(w).SceneObject.SetActive(false);
        w.Step();
        Assert.Equal(points.Select(p => w.Runtime.Pointer.Raycast(p)), withFigure);
    }

    [Fact]
    public void A_figure_hurries_out_of_sight_and_walks_at_its_pace_in_view()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_oatmeal", 12);
        var customer = w.ArriveWith(("cookie_oatmeal", 1));
        w.Step();
        var figure = FigureOf(w, customer);
        var width = w.Runtime.CanvasSize.X;
        bool Seen(float x) => x > 0f && x < width;
        // Both must turn true, or the speed checks could pass without a frame of one kind having
        // been seen.
        var (hurried, paced) = (false, false);
        var last = X(figure);
        // The limit of 40 frames ends the loop even if the figure never stops walking.
        for (var frame = 0; frame < 40 && figure.Walking; frame++)
        {
            w.Step();
            var x = X(figure);
            var moved = MathF.Abs(x - last);
            // Only steps that start and end out of sight count as hurried, and only those wholly
            // in view are held to SPEED. A step across the edge may mix the two paces, so it is
            // judged by neither.
            if (!Seen(x) && !Seen(last)) hurried |= moved > 2 * CustomerFigure.SPEED * GameHost.FRAME;
            if (Seen(x) && Seen(last))
            {
                Assert.True(moved <= CustomerFigure.SPEED * GameHost.FRAME + 1f, $"a figure in view moved {moved} in a frame");
                paced = true;
            }
            last = x;
        }
        Assert.True(hurried && paced, "it came from out of sight into view");
    }

    [Fact]
    public void Back_on_the_shop_floor_those_queuing_stand_at_their_places_and_those_leaving_are_gone()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_oatmeal", 12);
        var leaving = w.ArriveWith(("cookie_oatmeal", 1));
        var staying = w.ArriveWith(("cookie_oatmeal", 1));
        w.Step();
        var gone = FigureOf(w, leaving);
        var stays = FigureOf(w, staying);
        // The views change straight after the cancelling, with no wait for WALK_OUT, so the leaver
        // has had no time to walk out. Coming back must free its figure and put the other at place
        // 0 without a walk.
        leaving.CancelOrder();
        w.ShowView(nameof(QTB_TK.Game.StateController.MainStateKeys.kitchen));
        w.ShowView(nameof(QTB_TK.Game.StateController.MainStateKeys.bakery));

        Assert.Equal(CustomerFigure.Phase.Free, gone.State);
        Assert.True(stays.IsWaiting);
        Assert.Equal(0, stays.Place);
    }
}
