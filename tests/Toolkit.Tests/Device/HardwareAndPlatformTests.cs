/*
 * Checks the device components on a headless runtime: the back key, screenshots, the platform name
 * and the store stub. Tests build a runtime through Make, add the component to the active scene
 * and drive it with Press, which sets a key and steps frames by hand. Results are read from the
 * in-memory log and from the HeadlessApp, which records quits and screenshots.
 */
using QTB_TK.Device;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Input;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Toolkit.Tests.Device;

public sealed class HardwareAndPlatformTests
{
    /// <summary>
    /// The cast relies on the runtime supplying a HeadlessApp when no app is passed in its
    /// services. The sink is attached before a test creates its component, so messages from its
    /// start are logged too.
    /// </summary>
    private static (Runtime rt, MemoryLog log, HeadlessApp app) Make(ManualWallClock? clock = null)
    {
        var rt = new Runtime(new RuntimeServices { WallClock = clock ?? new ManualWallClock() });
        var log = new MemoryLog();
        rt.Log.AddSink(log);
        return (rt, log, (HeadlessApp)rt.App);
    }

    /// <summary>
    /// Steps once more after the key is released, so that a second Press counts as a new press and
    /// not as the same key still held.
    /// </summary>
    private static void Press(Runtime rt, Key key, int heldFrames = 1)
    {
        rt.Input.SetKey(key, true);
        for (var i = 0; i < heldFrames; i++) rt.Step(0.02f);
        rt.Input.SetKey(key, false);
        rt.Step(0.02f);
    }

    [Fact]
    public void The_back_key_with_nobody_listening_warns_and_quits()
    {
        var (rt, log, app) = Make();
        rt.ActiveScene.Create("Hardware").AddComponent<HardwareListener>();

        Press(rt, Key.Escape, heldFrames: 3);

        Assert.Equal(["No hardware event responders found. Closing application..."], log.Warnings);
        Assert.Equal(1, app.QuitCount);
    }

    [Fact]
    public void The_back_key_goes_to_every_listener_once_per_press_and_does_not_quit()
    {
        var (rt, log, app) = Make();
        var listener = rt.ActiveScene.Create("Hardware").AddComponent<HardwareListener>();
        var calls = new List<string>();
        listener.OnBackPressed += () => calls.Add("first");
        listener.OnBackPressed += () => calls.Add("second");

        Press(rt, Key.Escape, heldFrames: 3);
        // The first press lasts three frames and this one a single frame, yet two rounds of calls
        // are expected: holding the key must not repeat the event.
        Press(rt, Key.Escape);

        Assert.Equal(["first", "second", "first", "second"], calls);
        Assert.False(app.QuitRequested);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void The_hardware_listener_is_one_instance_kept_across_scenes()
    {
        var (rt, _, _) = Make();
        rt.RegisterScene("Game", _ => { });
        var listener = rt.ActiveScene.Create("Hardware").AddComponent<HardwareListener>();

        rt.LoadSceneImmediate("Game");

        Assert.Same(listener, HardwareListener.Instance);
        Assert.Same(rt.PersistentScene, listener.SceneObject.Scene);
    }

    [Theory]
    [InlineData("1970-01-01T08:00:00.9Z", 0)]          // truncated, not rounded
    [InlineData("1970-01-02T08:00:05Z", 86405)]
    [InlineData("2026-01-15T12:00:00Z", 1768449600)]   // 8 hours short of the usual Unix time
    public void Screenshot_seconds_count_from_eight_in_the_morning_of_1_January_1970(string utc, int expected)
    {
        // Parse turns the Z time into the machine's local time and ToUniversalTime brings it back,
        // so the result does not depend on the machine's time zone.
        var (rt, _, _) = Make(new ManualWallClock(DateTime.Parse(utc).ToUniversalTime()));
        var shooter = rt.ActiveScene.Create("Shooter").AddComponent<TakeScreenshot>();

        Assert.Equal(expected, shooter.getEpochTimeNow());
    }

    [Fact]
    public void The_space_key_saves_one_triple_size_screenshot_named_by_width_and_time()
    {
        // One day and five seconds past the 08:00 start gives 86400 + 5 = 86405, the number in the
        // file name.
        var (rt, log, app) = Make(new ManualWallClock(new DateTime(1970, 1, 2, 8, 0, 5, DateTimeKind.Utc)));
        app.ScreenWidth = 1280;
        rt.ActiveScene.Create("Shooter").AddComponent<TakeScreenshot>();

        Press(rt, Key.Space, heldFrames: 2);

        Assert.Equal([("Screenshot_1280_86405.png", 3)], app.Screenshots);
        Assert.Equal(["Taking Screenshot...", "Screenshot Saved."], log.Messages);
    }

    [Fact]
    public void The_platform_name_and_the_store_stub_are_fixed()
    {
        var (rt, _, _) = Make();
        var store = rt.ActiveScene.Create("Store").AddComponent<StoreIntegration>();

        Assert.Equal("Android", PlatformController.CurrentPlatformName);
        Assert.False(StoreIntegration.Initialized);
        Assert.True(store.storeActive);
        Assert.Same(rt.PersistentScene, store.SceneObject.Scene);
    }
}
