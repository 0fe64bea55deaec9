/*
 * Tests the game's controller in a running game: version check, catch-up of time away, level
 * check, popups, pause overlay and level report. Each test starts a game through
 * ControllerSteps.Start, which boots it on in-memory files, a hand-moved clock and a fake web and
 * runs one frame. It then acts on world.Game and reads the log, the popup on screen, the stored
 * values or the requests made. The data store, the catalog, the pause flag and the report switch
 * are reached through static members, so a test has to set what it relies on after, or while, its
 * game starts.
 */
using QTB_TK.Data;
using QTB_TK.Game;
using QTB_TK.Utility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Game.Tests.Controller;

public class GameControllerTests
{
    [Theory]
    // version that last ran ("" = none), log line expected
    [InlineData("", "Sugarcrumb Bakery: No previous version detected. Current version is 0.1.0")]
    [InlineData("0.0.9", "Sugarcrumb Bakery Version changed from 0.0.9 to 0.1.0")]
    [InlineData("0.1.0", "Sugarcrumb Bakery Version: 0.1.0")]
    public void The_version_check_logs_the_change_and_remembers_the_version(string previous, string expected)
    {
        // The check runs during the start, so the earlier version has to be in the preferences
        // before the scene loads.
        var world = ControllerSteps.Start(beforeBoot: rt =>
        {
            if (previous.Length > 0) rt.Preferences.SetString(GameController.VERSION_PREFERENCE, previous);
        });
        Assert.True(world.Log.Contains(expected));
        Assert.Equal("0.1.0", world.Runtime.Preferences.GetString(GameController.VERSION_PREFERENCE));
    }

    [Fact]
    public void Time_away_is_caught_up_at_most_600_seconds_and_never_twice()
    {
        var first = ControllerSteps.Start();
        first.PauseAndClose();
        // Two hours are 7200 seconds, of which only 600 may be caught up.
        first.WallClock.Advance(TimeSpan.FromHours(2));

        // The same files and clock make this the next start of the same game; new ones would hold
        // no earlier time to catch up from.
        var second = ControllerSteps.Start(first.Files, first.WallClock);
        Assert.True(second.Log.Contains("Catching up 600 seconds (10 minutes)..."));

        // The stamp was renewed by the catch-up: a short pause catches up only its own seconds.
        second.Log.Clear();
        second.Runtime.SetApplicationPaused(true);
        // Counted from the old stamp, 7200 + 75 seconds would be cut to 600 again, so a catch-up
        // of 75 proves a newer stamp. The minutes are whole ones: 75 seconds give 1.
        second.WallClock.Advance(TimeSpan.FromSeconds(75));
        second.Runtime.SetApplicationPaused(false);
        Assert.True(second.Log.Contains("PAUSE"));
        Assert.True(second.Log.Contains("RESUME"));
        Assert.True(second.Log.Contains("Catching up 75 seconds (1 minutes)..."));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3600)]
    public void A_clock_set_back_or_no_time_away_only_renews_the_stamp(int seconds)
    {
        var world = ControllerSteps.Start();
        var before = DataController.GetString(GameController.DATA_TAG_LAST_TIME);
        // Without this step the renewed stamp could equal the old one, and the last assertion
        // could not tell that it was written.
        world.WallClock.Advance(TimeSpan.FromSeconds(5));
        world.Log.Clear();
        world.Game.OnCatchUp(seconds);
        Assert.DoesNotContain(world.Log.Messages, m => m.StartsWith("Catching up"));
        Assert.NotEqual(before, DataController.GetString(GameController.DATA_TAG_LAST_TIME));
    }

    /// <summary>
    /// The stars add up to the steps unlocked. 3 + 3 + 2 = 8 lifts level 5 to 8 and leaves nothing
    /// to catch up. 3 + 2 = 5 is behind level 8, so the level stays, as it is never lowered here,
    /// and the button shows. With no steps, level 1 is already ahead.
    /// </summary>
    [Theory]
    // level, recipes unlocked (stars each) → level after the check, catch-up button shown
    [InlineData(5, new[] { 3, 3, 2 }, 8, false)]
    [InlineData(8, new[] { 3, 2 }, 8, true)]
    [InlineData(1, new int[0], 1, true)]
    public void The_level_is_reconciled_with_the_recipe_steps_unlocked(int level, int[] stars, int expectedLevel, bool catchUpShown)
    {
        var world = ControllerSteps.Start();
        var button = new SceneObject("RecipeCatchUp");
        world.Runtime.ActiveScene.Add(button);
        world.Game.objRecipeCatchUp = button;
        var recipes = QTB_TK.Data.Catalog.Catalog.GetAll<BakedItem>();
        // Clears whatever a new game has unlocked, so that the sum comes from the stars of the
        // case alone.
        foreach (var recipe in recipes) recipe!.RecipeLevel = 0;
        for (var i = 0; i < stars.Length; i++) recipes[i]!.RecipeLevel = stars[i];
        var events = 0;
        world.Player.playerLevel.OnLevelChange += () => events++;
        // The handler is already attached, so the count of zero covers this assignment as well as
        // the check: neither may raise the event.
        world.Player.playerLevel.level = level;

        world.Game.UnlockedRecipeCountCheck();
        Assert.Equal(expectedLevel, world.Player.playerLevel.level);
        Assert.Equal(catchUpShown, button.ActiveSelf);
        Assert.Equal(0, events);
    }

    [Fact]
    public void With_every_recipe_step_taken_the_catch_up_button_stays_hidden()
    {
        var world = ControllerSteps.Start();
        var button = new SceneObject("RecipeCatchUp");
        world.Runtime.ActiveScene.Add(button);
        world.Game.objRecipeCatchUp = button;
        foreach (var recipe in QTB_TK.Data.Catalog.Catalog.GetAll<BakedItem>()) recipe!.RecipeLevel = BakedItem.MAX_UPGRADE_STEPS;
        var total = BakedItem.NumberOfRecipes(BakedItem.Categories.Undefined, false, true);
        // A level ahead of the steps would normally show the button, as level 8 with 5 steps does
        // above. Here no step is left to take, so it must stay hidden, and the level is still not
        // lowered.
        world.Player.playerLevel.level = total + 5;

        world.Game.UnlockedRecipeCountCheck();
        Assert.Equal(total + 5, world.Player.playerLevel.level);
        Assert.False(button.ActiveSelf);
    }

    /// <summary>
    /// The bounds are not alike: 60 seconds are still seconds, while 3600 are already 1 hour. The
    /// number and its unit come from two methods that have to switch at the same points. The
    /// largest int checks that long times do not overflow.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, "SEC")]
    [InlineData(60, 60f, "SEC")]
    [InlineData(90, 1.5f, "MIN")]
    [InlineData(3570, 59.5f, "MIN")]
    [InlineData(3600, 1f, "HR")]
    [InlineData(7200, 2f, "HR")]
    [InlineData(int.MaxValue, int.MaxValue / 3600f, "HR")]
    public void Durations_are_one_number_and_its_unit(int seconds, float value, string unit)
    {
        Assert.Equal(value, GameController.SimplifySeconds(seconds), 3);
        Assert.Equal(unit, GameController.SimplifySecondsSuffix(seconds));
    }

    [Fact]
    public void The_not_enough_money_popup_shows_the_shortfall()
    {
        var world = ControllerSteps.Start();
        // A new game has $500.00. Taking $399.50 leaves $100.50, and 250.00 - 100.50 = 149.50 is
        // the shortfall shown.
        world.Player.playerMoney.takeMoney(399, 50);
        world.Game.PopupNotEnoughMoney(new Money(250, 0));
        Assert.Equal(["Not enough money!", "You need an additional\n<color=#42BA32><size=130%>$149.50</size></color>\nto purchase this item."], world.PopupTexts());
        Assert.Equal(["OKAY"], world.PopupButtons());
    }

    [Fact]
    public void The_net_worth_popup_adds_stock_and_cash()
    {
        var world = ControllerSteps.Start();
        var pantry = global::Inventory.SharedInstance!.GetInventoryValue(global::Inventory.Pantry!);
        var cookie = QTB_TK.Data.Catalog.Catalog.Get<BakedItem>("cookie_sugar")!;
        global::Inventory.BakeryHidden!.Add(cookie, 2);
        // Baked goods count at their selling price with markup, here twice that of one cookie.
        var baked = cookie.getPriceWithMarkup(true).getMultipliedValue(2);
        // Starts from the cash of a new game; addMoney changes this object in place, so the two
        // calls build up the total.
        var worth = new Money(500, 0);
        worth.addMoney(pantry);
        worth.addMoney(baked);

        world.Game.ButtonMoneyUI();
        Assert.Equal(["Pantry Value: " + pantry.getMoneyString() + "\nBaked Goods Value: " + baked.getMoneyString() +
            "\nCash Value: $500.00\n--------------------------------\nEstimated Net Worth: " + worth.getMoneyString() +
            "\n--------------------------------"], world.PopupTexts());
        // Makes sure the pantry line was tested with a real amount, since a value of zero would
        // hide a pantry missing from the total.
        Assert.True(pantry.getMoneyValue() > 0f);
    }

    [Fact]
    public void The_version_popup_names_the_game_and_its_version()
    {
        var world = ControllerSteps.Start();
        world.Game.ButtonMainMenu();
        Assert.Equal(["Sugarcrumb Bakery\nVersion 0.1.0"], world.PopupTexts());
        Assert.Equal(["CLOSE"], world.PopupButtons());
    }

    [Fact]
    public void An_unreadable_save_is_told_to_the_player_at_start_and_later_ones_when_they_happen()
    {
        var files = new MemoryFiles();
        // Written before the start, because the game reads its main save while it boots.
        files.WriteAllText(DataKVP.MainSaveFileName, "this is not a save file");
        var world = ControllerSteps.Start(files);
        var first = world.PopupTexts();
        Assert.Single(first);
        Assert.Contains(DataKVP.MainSaveFileName, first[0]);
        Assert.Equal(["OKAY"], world.PopupButtons());
        // Showing a notice takes it off the waiting list, so the player is not told twice.
        Assert.Empty(SaveFileNotices.Pending);

        // The first popup has to go before the next text can be read from the screen. The second
        // notice then arrives in mid-game, without a restart.
        world.DismissPopup();
        SaveFileNotices.Add(new SaveFileNotice("Inventory.data", "Inventory.data.corrupt-1", true, "Inventory.data could not be read."));
        Assert.Equal(["Inventory.data could not be read."], world.PopupTexts());
        Assert.Empty(SaveFileNotices.Pending);
    }

    [Fact]
    public void The_pause_overlay_follows_the_pause_flag()
    {
        var world = ControllerSteps.Start();
        var overlay = world.Game.objPaused!;
        // The flag is static and would outlive this game, leaving later tests paused if an
        // assertion failed halfway.
        try
        {
            Assert.False(overlay.ActiveSelf);
            world.Game.SetPause(true);
            Assert.True(PauseController.IsPaused);
            Assert.True(overlay.ActiveSelf);
            // Set directly, past SetPause, which shows the overlay at once. Here the overlay
            // catches up in the next frame, hence the step before the assertion.
            PauseController.IsPaused = false;
            world.Step();
            Assert.False(overlay.ActiveSelf);
        }
        finally
        {
            PauseController.IsPaused = false;
        }
    }

    [Fact]
    public void Popups_are_hidden_when_the_scene_starts()
    {
        // A small scene of its own, with the tagged popup added before the controller's layer, so
        // that the popup is already there when the controller starts.
        var world = ControllerSteps.Start(beforeBoot: rt => rt.RegisterScene("tagged", scene =>
        {
            var popup = new SceneObject("POPUP_Test") { tag = GameController.POPUP_TAG };
            scene.Add(popup);
            GameControllerLayer.Build(scene);
        }));
        world.Runtime.LoadSceneImmediate("tagged");
        // The search has to include inactive objects, or it would miss the popup just because it
        // was hidden as expected.
        Assert.False(world.Runtime.FindObject("POPUP_Test", includeInactive: true)!.ActiveSelf);
    }

    /// <summary>
    /// Only a whole number above zero is taken as an id; 0, -5, a page of HTML or a failed
    /// connection leave the stored 7 alone. Getting the stored id back is logged as a success, a
    /// different one as newly given. Plain http is accepted for the loopback address.
    /// </summary>
    [Theory]
    // server, answer (null = connection error), stored id before → id after, log line
    [InlineData("https://bakery.example", "42", 0, 42, "Level report submitted and gave you ID [ 42 ]")]
    [InlineData("https://bakery.example", "42", 42, 42, "Level report successful! [ 42 ]")]
    [InlineData("https://bakery.example", "0", 7, 7, "Level report failed [ 0 ]")]
    [InlineData("https://bakery.example", "-5", 7, 7, "Level report failed [ -5 ]")]
    [InlineData("https://bakery.example", "<html>", 7, 7, "Level report failed [ <html> ]")]
    [InlineData("https://bakery.example", null, 7, 7, "Error Response: fake ConnectionError")]
    [InlineData("http://127.0.0.1:5080", "9", 0, 9, "Level report submitted and gave you ID [ 9 ]")]
    public void The_level_report_stores_the_id_the_server_gives(string server, string? answer, int idBefore, int idAfter, string log)
    {
        var world = ControllerSteps.Start();
        world.Web.Handler = _ => answer == null ? (WebResult.ConnectionError, 0, "") : (WebResult.Success, 200, answer);
        DataController.SetInt(GameController.DATA_TAG_LEVEL_DATA_USER_ID, idBefore);
        // $500.00 plus 7 cents must be sent as 500.07, which shows that single-digit cents keep
        // their leading zero.
        world.Player.playerMoney.addMoney(0, 7);
        world.Game.serverAddress = server;

        SubmitWithTheSwitchOn(world);
        var request = Assert.Single(world.Web.Requests);
        Assert.Equal(server + GameController.URL_LEVEL_DATA, request.url);
        Assert.Equal(["id=" + idBefore, "level=1", "money=500.07"], request.fields.Select(f => f.Key + "=" + f.Value).ToArray());
        Assert.Equal(idAfter, DataController.GetInt(GameController.DATA_TAG_LEVEL_DATA_USER_ID));
        Assert.True(world.Log.Contains(log));
    }

    /// <summary>
    /// No address, plain http to another machine, and a text that is no address. The switch is on
    /// in all three, so the address alone stops the report, with one warning.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("http://bakery.example")]
    [InlineData("not an address")]
    public void The_level_report_is_never_sent_without_a_safe_server(string server)
    {
        var world = ControllerSteps.Start();
        world.Game.serverAddress = server;
        SubmitWithTheSwitchOn(world);
        Assert.Empty(world.Web.Requests);
        Assert.Single(world.Log.Warnings, w => w.StartsWith("Error Response: "));
    }

    [Fact]
    public void The_level_report_is_never_sent_while_its_switch_is_off()
    {
        var world = ControllerSteps.Start();
        // A willing server and an https address are in place, so the switch is the only thing that
        // can hold the report back.
        world.Web.Handler = _ => (WebResult.Success, 200, "42");
        world.Game.serverAddress = "https://bakery.example";
        // States the premise: with the switch on, the empty request list below would prove nothing
        // about it.
        Assert.False(GameController.SEND_LEVEL_DATA_TO_SERVER);
        world.Game.SubmitLevelData();
        world.Step(2);
        Assert.Empty(world.Web.Requests);
    }

    private static void SubmitWithTheSwitchOn(GameHost world)
    {
        GameController.SEND_LEVEL_DATA_TO_SERVER = true;
        world.Game.SubmitLevelData();
        // The report is not finished when SubmitLevelData returns; these frames let the answer
        // arrive and be handled before the test looks at the id and the log.
        world.Step(2);
    }
}
