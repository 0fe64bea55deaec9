using System.Numerics;
using QTB_TK.Data.Catalog;
using QTB_TK.Game.StateController;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The kitchen view: a tiled back wall over a warm floor, a row of oven stations (the first
/// always there, one more with each kitchen expansion), the TV with its two notices and the
/// speed-up offer under it, the pantry shelf and the door back to the shop. Also puts the
/// kitchen controller, which drives the ovens whichever view is shown, into the canvas.
/// </summary>
public static class KitchenViewBuilder
{
    public const float WIDTH = 3840;
    public const int OVENS_PER_STATION = 2;

    /// <summary>The upgrades that bring the second, third and fourth station.</summary>
    public static readonly string[] EXPANSION_UPGRADES = ["upgrade_kitchenexpansion1", "upgrade_kitchenexpansion2", "upgrade_kitchenexpansion3"];

    public const string NO_INTERNET_TEXT = "NO INTERNET CONNECTION";
    public const string NO_ADS_TEXT = "NO ADS AVAILABLE";
    public const string SPEED_UP_CAPTION = "SPEED UP";

    private const float WALL_HEIGHT = 720;
    private const float STATION_X = 260;
    private const float STATION_STEP = 560;
    private static readonly Vector2 OvenSize = new(320, 250);
    private const float TOP_OVEN_Y = 270;
    private const float BOTTOM_OVEN_Y = 600;

    private static readonly Color WallTop = Color.Hex("#DDF2EB");
    private static readonly Color WallBottom = Color.Hex("#C7E6DC");
    private static readonly Color Floor = Color.Hex("#E3C9A8");
    private static readonly Color FloorDark = Color.Hex("#CFAF88");

    public static ScrollRect Build(SceneObject views, SceneObject canvas, PlaceholderSprites sprites, KitchenArt art)
    {
        var view = views.AddChild("VIEW_" + nameof(MainStateKeys.kitchen));
        view.Transform.Stretch();
        var scroll = view.AddComponent(new ScrollRect { horizontal = true, vertical = false, movementType = MovementType.Elastic });
        var viewport = view.AddChild("Viewport");
        viewport.Transform.Stretch();
        viewport.AddComponent<Mask>();
        viewport.AddComponent(new Image { color = Color.clear });
        var content = viewport.AddChild("Content");
        content.Transform.anchorMin = Vector2.Zero;
        content.Transform.anchorMax = new Vector2(0, 1);
        content.Transform.pivot = new Vector2(0, 0.5f);
        content.Transform.sizeDelta = new Vector2(WIDTH, 0);
        // Opens on the ovens.
        content.Transform.anchoredPosition = Vector2.Zero;
        scroll.viewport = viewport.Transform;
        scroll.content = content.Transform;

        BuildRoom(content, sprites);
        var ovens = new List<Oven>();
        var pairs = new List<EnablePair>();
        for (var station = 0; station <= EXPANSION_UPGRADES.Length; station++)
        {
            var obj = BuildStation(content, station, sprites, art, ovens);
            if (station > 0) pairs.Add(new EnablePair { enableObject = obj });
        }
        content.AddComponent(new UpgradeEnable { pairs = pairs.ToArray() });

        var controllerObject = canvas.AddChild(nameof(KitchenController));
        var controller = new KitchenController { ovens = ovens.ToArray() };
        BuildTelevision(content, sprites, art, controller);
        BuildPantry(content, art, controller);
        BuildDoor(content, sprites);
        controllerObject.AddComponent(controller);
        return scroll;
    }

    /// <summary>
    /// Ties the stations to their upgrades. Records resolve through the scene's catalog, so
    /// this runs once the catalog is in the scene.
    /// </summary>
    public static void ResolveUpgrades(ScrollRect kitchen)
    {
        if (kitchen.content?.SceneObject.GetComponent<UpgradeEnable>() is not { } enable) return;
        for (var i = 0; i < enable.pairs.Length && i < EXPANSION_UPGRADES.Length; i++)
            enable.pairs[i].necessaryUpgrade = Catalog.Get<Upgrade>(EXPANSION_UPGRADES[i]);
    }

    // ---- the room ----------------------------------------------------------------------

    private static void BuildRoom(SceneObject content, PlaceholderSprites sprites)
    {
        Block(content, "Wall", 0, 0, WIDTH, WALL_HEIGHT, WallTop, null);
        // Tile joints: a light grid on the wall.
        for (var y = 60f; y < WALL_HEIGHT; y += 90f) Block(content, "TileRow", 0, y, WIDTH, 3, WallBottom, null);
        for (var x = 0f; x < WIDTH; x += 120f) Block(content, "TileColumn", x, 0, 3, WALL_HEIGHT, WallBottom, null);
        Block(content, "Skirting", 0, WALL_HEIGHT - 24, WIDTH, 24, Color.Hex("#9DCBBE"), null);
        Block(content, "Floor", 0, WALL_HEIGHT, WIDTH, Runtime.REFERENCE_SIZE.Y - WALL_HEIGHT, Floor, null);
        for (var x = 0f; x < WIDTH; x += 240f) Block(content, "Board", x, WALL_HEIGHT, 4, Runtime.REFERENCE_SIZE.Y - WALL_HEIGHT, FloorDark, null);
        // The worktop between the ovens and the TV.
        Block(content, "Worktop", 2480, 640, 560, 240, BakeryPalette.cream, sprites.block);
        Block(content, "WorktopEdge", 2460, 620, 600, 40, BakeryPalette.cocoa, sprites.block);
    }

    private static SceneObject Block(SceneObject parent, string name, float x, float y, float width, float height, Color color, Sugarcrumb.Platform.Drawing.Sprite? sprite)
    {
        var obj = parent.AddChild(name);
        obj.Transform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height), Vector2.Zero);
        obj.AddComponent(new Image { sprite = sprite, type = sprite?.HasBorder == true ? ImageType.Sliced : ImageType.Simple, color = color, raycastTarget = false });
        return obj;
    }

    // ---- ovens -------------------------------------------------------------------------

    /// <summary>A station: hood, a top and a bottom oven on a stand. Station → stack → oven, so an oven knows its station.</summary>
    private static SceneObject BuildStation(SceneObject content, int index, PlaceholderSprites sprites, KitchenArt art, List<Oven> ovens)
    {
        var x = STATION_X + index * STATION_STEP;
        var station = content.AddChild("OvenStation" + (index + 1));
        station.Transform.Place(Vector2.Zero, new Vector2(x, 0), new Vector2(OvenSize.X + 80, Runtime.REFERENCE_SIZE.Y), Vector2.Zero);

        var hood = station.AddChild("Hood").AddComponent(new Image { sprite = art.hood, raycastTarget = false });
        hood.Transform.Place(Vector2.Zero, new Vector2(0, 120), new Vector2(OvenSize.X + 80, 140), Vector2.Zero);
        var stand = station.AddChild("Stand").AddComponent(new Image { sprite = sprites.block, type = ImageType.Sliced, color = Color.Hex("#8A929A"), raycastTarget = false });
        stand.Transform.Place(Vector2.Zero, new Vector2(20, BOTTOM_OVEN_Y + OvenSize.Y - 10), new Vector2(OvenSize.X + 40, 70), Vector2.Zero);

        var stack = station.AddChild("Stack");
        stack.Transform.Stretch();
        for (var i = 0; i < OVENS_PER_STATION; i++)
            ovens.Add(BuildOven(stack, index * OVENS_PER_STATION + i + 1, new Vector2(40, i == 0 ? TOP_OVEN_Y : BOTTOM_OVEN_Y), art));
        return station;
    }

    private static Oven BuildOven(SceneObject stack, int ovenID, Vector2 position, KitchenArt art)
    {
        var obj = stack.AddChild("Oven" + ovenID);
        obj.Transform.Place(Vector2.Zero, position, OvenSize, Vector2.Zero);
        var body = obj.AddComponent(new Image { sprite = art.ovenBody });
        obj.AddComponent(new Button { targetGraphic = body, pressedScale = 0.97f });
        obj.AddComponent(new Animator { controller = DoorAnimation() });

        var window = obj.AddChild("Window").AddComponent(new Image { sprite = art.ovenWindow, raycastTarget = false });
        window.Transform.Place(new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(240, 140), new Vector2(0.5f, 1f));
        var light = obj.AddChild("Light");
        light.Transform.Place(new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(240, 140), new Vector2(0.5f, 1f));
        light.AddComponent(new Image { sprite = art.ovenGlow, raycastTarget = false });
        light.AddComponent(new Animator { controller = LightAnimation() });

        var bubble = obj.AddChild("Bubble");
        bubble.Transform.Place(new Vector2(0.5f, 0f), new Vector2(0, -70), new Vector2(280, 140), new Vector2(0.5f, 0.5f));
        bubble.AddComponent(new Image { sprite = art.bubble, raycastTarget = false });
        bubble.AddComponent(new Animator { controller = BubbleAnimation() });
        var icon = bubble.AddChild("Icon").AddComponent(new Image { preserveAspect = true, raycastTarget = false });
        icon.Transform.Place(new Vector2(0f, 0.5f), new Vector2(22, -8), new Vector2(88, 88), new Vector2(0f, 0.5f));
        var text = bubble.AddChild("Text").AddComponent(new Text { fontSize = 34, bold = true, color = BakeryPalette.cocoa, autoSize = true, minFontSize = 18, wrap = false });
        text.Transform.Place(new Vector2(0f, 0.5f), new Vector2(112, -8), new Vector2(150, 80), new Vector2(0f, 0.5f));

        return obj.AddComponent(new Oven
        {
            ovenID = ovenID,
            ovenLight = light,
            UIBubble = bubble,
            repairIcon = art.repairIcon,
            uiBubbleIcon = icon,
            uiBubbleText = text,
        });
    }

    private static AnimatorController DoorAnimation()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle").With(Tween.Scale(1f, 1f, 0f));
        controller.AddState(Oven.DOOR_PRESSED_TRIGGER).With(Tween.Scale(0.94f, 1f, 0.25f, Ease.OutBack)).Then("Idle");
        controller.OnTrigger(Oven.DOOR_PRESSED_TRIGGER, Oven.DOOR_PRESSED_TRIGGER);
        return controller;
    }

    private static AnimatorController LightAnimation()
    {
        var controller = new AnimatorController();
        controller.AddState("On").With(Tween.Fade(0.75f, 1f, 1.2f)).Then("Dim");
        controller.AddState("Dim").With(Tween.Fade(1f, 0.75f, 1.2f)).Then("On");
        controller.AddState(Oven.LIGHT_OFF_TRIGGER).With(Tween.Fade(1f, 0f, 0.6f));
        controller.OnTrigger(Oven.LIGHT_OFF_TRIGGER, Oven.LIGHT_OFF_TRIGGER);
        return controller;
    }

    /// <summary>Pops in, then sits still while baking; a finished batch makes it bob for attention.</summary>
    private static AnimatorController BubbleAnimation()
    {
        var controller = new AnimatorController();
        controller.AddState("Pop").With(Tween.Scale(0.2f, 1f, 0.3f, Ease.OutBack)).Then("Idle");
        controller.AddState("Idle").With(Tween.Scale(1f, 1f, 0f));
        controller.AddState("Ready").With(Tween.Scale(1f, 1.1f, 0.45f, Ease.OutQuad)).Then("ReadyBack");
        controller.AddState("ReadyBack").With(Tween.Scale(1.1f, 1f, 0.45f, Ease.InQuad)).Then("Ready");
        controller.OnBool(Oven.BUBBLE_ACTIVE_BOOL, false, "Ready", from: "Idle");
        controller.OnBool(Oven.BUBBLE_ACTIVE_BOOL, true, "Idle", from: "Ready");
        controller.OnBool(Oven.BUBBLE_ACTIVE_BOOL, true, "Idle", from: "ReadyBack");
        return controller;
    }

    // ---- the TV, the offer, the pantry and the door ------------------------------------

    private static void BuildTelevision(SceneObject content, PlaceholderSprites sprites, KitchenArt art, KitchenController controller)
    {
        var tv = content.AddChild("Television");
        tv.Transform.Place(Vector2.Zero, new Vector2(2520, 170), new Vector2(480, 300), Vector2.Zero);
        var screen = tv.AddComponent(new Image { sprite = art.television });
        tv.AddComponent(new Button { targetGraphic = screen, pressedScale = 1f }).onClick.AddListener(controller.TouchTV);
        controller.objTV_NoInternet = Notice(tv, "TV_NoInternet", NO_INTERNET_TEXT);
        controller.objTV_NoAds = Notice(tv, "TV_NoAds", NO_ADS_TEXT);

        var offer = content.AddChild("BUTTON_SpeedUpOvens");
        offer.Transform.Place(Vector2.Zero, new Vector2(2560, 500), new Vector2(400, 110), Vector2.Zero);
        var image = offer.AddComponent(new Image { sprite = sprites.button, type = ImageType.Sliced, color = BakeryPalette.butter });
        offer.AddComponent(new Button { targetGraphic = image }).onClick.AddListener(controller.RequestOvenSpeedUpViaAd);
        var icon = offer.AddChild("Icon").AddComponent(new Image { sprite = art.speedUp, raycastTarget = false });
        icon.Transform.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(84, 84), new Vector2(0, 0.5f));
        var caption = offer.AddChild("Caption").AddComponent(new Text { text = SPEED_UP_CAPTION, fontSize = 42, bold = true, color = BakeryPalette.cocoa });
        caption.Transform.Stretch(100, 6, 16, 12);
        controller.objSpeedUpOvensButton = offer;
    }

    private static SceneObject Notice(SceneObject tv, string name, string text)
    {
        var label = tv.AddChild(name).AddComponent(new Text { text = text, fontSize = 38, bold = true, color = BakeryPalette.butter, wrap = true });
        label.Transform.Stretch(50, 50, 50, 50);
        return label.SceneObject;
    }

    private static void BuildPantry(SceneObject content, KitchenArt art, KitchenController controller)
    {
        var pantry = content.AddChild("BUTTON_Pantry");
        pantry.Transform.Place(Vector2.Zero, new Vector2(3080, 250), new Vector2(520, 440), Vector2.Zero);
        var image = pantry.AddComponent(new Image { sprite = art.pantryShelf });
        pantry.AddComponent(new Button { targetGraphic = image, pressedScale = 0.98f }).onClick.AddListener(controller.ButtonPantry);
        var sign = pantry.AddChild("Sign").AddComponent(new Text { text = "PANTRY", fontSize = 40, bold = true, color = BakeryPalette.cream, outlineColor = BakeryPalette.outline, outlineWidth = 3 });
        sign.Transform.Place(new Vector2(0.5f, 0f), new Vector2(0, -40), new Vector2(300, 60), new Vector2(0.5f, 0f));
    }

    private static void BuildDoor(SceneObject content, PlaceholderSprites sprites)
    {
        var frame = Block(content, "DoorToShop", 3660, 300, 160, 460, BakeryPalette.cocoa, sprites.block);
        var panel = Block(frame, "Panel", 18, 18, 124, 300, Color.Hex("#8A5A42"), sprites.block);
        Block(panel, "Porthole", 32, 40, 60, 60, BakeryPalette.sky, sprites.block);
    }
}
