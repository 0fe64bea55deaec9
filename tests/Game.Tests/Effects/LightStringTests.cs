/*
 * Checks an LED_Controller built by LightStringBuilder on a bare Runtime: how themes are dealt to
 * the bulbs, how each mode lights and flashes them, and how a glow twinkles. The String helper
 * builds and starts a string, using up one frame, and the tests then count further frames from
 * there. Bulb states are compared as text with one character per bulb in list order, which makes a
 * pattern such as 10101 easy to read.
 */
using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Game.Tests.Effects;

public class LightStringTests
{
    private const float FRAME = 0.1f;

    private static readonly Color[] Colours = [Color.Hex("#FF0000"), Color.Hex("#00FF00"), Color.Hex("#0000FF"), Color.Hex("#FFFF00")];

    /// <summary>A string of <paramref name="bulbs"/> bulbs on one swag, started.</summary>
    private static (Runtime rt, LED_Controller lights) String(int bulbs, int themes, LED_Controller.Modes mode, float speed = 1, float twinkleRate = 1)
    {
        // Speed and twinkle rate are set after the build but before the first Step, so the timers
        // start from the test's values. That Step already counts 0.1 s, which the frame counts in
        // the tests have to include.
        var rt = new Runtime();
        var wall = rt.ActiveScene.Create("wall");
        wall.AddComponent<Canvas>();
        wall.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(1920, 1080));
        // Taking 0 of the colours passes an empty theme list, which is the case where bulbs keep
        // their default theme.
        var lights = LightStringBuilder.Build(wall, "Lights", [new Vector2(100, 100), new Vector2(1500, 100)], 60, bulbs, 1,
            [.. Colours.Take(themes).Select(LightStringBuilder.Theme)], mode);
        lights.speed = speed;
        lights.twinkleRate = twinkleRate;
        rt.Step(FRAME);
        return (rt, lights);
    }

    /// <summary>
    /// Numbers themes from 1. FindIndex gives -1 for a theme outside the list, so such a bulb reads
    /// as 0. The match depends on two Theme calls for the same colour comparing equal.
    /// </summary>
    private static int ThemeNumber(LED led) => Array.FindIndex(Colours, c => LightStringBuilder.Theme(c) == led.currentTheme) + 1;

    private static string Lit(LED_Controller lights) => string.Concat(lights.leds.Select(l => l.IsLit ? '1' : '0'));

    [Theory]
    [InlineData(7, 3, "1231231")]
    [InlineData(7, 1, "1111111")]
    [InlineData(5, 4, "12341")]
    [InlineData(2, 3, "12")]
    public void Bulb_i_takes_theme_i_modulo_the_themes(int bulbs, int themes, string expected)
    {
        // With 7 bulbs and 3 themes, bulb 6 takes 6 % 3 = 0, the first theme again. With 2 bulbs
        // the third theme goes unused.
        var (_, lights) = String(bulbs, themes, LED_Controller.Modes.ON);
        Assert.Equal(expected, string.Concat(lights.leds.Select(ThemeNumber)));
        Assert.All(lights.leds, l => Assert.Equal(l.currentTheme.bulbColor, l.ledBulb!.color));
    }

    [Fact]
    public void Without_themes_each_bulb_keeps_its_own()
    {
        var (_, lights) = String(4, 0, LED_Controller.Modes.ON);
        Assert.All(lights.leds, l => Assert.Equal(l.defaultTheme, l.currentTheme));
    }

    [Theory]
    [InlineData(LED_Controller.Modes.OFF, "00000", "00000")]
    [InlineData(LED_Controller.Modes.ON, "11111", "11111")]
    [InlineData(LED_Controller.Modes.FLASH_ALL, "00000", "11111")]
    [InlineData(LED_Controller.Modes.FLASH_ALTERNATE, "10101", "01010")]
    public void Each_mode_starts_its_bulbs_and_flashes_them_each_step(LED_Controller.Modes mode, string atStart, string afterAStep)
    {
        // A step of 0.45 s ends midway between two frames, so small rounding errors in the summed
        // time cannot move the flash to another frame.
        var (rt, lights) = String(5, 2, mode, speed: 0.45f);
        Assert.Equal(atStart, Lit(lights));
        // The first frame counted 0.1 s of the 0.45 s step; the fourth after it passes the end.
        for (var i = 0; i < 3; i++) rt.Step(FRAME);
        Assert.Equal(atStart, Lit(lights));
        rt.Step(FRAME);
        Assert.Equal(afterAStep, Lit(lights));
    }

    [Fact]
    public void Switching_from_alternate_flashing_to_on_lights_every_bulb_and_restarts_both_timers()
    {
        var (rt, lights) = String(7, 3, LED_Controller.Modes.FLASH_ALTERNATE, speed: 0.45f, twinkleRate: 2);
        // With the starting frame this makes 0.7 s: past the first flash at 0.45 s and short of a
        // second, so the pattern has flipped once.
        for (var i = 0; i < 6; i++) rt.Step(FRAME);
        Assert.Equal("0101010", Lit(lights));

        // Only the requested mode changes here; currentMode follows on the next Step, which also
        // restarts the timers.
        lights.mode = LED_Controller.Modes.ON;
        rt.Step(FRAME);
        Assert.Equal("1111111", Lit(lights));
        Assert.Equal(LED_Controller.Modes.ON, lights.currentMode);
        // Restarted this frame: the flash step counted one frame, the twinkle fired and reloaded.
        Assert.Equal(0.45f - FRAME, lights.timerSpeed, 4);
        Assert.Equal(2f, lights.timerTwinkle, 4);
        // Two seconds hold four flash steps of 0.45 s, so any flashing left over from the old mode
        // would show.
        for (var i = 0; i < 20; i++) rt.Step(FRAME);
        Assert.Equal("1111111", Lit(lights));
    }

    [Fact]
    public void A_lit_glow_eases_to_its_twinkle_target_within_the_bounds_and_brightens_with_its_size()
    {
        var (rt, lights) = String(3, 1, LED_Controller.Modes.ON, twinkleRate: 1);
        var led = lights.leds[0];
        for (var frame = 0; frame < 40; frame++)
        {
            rt.Step(FRAME);
            Assert.InRange(led.GlowScale, lights.twinkleScaleMin - 1e-4f, lights.twinkleScaleMax + 1e-4f);
            Assert.Equal(led.lightColor.a * led.GlowScale, led.ledColorlight!.color.a, 4);
        }
        // The target set by hand below has to last the next three seconds, so the rate is taken
        // down from 1, at which new twinkles kept coming.
        lights.twinkleRate = 0;
        led.SetLightScale(0.5f, 0.3f, instant: false);
        for (var i = 0; i < 30; i++) rt.Step(FRAME);
        Assert.Equal(0.5f, led.GlowScale, 3);
        Assert.Equal(0.5f, led.currentScale, 3);
    }
}
