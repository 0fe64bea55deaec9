/*
 * Checks how an inventory gets its stacks: from the save file, from older preference keys, or not
 * at all. The usual path prepares preferences or file contents on the fixture, calls Restart when
 * the file has to be read afresh, then attaches the inventory with AddInventory. Stacks are
 * compared as text in list order, each written as hash:quantity@slot. Step lets a requested save
 * reach the file, so a test that reads the file back has to step first.
 */
using QTB_TK.Data;
using QTB_TK.Game.InventorySystem;

namespace Toolkit.Tests.Inventory;

public class InventoryLoadTests
{
    /// <summary>
    /// The text follows the order of the list, not of the slots, so a test can tell "a@3 b@2" from
    /// "b@2 a@3".
    /// </summary>
    private static string Stacks(InventorySystem inventory) => InventoryFixture.Describe(inventory.inventory);

    [Theory]
    [InlineData("Add", "Inventory has not been loaded. Cannot Add.")]
    [InlineData("Remove", "Inventory has not been loaded. Cannot Remove.")]
    [InlineData("Has", "Inventory has not been loaded. Cannot Check.")]
    [InlineData("Merge", "Inventory has not been loaded. Cannot Merge.")]
    [InlineData("Sort", "Inventory has not been loaded. Cannot Sort.")]
    [InlineData("Delete", "Inventory has not been loaded. Cannot Delete.")]
    [InlineData("Save", "Inventory has not been loaded. Cannot Save.")]
    [InlineData("FreeSlot", "Inventory has not been loaded.")]
    [InlineData("SlotFree", "Inventory has not been loaded.")]
    [InlineData("InSlot", "Inventory has not been loaded.")]
    public void Before_loading_every_operation_is_refused_with_its_warning(string operation, string warning)
    {
        var f = new InventoryFixture();
        var pantry = f.AddInventory(load: false);
        // The stack goes straight into the list because Add is one of the operations being
        // refused. It gives each operation something it could wrongly change.
        pantry.inventory.Add(new InventoryItem("flour", 5) { slot = 1 });

        // The void operations go through Run, which yields null, so one variable can hold the
        // outcome of every case.
        object? result = operation switch
        {
            "Add" => pantry.Add(f.Flour, 1),
            "Remove" => pantry.Remove(new InventoryItem("flour")),
            "Has" => pantry.Has(new InventoryItem("flour")),
            "Merge" => pantry.Merge(1, 2),
            "Sort" => Run(pantry.SortInventoryBySlot),
            "Delete" => Run(pantry.DeleteInventory),
            "Save" => Run(() => pantry.SaveInventory(true)),
            "FreeSlot" => pantry.getAvailableSlot(),
            "SlotFree" => pantry.isSlotAvailable(2),
            "InSlot" => pantry.findInventoryItemInSlot(1),
            _ => throw new ArgumentException(operation),
        };

        // A refusal shows as false, 0 or null depending on the return type. The check accepts any
        // of the three for each operation; the exact warning below tells the operations apart.
        Assert.Contains(result, new object?[] { false, 0, null });
        Assert.Equal(warning, Assert.Single(f.Log.Warnings));
        Assert.Equal("flour:5@1", Stacks(pantry));
        // A refused operation must not request a save either, or the unloaded state could end up
        // in the file.
        Assert.False(f.Controller.saveRequested);
    }

    private static object? Run(Action action)
    {
        action();
        return null;
    }

    [Theory]
    [InlineData(0, true, "PlayerPantry")]
    [InlineData(0, false, "PlayerCustomPantry")]
    [InlineData(3, true, "P3Pantry")]
    public void The_inventory_ID_is_the_profile_prefix_and_the_tag_or_the_controllers_name(int profile, bool global, string expected)
    {
        var f = new InventoryFixture();
        // The profile is selected before the inventory is attached because it supplies the front
        // of the ID: profile 0 gives "Player" and profile 3 gives "P3".
        DataController.SelectProfile(profile);

        var pantry = f.AddInventory(global: global);

        Assert.Equal(expected, pantry.InventoryID);
        Assert.True(f.Controller.inventoryData.inventories.ContainsKey(expected));
    }

    [Fact]
    public void Stacks_kept_in_old_preferences_move_into_the_inventory_and_out_of_the_preferences()
    {
        var f = new InventoryFixture();
        // The oldest form, under the bare tag: its saved slot (3) is not the number it is kept at (1).
        f.Prefs.SetString("Pantry1ItemHash", "flour");
        f.Prefs.SetInt("Pantry1Quantity", 5);
        f.Prefs.SetInt("Pantry1Slot", 3);
        // The later form, under the inventory ID, with its own seed and no slot.
        f.Prefs.SetString("PlayerPantry2ItemHash", "sugar");
        f.Prefs.SetInt("PlayerPantry2Quantity", 4);
        f.Prefs.SetInt("PlayerPantry2Seed", 7);
        // Left where they are: an item no longer in the catalog, and an empty stack.
        f.Prefs.SetString("Pantry4ItemHash", "ghost");
        f.Prefs.SetInt("Pantry4Quantity", 2);
        f.Prefs.SetString("Pantry5ItemHash", "butter");

        var pantry = f.AddInventory();

        // Flour lands in its saved slot 3. Sugar has no saved slot and takes its key number 2,
        // although slot 1 is free.
        Assert.Equal("flour:5@3 sugar:4@2", Stacks(pantry));
        // No seed was stored for flour, so one is generated. The expected value is 0.5 *
        // 2147483646 = 1073741823, plus 1, which is 1073741824.
        Assert.Equal(1 + (int)(0.5 * (int.MaxValue - 1)), pantry.inventory[0].seed);
        Assert.Equal(7, pantry.inventory[1].seed);
        Assert.Contains("Found Older Deprecated Inventory item flour", f.Log.Messages);
        Assert.Contains("Found Deprecated Inventory item sugar", f.Log.Messages);
        Assert.Contains("Deleting older Inventory item data for flour", f.Log.Messages);
        Assert.Contains("Deleting old Inventory item data for sugar", f.Log.Messages);
        // Comparing the whole key list also proves that the slot and seed keys of the moved stacks
        // are gone, not only their hashes. Sorting makes the result independent of the
        // dictionary's order.
        Assert.Equal(new[] { "Pantry4ItemHash", "Pantry4Quantity", "Pantry5ItemHash" }, f.Prefs.Values.Keys.Order(StringComparer.Ordinal));

        // Written at the next frame, and not moved in a second time by the next run.
        f.Step();
        Assert.Equal("flour:5@3 sugar:4@2", InventoryFixture.Describe(f.ReadFile()["PlayerPantry"]));
        // Restarting with the moved keys gone shows that the second load takes the stacks from the
        // file alone; a repeated migration would list them twice.
        f.Restart();
        Assert.Equal("flour:5@3 sugar:4@2", Stacks(f.AddInventory()));
    }

    [Fact]
    public void Migrated_stacks_are_saved_at_once_even_into_an_inventory_the_file_already_has()
    {
        var f = new InventoryFixture();
        // The file is written before Restart so that the new run reads it. The preferences are set
        // afterwards, which is early enough because AddInventory is what searches them.
        f.WriteFile("{\"PlayerPantry\":[{\"itemHash\":\"butter\",\"quantity\":1,\"seed\":0,\"slot\":1}]}");
        f.Restart();
        f.Prefs.SetString("Pantry1ItemHash", "flour");
        f.Prefs.SetInt("Pantry1Quantity", 5);
        f.Prefs.SetInt("Pantry1Seed", 2);

        // No Add or Remove follows, so the migration itself has to request the save that the next
        // frame writes.
        f.AddInventory();
        f.Step();

        // Flour's key number 1 becomes its slot even though butter is already there, so both
        // stacks report slot 1 and neither is merged or dropped.
        Assert.Equal("butter:1@1 flour:5@1", InventoryFixture.Describe(f.ReadFile()["PlayerPantry"]));
    }

    [Theory]
    // Without a slot limit the search gives up after 11 empty numbers.
    [InlineData(0, 11, true)]
    [InlineData(0, 12, false)]
    // With one, it covers exactly the slots.
    [InlineData(20, 20, true)]
    [InlineData(20, 21, false)]
    public void The_old_preferences_are_searched_as_far_as_the_slots_go(int maxSlots, int n, bool found)
    {
        var f = new InventoryFixture();
        f.Prefs.SetString($"Pantry{n}ItemHash", "flour");
        f.Prefs.SetInt($"Pantry{n}Quantity", 1);

        var pantry = f.AddInventory(maxSlots: maxSlots);

        Assert.Equal(found ? 1 : 0, pantry.inventory.Count);
        // The key must disappear exactly when its stack was found: number 11 without a limit is
        // moved and erased, number 12 is neither.
        Assert.Equal(!found, f.Prefs.HasKey($"Pantry{n}ItemHash"));
    }

    [Fact]
    public void A_stack_whose_item_left_the_catalog_keeps_its_hash_through_a_save()
    {
        var f = new InventoryFixture();
        f.WriteFile("{\"PlayerPantry\":[{\"itemHash\":\"ghost\",\"quantity\":3,\"seed\":4,\"slot\":2}]}");
        f.Restart();
        var pantry = f.AddInventory();

        // Adding an unrelated item requests a save, which writes the whole list again. That is the
        // moment at which a hash unknown to the catalog could get lost.
        pantry.Add(f.Flour, 1);
        f.Step();

        Assert.Equal("", pantry.inventory[0].name);
        // An item outside the catalog has a stack limit of 0, which the other inventory tests
        // treat as having no limit.
        Assert.Equal(0, pantry.inventory[0].item.inventoryStackLimit);
        // Flour takes slot 1, the lowest free one, because the ghost stack occupies slot 2. It
        // still comes second, since the list keeps the order of arrival.
        Assert.Equal("ghost:3@2 flour:1@1", InventoryFixture.Describe(f.ReadFile()["PlayerPantry"]));
    }

    [Fact]
    public void An_inventory_whose_file_cannot_be_read_from_the_disk_stays_unloaded_and_the_file_untouched()
    {
        var disk = new FaultyFiles();
        var f = new InventoryFixture(disk);
        // The bytes are placed through Inner, and the fault is switched on before Restart, so the
        // new run meets an existing file that it cannot read.
        disk.Inner.WriteAllBytes("Inventory.data", "kept"u8.ToArray());
        disk.Unreadable = true;
        f.Restart();

        var pantry = f.AddInventory();
        f.Step();
        // Pausing the application is another occasion for saving, so the test gives it a chance to
        // overwrite the file before checking that nothing was written.
        f.Runtime.SetApplicationPaused(true);

        Assert.False(pantry.isLoaded);
        Assert.Contains("Pantry: the inventory file could not be read, so the inventory stays unloaded.", f.Log.Errors);
        // Reading through Inner goes around the simulated fault, which is still switched on here.
        Assert.Equal("kept"u8.ToArray(), disk.Inner.ReadAllBytes("Inventory.data"));
        Assert.Equal(0, f.SaveCount);

        // Once the disk answers again, loading works.
        disk.Unreadable = false;
        // The same component can retry the load; neither a restart nor a new inventory is needed.
        pantry.LoadInventory();
        Assert.True(pantry.isLoaded);
    }

    [Fact]
    public void A_second_controller_stays_idle()
    {
        var f = new InventoryFixture();
        // The fixture already runs a controller, so this one is the second in the same scene. It
        // must disable itself and leave Inventories.Controller pointing at the first.
        var second = f.Runtime.ActiveScene.Create("Second").AddComponent<InventoryFixture.TestController>();

        Assert.Same(f.Controller, Inventories.Controller);
        Assert.False(second.Enabled);
        Assert.Contains("Second: another inventory controller is already running; this one stays idle.", f.Log.Warnings);
    }
}
