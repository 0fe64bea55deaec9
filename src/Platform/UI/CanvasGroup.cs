namespace Sugarcrumb.Platform.UI;

/// <summary>Fades a whole subtree and can take it out of pointer routing.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool blocksRaycasts = true;
    public bool interactable = true;
}
