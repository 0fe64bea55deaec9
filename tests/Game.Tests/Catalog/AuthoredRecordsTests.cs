/*
 * Checks the game's catalog data, so a slip in a record fails here and not in play. Each test gets
 * a newly loaded CatalogWorld and reads the records through the static catalog calls. The rules
 * cover keys and their order, names and slots, bake times, prices against costs, and the way
 * upgrades build on each other. Most assertions carry the record's hash name as their message,
 * because one loop covers many records.
 */
using QTB_TK.Data.Catalog;
using QTB_TK.Game.InventorySystem;
using CatalogComponent = QTB_TK.Data.Catalog.Catalog;

namespace Sugarcrumb.Game.Tests.Catalog;

/// <summary>The game's own records: every key has its record, every reference resolves, every number is in range.</summary>
public sealed class AuthoredRecordsTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the catalog is loaded anew each
    /// time. Tests that never mention this field still rely on it, since creating it fills the
    /// catalog they read.
    /// </summary>
    private readonly CatalogWorld world = new();

    /// <summary>
    /// The seasonal products have types and categories of their own, so each type is asked for
    /// separately.
    /// </summary>
    private static IEnumerable<BakedItem> AllProducts() =>
        CatalogComponent.GetAll<BakedItem>()
            .Concat(CatalogComponent.GetAll<BakedItem_Halloween>())
            .Concat(CatalogComponent.GetAll<BakedItem_Christmas>())
            .Concat(CatalogComponent.GetAll<BakedItem_Spring>())
            .Select(p => p!);

    /// <summary>
    /// Written out by hand, so a new price level is checked only once it is added here.
    /// </summary>
    private static IEnumerable<BakedItem.PriceMarkup> Markups() =>
        [BakedItem.PriceMarkup.Clearance, BakedItem.PriceMarkup.Sale, BakedItem.PriceMarkup.Normal, BakedItem.PriceMarkup.High, BakedItem.PriceMarkup.VeryHigh];

    /// <summary>
    /// Each row gives the first and last key of a group, both included. The groups depend on the
    /// order of CatalogKey, so a key added before the first or after the last falls outside its
    /// group.
    /// </summary>
    [Theory]
    [InlineData(CatalogKey.halloween_bread_pumpkin, CatalogKey.halloween_pie_pumpkin, typeof(BakedItem_Halloween))]
    [InlineData(CatalogKey.christmas_bread_sourdough_snowflake, CatalogKey.christmas_pies_mincepie_small, typeof(BakedItem_Christmas))]
    [InlineData(CatalogKey.spring_bread_bee, CatalogKey.spring_donut_sunflower, typeof(BakedItem_Spring))]
    [InlineData(CatalogKey.bread_cinnamon, CatalogKey.specialty_pretzel_cinnamonsugar, typeof(BakedItem))]
    [InlineData(CatalogKey.icecoffee_caramel, CatalogKey.toasted_coconut, typeof(SnackItem))]
    [InlineData(CatalogKey.almond_extract, CatalogKey.yeast, typeof(IngredientItem))]
    [InlineData(CatalogKey.upgrade_bakeryexpansion1, CatalogKey.upgrade_platinummembership, typeof(Upgrade))]
    public void Every_key_of_a_group_names_a_record_of_its_type_in_key_order(CatalogKey first, CatalogKey last, Type type)
    {
        var category = world.Catalog.categories.Single(c => c.typeTag == type.FullName);
        // GetValues returns the keys in order of their numbers, so the comparison below checks the
        // order of the records as well as their presence.
        var keys = Enum.GetValues<CatalogKey>().Where(k => k >= first && k <= last).Select(k => k.ToString());
        Assert.Equal(keys, category.items.Select(a => a.hash));
        foreach (var asset in category.items)
        {
            // IsType accepts the exact type only, so a seasonal product filed among the ordinary
            // ones fails although it is a baked item.
            Assert.IsType(type, asset.catalogObject);
            Assert.Equal(asset.hash, asset.catalogObject!.hashName);
        }
    }

    [Fact]
    public void Every_record_loads_without_a_complaint()
    {
        // The themes are found by part and hash name, so they have no keys.
        Assert.Equal(354, world.Added - CatalogComponent.GetAll<ThemeData>().Count);
        // The number of keys and the number of loaded records are checked apart, so adding a
        // product means changing both figures.
        Assert.Equal(354, Enum.GetValues<CatalogKey>().Length);
        foreach (var key in Enum.GetValues<CatalogKey>())
            Assert.NotNull(CatalogComponent.Get<CatalogObject>(key));
        // Read after every record has been fetched, so complaints made by a fetch count as well as
        // those made while loading.
        Assert.Empty(world.Log.Errors);
        Assert.Empty(world.Log.Warnings);
    }

    [Fact]
    public void Products_have_names_families_slots_and_batches()
    {
        foreach (var p in AllProducts())
        {
            Assert.False(string.IsNullOrWhiteSpace(p.itemName), p.hashName);
            Assert.InRange(p.ItemNameShort.Length, 1, 20);
            Assert.NotEqual(BakedItem.Categories.Undefined, p.category);
            Assert.NotEqual(Slot.SlotType.Undefined, p.slotType);
            // These two slots are for snacks, which have their own test below.
            Assert.True(p.slotType is not Slot.SlotType.Fridge and not Slot.SlotType.SnackBasket, p.hashName);
            // A whole batch has to fit into one inventory stack.
            Assert.InRange(p.makesQuantity, 1, p.inventoryStackLimit);
            // Works both ways: a seasonal prefix requires the content pack mark, and the mark
            // requires a prefix.
            Assert.Equal(p.hashName.StartsWith("halloween_") || p.hashName.StartsWith("christmas_") || p.hashName.StartsWith("spring_"), p.IsContentPackItem);
        }
    }

    [Fact]
    public void Bake_times_run_from_a_few_minutes_to_about_an_hour()
    {
        foreach (var p in AllProducts())
        {
            // The bake time must be longer than both reductions together, or nothing would be left
            // of it once they are taken off.
            Assert.True(p.bakeTime > GameController.BAKING_REDUCTION_SECONDS + GameController.BAKING_EXTRA_REDUCTION_IF_NO_ADS, p.hashName);
            Assert.InRange(p.BakeTimeFor(blockAds: true), 60, 3600);
        }
        // The range above would also accept products that all take equally long. These two lines
        // demand a real spread: the quickest within 5 minutes, the slowest at least 45.
        Assert.InRange(AllProducts().Min(p => p.BakeTime), 60, 300);
        Assert.InRange(AllProducts().Max(p => p.BakeTime), 2700, 3600);
    }

    [Fact]
    public void Every_recipe_uses_known_ingredients_and_sells_at_a_profit_at_one_star()
    {
        foreach (var p in AllProducts())
        {
            Assert.NotEmpty(p.MainRecipe!.recipeSteps);
            Assert.All(p.MainRecipe.recipeSteps, s => Assert.True(s.ingredient != null && s.quantity > 0, p.hashName));
            // The counts differ when an ingredient appears in two steps, so each may be used only
            // once in a recipe.
            Assert.Equal(p.MainRecipe.recipeSteps.Count, p.MainRecipe.recipeSteps.Select(s => s.ingredient).Distinct().Count());
            // This is the cost of a whole batch, so it is compared below with the price of one
            // piece times makesQuantity. Twelve pieces at 0.50 would have to cost less than 6.00
            // to make.
            var cost = p.getIngredientCost().getMoneyValue();
            foreach (var markup in Markups())
            {
                // The price level is a setting of the product and not an argument of the price, so
                // it has to be set before each price is read.
                p.CurrentPriceMarkup = markup;
                var piece = p.getPriceWithMarkup(each: true, stars: 1);
                Assert.True(piece.getMoneyValue() >= 0.05f, p.hashName + " " + markup);
                Assert.True(piece.getMultipliedValue(p.makesQuantity).getMoneyValue() > cost, p.hashName + " " + markup);
            }
        }
    }

    [Fact]
    public void Every_ingredient_is_used_and_bulk_bags_are_bigger_and_cheaper()
    {
        // Collects what the recipes use, to find the opposite mistake from the recipe test: an
        // ingredient that can be bought but is good for nothing.
        var used = AllProducts().SelectMany(p => p.MainRecipe!.recipeSteps).Select(s => s.ingredient!.hashName).ToHashSet();
        foreach (var i in CatalogComponent.GetAll<IngredientItem>().Select(i => i!))
        {
            Assert.Contains(i.hashName, used);
            Assert.False(string.IsNullOrWhiteSpace(i.itemName));
            // Allows 1 and the even numbers: 2 and 4 pass, 3 does not.
            Assert.True(i.divisor == 1 || i.divisor % 2 == 0, i.hashName);
            Assert.All([i.measureSuffixSingular, i.measureSuffixPlural, i.regularOptionName, i.goldOptionName, i.platinumOptionName],
                text => Assert.False(string.IsNullOrWhiteSpace(text), i.hashName));
            // The rate has to fall strictly from regular to gold to platinum while the quantity on
            // the next line rises, so two equal options fail.
            Assert.True(i.regularRate > i.goldRate && i.goldRate > i.platinumRate && i.platinumRate > 0f, i.hashName);
            Assert.True(0 < i.regularOptionQuantity && i.regularOptionQuantity < i.goldOptionQuantity && i.goldOptionQuantity < i.platinumOptionQuantity, i.hashName);
            // Even the smallest bag must come to at least five cents.
            Assert.True(i.GetMoneyValue(i.regularOptionQuantity, i.regularRate).getMoneyValue() >= 0.05f, i.hashName);
        }
    }

    [Fact]
    public void Snacks_sell_above_their_cost_once_their_shelf_can_be_bought()
    {
        var fridge = CatalogComponent.Get<Upgrade>(CatalogKey.upgrade_snackfridge)!;
        var basket = CatalogComponent.Get<Upgrade>(CatalogKey.upgrade_snackbasket)!;
        foreach (var s in CatalogComponent.GetAll<SnackItem>().Select(s => s!))
        {
            // Finds the upgrade that provides the snack's shelf. A snack with any other slot stops
            // the test with its name.
            var shelf = s.slotType switch
            {
                Slot.SlotType.Fridge => fridge,
                Slot.SlotType.SnackBasket => basket,
                _ => throw new Xunit.Sdk.XunitException(s.hashName + " is not for a fridge or basket"),
            };
            // A snack with a lower level than its shelf would be offered before there is a place
            // to put it.
            Assert.True(s.minLevel >= shelf.minLevel, s.hashName);
            Assert.True(s.inventoryStackLimit > 0, s.hashName);
            Assert.InRange(s.ItemNameShort.Length, 1, 20);
            Assert.True(s.SellPrice.getMoneyValue() > s.GetReturnStockValue(1).getMoneyValue(), s.hashName);
        }
    }

    [Fact]
    public void Upgrades_form_a_coherent_progression()
    {
        foreach (var u in CatalogComponent.GetAll<Upgrade>().Select(u => u!))
        {
            Assert.False(string.IsNullOrWhiteSpace(u.upgradeName));
            Assert.False(string.IsNullOrWhiteSpace(u.upgradeDesc));
            Assert.True(u.basePrice.getMoneyValue() > 0f, u.hashName);
            // The highest level allowed follows the number of recipes, so taking recipes out can
            // make an upgrade with a high level fail here.
            Assert.InRange(u.minLevel, 1, BakedItem.NumberOfRecipes(BakedItem.Categories.Undefined, false, true));
            // A prerequisite with a higher level would hold the upgrade back beyond the level it
            // states itself.
            Assert.All(u.prerequisiteUpgrades, pre => Assert.True(pre.minLevel <= u.minLevel, u.hashName + " needs " + pre.hashName));
            // An upgrade that needs itself, directly or through others, could never be bought.
            Assert.DoesNotContain(u, Ancestors(u));
        }
    }

    /// <summary>
    /// A price a slip of the keyboard made ten times too dear would leave an upgrade out of reach
    /// for good: none costs more than $250 a level of its own, and the first ones fit in the starting cash.
    /// </summary>
    [Fact]
    public void Every_upgrade_costs_what_its_level_can_pay_for()
    {
        foreach (var u in CatalogComponent.GetAll<Upgrade>().Select(u => u!))
        {
            var price = u.basePrice.getMoneyValue();
            // The limit grows with the level: an upgrade of level 4 may cost up to $1000.
            Assert.True(price <= 250f * u.minLevel, u.hashName + " costs " + price + " at level " + u.minLevel);
            // For levels 1 to 3 the price must also stay below half of the starting cash,
            // whichever limit is lower.
            if (u.minLevel <= 3) Assert.True(price < GameController.STARTING_CASH / 2f, u.hashName + " costs " + price);
        }
    }

    /// <summary>
    /// The number is that of the last class in the series. The loop starts at 2 because the first
    /// has none before it, so 15 classes give 14 pairs.
    /// </summary>
    [Theory]
    [InlineData("upgrade_class_baking", 15)]
    [InlineData("upgrade_class_business", 15)]
    [InlineData("upgrade_class_marketresearch", 9)]
    [InlineData("upgrade_kitchenexpansion", 3)]
    [InlineData("upgrade_bakeryexpansion", 3)]
    public void Each_class_needs_the_one_before_and_costs_more(string prefix, int count)
    {
        for (var n = 2; n <= count; n++)
        {
            var u = CatalogComponent.Get<Upgrade>(prefix + n)!;
            var before = CatalogComponent.Get<Upgrade>(prefix + (n - 1))!;
            Assert.Contains(before, u.prerequisiteUpgrades);
            // Both have to rise strictly: two classes with the same level or the same price fail.
            Assert.True(u.minLevel > before.minLevel && u.basePrice.getMoneyValue() > before.basePrice.getMoneyValue(), u.hashName);
        }
    }

    /// <summary>
    /// The needed upgrade must be listed directly. Reaching it through another prerequisite is not
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(CatalogKey.upgrade_platinummembership, CatalogKey.upgrade_goldmembership)]
    [InlineData(CatalogKey.upgrade_snackfridge, CatalogKey.upgrade_snackbasket)]
    [InlineData(CatalogKey.upgrade_breadshelf2, CatalogKey.upgrade_bakeryexpansion1)]
    [InlineData(CatalogKey.upgrade_class_marketresearch1, CatalogKey.upgrade_class_business1)]
    [InlineData(CatalogKey.upgrade_plant_zz, CatalogKey.upgrade_plant_swisscheese)]
    [InlineData(CatalogKey.upgrade_poster_snacks, CatalogKey.upgrade_snackbasket)]
    public void An_upgrade_that_builds_on_another_needs_it(CatalogKey upgrade, CatalogKey needed) =>
        Assert.Contains(CatalogComponent.Get<Upgrade>(needed)!, CatalogComponent.Get<Upgrade>(upgrade)!.prerequisiteUpgrades);

    [Theory]
    [InlineData(CatalogKey.cookie_sugar)]
    [InlineData(CatalogKey.bread_white)]
    [InlineData(CatalogKey.donut_glazed)]
    public void The_starting_recipes_are_quick_and_cheap(CatalogKey key)
    {
        var p = CatalogComponent.Get<BakedItem>(key)!;
        Assert.InRange(p.BakeTime, 60, 300);
        // The starting cash pays for dozens of batches.
        Assert.True(p.getIngredientCost().getMoneyValue() <= GameController.STARTING_CASH / 40f, key + " costs " + p.getIngredientCost().getMoneyValue());
        // A new game stocks one regular bag of each; that must stay well inside the starting cash.
        var bags = p.MainRecipe!.recipeSteps.Sum(s => s.ingredient!.GetMoneyValue(s.ingredient.regularOptionQuantity, s.ingredient.regularRate).getMoneyValue());
        // Adds up one regular bag for each step of the recipe. With each of the three recipes
        // below a quarter, stocking them all takes less than three quarters of the starting cash.
        Assert.True(bags < GameController.STARTING_CASH / 4f, key + " bags cost " + bags);
    }

    /// <summary>
    /// Gathers the direct and indirect prerequisites with a stack. The upgrade itself is not put in
    /// at the start, so it is in the result only when a chain leads back to it.
    /// </summary>
    private static IEnumerable<Upgrade> Ancestors(Upgrade u)
    {
        var seen = new HashSet<Upgrade>();
        var stack = new Stack<Upgrade>(u.prerequisiteUpgrades);
        while (stack.Count > 0)
        {
            var next = stack.Pop();
            // Skipping what was seen before makes the walk end even when the upgrades form a
            // circle, and handles one reached by two ways only once.
            if (!seen.Add(next)) continue;
            foreach (var pre in next.prerequisiteUpgrades) stack.Push(pre);
        }
        return seen;
    }
}
