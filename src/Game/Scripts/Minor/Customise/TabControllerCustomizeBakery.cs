using QTB_TK.UI;

/// <summary>A customise screen's tab bar: tells the screen which part is chosen (0 when none is).</summary>
public sealed class TabControllerCustomizeBakery : TabController<TabConnectionCustomizeBakery>
{
    public new delegate void OnTabUpdateEvent(int category);

    public new event OnTabUpdateEvent? OnTabUpdate;

    /// <summary>Marks the part's tab, and no other, without a click; the screen is told by its own start.</summary>
    public void MarkCategory(ThemeController.ThemeCategory category)
    {
        if (tabConnections.FirstOrDefault(c => c?.category == category)?.tabButton is not { } tab) return;
        // The bar may not have been enabled yet on the screen's first opening.
        tab.tabController = this;
        if (!tab.isSelected) tab.Select();
    }

    protected override void TabUpdated(TabConnectionCustomizeBakery? s) => OnTabUpdate?.Invoke((int)(s?.category ?? 0));
}
