/*
 * Keeps running counters of what happens in the bakery and turns them into unlocked achievements.
 * Other code raises the public fields directly; nothing is unlocked until EvaluateAchievements
 * runs, which asks Progress for the statistic and count behind each open achievement and passes
 * those that are due to the inherited UnlockAchievement. SetStats and GetStats copy the same
 * fields to and from the base class's named stats. A new counter therefore needs a field, a case
 * in Progress and a line in both copy methods, plus a place in a total if it belongs to one.
 */
using System.Globalization;
using QTB_TK.Game;
using QTB_TK.Game.Achievements;
using Sugarcrumb.Platform;

/// <summary>
/// The bakery's statistics and the counts at which its achievements are due. There is no
/// platform achievement service behind the hooks, so the counters live for one run only:
/// they start at 0 at every start and are kept up by the parts of the game that count them.
/// </summary>
public class Achievements : AchievementManager
{
    /// <summary>
    /// The three money amounts are floats and must be read back with GetStat_Float, while the
    /// counters below use GetStat_Int. Fractions count towards a threshold: 99.5 is still short of
    /// 100.
    /// </summary>
    public float totalAmountOfEarnings;
    public float totalAmountOfTips;
    public float amountSpentOnIngredients;

    /// <summary>
    /// These eight add up to totalNumberOfItemsBaked, so raising one of them also moves the
    /// BAKED_TOTAL statistic.
    /// </summary>
    public int numberOfCakesBaked;
    public int numberOfCookiesBaked;
    public int numberOfMuffinsBaked;
    public int numberOfCupcakesBaked;
    public int numberOfDonutsBaked;
    public int numberOfBreadsBaked;
    public int numberOfPiesBaked;
    public int numberOfSpecialtiesBaked;

    /// <summary>
    /// The sold counters follow the same categories as the baked ones, with snacks as an extra that
    /// has no baked counterpart.
    /// </summary>
    public int numberOfCakesSold;
    public int numberOfCookiesSold;
    public int numberOfMuffinsSold;
    public int numberOfCupcakesSold;
    public int numberOfDonutsSold;
    public int numberOfBreadsSold;
    public int numberOfPiesSold;
    public int numberOfSpecialtiesSold;
    public int numberOfSnacksSold;

    /// <summary>
    /// The counters from here on enter no total; each is reached only through its own case in
    /// Progress.
    /// </summary>
    public int numberOfStarsUnlocked;
    public int numberOfTimesResearchingPopularItems;
    public int numberOfTimesRemodelingBakery;
    public int numberOfCustomersServed;
    public int numberOfCustomersLost;
    public int numberOfTimesOvenRepaired;
    public int numberOfTimesItemsMoved;
    public int numberOfTimesLemonTreeHarvested;

    /// <summary>The player's level, which the level achievements watch; handed over by the player data.</summary>
    public Level? playerLevel;

    /// <summary>The scene's achievements, found in the scene on first use and remembered.</summary>
    public static Achievements? Instance
    {
        get
        {
            // Runtime.Current is read only after this check, so callers get null rather than a
            // failure when no runtime exists.
            if (!Runtime.HasCurrent) return null;
            var runtime = Runtime.Current;
            // The remembered entry counts only while its object is not destroyed; otherwise the
            // search below runs and replaces it.
            if (runtime.Instances.TryGetValue(typeof(Achievements), out var known) && known is Achievements { IsDestroyed: false } live)
                return live;
            // Inactive objects are searched too, so the counters can be reached while their object
            // is switched off.
            var found = runtime.Find<Achievements>(includeInactive: true);
            // A miss is not remembered, so each read searches the scene again until an instance
            // turns up.
            if (found != null) runtime.Instances[typeof(Achievements)] = found;
            return found;
        }
    }

    /// <summary>
    /// Summed afresh on every read, so it cannot drift from its parts and is not copied by SetStats
    /// or GetStats.
    /// </summary>
    public int totalNumberOfItemsBaked =>
        numberOfCakesBaked + numberOfCookiesBaked + numberOfMuffinsBaked + numberOfCupcakesBaked +
        numberOfDonutsBaked + numberOfBreadsBaked + numberOfPiesBaked + numberOfSpecialtiesBaked;

    /// <summary>Every product sold; snacks are counted on their own.</summary>
    public int totalNumberOfItemsSold =>
        numberOfCakesSold + numberOfCookiesSold + numberOfMuffinsSold + numberOfCupcakesSold +
        numberOfDonutsSold + numberOfBreadsSold + numberOfPiesSold + numberOfSpecialtiesSold;

    /// <summary>
    /// Unlocks every open achievement whose statistic has reached its count; several can unlock in
    /// one call.
    /// </summary>
    public override void EvaluateAchievements()
    {
        foreach (var achievement in achievements)
        {
            // Empty entries are passed over, and achieved ones are not unlocked a second time.
            if (achievement == null || achievement.achieved) continue;
            // The test is "at least", not "equal", because a statistic can jump past its count
            // between two calls: earnings going from 95 to 120 still meet a count of 100. Keys for
            // which Progress gives null are left alone.
            if (Progress(achievement.id) is { } p && p.statistic >= p.threshold) UnlockAchievement(achievement);
        }
    }

    /// <summary>
    /// The statistic a key watches and the count at which it is due, both read from the key's
    /// name (ACH_ + statistic + _ + count); null for keys that watch nothing.
    /// </summary>
    private (double statistic, int threshold)? Progress(AchievementKeys key)
    {
        var name = key.ToString();
        // The last underscore is the cut because statistic names contain underscores themselves.
        // ACH_BAKED_CAKES_100 is cut at index 15, giving BAKED_CAKES and 100.
        var cut = name.LastIndexOf('_');
        // The cut must lie beyond index 4 or the slice below would be empty or invalid: it is -1
        // with no underscore at all, 3 for ACH_100 and 4 for ACH__5.
        if (!name.StartsWith("ACH_", StringComparison.Ordinal) || cut <= 4) return null;
        // NumberStyles.None accepts digits only, so a sign, a space, an empty ending or a number
        // too large for an int makes the key watch nothing.
        if (!int.TryParse(name.AsSpan(cut + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var threshold)) return null;
        // The nullable double lets whole counts, float amounts and "no value" share one result.
        // Without a playerLevel the LEVEL case gives null, so level achievements wait instead of
        // being compared with 0. The strings must match the key names exactly, including singular
        // BREAD.
        double? statistic = name[4..cut] switch
        {
            "EARNINGS_TOTAL" => totalAmountOfEarnings,
            "TIPS_TOTAL" => totalAmountOfTips,
            "SPENT_ON_INGREDIENTS" => amountSpentOnIngredients,
            "BAKED_TOTAL" => totalNumberOfItemsBaked,
            "BAKED_CAKES" => numberOfCakesBaked,
            "BAKED_COOKIES" => numberOfCookiesBaked,
            "BAKED_MUFFINS" => numberOfMuffinsBaked,
            "BAKED_CUPCAKES" => numberOfCupcakesBaked,
            "BAKED_DONUTS" => numberOfDonutsBaked,
            "BAKED_BREAD" => numberOfBreadsBaked,
            "BAKED_PIES" => numberOfPiesBaked,
            "BAKED_SPECIALTIES" => numberOfSpecialtiesBaked,
            "SOLD_TOTAL" => totalNumberOfItemsSold,
            "SOLD_CAKES" => numberOfCakesSold,
            "SOLD_COOKIES" => numberOfCookiesSold,
            "SOLD_MUFFINS" => numberOfMuffinsSold,
            "SOLD_CUPCAKES" => numberOfCupcakesSold,
            "SOLD_DONUTS" => numberOfDonutsSold,
            "SOLD_BREAD" => numberOfBreadsSold,
            "SOLD_PIES" => numberOfPiesSold,
            "SOLD_SPECIALTIES" => numberOfSpecialtiesSold,
            "SOLD_SNACKS" => numberOfSnacksSold,
            "STARS_UNLOCKED" => numberOfStarsUnlocked,
            "RESEARCHED_POPULAR_ITEMS" => numberOfTimesResearchingPopularItems,
            "REMODELED_BAKERY" => numberOfTimesRemodelingBakery,
            "CUSTOMERS_SERVED" => numberOfCustomersServed,
            "CUSTOMERS_LOST" => numberOfCustomersLost,
            "OVEN_REPAIRED" => numberOfTimesOvenRepaired,
            "ITEMS_MOVED" => numberOfTimesItemsMoved,
            "HARVESTED_LEMONS" => numberOfTimesLemonTreeHarvested,
            "LEVEL" => playerLevel?.level,
            _ => null,
        };
        return statistic is { } s ? (s, threshold) : null;
    }

    /// <summary>
    /// Stores each counter under its own field name. Renaming a field changes the key here and in
    /// GetStats together, but no longer matches a stat stored under the old name. The totals and
    /// the player's level are left out, as they come from elsewhere.
    /// </summary>
    public override void SetStats()
    {
        SetStat(nameof(totalAmountOfEarnings), totalAmountOfEarnings);
        SetStat(nameof(totalAmountOfTips), totalAmountOfTips);
        SetStat(nameof(amountSpentOnIngredients), amountSpentOnIngredients);
        SetStat(nameof(numberOfCakesBaked), numberOfCakesBaked);
        SetStat(nameof(numberOfCookiesBaked), numberOfCookiesBaked);
        SetStat(nameof(numberOfMuffinsBaked), numberOfMuffinsBaked);
        SetStat(nameof(numberOfCupcakesBaked), numberOfCupcakesBaked);
        SetStat(nameof(numberOfDonutsBaked), numberOfDonutsBaked);
        SetStat(nameof(numberOfBreadsBaked), numberOfBreadsBaked);
        SetStat(nameof(numberOfPiesBaked), numberOfPiesBaked);
        SetStat(nameof(numberOfSpecialtiesBaked), numberOfSpecialtiesBaked);
        SetStat(nameof(numberOfCakesSold), numberOfCakesSold);
        SetStat(nameof(numberOfCookiesSold), numberOfCookiesSold);
        SetStat(nameof(numberOfMuffinsSold), numberOfMuffinsSold);
        SetStat(nameof(numberOfCupcakesSold), numberOfCupcakesSold);
        SetStat(nameof(numberOfDonutsSold), numberOfDonutsSold);
        SetStat(nameof(numberOfBreadsSold), numberOfBreadsSold);
        SetStat(nameof(numberOfPiesSold), numberOfPiesSold);
        SetStat(nameof(numberOfSpecialtiesSold), numberOfSpecialtiesSold);
        SetStat(nameof(numberOfSnacksSold), numberOfSnacksSold);
        SetStat(nameof(numberOfStarsUnlocked), numberOfStarsUnlocked);
        SetStat(nameof(numberOfTimesResearchingPopularItems), numberOfTimesResearchingPopularItems);
        SetStat(nameof(numberOfTimesRemodelingBakery), numberOfTimesRemodelingBakery);
        SetStat(nameof(numberOfCustomersServed), numberOfCustomersServed);
        SetStat(nameof(numberOfCustomersLost), numberOfCustomersLost);
        SetStat(nameof(numberOfTimesOvenRepaired), numberOfTimesOvenRepaired);
        SetStat(nameof(numberOfTimesItemsMoved), numberOfTimesItemsMoved);
        SetStat(nameof(numberOfTimesLemonTreeHarvested), numberOfTimesLemonTreeHarvested);
    }

    /// <summary>
    /// Overwrites every counter with the stored stat of the same name, so anything counted since
    /// the last SetStats is lost. Each line must use the getter that fits its field's type.
    /// </summary>
    public override void GetStats()
    {
        totalAmountOfEarnings = GetStat_Float(nameof(totalAmountOfEarnings));
        totalAmountOfTips = GetStat_Float(nameof(totalAmountOfTips));
        amountSpentOnIngredients = GetStat_Float(nameof(amountSpentOnIngredients));
        numberOfCakesBaked = GetStat_Int(nameof(numberOfCakesBaked));
        numberOfCookiesBaked = GetStat_Int(nameof(numberOfCookiesBaked));
        numberOfMuffinsBaked = GetStat_Int(nameof(numberOfMuffinsBaked));
        numberOfCupcakesBaked = GetStat_Int(nameof(numberOfCupcakesBaked));
        numberOfDonutsBaked = GetStat_Int(nameof(numberOfDonutsBaked));
        numberOfBreadsBaked = GetStat_Int(nameof(numberOfBreadsBaked));
        numberOfPiesBaked = GetStat_Int(nameof(numberOfPiesBaked));
        numberOfSpecialtiesBaked = GetStat_Int(nameof(numberOfSpecialtiesBaked));
        numberOfCakesSold = GetStat_Int(nameof(numberOfCakesSold));
        numberOfCookiesSold = GetStat_Int(nameof(numberOfCookiesSold));
        numberOfMuffinsSold = GetStat_Int(nameof(numberOfMuffinsSold));
        numberOfCupcakesSold = GetStat_Int(nameof(numberOfCupcakesSold));
        numberOfDonutsSold = GetStat_Int(nameof(numberOfDonutsSold));
        numberOfBreadsSold = GetStat_Int(nameof(numberOfBreadsSold));
        numberOfPiesSold = GetStat_Int(nameof(numberOfPiesSold));
        numberOfSpecialtiesSold = GetStat_Int(nameof(numberOfSpecialtiesSold));
        numberOfSnacksSold = GetStat_Int(nameof(numberOfSnacksSold));
        numberOfStarsUnlocked = GetStat_Int(nameof(numberOfStarsUnlocked));
        numberOfTimesResearchingPopularItems = GetStat_Int(nameof(numberOfTimesResearchingPopularItems));
        numberOfTimesRemodelingBakery = GetStat_Int(nameof(numberOfTimesRemodelingBakery));
        numberOfCustomersServed = GetStat_Int(nameof(numberOfCustomersServed));
        numberOfCustomersLost = GetStat_Int(nameof(numberOfCustomersLost));
        numberOfTimesOvenRepaired = GetStat_Int(nameof(numberOfTimesOvenRepaired));
        numberOfTimesItemsMoved = GetStat_Int(nameof(numberOfTimesItemsMoved));
        numberOfTimesLemonTreeHarvested = GetStat_Int(nameof(numberOfTimesLemonTreeHarvested));
    }
}
