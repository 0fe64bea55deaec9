using System.Numerics;
using QTB_TK.AssetManagement;
using QTB_TK.UI;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Builds the shop floor: a wide, scrollable room with the kitchen doorway (and its oven
/// markers) and the kitchen window at the left, shelf units of trays, cake stands and bread
/// racks along the back wall, the fridge, the poster gallery, the counter with the cash
/// register and the tip jar right of the queue and the snack baskets under the first bread
/// rack, the front door at the right, an empty "QueueArea" on the left edge of the screen for
/// the customer queue, and the snack window. Nothing stands on the counter under a shelf unit,
/// so the lowest shelves a full shop gets keep clear of it. Furniture and decorations that come
/// with an upgrade are built hidden and shown by their upgrade. Each piece wears its sprite from
/// the generated "Shop" and "Displays" atlases when they are loaded, and is drawn from shapes otherwise.
/// </summary>
public static class ShopFloorViewBuilder
{
    public const float WIDTH = 5240;
    public const float FLOOR_TOP = 760;

    // Along the back wall, left to right: the counter runs from under the kitchen window to the
    // end of the first bread rack; the till and the tip jar stand at its start, clear of the
    // tray shelves.
    private const float COUNTER_X = 640;
    private const float COUNTER_WIDTH = 2440;

    /// <summary>The width of a themed front panel as drawn; the counter's front is a row of them.</summary>
    private const float FRONT_PANEL_WIDTH = 256;
    private const float TILL_X = 80;
    private const float TIP_JAR_X = 350;
    private const float TRAYS_X = 1160;
    private const float CAKES_X = 2100;
    private const float BREAD_X = 2660;
    private const float BREAD2_X = 3140;
    private const float FRIDGE_X = 3620;
    private const float FRIDGE_WIDTH = 340;
    public const float FRONT_DOOR_X = 5000;
    /// <summary>The snack baskets' left edge on the counter: under the first bread rack, whose baskets hang high enough.</summary>
    private const float SNACK_BASKETS_X = BREAD_X + 40 - COUNTER_X;

    public const string SHOP_ATLAS = "Shop";
    public const string DISPLAYS_ATLAS = "Displays";

    /// <summary>
    /// Where the content sits when the view opens: the till just clear of the customer queue down
    /// the screen's left edge, the tray shelves beside it and the cake stands beyond.
    /// </summary>
    public static readonly Vector2 OpeningPosition = new(-400 - LEFT_WALL, 0);

    /// <summary>
    /// Bare wall at the room's left end, as wide as the queue column, so with the view dragged
    /// all the way left the queue's cards stand on it rather than on the kitchen doorway.
    /// </summary>
    public const float LEFT_WALL = QUEUE_LEFT + QueuePanelBuilder.PANEL_WIDTH + 18;

    /// <summary>The queue's column on the screen's left edge: as wide as its cards, from under the top bar down.</summary>
    public const float QUEUE_LEFT = 12;
    public const float QUEUE_TOP = 140;

    private static readonly Color Wall = Color.Hex("#FBE3C0");
    private static readonly Color WallStripe = Color.Hex("#F8D9AE");
    private static readonly Color Wainscot = Color.Hex("#F3C99A");
    private static readonly Color Floor = Color.Hex("#C99B77");
    private static readonly Color FloorLine = Color.Hex("#B8896A");
    private static readonly Color Wood = Color.Hex("#A8704E");
    private static readonly Color WoodDark = Color.Hex("#8A5A3C");
    private static readonly Color Tray = Color.Hex("#E9E4DF");
    private static readonly Color Glass = Color.Hex("#DDF1F8");

    private sealed class Parts(InterfaceSprites sprites, ShopFloorSprites art, ShopFloorUpgrades upgrades, Prefab placeButton)
    {
        public readonly InterfaceSprites sprites = sprites;
        public readonly ShopFloorSprites art = art;
        public readonly ShopFloorUpgrades upgrades = upgrades;
        public readonly Prefab placeButton = placeButton;
        public int shelfNumber;
    }

    /// <param name="snackLayer">A root object, not yet in the scene, that receives the snack window.</param>
    public static ScrollRect Build(SceneObject parent, SceneObject snackLayer, InterfaceSprites sprites)
    {
        var runtime = Runtime.Current;
        var art = ShopFloorSprites.Create(runtime.Graphics);

        var scroll = WideViewBuilder.Build(parent, ObjectNames.Views.BAKERY, LEFT_WALL + WIDTH, OpeningPosition);
        var view = scroll.SceneObject;
        var walls = scroll.content!.SceneObject;
        view.AddComponent(new ShopFloorArtOwner { sprites = art });
        view.AddComponent(new SlotArt
        {
            round = art.round, cake = art.cake, loaf = art.loaf, bottle = art.bottle, bag = art.bag,
            arrow = art.arrow, badge = art.badge, label = art.label,
        });

        var keeper = view.AddComponent(new ScrollDefault { scrollRect = scroll, contentPos = OpeningPosition, savedOffset = OpeningPosition });
        var upgrades = walls.AddComponent(new ShopFloorUpgrades { scrollDefault = keeper });
        var parts = new Parts(sprites, art, upgrades, PlaceButtonTemplate(sprites));

        BuildRoom(walls, LEFT_WALL + WIDTH);
        ShopFloorPropsBuilder.BuildShade(walls, LEFT_WALL + WIDTH, FLOOR_TOP);
        // Everything but the walls stands in the room beyond the bare left end.
        var content = Box(walls, "Room", LEFT_WALL, 0, WIDTH, Runtime.REFERENCE_SIZE.Y, Color.clear);
        ShopFloorPropsBuilder.Build(content, LightsX, new Vector3(COUNTER_X, COUNTER_WIDTH, FLOOR_TOP + 270));
        BuildKitchenDoorway(content, parts, 40);
        BuildKitchenWindow(content, parts, 390);
        var center = Box(content, ObjectNames.ShopFloor.SLOT_CENTER, TRAYS_X + 500, 420, 1, 1, Color.clear);
        ShopFloorDecorBuilder.Build(content, upgrades, sprites);

        BuildShelfUnit(content, parts, "ShelfUnit_Trays", TRAYS_X, 900, Slot.SlotType.Tray, 3, ["", "", "upgrade_bakeryexpansion1"]);
        BuildShelfUnit(content, parts, "ShelfUnit_Cakes", CAKES_X, 500, Slot.SlotType.Cake, 2, ["", "upgrade_bakeryexpansion2", "upgrade_bakeryexpansion3"]);
        BuildShelfUnit(content, parts, "ShelfUnit_Bread", BREAD_X, 420, Slot.SlotType.Bread, 2, ["", ""]);
        var secondRack = BuildShelfUnit(content, parts, "ShelfUnit_Bread2", BREAD2_X, 420, Slot.SlotType.Bread, 2, ["", ""]);
        Gate(parts, secondRack, "upgrade_breadshelf2");
        BuildFridge(content, parts, FRIDGE_X);
        BuildFrontDoor(content, parts, FRONT_DOOR_X);
        BuildCounter(content, parts, COUNTER_X, COUNTER_WIDTH);
        BuildLights(content);
        BuildChristmasTree(content, sprites);
        BuildCandyBowl(content, sprites);
        BuildLemonTree(content);
        PackSocketsBuilder.Build(content);
        BuildDecorationAnchors(content);
        EggHuntBuilder.AddAnchors(content, "Shop", EggSpots);
        BuildCustomerFigures(content);

        var managerObject = view.AddChild(nameof(SlotManager));
        managerObject.AddComponent(new SlotManager { scrollDefault = keeper, centerObject = center, slotAvailableButtonTemplate = parts.placeButton });

        var queue = view.AddChild(ObjectNames.ShopFloor.QUEUE_AREA);
        queue.Transform.anchorMin = Vector2.Zero;
        queue.Transform.anchorMax = new Vector2(0, 1);
        queue.Transform.pivot = Vector2.Zero;
        queue.Transform.anchoredPosition = new Vector2(QUEUE_LEFT, QUEUE_TOP);
        queue.Transform.sizeDelta = new Vector2(QueuePanelBuilder.PANEL_WIDTH, -(QUEUE_TOP + 20));

        SnackWindowBuilder.Build(snackLayer, sprites, art);
        return scroll;
    }

    // ---- the room ----------------------------------------------------------------------------

    private static void BuildRoom(SceneObject content, float width)
    {
        if (ShopArt("Shop_Wall") is { } wall && ShopArt("Shop_Wainscot") is { } wainscot && ShopArt("Shop_Floor") is { } floor
            && TileGrid.Cover(new Vector2(width, FLOOR_TOP), wall.NativeSize) is { } wallGrid
            && TileGrid.Cover(new Vector2(width, Math.Min(wainscot.NativeSize.Y, FLOOR_TOP)), wainscot.NativeSize) is { } wainscotGrid
            && TileGrid.Cover(new Vector2(width, Runtime.REFERENCE_SIZE.Y - FLOOR_TOP), floor.NativeSize) is { } floorGrid)
        {
            ThemedTile(content, "Wall", wall.NativeSize, 0, FLOOR_TOP, wallGrid, ThemeController.ThemeCategory.Walls);
            var panel = wainscot.NativeSize;
            Tile(content, "Wainscot", wainscot, FLOOR_TOP - panel.Y, panel.Y, wainscotGrid);
            Tile(content, "Floor", floor, FLOOR_TOP, Runtime.REFERENCE_SIZE.Y - FLOOR_TOP, floorGrid);
            return;
        }
        Band(content, "Wall", 0, FLOOR_TOP, Wall);
        // Soft wallpaper stripes, then the wainscot with its trim.
        for (var x = 0f; x < width; x += 120) Box(content, "Stripe", x, 0, 50, FLOOR_TOP, WallStripe);
        Box(content, "Wainscot", 0, 620, width, FLOOR_TOP - 620, Wainscot);
        Box(content, "WainscotTrim", 0, 612, width, 12, Wood);
        Band(content, "Floor", FLOOR_TOP, Runtime.REFERENCE_SIZE.Y - FLOOR_TOP, Floor);
        for (var y = FLOOR_TOP + 60; y < Runtime.REFERENCE_SIZE.Y; y += 70) Box(content, "Plank", 0, y, width, 4, FloorLine);
        Box(content, "Skirting", 0, FLOOR_TOP - 14, width, 16, WoodDark);
    }

    private static void BuildKitchenDoorway(SceneObject content, Parts parts, float x)
    {
        if (ShopArt("Shop_KitchenDoorway") is { } doorway && ShopArt("Shop_OvenMarker_Off") is { } off && ShopArt("Shop_OvenMarker_On") is { } on)
        {
            // The doorway carries its own KITCHEN sign; the oven markers sit in a row in the arch's
            // light above the doors, below the queue cards and the top bar.
            var arch = Box(content, "KitchenDoorway", x, 250, 300, FLOOR_TOP - 250, Color.clear);
            Picture(arch, "Doorway", -30, 0, 360, FLOOR_TOP - 250, doorway);
            var names = KitchenDoorwayBuilder.MARKER_NAMES;
            const float markerSize = 56, markerStep = 64;
            var firstX = (300 - (names.Length - 1) * markerStep - markerSize) / 2f;
            for (var i = 0; i < names.Length; i++)
            {
                var mx = firstX + i * markerStep;
                Picture(arch, "MarkerOff", mx, 120, markerSize, markerSize, off);
                Picture(arch, names[i], mx, 120, markerSize, markerSize, on).SetActive(false);
            }
            return;
        }
        var door = Block(content, parts, "KitchenDoorway", x, 250, 300, FLOOR_TOP - 250, WoodDark);
        Block(door, parts, "Opening", 22, 22, 256, FLOOR_TOP - 272, Color.Hex("#5C3B30"));
        Block(door, parts, "KitchenGlow", 40, FLOOR_TOP - 330, 220, 70, Color.Hex("#E9B98A"));
        var sign = Block(door, parts, "Sign", 40, -70, 220, 60, BakeryPalette.cream);
        Label(sign, "KITCHEN", 30, BakeryPalette.cocoa);
        // One marker per oven, lit while it bakes: first station on the left, second on the right.
        OvenMarker(door, parts, ObjectNames.ShopFloor.FIRST_OVEN_TOP_MARKER, 60, 80);
        OvenMarker(door, parts, ObjectNames.ShopFloor.FIRST_OVEN_BOTTOM_MARKER, 60, 200);
        OvenMarker(door, parts, ObjectNames.ShopFloor.SECOND_OVEN_TOP_MARKER, 170, 80);
        OvenMarker(door, parts, ObjectNames.ShopFloor.SECOND_OVEN_BOTTOM_MARKER, 170, 200);
    }

    private static void OvenMarker(SceneObject door, Parts parts, string name, float x, float y)
    {
        var marker = Block(door, parts, name, x, y, 70, 90, Color.Hex("#C9C3BD"));
        Round(marker, parts, "Glow", 12, 14, 46, 46, Color.Hex("#FFB347"));
        marker.SetActive(false);
    }

    private static void BuildKitchenWindow(SceneObject content, Parts parts, float x)
    {
        if (ShopArt("Shop_KitchenWindow") is { } picture)
        {
            Picture(content, ObjectNames.ShopFloor.KITCHEN_WINDOW, x, 230, 350, 250, picture);
            return;
        }
        var window = Block(content, parts, ObjectNames.ShopFloor.KITCHEN_WINDOW, x, 230, 310, 250, BakeryPalette.cream);
        var inside = Block(window, parts, "KitchenView", 18, 18, 274, 214, Color.Hex("#D8EFE8"));
        Block(inside, parts, "Oven", 30, 70, 110, 130, Color.Hex("#C9C3BD"));
        Block(inside, parts, "OvenWindow", 46, 100, 78, 50, BakeryPalette.butter);
        Block(inside, parts, "Pot", 170, 120, 80, 60, BakeryPalette.mint);
        Round(inside, parts, "Lamp", 180, 10, 60, 60, BakeryPalette.butter);
        Box(window, "BarV", 150, 18, 10, 214, BakeryPalette.cream);
        Box(window, "BarH", 18, 120, 274, 10, BakeryPalette.cream);
        Block(window, parts, "Sill", -12, 236, 334, 26, Wood);
    }

    /// <summary>
    /// Where a pack's attraction stands: past the fridge, under the gallery's lower row and left of
    /// the Swiss cheese plant, its foot clear of the navigation bar.
    /// </summary>
    public const float ATTRACTION_X = 3966, ATTRACTION_FOOT = 885;

    /// <summary>The Christmas pack's tree stands between the fridge and the café table while the pack is on.</summary>
    private static void BuildChristmasTree(SceneObject content, InterfaceSprites sprites)
    {
        const float x = ATTRACTION_X, foot = ATTRACTION_FOOT;
        var gate = Place(content, "ChristmasTreeGate", x, foot - ChristmasTreeBuilder.HEIGHT, ChristmasTreeBuilder.WIDTH, ChristmasTreeBuilder.HEIGHT);
        var tree = ChristmasTreeBuilder.Build(gate, sprites, 0, ChristmasTreeBuilder.HEIGHT);
        gate.AddComponent(new PackAttraction { pack = ContentPackController.DLC.Christmas, attraction = tree.SceneObject });
        tree.SceneObject.SetActive(false);
    }

    /// <summary>The Halloween pack's candy bowl stands where the Christmas tree would, while the pack is on.</summary>
    private static void BuildCandyBowl(SceneObject content, InterfaceSprites sprites)
    {
        const float x = ATTRACTION_X, foot = ATTRACTION_FOOT;
        var gate = Place(content, "CandyBowlGate", x, foot - CandyBowlBuilder.HEIGHT, CandyBowlBuilder.WIDTH, CandyBowlBuilder.HEIGHT);
        var bowl = CandyBowlBuilder.Build(gate, sprites, 0, CandyBowlBuilder.HEIGHT);
        gate.AddComponent(new PackAttraction { pack = ContentPackController.DLC.Halloween, attraction = bowl.SceneObject });
        bowl.SceneObject.SetActive(false);
    }

    /// <summary>The Spring pack's lemon tree takes the Christmas tree's place while the pack is on.</summary>
    private static void BuildLemonTree(SceneObject content)
    {
        const float x = ATTRACTION_X + (ChristmasTreeBuilder.WIDTH - LemonTreeBuilder.WIDTH) / 2f, foot = ATTRACTION_FOOT;
        var gate = Place(content, "LemonTreeGate", x, foot - LemonTreeBuilder.HEIGHT, LemonTreeBuilder.WIDTH, LemonTreeBuilder.HEIGHT);
        var tree = LemonTreeBuilder.Build(gate, 0, LemonTreeBuilder.HEIGHT);
        gate.AddComponent(new PackAttraction { pack = ContentPackController.DLC.Spring, attraction = tree.SceneObject });
        tree.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Where a pack's free decorations go inside, each place's centre, clear of the pack shop's
    /// sockets, the lights, the attractions and the customers' lane: strung over the first bread
    /// rack, over the kitchen doorway, on the floor before the fridge, under the menu board and under the clock.
    /// </summary>
    private static void BuildDecorationAnchors(SceneObject content)
    {
        DecorationBuilder.AddAnchor(content, PackDecorations.SHOP_BACK_WALL, new Vector2(BREAD_X + 70, 165));
        DecorationBuilder.AddAnchor(content, PackDecorations.SHOP_KITCHEN_DOOR, new Vector2(190, 235));
        DecorationBuilder.AddAnchor(content, PackDecorations.SHOP_GALLERY, new Vector2(FRIDGE_X + 160, FLOOR_TOP + 45));
        DecorationBuilder.AddAnchor(content, PackDecorations.SHOP_MENU_BOARD, new Vector2(4897, 475));
        DecorationBuilder.AddAnchor(content, PackDecorations.SHOP_CLOCK, new Vector2(812, 300));
    }

    /// <summary>Where the egg hunt hides its eggs on the shop floor: the kitchen window's sill, the counter's ends, the floor by both doors and under the menu.</summary>
    private static readonly Vector2[] EggSpots =
    [
        new(500, 478), new(370, 900), new(COUNTER_X + 1560, FLOOR_TOP - 20), new(COUNTER_X + COUNTER_WIDTH - 60, FLOOR_TOP - 20),
        new(4620, 905), new(FRONT_DOOR_X - 70, 905),
    ];

    private static void BuildFrontDoor(SceneObject content, Parts parts, float x)
    {
        if (ShopArt("Shop_FrontDoor") is { } picture)
        {
            Picture(content, "FrontDoor", x, 250, 200, FLOOR_TOP - 250, picture);
            return;
        }
        var door = Block(content, parts, "FrontDoor", x, 250, 200, FLOOR_TOP - 250, BakeryPalette.strawberry);
        Block(door, parts, "DoorGlass", 30, 40, 140, 200, Glass);
        Round(door, parts, "Knob", 150, 290, 28, 28, BakeryPalette.butter);
    }

    /// <summary>Where the ceiling lights hang, over the counter, the shelves, the fridge and the gallery; their cords start behind the top bar.</summary>
    private static readonly float[] LightsX = [960, 1610, 2350, 3110, 3900, 4600];

    /// <summary>The size every light theme is drawn at, hanging from the middle of its top edge.</summary>
    private static readonly Vector2 ThemedLight = new(160, 224);
    private const float LIGHT_TOP = 20;
    // Over the fridge and the posters, which stand as high as the shelves' tops, a light hangs
    // shorter so that its shade ends above them.
    private static readonly Vector2 ShortThemedLight = ThemedLight * ((UNIT_TOP - LIGHT_TOP - 10) / ThemedLight.Y);

    private static void BuildLights(SceneObject content)
    {
        // Only with the generated art: a drawn stand-in would be a bare cord.
        if (ShopArt("Shop_Wall") == null) return;
        foreach (var x in LightsX)
        {
            var size = OverTallPiece(x - ThemedLight.X / 2f, x + ThemedLight.X / 2f) ? ShortThemedLight : ThemedLight;
            ThemedPicture.Add(Place(content, "CeilingLight", x - size.X / 2f, LIGHT_TOP, size.X, size.Y), ThemeController.ThemeCategory.Lights);
        }
    }

    private static bool OverTallPiece(float left, float right) =>
        (left < FRIDGE_X + FRIDGE_WIDTH && right > FRIDGE_X)
        || (left < ShopFloorDecorBuilder.GALLERY_X + ShopFloorDecorBuilder.GALLERY_WIDTH && right > ShopFloorDecorBuilder.GALLERY_X);

    // ---- customers ---------------------------------------------------------------------------

    /// <summary>Where a customer figure's feet are in the lane in front of the counter, and in the front doorway.</summary>
    private const float LANE_FEET = 1068;
    private const float DOOR_FEET = FLOOR_TOP + 12;

    /// <summary>The first in the queue stands at the till; the second clear of the tip jar beside it, so no head hides it.</summary>
    private const float QUEUE_FIRST_GAP = 355;
    private const float QUEUE_SPACING = 220;

    /// <summary>The figures walk in through the front door, forward to the lane and along the counter to the till.</summary>
    private static void BuildCustomerFigures(SceneObject content)
    {
        var till = new Vector2(COUNTER_X + TILL_X + 115, LANE_FEET);
        var door = new Vector2(FRONT_DOOR_X + 100, DOOR_FEET);
        var turn = new Vector2(FRONT_DOOR_X - 120, LANE_FEET);
        CustomerFiguresBuilder.Build(content, new FigurePath(door, turn, till, QUEUE_FIRST_GAP, QUEUE_SPACING));
    }

    // ---- shelves -----------------------------------------------------------------------------

    /// <summary>
    /// The shelf units hang this far down the wall, so the order arrow over goods heaped to the
    /// top shelf's top stays clear of the top bar.
    /// </summary>
    private const float UNIT_TOP = 190;
    private const float SHELF_HEIGHT = 150;

    /// <summary>Where a shelf's board starts, and the top face of its plank, which trays and stands stand on.</summary>
    private const float BOARD_TOP = SHELF_HEIGHT - 24;
    private const float PLANK_TOP = BOARD_TOP + 2;

    /// <summary>
    /// Slots reach up to a little under the board of the shelf above (goods heaped to the top
    /// stay clear of it) and down to their own plank,
    /// where the display's label hangs; the goods stand on the tray or stand above it.
    /// </summary>
    private const float SLOT_TOP = 16;
    private const float SLOT_BOTTOM = PLANK_TOP + 4;

    // The generated pictures' surfaces, as fractions of their height: the tray's sheet (its
    // bottom on the plank, the goods resting on its middle), the cake stand's foot and plate,
    // and the bottoms of the bread rack's two baskets.
    private const float TRAY_ASPECT = 384f / 128f;
    private const float TRAY_BOTTOM = 110f / 128f;
    private const float TRAY_SURFACE = 88f / 128f;
    private const float STAND_BOTTOM = 170f / 176f;
    private const float STAND_SURFACE = 84f / 176f;
    private static readonly float[] RackBaskets = [130f / 320f, 270f / 320f];

    /// <summary>How far the goods sit in from a basket's bottom edge.</summary>
    private const float BASKET_DEPTH = 10;

    /// <summary>
    /// A shelf unit with its shelves, each holding slots of one kind. The unit's pivot is its
    /// right edge: the slot manager snaps an ordered item's unit there, then on past the queue.
    /// An entry of <paramref name="shelfUpgrades"/> other than "" hides that shelf until bought.
    /// </summary>
    private static SceneObject BuildShelfUnit(SceneObject content, Parts parts, string name, float x, float width, Slot.SlotType type, int slotsPerShelf, string[] shelfUpgrades)
    {
        var height = shelfUpgrades.Length * SHELF_HEIGHT + 20;
        var unit = content.AddChild(name);
        unit.Transform.Place(Vector2.Zero, new Vector2(x + width, UNIT_TOP + height / 2f), new Vector2(width, height), new Vector2(1, 0.5f));
        // With the generated art the shelves hang straight on the wall and the bread stands in its rack.
        Rect? rack = null;
        if (type == Slot.SlotType.Bread && DisplayArt("Display_BreadRack") is { } rackArt)
        {
            var rackSize = rackArt.NativeSize;
            var rackWidth = width + 20;
            var rackHeight = rackWidth * rackSize.Y / rackSize.X;
            rack = new Rect(-10, height + 2 - rackHeight, rackWidth, rackHeight);
            Picture(unit, "Rack", rack.Value.x, rack.Value.y, rack.Value.width, rack.Value.height, rackArt);
        }
        else if (ShopArt("Shop_Shelf") is null) Block(unit, parts, "Back", 0, 0, width, height, type == Slot.SlotType.Bread ? Color.Hex("#D9A77E") : Color.Hex("#F6E7D2"));
        for (var i = 0; i < shelfUpgrades.Length; i++)
        {
            var y = 10 + i * SHELF_HEIGHT;
            // Loaves lie in the rack's baskets; everything else stands on the shelf's own board.
            float? basketBottom = rack is { } r && i < RackBaskets.Length ? r.y + r.height * RackBaskets[i] - y : null;
            var shelf = BuildShelf(unit, parts, type, slotsPerShelf, y, width, basketBottom);
            if (shelfUpgrades[i].Length > 0) Gate(parts, shelf, shelfUpgrades[i]);
        }
        return unit;
    }

    private static SceneObject BuildShelf(SceneObject unit, Parts parts, Slot.SlotType type, int slots, float y, float unitWidth, float? basketBottom)
    {
        var number = ++parts.shelfNumber;
        var shelf = Box(unit, "Shelf" + number, 10, y, unitWidth - 20, SHELF_HEIGHT, Color.clear);
        var inRack = basketBottom != null;
        if (!inRack && ShopArt("Shop_Shelf") is { } board) Picture(shelf, "Board", -14, BOARD_TOP, unitWidth + 8, 80, board);
        else if (!inRack) Block(shelf, parts, "Board", -4, SHELF_HEIGHT - 20, unitWidth - 12, 20, Wood);
        var gap = 16f;
        var slotWidth = (unitWidth - 20 - gap * (slots + 1)) / slots;
        for (var i = 0; i < slots; i++)
        {
            var sx = gap + i * (slotWidth + gap);
            var (surface, tray) = Display(shelf, parts, type, sx, slotWidth, basketBottom);
            var bottom = basketBottom ?? SLOT_BOTTOM;
            var slot = AddSlot(shelf, parts, type, number, i + 1, sx, SLOT_TOP, slotWidth, bottom - SLOT_TOP);
            slot.SceneObject.AddComponent(new SlotSurface { lift = bottom - surface, tray = tray, plainTray = tray?.sprite });
        }
        return shelf;
    }

    /// <summary>
    /// Puts what a slot's goods stand on under it (a tray, a cake stand, a basket) and returns the
    /// height of its surface, and the generated tray when there is one to dress for the goods.
    /// </summary>
    private static (float surface, Image? tray) Display(SceneObject shelf, Parts parts, Slot.SlotType type, float sx, float slotWidth, float? basketBottom)
    {
        switch (type)
        {
            case Slot.SlotType.Tray when DisplayArt("Display_Tray_Cookies") is { } tray:
            {
                // The tray keeps its shape and spans the slot, its sheet standing on the plank.
                var width = slotWidth + 16;
                var height = width / TRAY_ASPECT;
                var top = PLANK_TOP - height * TRAY_BOTTOM;
                var picture = Picture(shelf, "Tray", sx - 8, top, width, height, tray);
                return (top + height * TRAY_SURFACE, picture.GetComponent<Image>());
            }
            case Slot.SlotType.Tray:
                Block(shelf, parts, "Tray", sx - 4, SHELF_HEIGHT - 42, slotWidth + 8, 22, Tray);
                return (SHELF_HEIGHT - 34, null);
            case Slot.SlotType.Cake when DisplayArt("Display_CakeStand") is { } stand:
            {
                var size = stand.NativeSize;
                var height = slotWidth * size.Y / size.X;
                var top = PLANK_TOP - height * STAND_BOTTOM;
                Picture(shelf, "Stand", sx, top, slotWidth, height, stand);
                return (top + height * STAND_SURFACE, null);
            }
            case Slot.SlotType.Cake:
                Block(shelf, parts, "StandFoot", sx + slotWidth / 2 - 30, SHELF_HEIGHT - 34, 60, 16, Tray);
                Block(shelf, parts, "StandPlate", sx + 4, SHELF_HEIGHT - 46, slotWidth - 8, 16, BakeryPalette.cream);
                return (SHELF_HEIGHT - 40, null);
            case Slot.SlotType.Bread when basketBottom is { } bottom:
                return (bottom - BASKET_DEPTH, null);
            case Slot.SlotType.Bread:
                Block(shelf, parts, "Basket", sx - 2, SHELF_HEIGHT - 56, slotWidth + 4, 38, Color.Hex("#C98A55"));
                return (SHELF_HEIGHT - 26, null);
            default:
                return (SHELF_HEIGHT - 36, null);
        }
    }

    private static Slot AddSlot(SceneObject shelf, Parts parts, Slot.SlotType type, int shelfNumber, int slotNumber, float x, float y, float width, float height)
    {
        var obj = Box(shelf, "Slot" + slotNumber, x, y, width, height, BakeryPalette.mint.WithAlpha(0.4f));
        obj.tag = Slot.SLOT_TAG;
        return obj.AddComponent(new Slot { slotType = type, ID_Shelf = shelfNumber, ID_Slot = slotNumber });
    }

    /// <summary>The fridge: three rows of two compartments for cold snacks, each with a restock button.</summary>
    private static void BuildFridge(SceneObject content, Parts parts, float x)
    {
        const float W = FRIDGE_WIDTH, H = 3 * 130 + 40;
        var fridge = content.AddChild("Fridge");
        fridge.Transform.Place(Vector2.Zero, new Vector2(x + W, UNIT_TOP + H / 2f), new Vector2(W, H), new Vector2(1, 0.5f));
        var body = DisplayArt("Display_Fridge");
        if (body != null) Picture(fridge, "Body", -10, -20, W + 20, H + 80, body);
        else
        {
            Block(fridge, parts, "Body", 0, 0, W, H + 60, Color.Hex("#E6F4F8"));
            Block(fridge, parts, "Inside", 16, 16, W - 32, H - 20, Glass);
        }
        // The rows fill the picture's three glass compartments, below its header; the slots and
        // their buttons keep left of the door's handle, which stands on the glass at the right.
        const float GLASS_TOP = 63, ROW = 127;
        var number = 0;
        for (var row = 0; row < 3; row++)
        {
            var shelf = Box(fridge, "FridgeRow" + (row + 1), 20, GLASS_TOP + row * ROW, W - 40, ROW, Color.clear);
            if (body == null) Block(shelf, parts, "Rack", 0, ROW - 12, W - 40, 10, Color.Hex("#B9D7E0"));
            for (var i = 0; i < 2; i++)
            {
                var slot = AddSlot(shelf, parts, Slot.SlotType.Fridge, 0, ++number, 8 + i * 140, 8, 120, 108);
                RestockButton(shelf, parts, slot, 112);
            }
        }
        Block(fridge, parts, "Sign", 60, H - 4, W - 120, 44, BakeryPalette.sky);
        Label(fridge.Find("Sign")!, "COLD DRINKS", 24, BakeryPalette.cocoa);
        Gate(parts, fridge, "upgrade_snackfridge");
    }

    // ---- the counter -------------------------------------------------------------------------

    private static void BuildCounter(SceneObject content, Parts parts, float x, float width)
    {
        var counter = Box(content, "Counter", x, FLOOR_TOP - 150, width, 430, Color.clear);
        if (ShopArt("Shop_Counter_Front") is { } front && ShopArt("Shop_Counter_Top") is { } top)
        {
            // A row of themed panels along the front, and the themed top a little taller than the plain one, so its 9-slice rims keep their shape.
            var panels = Math.Max(1, (int)MathF.Round(width / FRONT_PANEL_WIDTH));
            var panelWidth = width / panels;
            for (var i = 0; i < panels; i++)
                ThemedPicture.Add(Place(counter, "Front", i * panelWidth, 150, panelWidth + 1, 270), ThemeController.ThemeCategory.FrontPanels, sliced: true);
            ThemedPicture.Add(Place(counter, "Top", -20, 108, width + 40, 72), ThemeController.ThemeCategory.CounterTops, sliced: true);
        }
        else
        {
            Block(counter, parts, "Front", 0, 150, width, 270, BakeryPalette.strawberry);
            for (var px = 40f; px + 200 < width; px += 260) Block(counter, parts, "Panel", px, 190, 200, 190, Color.Hex("#F5A3BA"));
            Block(counter, parts, "Top", -20, 130, width + 40, 34, BakeryPalette.cream);
        }

        // The till and the tip jar stand right of the queue's column.
        BuildCashRegister(counter, parts, TILL_X);
        BuildTipJar(counter, parts, TIP_JAR_X);
        BuildSnackBaskets(counter, parts, SNACK_BASKETS_X);
    }

    private static void BuildCashRegister(SceneObject counter, Parts parts, float x)
    {
        SceneObject register, display;
        if (ShopArt("Shop_Register") is { } till)
        {
            // The till's own screen sits at the top of the picture; the takings are shown over it.
            register = Picture(counter, "CashRegister", x, -94, 230, 230, till);
            display = Block(register, parts, "Display", 58, 26, 114, 52, Color.Hex("#1F3D2A"));
        }
        else
        {
            register = Block(counter, parts, "CashRegister", x, -10, 230, 146, BakeryPalette.mint);
            display = Block(register, parts, "Display", 20, 14, 190, 58, BakeryPalette.outline);
        }
        var text = display.AddChild(ObjectNames.ShopFloor.CASH_REGISTER_TEXT).AddComponent(new Text { text = "0.00", fontSize = 40, bold = true, color = Color.Hex("#9CF08E"), alignment = TextAnchor.MiddleRight, wrap = false, autoSize = true, minFontSize = 18 });
        text.Transform.Stretch(10, 4, 14, 4);
        if (register.GetComponent<Image>()!.sprite != parts.sprites.block) return;
        for (var i = 0; i < 4; i++) Block(register, parts, "Key", 22 + i * 48, 88, 38, 28, BakeryPalette.cream);
        Block(register, parts, "Drawer", -10, 126, 250, 22, Color.Hex("#6FBFA9"));
    }

    private static void BuildTipJar(SceneObject counter, Parts parts, float x)
    {
        var jar = Box(counter, "TipJar", x, -30, 120, 160, Color.clear);
        var tipJar = new TipJar();
        var generated = ShopArt("Shop_TipJar");
        var fills = Enumerable.Range(1, ShopFloorSprites.JAR_LEVELS).Select(level => ShopArt("Shop_TipJar_Fill" + level)).ToArray();
        SceneObject glass;
        var sprites = parts.art.jarLevels;
        if (generated != null && fills.All(f => f != null))
        {
            // The coins stand just behind the jar, whose glass lets them show through.
            var money = Box(jar, "Money", 0, 0, 120, 160, Color.white);
            tipJar.moneyImage = money.GetComponent<Image>();
            glass = Picture(jar, "Glass", 0, 0, 120, 160, generated);
            sprites = fills!;
        }
        else
        {
            glass = Block(jar, parts, "Glass", 8, 20, 104, 140, Glass.WithAlpha(0.85f));
            var money = Box(jar, "Money", 12, 32, 96, 120, Color.white);
            tipJar.moneyImage = money.GetComponent<Image>();
            Block(jar, parts, "Lid", 0, 8, 120, 22, BakeryPalette.butter);
            var label = Block(jar, parts, "JarLabel", 20, 90, 80, 34, BakeryPalette.cream);
            Label(label, "TIPS", 20, BakeryPalette.cocoa);
        }
        tipJar.moneyImage!.preserveAspect = true;
        glass.GetComponent<Image>()!.raycastTarget = true;
        (tipJar.money1, tipJar.money2, tipJar.money3, tipJar.money4, tipJar.money5, tipJar.money6, tipJar.money7) =
            (sprites[0], sprites[1], sprites[2], sprites[3], sprites[4], sprites[5], sprites[6]);

        var amount = jar.AddChild("TipMoneyText");
        amount.Transform.Place(Vector2.Zero, new Vector2(60, -40), new Vector2(240, 60), new Vector2(0.5f, 0.5f));
        tipJar.tipMoneyText = amount.AddComponent(new Text { fontSize = 44, bold = true, color = BakeryPalette.moneyGreen, outlineColor = BakeryPalette.cream, outlineWidth = 4, wrap = false });

        SceneObject sign;
        if (ShopArt("Shop_TipJar_CollectSign") is { } collect) sign = Picture(jar, "CollectSign", -40, -124, 200, 86, collect);
        else
        {
            sign = Block(jar, parts, "CollectSign", -40, -120, 200, 54, BakeryPalette.butter);
            Label(sign, "TAP TO COLLECT", 22, BakeryPalette.cocoa);
        }
        sign.SetActive(false);
        tipJar.objCollectSign = sign;

        jar.AddComponent(tipJar);
        jar.AddComponent(new Button { targetGraphic = glass.GetComponent<Image>() }).onClick.AddListener(tipJar.CollectTips);
        Gate(parts, jar, "upgrade_tipjar");
    }

    private static void BuildSnackBaskets(SceneObject counter, Parts parts, float x)
    {
        var unit = counter.AddChild("SnackBaskets");
        unit.Transform.Place(Vector2.Zero, new Vector2(x + 320, 60), new Vector2(320, 150), new Vector2(1, 0.5f));
        var shelf = Box(unit, "BasketRow", 0, 0, 320, 150, Color.clear);
        for (var i = 0; i < 2; i++)
        {
            if (DisplayArt("Display_SnackBasket") is { } basket) Picture(shelf, "Basket", 8 + i * 160, 52, 144, 90, basket);
            else Block(shelf, parts, "Basket", 8 + i * 160, 84, 144, 54, Color.Hex("#D69A5A"));
            var slot = AddSlot(shelf, parts, Slot.SlotType.SnackBasket, 0, i + 1, 14 + i * 160, 4, 132, 110);
            RestockButton(shelf, parts, slot);
        }
        Gate(parts, unit, "upgrade_snackbasket");
    }

    private static void RestockButton(SceneObject shelf, Parts parts, Slot slot, float width = 124)
    {
        var holder = shelf.AddChild(ObjectNames.ShopFloor.RESTOCK_PREFIX + slot.ID_Slot);
        var slotRect = slot.Transform;
        holder.Transform.Place(Vector2.Zero, slotRect.anchoredPosition + slotRect.sizeDelta / 2f, new Vector2(width, 64), new Vector2(0.5f, 0.5f));
        var restock = new BUTTON_Restock { slot = slot };
        var visible = holder.AddChild(ObjectNames.ShopFloor.RESTOCK_FACE);
        visible.Transform.Stretch();
        var image = visible.AddComponent(new Image { sprite = parts.sprites.button, type = ImageType.Sliced, color = BakeryPalette.butter });
        visible.AddComponent(new Button { targetGraphic = image }).onClick.AddListener(restock.ButtonPress);
        Label(visible, "RESTOCK", 22, BakeryPalette.cocoa);
        // Clear of the button's rim: the caption shrinks on the fridge's narrower buttons instead of touching it.
        var caption = visible.Find("Caption")!;
        caption.Transform.Stretch(14, 4, 14, 6);
        caption.GetComponent<Text>()!.wrap = false;
        holder.AddComponent(restock);
    }

    /// <summary>The place-here button an empty slot gets while goods of its kind wait in the hidden stock.</summary>
    private static Prefab PlaceButtonTemplate(InterfaceSprites sprites) => new("BUTTON_PlaceHere", () =>
    {
        var root = new SceneObject("BUTTON_PlaceHere");
        root.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 68));
        var image = root.AddComponent(new Image { sprite = sprites.button, type = ImageType.Sliced, color = BakeryPalette.mint });
        root.AddComponent(new Button { targetGraphic = image });
        Label(root, "+ PLACE", 26, BakeryPalette.cocoa);
        return root;
    });

    // ---- helpers -------------------------------------------------------------------------------

    internal static Sprite? ShopArt(string spriteName) => AssetManager.GetSprite(SHOP_ATLAS, spriteName);

    private static Sprite? DisplayArt(string spriteName) => AssetManager.GetSprite(DISPLAYS_ATLAS, spriteName);

    /// <summary>A generated picture: strips and frames stretch by their borders, the rest keep their shape inside the box.</summary>
    internal static SceneObject Picture(SceneObject parent, string name, float x, float y, float width, float height, Sprite sprite)
    {
        var obj = Box(parent, name, x, y, width, height, Color.white);
        Dress(obj, sprite);
        return obj;
    }

    /// <summary>Puts a generated picture on a box made by <see cref="Box"/>.</summary>
    internal static void Dress(SceneObject box, Sprite sprite)
    {
        var image = box.GetComponent<Image>()!;
        image.color = Color.white;
        image.sprite = sprite;
        image.type = sprite.HasBorder ? ImageType.Sliced : ImageType.Simple;
        image.preserveAspect = !sprite.HasBorder;
    }

    /// <summary>
    /// Repeats a tile over a band of the room, whole tiles only (the last row runs under what
    /// comes next or off the screen); tiles overlap by a unit so no seam shows.
    /// </summary>
    private static void Tile(SceneObject content, string name, Sprite sprite, float top, float height, TileGrid grid)
    {
        var holder = Box(content, name, 0, top, grid.Columns * sprite.NativeSize.X, height, Color.clear);
        var tile = sprite.NativeSize;
        for (var row = 0; row < grid.Rows; row++)
            for (var column = 0; column < grid.Columns; column++)
            {
                var piece = Box(holder, "Tile", column * tile.X, row * tile.Y, tile.X + 1, tile.Y + 1, Color.white);
                piece.GetComponent<Image>()!.sprite = sprite;
            }
    }

    /// <summary>As <see cref="Tile"/>, each tile showing its part's theme (every theme's tile is the same size).</summary>
    private static void ThemedTile(SceneObject content, string name, Vector2 tile, float top, float height, TileGrid grid, ThemeController.ThemeCategory category)
    {
        var holder = Box(content, name, 0, top, grid.Columns * tile.X, height, Color.clear);
        for (var row = 0; row < grid.Rows; row++)
            for (var column = 0; column < grid.Columns; column++)
            {
                var piece = holder.AddChild("Tile");
                piece.Transform.Place(Vector2.Zero, new Vector2(column * tile.X, row * tile.Y), tile + Vector2.One, Vector2.Zero);
                ThemedPicture.Add(piece, category);
            }
    }

    private static void Gate(Parts parts, SceneObject obj, string upgradeHash) => parts.upgrades.Gate(obj, upgradeHash);

    /// <summary>An empty object at a top-left position in its parent.</summary>
    private static SceneObject Place(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var obj = parent.AddChild(name);
        obj.Transform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height), Vector2.Zero);
        return obj;
    }

    /// <summary>A plain rectangle of colour at a top-left position in its parent.</summary>
    internal static SceneObject Box(SceneObject parent, string name, float x, float y, float width, float height, Color color)
    {
        var obj = parent.AddChild(name);
        obj.Transform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height), Vector2.Zero);
        obj.AddComponent(new Image { color = color, raycastTarget = false });
        return obj;
    }

    /// <summary>A rounded, outlined piece of furniture in its colour.</summary>
    private static SceneObject Block(SceneObject parent, Parts parts, string name, float x, float y, float width, float height, Color color)
    {
        var obj = Box(parent, name, x, y, width, height, color);
        var image = obj.GetComponent<Image>()!;
        image.sprite = parts.sprites.block;
        image.type = ImageType.Sliced;
        return obj;
    }

    private static void Round(SceneObject parent, Parts parts, string name, float x, float y, float width, float height, Color color) =>
        Box(parent, name, x, y, width, height, color).GetComponent<Image>()!.sprite = parts.art.round;

    private static void Band(SceneObject content, string name, float top, float height, Color color)
    {
        var band = content.AddChild(name);
        band.Transform.anchorMin = Vector2.Zero;
        band.Transform.anchorMax = new Vector2(1, 0);
        band.Transform.pivot = Vector2.Zero;
        band.Transform.anchoredPosition = new Vector2(0, top);
        band.Transform.sizeDelta = new Vector2(0, height);
        band.AddComponent(new Image { color = color, raycastTarget = false });
    }

    private static void Label(SceneObject parent, string text, float size, Color color)
    {
        var label = parent.AddChild("Caption").AddComponent(new Text { text = text, fontSize = size, bold = true, color = color, autoSize = true, minFontSize = 12 });
        label.Transform.Stretch(6, 2, 6, 4);
    }
}
