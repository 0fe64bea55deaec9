/*
 * Follows popular items through research, customer wishes, saving and expiry. The tests write a
 * product hash and a remaining time straight into the spaces of the shared BusinessController, let
 * game time pass, and read the spaces, the log or the saved data back. A space with an empty hash
 * is free, and research needs both a free open space and an unlocked recipe that is not popular
 * yet.
 */
using QTB_TK.Data;
using Sugarcrumb.Game.Tests.Customers;

namespace Sugarcrumb.Game.Tests.Business;

public sealed class PopularItemTests
{
    private static BusinessController Business => BusinessController.SharedInstance!;

    [Fact]
    public void Research_takes_five_seconds_more_for_each_item_already_popular()
    {
        var w = ShopSteps.Start();
        // Three spaces are opened and two get filled, which leaves the third for the find.
        GameHost.Own("upgrade_class_marketresearch1");
        GameHost.Own("upgrade_class_marketresearch2");
        GameHost.Own("upgrade_class_marketresearch3");
        Business.popularItems[0].catalogHash = "cookie_sugar";
        Business.popularItems[0].timeRemaining = 3600;
        Business.popularItems[1].catalogHash = "cookie_oatmeal";
        Business.popularItems[1].timeRemaining = 3600;
        // Every draw is 0.99 here, so the research lands on the catalog's last product.
        var found = QTB_TK.Data.Catalog.Catalog.GetAll<BakedItem>()[^1]!;
        // Unlocks the recipe, since research only finds products the player can bake.
        found.RecipeLevel = 1;

        Business.ResearchPopularItems();
        // Five seconds, and five more for each of the two popular items, make 15.
        Assert.Equal(15f, Business.ResearchTimer);
        // Stops just short of the end. The next 0.4 seconds bring the total to 15.2 and finish the
        // research.
        w.Seconds(14.8f);
        Assert.Equal(2, Business.NumberOfUsedPopularItemSpaces);
        w.Seconds(0.4f);
        Assert.Equal(3, Business.NumberOfUsedPopularItemSpaces);
        Assert.Equal(found.hashName, Business.popularItems[2].catalogHash);
        Assert.Equal(1, ShopSteps.Stats.numberOfTimesResearchingPopularItems);
        Assert.InRange(Business.popularItems[2].timeRemaining, 1700, 7200);
    }

    [Fact]
    public void With_every_unlocked_recipe_already_popular_research_changes_nothing()
    {
        var w = ShopSteps.Start();
        GameHost.Own("upgrade_class_marketresearch1");
        GameHost.Own("upgrade_class_marketresearch2");
        var unlocked = QTB_TK.Data.Catalog.Catalog.GetAll<BakedItem>().Where(b => b!.IsRecipeUnlocked).ToList();
        // Also a precondition: a new game has exactly one unlocked recipe. Making it popular
        // leaves nothing to find, although the second space is free.
        var only = Assert.Single(unlocked);
        Business.popularItems[0].catalogHash = only!.hashName;
        Business.popularItems[0].timeRemaining = 3600;

        Business.ResearchPopularItems();
        // One popular item makes the research take 10 seconds, so it is over by now.
        w.Seconds(11f);

        Assert.Contains("Unable to add new popular item!", w.Log.Warnings);
        Assert.Equal(1, Business.NumberOfUsedPopularItemSpaces);
    }

    [Fact]
    public void Only_open_spaces_count_so_one_filled_open_space_makes_every_wish_popular()
    {
        var w = ShopSteps.Start();
        GameHost.Own("upgrade_class_marketresearch1");
        Business.popularItems[0].catalogHash = "cookie_candy";
        Business.popularItems[0].timeRemaining = 3600;
        // One filled of one open space gives 1. Counting the closed spaces would give less.
        Assert.Equal(1f, Business.PercentOfPopularItemsDiscovered);
        // The display holds another product, so a wish for candy can only come from the popular
        // items.
        w.Display("cookie_oatmeal", 1);

        // A first wish (0.0), the popular draw (any value below 1), the space draw, then the pick.
        var customer = w.Arrive(0.0, 0.0, 0.0, 0.0, 0.9, 0.0, 0.0);

        Assert.Equal("cookie_candy", customer.order[0].itemHash);
    }

    [Fact]
    public void A_saved_popular_item_the_catalog_no_longer_has_expires_on_the_first_frame()
    {
        var w = ShopSteps.Start();
        // Saved spaces are numbered from 1 and popularItems from 0, so tag 1 belongs to
        // popularItems[0].
        DataController.SetString(BusinessController.DATA_TAG_HASH + 1, "cookie_gone");
        DataController.SetFloat(BusinessController.DATA_TAG_TIME + 1, 900f);
        DataController.SetString(BusinessController.DATA_TAG_HASH + 2, "cookie_sugar");
        DataController.SetFloat(BusinessController.DATA_TAG_TIME + 2, 900f);

        Business.LoadPopularItems();
        // Loading accepts the unknown hash as it is. It is dropped only when the next frame runs.
        Assert.Equal(2, Business.NumberOfUsedPopularItemSpaces);
        w.Step();

        Assert.Contains("Popular item 'cookie_gone' has expired", w.Log.Messages);
        // It had 900 seconds left like its neighbour, so the missing product ended it and not the
        // time.
        Assert.Equal("", Business.popularItems[0].catalogHash);
        Assert.Equal("cookie_sugar", Business.popularItems[1].catalogHash);
    }

    [Fact]
    public void Popular_items_are_saved_and_expire_after_their_time()
    {
        var w = ShopSteps.Start();
        GameHost.Own("upgrade_class_marketresearch1");
        Business.popularItems[0].catalogHash = "cookie_sugar";
        Business.popularItems[0].timeRemaining = 20f;

        w.Seconds(10.5f);
        Assert.Equal("cookie_sugar", DataController.GetString(BusinessController.DATA_TAG_HASH + 1));
        // About 9.5 of the 20 seconds are left. The upper limit allows the saved value to lag by
        // about one second.
        Assert.InRange(DataController.GetFloat(BusinessController.DATA_TAG_TIME + 1), 9f, 10.5f);

        // Brings the total to 20.5 seconds, just past the 20 the item had.
        w.Seconds(10f);
        Assert.Equal(0, Business.NumberOfUsedPopularItemSpaces);
    }
}
