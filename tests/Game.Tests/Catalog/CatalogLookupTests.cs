/*
 * Checks the static catalog lookups: by hash or key, by type, at random, and with no catalog in
 * the scene. Most tests fill a small catalog of three categories and then query it through the
 * static methods, which find the current runtime's catalog by themselves. A failed lookup never
 * throws here; it logs a warning and gives null or an empty sequence. The log is therefore checked
 * together with the result.
 */
using QTB_TK.Data.Catalog;
using QTB_TK.Game.InventorySystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;
using CatalogComponent = QTB_TK.Data.Catalog.Catalog;

namespace Sugarcrumb.Game.Tests.Catalog;

public sealed class CatalogLookupTests
{
    private const string Flour = "{\"hashName\":\"flour\",\"itemName\":\"Flour\",\"divisor\":4,\"regularRate\":0.05}";
    private const string CakeWhite = "{\"hashName\":\"cake_white\",\"itemName\":\"White Cake\",\"category\":\"Cake\"," +
                                     "\"MainRecipe\":{\"recipeSteps\":[{\"ingredient\":\"flour\",\"quantity\":8}]}}";
    private const string PumpkinPie = "{\"hashName\":\"halloween_pie_pumpkin\",\"itemName\":\"Pumpkin Pie\",\"category\":\"Pies\"}";

    /// <summary>
    /// The order of the categories matters. The seasonal one comes before the ordinary products, so
    /// a GetAll that accepted subclasses would show it, and the cake comes before the flour it
    /// refers to.
    /// </summary>
    private static CatalogWorld Small() => CatalogWorld.Of(
        ("BakedItem_Halloween", "halloween.json", "[" + PumpkinPie + "]"),
        ("BakedItem", "products.json", "[" + CakeWhite + "]"),
        ("IngredientItem", "ingredients.json", "[" + Flour + "]"));

    [Fact]
    public void A_record_of_another_type_under_the_hash_is_not_found()
    {
        var world = Small();
        Assert.Null(CatalogComponent.Get<BakedItem>("flour"));
        // A hash that exists under an unrelated type gives the same warning as one that does not
        // exist.
        Assert.Contains("Unable to find item 'flour' in Catalog!", world.Log.Warnings);
    }

    [Fact]
    public void A_record_is_found_through_its_base_types_and_by_key()
    {
        Small();
        Assert.IsType<BakedItem>(CatalogComponent.Get<Item>("cake_white"));
        // A key is looked up by its enum name, which must therefore equal the record's hash name.
        Assert.IsType<BakedItem_Halloween>(CatalogComponent.Get<BakedItem>(CatalogKey.halloween_pie_pumpkin));
        Assert.Equal("Flour", CatalogComponent.Get<IngredientItem>(CatalogKey.flour)!.itemName);
        // Hashes are case-sensitive, and the display name "Flour" is no substitute for the hash.
        Assert.Null(CatalogComponent.Get<Item>("Flour"));
    }

    [Fact]
    public void A_records_references_resolve_to_the_catalogs_own_objects()
    {
        Small();
        var cake = CatalogComponent.Get<BakedItem>("cake_white")!;
        // Both ways lead to one shared object, so a change made through the recipe is seen by
        // every later lookup.
        Assert.Same(CatalogComponent.Get<IngredientItem>("flour"), cake.MainRecipe!.recipeSteps[0].ingredient);
        Assert.Same(cake, CatalogComponent.Get<BakedItem>("cake_white"));
    }

    [Fact]
    public void GetAll_takes_only_the_category_of_the_exact_type()
    {
        Small();
        Assert.Equal(["cake_white"], CatalogComponent.GetAll<BakedItem>().Select(b => b!.hashName));
        Assert.Equal(["halloween_pie_pumpkin"], CatalogComponent.GetAll<BakedItem_Halloween>().Select(b => b!.hashName));
    }

    [Fact]
    public void GetAll_passes_over_an_empty_category_of_the_type()
    {
        // Two categories carry the same type tag and the first has no records; the search must go
        // on to the second without a warning.
        var world = CatalogWorld.Of(
            ("SnackItem", "empty.json", "[]"),
            ("SnackItem", "snacks.json", "[{\"hashName\":\"water\",\"inventoryStackLimit\":24,\"restockPrice\":4.8}]"));
        Assert.Equal(["water"], CatalogComponent.GetAll<SnackItem>().Select(s => s!.hashName));
        Assert.Empty(world.Log.Warnings);
    }

    [Fact]
    public void GetRandom_without_a_category_warns_and_gives_null()
    {
        var world = Small();
        // The small catalog has no Upgrade category at all.
        Assert.Null(CatalogComponent.GetRandom<Upgrade>());
        Assert.Contains("Unable to find item category in Catalog!", world.Log.Warnings);
    }

    /// <summary>
    /// The draw is scaled by the number of records and cut to an index: 0.5 of three is 1.5, which
    /// gives index 1, and 0.99 gives 2.97, which gives index 2.
    /// </summary>
    [Theory]
    [InlineData(0.0, "a")]
    [InlineData(0.5, "b")]
    [InlineData(0.99, "c")]
    public void GetRandom_draws_through_the_runtimes_random_source(double draw, string expected)
    {
        var records = "[" + string.Join(",", new[] { "a", "b", "c" }.Select(h => "{\"hashName\":\"" + h + "\"}")) + "]";
        var files = new Dictionary<string, string>
        {
            ["catalog.json"] = "{\"categories\":[{\"typeTag\":\"IngredientItem\",\"file\":\"i.json\"}]}",
            ["i.json"] = records,
        };
        // The constructor is called directly because Of takes no random source. The object itself
        // is not needed, since GetRandom finds the catalog through the runtime.
        new CatalogWorld(files, new ScriptedRandom(draw));
        Assert.Equal(expected, CatalogComponent.GetRandom<IngredientItem>()!.hashName);
    }

    [Fact]
    public void Without_a_catalog_every_lookup_warns_and_gives_nothing()
    {
        var runtime = new Runtime();
        var log = new MemoryLog();
        runtime.Log.AddSink(log);
        Assert.Null(CatalogComponent.Get<Item>("flour"));
        // A list lookup gives an empty sequence rather than null, so callers can loop over it
        // without a check.
        Assert.Empty(CatalogComponent.GetAll<Item>());
        Assert.Contains("Unable to find Catalog.", log.Warnings);
        Assert.Contains("Unable to find item category in Catalog!", log.Warnings);
    }
}
