using System.Numerics;
using QTB_TK.AssetManagement;
using QTB_TK.Audio;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The bottom-right menu buttons and the screens they open: upgrades (with the badge counting
/// what can be bought), the business page, the customise screens and settings (with the statistics opened from it). The screens sit with the kitchen's, above the views and
/// below the popup manager, so its messages show on top of them.
/// </summary>
public static class MenuButtonsBuilder
{
    public const int SORTING_ORDER = 800;
    public const string UI_ATLAS = "UI";
    // Four buttons fit between the right scroll arrow (and the street's sign hint) and the screen's edge.
    public static readonly Vector2 ButtonSize = new(120, 120);
    private const int BUTTONS = 4;
    private const float SPACING = 14;

    public static void Build(Scene scene, SceneObject canvas, GameController game)
    {
        var graphics = scene.Runtime.Graphics;
        var root = new SceneObject("MenuScreens");
        root.Transform.Stretch();
        root.AddComponent(new Canvas { sortingOrder = SORTING_ORDER });
        var sprites = InterfaceSprites.Create(graphics);
        var icons = ItemIcons.Create(graphics);
        var art = UpgradeArt.Create(graphics);
        root.AddComponent(new PopupArtOwner { sprites = sprites, icons = icons, art = art });
        var kit = new PopupKit(sprites, icons);

        var upgrades = UpgradeScreenBuilder.Build(root, kit, art);
        game.upgradeManager = upgrades.manager;
        var customise = CustomiseScreenBuilder.Build(root, kit, art);
        var statistics = StatisticsScreenBuilder.Build(root, kit, Achievements.Instance?.achievements ?? []);
        var settings = SettingsScreenBuilder.Build(root, kit, art.tileCompleted, art.tileLocked, statistics.screen);
        scene.Add(root);
        AchievementToastBuilder.Build(scene, kit);

        var row = canvas.AddChild("MenuButtons");
        row.Transform.Place(new Vector2(1, 1), new Vector2(-30, -30), new Vector2(BUTTONS * ButtonSize.X + (BUTTONS - 1) * SPACING, ButtonSize.Y), new Vector2(1, 1));
        row.AddComponent(new HorizontalLayoutGroup { childAlignment = TextAnchor.MiddleRight, spacing = SPACING });
        var upgradesButton = MenuButton(row, kit, ObjectNames.Menu.UPGRADES, "UI_Menu_Upgrades", "UPGRADES", BakeryPalette.moneyGreen, () => Open(upgrades.root));
        Badge(upgradesButton, kit);
        var businessButton = MenuButton(row, kit, ObjectNames.Menu.BUSINESS, "UI_Menu_Business", "BUSINESS", BakeryPalette.butter, OpenBusiness);
        if (BusinessController.SharedInstance?.objPopupFinancePopular?.GetComponent<POPUP_Finance>() is { } page)
            ResearchNoticesBuilder.Build(scene, businessButton, page, sprites);
        MenuButton(row, kit, ObjectNames.Menu.CUSTOMISE, "UI_Menu_Customise", "CUSTOMISE", BakeryPalette.strawberry, () => Open(customise.chooser.root));
        MenuButton(row, kit, ObjectNames.Menu.SETTINGS, "UI_Menu_Settings", "SETTINGS", BakeryPalette.mint, () => Open(settings.root));
    }

    /// <summary>The business page belongs to the business controller, built with the controllers before this row.</summary>
    private static void OpenBusiness()
    {
        if (BusinessController.SharedInstance?.objPopupFinancePopular is { } page) Open(page);
    }

    private static void Open(SceneObject screen)
    {
        SoundManager.PlaySound(SoundKeys.button);
        screen.SetActive(true);
    }

    /// <summary>The generated menu art when the interface atlas is loaded, else a drawn button with its caption.</summary>
    private static SceneObject MenuButton(SceneObject row, PopupKit kit, string name, string spriteName, string caption, Color color, Action press)
    {
        var obj = row.AddChild(name);
        obj.Transform.Place(Vector2.Zero, Vector2.Zero, ButtonSize);
        if (AssetManager.GetSprite(UI_ATLAS, spriteName) is Sprite generated)
        {
            var image = obj.AddComponent(new Image { sprite = generated, preserveAspect = true });
            obj.AddComponent(new Button { targetGraphic = image }).onClick.AddListener(press);
        }
        else
        {
            kit.Button(obj, caption, color, Color.white, press, 26);
            // One word on one line: the fallback font is wider, so it shrinks rather than breaking "UPGRADES".
            if (obj.GetComponentInChildren<Text>() is { } label) label.wrap = false;
        }
        return obj;
    }

    private static void Badge(SceneObject button, PopupKit kit)
    {
        var badge = PopupKit.FromRight(button, ObjectNames.Menu.BADGE, -14, -14, 64, 64);
        badge.AddComponent(new Image { sprite = kit.sprites.button, type = ImageType.Sliced, color = BakeryPalette.warningRed, raycastTarget = false });
        var label = PopupKit.Label(badge.AddChild("Count"), "", 30, true, Color.white, TextAnchor.MiddleCenter);
        label.Transform.Stretch(4, 4, 4, 6);
        button.AddComponent(new NotifyAvailableUpgrades { objNotify = badge, notifyText = label });
    }
}
