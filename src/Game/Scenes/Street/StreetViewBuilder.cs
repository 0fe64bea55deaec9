using System.Numerics;
using QTB_TK.AssetManagement;
using QTB_TK.UI;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Builds the street outside the bakery: about three screens of sky, town, neighbouring houses,
/// lamp posts, trees and benches along the pavement, with the bakery front in the middle — the
/// name board, the striped awning, two shop windows, the door into the shop and the open/closed
/// sign hanging beside it — plus the first-time hints that point at the door and the sign.
/// Pieces come from the "Street" atlas when it is loaded and are drawn with simple shapes when
/// it is not (a first run without content, the tests).
/// </summary>
public static class StreetViewBuilder
{
    public const string ATLAS = "Street";
    public const float WIDTH = 5760;

    /// <summary>The street is laid out on the reference height; a taller screen shows more sky.</summary>
    public const float HEIGHT = 1080;

    public const float PAVEMENT_TOP = 840;
    public const float CENTRE = WIDTH / 2f;

    /// <summary>The door hint: walking into the shop is the first thing a new baker does.</summary>
    public const string DOOR_GUIDE_HASH = BakeryController.GUIDE_MOVE_TO_BAKERY;

    /// <summary>The sign hint, shown once the door hint is done, until the sign is first pressed.</summary>
    public const string SIGN_GUIDE_HASH = "opensign";

    public const string SIGN_GUIDE_TEXT = "Tap the sign to open\nor close the bakery";

    /// <summary>A short pause after each press, so a double tap is not read as two.</summary>
    public const float SIGN_BUTTON_DELAY = 0.3f;

    public const float CLOUD_TILE = 1024;

    // Repeated tiles overlap by this much, so no hairline of sky shows between them.
    private const float SEAM = 1;

    // Facade layout, in street units.
    private const float FACADE_LEFT = CENTRE - 960, FACADE_WIDTH = 1920;
    private const float WALL_TOP = 210, CORNICE_TOP = 96, AWNING_TOP = 350, AWNING_HEIGHT = 150;
    private const float DOOR_SCALE = 0.68f, WINDOW_SCALE = 0.62f, SIGN_SCALE = 0.62f;
    private const float DOOR_X = CENTRE - 40;
    private const float SIGN_X = DOOR_X + 205, SIGN_HOOK_Y = 590;

    /// <summary>The size every theme's door, awning length, window and building tile is drawn at in the Themes atlas.</summary>
    private static readonly Vector2 THEMED_DOOR = new(224, 384), THEMED_AWNING = new(512, 160), THEMED_WINDOW = new(288, 256), THEMED_WALL_TILE = new(240, 208);

    private static readonly Color SkyTop = Color.Hex("#8CCBEB");
    private static readonly Color SkyLow = Color.Hex("#DDF1FA");
    private static readonly Color Town = Color.Hex("#BFD6EA");
    private static readonly Color Brick = Color.Hex("#F3D9C0");
    private static readonly Color Stone = Color.Hex("#E6DDD3");
    private static readonly Color Iron = Color.Hex("#4E5A66");
    private static readonly Color Road = Color.Hex("#6E6A70");
    private static readonly Color Leaf = Color.Hex("#6CC07A");
    private static readonly Color Glass = Color.Hex("#CFEAF7");

    /// <summary>The pieces' sizes in the atlas, so the street is laid out the same with or without it.</summary>
    private static readonly Dictionary<string, Vector2> Sizes = new()
    {
        ["Street_Window"] = new(448, 480),
        ["Street_Door"] = new(288, 512),
        ["Street_Sign_Open"] = new(240, 256),
        ["Street_LampPost"] = new(192, 768),
        ["Street_Bench"] = new(448, 240),
        ["Street_Planter"] = new(288, 272),
        ["Street_Tree"] = new(448, 720),
        ["Street_Hydrant"] = new(128, 176),
        ["Street_Neighbour_Blue"] = new(640, 800),
    };

    private sealed class Parts(InterfaceSprites sprites, Func<string, Sprite?> lookup)
    {
        public readonly InterfaceSprites sprites = sprites;
        public readonly Func<string, Sprite?> lookup = lookup;
    }

    /// <summary>A street sprite when its atlas has loaded; null otherwise.</summary>
    public static Sprite? LoadedSprite(string spriteName) => AssetManager.GetSprite(ATLAS, spriteName);

    /// <summary>Builds the street's view under <paramref name="parent"/>; <paramref name="lookup"/> finds the street's pictures by name.</summary>
    public static ScrollRect Build(SceneObject parent, InterfaceSprites sprites, Func<string, Sprite?>? lookup = null)
    {
        var parts = new Parts(sprites, lookup ?? LoadedSprite);
        // Centred, so the shop front is in the middle on any screen shape. The street springs back
        // by itself; a flick that glides on would only fight it.
        var scroll = WideViewBuilder.Build(parent, ObjectNames.Views.OUTSIDE, WIDTH, centred: true, inertia: false, sizedByView: true);
        var view = scroll.SceneObject;
        // Everything is drawn on one picture at the reference height, which the view scales to the screen.
        var content = scroll.content!.SceneObject.AddChild("Picture");
        content.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(WIDTH, HEIGHT));
        view.AddComponent(new OutsideSceneContentSizeSetter { scrollRect = scroll, outsideBG = content.Transform });

        BuildSky(content, parts);
        var street = content.AddChild("Street");
        street.Transform.anchorMin = new Vector2(0, 1);
        street.Transform.anchorMax = new Vector2(1, 1);
        street.Transform.pivot = new Vector2(0.5f, 1);
        street.Transform.sizeDelta = new Vector2(0, HEIGHT);

        BuildClouds(street, parts);
        BuildTown(street, parts);
        BuildNeighbours(street, parts);
        BuildPavement(street, parts);
        BuildFacade(street, parts);
        BuildAwningLights(street);
        BuildWindows(street, parts);
        var door = BuildDoor(street, parts);
        var (sign, signImage, caption, signOpen, signClosed) = BuildSign(street, parts);
        BuildProps(street, parts);
        BuildDecorationAnchors(street);
        EggHuntBuilder.AddAnchors(street, "Street", EggSpots);

        var outside = view.AddComponent(new OutsideController
        {
            scrollRect = scroll,
            centerPosX = 0f,
            imageOpenClosedSign = signImage,
            signOpen = signOpen,
            signClosed = signClosed,
            signCaption = caption,
        });
        door.onClick.AddListener(outside.EnterBakery);
        sign.onClick.AddListener(outside.ToggleSign);

        WeatherBuilder.BuildSnow(view);
        BuildDoorGuide(street, parts);
        var signGuide = BuildSignGuide(street, parts);
        sign.onClick.AddListener(signGuide.TriggerComplete);
        return scroll;
    }

    // ---- background ---------------------------------------------------------------------------

    private static void BuildSky(SceneObject content, Parts parts)
    {
        var sky = content.AddChild("Sky");
        // A little wider than the street: the stretched picture's outermost pixels blur into its neighbours in the atlas.
        sky.Transform.Stretch(-128, 0, -128, 0);
        if (parts.lookup("Street_Sky") is { } sprite)
        {
            sky.AddComponent(new Image { sprite = sprite, raycastTarget = false });
            return;
        }
        sky.AddComponent(new Image { color = SkyTop, raycastTarget = false });
        // The lower sky is paler, as it is towards the horizon.
        var low = sky.AddChild("Horizon");
        low.Transform.anchorMin = new Vector2(0, 1);
        low.Transform.anchorMax = new Vector2(1, 1);
        low.Transform.pivot = new Vector2(0.5f, 1);
        low.Transform.sizeDelta = new Vector2(0, HEIGHT - 300);
        low.AddComponent(new Image { color = SkyLow, raycastTarget = false });
    }

    private static void BuildClouds(SceneObject street, Parts parts)
    {
        var row = At(street, "Clouds", 0, 120, WIDTH + CLOUD_TILE, 288);
        row.AddComponent(new StreetCloudDrift { tileWidth = CLOUD_TILE });
        for (var x = 0f; x < WIDTH + CLOUD_TILE; x += CLOUD_TILE)
        {
            Piece(row, parts, "Cloud", "Street_Clouds", x, 0, CLOUD_TILE, 288, o =>
            {
                Puff(o, parts, 90, 130, 220, 80);
                Puff(o, parts, 150, 100, 120, 70);
                Puff(o, parts, 480, 90, 160, 56);
                Puff(o, parts, 720, 170, 230, 76);
                Puff(o, parts, 790, 140, 110, 60);
            });
        }
    }

    private static void Puff(SceneObject parent, Parts parts, float x, float y, float w, float h) =>
        Block(parent, parts, "Puff", x, y, w, h, Color.white.WithAlpha(0.9f));

    private static void BuildTown(SceneObject street, Parts parts)
    {
        for (var x = 0f; x < WIDTH; x += 1024)
        {
            Piece(street, parts, "Town", "Street_Town", x, PAVEMENT_TOP - 384, 1024 + SEAM, 384, o =>
            {
                float[] heights = [220, 300, 180, 260, 340, 200, 280, 240];
                for (var i = 0; i < heights.Length; i++)
                    Fill(o, "House", i * 128 + 8, 384 - heights[i], 112, heights[i], Town);
            });
        }
    }

    private static void BuildNeighbours(SceneObject street, Parts parts)
    {
        Neighbour(street, parts, "Street_Neighbour_Blue", FACADE_LEFT - 420, Color.Hex("#CBE7F6"), BakeryPalette.butter);
        Neighbour(street, parts, "Street_Neighbour_Mint", FACADE_LEFT + FACADE_WIDTH + 420, Color.Hex("#BFE6DA"), BakeryPalette.strawberry);
        Neighbour(street, parts, "Street_Neighbour_Mint", 560, Color.Hex("#BFE6DA"), BakeryPalette.strawberry);
        Neighbour(street, parts, "Street_Neighbour_Blue", WIDTH - 560, Color.Hex("#CBE7F6"), BakeryPalette.butter);
    }

    private static void Neighbour(SceneObject street, Parts parts, string spriteName, float centreX, Color body, Color shutters)
    {
        Stand(street, parts, "Neighbour", spriteName, centreX, PAVEMENT_TOP, 1f, Sizes["Street_Neighbour_Blue"], o =>
        {
            Block(o, parts, "Roof", 0, 0, 640, 120, BakeryPalette.cocoa);
            Block(o, parts, "Body", 30, 100, 580, 690, body);
            for (var row = 0; row < 2; row++)
                for (var col = 0; col < 2; col++)
                {
                    var x = 90 + col * 280f;
                    var y = 200 + row * 260f;
                    Block(o, parts, "Shutter", x - 24, y, 220, 160, shutters);
                    Block(o, parts, "Window", x, y, 172, 160, Glass);
                }
        });
    }

    private static void BuildPavement(SceneObject street, Parts parts)
    {
        for (var x = 0f; x < WIDTH; x += 512)
        {
            Piece(street, parts, "Road", "Street_Road", x, PAVEMENT_TOP + 192, 512 + SEAM, 160, o =>
            {
                Fill(o, "Tar", 0, 0, 512, 160, Road);
                Fill(o, "Line", 60, 70, 160, 14, BakeryPalette.cream);
                Fill(o, "Line", 316, 70, 160, 14, BakeryPalette.cream);
            });
            Piece(street, parts, "Pavement", "Street_Pavement", x, PAVEMENT_TOP, 512 + SEAM, 192, o =>
            {
                Fill(o, "Slabs", 0, 0, 512, 192, Stone);
                Fill(o, "Joint", 0, 92, 512, 4, Color.Hex("#CFC4B8"));
                Fill(o, "Joint", 254, 0, 4, 92, Color.Hex("#CFC4B8"));
                Fill(o, "Kerb", 0, 176, 512, 16, Color.Hex("#BDB2A6"));
            });
        }
    }

    // ---- the bakery ---------------------------------------------------------------------------

    private static void BuildFacade(SceneObject street, Parts parts)
    {
        // The front wall in the building's theme: its tiles, eight across and three down, fill the front exactly.
        if (parts.lookup("Street_Facade_Wall") != null)
        {
            var across = (int)MathF.Round(FACADE_WIDTH / THEMED_WALL_TILE.X);
            var down = (int)MathF.Round((PAVEMENT_TOP - WALL_TOP) / THEMED_WALL_TILE.Y);
            var w = FACADE_WIDTH / across;
            var h = (PAVEMENT_TOP - WALL_TOP) / down;
            for (var r = 0; r < down; r++)
                for (var c = 0; c < across; c++)
                    ThemedPicture.Add(At(street, "Wall", FACADE_LEFT + c * w, WALL_TOP + r * h, w + SEAM, h + SEAM), ThemeController.ThemeCategory.Buildings);
        }
        else
            BuildPlainWall(street, parts);

        foreach (var x in new[] { FACADE_LEFT - 20, FACADE_LEFT + FACADE_WIDTH - 108 })
        {
            var pillarRows = (int)MathF.Ceiling((PAVEMENT_TOP - WALL_TOP) / 256f);
            var pillarH = (PAVEMENT_TOP - WALL_TOP) / pillarRows;
            for (var r = 0; r < pillarRows; r++)
                Piece(street, parts, "Pillar", "Street_Facade_Pillar", x, WALL_TOP + r * pillarH, 128, pillarH + SEAM,
                    o => Block(o, parts, "Column", 0, 0, 128, pillarH, BakeryPalette.cream));
        }

        Piece(street, parts, "Plinth", "Street_Facade_Plinth", FACADE_LEFT - 40, PAVEMENT_TOP - 72, FACADE_WIDTH + 80, 72,
            o => Block(o, parts, "Stone", 0, 0, FACADE_WIDTH + 80, 72, Stone));
        Piece(street, parts, "Cornice", "Street_Facade_Cornice", FACADE_LEFT - 60, CORNICE_TOP, FACADE_WIDTH + 120, 128,
            o => Block(o, parts, "Ledge", 0, 0, FACADE_WIDTH + 120, 128, BakeryPalette.cocoa));

        Piece(street, parts, "ShopSign", "Street_ShopSign", CENTRE - 440, 140, 880, 193, o =>
        {
            Block(o, parts, "Board", 0, 0, 880, 193, BakeryPalette.cocoa);
            Label(o, "Sugarcrumb Bakery", 0, 0, 880, 193, 84, BakeryPalette.cream);
        });

        // The awning runs the width of the shop front, hanging from its rail: themed lengths, each
        // kept to the shape every awning theme is drawn at.
        if (parts.lookup("Street_Awning") != null)
        {
            var lengths = (int)MathF.Round((FACADE_WIDTH - 160) / THEMED_AWNING.X);
            var length = (FACADE_WIDTH - 160) / lengths;
            var drop = THEMED_AWNING.Y * length / THEMED_AWNING.X;
            for (var i = 0; i < lengths; i++)
                ThemedPicture.Add(At(street, "Awning", FACADE_LEFT + 80 + i * length, AWNING_TOP, length + SEAM, drop), ThemeController.ThemeCategory.Awnings);
            return;
        }
        var awningTiles = (int)MathF.Round((FACADE_WIDTH - 160) / 256f);
        var awningTile = (FACADE_WIDTH - 160) / awningTiles;
        for (var i = 0; i < awningTiles; i++)
        {
            var x = FACADE_LEFT + 80 + i * awningTile;
            Piece(street, parts, "Awning", "Street_Awning", x, AWNING_TOP, awningTile + SEAM, AWNING_HEIGHT, o =>
            {
                Fill(o, "Rail", 0, 0, awningTile, 18, BakeryPalette.outline);
                Block(o, parts, "StripePink", 0, 14, awningTile / 2f, AWNING_HEIGHT - 14, BakeryPalette.strawberry);
                Block(o, parts, "StripeCream", awningTile / 2f, 14, awningTile / 2f, AWNING_HEIGHT - 14, BakeryPalette.cream);
            });
        }
    }

    /// <summary>Bulbs swagged across the awning's stripes, above the door and the sign.</summary>
    private static void BuildAwningLights(SceneObject street)
    {
        const int swags = 5;
        var left = FACADE_LEFT + 100;
        var step = (FACADE_WIDTH - 200) / swags;
        var hooks = new Vector2[swags + 1];
        for (var i = 0; i <= swags; i++) hooks[i] = new Vector2(left + i * step, AWNING_TOP + 24);
        LightStringBuilder.Build(street, ObjectNames.Street.AWNING_LIGHTS, hooks, 56, 5, 0.8f, LightStringBuilder.Cheerful(), LED_Controller.Modes.ON);
    }

    // The drawn stand-in wall: tiles squeezed a little so a whole number of them fills the front.
    private static void BuildPlainWall(SceneObject street, Parts parts)
    {
        var columns = (int)MathF.Round(FACADE_WIDTH / 256f);
        var rows = (int)MathF.Round((PAVEMENT_TOP - WALL_TOP) / 256f);
        var tileW = FACADE_WIDTH / columns;
        var tileH = (PAVEMENT_TOP - WALL_TOP) / rows;
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
                Piece(street, parts, "Wall", "Street_Facade_Wall", FACADE_LEFT + c * tileW, WALL_TOP + r * tileH, tileW + SEAM, tileH + SEAM,
                    o => Fill(o, "Brick", 0, 0, tileW, tileH, Brick));
    }

    private static void BuildWindows(SceneObject street, Parts parts)
    {
        foreach (var centreX in new[] { CENTRE - 520, CENTRE + 500 })
        {
            if (parts.lookup("Street_Window") != null)
            {
                // As wide as the plain window, in the middle of the place it fills, at the shape every window theme is drawn at.
                var width = Sizes["Street_Window"].X * WINDOW_SCALE;
                var size = THEMED_WINDOW * (width / THEMED_WINDOW.X);
                var middle = PAVEMENT_TOP - 46 - Sizes["Street_Window"].Y * WINDOW_SCALE / 2f;
                ThemedPicture.Add(At(street, "ShopWindow", centreX - size.X / 2f, middle - size.Y / 2f, size.X, size.Y), ThemeController.ThemeCategory.Windows);
                continue;
            }
            Stand(street, parts, "ShopWindow", "Street_Window", centreX, PAVEMENT_TOP - 46, WINDOW_SCALE, Sizes["Street_Window"], o =>
            {
                Block(o, parts, "Frame", 0, 0, 448, 440, BakeryPalette.cream);
                Block(o, parts, "Glass", 30, 30, 388, 300, Glass);
                Block(o, parts, "Shelf", 50, 260, 348, 28, BakeryPalette.cocoa);
                Block(o, parts, "Cake", 90, 160, 130, 100, BakeryPalette.strawberry);
                Block(o, parts, "Cupcake", 250, 190, 60, 70, BakeryPalette.butter);
                Block(o, parts, "Cupcake", 320, 190, 60, 70, BakeryPalette.mint);
                Block(o, parts, "FlowerBox", 20, 420, 408, 60, BakeryPalette.cocoa);
            });
        }
    }

    private static Button BuildDoor(SceneObject street, Parts parts)
    {
        var size = Sizes["Street_Door"] * DOOR_SCALE;
        var themed = parts.lookup("Street_Door") != null;
        // Every themed door has one shape, a little narrower than the plain one; it stands as tall.
        if (themed) size = THEMED_DOOR * (size.Y / THEMED_DOOR.Y);
        var obj = street.AddChild(ObjectNames.Street.DOOR);
        obj.Transform.Place(Vector2.Zero, new Vector2(DOOR_X - size.X / 2f, PAVEMENT_TOP - size.Y), size, Vector2.Zero);
        Image image;
        if (themed)
        {
            ThemedPicture.Add(obj, ThemeController.ThemeCategory.Doors, raycastTarget: true);
            image = obj.GetComponent<Image>()!;
        }
        else
        {
            image = obj.AddComponent(new Image { sprite = parts.sprites.block, type = ImageType.Sliced, color = BakeryPalette.strawberry });
            Block(obj, parts, "DoorGlass", size.X * 0.18f, size.Y * 0.08f, size.X * 0.64f, size.Y * 0.42f, Glass);
            Block(obj, parts, "Panel", size.X * 0.18f, size.Y * 0.6f, size.X * 0.64f, size.Y * 0.3f, Color.Hex("#E57A95"));
            Block(obj, parts, "Handle", size.X * 0.8f, size.Y * 0.5f, 16, 44, BakeryPalette.butter);
        }
        return obj.AddComponent(new Button { targetGraphic = image, pressedScale = 0.97f });
    }

    private static (Button, Image, Text?, Sprite, Sprite) BuildSign(SceneObject street, Parts parts)
    {
        // An iron arm out from the wall beside the door, with the sign on its hook.
        Block(street, parts, "SignArm", SIGN_X - 80, SIGN_HOOK_Y - 14, 120, 16, Iron);
        Block(street, parts, "SignMount", SIGN_X - 92, SIGN_HOOK_Y - 34, 20, 56, Iron);

        var size = Sizes["Street_Sign_Open"] * SIGN_SCALE;
        var obj = street.AddChild(ObjectNames.Street.SIGN);
        // Pivot on the hook, so it swings from there.
        obj.Transform.Place(Vector2.Zero, new Vector2(SIGN_X, SIGN_HOOK_Y - 10), size, new Vector2(0.5f, 0f));
        var open = parts.lookup("Street_Sign_Open");
        var closed = parts.lookup("Street_Sign_Closed");
        Text? caption = null;
        if (open == null || closed == null)
        {
            // Two stand-in boards that differ, so turning the sign shows; the word goes on top.
            open = parts.sprites.block;
            closed = parts.sprites.button;
        }
        var image = obj.AddComponent(new Image { sprite = open, type = open.HasBorder ? ImageType.Sliced : ImageType.Simple });
        if (open == parts.sprites.block)
        {
            image.color = BakeryPalette.butter;
            caption = Label(obj, "", 8, size.Y * 0.35f, size.X - 16, size.Y * 0.55f, 34, BakeryPalette.cocoa);
            caption.display = true;
        }
        var button = obj.AddComponent(new Button { targetGraphic = image, disabledColor = Color.white, pressedScale = 0.95f });
        obj.AddComponent(new ButtonEnableDelay { button = button, delay = SIGN_BUTTON_DELAY });
        obj.AddComponent(new OpenClosedSign { image = image });
        return (button, image, caption, open, closed);
    }

    private static void BuildProps(SceneObject street, Parts parts)
    {
        // Planters either side of the door, then the street furniture out along the pavement.
        Planter(street, parts, DOOR_X - 230, PAVEMENT_TOP + 10);
        Planter(street, parts, CENTRE + 760, PAVEMENT_TOP + 10);
        Planter(street, parts, CENTRE - 760, PAVEMENT_TOP + 10);
        Lamp(street, parts, FACADE_LEFT - 100);
        Lamp(street, parts, FACADE_LEFT + FACADE_WIDTH + 100);
        Lamp(street, parts, 220);
        Lamp(street, parts, WIDTH - 220);
        Tree(street, parts, 1030);
        Tree(street, parts, WIDTH - 1030);
        Bench(street, parts, 1450);
        Bench(street, parts, WIDTH - 1450);
        Stand(street, parts, "Hydrant", "Street_Hydrant", FACADE_LEFT + FACADE_WIDTH + 220, PAVEMENT_TOP + 70, 0.9f, Sizes["Street_Hydrant"], o =>
        {
            Block(o, parts, "Body", 24, 30, 80, 146, BakeryPalette.warningRed);
            Block(o, parts, "Cap", 34, 0, 60, 40, BakeryPalette.warningRed);
        });
    }

    /// <summary>
    /// Where a pack's free decorations go outside, each place's centre: under the name board, in
    /// the top panes of both windows, on the pavement under the open sign and on the lamp post right of the shop.
    /// </summary>
    private static void BuildDecorationAnchors(SceneObject street)
    {
        DecorationBuilder.AddAnchor(street, PackDecorations.STREET_BOARD, new Vector2(CENTRE, 330));
        DecorationBuilder.AddAnchor(street, PackDecorations.STREET_WINDOW_LEFT, new Vector2(CENTRE - 518, 590));
        DecorationBuilder.AddAnchor(street, PackDecorations.STREET_WINDOW_RIGHT, new Vector2(CENTRE + 501, 590));
        DecorationBuilder.AddAnchor(street, PackDecorations.STREET_DOORSTEP, new Vector2(CENTRE + 265, PAVEMENT_TOP - 60));
        DecorationBuilder.AddAnchor(street, PackDecorations.STREET_LAMP, new Vector2(FACADE_LEFT + FACADE_WIDTH + 100, 560));
    }

    /// <summary>
    /// Where the egg hunt hides its eggs outside: in the flower boxes under the windows, the planter
    /// by the door, and on the pavement either side of it; all on the shop front, which the street
    /// keeps in view on every screen shape.
    /// </summary>
    private static readonly Vector2[] EggSpots =
    [
        new(CENTRE - 490, PAVEMENT_TOP - 100), new(CENTRE + 520, PAVEMENT_TOP - 100), new(DOOR_X - 200, PAVEMENT_TOP - 92),
        new(CENTRE + 130, PAVEMENT_TOP - 5), new(CENTRE - 680, PAVEMENT_TOP - 5),
    ];

    private static void Planter(SceneObject street, Parts parts, float centreX, float baseY) =>
        Stand(street, parts, "Planter", "Street_Planter", centreX, baseY, 0.6f, Sizes["Street_Planter"], o =>
        {
            Block(o, parts, "Leaves", 20, 0, 248, 150, Leaf);
            Block(o, parts, "Pot", 30, 130, 228, 142, BakeryPalette.mint);
        });

    private static void Lamp(SceneObject street, Parts parts, float centreX) =>
        Stand(street, parts, "LampPost", "Street_LampPost", centreX, PAVEMENT_TOP + 30, 0.8f, Sizes["Street_LampPost"], o =>
        {
            Block(o, parts, "Post", 80, 140, 32, 600, Iron);
            Block(o, parts, "Lantern", 46, 30, 100, 130, BakeryPalette.butter);
            Block(o, parts, "Foot", 56, 720, 80, 48, Iron);
        });

    private static void Tree(SceneObject street, Parts parts, float centreX) =>
        Stand(street, parts, "Tree", "Street_Tree", centreX, PAVEMENT_TOP + 20, 0.85f, Sizes["Street_Tree"], o =>
        {
            Block(o, parts, "Trunk", 194, 380, 60, 340, BakeryPalette.cocoa);
            Block(o, parts, "Crown", 24, 0, 400, 420, Leaf);
        });

    private static void Bench(SceneObject street, Parts parts, float centreX) =>
        Stand(street, parts, "Bench", "Street_Bench", centreX, PAVEMENT_TOP + 110, 0.8f, Sizes["Street_Bench"], o =>
        {
            Block(o, parts, "Back", 20, 0, 408, 70, Color.Hex("#C98A55"));
            Block(o, parts, "Seat", 0, 110, 448, 50, Color.Hex("#C98A55"));
            Block(o, parts, "LegLeft", 40, 150, 30, 90, Iron);
            Block(o, parts, "LegRight", 378, 150, 30, 90, Iron);
        });

    // ---- hints --------------------------------------------------------------------------------

    private static void BuildDoorGuide(SceneObject street, Parts parts)
    {
        var doorTop = PAVEMENT_TOP - Sizes["Street_Door"].Y * DOOR_SCALE;
        var guide = At(street, ObjectNames.Street.DOOR_GUIDE, DOOR_X - 60, doorTop - 190, 120, 180);
        var marker = guide.AddChild("Marker");
        marker.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(120, 180), Vector2.Zero);
        // The arrow art points right; turned a quarter it points down at the door.
        var arrow = marker.AddChild("Arrow");
        arrow.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, parts.sprites.arrowRight.NativeSize);
        arrow.Transform.localRotation = 90f;
        arrow.AddComponent(new Image { sprite = parts.sprites.arrowRight, raycastTarget = false });
        marker.AddComponent(new Animator { controller = Bob(new Vector2(0, -12), new Vector2(0, 12)) });
        guide.AddComponent(new GuideIndicator { hashName = DOOR_GUIDE_HASH, content = marker });
    }

    private static GuideIndicator BuildSignGuide(SceneObject street, Parts parts)
    {
        // On the pavement just under the sign, clear of the shop window and the view buttons.
        var size = new Vector2(380, 88);
        var guide = At(street, ObjectNames.Street.SIGN_GUIDE, SIGN_X - 140, PAVEMENT_TOP + 8, size.X, size.Y);
        var bubble = guide.AddChild("Bubble");
        bubble.Transform.Place(Vector2.Zero, Vector2.Zero, size, Vector2.Zero);
        bubble.AddComponent(new Image { sprite = parts.sprites.card, type = ImageType.Sliced, raycastTarget = false });
        Label(bubble, SIGN_GUIDE_TEXT, 14, 6, size.X - 28, size.Y - 12, 27, BakeryPalette.cocoa);
        bubble.AddComponent(new Animator { controller = Bob(new Vector2(0, -6), new Vector2(0, 6)) });
        // Opening is worth a hint only once there is something on the shelves to sell.
        return guide.AddComponent(new GuideIndicator { hashName = SIGN_GUIDE_HASH, requiredHash = KitchenGuidesBuilder.GUIDE_TO_SHOP, content = bubble });
    }

    /// <summary>A gentle up-and-down that never stops, to catch the eye.</summary>
    private static AnimatorController Bob(Vector2 up, Vector2 down)
    {
        const float HALF = 0.55f;
        var controller = new AnimatorController();
        controller.AddState("Bob")
            .With(Tween.Move(up, down, HALF, Ease.OutQuad))
            .With(Tween.Move(down, up, HALF, Ease.InQuad, HALF))
            .Looping();
        return controller;
    }

    // ---- pieces -------------------------------------------------------------------------------

    /// <summary>An empty object at a rectangle of its parent (top-left origin).</summary>
    private static SceneObject At(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var obj = parent.AddChild(name);
        obj.Transform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h), Vector2.Zero);
        return obj;
    }

    /// <summary>A piece of the street: its atlas picture stretched over the rectangle, or the stand-in drawing.</summary>
    private static SceneObject Piece(SceneObject parent, Parts parts, string name, string spriteName, float x, float y, float w, float h, Action<SceneObject> fallback)
    {
        var obj = At(parent, name, x, y, w, h);
        if (parts.lookup(spriteName) is { } sprite)
            obj.AddComponent(new Image { sprite = sprite, type = sprite.HasBorder ? ImageType.Sliced : ImageType.Simple, raycastTarget = false });
        else
            fallback(obj);
        return obj;
    }

    /// <summary>A piece standing on a line: <paramref name="baseY"/> is where its foot is.</summary>
    private static void Stand(SceneObject parent, Parts parts, string name, string spriteName, float centreX, float baseY, float scale, Vector2 size, Action<SceneObject> fallback)
    {
        var w = size.X * scale;
        var h = size.Y * scale;
        Piece(parent, parts, name, spriteName, centreX - w / 2f, baseY - h, w, h, o =>
        {
            // The stand-ins are drawn at the atlas size and scaled with the piece.
            var inner = At(o, "Drawing", 0, 0, size.X, size.Y);
            inner.Transform.localScale = new Vector2(scale);
            fallback(inner);
        });
    }

    private static void Block(SceneObject parent, Parts parts, string name, float x, float y, float w, float h, Color color) =>
        At(parent, name, x, y, w, h).AddComponent(new Image { sprite = parts.sprites.block, type = ImageType.Sliced, color = color, raycastTarget = false });

    private static void Fill(SceneObject parent, string name, float x, float y, float w, float h, Color color) =>
        At(parent, name, x, y, w, h).AddComponent(new Image { color = color, raycastTarget = false });

    private static Text Label(SceneObject parent, string text, float x, float y, float w, float h, float fontSize, Color color) =>
        At(parent, "Label", x, y, w, h).AddComponent(new Text { text = text, fontSize = fontSize, bold = true, color = color, raycastTarget = false });
}
