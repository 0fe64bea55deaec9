using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The topmost layer of a scene: the popup manager with its templates and button profiles,
/// and the dimming overlay that fades in behind a popup and out when it closes.
/// </summary>
public static class PopupLayerBuilder
{
    /// <summary>Above every view, heads-up display and fade.</summary>
    public const int SORTING_ORDER = 1000;

    public const float OVERLAY_ALPHA = 0.6f;
    public const float OVERLAY_FADE_SECONDS = 0.2f;

    public static PopupManager Build(Scene scene, InterfaceSprites sprites)
    {
        var root = new SceneObject("PopupManager");
        root.Transform.Stretch();
        root.AddComponent(new Canvas { sortingOrder = SORTING_ORDER });
        var overlay = BuildOverlay(root);
        var manager = root.AddComponent(new PopupManager
        {
            popupTemplates = PopupTemplateBuilder.BuildAll(sprites),
            buttonProfiles = PopupButtonProfiles.Create(),
            fullscreenOverlay = overlay,
        });
        overlay.GetComponent<Button>()!.onClick.AddListener(manager.ButtonPressBG);
        scene.Add(root);
        return manager;
    }

    private static SceneObject BuildOverlay(SceneObject parent)
    {
        var overlay = parent.AddChild("FullscreenOverlay");
        overlay.Transform.Stretch();
        var image = overlay.AddComponent(new Image { color = Color.black.WithAlpha(0f) });
        overlay.AddComponent(new Button { targetGraphic = image, pressedScale = 1f, pressedColor = Color.white });

        var controller = new AnimatorController();
        controller.AddState("Show").With(Tween.Fade(0f, OVERLAY_ALPHA, OVERLAY_FADE_SECONDS, Ease.OutQuad));
        controller.AddState("Hide").With(Tween.Fade(OVERLAY_ALPHA, 0f, OVERLAY_FADE_SECONDS, Ease.InQuad));
        controller.OnTrigger(PopupManager.EXIT_TRIGGER, "Hide");
        overlay.AddComponent(new Animator { controller = controller });
        return overlay;
    }
}
