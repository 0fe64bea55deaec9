using System.Text.Json.Serialization;
using QTB_TK.Data.Catalog;
using QTB_TK.Game;

/// <summary>A ready-made snack bought in packs of <c>inventoryStackLimit</c> pieces and resold.</summary>
public class SnackItem : SlotItem
{
    [JsonInclude] internal string itemNameShort = "";

    /// <summary>The player level from which the snack can be stocked.</summary>
    public int minLevel = 1;

    /// <summary>The price of restocking one full pack.</summary>
    [JsonConverter(typeof(MoneyAmountConverter))]
    public Money restockPrice = new();

    /// <summary>The short name for receipts, or the item name when none is authored.</summary>
    public string ItemNameShort => string.IsNullOrEmpty(itemNameShort) ? itemName : itemNameShort;

    /// <summary>The price of one piece: the restock price with the snack mark-up, per piece, to 5 cents.</summary>
    public Money SellPrice
    {
        get
        {
            var price = new Money(restockPrice.dollars, restockPrice.cents);
            price.increaseByPercent(GameBalance.SNACK_MARKUP);
            return BakedItem.Round5Cents(price, inventoryStackLimit);
        }
    }

    public string snackDesc => "Sells for " + SellPrice.getMoneyString() + " each";

    public string snackDescFormatted =>
        "Sells for " + GameController.TEXT_FORMAT_MONEYGREEN_OPEN + SellPrice.getMoneyString() + GameController.TEXT_FORMAT_MONEYGREEN_CLOSE + " each";

    /// <summary>The refund for taking <paramref name="quantity"/> pieces back off display: the restock price per piece, not rounded to 5 cents.</summary>
    public Money GetReturnStockValue(int quantity) =>
        new(restockPrice.getMoneyValue() / Math.Max(1, inventoryStackLimit) * quantity);
}
