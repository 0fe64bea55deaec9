using QTB_TK.Game.InventorySystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// One row of the recipe book and of the item picker: a product with its stars, stock and
/// price of one piece, or a pantry ingredient with the whole measures held and what selling
/// them would give. Pressing it hands its stack to the row's action.
/// </summary>
public sealed class RecipeBar : Component
{
    public Sprite? enabledStarSprite;
    public Sprite? disabledStarSprite;
    public SceneObject? BG_Unselected;
    public SceneObject? BG_Selected;
    public ItemIcons? icons;

    public Image? icon;
    public Text? titleText;
    public Image? star1;
    public Image? star2;
    public Image? star3;
    public Text? priceText;
    public Text? eachText;
    public Text? quantityStockedText;

    public InventoryItem? assignedItem;
    public Action<InventoryItem>? callback;

    /// <param name="quantityOverride">The quantity to show; negative for the item's own (a product's stock, a stack's units).</param>
    public void Init(InventoryItem inventoryItem, Action<InventoryItem>? callback, bool selected, int quantityOverride)
    {
        assignedItem = inventoryItem;
        this.callback = callback;
        BG_Selected?.SetActive(selected);
        BG_Unselected?.SetActive(!selected);

        switch (inventoryItem.item)
        {
            case BakedItem baked:
            {
                Show(baked);
                ItemIcons.ShowStars(baked.HowManyStars, enabledStarSprite, disabledStarSprite, star1, star2, star3);
                var quantity = quantityOverride < 0 ? RecipeStock.TotalQuantity(baked) : quantityOverride;
                SetText(quantityStockedText, "x" + quantity);
                SetText(priceText, baked.getPriceWithMarkup(true).getMoneyString());
                SetText(eachText, "EA. (x" + Math.Max(1, baked.makesQuantity) + ")");
                break;
            }
            case IngredientItem ingredient:
            {
                Show(ingredient);
                ItemIcons.HideStars(star1, star2, star3);
                var units = (quantityOverride < 0 ? inventoryItem.quantity : quantityOverride) / Math.Max(1, ingredient.divisor);
                SetText(quantityStockedText, "x" + units);
                SetText(priceText, ingredient.GetMoneyValue(units, ingredient.platinumRate).getMoneyString());
                SetText(eachText, "");
                break;
            }
        }
    }

    public void ButtonPress()
    {
        if (assignedItem != null) callback?.Invoke(assignedItem);
    }

    private void Show(Item item)
    {
        if (icon != null) icons?.Show(icon, item);
        SetText(titleText, item.itemName);
    }

    private static void SetText(Text? label, string value)
    {
        if (label != null) label.text = value;
    }
}
