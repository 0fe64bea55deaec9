/*
 * Builds a headless scene in which the release-notes tests can open, page and close a window. The
 * constructor makes the runtime, the overlay, a window template and the manager, then steps one
 * frame. The template calls BuildWindow when the manager loads it, so Window and the properties
 * that read through it work only while a popup exists. Tests act on Manager or Window, advance
 * time with Step, and read the captions, rows, log and counts.
 */
using System.Numerics;
using QTB_TK.UI;
using QTB_TK.UI.PopupManagerSystem;
using QTB_TK.UI.ReleaseNotesSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Toolkit.Tests.ReleaseNotes;

/// <summary>The toolkit's base window, as a game without its own window would use it.</summary>
public sealed class PlainReleaseNotesPopup : ReleaseNotesPopup;

/// <summary>A scene with a release-notes manager, its overlay and a small window template.</summary>
internal sealed class ReleaseNotesFixture
{
    /// <summary>
    /// Both the length of the exit tween and the moment it calls End(). Tests must step past it
    /// before they expect the window gone: 8 frames of 0.02 s make 0.16 s.
    /// </summary>
    public const float EXIT_SECONDS = 0.1f;

    /// <param name="custom">The toolkit's own window, with advanced labels, instead of the plain base.</param>
    public ReleaseNotesFixture(float releaseNumber, ReleaseHistory history, MemoryPreferences? prefs = null, bool custom = false)
    {
        // Passing an earlier fixture's Prefs simulates the next start of the same install, with
        // the stored release number kept.
        Prefs = prefs ?? new MemoryPreferences();
        Runtime = new Runtime(new RuntimeServices { Preferences = Prefs, App = App });
        Runtime.Log.AddSink(Log);
        var root = Runtime.ActiveScene.Create("ReleaseNotes");
        Overlay = root.AddChild("Overlay");
        // The overlay answers the same trigger as the window, but its states carry no motion.
        var fade = new AnimatorController();
        fade.AddState("Show");
        fade.AddState("Hide");
        fade.OnTrigger(ReleaseNotesPopupManager.EXIT_TRIGGER, "Hide");
        Overlay.AddComponent(new Animator { controller = fade });
        Template = new PopupTemplateAsset(new Prefab("Window", () => BuildWindow(history, custom)));
        Manager = root.AddComponent(new ReleaseNotesPopupManager
        {
            contentReleaseNumber = releaseNumber,
            popupTemplate = Template,
            fullscreenOverlay = Overlay,
        });
        Manager.noContentEvent.AddListener(() => NoContentCount++);
        // One frame before the test begins, so that a test's own frame counts start from a manager
        // already in the scene.
        Runtime.Step(0.02f);
    }

    public Runtime Runtime { get; }
    public MemoryPreferences Prefs { get; }
    public HeadlessApp App { get; } = new();
    public MemoryLog Log { get; } = new();
    public SceneObject Overlay { get; }
    public PopupTemplateAsset Template { get; }
    public ReleaseNotesPopupManager Manager { get; }
    public int NoContentCount { get; private set; }

    /// <summary>
    /// Null before the template has loaded and again after closing; the properties below throw in
    /// that time.
    /// </summary>
    public ReleaseNotesPopup? Window => Manager.objPopup?.GetComponent<ReleaseNotesPopup>();

    public string Title => Window!.titleText.text;
    public string RightCaption => Window!.buttonR_Text.text;
    public string LeftCaption => Window!.buttonL_Text.text;
    /// <summary>
    /// The button must be both active and interactable to count as shown.
    /// </summary>
    public bool LeftShown => Window!.buttonL!.SceneObject.ActiveSelf && Window.buttonL.interactable;
    public RectTransform Content => Window!.scrollRect!.content!;

    /// <summary>
    /// Children without a UI_Feature yield null and OfType drops them, so "Header" is left out.
    /// </summary>
    public IReadOnlyList<string> RowTitles =>
        Content.SceneObject.Children.Select(c => c.GetComponent<UI_Feature>()).OfType<UI_Feature>().Select(f => f.title.text).ToList();

    /// <summary>
    /// A plain label has no text_mp, so its null is dropped too and the list is empty for the plain
    /// window.
    /// </summary>
    public IReadOnlyList<string> RowTitlesInAdvancedLabels =>
        Content.SceneObject.Children.Select(c => c.GetComponent<UI_Feature>()?.title.text_mp?.text).OfType<string>().ToList();

    public void Step(int frames = 1, float dt = 0.02f)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(dt);
    }

    /// <summary>
    /// One array of feature titles per release, oldest first. History(["Ovens"], ["Tips",
    /// "Snacks"]) gives 1.0 with one feature and 1.1 with two, and the text of "Tips" is "Tips
    /// text".
    /// </summary>
    public static ReleaseHistory History(params string[][] pages) => new()
    {
        releases = pages.Select((features, i) => new ReleaseInfo
        {
            releaseName = "1." + i,
            readMoreLink = "https://bakery.example/news/1." + i,
            featureList = features.Select(t => new Feature { title = t, text = t + " text" }).ToList(),
        }).ToList(),
    };

    private static SceneObject BuildWindow(ReleaseHistory history, bool custom)
    {
        var root = new SceneObject("Window");
        // Puts the label in the advanced slot (second argument) for the custom window, or in the
        // plain slot otherwise, so a test can tell which of the two the window filled.
        TextObject Label(SceneObject parent, string name)
        {
            var label = parent.AddChild(name).AddComponent<Text>();
            return custom ? new TextObject(null, label) : new TextObject(label);
        }
        var scroll = root.AddChild("Scroll").AddComponent(new ScrollRect { horizontal = false });
        var content = scroll.SceneObject.AddChild("Content");
        scroll.content = content.Transform;
        var left = root.AddChild("Left").AddComponent<Button>();
        var right = root.AddChild("Right").AddComponent<Button>();
        ReleaseNotesPopup window = custom ? new ReleaseNotesPopup_CUSTOM() : new PlainReleaseNotesPopup();
        window.releaseHistory = history;
        window.titleText = Label(root, "Title");
        window.promoImage = root.AddChild("Promo").AddComponent<Image>();
        window.scrollRect = scroll;
        window.buttonL = left;
        window.buttonR = right;
        window.buttonL_Text = Label(left.SceneObject, "Caption");
        window.buttonR_Text = Label(right.SceneObject, "Caption");
        // Builds a new row at each call, so rows don't share labels or icons.
        window.featureTemplate = new Prefab("Row", () =>
        {
            var row = new SceneObject("Row");
            row.AddComponent(new UI_Feature { title = Label(row, "Title"), text = Label(row, "Text"), icon = row.AddChild("Icon").AddComponent<Image>() });
            return row;
        });
        // Added after its fields are filled, so the window has its history and controls from the
        // start.
        root.AddComponent(window);
        // Something else under the list that is not a feature row, which paging must leave alone.
        content.AddChild("Header");
        var controller = new AnimatorController();
        controller.AddState("Enter");
        // The tween shrinks the window to nothing, and the event at its end calls End(). That call
        // is what finishes the closing; pressing the button merely starts it.
        controller.AddState("Exit").With(Tween.Scale(1f, 0f, EXIT_SECONDS)).On(EXIT_SECONDS, w => w.GetComponent<ReleaseNotesPopup>()?.End());
        controller.OnTrigger(ReleaseNotesPopupManager.EXIT_TRIGGER, "Exit");
        root.AddComponent(new Animator { controller = controller });
        root.Transform.localScale = Vector2.One;
        return root;
    }
}
