/*
 * Assembles a pack's shop window in code and wires it to its POPUP_ContentPackShop component.
 * Template hands Build to a Prefab as its factory; Build draws one set of sprites and icons, and
 * the kit holding them is shared by the frame, the panels and the cards from CardTemplate. The
 * progress bar's images start on plain kit sprites and are listed in PackPictures under names that
 * begin with the pack's name. The layout comes first, then the window component that refers to it,
 * then the buttons and callbacks, because their handlers need the window.
 */
using System.Numerics;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Builds a pack's shop window: a card over the dimmed screen with the pack's decorations in a
/// scrolling grid on the left and, on the right, the next recipe: the share of recipes unlocked,
/// its price in tokens and the button that buys it. Cards come from a template of their own.
/// </summary>
public static class ContentPackShopBuilder
{
    public const string WINDOW = "POPUP_ContentPackShop";
    public const string CARD = "ShopItemCard";
    public const string UNLOCK = "BUTTON_UnlockRecipe";

    private static readonly Vector2 Size = new(1600, 900);
    private static readonly Vector2 CardSize = new(232, 296);
    /// <summary>
    /// The grid's panel is sized from SIDE_X too: it starts at 40 and is 1110 - 70 = 1040 wide, so
    /// it ends at 1080, 30 short of the side panel. That panel ends at 1110 + 440 = 1550, 50 inside
    /// the card's right edge.
    /// </summary>
    private const float SIDE_X = 1110, SIDE_WIDTH = 440;

    /// <param name="pack">The pack's name, which is also its atlas and the start of its sprites' names.</param>
    public static Prefab Template(string pack) => new(WINDOW, () => Build(pack));

    private static SceneObject Build(string pack)
    {
        var holder = new SceneObject(WINDOW);
        holder.Transform.Stretch();
        // Drawn with the window and freed with it: the window goes with its pack.
        var graphics = Runtime.Current.Graphics;
        var kit = new PopupKit(InterfaceSprites.Create(graphics), ItemIcons.Create(graphics));
        holder.AddComponent(new PopupArtOwner { sprites = kit.sprites, icons = kit.icons });
        // The exit is finished by playExit below, which hides the whole holder, so the screen is
        // told not to hide itself.
        var screen = kit.BuildScreen(holder, "Screen", Size, hideAfterExit: false);
        // The root stays active from here on, leaving the holder's own active state to show or
        // hide the window.
        screen.root.SetActive(true);
        var card = screen.card;
        var pictures = holder.AddComponent(new PackPictures { atlas = pack });

        PopupKit.Label(PopupKit.At(card, "Title", 60, 26, Size.X - 240, 90), pack.ToUpperInvariant() + " SHOP", 58, true, BakeryPalette.cocoa, TextAnchor.MiddleLeft);

        var gridArea = PopupKit.At(card, "Items", 40, 140, SIDE_X - 70, Size.Y - 190);
        kit.Panel(gridArea, BakeryPalette.track.WithAlpha(0.5f));
        // Inset by 8 on each side of its panel: 1040 - 16 = 1024 wide and 710 - 16 = 694 high.
        // Change these offsets together with the panel's.
        var grid = PopupKit.VerticalGrid(PopupKit.At(gridArea, "Grid", 8, 8, SIDE_X - 86, Size.Y - 206), CardSize, 16, 4);

        var side = PopupKit.At(card, "Recipes", SIDE_X, 140, SIDE_WIDTH, Size.Y - 190);
        kit.Panel(side, BakeryPalette.panel);
        PopupKit.Label(PopupKit.At(side, "Heading", 20, 20, SIDE_WIDTH - 40, 60), "RECIPES", 44, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        PopupKit.Label(PopupKit.At(side, "Hint", 20, 84, SIDE_WIDTH - 40, 110), "Spend tokens to unlock the next pack recipe or a recipe's next star.", 28, false, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        var track = PopupKit.At(side, "Progress", 40, 214, SIDE_WIDTH - 80, 52).AddComponent(new Image { sprite = kit.sprites.block, type = ImageType.Sliced, color = Color.white, raycastTarget = false });
        pictures.pictures.Add((track, pack + "_ProgressBar_Back"));
        // Starts empty, as a child of the track, so it is drawn over it and moves with it.
        var fill = track.SceneObject.AddChild("Fill").AddComponent(new Image { sprite = kit.sprites.block, type = ImageType.Filled, fillMethod = FillMethod.Horizontal, fillAmount = 0, color = Color.white, raycastTarget = false });
        fill.Transform.Stretch(5, 5, 5, 5);
        pictures.pictures.Add((fill, pack + "_ProgressBar_Fill"));

        var price = PopupKit.At(side, "Price", 80, 300, SIDE_WIDTH - 160, 100);
        var priceBg = price.AddComponent(new Image { sprite = kit.sprites.block, type = ImageType.Sliced, color = Color.white, raycastTarget = false });
        var priceIcon = PopupKit.Picture(PopupKit.At(price, "Token", 14, 10, 80, 80));
        var priceText = PopupKit.Label(PopupKit.At(price, "Amount", 100, 10, SIDE_WIDTH - 280, 80), "0", 48, true, Color.white, TextAnchor.MiddleCenter);
        priceText.outlineColor = BakeryPalette.outline;
        priceText.outlineWidth = 3;

        var window = holder.AddComponent(new POPUP_ContentPackShop
        {
            stylePopupBG = screen.style,
            cardTemplate = CardTemplate(pack, kit),
            shopItemScrollRect = grid,
            currencyBG = priceBg,
            unlockRecipeButtonCurrencyIcon = priceIcon,
            unlockRecipeButtonText = priceText,
            objCurrency = price,
            recipesUnlockedProgressBar = fill,
            packAtlas = pack,
        });
        // These two backgrounds are sprites the window keeps, not images of their own, so they
        // can't go in the pictures list and are fetched here. A window that is showing is
        // refreshed to pick them up; a hidden one only stores them.
        pictures.onDressed = () =>
        {
            window.currencyBG_CanAfford = PackSprites.Get(pack, pack + "_Price_CanAfford");
            window.currencyBG_CannotAfford = PackSprites.Get(pack, pack + "_Price_CannotAfford");
            if (window.IsActiveAndEnabled) window.UpdateUI();
        };
        // Its top is at 900 - 190 - 150 = 560, so with a height of 112 it ends 38 above the
        // panel's bottom edge.
        window.btnUnlockRecipe = kit.Button(PopupKit.At(side, UNLOCK, 40, Size.Y - 190 - 150, SIDE_WIDTH - 80, 112), "UNLOCK RECIPE", BakeryPalette.moneyGreen, Color.white, window.ButtonPress_UnlockRecipe, 40);
        // Looks up the label under the button, so a Text added ahead of it there could be picked
        // up instead.
        window.unlockRecipeTitleText = window.btnUnlockRecipe.SceneObject.GetComponentInChildren<Text>();
        window.exitButton = kit.CloseButton(card, window.Close);
        // The card and the dimmed backdrop animate separately, so both need the trigger. The wait
        // runs on the window, which sits on the holder, so the holder must stay active until the
        // wait is over.
        window.playExit = () =>
        {
            screen.popup.SetTrigger(PopupManager.EXIT_TRIGGER);
            screen.fade.SetTrigger(PopupManager.EXIT_TRIGGER);
            window.StartSequence(HideAfterExit(holder));
        };
        return holder;
    }

    /// <summary>
    /// Keeps the holder visible for EXIT_SECONDS so the exit can play, then deactivates it without
    /// destroying it.
    /// </summary>
    private static System.Collections.IEnumerator HideAfterExit(SceneObject holder)
    {
        yield return Wait.Seconds(PopupKit.EXIT_SECONDS);
        holder.SetActive(false);
    }

    /// <summary>
    /// Cards borrow the window's kit sprites rather than drawing their own, so a card must not
    /// outlive the window that owns them.
    /// </summary>
    private static Prefab CardTemplate(string pack, PopupKit kit) => new(CARD, () =>
    {
        var obj = new SceneObject(CARD);
        obj.Transform.sizeDelta = CardSize;
        var bg = obj.AddComponent(new Image { sprite = kit.sprites.card, type = ImageType.Sliced, color = Color.white });
        var button = obj.AddComponent(new Button { targetGraphic = bg });
        // Inside the card's rim: a two-word name shrinks onto two lines clear of the top edge.
        var title = PopupKit.Label(PopupKit.At(obj, "Title", 18, 12, CardSize.X - 36, 56), "", 24, true, Color.white, TextAnchor.MiddleCenter);
        title.outlineColor = BakeryPalette.outline;
        title.outlineWidth = 3;
        var icon = PopupKit.Picture(PopupKit.At(obj, "Icon", 34, 82, CardSize.X - 68, 128));
        var currency = PopupKit.At(obj, "Price", 24, CardSize.Y - 78, CardSize.X - 48, 56);
        var token = PopupKit.Picture(PopupKit.At(currency, "Token", 6, 0, 56, 56));
        var cost = PopupKit.Label(PopupKit.At(currency, "Cost", 66, 0, CardSize.X - 126, 56), "", 38, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        // Covers the same rectangle as Price, so the two would overlap if both were shown; the
        // card component gets both objects, to switch them separately.
        var status = PopupKit.At(obj, "Status", 24, CardSize.Y - 78, CardSize.X - 48, 56);
        var statusText = PopupKit.Label(status, "", 38, true, Color.white, TextAnchor.MiddleCenter);
        statusText.outlineColor = BakeryPalette.outline;
        statusText.outlineWidth = 3;
        var card = obj.AddComponent(new ContentPackShopItemCard
        {
            bg = bg,
            icon = icon,
            currencyIcon = token,
            costText = cost,
            fullText = statusText,
            titleText = title,
            objCurrency = currency,
            objFullText = status,
        });
        // Added last because the handler belongs to the card component, which itself needs the
        // images and labels made above.
        button.onClick.AddListener(card.ButtonPress);
        return obj;
    });
}
