/*
 * Checks how the three single-instance base classes find, keep and forget their instance. Small
 * private components derive from them, and each test builds its own Runtime, whose Instances
 * dictionary holds the found component by type. The static Instance property answers for the
 * current runtime, so creating a Runtime or calling MakeCurrent changes what it returns.
 * Duplicates and destroyed objects are checked after a Step.
 */
using QTB_TK.Utility;
using Sugarcrumb.Platform;

namespace Sugarcrumb.Toolkit.Tests.Utility;

public sealed class SingleInstanceTests
{
    private sealed class Ticker : Singleton<Ticker>
    {
        public int updates;
        protected override void Update() => updates++;
    }

    private sealed class Lookup : StaticInstance<Lookup> { }

    private sealed class Keeper : PersistentSingleton<Keeper> { }

    [Fact]
    public void A_second_singleton_destroys_its_own_object_and_never_runs()
    {
        var rt = new Runtime();
        var first = rt.ActiveScene.Create("first").AddComponent<Ticker>();
        var secondObject = rt.ActiveScene.Create("second");
        var second = secondObject.AddComponent<Ticker>();

        rt.Step(0.1f);

        Assert.True(secondObject.IsDestroyed);
        Assert.Equal(0, second.updates);
        Assert.Equal(1, first.updates);
        Assert.Same(first, Ticker.Instance);
    }

    [Fact]
    public void Instance_searches_the_scene_including_inactive_objects_and_remembers_the_find()
    {
        var rt = new Runtime();
        // The object is built outside the scene and switched off before it gets its component, so
        // the lookup is inactive from the start and Instance has to find it by searching.
        var obj = new SceneObject("sleeping");
        obj.SetActive(false);
        var lookup = obj.AddComponent<Lookup>();
        rt.ActiveScene.Add(obj);

        Assert.Same(lookup, Lookup.Instance);
        Assert.Same(lookup, rt.Instances[typeof(Lookup)]);
    }

    [Fact]
    public void Destroying_the_instance_forgets_it()
    {
        var rt = new Runtime();
        var obj = rt.ActiveScene.Create("only");
        obj.AddComponent<Lookup>();

        rt.Destroy(obj);
        rt.Step(0.1f);

        Assert.Null(Lookup.Instance);
        Assert.False(rt.Instances.ContainsKey(typeof(Lookup)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quitting_forgets_the_instance_and_destroys_its_object_awake_or_asleep(bool active)
    {
        var rt = new Runtime();
        var obj = new SceneObject("only");
        obj.SetActive(active);
        var lookup = obj.AddComponent<Lookup>();
        rt.ActiveScene.Add(obj);
        // Reading Instance first gets the component recorded, even when inactive, so quitting has
        // an entry to forget.
        Assert.Same(lookup, Lookup.Instance);
        var bystander = rt.ActiveScene.Create("bystander");

        rt.QuitApplication();

        Assert.True(obj.IsDestroyed);
        Assert.False(rt.Instances.ContainsKey(typeof(Lookup)));
        Assert.Null(Lookup.Instance);
        Assert.False(bystander.IsDestroyed);
    }

    [Fact]
    public void Each_runtime_has_its_own_instance()
    {
        var a = new Runtime();
        var inA = a.ActiveScene.Create("a").AddComponent<Ticker>();
        var b = new Runtime();
        var inB = b.ActiveScene.Create("b").AddComponent<Ticker>();

        // The runtime created last is current without a MakeCurrent call, so b answers first.
        Assert.Same(inB, Ticker.Instance);
        a.MakeCurrent();
        Assert.Same(inA, Ticker.Instance);
    }

    [Fact]
    public void A_persistent_singleton_survives_a_scene_load()
    {
        var rt = new Runtime();
        // The loader adds nothing, so the keeper can only come through the load by having been
        // moved to PersistentScene.
        rt.RegisterScene("next", _ => { });
        var keeper = rt.ActiveScene.Create("keeper").AddComponent<Keeper>();

        rt.LoadSceneImmediate("next");

        Assert.False(keeper.SceneObject.IsDestroyed);
        Assert.Same(rt.PersistentScene, keeper.SceneObject.Scene);
        Assert.Same(keeper, Keeper.Instance);
    }

    [Fact]
    public void A_duplicate_persistent_singleton_is_not_kept_across_scenes()
    {
        var rt = new Runtime();
        rt.ActiveScene.Create("keeper").AddComponent<Keeper>();
        var copy = rt.ActiveScene.Create("copy");
        copy.AddComponent<Keeper>();

        // Checked before the step, while the copy still exists: it must have stayed in the active
        // scene instead of moving to the persistent one.
        Assert.Same(rt.ActiveScene, copy.Scene);
        rt.Step(0.1f);
        Assert.True(copy.IsDestroyed);
    }
}
