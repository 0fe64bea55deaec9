/*
 * Plays a bake from cookbook to bakery, then checks how saved ovens come back after a restart. The
 * first test presses the oven and transfer buttons and lets the full bake time pass. The restart
 * tests run two games one after the other on the same MemoryFiles, which act as the save.
 * PauseAndClose must end the first game before the second starts, and the clock given to the
 * second decides how long the player was away.
 */
using QTB_TK.Data;
using QTB_TK.Game;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Game.Tests.Kitchen;

/// <summary>A player's first bake, through the real buttons, and what happens to it across restarts.</summary>
public class NewGameJourneyTests
{
    [Fact]
    public void A_new_game_bakes_the_first_recipe_and_collects_it_into_the_bakery_with_its_experience()
    {
        var world = KitchenSteps.Start();
        // The first bag of flour comes from the shop; here it goes into the pantry directly.
        var recipe = QTB_TK.Data.Catalog.Catalog.Get<BakedItem>(GameControllerLayer.STARTING_RECIPES[0])!;
        // Twice what one batch needs, so the bake cannot fail for lack of ingredients.
        foreach (var step in recipe.MainRecipe!.recipeSteps) global::Inventory.Pantry!.Add(step.ingredient!, step.quantity * 2);
        world.Seconds(1f);

        var oven = world.Oven(1);
        oven.GetComponent<Sugarcrumb.Platform.UI.Button>()!.Press();
        world.Step(5);
        var book = world.Game.cookBook!;
        Assert.True(book.SceneObject.activeInHierarchy);
        // The choice has to be set before the bake button is pressed, since that button bakes
        // whatever is selected.
        POPUP_CookBook.SetSelected(new QTB_TK.Game.InventorySystem.InventoryItem(recipe.hashName));
        book.ButtonBakeSelected();
        // Covers the wait of about a second between starting a bake and the oven being filled.
        world.Seconds(2f);
        Assert.Equal(recipe, oven.itemBaking);

        world.Seconds(recipe.BakeTime + 2);
        Assert.True(oven.isDoneBaking);
        Assert.Equal("READY!", oven.uiBubbleText!.text);
        // Read before the batch is collected, because the experience is granted on the move to the
        // bakery and not when the oven finishes.
        var xp = world.Player.playerLevel.experience;
        oven.GetComponent<Sugarcrumb.Platform.UI.Button>()!.Press();
        world.Step(5);
        world.Runtime.FindObject("BUTTON_MoveToBakery")!.GetComponent<Sugarcrumb.Platform.UI.Button>()!.Press();
        world.Seconds(3f);

        Assert.Equal(recipe.makesQuantity, global::Inventory.Bakery!.Count(recipe.hashName));
        Assert.Equal(xp + recipe.getExperience(false), world.Player.playerLevel.experience);
        Assert.True(oven.isAvailable);
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void Quitting_mid_bake_resumes_from_the_last_written_second()
    {
        var files = new MemoryFiles();
        var first = KitchenSteps.Start(files);
        first.Bake(1, "cake_chocolate");
        first.Seconds(5f);
        var left = first.Oven(1).timeRemaining;
        first.PauseAndClose();

        // Started again at once: no time away to catch up.
        var next = KitchenSteps.Start(files, new ManualWallClock(first.WallClock.UtcNow));
        // One tick may already have passed while the second game was starting.
        Assert.InRange(next.Oven(1).timeRemaining, left - 1, left);
        Assert.Equal("cake_chocolate", next.Oven(1).itemBaking!.hashName);
    }

    [Fact]
    public void A_two_hour_absence_advances_the_ovens_by_600_seconds()
    {
        var files = new MemoryFiles();
        var first = KitchenSteps.Start(files);
        first.Bake(1, "cake_chocolate");
        var left = first.Oven(1).timeRemaining;
        first.PauseAndClose();

        var clock = new ManualWallClock(first.WallClock.UtcNow + TimeSpan.FromHours(2));
        var next = KitchenSteps.Start(files, clock);
        Assert.True(next.Log.Contains("Catching up 600 seconds (10 minutes)..."));
        // The 7200 seconds away count as 600 in the ovens; the other two seconds of the range
        // allow for ticks during the start.
        Assert.InRange(next.Oven(1).timeRemaining, left - 602, left - 600);
    }
}
