/*
 * Covers how the player's money, tips, level and stock are set up, saved, loaded and paid out.
 * Most tests start a game through ControllerSteps, change the player objects and read the result
 * from the store, the log or a second game started on the first one's files. DataController is
 * reached statically and answers for the current runtime, so once a second game is started the
 * assertions concern that one. Values that a start must find are written in the beforeBoot
 * callback.
 */
using QTB_TK.Data;
using QTB_TK.SecurityTools;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Game.Tests.Controller;

public class PlayerDataTests
{
    [Fact]
    public void A_first_start_sets_up_a_new_game_that_the_next_start_loads()
    {
        var first = ControllerSteps.Start();
        Assert.Empty(first.Log.Errors);
        Assert.Empty(first.Log.Warnings);
        Assert.True(first.Log.Contains("New game detected! - setting up game..."));
        Assert.Equal((500, 0), (first.Player.playerMoney.dollars, first.Player.playerMoney.cents));
        Assert.Equal((1, 0), (first.Player.playerLevel.level, first.Player.playerLevel.experience));
        Assert.False(first.Player.FirstTime);

        // Every starting recipe is unlocked and its ingredients, flour aside, bought once.
        foreach (var hash in GameControllerLayer.STARTING_RECIPES)
        {
            var recipe = QTB_TK.Data.Catalog.Catalog.Get<BakedItem>(hash)!;
            Assert.Equal(1, recipe.RecipeLevel);
            foreach (var step in recipe.MainRecipe!.recipeSteps)
            {
                var ingredient = step.ingredient!;
                // One bag holds divisor times regularOptionQuantity units, and flour is expected
                // to be absent from the pantry count. The figure is multiplied below by the number
                // of starting recipes that use the ingredient.
                var expected = ingredient.hashName == PlayerDataController.FLOUR_HASH ? 0 : ingredient.divisor * ingredient.regularOptionQuantity;
                // Two starting recipes may share an ingredient; each adds one bag.
                var bags = GameControllerLayer.STARTING_RECIPES.Count(h =>
                    QTB_TK.Data.Catalog.Catalog.Get<BakedItem>(h)!.MainRecipe!.recipeSteps.Any(s => s.ingredient == ingredient));
                Assert.Equal(expected * bags, global::Inventory.Pantry!.Count(ingredient.hashName));
            }
        }

        // Remembers the total pantry stock so that the second start can be shown to load it rather
        // than buy the ingredients again.
        var stocked = global::Inventory.Pantry!.inventory.Sum(s => s.quantity);
        first.Player.playerMoney.addMoney(12, 34);
        first.Player.playerLevel.AddXP(40);
        // The last-time tag is still empty here, so finding it filled after the wait shows that
        // the periodic save ran. The wait passes AUTO_SAVE_EVERY by half a second, and 500 + 12
        // gives the 512 dollars expected in the store.
        Assert.Equal("", DataController.GetString(GameController.DATA_TAG_LAST_TIME));
        first.Seconds(PlayerDataController.AUTO_SAVE_EVERY + 0.5f);
        Assert.Equal(512, DataController.GetInt(PlayerDataController.DATA_TAG_MONEY_DOLLARS));
        Assert.NotEqual("", DataController.GetString(GameController.DATA_TAG_LAST_TIME));
        first.PauseAndClose();

        // Reuses the files and the clock of the first game, so the second start finds its save. A
        // repeated set-up would show 500 dollars and no experience instead of 512 and 40.
        var second = ControllerSteps.Start(first.Files, first.WallClock);
        Assert.False(second.Log.Contains("New game detected! - setting up game..."));
        Assert.Equal((512, 34), (second.Player.playerMoney.dollars, second.Player.playerMoney.cents));
        Assert.Equal((1, 40), (second.Player.playerLevel.level, second.Player.playerLevel.experience));
        Assert.Equal(stocked, global::Inventory.Pantry!.inventory.Sum(s => s.quantity));
        Assert.Empty(second.Log.Errors);
    }

    [Fact]
    public void Progress_made_just_before_the_game_is_paused_is_kept()
    {
        var first = ControllerSteps.Start();
        first.Player.playerMoney.addMoney(7, 0);
        first.Player.tipJar.addMoney(1, 5);
        first.Runtime.SetApplicationPaused(true);

        // No frame after the pause: the application may be ended there.
        var second = ControllerSteps.Start(first.Files, first.WallClock);
        // 500 starting dollars plus the 7 added just before the pause.
        Assert.Equal(507, second.Player.playerMoney.dollars);
        Assert.Equal((1, 5), (second.Player.tipJar.dollars, second.Player.tipJar.cents));
    }

    [Fact]
    public void A_save_cycle_with_nothing_changed_asks_for_no_store_write()
    {
        var world = ControllerSteps.Start();
        // Brings the store up to date first, so anything logged by the next call would come from
        // values that had not changed.
        world.Player.SaveData();
        world.Log.Clear();

        world.Player.SaveData();
        Assert.DoesNotContain(world.Log.Messages, m => m.EndsWith(" Saved.") || m == "Data Save Request.");

        // A change waits for the store's cycle; only spending is written at once.
        world.Player.tipJar.addMoney(0, 50);
        world.Player.SaveData();
        // The exact list matters: only the changed cents are logged, and no save request follows
        // them.
        Assert.Equal(["TipJarCents Saved."], world.Log.Messages.ToArray());
        world.Log.Clear();
        world.Player.playerMoney.takeMoney(0, 50);
        world.Player.SaveData();
        Assert.Contains("Data Save Request.", world.Log.Messages);

        // A shown change asks for the save at the next frame rather than at the end of the cycle.
        world.Player.playerLevel.AddXP(10);
        // TriggerSave only marks the save as wanted; a single step must then carry the 10
        // experience into the store, without an explicit SaveData.
        world.Player.TriggerSave();
        world.Step();
        Assert.Equal(10, DataController.GetInt(PlayerDataController.DATA_TAG_EXPERIENCE));
    }

    [Fact]
    public void Player_data_that_never_loaded_never_writes_over_the_save()
    {
        var files = new MemoryFiles();
        var first = ControllerSteps.Start(files);
        first.Player.playerMoney.addMoney(900, 0);
        first.PauseAndClose();

        // A scene whose player data is never loaded (no game controller to load it).
        var runtime = new Sugarcrumb.Platform.Runtime(new Sugarcrumb.Platform.RuntimeServices { Files = files });
        // Creates the component alone on the same files, so its money was never filled from the
        // save. Both ways of saving are tried, the triggered one through a step and the direct
        // call.
        var player = runtime.ActiveScene.Create("Player").AddComponent<PlayerDataController>();
        player.TriggerSave();
        runtime.Step(0.1f);
        player.SaveData();
        // 500 starting dollars plus 900 from the first game; a write from the unloaded player
        // would have replaced them.
        Assert.Equal(1400, DataController.GetInt(PlayerDataController.DATA_TAG_MONEY_DOLLARS));
    }

    [Theory]
    // where the old value is            key                 value  expected dollars
    [InlineData("preference", "MoneyDollars", 321, 321)]
    [InlineData("protected", "MoneyDollars", 654, 654)]
    [InlineData("both", "MoneyDollars", 111, 111)]
    [InlineData("preference", "TipJarDollars", 9, 9)]
    [InlineData("protected", "TipJarCents", 45, 45)]
    public void Values_older_versions_kept_elsewhere_are_moved_into_the_store(string where, string key, int value, int expected)
    {
        var world = ControllerSteps.Start(beforeBoot: rt =>
        {
            var prefs = rt.Preferences;
            // In the "both" case the two places hold different numbers, 111 in the preference and
            // 1111 in the protected store, so the loaded value tells which one was used.
            if (where is "preference" or "both") prefs.SetInt(DataController.DEFAULT + key, value);
            // The plain preference wins over the protected one, which then stays where it is.
            if (where is "protected" or "both") SecureData.SetInt(DataController.DEFAULT + key, where == "both" ? value + 1000 : value);
        });

        var loaded = key switch
        {
            "MoneyDollars" => world.Player.playerMoney.dollars,
            "TipJarDollars" => world.Player.tipJar.dollars,
            _ => world.Player.tipJar.cents,
        };
        Assert.Equal(expected, loaded);
        // The value must also have reached the store under its plain key. The old preference is
        // gone in each case, while the protected entry remains only where the preference was taken
        // instead.
        Assert.Equal(expected, DataController.GetInt(key));
        Assert.False(world.Runtime.Preferences.HasKey(DataController.DEFAULT + key));
        Assert.Equal(where == "both", SecureData.HasKey(DataController.DEFAULT + key));
        Assert.Empty(world.Log.Errors);
    }

    [Theory]
    // saved dollars, cents, level, experience → loaded dollars, cents, level, experience
    [InlineData(12, 250, 3, 40, 14, 50, 3, 40)]
    [InlineData(5, -30, 3, 40, 4, 70, 3, 40)]
    [InlineData(-2, 0, 0, -5, -2, 0, 1, 0)]
    public void Damaged_saved_values_load_as_the_nearest_valid_ones(int d, int c, int level, int xp, int ed, int ec, int elevel, int exp)
    {
        var world = ControllerSteps.Start(beforeBoot: _ =>
        {
            // Cents outside 0 to 99 carry into dollars: 12 dollars and 250 cents load as 14.50,
            // and 5 dollars with -30 cents as 4.70. Negative dollars are kept, level 0 is raised
            // to 1 and negative experience becomes 0. Each repair must leave a warning, not an
            // error.
            DataController.SetInt("MoneyDollars", d);
            DataController.SetInt("MoneyCents", c);
            DataController.SetInt("Level", level);
            DataController.SetInt("Experience", xp);
            DataController.SetBool("NewGame");
        });
        Assert.Equal((ed, ec), (world.Player.playerMoney.dollars, world.Player.playerMoney.cents));
        Assert.Equal((elevel, exp), (world.Player.playerLevel.level, world.Player.playerLevel.experience));
        Assert.NotEmpty(world.Log.Warnings);
        Assert.Empty(world.Log.Errors);
    }

    [Theory]
    // delay, with effect, seconds after which it must not be paid yet, seconds after which it must be
    [InlineData(0f, false, 0f, 0.15f)]
    [InlineData(2f, false, 1.9f, 2.15f)]
    [InlineData(0.5f, true, 1.7f, 1.95f)]
    public void Delayed_payments_land_after_the_delay_and_the_effect(float delay, bool fx, float notYet, float paid)
    {
        var world = ControllerSteps.Start();
        var level = world.Player.playerLevel;
        world.Player.GiveMoney(new QTB_TK.Game.Money(2, 75), fx, delay);
        // A row with notYet at 0 has no early moment to check. With the effect and a 0.5 second
        // delay the money is still missing at 1.7 seconds and there by 1.95, so the effect itself
        // accounts for 1.2 to 1.45 seconds.
        if (notYet > 0f)
        {
            world.Seconds(notYet);
            Assert.Equal(500, world.Player.playerMoney.dollars);
        }
        // Waits only the remainder, because game time has already advanced by notYet.
        world.Seconds(paid - notYet);
        Assert.Equal((502, 75), (world.Player.playerMoney.dollars, world.Player.playerMoney.cents));

        world.Player.GiveExperience(30, false, delay);
        // Zero and negative amounts must change nothing: the total stays at 30, where an applied
        // -10 would leave 20.
        world.Player.GiveExperience(0);
        world.Player.GiveExperience(-10);
        world.Seconds(delay + 0.2f);
        Assert.Equal(30, level.experience);
    }

    [Fact]
    public void A_payment_is_a_copy_of_the_amount_at_the_call()
    {
        var world = ControllerSteps.Start();
        var price = new QTB_TK.Game.Money(3, 0);
        world.Player.GiveMoney(price, false, 1f);
        // Changes the caller's object while the payment is still waiting. A payment that shared it
        // would bring the player to 603 dollars instead of 503.
        price.addMoney(100, 0);
        world.Seconds(1.2f);
        Assert.Equal(503, world.Player.playerMoney.dollars);
    }
}
