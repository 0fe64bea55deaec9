using QTB_TK.Game;

/// <summary>
/// An ingredient or supply bought in bags in the ingredient shop. Pantry stacks and recipe steps
/// count pantry units; <see cref="divisor"/> units make one measure. Rates are dollars per pantry
/// unit; bag sizes are in measures.
/// </summary>
public class IngredientItem : ItemData
{
    public int divisor = 1;
    public string measureSuffixSingular = "CUP";
    public string measureSuffixPlural = "CUPS";

    public float regularRate;
    public string regularOptionName = "5LB BAG";
    public int regularOptionQuantity = 17;

    public float goldRate;
    public string goldOptionName = "20LB BAG";
    public int goldOptionQuantity = 68;

    public float platinumRate;
    public string platinumOptionName = "50LB BAG";
    public int platinumOptionQuantity = 170;

    /// <summary>The price of <paramref name="quantity"/> measures at <paramref name="rate"/> dollars per pantry unit.</summary>
    public Money GetMoneyValue(int quantity, float rate) => new(quantity * rate * divisor);
}
