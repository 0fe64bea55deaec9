/*
 * Boots the full game at a chosen view, so these checks cover how the scene places and wires the
 * effects, while the components' own rules are tested on bare scenes. Pieces are found by their
 * scene names, and taps go through the game's pointer, so a graphic lying in the way would make
 * them fail.
 */
using QTB_TK.Game.StateController;
using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Game.Tests.Effects;

/// <summary>The effects as the scene places them: the awning's bulbs lit, the kitchen lamp at a tap's reach and clear of the pantry.</summary>
public class SceneEffectsTests
{
    [Fact]
    public void The_awning_lights_are_lit_in_their_colours_in_turn()
    {
        var f = new GameHost(new GameHostOptions { StartView = nameof(MainStateKeys.outside) });
        var lights = f.Find(ObjectNames.Street.AWNING_LIGHTS).GetComponent<LED_Controller>()!;
        Assert.Equal(25, lights.leds.Count);
        Assert.All(lights.leds, l => Assert.True(l.IsLit));
        Assert.All(lights.leds, (l, i) => Assert.Equal(lights.themes[i % lights.themes.Count], l.currentTheme));
        Assert.Empty(f.Log.Errors);
    }

    [Fact]
    public void A_tap_on_the_kitchen_lamp_puts_it_out_while_its_light_leaves_the_pantry_below_to_take_taps()
    {
        var f = new GameHost(new GameHostOptions { StartView = nameof(MainStateKeys.kitchen) });
        // Scrolls the kitchen to its far end before stepping, so the lamp and pantry are in place
        // for the pointer.
        f.Runtime.FindObject(ObjectNames.Views.KITCHEN)!.GetComponent<ScrollRect>()!.horizontalNormalizedPosition = 1;
        f.Step(3);
        var lamp = f.Find(ObjectNames.Kitchen.LAMP).GetComponent<LightFlicker>()!;
        var pantry = f.Find(ObjectNames.Kitchen.PANTRY);

        // Just inside the pantry's top edge, where the lamp's light falls on it.
        f.Runtime.RebuildLayout();
        var top = pantry.Transform.WorldRect;
        // WorldRect is in canvas units and the pointer works in screen ones, hence the scale. If
        // the light's image took raycasts, it would be returned here in place of the pantry.
        var underTheLight = new Vector2(lamp.image!.Transform.WorldRect.center.X, top.y + 12) * f.Runtime.CanvasScale;
        Assert.Same(pantry, f.Runtime.Pointer.Raycast(underTheLight)?.SceneObject);

        f.Tap(ObjectNames.Kitchen.LAMP);
        Assert.False(lamp.isOn);
        Assert.False(lamp.image.SceneObject.ActiveSelf);
        f.Tap(ObjectNames.Kitchen.LAMP);
        Assert.True(lamp.isOn);
        // Switching on sets isOn at once, but the light's object is only checked after a frame has
        // run.
        f.Step();
        Assert.True(lamp.image.SceneObject.ActiveSelf);
    }
}
