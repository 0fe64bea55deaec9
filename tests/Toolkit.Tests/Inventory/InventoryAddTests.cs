/*
 * Pins down how InventorySystem.Add splits, merges or refuses quantities under stack and slot
 * limits. Each test takes a fresh InventoryFixture, adds items to a pantry and compares the stacks
 * with text such as "flour:10@1 flour:2@2", so list order and slots matter as well as totals.
 * Refusals show in the return value, in stacks left as they were, and in the alerts or warnings
 * raised.
 */
using QTB_TK.Game.InventorySystem;

namespace Toolkit.Tests.Inventory;

public class InventoryAddTests
{
    private static string Stacks(InventorySystem inventory) => InventoryFixture.Describe(inventory.inventory);

    [Fact]
    public void Topping_up_a_stack_starts_a_new_one_in_the_lowest_free_slot_and_flags_both()
    {
        var f = new InventoryFixture();
        var pantry = f.AddInventory();
        // Added unflagged, so the flags checked at the end can come only from the second Add: 2 of
        // its 4 fill the stack to the limit of 10 and the other 2 go to slot 2.
        pantry.Add(f.Flour, 8, flagNewItem: false);

        Assert.True(pantry.Add(f.Flour, 4));

        Assert.Equal("flour:10@1 flour:2@2", Stacks(pantry));
        Assert.All(pantry.inventory, s => Assert.True(s.flagNewItem));
    }

    [Theory]
    [InlineData(10, "flour:10@1")]
    [InlineData(20, "flour:10@1 flour:10@2")]
    [InlineData(25, "flour:5@1 flour:10@2 flour:10@3")]
    public void Several_stacks_worth_in_one_call_adds_the_excess_first_and_the_callers_stack_last(int quantity, string expected)
    {
        var f = new InventoryFixture();
        var pantry = f.AddInventory();
        // For 25 the odd 5 is stored first, then a full 10, and the caller's own object, cut down
        // to 10, comes last. Hence the last entry must be the same reference as the request.
        var request = new InventoryItem("flour", quantity);

        Assert.True(pantry.Add(request));

        Assert.Equal(expected, Stacks(pantry));
        Assert.Same(request, pantry.inventory[^1]);
    }

    [Fact]
    public void Stacks_merge_only_with_the_same_seed()
    {
        var f = new InventoryFixture();
        var pantry = f.AddInventory();

        pantry.Add(f.Flour, 3, seed: 1);
        pantry.Add(f.Flour, 3, seed: 2);
        // Joins the stack with seed 1, giving 3 + 3 = 6, and passes over the one with seed 2.
        pantry.Add(f.Flour, 3, seed: 1);

        Assert.Equal("flour:6@1 flour:3@2", Stacks(pantry));
    }

    [Fact]
    public void Without_a_stack_limit_everything_merges_until_a_stack_cannot_count_more()
    {
        var f = new InventoryFixture();
        var pantry = f.AddInventory();

        pantry.Add(f.Butter, 1000);
        pantry.Add(f.Butter, 5000);
        Assert.Equal("butter:6000@1", Stacks(pantry));

        // 6000 + int.MaxValue would overflow an int, so the first stack is filled to the maximum
        // and the 6000 left over start a second. Count stops at int.MaxValue although the two
        // stacks hold more.
        pantry.Add(f.Butter, int.MaxValue);
        Assert.Equal($"butter:{int.MaxValue}@1 butter:6000@2", Stacks(pantry));
        Assert.Equal(int.MaxValue, pantry.Count("butter"));
    }

    [Theory]
    [InlineData("sugar", 1, false, "flour:5@1 flour:10@2 butter:1@3")]
    [InlineData("flour", 5, true, "flour:10@1 flour:10@2 butter:1@3")]
    // Would need a fourth stack for the 1 left over: nothing is topped up either.
    [InlineData("flour", 6, false, "flour:5@1 flour:10@2 butter:1@3")]
    [InlineData("butter", 100, true, "flour:5@1 flour:10@2 butter:101@3")]
    public void A_full_inventory_takes_only_what_fits_into_its_stacks(string hash, int quantity, bool added, string expected)
    {
        var f = new InventoryFixture();
        var pantry = f.AddInventory(maxSlots: 3);
        // 15 flour becomes stacks of 5 and 10, and butter takes the last slot. That leaves room
        // for 5 more flour, while butter has no stack limit and can still grow.
        pantry.Add(f.Flour, 15);
        pantry.Add(f.Butter, 1);
        Assert.Equal("flour:5@1 flour:10@2 butter:1@3", Stacks(pantry));

        Assert.Equal(added, pantry.Add(new InventoryItem(hash, quantity)));

        Assert.Equal(expected, Stacks(pantry));
        Assert.Equal(added ? 0 : 1, f.Controller.alerts.Count);
        Assert.Equal(added ? 0 : 1, f.Log.Warnings.Count(w => w == "Pantry: Inventory Full! Cannot add item."));
    }

    [Theory]
    [InlineData(0, 30, true, "flour:10@1 flour:10@2 flour:10@3")]
    [InlineData(0, 35, false, "")]
    // The 5 left over go into the stack that has room.
    [InlineData(5, 25, true, "flour:10@1 flour:10@2 flour:10@3")]
    [InlineData(5, 26, false, "flour:5@1")]
    public void Several_stacks_worth_into_a_slot_limited_inventory_is_taken_whole_or_not_at_all(int already, int quantity, bool added, string expected)
    {
        var f = new InventoryFixture();
        var pantry = f.AddInventory(maxSlots: 3);
        // Three slots of 10 hold 30: with 5 present, 25 fits exactly and 26 is refused whole. Zero
        // is skipped because Add refuses it with a warning.
        if (already > 0) pantry.Add(f.Flour, already);

        Assert.Equal(added, pantry.Add(f.Flour, quantity));

        Assert.Equal(expected, Stacks(pantry));
        Assert.All(pantry.inventory, s => Assert.InRange(s.slot, 1, 3));
        Assert.Equal(added ? 0 : 1, f.Controller.alerts.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_quantity_below_one_is_refused(int quantity)
    {
        var f = new InventoryFixture();
        var pantry = f.AddInventory();
        pantry.Add(f.Flour, 5);

        Assert.False(pantry.Add(f.Flour, quantity));

        Assert.Equal("flour:5@1", Stacks(pantry));
        Assert.Contains($"Pantry: Cannot add a quantity of {quantity} flour.", f.Log.Warnings);
    }

    [Fact]
    public void Every_change_is_announced_once_and_a_refusal_not_at_all()
    {
        var f = new InventoryFixture();
        var pantry = f.AddInventory(maxSlots: 2);
        var changes = 0;
        pantry.OnInventoryChange += () => changes++;

        pantry.Add(f.Flour, 4);        // new stack
        pantry.Add(f.Flour, 4);        // merged
        pantry.Add(f.Sugar, 1);        // new stack
        pantry.Add(f.Butter, 1);       // full: refused
        pantry.Remove(new InventoryItem("sugar"));
        pantry.Merge(1, 5);

        // Three accepted adds, one removal and one merge make 5; the refused butter raises no
        // event.
        Assert.Equal(5, changes);
    }

    [Fact]
    public void A_stack_of_an_item_the_catalog_does_not_know_stands_alone()
    {
        var f = new InventoryFixture();
        var pantry = f.AddInventory();

        pantry.Add(new InventoryItem("ghost", 3));
        pantry.Add(new InventoryItem("ghost", 4));

        // No stack limit and no record to compare, so each stays a stack of its own.
        Assert.Equal("ghost:3@1 ghost:4@2", Stacks(pantry));
        Assert.Equal("", pantry.inventory[0].name);
        // Asking for a type the stack cannot be converted to gives null and a warning, not an
        // exception.
        Assert.Null(pantry.inventory[0].GetItem<DerivedItem>());
        Assert.Contains("Unable to convert inventory item to item data type provided!", f.Log.Warnings);
    }

    private sealed class DerivedItem : Item;
}
