/*
 * Checks the kitchen's once-a-second oven clock, the speed-up offer, the catch-up after time away
 * and the sale of pantry stacks. Each test starts a game through KitchenSteps.Start, and those
 * that need a batch put it straight into an oven with Bake before moving game time on. The
 * controller, the inventories and the saved data are reached through static members, so a game
 * must be started before they are read.
 */
using QTB_TK.Data;
using QTB_TK.Data.Catalog;
using QTB_TK.Game.InventorySystem;

namespace Sugarcrumb.Game.Tests.Kitchen;

public class KitchenControllerTests
{
    [Fact]
    public void A_frame_of_two_and_a_half_seconds_advances_the_ovens_by_one()
    {
        var world = KitchenSteps.Start();
        world.Bake(1);
        // Bake runs the game for 1.1 seconds and can leave part of a second on the timer; zeroing
        // it makes the long frame below the only source of the tick.
        world.Kitchen.secondTimer = 0f;
        var before = world.Oven(1).timeRemaining;
        world.Step(1, 2.5f);
        // A frame of 2.5 seconds gives one tick, not two, and the other 1.5 seconds are dropped
        // rather than carried over, hence the timer at 0.
        Assert.Equal(before - 1, world.Oven(1).timeRemaining);
        Assert.Equal(0f, world.Kitchen.secondTimer);
    }

    [Fact]
    public void The_clock_runs_on_other_views()
    {
        var world = KitchenSteps.Start();
        world.Bake(1);
        QTB_TK.Game.StateController.MainStateController.SharedInstance!.SetState("bakery");
        var before = world.Oven(1).timeRemaining;
        world.Seconds(5.05f);
        // Part seconds can be lost at a tick, so 5.05 seconds may hold four ticks or five.
        Assert.InRange(world.Oven(1).timeRemaining, before - 5, before - 4);
    }

    [Fact]
    public void With_every_oven_empty_the_offer_and_both_notices_are_hidden()
    {
        var world = KitchenSteps.Start();
        // Longer than a second, so the clock has ticked before the three objects are checked.
        world.Seconds(1.2f);
        Assert.False(world.Kitchen.objSpeedUpOvensButton!.ActiveSelf);
        Assert.False(world.Kitchen.objTV_NoAds!.ActiveSelf);
        Assert.False(world.Kitchen.objTV_NoInternet!.ActiveSelf);
    }

    [Fact]
    public void The_first_time_introduction_ends_in_a_free_speed_up()
    {
        var world = KitchenSteps.Start();
        world.Bake(1);
        world.Seconds(1.1f);
        Assert.True(world.Kitchen.objSpeedUpOvensButton!.ActiveSelf);

        world.Kitchen.objSpeedUpOvensButton!.GetComponent<Sugarcrumb.Platform.UI.Button>()!.Press();
        Assert.Equal(["1 of 3", "Watching a quick advertisement will speed up all of your actively baking ovens."], world.PopupTexts());
        world.AnswerPopup("NEXT");
        world.Seconds(1f);
        Assert.Equal("2 of 3", world.PopupTexts()[0]);
        world.AnswerPopup("NEXT");
        world.Seconds(1f);
        Assert.Equal(["3 of 3", "As a thank you, this first boost is without advertisement."], world.PopupTexts());
        world.AnswerPopup("I UNDERSTAND");

        // Set to 4; the clock may have ticked once since.
        Assert.InRange(world.Oven(1).timeRemaining, 3, 4);
        // The free boost counts as a watched advertisement, both in memory and in the saved data,
        // although no advertisement is showing.
        Assert.Equal(1, world.Game.NumberOfAdsWatched);
        Assert.Equal(1, DataController.GetInt("NumberOfAdsWatched"));
        Assert.False(QTB_TK.Monetization.Advertisements.AdvertManager.Instance!.primaryNetwork.sdk.IsShowing);
    }

    [Fact]
    public void Time_away_advances_every_baking_oven_by_the_same_seconds()
    {
        var world = KitchenSteps.Start();
        world.Bake(1);
        world.Bake(2, "cake_chocolate");
        // Read after both bakes, because the second Bake lets the clock run on for the first oven.
        var (one, two) = (world.Oven(1).timeRemaining, world.Oven(2).timeRemaining);
        world.Kitchen.CatchUpOvens(30);
        Assert.Equal(one - 30, world.Oven(1).timeRemaining);
        Assert.Equal(two - 30, world.Oven(2).timeRemaining);
        Assert.Equal(2, world.Kitchen.NumberOfActiveOvens());
    }

    [Theory]
    // cups of sugar in the stack (4 to a bag): three bags, and less than one bag, which sells for nothing
    [InlineData(12)]
    [InlineData(3)]
    public void Selling_a_pantry_stack_pays_whole_bags_at_the_bulk_rate_and_removes_it(int quantity)
    {
        var world = KitchenSteps.Start();
        var ingredient = QTB_TK.Data.Catalog.Catalog.Get<IngredientItem>("sugar")!;
        var pantry = global::Inventory.Pantry!;
        // Clears the pantry so that Single below finds just the stack under test; ToList makes a
        // copy to walk while Remove changes the list.
        foreach (var s in pantry.inventory.ToList()) pantry.Remove(s, true, s.quantity);
        pantry.Add(ingredient, quantity);
        var stack = pantry.inventory.Single();
        var cash = world.Player.playerMoney.getMoneyValue();

        world.Kitchen.PantryItemSelected(stack);
        // Whole-number division: 12 / 4 pays for 3 bags, while 3 / 4 is 0, so that stack goes for
        // a price of zero.
        var expected = ingredient.GetMoneyValue(quantity / ingredient.divisor, ingredient.platinumRate);
        Assert.Contains(expected.getMoneyString(), world.PopupTexts()[1]);
        world.AnswerPopup("SELL");
        world.Seconds(2.5f);

        Assert.Empty(pantry.inventory);
        Assert.Equal(cash + expected.getMoneyValue(), world.Player.playerMoney.getMoneyValue(), 2);
        Assert.Null(world.Kitchen.selectedPantryItem);
    }
}
