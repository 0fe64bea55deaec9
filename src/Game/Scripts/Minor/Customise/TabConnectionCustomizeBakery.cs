using QTB_TK.UI;

/// <summary>A tab of a customise screen's bar and the part of the bakery it shows.</summary>
public sealed class TabConnectionCustomizeBakery : TabConnection
{
    public ThemeController.ThemeCategory category;

    public TabConnectionCustomizeBakery() { }

    public TabConnectionCustomizeBakery(TabButton? tabButton, ThemeController.ThemeCategory category) : base(tabButton) => this.category = category;
}
