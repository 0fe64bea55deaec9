/*
 * Builds a complete popup scene for the tests: a manager with its overlay, button profiles and one
 * small template per name. The constructor creates and connects the parts and adds the root to the
 * scene last. After that a test calls Display, advances time with Step or Settle, and reaches the
 * current popup through Active or ActiveOrFail. BuildTemplate and PopupAnimation produce the
 * popups, whose exit animation reports its own end.
 */
using System.Numerics;
using QTB_TK.UI;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Toolkit.Tests.Popups;

/// <summary>How many slots of each kind a test template has, and whether it can animate out.</summary>
public sealed record TemplateShape(int buttons = 2, int texts = 2, int images = 0, bool animator = true);

/// <summary>
/// A running scene with a popup manager, its overlay and small test templates, one per
/// template name (a name mapped to null has no row; a null prefab stands for a broken reference).
/// </summary>
public sealed class PopupFixture
{
    /// <summary>
    /// Must stay well below the 0.75 seconds that Settle covers, and above one default frame of
    /// 0.02, since a test presses a button while the popup is closing.
    /// </summary>
    public const float ANIMATION_SECONDS = 0.1f;

    /// <summary>
    /// Shared instances, so that tests can check by reference whether a picture was replaced.
    /// </summary>
    public static readonly Sprite TemplateSprite = new("template_button", new Texture("t", 4, 4), new Rect(0, 0, 4, 4));
    public static readonly Sprite TemplatePicture = new("template_picture", new Texture("p", 4, 4), new Rect(0, 0, 4, 4));
    public static readonly Color TemplateButtonColor = new(0.2f, 0.4f, 0.6f, 1f);
    public static readonly Color TemplateCaptionColor = new(0.1f, 0.1f, 0.1f, 1f);

    public readonly Runtime rt = new();
    public readonly MemoryLog log = new();
    public readonly PopupManager manager;
    public readonly SceneObject overlay;
    public readonly Dictionary<PopupTemplateName, PopupTemplateAsset> assets = new();

    public PopupFixture(Dictionary<PopupTemplateName, TemplateShape?>? shapes = null, List<ButtonProfile>? profiles = null, bool brokenReferences = false)
    {
        // The log is attached before anything else so that messages from the manager's creation
        // are captured too.
        rt.Log.AddSink(log);
        shapes ??= DefaultShapes();
        var rows = new List<PopupManager.PopupTemplate>();
        foreach (var (name, shape) in shapes)
        {
            // A name mapped to null gets no row, which makes the template unknown to the manager.
            if (shape == null) continue;
            // With brokenReferences the row exists but its prefab is null. Otherwise the lambda
            // puts off building the objects until the prefab is used.
            var asset = new PopupTemplateAsset(brokenReferences ? null : new Prefab("POPUP_" + name, () => BuildTemplate(name, shape)));
            assets[name] = asset;
            rows.Add(new PopupManager.PopupTemplate(name.ToString(), asset));
        }

        var root = new SceneObject("PopupManager");
        root.Transform.Stretch();
        overlay = root.AddChild("Overlay");
        overlay.Transform.Stretch();
        overlay.AddComponent(new Image { color = Color.black.WithAlpha(0.6f) });
        var overlayButton = overlay.AddComponent<Button>();
        var fade = new AnimatorController();
        fade.AddState("Show");
        fade.AddState("Hide");
        // The overlay answers the same trigger name as the popups, so it can fade out when they
        // exit.
        fade.OnTrigger(PopupManager.EXIT_TRIGGER, "Hide");
        overlay.AddComponent(new Animator { controller = fade });

        // The settings are given in the initializer so that the manager already has them when it
        // is attached.
        manager = root.AddComponent(new PopupManager
        {
            popupTemplates = rows.ToArray(),
            fullscreenOverlay = overlay,
            buttonProfiles = profiles ?? DefaultProfiles(),
        });
        // Connected only here because the handler belongs to the manager, which did not exist when
        // the overlay was built.
        overlayButton.onClick.AddListener(manager.ButtonPressBG);
        // The root joins the scene last, when the overlay, templates, profiles and listener are
        // all in place.
        rt.ActiveScene.Add(root);
    }

    /// <summary>
    /// Returns a new dictionary on each call, so a test can replace an entry without affecting
    /// others.
    /// </summary>
    public static Dictionary<PopupTemplateName, TemplateShape?> DefaultShapes() => new()
    {
        [PopupTemplateName.Simple] = new TemplateShape(texts: 1),
        [PopupTemplateName.SimpleTitle] = new TemplateShape(),
        [PopupTemplateName.SimpleImage] = new TemplateShape(images: 1),
        [PopupTemplateName.BigImage] = new TemplateShape(images: 1),
    };

    /// <summary>
    /// The names must match those of the button themes, as the lookup goes by name. Inactive has no
    /// entry, and tests rely on that.
    /// </summary>
    public static List<ButtonProfile> DefaultProfiles() =>
    [
        new() { profileName = "Positive", bgColor = new Color(0.26f, 0.73f, 0.2f), textColor = Color.white },
        new() { profileName = "Negative", bgColor = new Color(0.9f, 0.2f, 0.17f), textColor = Color.white },
        new() { profileName = "Normal", bgColor = new Color(1f, 0.96f, 0.88f), textColor = new Color(0.42f, 0.24f, 0.18f) },
    ];

    public PopupData? Active => manager.activePopupObject?.GetComponent<PopupData>();

    public PopupData ActiveOrFail => Active ?? throw new InvalidOperationException("No popup is on screen.");

    /// <summary>
    /// Time advances only through here. The number of frames matters as well as the seconds,
    /// because input and saves of state are handled frame by frame.
    /// </summary>
    public void Step(int frames = 1, float seconds = 0.02f)
    {
        for (var i = 0; i < frames; i++) rt.Step(seconds);
    }

    /// <summary>Long enough for a template to load and any entry or exit animation to end.</summary>
    public void Settle() => Step(15, 0.05f);

    /// <summary>
    /// Supplies two texts whatever the template, although the Simple shape has only one text slot.
    /// </summary>
    public void Display(PopupTemplateName template, params PopupButton[] buttons) =>
        manager.Display(template, buttons, ["Title", "Message"]);

    public static PopupButton Okay(Action? callback = null) => new(ButtonThemes.Normal, "OKAY", callback);

    /// <summary>Presses a slot's button as the player does: down and up over its centre on separate frames.</summary>
    public void Tap(int slot)
    {
        var button = ActiveOrFail.buttonObjects[slot].buttonObject!;
        // The rectangle is in canvas units and the pointer is not, so the centre is scaled. It is
        // computed once, so the release lands where the press did even if the popup has begun to
        // shrink.
        var centre = button.Transform.WorldRect.center * rt.CanvasScale;
        rt.Input.SetPointer(centre, true);
        Step();
        rt.Input.SetPointer(centre, false);
        Step();
    }

    /// <summary>
    /// The order in which slots are added is the index by which tests address them. The animator is
    /// optional, for the test that closes a popup without one.
    /// </summary>
    private static SceneObject BuildTemplate(PopupTemplateName name, TemplateShape shape)
    {
        var root = new SceneObject("POPUP_" + name);
        root.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 500));
        root.AddComponent(new Image());
        var data = root.AddComponent<PopupData>();
        if (shape.animator) root.AddComponent(new Animator { controller = PopupAnimation() });

        for (var i = 0; i < shape.texts; i++)
            data.textObjects.Add(new TextObject(root.AddChild("Text" + i).AddComponent(new Text { text = "template text" })));
        for (var i = 0; i < shape.images; i++)
            data.imageObjects.Add(root.AddChild("Picture" + i).AddComponent(new Image { sprite = TemplatePicture }));
        for (var i = 0; i < shape.buttons; i++)
        {
            var obj = root.AddChild("Button" + i);
            // The first button sits 200 units left of the middle and any other 200 to the right.
            // At a width of 300, two buttons leave a gap of 100 between them.
            obj.Transform.Place(new Vector2(0.5f, 1f), new Vector2(i == 0 ? -200 : 200, -60), new Vector2(300, 100), new Vector2(0.5f, 1f));
            var image = obj.AddComponent(new Image { sprite = TemplateSprite, color = TemplateButtonColor });
            obj.AddComponent<Button>();
            var caption = obj.AddChild("Caption").AddComponent(new Text { color = TemplateCaptionColor });
            // The slot refers to the same objects that were attached above, so a change made
            // through it shows on the button itself.
            data.buttonObjects.Add(new PopupData.ButtonObject { buttonObject = obj, image = image, text = new TextObject(caption) });
        }
        return root;
    }

    private static AnimatorController PopupAnimation()
    {
        var controller = new AnimatorController();
        // The popup grows from nothing, so its buttons have no area for the pointer until time has
        // passed. That is why tests settle before they tap.
        controller.AddState("Enter").With(Tween.Scale(0f, 1f, ANIMATION_SECONDS));
        // The finished event is raised at 0.1 seconds, just as the shrinking ends. The lookup
        // tolerates an object without PopupData.
        controller.AddState("Exit")
            .With(Tween.Scale(1f, 0f, ANIMATION_SECONDS))
            .On(ANIMATION_SECONDS, o => o.GetComponent<PopupData>()?.InvokeFinishedEvent());
        // Uses the manager's own constant, because the exit state plays only if the trigger name
        // matches.
        controller.OnTrigger(PopupManager.EXIT_TRIGGER, "Exit");
        return controller;
    }
}
