namespace Sugarcrumb.Sim;

/// <summary>
/// The lasting statistics as a run found them. They carry on from earlier runs of the same save,
/// so the report counts from this mark.
/// </summary>
public readonly record struct StatisticsMark(int Served, int Lost, int Baked, int Sold, float Earnings, float Tips, float SpentOnIngredients, int OvensRepaired)
{
    public static StatisticsMark Read(Achievements? statistics) => statistics == null
        ? default
        : new StatisticsMark(
            statistics.numberOfCustomersServed,
            statistics.numberOfCustomersLost,
            statistics.totalNumberOfItemsBaked,
            statistics.totalNumberOfItemsSold + statistics.numberOfSnacksSold,
            statistics.totalAmountOfEarnings,
            statistics.totalAmountOfTips,
            statistics.amountSpentOnIngredients,
            statistics.numberOfTimesOvenRepaired);
}
