/*
 * Covers the life of an oven: wear, breaks and repair, the delayed start of a bake, the countdown,
 * saving and loading, and locks. OvenBreakRisk holds two things in one number, wear when positive
 * and the severity of a break when negative. StartBaking fills the oven only after about a second,
 * so tests let time pass before they look at the batch. Saved state lives under keys made from the
 * oven's number, such as Oven1Item and Oven1Time, and is checked beside the oven itself.
 */
using QTB_TK.Data;
using QTB_TK.Data.Catalog;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Game.Tests.Kitchen;

public class OvenTests
{
    [Theory]
    // break severity (0 = none), repair cost
    [InlineData(-1, "$25.00")]
    [InlineData(-2, "$27.50")]
    [InlineData(-3, "$30.00")]
    [InlineData(-5, "$30.00")]
    [InlineData(-7, "$35.00")]
    [InlineData(-100, "$150.00")]
    [InlineData(12, "$25.00")]
    public void Repair_costs_grow_with_the_break_severity(int risk, string cost) =>
        Assert.Equal(cost, Oven.RepairCost(risk).getMoneyString());

    [Fact]
    public void Paying_for_a_repair_may_leave_a_negative_balance_and_clears_the_break()
    {
        var world = KitchenSteps.Start();
        var oven = world.Oven(1);
        oven.OvenBreakRisk = -100;
        world.Player.playerMoney.dollars = 100;
        // Clears the cents as well, so that $100 less the $150 repair gives exactly -50 dollars.
        world.Player.playerMoney.cents = 0;

        oven.SelectOven();
        Assert.Equal(["Oven Broken!", "Oh no! This oven isn't working.\n\nCost to repair: $150.00"], world.PopupTexts());
        Assert.True(oven.isKnownBroken);
        world.AnswerPopup("PAY TO FIX");

        Assert.Equal(-50, world.Player.playerMoney.dollars);
        // A repair removes the saved key rather than storing a zero.
        Assert.False(DataController.HasKey("Oven1BreakRisk"));
        Assert.False(oven.isKnownBroken);
        Assert.Equal(1, Achievements.Instance!.numberOfTimesOvenRepaired);
    }

    [Fact]
    public void A_broken_oven_shows_REPAIR_once_found_and_LATER_keeps_it_broken()
    {
        var world = KitchenSteps.Start();
        var oven = world.Oven(1);
        oven.OvenBreakRisk = -4;
        oven.Init();
        // The oven is broken but the player has not found out, so the bubble must not give it
        // away.
        Assert.False(oven.UIBubble!.ActiveSelf);

        oven.SelectOven();
        world.AnswerPopup("LATER");
        Assert.True(oven.UIBubble.ActiveSelf);
        Assert.Equal("REPAIR", oven.uiBubbleText!.text);
        Assert.Equal(-4, oven.OvenBreakRisk);
    }

    /// <summary>
    /// The first draw decides whether the oven breaks. The second then has two uses: after a break
    /// it sets the severity, otherwise it decides whether wear grows by one, as 0.05 does and 0.5
    /// does not.
    /// </summary>
    [Theory]
    // level, stored wear, random draws, wear afterwards
    [InlineData(19, 50, new[] { 0.0, 0.0 }, 50)]        // below level 20 nothing is rolled
    [InlineData(20, 0, new[] { 0.004, 0.42 }, -43)]     // a roll of 0 breaks even an unworn oven (severity 1 + 0.42 × 100)
    [InlineData(20, 0, new[] { 0.006, 0.05 }, 1)]       // roll 1: no break, then wear
    [InlineData(20, 0, new[] { 0.006, 0.5 }, 0)]        // no break, no wear
    [InlineData(20, 50, new[] { 0.9, 0.01 }, 50)]       // wear is capped at 50
    [InlineData(30, -20, new[] { 0.0, 0.0 }, -20)]      // a broken oven is not rolled again
    public void Wear_and_breaks_follow_the_level_and_the_rolls(int level, int wear, double[] draws, int after)
    {
        var random = new ScriptedRandom();
        var world = KitchenSteps.Start(random: random);
        world.Player.playerLevel.level = level;
        var oven = world.Oven(1);
        oven.OvenBreakRisk = wear;
        // Queued right before the call, so that starting the game cannot use up the scripted
        // draws.
        random.Enqueue(draws);
        oven.ProcessOvenBreakRisk();
        Assert.Equal(after, oven.OvenBreakRisk);
    }

    [Fact]
    public void A_bake_starts_a_second_later_counts_down_and_ends_READY_with_the_bell()
    {
        var world = KitchenSteps.Start();
        var oven = world.Oven(1);
        var item = QTB_TK.Data.Catalog.Catalog.Get<BakedItem>("cookie_sugar")!;
        oven.StartBaking(item);
        world.Seconds(0.5f);
        // The batch is not in the oven during the wait, so half a second in it still counts as
        // available.
        Assert.True(oven.isAvailable);
        world.Seconds(0.7f);
        Assert.Equal(item, oven.itemBaking);
        Assert.Equal(item.hashName, DataController.GetString("Oven1Item"));

        var left = oven.timeRemaining;
        world.Seconds(3.05f);
        // Between two and three ticks fit, depending on where in its second the clock stood.
        Assert.InRange(oven.timeRemaining, left - 3, left - 2);
        // The saved time follows the countdown, which lets a closed game resume from it.
        Assert.Equal(oven.timeRemaining, DataController.GetInt("Oven1Time"));
        Assert.Equal(oven.GetBubbleText(), oven.uiBubbleText!.text);

        // Cleared so that the count below covers only the end of this bake.
        world.Log.Clear();
        world.Seconds(oven.timeRemaining + 1.5f);
        Assert.True(oven.isDoneBaking);
        Assert.Equal("READY!", oven.uiBubbleText.text);
        // The sound is not found in the tests, so this message is the sign that the bell was asked
        // for, and a count of 1 that it was asked for once.
        Assert.Equal(1, world.Log.Count("Unable to find sound link 'bell'"));
    }

    [Fact]
    public void Catch_up_past_the_remaining_time_ends_READY_without_the_bell()
    {
        var world = KitchenSteps.Start();
        world.Bake(1);
        world.Log.Clear();
        world.Kitchen.CatchUpOvens(100000);
        Assert.True(world.Oven(1).isDoneBaking);
        Assert.Equal("READY!", world.Oven(1).uiBubbleText!.text);
        // The default of -1 tells a saved 0 apart from a missing key.
        Assert.Equal(0, DataController.GetInt("Oven1Time", -1));
        Assert.Equal(0, world.Log.Count("Unable to find sound link 'bell'"));
    }

    [Fact]
    public void Speed_up_sets_baking_ovens_to_4_seconds_and_leaves_shorter_and_empty_ones()
    {
        var world = KitchenSteps.Start();
        world.Bake(1);
        world.Bake(2);
        // Leaves exactly 3 seconds, less than the 4 that the speed-up sets, to show that it does
        // not lengthen a bake.
        world.Oven(2).CatchUp(world.Oven(2).timeRemaining - 3);
        world.Kitchen.SpeedUpOvens();
        Assert.Equal(4, world.Oven(1).timeRemaining);
        Assert.Equal(3, world.Oven(2).timeRemaining);
        Assert.True(world.Oven(3).isAvailable);
    }

    [Fact]
    public void A_saved_bake_without_its_time_restarts_the_full_bake_and_an_unknown_item_is_ignored()
    {
        var files = new MemoryFiles();
        var first = KitchenSteps.Start(files);
        first.Bake(1);
        first.Bake(2);
        // Both keys are changed while the first game is still running, so closing it must not
        // write the old values back.
        DataController.RemoveInt("Oven1Time");
        DataController.SetString("Oven2Item", "no_such_cake");
        first.PauseAndClose();

        // The same clock is passed on, so no time away is taken off the restarted bake.
        var next = KitchenSteps.Start(files, first.WallClock);
        Assert.Equal(QTB_TK.Data.Catalog.Catalog.Get<BakedItem>("cookie_sugar")!.BakeTime, next.Oven(1).timeRemaining);
        Assert.True(next.Oven(2).isAvailable);
        // The unknown name stays in the save although the oven comes up empty.
        Assert.Equal("no_such_cake", DataController.GetString("Oven2Item"));
    }

    [Fact]
    public void Throwing_a_baking_batch_away_empties_the_oven_and_its_keys()
    {
        var world = KitchenSteps.Start();
        world.Bake(1);
        world.Oven(1).TrashBatch();
        Assert.True(world.Oven(1).isAvailable);
        Assert.False(DataController.HasKey("Oven1Item"));
        // Nothing reaches the bakery, which sets throwing away apart from collecting.
        Assert.Equal(0, global::Inventory.Bakery!.Count("cookie_sugar"));
    }

    [Fact]
    public void A_start_for_an_oven_filled_meanwhile_is_dropped_with_a_warning()
    {
        var world = KitchenSteps.Start();
        var oven = world.Oven(1);
        oven.StartBaking(QTB_TK.Data.Catalog.Catalog.Get<BakedItem>("cookie_sugar")!);
        // Both starts are accepted because the oven stays available during the wait; the second
        // finds it filled only when its own wait ends.
        oven.StartBaking(QTB_TK.Data.Catalog.Catalog.Get<BakedItem>("cookie_sugar")!);
        world.Seconds(1.2f);
        Assert.True(world.Log.Contains("Oven not available?"));
        Assert.False(oven.isAvailable);
    }

    [Fact]
    public void Leaving_the_kitchen_during_the_start_wait_does_not_lose_the_bake()
    {
        var world = KitchenSteps.Start();
        world.Oven(1).StartBaking(QTB_TK.Data.Catalog.Catalog.Get<BakedItem>("cookie_sugar")!);
        // The view changes before the wait is over, so the pending start must not depend on the
        // kitchen being shown.
        QTB_TK.Game.StateController.MainStateController.SharedInstance!.SetState("bakery");
        world.Seconds(1.5f);
        Assert.False(world.Oven(1).isAvailable);
    }

    [Fact]
    public void Ovens_of_stations_not_yet_bought_are_locked()
    {
        var world = KitchenSteps.Start();
        Assert.Equal(8, world.Kitchen.ovens.Length);
        Assert.False(world.Oven(2).isOvenLocked);
        Assert.True(world.Oven(3).isOvenLocked);

        DataController.SetBool("Upgrade" + "upgrade_kitchenexpansion1");
        world.EnterKitchen();
        // The locks are checked only after a real change of view, out to the bakery and back, with
        // the upgrade stored.
        QTB_TK.Game.StateController.MainStateController.SharedInstance!.SetState("bakery");
        world.EnterKitchen();
        Assert.False(world.Oven(3).isOvenLocked);
        // One expansion opens oven 3 but not the ovens of later stations.
        Assert.True(world.Oven(5).isOvenLocked);
    }
}
