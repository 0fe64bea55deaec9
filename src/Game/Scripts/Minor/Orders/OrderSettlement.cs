using QTB_TK.Game;

/// <summary>
/// What completing an order comes to — experience, pack credits, goods sold by category, pay and
/// tip, and whether the customer counts as served — worked out from the order alone, so the rule
/// is checked without a scene. The receipt applies it.
/// </summary>
public sealed class OrderSettlement
{
    public int Experience { get; private init; }
    public int Credits { get; private init; }

    /// <summary>Product lines sold with no pieces; each is warned about.</summary>
    public int ZeroQuantityLines { get; private init; }

    /// <summary>Pieces sold per product category; uncategorised goods count nowhere.</summary>
    public IReadOnlyDictionary<BakedItem.Categories, int> SoldByCategory { get; private init; } = new Dictionary<BakedItem.Categories, int>();

    public int SnacksSold { get; private init; }
    public Money Pay { get; private init; } = new();

    /// <summary>The customer's tip, handed over only for an order that earned something.</summary>
    public Money Tip { get; private init; } = new();

    /// <summary>At least one line was collected: a served customer, not a lost one.</summary>
    public bool CustomerServed { get; private init; }

    /// <summary>The sale earned experience or credits, which the pack attractions listen for.</summary>
    public bool EarnedRewards => Experience > 0 || Credits > 0;

    /// <param name="lines">The collected lines, in order.</param>
    /// <param name="experienceOn">Selling earns experience (the first business class is owned).</param>
    /// <param name="due">The receipt's total.</param>
    /// <param name="customerTip">The tip the customer offers.</param>
    /// <param name="itemsCollected">Lines the player collected.</param>
    /// <param name="orderBonusCredits">The active pack's tokens for any paid order (its attraction's bonus).</param>
    public static OrderSettlement Settle(IEnumerable<SaleLine> lines, bool experienceOn, Money due, Money customerTip, int itemsCollected, int orderBonusCredits = 0)
    {
        var experience = 0;
        var credits = 0;
        var zeroLines = 0;
        var snacks = 0;
        var sold = new Dictionary<BakedItem.Categories, int>();
        foreach (var line in lines)
        {
            if (line.IsSnack)
            {
                if (line.Quantity > 0) snacks += line.Quantity;
                continue;
            }
            if (line.Quantity <= 0) zeroLines++;
            if (experienceOn) experience += LineExperience(line);
            credits += line.BatchCredits / Math.Max(1, line.BatchSize) * line.Quantity;
            if (line.Category != BakedItem.Categories.Undefined)
                sold[line.Category] = sold.GetValueOrDefault(line.Category) + line.Quantity;
        }
        var pay = new Money(due.dollars, due.cents);
        if (IsPositive(pay)) credits += orderBonusCredits;
        var tip = new Money();
        if (IsPositive(pay) && IsPositive(customerTip)) tip.addMoney(customerTip);
        return new OrderSettlement
        {
            Experience = experience,
            Credits = credits,
            ZeroQuantityLines = zeroLines,
            SoldByCategory = sold,
            SnacksSold = snacks,
            Pay = pay,
            Tip = tip,
            CustomerServed = itemsCollected > 0,
        };
    }

    /// <summary>Experience for a product line: the batch's share, scaled by the price setting.</summary>
    public static int LineExperience(SaleLine line)
    {
        if (line.BatchExperience <= 0) return 0;
        var f = MarkupExperienceFactor(line.Markup);
        return (int)MathF.Round(line.BatchExperience / (float)line.BatchSize * line.Quantity * f, MidpointRounding.ToEven);
    }

    /// <summary>The experience factor of a price setting: cheap prices earn more, dear ones less.</summary>
    public static float MarkupExperienceFactor(BakedItem.PriceMarkup markup) => markup switch
    {
        BakedItem.PriceMarkup.Clearance => 1f + GameBalance.XP_BONUS_CLEARANCE,
        BakedItem.PriceMarkup.Sale => 1f + GameBalance.XP_BONUS_SALE,
        BakedItem.PriceMarkup.High => 1f + GameBalance.XP_BONUS_HIGH,
        BakedItem.PriceMarkup.VeryHigh => 1f + GameBalance.XP_BONUS_VERYHIGH,
        _ => 1f,
    };

    private static bool IsPositive(Money money) => money.dollars > 0 || money.cents > 0;
}
