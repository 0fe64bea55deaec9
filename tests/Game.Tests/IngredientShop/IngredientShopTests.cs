/*
 * Covers the ingredient shop from its arithmetic up to its buttons. The first tests call static
 * helpers for measure texts, bar fill and savings with hand-made items, and need no running game.
 * The rest start a host, activate the shop panel, call Init with a catalog ingredient and then
 * read labels, press buttons or compare money and pantry. Pantry counts are in units, of which an
 * ingredient's divisor make one measure, so bag sizes and prices have to be converted between the
 * two.
 */
using Sugarcrumb.Game.Tests.RecipeBook;

namespace Sugarcrumb.Game.Tests.IngredientShop;

public class IngredientShopTests
{
    /// <summary>
    /// The measure names are left unset, so the expected texts below show the default CUP and CUPS.
    /// </summary>
    private static IngredientItem Cup(int divisor) => new() { itemName = "Test", divisor = divisor };

    /// <summary>
    /// Units are split by the divisor: 7 with divisor 4 is 1 whole and 3 left over, giving "1 + 3/4
    /// CUPS", and 2 of 4 is reduced to 1/2. A quarter, a half and exactly one are singular; 0, 3/4
    /// and everything above one are plural. Negative amounts read as 0, and a divisor of 0 counts
    /// the units as whole measures.
    /// </summary>
    [Theory]
    [InlineData(0, 4, "0 CUPS")]
    [InlineData(1, 4, "1/4 CUP")]
    [InlineData(2, 4, "1/2 CUP")]
    [InlineData(3, 4, "3/4 CUPS")]
    [InlineData(4, 4, "1 CUP")]
    [InlineData(5, 4, "1 + 1/4 CUPS")]
    [InlineData(6, 4, "1 + 1/2 CUPS")]
    [InlineData(7, 4, "1 + 3/4 CUPS")]
    [InlineData(8, 4, "2 CUPS")]
    [InlineData(1, 2, "1/2 CUP")]
    [InlineData(3, 2, "1 + 1/2 CUPS")]
    [InlineData(1, 1, "1 CUP")]
    [InlineData(3, 1, "3 CUPS")]
    [InlineData(1000, 1, "1000 CUPS")]
    [InlineData(-3, 4, "0 CUPS")]
    [InlineData(5, 0, "5 CUPS")]
    public void Measure_texts_read_whole_measures_and_a_fraction(int units, int divisor, string expected) =>
        Assert.Equal(expected, IngredientBar.CreateQuantityString(units, Cup(divisor)));

    [Fact]
    public void Measure_texts_use_the_ingredients_own_names()
    {
        var egg = new IngredientItem { divisor = 1, measureSuffixSingular = "EGG", measureSuffixPlural = "EGGS" };
        Assert.Equal("1 EGG", IngredientBar.CreateQuantityString(1, egg));
        Assert.Equal("12 EGGS", IngredientBar.CreateQuantityString(12, egg));
    }

    /// <summary>
    /// Up to the needed amount the fill is have / needed, so 3 of 4 gives 0.75. Beyond it the ratio
    /// turns over to needed / have: 8 for 4 gives 0.5, and 400 for 4 would give 0.01 but is held at
    /// 0.02. Having nothing stays at 0, since the floor applies only when there is enough. Needing
    /// nothing counts as full.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0f)]
    [InlineData(3, 4, 0.75f)]
    [InlineData(4, 4, 1f)]
    [InlineData(8, 4, 0.5f)]
    [InlineData(400, 4, 0.02f)]
    [InlineData(100000, 1, 0.02f)]
    [InlineData(0, 0, 1f)]
    public void The_needed_bar_shows_the_share_and_never_less_than_two_percent_when_there_is_enough(int have, int needed, float fill) =>
        Assert.Equal(fill, IngredientBar.NeededFill(have, needed), 4);

    /// <summary>
    /// The saving is the drop from the regular rate in percent: 0.10 to 0.085 is 15, and 0.10 to
    /// 0.07 is 30. A dearer bag gives a negative number, as 0.30 to 0.33 gives -10, and a regular
    /// rate of 0 gives 0 where a division would fail.
    /// </summary>
    [Theory]
    [InlineData(0.10f, 0.085f, 0.07f, 4, 15, 30)]
    [InlineData(0.50f, 0.425f, 0.35f, 1, 15, 30)]
    [InlineData(0.30f, 0.30f, 0.33f, 4, 0, -10)]
    [InlineData(0f, 0f, 0f, 4, 0, 0)]
    public void Savings_come_from_the_rates_whatever_the_bags_are_called(float regular, float gold, float platinum, int divisor, int goldSave, int platinumSave)
    {
        // The option names suggest sizes that do not fit, with "1 CUP" for the platinum bag, so a
        // saving worked out from the names would miss the expected values.
        var item = new IngredientItem { divisor = divisor, regularRate = regular, goldRate = gold, platinumRate = platinum, goldOptionName = "5LB BAG", platinumOptionName = "1 CUP" };
        Assert.Equal(goldSave, POPUP_IngredientShop.Savings(item, item.goldOptionQuantity, item.goldRate));
        Assert.Equal(platinumSave, POPUP_IngredientShop.Savings(item, item.platinumOptionQuantity, item.platinumRate));
    }

    [Fact]
    public void The_shop_shows_each_bag_with_its_price_per_measure_total_and_saving()
    {
        var w = CookBookSteps.Start();
        var flour = GameHost.Record<IngredientItem>("flour");
        // The pantry is emptied so that the 6 units added next are all the flour there is, and
        // their stack is the only row in the list.
        w.EmptyPantry();
        w.Pantry.Add(flour, 6);
        w.Shop.SceneObject.SetActive(true);
        w.Shop.Init(flour);
        w.Step(2);
        Assert.Equal("Flour", w.Shop.titleText!.text);
        Assert.Equal("You currently have " + IngredientBar.CreateQuantityString(6, flour), w.Shop.quantityText!.text);
        Assert.Equal(flour.regularOptionName, w.Shop.regularOptionTitle!.text);
        // The bag size is in whole measures, not units. The invariant culture fixes the thousands
        // separator, whatever the machine's own settings.
        Assert.Equal(flour.platinumOptionQuantity.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + " " + flour.measureSuffixPlural, w.Shop.platinumOptionQuantity!.text);
        // The rate is per unit, so the price of one measure is the rate times the divisor.
        Assert.Equal(new QTB_TK.Game.Money(flour.regularRate * flour.divisor).getMoneyString(), w.Shop.regularOptionPricePer!.text);
        Assert.Equal("PER " + flour.measureSuffixSingular, w.Shop.goldOptionPer!.text);
        // The expected total and saving come from the shop's own static helpers, so these lines
        // check that the right value reaches the right label, not the arithmetic itself.
        Assert.Equal(POPUP_IngredientShop.BagPrice(flour, flour.goldOptionQuantity, flour.goldRate).getMoneyString(), w.Shop.goldOptionTotalPrice!.text);
        Assert.Equal("SAVE " + POPUP_IngredientShop.Savings(flour, flour.goldOptionQuantity, flour.goldRate) + "%", w.Shop.goldOptionSavings!.text);
        // The pantry list beside the bags: the flour stack and the empty place after it.
        var pantryRows = w.Shop.SceneObject.GetComponentsInChildren<InventoryItemPanel>().ToList();
        Assert.Single(pantryRows);
        Assert.Equal(IngredientBar.CreateQuantityString(6, flour), pantryRows[0].quantityText!.text);
    }

    /// <summary>
    /// The platinum card opens both bulk bags, so the third case expects gold to be open without a
    /// gold card. The gold card opens only its own bag.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, true, true)]
    [InlineData(true, true, true, true)]
    public void The_bulk_bags_open_with_the_wholesale_cards(bool goldCard, bool platinumCard, bool goldOpen, bool platinumOpen)
    {
        var w = CookBookSteps.Start();
        // The cards are granted before Init and the buttons are read straight after it with no
        // frame between, so their state must be settled by the time Init returns.
        if (goldCard) GameHost.Own(POPUP_IngredientShop.GOLD_CARD);
        if (platinumCard) GameHost.Own(POPUP_IngredientShop.PLATINUM_CARD);
        w.Shop.SceneObject.SetActive(true);
        w.Shop.Init(GameHost.Record<IngredientItem>("sugar"));
        Assert.Equal(goldOpen, w.Shop.objBtnGoldBuy!.ActiveSelf);
        Assert.Equal(!goldOpen, w.Shop.objBtnGoldNoMember!.ActiveSelf);
        Assert.Equal(platinumOpen, w.Shop.objBtnPlatinumBuy!.ActiveSelf);
        Assert.Equal(!platinumOpen, w.Shop.objBtnPlatinumNoMember!.ActiveSelf);
    }

    [Theory]
    [InlineData("BUTTON_GoldNoMember", "Gold")]
    [InlineData("BUTTON_PlatinumNoMember", "Platinum")]
    public void A_bulk_bag_without_its_card_says_which_card_is_needed_and_buys_nothing(string button, string card)
    {
        var w = CookBookSteps.Start();
        var sugar = GameHost.Record<IngredientItem>("sugar");
        // Money and stock are captured as one pair, so a single comparison at the end catches a
        // change in either.
        var before = (w.Cents, w.Pantry.Count("sugar"));
        w.Shop.SceneObject.SetActive(true);
        w.Shop.Init(sugar);
        w.Step(3);
        w.Tap(button);
        Assert.Equal(["Wholesale Card Required", "\"" + card + " Wholesale Membership Card\"\n is required for this discount.\n\nUnlock in the 'Bakery Upgrades' menu."], w.PopupTexts());
        // Pressed from code as well: still refused.
        if (card == "Gold") w.Shop.ButtonGoldBuy();
        else w.Shop.ButtonPlatinumBuy();
        Assert.Equal(before, (w.Cents, w.Pantry.Count("sugar")));
    }

    [Fact]
    public void A_platinum_bag_adds_its_size_in_measures_to_the_pantry()
    {
        var w = CookBookSteps.Start();
        // Without this card the purchase below would be refused and the pantry would stay as it
        // was.
        GameHost.Own(POPUP_IngredientShop.PLATINUM_CARD);
        var sugar = GameHost.Record<IngredientItem>("sugar");
        var before = w.Pantry.Count("sugar");
        var code = POPUP_CookBook.ui_update_code;
        w.Shop.SceneObject.SetActive(true);
        w.Shop.Init(sugar);
        w.Shop.ButtonPlatinumBuy();
        // The bag holds measures while the pantry counts units, so the size is multiplied by the
        // divisor: 10 measures at divisor 4 would add 40.
        Assert.Equal(before + sugar.platinumOptionQuantity * sugar.divisor, w.Pantry.Count("sugar"));
        // The cookbook's update code must rise with a purchase. Only the increase is checked, not
        // its size.
        Assert.True(POPUP_CookBook.ui_update_code > code);
    }

    [Fact]
    public void Without_the_money_the_not_enough_money_popup_shows_and_nothing_is_bought()
    {
        var w = CookBookSteps.Start();
        var flour = GameHost.Record<IngredientItem>("flour");
        var money = PlayerDataController.SharedInstance!.playerMoney;
        // Exactly $1.00, the 100 cents checked at the end. The test relies on the regular flour
        // bag costing more than that.
        money.dollars = 1;
        money.cents = 0;
        w.Shop.SceneObject.SetActive(true);
        w.Shop.Init(flour);
        w.Shop.ButtonRegularBuy();
        var texts = w.PopupTexts();
        Assert.Equal("Not enough money!", texts[0]);
        Assert.EndsWith("to purchase this item.", texts[1]);
        Assert.Equal(100, w.Cents);
        // Expecting 0 also relies on the starting pantry holding no flour, since it is not emptied
        // here.
        Assert.Equal(0, w.Pantry.Count("flour"));
    }

    [Fact]
    public void A_missing_ingredient_hides_the_shop_with_an_error()
    {
        var w = CookBookSteps.Start();
        w.Shop.SceneObject.SetActive(true);
        // With null, Init logs the error and deactivates the panel that was switched on just
        // before.
        w.Shop.Init(null);
        Assert.False(w.Shop.SceneObject.ActiveSelf);
        Assert.Contains("Ingredient is NULL", w.Log.Errors);
    }

    [Fact]
    public void The_pantry_list_waits_while_paused_and_catches_up_in_the_first_frame_after()
    {
        var w = CookBookSteps.Start();
        // The shop has not been switched on yet at this point, so the search includes inactive
        // objects.
        var display = w.Shop.SceneObject.GetComponentInChildren<InventoryDisplay>(includeInactive: true)!;
        w.Shop.SceneObject.SetActive(true);
        w.Shop.Init(GameHost.Record<IngredientItem>("flour"));
        w.Step();
        var rows = display.scrollRect!.content!.SceneObject.Children.Count;
        display.pauseInventoryUpdate = true;
        w.Pantry.Add(GameHost.Record<IngredientItem>("flour"), 4);
        w.Step();
        // The change is remembered while paused: the flag stays set and the rows stay as they
        // were, so the update is delayed and not lost.
        Assert.True(display.needsUpdate);
        Assert.Equal(rows, display.scrollRect.content.SceneObject.Children.Count);
        display.pauseInventoryUpdate = false;
        w.Step();
        Assert.False(display.needsUpdate);
        // The flour added during the pause forms one new stack, hence one more row than before.
        Assert.Equal(rows + 1, display.scrollRect.content.SceneObject.Children.Count);
    }
}
