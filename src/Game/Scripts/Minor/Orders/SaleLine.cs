/// <summary>
/// One collected line of an order, with what its settlement needs to know of the goods: a
/// product's category, batch experience, batch pack credits, batch size and price setting, or
/// just the quantity of a snack.
/// </summary>
public readonly record struct SaleLine(
    bool IsSnack,
    int Quantity,
    BakedItem.Categories Category = BakedItem.Categories.Undefined,
    int BatchExperience = 0,
    int BatchCredits = 0,
    int BatchSize = 1,
    BakedItem.PriceMarkup Markup = BakedItem.PriceMarkup.Normal)
{
    /// <summary>A product line. Its experience is read only when selling earns any, so nothing is asked of the item that is not used.</summary>
    public static SaleLine Product(BakedItem baked, int quantity, bool readExperience) => new(
        false,
        quantity,
        baked.category,
        readExperience ? baked.getExperience(true) : 0,
        baked.getBonusCurrencyCredits(true),
        baked.makesQuantity,
        readExperience ? baked.CurrentPriceMarkup : BakedItem.PriceMarkup.Normal);

    public static SaleLine Snack(int quantity) => new(true, quantity);
}
