using QTB_TK.Game.InventorySystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// One ingredient of the recipe book's chosen recipe: how much the batch needs, how much the
/// pantry holds, a tick or a cross and a bar. Tapping it opens the ingredient shop for it.
/// </summary>
public sealed class IngredientBar : Component
{
    /// <summary>The needed bar never shrinks below this, so a small need still shows.</summary>
    public const float MIN_NEEDED_FILL = 0.02f;

    public Sprite? spriteProgressNotEnough;
    public Sprite? spriteProgressNormal;
    public ItemIcons? icons;

    public Text? ingredientNameText;
    public Text? quantityText;
    public Image? icon;
    public SceneObject? objCross;
    public SceneObject? objCheck;
    public Image? progressBarTotalQuantity;
    public Image? progressBarQuantityNeeded;

    public IngredientItem? currentIngredientItem;

    /// <summary>
    /// The measure text of a number of pantry units: whole measures and a fraction of one, for
    /// example "1/4 CUP", "3/4 CUPS", "1 + 1/2 CUPS" or "0 CUPS".
    /// </summary>
    public static string CreateQuantityString(int quantity, IngredientItem ingredientItem)
    {
        var d = ingredientItem.divisor;
        var singular = ingredientItem.measureSuffixSingular;
        var plural = ingredientItem.measureSuffixPlural;
        // A divisor below 1 is bad data; it reads as whole measures rather than dividing by zero.
        if (d < 1) d = 1;
        // The pantry never holds less than nothing; a negative count reads as none.
        if (quantity < 0) quantity = 0;
        var a = quantity / (float)d;
        if (d > 1 && a > 0f && a < 1f)
        {
            if (quantity == 1) return "1/" + d + " " + singular;
            if (quantity == 2) return "1/" + d / 2 + " " + singular;
            return quantity + "/" + d + " " + plural;
        }
        var whole = quantity / d;
        var rest = quantity % d;
        var text = whole > 0 ? whole.ToString() : rest == 0 ? "0" : "";
        if (rest > 0)
        {
            if (text.Length > 0) text += " +";
            text += " " + (rest == 2 ? "1/" + d / 2 : rest + "/" + d);
        }
        return text + " " + (a > 0f && a <= 1f ? singular : plural);
    }

    public void Init(IngredientItem ingredientItem, int quantityNeeded)
    {
        currentIngredientItem = ingredientItem;
        if (icon != null) icons?.Show(icon, ingredientItem);
        if (ingredientNameText != null) ingredientNameText.text = CreateQuantityString(quantityNeeded, ingredientItem) + " " + ingredientItem.itemName;

        var have = Inventory.Pantry?.Count(ingredientItem.hashName) ?? 0;
        if (quantityText != null) quantityText.text = "You have " + CreateQuantityString(have, ingredientItem);

        var enough = have >= quantityNeeded;
        objCross?.SetActive(!enough);
        objCheck?.SetActive(enough);
        if (progressBarTotalQuantity != null) progressBarTotalQuantity.fillAmount = enough ? 1f : 0f;
        if (progressBarQuantityNeeded != null)
        {
            progressBarQuantityNeeded.sprite = enough ? spriteProgressNormal : spriteProgressNotEnough;
            progressBarQuantityNeeded.fillAmount = NeededFill(have, quantityNeeded);
        }
    }

    /// <summary>Short: the share held of what is needed. Enough: the share of the stock the batch takes, at least 2 %.</summary>
    public static float NeededFill(int have, int needed)
    {
        if (have < needed) return needed <= 0 ? 0f : have / (float)needed;
        return have <= 0 ? 1f : Math.Max(MIN_NEEDED_FILL, needed / (float)have);
    }

    /// <summary>Opens the ingredient shop on this row's ingredient.</summary>
    public void ButtonPress()
    {
        var shop = GameController.SharedInstance?.ingredientShop;
        if (shop == null || currentIngredientItem == null) return;
        shop.SceneObject.SetActive(true);
        shop.Init(currentIngredientItem);
        POPUP_CookBook.ui_update_code++;
    }
}
