/*
 * Checks the timing and limits of the egg hunt: when eggs appear, how long they live, how many
 * there can be, and what happens when places or templates run out. The nested Hunt builds a small
 * scene without the shop, with its own runtime, log and hiding places, and gives the same value
 * for every random draw so that delays and lifetimes can be worked out by hand. Tests change the
 * controller's settings through setUp, let time pass with Seconds, then compare Alive, the
 * controller's own list, with Shown, the eggs hanging on the anchors.
 */
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Game.Tests.Packs;

public class EggHuntTests
{
    /// <summary>A bare scene with a few hiding places and the hunt's controller, every draw the given value.</summary>
    private sealed class Hunt
    {
        public readonly Runtime runtime;
        public readonly ScriptedRandom draws;
        public readonly MemoryLog log = new();
        public readonly List<SpawnAnchor> anchors = new();
        public readonly SpawnController controller;

        /// <summary>
        /// The order matters. The log is attached and the anchors are made before the controller
        /// joins the scene, so its first warnings are caught and its places exist. setUp runs
        /// before the controller is attached, so it starts with the changed settings.
        /// </summary>
        public Hunt(int anchorCount = 6, double draw = 0.5, Action<SpawnController>? setUp = null)
        {
            draws = new ScriptedRandom { Fallback = draw };
            runtime = new Runtime(new RuntimeServices { Random = draws });
            runtime.Log.AddSink(log);
            for (var i = 0; i < anchorCount; i++) anchors.Add(runtime.ActiveScene.Create("Spot" + i).AddComponent<SpawnAnchor>());
            var obj = new SceneObject("Hunt");
            // The prefab holds a factory, so a new egg object is built whenever it is called.
            controller = new SpawnController { spawnTemplates = [new Prefab("Egg", () => { var o = new SceneObject("Egg"); o.AddComponent(new SpawnObject()); return o; })] };
            setUp?.Invoke(controller);
            obj.AddComponent(controller);
            runtime.ActiveScene.Add(obj);
        }

        public int Alive => controller.spawnObjects.Count;
        /// <summary>
        /// Counts the children of the anchors. It can fall below Alive, because a cleared egg
        /// leaves its anchor but stays in the controller's list.
        /// </summary>
        public int Shown => anchors.Sum(a => a.SceneObject.Children.Count);

        public void Seconds(float seconds, float frame = 0.1f)
        {
            // Time passes in frames of 0.1 s. The small margin keeps rounding in the float sum
            // from adding an extra frame.
            for (var t = 0f; t < seconds - 1e-4f; t += frame) runtime.Step(frame);
        }
    }

    [Theory]
    // The first round comes 30 s after the hunt starts, whatever the draws.
    [InlineData(0.0, 29.8f, 0)]
    [InlineData(0.0, 30.2f, 1)]
    // The next round is 10 s later on the lowest draw, 45 s on the highest.
    [InlineData(0.0, 30.2f + 9.5f, 1)]
    [InlineData(0.0, 30.2f + 10.1f, 2)]
    [InlineData(0.999, 30.2f + 44.5f, 1)]
    [InlineData(0.999, 30.2f + 45.1f, 2)]
    public void Eggs_come_30_seconds_after_the_start_then_every_10_to_45_seconds(double draw, float seconds, int eggs)
    {
        var hunt = new Hunt(draw: draw);
        hunt.Seconds(seconds);
        // The delay after the first round is 10 + draw * 35 seconds: 10 for a draw of 0.0 and
        // about 44.97 for 0.999.
        Assert.Equal(eggs, hunt.Alive);
        Assert.Equal(eggs, hunt.Shown);
    }

    [Theory]
    [InlineData(0.0, 59.4f, 1)]
    [InlineData(0.0, 60.6f, 0)]
    [InlineData(0.999, 299f, 1)]
    [InlineData(0.999, 300.6f, 0)]
    public void An_egg_lives_60_to_300_seconds(double draw, float secondsAfterSpawn, int eggs)
    {
        // Only one round: the next is far away.
        var hunt = new Hunt(draw: draw, setUp: c => (c.minSpawnDelay, c.maxSpawnDelay) = (1000, 1000));
        hunt.Seconds(30.1f);
        Assert.Equal(1, hunt.Alive);
        hunt.Seconds(secondsAfterSpawn);
        // The lifetime is 60 + draw * 240 seconds, so 0.999 gives about 299.8: the egg is there
        // after 299 and gone after 300.6.
        Assert.Equal(eggs, hunt.Alive);
    }

    [Fact]
    public void At_most_five_eggs_are_alive_and_each_round_adds_one()
    {
        var hunt = new Hunt(anchorCount: 12, draw: 0.0, setUp: c => c.minClearDuration = c.maxClearDuration = 10000);
        // Rounds fall at about 30, 40, 50 and 60 seconds and this stops near 65, so four eggs are
        // out. The long lifetimes keep any from leaving.
        hunt.Seconds(30.1f + 3 * 10f + 5f);
        Assert.Equal(4, hunt.Alive);
        // Time for about twenty more rounds, of which only one may add an egg before the limit of
        // five holds.
        hunt.Seconds(20f * 10f);
        Assert.Equal(5, hunt.Alive);
        Assert.Equal(5, hunt.Shown);
    }

    [Fact]
    public void With_every_hiding_place_taken_a_round_adds_nothing_and_the_next_comes_10_to_45_seconds_later()
    {
        var hunt = new Hunt(anchorCount: 2, draw: 0.0, setUp: c => c.minClearDuration = c.maxClearDuration = 10000);
        hunt.Seconds(30.1f + 10f);
        Assert.Equal(2, hunt.Alive);
        hunt.Seconds(10f);
        Assert.Equal(2, hunt.Alive);
        // The two places are filled by the rounds at 30 and 40 seconds, so only the round at 50
        // finds none and warns.
        Assert.Equal(1, hunt.log.Count("No available spawn anchors found."));
        // A round that adds nothing still sets a new delay. The lower bound is under 10 because a
        // little of it may have run already.
        Assert.InRange(hunt.controller.SpawnDelay, 9.5f, 45f);
    }

    [Fact]
    public void Cleared_hiding_places_are_empty_but_their_eggs_count_until_their_time_is_up()
    {
        var hunt = new Hunt(draw: 0.0, setUp: c => c.totalSpawnLimit = 2);
        hunt.Seconds(30.1f + 10f);
        // Copies the list, since the controller's own changes as eggs expire and the old eggs must
        // be recognised later.
        var cleared = hunt.controller.spawnObjects.ToList();
        hunt.controller.ClearAnchors();
        hunt.Seconds(0.2f);
        Assert.Equal((0, 2), (hunt.Shown, hunt.Alive));
        // Full, so no round adds any until the 60 s lifetimes run out; then new eggs come.
        hunt.Seconds(40f);
        Assert.Equal((0, 2), (hunt.Shown, hunt.Alive));
        // By now about 150 seconds have passed. The first two eggs, from about 30 and 40 seconds,
        // ran out near 90 and 100 and made room for new ones.
        hunt.Seconds(70f);
        Assert.DoesNotContain(hunt.controller.spawnObjects, cleared.Contains);
        Assert.InRange(hunt.Shown, 1, 2);
        Assert.Equal(hunt.Alive, hunt.Shown);
    }

    [Fact]
    public void A_lifetime_range_given_backwards_warns_and_takes_the_maximum()
    {
        var hunt = new Hunt(setUp: c => (c.minClearDuration, c.maxClearDuration) = (400, 100));
        // The larger minimum of 400 is lowered to the maximum of 100; the two are not swapped.
        Assert.Equal(100, hunt.controller.minClearDuration);
        Assert.True(hunt.log.Contains("minClearDuration is greater than maxClearDuration!"));
    }

    [Theory]
    [InlineData(0, 1, "No spawn anchors found.")]
    [InlineData(3, 0, "No spawn object prefabs found.")]
    public void A_hunt_with_nowhere_to_hide_or_nothing_to_hide_adds_nothing_and_says_why(int anchors, int templates, string warning)
    {
        // Take(0) empties the template list, while Take(1) keeps the only template, so a case
        // lacks either places or eggs but never both.
        var hunt = new Hunt(anchorCount: anchors, setUp: c => c.spawnTemplates = c.spawnTemplates.Take(templates).ToList());
        hunt.Seconds(30.2f);
        Assert.Equal(0, hunt.Alive);
        Assert.True(hunt.log.Contains(warning));
    }

    [Fact]
    public void Removing_an_object_the_hunt_never_spawned_destroys_it()
    {
        var hunt = new Hunt();
        var stray = hunt.runtime.ActiveScene.Create("Stray");
        hunt.controller.RemoveSpawnedObject(stray);
        // The removal is given one frame to take effect before the object is checked.
        hunt.runtime.Step(0.1f);
        Assert.True(stray.IsDestroyed);
    }
}
