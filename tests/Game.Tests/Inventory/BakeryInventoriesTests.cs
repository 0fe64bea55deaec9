/*
 * Tests the bakery's four inventories: loading, saving, lookup by type, valuing and deletion. Most
 * tests use BakeryWorld, whose small catalog has fixed prices and stack limits and whose files
 * outlive a Restart, so a second run can read what the first one saved. LoadInventories is called
 * explicitly before contents or values are checked. The last test needs popups and so runs on a
 * full GameHost. The BakeryInventory alias is required because the Inventory namespace of these
 * tests hides the global class of that name.
 */
using QTB_TK.Data;
using QTB_TK.Game.InventorySystem;
using QTB_TK.UI.PopupManagerSystem;
using BakeryInventory = global::Inventory;

namespace Sugarcrumb.Game.Tests.Inventory;

public sealed class BakeryInventoriesTests
{
    /// <summary>
    /// Writes each stack as hash:quantity@slot in list order, so a comparison covers how items are
    /// split and placed as well as their totals.
    /// </summary>
    private static string Stacks(InventorySystem? inventory) =>
        string.Join(" ", inventory!.inventory.Select(s => $"{s.itemHash}:{s.quantity}@{s.slot}"));

    [Fact]
    public void The_four_inventories_load_in_order_and_are_saved_under_their_own_names()
    {
        var w = new BakeryWorld();

        w.Controller.LoadInventories();
        BakeryInventory.Bakery!.Add(BakeryWorld.Cookie, 4);
        BakeryInventory.BakeryHidden!.Add(BakeryWorld.Cookie, 20);
        BakeryInventory.Pantry!.Add(BakeryWorld.Item("flour"), 40);
        BakeryInventory.Snacks!.Add(BakeryWorld.Item("soda_cola"), 10);
        // Pausing the application saves the inventories; the restart below reads them from the
        // same memory files.
        w.Runtime.SetApplicationPaused(true);

        // The load order is taken from the log, using the text before the first colon of each
        // loading message. Both this comparison and the one of the keys are sensitive to order.
        Assert.Equal(new[] { "Bakery", "BakeryHidden", "Pantry", "Snacks" },
            w.Log.Messages.Where(m => m.EndsWith(": *** Loading Inventory ***")).Select(m => m[..m.IndexOf(':')]));
        Assert.Equal(new[] { "PlayerBakery", "PlayerBakeryHidden", "PlayerPantry", "PlayerSnacks" },
            w.Controller.inventoryData.inventories.Keys);

        // Restart makes a new runtime, log and controller, so the inventories have to be loaded
        // again before they are read.
        w.Restart();
        w.Controller.LoadInventories();
        Assert.Equal("cookie_1:4@1", Stacks(BakeryInventory.Bakery));
        // Cookies stack to 12, so 20 become a full stack and a rest of 8. The partial stack is
        // expected in slot 1 and the full one in slot 2.
        Assert.Equal("cookie_1:8@1 cookie_1:12@2", Stacks(BakeryInventory.BakeryHidden));
        Assert.Equal("flour:40@1", Stacks(BakeryInventory.Pantry));
        Assert.Equal("soda_cola:10@1", Stacks(BakeryInventory.Snacks));
    }

    [Fact]
    public void Each_type_names_its_inventory()
    {
        var w = new BakeryWorld();

        Assert.Same(w.Controller, BakeryInventory.SharedInstance);
        Assert.Same(w.Controller._bakery, BakeryInventory.GetInventoryFromType(BakeryInventory.InventoryType.Bakery));
        Assert.Same(w.Controller._bakeryHidden, BakeryInventory.GetInventoryFromType(BakeryInventory.InventoryType.BakeryHidden));
        Assert.Same(w.Controller._pantry, BakeryInventory.GetInventoryFromType(BakeryInventory.InventoryType.Pantry));
        Assert.Same(w.Controller._snacks, BakeryInventory.GetInventoryFromType(BakeryInventory.InventoryType.Snacks));
        Assert.Empty(w.Log.Errors);
    }

    /// <summary>
    /// The 9 is cast because the enum has no such member; such a value prints as its number, which
    /// is why the message ends in 9.
    /// </summary>
    [Theory]
    [InlineData(BakeryInventory.InventoryType.Undefined, "InventorySystem not found from type: Undefined")]
    [InlineData((BakeryInventory.InventoryType)9, "InventorySystem not found from type: 9")]
    public void Any_other_type_is_logged_and_has_no_inventory(BakeryInventory.InventoryType type, string error)
    {
        var w = new BakeryWorld();

        Assert.Null(BakeryInventory.GetInventoryFromType(type));
        Assert.Equal(error, Assert.Single(w.Log.Errors));
    }

    [Fact]
    public void An_inventory_that_is_not_global_is_kept_under_the_profile_prefix_twice()
    {
        var w = new BakeryWorld();
        DataController.SelectProfile(2);
        var extra = w.Runtime.ActiveScene.Create("Extra").AddComponent(new InventorySystem { dataPrefixTag = "Extra", globalInventory = false });

        // The exact ID is pinned here: an inventory that is not global carries the profile prefix
        // a second time, whereas the pantry below carries it once.
        Assert.Equal("P2P2Extra", extra.InventoryID);
        // The pantry was built before the profile was selected and still shows P2, so its ID
        // follows the current profile.
        Assert.Equal("P2Pantry", BakeryInventory.Pantry!.InventoryID);
    }

    [Fact]
    public void A_missing_inventory_is_logged_and_the_others_still_load()
    {
        var w = new BakeryWorld();
        // Taken away before loading. BakeryHidden is second in the order, so a pantry and snacks
        // that do load show that the loop continues past the gap.
        w.Controller._bakeryHidden = null;

        w.Controller.LoadInventories();

        Assert.Contains("Inventory: the BakeryHidden inventory is not set.", w.Log.Errors);
        Assert.True(BakeryInventory.Bakery!.isLoaded && BakeryInventory.Pantry!.isLoaded && BakeryInventory.Snacks!.isLoaded);
        Assert.Null(BakeryInventory.BakeryHidden);
    }

    [Theory]
    // A batch of 4 costs $1.00, so at 1 star and the normal setting it sells for $1.40, $0.35 a piece.
    [InlineData(1, BakedItem.PriceMarkup.Normal, 2.10)]
    // Clearance at 1 star: $1.10 a batch, 0.275 a piece, which rounds to the even 5 cents: $0.30.
    [InlineData(1, BakedItem.PriceMarkup.Clearance, 1.80)]
    // A locked recipe is worth its bare cost, whatever the setting: $0.25 a piece.
    [InlineData(0, BakedItem.PriceMarkup.VeryHigh, 1.50)]
    public void Products_are_worth_the_price_of_a_piece_at_their_stars_and_setting(int stars, BakedItem.PriceMarkup markup, double expected)
    {
        var w = new BakeryWorld();
        w.Controller.LoadInventories();
        BakeryWorld.Cookie.RecipeLevel = stars;
        BakeryWorld.Cookie.CurrentPriceMarkup = markup;
        // Six pieces at the three piece prices above: 6 x 0.35 = 2.10, 6 x 0.30 = 1.80 and 6 x
        // 0.25 = 1.50.
        BakeryInventory.Bakery!.Add(BakeryWorld.Cookie, 6);

        Assert.Equal((float)expected, w.Controller.GetInventoryValue(BakeryInventory.Bakery).getMoneyValue(), 4);
    }

    [Fact]
    public void Ingredients_are_worth_their_regular_rate_and_snacks_their_selling_price()
    {
        var w = new BakeryWorld();
        w.Controller.LoadInventories();
        BakeryInventory.Pantry!.Add(BakeryWorld.Item("flour"), 40);
        // The catalog has no "ghost", so this stack must add nothing: the pantry is worth just the
        // flour, 40 x 0.125 = $5.00.
        BakeryInventory.Pantry.Add(new InventoryItem("ghost", 3));
        // $4.00 a pack of 10 plus 25 % is $0.50 a piece.
        BakeryInventory.Snacks!.Add(BakeryWorld.Item("soda_cola"), 3);
        BakeryWorld.Cookie.RecipeLevel = 1;
        BakeryInventory.BakeryHidden!.Add(BakeryWorld.Cookie, 4);

        var pantry = w.Controller.GetInventoryValue(BakeryInventory.Pantry);
        Assert.Equal((5, 0), (pantry.dollars, pantry.cents));
        Assert.Equal(1.50f, w.Controller.GetInventoryValue(BakeryInventory.Snacks).getMoneyValue(), 4);
        // The total spans all the inventories: pantry 5.00, snacks 3 x 0.50 = 1.50, and 4 hidden
        // cookies at 0.35 = 1.40, together 7.90. The shop's own inventory is empty and adds 0.
        Assert.Equal(5.00f + 1.50f + 1.40f, w.Controller.GetInventoriesValue(), 4);
    }

    [Fact]
    public void Empty_inventories_are_worth_nothing()
    {
        var w = new BakeryWorld();
        w.Controller.LoadInventories();

        Assert.Equal(0f, w.Controller.GetInventoriesValue());
    }

    [Fact]
    public void Deleting_the_inventories_empties_all_four_and_the_file()
    {
        var w = new BakeryWorld();
        w.Controller.LoadInventories();
        BakeryInventory.Bakery!.Add(BakeryWorld.Cookie, 4);
        BakeryInventory.Pantry!.Add(BakeryWorld.Item("flour"), 40);
        // A frame runs after the additions and another after the deletion, so per-frame work from
        // both is done before the restart.
        w.Runtime.Step(0.1f);

        w.Controller.DeleteInventories();
        w.Runtime.Step(0.1f);

        Assert.Empty(BakeryInventory.Bakery.inventory);
        Assert.Empty(BakeryInventory.Pantry.inventory);
        // The restarted controller works from the files alone, so an empty collection here shows
        // that the deletion reached them and not just memory.
        w.Restart();
        Assert.Empty(w.Controller.inventoryData.inventories);
    }

    [Fact]
    public void A_full_inventory_tells_the_player_and_okay_closes_it()
    {
        var f = new GameHost();
        var pantry = BakeryInventory.Pantry!;
        // Loads only if the host has not done so already, so an already loaded pantry is left as
        // it is.
        if (!pantry.isLoaded) BakeryInventory.SharedInstance!.LoadInventories();
        // Room for one more stack; records the catalog does not know never merge.
        pantry.maxNumberOfSlots = pantry.inventory.Count + 1;
        Assert.True(pantry.Add(new InventoryItem("test_first", 5)));
        // Captured after the first item went in; the refused one must leave every stack exactly
        // like this.
        var before = Stacks(pantry);

        Assert.False(pantry.Add(new InventoryItem("test_second", 5)));
        f.Step(5);

        Assert.True(f.Popups.isPopupActive);
        Assert.True(f.Shows("Inventory Full!"));
        var popup = f.Popups.activePopupObject!.GetComponent<PopupData>()!;
        Assert.Equal(new[] { "Inventory Full!", "You don't have enough space in your inventory." }, popup.textObjects.Select(t => t.text));
        // The popup's first button has to be hidden, so the player is not offered a choice here.
        Assert.False(popup.buttonObjects[0].buttonObject!.ActiveSelf);
        f.AnswerPopup("OKAY");
        f.Step(10);
        Assert.False(f.Popups.isPopupActive);
        Assert.Equal(before, Stacks(pantry));
    }
}
