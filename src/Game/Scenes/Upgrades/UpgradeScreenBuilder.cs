/*
 * Assembles the upgrade screen's object tree in code and wires it to the components that run it.
 * Build makes the card, the scrolling list and, through BuildPanel, the detail panel, then an
 * UpgradeManager that receives the panel, the tile prefab, the scroll view and the art. The tile's
 * and the panel's buttons each call ButtonPress on their own component. Open and Close take the
 * screen that Build returned.
 */
using System.Numerics;
using QTB_TK.Data.Catalog;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The upgrade screen: a card with the scrolling grid of tiles on the left and the detail panel
/// of the selected upgrade on the right, whose button buys it. Hidden until its menu button opens it.
/// </summary>
public static class UpgradeScreenBuilder
{
    /// <summary>
    /// The list takes x 40 to 1028 and the panel 1060 to 1680, leaving 40 at the right edge;
    /// another column would run into the panel.
    /// </summary>
    public static readonly Vector2 CardSize = new(1720, 940);
    public static readonly Vector2 TileSize = new(180, 214);
    public const int COLUMNS = 5;
    public const float TILE_SPACING = 16;

    /// <summary>The upgrade that opens the business screen's market research, which its guide waits for.</summary>
    public const string MARKET_RESEARCH_UPGRADE = "upgrade_class_marketresearch1";

    public readonly record struct Built(SceneObject root, UpgradeManager manager, PopupKit.Screen screen);

    public static Built Build(SceneObject parent, PopupKit kit, UpgradeArt art)
    {
        var screen = kit.BuildScreen(parent, ObjectNames.Upgrades.SCREEN, CardSize, hideAfterExit: true);
        var card = screen.card;
        PopupKit.Title(PopupKit.At(card, "Title", 60, 24, 1000, 80), "BAKERY UPGRADES", 56, BakeryPalette.cocoa);
        kit.CloseButton(card, () => Close(screen));

        // The width is 5 * 180 + 4 * 16 + 24 = 988: gaps fall only between columns, hence one
        // fewer than COLUMNS, and 24 is left over beside the tiles.
        var scroll = PopupKit.VerticalGrid(PopupKit.At(card, "UpgradeList", 40, 136, COLUMNS * TileSize.X + (COLUMNS - 1) * TILE_SPACING + 24, 770), TileSize, TILE_SPACING, COLUMNS);
        var bar = BuildPanel(PopupKit.At(card, "UpgradeBar", 1060, 136, 620, 770), kit, art);

        // The bar has to exist before this, and the initialiser fills the manager's fields before
        // AddComponent receives it.
        var manager = screen.root.AddComponent(new UpgradeManager
        {
            upgradeBarSelected = bar,
            upgradeButtonTemplate = Tile(kit, art),
            scrollRect = scroll,
            art = art,
            // The catalog is filled by now: the game controller's layer is built first.
            upgradeMarketResearch = Catalog.Get<Upgrade>(MARKET_RESEARCH_UPGRADE),
        });
        return new Built(screen.root, manager, screen);
    }

    public static void Open(PopupKit.Screen screen) => screen.root.SetActive(true);

    /// <summary>
    /// Only starts the exit on the fade and the popup, and does not deactivate the root itself.
    /// Hiding it afterwards is asked for by hideAfterExit in Build.
    /// </summary>
    public static void Close(PopupKit.Screen screen)
    {
        screen.fade.SetTrigger(PopupManager.EXIT_TRIGGER);
        screen.popup.SetTrigger(PopupManager.EXIT_TRIGGER);
    }

    /// <summary>
    /// The whole tile is made inside the lambda, so each run yields a separate object tree and
    /// UpgradeButton; the art is shared between them.
    /// </summary>
    private static Prefab Tile(PopupKit kit, UpgradeArt art) => new("UpgradeButton", () =>
    {
        var tile = new SceneObject("UpgradeButton");
        tile.Transform.Place(Vector2.Zero, Vector2.Zero, TileSize, Vector2.Zero);
        var button = new UpgradeButton { bgCompleted = art.tileCompleted, bgAvailable = art.tileAvailable, bgLocked = art.tileLocked, art = art };
        var bgObj = tile.AddChild("BG");
        bgObj.Transform.Stretch();
        button.bg = bgObj.AddComponent(new Image { sprite = art.tileAvailable, type = ImageType.Sliced });
        tile.AddComponent(new Button { targetGraphic = button.bg }).onClick.AddListener(button.ButtonPress);
        button.icon = PopupKit.Picture(PopupKit.At(tile, "Icon", 25, 14, 130, 130));
        button.levelText = PopupKit.Label(PopupKit.At(tile, "Level", 8, 150, 164, 50), "", 30, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        var check = PopupKit.FromRight(tile, "Checkmark", 4, 4, 56, 56);
        PopupKit.Picture(check).sprite = art.checkmark;
        button.objCheckmark = check;
        // Takes the same 56 by 56 corner as the checkmark, so the two would overlap if shown
        // together.
        var lockObj = PopupKit.FromRight(tile, "LockSymbol", 4, 4, 56, 56);
        PopupKit.Picture(lockObj).sprite = art.lockSymbol;
        button.objLockSymbol = lockObj;
        var selected = tile.AddChild("Selected");
        // Negative insets push the frame 6 past the tile on each side, which stays inside the 16
        // of spacing. The image ignores raycasts so that clicks reach the tile's button.
        selected.Transform.Stretch(-6, -6, -6, -6);
        selected.AddComponent(new Image { sprite = art.selectedFrame, type = ImageType.Sliced, raycastTarget = false });
        button.objSelected = selected;
        tile.AddComponent(button);
        return tile;
    });

    private static UpgradeBar BuildPanel(SceneObject panel, PopupKit kit, UpgradeArt art)
    {
        // Made first because the labels below take their starting colours from it, and attached
        // last, when its references are set. The panel starts in the available look.
        var bar = new UpgradeBar { BG_COMPLETE = art.panelComplete, BG_AVAILABLE = art.panelAvailable, BG_LOCKED = art.panelLocked, art = art };
        var bgObj = panel.AddChild("Background");
        bgObj.Transform.Stretch();
        bar.background = bgObj.AddComponent(new Image { sprite = art.panelAvailable, type = ImageType.Sliced, raycastTarget = false });
        var band = PopupKit.At(panel, "TitleBand", 10, 10, 600, 110);
        bar.titleBand = kit.Panel(band, bar.colorAvailableDark);
        bar.titleText = PopupKit.Label(PopupKit.At(band, "TitleText", 24, 8, 552, 94), "", 46, true, bar.colorAvailableLight, TextAnchor.MiddleCenter);
        bar.icon = PopupKit.Picture(PopupKit.At(panel, "Icon", 200, 140, 220, 220));
        bar.levelRequiredText = PopupKit.Label(PopupKit.At(panel, "LevelRequired", 30, 372, 560, 50), "", 34, true, bar.colorAvailableDark, TextAnchor.MiddleCenter);
        bar.descText = PopupKit.Label(PopupKit.At(panel, "Description", 40, 430, 540, 170), "", 32, false, bar.colorAvailableDark, TextAnchor.UpperCenter);

        var action = PopupKit.At(panel, ObjectNames.Upgrades.ACTIVATE, 60, 624, 500, 118);
        bar.actionFace = action.AddComponent(new Image { sprite = kit.sprites.button, type = ImageType.Sliced, color = BakeryPalette.cream });
        bar.actionButton = action.AddComponent(new Button { targetGraphic = bar.actionFace });
        bar.actionButton.onClick.AddListener(bar.ButtonPress);
        // The three captions fill the same area of one button, so two with text would overprint if
        // shown together. Only the owned text is fixed here; the others start empty.
        bar.availableText = Caption(action, "AvailableText", "", BakeryPalette.moneyGreen);
        bar.completeText = Caption(action, "CompleteText", UpgradeBar.OWNED, StateColours.completeDark);
        bar.unlockText = Caption(action, "UnlockText", "", StateColours.lockedDark);
        panel.AddComponent(bar);
        return bar;
    }

    private static Text Caption(SceneObject button, string name, string text, Color color)
    {
        // The stretch below takes 34 off each end, so 432 of the action button's 500 are left for
        // the text.
        var label = PopupKit.Label(button.AddChild(name), text, 44, true, color, TextAnchor.MiddleCenter);
        // One line, shrunk to fit: "AVAILABLE AT LEVEL 12" wrapped would leave the number alone below.
        label.wrap = false;
        // Clear of the button's rim at either end, however far the caption had to shrink.
        label.Transform.Stretch(34, 8, 34, 12);
        return label;
    }
}
