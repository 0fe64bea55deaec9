/*
 * Builds the object trees for the two oven popups. Both public methods start with Frame, which
 * makes the root, dimmer, animated card, picture and stars, attaches the popup component, fills
 * value row 0 and adds the root to the scene. The caller then puts its own values in rows 1 and 2,
 * stores those texts in the popup and wires the buttons to the popup's methods. Closing runs
 * through the animators: the shared exit trigger fades the dimmer and shrinks the card, and the
 * card's exit state finally deactivates the root.
 */
using System.Numerics;
using QTB_TK.Device;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The two oven popups, as scene objects over the views and under the popup manager (so the
/// throw-away question shows on top): a dimmer and a centred cream card with the product's
/// picture, stars and numbers. A card grows in and, on "Exit", shrinks away and hides the popup.
/// </summary>
public static class OvenPopupBuilder
{
    /// <summary>Above the views, heads-up display and effects; below the popup manager.</summary>
    public const int SORTING_ORDER = 900;

    /// <summary>
    /// Both the end of the fade in and the start of the fade out, so the dimmer does not jump in
    /// brightness when the exit begins.
    /// </summary>
    public const float DIM_ALPHA = 0.6f;
    public const float ENTER_SECONDS = 0.3f;
    /// <summary>
    /// Times the fade, the shrink and the moment the root is switched off, so all three stay in
    /// step when this changes.
    /// </summary>
    public const float EXIT_SECONDS = 0.2f;

    /// <summary>
    /// The title and button row derive their widths from this, but the picture, stars and value
    /// rows use fixed offsets; the unit column, for example, ends at 740 + 200 = 940 of 1000.
    /// Narrowing the card means moving those too.
    /// </summary>
    private static readonly Vector2 CardSize = new(1000, 700);
    private static readonly Vector2 ButtonSize = new(340, 104);

    // "MOVE TO BAKERY" on one line.
    private const float WIDE_BUTTON_WIDTH = 500;

    /// <summary>
    /// Frame has already added the root to the scene when the texts below are assigned, so code
    /// that runs during scene.Add cannot rely on them.
    /// </summary>
    public static POPUP_CurrentlyBaking BuildCurrentlyBaking(Scene scene, InterfaceSprites sprites, KitchenArt art)
    {
        var (root, card, popup) = Frame<POPUP_CurrentlyBaking>(scene, ObjectNames.Kitchen.CURRENTLY_BAKING, sprites, art);
        // The number and its unit are separate texts: the return value holds the first, the out
        // parameter the second.
        popup.bakeTimeText = Value(card, "BAKE TIME", 1, out var scale);
        popup.bakeTimeScaleText = scale;
        popup.timerText = Value(card, "TIME LEFT", 2, out _);
        popup.timerText.color = BakeryPalette.cocoa;
        // As in every question: the way out on the left, what cannot be undone on the right.
        var row = ButtonRow(card);
        var close = AddButton(row, ObjectNames.Popups.CLOSE, "CLOSE", "UI_Button_Normal", BakeryPalette.cream, BakeryPalette.cocoa, sprites);
        close.onClick.AddListener(popup.ButtonClosePopup);
        close.SceneObject.AddComponent<BackControl>();
        AddButton(row, "BUTTON_TrashBatch", "THROW AWAY", "UI_Button_Negative", BakeryPalette.warningRed, Color.white, sprites).onClick.AddListener(popup.ButtonTrashBatch);
        // Tapping beside the card closes it too; nothing is lost.
        root.Find("Dimmer")!.AddComponent(new Button { pressedScale = 1f, pressedColor = Color.white }).onClick.AddListener(popup.ButtonClosePopup);
        return popup;
    }

    /// <summary>
    /// The root is discarded because the dimmer gets no button here; only the button on the card
    /// leads out.
    /// </summary>
    public static POPUP_FromOvenToBakery BuildFromOvenToBakery(Scene scene, InterfaceSprites sprites, KitchenArt art)
    {
        var (_, card, popup) = Frame<POPUP_FromOvenToBakery>(scene, ObjectNames.Kitchen.FROM_OVEN_TO_BAKERY, sprites, art);
        popup.sellsForText = Value(card, "SELLS FOR (EACH)", 1, out _);
        popup.sellsForText.color = BakeryPalette.moneyGreen;
        popup.experienceText = Value(card, "EXPERIENCE", 2, out _);
        popup.experienceText.fontSize = 40;
        // The one way out moves the batch: a plain close would lose it.
        AddButton(ButtonRow(card), ObjectNames.Kitchen.MOVE_TO_BAKERY, "MOVE TO BAKERY", "UI_Button_Positive", BakeryPalette.moneyGreen, Color.white, sprites, WIDE_BUTTON_WIDTH).onClick.AddListener(popup.ButtonMoveToBakery);
        return popup;
    }

    /// <summary>
    /// Makes the part both popups share. T must derive from OvenPopup, whose fields are filled
    /// here, and be creatable with new. The root is returned so that a caller can reach the dimmer,
    /// the card so that it can add rows and buttons.
    /// </summary>
    private static (SceneObject root, SceneObject card, T popup) Frame<T>(Scene scene, string name, InterfaceSprites sprites, KitchenArt art) where T : OvenPopup, new()
    {
        var root = new SceneObject(name) { tag = GameController.POPUP_TAG };
        root.Transform.Stretch();
        root.AddComponent(new Canvas { sortingOrder = SORTING_ORDER });

        var dimmer = root.AddChild("Dimmer");
        dimmer.Transform.Stretch();
        // Starts transparent, matching the first value of the fade in, so no dark frame shows
        // before the animation runs.
        dimmer.AddComponent(new Image { color = Color.black.WithAlpha(0f) });
        var fade = dimmer.AddComponent(new Animator { controller = DimAnimation() });

        var card = root.AddChild("Card");
        card.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        // The animator sits on the card, not the root, so scaling takes the card's children along
        // while the dimmer keeps its full size.
        var cardAnimator = card.AddComponent(new Animator { controller = CardAnimation() });
        // The generated card draws its own shadow.
        var background = KitchenArt.GeneratedUI("UI_Popup");
        if (background == null)
        {
            var shadow = card.AddChild("Shadow").AddComponent(new Image { sprite = sprites.shadow, type = ImageType.Sliced, color = BakeryPalette.outline.WithAlpha(0.45f), raycastTarget = false });
            // Opposite insets move the shadow by 12 and 14 without changing its size. It is
            // created before the background so that it lies behind it.
            shadow.Transform.Stretch(12, 14, -12, -14);
        }
        var backgroundImage = card.AddChild("Background").AddComponent(new Image { sprite = background ?? sprites.card, type = ImageType.Sliced });
        backgroundImage.Transform.Stretch();

        var title = card.AddChild("Title").AddComponent(new Text { fontSize = 60, bold = true, display = true, color = BakeryPalette.cocoa, autoSize = true, minFontSize = 30, wrap = false });
        title.Transform.Place(new Vector2(0.5f, 0f), new Vector2(0, 36), new Vector2(CardSize.X - 100, 84), new Vector2(0.5f, 0f));

        var iconFrame = card.AddChild("IconFrame").AddComponent(new Image { sprite = sprites.block, type = ImageType.Sliced, color = BakeryPalette.butter.WithAlpha(0.35f), raycastTarget = false });
        // Spans 140 to 420 down the card, which leaves 12 before the stars at 432.
        iconFrame.Transform.Place(Vector2.Zero, new Vector2(70, 140), new Vector2(280, 280), Vector2.Zero);
        var icon = iconFrame.SceneObject.AddChild("Icon").AddComponent(new Image { preserveAspect = true, raycastTarget = false });
        icon.Transform.Stretch(24, 24, 24, 24);

        // Falls back to the item icons, which may themselves be missing, so either sprite can end
        // up null.
        var starOn = KitchenArt.GeneratedUI("UI_Star_On") ?? art.itemIcons?.starOn;
        var starOff = KitchenArt.GeneratedUI("UI_Star_Off") ?? art.itemIcons?.starOff;
        var stars = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            // All three begin unlit; the popup receives both sprites and the three images so that
            // it can light them.
            stars[i] = card.AddChild("Star" + (i + 1)).AddComponent(new Image { sprite = starOff, raycastTarget = false });
            // Steps of 84 with a width of 76 leave gaps of 8: the stars start at 90, 174 and 258.
            stars[i].Transform.Place(Vector2.Zero, new Vector2(90 + i * 84, 432), new Vector2(76, 76), Vector2.Zero);
        }

        var popup = root.AddComponent(new T
        {
            enabledStarSprite = starOn,
            disabledStarSprite = starOff,
            icon = icon,
            titleText = title,
            star1 = stars[0],
            star2 = stars[1],
            star3 = stars[2],
            fadeAnimator = fade,
            background = backgroundImage,
            popupAnimator = cardAnimator,
        });
        // Row 0 is taken here for both popups, so callers must begin at row 1 or the texts
        // overlap.
        popup.makesQuantityText = Value(card, "BATCH SIZE", 0, out _);
        scene.Add(root);
        return (root, card, popup);
    }

    /// <summary>A caption and its value on the card's right, in row 0, 1 or 2; with a small unit label after the value.</summary>
    private static Text Value(SceneObject card, string caption, int row, out Text unit)
    {
        // Rows start at 140, 240 and 340. The value sits 36 below its caption and is 58 tall, so
        // row 0 ends at 234, just before row 1.
        var y = 140 + row * 100f;
        var label = card.AddChild(caption.Replace(' ', '_') + "_Label").AddComponent(new Text { text = caption, fontSize = 30, bold = true, color = BakeryPalette.cocoa.WithAlpha(0.7f), alignment = TextAnchor.MiddleLeft, wrap = false });
        label.Transform.Place(Vector2.Zero, new Vector2(400, y), new Vector2(540, 36), Vector2.Zero);
        // Long values shrink down to size 24 to stay within 330, ending at 730, ahead of the unit
        // at 740.
        var value = card.AddChild(caption.Replace(' ', '_') + "_Value").AddComponent(new Text { fontSize = 48, bold = true, color = BakeryPalette.outline, alignment = TextAnchor.MiddleLeft, autoSize = true, minFontSize = 24, wrap = false });
        value.Transform.Place(Vector2.Zero, new Vector2(400, y + 36), new Vector2(330, 58), Vector2.Zero);
        unit = card.AddChild(caption.Replace(' ', '_') + "_Unit").AddComponent(new Text { fontSize = 32, bold = true, color = BakeryPalette.cocoa, alignment = TextAnchor.MiddleLeft, wrap = false });
        unit.Transform.Place(Vector2.Zero, new Vector2(740, y + 36), new Vector2(200, 58), Vector2.Zero);
        return value;
    }

    /// <summary>
    /// Anchored to the card's bottom centre, so the negative offset lifts the row. Call it once per
    /// card, since a second row would land on the first.
    /// </summary>
    private static SceneObject ButtonRow(SceneObject card)
    {
        var row = card.AddChild("Buttons");
        row.Transform.Place(new Vector2(0.5f, 1f), new Vector2(0, -PopupKit.CARD_BUTTONS_BOTTOM), new Vector2(CardSize.X - 80, ButtonSize.Y), new Vector2(0.5f, 1f));
        // The layout group positions the buttons, which is why AddButton places them at zero. Two
        // standard buttons need 340 + 50 + 340 = 730 of the 920 available.
        row.AddComponent(new HorizontalLayoutGroup { childAlignment = TextAnchor.MiddleCenter, spacing = 50 });
        return row;
    }

    /// <summary>A button in the generated look when the content has it (<paramref name="generated"/>), else the tinted stand-in.</summary>
    private static Button AddButton(SceneObject row, string name, string caption, string generated, Color background, Color textColor, InterfaceSprites sprites, float width = 0)
    {
        var look = KitchenArt.GeneratedUI(generated);
        var obj = row.AddChild(name);
        // A width of zero, the default, means the standard button width.
        obj.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(width > 0 ? width : ButtonSize.X, ButtonSize.Y));
        // The generated sprite is tinted white to keep its own colours; the background colour
        // counts only for the fallback sprite. The caption colour applies to both.
        var image = obj.AddComponent(new Image { sprite = look ?? sprites.button, type = ImageType.Sliced, color = look != null ? Color.white : background });
        var text = obj.AddChild("Caption").AddComponent(new Text { text = caption, fontSize = 38, bold = true, color = textColor, autoSize = true, minFontSize = 22, wrap = false });
        text.Transform.Stretch(16, 8, 16, 14);
        return obj.AddComponent(new Button { targetGraphic = image });
    }

    /// <summary>
    /// No trigger leads to "Show", so it is the state the dimmer starts in.
    /// </summary>
    private static AnimatorController DimAnimation()
    {
        var controller = new AnimatorController();
        controller.AddState("Show").With(Tween.Fade(0f, DIM_ALPHA, ENTER_SECONDS, Ease.OutQuad));
        controller.AddState(PopupManager.EXIT_TRIGGER).With(Tween.Fade(DIM_ALPHA, 0f, EXIT_SECONDS, Ease.InQuad));
        controller.OnTrigger(PopupManager.EXIT_TRIGGER, PopupManager.EXIT_TRIGGER);
        return controller;
    }

    /// <summary>
    /// OutBack overshoots full size slightly before settling. The exit state's callback runs once
    /// the shrink is over and deactivates the card's parent, the popup root, which takes the dimmer
    /// with it; an earlier callback would cut both animations short.
    /// </summary>
    private static AnimatorController CardAnimation()
    {
        var controller = new AnimatorController();
        controller.AddState("Enter").With(Tween.Scale(0f, 1f, ENTER_SECONDS, Ease.OutBack));
        controller.AddState(PopupManager.EXIT_TRIGGER)
            .With(Tween.Scale(1f, 0f, EXIT_SECONDS, Ease.InQuad))
            .On(EXIT_SECONDS, card => card.Parent?.SetActive(false));
        // Only "Enter" leads to the exit, so a repeated trigger does not restart the shrink or its
        // callback.
        controller.OnTrigger(PopupManager.EXIT_TRIGGER, PopupManager.EXIT_TRIGGER, from: "Enter");
        return controller;
    }
}
