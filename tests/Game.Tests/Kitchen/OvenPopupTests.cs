/*
 * Covers the popups opened by tapping an oven, one for a batch still baking and one that moves a
 * finished batch to the bakery. SelectOven picks the popup from the state of the oven. For a
 * finished batch it empties the oven at once, so from then on the popup holds the batch and must
 * deliver it exactly once, even if the game closes. Tests finish batches early with CatchUpOvens
 * and then compare bakery counts and experience.
 */
using QTB_TK.Data.Catalog;

namespace Sugarcrumb.Game.Tests.Kitchen;

public class OvenPopupTests
{
    [Fact]
    public void Tapping_a_finished_oven_moves_the_batch_once_however_often_the_button_is_pressed()
    {
        var world = KitchenSteps.Start();
        var item = world.Bake(1);
        world.Kitchen.CatchUpOvens(100000);
        var xp = world.Player.playerLevel.experience;

        world.Oven(1).SelectOven();
        world.Step(5);
        var popup = world.Game.fromOvenToBakery!;
        Assert.True(popup.SceneObject.ActiveSelf);
        // The oven is free while the popup is still open, so the batch now exists only in the
        // popup.
        Assert.True(world.Oven(1).isAvailable);
        Assert.Equal("+" + item.getExperience(false) + " Experience", popup.experienceText!.text);

        popup.ButtonMoveToBakery();
        // The second press comes before any frame has run, so the popup itself has to refuse it;
        // otherwise stock and experience would double.
        popup.ButtonMoveToBakery();
        world.Seconds(3f);
        Assert.Equal(item.makesQuantity, global::Inventory.Bakery!.Count(item.hashName));
        Assert.Equal(xp + item.getExperience(false), world.Player.playerLevel.experience);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.Equal(item.makesQuantity, Achievements.Instance!.numberOfCookiesBaked);
    }

    [Fact]
    public void At_the_maximum_level_no_experience_is_given()
    {
        var world = KitchenSteps.Start();
        var item = world.Bake(1);
        world.Kitchen.CatchUpOvens(100000);
        // Set before the oven is selected, because the experience text is already checked when the
        // popup opens.
        world.Player.playerLevel.level = world.Player.playerLevel.MaxLevel;
        var xp = world.Player.playerLevel.experience;
        world.Oven(1).SelectOven();
        var popup = world.Game.fromOvenToBakery!;
        Assert.Equal("Already at Max Level", popup.experienceText!.text);
        popup.ButtonMoveToBakery();
        world.Seconds(3f);
        Assert.Equal(xp, world.Player.playerLevel.experience);
        Assert.Equal(item.makesQuantity, global::Inventory.Bakery!.Count(item.hashName));
    }

    [Fact]
    public void The_in_progress_popup_counts_down_and_a_batch_finished_meanwhile_goes_to_the_transfer_popup()
    {
        var world = KitchenSteps.Start();
        var item = world.Bake(1, "cake_chocolate");
        world.Oven(1).SelectOven();
        world.Step(3);
        var baking = world.Game.currentlyBaking!;
        Assert.True(baking.SceneObject.ActiveSelf);
        var before = baking.timerText!.text;
        // More than a minute, so the text changes even if it shows whole minutes only.
        world.Seconds(61f);
        Assert.NotEqual(before, baking.timerText.text);

        baking.ButtonTrashBatch();
        Assert.Equal(["Are you sure?", "Do you want to throw away this batch to free up this oven?"], world.PopupTexts());
        // Finishes the batch while the question is still open, so the YES below answers for a
        // batch that is no longer baking.
        world.Kitchen.CatchUpOvens(100000);
        world.AnswerPopup("YES");
        world.Seconds(1f);
        Assert.False(baking.SceneObject.ActiveSelf);
        Assert.True(world.Game.fromOvenToBakery!.SceneObject.ActiveSelf);
        // The finished batch is offered for transfer instead of being thrown away.
        Assert.Equal(item, world.Game.fromOvenToBakery.selectedItemBaking);
    }

    [Fact]
    public void Closing_the_game_with_a_batch_in_the_transfer_popup_keeps_it()
    {
        var world = KitchenSteps.Start();
        var item = world.Bake(1);
        world.Kitchen.CatchUpOvens(100000);
        world.Oven(1).SelectOven();
        world.Step(2);
        // The move button was never pressed; closing the game has to deliver the batch, as the
        // oven no longer holds it.
        world.PauseAndClose();
        Assert.Equal(item.makesQuantity, global::Inventory.Bakery!.Count(item.hashName));
    }

    [Fact]
    public void The_badge_counts_finished_batches()
    {
        var world = KitchenSteps.Start();
        world.Bake(1);
        world.Bake(2);
        world.Kitchen.CatchUpOvens(100000);
        // Gives the badge time to refresh, as it is not read straight after the catch-up.
        world.Seconds(2.2f);
        var badge = world.Runtime.FindObject("UI_OvenStatusIndicator")!.GetComponent<UI_OvenStatusIndicator>()!;
        Assert.True(badge.objNotify!.ActiveSelf);
        Assert.Equal("2", badge.notifyText!.text);
    }
}
