/*
 * Checks that faulty catalog data costs only the faulty part: a record, a category or a reference.
 * Each test builds JSON texts, lets CatalogWorld fill a catalog from them in memory, then looks
 * records up through the static Get and reads the world's log. Some faults show in the log and the
 * Added count of the fill, others in what Get returns. The world must be made before the first
 * Get, because the static lookup reads the catalog that the world has just filled.
 */
using QTB_TK.Game.InventorySystem;
using CatalogComponent = QTB_TK.Data.Catalog.Catalog;

namespace Sugarcrumb.Game.Tests.Catalog;

/// <summary>Bad authored records are logged and skipped; everything else still loads.</summary>
public sealed class CatalogLoadingTests
{
    /// <summary>
    /// A constant, so that the InlineData attributes can build their texts from it. It stands
    /// beside the faulty data in most cases, and finding 'sugar' shows that loading went on.
    /// </summary>
    private const string Good = "{\"hashName\":\"sugar\",\"itemName\":\"Sugar\"}";

    /// <summary>
    /// Positions in the messages count from 1: in the last case Good is record 1 and the bare 17 is
    /// record 2. A value that is no object is reported like an object without a hash name.
    /// </summary>
    [Theory]
    [InlineData("[{\"itemName\":\"No Name\"}," + Good + "]", "Catalog: record 1 of 'i.json' has no \"hashName\" and was skipped.")]
    [InlineData("[" + Good + "," + Good + "]", "Catalog: 'sugar' in 'i.json' is already in the catalog and was skipped.")]
    [InlineData("[" + Good + ",17]", "Catalog: record 2 of 'i.json' has no \"hashName\" and was skipped.")]
    public void A_bad_entry_is_skipped_and_the_rest_of_its_file_loads(string records, string error)
    {
        var world = CatalogWorld.Of(("IngredientItem", "i.json", records));
        Assert.Contains(error, world.Log.Errors);
        // Each case lists two records, and only the one that was kept is counted.
        Assert.Equal(1, world.Added);
        Assert.Equal("Sugar", CatalogComponent.Get<IngredientItem>("sugar")!.itemName);
    }

    /// <summary>
    /// Null records leave 'x.json' out of the files while the catalog still names it, which makes
    /// the missing file case.
    /// </summary>
    [Theory]
    [InlineData("Cake", "[" + Good + "]", "Catalog: no record type is named 'Cake'; the category of 'x.json' was skipped.")]
    [InlineData("IngredientItem", null, "Catalog: the records file 'x.json' was not found.")]
    [InlineData("IngredientItem", "[{\"hashName\":", "Catalog: 'x.json' is not valid JSON:")]
    [InlineData("IngredientItem", "{\"hashName\":\"salt\"}", "Catalog: 'x.json' is not a list of records.")]
    public void A_bad_category_is_skipped_and_the_others_load(string typeTag, string? records, string error)
    {
        // The sound category stands after the one under test, so a fill that stopped at the first
        // fault would lose 'sugar'. The third has no type tag and adds its own error in each case.
        var files = new Dictionary<string, string>
        {
            ["catalog.json"] = "{\"categories\":[{\"typeTag\":\"" + typeTag + "\",\"file\":\"x.json\"},{\"typeTag\":\"IngredientItem\",\"file\":\"i.json\"},{\"file\":\"y.json\"}]}",
            ["i.json"] = "[" + Good + "]",
        };
        if (records != null) files["x.json"] = records;
        var world = new CatalogWorld(files);
        // Only the start is compared, as the invalid JSON message goes on after its colon with
        // details this test does not pin.
        Assert.Contains(world.Log.Errors, e => e.StartsWith(error, StringComparison.Ordinal));
        Assert.Contains("Catalog: a category in 'catalog.json' needs a \"typeTag\" and a \"file\".", world.Log.Errors);
        Assert.NotNull(CatalogComponent.Get<IngredientItem>("sugar"));
    }

    /// <summary>
    /// A misspelt field, a text where a number belongs and a null number: each fails the whole
    /// record rather than falling back to a default.
    /// </summary>
    [Theory]
    [InlineData("{\"hashName\":\"salt\",\"divisr\":4}")]
    [InlineData("{\"hashName\":\"salt\",\"divisor\":\"four\"}")]
    [InlineData("{\"hashName\":\"salt\",\"regularRate\":null}")]
    public void A_record_that_cannot_be_read_is_logged_once_and_stays_missing(string record)
    {
        var world = CatalogWorld.Of(("IngredientItem", "i.json", "[" + record + "," + Good + "]"));
        Assert.Null(CatalogComponent.Get<IngredientItem>("salt"));
        // The second lookup is what gives the single error below its meaning: asking again must
        // not log the fault again.
        Assert.Null(CatalogComponent.Get<IngredientItem>("salt"));
        Assert.Single(world.Log.Errors, e => e.StartsWith("Catalog: a record in 'i.json' could not be read: ", StringComparison.Ordinal));
        Assert.Contains("Unable to find item 'salt' in Catalog!", world.Log.Warnings);
        Assert.NotNull(CatalogComponent.Get<IngredientItem>("sugar"));
    }

    /// <summary>
    /// The price is an object so that one case can be a number and the other a text. The text
    /// carries its own quotes, so the JSON holds a string, which is refused even though it reads
    /// like an amount.
    /// </summary>
    [Theory]
    [InlineData(-1.5)]
    [InlineData("\"4.80\"")]
    public void An_amount_of_money_must_be_a_number_of_dollars_from_zero(object price)
    {
        // The invariant culture keeps the decimal point. Under a culture with decimal commas, -1.5
        // would become -1,5 and break the JSON itself.
        var world = CatalogWorld.Of(("SnackItem", "s.json", "[{\"hashName\":\"water\",\"restockPrice\":" +
            Convert.ToString(price, System.Globalization.CultureInfo.InvariantCulture) + "}]"));
        Assert.Null(CatalogComponent.Get<SnackItem>("water"));
        Assert.Contains(world.Log.Errors, e => e.Contains("An amount of money must be a number of dollars from 0 up."));
    }

    [Fact]
    public void An_amount_of_money_is_read_exactly()
    {
        // 19.995 lies half a cent above 19.99. It has to round up and carry into the dollars,
        // giving 20 and 0, not 19 and 99 or 19 and 100.
        CatalogWorld.Of(("SnackItem", "s.json", "[{\"hashName\":\"water\",\"restockPrice\":19.995}]"));
        var price = CatalogComponent.Get<SnackItem>("water")!.restockPrice;
        Assert.Equal((20, 0), (price.dollars, price.cents));
    }

    [Fact]
    public void A_reference_to_an_unknown_record_reads_as_none_and_keeps_its_name()
    {
        // The product's category comes before the ingredients it names, so finding 'sugar' must
        // not depend on the order of the categories.
        var world = CatalogWorld.Of(
            ("BakedItem", "p.json", "[{\"hashName\":\"bread_white\",\"MainRecipe\":{\"recipeSteps\":[{\"ingredient\":\"flourr\",\"quantity\":4},{\"ingredient\":\"sugar\",\"quantity\":2}]}}]"),
            ("IngredientItem", "i.json", "[{\"hashName\":\"sugar\",\"regularRate\":0.07}]"),
            ("Upgrade", "u.json", "[{\"hashName\":\"upgrade_b\",\"prerequisiteUpgrades\":[\"upgrade_a\"]}]"));
        var bread = CatalogComponent.Get<BakedItem>("bread_white")!;
        Assert.Null(bread.MainRecipe!.recipeSteps[0].ingredient);
        // Only the known step counts: 2 x 0.07 = 0.14. The 4 of 'flourr' add nothing and do not
        // make the sum fail.
        Assert.Equal(0.14f, bread.getIngredientCost().getMoneyValue(), 3);
        var upgrade = CatalogComponent.Get<Upgrade>("upgrade_b")!;
        Assert.Empty(upgrade.prerequisiteUpgrades);
        // The missing name is kept apart from the resolved list. With the empty list alone, the
        // upgrade would look as if it needed nothing.
        Assert.Equal(["upgrade_a"], upgrade.unknownPrerequisites);
        Assert.Contains("Upgrade 'upgrade_b' needs 'upgrade_a', which is not in the catalog: it can't be bought until its record is fixed.", world.Log.Errors);
        Assert.Equal("flourr", bread.MainRecipe.recipeSteps[0].ingredientName);
        Assert.Contains("Unable to find item 'flourr' in Catalog!", world.Log.Warnings);
        Assert.Contains("Unable to find item 'upgrade_a' in Catalog!", world.Log.Warnings);
    }

    /// <summary>
    /// Wrong type, a number beyond the 32-bit range, a fraction, a number as name, a misspelt field
    /// and a list instead of an object. Unlike an unknown ingredient name, which keeps the product,
    /// any of these loses the whole record.
    /// </summary>
    [Theory]
    [InlineData("{\"ingredient\":\"sugar\",\"quantity\":\"four\"}")]
    [InlineData("{\"ingredient\":\"sugar\",\"quantity\":10000000000}")]
    [InlineData("{\"ingredient\":\"sugar\",\"quantity\":2.5}")]
    [InlineData("{\"ingredient\":5,\"quantity\":2}")]
    [InlineData("{\"ingredent\":\"sugar\",\"quantity\":2}")]
    [InlineData("[\"sugar\",2]")]
    public void A_recipe_step_that_cannot_be_read_leaves_its_product_missing_without_a_crash(string step)
    {
        var world = CatalogWorld.Of(
            ("BakedItem", "p.json", "[{\"hashName\":\"bread_white\",\"MainRecipe\":{\"recipeSteps\":[" + step + "]}}]"),
            ("IngredientItem", "i.json", "[" + Good + "]"));
        Assert.Null(CatalogComponent.Get<BakedItem>("bread_white"));
        Assert.Single(world.Log.Errors, e => e.StartsWith("Catalog: a record in 'p.json' could not be read: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Upgrades_that_need_each_other_load_without_looping()
    {
        var world = CatalogWorld.Of(("Upgrade", "u.json",
            "[{\"hashName\":\"upgrade_a\",\"prerequisiteUpgrades\":[\"upgrade_b\"]},{\"hashName\":\"upgrade_b\",\"prerequisiteUpgrades\":[\"upgrade_a\"]}]"));
        // Reading upgrade_a leads to upgrade_b, whose reference back to upgrade_a is dropped and
        // logged. The chain therefore ends after one step: a holds b, and b holds nothing.
        var a = CatalogComponent.Get<Upgrade>("upgrade_a")!;
        Assert.Equal("upgrade_b", Assert.Single(a.prerequisiteUpgrades).hashName);
        Assert.Empty(a.prerequisiteUpgrades[0].prerequisiteUpgrades);
        Assert.Contains("Catalog: 'upgrade_a' refers to itself through its own references.", world.Log.Errors);
    }
}
