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
    private const float FIGURES_HEIGHT = 100;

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

        // The batch, the price and (for a better recipe) the price rise, side by side and centred together.
        var figures = PopupKit.At(card, "Figures", 40, 548, CardSize.X - 80, FIGURES_HEIGHT);
        figures.AddComponent(new HorizontalLayoutGroup { spacing = 30, childAlignment = TextAnchor.UpperCenter });
        popup.makesQuantityText = Figure(figures, "Makes", "MAKES", BakeryPalette.cocoa);
        popup.sellsForText = Figure(figures, "SellsFor", "SELLS FOR", BakeryPalette.moneyGreen);
        popup.priceInfoText = PopupKit.Label(PopupKit.At(figures, "PriceInfo", 0, 0, 300, FIGURES_HEIGHT), "", 30, true, BakeryPalette.moneyGreen, TextAnchor.MiddleCenter);

        // Its only button, so the back key presses it too.
        kit.Button(PopupKit.At(card, ObjectNames.Popups.OKAY, (CardSize.X - 340) / 2, 680, 340, 110), "OKAY", BakeryPalette.moneyGreen, Color.white, () =>
        {
            popup.ButtonPressOkay();
            screen.fade.SetTrigger(PopupManager.EXIT_TRIGGER);
            screen.popup.SetTrigger(PopupManager.EXIT_TRIGGER);
        }).SceneObject.AddComponent<BackControl>();
        return screen.root.AddComponent(popup);
    }

    /// <summary>A caption over its figure, in a column of the figures' row; the figure's label.</summary>
    private static Text Figure(SceneObject row, string name, string caption, Color color)
    {
        var column = PopupKit.At(row, name + "Column", 0, 0, 260, FIGURES_HEIGHT);
        PopupKit.Label(PopupKit.At(column, name + "Caption", 0, 0, 260, 36), caption, 26, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        return PopupKit.Label(PopupKit.At(column, name, 0, 34, 260, 64), "", 48, true, color, TextAnchor.MiddleCenter);
    }

    /// <summary>A star that gently swells and shrinks while its "Loop" flag is on.</summary>
    private static Animator Pulse(Image star)
    {
        var states = new AnimatorController();
        // Scaling from 1 to 1 looks idle, but it puts a star stopped in mid-swell back to its
        // normal size.
        states.AddState("Still").With(Tween.Scale(1f, 1f, 0.01f));
        // Grow and Shrink lead into each other, giving a cycle of 0.9 seconds that runs until the
        // flag drops.
        states.AddState("Grow").With(Tween.Scale(1f, 1.25f, 0.45f, Ease.OutQuad)).Then("Shrink");
        states.AddState("Shrink").With(Tween.Scale(1.25f, 1f, 0.45f, Ease.InQuad)).Then("Grow");
        states.OnBool(POPUP_NewRecipe.LOOP_PARAM, true, "Grow", "Still");
        // The flag can drop in either half of the cycle, so Grow and Shrink each need their own
        // way back to Still.
        states.OnBool(POPUP_NewRecipe.LOOP_PARAM, false, "Still", "Grow");
        states.OnBool(POPUP_NewRecipe.LOOP_PARAM, false, "Still", "Shrink");
        return star.SceneObject.AddComponent(new Animator { controller = states });
    }
}
