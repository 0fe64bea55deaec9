/*
 * Covers loading a scene in steps behind the one on show, from the first step to the swap, and the
 * ways a load ends without a swap. Rig registers a "menu" and a staged "shop" and shows the menu;
 * the tests then ask for a load, call Step to build it and Activate to let it take over. Probes in
 * both scenes tell which one is awake, since a scene under construction must leave its journals
 * empty.
 */
using Sugarcrumb.Platform.Content;

namespace Sugarcrumb.Platform.Tests.Core;

public class SceneLoadTests
{
    /// <summary>A shown "menu" scene and a "shop" built in steps of the given shares, each adding a probed root.</summary>
    private static (Runtime rt, Probe menu, List<Probe> built) Rig(params float[] shares)
    {
        var rt = new Runtime();
        var built = new List<Probe>();
        rt.RegisterScene("menu", s => s.Create("menu").AddComponent<Probe>());
        rt.RegisterScene("shop", () =>
        {
            var build = new SceneBuild();
            for (var i = 0; i < shares.Length; i++)
            {
                // Declared inside the loop so that each step keeps its own label; the step runs
                // later, when i has already moved on. The share is read right away.
                var label = "step" + i;
                build.Then(s => built.Add(s.Create(label).AddComponent(new Probe { label = label })), shares[i]);
            }
            return build;
        });
        rt.LoadSceneImmediate("menu");
        rt.Step(0.1f);
        return (rt, rt.FindObject("menu")!.GetComponent<Probe>()!, built);
    }

    [Fact]
    public void A_staged_load_builds_a_step_a_frame_by_share_while_the_shown_scene_runs_and_nothing_wakes_until_it_is_activated()
    {
        // The shares add up to 4, so the steps end at 1/4, 2/4, 4/4 and again 4/4. The last one
        // weighs nothing but still takes a frame of its own.
        var (rt, menu, built) = Rig(1, 1, 2, 0);
        var load = rt.LoadSceneAsync("shop");
        var progress = new List<float> { load.Progress };
        for (var frame = 0; frame < 6; frame++)
        {
            rt.Step(0.1f);
            progress.Add(load.Progress);
        }

        Assert.Equal([0f, 0.25f, 0.5f, 1f, 1f, 1f, 1f], progress);
        Assert.Equal(ContentStatus.Succeeded, load.Status);
        Assert.Equal("menu", rt.ActiveScene.Name);
        // One update from the Step in Rig and six from the loop.
        Assert.Equal(7, menu.journal.Count(j => j == "p.Update"));
        Assert.Equal(4, built.Count);
        Assert.All(built, p => Assert.Empty(p.journal));
        // While built and waiting, the shown scene's finds don't see it.
        Assert.Null(rt.FindObject("step0", includeInactive: true));

        // Activate only allows the swap, and the next Step makes it: that one frame destroys the
        // menu and takes the new scene from Awake through LateUpdate.
        load.Activate();
        rt.Step(0.1f);

        Assert.Equal("shop", rt.ActiveScene.Name);
        Assert.True(menu.SceneObject.IsDestroyed);
        Assert.Contains("p.OnDestroy", menu.journal);
        // Cuts the label and the dot off each entry, so "step0.Awake" becomes "Awake".
        Assert.All(built, p => Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], p.journal.Select(j => j[(p.label.Length + 1)..])));
    }

    [Fact]
    public void A_plain_builder_is_one_step_and_an_unknown_name_fails_at_once()
    {
        var (rt, _, built) = Rig();
        rt.RegisterScene("one", s => s.Create("only"));
        var one = rt.LoadSceneAsync("one");
        Assert.Equal((0f, false), (one.Progress, one.IsDone));
        rt.Step(0.1f);
        Assert.Equal((1f, ContentStatus.Succeeded), (one.Progress, one.Status));

        var unknown = rt.LoadSceneAsync("nowhere");
        Assert.Equal(ContentStatus.Failed, unknown.Status);
        Assert.Contains("nowhere", unknown.Error);
        // Asking for another scene gave up the first.
        Assert.Equal(ContentStatus.Released, one.Status);
        // Activating a released load has no effect, so the menu stays.
        one.Activate();
        rt.Step(0.1f);
        Assert.Equal("menu", rt.ActiveScene.Name);
        Assert.Empty(built);
    }

    [Fact]
    public void A_step_that_throws_fails_the_load_drops_what_it_built_and_leaves_the_shown_scene()
    {
        var rt = new Runtime();
        var early = new Probe();
        rt.RegisterScene("menu", s => s.Create("menu"));
        // Two steps without a given share count equally, so progress stops at 0.5 when the second
        // throws.
        rt.RegisterScene("shop", () => new SceneBuild()
            .Then(s => s.Create("counter").AddComponent(early))
            .Then(_ => throw new InvalidOperationException("the oven is missing")));
        rt.LoadSceneImmediate("menu");
        var load = rt.LoadSceneAsync("shop");
        rt.Step(0.1f);
        rt.Step(0.1f);

        Assert.Equal(ContentStatus.Failed, load.Status);
        Assert.Equal("InvalidOperationException: the oven is missing", load.Error);
        Assert.Equal(0.5f, load.Progress);
        load.Activate();
        rt.Step(0.1f);
        Assert.Equal("menu", rt.ActiveScene.Name);
        Assert.True(early.SceneObject.IsDestroyed);
        // The object is destroyed but never woke, so not even OnDestroy is called.
        Assert.Empty(early.journal);
    }

    [Fact]
    public void Waking_a_built_scene_each_component_finds_only_what_had_joined_it_before_it_and_hidden_objects_stay_asleep()
    {
        var rt = new Runtime();
        var seen = new List<string>();
        var hidden = new Probe { label = "hidden" };
        rt.RegisterScene("shop", () => new SceneBuild()
            .Then(s =>
            {
                var counter = s.Create("counter");
                // The search includes inactive objects, so False means that the till hasn't joined
                // yet, not that it is hidden.
                counter.AddComponent(new Probe { label = "counter", onAwake = () => seen.Add("counter sees till: " + (rt.FindObject("till", includeInactive: true) != null)) });
                // Hidden only after its probe was added. The empty journal below therefore shows
                // that adding a component during the build doesn't wake it on the spot.
                s.Create("shelf").AddComponent(hidden).SceneObject.SetActive(false);
            })
            .Then(s =>
            {
                s.Create("till");
                // Added to an object already in the scene: it wakes after the till joined.
                rt.FindObject("counter")!.AddComponent(new Probe { label = "late", onAwake = () => seen.Add("late sees till: " + (rt.FindObject("till") != null)) });
            }));

        rt.LoadSceneImmediate("shop");

        Assert.Equal(["counter sees till: False", "late sees till: True"], seen);
        Assert.Empty(hidden.journal);
        Assert.NotNull(rt.FindObject("till"));
    }
}
