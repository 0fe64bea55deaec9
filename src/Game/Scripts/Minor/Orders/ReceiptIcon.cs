using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>One order line's picture, with a check once collected, or a cross and a strike line when the shop cannot supply it.</summary>
public sealed class ReceiptIcon : Component
{
    public SceneObject? objCheck;
    public SceneObject? objCross;
    public SceneObject? objLine;

    public void SetIcon(Sprite? sprite, bool check, bool cancel)
    {
        if (sprite != null && GetComponent<Image>() is { } image) image.sprite = sprite;
        objCross?.SetActive(cancel);
        objLine?.SetActive(cancel);
        objCheck?.SetActive(!cancel && check);
    }

    public bool IsChecked => objCheck is { ActiveSelf: true };
    public bool IsCrossed => objCross is { ActiveSelf: true };
}
