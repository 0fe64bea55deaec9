/*
 * Assembles the snack window's object tree in code and wires it to a SnackManager, which Build
 * returns. Build creates the manager first, because the arrows and the close button bind to its
 * methods, then fills its fields as each piece is made and attaches it to the window root last.
 * Card makes one SnackBar with its picture, labels and press handler, and runs three times for the
 * left, right and selected places. Two small animator controllers, one for the card and one for
 * the backdrop, play the opening and react to the same exit trigger.
 */
using System.Numerics;
using QTB_TK.Device;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The snack window over the shop floor: a dimmed backdrop, a card with the carousel of three
/// snack cards and its arrows, and a close button. Hidden until a restock button opens it; its
/// "Exit" animation hides it again. It has a layer of its own above the views, the top bar, the
/// navigation and the hints, so nothing of the room draws over it or takes its taps.
/// </summary>
public static class SnackWindowBuilder
{
    public const int SORTING_ORDER = 790;

    /// <summary>
    /// In the 800-unit-high window a full-size card, centred 10 below the middle, runs from 130 to
    /// 690. The title ends at 104 and the close button starts at 699, so a taller card soon meets
    /// one of them.
    /// </summary>
    private static readonly Vector2 CardSize = new(400, 560);
    private const float SIDE_CARD_SCALE = 0.82f;

    /// <summary>Builds the window into <paramref name="layer"/>, a root object the caller puts in the scene.</summary>
    public static SnackManager Build(SceneObject layer, InterfaceSprites sprites, ShopFloorSprites art)
    {
        layer.Transform.Stretch();
        layer.AddComponent(new Canvas { sortingOrder = SORTING_ORDER });
        // The canvas stays on the layer and the window hangs one level below it, so hiding the
        // window switches off this child and leaves the layer active.
        var root = layer.AddChild(ObjectNames.ShopFloor.SNACK_WINDOW);
        root.Transform.Stretch();
        var manager = new SnackManager { objWindow = root };

        var dim = root.AddChild("Dim");
        dim.Transform.Stretch();
        // The alpha of 0.55 is also where DimAnimation's opening fade ends and its exit fade
        // begins; change the three together or the backdrop jumps.
        dim.AddComponent(new Image { color = BakeryPalette.outline.WithAlpha(0.55f) });
        manager.animatorFade = dim.AddComponent(new Animator { controller = DimAnimation() });

        var window = root.AddChild("Window");
        window.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(1480, 800));
        window.AddComponent(new Image { sprite = sprites.card, type = ImageType.Sliced });
        manager.animatorWindow = window.AddComponent(new Animator { controller = WindowAnimation() });

        var title = window.AddChild("Title").AddComponent(new Text { text = "SNACKS", fontSize = 56, bold = true, display = true, color = BakeryPalette.cocoa });
        title.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(900, 80), new Vector2(0.5f, 0));

        // A side card is 400 × 0.82 = 328 wide, so at an offset of 430 it covers 266 to 594 from
        // the middle. That leaves 66 units beside the selected card, which ends at 200, and stays
        // inside the window's half width of 740.
        manager.snackBarLeft = Card(window, "SnackBarLeft", new Vector2(-430, 10), SIDE_CARD_SCALE, sprites, art);
        manager.snackBarRight = Card(window, "SnackBarRight", new Vector2(430, 10), SIDE_CARD_SCALE, sprites, art);
        manager.snackBarSelected = Card(window, "SnackBarSelected", new Vector2(0, 10), 1f, sprites, art);

        // Each arrow is centred 40 units outside its side edge of the window, and shares the
        // cards' 10-unit drop so that it lines up with their middles.
        manager.objLeftArrow = Arrow(window, "BUTTON_PrevSnack", sprites.arrowLeft, new Vector2(0, 0.5f), new Vector2(-40, 10), manager.PrevSnack);
        manager.objRightArrow = Arrow(window, "BUTTON_NextSnack", sprites.arrowRight, new Vector2(1, 0.5f), new Vector2(40, 10), manager.NextSnack);

        var close = window.AddChild(ObjectNames.ShopFloor.CLOSE_SNACKS);
        // Inside the window's bottom edge: below it the view buttons would take the tap.
        close.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -56), new Vector2(300, 90), new Vector2(0.5f, 0.5f));
        var closeImage = close.AddComponent(new Image { sprite = sprites.button, type = ImageType.Sliced, color = BakeryPalette.cream });
        close.AddComponent(new Button { targetGraphic = closeImage }).onClick.AddListener(manager.CloseWindow);
        close.AddComponent<BackControl>();
        var caption = close.AddChild("Caption").AddComponent(new Text { text = "CLOSE", fontSize = 40, bold = true, color = BakeryPalette.cocoa });
        caption.Transform.Stretch(8, 4, 8, 8);

        // Attached once the references above are filled in, and before the root is switched off.
        root.AddComponent(manager);
        root.SetActive(false);
        return manager;
    }

    private static SnackBar Card(SceneObject window, string name, Vector2 offset, float scale, InterfaceSprites sprites, ShopFloorSprites art)
    {
        var card = window.AddChild(name);
        card.Transform.Place(new Vector2(0.5f, 0.5f), offset, CardSize);
        card.Transform.localScale = new Vector2(scale, scale);
        var bar = new SnackBar { BG_AVAILABLE = art.cardAvailable, BG_COMPLETE = art.cardComplete, BG_LOCKED = art.cardLocked };
        bar.background = card.AddComponent(new Image { sprite = art.cardAvailable, type = ImageType.Sliced });
        card.AddComponent(new Button { targetGraphic = bar.background }).onClick.AddListener(bar.ButtonPress);

        var icon = card.AddChild("Icon");
        icon.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(150, 150), new Vector2(0.5f, 0));
        // Lets taps through to the card's button behind it, and keeps the picture's proportions
        // inside the 150-unit square.
        bar.icon = icon.AddComponent(new Image { preserveAspect = true, raycastTarget = false });

        bar.levelRequiredText = Label(card, "Level", new Vector2(0, 24), new Vector2(340, 50), 30, true);
        bar.titleText = Label(card, "Title", new Vector2(0, 250), new Vector2(360, 60), 38, true);
        bar.descText = Label(card, "Description", new Vector2(0, 318), new Vector2(340, 120), 28, false);
        // Price, Unlock and Complete share one rectangle, 450 to 520 from the card's top, so only
        // one of them can be shown at a time without overprinting.
        bar.availableText = Label(card, "Price", new Vector2(0, 450), new Vector2(340, 70), 52, true);
        bar.availableText.color = BakeryPalette.moneyGreen;
        bar.unlockText = Label(card, "Unlock", new Vector2(0, 450), new Vector2(340, 70), 28, true);
        // One line, shrunk to fit: wrapped, "AVAILABLE AT LEVEL 12" would leave the number alone below.
        bar.unlockText.wrap = false;
        bar.completeText = Label(card, "Complete", new Vector2(0, 450), new Vector2(340, 70), 30, true);
        // The wording is fixed, so it is set here; the other labels leave this method without
        // text.
        bar.completeText.text = "STOCKED";
        card.AddComponent(bar);
        return bar;
    }

    private static Text Label(SceneObject card, string name, Vector2 at, Vector2 size, float fontSize, bool bold)
    {
        // Long text shrinks from the given size to fit its rectangle, but not below 16.
        var text = card.AddChild(name).AddComponent(new Text { fontSize = fontSize, bold = bold, color = BakeryPalette.cocoa, autoSize = true, minFontSize = 16 });
        text.Transform.Place(new Vector2(0.5f, 0), at, size, new Vector2(0.5f, 0));
        return text;
    }

    private static SceneObject Arrow(SceneObject window, string name, Sugarcrumb.Platform.Drawing.Sprite sprite, Vector2 anchor, Vector2 at, Action press)
    {
        var arrow = window.AddChild(name);
        arrow.Transform.Place(anchor, at, sprite.NativeSize, new Vector2(0.5f, 0.5f));
        var image = arrow.AddComponent(new Image { sprite = sprite });
        arrow.AddComponent(new Button { targetGraphic = image }).onClick.AddListener(press);
        return arrow;
    }

    private static AnimatorController WindowAnimation()
    {
        var controller = new AnimatorController();
        controller.AddState("Open").With(Tween.Scale(0.85f, 1f, 0.25f, Ease.OutBack));
        // The callback comes at 0.2 seconds, just after the 0.18-second shrink, so the window is
        // not cut off mid-move. It switches off the parent, which holds the backdrop as well; a
        // longer tween needs a later callback.
        controller.AddState(PopupManager.EXIT_TRIGGER)
            .With(Tween.Scale(1f, 0.85f, 0.18f, Ease.InQuad))
            .On(0.2f, window => window.Parent?.SetActive(false));
        // The trigger and the state it leads to share one name. The transition leaves only from
        // "Open", so a second trigger during the exit does not match it.
        controller.OnTrigger(PopupManager.EXIT_TRIGGER, PopupManager.EXIT_TRIGGER, from: "Open");
        return controller;
    }

    private static AnimatorController DimAnimation()
    {
        var controller = new AnimatorController();
        controller.AddState("Open").With(Tween.Fade(0f, 0.55f, 0.2f));
        // Lasts as long as the window's shrink and needs no callback of its own, since the
        // window's exit switches off the parent they share.
        controller.AddState(PopupManager.EXIT_TRIGGER).With(Tween.Fade(0.55f, 0f, 0.18f));
        controller.OnTrigger(PopupManager.EXIT_TRIGGER, PopupManager.EXIT_TRIGGER, from: "Open");
        return controller;
    }
}
