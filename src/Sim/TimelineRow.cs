namespace Sugarcrumb.Sim;

/// <summary>
/// Where the game stood at one minute of play: one row of the timeline. <see cref="Recipes"/>
/// counts the recipe steps learnt (a recipe and each of its stars); <see cref="CheapestWanted"/>
/// is the price of the cheapest upgrade the bot would buy at that level, 0 when none is left.
/// </summary>
public readonly record struct TimelineRow(
    int Seed,
    int Minute,
    decimal Money,
    decimal TipJar,
    int Level,
    int Experience,
    int Served,
    int Lost,
    int ItemsOnDisplay,
    int EmptySlots,
    int UpgradesOwned,
    int Tokens,
    int Recipes,
    decimal CheapestWanted);
