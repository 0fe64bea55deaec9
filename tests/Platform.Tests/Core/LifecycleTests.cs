/*
 * Pins down when the runtime calls a component: on joining a scene, on each Step, on activation,
 * on pause and on destruction. Most tests build objects in a fresh Runtime, drive it with Step and
 * compare the journal that a Probe keeps, so the order of entries is the thing under test. The
 * last test uses small Counter classes instead, because a Probe overrides every frame call and
 * couldn't show what happens to a component that has none.
 */
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;

namespace Sugarcrumb.Platform.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Calls_come_in_the_documented_order()
    {
        var rt = new Runtime();
        var o = rt.ActiveScene.Create("a");
        var p = o.AddComponent<Probe>();
        // Checked before any Step: adding to an active object in the scene wakes the component at
        // once, while Start waits for the first frame.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, p.journal);

        rt.Step(0.1f);
        rt.Step(0.1f);
        // Destroy only marks the object here. The next Step still gives it Update and LateUpdate,
        // and OnDisable and OnDestroy follow at the end of that frame.
        rt.Destroy(o);
        rt.Step(0.1f);

        Assert.Equal(new[]
        {
            "p.Awake", "p.OnEnable",
            "p.Start", "p.Update", "p.LateUpdate",
            "p.Update", "p.LateUpdate",
            "p.Update", "p.LateUpdate", "p.OnDisable", "p.OnDestroy",
        }, p.journal);
        Assert.True(o.IsDestroyed);
        Assert.Empty(rt.ActiveScene.Roots);
    }

    [Fact]
    public void Inactive_object_wakes_only_when_activated_and_children_follow_the_parent()
    {
        var rt = new Runtime();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);
        var p = child.AddComponent<Probe>();
        // Switched off before it joins the scene; otherwise joining would wake the child straight
        // away.
        parent.SetActive(false);
        rt.ActiveScene.Add(parent);
        rt.Step(0.1f);
        Assert.Empty(p.journal);

        parent.SetActive(true);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, p.journal);
        rt.Step(0.1f);
        parent.SetActive(false);
        Assert.Equal("p.OnDisable", p.journal[^1]);
        // The child's own flag stays true while the parent hides it, which is why activating the
        // parent alone brings it back.
        Assert.False(child.activeInHierarchy);
        Assert.True(child.ActiveSelf);

        rt.Step(0.1f);
        parent.SetActive(true);
        rt.Step(0.1f);
        // Awake and Start happen once only.
        Assert.Equal(1, p.journal.Count(j => j == "p.Awake"));
        Assert.Equal(1, p.journal.Count(j => j == "p.Start"));
        Assert.Equal(2, p.journal.Count(j => j == "p.OnEnable"));
    }

    [Fact]
    public void Disabled_component_is_awake_but_gets_no_updates()
    {
        var rt = new Runtime();
        var o = rt.ActiveScene.Create("a");
        // Enabled is cleared before the component is added, so that joining runs Awake without
        // OnEnable. Start is held back as well, until the first frame in which the component is
        // enabled.
        var p = new Probe { Enabled = false };
        o.AddComponent(p);
        rt.Step(0.1f);
        Assert.Equal(new[] { "p.Awake" }, p.journal);
        p.Enabled = true;
        rt.Step(0.1f);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, p.journal);
    }

    [Fact]
    public void Component_added_during_update_starts_next_frame()
    {
        var rt = new Runtime();
        var o = rt.ActiveScene.Create("a");
        Probe? late = null;
        var first = o.AddComponent<Probe>();
        // The ??= adds the component in the first frame only, though the callback runs in each. It
        // wakes inside that frame, but gets neither Start nor the same frame's LateUpdate.
        first.onUpdate = () => late ??= o.AddComponent(new Probe { label = "late" });
        rt.Step(0.1f);
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, late!.journal);
        rt.Step(0.1f);
        Assert.Equal(new[] { "late.Awake", "late.OnEnable", "late.Start", "late.Update", "late.LateUpdate" }, late.journal);
    }

    [Fact]
    public void Disable_and_enable_inside_one_frame_updates_once_per_frame()
    {
        var rt = new Runtime();
        var target = rt.ActiveScene.Create("target").AddComponent(new Probe { label = "t" });
        var toggler = rt.ActiveScene.Create("toggler").AddComponent<Probe>();
        rt.Step(0.1f);
        // Set after the first Step, so that the target has already started. If enabling again put
        // the target back in line within the running frame, it could be updated twice, and the
        // count over the two frames below would exceed 2.
        toggler.onUpdate = () =>
        {
            target.Enabled = false;
            target.Enabled = true;
        };
        target.journal.Clear();
        rt.Step(0.1f);
        rt.Step(0.1f);
        Assert.Equal(2, target.journal.Count(j => j == "t.Update"));
    }

    [Fact]
    public void Application_pause_reaches_every_enabled_component()
    {
        var rt = new Runtime();
        var a = rt.ActiveScene.Create("a").AddComponent(new Probe { label = "a" });
        var b = rt.ActiveScene.Create("b").AddComponent(new Probe { label = "b" });
        var off = rt.ActiveScene.Create("off").AddComponent(new Probe { label = "off" });
        // Deactivated after it woke, so its journal isn't empty; the check below has to look for
        // Pause entries alone.
        off.SceneObject.SetActive(false);
        rt.SetApplicationPaused(true);
        rt.SetApplicationPaused(false);
        Assert.Equal(new[] { "a.Pause(True)", "a.Pause(False)" }, a.journal.Where(j => j.Contains("Pause")));
        Assert.Equal(2, b.journal.Count(j => j.Contains("Pause")));
        Assert.DoesNotContain(off.journal, j => j.Contains("Pause"));
    }

    [Fact]
    public void A_throwing_component_is_logged_once_with_its_path_and_the_frame_goes_on()
    {
        var rt = new Runtime();
        var log = new MemoryLog();
        rt.Log.AddSink(log);
        var parent = rt.ActiveScene.Create("shop");
        var bad = new SceneObject("oven", parent).AddComponent<Probe>();
        bad.onUpdate = () => throw new InvalidOperationException("boom");
        var good = rt.ActiveScene.Create("other").AddComponent(new Probe { label = "g" });
        // The same exception is thrown five times but logged once. The faulty component isn't
        // switched off either: its LateUpdate still runs in all five frames, as does the other
        // object's Update.
        for (var i = 0; i < 5; i++) rt.Step(0.1f);

        var error = Assert.Single(log.Errors);
        Assert.Contains("'shop/oven'", error);
        Assert.Contains("boom", error);
        Assert.Equal(5, good.journal.Count(j => j == "g.Update"));
        Assert.Equal(5, bad.journal.Count(j => j == "p.LateUpdate"));
    }

    [Fact]
    public void Destroy_with_delay_waits_in_game_time_and_takes_the_subtree()
    {
        var rt = new Runtime();
        var o = rt.ActiveScene.Create("popup");
        var child = new SceneObject("button", o).AddComponent<Probe>();
        // The delay is counted in the time passed to Step: 0.6 is short of 1, 1.2 is past it.
        rt.Destroy(o, 1f);
        rt.Step(0.6f);
        Assert.False(o.IsDestroyed);
        rt.Step(0.6f);
        Assert.True(o.IsDestroyed);
        Assert.True(child.SceneObject.IsDestroyed);
        Assert.Equal(new[] { "p.OnDisable", "p.OnDestroy" }, child.journal.TakeLast(2));
    }

    /// <summary>
    /// Overrides no frame call itself; the counts for those are raised by the subclasses, so a
    /// plain Counter shows that a pause doesn't depend on having one.
    /// </summary>
    private class Counter : Component
    {
        public int updates;
        public int lateUpdates;
        public int pauses;

        protected internal override void OnApplicationPause(bool paused) => pauses++;
    }

    private sealed class LateOnly : Counter
    {
        protected internal override void LateUpdate() => lateUpdates++;
    }

    private class Stepping : Counter
    {
        protected internal override void Update() => updates++;
    }

    /// <summary>
    /// Declares nothing, so its Update is found only if inherited overrides are looked at too.
    /// </summary>
    private sealed class SteppingByAncestry : Stepping;

    /// <summary>Only components with a frame call of their own are stepped each frame; the pause still reaches the rest.</summary>
    [Fact]
    public void Frame_calls_reach_whoever_has_one_of_its_own_or_from_a_base()
    {
        var rt = new Runtime();
        var late = rt.ActiveScene.Create("late").AddComponent<LateOnly>();
        var inherited = rt.ActiveScene.Create("inherited").AddComponent<SteppingByAncestry>();
        var idle = rt.ActiveScene.Create("idle").AddComponent<Counter>();

        for (var i = 0; i < 3; i++) rt.Step(0.1f);
        late.Enabled = false;
        rt.Step(0.1f);
        late.Enabled = true;
        rt.Step(0.1f);
        rt.SetApplicationPaused(true);

        // Of the five frames, late misses the one it spent disabled, hence 4, while inherited gets
        // all 5. The pause comes after late was enabled again, so each of the three counts it
        // once.
        Assert.Equal((0, 4), (late.updates, late.lateUpdates));
        Assert.Equal((5, 0), (inherited.updates, inherited.lateUpdates));
        Assert.Equal((1, 1, 1), (late.pauses, inherited.pauses, idle.pauses));
    }
}
