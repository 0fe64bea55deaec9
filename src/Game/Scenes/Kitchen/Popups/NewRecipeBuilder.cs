using System.Numerics;
using QTB_TK.Device;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>The new-recipe popup's screen: what was unlocked, its stars (the new one pulsing), batch and price.</summary>
public static class NewRecipeBuilder
{
    private static readonly Vector2 CardSize = new(1000, 820);

    public static POPUP_NewRecipe Build(SceneObject parent, PopupKit kit)
    {
        var screen = kit.BuildScreen(parent, nameof(POPUP_NewRecipe), CardSize, hideAfterExit: true);
        var card = screen.card;
        var popup = new POPUP_NewRecipe { icons = kit.icons, enabledStarSprite = kit.icons.starOn, disabledStarSprite = kit.icons.starOff };
        popup.upgradeTypeText = PopupKit.Label(PopupKit.At(card, "UpgradeType", 40, 26, CardSize.X - 80, 84), "", 54, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        popup.icon = PopupKit.Picture(PopupKit.At(card, "Icon", (CardSize.X - 240) / 2, 130, 240, 240));
        popup.titleText = PopupKit.Title(PopupKit.At(card, "Title", 40, 380, CardSize.X - 80, 70), "", 46, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        var stars = kit.Stars(card, (CardSize.X - 3 * 72 - 12) / 2, 456, 72);
        (popup.star1, popup.star2, popup.star3) = (stars[0], stars[1], stars[2]);
        popup.starAnim2 = Pulse(stars[1]);
        popup.starAnim3 = Pulse(stars[2]);

        PopupKit.Label(PopupKit.At(card, "MakesCaption", 80, 548, 260, 36), "MAKES", 26, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        popup.makesQuantityText = PopupKit.Label(PopupKit.At(card, "Makes", 80, 582, 260, 64), "", 48, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        PopupKit.Label(PopupKit.At(card, "SellsCaption", 370, 548, 260, 36), "SELLS FOR", 26, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        popup.sellsForText = PopupKit.Label(PopupKit.At(card, "SellsFor", 370, 582, 260, 64), "", 48, true, BakeryPalette.moneyGreen, TextAnchor.MiddleCenter);
        popup.priceInfoText = PopupKit.Label(PopupKit.At(card, "PriceInfo", 650, 548, 300, 100), "", 30, true, BakeryPalette.moneyGreen, TextAnchor.MiddleCenter);

        // Its only button, so the back key presses it too.
        kit.Button(PopupKit.At(card, ObjectNames.Popups.OKAY, (CardSize.X - 340) / 2, 680, 340, 110), "OKAY", BakeryPalette.moneyGreen, Color.white, () =>
        {
            popup.ButtonPressOkay();
            screen.fade.SetTrigger(PopupManager.EXIT_TRIGGER);
            screen.popup.SetTrigger(PopupManager.EXIT_TRIGGER);
        }).SceneObject.AddComponent<BackControl>();
        return screen.root.AddComponent(popup);
    }

    /// <summary>A star that gently swells and shrinks while its "Loop" flag is on.</summary>
    private static Animator Pulse(Image star)
    {
        var states = new AnimatorController();
        states.AddState("Still").With(Tween.Scale(1f, 1f, 0.01f));
        states.AddState("Grow").With(Tween.Scale(1f, 1.25f, 0.45f, Ease.OutQuad)).Then("Shrink");
        states.AddState("Shrink").With(Tween.Scale(1.25f, 1f, 0.45f, Ease.InQuad)).Then("Grow");
        states.OnBool(POPUP_NewRecipe.LOOP_PARAM, true, "Grow", "Still");
        states.OnBool(POPUP_NewRecipe.LOOP_PARAM, false, "Still", "Grow");
        states.OnBool(POPUP_NewRecipe.LOOP_PARAM, false, "Still", "Shrink");
        return star.SceneObject.AddComponent(new Animator { controller = states });
    }
}
