using QTB_TK.UI;

/// <summary>The product-family tab bar; listeners get the selected family, or 0 (all) when none is selected.</summary>
public sealed class TabControllerBakedItemCategories : TabController<TabConnectionBakedItemCategories>
{
    public new delegate void OnTabUpdateEvent(int category);

    public new event OnTabUpdateEvent? OnTabUpdate;

    /// <summary>Marks the family's tab, and no other, and tells the listeners; no click is heard.</summary>
    public void SelectFamily(BakedItem.Categories category)
    {
        if (tabConnections.FirstOrDefault(c => c?.category == category)?.tabButton is not { } tab) return;
        // The bar may not have been enabled yet on the book's first opening.
        tab.tabController = this;
        if (!tab.isSelected) tab.Select();
        TriggerUpdate();
    }

    protected override void TabUpdated(TabConnectionBakedItemCategories? s) => OnTabUpdate?.Invoke((int)(s?.category ?? 0));
}
