using System.Numerics;
using QTB_TK.Audio;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;
using DLC = ContentPackController.DLC;

/// <summary>
/// The pack catalogue and the packs' features panels, hidden until opened: the catalogue from
/// the level bar or the settings screen, a features panel from its catalogue entry or a season
/// notice. Above the menu screens, below the message popups.
/// </summary>
public static class PackCatalogueBuilder
{
    public const int SORTING_ORDER = 860;
    public const string FEATURE_ROW = "PackFeatureRow";

    private static readonly Vector2 CatalogueSize = new(1640, 920);
    private static readonly Vector2 FeaturedSize = new(960, 560);
    private static readonly Vector2 EntrySize = new(520, 330);
    private static readonly Vector2 PanelSize = new(1640, 940);
    private const float SMALL_ROW_HEIGHT = 86;
    private const float LARGE_ROW_HEIGHT = 150;

    public static void Build(Scene scene, GameController game)
    {
        var graphics = scene.Runtime.Graphics;
        var root = new SceneObject("PackCatalogueScreens");
        root.Transform.Stretch();
        root.AddComponent(new Canvas { sortingOrder = SORTING_ORDER });
        var sprites = InterfaceSprites.Create(graphics);
        var icons = ItemIcons.Create(graphics);
        root.AddComponent(new PopupArtOwner { sprites = sprites, icons = icons });
        var kit = new PopupKit(sprites, icons);

        game.popupPremiumContent = BuildCatalogue(root, kit);
        game.packDLC_Halloween = BuildFeatures(root, kit, DLC.Halloween);
        game.packDLC_Christmas = BuildFeatures(root, kit, DLC.Christmas);
        game.packDLC_Spring = BuildFeatures(root, kit, DLC.Spring);
        scene.Add(root);
    }

    private static void Close(PopupKit.Screen screen)
    {
        screen.fade.SetTrigger(PopupManager.EXIT_TRIGGER);
        screen.popup.SetTrigger(PopupManager.EXIT_TRIGGER);
    }

    // ---- the catalogue ---------------------------------------------------------------------

    private static POPUP_PremiumContent BuildCatalogue(SceneObject parent, PopupKit kit)
    {
        var screen = kit.BuildScreen(parent, ObjectNames.Packs.CATALOGUE, CatalogueSize, hideAfterExit: true);
        var card = screen.card;
        PopupKit.Label(PopupKit.At(card, "Title", 60, 28, 1000, 80), "CONTENT PACKS", 56, true);
        PopupKit.Label(PopupKit.At(card, "Subtitle", 60, 104, 1100, 50), "Every pack is free. Switch one on to bake its recipes, earn its tokens and decorate.", 28);
        kit.CloseButton(card, () => Close(screen));

        var featuredObj = PopupKit.At(card, ObjectNames.Packs.FEATURED, 60, 180, FeaturedSize.X, FeaturedSize.Y + 120);
        var featured = Entry(featuredObj, kit, FeaturedSize, 46, "IN SEASON");

        var listObj = PopupKit.At(card, "OtherPacks", 1070, 180, EntrySize.X + 20, 700);
        var list = PopupKit.List(listObj, 24);
        var template = new Prefab("PremiumUpgrade", () =>
        {
            var obj = new SceneObject("PremiumUpgrade");
            obj.AddComponent(new LayoutElement { preferredHeight = EntrySize.Y, preferredWidth = EntrySize.X });
            Entry(obj, kit, new Vector2(EntrySize.X, EntrySize.Y - 70), 34, "FREE");
            return obj;
        });
        return screen.root.AddComponent(new POPUP_PremiumContent
        {
            featuredPremiumUpgrade = featured,
            otherUpgradesScrollRect = list,
            objPremiumUpgradeTemplate = template,
        });
    }

    /// <summary>An entry: the pack's picture as a button, its name under it and the marker in the corner.</summary>
    private static PremiumUpgrade Entry(SceneObject obj, PopupKit kit, Vector2 pictureSize, float nameSize, string marker)
    {
        var frame = PopupKit.At(obj, ObjectNames.Packs.ENTRY_PREFIX + "Empty", 0, 0, pictureSize.X, pictureSize.Y);
        var back = frame.AddComponent(new Image { sprite = kit.sprites.block, type = ImageType.Sliced, color = BakeryPalette.panel });
        var entry = obj.AddComponent(new PremiumUpgrade());
        var button = frame.AddComponent(new Button { targetGraphic = back });
        button.onClick.AddListener(() =>
        {
            SoundManager.PlaySound(SoundKeys.button);
            entry.ButtonPress();
        });
        var picture = PopupKit.Picture(PopupKit.At(frame, "Picture", 10, 10, pictureSize.X - 20, pictureSize.Y - 20));
        var name = PopupKit.Label(PopupKit.At(obj, "Name", 0, pictureSize.Y + 6, pictureSize.X, 60), "", nameSize, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        var badge = PopupKit.FromRight(frame, "Unlocked", -10, -14, 200, 64);
        kit.Panel(badge, BakeryPalette.moneyGreen);
        PopupKit.Label(badge.AddChild("Caption"), marker, 28, true, Color.white, TextAnchor.MiddleCenter).Transform.Stretch(8, 4, 8, 6);
        entry.image = picture;
        entry.button = frame;
        entry.nameText = name;
        entry.objUnlocked = badge;
        return entry;
    }

    // ---- the features panels -----------------------------------------------------------------

    private static SceneObject BuildFeatures(SceneObject parent, PopupKit kit, DLC dlc)
    {
        var screen = kit.BuildScreen(parent, ObjectNames.Packs.Features(dlc), PanelSize, hideAfterExit: true);
        var card = screen.card;
        var authored = SeasonalPacks.All.First(a => a.dlc == dlc);
        screen.style.SetStyle(authored.style);
        PopupKit.Label(PopupKit.At(card, "Title", 60, 28, 1000, 80), dlc.ToString().ToUpperInvariant() + " PACK", 56, true);
        var close = kit.CloseButton(card, () => Close(screen));

        var promo = PopupKit.Picture(PopupKit.At(card, "Promo", 60, 130, 720, 360));
        var small = PopupKit.At(card, "SmallFeatures", 60, 520, 720, 5 * SMALL_ROW_HEIGHT);
        small.AddComponent(new VerticalLayoutGroup { spacing = 0, childControlWidth = true, childForceExpandWidth = true });

        var largeObj = PopupKit.At(card, "LargeFeatures", 830, 130, 750, 620);
        var large = PopupKit.List(largeObj, 14);

        var activate = PopupKit.At(card, ObjectNames.Packs.ACTIVATE, 1080, 790, 500, 110);
        var features = screen.root.AddComponent(new PremiumPackFeatures
        {
            dlc = dlc,
            packFeatures = SeasonalPacks.Features(dlc),
            featureRowTemplateSmall = RowTemplate(kit, small: true),
            featureRowTemplateLarge = RowTemplate(kit, small: false),
            smallContainer = small,
            largeContainer = large.content!.SceneObject,
            scrollRect = large,
            closeButton = close,
            colorButtonGreen = BakeryPalette.moneyGreen,
            colorButtonRed = BakeryPalette.warningRed,
        });
        var toggle = kit.Button(activate, PremiumPackFeatures.ACTIVATE, BakeryPalette.moneyGreen, Color.white, () =>
        {
            SoundManager.PlaySound(SoundKeys.button);
            features.ButtonPressActivateToggle();
        }, 44);
        toggle.normalColor = Color.white;
        features.buttonActivate = toggle;
        features.activateText = activate.GetComponentInChildren<Text>(includeInactive: true);
        PopupKit.Label(PopupKit.At(card, "Free", 60, 820, 900, 60), "Free to switch on and off. Your progress in the pack is kept.", 28);
        screen.root.AddComponent(new PackPromoPicture { dlc = dlc, image = promo });
        return screen.root;
    }

    private static Prefab RowTemplate(PopupKit kit, bool small) => new(FEATURE_ROW, () =>
    {
        var obj = new SceneObject(FEATURE_ROW);
        var height = small ? SMALL_ROW_HEIGHT : LARGE_ROW_HEIGHT;
        obj.AddComponent(new LayoutElement { preferredHeight = height, minHeight = height });
        var row = obj.AddComponent(new PackFeatureRow());
        if (!small) kit.Panel(obj, BakeryPalette.panel);
        var iconSize = height - 16;
        row.icon = PopupKit.Picture(PopupKit.At(obj, "Icon", 8, 8, iconSize, iconSize));
        row.titleText = PopupKit.Label(PopupKit.At(obj, "Title", iconSize + 28, small ? 8 : 10, small ? 600 : 580, small ? height - 16 : 50), "", small ? 34 : 36, true);
        if (!small) row.descText = PopupKit.Label(PopupKit.At(obj, "Desc", iconSize + 28, 62, 580, 80), "", 26);
        return obj;
    });
}
