using System.Numerics;
using QTB_TK.Device;
using QTB_TK.UI;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The pieces the game's screens are built from (the kitchen's, the business page, the menu
/// screens), in the look of the game's popups: a dimmed screen with a cream card that grows in
/// and shrinks away, labels, buttons, pictures and scrolling lists. Positions are from the
/// parent's top-left corner. A screen closes on the popups' own "Exit" trigger.
/// </summary>
public sealed class PopupKit
{
    public const float DIM_ALPHA = 0.6f;
    public const float ENTER_SECONDS = 0.3f;
    public const float EXIT_SECONDS = 0.2f;

    /// <summary>
    /// Least distance from the bottom of a message card (the generated "UI_Popup") to the bottom
    /// of its buttons, so a button's lip stays clear of the inner border drawn about 50 units in.
    /// </summary>
    public const float CARD_BUTTONS_BOTTOM = 74;

    /// <summary>A turn of the book: the card folds away sideways and opens again.</summary>
    public const float SWAP_HALF_SECONDS = 0.4f;

    public readonly InterfaceSprites sprites;
    public readonly ItemIcons icons;

    public PopupKit(InterfaceSprites sprites, ItemIcons icons)
    {
        this.sprites = sprites;
        this.icons = icons;
    }

    /// <summary>A card's parts: the screen root, the dim behind, the card and its styler.</summary>
    public readonly record struct Screen(SceneObject root, Animator fade, SceneObject card, Animator popup, Style_PopupBG style);

    /// <summary>
    /// A full-screen popup: a dim that swallows taps and a centred card. With
    /// <paramref name="hideAfterExit"/>, the end of the card's "Exit" hides the whole screen.
    /// </summary>
    public Screen BuildScreen(SceneObject parent, string name, Vector2 size, bool hideAfterExit)
    {
        var root = parent.AddChild(name);
        root.tag = GameController.POPUP_TAG;
        root.Transform.Stretch();

        var dim = root.AddChild("Dim");
        dim.Transform.Stretch();
        dim.AddComponent(new Image { color = Color.black.WithAlpha(0f) });
        var fadeStates = new AnimatorController();
        fadeStates.AddState("Show").With(Tween.Fade(0f, DIM_ALPHA, ENTER_SECONDS, Ease.OutQuad));
        fadeStates.AddState(PopupManager.EXIT_TRIGGER).With(Tween.Fade(DIM_ALPHA, 0f, EXIT_SECONDS, Ease.InQuad));
        fadeStates.OnTrigger(PopupManager.EXIT_TRIGGER, PopupManager.EXIT_TRIGGER);
        var fade = dim.AddComponent(new Animator { controller = fadeStates });

        var card = root.AddChild("Card");
        card.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var cardStates = new AnimatorController();
        cardStates.AddState("Enter").With(Tween.Scale(0f, 1f, ENTER_SECONDS, Ease.OutBack));
        var exit = cardStates.AddState(PopupManager.EXIT_TRIGGER).With(Tween.Scale(1f, 0f, EXIT_SECONDS, Ease.InQuad));
        if (hideAfterExit) exit.On(EXIT_SECONDS, _ => root.SetActive(false));
        cardStates.AddState("SwapOut").With(new Tween(TweenProperty.Scale, new Vector4(1, 1, 0, 0), new Vector4(0, 1, 0, 0), SWAP_HALF_SECONDS, Ease.InQuad)).Then("SwapIn");
        cardStates.AddState("SwapIn").With(new Tween(TweenProperty.Scale, new Vector4(0, 1, 0, 0), new Vector4(1, 1, 0, 0), SWAP_HALF_SECONDS, Ease.OutQuad));
        cardStates.OnTrigger(PopupManager.EXIT_TRIGGER, PopupManager.EXIT_TRIGGER);
        cardStates.OnTrigger(POPUP_CookBook.SWAP_TRIGGER, "SwapOut");
        var popup = card.AddComponent(new Animator { controller = cardStates });

        var shadow = card.AddChild("Shadow").AddComponent(new Image { sprite = sprites.shadow, type = ImageType.Sliced, color = BakeryPalette.outline.WithAlpha(0.45f), raycastTarget = false });
        shadow.Transform.Stretch(12, 14, -12, -14);
        var stroke = card.AddChild("Stroke").AddComponent(new Image { sprite = sprites.block, type = ImageType.Sliced, raycastTarget = false });
        stroke.Transform.Stretch(-6, -6, -6, -6);
        // The card swallows presses, so tapping it never reaches the dim behind.
        var main = card.AddChild("Main").AddComponent(new Image { sprite = sprites.card, type = ImageType.Sliced, opaque = true });
        main.Transform.Stretch();
        var pattern = card.AddChild("Pattern").AddComponent(new Image { sprite = sprites.block, type = ImageType.Sliced, raycastTarget = false });
        pattern.Transform.Place(Vector2.Zero, new Vector2(16, 16), new Vector2(size.X - 32, 96), Vector2.Zero);
        var style = card.AddComponent(new Style_PopupBG { main = main, stroke = stroke, pattern = pattern });
        style.SetStyle(POPUP_CookBook.DEFAULT_STYLE);

        root.SetActive(false);
        return new Screen(root, fade, card, popup, style);
    }

    public static SceneObject At(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var obj = parent.AddChild(name);
        obj.Transform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height), Vector2.Zero);
        return obj;
    }

    /// <summary>Placed from the parent's top-right corner instead (x is the gap to the right edge).</summary>
    public static SceneObject FromRight(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var obj = parent.AddChild(name);
        obj.Transform.Place(new Vector2(1, 0), new Vector2(-x, y), new Vector2(width, height), new Vector2(1, 0));
        return obj;
    }

    /// <summary>
    /// The least size a label shrinks to, in canvas units: 14 pixels in a 1280x720 window, the
    /// smallest the game ships, since the canvas scales from 1920x1080.
    /// </summary>
    public const float SMALLEST_TEXT = 21f;

    public static Text Label(SceneObject obj, string text, float fontSize, bool bold = false, Color? color = null, TextAnchor alignment = TextAnchor.MiddleLeft) =>
        obj.AddComponent(new Text
        {
            text = text,
            fontSize = fontSize,
            bold = bold,
            color = color ?? BakeryPalette.cocoa,
            alignment = alignment,
            wrap = true,
            autoSize = true,
            minFontSize = Math.Min(fontSize, SMALLEST_TEXT),
            raycastTarget = false,
        });

    /// <summary>A screen's or popup's title: a label in the rounded display face.</summary>
    public static Text Title(SceneObject obj, string text, float fontSize, Color? color = null, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var title = Label(obj, text, fontSize, bold: true, color, alignment);
        title.display = true;
        return title;
    }

    /// <summary>A rounded panel behind a group of things; it lets presses through.</summary>
    public Image Panel(SceneObject obj, Color color) =>
        obj.AddComponent(new Image { sprite = sprites.block, type = ImageType.Sliced, color = color, raycastTarget = false });

    public static Image Picture(SceneObject obj) => obj.AddComponent(new Image { preserveAspect = true, raycastTarget = false });

    /// <summary>A rounded button with a centred caption.</summary>
    public Button Button(SceneObject obj, string caption, Color background, Color captionColor, Action onClick, float fontSize = 40)
    {
        var image = obj.AddComponent(new Image { sprite = sprites.button, type = ImageType.Sliced, color = background });
        var button = obj.AddComponent(new Button { targetGraphic = image });
        button.onClick.AddListener(onClick);
        var label = Label(obj.AddChild("Caption"), caption, fontSize, true, captionColor, TextAnchor.MiddleCenter);
        label.Transform.Stretch(12, 6, 12, 10);
        return button;
    }

    /// <summary>Looks like a button but takes no press: a choice that is not open yet.</summary>
    public Image Plate(SceneObject obj, string caption, Color background, Color captionColor, float fontSize = 40)
    {
        var image = obj.AddComponent(new Image { sprite = sprites.button, type = ImageType.Sliced, color = background });
        Label(obj.AddChild("Caption"), caption, fontSize, true, captionColor, TextAnchor.MiddleCenter).Transform.Stretch(12, 6, 12, 10);
        return image;
    }

    /// <summary>The round red close button of a card's top-right corner; the back key presses it too.</summary>
    public Button CloseButton(SceneObject card, Action onClick)
    {
        var button = Button(FromRight(card, ObjectNames.Popups.CLOSE, 28, 28, 96, 96), "X", BakeryPalette.warningRed, Color.white, onClick, 48);
        button.SceneObject.AddComponent<BackControl>();
        return button;
    }

    /// <summary>A vertical list that scrolls: a masked viewport over content sized by its rows.</summary>
    public static ScrollRect List(SceneObject obj, float spacing)
    {
        var scroll = VerticalScroll(obj);
        var content = scroll.content!.SceneObject;
        content.AddComponent(new VerticalLayoutGroup { spacing = spacing, childControlWidth = true, childForceExpandWidth = true });
        content.AddComponent(new ContentSizeFitter { verticalFit = FitMode.PreferredSize });
        return scroll;
    }

    /// <summary>
    /// A vertical scroll view filling the object: a masked viewport and a content object growing
    /// downwards from the top, for the caller to give its layout.
    /// </summary>
    public static ScrollRect VerticalScroll(SceneObject obj)
    {
        var scroll = obj.AddComponent(new ScrollRect { horizontal = false, vertical = true, movementType = MovementType.Elastic });
        var viewport = obj.AddChild("Viewport");
        viewport.Transform.Stretch();
        viewport.AddComponent<Mask>();
        // Clear but pressable, so a drag anywhere on the list scrolls it.
        viewport.AddComponent(new Image { color = Color.clear });
        var content = viewport.AddChild("Content");
        content.Transform.anchorMin = Vector2.Zero;
        content.Transform.anchorMax = new Vector2(1, 0);
        content.Transform.pivot = new Vector2(0.5f, 0);
        content.Transform.anchoredPosition = Vector2.Zero;
        content.Transform.sizeDelta = Vector2.Zero;
        scroll.viewport = viewport.Transform;
        scroll.content = content.Transform;
        return scroll;
    }

    /// <summary>A scrolling grid of square-spaced cells, <paramref name="columns"/> across, that grows downward with its cells.</summary>
    public static ScrollRect VerticalGrid(SceneObject obj, Vector2 cellSize, float spacing, int columns)
    {
        var scroll = VerticalScroll(obj);
        var content = scroll.content!.SceneObject;
        content.AddComponent(new GridLayoutGroup
        {
            cellSize = cellSize,
            spacing = new Vector2(spacing, spacing),
            constraint = GridConstraint.FixedColumnCount,
            constraintCount = columns,
            padding = new Padding(12),
        });
        content.AddComponent(new ContentSizeFitter { verticalFit = FitMode.PreferredSize });
        return scroll;
    }

    /// <summary>Three star images in a row, each <paramref name="size"/> square.</summary>
    public Image[] Stars(SceneObject parent, float x, float y, float size)
    {
        var stars = new Image[3];
        for (var k = 0; k < 3; k++)
        {
            stars[k] = Picture(At(parent, "Star" + (k + 1), x + k * (size + 6), y, size, size));
            stars[k].sprite = icons.starOff;
        }
        return stars;
    }
}
