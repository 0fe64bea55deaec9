/*
 * Checks when inventories are written to disk, what the file holds, and how loading copes with
 * damage and failed writes. Tests change a pantry, advance time with Step or pause the
 * application, then count saves and decode the file. Those that begin with Started have the save
 * caused by creating the pantry behind them, so their counts begin at 1. Restart, or a second
 * fixture over the same folder, stands for the next run of the game.
 */
using System.Text;
using QTB_TK.Data;
using QTB_TK.Game.InventorySystem;
using Sugarcrumb.Platform.Services;

namespace Toolkit.Tests.Inventory;

public class InventoryFileTests
{
    private const float Frame = InventoryFixture.Frame;

    /// <summary>A loaded pantry whose creation has already been written.</summary>
    private static (InventoryFixture f, InventorySystem pantry) Started(IFiles? files = null)
    {
        var f = new InventoryFixture(files);
        var pantry = f.AddInventory();
        // Creating the pantry asks for a write, done in this step. That also starts the two-second
        // wait, which is why a change made right afterwards is held back.
        f.Step();
        Assert.Equal(1, f.SaveCount);
        return (f, pantry);
    }

    [Fact]
    public void Changes_are_written_at_most_every_two_seconds()
    {
        var (f, pantry) = Started();

        pantry.Add(f.Flour, 1);
        f.Step(1.0f);
        f.Step(0.9f);
        Assert.Equal(1, f.SaveCount);
        // 1.0 + 0.9 = 1.9 s is still inside the wait; this step takes it to 2.1 s.
        f.Step(0.2f);
        Assert.Equal(2, f.SaveCount);

        // Nothing waiting: nothing written.
        f.Step(5f);
        Assert.Equal(2, f.SaveCount);

        // After a quiet spell, the next change is written at once.
        pantry.Add(f.Flour, 1);
        f.Step(Frame);
        Assert.Equal(3, f.SaveCount);
        Assert.Equal("flour:2@1", InventoryFixture.Describe(f.ReadFile()["PlayerPantry"]));
    }

    [Fact]
    public void Adding_or_deleting_an_inventory_and_an_immediate_save_do_not_wait()
    {
        var (f, pantry) = Started();
        pantry.Add(f.Flour, 1);
        f.Step(Frame);
        Assert.Equal(1, f.SaveCount);

        f.AddInventory("Snacks");
        f.Step(Frame);
        Assert.Equal(2, f.SaveCount);

        pantry.Add(f.Flour, 1);
        pantry.SaveInventory(true);
        f.Step(Frame);
        Assert.Equal(3, f.SaveCount);

        pantry.DeleteInventory();
        f.Step(Frame);
        Assert.Equal(4, f.SaveCount);
        Assert.Equal(new[] { "PlayerSnacks" }, f.ReadFile().Keys);
        Assert.Empty(pantry.inventory);
    }

    [Fact]
    public void Pausing_the_application_writes_what_is_waiting()
    {
        var (f, pantry) = Started();
        // With nothing waiting, a pause writes nothing. The second pause writes the flour without
        // any Step.
        f.Runtime.SetApplicationPaused(true);
        Assert.Equal(1, f.SaveCount);

        pantry.Add(f.Flour, 3);
        f.Runtime.SetApplicationPaused(true);

        Assert.Equal(2, f.SaveCount);
        Assert.Equal("flour:3@1", InventoryFixture.Describe(f.ReadFile()["PlayerPantry"]));
    }

    [Fact]
    public void The_file_is_one_Base64_line_of_the_scrambled_compact_JSON()
    {
        var (f, pantry) = Started();
        pantry.Add(f.Flour, 5, seed: -3);
        // Adding a second inventory forces a write, so one frame is enough for the flour to reach
        // the file too.
        f.AddInventory("Snacks");
        f.Step(Frame);

        var text = Encoding.ASCII.GetString(f.Files.ReadAllBytes("Inventory.data"));
        Assert.EndsWith("\n", text);
        Assert.DoesNotContain('\n', text[..^1]);
        // The key is spelled out here and not taken from InventoryData.XOR_KEY, so the test also
        // fails if the key used for saving changes. The new-item flag is absent from the JSON and
        // so cannot survive a restart.
        Assert.Equal(
            "{\"PlayerPantry\":[{\"itemHash\":\"flour\",\"quantity\":5,\"seed\":-3,\"slot\":1}],\"PlayerSnacks\":[]}",
            new SaveFileCodec("(Storeroom)").Decode(f.Files.ReadAllBytes("Inventory.data")));
    }

    [Fact]
    public void Stacks_come_back_from_the_file_as_they_were_but_no_longer_new()
    {
        var (f, pantry) = Started();
        pantry.Add(f.Flour, 25, seed: 6);
        pantry.Add(f.Sugar, 2, seed: int.MinValue);
        pantry.Merge(1, 9);
        var before = InventoryFixture.Describe(pantry.inventory);
        f.Runtime.SetApplicationPaused(true);

        f.Restart();
        var again = f.AddInventory();

        Assert.Equal(before, InventoryFixture.Describe(again.inventory));
        Assert.Equal(new[] { int.MinValue, 6, 6, 6 }, again.inventory.Select(s => s.seed).Order());
        Assert.All(again.inventory, s => Assert.False(s.flagNewItem));
    }

    [Fact]
    public void Deleting_a_profile_removes_only_its_inventories_and_writes_at_once()
    {
        var f = new InventoryFixture();
        f.AddInventory("Pantry").Add(f.Flour, 1);
        // From here the prefix is P1 in place of Player. The bakery is not global, so the
        // controller's CustomDataPrefixTag makes its key P1CustomBakery. No Step follows the
        // deletion below: it must write the file itself.
        DataController.SelectProfile(1);
        f.AddInventory("Pantry").Add(f.Flour, 2);
        f.AddInventory("Bakery", global: false);

        f.Controller.inventoryData.DeleteProfileData("P1");

        Assert.Equal(new[] { "PlayerPantry" }, f.ReadFile().Keys);
        Assert.Contains("Deleting data: P1Pantry", f.Log.Messages);
        Assert.Contains("Deleting data: P1CustomBakery", f.Log.Messages);
    }

    /// <summary>
    /// Pairs of a label, shown if the isLoaded check fails, and a text that cannot be read as
    /// inventories. The seed 2147483648 is one more than an int can hold.
    /// </summary>
    public static TheoryData<string, string> DamagedTexts() => new()
    {
        { "not JSON", "{\"PlayerPantry\":[" },
        { "not an object", "[1,2]" },
        { "an inventory that is not a list", "{\"PlayerPantry\":{}}" },
        { "a stack that is not an object", "{\"PlayerPantry\":[5]}" },
        { "a quantity in words", "{\"PlayerPantry\":[{\"itemHash\":\"flour\",\"quantity\":\"five\"}]}" },
        { "a fractional slot", "{\"PlayerPantry\":[{\"itemHash\":\"flour\",\"slot\":1.5}]}" },
        { "a seed too large", "{\"PlayerPantry\":[{\"itemHash\":\"flour\",\"seed\":2147483648}]}" },
        { "a hash that is a number", "{\"PlayerPantry\":[{\"itemHash\":3}]}" },
    };

    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void A_damaged_file_is_kept_aside_and_the_previous_save_loaded(string what, string json)
    {
        var (f, pantry) = Started();
        // Two saves are made, first 4 flour and then 5, so the backup holds 4. WriteFile replaces
        // just the main file; loading must then give 4 and keep the bad text under a name that
        // ends in the fixture clock's time.
        pantry.Add(f.Flour, 4);
        f.Runtime.SetApplicationPaused(true);
        pantry.Add(f.Flour, 1);
        f.Runtime.SetApplicationPaused(true);
        f.WriteFile(json);

        f.Restart();
        var again = f.AddInventory();

        Assert.True(again.isLoaded, what);
        Assert.Equal("flour:4@1", InventoryFixture.Describe(again.inventory));
        Assert.Equal(json, new SaveFileCodec(InventoryData.XOR_KEY).Decode(f.Files.ReadAllBytes("Inventory.data.corrupt-20260304050607")));
        Assert.True(Assert.Single(SaveFileNotices.Take()).RestoredFromBackup);
    }

    [Fact]
    public void Unknown_members_and_empty_entries_are_passed_over()
    {
        var f = new InventoryFixture();
        // The null stack is dropped, the unknown "extra" ignored and the null hash read as empty
        // text, giving ":3@2". An inventory that is null gets no key.
        f.WriteFile("{\"PlayerPantry\":[null,{\"slot\":2,\"extra\":[1],\"itemHash\":null,\"quantity\":3}],\"PlayerSnacks\":null}");
        f.Restart();

        Assert.Equal(":3@2", InventoryFixture.Describe(f.AddInventory().inventory));
        Assert.Equal(new[] { "PlayerPantry" }, f.Controller.inventoryData.inventories.Keys);
    }

    [Fact]
    public void A_failed_write_is_tried_again_after_the_delay()
    {
        var disk = new MemoryFiles();
        var (f, pantry) = Started(disk);
        disk.FailWritesWith = new IOException("disk full");
        pantry.Add(f.Flour, 7);
        f.Step(2.1f);
        Assert.Contains(f.Log.Errors, e => e.StartsWith("Inventory.data could not be written"));

        disk.FailWritesWith = null;
        // The failed attempt starts the wait again: after 1 s there is no new save, and after 2.1
        // s the same change is written without another one being made.
        f.Step(1f);
        Assert.Equal(1, f.SaveCount);
        f.Step(1.1f);

        Assert.Equal(2, f.SaveCount);
        Assert.Equal("flour:7@1", InventoryFixture.Describe(f.ReadFile()["PlayerPantry"]));
    }

    [Fact]
    public void A_save_interrupted_after_the_temporary_file_is_written_leaves_the_previous_save_loadable()
    {
        var dir = Path.Combine(Path.GetTempPath(), "sugarcrumb-inventory-" + Guid.NewGuid().ToString("N"));
        try
        {
            var crashing = new FaultyFiles(new DataFolderFiles(dir));
            var (f, pantry) = Started(crashing);
            pantry.Add(f.Flour, 2);
            f.Step(2.1f);

            // The next write leaves half the bytes under a temporary name and throws, so
            // Inventory.data keeps the 2 flour saved before. The second fixture reads the same
            // folder without the faulty wrapper.
            crashing.CrashOnWrite = true;
            pantry.Add(f.Flour, 3);
            pantry.SaveInventory(true);
            f.Step(Frame);
            Assert.Contains(f.Log.Errors, e => e.Contains("power cut"));

            // The next run over what is on the disk.
            var again = new InventoryFixture(new DataFolderFiles(dir));
            Assert.Equal("flour:2@1", InventoryFixture.Describe(again.AddInventory().inventory));
            Assert.Contains(again.Files.List(), n => n.StartsWith("Inventory.data.tmp"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
