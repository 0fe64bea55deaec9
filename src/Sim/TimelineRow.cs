namespace Sugarcrumb.Sim;

/// <summary>Where the game stood at one minute of play: one row of the timeline.</summary>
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
    int Tokens);
