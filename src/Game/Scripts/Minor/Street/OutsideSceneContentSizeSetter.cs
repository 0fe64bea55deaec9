using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Sizes the street for the screen's shape: the street picture, drawn at a fixed size, is scaled
/// to the height of the scroller's content, and the content is made as wide as the scaled
/// picture, so the street fills the height on any screen and scrolls exactly to its ends.
/// </summary>
public sealed class OutsideSceneContentSizeSetter : Component
{
    public ScrollRect? scrollRect;

    /// <summary>The street picture, at its authored size.</summary>
    public RectTransform? outsideBG;

    private float sizedForHeight = -1f;

    protected override void Start() => Apply();

    // Sized again whenever the content's height changes: the window can change shape at any time.
    protected override void LateUpdate()
    {
        if (scrollRect?.content is { } content && content.Size.Y != sizedForHeight) Apply();
    }

    public void Apply()
    {
        if (scrollRect?.content is not { } content || outsideBG == null) return;
        var picture = outsideBG.sizeDelta;
        var height = content.Size.Y;
        if (picture.X <= 0 || picture.Y <= 0 || height <= 0) return;
        var s = height / picture.Y;
        outsideBG.localScale = new Vector2(s, s);
        content.sizeDelta = new Vector2(s * picture.X, content.sizeDelta.Y);
        sizedForHeight = height;
    }
}
