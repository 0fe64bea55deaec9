/*
 * Measures how often a running game writes to disk by counting log messages over simulated time.
 * Each test begins with a settled game and an empty log, changes money or nothing, and then counts
 * writes. Where the content matters too, the save file is decoded and compared with the value in
 * memory.
 */
using QTB_TK.Data;

namespace Sugarcrumb.Game.Tests.Controller;

/// <summary>How often a game in play writes its store and its inventory file.</summary>
public class SaveWriteTests
{
    /// <summary>
    /// Writes are recognised only by these log texts, so they must match the game's messages
    /// exactly; after a rewording the counts would drop to 0.
    /// </summary>
    private const string STORE_WRITTEN = "KVP Data Saved.";
    private const string INVENTORY_WRITTEN = "InventoryData Saved.";

    /// <summary>A started game left to settle, its log emptied.</summary>
    private static GameHost Settled()
    {
        var world = ControllerSteps.Start();
        // Gives the writes caused by starting up time to happen, so they are not counted against
        // the test.
        world.Seconds(30);
        world.Log.Clear();
        return world;
    }

    private static int Stored(string key) => DataController.GetInt(key);

    /// <summary>
    /// Decodes the main save file itself, whereas Stored asks the running DataController. Keys in
    /// the file carry DataPrefix.
    /// </summary>
    private static int OnDisk(GameHost world, string key) =>
        DataKVP.DataContainer.FromJson(new SaveFileCodec(DataKVP.XOR_KEY).Decode(world.Files.ReadAllBytes(DataKVP.MainSaveFileName)))
            .ints[DataController.DataPrefix + key];

    [Fact]
    public void A_minute_in_which_nothing_happens_writes_nothing()
    {
        var world = Settled();
        world.Seconds(60);
        Assert.Equal(0, world.Log.Count(STORE_WRITTEN));
        Assert.Equal(0, world.Log.Count(INVENTORY_WRITTEN));
    }

    [Fact]
    public void A_purchase_is_written_once_at_once()
    {
        var world = Settled();
        world.Player.playerMoney.takeMoney(7, 25);
        world.Step(3);
        Assert.Equal(1, world.Log.Count(STORE_WRITTEN));
        Assert.Equal(Stored(PlayerDataController.DATA_TAG_MONEY_DOLLARS), OnDisk(world, PlayerDataController.DATA_TAG_MONEY_DOLLARS));

        // The same purchase must not be written a second time by a later save cycle.
        world.Seconds(30);
        Assert.Equal(1, world.Log.Count(STORE_WRITTEN));
    }

    [Fact]
    public void Takings_every_second_are_written_together_within_the_store_delay()
    {
        var world = Settled();
        // Sixty changes, one a second, may cause at most 1 + 60 / 15 = 5 writes.
        for (var second = 0; second < 60; second++)
        {
            world.Player.playerMoney.addMoney(1, 0);
            world.Seconds(1);
        }
        // One write for the first change after the quiet spell, then one per delay.
        Assert.InRange(world.Log.Count(STORE_WRITTEN), 1, 1 + 60 / 15);

        var dollars = world.Player.playerMoney.dollars;
        // Waits one second beyond the store's own delay, so the last takings must have reached the
        // file.
        world.Seconds(DataController.Instance!.repeatSavingDelay + 1);
        Assert.Equal(dollars, OnDisk(world, PlayerDataController.DATA_TAG_MONEY_DOLLARS));
    }
}
