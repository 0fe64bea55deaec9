/*
 * Builds the object trees of the customise chooser and of the inside and outside screens, and
 * returns the handles needed to open and close them. Build makes both screens first, gives each
 * its tabs through Frame, its picture through PreviewPanel and InsideView or OutsideView, and its
 * swatches, bar and buttons through Wire; the chooser comes last because its options lead to the
 * finished screens. The static class keeps nothing between calls beyond fixed sizes, so screens,
 * tabs and components are joined through fields and button callbacks set here. Positions are fixed
 * numbers measured from the left and top of the parent, and several must agree with one another.
 */
using System.Numerics;
using QTB_TK.UI;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;
using Category = ThemeController.ThemeCategory;

/// <summary>
/// The customise screens: the small chooser the menu button opens (the inside, or the outside
/// when the player stands in the street) and the two screens it leads to. Each screen has a tab
/// per part across the top, its own view of that side of the bakery on the left showing what is
/// being tried out, and on the right the swatches of the owned themes, the research bar and the
/// research, reset and apply buttons.
/// </summary>
public static class CustomiseScreenBuilder
{
    /// <summary>
    /// The columns below are worked out against this width: the preview spans 40 to 940 and the
    /// right column 980 to 1680, which leaves 40 free at either side.
    /// </summary>
    public static readonly Vector2 CardSize = new(1720, 940);
    public static readonly Vector2 ChooserSize = new(900, 560);
    public static readonly Vector2 SwatchSize = new(160, 160);
    /// <summary>
    /// Four columns just fit the right column: 4 × 160 plus 3 gaps of 16 is 688, within
    /// RIGHT_WIDTH's 700. A fifth would need 864.
    /// </summary>
    public const int SWATCH_COLUMNS = 4;
    public const float SWATCH_SPACING = 16;

    private static readonly Vector2 TabSize = new(300, 90);
    /// <summary>
    /// A tab's width of 300 plus a gap of 20. Four tabs starting at 40 reach 1320 on the card; six
    /// would run past its 1720.
    /// </summary>
    private const float TAB_STEP = 320;
    /// <summary>
    /// Left edge shared by the swatches, messages, research bar and buttons, 40 past the preview's
    /// right edge.
    /// </summary>
    private const float RIGHT_X = 980;
    private const float RIGHT_WIDTH = 700;

    /// <summary>
    /// The screens go to Open and Close, while the two components are the same instances that Wire
    /// filled and attached to the screens' roots.
    /// </summary>
    public readonly record struct Built(PopupKit.Screen chooser, PopupKit.Screen inside, PopupKit.Screen outside,
        CustomizeBakeryInside insideScreen, CustomizeBakeryOutside outsideScreen);

    /// <summary>
    /// Returns with every piece under the given parent; the art supplies the swatch backgrounds.
    /// </summary>
    public static Built Build(SceneObject parent, PopupKit kit, UpgradeArt art)
    {
        // hideAfterExit matters because Close only fires the exit triggers and never deactivates
        // the root itself.
        var inside = kit.BuildScreen(parent, ObjectNames.Customise.INSIDE, CardSize, hideAfterExit: true);
        var outside = kit.BuildScreen(parent, ObjectNames.Customise.OUTSIDE, CardSize, hideAfterExit: true);
        // The array's order is the order of the tabs from left to right, and its first entry
        // becomes the tab Wire sets as the default: walls here, doors outside.
        var insideTabs = Frame(inside, kit, "CUSTOMISE INSIDE", [(Category.Walls, "WALLS"), (Category.Lights, "LIGHTS"), (Category.CounterTops, "COUNTERS"), (Category.FrontPanels, "PANELS")]);
        var outsideTabs = Frame(outside, kit, "CUSTOMISE OUTSIDE", [(Category.Doors, "DOORS"), (Category.Awnings, "AWNINGS"), (Category.Windows, "WINDOWS"), (Category.Buildings, "BUILDINGS")]);
        InsideView(PreviewPanel(inside.card, kit));
        OutsideView(PreviewPanel(outside.card, kit));

        // Made hidden, in the same place as the select-a-category message, so the inside component
        // has to decide which of them shows.
        var overrideMessage = Message(inside.card, ObjectNames.Customise.OVERRIDE_MESSAGE, "A content pack's wallpaper is on the walls.\nIts walls cannot be changed while it is on.");
        // Wire fills in the remaining fields and returns the same object, already attached to the
        // screen's root.
        var insideScreen = Wire(inside, kit, art, new CustomizeBakeryInside { tabController = insideTabs, objWallpaperOverrideMessage = overrideMessage }, insideTabs);
        var outsideScreen = Wire(outside, kit, art, new CustomizeBakeryOutside { tabController = outsideTabs }, outsideTabs);

        var chooser = BuildChooser(parent, kit, inside, outside);
        return new Built(chooser, inside, outside, insideScreen, outsideScreen);
    }

    /// <summary>
    /// Activating the root is all that opening takes here; no trigger is set, unlike in Close.
    /// </summary>
    public static void Open(PopupKit.Screen screen) => screen.root.SetActive(true);

    /// <summary>
    /// Starts the exit on the fade and on the popup. Both need the trigger, since each is driven
    /// separately, and the root stays active until the exit has been dealt with.
    /// </summary>
    public static void Close(PopupKit.Screen screen)
    {
        screen.fade.SetTrigger(PopupManager.EXIT_TRIGGER);
        screen.popup.SetTrigger(PopupManager.EXIT_TRIGGER);
    }

    /// <summary>
    /// The inside and outside screens must already exist, because the option buttons hold them in
    /// their callbacks.
    /// </summary>
    private static PopupKit.Screen BuildChooser(SceneObject parent, PopupKit kit, PopupKit.Screen inside, PopupKit.Screen outside)
    {
        var chooser = kit.BuildScreen(parent, ObjectNames.Customise.CHOOSER, ChooserSize, hideAfterExit: true);
        var card = chooser.card;
        PopupKit.Title(PopupKit.At(card, "Title", 50, 24, 700, 80), "CUSTOMISE BAKERY", 52, BakeryPalette.cocoa);
        var switcher = chooser.root.AddComponent(new POPUP_CustomizeBakeryLocationSwitcher());
        // The switcher is told of the exit before the closing starts. The option buttons take the
        // other way out, through Swap.
        kit.CloseButton(card, () =>
        {
            switcher.OnExitPopup();
            Close(chooser);
        });
        // Both options are laid on the same rectangle of the card, so they would cover each other
        // if shown together. The switcher holds both in order to pick one.
        switcher.objOptionsInside = Option(card, kit, ObjectNames.Customise.OPTION_INSIDE, "INSIDE", "Walls, lights, counter tops and front panels.", BakeryPalette.mint, () => Swap(chooser, inside));
        switcher.objOptionsOutside = Option(card, kit, ObjectNames.Customise.OPTION_OUTSIDE, "OUTSIDE", "Doors, awnings, windows and the building.", BakeryPalette.butter, () => Swap(chooser, outside));
        return chooser;
    }

    /// <summary>
    /// The chooser is still playing its exit while the next screen opens, so the two overlap for a
    /// moment.
    /// </summary>
    private static void Swap(PopupKit.Screen chooser, PopupKit.Screen screen)
    {
        Close(chooser);
        Open(screen);
    }

    /// <summary>
    /// Returns the holder of text and button rather than the button, so that showing or hiding it
    /// takes both along. The button, 400 wide at 200, sits in the middle of the 800.
    /// </summary>
    private static SceneObject Option(SceneObject card, PopupKit kit, string name, string caption, string text, Color color, Action press)
    {
        var option = PopupKit.At(card, name, 50, 150, 800, 340);
        PopupKit.Label(PopupKit.At(option, "Text", 0, 0, 800, 130), text, 36, false, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        kit.Button(PopupKit.At(option, "Button", 200, 170, 400, 130), caption, color, BakeryPalette.cocoa, press, 50);
        return option;
    }

    /// <summary>The title, the close button and the tab bar of a screen.</summary>
    private static TabControllerCustomizeBakery Frame(PopupKit.Screen screen, PopupKit kit, string title, (Category category, string caption)[] tabs)
    {
        var card = screen.card;
        PopupKit.Title(PopupKit.At(card, "Title", 60, 24, 1000, 80), title, 56, BakeryPalette.cocoa);
        // The width follows the number of tabs and includes the gap after the last one: 4 × 320 is
        // 1280.
        var bar = PopupKit.At(card, "Tabs", 40, 140, tabs.Length * TAB_STEP, TabSize.Y);
        var connections = new List<TabConnectionCustomizeBakery>();
        for (var i = 0; i < tabs.Length; i++)
        {
            var (category, caption) = tabs[i];
            // The name is derived from the category, so a tab can be found by the part it stands
            // for.
            var obj = PopupKit.At(bar, ObjectNames.Customise.Tab(category), i * TAB_STEP, 0, TabSize.X, TabSize.Y);
            var image = obj.AddComponent(new Image { sprite = kit.sprites.button, type = ImageType.Sliced, color = ChoiceMark.otherFace });
            var tab = obj.AddComponent(new TabButton());
            var button = obj.AddComponent(new Button { targetGraphic = image });
            // Must stay ahead of the listener below, which reads the selection this press may have
            // changed.
            button.onClick.AddListener(() => tab.ButtonPress());
            // A tab that has just been selected clicks and refreshes here; a deselected one did in its press.
            button.onClick.AddListener(() =>
            {
                if (tab.isSelected) tab.ButtonSound();
            });
            var label = PopupKit.Label(obj.AddChild("Caption"), caption, 40, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
            label.wrap = false;
            label.Transform.Stretch(6, 4, 6, 8);
            // The mark is given a callback rather than a value, so it can ask the tab again
            // whenever the selection moves.
            obj.AddComponent(new ChoiceMark { face = image, caption = label, isChosen = () => tab.isSelected });
            connections.Add(new TabConnectionCustomizeBakery(tab, category));
        }
        // The controller is attached only once the list is complete, and gets the tabs in the
        // order they stand on the bar.
        return bar.AddComponent(new TabControllerCustomizeBakery { tabConnections = connections.ToArray() });
    }

    /// <summary>The swatch row, the research bar and buttons, wired to the screen's component.</summary>
    private static T Wire<T>(PopupKit.Screen screen, PopupKit kit, UpgradeArt art, T component, TabControllerCustomizeBakery tabs) where T : CustomizeBakery
    {
        var card = screen.card;
        // Needs at least one tab; an empty array would fail here.
        component.defaultTab = tabs.tabConnections[0].tabButton;
        // Each screen gets a template of its own, from which a fresh tile is built for each
        // swatch.
        component.swatchTemplate = Swatch(kit, art);
        // Two rows show at once: 2 × 160 plus a gap of 16 and 24 to spare makes 360, so the grid
        // ends at 620, 20 above the research bar.
        component.scrollRect = PopupKit.VerticalGrid(PopupKit.At(card, ObjectNames.Customise.SWATCHES, RIGHT_X, 260, RIGHT_WIDTH, 2 * SwatchSize.Y + SWATCH_SPACING + 24), SwatchSize, SWATCH_SPACING, SWATCH_COLUMNS);
        // Lies over the swatch area, from 300 to 560, and starts hidden.
        component.objSelectCategoryMessage = Message(card, ObjectNames.Customise.SELECT_CATEGORY_MESSAGE, "Choose a part of the bakery above.");

        var barObj = PopupKit.At(card, ObjectNames.Customise.RESEARCH_BAR, RIGHT_X, 640, RIGHT_WIDTH, 80);
        kit.Panel(barObj, BakeryPalette.cream);
        // Inset by 8 on each side of the 700 by 80 bar, so the panel shows as a rim around the
        // fill. The Filled type lets progress be shown without resizing the image.
        var fill = PopupKit.At(barObj, "Fill", 8, 8, RIGHT_WIDTH - 16, 64);
        component.researchBar = fill.AddComponent(new Image { type = ImageType.Filled, fillMethod = FillMethod.Horizontal, color = BakeryPalette.mint, raycastTarget = false });
        component.researchBarText = PopupKit.Label(PopupKit.At(barObj, "Text", 20, 8, RIGHT_WIDTH - 40, 64), "", 36, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);

        // Three buttons and two gaps of 20 share the column: (700 - 40) / 3 is 220, which puts
        // them at 980, 1220 and 1460 and ends the last at 1680.
        const float BUTTON_WIDTH = (RIGHT_WIDTH - 2 * 20) / 3f;
        // The cost is written into the caption when the screen is built. The callback is bound to
        // the component before it is attached, which works because the instance already exists.
        var research = kit.Button(PopupKit.At(card, ObjectNames.Customise.RESEARCH, RIGHT_X, 750, BUTTON_WIDTH, 120),
            "RESEARCH\n" + CustomizeBakery.ResearchCost.getMoneyString(false), BakeryPalette.moneyGreen, Color.white, component.ButtonResearch, 34);
        component.buttonResearch = research;
        // The caption is a child made by the kit's button, so it is looked up here for the
        // component to recolour along with the active and inactive sprites.
        component.buttonResearchText = research.SceneObject.GetComponentInChildren<Text>();
        component.spriteButtonActive = kit.sprites.button;
        component.spriteButtonInactive = kit.sprites.block;
        component.buttonTextColorActive = Color.white;
        component.buttonTextColorInactive = Color.white.WithAlpha(0.5f);
        kit.Button(PopupKit.At(card, ObjectNames.Customise.RESET, RIGHT_X + BUTTON_WIDTH + 20, 750, BUTTON_WIDTH, 120), "RESET", BakeryPalette.cream, BakeryPalette.cocoa, component.ButtonReset, 40);
        kit.Button(PopupKit.At(card, ObjectNames.Customise.APPLY, RIGHT_X + 2 * (BUTTON_WIDTH + 20), 750, BUTTON_WIDTH, 120), "APPLY", BakeryPalette.mint, BakeryPalette.cocoa, component.ButtonSave, 40);

        // The button does not close the screen directly: it calls Exit, and the exitEvent handler
        // below plays the closing, so whatever raises the event closes the screen as well.
        kit.CloseButton(card, component.Exit);
        component.exitEvent += () => Close(screen);
        // Attached last, so nothing that runs on attaching can find the fields above still unset.
        return screen.root.AddComponent(component);
    }

    /// <summary>
    /// Made inactive; the returned object is what the owner switches on and off.
    /// </summary>
    private static SceneObject Message(SceneObject card, string name, string text)
    {
        var obj = PopupKit.At(card, name, RIGHT_X, 300, RIGHT_WIDTH, 260);
        PopupKit.Label(obj, text, 38, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// The function runs anew for every tile, so no two swatches share objects or listeners. The
    /// sprites from the art are shared by all of them.
    /// </summary>
    private static Prefab Swatch(PopupKit kit, UpgradeArt art) => new("SwatchButton", () =>
    {
        var tile = new SceneObject("SwatchButton");
        tile.Transform.Place(Vector2.Zero, Vector2.Zero, SwatchSize, Vector2.Zero);
        var swatch = new SwatchButton { normalbg = art.tileAvailable, selectedbg = art.tileCompleted };
        var bgObj = tile.AddChild("BG");
        bgObj.Transform.Stretch();
        // Set before the button below, which takes this image as its target graphic.
        swatch.bg = bgObj.AddComponent(new Image { sprite = art.tileAvailable, type = ImageType.Sliced });
        tile.AddComponent(new Button { targetGraphic = swatch.bg }).onClick.AddListener(swatch.ButtonPress);
        var icon = tile.AddChild("Icon");
        icon.Transform.Stretch(18, 18, 18, 18);
        swatch.icon = PopupKit.Picture(icon);
        tile.AddComponent(swatch);
        return tile;
    });

    /// <summary>The shop floor's boards, as the preview's floor.</summary>
    private static readonly Color PreviewFloor = Color.Hex("#C99B77");

    /// <summary>
    /// Returns the inner view, not the panel: 900 by 640 less a rim of 8 all round gives 884 by
    /// 624. The scenes drawn inside use those two numbers directly, so they must change together
    /// with this size.
    /// </summary>
    private static SceneObject PreviewPanel(SceneObject card, PopupKit kit)
    {
        var panel = PopupKit.At(card, ObjectNames.Customise.PREVIEW, 40, 260, 900, 640);
        kit.Panel(panel, BakeryPalette.outline);
        var view = PopupKit.At(panel, "View", 8, 8, 884, 624);
        // Cuts off the tiles that run past the view's right and bottom edges.
        view.AddComponent<Mask>();
        view.AddComponent(new Image { color = BakeryPalette.cream, raycastTarget = false });
        return view;
    }

    // The shop floor in small: the wall behind, lamps hanging from the top, the counter's top and its front.
    private static void InsideView(SceneObject view)
    {
        // Laid first, as the backdrop that the lamps, floor and counter go over.
        Tiles(view, "Wall", Category.Walls, new Vector2(160, 160));
        for (var k = 0; k < 3; k++) Themed(view, "Light" + (k + 1), Category.Lights, 110 + k * 280, 0, 140, 200, stretch: false);
        // The floor the counter stands on, so no wall shows beside or under its front.
        PopupKit.At(view, "Floor", 0, 420, 884, 204).AddComponent(new Image { color = PreviewFloor, raycastTarget = false });
        // The top spans 380 to 440 and the front starts at 440, so they meet without a gap. The
        // front is inset by 20 at each side, letting the top overhang it.
        Themed(view, "CounterTop", Category.CounterTops, 0, 380, 884, 60, stretch: true);
        Themed(view, "FrontPanel", Category.FrontPanels, 20, 440, 844, 170, stretch: true);
    }

    // The bakery from the street: the building, the awning over its window and door.
    private static void OutsideView(SceneObject view)
    {
        // The pieces keep the shapes every theme of their part is drawn at: a wall tile 240 by 208, an awning length 512 by 160.
        Tiles(view, "Building", Category.Buildings, new Vector2(180, 156));
        // Each length is 383 wide but the step is 382, so the two overlap by one and no seam shows
        // between them.
        for (var k = 0; k < 2; k++) Themed(view, "Awning", Category.Awnings, 60 + k * 382, 110, 383, 120, stretch: true);
        Themed(view, "Window", Category.Windows, 90, 270, 420, 300, stretch: false);
        // Its foot, at 250 + 374, is exactly the view's bottom edge of 624.
        Themed(view, "Door", Category.Doors, 580, 250, 220, 374, stretch: false);
    }

    // The walls and the building front are seamless tiles, laid edge to edge over the whole view.
    private static void Tiles(SceneObject view, string name, Category category, Vector2 size)
    {
        // Tiles are laid until they pass the edges. The wall's 160 squares take 6 columns and 4
        // rows, reaching 960 by 640; the building's 180 by 156 take 5 columns and 4 rows, the rows
        // ending exactly at 624. Each tile is drawn one unit larger than its step to hide the
        // seams. Both sizes must be above zero, or the loops would not end.
        var holder = PopupKit.At(view, name, 0, 0, 884, 624);
        for (var y = 0f; y < 624; y += size.Y)
            for (var x = 0f; x < 884; x += size.X)
                Themed(holder, "Tile", category, x, y, size.X + 1, size.Y + 1, stretch: true);
    }

    /// <summary>
    /// Adds one piece of the preview that follows a theme category. With stretch the picture fills
    /// the rectangle; without it the picture keeps its proportions inside.
    /// </summary>
    private static void Themed(SceneObject view, string name, Category category, float x, float y, float width, float height, bool stretch)
    {
        var obj = PopupKit.At(view, name, x, y, width, height);
        // The counter's pieces stretch about their corners, as they do on the shop floor.
        var sliced = category is Category.CounterTops or Category.FrontPanels;
        obj.AddComponent(new Image { preserveAspect = !stretch, type = sliced ? ImageType.Sliced : ImageType.Simple, raycastTarget = false });
        // The image gets no sprite above; this component ties it to the category, with preview set
        // because the view shows themes being tried out rather than those in use.
        obj.AddComponent(new ThemeSetter { themeType = category, preview = true });
    }
}
