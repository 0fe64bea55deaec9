/*
 * Lays out the product popup on a 980 by 720 card and hands its labels, pictures and animators to
 * one POPUP_ItemSelected. The component is created before the controls, because the close, pick-up
 * and price buttons bind to its methods, and is attached to the screen's root once its fields are
 * filled.
 */
using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>The product popup's screen: the product, its stock and price, and its two actions.</summary>
public static class ItemSelectedBuilder
{
    private static readonly Vector2 CardSize = new(980, 720);

    public static POPUP_ItemSelected Build(SceneObject parent, PopupKit kit)
    {
        var screen = kit.BuildScreen(parent, nameof(POPUP_ItemSelected), CardSize, hideAfterExit: true);
        var card = screen.card;
        var popup = new POPUP_ItemSelected
        {
            icons = kit.icons,
            enabledStarSprite = kit.icons.starOn,
            disabledStarSprite = kit.icons.starOff,
            fadeAnimator = screen.fade,
            popupAnimator = screen.popup,
            stylePopupBG = screen.style,
        };
        kit.CloseButton(card, popup.ClosePopup);
        popup.icon = PopupKit.Picture(PopupKit.At(card, "Icon", 48, 130, 240, 240));
        popup.titleText = PopupKit.Title(PopupKit.At(card, "Title", 48, 28, 780, 84), "", 54);
        // Three stars are read by index, so the kit must return at least three, in the order the
        // popup numbers them.
        var stars = kit.Stars(card, 320, 140, 64);
        (popup.star1, popup.star2, popup.star3) = (stars[0], stars[1], stars[2]);
        PopupKit.Label(PopupKit.At(card, "StockCaption", 320, 230, 300, 40), "IN STOCK", 26, true);
        popup.quantityText = PopupKit.Label(PopupKit.At(card, "Stock", 320, 266, 300, 70), "", 48, true);
        PopupKit.Label(PopupKit.At(card, "PriceCaption", 630, 230, 300, 40), "PRICE EACH", 26, true);
        popup.sellPriceText = PopupKit.Label(PopupKit.At(card, "Price", 630, 266, 300, 70), "", 48, true, BakeryPalette.moneyGreen);
        // The two buttons are centred as a pair: 90 + 370 + 60 + 370 + 90 = 980. A new card width
        // means new x values for both.
        kit.Button(PopupKit.At(card, "BUTTON_PickUp", 90, 560, 370, 110), "PICK UP", BakeryPalette.cream, BakeryPalette.cocoa, popup.ButtonPressPickUp);
        kit.Button(PopupKit.At(card, "BUTTON_EditPrice", 520, 560, 370, 110), "EDIT PRICE", BakeryPalette.moneyGreen, Color.white, popup.ButtonPressEditPrice);
        return screen.root.AddComponent(popup);
    }
}
