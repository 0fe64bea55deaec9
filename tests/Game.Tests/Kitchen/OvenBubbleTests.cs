/*
 * Follows the oven bubble through its pop-in, the ready hop, a change of view and a break, reading
 * scale and position from the running scene. Finished batches are forced with
 * CatchUpOvens(100000), which outlasts the bakes used here. A smaller y is higher on the screen.
 * The last test drives a GameHost directly and taps at a position, so finding what lies under the
 * finger is tested along with the reaction to it.
 */
using System.Numerics;
using QTB_TK.Game.StateController;
using Sugarcrumb.Platform.Animation;

namespace Sugarcrumb.Game.Tests.Kitchen;

/// <summary>The bubble over an oven must end its pop-in at full size, whatever it does next.</summary>
public class OvenBubbleTests
{
    private static Vector2 Scale(Oven oven) => oven.UIBubble!.Transform.localScale;

    [Fact]
    public void A_new_bake_pops_the_bubble_in_to_full_size()
    {
        var world = KitchenSteps.Start();
        var oven = world.Oven(1);
        world.Bake(1);
        // Bake returns soon after the oven is filled; this extra second lets the pop-in finish.
        world.Seconds(1f);
        Assert.True(oven.UIBubble!.activeInHierarchy);
        Assert.Equal(Vector2.One, Scale(oven));
    }

    [Fact]
    public void The_ready_bubble_bounces_near_full_size_and_comes_back_to_rest()
    {
        var world = KitchenSteps.Start();
        var oven = world.Oven(1);
        world.Bake(1);
        world.Step();
        // The resting place must be read before the batch is finished, as the hop moves this same
        // position.
        var rest = oven.UIBubble!.Transform.anchoredPosition;
        world.Kitchen.CatchUpOvens(100000);
        var highest = rest.Y;
        for (var i = 0; i < 30; i++)
        {
            world.Step();
            // Squashed as it lands, stretched as it hops, never shrunk away.
            Assert.InRange(Scale(oven).X, 0.85f, 1.2f);
            Assert.InRange(Scale(oven).Y, 0.85f, 1.2f);
            // Min keeps the highest point reached, since y shrinks upwards: from a rest at 100,
            // frames at 95 and 88 leave 88, which passes the check for a hop of more than 10.
            highest = MathF.Min(highest, oven.UIBubble.Transform.anchoredPosition.Y);
        }
        Assert.True(highest < rest.Y - 10, "the ready bubble should hop");
        Assert.StartsWith("Ready", oven.UIBubble.GetComponent<Animator>()!.CurrentStateName, StringComparison.Ordinal);

        // Counting down again, mid-hop or not, it sits still where it was.
        oven.UIBubble.GetComponent<Animator>()!.SetBool(Oven.BUBBLE_ACTIVE_BOOL, true);
        world.Step(2);
        // An exact match: leaving the hop must restore the position itself, not stop wherever the
        // bounce had got to.
        Assert.Equal(rest, oven.UIBubble.Transform.anchoredPosition);
        Assert.Equal(Vector2.One, Scale(oven));
    }

    [Fact]
    public void Coming_back_to_the_kitchen_shows_the_bubble_at_full_size()
    {
        var world = KitchenSteps.Start();
        var oven = world.Oven(1);
        world.Bake(1);
        // Leaving the view and coming back must not leave the bubble at a scale from partway
        // through its pop-in.
        MainStateController.SharedInstance!.SetState(MainStateKeys.bakery);
        world.Seconds(2f);
        world.EnterKitchen();
        world.Seconds(1f);
        Assert.True(oven.UIBubble!.activeInHierarchy);
        Assert.Equal(Vector2.One, Scale(oven));
    }

    [Fact]
    public void A_broken_oven_found_by_the_player_shows_its_bubble_at_full_size()
    {
        var world = KitchenSteps.Start();
        var oven = world.Oven(1);
        // A negative value means broken; the bubble appears once SelectOven has let the player
        // find out.
        oven.OvenBreakRisk = -4;
        oven.SelectOven();
        world.AnswerPopup("LATER");
        world.Seconds(1f);
        Assert.True(oven.UIBubble!.activeInHierarchy);
        Assert.Equal(Vector2.One, Scale(oven));
    }

    /// <summary>A point of the bubble beside its oven, where only the bubble can take the tap.</summary>
    private static Vector2 BubbleSide(Oven oven)
    {
        var bubble = oven.UIBubble!.Transform.WorldRect;
        // Halfway between the right edges of oven and bubble: with edges at 200 and 260 the tap
        // lands at x 230. This needs a bubble that sticks out to the right of its oven.
        return new Vector2((oven.Transform.WorldRect.xMax + bubble.xMax) / 2f, bubble.center.Y);
    }

    [Fact]
    public void Tapping_the_READY_bubble_takes_the_batch_out()
    {
        var f = new GameHost();
        f.States.SetState(MainStateKeys.kitchen);
        f.Step(5);
        var oven = f.Runtime.FindAll<Oven>().Single(o => o.ovenID == 1);
        oven.StartBaking(QTB_TK.Data.Catalog.Catalog.Get<BakedItem>("cookie_sugar")!);
        // Lets the start wait pass, so that the catch-up below finds a batch in the oven.
        f.Step(12);
        KitchenController.SharedInstance!.CatchUpOvens(100000);
        f.Step(10);
        Assert.True(oven.isDoneBaking);
        f.TapAt(BubbleSide(oven));
        Assert.False(oven.isDoneBaking);
        Assert.True(f.Runtime.FindObject("BUTTON_MoveToBakery")!.activeInHierarchy);
    }
}
