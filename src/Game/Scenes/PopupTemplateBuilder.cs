using System.Numerics;
using QTB_TK.AssetManagement;
using QTB_TK.UI;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The four popup templates: centred cream cards with a title, a wrapping message, an optional
/// picture and two button slots (0 = secondary on the left, 1 = primary on the right). They
/// wear the generated interface atlas when it has loaded and the drawn stand-ins otherwise. A
/// popup grows in with a small overshoot and shrinks away, and the end of its shrink tells the
/// manager it has gone.
/// </summary>
public static class PopupTemplateBuilder
{
    public const float ENTER_SECONDS = 0.3f;
    public const float EXIT_SECONDS = 0.2f;

    private const string UI_ATLAS = "UI";

    private static readonly Vector2 ButtonSize = new(300, 100);

    // The pack band behind the title: its top and side gaps inside the card's border, and its height.
    private const float BAND_TOP = 34;
    private const float BAND_SIDE = 58;
    private const float BAND_HEIGHT = 104;
    private const float BAND_HEIGHT_UNTITLED = 30;
    private static readonly Vector2 ShadowOffset = new(12, 14);

    // Card size, whether it has a title, and the picture size (zero for none), per template.
    private readonly record struct Layout(Vector2 size, bool title, Vector2 picture);

    public static PopupManager.PopupTemplate[] BuildAll(InterfaceSprites sprites) =>
        Enum.GetValues<PopupTemplateName>()
            .Select(name => new PopupManager.PopupTemplate(name.ToString(), new PopupTemplateAsset(Build(name, sprites))))
            .ToArray();

    public static Prefab Build(PopupTemplateName template, InterfaceSprites sprites)
    {
        var layout = LayoutOf(template);
        return new Prefab("POPUP_" + template, () => BuildPopup(template, layout, sprites));
    }

    private static Layout LayoutOf(PopupTemplateName template) => template switch
    {
        PopupTemplateName.Simple => new Layout(new Vector2(860, 470), false, Vector2.Zero),
        PopupTemplateName.SimpleTitle => new Layout(new Vector2(900, 570), true, Vector2.Zero),
        PopupTemplateName.SimpleImage => new Layout(new Vector2(900, 790), true, new Vector2(240, 240)),
        _ => new Layout(new Vector2(1240, 940), true, new Vector2(1060, 440)),
    };

    private static SceneObject BuildPopup(PopupTemplateName template, Layout layout, InterfaceSprites sprites)
    {
        var root = new SceneObject("POPUP_" + template);
        root.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, layout.size);
        var data = root.AddComponent<PopupData>();
        root.AddComponent(new Animator { controller = PopupAnimation() });

        // The generated card draws its own shadow; the drawn stand-in gets one underneath.
        var card = AssetManager.GetSprite(UI_ATLAS, "UI_Popup");
        if (card == null)
        {
            var shadow = root.AddChild("Shadow").AddComponent(new Image { sprite = sprites.shadow, type = ImageType.Sliced, color = BakeryPalette.outline.WithAlpha(0.45f), raycastTarget = false });
            shadow.Transform.Stretch(ShadowOffset.X, ShadowOffset.Y, -ShadowOffset.X, -ShadowOffset.Y);
        }
        // The card swallows presses, so tapping it never reaches the dim background.
        var main = root.AddChild("Card").AddComponent(new Image { sprite = card ?? sprites.card, type = ImageType.Sliced, opaque = true });
        main.Transform.Stretch();
        // A pack's popup tints the card and shows a band of its colours behind the title; plain ones show no band.
        var stroke = BandImage(root, "BandStroke", layout, sprites, 0);
        var pattern = BandImage(root, "Band", layout, sprites, 5);
        root.AddComponent(new Style_PopupBG { main = main, stroke = stroke, pattern = pattern });

        var top = 40f;
        if (layout.title)
        {
            var title = AddLabel(root, "Title", 64, bold: true, BakeryPalette.cocoa);
            title.display = true;
            title.Transform.Place(new Vector2(0.5f, 0f), new Vector2(0, top), new Vector2(layout.size.X - 100, 90), new Vector2(0.5f, 0f));
            data.textObjects.Add(new TextObject(title));
            top += 100;
        }
        if (layout.picture != Vector2.Zero)
        {
            // Clear until a request brings a picture: an empty slot must not show as a white square.
            var picture = root.AddChild("Picture").AddComponent(new Image { preserveAspect = true, raycastTarget = false, color = Color.clear });
            picture.Transform.Place(new Vector2(0.5f, 0f), new Vector2(0, top), layout.picture, new Vector2(0.5f, 0f));
            data.imageObjects.Add(picture);
            top += layout.picture.Y + 20;
        }
        var message = AddLabel(root, "Message", 40, bold: false, BakeryPalette.outline);
        message.Transform.Stretch(60, top, 60, PopupKit.CARD_BUTTONS_BOTTOM + ButtonSize.Y + 30);
        // A long message shrinks to stay between the title and the buttons.
        message.autoSize = true;
        message.minFontSize = 24;
        data.textObjects.Add(new TextObject(message));

        var row = root.AddChild("Buttons");
        row.Transform.Place(new Vector2(0.5f, 1f), new Vector2(0, -PopupKit.CARD_BUTTONS_BOTTOM), new Vector2(layout.size.X - 80, ButtonSize.Y), new Vector2(0.5f, 1f));
        // A hidden slot drops out of the row, so a lone button sits in the middle.
        row.AddComponent(new HorizontalLayoutGroup { childAlignment = TextAnchor.MiddleCenter, spacing = 50 });
        data.buttonObjects.Add(AddButton(row, "Button0", sprites));
        data.buttonObjects.Add(AddButton(row, "Button1", sprites));
        return root;
    }

    private static Image BandImage(SceneObject root, string name, Layout layout, InterfaceSprites sprites, float inset)
    {
        var band = root.AddChild(name).AddComponent(new Image { sprite = sprites.block, type = ImageType.Sliced, color = Color.clear, raycastTarget = false });
        var height = (layout.title ? BAND_HEIGHT : BAND_HEIGHT_UNTITLED) - 2 * inset;
        band.Transform.Place(new Vector2(0.5f, 0f), new Vector2(0, BAND_TOP + inset), new Vector2(layout.size.X - 2 * (BAND_SIDE + inset), height), new Vector2(0.5f, 0f));
        return band;
    }

    private static PopupData.ButtonObject AddButton(SceneObject row, string name, InterfaceSprites sprites)
    {
        var obj = row.AddChild(name);
        obj.Transform.Place(Vector2.Zero, Vector2.Zero, ButtonSize);
        // An unprofiled button keeps this look: the generated cream button, or the drawn one tinted cream.
        var generated = PopupButtonProfiles.GeneratedSprite(ButtonThemes.Normal);
        var image = obj.AddComponent(new Image { sprite = generated ?? sprites.button, type = ImageType.Sliced, color = generated != null ? Color.white : BakeryPalette.cream });
        obj.AddComponent(new Button { targetGraphic = image });
        var caption = AddLabel(obj, "Caption", 40, bold: true, BakeryPalette.cocoa);
        // Clear of the button's rim, which is thicker than the plain button's.
        caption.Transform.Stretch(28, 8, 28, 14);
        // Captions stay on one line and shrink to fit ("I UNDERSTAND" must not break in two).
        caption.wrap = false;
        caption.autoSize = true;
        caption.minFontSize = 22;
        return new PopupData.ButtonObject { buttonObject = obj, image = image, text = new TextObject(caption) };
    }

    private static Text AddLabel(SceneObject parent, string name, float size, bool bold, Color color) =>
        parent.AddChild(name).AddComponent(new Text { fontSize = size, bold = bold, color = color, alignment = TextAnchor.MiddleCenter, wrap = true });

    private static AnimatorController PopupAnimation()
    {
        var controller = new AnimatorController();
        controller.AddState("Enter").With(Tween.Scale(0f, 1f, ENTER_SECONDS, Ease.OutBack));
        controller.AddState("Exit")
            .With(Tween.Scale(1f, 0f, EXIT_SECONDS, Ease.InQuad))
            .On(EXIT_SECONDS, popup => popup.GetComponent<PopupData>()?.InvokeFinishedEvent());
        controller.OnTrigger(PopupManager.EXIT_TRIGGER, "Exit");
        return controller;
    }
}
