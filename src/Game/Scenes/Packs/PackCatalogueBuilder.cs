/*
 * Assembles four screens under one canvas and stores them in the game controller's fields, from
 * where they can be opened. Build creates the shared art and kit once, then BuildCatalogue and
 * BuildFeatures lay out their cards at fixed coordinates. Entry names and pictures are left blank:
 * the catalogue and features components receive the widgets, along with prefabs whose factories
 * make entries and rows on demand. Buttons forward a press to those components, while Close starts
 * the exit animation. The sizes interlock, so after changing one, recheck the positions and lists
 * computed from it.
 */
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
    /// <summary>
    /// Stays under PopupLayerBuilder's 1000, so a message popup raised while a pack screen is open
    /// still covers it.
    /// </summary>
    public const int SORTING_ORDER = 860;
    public const string FEATURE_ROW = "PackFeatureRow";

    private static readonly Vector2 CatalogueSize = new(1640, 820);
    // The promo pictures are twice as wide as tall; the frames leave them a 10-unit margin.
    private static readonly Vector2 FeaturedSize = new(960, 500);
    // Two entries, names included, stand in the list's height without scrolling.
    private static readonly Vector2 EntrySize = new(480, 300);
    /// <summary>
    /// Picture and name must add up to EntrySize.Y: 250 + (56 - 6) = 300. Less the margin on each
    /// side, the picture is 460 by 230, exactly two to one.
    /// </summary>
    private const float ENTRY_PICTURE_HEIGHT = 250;
    private const float LIST_SPACING = 20;
    private const float NAME_HEIGHT = 56;
    private static readonly Vector2 PanelSize = new(1640, 900);
    /// <summary>
    /// Five of these fill the 720-wide strip under the promo picture exactly (5 * 144), matching
    /// the five features each pack lists. A sixth feature needs narrower rows.
    /// </summary>
    private static readonly Vector2 SmallRowSize = new(144, 150);
    private static readonly Vector2 LargeRowSize = new(750, 128);

    public static void Build(Scene scene, GameController game)
    {
        var graphics = scene.Runtime.Graphics;
        var root = new SceneObject("PackCatalogueScreens");
        root.Transform.Stretch();
        root.AddComponent(new Canvas { sortingOrder = SORTING_ORDER });
        var sprites = InterfaceSprites.Create(graphics);
        var icons = ItemIcons.Create(graphics);
        // Keeps the art on the same root as the screens drawn with it, so its holder goes when
        // they do.
        root.AddComponent(new PopupArtOwner { sprites = sprites, icons = icons });
        var kit = new PopupKit(sprites, icons);

        // The catalogue field takes the component, while the three pack fields below take the
        // panels' root objects.
        game.popupPremiumContent = BuildCatalogue(root, kit);
        game.packDLC_Halloween = BuildFeatures(root, kit, DLC.Halloween);
        game.packDLC_Christmas = BuildFeatures(root, kit, DLC.Christmas);
        game.packDLC_Spring = BuildFeatures(root, kit, DLC.Spring);
        scene.Add(root);
    }

    /// <summary>
    /// Only fires the exit triggers; hiding the screen is left to the hideAfterExit option given to
    /// BuildScreen. The fade and the card animate separately, so both must be triggered or one of
    /// them stays on show.
    /// </summary>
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

        var featuredObj = PopupKit.At(card, ObjectNames.Packs.FEATURED, 60, 180, FeaturedSize.X, FeaturedSize.Y + NAME_HEIGHT);
        var featured = Entry(featuredObj, kit, FeaturedSize, 46);

        // Two entries and one gap give 2 * 300 + 20 = 620, which ends at 800 on the 820-high card.
        // The extra 20 of width lies beyond the entries' own 480.
        var listObj = PopupKit.At(card, "OtherPacks", 1080, 180, EntrySize.X + 20, 2 * EntrySize.Y + LIST_SPACING);
        var list = PopupKit.List(listObj, LIST_SPACING);
        // The factory runs for each instance, so every listed pack gets its own widgets and its
        // own click handler.
        var template = new Prefab("PremiumUpgrade", () =>
        {
            var obj = new SceneObject("PremiumUpgrade");
            obj.Transform.Place(Vector2.Zero, Vector2.Zero, EntrySize, Vector2.Zero);
            Entry(obj, kit, new Vector2(EntrySize.X, ENTRY_PICTURE_HEIGHT), 34);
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
    private static PremiumUpgrade Entry(SceneObject obj, PopupKit kit, Vector2 pictureSize, float nameSize)
    {
        var frame = PopupKit.At(obj, ObjectNames.Packs.ENTRY_PREFIX + "Empty", 0, 0, pictureSize.X, pictureSize.Y);
        var back = frame.AddComponent(new Image { sprite = kit.sprites.block, type = ImageType.Sliced, color = BakeryPalette.panel });
        // Goes on the outer object, not the frame, because the entry spans both picture and name.
        // It is created before the click handler, which captures it.
        var entry = obj.AddComponent(new PremiumUpgrade());
        var button = frame.AddComponent(new Button { targetGraphic = back });
        button.onClick.AddListener(() =>
        {
            SoundManager.PlaySound(SoundKeys.button);
            entry.ButtonPress();
        });
        var picture = PopupKit.Picture(PopupKit.At(frame, "Picture", 10, 10, pictureSize.X - 20, pictureSize.Y - 20));
        // Blank until the entry is given a pack; the 6 taken off the height leaves a strip free
        // under the name.
        var name = PopupKit.Label(PopupKit.At(obj, "Name", 0, pictureSize.Y, pictureSize.X, NAME_HEIGHT - 6), "", nameSize, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        // In the bottom corner: the promo pictures carry the pack's name in a banner across their top.
        var badge = PopupKit.FromRight(frame, "Unlocked", 12, pictureSize.Y - 72, 200, 60);
        kit.Panel(badge, BakeryPalette.moneyGreen);
        var marker = PopupKit.Label(badge.AddChild("Caption"), POPUP_PremiumContent.MARKER_FREE, 28, true, Color.white, TextAnchor.MiddleCenter);
        marker.Transform.Stretch(8, 4, 8, 6);
        entry.markerText = marker;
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
        // Throws when SeasonalPacks has no record for this pack, so a new pack must be authored
        // there before it gets a panel.
        var authored = SeasonalPacks.All.First(a => a.dlc == dlc);
        screen.style.SetStyle(authored.style);
        PopupKit.Label(PopupKit.At(card, "Title", 60, 28, 1000, 80), dlc.ToString().ToUpperInvariant() + " PACK", 56, true);
        var close = kit.CloseButton(card, () => Close(screen));

        var promo = PopupKit.Picture(PopupKit.At(card, "Promo", 60, 130, 720, 360));
        // The features at a glance under the picture; each told in full in the list beside it.
        var small = PopupKit.At(card, "SmallFeatures", 60, 510, 720, SmallRowSize.Y);
        small.AddComponent(new HorizontalLayoutGroup { spacing = 0, childAlignment = TextAnchor.MiddleCenter });

        // Tall enough for five rows and the four gaps between them: 5 * 128 + 4 * 12 = 688, from
        // 130 down to 818 on the 900-high card.
        var largeObj = PopupKit.At(card, "LargeFeatures", 830, 130, LargeRowSize.X, 5 * LargeRowSize.Y + 4 * 12);
        var large = PopupKit.List(largeObj, 12);

        // Centred under the left column: 200 + 440 / 2 = 420, the same as 60 + 720 / 2 for the
        // promo picture.
        var activate = PopupKit.At(card, ObjectNames.Packs.ACTIVATE, 200, 770, 440, 96);
        // Added before the toggle exists, because the toggle's handler captures it; buttonActivate
        // and activateText are therefore filled in afterwards.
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
        // The caption was made inside kit.Button, so it has to be looked up; includeInactive finds
        // it even while the panel is hidden.
        features.activateText = activate.GetComponentInChildren<Text>(includeInactive: true);
        PopupKit.Label(PopupKit.At(card, "Free", 60, 670, 720, 90), "Free to switch on and off, one pack at a time. Your progress in a pack is kept while it is off.", 28, alignment: TextAnchor.MiddleCenter);
        screen.root.AddComponent(new PackPromoPicture { dlc = dlc, image = promo });
        return screen.root;
    }

    /// <summary>
    /// One factory for both kinds of row, under the same object name. They differ in size and in
    /// which fields are set.
    /// </summary>
    private static Prefab RowTemplate(PopupKit kit, bool small) => new(FEATURE_ROW, () =>
    {
        var obj = new SceneObject(FEATURE_ROW);
        var size = small ? SmallRowSize : LargeRowSize;
        obj.Transform.Place(Vector2.Zero, Vector2.Zero, size, Vector2.Zero);
        // Gives the containers' layout the row's size, since they arrange the rows themselves.
        obj.AddComponent(new LayoutElement { preferredWidth = size.X, preferredHeight = size.Y });
        var row = obj.AddComponent(new PackFeatureRow());
        // This branch returns without setting descText, so code that fills rows has to allow for a
        // row with no description.
        if (small)
        {
            // An icon over a short title.
            row.icon = PopupKit.Picture(PopupKit.At(obj, "Icon", (size.X - 92) / 2, 4, 92, 92));
            row.titleText = PopupKit.Label(PopupKit.At(obj, "Title", 4, 100, size.X - 8, 46), "", 22, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
            return obj;
        }
        kit.Panel(obj, BakeryPalette.panel);
        // A square icon with a margin of 10: 128 - 20 = 108. The texts then start at 138 and are
        // 592 wide, ending 20 short of the row's right edge.
        var iconSize = size.Y - 20;
        row.icon = PopupKit.Picture(PopupKit.At(obj, "Icon", 10, 10, iconSize, iconSize));
        row.titleText = PopupKit.Label(PopupKit.At(obj, "Title", iconSize + 30, 10, size.X - iconSize - 50, 46), "", 34, true);
        // From the top: a one-line description starts under its title as a two-line one does.
        row.descText = PopupKit.Label(PopupKit.At(obj, "Desc", iconSize + 30, 56, size.X - iconSize - 50, 64), "", 25, alignment: TextAnchor.UpperLeft);
        return obj;
    });
}
