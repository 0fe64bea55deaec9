/*
 * Keeps running counts in public fields that other code raises directly, as TreeLemon does after a
 * harvest before it calls SaveStats. Restore fills those fields from the store; Awake tries it
 * first, and Update tries again each frame and does nothing else until it succeeds. SetStats and
 * GetStats copy the fields to and from the store under the fields' own names, so the two must list
 * the same fields. EvaluateAchievements asks Progress for the statistic and threshold behind each
 * open achievement and hands those that are due to UnlockAchievement, which records the unlock and
 * raises the event.
 */
using System.Globalization;
using QTB_TK.Game;
using QTB_TK.Game.Achievements;
using Sugarcrumb.Platform;

/// <summary>
/// The bakery's statistics and the counts at which its achievements are due. The hooks lead to
/// the game's own service, <see cref="StatisticsStore"/>, which keeps them in the save: they are
/// read back as the component wakes, and every statistics save passes them on and looks again
/// at the achievements not yet unlocked.
/// </summary>
public class Achievements : AchievementManager
{
    /// <summary>
    /// The name of each statistic field is also its key in the store, through nameof in SetStats
    /// and GetStats. Renaming a field therefore makes its saved value unreachable under the new
    /// name.
    /// </summary>
    public float totalAmountOfEarnings;
    public float totalAmountOfTips;
    public float amountSpentOnIngredients;

    /// <summary>
    /// A new product count needs a line in SetStats, one in GetStats, a place in the total below
    /// and, if achievements watch it, a case in Progress.
    /// </summary>
    public int numberOfCakesBaked;
    public int numberOfCookiesBaked;
    public int numberOfMuffinsBaked;
    public int numberOfCupcakesBaked;
    public int numberOfDonutsBaked;
    public int numberOfBreadsBaked;
    public int numberOfPiesBaked;
    public int numberOfSpecialtiesBaked;

    public int numberOfCakesSold;
    public int numberOfCookiesSold;
    public int numberOfMuffinsSold;
    public int numberOfCupcakesSold;
    public int numberOfDonutsSold;
    public int numberOfBreadsSold;
    public int numberOfPiesSold;
    public int numberOfSpecialtiesSold;
    public int numberOfSnacksSold;

    public int numberOfStarsUnlocked;
    public int numberOfTimesResearchingPopularItems;
    public int numberOfTimesRemodelingBakery;
    public int numberOfCustomersServed;
    public int numberOfCustomersLost;
    public int numberOfTimesOvenRepaired;
    public int numberOfTimesItemsMoved;
    /// <summary>
    /// Raised by TreeLemon.CollectLemons only once the pantry has accepted the juice, so a refused
    /// harvest isn't counted.
    /// </summary>
    public int numberOfTimesLemonTreeHarvested;

    /// <summary>The player's level, which the level achievements watch; handed over by the player data.</summary>
    public Level? playerLevel;

    /// <summary>Where the statistics, the unlocks and the hours of play are kept.</summary>
    public readonly StatisticsStore store = new();

    /// <summary>Raised once for each achievement as it is unlocked.</summary>
    public event Action<Achievement>? Unlocked;

    /// <summary>The scene's achievements, found in the scene on first use and remembered.</summary>
    public static Achievements? Instance
    {
        get
        {
            // With no runtime there is no scene to search, so callers must be ready for null.
            if (!Runtime.HasCurrent) return null;
            var runtime = Runtime.Current;
            // The remembered component belongs to the runtime, not to a static field, so each
            // runtime finds its own. A destroyed one fails the pattern and leads to a new search.
            if (runtime.Instances.TryGetValue(typeof(Achievements), out var known) && known is Achievements { IsDestroyed: false } live)
                return live;
            // Only a successful search is remembered; after a miss, the next read searches the
            // scene again.
            var found = runtime.Find<Achievements>(includeInactive: true);
            if (found != null) runtime.Instances[typeof(Achievements)] = found;
            return found;
        }
    }

    /// <summary>
    /// Added up from the fields at each read and never stored, so it can't drift from the counts it
    /// is made of.
    /// </summary>
    public int totalNumberOfItemsBaked =>
        numberOfCakesBaked + numberOfCookiesBaked + numberOfMuffinsBaked + numberOfCupcakesBaked +
        numberOfDonutsBaked + numberOfBreadsBaked + numberOfPiesBaked + numberOfSpecialtiesBaked;

    /// <summary>Every product sold; snacks are counted on their own.</summary>
    public int totalNumberOfItemsSold =>
        numberOfCakesSold + numberOfCookiesSold + numberOfMuffinsSold + numberOfCupcakesSold +
        numberOfDonutsSold + numberOfBreadsSold + numberOfPiesSold + numberOfSpecialtiesSold;

    /// <summary>The saved values, read before any part of the scene counts.</summary>
    protected override void Awake() => Restore();

    protected override void Update()
    {
        // Until the saved values are in, the fields hold only their defaults, so neither play time
        // nor the base update may run. On the frame where Restore succeeds, the update carries on
        // at once.
        if (!store.IsLoaded && !Restore()) return;
        store.Play(Clock.DeltaTime);
        // Taken before base.Update() so that the check below goes by the flag as it stood when the
        // frame began, whatever the base class does with it.
        var changed = saveStatChanges;
        base.Update();
        // An unlock shows as soon as its count is reached, not only at the next level.
        if (changed) EvaluateAchievements();
    }

    /// <summary>A count made in the scene's last frame still reaches the store.</summary>
    protected override void OnDestroy()
    {
        // Without the IsLoaded test, fields that were never restored could be written over the
        // saved statistics. This only hands the counts on; it evaluates no achievements.
        if (store.IsLoaded && saveStatChanges) SetStats();
    }

    /// <summary>Reads the statistics and unlocks back once the save store can be read; false until then.</summary>
    private bool Restore()
    {
        // A second read would replace counts made since the first with the older stored values, so
        // a loaded store is left alone.
        if (store.IsLoaded) return true;
        if (!store.Load()) return false;
        // Overwrites every statistic field, so anything counted before this point is lost.
        GetStats();
        // The flag is set directly rather than through UnlockAchievement, so unlocks from earlier
        // sessions raise no event and are not logged again.
        foreach (var achievement in achievements)
            if (achievement != null && store.IsUnlocked(achievement.id)) achievement.achieved = true;
        return true;
    }

    public override void UnlockAchievement(Achievement achievement)
    {
        // The flag makes a repeated call harmless. It is set before the event goes out, so a
        // handler that leads back into EvaluateAchievements can't unlock the same achievement
        // twice.
        if (achievement.achieved) return;
        achievement.achieved = true;
        store.MarkUnlocked(achievement.id);
        QTB_TK.DebugUtility.Print.Console("Achievement unlocked: " + achievement.id + " (" + achievement.name + ")");
        Unlocked?.Invoke(achievement);
    }

    /// <summary>
    /// SetStats picks between this overload and the float one by the field's type. A field whose
    /// type changes needs the matching getter in GetStats too.
    /// </summary>
    public override void SetStat(string statID, int data) => store.SetInt(statID, data);

    public override void SetStat(string statID, float data) => store.SetFloat(statID, data);

    public override int GetStat_Int(string statID) => store.GetInt(statID);

    public override float GetStat_Float(string statID) => store.GetFloat(statID);

    public override void EvaluateAchievements()
    {
        foreach (var achievement in achievements)
        {
            // The list may hold empty entries, which are passed over here and in Restore.
            if (achievement == null || achievement.achieved) continue;
            // The comparison is "at least", so a count that jumps past its threshold still
            // unlocks: going from 9 to 12 meets a threshold of 10.
            if (Progress(achievement.id) is { } p && p.statistic >= p.threshold) UnlockAchievement(achievement);
        }
    }

    /// <summary>
    /// The statistic a key watches and the count at which it is due, both read from the key's
    /// name (ACH_ + statistic + _ + count); null for keys that watch nothing.
    /// </summary>
    public (double statistic, int threshold)? Progress(AchievementKeys key)
    {
        // Keys whose names didn't parse in ReadFamilies have no entry and so can never come due
        // here.
        if (!Families.TryGetValue(key, out var family)) return null;
        // A nullable double carries both the whole counts and the float sums. It is null for a
        // family without a case here, and for LEVEL while playerLevel is not set; either way the
        // achievement stays locked without a warning.
        double? statistic = family.statistic switch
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
        return statistic is { } s ? (s, family.threshold) : null;
    }

    /// <summary>Every key's statistic family and count, read from the names once rather than at every evaluation.</summary>
    private static readonly Dictionary<AchievementKeys, (string statistic, int threshold)> Families = ReadFamilies();

    /// <summary>
    /// Splits each key's name at its last underscore, since the statistic may contain underscores
    /// itself. A key named ACH_BAKED_CAKES_50 would be cut at index 15, giving "BAKED_CAKES" from
    /// [4..15] and the threshold 50.
    /// </summary>
    private static Dictionary<AchievementKeys, (string statistic, int threshold)> ReadFamilies()
    {
        var families = new Dictionary<AchievementKeys, (string, int)>();
        foreach (var key in Enum.GetValues<AchievementKeys>())
        {
            var name = key.ToString();
            var cut = name.LastIndexOf('_');
            // A cut at 3 means the prefix's own underscore was the last one, and a cut at 4 would
            // leave an empty statistic name; both are skipped.
            if (!name.StartsWith("ACH_", StringComparison.Ordinal) || cut <= 4) continue;
            // NumberStyles.None takes digits alone, with no sign or spaces. A name that ends in a
            // word, or in a number too large for an int, is left out instead of throwing.
            if (int.TryParse(name.AsSpan(cut + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var threshold))
                families[key] = (name[4..cut], threshold);
        }
        return families;
    }

    /// <summary>
    /// Copies every statistic field to the store. The two totals are absent because they are
    /// recomputed from these fields, and the level because the player data hands it over.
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
    /// The mirror of SetStats. A field missing here would start again from zero after a restart,
    /// and the next SetStats would then write that low count over the saved one.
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
