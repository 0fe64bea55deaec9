using QTB_TK.Game.InventorySystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// A list of one inventory's stacks, in inventory order, ending in an "empty" row. It follows
/// the inventory while shown; while <see cref="pauseInventoryUpdate"/> is set, a change is kept
/// for the first frame after the pause.
/// </summary>
public sealed class InventoryDisplay : Component
{
    public InventorySystem? inventorySystem;
    public Prefab? rowTemplate;
    public Prefab? emptyRowTemplate;
    public ScrollRect? scrollRect;
    public bool pauseInventoryUpdate;
    public bool needsUpdate;

    protected override void OnEnable()
    {
        LoadUI();
        if (inventorySystem != null) inventorySystem.OnInventoryChange += OnInventoryChange;
    }

    protected override void OnDisable()
    {
        if (inventorySystem != null) inventorySystem.OnInventoryChange -= OnInventoryChange;
    }

    protected override void Update()
    {
        if (!needsUpdate || pauseInventoryUpdate) return;
        needsUpdate = false;
        LoadUI();
    }

    public void OnInventoryChange()
    {
        if (pauseInventoryUpdate) needsUpdate = true;
        else LoadUI();
    }

    public void LoadUI()
    {
        ClearUI();
        var content = scrollRect?.content?.SceneObject;
        if (content == null) return;
        if (inventorySystem != null && rowTemplate != null)
            foreach (var stack in inventorySystem.inventory.ToArray())
                Runtime.Instantiate(rowTemplate, content).GetComponent<InventoryItemPanel>()?.Init(stack, inventorySystem);
        if (emptyRowTemplate != null) Runtime.Instantiate(emptyRowTemplate, content);
    }

    public void ClearUI()
    {
        var content = scrollRect?.content?.SceneObject;
        if (content == null) return;
        foreach (var row in content.Children.ToArray()) Runtime.DestroyImmediate(row);
    }
}
