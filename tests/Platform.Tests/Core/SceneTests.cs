/*
 * Covers building, finding, moving and replacing scene objects. Trees come from a shared prefab or
 * are built by hand, and Probe journals show when the objects in them wake, sleep or are left
 * alone. Scene switches asked for with LoadScene take effect in the next Step, whereas
 * LoadSceneImmediate switches during the call.
 */
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;

namespace Sugarcrumb.Platform.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// Holds a factory, not a finished tree, so sharing it between tests shares no objects. The
    /// probe sits on the child, which lets tests see whether activation reaches below the root.
    /// </summary>
    private static readonly Prefab Oven = new("oven", () =>
    {
        var root = new SceneObject("oven") { tag = "Oven" };
        new SceneObject("door", root).AddComponent<Probe>();
        return root;
    });

    [Fact]
    public void Instantiate_builds_a_fresh_tree_each_time()
    {
        var rt = new Runtime();
        var kitchen = rt.ActiveScene.Create("kitchen");
        var a = rt.Instantiate(Oven, kitchen);
        var b = rt.Instantiate(Oven, kitchen);
        Assert.NotSame(a, b);
        Assert.Equal(new[] { a, b }, kitchen.Children);
        Assert.Equal("kitchen/oven/door", a.Find("door")!.Path);
        // Instantiating under an active parent wakes the whole new tree before the call returns,
        // without a step.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, a.Find("door")!.GetComponent<Probe>()!.journal);
    }

    [Fact]
    public void Find_by_type_and_tag_sees_inactive_objects_only_when_asked()
    {
        var rt = new Runtime();
        var a = rt.Instantiate(Oven);
        var b = rt.Instantiate(Oven);
        // Only the root is switched off; the search by type must still leave out the probe on its
        // door, which is inactive through its parent.
        b.SetActive(false);
        Assert.Single(rt.FindAll<Probe>());
        Assert.Equal(2, rt.FindAll<Probe>(includeInactive: true).Count());
        // Both ovens carry the tag, but the second is inactive, so the plain search can only give
        // the first.
        Assert.Same(a, rt.FindWithTag("Oven"));
        Assert.Equal(new[] { a, b }, rt.FindAllWithTag("Oven", includeInactive: true));
        Assert.Null(rt.FindWithTag("Customer"));
    }

    [Fact]
    public void Loading_a_scene_replaces_its_objects_but_keeps_the_persistent_ones()
    {
        var rt = new Runtime();
        var built = new List<string>();
        rt.RegisterScene("splash", s => { built.Add("splash"); s.Create("logo").AddComponent<Probe>(); });
        rt.RegisterScene("game", s => { built.Add("game"); s.Create("shop"); });
        rt.LoadSceneImmediate("splash");
        var keeper = rt.ActiveScene.Create("assets");
        var keeperProbe = keeper.AddComponent(new Probe { label = "k" });
        rt.DontDestroyOnLoad(keeper);
        // Held from before the switch, so that its destruction can be checked once the scene is
        // gone.
        var logo = rt.FindObject("logo")!;

        Assert.True(rt.LoadScene("game"));
        // LoadScene has accepted the request but changed nothing yet; the step below does the
        // switch.
        Assert.Equal("splash", rt.ActiveScene.Name);
        rt.Step(0.1f);

        Assert.Equal("game", rt.ActiveScene.Name);
        Assert.True(logo.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        // The step that switches scenes also updates the persistent object, and it is carried
        // across without being disabled on the way.
        Assert.Contains("k.Update", keeperProbe.journal);
        Assert.DoesNotContain("k.OnDisable", keeperProbe.journal);
        Assert.NotNull(rt.FindObject("shop"));
        Assert.Same(keeper, rt.FindObject("assets"));
    }

    [Fact]
    public void Loading_an_unknown_scene_logs_and_keeps_the_current_one()
    {
        var rt = new Runtime();
        var log = new MemoryLog();
        rt.Log.AddSink(log);
        rt.RegisterScene("game", s => s.Create("shop"));
        rt.LoadSceneImmediate("game");
        // An unknown name is refused at the call with one logged error, and no switch is left
        // waiting for the next step.
        Assert.False(rt.LoadScene("nowhere"));
        rt.Step(0.1f);
        Assert.Equal("game", rt.ActiveScene.Name);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Reparenting_moves_draw_order_and_activation()
    {
        var rt = new Runtime();
        var shelf = rt.ActiveScene.Create("shelf");
        var hidden = rt.ActiveScene.Create("hidden");
        hidden.SetActive(false);
        var tray = new SceneObject("tray", shelf);
        var p = tray.AddComponent<Probe>();
        // The tray's own active flag does not change; moving it under an inactive parent is enough
        // to disable its components, and moving it back enables them.
        tray.SetParent(hidden);
        Assert.Equal("p.OnDisable", p.journal[^1]);
        tray.SetParent(shelf, 0);
        Assert.Equal("p.OnEnable", p.journal[^1]);
        var other = new SceneObject("other", shelf);
        // It was created after the tray and so comes second, until this call puts it in front.
        other.SetAsFirstSibling();
        Assert.Equal(new[] { other, tray }, shelf.Children);
        // The tray is a child of the shelf, so this move would make a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => shelf.SetParent(tray));
    }

    [Fact]
    public void Objects_built_outside_a_scene_stay_asleep_until_added()
    {
        var rt = new Runtime();
        var loose = new SceneObject("loose");
        var p = loose.AddComponent<Probe>();
        rt.Step(0.1f);
        Assert.Empty(p.journal);
        // Joining an active scene wakes the object inside the call; the step before it had no
        // effect because no scene held the object.
        rt.ActiveScene.Add(loose);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, p.journal);
    }
}
