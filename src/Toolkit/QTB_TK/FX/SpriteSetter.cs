using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

namespace QTB_TK.FX;

/// <summary>
/// Sets a picture the same way whichever of its two components carries it: a scene sprite
/// (<see cref="spriteRenderer"/>) or an interface image (<see cref="image"/>). Both are images
/// in our canvas-space scenes; either may be unset.
/// </summary>
[Serializable]
public sealed class SpriteSetter
{
    public Image? spriteRenderer;
    public Image? image;

    public bool NullCheck()
    {
        if (spriteRenderer != null || image != null) return true;
        Print.Error("Both options are null!");
        return false;
    }

    public void SetActive(bool active)
    {
        if (!NullCheck()) return;
        spriteRenderer?.SceneObject.SetActive(active);
        image?.SceneObject.SetActive(active);
    }

    public void SetSprite(Sprite? sprite)
    {
        if (!NullCheck()) return;
        if (spriteRenderer != null) spriteRenderer.sprite = sprite;
        if (image != null) image.sprite = sprite;
    }

    public Sprite? GetSprite()
    {
        if (!NullCheck()) return null;
        return spriteRenderer?.sprite ?? image?.sprite;
    }

    public void SetColor(Color color)
    {
        if (!NullCheck()) return;
        if (spriteRenderer != null) spriteRenderer.color = color;
        if (image != null) image.color = color;
    }
}
