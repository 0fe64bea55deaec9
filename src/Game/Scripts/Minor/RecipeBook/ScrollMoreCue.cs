using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>Shows its cue while a vertical list holds more rows below the ones in view.</summary>
public sealed class ScrollMoreCue : Component
{
    /// <summary>Scrolled this close to the bottom counts as there.</summary>
    public const float BOTTOM_EPSILON = 0.02f;

    public ScrollRect? scroll;
    public SceneObject? cue;

    public static bool HasMoreBelow(ScrollRect scroll) =>
        scroll.content is { } content && content.rect.height > scroll.ViewRect.rect.height + 1f
        && scroll.verticalNormalizedPosition > BOTTOM_EPSILON;

    protected override void LateUpdate()
    {
        if (scroll == null || cue == null) return;
        var show = HasMoreBelow(scroll);
        if (cue.ActiveSelf != show) cue.SetActive(show);
    }
}
