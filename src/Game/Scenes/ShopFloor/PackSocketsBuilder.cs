using System.Numerics;
using Sugarcrumb.Platform;

/// <summary>
/// The shop floor's places for pack decorations bought in a pack's shop: high on the wall over
/// the tray shelves, on the wall over the cake stands, on the counter and on the floor by the
/// front door. Empty until a pack's item is shown in one.
/// </summary>
public static class PackSocketsBuilder
{
    public const string WALL_TOP = "pack_wall_top";
    public const string WALL_SIDE = "pack_wall_side";
    public const string FLOOR = "pack_floor";
    public const string COUNTER = "pack_counter";

    /// <summary>A socket that comes with the hanging wall decoration, for what hangs on it.</summary>
    public const string ON_WALL_TOP = "pack_on_wall_top";

    /// <summary>Each socket: its id and its box in the room (left, top, width, height).</summary>
    public static readonly (string id, Vector2 at, Vector2 size)[] Sockets =
    [
        (WALL_TOP, new Vector2(1120, 40), new Vector2(960, 240)),
        (WALL_SIDE, new Vector2(2180, 150), new Vector2(260, 300)),
        (COUNTER, new Vector2(1480, ShopFloorViewBuilder.FLOOR_TOP - 330), new Vector2(300, 300)),
        (FLOOR, new Vector2(4660, ShopFloorViewBuilder.FLOOR_TOP - 200), new Vector2(260, 360)),
    ];

    public static void Build(SceneObject room)
    {
        foreach (var (id, at, size) in Sockets)
        {
            var obj = room.AddChild(ObjectNames.Packs.SOCKET_PREFIX + id);
            obj.Transform.Place(Vector2.Zero, at, size, Vector2.Zero);
            obj.AddComponent(new SocketShopItem { socketID = id });
        }
    }
}
