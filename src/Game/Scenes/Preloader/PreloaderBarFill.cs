using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Draws the progress bar's fill as a rounded, 9-sliced strip whose width follows the fill
/// amount of the bar's invisible progress image, so the fill keeps its round ends at any length.
/// </summary>
public sealed class PreloaderBarFill : Component
{
    public Image? progress;
    public Image? fill;

    /// <summary>The width of the fill at 100 %.</summary>
    public float fullWidth;

    /// <summary>Shorter than this the rounded ends would overlap, so the strip starts at this width.</summary>
    public float minimumWidth;

    protected override void LateUpdate()
    {
        if (progress == null || fill == null) return;
        var amount = Math.Clamp(progress.fillAmount, 0f, 1f);
        fill.SceneObject.SetActive(amount > 0f);
        fill.Transform.sizeDelta = fill.Transform.sizeDelta with { X = minimumWidth + (fullWidth - minimumWidth) * amount };
    }
}
