using System.Text.Json;

namespace Sugarcrumb.Sim.Tests;

public sealed class BotTests : IDisposable
{
    /// <summary>
    /// The random part keeps test instances apart. Only the path is made here; the folder itself
    /// appears with the first run.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sugarcrumb-bot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that fails before its first run leaves no folder, and deleting a missing one
        // would throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private JsonElement Play(string dataDir, params string[] args)
    {
        // The folder has to exist before the run, since a report cannot be written into a missing
        // one.
        Directory.CreateDirectory(folder);
        var report = Path.Combine(folder, "r.json");
        var stderr = new StringWriter();
        var code = SimCommand.Run([.. args, "--bot", "--data-dir", dataDir, "--report", report], new StringWriter(), stderr);
        Assert.True(code == SimCommand.OK, stderr.ToString());
        // Each run overwrites the same report file, but the returned element keeps its own parsed
        // data, so an earlier report can still be compared after a later run.
        return JsonDocument.Parse(File.ReadAllText(report)).RootElement;
    }

    /// <summary>
    /// Throws when the field is missing or not a whole number, so a renamed counter fails the test
    /// and does not pass as zero.
    /// </summary>
    private static int Int(JsonElement report, string field) => report.GetProperty(field).GetInt32();

    [Fact]
    public void A_short_run_on_a_fresh_folder_bakes_and_sells_through_the_screen_without_errors()
    {
        var report = Play(Path.Combine(folder, "data"), "--new-game", "--seed", "3", "--minutes", "5");
        Assert.True(report.GetProperty("bot").GetBoolean());
        Assert.Equal(0, Int(report, "errors"));
        Assert.True(Int(report, "items_baked") > 0, "nothing was baked");
        Assert.True(Int(report, "bot_batches_started") >= 2, "the ovens were not refilled");
        Assert.True(Int(report, "experience") > 0 || Int(report, "level") > 1, "no experience was earned");
        Assert.True(Int(report, "customers_served") > 0, "nobody was served");
        Assert.True(Int(report, "items_sold") > 0, "nothing was sold");
        // Bought ingredients and sales move the money away from the starting cash.
        Assert.NotEqual(500m, report.GetProperty("money").GetDecimal());
        // The bot's timeout counter is checked apart from the errors, since a run could finish
        // with no error and still have had the bot give up waiting.
        Assert.Equal(0, Int(report, "bot_timeouts"));
    }

    [Fact]
    public void A_run_saved_and_loaded_in_the_middle_goes_on_baking_and_serving()
    {
        var data = Path.Combine(folder, "data");
        var first = Play(data, "--new-game", "--seed", "5", "--minutes", "3");
        // The same folder without the new-game argument loads what the first run saved. The seed
        // differs, so this is a continuation and not a replay.
        var second = Play(data, "--seed", "6", "--minutes", "3");
        Assert.False(second.GetProperty("new_game").GetBoolean());
        Assert.Equal(0, Int(first, "errors"));
        Assert.Equal(0, Int(second, "errors"));
        // The loaded game is played on: its ovens emptied and refilled, its customers served.
        Assert.True(Int(second, "bot_batches_collected") + Int(second, "bot_batches_started") > 0, "no batch after loading");
        Assert.True(Int(second, "customers_served") > 0, "nobody served after loading");
        Assert.True(Int(second, "level") >= Int(first, "level"), "the level was lost");
    }

    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        static string WithoutWallTime(JsonElement report) =>
            JsonSerializer.Serialize(report.EnumerateObject().Where(p => p.Name is not ("wall_seconds" or "start_up_seconds" or "speed_factor" or "speed_by_hour" or "cpu_speed_by_hour"
                or "alloc_bytes_per_sim_minute" or "alloc_bytes_per_sim_minute_by_hour")).ToDictionary(p => p.Name, p => p.Value));
        var a = Play(Path.Combine(folder, "a"), "--new-game", "--seed", "7", "--minutes", "3");
        var b = Play(Path.Combine(folder, "b"), "--new-game", "--seed", "7", "--minutes", "3");
        Assert.Equal(WithoutWallTime(a), WithoutWallTime(b));
    }

    /// <summary>A saved game at <paramref name="level"/> with <paramref name="dollars"/>, made by a short run and an edit of its store.</summary>
    private static void PrepareSave(string data, int level, int dollars, Action? edit = null)
    {
        // Uses Simulation directly, not Play, because its runtime is needed afterwards to step one
        // more frame. A tenth of a minute is six simulated seconds, enough to create a store to
        // edit.
        var fresh = new Simulation(SimOptions.Parse(["--new-game", "--minutes", "0.1", "--data-dir", data], out _)!);
        // Starting with no upgrades lets callers treat the upgrades found later as bought by the
        // bot.
        Assert.Equal(0, fresh.Run().UpgradesOwned);
        global::QTB_TK.Data.DataController.SetInt(PlayerDataController.DATA_TAG_LEVEL, level);
        global::QTB_TK.Data.DataController.SetInt(PlayerDataController.DATA_TAG_MONEY_DOLLARS, dollars);
        // Runs after the level and money are set and before the save, so its changes can override
        // them and go out in the same write.
        edit?.Invoke();
        global::QTB_TK.Data.DataController.Save();
        // The store is written on the next frame.
        fresh.Runtime!.Step(0f);
    }

    /// <summary>
    /// Gives the last 40 bot lines. Callers build their failure messages before the assertion runs,
    /// so the log is read even when the check passes and has to exist.
    /// </summary>
    private static string BotLog(string data) =>
        string.Join("\n", File.ReadLines(Path.Combine(data, Simulation.LOG_FILE)).Where(l => l.Contains("bot: ")).TakeLast(40));

    [Fact]
    public void With_money_and_level_enough_the_bot_buys_an_upgrade_through_the_upgrade_screen()
    {
        var data = Path.Combine(folder, "data");
        // The level of the first business class, with money for it and a reserve.
        PrepareSave(data, 3, 1000);

        var report = Play(data, "--seed", "4", "--minutes", "1.5");
        Assert.Equal(0, Int(report, "errors"));
        Assert.True(Int(report, "upgrades_bought") >= 1,
            "no upgrade was bought at level " + Int(report, "level") + " with " + report.GetProperty("money") + ":\n" + BotLog(data));
        // The save began with no upgrades, so owned and bought must agree: a purchase that did not
        // stick, or an unlock that was not bought, would part them.
        Assert.Equal(Int(report, "upgrades_bought"), Int(report, "upgrades_owned"));
        // The most wanted one comes first: sales earn experience from then on.
        Assert.True(global::QTB_TK.Data.Catalog.Catalog.Get<Upgrade>("upgrade_class_business1")!.isUnlocked, "the first business class was not bought");
        // Sales bring money in during the run, so ending below the starting 1000 means that more
        // was spent than earned.
        Assert.True(report.GetProperty("money").GetDecimal() < 1000m, "nothing was paid");
        Assert.Equal(0, Int(report, "bot_timeouts"));
    }

    [Fact]
    public void Once_the_market_research_and_the_snack_basket_are_bought_the_bot_researches_restocks_and_keeps_serving()
    {
        var data = Path.Combine(folder, "data");
        PrepareSave(data, 8, 4000);

        // The bot has to buy three upgrades and then put them to use within one run, so this one
        // is longer than the single-purchase test.
        var report = Play(data, "--seed", "4", "--minutes", "6");
        Assert.Equal(0, Int(report, "errors"));
        foreach (var upgrade in new[] { "upgrade_class_business1", "upgrade_class_marketresearch1", "upgrade_snackbasket" })
            Assert.True(global::QTB_TK.Data.Catalog.Catalog.Get<Upgrade>(upgrade)!.isUnlocked, upgrade + " was not bought:\n" + BotLog(data));
        Assert.True(Int(report, "bot_researches") >= 1, "no research:\n" + BotLog(data));
        Assert.True(Int(report, "bot_restocks") >= 1, "no restock:\n" + BotLog(data));
        // The snack window is closed again: the queue is still served, and the sales earn experience.
        Assert.True(Int(report, "customers_served") > 0, "nobody was served:\n" + BotLog(data));
        Assert.True(Int(report, "selling_experience") > 0, "no selling experience");
    }

    [Fact]
    public void A_broken_oven_is_repaired_and_a_full_tip_jar_emptied()
    {
        var data = Path.Combine(folder, "data");
        PrepareSave(data, 20, 300, () =>
        {
            // The first oven broke at its last bake, and the player knows; the jar holds $20 of tips.
            global::QTB_TK.Data.DataController.SetInt("Oven1BreakRisk", -30);
            global::QTB_TK.Data.DataController.SetBool("Oven1BreakKnown", true);
            // The jar is marked as owned here as well as filled below, because the save starts
            // without upgrades.
            global::QTB_TK.Data.DataController.SetBool("Upgradeupgrade_tipjar", true);
            global::QTB_TK.Data.DataController.SetInt(PlayerDataController.DATA_TAG_TIP_JAR_DOLLARS, 20);
        });

        var report = Play(data, "--seed", "4", "--minutes", "2");
        Assert.Equal(0, Int(report, "errors"));
        Assert.Equal(1, Int(report, "ovens_repaired"));
        // Tips given during the run may add to the 20 dollars put in the jar, so the check is a
        // lower bound.
        Assert.True(report.GetProperty("bot_tips_collected").GetDecimal() >= 20m, "the tip jar was not emptied:\n" + BotLog(data));
        // Both ovens bake again: the repaired one too.
        Assert.True(Int(report, "bot_batches_started") >= 2, "the repaired oven was not filled:\n" + BotLog(data));
        Assert.Equal(0, Int(report, "bot_timeouts"));
    }

    [Fact]
    public void Decor_waits_while_the_money_is_short_of_the_upgrade_saved_for()
    {
        var data = Path.Combine(folder, "data");
        // Everything the level allows is owned but the second kitchen expansion, which the money does not reach.
        PrepareSave(data, 22, 700, () =>
        {
            foreach (var u in global::QTB_TK.Data.Catalog.Catalog.GetAll<Upgrade>().OfType<Upgrade>())
                if (u.minLevel <= 23 && u.hashName != "upgrade_kitchenexpansion2") global::QTB_TK.Data.DataController.SetBool("Upgrade" + u.hashName, true);
        });

        // Past the first time the bot thinks of redecorating.
        var report = Play(data, "--seed", "4", "--minutes", "11");
        Assert.Equal(0, Int(report, "errors"));
        Assert.Equal(0, Int(report, "upgrades_bought"));
        // Money enough for a research and more, but not beyond the saving.
        Assert.True(report.GetProperty("money").GetDecimal() >= 250m, "the fixture ran short of money:\n" + BotLog(data));
        Assert.Equal(0, Int(report, "bot_themes_researched"));
    }

    [Fact]
    public void With_money_to_spare_the_bot_researches_decor_and_applies_it_inside_then_outside()
    {
        var data = Path.Combine(folder, "data");
        // Enough for every upgrade the bot wants and decor after.
        PrepareSave(data, 20, 100000);

        var report = Play(data, "--seed", "4", "--minutes", "22");
        Assert.Equal(0, Int(report, "errors"));
        Assert.True(Int(report, "bot_themes_researched") >= 2, "no decor was researched:\n" + BotLog(data));
        Assert.Equal(Int(report, "bot_themes_researched"), Int(report, "bot_themes_applied"));
        // The first visit redecorates the inside, the next the outside, each saving only its own side.
        Assert.NotEqual("default", global::QTB_TK.Data.DataController.GetString("theme_walls", "default"));
        Assert.NotEqual("default", global::QTB_TK.Data.DataController.GetString("theme_doors", "default"));
    }
}
