/*
 * Builds the shop's object tree under a parent and wires it to one POPUP_IngredientShop. Build
 * creates that component first, so buttons can bind to its methods, then lays out three bag
 * columns from left to right and copies each column's labels into the matching fields. Column
 * makes the part the bags share, while Savings and Buy add what differs between them. The pantry
 * panel gets its own InventoryDisplay and is not tied to the shop component.
 */
using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The ingredient shop's screen: the ingredient and what the pantry holds of it, its three bags
/// side by side (regular, gold, platinum) and the pantry list beside them.
/// </summary>
public static class IngredientShopBuilder
{
    /// <summary>
    /// The columns start at 200 and are 680 high, so they end at 880 and leave 40 of the 920 below
    /// them. The pantry's width is worked out from CardSize.X, but the 680 is a literal and has to
    /// be changed by hand with the height.
    /// </summary>
    private static readonly Vector2 CardSize = new(1680, 920);
    private const float COLUMN_WIDTH = 370;

    /// <summary>
    /// The pantry may be null; it is only handed on to the list's display and never read here. The
    /// returned component sits on the screen's root.
    /// </summary>
    public static POPUP_IngredientShop Build(SceneObject parent, PopupKit kit, QTB_TK.Game.InventorySystem.InventorySystem? pantry)
    {
        var screen = kit.BuildScreen(parent, ObjectNames.CookBook.INGREDIENT_SHOP, CardSize, hideAfterExit: true);
        var card = screen.card;
        var shop = new POPUP_IngredientShop { icons = kit.icons, fadeAnimator = screen.fade, popupAnimator = screen.popup };

        shop.icon = PopupKit.Picture(PopupKit.At(card, "Icon", 40, 24, 150, 150));
        shop.titleText = PopupKit.Title(PopupKit.At(card, "Title", 210, 28, 1000, 84), "", 58);
        shop.quantityText = PopupKit.Label(PopupKit.At(card, "Have", 210, 114, 1000, 56), "", 32);
        kit.CloseButton(card, shop.ButtonClosePopup);

        // Columns step by COLUMN_WIDTH + 20 = 390, which puts the three bags at x = 40, 430 and
        // 820 and the pantry at 1210.
        var regular = Column(card, kit, "Regular", 40, "REGULAR", BakeryPalette.panel);
        shop.regularOptionTitle = regular.title;
        shop.regularOptionQuantity = regular.quantity;
        shop.regularOptionPricePer = regular.pricePer;
        shop.regularOptionPer = regular.per;
        shop.regularOptionTotalPrice = regular.total;
        // The regular bag has one button in every case, so its object is not kept on the shop as
        // the card bags' buttons are.
        kit.Button(Buy(regular.column, ObjectNames.CookBook.REGULAR_BUY), "BUY", BakeryPalette.moneyGreen, Color.white, shop.ButtonRegularBuy);

        var gold = Column(card, kit, "Gold", 40 + COLUMN_WIDTH + 20, "GOLD CARD", Color.Hex("#FFE9A8"));
        shop.goldOptionTitle = gold.title;
        shop.goldOptionQuantity = gold.quantity;
        shop.goldOptionPricePer = gold.pricePer;
        shop.goldOptionPer = gold.per;
        shop.goldOptionTotalPrice = gold.total;
        shop.goldOptionSavings = Savings(gold.column, kit);
        shop.objBtnGoldBuy = Buy(gold.column, ObjectNames.CookBook.GOLD_BUY);
        kit.Button(shop.objBtnGoldBuy, "BUY", BakeryPalette.moneyGreen, Color.white, shop.ButtonGoldBuy);
        // Takes the same rectangle as the gold buy button, because Buy fixes the place. The shop
        // holds both objects so that it can choose between them; with both active, this one covers
        // the other.
        shop.objBtnGoldNoMember = Buy(gold.column, "BUTTON_GoldNoMember");
        kit.Button(shop.objBtnGoldNoMember, "CARD NEEDED", BakeryPalette.inactiveGrey, Color.Hex("#5E5750"), shop.ButtonNoGold, 32);

        var platinum = Column(card, kit, "Platinum", 40 + 2 * (COLUMN_WIDTH + 20), "PLATINUM CARD", Color.Hex("#E4E6F2"));
        shop.platinumOptionTitle = platinum.title;
        shop.platinumOptionQuantity = platinum.quantity;
        shop.platinumOptionPricePer = platinum.pricePer;
        shop.platinumOptionPer = platinum.per;
        shop.platinumOptionTotalPrice = platinum.total;
        shop.platinumOptionSavings = Savings(platinum.column, kit);
        shop.objBtnPlatinumBuy = Buy(platinum.column, ObjectNames.CookBook.PLATINUM_BUY);
        kit.Button(shop.objBtnPlatinumBuy, "BUY", BakeryPalette.moneyGreen, Color.white, shop.ButtonPlatinumBuy);
        shop.objBtnPlatinumNoMember = Buy(platinum.column, "BUTTON_PlatinumNoMember");
        kit.Button(shop.objBtnPlatinumNoMember, "CARD NEEDED", BakeryPalette.inactiveGrey, Color.Hex("#5E5750"), shop.ButtonNoPlatinum, 32);

        BuildPantry(card, kit, 40 + 3 * (COLUMN_WIDTH + 20), pantry);
        // Attached last, once every label and button object is set, so nothing that runs on
        // attaching can meet a half-filled shop.
        return screen.root.AddComponent(shop);
    }

    /// <summary>
    /// Carries the column object along with its labels, because the caller still has to add the buy
    /// button and, for the card bags, the savings badge to it.
    /// </summary>
    private readonly record struct Option(SceneObject column, Text title, Text quantity, Text pricePer, Text per, Text total);

    /// <summary>
    /// Only x, the header and the colour vary between bags. Two gaps are left for the caller: 176
    /// to 268 for the savings badge, and below 496 for the buttons. Moving a label into either
    /// would make it overlap them.
    /// </summary>
    private static Option Column(SceneObject card, PopupKit kit, string name, float x, string header, Color color)
    {
        var column = PopupKit.At(card, name, x, 200, COLUMN_WIDTH, 680);
        kit.Panel(column, color);
        PopupKit.Label(PopupKit.At(column, "Header", 20, 16, COLUMN_WIDTH - 40, 40), header, 26, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        var title = PopupKit.Label(PopupKit.At(column, "Title", 20, 62, COLUMN_WIDTH - 40, 64), "", 44, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        var quantity = PopupKit.Label(PopupKit.At(column, "Quantity", 20, 128, COLUMN_WIDTH - 40, 48), "", 32, false, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        var pricePer = PopupKit.Label(PopupKit.At(column, "PricePer", 20, 268, COLUMN_WIDTH - 40, 72), "", 56, true, BakeryPalette.moneyGreen, TextAnchor.MiddleCenter);
        var per = PopupKit.Label(PopupKit.At(column, "Per", 20, 338, COLUMN_WIDTH - 40, 38), "", 26, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        PopupKit.Label(PopupKit.At(column, "TotalCaption", 20, 400, COLUMN_WIDTH - 40, 34), "BAG TOTAL", 24, false, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        var total = PopupKit.Label(PopupKit.At(column, "Total", 20, 432, COLUMN_WIDTH - 40, 64), "", 46, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        return new Option(column, title, quantity, pricePer, per, total);
    }

    /// <summary>
    /// The badge runs from 190 to 250, between the quantity and the price. Its width of 370 - 140 =
    /// 230 leaves 70 on either side. Only the label is returned, so the shop reaches the text and
    /// not the panel behind it.
    /// </summary>
    private static Text Savings(SceneObject column, PopupKit kit)
    {
        var badge = PopupKit.At(column, "Savings", 70, 190, COLUMN_WIDTH - 140, 60);
        kit.Panel(badge, BakeryPalette.strawberry);
        var label = PopupKit.Label(badge.AddChild("Text"), "", 32, true, Color.white, TextAnchor.MiddleCenter);
        label.Transform.Stretch(8, 4, 8, 6);
        return label;
    }

    private static SceneObject Buy(SceneObject column, string name) => PopupKit.At(column, name, 30, 556, COLUMN_WIDTH - 60, 100);

    private static void BuildPantry(SceneObject card, PopupKit kit, float x, QTB_TK.Game.InventorySystem.InventorySystem? pantry)
    {
        // With x = 1210 the panel is 1680 - 1210 - 40 = 430 wide, keeping a margin of 40 at the
        // card's right. The header (390) and the list (406) subtract their own margins from the
        // same sum, so all three must change together.
        var column = PopupKit.At(card, "PantryList", x, 200, CardSize.X - x - 40, 680);
        kit.Panel(column, Color.Hex("#F3E6D2"));
        PopupKit.Label(PopupKit.At(column, "Header", 20, 16, CardSize.X - x - 80, 40), "YOUR PANTRY", 26, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        var list = PopupKit.List(PopupKit.At(column, "List", 12, 66, CardSize.X - x - 64, 600), 8);
        column.AddComponent(new InventoryDisplay
        {
            inventorySystem = pantry,
            rowTemplate = KitchenRowTemplates.InventoryRow(kit),
            emptyRowTemplate = KitchenRowTemplates.EmptyInventoryRow(kit),
            scrollRect = list,
        });
    }
}
