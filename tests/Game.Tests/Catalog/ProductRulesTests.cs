/*
 * Checks the arithmetic and rules of products, snacks and ingredient bags with numbers small
 * enough to follow by hand. World builds a catalog in which a unit of butter costs $0.25, and a
 * test then sets star levels, price settings or saved upgrades before reading the result. Star
 * levels and settings live in the saved data under keys built from the hash name, so some tests
 * write or inspect those keys directly. Tests that depend on chance pass scripted draws, which
 * makes both the pick and the number of draws predictable. Snacks and bags are built directly and
 * need no catalog.
 */
using QTB_TK.Data;
using QTB_TK.Game;
using Sugarcrumb.Platform.Services;
using CatalogComponent = QTB_TK.Data.Catalog.Catalog;

namespace Sugarcrumb.Game.Tests.Catalog;

/// <summary>Prices, experience, star levels and the choice of the next recipe step, on small made-up records.</summary>
public sealed class ProductRulesTests
{
    /// <summary>A catalog of cookies (and one cake) made of one ingredient at $0.25 a unit, plus the classes.</summary>
    private static CatalogWorld World(int units = 4, int makes = 4, int cookies = 1, IRandom? random = null)
    {
        // Each cookie also has a second step without an ingredient, which must add nothing to the
        // cost: 4 units of butter cost $1.00 whatever that step says. The cake at the end belongs
        // to another category and shows whether a count or pick stays within its own.
        var products = Enumerable.Range(1, cookies).Select(i =>
            "{\"hashName\":\"cookie_" + i + "\",\"itemName\":\"Cookie " + i + "\",\"category\":\"Cookie\",\"bakeTime\":300,\"makesQuantity\":" + makes +
            ",\"MainRecipe\":{\"recipeSteps\":[{\"ingredient\":\"butter\",\"quantity\":" + units + "},{\"quantity\":9}]}}")
            .Append("{\"hashName\":\"cake_1\",\"category\":\"Cake\",\"MainRecipe\":{\"recipeSteps\":[{\"ingredient\":\"butter\",\"quantity\":40}]}}");
        // All classes exist in the catalog but none is owned; a test marks the ones it needs as
        // bought.
        var classes = Enumerable.Range(1, 15).SelectMany(i => new[]
            { "{\"hashName\":\"upgrade_class_business" + i + "\"}", "{\"hashName\":\"upgrade_class_baking" + i + "\"}" });
        var files = new Dictionary<string, string>
        {
            ["catalog.json"] = "{\"categories\":[{\"typeTag\":\"BakedItem\",\"file\":\"p.json\"},{\"typeTag\":\"IngredientItem\",\"file\":\"i.json\"},{\"typeTag\":\"Upgrade\",\"file\":\"u.json\"}]}",
            ["p.json"] = "[" + string.Join(",", products) + "]",
            ["i.json"] = "[{\"hashName\":\"butter\",\"divisor\":2,\"regularRate\":0.25}]",
            ["u.json"] = "[" + string.Join(",", classes) + "]",
        };
        return new CatalogWorld(files, random);
    }

    /// <summary>
    /// Looks the cookie up in the current catalog, so World has to run first.
    /// </summary>
    private static BakedItem Cookie(int n = 1) => CatalogComponent.Get<BakedItem>("cookie_" + n)!;

    private static float Value(Money m) => m.getMoneyValue();

    /// <summary>
    /// Both markups are shares of the cost and are added together. One star gives 40% and three
    /// give 80%; Clearance takes 30 points off and VeryHigh adds 30. So $10.00 of butter at three
    /// stars and VeryHigh costs 10 times 2.1, or $21.00. With no stars the price stays at cost
    /// whatever the setting. The piece price is the batch price divided and rounded to five cents:
    /// $1.45 over 4 is $0.3625 and becomes $0.35.
    /// </summary>
    [Theory]
    // units at $0.25, pieces, stars, setting → batch, piece
    [InlineData(4, 4, 1, BakedItem.PriceMarkup.Normal, 1.40f, 0.35f)]
    [InlineData(40, 1, 1, BakedItem.PriceMarkup.Clearance, 11.00f, 11.00f)]
    [InlineData(40, 1, 3, BakedItem.PriceMarkup.VeryHigh, 21.00f, 21.00f)]
    [InlineData(4, 4, 2, BakedItem.PriceMarkup.Sale, 1.45f, 0.35f)]
    [InlineData(4, 4, 0, BakedItem.PriceMarkup.VeryHigh, 1.00f, 0.25f)]
    [InlineData(1, 2, 0, BakedItem.PriceMarkup.Normal, 0.25f, 0.10f)]
    public void Price_is_cost_plus_the_star_and_player_markups(int units, int makes, int stars, BakedItem.PriceMarkup setting, float batch, float piece)
    {
        World(units, makes);
        var cookie = Cookie();
        cookie.RecipeLevel = stars;
        cookie.CurrentPriceMarkup = setting;
        Assert.Equal(batch, Value(cookie.getPriceWithMarkup(each: false)), 3);
        Assert.Equal(piece, Value(cookie.getPriceWithMarkup(each: true)), 3);
    }

    [Fact]
    public void An_explicit_star_level_and_ignoring_the_setting_preview_other_prices()
    {
        World(units: 40, makes: 1);
        var cookie = Cookie();
        cookie.CurrentPriceMarkup = BakedItem.PriceMarkup.VeryHigh;
        // On a cost of $10.00, three stars alone give 80%. One star with the stored VeryHigh gives
        // 40% plus 30%, hence $17.00 in the next check.
        Assert.Equal(18.00f, Value(cookie.getPriceWithMarkup(false, stars: 3, ignoreCustomMarkup: true)), 3);
        Assert.Equal(17.00f, Value(cookie.getPriceWithMarkup(false, stars: 1)), 3);
    }

    /// <summary>
    /// $0.35 over two pieces is 3.5 steps of five cents and goes up to 4, while $0.25 over two is
    /// 2.5 steps and goes down to 2. A batch of two cents rounds to nothing.
    /// </summary>
    [Theory]
    // batch dollars, cents, pieces → piece price: ties go to the even multiple of 5 cents
    [InlineData(2, 37, 6, 0.40f)]
    [InlineData(0, 25, 2, 0.10f)]
    [InlineData(0, 35, 2, 0.20f)]
    [InlineData(0, 2, 1, 0.00f)]
    public void Piece_prices_round_to_five_cents(int dollars, int cents, int pieces, float expected) =>
        Assert.Equal(expected, Value(BakedItem.Round5Cents(new Money(dollars, cents), pieces)), 3);

    /// <summary>
    /// The result is the markup as a share of the cost, so 0.4 means a $14.00 price on $10.00 of
    /// butter. With true it is the same figure times 100.
    /// </summary>
    [Theory]
    [InlineData(1, BakedItem.PriceMarkup.Normal, 0.4f)]
    [InlineData(1, BakedItem.PriceMarkup.Clearance, 0.1f)]
    [InlineData(3, BakedItem.PriceMarkup.VeryHigh, 1.1f)]
    [InlineData(0, BakedItem.PriceMarkup.High, 0f)]
    public void Estimated_profit_follows_the_markups(int stars, BakedItem.PriceMarkup setting, float expected)
    {
        World(units: 40, makes: 1);
        var cookie = Cookie();
        cookie.RecipeLevel = stars;
        cookie.CurrentPriceMarkup = setting;
        Assert.Equal(expected, cookie.getEstimatedProfitPercent(false), 3);
        Assert.Equal(expected * 100f, cookie.getEstimatedProfitPercent(true), 1);
    }

    [Fact]
    public void An_invalid_stored_setting_warns_and_adds_nothing()
    {
        var world = World(units: 40, makes: 1);
        // The setting is stored as a number under the prefix and the hash name, and 9 matches no
        // setting. The star markup still applies, so the price is $10.00 plus 40%.
        DataController.SetInt("PriceMarkup_cookie_1", 9);
        var cookie = Cookie();
        cookie.RecipeLevel = 1;
        Assert.Equal(0f, cookie.PriceMarkupValue);
        Assert.Equal(14.00f, Value(cookie.getPriceWithMarkup(false)), 3);
        Assert.Contains("Invalid PriceMarkup! (Cookie 1)", world.Log.Warnings);
    }

    /// <summary>
    /// Zero stars earn the same as one star when baking. Selling goes by the business classes: with
    /// none owned it earns 0, even with three baking classes. The last two rows raise only the
    /// cost: $1.50 of butter still gives the 56 points of $1.00, and $2.50 gives 58.
    /// </summary>
    [Theory]
    // units (cost $0.25 each), stars, for selling, business classes, baking classes → experience
    [InlineData(4, 1, false, 0, 0, 56)]
    [InlineData(4, 0, false, 0, 0, 56)]
    [InlineData(4, 1, true, 0, 3, 0)]
    [InlineData(4, 1, true, 1, 0, 36)]
    [InlineData(4, 2, true, 2, 0, 76)]
    [InlineData(4, 3, false, 5, 3, 151)]
    [InlineData(6, 1, false, 0, 0, 56)]
    [InlineData(10, 1, false, 0, 0, 58)]
    public void Experience_grows_with_stars_classes_cost_and_bake_time(int units, int stars, bool selling, int business, int baking, int expected)
    {
        World(units);
        // The saved key is the prefix "Upgrade" followed by the hash name, so the doubled word is
        // intended.
        for (var i = 1; i <= business; i++) DataController.SetBool("Upgradeupgrade_class_business" + i);
        for (var i = 1; i <= baking; i++) DataController.SetBool("Upgradeupgrade_class_baking" + i);
        var cookie = Cookie();
        cookie.RecipeLevel = stars;
        Assert.Equal(expected, cookie.getExperience(selling));
    }

    [Theory]
    [InlineData(5, 3, true)]
    [InlineData(2, 2, true)]
    [InlineData(0, 0, false)]
    [InlineData(-1, 0, false)]
    public void The_star_level_is_capped_and_zero_removes_it(int set, int stored, bool unlocked)
    {
        World();
        var cookie = Cookie();
        // Storing level 2 first makes sure that a key exists, so the rows for 0 and below prove
        // its removal and not merely its absence.
        cookie.RecipeLevel = 2;
        cookie.RecipeLevel = set;
        Assert.Equal(stored, cookie.RecipeLevel);
        Assert.Equal(unlocked, cookie.IsRecipeUnlocked);
        // A locked recipe has no key at all; a level of 0 is never stored.
        Assert.Equal(stored > 0, DataController.HasKey("RecipeLevel_cookie_1"));
    }

    /// <summary>
    /// The standard reduction is 120 seconds, and blocking ads takes off 30 more: 300 becomes 180
    /// or 150, and 150 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(300, false, 180)]
    [InlineData(300, true, 150)]
    [InlineData(150, true, 0)]
    public void Bake_time_loses_the_fixed_reductions(int authored, bool blockAds, int expected)
    {
        var world = World();
        var cookie = Cookie();
        cookie.bakeTime = authored;
        Assert.Equal(expected, cookie.BakeTimeFor(blockAds));
        // The comparison works both ways: the error must be logged when nothing is left of the
        // time, and must be absent otherwise.
        Assert.Equal(expected <= 0, world.Log.Errors.Contains("Cookie 1: Bake time is 0 seconds."));
    }

    /// <summary>
    /// With stars, locked recipes included, each recipe counts as its maximum of three, so 5 give
    /// 15. Counting unlocked ones only adds the stars they hold: 1, 2 and 3 for the cookies and 2
    /// for the cake make 8.
    /// </summary>
    [Theory]
    // category, unlocked only, with stars → count; cookie levels 0, 1, 2, 3 and the cake at 2
    [InlineData(BakedItem.Categories.Undefined, false, false, 5)]
    [InlineData(BakedItem.Categories.Undefined, false, true, 15)]
    [InlineData(BakedItem.Categories.Undefined, true, false, 4)]
    [InlineData(BakedItem.Categories.Undefined, true, true, 8)]
    [InlineData(BakedItem.Categories.Cookie, true, true, 6)]
    [InlineData(BakedItem.Categories.Pies, false, true, 0)]
    public void Recipes_are_counted_with_or_without_their_stars(BakedItem.Categories category, bool unlockedOnly, bool withStars, int expected)
    {
        World(cookies: 4);
        for (var i = 1; i <= 4; i++) Cookie(i).RecipeLevel = i - 1;
        CatalogComponent.Get<BakedItem>("cake_1")!.RecipeLevel = 2;
        Assert.Equal(expected, BakedItem.NumberOfRecipes(category, unlockedOnly, withStars));
    }

    /// <summary>
    /// A cookie may rise from one star to two only when at least half of the category has one star,
    /// and from two to three only when half has two. In the first row only one of four has a star,
    /// so cookie 1 is refused and the next draw takes the locked cookie 2. In the last row cookie 1
    /// already has three stars, and cookie 2 may rise because three of four have two.
    /// </summary>
    [Theory]
    // levels of four cookies, draws (cookie index), the cookie picked
    [InlineData(new[] { 1, 0, 0, 0 }, new[] { 0, 1 }, 2)]
    [InlineData(new[] { 1, 1, 0, 0 }, new[] { 0 }, 1)]
    [InlineData(new[] { 2, 1, 1, 1 }, new[] { 0, 3 }, 4)]
    [InlineData(new[] { 2, 2, 1, 1 }, new[] { 0 }, 1)]
    [InlineData(new[] { 3, 2, 2, 0 }, new[] { 0, 1 }, 2)]
    public void The_next_step_waits_for_half_of_the_category(int[] levels, int[] draws, int expected)
    {
        // Adding a half puts each draw in the middle of its quarter, so index 3 becomes 0.875 and
        // no rounding at an edge can shift the pick.
        var random = new ScriptedRandom(draws.Select(d => (d + 0.5) / 4).ToArray()) { Fallback = 0.0 };
        World(cookies: 4, random: random);
        for (var i = 0; i < 4; i++) Cookie(i + 1).RecipeLevel = levels[i];
        Assert.Same(Cookie(expected), BakedItem.GetNextRecipeUpgrade(BakedItem.Categories.Cookie));
        // Counting the draws shows that unsuitable cookies were really drawn and refused, and that
        // the search stopped at the first suitable one.
        Assert.Equal(draws.Length, random.Draws);
    }

    [Fact]
    public void With_everything_at_three_stars_nothing_is_picked_after_501_draws()
    {
        var random = new ScriptedRandom();
        var world = World(cookies: 3, random: random);
        for (var i = 1; i <= 3; i++) Cookie(i).RecipeLevel = 3;
        Assert.Null(BakedItem.GetNextRecipeUpgrade(BakedItem.Categories.Cookie));
        // The search draws again after each refusal, so only this limit ends it when no cookie can
        // rise any further.
        Assert.Equal(501, random.Draws);
        Assert.Contains("Unable to find applicable new recipe to unlock or upgrade!", world.Log.Warnings);
    }

    [Fact]
    public void An_empty_category_has_no_next_step()
    {
        var world = World();
        // The test catalog holds only cookies and a cake, so Pies has nothing to draw from.
        Assert.Null(BakedItem.GetNextRecipeUpgrade(BakedItem.Categories.Pies));
        Assert.Contains("No items in category! (Pies)", world.Log.Warnings);
    }

    /// <summary>
    /// The sell price is the restock price per piece times 1.25, rounded to five cents; the refund
    /// is the plain share of the pack, rounded to the cent. A $6.40 pack of 12 comes to about
    /// $0.533 a piece, which sells at $0.65 and refunds $0.53.
    /// </summary>
    [Theory]
    // restock dollars, cents, pack, pieces returned → sell price, refund
    [InlineData(4, 80, 12, 5, 0.50f, 2.00f)]
    [InlineData(6, 0, 12, 12, 0.60f, 6.00f)]
    [InlineData(6, 40, 12, 1, 0.65f, 0.53f)]
    [InlineData(4, 80, 24, 3, 0.25f, 0.60f)]
    public void Snacks_sell_at_their_restock_price_plus_a_quarter(int dollars, int cents, int pack, int returned, float sell, float refund)
    {
        var snack = new SnackItem { itemName = "Cola", inventoryStackLimit = pack, restockPrice = new Money(dollars, cents) };
        Assert.Equal(sell, Value(snack.SellPrice), 3);
        Assert.Equal(refund, Value(snack.GetReturnStockValue(returned)), 3);
    }

    [Fact]
    public void Snack_descriptions_show_the_piece_price()
    {
        var snack = new SnackItem { inventoryStackLimit = 12, restockPrice = new Money(6, 0) };
        // $6.00 over 12 is $0.50, and a quarter more is $0.625. That lies exactly between two
        // steps of five cents and goes to the even one, $0.60.
        Assert.Equal("Sells for $0.60 each", snack.snackDesc);
        Assert.Equal("Sells for <color=#42BA32><size=130%>$0.60</size></color> each", snack.snackDescFormatted);
    }

    /// <summary>
    /// Each measure holds as many units as the divisor says, so 17 measures of 4 units at $0.05
    /// cost $3.40. Recipe steps count units already, and the divisor plays no part in their cost.
    /// </summary>
    [Theory]
    [InlineData(17, 0.05f, 4, 3.40f)]
    [InlineData(40, 0.125f, 1, 5.00f)]
    public void A_bag_costs_its_measures_times_the_rate_per_unit(int measures, float rate, int divisor, float expected) =>
        Assert.Equal(expected, Value(new IngredientItem { divisor = divisor }.GetMoneyValue(measures, rate)), 3);
}
