/*
 * Drives the effects frame by frame in a real Runtime and checks their live counts, what they draw
 * and how they end. Layer sets up the runtime with a 1920 by 1080 canvas object, the test adds an
 * effect to it, and Frames advances time by sixtieths of a second. Drawn then counts the items the
 * object owns in the latest draw list. Times in the tests are therefore best read as frame counts:
 * 0.5 seconds is 30 frames.
 */
using System.Numerics;
using Sugarcrumb.Platform.Effects;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Platform.Tests.Effects;

/// <summary>The short effects that answer the player: bursts, coin flights, rays, steam and the pulse.</summary>
public class BurstEffectsTests
{
    private const float FRAME = 1 / 60f;

    private static (Runtime rt, SceneObject layer) Layer()
    {
        var rt = new Runtime();
        var obj = rt.ActiveScene.Create("fx");
        obj.AddComponent<Canvas>();
        obj.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(1920, 1080));
        return (rt, obj);
    }

    private static void Frames(Runtime rt, int count)
    {
        for (var i = 0; i < count; i++) rt.Step(FRAME);
    }

    /// <summary>
    /// Matches by exact owner, so items drawn by child objects are not counted.
    /// </summary>
    private static int Drawn(Runtime rt, SceneObject owner)
    {
        var drawn = 0;
        foreach (var item in rt.DrawList.Items) if (item.owner == owner) drawn++;
        return drawn;
    }

    // The quietest of four stretches counts: the .NET runtime's own work on this thread can show
    // in any one of them; garbage an effect made would show in all.
    private static long LeastAllocated(Runtime rt, Action eachStretch)
    {
        var least = long.MaxValue;
        for (var stretch = 0; stretch < 4; stretch++)
        {
            // This counter covers the current thread, so the work measured has to run on the
            // calling thread.
            var before = GC.GetAllocatedBytesForCurrentThread();
            eachStretch();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }

    [Fact]
    public void A_burst_is_drawn_then_gone_within_its_longest_life_and_a_full_pool_takes_only_what_fits()
    {
        var (rt, layer) = Layer();
        var burst = layer.AddComponent(new ParticleBurst { capacity = 30, minLife = 0.3f, maxLife = 0.5f });
        burst.Emit(new Vector2(100, 100), 20);
        burst.Emit(new Vector2(100, 100), 20);
        // 20 and 20 make 40, but the pool holds 30: the second burst is cut to 10 rather than
        // replacing pieces in flight or growing the pool.
        Assert.Equal(30, burst.LiveCount);
        Frames(rt, 1);
        Assert.Equal(30, Drawn(rt, layer));
        // With the frame before, 32 frames or 0.53 seconds have passed, just over maxLife.
        Frames(rt, 31);
        Assert.Equal(0, burst.LiveCount);
        Assert.Equal(0, Drawn(rt, layer));
        Assert.False(burst.raycastTarget);
    }

    [Fact]
    public void Pieces_thrown_along_a_line_start_spread_along_it_and_keep_their_picture_s_shape()
    {
        var (rt, layer) = Layer();
        var strip = new Sugarcrumb.Platform.Drawing.Sprite("strip", rt.Graphics.White, new Rect(0, 0, 32, 20));
        // With speed, gravity and spin at zero the pieces stay where they start, so the positions
        // read after one frame are the starting ones.
        var burst = layer.AddComponent(new ParticleBurst { sprites = [strip], minSpeed = 0, maxSpeed = 0, gravity = 0, spin = 0, minSize = 32, maxSize = 32 });
        burst.EmitAlong(new Vector2(100, 500), new Vector2(1500, 500), 40);
        Frames(rt, 1);
        // Starting from the opposite extremes makes the spread hugely negative if nothing was
        // drawn, so an empty list fails the last check too.
        var (left, right) = (float.MaxValue, float.MinValue);
        foreach (var item in rt.DrawList.Items)
        {
            if (item.owner != layer) continue;
            left = MathF.Min(left, item.position.X);
            right = MathF.Max(right, item.position.X);
            // A strip is drawn a strip, not squashed into a square.
            Assert.InRange(item.size.Y / item.size.X, 0.62f, 0.63f);
        }
        // The line is 1400 long; 40 pieces must cover more than half of it, which leaves room for
        // random placing. The shape check above expects 20 / 32 = 0.625.
        Assert.True(right - left > 700, $"the pieces should start spread along the line, not at one point ({left}..{right})");
    }

    [Fact]
    public void Hiding_a_burst_drops_its_pieces_so_it_never_comes_back_mid_flight()
    {
        var (rt, layer) = Layer();
        var burst = layer.AddComponent(new ParticleBurst());
        burst.Emit(Vector2.Zero, 10);
        layer.SetActive(false);
        layer.SetActive(true);
        Assert.Equal(0, burst.LiveCount);
    }

    [Fact]
    public void Every_coin_lands_once_on_its_target_and_the_flight_is_over_within_a_second()
    {
        var (rt, layer) = Layer();
        var landed = 0;
        var coins = layer.AddComponent(new CoinFlight { capacity = 8, flightSeconds = 0.55f, stagger = 0.05f });
        coins.onLanded = () => landed++;
        // More than the pool holds: the rest are not sent.
        coins.Launch(new Vector2(600, 900), new Vector2(100, 60), 12);
        // The count is full straight after the launch, so coins still waiting for their turn are
        // included.
        Assert.Equal(8, coins.LiveCount);
        // The last of 8 coins leaves after 7 x 0.05 = 0.35 seconds and flies for 0.55, landing at
        // 0.9, or frame 54. Six more frames would reveal a coin that landed twice.
        Frames(rt, 60);
        Assert.Equal(8, landed);
        Assert.Equal(0, coins.LiveCount);
        Assert.False(coins.raycastTarget);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void A_coin_path_starts_at_the_till_ends_on_the_label_and_bows_towards_its_bend(float t)
    {
        var from = new Vector2(600, 900);
        var bend = new Vector2(500, 400);
        var to = new Vector2(100, 60);
        var at = CoinFlight.PathPoint(from, bend, to, t);
        var straight = Vector2.Lerp(from, to, t);
        // Both ends are compared exactly, so the path must return its end points without rounding
        // error.
        if (t == 0f) Assert.Equal(from, at);
        else if (t == 1f) Assert.Equal(to, at);
        // Halfway it has left the straight line, towards the bend.
        else Assert.True(Vector2.Distance(at, bend) < Vector2.Distance(straight, bend));
    }

    [Fact]
    public void Rays_play_for_their_time_and_a_replay_starts_them_over()
    {
        var (rt, layer) = Layer();
        var rays = layer.AddComponent(new RayBurst { rays = 10, seconds = 0.9f });
        rays.Play();
        Frames(rt, 30);
        Assert.True(rays.IsPlaying);
        Assert.Equal(10, Drawn(rt, layer));
        rays.Play();
        // 0.9 seconds is 54 frames. 80 frames after the first Play the rays would be over, but the
        // replay is only 50 frames old; 10 more take it past its end.
        Frames(rt, 50);
        Assert.True(rays.IsPlaying, "a replay runs its whole time again");
        Frames(rt, 10);
        Assert.False(rays.IsPlaying);
        Assert.Equal(0, Drawn(rt, layer));
    }

    [Fact]
    public void Steam_rises_while_shown_within_its_pool_and_starts_from_clear_air_when_shown_again()
    {
        var (rt, layer) = Layer();
        var steam = layer.AddComponent(new SteamWisps { capacity = 6, rate = 10, life = 2f });
        // Nothing starts the steam: being active is enough. In 2 seconds a rate of 10 would give
        // 20 wisps, so the 6 found are the pool's limit.
        Frames(rt, 120);
        Assert.Equal(6, steam.LiveCount);
        layer.SetActive(false);
        layer.SetActive(true);
        Assert.Equal(0, steam.LiveCount);
    }

    [Fact]
    public void A_pulse_swells_and_leaves_the_scale_at_one_even_when_hidden_midway()
    {
        var (rt, layer) = Layer();
        var pulse = layer.AddComponent(new ScalePulse { seconds = 0.2f, peak = 1.3f });
        pulse.Pulse();
        // The pulse lasts 12 frames, so this stops halfway, near the peak. Ten more frames run
        // past the end, where the scale must be exactly one again.
        Frames(rt, 6);
        Assert.True(layer.Transform.localScale.X > 1.1f);
        Frames(rt, 10);
        Assert.Equal(Vector2.One, layer.Transform.localScale);
        pulse.Pulse();
        Frames(rt, 4);
        // A hidden object gets no later frame to finish the pulse, so hiding must restore the
        // scale at once.
        layer.SetActive(false);
        Assert.Equal(Vector2.One, layer.Transform.localScale);
    }

    [Fact]
    public void Bursts_coins_rays_and_steam_allocate_nothing_while_they_run()
    {
        var (rt, layer) = Layer();
        var burst = layer.AddComponent(new ParticleBurst());
        var coins = layer.AddChild("coins").AddComponent(new CoinFlight());
        var rays = layer.AddChild("rays").AddComponent(new RayBurst());
        layer.AddChild("steam").AddComponent(new SteamWisps());
        var landed = 0;
        coins.onLanded = () => landed++;
        void Round()
        {
            burst.Emit(new Vector2(300, 300), 30);
            coins.Launch(new Vector2(600, 900), new Vector2(100, 60), 8);
            rays.Play();
            Frames(rt, 40);
        }
        // One unmeasured round first, so that what is set up on first use is not counted as
        // garbage of the running effects.
        Round();
        Assert.Equal(0, LeastAllocated(rt, Round));
        Assert.True(landed > 0, "the coins should have landed along the way");
    }
}
