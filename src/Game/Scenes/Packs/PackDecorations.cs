using System.Numerics;
using DLC = ContentPackController.DLC;
using Group = DecorationData.DecorationGroupData;

/// <summary>
/// The free decorations each pack dresses the bakery in: for each place in the street and on the
/// shop floor, a group with one or more options drawn in the pack's atlas, each centred on its
/// place. The gids are saved in the profile, so they never change once shipped.
/// </summary>
public static class PackDecorations
{
    // The places, street first.
    public const string STREET_BOARD = "Street_NameBoard";
    public const string STREET_WINDOW_LEFT = "Street_WindowLeft";
    public const string STREET_WINDOW_RIGHT = "Street_WindowRight";
    public const string STREET_DOORSTEP = "Street_Doorstep";
    public const string STREET_LAMP = "Street_Lamp";
    public const string SHOP_BACK_WALL = "Shop_BackWall";
    public const string SHOP_KITCHEN_DOOR = "Shop_KitchenDoor";
    public const string SHOP_GALLERY = "Shop_Gallery";
    public const string SHOP_MENU_BOARD = "Shop_MenuBoard";
    public const string SHOP_CLOCK = "Shop_Clock";

    /// <summary>Each place's size, so a pack's pictures fit it whatever they show.</summary>
    private static readonly Dictionary<string, Vector2> Sizes = new()
    {
        [STREET_BOARD] = new(860, 96),
        [STREET_WINDOW_LEFT] = new(150, 120),
        [STREET_WINDOW_RIGHT] = new(150, 120),
        [STREET_DOORSTEP] = new(190, 120),
        [STREET_LAMP] = new(110, 150),
        [SHOP_BACK_WALL] = new(600, 110),
        [SHOP_KITCHEN_DOOR] = new(280, 70),
        [SHOP_GALLERY] = new(220, 150),
        [SHOP_MENU_BOARD] = new(120, 130),
        [SHOP_CLOCK] = new(120, 120),
    };

    /// <summary>Each pack's options per place, by the sprite's name after the pack's "_Deco_".</summary>
    private static readonly Dictionary<DLC, (string anchor, string[] options)[]> Options = new()
    {
        [DLC.Halloween] =
        [
            (STREET_BOARD, ["Garland_Bats", "Garland_Pumpkins", "Garland_Leaves"]),
            (STREET_WINDOW_LEFT, ["Charm_Ghost", "Charm_Bat"]),
            (STREET_WINDOW_RIGHT, ["Charm_Bat", "Charm_Ghost"]),
            (STREET_DOORSTEP, ["Cluster_Pumpkins", "Cluster_Ghosts"]),
            (STREET_LAMP, ["Lantern"]),
            (SHOP_BACK_WALL, ["Garland_Leaves", "Garland_Bats"]),
            (SHOP_KITCHEN_DOOR, ["Garland_Pumpkins", "Garland_Bats"]),
            (SHOP_GALLERY, ["Cluster_Candles", "Box", "Cluster_Candy"]),
            (SHOP_MENU_BOARD, ["Charm_Spider"]),
            (SHOP_CLOCK, ["Charm_Bat"]),
        ],
        [DLC.Christmas] =
        [
            (STREET_BOARD, ["Garland_Holly", "Garland_Snowflakes", "Garland_Canes"]),
            (STREET_WINDOW_LEFT, ["Charm_Wreath", "Charm_Snowflake"]),
            (STREET_WINDOW_RIGHT, ["Charm_Snowflake", "Charm_Wreath"]),
            (STREET_DOORSTEP, ["Cluster_Snowmen", "Cluster_Trees"]),
            (STREET_LAMP, ["Lantern"]),
            (SHOP_BACK_WALL, ["Garland_Canes", "Garland_Holly"]),
            (SHOP_KITCHEN_DOOR, ["Garland_Snowflakes", "Garland_Holly"]),
            (SHOP_GALLERY, ["Cluster_Gingerbread", "Box", "Cluster_Candles"]),
            (SHOP_MENU_BOARD, ["Charm_Stocking"]),
            (SHOP_CLOCK, ["Charm_Holly"]),
        ],
        [DLC.Spring] =
        [
            (STREET_BOARD, ["Garland_Flowers", "Garland_Butterflies", "Garland_Eggs"]),
            (STREET_WINDOW_LEFT, ["Charm_Butterfly", "Charm_Bee"]),
            (STREET_WINDOW_RIGHT, ["Charm_Bee", "Charm_Butterfly"]),
            (STREET_DOORSTEP, ["Box", "Cluster_Chicks"]),
            (STREET_LAMP, ["Lantern"]),
            (SHOP_BACK_WALL, ["Garland_Eggs", "Garland_Flowers"]),
            (SHOP_KITCHEN_DOOR, ["Garland_Butterflies", "Garland_Flowers"]),
            (SHOP_GALLERY, ["Cluster_Bunnies", "Box", "Cluster_Eggs"]),
            (SHOP_MENU_BOARD, ["Charm_Ladybug"]),
            (SHOP_CLOCK, ["Charm_Flower"]),
        ],
    };

    public static IEnumerable<string> AnchorIDs => Sizes.Keys;

    /// <summary>The pack's records, made anew for each manager so one pack's state never leaks into another's.</summary>
    public static DecorationData For(DLC dlc)
    {
        var atlas = dlc.ToString();
        var data = new DecorationData();
        foreach (var (anchor, options) in Options[dlc])
        {
            var group = new Group { name = anchor + "_Group", gid = atlas + "_" + anchor };
            foreach (var option in options)
            {
                group.decorations.Add(new DecorationData.Decoration
                {
                    name = option,
                    atlas = atlas,
                    spriteName = atlas + "_Deco_" + option,
                    size = Sizes[anchor],
                    pivot = new Vector2(0.5f, 0.5f),
                });
            }
            data.decorationData.Add(new DecorationData.DecorationAnchorData { decorationAnchorID = anchor, decorationGroupData = [group] });
        }
        return data;
    }
}
