using Sugarcrumb.Platform;

/// <summary>The game scene's top-level controller: for now, the game-wide constants and switches.</summary>
public class GameController : Component
{
    /// <summary>When on, every level-up sends the level report.</summary>
    public static bool SEND_LEVEL_DATA_TO_SERVER;

    /// <summary>When on, the advert speed-up is not offered and bakes are a little shorter.</summary>
    public static bool BLOCK_ADS;

    /// <summary>Whole dollars of cash in a new game.</summary>
    public const int STARTING_CASH = 500;

    /// <summary>Seconds taken off every recipe's authored bake time.</summary>
    public const int BAKING_REDUCTION_SECONDS = 120;

    /// <summary>Further seconds taken off while <see cref="BLOCK_ADS"/> is on.</summary>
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

    public const string TEXT_FORMAT_MONEYGREEN_OPEN = "<color=#42BA32><size=130%>";
    public const string TEXT_FORMAT_MONEYGREEN_CLOSE = "</size></color>";

    /// <summary>Store key of the time stamp that time away is measured from.</summary>
    public const string DATA_TAG_LAST_TIME = "LastTime";

    /// <summary>The level-data endpoint, relative to the game's web server.</summary>
    public const string URL_LEVEL_DATA = "/bakery/leveldata.php";
}
