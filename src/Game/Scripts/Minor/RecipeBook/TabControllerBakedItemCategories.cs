using QTB_TK.UI;

/// <summary>The product-family tab bar; listeners get the selected family, or 0 (all) when none is selected.</summary>
public sealed class TabControllerBakedItemCategories : TabController<TabConnectionBakedItemCategories>
{
    public new delegate void OnTabUpdateEvent(int category);

    public new event OnTabUpdateEvent? OnTabUpdate;

    protected override void TabUpdated(TabConnectionBakedItemCategories? s) => OnTabUpdate?.Invoke((int)(s?.category ?? 0));
}
