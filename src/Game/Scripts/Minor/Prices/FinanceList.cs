using QTB_TK.Data.Catalog;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>The business page's list: one finance row per unlocked recipe of the chosen family.</summary>
public sealed class FinanceList : Component
{
    /// <summary>0 (<see cref="BakedItem.Categories.Undefined"/>) shows every family.</summary>
    public BakedItem.Categories category;

    public Prefab? rowTemplate;
    public ScrollRect? scrollRect;
    public SceneObject? noRecipesMessage;

    protected override void OnEnable() => UpdateUI();

    public void UpdateSelected(int category)
    {
        this.category = (BakedItem.Categories)category;
        UpdateUI();
    }

    /// <summary>Rebuilds the rows, so a recipe unlocked since the last look is there.</summary>
    public void UpdateUI()
    {
        var content = scrollRect?.content?.SceneObject;
        if (content == null || rowTemplate == null) return;
        foreach (var row in content.Children.ToArray()) Runtime.DestroyImmediate(row);
        var rows = 0;
        foreach (var recipe in Catalog.GetAll<BakedItem>().OfType<BakedItem>())
        {
            if (!recipe.IsRecipeUnlocked) continue;
            if (category != BakedItem.Categories.Undefined && recipe.category != category) continue;
            Runtime.Instantiate(rowTemplate, content).GetComponent<ItemFinanceBar>()?.Init(recipe);
            rows++;
        }
        noRecipesMessage?.SetActive(rows == 0);
        if (scrollRect != null) scrollRect.verticalNormalizedPosition = 1f;
    }
}
