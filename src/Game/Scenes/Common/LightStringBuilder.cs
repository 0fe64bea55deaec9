using System.Numerics;
using QTB_TK.AssetManagement;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Builds a string of bulbs draped in swags between hooks: the wire sags between each pair of
/// hooks and the bulbs hang from it, evenly spaced. Bulbs are the Shop atlas's tintable glass,
/// glow and core, or plain drawn blocks without it. Nothing in a string takes a tap.
/// </summary>
public static class LightStringBuilder
{
    public static readonly Vector2 BulbSize = new(48, 72);
    public static readonly Vector2 GlowSize = new(160, 160);
    public static readonly Vector2 CoreSize = new(48, 48);
    /// <summary>The glass's middle, from the top of the cap, as a fraction of the bulb's height.</summary>
    private const float GLASS_MIDDLE = 44f / 72f;
    private const float WIRE = 4;

    /// <summary>Four cheerful colours in turn: strawberry, butter, mint and sky.</summary>
    public static List<LED.LED_Theme> Cheerful() =>
    [
        Theme(BakeryPalette.strawberry), Theme(BakeryPalette.butter), Theme(BakeryPalette.mint), Theme(BakeryPalette.sky),
    ];

    public static LED.LED_Theme Theme(Color colour) =>
        new(Color.Lerp(colour, Color.white, 0.35f), colour.WithAlpha(0.6f), Color.Lerp(colour, Color.white, 0.8f).WithAlpha(0.9f));

    /// <summary>
    /// A string from hook to hook (in <paramref name="parent"/>'s units, top-left origin), sagging
    /// <paramref name="sag"/> between each pair, with <paramref name="bulbsPerSwag"/> bulbs on each swag.
    /// </summary>
    public static LED_Controller Build(SceneObject parent, string name, IReadOnlyList<Vector2> hooks, float sag, int bulbsPerSwag,
        float scale, List<LED.LED_Theme> themes, LED_Controller.Modes mode)
    {
        var holder = parent.AddChild(name);
        holder.Transform.Stretch();
        var glass = Art("Shop_Bulb");
        var glow = Art("Shop_Bulb_Glow");
        var core = Art("Shop_Bulb_Core");
        var leds = new List<LED>();
        // Three layers, each one run of pictures for the renderer however long the string: the
        // wire, the bulbs' glass, and the lit parts (turned, so drawn apart from the upright glass).
        var wire = Layer(holder, "Wire");
        var bulbs = Layer(holder, "Bulbs");
        var lights = Layer(holder, "Lights");
        const int pieces = 12;
        for (var s = 0; s + 1 < hooks.Count; s++)
            for (var k = 0; k < pieces; k++)
                Wire(wire, Swag(hooks[s], hooks[s + 1], sag, k / (float)pieces), Swag(hooks[s], hooks[s + 1], sag, (k + 1) / (float)pieces));
        for (var s = 0; s + 1 < hooks.Count; s++)
            for (var i = 0; i < bulbsPerSwag; i++)
                leds.Add(Bulb(bulbs, lights, "Bulb" + (leds.Count + 1), Swag(hooks[s], hooks[s + 1], sag, (i + 0.5f) / bulbsPerSwag), scale, glass, glow, core));
        return holder.AddComponent(new LED_Controller { leds = leds, themes = themes, mode = mode, bulbSize = 1 });
    }

    /// <summary>The point a fraction <paramref name="t"/> of the way along the swag from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static Vector2 Swag(Vector2 a, Vector2 b, float sag, float t) => Vector2.Lerp(a, b, t) + new Vector2(0, sag * 4 * t * (1 - t));

    private static void Wire(SceneObject holder, Vector2 from, Vector2 to)
    {
        var piece = holder.AddChild("Wire");
        var along = to - from;
        piece.Transform.Place(Vector2.Zero, from, new Vector2(along.Length() + 1, WIRE), new Vector2(0, 0.5f));
        piece.Transform.localRotation = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
        piece.AddComponent(new Image { color = BakeryPalette.outline, raycastTarget = false });
    }

    private static SceneObject Layer(SceneObject holder, string name)
    {
        var layer = holder.AddChild(name);
        layer.Transform.Stretch();
        return layer;
    }

    private static LED Bulb(SceneObject bulbs, SceneObject lights, string name, Vector2 hangAt, float scale, Sprite? glass, Sprite? glow, Sprite? core)
    {
        var size = BulbSize * scale;
        var obj = bulbs.AddChild(name);
        obj.Transform.Place(Vector2.Zero, hangAt, size, new Vector2(0.5f, 0));
        var bulb = Centred(obj, "Glass", new Vector2(0.5f, 0), size, glass, new Vector2(0.5f, 0));
        var lit = lights.AddChild(name);
        lit.Transform.Place(Vector2.Zero, hangAt + new Vector2(0, size.Y * GLASS_MIDDLE), Vector2.Zero, new Vector2(0.5f, 0.5f));
        var halo = Centred(lit, "Glow", Vector2.Zero, GlowSize * scale, glow, new Vector2(0.5f, 0.5f));
        var bright = Centred(lit, "Core", Vector2.Zero, CoreSize * scale, core, new Vector2(0.5f, 0.5f));
        var theme = Theme(BakeryPalette.butter);
        return obj.AddComponent(new LED { ledBulb = bulb, ledColorlight = halo, ledBright = bright, objToggle = lit, defaultTheme = theme, currentTheme = theme });
    }

    private static Image Centred(SceneObject parent, string name, Vector2 at, Vector2 size, Sprite? sprite, Vector2 pivot)
    {
        var obj = parent.AddChild(name);
        var origin = parent.Transform.sizeDelta * at;
        obj.Transform.Place(Vector2.Zero, origin, size, pivot);
        return obj.AddComponent(new Image { sprite = sprite, raycastTarget = false });
    }

    private static Sprite? Art(string spriteName) => AssetManager.GetSprite(ShopFloorViewBuilder.SHOP_ATLAS, spriteName);
}
