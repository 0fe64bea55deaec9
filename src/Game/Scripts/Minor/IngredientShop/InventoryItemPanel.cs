using QTB_TK.Game.InventorySystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>One row of an inventory list: the stack's picture, name and amount (measures for ingredients).</summary>
public sealed class InventoryItemPanel : Component
{
    public ItemIcons? icons;
    public Image? icon;
    public Text? nameText;
    public Text? quantityText;

    public void Init(InventoryItem ii, InventorySystem inventorySystem)
    {
        if (icon != null) icons?.Show(icon, ii.item);
        if (nameText != null) nameText.text = ii.name;
        if (quantityText != null)
            quantityText.text = ii.item is IngredientItem ingredient ? IngredientBar.CreateQuantityString(ii.quantity, ingredient) : "x" + ii.quantity;
    }
}
