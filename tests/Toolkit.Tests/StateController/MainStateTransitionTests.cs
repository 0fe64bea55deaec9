/*
 * Checks MainStateTransition, a component that sits on an object of one state and moves the
 * controller on to another state once that object is shown. Walk builds three states and puts the
 * transition on the walker, which belongs to "walk", then runs one frame so that each test begins
 * in "bakery". Tests enter "walk" and step game time, or leave early, to see whether and when the
 * target state is reached.
 */
using QTB_TK.Game.StateController;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;

namespace Sugarcrumb.Toolkit.Tests.StateController;

public sealed class MainStateTransitionTests
{
    /// <summary>The shop floor, the kitchen, and a walk between them that carries a transition.</summary>
    private sealed class Walk
    {
        public readonly Runtime rt = new();
        public readonly MemoryLog log = new();
        public readonly MainStateController controller;
        public readonly MainStateTransition transition;
        public readonly SceneObject walker, walkBackdrop, kitchen;

        public Walk(float delay, string toState = "kitchen")
        {
            rt.Log.AddSink(log);
            var bakery = rt.ActiveScene.Create("Bakery");
            kitchen = rt.ActiveScene.Create("Kitchen");
            walker = new SceneObject("Walker");
            // The walker is inactive before it joins the scene; otherwise the transition would
            // begin during setup instead of when "walk" is entered.
            walker.SetActive(false);
            transition = walker.AddComponent<MainStateTransition>();
            transition.transitionDelay = delay;
            transition.transitionToState = toState;
            rt.ActiveScene.Add(walker);
            walkBackdrop = rt.ActiveScene.Create("WalkBackdrop");
            controller = rt.ActiveScene.Create("States").AddComponent<MainStateController>();
            controller.startingStateName = "bakery";
            // In "walk" the walker comes before the backdrop. The tests without a delay depend on
            // this order, since the transition then fires while the backdrop is still waiting to
            // be shown.
            controller.stateObjects =
            [
                new StateObject { stateName = "bakery", objects = [bakery] },
                new StateObject { stateName = "kitchen", objects = [kitchen] },
                new StateObject { stateName = "walk", objects = [walker, walkBackdrop] },
            ];
            rt.Step(0.1f);
        }
    }

    [Fact]
    public void Entering_a_transitional_state_moves_on_after_the_delay_of_game_time()
    {
        var w = new Walk(delay: 1f);

        w.controller.SetState("walk");
        // With a delay of 1 second, 0.6 is too early, and the second step brings the total to 1.2,
        // which is past it.
        w.rt.Step(0.6f);
        Assert.Equal("walk", w.controller.GetStateName());

        w.rt.Step(0.6f);
        Assert.Equal("kitchen", w.controller.GetStateName());
        Assert.Equal("walk", w.controller.GetPreviousStateName());
        Assert.False(w.walker.ActiveSelf);
        Assert.Empty(w.log.Warnings);
    }

    [Fact]
    public void Leaving_the_transitional_state_early_cancels_the_transition()
    {
        var w = new Walk(delay: 1f);

        w.controller.SetState("walk");
        // Half the delay passes before leaving and a full second after it, 1.5 in total, so a
        // transition that was still running would have fired by the check.
        w.rt.Step(0.5f);
        w.controller.SetState("bakery");
        w.rt.Step(1f);

        Assert.Equal("bakery", w.controller.GetStateName());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_transition_without_delay_warns_and_moves_on_at_once_leaving_the_walk_hidden(float delay)
    {
        var w = new Walk(delay);

        // No frame runs after this call, so the change to kitchen happens inside the change to
        // walk. The outer change must then stop: if it carried on through its list, the backdrop
        // would be shown on top of the kitchen.
        w.controller.SetState("walk");

        Assert.Equal(["Transition Delay is zero. Do you really need a transition state?"], w.log.Warnings);
        Assert.Equal("kitchen", w.controller.GetStateName());
        Assert.True(w.kitchen.ActiveSelf);
        Assert.False(w.walker.ActiveSelf);
        Assert.False(w.walkBackdrop.ActiveSelf);
    }

    [Fact]
    public void A_transition_without_a_target_warns_and_stays()
    {
        var w = new Walk(delay: 1f, toState: "");

        w.controller.SetState("walk");
        // Two seconds is twice the delay, so staying in "walk" is not just a matter of waiting too
        // briefly.
        w.rt.Step(2f);

        Assert.Equal(["Transition to State name is empty!"], w.log.Warnings);
        Assert.Equal("walk", w.controller.GetStateName());
    }
}
