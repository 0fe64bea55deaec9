using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>A button standing for one product family; pressing it tells whoever listens which.</summary>
public sealed class RecipeCategoryButton : Component
{
    public delegate void OnPressEventEvent(RecipeCategoryButton button);

    public BakedItem.Categories category;

    public event OnPressEventEvent? OnPressEvent;

    public void ButtonPress() => OnPressEvent?.Invoke(this);
}
