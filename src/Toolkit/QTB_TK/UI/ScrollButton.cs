using QTB_TK.Game.StateController;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Input;
using Sugarcrumb.Platform.UI;

namespace QTB_TK.UI;

/// <summary>
/// One of the two arrows that page the wide views (shop floor, kitchen, street) sideways, one
/// screen's worth of layout per press. The arrow's image is hidden on the street. The Left and
/// Right keys press their arrow, when nothing covers it.
/// </summary>
public sealed class ScrollButton : Component
{
    /// <summary>How far one press moves the view, in layout units.</summary>
    public const float PAGE_WIDTH = 1350f;

    /// <summary>This arrow pages left (else right).</summary>
    public bool LeftButton;
    public ScrollRect? bakeryScrollRect;
    public ScrollRect? kitchenScrollRect;
    public ScrollRect? outsideScrollRect;
    public Image? arrowImage;

    private MainStateController? followed;

    protected override void OnEnable() => Follow();

    // While a scene is being built the state controller may not exist yet; by the first frame it does.
    protected override void Start() => Follow();

    private void Follow()
    {
        if (followed != null) return;
        followed = MainStateController.SharedInstance;
        if (followed == null) return;
        followed.OnStateChange += StateChanged;
        StateChanged();
    }

    protected override void OnDisable()
    {
        if (followed != null) followed.OnStateChange -= StateChanged;
        followed = null;
    }

    protected override void Update()
    {
        if (!Runtime.Input.GetKeyDown(LeftButton ? Key.Left : Key.Right)) return;
        var button = GetComponent<Button>();
        if (button?.targetGraphic is { } face && Runtime.Pointer.UncoveredOrder(face) >= 0) button.Press();
    }

    public void ButtonPress()
    {
        var view = CurrentView();
        if (view?.content == null) return;
        // The normalized position spans only the part of the content that can scroll past the
        // viewport, so the page is measured against that range: one press moves PAGE_WIDTH units
        // of the screen (a room grown to fill a squarer screen scrolls further).
        var range = view.content.WorldRect.width - view.ViewRect.WorldRect.width;
        if (!(range > 0f)) return;
        var step = PAGE_WIDTH / range;
        var position = view.horizontalNormalizedPosition;
        view.horizontalNormalizedPosition = LeftButton ? MathF.Max(0f, position - step) : MathF.Min(1f, position + step);
    }

    private void StateChanged()
    {
        if (arrowImage != null && followed != null) arrowImage.Enabled = !followed.isState(MainStateKeys.outside);
    }

    private ScrollRect? CurrentView()
    {
        var states = MainStateController.SharedInstance;
        if (states == null) return null;
        if (states.isState(MainStateKeys.bakery)) return bakeryScrollRect;
        if (states.isState(MainStateKeys.kitchen)) return kitchenScrollRect;
        if (states.isState(MainStateKeys.outside)) return outsideScrollRect;
        return null;
    }
}
