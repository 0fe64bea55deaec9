/*
 * Builds the bar's three widgets as children of the object passed in, keeping no state of its own.
 * Build runs three independent builders, and each asks KitchenArt for generated sprites and falls
 * back to tinted shapes or drawn art when one is null. The choice of sprite also picks the sizes
 * and insets, so the two layouts have to be kept in step. Each builder ends by adding the widget's
 * component with references to the texts and images it has just made.
 */
using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The top bar's contents: the cash on the left (tap for the net worth), the level bar in the
/// middle and, on the right, the badge counting finished batches waiting in the ovens.
/// </summary>
public static class TopBarBuilder
{
    public static void Build(SceneObject bar, InterfaceSprites sprites, KitchenArt art)
    {
        BuildMoney(bar, sprites);
        BuildLevel(bar, sprites);
        BuildOvenBadge(bar, art);
    }

    // The generated pills are 112 tall with a disc on the left for the coin or the level.
    private const float PILL_HEIGHT = 112;
    /// <summary>
    /// Serves both as the left inset that keeps content off the disc and, halved to 56, as the
    /// centre of what sits on it.
    /// </summary>
    private const float DISC = 112;

    private static void BuildMoney(SceneObject bar, InterfaceSprites sprites)
    {
        var obj = bar.AddChild("UI_Money");
        var pill = KitchenArt.GeneratedUI("UI_MoneyBar");
        // Anchor and pivot are both the left middle, so the left edge stays 30 units in whatever
        // the bar's width; y grows downwards, so 10 sits below centre.
        obj.Transform.Place(new Vector2(0, 0.5f), new Vector2(30, 10), new Vector2(420, pill != null ? PILL_HEIGHT : 96), new Vector2(0, 0.5f));
        // White leaves the generated sprite's own colours alone, while the plain button shape
        // needs the cream tint.
        var image = obj.AddComponent(new Image { sprite = pill ?? sprites.button, type = ImageType.Sliced, color = pill != null ? Color.white : BakeryPalette.cream });
        // The controller is looked up at each press, so the bar can be built before one exists; a
        // press without one does nothing.
        obj.AddComponent(new Button { targetGraphic = image }).onClick.AddListener(() => GameController.SharedInstance?.ButtonMoneyUI());
        // The coin sprite is used only with the pill, since its position assumes the pill's disc.
        if (KitchenArt.GeneratedUI("UI_Coin") is { } coinSprite && pill != null)
        {
            var coin = obj.AddChild("Coin").AddComponent(new Image { sprite = coinSprite, preserveAspect = true, raycastTarget = false });
            // Centred at x = 56, the 80-unit coin spans 16 to 96 inside the 112-unit disc.
            coin.Transform.Place(new Vector2(0, 0.5f), new Vector2(DISC / 2f, 0), new Vector2(80, 80), new Vector2(0.5f, 0.5f));
        }
        else
        {
            var coin = obj.AddChild("Coin").AddComponent(new Image { sprite = sprites.block, type = ImageType.Sliced, color = BakeryPalette.moneyGreen, raycastTarget = false });
            coin.Transform.Place(new Vector2(0, 0.5f), new Vector2(18, -2), new Vector2(62, 62), new Vector2(0, 0.5f));
            var dollar = coin.SceneObject.AddChild("Sign").AddComponent(new Text { text = "$", fontSize = 44, bold = true, color = Color.white });
            dollar.Transform.Stretch();
        }
        // With wrapping off, a long amount shrinks from 50 towards 26 rather than breaking onto a
        // second line.
        var money = obj.AddChild("Money").AddComponent(new Text { fontSize = 50, bold = true, color = BakeryPalette.moneyGreen, alignment = TextAnchor.MiddleLeft, autoSize = true, minFontSize = 26, wrap = false });
        // Insets run left, top, right, bottom: 420 - 120 - 40 leaves 260 units for the amount.
        if (pill != null) money.Transform.Stretch(DISC + 8, 18, 40, 22);
        else money.Transform.Stretch(96, 8, 20, 12);
        var taken = obj.AddChild("MoneyTaken").AddComponent(new Text { fontSize = 36, bold = true, color = BakeryPalette.warningRed, alignment = TextAnchor.MiddleLeft, wrap = false });
        // Anchored to the bottom-left corner with a top-left pivot, so it hangs 6 units below the
        // pill.
        taken.Transform.Place(new Vector2(0, 1), new Vector2(110, 6), new Vector2(300, 50), new Vector2(0, 0));
        obj.AddComponent(new UI_Money { moneyText = money, moneyTakenText = taken });
    }

    private static void BuildLevel(SceneObject bar, InterfaceSprites sprites)
    {
        var obj = bar.AddChild("UI_Level");
        var pill = KitchenArt.GeneratedUI("UI_LevelBar");
        obj.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(640, pill != null ? PILL_HEIGHT : 96));
        var frame = obj.AddComponent(new Image { sprite = pill ?? sprites.button, type = ImageType.Sliced, color = pill != null ? Color.white : BakeryPalette.cream });
        frame.raycastTarget = false;
        // Requested only with the pill, so a generated track never lands in the fallback frame.
        var trackSprite = pill != null ? KitchenArt.GeneratedUI("UI_Bar_Back") : null;
        var track = obj.AddChild("Track").AddComponent(new Image { sprite = trackSprite ?? sprites.block, type = ImageType.Sliced, color = trackSprite != null ? Color.white : Color.Hex("#E8DCCB"), raycastTarget = false });
        if (pill != null) track.Transform.Stretch(DISC + 10, 32, 44, 36);
        else track.Transform.Stretch(120, 26, 24, 30);
        var fillSprite = pill != null ? KitchenArt.GeneratedUI("UI_Bar_Fill_Butter") : null;
        // A filled image shows part of its sprite, so progress can change without resizing the
        // rectangle.
        var fill = track.SceneObject.AddChild("Fill").AddComponent(new Image { sprite = fillSprite ?? sprites.block, type = ImageType.Filled, fillMethod = FillMethod.Horizontal, color = fillSprite != null ? Color.white : BakeryPalette.sky, raycastTarget = false });
        // The 6-unit inset leaves the generated track's rim showing around the fill.
        if (fillSprite != null) fill.Transform.Stretch(6, 6, 6, 6);
        else fill.Transform.Stretch();
        var xp = track.SceneObject.AddChild("XP").AddComponent(new Text { fontSize = 28, bold = true, color = BakeryPalette.outline, wrap = false });
        // Outlined, so it reads over both the generated dark track and its butter fill.
        if (trackSprite != null)
        {
            xp.color = Color.white;
            xp.outlineColor = BakeryPalette.outline;
            xp.outlineWidth = 3;
        }
        xp.Transform.Stretch();
        Text level;
        if (pill != null)
        {
            // The pill's own disc is the level badge.
            level = obj.AddChild("Level").AddComponent(new Text { fontSize = 46, bold = true, display = true, color = BakeryPalette.cocoa, autoSize = true, minFontSize = 20, wrap = false });
            level.Transform.Place(new Vector2(0, 0.5f), new Vector2(DISC / 2f, 0), new Vector2(84, 72), new Vector2(0.5f, 0.5f));
        }
        else
        {
            var badge = obj.AddChild("LevelBadge").AddComponent(new Image { sprite = sprites.block, type = ImageType.Sliced, color = BakeryPalette.butter, raycastTarget = false });
            // The badge spans x = 14 to 106, clear of the fallback track, which starts at 120.
            badge.Transform.Place(new Vector2(0, 0.5f), new Vector2(14, -2), new Vector2(92, 78), new Vector2(0, 0.5f));
            level = badge.SceneObject.AddChild("Level").AddComponent(new Text { fontSize = 44, bold = true, display = true, color = BakeryPalette.cocoa, autoSize = true, minFontSize = 20, wrap = false });
            level.Transform.Stretch(6, 4, 6, 8);
        }
        obj.AddComponent(new UI_Level { levelText = level, xpText = xp, xpBar = fill });
    }

    private static void BuildOvenBadge(SceneObject bar, KitchenArt art)
    {
        var obj = bar.AddChild("UI_OvenStatusIndicator");
        obj.Transform.Place(new Vector2(1, 0.5f), new Vector2(-40, 10), new Vector2(120, 96), new Vector2(1, 0.5f));
        var body = KitchenArt.Generated("Kitchen_Oven_Body");
        var door = KitchenArt.Generated("Kitchen_Oven_Door_Closed");
        // Both halves are needed; with either missing, a single picture is used instead.
        if (body != null && door != null)
        {
            // The generated body has an empty opening; the closed door goes in it (see the art's layout notes).
            var oven = obj.AddChild("Oven");
            // Height is fixed at 76 and width follows the body's proportions: a 384 by 352 sprite
            // gives about 83.
            oven.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(76 * body.NativeSize.X / body.NativeSize.Y, 76));
            oven.AddComponent(new Image { sprite = body, raycastTarget = false });
            var front = oven.AddChild("Door");
            // The opening is given as fractions of a 384 by 352 body, x 32 to 352 and y 104 to 328
            // from the top, so the door scales with the oven.
            front.Transform.anchorMin = new Vector2(32f / 384f, 104f / 352f);
            front.Transform.anchorMax = new Vector2(352f / 384f, 328f / 352f);
            // Zero makes the door exactly as large as the area between its anchors.
            front.Transform.sizeDelta = Vector2.Zero;
            front.AddComponent(new Image { sprite = door, raycastTarget = false });
        }
        else
        {
            var oven = obj.AddChild("Oven").AddComponent(new Image { sprite = body ?? art.ovenBody, preserveAspect = true, raycastTarget = false });
            oven.Transform.Stretch(6, 10, 6, 10);
        }
        var notify = obj.AddChild("Notify");
        // Pinned by its top-right corner, it overhangs the widget by 10 units on the right and 6
        // above.
        notify.Transform.Place(new Vector2(1, 0), new Vector2(10, -6), new Vector2(56, 56), new Vector2(1, 0));
        notify.AddComponent(new Image { sprite = KitchenArt.GeneratedUI("UI_Badge") ?? art.badge, raycastTarget = false });
        var count = notify.AddChild("Count").AddComponent(new Text { fontSize = 32, bold = true, color = Color.white, wrap = false });
        count.Transform.Stretch();
        // Notify is the parent of the number, so hiding that one object hides both.
        obj.AddComponent(new UI_OvenStatusIndicator { objNotify = notify, notifyText = count });
    }
}
