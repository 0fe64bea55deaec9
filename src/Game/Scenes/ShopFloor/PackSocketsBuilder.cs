using System.Numerics;
using Sugarcrumb.Platform;

/// <summary>
/// The shop floor's places for pack decorations bought in a pack's shop: high on the wall over
/// the tray shelves, on the front door, on the counter and on the floor under the gallery. Empty until a pack's item is shown in one.
/// </summary>
public static class PackSocketsBuilder
{
    public const string WALL_TOP = "pack_wall_top";
    public const string DOOR = "pack_door";
    public const string FLOOR = "pack_floor";
    public const string COUNTER = "pack_counter";

    /// <summary>A socket that comes with the hanging wall decoration, for what hangs on it.</summary>
    public const string ON_WALL_TOP = "pack_on_wall_top";

    /// <summary>Where a counter decoration stands: the counter's top, as the shop floor draws it.</summary>
    private const float COUNTER_TOP = ShopFloorViewBuilder.FLOOR_TOP - 42;

    /// <summary>Each socket: its id and its box in the room (left, top, width, height); what goes in stands on the box's bottom, centred.</summary>
    public static readonly (string id, Vector2 at, Vector2 size)[] Sockets =
    [
        // Strung along the wall over the tray shelves, just under the top bar.
        (WALL_TOP, new Vector2(1120, 96), new Vector2(960, 180)),
        // On the front door, over its glass.
        (DOOR, new Vector2(4972, 262), new Vector2(256, 300)),
        // On the counter between the tip jar and the tray shelves' end.
        (COUNTER, new Vector2(1100, COUNTER_TOP - 220), new Vector2(240, 220)),
        // On the floor at the gallery's end, past the Christmas tree and the café table.
        (FLOOR, new Vector2(4700, ShopFloorViewBuilder.FLOOR_TOP + 120 - 360), new Vector2(280, 360)),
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
