using QTB_TK.AssetManagement;
using System.Numerics;
using QTB_TK.Data.Catalog;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.Effects;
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
    private const float TILE = 256;
    private const float STATION_X = 260;
    private const float STATION_STEP = 560;
    private static readonly Vector2 OvenSize = new(330, 300);
    private const float STATION_WIDTH = 410;
    private const float HOUSING_Y = 250;
    private const float HOUSING_HEIGHT = 660;
    private const float TOP_OVEN_Y = 270;
    private const float BOTTOM_OVEN_Y = 590;

    // The generated oven body's opening (the door's place) and its light, as fractions of the body.
    private static readonly Vector2 OpeningMin = new(32f / 384f, 104f / 352f);
    private static readonly Vector2 OpeningMax = new(352f / 384f, 328f / 352f);
    private static readonly Vector2 LampCentre = new(338f / 384f, 54f / 352f);

    // The generated door's glass, as fractions of the door.
    private static readonly Vector2 GlassMin = new(40f / 320f, 62f / 224f);
    private static readonly Vector2 GlassMax = new(280f / 320f, 194f / 224f);

    /// <summary>
    /// An oven's bubble (icon above, countdown on the strip below) stands beside it, its tail on
    /// the oven's right side, so neither bubble of a station covers the other oven and the gap to
    /// the next station holds it. Its picture is 256 x 224 units; the icon and the countdown are
    /// placed in those units.
    /// </summary>
    public static readonly Vector2 BubbleSize = new(210, 210 * 224f / 256f);
    private const float BUBBLE_UNIT = 210f / 256f;
    private const float BUBBLE_OVERLAP = 12;
    private const float BUBBLE_HOP = 26;
    private static readonly Vector2 BubbleIconCentre = new(142, 88);
    private const float BUBBLE_ICON = 112;
    private static readonly Vector2 BubbleTextAt = new(66, 156);
    private static readonly Vector2 BubbleTextSize = new(156, 40);

    private const string UI_ATLAS = "UI";

    // The batch sits a little inside the glass, in its warm light.
    private static readonly Vector2 ProductInset = new(0.08f, 0.06f);
    private static readonly Color ProductTint = Color.Hex("#FFE6C4");
    private static readonly Color ReadyGlowColour = Color.Hex("#FFE08A");
    private static readonly Vector2 LockSize = new(120, 120);
    private const float BAY_LOCK_Y = 150;
    // Under the dust sheet's board and padlock.
    private const float COVERED_CAPTION_Y = 400;
    // The sheet narrows and folds at its sides, so its caption keeps well inside them.
    private const float COVERED_CAPTION_MARGIN = 64;
    private const float CAPTION_MARGIN = 24;

    private static readonly Color WallTop = Color.Hex("#DDF2EB");
    private static readonly Color WallBottom = Color.Hex("#C7E6DC");
    private static readonly Color Floor = Color.Hex("#E3C9A8");
    private static readonly Color FloorDark = Color.Hex("#CFAF88");

    public static ScrollRect Build(SceneObject views, SceneObject canvas, InterfaceSprites sprites, KitchenArt art, EffectSprites pieces)
    {
        // Opens on the ovens.
        var scroll = WideViewBuilder.Build(views, ObjectNames.Views.KITCHEN, WIDTH, Vector2.Zero);
        var content = scroll.content!.SceneObject;

        BuildRoom(content, sprites);
        KitchenPropsBuilder.Build(content, WIDTH, WALL_HEIGHT);
        // Each station the player hasn't bought yet shows its empty bay, which goes once it's bought.
        var pairs = new List<EnablePair>();
        for (var station = 1; station <= EXPANSION_UPGRADES.Length; station++)
            pairs.Add(new EnablePair { enableObject = BuildEmptyBay(content, station, sprites), reverse = true });
        var ovens = new List<Oven>();
        for (var station = 0; station <= EXPANSION_UPGRADES.Length; station++)
        {
            var obj = BuildStation(content, station, sprites, art, pieces, ovens);
            if (station > 0) pairs.Add(new EnablePair { enableObject = obj });
        }
        content.AddComponent(new UpgradeEnable { pairs = pairs.ToArray() });

        var controllerObject = canvas.AddChild(nameof(KitchenController));
        var controller = new KitchenController { ovens = ovens.ToArray() };
        BuildTelevision(content, sprites, art, controller);
        BuildPantry(content, art, controller);
        KitchenLampBuilder.Build(content, sprites);
        BuildDoor(content, sprites);

        controllerObject.AddComponent(controller);
        return scroll;
    }

    /// <summary>
    /// Ties the empty bays and the stations to their upgrades (the bays first, then the
    /// stations, each in the order of <see cref="EXPANSION_UPGRADES"/>) and names each bay's
    /// upgrade on it. Records resolve through the scene's catalog, so this runs once the catalog
    /// is in the scene.
    /// </summary>
    public static void ResolveUpgrades(ScrollRect kitchen)
    {
        if (kitchen.content?.SceneObject.GetComponent<UpgradeEnable>() is not { } enable) return;
        for (var i = 0; i < enable.pairs.Length; i++)
        {
            var pair = enable.pairs[i];
            var upgrade = Catalog.Get<Upgrade>(EXPANSION_UPGRADES[i % EXPANSION_UPGRADES.Length]);
            pair.necessaryUpgrade = upgrade;
            if (pair.reverse && upgrade != null && pair.enableObject?.Find(ObjectNames.Kitchen.BAY_CAPTION)?.GetComponent<Text>() is { } caption)
                caption.text = BayCaption(upgrade.upgradeName);
        }
    }

    /// <summary>What an empty bay says it waits for.</summary>
    public static string BayCaption(string upgradeName) => "OPENS WITH\n" + upgradeName.ToUpperInvariant();

    // ---- the room ----------------------------------------------------------------------

    private static void BuildRoom(SceneObject content, InterfaceSprites sprites)
    {
        var floorHeight = Runtime.REFERENCE_SIZE.Y - WALL_HEIGHT;
        if (KitchenArt.Generated("Kitchen_WallTiles") is { } tiles) Tile(content, "Wall", tiles, 0, WALL_HEIGHT);
        else
        {
            Block(content, "Wall", 0, 0, WIDTH, WALL_HEIGHT, WallTop, null);
            // Tile joints: a light grid on the wall.
            for (var y = 60f; y < WALL_HEIGHT; y += 90f) Block(content, "TileRow", 0, y, WIDTH, 3, WallBottom, null);
            for (var x = 0f; x < WIDTH; x += 120f) Block(content, "TileColumn", x, 0, 3, WALL_HEIGHT, WallBottom, null);
        }
        if (KitchenArt.Generated("Kitchen_TileBand") is { } band && TileGrid.Cover(new Vector2(WIDTH, band.NativeSize.Y), band.NativeSize) is { } grid)
        {
            var (width, height) = (band.NativeSize.X, band.NativeSize.Y);
            for (var i = 0; i < grid.Columns; i++) Block(content, "Skirting", i * width, WALL_HEIGHT - height, width, height, Color.white, band);
        }
        else Block(content, "Skirting", 0, WALL_HEIGHT - 24, WIDTH, 24, Color.Hex("#9DCBBE"), null);
        if (KitchenArt.Generated("Kitchen_Floor") is { } floor) Tile(content, "Floor", floor, WALL_HEIGHT, floorHeight);
        else
        {
            Block(content, "Floor", 0, WALL_HEIGHT, WIDTH, floorHeight, Floor, null);
            for (var x = 0f; x < WIDTH; x += 240f) Block(content, "Board", x, WALL_HEIGHT, 4, floorHeight, FloorDark, null);
        }
        // The worktop between the ovens and the TV.
        if (KitchenArt.Generated("Kitchen_Worktop") is { } worktop) Block(content, "Worktop", 2456, 616, 608, 272, Color.white, worktop);
        else
        {
            Block(content, "Worktop", 2480, 640, 560, 240, BakeryPalette.cream, sprites.block);
            Block(content, "WorktopEdge", 2460, 620, 600, 40, BakeryPalette.cocoa, sprites.block);
        }
    }

    /// <summary>Covers a band of the room's full width with a repeating picture; the last row may run under what follows.</summary>
    private static void Tile(SceneObject content, string name, Sugarcrumb.Platform.Drawing.Sprite sprite, float top, float height)
    {
        var holder = content.AddChild(name);
        holder.Transform.Place(Vector2.Zero, new Vector2(0, top), new Vector2(WIDTH, height), Vector2.Zero);
        for (var y = 0f; y < height; y += TILE)
            for (var x = 0f; x < WIDTH; x += TILE)
                Block(holder, "Tile", x, y, TILE, TILE, Color.white, sprite);
    }

    private static SceneObject Block(SceneObject parent, string name, float x, float y, float width, float height, Color color, Sugarcrumb.Platform.Drawing.Sprite? sprite)
    {
        var obj = parent.AddChild(name);
        obj.Transform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height), Vector2.Zero);
        obj.AddComponent(new Image { sprite = sprite, type = sprite?.HasBorder == true ? ImageType.Sliced : ImageType.Simple, color = color, raycastTarget = false });
        return obj;
    }

    // ---- ovens -------------------------------------------------------------------------

    /// <summary>
    /// Where a station the player hasn't bought yet will stand: a faded, empty housing with a
    /// padlock and the name of the upgrade that brings it, so the wall between the first ovens
    /// and the TV reads as room to grow rather than a gap.
    /// </summary>
    private static SceneObject BuildEmptyBay(SceneObject content, int index, InterfaceSprites sprites)
    {
        var x = STATION_X + index * STATION_STEP;
        var bay = content.AddChild("EmptyBay" + (index + 1));
        bay.Transform.Place(Vector2.Zero, new Vector2(x, HOUSING_Y), new Vector2(STATION_WIDTH, HOUSING_HEIGHT), Vector2.Zero);
        if (KitchenArt.Generated("Kitchen_Oven_Covered") is { } covered)
        {
            // The station stands there already under a dust sheet, its board saying it's coming.
            Block(bay, "Housing", 0, 0, STATION_WIDTH, HOUSING_HEIGHT, Color.white, covered);
            Caption(bay, COVERED_CAPTION_Y, COVERED_CAPTION_MARGIN);
            return bay;
        }
        var housing = KitchenArt.Generated("Kitchen_Oven_Station") ?? sprites.block;
        Block(bay, "Housing", 0, 0, STATION_WIDTH, HOUSING_HEIGHT, Color.white.WithAlpha(0.35f), housing);
        var padlock = AssetManager.GetSprite(UI_ATLAS, "UI_Lock");
        Block(bay, "Lock", (STATION_WIDTH - LockSize.X) / 2f, BAY_LOCK_Y, LockSize.X, LockSize.Y, padlock != null ? Color.white : BakeryPalette.cocoa.WithAlpha(0.6f), padlock ?? sprites.block);
        Caption(bay, BAY_LOCK_Y + LockSize.Y + 16, CAPTION_MARGIN);
        return bay;
    }

    /// <summary>The bay's caption, named once the catalog is in (see ResolveUpgrades).</summary>
    private static void Caption(SceneObject bay, float top, float margin)
    {
        var caption = bay.AddChild(ObjectNames.Kitchen.BAY_CAPTION).AddComponent(new Text
        {
            fontSize = 34, bold = true, color = BakeryPalette.cocoa, outlineColor = BakeryPalette.cream, outlineWidth = 4,
            wrap = false, autoSize = true, minFontSize = 18, raycastTarget = false,
        });
        caption.Transform.Place(Vector2.Zero, new Vector2(margin, top), new Vector2(STATION_WIDTH - 2 * margin, 110), Vector2.Zero);
    }

    /// <summary>A station: its housing (or hood and stand), a top and a bottom oven. Station → stack → oven, so an oven knows its station.</summary>
    private static SceneObject BuildStation(SceneObject content, int index, InterfaceSprites sprites, KitchenArt art, EffectSprites pieces, List<Oven> ovens)
    {
        var x = STATION_X + index * STATION_STEP;
        var station = content.AddChild("OvenStation" + (index + 1));
        station.Transform.Place(Vector2.Zero, new Vector2(x, 0), new Vector2(STATION_WIDTH, Runtime.REFERENCE_SIZE.Y), Vector2.Zero);

        if (KitchenArt.Generated("Kitchen_FloorShadow") is { } shadow)
            Block(station, "FloorShadow", -30, HOUSING_Y + HOUSING_HEIGHT - 40, STATION_WIDTH + 60, 84, Color.white, shadow);
        if (KitchenArt.Generated("Kitchen_Oven_Station") is { } housing)
            Block(station, "Housing", 0, HOUSING_Y, STATION_WIDTH, HOUSING_HEIGHT, Color.white, housing);
        else
        {
            var hood = station.AddChild("Hood").AddComponent(new Image { sprite = art.hood, raycastTarget = false });
            hood.Transform.Place(Vector2.Zero, new Vector2(0, 110), new Vector2(STATION_WIDTH, 150), Vector2.Zero);
            var stand = station.AddChild("Stand").AddComponent(new Image { sprite = sprites.block, type = ImageType.Sliced, color = Color.Hex("#8A929A"), raycastTarget = false });
            stand.Transform.Place(Vector2.Zero, new Vector2(20, BOTTOM_OVEN_Y + OvenSize.Y - 10), new Vector2(STATION_WIDTH - 40, 70), Vector2.Zero);
        }

        var stack = station.AddChild("Stack");
        stack.Transform.Stretch();
        var left = (STATION_WIDTH - OvenSize.X) / 2f;
        for (var i = 0; i < OVENS_PER_STATION; i++)
            ovens.Add(BuildOven(stack, index * OVENS_PER_STATION + i + 1, new Vector2(left, i == 0 ? TOP_OVEN_Y : BOTTOM_OVEN_Y), art, pieces));
        return station;
    }

    private static Oven BuildOven(SceneObject stack, int ovenID, Vector2 position, KitchenArt art, EffectSprites pieces)
    {
        var obj = stack.AddChild("Oven" + ovenID);
        obj.Transform.Place(Vector2.Zero, position, OvenSize, Vector2.Zero);
        var generatedBody = KitchenArt.Generated("Kitchen_Oven_Body");
        var body = obj.AddComponent(new Image { sprite = generatedBody ?? art.ovenBody });
        obj.AddComponent(new Button { targetGraphic = body, pressedScale = 0.97f });
        obj.AddComponent(new Animator { controller = DoorAnimation() });

        var doorClosed = KitchenArt.Generated("Kitchen_Oven_Door_Closed");
        var doorOpen = KitchenArt.Generated("Kitchen_Oven_Door_Open");
        var door = obj.AddChild("Door");
        var generatedFront = generatedBody != null && doorClosed != null;
        if (generatedFront && KitchenArt.Generated("Kitchen_Oven_Light_Off") is { } off) Lamp(obj, "LampOff", off);
        // The light spans the oven: the glow shows through the door's glass and the lamp on the panel.
        var light = obj.AddChild("Light");
        light.Transform.Stretch();
        var glow = light.AddChild("Glow");
        if (generatedFront)
        {
            Span(door.Transform, OpeningMin, OpeningMax);
            Span(glow.Transform, Vector2.Lerp(OpeningMin, OpeningMax, GlassMin), Vector2.Lerp(OpeningMin, OpeningMax, GlassMax));
            glow.AddComponent(new Image { sprite = art.ovenGlow, color = Color.white.WithAlpha(0.45f), raycastTarget = false });
            if (KitchenArt.Generated("Kitchen_Oven_Light_On") is { } on) Lamp(light, "LampOn", on);
        }
        else
        {
            door.Transform.Place(new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(240, 140), new Vector2(0.5f, 1f));
            glow.Transform.Place(new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(240, 140), new Vector2(0.5f, 1f));
            glow.AddComponent(new Image { sprite = art.ovenGlow, raycastTarget = false });
        }
        var doorImage = door.AddComponent(new Image { sprite = doorClosed ?? art.ovenWindow, raycastTarget = false });
        // The group lets the light's pulse fade the glow and the lamp together.
        light.AddComponent(new CanvasGroup { blocksRaycasts = false });
        light.AddComponent(new Animator { controller = LightAnimation() });
        var window = BuildWindow(obj, door, generatedFront, art, pieces);

        var bubbleSprite = KitchenArt.Generated("Kitchen_Bubble");
        var bubble = obj.AddChild("Bubble");
        var bubbleImage = bubble.AddComponent(new Image { sprite = bubbleSprite ?? art.bubble, raycastTarget = false });
        bubble.AddComponent(new Animator { controller = BubbleAnimation() });
        var icon = bubble.AddChild("Icon").AddComponent(new Image { preserveAspect = true, raycastTarget = false });
        var text = bubble.AddChild("Text").AddComponent(new Text { fontSize = 32, bold = true, color = BakeryPalette.cocoa, autoSize = true, minFontSize = 18, wrap = false });
        // Grows from its tail, which touches the oven's side.
        bubble.Transform.Place(new Vector2(1f, 0.5f), new Vector2(-BUBBLE_OVERLAP, 0), BubbleSize, new Vector2(0f, 0.5f));
        icon.Transform.Place(Vector2.Zero, (BubbleIconCentre - new Vector2(BUBBLE_ICON / 2f)) * BUBBLE_UNIT, new Vector2(BUBBLE_ICON * BUBBLE_UNIT), Vector2.Zero);
        text.Transform.Place(Vector2.Zero, BubbleTextAt * BUBBLE_UNIT, BubbleTextSize * BUBBLE_UNIT, Vector2.Zero);

        return obj.AddComponent(new Oven
        {
            ovenID = ovenID,
            window = window,
            ovenLight = light,
            UIBubble = bubble,
            repairIcon = KitchenArt.Generated("Kitchen_Repair") ?? art.repairIcon,
            uiBubbleIcon = icon,
            uiBubbleText = text,
            uiBubbleImage = bubbleImage,
            bubbleSprite = bubbleImage.sprite,
            readyBubbleSprite = KitchenArt.Generated("Kitchen_Bubble_Ready"),
            doorImage = doorImage,
            doorClosedSprite = doorImage.sprite,
            doorOpenSprite = doorOpen,
        });
    }

    /// <summary>
    /// The batch in the window (on the door, under the light's glow, so the glass and its warm
    /// light lie over it), the steam rising from the door's top edge, and the glow that pulses in
    /// the glass behind the batch once it is done (the light goes out then, so the batch shows clear).
    /// </summary>
    private static OvenWindow BuildWindow(SceneObject oven, SceneObject door, bool generatedFront, KitchenArt art, EffectSprites pieces)
    {
        var readyGlow = door.AddChild("ReadyGlow");
        var product = door.AddChild("Product").AddComponent(new Image { preserveAspect = true, color = ProductTint, raycastTarget = false });
        if (generatedFront)
        {
            Span(readyGlow.Transform, GlassMin, GlassMax);
            Span(product.Transform, GlassMin + ProductInset, GlassMax - ProductInset);
        }
        else
        {
            readyGlow.Transform.Stretch(12, 12, 12, 12);
            product.Transform.Stretch(40, 24, 40, 24);
        }
        readyGlow.AddComponent(new Image { sprite = art.ovenGlow, color = ReadyGlowColour, raycastTarget = false });
        readyGlow.AddComponent(new Animator { controller = ReadyGlowAnimation() });
        readyGlow.SetActive(false);
        product.SceneObject.SetActive(false);

        var steam = oven.AddChild("Steam");
        // A strip along the door's top edge, the puffs rising from its bottom.
        steam.Transform.anchorMin = new Vector2(generatedFront ? OpeningMin.X : 0.2f, 0f);
        steam.Transform.anchorMax = new Vector2(generatedFront ? OpeningMax.X : 0.8f, 0f);
        steam.Transform.pivot = new Vector2(0.5f, 1f);
        steam.Transform.anchoredPosition = new Vector2(0, generatedFront ? OpeningMin.Y * OvenSize.Y + 6 : OvenSize.Y - 164);
        steam.Transform.sizeDelta = new Vector2(-40, 20);
        steam.AddComponent(new SteamWisps { sprite = pieces.puff, color = Color.white, alpha = 0.85f, startSize = 26, endSize = 72 });
        steam.SetActive(false);

        return oven.AddComponent(new OvenWindow { product = product, steam = steam, readyGlow = readyGlow });
    }

    private static AnimatorController ReadyGlowAnimation()
    {
        var controller = new AnimatorController();
        controller.AddState("Bright").With(Tween.Fade(0.45f, 1f, 0.5f, Ease.OutQuad)).Then("Soft");
        controller.AddState("Soft").With(Tween.Fade(1f, 0.45f, 0.5f, Ease.InQuad)).Then("Bright");
        return controller;
    }

    /// <summary>Stretches a transform between two corners given as fractions of its parent (y down).</summary>
    private static void Span(RectTransform transform, Vector2 min, Vector2 max)
    {
        transform.anchorMin = min;
        transform.anchorMax = max;
        transform.pivot = new Vector2(0.5f, 0.5f);
        transform.anchoredPosition = Vector2.Zero;
        transform.sizeDelta = Vector2.Zero;
    }

    private static void Lamp(SceneObject parent, string name, Sugarcrumb.Platform.Drawing.Sprite sprite)
    {
        var lamp = parent.AddChild(name);
        lamp.Transform.Place(LampCentre, Vector2.Zero, new Vector2(40, 40), new Vector2(0.5f, 0.5f));
        lamp.AddComponent(new Image { sprite = sprite, raycastTarget = false });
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

    /// <summary>
    /// Pops in, then sits still while baking; a finished batch makes it bounce for attention: a
    /// hop up, a drop, a squash as it lands, then a breath before the next.
    /// </summary>
    private static AnimatorController BubbleAnimation()
    {
        var rest = new Vector2(-BUBBLE_OVERLAP, 0);
        var top = rest - new Vector2(0, BUBBLE_HOP);
        var controller = new AnimatorController();
        controller.AddState("Pop").With(Tween.Scale(0.2f, 1f, 0.3f, Ease.OutBack)).With(Tween.Move(rest, rest, 0f)).Then("Idle");
        controller.AddState("Idle").With(Tween.Scale(1f, 1f, 0f)).With(Tween.Move(rest, rest, 0f));
        controller.AddState("Ready").With(Tween.Move(rest, top, 0.16f, Ease.OutQuad)).With(Squash(1f, 0.94f, 1f, 1.06f, 0.16f)).Then("ReadyDrop");
        controller.AddState("ReadyDrop").With(Tween.Move(top, rest, 0.14f, Ease.InQuad)).With(Squash(0.94f, 1f, 1.06f, 1f, 0.14f)).Then("ReadyLand");
        controller.AddState("ReadyLand").With(Squash(1.14f, 1f, 0.86f, 1f, 0.2f, Ease.OutBack)).With(Tween.Move(rest, rest, 0f)).Then("ReadyRest");
        controller.AddState("ReadyRest").With(Tween.Scale(1f, 1f, 0f)).With(Tween.Move(rest, rest, 0.5f)).Then("Ready");
        controller.OnBool(Oven.BUBBLE_ACTIVE_BOOL, false, "Ready", from: "Idle");
        foreach (var state in (string[])["Ready", "ReadyDrop", "ReadyLand", "ReadyRest"])
            controller.OnBool(Oven.BUBBLE_ACTIVE_BOOL, true, "Idle", from: state);
        return controller;
    }

    // Wider and flatter (or narrower and taller) about the bubble's tail.
    private static Tween Squash(float fromX, float toX, float fromY, float toY, float seconds, Ease ease = Ease.Linear) =>
        new(TweenProperty.Scale, new Vector4(fromX, fromY, 0, 0), new Vector4(toX, toY, 0, 0), seconds, ease);

    // ---- the TV, the offer, the pantry and the door ------------------------------------

    private static void BuildTelevision(SceneObject content, InterfaceSprites sprites, KitchenArt art, KitchenController controller)
    {
        var generated = KitchenArt.Generated("Kitchen_TV");
        var tv = content.AddChild("Television");
        // The generated set hangs from a bracket below its screen, so it is a little taller.
        if (generated != null) tv.Transform.Place(Vector2.Zero, new Vector2(2564, 130), new Vector2(392, 308), Vector2.Zero);
        else tv.Transform.Place(Vector2.Zero, new Vector2(2520, 170), new Vector2(480, 300), Vector2.Zero);
        var screen = tv.AddComponent(new Image { sprite = generated ?? art.television });
        tv.AddComponent(new Button { targetGraphic = screen, pressedScale = 1f }).onClick.AddListener(controller.TouchTV);
        controller.objTV_NoInternet = Notice(tv, "TV_NoInternet", NO_INTERNET_TEXT, generated != null ? KitchenArt.Generated("Kitchen_TV_NoInternet") : null);
        controller.objTV_NoAds = Notice(tv, "TV_NoAds", NO_ADS_TEXT, generated != null ? KitchenArt.Generated("Kitchen_TV_NoAds") : null);

        var offer = content.AddChild(ObjectNames.Kitchen.SPEED_UP);
        if (KitchenArt.Generated("Kitchen_SpeedUp") is { } speedUp)
        {
            // The generated button carries its own caption.
            offer.Transform.Place(Vector2.Zero, new Vector2(2632, 432), new Vector2(256, 199), Vector2.Zero);
            var button = offer.AddComponent(new Image { sprite = speedUp });
            offer.AddComponent(new Button { targetGraphic = button }).onClick.AddListener(controller.RequestOvenSpeedUpViaAd);
            controller.objSpeedUpOvensButton = offer;
            return;
        }
        offer.Transform.Place(Vector2.Zero, new Vector2(2560, 500), new Vector2(400, 110), Vector2.Zero);
        var image = offer.AddComponent(new Image { sprite = sprites.button, type = ImageType.Sliced, color = BakeryPalette.butter });
        offer.AddComponent(new Button { targetGraphic = image }).onClick.AddListener(controller.RequestOvenSpeedUpViaAd);
        var icon = offer.AddChild("Icon").AddComponent(new Image { sprite = art.speedUp, raycastTarget = false });
        icon.Transform.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(84, 84), new Vector2(0, 0.5f));
        var caption = offer.AddChild("Caption").AddComponent(new Text { text = SPEED_UP_CAPTION, fontSize = 42, bold = true, color = BakeryPalette.cocoa });
        caption.Transform.Stretch(100, 6, 16, 12);
        controller.objSpeedUpOvensButton = offer;
    }

    /// <summary>A notice on the TV's screen: the generated card when there is one, else its words.</summary>
    private static SceneObject Notice(SceneObject tv, string name, string text, Sugarcrumb.Platform.Drawing.Sprite? card)
    {
        if (card != null)
        {
            // The screen of the generated set: 368 x 240 of its 448 x 352, 38 from the top.
            var scale = tv.Transform.sizeDelta.X / 448f;
            var notice = tv.AddChild(name);
            notice.Transform.Place(new Vector2(0.5f, 0f), new Vector2(0, 158 * scale), card.NativeSize * scale, new Vector2(0.5f, 0.5f));
            notice.AddComponent(new Image { sprite = card, raycastTarget = false });
            return notice;
        }
        var label = tv.AddChild(name).AddComponent(new Text { text = text, fontSize = 38, bold = true, color = BakeryPalette.butter, wrap = true });
        label.Transform.Stretch(50, 50, 50, 50);
        return label.SceneObject;
    }

    private static void BuildPantry(SceneObject content, KitchenArt art, KitchenController controller)
    {
        var pantry = content.AddChild(ObjectNames.Kitchen.PANTRY);
        var generated = KitchenArt.Generated("Kitchen_Pantry");
        // The generated shelf stands on the floor, between the worktop and the door, and carries its own sign.
        if (generated != null) pantry.Transform.Place(Vector2.Zero, new Vector2(3048, 330), new Vector2(540, 405), Vector2.Zero);
        else pantry.Transform.Place(Vector2.Zero, new Vector2(3080, 250), new Vector2(520, 440), Vector2.Zero);
        var image = pantry.AddComponent(new Image { sprite = generated ?? art.pantryShelf });
        pantry.AddComponent(new Button { targetGraphic = image, pressedScale = 0.98f }).onClick.AddListener(controller.ButtonPantry);
        if (generated != null) return;
        var sign = pantry.AddChild("Sign").AddComponent(new Text { text = "PANTRY", fontSize = 40, display = true, color = BakeryPalette.cream, outlineColor = BakeryPalette.outline, outlineWidth = 3 });
        sign.Transform.Place(new Vector2(0.5f, 0f), new Vector2(0, -40), new Vector2(300, 60), new Vector2(0.5f, 0f));
    }

    private static void BuildDoor(SceneObject content, InterfaceSprites sprites)
    {
        if (KitchenArt.Generated("Kitchen_Door") is { } door)
        {
            Block(content, "DoorToShop", 3600, 331, 230, 409, Color.white, door);
            return;
        }
        var frame = Block(content, "DoorToShop", 3660, 300, 160, 460, BakeryPalette.cocoa, sprites.block);
        var panel = Block(frame, "Panel", 18, 18, 124, 300, Color.Hex("#8A5A42"), sprites.block);
        Block(panel, "Porthole", 32, 40, 60, 60, BakeryPalette.sky, sprites.block);
    }
}
