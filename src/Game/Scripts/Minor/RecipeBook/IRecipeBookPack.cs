using QTB_TK.UI;
using Sugarcrumb.Platform.Drawing;

/// <summary>
/// The active content pack as the recipe book sees it: its own recipes, the look of its book
/// and the icon of its currency. The book looks for one in the scene; none means no pack is on.
/// </summary>
public interface IRecipeBookPack
{
    /// <summary>True while a pack is switched on.</summary>
    bool IsPackActive { get; }

    List<BakedItem> GetPackBakedItems();

    Style_PopupBG.Style PopupStyle { get; }

    Sprite? CurrencyIcon { get; }
}
