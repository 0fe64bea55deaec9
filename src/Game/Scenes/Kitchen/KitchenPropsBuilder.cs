using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// What makes the kitchen a lived-in room rather than a wall of ovens: the wall darkening towards
/// the ceiling and the floor, and props in the spaces the stations leave (a jar shelf and flour
/// sacks by the left wall, a clock, utensils and jars between the stations, an apple crate on the floor,
/// shadows under the worktop). Drawn before the stations, so they stand in front; only with the
/// generated art, since the drawn stand-ins have no props.
/// </summary>
public static class KitchenPropsBuilder
{
    private static readonly Color CeilingShade = Color.Hex("#2E4A44").WithAlpha(0.4f);
    private static readonly Color FloorShade = Color.Hex("#3A2A20").WithAlpha(0.28f);
    private const float CEILING_SHADE = 360;
    private const float FLOOR_SHADE = 110;

    /// <summary>Each prop: its sprite, its left edge and top, and its size, in the room's units.</summary>
    private static readonly (string sprite, Vector2 at, Vector2 size)[] Props =
    [
        ("Kitchen_JarShelf", new(6, 330), new(248, 194)),
        ("Kitchen_Sacks", new(0, 742), new(256, 200)),
        // Between the stations, above the ovens' bubbles.
        ("Kitchen_Clock", new(680, 112), new(130, 130)),
        ("Kitchen_Utensils", new(1255, 100), new(100, 150)),
        ("Kitchen_JarShelf", new(1790, 120), new(150, 117)),
        ("Kitchen_AppleCrate", new(2352, 800), new(180, 144)),
        ("Kitchen_FloorShadow", new(2420, 840), new(680, 80)),
    ];

    public static void Build(SceneObject content, float width, float wallHeight)
    {
        if (KitchenArt.Generated("Kitchen_Shade") is { } shade && KitchenArt.Generated("Kitchen_ShadeUp") is { } shadeUp)
        {
            Picture(content, "CeilingShade", shade, 0, 0, width, CEILING_SHADE, CeilingShade);
            Picture(content, "WallFootShade", shadeUp, 0, wallHeight - FLOOR_SHADE, width, FLOOR_SHADE, FloorShade);
            Picture(content, "FloorShade", shade, 0, wallHeight, width, FLOOR_SHADE, FloorShade);
        }
        foreach (var (spriteName, at, size) in Props)
            if (KitchenArt.Generated(spriteName) is { } sprite)
                Picture(content, spriteName["Kitchen_".Length..], sprite, at.X, at.Y, size.X, size.Y, Color.white);
    }

    private static void Picture(SceneObject parent, string name, Sprite sprite, float x, float y, float w, float h, Color color)
    {
        var obj = parent.AddChild(name);
        obj.Transform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h), Vector2.Zero);
        obj.AddComponent(new Image { sprite = sprite, color = color, raycastTarget = false });
    }
}
