/*
 * Builds the business page and the one-product price editor under a single canvas, then connects
 * them to the controllers that open them. Build prepares the shared sprites, icons and price-level
 * art, and passes them with the required upgrade to BuildFinance and BuildEditItemPrice. Both
 * screens get their price rows from BuildBar, the page through a row template and the editor
 * directly, so a change to the bar shows in both. Each component is filled and bound to its
 * buttons before it joins its object. The five price levels are matched by index alone across
 * captions, sprites, actions and images, so their order must be the same everywhere.
 */
using System.Numerics;
using QTB_TK.AssetManagement;
using QTB_TK.Data.Catalog;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Puts the price screens into the scene, hidden: the business page (prices of every unlocked
/// recipe by family, the popular items and market research) and the small price editor the shop
/// floor opens for one product, with a button that opens the business page; and the research
/// notices outside the page.
/// </summary>
public static class FinanceBuilder
{
    /// <summary>Above the views and the kitchen's screens, below the popup manager's messages.</summary>
    public const int SORTING_ORDER = 850;

    /// <summary>
    /// Shared by the list's rows and the editor's bar. It has to leave room below LEVELS_TOP: 200 -
    /// 124 - 10 gives level buttons 66 high.
    /// </summary>
    public const float ROW_HEIGHT = 200;

    /// <summary>Selling earns no experience before the first business class, so the bonus waits for it.</summary>
    public const string SELLING_XP_UPGRADE = "upgrade_class_business1";

    /// <summary>
    /// Read by index beside the art and the button actions, from cheapest to dearest, so reordering
    /// this alone would put wrong words on the buttons.
    /// </summary>
    public static readonly string[] LEVEL_CAPTIONS = ["CLEARANCE", "SALE", "NORMAL", "HIGH", "VERY HIGH"];

    /// <summary>
    /// Both columns of the page end at 940, 40 above the card's bottom edge.
    /// </summary>
    private static readonly Vector2 FinanceCardSize = new(1760, 980);
    private static readonly Vector2 EditCardSize = new(1320, 500);
    /// <summary>
    /// From 40 the list ends at 1240, 30 short of the popular items panel at 1270.
    /// </summary>
    private const float LIST_WIDTH = 1200;
    /// <summary>
    /// The editor card's 1320 less a margin of 40 at each side.
    /// </summary>
    private const float EDIT_BAR_WIDTH = 1240;
    private const float TILE = 128;
    private const string UI_ATLAS = "UI";

    // A finance row: where the words start right of the icon, the prices' column, and the band of price levels.
    private const float TEXT_LEFT = 140;
    /// <summary>
    /// Width of the column at the row's right. The space left for the name is worked out from it,
    /// so widening it shortens long names sooner.
    /// </summary>
    private const float MONEY = 280;
    private const float LEVELS_TOP = 124;
    private const float LEVEL_GAP = 12;

    /// <summary>
    /// Leaves the editor with the game controller, and the page with the business controller if
    /// there is one.
    /// </summary>
    public static void Build(Scene scene, GameController controller)
    {
        var root = new SceneObject("FinanceScreens");
        root.Transform.Stretch();
        root.AddComponent(new Canvas { sortingOrder = SORTING_ORDER });
        var sprites = InterfaceSprites.Create(scene.Runtime.Graphics);
        var icons = ItemIcons.Create(scene.Runtime.Graphics);
        // Sits on the root so that the sprites and icons have an owner with the same lifetime as
        // the screens using them.
        root.AddComponent(new PopupArtOwner { sprites = sprites, icons = icons });
        // Also a component of the root: its textures are released when the root is destroyed, so
        // nothing outside these screens should hold on to its sprites.
        var art = PriceLevelArt.Create(root, scene.Runtime.Graphics);
        var kit = new PopupKit(sprites, icons);
        // Treated as possibly null from here on and handed to the bars as it is.
        var required = Catalog.Get<Upgrade>(SELLING_XP_UPGRADE);

        var finance = BuildFinance(root, kit, art, required);
        controller.popupEditItemPrice = BuildEditItemPrice(root, kit, art, required);
        // Added once both screens are complete, so the scene does not receive a half-built tree.
        scene.Add(root);
        // The business controller has to exist by now to receive the page; when there is none,
        // this link is skipped and the rest still stands.
        if (BusinessController.SharedInstance is { } business) business.objPopupFinancePopular = finance.SceneObject;
    }

    // ---- the price editor ----------------------------------------------------------------

    private static POPUP_EditItemPrice BuildEditItemPrice(SceneObject parent, PopupKit kit, PriceLevelArt art, Upgrade? required)
    {
        var screen = kit.BuildScreen(parent, nameof(POPUP_EditItemPrice), EditCardSize, hideAfterExit: true);
        var card = screen.card;
        // The popup gets the screen's two animators and its style, and is attached to the root
        // only at the end, once its bar is in place.
        var popup = new POPUP_EditItemPrice { fadeAnimator = screen.fade, popupAnimator = screen.popup, stylePopupBG = screen.style };
        PopupKit.Title(PopupKit.At(card, "Title", 48, 26, 900, 84), "SET PRICE", 60);
        kit.CloseButton(card, popup.ButtonClosePopup);
        var holder = PopupKit.At(card, "ItemFinanceBar", 40, 140, EDIT_BAR_WIDTH, ROW_HEIGHT);
        // The same bar as in the list, 40 wider. The editor keeps this one instance for whichever
        // product it is opened for.
        popup.itemFinanceBar = BuildBar(holder, kit, art, required, EDIT_BAR_WIDTH);
        PopupKit.Label(PopupKit.At(card, "Hint", 40, 360, EDIT_BAR_WIDTH, 100),
            "Lower prices sell for less but earn more experience; higher prices earn more money and less experience.", 28, false, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        return screen.root.AddComponent(popup);
    }

    // ---- one finance row -----------------------------------------------------------------

    /// <summary>A list row, as a template the business page fills in.</summary>
    private static Prefab Row(PopupKit kit, PriceLevelArt art, Upgrade? required) => new(nameof(ItemFinanceBar), () =>
    {
        // Runs once for every row wanted, so each has its own objects and listeners while sharing
        // the sprites in the art.
        var row = new SceneObject(nameof(ItemFinanceBar));
        row.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(LIST_WIDTH, ROW_HEIGHT), Vector2.Zero);
        // Minimum and preferred height are equal, so the list's layout has no reason to squeeze a
        // row when there are many.
        row.AddComponent(new LayoutElement { preferredHeight = ROW_HEIGHT, minHeight = ROW_HEIGHT });
        BuildBar(row, kit, art, required, LIST_WIDTH);
        return row;
    });

    /// <summary>
    /// Fills a row with its background, texts, stars and price buttons, and returns the component
    /// it attaches to it. The width must be the row's real width, since the name's space and the
    /// buttons are computed from it. The texts start empty, for the component to fill in.
    /// </summary>
    private static ItemFinanceBar BuildBar(SceneObject row, PopupKit kit, PriceLevelArt art, Upgrade? required, float width)
    {
        var bg = row.AddChild("BG");
        bg.Transform.Stretch();
        kit.Panel(bg, BakeryPalette.panel);
        var bar = new ItemFinanceBar
        {
            icons = kit.icons,
            enabledStarSprite = kit.icons.starOn,
            disabledStarSprite = kit.icons.starOff,
            upgradeRequiredForSellingXP = required,
            buttonPriceLevel1_Grey = art.grey[0], buttonPriceLevel2_Grey = art.grey[1], buttonPriceLevel3_Grey = art.grey[2],
            buttonPriceLevel4_Grey = art.grey[3], buttonPriceLevel5_Grey = art.grey[4],
            buttonPriceLevel1_Color = art.colour[0], buttonPriceLevel2_Color = art.colour[1], buttonPriceLevel3_Color = art.colour[2],
            buttonPriceLevel4_Color = art.colour[3], buttonPriceLevel5_Color = art.colour[4],
        };
        // The name, stars and experience bonus on the left and the prices on the right, over
        // the five price levels across the row's width, each wide enough for "CLEARANCE".
        bar.icon = PopupKit.Picture(PopupKit.At(row, "Icon", 16, 12, 108, 108));
        // What remains for the name once the icon side, the prices and 32 for margin and gap are
        // taken off: 748 in a list row of 1200, 788 in the editor's 1240. In the list the name
        // then ends at 888, 16 short of the prices.
        var left = width - TEXT_LEFT - MONEY - 32;
        bar.titleText = PopupKit.Label(PopupKit.At(row, "Title", TEXT_LEFT, 8, left, 52), "", 34, true);
        // One size for every name: a long one is cut short by the bar, never shrunk on its own row.
        bar.titleText.wrap = false;
        bar.titleText.autoSize = false;
        // The bonus text starts 130 further right than the stars and is narrowed by the same 130,
        // so both it and the name end at the same edge.
        var stars = kit.Stars(row, TEXT_LEFT, 60, 34);
        (bar.star1, bar.star2, bar.star3) = (stars[0], stars[1], stars[2]);
        // Up to two lines: "+30% Selling Experience (Requires Business Class I)" is long.
        bar.bonusText = PopupKit.Label(PopupKit.At(row, "Bonus", TEXT_LEFT + 130, 58, left - 130, 60), "", 22, true, Color.Hex("#8A5A3E"));

        // Price, batch and profit are stacked in one right-aligned column, at 6, 58 and 88, and
        // end at 118, just above the level buttons at 124.
        bar.priceText = PopupKit.Label(PopupKit.FromRight(row, "Price", 16, 6, MONEY, 52), "", 44, true, BakeryPalette.moneyGreen, TextAnchor.MiddleRight);
        bar.batchText = PopupKit.Label(PopupKit.FromRight(row, "Batch", 16, 58, MONEY, 30), "", 24, false, BakeryPalette.cocoa, TextAnchor.MiddleRight);
        bar.netProfitText = PopupKit.Label(PopupKit.FromRight(row, "NetProfit", 16, 88, MONEY, 30), "", 24, true, BakeryPalette.cocoa, TextAnchor.MiddleRight);

        // Index 0 is clearance and 4 is very high, matching the captions and the sprite arrays.
        Action[] actions = [bar.ButtonSetClearance, bar.ButtonSetSale, bar.ButtonSetNormal, bar.ButtonSetHigh, bar.ButtonSetVeryHigh];
        var images = new Image[5];
        // Adding one gap before dividing makes up for the last button having none after it. In a
        // row of 1200 the step is 1180 / 5 = 236 and each button 224 wide; five of them with four
        // gaps fill the 1168 between the margins of 16.
        var step = (width - 32 + LEVEL_GAP) / 5;
        for (var i = 0; i < 5; i++)
        {
            // Object names count from 1 while the arrays count from 0.
            var obj = PopupKit.At(row, ObjectNames.Business.PRICE_LEVEL_PREFIX + (i + 1), 16 + i * step, LEVELS_TOP, step - LEVEL_GAP, ROW_HEIGHT - LEVELS_TOP - 10);
            // All five start grey, as not chosen; the bar holds both sets of sprites and these
            // images to mark the current level.
            images[i] = obj.AddComponent(new Image { sprite = art.grey[i], type = ImageType.Sliced });
            obj.AddComponent(new Button { targetGraphic = images[i] }).onClick.AddListener(actions[i]);
            var caption = PopupKit.Label(obj.AddChild("Caption"), LEVEL_CAPTIONS[i], 26, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
            caption.Transform.Stretch(8, 4, 8, 6);
            // "CLEARANCE" must not break in two: one line, as wide as the button allows.
            caption.wrap = false;
        }
        (bar.priceLevelButtonImage1, bar.priceLevelButtonImage2, bar.priceLevelButtonImage3, bar.priceLevelButtonImage4, bar.priceLevelButtonImage5) =
            (images[0], images[1], images[2], images[3], images[4]);
        // Attached after every field is set, including the five images collected in the loop.
        return row.AddComponent(bar);
    }

    // ---- the business page ---------------------------------------------------------------

    private static POPUP_Finance BuildFinance(SceneObject parent, PopupKit kit, PriceLevelArt art, Upgrade? required)
    {
        var screen = kit.BuildScreen(parent, nameof(POPUP_Finance), FinanceCardSize, hideAfterExit: true);
        var card = screen.card;
        // The research button borrows the price-level pills: the second coloured one when active
        // and a grey one when not.
        var page = new POPUP_Finance
        {
            fadeAnimator = screen.fade,
            popupAnimator = screen.popup,
            spriteButtonActive = art.colour[1],
            spriteButtonInactive = art.grey[1],
            buttonTextColorActive = BakeryPalette.cocoa,
        };
        PopupKit.Title(PopupKit.At(card, "Title", 48, 26, 900, 84), "BUSINESS", 60);
        kit.CloseButton(card, page.ButtonClosePopup);
        // 8 narrower than the list below it, and ending at 216 to leave 14 above the list at 230.
        page.tabController = FamilyTabsBuilder.Build(card, kit, 40, 128, LIST_WIDTH - 8, 88, 8, 26);

        var listObj = PopupKit.At(card, "FinanceList", 40, 230, LIST_WIDTH, 710);
        var scroll = PopupKit.List(listObj, 10);
        // Covers the whole list with a panel of its own, so an empty family shows the message in
        // place of the rows.
        var message = PopupKit.At(listObj, "NoRecipesMessage", 0, 0, LIST_WIDTH, 710);
        kit.Panel(message, BakeryPalette.panel);
        PopupKit.Label(message.AddChild("Text"), "No recipes in this family yet.\nLevel up to unlock more!", 40, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter)
            .Transform.Stretch(40, 40, 40, 40);
        message.SetActive(false);
        // The list gets a template rather than rows; which recipes appear, and how many, is
        // settled when it is filled.
        page.recipeList = listObj.AddComponent(new FinanceList { rowTemplate = Row(kit, art, required), scrollRect = scroll, noRecipesMessage = message });

        BuildPopular(card, kit, art, page);
        return screen.root.AddComponent(page);
    }

    /// <summary>
    /// Fills the page's tile list, research button and research bar. The page must not be attached
    /// yet, as BuildFinance does that straight after.
    /// </summary>
    private static void BuildPopular(SceneObject card, PopupKit kit, PriceLevelArt art, POPUP_Finance page)
    {
        var panel = PopupKit.At(card, "PopularItems", 1270, 128, 450, 812);
        kit.Panel(panel, BakeryPalette.panel);
        PopupKit.Label(PopupKit.At(panel, "Title", 20, 16, 410, 60), "POPULAR ITEMS", 38, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        PopupKit.Label(PopupKit.At(panel, "Hint", 20, 76, 410, 70), "Customers ask for these more often.", 26, false, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        // The number of tiles follows the business controller's default spaces, so the two cannot
        // drift apart.
        var spaces = BusinessController.DefaultSpaces().Length;
        for (var i = 0; i < spaces; i++)
        {
            var (col, line) = (i % 3, i / 3);
            // The step of 138 is a tile of 128 and a gap of 10. Three lines end at 560; a fourth
            // would reach 698 and run into the research bar at 620, so the panel has room for nine
            // spaces.
            var obj = PopupKit.At(panel, "PopularItemTile" + (i + 1), 24 + col * 138, 156 + line * 138, TILE, TILE);
            page.popularItemTiles.Add(BuildTile(obj, kit, art));
        }

        var research = PopupKit.At(panel, ObjectNames.Business.RESEARCH, 30, 680, 390, 110);
        // Starts with the same grey pill the page was given as its inactive sprite.
        var image = research.AddComponent(new Image { sprite = art.grey[1], type = ImageType.Sliced });
        page.buttonResearch = research.AddComponent(new Button { targetGraphic = image });
        page.buttonResearch.onClick.AddListener(page.ButtonResearchPopularItems);
        page.buttonResearchText = PopupKit.Label(research.AddChild("Caption"), "RESEARCH", 40, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        page.buttonResearchText.Transform.Stretch(12, 6, 12, 10);

        var barObj = PopupKit.At(panel, "ResearchBar", 30, 620, 390, 28);
        barObj.AddComponent(new Image { sprite = kit.sprites.block, type = ImageType.Sliced, color = BakeryPalette.track, raycastTarget = false });
        var fill = barObj.AddChild("Fill");
        fill.Transform.Stretch(4, 4, 4, 4);
        page.researchBar = fill.AddComponent(new Image { type = ImageType.Filled, fillMethod = FillMethod.Horizontal, color = BakeryPalette.mint, raycastTarget = false });
        // The page gets the whole bar as well as its fill, so track and fill can be shown or
        // hidden together.
        page.objResearchBar = barObj;
    }

    /// <summary>
    /// Builds one popular-item space with all its possible looks in place; the tile component then
    /// chooses among them. Its colours reuse the price pills, with the sale colour as green and the
    /// very high one as red.
    /// </summary>
    private static PopularItemTile BuildTile(SceneObject obj, PopupKit kit, PriceLevelArt art)
    {
        var tile = new PopularItemTile
        {
            icons = kit.icons,
            refSpriteGreen = art.colour[1],
            refSpriteRed = art.colour[4],
            refSpriteNormal = art.grey[2],
            refSpriteLocked = kit.sprites.block,
        };
        // Set before the button, which takes it as its target graphic, and kept on the tile so its
        // sprite can be changed.
        tile.background = obj.AddComponent(new Image { sprite = art.grey[2], type = ImageType.Sliced });
        tile.button = obj.AddComponent(new Button { targetGraphic = tile.background });
        tile.button.onClick.AddListener(tile.ButtonPress);
        tile.icon = PopupKit.Picture(PopupKit.At(obj, "Icon", 24, 8, 80, 80));
        tile.timerText = PopupKit.Label(PopupKit.At(obj, "Timer", 6, 88, TILE - 12, 32), "", 22, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        tile.quantityText = PopupKit.Label(PopupKit.FromRight(obj, "Quantity", 8, 6, 50, 30), "", 22, true, BakeryPalette.cocoa, TextAnchor.MiddleRight);
        // A space its upgrade has not opened shows the padlock the kitchen's closed bays show.
        var padlock = AssetManager.GetSprite(UI_ATLAS, "UI_Lock");
        // When the atlas has no padlock, the kit's plain block stands in, tinted cocoa at 60
        // percent; a real padlock keeps its own colours, as white leaves them unchanged.
        var lockObj = PopupKit.At(obj, "Lock", 34, 12, 60, 72);
        lockObj.AddComponent(new Image { sprite = padlock ?? kit.sprites.block, preserveAspect = true, color = padlock != null ? Color.white : BakeryPalette.cocoa.WithAlpha(0.6f), raycastTarget = false });
        // The lock starts put away while the question mark below starts visible, so a tile reads
        // as unknown until its component sets it.
        lockObj.SetActive(false);
        tile.objLock = lockObj;
        // Spans the whole tile, so the question mark is centred over the icon and the timer.
        var hidden = PopupKit.At(obj, "Hidden", 0, 0, TILE, TILE);
        PopupKit.Label(hidden, "?", 72, true, Color.Hex("#A89C90"), TextAnchor.MiddleCenter);
        tile.objHidden = hidden;
        return obj.AddComponent(tile);
    }
}
