/*
 * Drives the recipe book, the item picker, a pantry row and the new-recipe popup through a running
 * game, and compares what the player would see with the records and stock behind it. Most tests
 * set unlocks and stock first, open the book, then tap or change data. The chosen recipe and oven
 * are static on POPUP_CookBook, so assignments made there reach the open book. Changes made while
 * it is open are followed by raising ui_update_code and stepping the game, so that it refreshes
 * before the checks.
 */
using QTB_TK.Game.InventorySystem;
using QTB_TK.UI;

namespace Sugarcrumb.Game.Tests.RecipeBook;

public class RecipeBookTests
{
    /// <summary>
    /// Take(unlocked) unlocks a prefix of this list, so it needs at least as many cookies as the
    /// largest case, six.
    /// </summary>
    private static readonly string[] Cookies = ["cookie_sugar", "cookie_chocolatechip", "cookie_oatmeal", "cookie_candy", "cookie_snickerdoodle", "cookie_redvelvet"];

    /// <summary>
    /// Rows and fillers add up to five while there are one to five recipes: 1 + 4, 3 + 2, 5 + 0.
    /// Six recipes give six rows and no filler, and none gives the message with no filler at all.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(1, 1, 4, false)]
    [InlineData(3, 3, 2, false)]
    [InlineData(5, 5, 0, false)]
    [InlineData(6, 6, 0, false)]
    public void The_list_tops_up_to_five_rows_and_says_so_when_a_family_is_empty(int unlocked, int rows, int fillers, bool message)
    {
        var w = CookBookSteps.Start();
        var cookies = Cookies.Take(unlocked).ToArray();
        // The cake stays unlocked in each case, so the book has a recipe to open on even when the
        // cookie family is empty.
        w.OnlyUnlocked(["cake_chocolate", .. cookies]);
        w.OpenBook();
        w.Tap("TAB_Cookie");
        Assert.Equal(rows, w.RecipeRows().Count);
        Assert.All(w.RecipeRows(), r => Assert.Equal(BakedItem.Categories.Cookie, ((BakedItem)r.assignedItem!.item).category));
        Assert.Equal(fillers, w.FillerRows());
        Assert.Equal(message, w.Book.recipeList!.noRecipesMessage!.ActiveSelf);
    }

    [Fact]
    public void The_book_always_shows_one_marked_family_and_its_detail_panel_only_a_recipe_of_that_family()
    {
        var w = CookBookSteps.Start();
        w.OnlyUnlocked("cake_chocolate", "cookie_sugar");
        // Chosen before the book opens, because the opening family follows the recipe already
        // selected.
        POPUP_CookBook.selectedItem = GameHost.Record<BakedItem>("cookie_sugar");
        w.OpenBook();
        // It opens on the shown recipe's family, marked.
        Assert.Equal([BakedItem.Categories.Cookie], SelectedTabs(w));
        Assert.Equal(["cookie_sugar"], w.RecipeRows().Select(r => r.assignedItem!.itemHash));

        w.Tap("TAB_Cake");
        Assert.Equal([BakedItem.Categories.Cake], SelectedTabs(w));
        // Changing the family also moves the selection, so the detail panel cannot go on showing
        // the cookie.
        Assert.Equal("cake_chocolate", POPUP_CookBook.selectedItem?.hashName);
        Assert.Equal("Chocolate Cake", w.Book.titleText!.text);
        // Pressing the marked tab again keeps it.
        w.Tap("TAB_Cake");
        Assert.Equal([BakedItem.Categories.Cake], SelectedTabs(w));
        Assert.Single(w.RecipeRows());

        // A family with nothing unlocked shows no recipe and no live bake button.
        w.Tap("TAB_Muffin");
        Assert.Null(POPUP_CookBook.selectedItem);
        Assert.False(w.Book.objDetails!.ActiveSelf);
        Assert.Null(w.Runtime.FindObject(ObjectNames.CookBook.BAKE));
        Assert.True(w.Book.recipeList!.noRecipesMessage!.ActiveSelf);

        // With nothing chosen it opens on the first family with an unlocked recipe.
        w.CloseBook();
        w.OpenBook();
        // Assert.Single both demands exactly one marked tab and returns its family for the next
        // check.
        var family = Assert.Single(SelectedTabs(w));
        Assert.Equal(family, POPUP_CookBook.selectedItem?.category);
        Assert.True(w.Book.objDetails!.ActiveSelf);
    }

    [Theory]
    [InlineData("cookie_sugar", 5)]
    [InlineData("bread_cinnamon", 7)]
    public void Ingredient_rows_in_view_are_whole_and_a_cue_says_more_are_below_until_the_end(string recipe, int steps)
    {
        var w = CookBookSteps.Start();
        w.OnlyUnlocked(recipe);
        w.OpenBook();
        w.Step(5);
        Assert.Equal(steps, w.IngredientRows().Count);
        var list = w.Book.ingredientsScrollRect!;
        var view = list.ViewRect;
        // A row counts as in view when its centre lies inside the viewport, so a row cut near its
        // lower edge is still picked up and then fails the next check.
        var inView = w.IngredientRows().Where(r => view.ContainsWorldPoint(r.Transform.WorldRect.center)).ToList();
        // Tests a point one unit inside the row's lower edge; y grows downwards here, so yMax is
        // the bottom.
        Assert.All(inView, r => Assert.True(view.ContainsWorldPoint(new(r.Transform.WorldRect.center.X, r.Transform.WorldRect.yMax - 1)), "a row is cut at the lower edge"));
        Assert.Equal(3, inView.Count);
        var more = w.Object("MoreBelow");
        Assert.True(more.ActiveSelf);

        // Zero is the bottom end of the scroll range, where nothing is left below and the cue has
        // to go.
        list.verticalNormalizedPosition = 0f;
        w.Step();
        Assert.False(more.ActiveSelf);
    }

    /// <summary>
    /// Returns the families of all marked tabs rather than the first one, so two marks at once or
    /// none at all make the comparison fail.
    /// </summary>
    private static BakedItem.Categories[] SelectedTabs(GameHost w) =>
        [.. w.Book.tabController!.tabConnections.Where(c => c.tabButton!.isSelected).Select(c => c.category)];

    [Fact]
    public void Rows_are_sorted_by_stock_once_per_opening()
    {
        var w = CookBookSteps.Start();
        w.OnlyUnlocked("cookie_sugar", "cookie_oatmeal");
        // Ten sugar cookies against no oatmeal ones: the lower stock is listed first, so oatmeal
        // leads.
        w.Bakery.Add(GameHost.Record<BakedItem>("cookie_sugar"), 10);
        w.OpenBook();
        Assert.Equal(["cookie_oatmeal", "cookie_sugar"], w.RecipeRows().Select(r => r.assignedItem!.itemHash));

        // Stock changing while the book is open does not shuffle it...
        w.Bakery.Add(GameHost.Record<BakedItem>("cookie_oatmeal"), 20);
        POPUP_CookBook.ui_update_code++;
        w.Step(2);
        Assert.Equal(["cookie_oatmeal", "cookie_sugar"], w.RecipeRows().Select(r => r.assignedItem!.itemHash));
        // The first row keeps its place but not its old number: the refresh rewrites the stock
        // text without reordering.
        Assert.Equal("x20", w.RecipeRows()[0].quantityStockedText!.text);

        // ...the next opening does.
        w.CloseBook();
        w.OpenBook();
        Assert.Equal(["cookie_sugar", "cookie_oatmeal"], w.RecipeRows().Select(r => r.assignedItem!.itemHash));
    }

    [Fact]
    public void Missing_ingredients_come_first_in_recipe_order_and_the_bake_button_waits_for_all_of_them()
    {
        var w = CookBookSteps.Start();
        var cookie = GameHost.Record<BakedItem>("cookie_sugar");
        w.OnlyUnlocked("cookie_sugar");
        w.EmptyPantry();
        var steps = cookie.MainRecipe!.recipeSteps;
        // Only the second and fourth ingredients are there.
        w.Pantry.Add(steps[1].ingredient!, steps[1].quantity);
        // Five units too many: a surplus counts as stocked just as the exact amount does.
        w.Pantry.Add(steps[3].ingredient!, steps[3].quantity + 5);
        w.OpenBook();

        var order = w.IngredientRows().Select(r => r.currentIngredientItem!.hashName).ToList();
        string[] missing = [steps[0].ingredient!.hashName, steps[2].ingredient!.hashName, steps[4].ingredient!.hashName];
        // With steps 1 and 3 stocked the expected order is 0, 2, 4, 1, 3: missing ones first, and
        // recipe order kept within each group.
        Assert.Equal([.. missing, steps[1].ingredient!.hashName, steps[3].ingredient!.hashName], order);
        Assert.True(w.IngredientRows()[0].objCross!.ActiveSelf);
        // Row 3 is the first stocked one, because the three missing ingredients fill rows 0 to 2.
        Assert.True(w.IngredientRows()[3].objCheck!.ActiveSelf);
        Assert.True(w.Book.buttonNotReadyToBake!.ActiveSelf);

        // Fills steps 0 and 2 but leaves step 4 missing, so the button must still refuse with four
        // of five ingredients there.
        foreach (var step in steps.Where(s => missing.Contains(s.ingredient!.hashName)).Take(2)) w.Pantry.Add(step.ingredient!, step.quantity);
        POPUP_CookBook.ui_update_code++;
        w.Step(2);
        Assert.True(w.Book.buttonNotReadyToBake!.ActiveSelf);

        w.Pantry.Add(steps[4].ingredient!, steps[4].quantity);
        POPUP_CookBook.ui_update_code++;
        w.Step(2);
        Assert.True(w.Book.buttonReadyToBake!.ActiveSelf);
        Assert.False(w.Book.buttonNotReadyToBake!.ActiveSelf);
    }

    [Fact]
    public void A_step_whose_ingredient_the_catalog_lacks_is_skipped_and_named_in_the_warning()
    {
        var w = CookBookSteps.Start();
        var cookie = GameHost.Record<BakedItem>("cookie_sugar");
        w.OnlyUnlocked("cookie_sugar");
        var steps = cookie.MainRecipe!.recipeSteps;
        // Counted before the insert below, which lengthens this same list.
        var known = steps.Count;
        // Built from JSON because the ingredient is written there as a name; a name the catalog
        // lacks leaves the property null while the name is still there for the warning.
        var unknown = System.Text.Json.JsonSerializer.Deserialize<RecipeStep>("{\"ingredient\":\"saffron\",\"quantity\":2}")!;
        Assert.Null(unknown.ingredient);
        steps.Insert(1, unknown);
        w.OpenBook();

        Assert.Contains("Ingredient 'saffron' not found in Catalog!", w.Log.Warnings);
        // The extra step adds no row, and the known steps after it still get theirs, so the skip
        // does not end the list early.
        Assert.Equal(known, w.IngredientRows().Count);
    }

    /// <summary>
    /// The time shown is not always the authored one. 150 shows as 30 seconds, a fifth; 240 as 2
    /// minutes, a half; 400 as 4.7 minutes, about 280 seconds or seven tenths. 4000 keeps its
    /// length: 4000 / 3600 is 1.11, shown as 1.1 hours.
    /// </summary>
    [Theory]
    [InlineData(150, "30", "SEC")]
    [InlineData(240, "2", "MIN")]
    [InlineData(400, "4.7", "MIN")]
    [InlineData(4000, "1.1", "HR")]
    public void The_bake_time_shows_in_its_largest_unit(int authoredSeconds, string time, string unit)
    {
        var w = CookBookSteps.Start();
        // Set on the shared record before the book opens, so the detail panel is filled from the
        // new value.
        GameHost.Record<BakedItem>("cookie_sugar").bakeTime = authoredSeconds;
        w.OnlyUnlocked("cookie_sugar");
        w.OpenBook();
        Assert.Equal(time, w.Book.bakeTimeText!.text);
        Assert.Equal(unit, w.Book.bakeTimeScaleText!.text);
        Assert.Equal("x12", w.Book.makesQuantityText!.text);
        Assert.StartsWith("+", w.Book.experienceText!.text);
    }

    [Fact]
    public void A_bake_needs_a_recipe_and_a_free_oven_and_takes_the_ingredients_only_once()
    {
        var w = CookBookSteps.Start();
        var cookie = GameHost.Record<BakedItem>("cookie_sugar");
        w.OnlyUnlocked("cookie_sugar");
        // Stock for three bakes, so when the second press starts nothing, a lack of ingredients
        // cannot be the reason.
        foreach (var step in cookie.MainRecipe!.recipeSteps) w.Pantry.Add(step.ingredient!, step.quantity * 3);
        var salt = cookie.MainRecipe.recipeSteps.First(s => s.ingredient!.hashName == "salt");
        w.OpenBook();
        // Salt stands for the whole pantry: its count shows whether a press took the ingredients
        // and how often.
        var before = w.Pantry.Count("salt");

        // A busy oven bakes nothing and keeps the pantry as it is.
        w.BookOven.BakingItem = GameHost.Record<BakedItem>("cookie_oatmeal");
        w.Book.ButtonBakeSelected();
        Assert.Equal(before, w.Pantry.Count("salt"));
        Assert.Empty(w.BookOven.started);

        w.BookOven.BakingItem = null;
        // The first press starts the bake and lets go of the selected oven, so the second finds no
        // oven. One start and one measure of salt taken prove that it did nothing.
        w.Book.ButtonBakeSelected();
        w.Book.ButtonBakeSelected();
        Assert.Single(w.BookOven.started);
        Assert.Equal(before - salt.quantity, w.Pantry.Count("salt"));
        Assert.Null(POPUP_CookBook.selectedOven);
    }

    [Fact]
    public void The_turn_button_shows_only_with_a_pack_on_and_a_second_turn_during_the_first_is_ignored()
    {
        var w = CookBookSteps.Start();
        w.OnlyUnlocked("cookie_sugar");
        w.OpenBook();
        Assert.False(w.Book.objButtonSwapBook!.ActiveSelf);
        w.CloseBook();

        var pack = new TestPack { recipes = [GameHost.Record<BakedItem>("cookie_oatmeal")] };
        var packObject = new Sugarcrumb.Platform.SceneObject("TestPack");
        // The pack is a component in the active scene, and the book offers its turn button once
        // such a pack is there and active.
        packObject.AddComponent(pack);
        w.Runtime.ActiveScene.Add(packObject);
        // OnlyUnlocked left just the sugar cookie open, so the pack's cookie needs a level of its
        // own before it can be listed.
        GameHost.Record<BakedItem>("cookie_oatmeal").RecipeLevel = 1;
        w.OpenBook();
        Assert.True(w.Book.objButtonSwapBook!.ActiveSelf);

        w.Tap("BUTTON_SwapBook");
        // At 0.3 seconds the first turn is still running, so the next tap falls inside it; the 2.5
        // seconds after that let the turn end. Had the second tap counted, the book would have
        // turned back to the main one.
        w.Seconds(0.3f);
        w.Tap("BUTTON_SwapBook");
        w.Seconds(2.5f);
        Assert.False(w.Book.isDefaultCookbook);
        Assert.False(w.Book.isSwapping);
        Assert.Equal(["cookie_oatmeal"], w.RecipeRows().Select(r => r.assignedItem!.itemHash));
        Assert.Equal(pack.PopupStyle.colorMain, w.Book.stylePopupBG!.main!.color);

        // The pack switched off while its book is open: back to the main book.
        pack.IsPackActive = false;
        POPUP_CookBook.ui_update_code++;
        w.Step(2);
        Assert.True(w.Book.isDefaultCookbook);
        Assert.False(w.Book.objButtonSwapBook!.ActiveSelf);
    }

    /// <summary>
    /// A pack with one switch and a list that the test fills. The style is created once per pack,
    /// so the colour on the popup can be compared with the one held here.
    /// </summary>
    private sealed class TestPack : Sugarcrumb.Platform.Component, IRecipeBookPack
    {
        public List<BakedItem> recipes = new();
        public bool IsPackActive { get; set; } = true;
        public List<BakedItem> GetPackBakedItems() => recipes;
        public Style_PopupBG.Style PopupStyle { get; } = new(Sugarcrumb.Platform.Color.Hex("#FFD9E4"), Sugarcrumb.Platform.Color.Hex("#7A2E44"), Sugarcrumb.Platform.Color.Hex("#F9B8C9"));
        public Sugarcrumb.Platform.Drawing.Sprite? CurrencyIcon => null;
    }

    /// <summary>
    /// The list starts as salt 30, flour 20, sugar 10. Undefined keeps that order, which is also
    /// the order from high to low, so only the other three cases prove that a sort took place.
    /// </summary>
    [Theory]
    [InlineData(POPUP_SelectItem.SortingMode.Undefined, "salt,flour,sugar")]
    [InlineData(POPUP_SelectItem.SortingMode.AZ, "flour,salt,sugar")]
    [InlineData(POPUP_SelectItem.SortingMode.ZA, "sugar,salt,flour")]
    [InlineData(POPUP_SelectItem.SortingMode.QuantityLowToHigh, "sugar,flour,salt")]
    [InlineData(POPUP_SelectItem.SortingMode.QuantityHighToLow, "salt,flour,sugar")]
    public void The_picker_orders_the_callers_own_list(POPUP_SelectItem.SortingMode mode, string expected)
    {
        var w = CookBookSteps.Start();
        var items = new List<InventoryItem> { new("salt", 30), new("flour", 20), new("sugar", 10) };
        InventoryItem? chosen = null;
        w.Game.popupSelectItem!.Init(items, i => chosen = i, mode);
        w.Step(3);
        // Reads the caller's own list, not a copy, to show that the picker sorts it in place; the
        // rows must then match it.
        Assert.Equal(expected, string.Join(",", items.Select(i => i.itemHash)));
        var rows = CookBookSteps.Rows<RecipeBar>(w.Game.popupSelectItem.scrollRect!);
        Assert.Equal(expected, string.Join(",", rows.Select(r => r.assignedItem!.itemHash)));

        w.Tap(rows[1].SceneObject);
        // The callback hands over the very stack at that index after sorting, not an equal one.
        Assert.Same(items[1], chosen);
        w.Seconds(0.5f);
        Assert.False(w.Game.popupSelectItem.SceneObject.activeInHierarchy);
    }

    /// <summary>
    /// Whole measures are units divided by divisor with the rest dropped: 3 / 4 gives 0, 9 / 4
    /// gives 2 and 5 / 1 gives 5.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 0)]
    [InlineData(9, 4, 2)]
    [InlineData(5, 1, 5)]
    public void A_pantry_row_counts_whole_measures_and_what_selling_them_gives(int units, int divisor, int measures)
    {
        var w = CookBookSteps.Start();
        var flour = GameHost.Record<IngredientItem>("flour");
        flour.divisor = divisor;
        // Built by hand with only the two texts this test reads.
        var bar = new Sugarcrumb.Platform.SceneObject("Row").AddComponent(new RecipeBar { priceText = new Sugarcrumb.Platform.UI.Text(), quantityStockedText = new Sugarcrumb.Platform.UI.Text() });
        bar.Init(new InventoryItem("flour", units), null, false, -1);
        Assert.Equal("x" + measures, bar.quantityStockedText!.text);
        // A stack smaller than one measure is worth nothing.
        Assert.Equal(new QTB_TK.Game.Money(measures * flour.platinumRate * divisor).getMoneyString(), bar.priceText!.text);
        if (measures == 0) Assert.Equal("$0.00", bar.priceText.text);
    }

    [Theory]
    [InlineData(1, "New Cookie Recipe!", false, false)]
    [InlineData(2, "Improved 2 Star Recipe!", true, false)]
    [InlineData(3, "Improved 3 Star Recipe!", false, true)]
    public void The_new_recipe_popup_names_the_step_and_the_price_gained(int stars, string heading, bool loop2, bool loop3)
    {
        var w = CookBookSteps.Start();
        var cookie = GameHost.Record<BakedItem>("cookie_chocolatechip");
        // Set before Init, since the popup takes its heading, star and price from the recipe's
        // level.
        cookie.RecipeLevel = stars;
        var closed = false;
        var popup = w.Game.popupNewRecipe!;
        popup.Init(cookie, () => closed = true);
        w.Step(2);
        Assert.Equal(heading, popup.upgradeTypeText!.text);
        // Only the star just gained loops: the second at level 2, the third at level 3, neither at
        // level 1.
        Assert.Equal(loop2, popup.starAnim2!.GetBool(POPUP_NewRecipe.LOOP_PARAM));
        Assert.Equal(loop3, popup.starAnim3!.GetBool(POPUP_NewRecipe.LOOP_PARAM));
        Assert.Equal(cookie.getPriceWithMarkup(true, stars).getMoneyString(), popup.sellsForText!.text);
        if (stars == 1) Assert.Equal("", popup.priceInfoText!.text);
        else
        {
            var gain = cookie.getPriceWithMarkup(true, stars);
            // takeMoney lowers gain itself, leaving the price at this level minus the price one
            // level below.
            gain.takeMoney(cookie.getPriceWithMarkup(true, stars - 1));
            Assert.Equal("+" + gain.getMoneyString() + " each\n+XP BOOST", popup.priceInfoText!.text);
        }
        w.Tap("BUTTON_Okay");
        // The callback has run as soon as the button is tapped, while the popup itself may take up
        // to half a second to go.
        Assert.True(closed);
        w.Seconds(0.5f);
        Assert.False(popup.SceneObject.activeInHierarchy);
    }
}
