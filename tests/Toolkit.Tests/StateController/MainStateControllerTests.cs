/*
 * Checks how MainStateController shows and hides groups of scene objects by state name, keeps the
 * current and previous names, and raises OnStateChange. Each test builds a Views, which has its
 * own runtime, log and change counter, and most run one frame so that the controller enters its
 * starting state. They then call SetState or GotoPreviousState and compare Shown, the two names
 * and the counter. The last two tests cover how SharedInstance finds the controller of the current
 * runtime.
 */
using QTB_TK.Game.StateController;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;

namespace Sugarcrumb.Toolkit.Tests.StateController;

public sealed class MainStateControllerTests
{
    /// <summary>Three views, each with its own object; the top bar belongs to the shop floor and the kitchen.</summary>
    private sealed class Views
    {
        public readonly Runtime rt = new();
        public readonly MemoryLog log = new();
        public readonly MainStateController controller;
        public readonly SceneObject outside, bakery, kitchen, topBar;
        public int changes;

        public Views(string startingState = "bakery")
        {
            rt.Log.AddSink(log);
            outside = rt.ActiveScene.Create("Outside");
            bakery = rt.ActiveScene.Create("Bakery");
            kitchen = rt.ActiveScene.Create("Kitchen");
            topBar = rt.ActiveScene.Create("TopBar");
            // The object is made outside the scene and added last, so the starting state, the
            // state list and the listener are in place before the controller wakes.
            var obj = new SceneObject("States");
            controller = obj.AddComponent<MainStateController>();
            controller.startingStateName = startingState;
            // The null entry must be skipped without an error. The top bar is shared by two
            // states, so on a change from bakery to kitchen the old objects must be hidden before
            // the new ones are shown; the other way round the top bar would end up hidden.
            controller.stateObjects =
            [
                new StateObject { stateName = "outside", objects = [outside, null] },
                new StateObject { stateName = "bakery", objects = [bakery, topBar] },
                new StateObject { stateName = "kitchen", objects = [topBar, kitchen] },
            ];
            controller.OnStateChange += () => changes++;
            rt.ActiveScene.Add(obj);
        }

        /// <summary>
        /// Names come out in the fixed order of this array, not in the order in which they were
        /// shown, so kitchen gives "Kitchen,TopBar" although its state lists the top bar first.
        /// </summary>
        public string Shown => string.Join(",", new[] { outside, bakery, kitchen, topBar }.Where(o => o.ActiveSelf).Select(o => o.name));
    }

    [Fact]
    public void Before_start_no_state_is_current()
    {
        var v = new Views();

        // No frame has run yet, so the starting state is set on the controller but not entered.
        // The current name is then empty, and still isState("") must answer false: having no state
        // is not a state of its own.
        Assert.False(v.controller.isState(MainStateKeys.kitchen));
        Assert.False(v.controller.isState(""));
        Assert.Equal("", v.controller.GetStateName());
    }

    [Fact]
    public void Start_enters_the_starting_state_with_no_previous_state()
    {
        var v = new Views();
        v.rt.Step(0.1f);

        Assert.Equal("Bakery,TopBar", v.Shown);
        Assert.True(v.controller.isState(MainStateKeys.bakery));
        Assert.Equal("", v.controller.GetPreviousStateName());
        Assert.Equal(1, v.changes);
    }

    [Fact]
    public void An_empty_starting_state_leaves_everything_as_authored()
    {
        var v = new Views(startingState: "");
        v.rt.Step(0.1f);

        // All four objects were created active and none is hidden, because without a starting
        // state no change takes place at all.
        Assert.Equal("Outside,Bakery,Kitchen,TopBar", v.Shown);
        Assert.Equal(0, v.changes);
    }

    [Fact]
    public void Changing_state_swaps_the_views_remembers_the_old_one_and_tells_listeners_once()
    {
        var v = new Views();
        v.rt.Step(0.1f);
        // Entering the starting state already raised one change, so the counter is cleared to
        // count only what follows.
        v.changes = 0;

        v.controller.SetState(MainStateKeys.kitchen);

        Assert.Equal("Kitchen,TopBar", v.Shown);
        Assert.Equal("kitchen", v.controller.GetStateName());
        Assert.Equal("bakery", v.controller.GetPreviousStateName());
        Assert.Equal(1, v.changes);
    }

    [Fact]
    public void Going_back_needs_a_previous_state()
    {
        var v = new Views();
        v.rt.Step(0.1f);
        v.changes = 0;

        // Only the starting state has been entered, so there is nothing to go back to. The call
        // reports false and leaves both the state and the listeners alone.
        Assert.False(v.controller.GotoPreviousState());
        Assert.Equal("bakery", v.controller.GetStateName());
        Assert.Equal(0, v.changes);

        v.controller.SetState("outside");
        // Going back is an ordinary change: from bakery to outside and back, the current name is
        // bakery and the previous one becomes outside. A second call would therefore lead to
        // outside again instead of further into the past.
        Assert.True(v.controller.GotoPreviousState());
        Assert.Equal("bakery", v.controller.GetStateName());
        Assert.Equal("outside", v.controller.GetPreviousStateName());
        Assert.Equal("Bakery,TopBar", v.Shown);
    }

    [Fact]
    public void Entering_the_current_state_again_reshows_it_and_makes_it_its_own_previous()
    {
        var v = new Views();
        v.rt.Step(0.1f);
        v.changes = 0;

        // The request is not ignored as a repeat: listeners are told once more, and the earlier
        // previous name, empty after the start, is overwritten with bakery.
        v.controller.SetState("bakery");

        Assert.Equal("Bakery,TopBar", v.Shown);
        Assert.Equal("bakery", v.controller.GetPreviousStateName());
        Assert.Equal(1, v.changes);
    }

    [Theory]
    [InlineData("attic")]
    [InlineData("Kitchen")] // names match exactly, case included
    [InlineData("")]
    public void An_unknown_state_hides_every_view_logs_and_raises_nothing(string stateName)
    {
        var v = new Views();
        v.rt.Step(0.1f);
        // Two good changes come first, so the previous name is bakery and the current one kitchen.
        // After the failed change the previous name must still be bakery, which shows that kitchen
        // was not recorded as the state that was left.
        v.controller.SetState("kitchen");
        v.changes = 0;

        v.controller.SetState(stateName);

        Assert.Equal("", v.Shown);
        Assert.Equal("", v.controller.GetStateName());
        Assert.False(v.controller.isState(MainStateKeys.kitchen));
        Assert.Equal("bakery", v.controller.GetPreviousStateName());
        Assert.Equal(0, v.changes);
        Assert.Equal(["Unable to load state: '" + stateName + "'"], v.log.Errors);

        // The game goes on: the next good change works and leaves from "no state".
        v.controller.SetState("outside");
        Assert.Equal("Outside", v.Shown);
        Assert.Equal("", v.controller.GetPreviousStateName());
    }

    [Fact]
    public void The_shared_instance_is_the_controller_that_woke_in_this_runtime()
    {
        var v = new Views();
        // Building the second Views makes its runtime the current one, so SharedInstance follows
        // to its controller. MakeCurrent then switches back, which shows that the instance is kept
        // per runtime and not once for the whole process.
        var other = new Views();

        Assert.Same(other.controller, MainStateController.SharedInstance);
        v.rt.MakeCurrent();
        Assert.Same(v.controller, MainStateController.SharedInstance);

        // A frame runs after the destruction before the check, and SharedInstance must then give
        // null instead of the destroyed controller.
        v.rt.Destroy(v.controller.SceneObject);
        v.rt.Step(0.1f);
        Assert.Null(MainStateController.SharedInstance);
    }

    [Fact]
    public void The_shared_instance_is_found_in_the_scene_before_its_object_wakes()
    {
        var rt = new Runtime();
        var obj = new SceneObject("States");
        // Inactive before it is added, the object does not wake and cannot register itself, so
        // SharedInstance has to find the controller by looking through the scene.
        obj.SetActive(false);
        var controller = obj.AddComponent<MainStateController>();
        rt.ActiveScene.Add(obj);

        Assert.Same(controller, MainStateController.SharedInstance);
    }
}
