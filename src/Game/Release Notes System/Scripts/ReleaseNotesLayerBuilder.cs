/*
 * Assembles the release notes interface in code and hands the scene one root object that carries
 * the manager. Build reads the history, or takes one ready-made, then makes the canvas and overlay
 * at once, while the window and its feature rows go to the manager as prefab factories. The window
 * factory captures the same history, row prefab and sprites each time it runs. Overlay and window
 * each have their own animator, and both listen for ReleaseNotesPopupManager.EXIT_TRIGGER; the
 * window's exit state is what ends the popup. Vertical positions come from shared constants, so
 * heights must be changed together.
 */
using System.Numerics;
using QTB_TK.AssetManagement;
using QTB_TK.Audio;
using QTB_TK.DebugUtility;
using QTB_TK.Device;
using QTB_TK.UI;
using QTB_TK.UI.PopupManagerSystem;
using QTB_TK.UI.ReleaseNotesSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Puts the release notes into a scene: the manager with this build's release number, the dim
/// overlay, the window template (title, picture, scrolling feature list, paging buttons and a
/// read-more link) and the handler that says when there is nothing new. The notes themselves
/// are the authored record "release_notes.json".
/// </summary>
public static class ReleaseNotesLayerBuilder
{
    /// <summary>The content release this build carries; raise it with every release that has notes.</summary>
    public const float CONTENT_RELEASE_NUMBER = 1f;

    public const string RELEASE_HISTORY_FILE = "release_notes.json";

    /// <summary>Above the popups, so a message queued at start-up waits under the news.</summary>
    public const int SORTING_ORDER = 1100;

    public const string READ_MORE_CAPTION = "READ MORE";

    /// <summary>
    /// Shared by the overlay's fade and the window's scaling, so both start and finish in step when
    /// they are triggered together.
    /// </summary>
    private const float ENTER_SECONDS = 0.3f;
    private const float EXIT_SECONDS = 0.2f;
    private const float OVERLAY_ALPHA = 0.6f;
    /// <summary>
    /// Used for the row's own size, its layout height and the list's height, so changing it also
    /// moves the cue under the list.
    /// </summary>
    private const float ROW_HEIGHT = 140f;
    private const float ROW_SPACING = 10f;

    // The list shows three whole rows; a cue under it says when more wait below.
    private const int ROWS_IN_VIEW = 3;
    /// <summary>
    /// Measured from the window's top. The promo picture spans 130 to 300, which leaves a gap of 16
    /// above the list.
    /// </summary>
    private const float LIST_TOP = 316f;
    /// <summary>
    /// Three rows of 140 and two gaps of 10 give 440, so the list ends at 316 + 440 = 756.
    /// </summary>
    private const float LIST_HEIGHT = ROWS_IN_VIEW * ROW_HEIGHT + (ROWS_IN_VIEW - 1) * ROW_SPACING;

    private static readonly Vector2 WindowSize = new(1400, 940);
    private static readonly Vector2 PromoSize = new(520, 170);
    private static readonly Vector2 ButtonSize = new(300, 100);
    /// <summary>
    /// Three buttons with two gaps take 3 * 300 + 2 * 150 = 1200, which fits the 1300 wide button
    /// row; a third gap or wider buttons soon would not.
    /// </summary>
    private const float BUTTON_SPACING = 150f;

    public static ReleaseNotesPopupManager Build(Scene scene, InterfaceSprites sprites) =>
        Build(scene, sprites, LoadHistory(scene.Runtime.Content.Records));

    /// <summary>
    /// Takes the history directly, so a caller can show notes that don't come from the records.
    /// </summary>
    public static ReleaseNotesPopupManager Build(Scene scene, InterfaceSprites sprites, ReleaseHistory history)
    {
        var root = new SceneObject(nameof(ReleaseNotesPopupManager));
        root.Transform.Stretch();
        root.AddComponent(new Canvas { sortingOrder = SORTING_ORDER });
        var overlay = BuildOverlay(root);
        // One row prefab is made here and captured by the window factory, so windows built later
        // share it.
        var row = FeatureRow();
        var manager = root.AddComponent(new ReleaseNotesPopupManager
        {
            contentReleaseNumber = CONTENT_RELEASE_NUMBER,
            popupTemplate = new PopupTemplateAsset(new Prefab("ReleaseNotesPopup", () => BuildWindow(history, row, sprites))),
            fullscreenOverlay = overlay,
            soundPopupDisplay = SoundKeys.popup,
            soundPopupClose = SoundKeys.woosh,
            soundPopupButton = SoundKeys.button,
        });
        var noContent = root.AddComponent<ReleaseNotes_NoContentHandle>();
        manager.noContentEvent.AddListener(noContent.NoContentPopup);
        // Added last, so the template, overlay and no-content listener are already wired when the
        // root enters the scene.
        scene.Add(root);
        return manager;
    }

    /// <summary>The authored release history; an empty one (with the reason logged) when the record is missing or unreadable.</summary>
    public static ReleaseHistory LoadHistory(IRecordSource records)
    {
        // Only a null result counts as missing; an empty text goes on to the parser.
        if (records.Read(RELEASE_HISTORY_FILE) is not { } text)
        {
            Print.Warning("Release notes: no " + RELEASE_HISTORY_FILE + " in the records.");
            return new ReleaseHistory();
        }
        // Sprite references in the text are resolved through FindSprite during parsing. A null
        // history means failure, and only then is the error logged.
        var history = ReleaseHistory.Parse(text, FindSprite, out var error);
        if (history != null) return history;
        Print.Warning("Release notes: " + error);
        return new ReleaseHistory();
    }

    /// <summary>A picture named "atlas/sprite", from an atlas that is already loaded.</summary>
    private static Sprite? FindSprite(string reference)
    {
        var slash = reference.IndexOf('/');
        // Splits at the first slash: "ui/star" gives atlas "ui" and sprite "star", and "ui/a/b"
        // gives sprite "a/b". No slash (-1) or a leading one (0) leaves no atlas name, so the
        // result is null.
        return slash <= 0 ? null : AssetManager.GetSprite(reference[..slash], reference[(slash + 1)..]);
    }

    private static SceneObject BuildOverlay(SceneObject parent)
    {
        var overlay = parent.AddChild("FullscreenOverlay");
        overlay.Transform.Stretch();
        // Swallows presses, so the game under the news cannot be touched.
        overlay.AddComponent(new Image { color = Color.black.WithAlpha(0f) });
        var controller = new AnimatorController();
        controller.AddState("Show").With(Tween.Fade(0f, OVERLAY_ALPHA, ENTER_SECONDS, Ease.OutQuad));
        // Starts from the alpha that Show ends on, so a finished fade-in leads into the fade-out
        // without a jump.
        controller.AddState("Hide").With(Tween.Fade(OVERLAY_ALPHA, 0f, EXIT_SECONDS, Ease.InQuad));
        controller.OnTrigger(ReleaseNotesPopupManager.EXIT_TRIGGER, "Hide");
        overlay.AddComponent(new Animator { controller = controller });
        return overlay;
    }

    /// <summary>
    /// Runs as the popup prefab's factory: it lays out the pieces, passes them to the window
    /// component, then connects the buttons and animator. Texts and promo picture, apart from the
    /// read-more caption, are left unset here.
    /// </summary>
    private static SceneObject BuildWindow(ReleaseHistory history, Prefab row, InterfaceSprites sprites)
    {
        var root = new SceneObject("ReleaseNotesPopup");
        root.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, WindowSize);
        root.AddChild("Card").AddComponent(new Image { sprite = sprites.card, type = ImageType.Sliced, opaque = true }).Transform.Stretch();

        var title = Label(root, "Title", 60, bold: true, BakeryPalette.cocoa);
        title.display = true;
        title.Transform.Place(new Vector2(0.5f, 0f), new Vector2(0, 36), new Vector2(WindowSize.X - 100, 84), new Vector2(0.5f, 0f));
        var promo = root.AddChild("Promo").AddComponent(new Image { preserveAspect = true, raycastTarget = false });
        promo.Transform.Place(new Vector2(0.5f, 0f), new Vector2(0, 130), PromoSize, new Vector2(0.5f, 0f));

        var listObj = root.AddChild("Features");
        // The bottom inset is what remains under the list: 940 - 316 - 440 = 184, enough for the
        // cue and the button row.
        listObj.Transform.Stretch(70, LIST_TOP, 70, WindowSize.Y - LIST_TOP - LIST_HEIGHT);
        listObj.AddComponent(new Image { sprite = sprites.block, type = ImageType.Sliced, color = BakeryPalette.butter.WithAlpha(0.35f) });
        var scroll = PopupKit.List(listObj, ROW_SPACING);
        MoreBelowCue(root, scroll, sprites);

        // The buttons shown stand in a centred row: back, read more, then on or close; a page
        // without an older one has two, evenly either side of the middle.
        var buttons = root.AddChild("Buttons");
        buttons.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(WindowSize.X - 100, ButtonSize.Y), new Vector2(0.5f, 1));
        buttons.AddComponent(new HorizontalLayoutGroup { spacing = BUTTON_SPACING, childAlignment = TextAnchor.MiddleCenter });
        var (left, leftText) = AddButton(buttons, "ButtonL", sprites, BakeryPalette.cream, BakeryPalette.cocoa);
        var (more, moreText) = AddButton(buttons, "ButtonReadMore", sprites, BakeryPalette.sky, BakeryPalette.cocoa);
        var (right, rightText) = AddButton(buttons, "ButtonR", sprites, BakeryPalette.moneyGreen, Color.white);
        moreText.text = READ_MORE_CAPTION;

        var window = root.AddComponent(new ReleaseNotesPopup_MQ3
        {
            releaseHistory = history,
            titleText = new TextObject(title),
            promoImage = promo,
            scrollRect = scroll,
            buttonL = left,
            buttonR = right,
            buttonL_Text = new TextObject(leftText),
            buttonR_Text = new TextObject(rightText),
            readMoreText = new TextObject(moreText),
            featureTemplate = row,
        });
        // Connected only after the window component exists, since the handlers are its methods.
        left.onClick.AddListener(window.PressButtonL);
        right.onClick.AddListener(window.PressButtonR);
        right.SceneObject.AddComponent<BackControl>();
        more.onClick.AddListener(window.OpenReadMoreLink);

        var controller = new AnimatorController();
        // OutBack overshoots full size slightly before settling at 1.
        controller.AddState("Enter").With(Tween.Scale(0f, 1f, ENTER_SECONDS, Ease.OutBack));
        // The callback at EXIT_SECONDS falls at the end of the shrink, so End comes once the
        // window has reached zero scale. Without it nothing here would end the popup.
        controller.AddState("Exit")
            .With(Tween.Scale(1f, 0f, EXIT_SECONDS, Ease.InQuad))
            .On(EXIT_SECONDS, popup => popup.GetComponent<ReleaseNotesPopup>()?.End());
        controller.OnTrigger(ReleaseNotesPopupManager.EXIT_TRIGGER, "Exit");
        root.AddComponent(new Animator { controller = controller });
        return root;
    }

    private static Prefab FeatureRow() => new("UI_Feature", () =>
    {
        var row = new SceneObject("UI_Feature");
        // The list sets each row's width; its height is the row's own, so two-line texts have room.
        row.Transform.sizeDelta = new Vector2(row.Transform.sizeDelta.X, ROW_HEIGHT);
        row.AddComponent(new LayoutElement { preferredHeight = ROW_HEIGHT });
        var icon = row.AddChild("Icon").AddComponent(new Image { preserveAspect = true, raycastTarget = false });
        icon.Transform.Place(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(104, 104), new Vector2(0, 0.5f));
        var title = Label(row, "Title", 40, bold: true, BakeryPalette.cocoa);
        title.alignment = TextAnchor.UpperLeft;
        // Insets run left, top, right, bottom. The title takes 10 to 58 of the row's 140, and the
        // text below takes 58 to 136; both start at 150, clear of the icon, which ends at 124.
        title.Transform.Stretch(150, 10, 20, ROW_HEIGHT - 58);
        var text = Label(row, "Text", 32, bold: false, BakeryPalette.outline);
        text.alignment = TextAnchor.UpperLeft;
        text.Transform.Stretch(150, 58, 20, 4);
        row.AddComponent(new UI_Feature { icon = icon, title = new TextObject(title), text = new TextObject(text) });
        return row;
    });

    /// <summary>A small tab under the list, between it and the buttons, while rows wait below.</summary>
    private static void MoreBelowCue(SceneObject root, ScrollRect scroll, InterfaceSprites sprites)
    {
        var cue = root.AddChild("MoreBelow");
        // Spans 762 to 794, between the list's end at 756 and the buttons' top at 940 - 40 - 100 =
        // 800.
        cue.Transform.Place(new Vector2(0.5f, 0f), new Vector2(0, LIST_TOP + LIST_HEIGHT + 6), new Vector2(180, 32), new Vector2(0.5f, 0f));
        cue.AddComponent(new Image { sprite = sprites.button, type = ImageType.Sliced, color = BakeryPalette.cocoa, raycastTarget = false });
        var caption = Label(cue, "Caption", 20, bold: true, Color.white);
        caption.text = "MORE \u25BC";
        caption.Transform.Stretch(8, 0, 8, 0);
        cue.SetActive(false);
        // Sits on the window root and not on the cue, so it does not depend on the cue being
        // active.
        root.AddComponent(new ScrollMoreCue { scroll = scroll, cue = cue });
    }

    private static (Button button, Text caption) AddButton(SceneObject parent, string name, InterfaceSprites sprites, Color tint, Color captionColor)
    {
        var obj = parent.AddChild(name);
        // Only the size matters here, as the parent's layout group sets the positions.
        obj.Transform.Place(Vector2.Zero, Vector2.Zero, ButtonSize, Vector2.Zero);
        var image = obj.AddComponent(new Image { sprite = sprites.button, type = ImageType.Sliced, color = tint });
        var button = obj.AddComponent(new Button { targetGraphic = image });
        var caption = Label(obj, "Caption", 40, bold: true, captionColor);
        // The larger bottom inset centres the caption 2 units above the button's middle.
        caption.Transform.Stretch(12, 6, 12, 10);
        return (button, caption);
    }

    /// <summary>
    /// Labels ignore raycasts, so a press on a caption reaches the button image behind it. Text is
    /// centred unless the caller changes it, as the feature rows do.
    /// </summary>
    private static Text Label(SceneObject parent, string name, float size, bool bold, Color color) =>
        parent.AddChild(name).AddComponent(new Text { fontSize = size, bold = bold, color = color, alignment = TextAnchor.MiddleCenter, wrap = true, raycastTarget = false });
}
