using QTB_TK.UI;

/// <summary>A tab of the recipe book's bar and the product family it filters by.</summary>
public sealed class TabConnectionBakedItemCategories : TabConnection
{
    public BakedItem.Categories category;

    public TabConnectionBakedItemCategories() { }

    public TabConnectionBakedItemCategories(TabButton? tabButton, BakedItem.Categories category) : base(tabButton) => this.category = category;
}
