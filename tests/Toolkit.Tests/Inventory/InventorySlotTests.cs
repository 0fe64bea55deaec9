/*
 * Checks how stacks are assigned to slots, moved between them and ordered. WithStacks builds an
 * exact arrangement, then one call to the inventory is made and the result is compared as
 * hash:quantity@slot in list order. A stack's place in the list and its slot number are separate
 * things: adding appends to the list, while merging and sorting put the list into slot order.
 */
using QTB_TK.Game.InventorySystem;

namespace Toolkit.Tests.Inventory;

public class InventorySlotTests
{
    private static string Stacks(InventorySystem inventory) => InventoryFixture.Describe(inventory.inventory);

    /// <summary>Stacks placed straight into chosen slots, as a loaded file would have them.</summary>
    private static (InventoryFixture f, InventorySystem pantry) WithStacks(int maxSlots, params (string hash, int quantity, int seed, int slot)[] stacks)
    {
        var f = new InventoryFixture();
        var pantry = f.AddInventory(maxSlots: maxSlots);
        // Going around Add lets a test choose any slot, including 0 or one slot for two stacks,
        // where Add would pick the slot itself.
        foreach (var (hash, quantity, seed, slot) in stacks)
            pantry.inventory.Add(new InventoryItem(hash, quantity, seed) { slot = slot });
        return (f, pantry);
    }

    [Theory]
    [InlineData(0, new[] { 1, 2, 4 }, 3)]
    [InlineData(0, new[] { 2, 3 }, 1)]
    [InlineData(0, new int[0], 1)]
    [InlineData(3, new[] { 1, 2, 3 }, 0)]
    [InlineData(3, new[] { 1, 3 }, 2)]
    public void The_free_slot_is_the_lowest_one_no_stack_has_within_the_limit(int maxSlots, int[] taken, int expected)
    {
        var (_, pantry) = WithStacks(maxSlots, taken.Select(s => ("flour", 1, s, s)).ToArray());

        // The search starts at 1, so slots 1, 2 and 4 give 3. A result of 0 means that every slot
        // within the limit is taken.
        Assert.Equal(expected, pantry.getAvailableSlot());
        Assert.All(taken, slot => Assert.False(pantry.isSlotAvailable(slot)));
    }

    [Fact]
    public void A_new_stack_fills_the_gap_a_removed_one_left()
    {
        var f = new InventoryFixture();
        var pantry = f.AddInventory();
        pantry.Add(f.Flour, 1);
        pantry.Add(f.Sugar, 1);
        pantry.Add(f.Butter, 1);
        pantry.Remove(new InventoryItem("sugar"));

        pantry.Add(f.Sugar, 2);

        // The new sugar stack gets the freed slot 2 but stands last in the list, because adding
        // does not sort.
        Assert.Equal("flour:1@1 butter:1@3 sugar:2@2", Stacks(pantry));
        Assert.Same(pantry.inventory[2], pantry.findInventoryItemInSlot(2));
        Assert.Null(pantry.findInventoryItemInSlot(4));
    }

    [Theory]
    // Into an empty slot: the stack moves.
    [InlineData("flour:4:0@1 sugar:2:0@2", 1, 4, "sugar:2@2 flour:4@4")]
    // Same item and seed: summed, and the stack moved from is gone.
    [InlineData("flour:4:0@1 sugar:2:0@2 flour:3:0@3", 3, 1, "flour:7@1 sugar:2@2")]
    // Over the limit: the target is filled and the rest stays behind.
    [InlineData("flour:4:0@1 flour:8:0@5", 5, 1, "flour:10@1 flour:2@5")]
    // Another item, or the same item with another seed: the two swap places.
    [InlineData("flour:4:0@1 sugar:2:0@2 flour:3:0@3", 1, 2, "sugar:2@1 flour:4@2 flour:3@3")]
    [InlineData("flour:4:0@1 flour:3:9@6", 6, 1, "flour:3@1 flour:4@6")]
    public void Merging_moves_sums_fills_or_swaps_and_sorts_by_slot(string stacks, int from, int to, string expected)
    {
        // Each input stack reads hash:quantity:seed@slot, so "flour:8:0@5" is 8 flour with seed 0
        // in slot 5. The expected text leaves the seed out.
        var parsed = stacks.Split(' ').Select(text =>
        {
            var parts = text.Split(':', '@');
            return (parts[0], int.Parse(parts[1]), int.Parse(parts[2]), int.Parse(parts[3]));
        });
        var (_, pantry) = WithStacks(0, parsed.ToArray());

        // In the overfull case 4 + 8 = 12 exceeds the limit of 10, so slot 1 is filled to 10 and
        // the other 2 stay in slot 5. A swap counts as success too.
        Assert.True(pantry.Merge(from, to));

        Assert.Equal(expected, Stacks(pantry));
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 1)]
    public void Merging_from_an_empty_slot_or_onto_itself_changes_nothing(int from, int to)
    {
        var (_, pantry) = WithStacks(0, ("flour", 4, 0, 1));

        // False covers both cases: slot 2 holds nothing to move, and slot 1 is source and target
        // at once.
        Assert.False(pantry.Merge(from, to));

        Assert.Equal("flour:4@1", Stacks(pantry));
    }

    [Fact]
    public void Sorting_keeps_the_order_of_stacks_in_the_same_slot()
    {
        var (_, pantry) = WithStacks(0, ("flour", 1, 0, 2), ("sugar", 1, 0, 0), ("butter", 1, 0, 1), ("flour", 2, 0, 0));

        // Sugar and flour share slot 0 and must stay in that order. This needs a stable sort,
        // which List.Sort does not promise.
        pantry.SortInventoryBySlot();

        Assert.Equal("sugar:1@0 flour:2@0 butter:1@1 flour:1@2", Stacks(pantry));
    }
}
