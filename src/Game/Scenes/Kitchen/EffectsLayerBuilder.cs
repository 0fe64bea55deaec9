using System.Numerics;
using QTB_TK.FX;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The screen-effects layer: the effects controller with its two fade templates, the item
/// showcase and the floating money and experience notices, over the views and heads-up display.
/// </summary>
public static class EffectsLayerBuilder
{
    /// <summary>Over the views and the top bar, under the oven popups and the popup manager.</summary>
    public const int SORTING_ORDER = 800;

    public const float FADE_SECONDS = 0.4f;
    public const float NOTICE_SECONDS = 1.6f;
    public const float SHOWCASE_SECONDS = 1.4f;

    public static FXController Build(Scene scene, PlaceholderSprites sprites)
    {
        var root = new SceneObject("FX");
        root.Transform.Stretch();
        root.AddComponent(new Canvas { sortingOrder = SORTING_ORDER });

        var showcase = root.AddChild("ItemShowcase");
        showcase.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(300, 300));
        showcase.AddComponent(new Image { sprite = sprites.card, type = ImageType.Sliced, raycastTarget = false });
        showcase.AddComponent(new Animator { controller = PopAndHide(SHOWCASE_SECONDS, new Vector2(0, -60), new Vector2(0, -60)) });
        var icon = showcase.AddChild("Icon").AddComponent(new Image { preserveAspect = true, raycastTarget = false });
        icon.Transform.Stretch(30, 30, 30, 30);
        showcase.SetActive(false);

        var (money, moneyText) = Notice(root, "MoneyIncrease", new Vector2(260, 150), BakeryPalette.moneyGreen);
        var (xp, xpText) = Notice(root, "XPIncrease", new Vector2(0, 150), BakeryPalette.sky);

        var controller = root.AddComponent(new FXController
        {
            objFadeToBlack = FadeTemplate("FadeToBlack", BakeryPalette.outline.WithAlpha(0f), BakeryPalette.outline),
            objFadeFromBlack = FadeTemplate("FadeFromBlack", BakeryPalette.outline, BakeryPalette.outline.WithAlpha(0f)),
            itemShowcaseIcon = icon,
            objMoneyIncrease = money,
            moneyIncreaseText = moneyText,
            objXPIncrease = xp,
            xpIncreaseText = xpText,
        });
        scene.Add(root);
        return controller;
    }

    private static Prefab FadeTemplate(string name, Color from, Color to) => new(name, () =>
    {
        var obj = new SceneObject(name);
        obj.AddComponent(new Fade { fromColor = from, toColor = to, duration = FADE_SECONDS, deleteDelay = 0f });
        return obj;
    });

    // Drifts down from under the top bar and fades; hidden again at the end.
    private static (SceneObject, Text) Notice(SceneObject root, string name, Vector2 position, Color color)
    {
        var obj = root.AddChild(name);
        obj.Transform.Place(new Vector2(0.5f, 0f), position, new Vector2(520, 90));
        var text = obj.AddComponent(new Text { fontSize = 64, bold = true, color = color, outlineColor = BakeryPalette.outline, outlineWidth = 4, wrap = false });
        obj.AddComponent(new Animator { controller = PopAndHide(NOTICE_SECONDS, position, position + new Vector2(0, 60)) });
        obj.SetActive(false);
        return (obj, text);
    }

    private static AnimatorController PopAndHide(float seconds, Vector2 from, Vector2 to)
    {
        var controller = new AnimatorController();
        controller.AddState("Hidden");
        controller.AddState(FXController.SHOW_TRIGGER)
            .With(Tween.Scale(0.4f, 1f, 0.25f, Ease.OutBack))
            .With(Tween.Fade(1f, 0f, seconds * 0.4f, Ease.InQuad, seconds * 0.6f))
            .With(Tween.Move(from, to, seconds, Ease.OutQuad))
            .On(seconds, obj => obj.SetActive(false));
        return controller;
    }
}
