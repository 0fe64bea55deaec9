/*
 * Runs a LightFlicker on a bare Runtime whose effects random source is replaced, so its draws are
 * either scripted or repeatable from a seed. Lamp builds the scene, each test moves time on with
 * Step, and the results are read from the flicker's timer and next colour and from the image it
 * drives. Nothing is drawn until the first Step starts the component, so a test has to step before
 * it reads those values.
 */
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Game.Tests.Effects;

public class LightFlickerTests
{
    private const float FRAME = 0.1f;

    private static readonly Color Red = Color.Hex("#FF0000"), Blue = Color.Hex("#0000FF");

    /// <summary>
    /// The image begins at alpha 0, so whatever light a test sees has been eased in by the flicker.
    /// </summary>
    private static (Runtime rt, LightFlicker flicker) Lamp(IRandom random, float minSpeed = 0.2f, float maxSpeed = 1f, float minAlpha = 0.3f, float maxAlpha = 0.7f)
    {
        var rt = new Runtime(new RuntimeServices { EffectsRandom = random });
        var lamp = rt.ActiveScene.Create("lamp");
        lamp.AddComponent<Canvas>();
        var light = lamp.AddChild("light").AddComponent(new Image { color = Color.white.WithAlpha(0) });
        var flicker = lamp.AddComponent(new LightFlicker { image = light, colors = [Red, Blue], minSpeed = minSpeed, maxSpeed = maxSpeed, minAlpha = minAlpha, maxAlpha = maxAlpha });
        return (rt, flicker);
    }

    // Draws at start: the timer, then the colour's pick and its alpha.
    [Theory]
    [InlineData(0.0, 0.2f, 1f, 0.2f)]
    [InlineData(0.999999, 0.2f, 1f, 1f)]
    [InlineData(0.5, 0.2f, 1f, 0.6f)]
    [InlineData(0.5, 0f, 0f, LightFlicker.SHORTEST_TIMER)]
    [InlineData(0.0, -1f, 0.5f, LightFlicker.SHORTEST_TIMER)]
    public void The_timer_is_drawn_between_its_bounds_and_never_zero(double draw, float minSpeed, float maxSpeed, float expected)
    {
        // A draw of 0.5 between 0.2 and 1 gives 0.2 + 0.5 * 0.8 = 0.6. Bounds of 0 and 0, or a
        // draw of 0 from a lower bound of -1, would give no usable time, and the floor is expected
        // instead.
        var (rt, flicker) = Lamp(new ScriptedRandom(draw, 0.0, 0.0) { Fallback = 0.5 }, minSpeed, maxSpeed);
        // A frame of no time: the light starts and counts nothing off its timer.
        rt.Step(0);
        Assert.Equal(expected, flicker.timer, 4);
    }

    [Fact]
    public void Over_many_flickers_every_colour_is_from_the_list_and_every_alpha_within_its_bounds()
    {
        var (rt, flicker) = Lamp(new SeededRandom(7), minSpeed: 0.05f, maxSpeed: 0.3f);
        var seen = new HashSet<Color>();
        for (var i = 0; i < 300; i++)
        {
            rt.Step(FRAME);
            seen.Add(flicker.nextColor.WithAlpha(1));
            Assert.InRange(flicker.nextColor.a, 0.3f, 0.7f);
            // The timer is counted down by whole frames, so it may end a frame up to one FRAME
            // below zero.
            Assert.InRange(flicker.timer, -FRAME, 0.3f);
            // Eased from dark toward draws within the bounds, the light never passes the top one.
            Assert.InRange(flicker.image!.color.a, 0f, 0.7f + 1e-4f);
        }
        Assert.Equal(new HashSet<Color> { Red, Blue }, seen);
        Assert.True(flicker.image!.color.a >= 0.3f - 1e-3f, "after settling the light stays within its bounds");
    }

    [Fact]
    public void A_tap_puts_it_out_and_the_next_lights_it_again()
    {
        var (rt, flicker) = Lamp(new SeededRandom(3));
        var (on, off) = (0, 0);
        flicker.onToggleOn += () => on++;
        flicker.onToggleOff += () => off++;
        for (var i = 0; i < 10; i++) rt.Step(FRAME);

        flicker.ToggleState();
        Assert.Equal((0, 1), (on, off));
        Assert.False(flicker.image!.SceneObject.ActiveSelf);
        Assert.Equal(0f, flicker.image.color.a);
        // Five seconds outlast the longest timer of 1 s, so a flicker still running would have lit
        // the lamp again by now.
        rt.Step(5);
        Assert.False(flicker.image.SceneObject.ActiveSelf);

        flicker.ToggleState();
        Assert.Equal((1, 1), (on, off));
        // Read before the next Step, which would already count a frame off the timer.
        Assert.Equal(flicker.minSpeed, flicker.timer);
        rt.Step(FRAME);
        Assert.True(flicker.image.SceneObject.ActiveSelf);
    }
}
