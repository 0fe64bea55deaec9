using System.Numerics;
using QTB_TK.FX;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.Effects;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The screen-effects layer: the effects controller with its two fade templates, the item
/// showcase, the floating money and experience notices and the coins of a sale, over the views
/// and heads-up display; and over every screen, the burst that answers a purchase.
/// </summary>
public static class EffectsLayerBuilder
{
    /// <summary>Over the views and the top bar, under the oven popups and the popup manager.</summary>
    public const int SORTING_ORDER = 800;

    /// <summary>Over the popups and the release notes, under the pause cover.</summary>
    public const int BURST_SORTING_ORDER = 1200;

    public static readonly Color[] BurstColours = [BakeryPalette.butter, BakeryPalette.strawberry, BakeryPalette.mint, BakeryPalette.sky, Color.white];

    public const float FADE_SECONDS = 0.4f;
    public const float NOTICE_SECONDS = 1.6f;
    public const float SHOWCASE_SECONDS = 1.4f;

    /// <summary>Where a notice starts and where it has floated up to, just under its bar in the top bar.</summary>
    public const float NOTICE_START_Y = 270;
    public const float NOTICE_END_Y = 180;

    // Under the money pill's right end (see the top bar) and clear of the shop floor's queue
    // column below it, whose first card the notice would otherwise cover.
    private const float NOTICE_WIDTH = 300;
    private const float NOTICE_HEIGHT = 96;
    private const float MONEY_X = ShopFloorViewBuilder.QUEUE_LEFT + QueuePanelBuilder.PANEL_WIDTH + 20 + NOTICE_WIDTH / 2f;

    public static FXController Build(Scene scene, InterfaceSprites sprites, EffectSprites pieces)
    {
        var root = new SceneObject("FX");
        root.Transform.Stretch();
        root.AddComponent(new Canvas { sortingOrder = SORTING_ORDER });

        var showcase = root.AddChild("ItemShowcase");
        var panel = KitchenArt.GeneratedUI("UI_Panel");
        showcase.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(320, 320), new Vector2(0.5f, 0.5f));
        showcase.AddComponent(new Image { sprite = panel ?? sprites.card, type = ImageType.Sliced, raycastTarget = false });
        // The group fades the picture along with its card.
        showcase.AddComponent(new CanvasGroup { blocksRaycasts = false, interactable = false });
        showcase.AddComponent(new Animator { controller = PopAndHide(SHOWCASE_SECONDS, new Vector2(0, -40), new Vector2(0, -100)) });
        var icon = showcase.AddChild("Icon").AddComponent(new Image { preserveAspect = true, raycastTarget = false });
        icon.Transform.Stretch(44, 44, 44, 44);
        showcase.SetActive(false);

        // The money notice rises in a lane of its own, which drops below a hint under the cash.
        var moneyLane = root.AddChild("MoneyLane");
        moneyLane.Transform.Stretch();
        var (money, moneyText) = Notice(moneyLane, "MoneyIncrease", new Vector2(0, 0), MONEY_X, "UI_Coin", BakeryPalette.moneyGreen, sprites);
        var (xp, xpText) = Notice(root, "XPIncrease", new Vector2(0.5f, 0), 0, "UI_Xp", BakeryPalette.butter, sprites);

        var coins = root.AddChild("SaleCoins");
        coins.Transform.Stretch();
        var coinFlight = coins.AddComponent(new CoinFlight { sprite = KitchenArt.GeneratedUI("UI_Coin") ?? pieces.coin });
        var sparks = root.AddChild("CoinSparks");
        sparks.Transform.Stretch();
        var coinSparks = sparks.AddComponent(new ParticleBurst
        {
            sprites = [pieces.spark],
            colours = [BakeryPalette.butter, Color.white],
            capacity = 48,
            minLife = 0.25f, maxLife = 0.45f,
            minSpeed = 160, maxSpeed = 420,
            gravity = 300,
            minSize = 18, maxSize = 30,
        });
        var moneyCoin = scene.Runtime.Find<UI_Money>(includeInactive: true)?.SceneObject.Find("Coin");
        var moneyPulse = moneyCoin == null ? null : moneyCoin.GetComponent<ScalePulse>() ?? moneyCoin.AddComponent(new ScalePulse());

        var controller = root.AddComponent(new FXController
        {
            objFadeToBlack = FadeTemplate("FadeToBlack", BakeryPalette.outline.WithAlpha(0f), BakeryPalette.outline),
            objFadeFromBlack = FadeTemplate("FadeFromBlack", BakeryPalette.outline, BakeryPalette.outline.WithAlpha(0f)),
            itemShowcaseIcon = icon,
            objMoneyIncrease = money,
            moneyLane = moneyLane.Transform,
            moneyNoticePath = new Rect(MONEY_X - NOTICE_WIDTH / 2f, NOTICE_END_Y - NOTICE_HEIGHT / 2f, NOTICE_WIDTH, NOTICE_START_Y - NOTICE_END_Y + NOTICE_HEIGHT),
            moneyIncreaseText = moneyText,
            objXPIncrease = xp,
            xpIncreaseText = xpText,
            coinFlight = coinFlight,
            moneyCoin = moneyCoin?.Transform,
            moneyPulse = moneyPulse,
            coinSparks = coinSparks,
            purchaseBurst = BuildBurstLayer(scene, pieces),
        });
        scene.Add(root);
        return controller;
    }

    private static ParticleBurst BuildBurstLayer(Scene scene, EffectSprites pieces)
    {
        var layer = new SceneObject("Bursts");
        layer.Transform.Stretch();
        layer.AddComponent(new Canvas { sortingOrder = BURST_SORTING_ORDER });
        var burst = layer.AddComponent(new ParticleBurst
        {
            sprites = [pieces.spark, pieces.confetti],
            colours = BurstColours,
            minLife = 0.4f, maxLife = 0.65f,
            minSpeed = 380, maxSpeed = 1000,
            gravity = 1100,
            minSize = 18, maxSize = 36,
        });
        scene.Add(layer);
        return burst;
    }

    private static Prefab FadeTemplate(string name, Color from, Color to) => new(name, () =>
    {
        var obj = new SceneObject(name);
        obj.AddComponent(new Fade { fromColor = from, toColor = to, duration = FADE_SECONDS, deleteDelay = 0f });
        return obj;
    });

    // A pill with the coin or the star and the amount, rising from below the top bar towards its
    // bar and fading on the way, as if the amount were going into it; hidden again at the end.
    private static (SceneObject, Text) Notice(SceneObject root, string name, Vector2 anchor, float x, string iconName, Color color, InterfaceSprites sprites)
    {
        var from = new Vector2(x, NOTICE_START_Y);
        var to = new Vector2(x, NOTICE_END_Y);
        var obj = root.AddChild(name);
        obj.Transform.Place(anchor, from, new Vector2(NOTICE_WIDTH, NOTICE_HEIGHT), new Vector2(0.5f, 0.5f));
        // The dark bar track as a pill: the bright amounts stand out on it over any view.
        var pill = KitchenArt.GeneratedUI("UI_Bar_Back");
        obj.AddComponent(new Image { sprite = pill ?? sprites.button, type = ImageType.Sliced, color = pill != null ? Color.white : BakeryPalette.outline.WithAlpha(0.85f), raycastTarget = false });
        obj.AddComponent(new CanvasGroup { blocksRaycasts = false, interactable = false });
        var textLeft = 24f;
        if (KitchenArt.GeneratedUI(iconName) is { } iconSprite)
        {
            var icon = obj.AddChild("Icon").AddComponent(new Image { sprite = iconSprite, preserveAspect = true, raycastTarget = false });
            icon.Transform.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(72, 72), new Vector2(0, 0.5f));
            textLeft = 96f;
        }
        var text = obj.AddChild("Amount").AddComponent(new Text { fontSize = 56, bold = true, color = color, outlineColor = BakeryPalette.outline, outlineWidth = 5, wrap = false, autoSize = true, minFontSize = 28 });
        text.Transform.Stretch(textLeft, 8, 24, 8);
        obj.AddComponent(new Animator { controller = PopAndHide(NOTICE_SECONDS, from, to) });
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
