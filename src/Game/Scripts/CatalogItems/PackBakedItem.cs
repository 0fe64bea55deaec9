/// <summary>
/// A product of a seasonal pack. While its own pack is on it earns half the experience and
/// pays the pack's tokens per batch; otherwise it is an ordinary product that earns no tokens.
/// </summary>
public abstract class PackBakedItem : BakedItem
{
    protected PackBakedItem()
    {
        bakeTime = 300;
        makesQuantity = 1;
    }

    /// <summary>The pack the item belongs to.</summary>
    public abstract ContentPackController.DLC Pack { get; }

    public override bool IsContentPackItem => true;

    /// <summary>True while the item's own pack is the active one.</summary>
    public bool IsOwnPackActive => ContentPackController.SharedInstance?.ActivePack?.product == Pack;

    public override int getExperience(bool forSelling)
    {
        var xp = base.getExperience(forSelling);
        return IsOwnPackActive ? (int)MathF.Round(xp / 2f, MidpointRounding.ToEven) : xp;
    }

    /// <summary>Tokens for one whole batch: 50, 100 or 150 by star level, plus the ingredient cost in dollars and the whole minutes of baking.</summary>
    public override int getBonusCurrencyCredits(bool forSelling)
    {
        if (!IsOwnPackActive) return 0;
        var stars = RecipeLevel;
        var credits = stars < 2 ? 50 : stars == 2 ? 100 : 150;
        return (int)MathF.Round(credits + getIngredientCost().getMoneyValue() + bakeTime / 60, MidpointRounding.ToEven);
    }
}
