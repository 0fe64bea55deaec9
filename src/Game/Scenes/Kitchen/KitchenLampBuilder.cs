using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The old pendant lamp over the pantry: its warm pool of light flickers a little, and a tap on
/// the shade switches it off and on. The light takes no taps, so the pantry under it still does.
/// </summary>
public static class KitchenLampBuilder
{
    /// <summary>The shade's middle, over the pantry shelf.</summary>
    public const float LAMP_X = 3318;
    /// <summary>The cord's top, behind the top bar, so the shade hangs in sight below it.</summary>
    public const float LAMP_TOP = 60;
    public static readonly Vector2 LampSize = new(144, 192);
    public static readonly Vector2 GlowSize = new(420, 360);

    /// <summary>Warm whites the bulb wanders between.</summary>
    public static readonly Color[] Warmth = [Color.Hex("#FFE8B0"), Color.Hex("#FFD98A"), Color.Hex("#FFF1D0")];

    public static LightFlicker Build(SceneObject content, InterfaceSprites sprites)
    {
        var glowArt = KitchenArt.Generated("Kitchen_Lamp_Glow");
        var lampArt = KitchenArt.Generated("Kitchen_Lamp");
        // Under the shade's rim, widening toward the floor; drawn first so the shade sits on it.
        var glow = content.AddChild("LampGlow");
        glow.Transform.Place(Vector2.Zero, new Vector2(LAMP_X, LAMP_TOP + LampSize.Y - 28), GlowSize, new Vector2(0.5f, 0));
        var light = glow.AddComponent(new Image { sprite = glowArt, color = Warmth[0].WithAlpha(0.5f), raycastTarget = false });
        if (glowArt == null) light.color = Warmth[0].WithAlpha(0.25f);

        var lamp = content.AddChild(ObjectNames.Kitchen.LAMP);
        lamp.Transform.Place(Vector2.Zero, new Vector2(LAMP_X, LAMP_TOP), LampSize, new Vector2(0.5f, 0));
        var shade = lamp.AddComponent(new Image { sprite = lampArt ?? sprites.block, type = lampArt == null ? ImageType.Sliced : ImageType.Simple });
        if (lampArt == null) shade.color = BakeryPalette.mint;
        var flicker = lamp.AddComponent(new LightFlicker
        {
            image = light,
            colors = [.. Warmth],
            minAlpha = 0.35f,
            maxAlpha = 0.6f,
            minSpeed = 0.08f,
            maxSpeed = 0.6f,
            colorChangeSpeed = 8,
        });
        lamp.AddComponent(new Button { targetGraphic = shade, pressedScale = 1f }).onClick.AddListener(flicker.ToggleState);
        return flicker;
    }
}
