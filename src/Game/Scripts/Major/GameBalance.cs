/// <summary>
/// The numbers the game's economy is tuned by: starting cash, bake times, mark-ups, the
/// experience a sale earns at each price setting, tips, snack prices, the catch-up limit and
/// when ovens start to wear. One place, so tuning the game never means hunting through it.
/// </summary>
public static class GameBalance
{
    /// <summary>Whole dollars of cash in a new game.</summary>
    public const int STARTING_CASH = 500;

    /// <summary>Seconds taken off every recipe's authored bake time.</summary>
    public const int BAKING_REDUCTION_SECONDS = 120;

    /// <summary>Further seconds taken off while <see cref="GameController.BLOCK_ADS"/> is on.</summary>
    public const int BAKING_EXTRA_REDUCTION_IF_NO_ADS = 30;

    /// <summary>Dollars for one more recipe step at the maximum level.</summary>
    public const int BEYOND_MAX_LEVEL_RECIPE_COST = 250;

    /// <summary>Dollars for one decoration research.</summary>
    public const int CUSTOMIZE_RESEARCH_COST = 100;

    /// <summary>Fractions added to a product's ingredient cost at one, two and three stars.</summary>
    public const float MARKUP_1STAR = 0.4f;
    public const float MARKUP_2STAR = 0.6f;
    public const float MARKUP_3STAR = 0.8f;

    /// <summary>Fractions added to the star mark-up by the player's price setting (normal adds 0).</summary>
    public const float MARKUP_CLEARANCE = -0.3f;
    public const float MARKUP_SALE = -0.15f;
    public const float MARKUP_HIGH = 0.15f;
    public const float MARKUP_VERYHIGH = 0.3f;

    /// <summary>Fractions by which the experience for a sale changes at each price setting.</summary>
    public const float XP_BONUS_CLEARANCE = 0.3f;
    public const float XP_BONUS_SALE = 0.15f;
    public const float XP_BONUS_HIGH = -0.15f;
    public const float XP_BONUS_VERYHIGH = -0.3f;

    /// <summary>A customer's tip as a fraction of the order cost.</summary>
    public const float TIP_PERCENT = 0.15f;

    /// <summary>Fraction added to a snack's restock price to give its selling price.</summary>
    public const float SNACK_MARKUP = 0.25f;

    /// <summary>Most seconds of time away that the ovens are advanced by.</summary>
    public const int CATCH_UP_LIMIT = 600;

    /// <summary>Player level from which ovens can wear out and break.</summary>
    public const int OVEN_BREAK_RISK_MIN_LEVEL = 20;
}
