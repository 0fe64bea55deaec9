using QTB_TK.Game.InventorySystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The item picker: a list of stacks (the pantry's, or what a display slot may hold) as recipe
/// rows; choosing one hands it to the caller and closes the picker.
/// </summary>
public sealed partial class POPUP_SelectItem : Component
{
    public Prefab? rowTemplate;
    public ScrollRect? scrollRect;

    /// <summary>Raised when the picker is done; the scene wires the closing to it.</summary>
    public readonly UIEvent onExit = new();

    public Action<InventoryItem>? callback;

    /// <summary>Shows <paramref name="inventoryItems"/>, which is itself reordered by <paramref name="sortingMode"/>.</summary>
    public void Init(List<InventoryItem> inventoryItems, Action<InventoryItem>? callback, SortingMode sortingMode)
    {
        this.callback = callback;
        var content = scrollRect?.content?.SceneObject;
        if (content != null)
            foreach (var row in content.Children.ToArray()) Runtime.DestroyImmediate(row);

        Sort(inventoryItems, sortingMode);
        if (content != null && rowTemplate != null)
            foreach (var item in inventoryItems)
                Runtime.Instantiate(rowTemplate, content).GetComponent<RecipeBar>()?.Init(item, callbackTrigger, false, item.quantity);
        SceneObject.SetActive(true);
        if (scrollRect != null) scrollRect.verticalNormalizedPosition = 1f;
    }

    /// <summary>Stable sorts, so equal names or quantities keep the caller's order.</summary>
    public static void Sort(List<InventoryItem> items, SortingMode sortingMode)
    {
        IEnumerable<InventoryItem> sorted = sortingMode switch
        {
            SortingMode.AZ => items.OrderBy(i => i.name, StringComparer.OrdinalIgnoreCase),
            SortingMode.ZA => items.OrderByDescending(i => i.name, StringComparer.OrdinalIgnoreCase),
            SortingMode.QuantityLowToHigh => items.OrderBy(i => i.quantity),
            SortingMode.QuantityHighToLow => items.OrderByDescending(i => i.quantity),
            _ => items,
        };
        if (sortingMode == SortingMode.Undefined) return;
        var copy = sorted.ToList();
        items.Clear();
        items.AddRange(copy);
    }

    /// <summary>A row's action: the caller gets the stack, then the picker closes.</summary>
    public void callbackTrigger(InventoryItem inventoryItem)
    {
        callback?.Invoke(inventoryItem);
        onExit.Invoke();
    }

    public void Exit() => onExit.Invoke();
}
