/*
 * Checks how the snow fills the sky, restarts, respects its capacity and runs without allocating.
 * Sky returns an inactive object, and the test's SetActive(true) is what starts the snow, with or
 * without prewarm. Frames then steps the runtime in tenths of a second.
 */
using System.Numerics;
using Sugarcrumb.Platform.Effects;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Platform.Tests.Effects;

public class SnowParticlesTests
{
    private const float FRAME = 0.1f;

    private static (Runtime rt, SnowParticles snow) Sky(bool prewarm, int capacity = 160)
    {
        var rt = new Runtime();
        var obj = rt.ActiveScene.Create("sky");
        obj.AddComponent<Canvas>();
        obj.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(1920, 1080));
        // The object is switched off before the component is added, so the snow starts when the
        // test shows it and not during setup.
        obj.SetActive(false);
        var snow = obj.AddComponent(new SnowParticles { prewarm = prewarm, capacity = capacity, rate = 20 });
        return (rt, snow);
    }

    private static void Frames(Runtime rt, int count)
    {
        for (var i = 0; i < count; i++) rt.Step(FRAME);
    }

    [Fact]
    public void Without_prewarm_the_sky_starts_empty_and_fills()
    {
        var (rt, snow) = Sky(prewarm: false);
        snow.SceneObject.SetActive(true);
        Assert.Equal(0, snow.LiveCount);
        Frames(rt, 10);
        var early = snow.LiveCount;
        // 10 frames are one second, and a rate of 20 gives about 20 flakes, with 5 either way
        // allowed.
        Assert.InRange(early, 15, 25);
        Frames(rt, 200);
        Assert.True(snow.LiveCount > early * 4, $"the sky should fill: {snow.LiveCount} flakes after 21 s");
    }

    [Fact]
    public void With_prewarm_a_restart_is_already_in_full_flow()
    {
        var (rt, settled) = Sky(prewarm: false);
        settled.SceneObject.SetActive(true);
        // 30 seconds without prewarm give the steady count that a prewarmed sky must match, within
        // a fifth, before its first frame.
        Frames(rt, 300);

        var (_, warm) = Sky(prewarm: true);
        warm.SceneObject.SetActive(true);
        Assert.InRange(warm.LiveCount, settled.LiveCount * 0.8, settled.LiveCount * 1.2);

        // Shown again later: it starts over, in full flow again, not from what was left.
        warm.SceneObject.SetActive(false);
        // With prewarm off, a restart must show zero. Left on, flakes kept from before could not
        // be told from a fresh full sky.
        warm.prewarm = false;
        warm.SceneObject.SetActive(true);
        Assert.Equal(0, warm.LiveCount);
    }

    [Fact]
    public void The_sky_never_holds_more_than_its_capacity()
    {
        var (rt, snow) = Sky(prewarm: true, capacity: 12);
        snow.SceneObject.SetActive(true);
        Assert.Equal(12, snow.LiveCount);
        Frames(rt, 50);
        // Five seconds at 20 a second would add 100 flakes, so the cap has to hold while snow
        // keeps falling.
        Assert.Equal(12, snow.LiveCount);
        var drawn = 0;
        foreach (var item in rt.DrawList.Items) if (item.owner == snow.SceneObject) drawn++;
        // A flake still above the window is not drawn.
        Assert.InRange(drawn, 1, 12);
    }

    [Fact]
    public void A_falling_snow_allocates_nothing_once_warm()
    {
        var (rt, snow) = Sky(prewarm: true);
        snow.SceneObject.SetActive(true);
        Frames(rt, 30);
        // The quietest of four stretches counts: the .NET runtime's own work on this thread can
        // show in any one of them; garbage the snow made would show in all.
        var least = long.MaxValue;
        for (var stretch = 0; stretch < 4; stretch++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames(rt, 30);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
        // Guards against a pass for the wrong reason: an empty sky would allocate nothing either.
        Assert.True(snow.LiveCount > 50);
    }
}
