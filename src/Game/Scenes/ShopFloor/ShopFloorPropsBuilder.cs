using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The shop floor's light, shade and props, laid behind its furniture: the walls darkening towards
/// the ceiling and the floor whatever their theme, a warm pool of light on the wall under each
/// ceiling light, a shadow under the counter, and a clock, a chalk menu board, flour sacks, a crate of
/// apples and a café table in the spaces the furniture leaves. Only with the generated art.
/// </summary>
public static class ShopFloorPropsBuilder
{
    private static readonly Color CeilingShade = Color.Hex("#5A3A2E").WithAlpha(0.4f);
    private static readonly Color FloorShade = Color.Hex("#3A2A20").WithAlpha(0.3f);
    private const float CEILING_SHADE = 320;
    private const float FLOOR_SHADE = 120;
    private static readonly Vector2 PoolSize = new(520, 520);
    private const float POOL_CENTRE_Y = 300;

    /// <summary>Each prop: its sprite, its left edge and top, and its size, in the room's units.</summary>
    private static readonly (string sprite, Vector2 at, Vector2 size)[] Props =
    [
        // Between the kitchen window and the tray shelves, above the till.
        ("Shop_Clock", new(752, 140), new(120, 120)),
        // Against the wall past the counter, at the back of the floor, clear of the navigation bar.
        ("Shop_Sacks", new(3110, 622), new(230, 180)),
        ("Shop_AppleCrate", new(3350, 660), new(180, 144)),
        // A table for two in front of the gallery, clear of the Swiss cheese plant and a pack's attraction.
        ("Shop_CafeTable", new(4460, 620), new(330, 220)),
        // Beside the front door, over the snake plant.
        ("Shop_MenuBoard", new(4812, 196), new(170, 212)),
    ];

    /// <summary>The shade bands over the whole width of the walls and floor.</summary>
    public static void BuildShade(SceneObject walls, float width, float floorTop)
    {
        if (ShopFloorViewBuilder.ShopArt("Shop_Shade") is not { } shade || ShopFloorViewBuilder.ShopArt("Shop_ShadeUp") is not { } shadeUp) return;
        Stretched(walls, "CeilingShade", 0, 0, width, CEILING_SHADE, shade, CeilingShade);
        Stretched(walls, "WallFootShade", 0, floorTop - FLOOR_SHADE, width, FLOOR_SHADE, shadeUp, FloorShade);
        Stretched(walls, "FloorShade", 0, floorTop, width, FLOOR_SHADE, shade, FloorShade);
    }

    /// <param name="lightsX">The ceiling lights' centres, each of which gets its pool.</param>
    /// <param name="counter">The counter's left edge, width and foot, which its shadow runs along.</param>
    public static void Build(SceneObject room, float[] lightsX, Vector3 counter)
    {
        if (ShopFloorViewBuilder.ShopArt("Shop_LightPool") is { } pool)
            foreach (var x in lightsX)
                Stretched(room, "LightPool", x - PoolSize.X / 2f, POOL_CENTRE_Y - PoolSize.Y / 2f, PoolSize.X, PoolSize.Y, pool, Color.white);
        if (ShopFloorViewBuilder.ShopArt("Shop_FloorShadow") is { } shadow)
            Stretched(room, "CounterShadow", counter.X - 40, counter.Z - 50, counter.Y + 80, 100, shadow, Color.white);
        foreach (var (spriteName, at, size) in Props)
            if (ShopFloorViewBuilder.ShopArt(spriteName) is { } sprite)
                ShopFloorViewBuilder.Picture(room, spriteName["Shop_".Length..], at.X, at.Y, size.X, size.Y, sprite);
    }

    private static void Stretched(SceneObject parent, string name, float x, float y, float w, float h, Sugarcrumb.Platform.Drawing.Sprite sprite, Color color)
    {
        var obj = parent.AddChild(name);
        obj.Transform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h), Vector2.Zero);
        obj.AddComponent(new Image { sprite = sprite, color = color, raycastTarget = false });
    }
}
