/*
 * Checks lookups in a category whose records are told apart by a scope field as well as their hash
 * name. World fills a catalog with one unscoped ingredient and the themes a test writes with
 * Theme, and the tests then call Get with and without a scope.
 */
using CatalogComponent = QTB_TK.Data.Catalog.Catalog;

namespace Sugarcrumb.Game.Tests.Catalog;

/// <summary>A category scoped by a field: hash names repeat across scopes but not within one, and never collide with the rest of the catalog.</summary>
public sealed class ScopedRecordsTests
{
    /// <summary>
    /// The ingredient is also called 'mint', so each theme of that name tests for a clash with the
    /// unscoped records too.
    /// </summary>
    private static CatalogWorld World(string themes) => new(new Dictionary<string, string>
    {
        ["catalog.json"] = "{\"categories\":[{\"typeTag\":\"IngredientItem\",\"file\":\"i.json\"},{\"typeTag\":\"ThemeData\",\"file\":\"t.json\",\"scopeField\":\"category\"}]}",
        ["i.json"] = "[{\"hashName\":\"mint\",\"itemName\":\"Mint\"}]",
        ["t.json"] = themes,
    });

    /// <summary>
    /// A null category leaves the field out altogether instead of writing a JSON null.
    /// </summary>
    private static string Theme(string hash, string? category, string icon) =>
        "{\"hashName\":\"" + hash + "\"" + (category == null ? "" : ",\"category\":\"" + category + "\"") + ",\"icon\":\"" + icon + "\"}";

    [Fact]
    public void A_hash_repeated_across_scopes_is_kept_and_each_is_found_by_its_scope_only()
    {
        var world = World("[" + Theme("mint", "Walls", "a") + "," + Theme("mint", "Doors", "b") + "]");
        Assert.Empty(world.Log.Errors);
        // One ingredient and two themes.
        Assert.Equal(3, world.Added);
        Assert.Equal("a", CatalogComponent.Get<ThemeData>("Walls", "mint")!.icon);
        Assert.Equal("b", CatalogComponent.Get<ThemeData>("Doors", "mint")!.icon);
        Assert.Equal("Mint", CatalogComponent.Get<IngredientItem>("mint")!.itemName);
        // Neither form of lookup falls back to the other: a theme needs its scope, and an
        // ingredient is not found under one.
        Assert.Null(CatalogComponent.Get<ThemeData>("mint"));
        Assert.Null(CatalogComponent.Get<IngredientItem>("Walls", "mint"));
    }

    [Theory]
    [InlineData("Walls", "Catalog: 'Walls/mint' in 't.json' is already in the catalog and was skipped.")]
    [InlineData(null, "Catalog: 'mint' in 't.json' has no \"category\" and was skipped.")]
    public void A_repeat_within_a_scope_or_a_record_without_one_is_skipped(string? category, string error)
    {
        var world = World("[" + Theme("mint", "Walls", "a") + "," + Theme("mint", category, "b") + "]");
        Assert.Contains(error, world.Log.Errors);
        // The ingredient and the first theme; the later record is the one dropped, so the icon
        // stays 'a'.
        Assert.Equal(2, world.Added);
        Assert.Equal("a", CatalogComponent.Get<ThemeData>("Walls", "mint")!.icon);
    }
}
