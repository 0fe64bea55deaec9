/*
 * Builds the achievement list by reading each enum key's name instead of keeping a hand-written
 * entry per key. Build walks the keys and Describe splits a name into a family and a count, looks
 * the family up in Families, and picks the achievement's name by the key's rank among the keys of
 * that family. Count then words the number for the description. The enum's names and numeric order
 * are therefore part of the data: renaming or reordering keys changes the texts, and a key that
 * Describe cannot resolve gets no entry.
 */
using System.Globalization;
using QTB_TK.Game.Achievements;

/// <summary>
/// The bakery's achievements, one for every key: a name of its own and a description saying the
/// count the key's name gives, in the order of the keys.
/// </summary>
public static class AchievementList
{
    /// <summary>What each family counts ("{0}" is the count) and its achievements' names, smallest count first.</summary>
    private static readonly (string family, string description, string[] names)[] Families =
    [
        ("EARNINGS_TOTAL", "Take {0} at the counter.", ["Till Opener", "Jingling Drawer", "Four Figures", "Flour Fortune", "Golden Crust", "Sugar Tycoon"]),
        ("TIPS_TOTAL", "Collect {0} in tips.", ["Jar of Thanks", "Generous Regulars", "Tip Top"]),
        ("SPENT_ON_INGREDIENTS", "Spend {0} on ingredients.", ["Stocked Pantry", "Bulk Buyer", "Best Customer of the Mill"]),
        ("BAKED_TOTAL", "Bake {0} items.", ["Busy Ovens", "Baker by Trade", "Hundred Thousand Bakes"]),
        ("BAKED_CAKES", "Bake {0} cakes.", ["Layer Learner", "Sponge Master", "Cake Cathedral"]),
        ("BAKED_COOKIES", "Bake {0} cookies.", ["Cookie Cutter", "Tray After Tray", "Cookie Monarch"]),
        ("BAKED_MUFFINS", "Bake {0} muffins.", ["Muffin Top", "Morning Batch", "Muffin Mountain"]),
        ("BAKED_CUPCAKES", "Bake {0} cupcakes.", ["Paper Cases", "Swirl of Frosting", "Cupcake Carnival"]),
        ("BAKED_DONUTS", "Bake {0} donuts.", ["Ring Maker", "Glazed and Amazed", "Donut Dynasty"]),
        ("BAKED_BREAD", "Bake {0} loaves of bread.", ["Rising Dough", "Daily Bread", "Loaf Legend"]),
        ("BAKED_PIES", "Bake {0} pies.", ["Crimped Crust", "Lattice Work", "Pie in the Sky"]),
        ("BAKED_SPECIALTIES", "Bake {0} specialties.", ["Something Special", "House Favourites", "Signature Bakery"]),
        ("SOLD_TOTAL", "Sell {0} items.", ["Steady Trade", "Bustling Counter", "Talk of the Town"]),
        ("SOLD_CAKES", "Sell {0} cakes.", ["A Slice for You", "Party Supplier", "Cake Empire"]),
        ("SOLD_COOKIES", "Sell {0} cookies.", ["Cookie Jar", "Crumbs Everywhere", "Cookie Capital"]),
        ("SOLD_MUFFINS", "Sell {0} muffins.", ["Breakfast Run", "Muffin Mornings", "Muffin Magnate"]),
        ("SOLD_CUPCAKES", "Sell {0} cupcakes.", ["Sweet Treat", "Sprinkle Shop", "Cupcake Crown"]),
        ("SOLD_DONUTS", "Sell {0} donuts.", ["Hole in One", "Dozen After Dozen", "Donut Destination"]),
        ("SOLD_BREAD", "Sell {0} loaves of bread.", ["Bread Winner", "Neighbourhood Loaf", "Breadbasket of the Town"]),
        ("SOLD_PIES", "Sell {0} pies.", ["Pie Stand", "Pie Parlour", "Pie Paradise"]),
        ("SOLD_SPECIALTIES", "Sell {0} specialties.", ["Rare Treats", "Connoisseur's Choice", "Famous Specialties"]),
        ("SOLD_SNACKS", "Sell {0} snacks.", ["Little Extras", "Snack Counter", "Snack Attack"]),
        ("STARS_UNLOCKED", "Earn {0} recipe stars.", ["Rising Star", "Star Baker", "Constellation"]),
        ("RESEARCHED_POPULAR_ITEMS", "Research what is popular {0}.", ["Ear to the Ground", "Trend Watcher", "Fashion Forecaster"]),
        ("REMODELED_BAKERY", "Redecorate the bakery {0}.", ["Fresh Coat of Paint", "Interior Designer", "Never the Same Twice"]),
        ("CUSTOMERS_SERVED", "Serve {0} customers.", ["Friendly Face", "Regulars Return", "Beloved Bakery", "Feeding the City"]),
        ("CUSTOMERS_LOST", "Let {0} leave without being served.", ["The One That Got Away", "Long Queue"]),
        ("OVEN_REPAIRED", "Repair an oven {0}.", ["Handy Baker", "Oven Whisperer"]),
        ("ITEMS_MOVED", "Put items on display {0}.", ["Window Dresser"]),
        ("HARVESTED_LEMONS", "Harvest the lemon tree {0}.", ["First Zest", "Lemon Grove"]),
        ("LEVEL", "Reach level {0}.", ["Century Baker", "Grand Master Baker"]),
    ];

    /// <summary>A fresh list, nothing unlocked.</summary>
    public static List<AchievementManager.Achievement> Build()
    {
        var list = new List<AchievementManager.Achievement>();
        // Enum.GetValues returns the keys sorted by their numeric value, which gives the list its
        // order. A key for which Describe returns null is skipped, so the list can be shorter than
        // the enum.
        foreach (var key in Enum.GetValues<AchievementKeys>())
            if (Describe(key) is { } found) list.Add(new AchievementManager.Achievement { id = key, name = found.name, desc = found.desc });
        return list;
    }

    private static (string name, string desc)? Describe(AchievementKeys key)
    {
        var text = key.ToString();
        var cut = text.LastIndexOf('_');
        // The count follows the last underscore, as family names contain underscores themselves.
        // For a key named ACH_SOLD_PIES_500, cut is 13, the family is characters 4 to 12,
        // "SOLD_PIES", and the count is 500. A cut of 4 or less means there is no underscore (-1)
        // or no room for a family after the four-character prefix. NumberStyles.None accepts
        // digits alone, so a sign, a space, an empty tail or a number too large for int gives
        // null.
        if (cut <= 4 || !int.TryParse(text.AsSpan(cut + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var count)) return null;
        var family = text[4..cut];
        foreach (var (name, description, names) in Families)
        {
            if (name != family) continue;
            // The tier is the number of keys in the same family with a smaller enum value, not a
            // smaller count. Names are listed smallest count first, so a family's keys must be
            // declared in rising order of count to get the right ones. With three SOLD_PIES keys,
            // the middle one has one key before it, so tier 1 and the name "Pie Parlour".
            var tier = Enum.GetValues<AchievementKeys>().Count(k => k < key && k.ToString().StartsWith("ACH_" + family + "_", StringComparison.Ordinal));
            // A family with more keys than names gives null for the surplus: ITEMS_MOVED has one
            // name, so a second key would have tier 1 and be left out. Add a name along with each
            // new key. The count goes into {0} already worded, such as "$5,000" or "once".
            return tier < names.Length ? (names[tier], string.Format(CultureInfo.InvariantCulture, description, Count(family, count))) : null;
        }
        // No row matches the family, so a new family of keys needs its own row in Families before
        // it shows up in the list.
        return null;
    }

    /// <summary>The count as the description says it: dollars, "once" and "N times" for the things done, else the number.</summary>
    private static string Count(string family, int count) => family switch
    {
        "EARNINGS_TOTAL" or "TIPS_TOTAL" or "SPENT_ON_INGREDIENTS" => "$" + count.ToString("N0", CultureInfo.InvariantCulture),
        "RESEARCHED_POPULAR_ITEMS" or "REMODELED_BAKERY" or "OVEN_REPAIRED" or "ITEMS_MOVED" or "HARVESTED_LEMONS" =>
            count == 1 ? "once" : count.ToString("N0", CultureInfo.InvariantCulture) + " times",
        "CUSTOMERS_LOST" => count == 1 ? "a customer" : count.ToString("N0", CultureInfo.InvariantCulture) + " customers",
        _ => count.ToString("N0", CultureInfo.InvariantCulture),
    };
}
