/*
 * Checks removal from an inventory and the counting that goes with it. Most tests start from
 * WithFlour, remove by type or by exact stack, and compare what is left as hash:quantity@slot. By
 * type, Remove works through the matching stacks in order and uses the request's own quantity;
 * with itemIsExact it starts at the given stack and uses the separate quantity argument.
 */
using QTB_TK.Game.InventorySystem;

namespace Toolkit.Tests.Inventory;

public class InventoryRemoveTests
{
    private static string Stacks(InventorySystem inventory) => InventoryFixture.Describe(inventory.inventory);

    /// <summary>
    /// Each amount gets its own seed (1, 2, ...) and ends up as a separate stack in slots 1, 2 and
    /// so on, so a removal has several stacks to work through.
    /// </summary>
    private static (InventoryFixture f, InventorySystem pantry) WithFlour(params int[] stacks)
    {
        var f = new InventoryFixture();
        var pantry = f.AddInventory();
        for (var i = 0; i < stacks.Length; i++) pantry.Add(f.Flour, stacks[i], seed: i + 1);
        return (f, pantry);
    }

    [Fact]
    public void Removing_by_type_takes_from_the_stacks_in_order_whatever_their_seeds()
    {
        var (_, pantry) = WithFlour(5, 5);
        var request = new InventoryItem("flour", 7);

        Assert.True(pantry.Remove(request));

        Assert.Equal("flour:3@2", Stacks(pantry));
        // The request doubles as the counter: the first stack gives 5 of the 7 and leaves 2 in the
        // request, then the second goes from 5 to 3. A caller that reuses a request has to expect
        // a changed quantity.
        Assert.Equal(2, request.quantity);
    }

    [Fact]
    public void Removing_exactly_a_stack_to_zero_leaves_the_request_as_it_was()
    {
        var (_, pantry) = WithFlour(5, 5);
        var request = new InventoryItem("flour", 5);

        Assert.True(pantry.Remove(request));

        Assert.Equal("flour:5@2", Stacks(pantry));
        // Here the first stack covers the request exactly, so nothing is carried over and the
        // quantity stays at 5.
        Assert.Equal(5, request.quantity);
    }

    [Theory]
    [InlineData(1, "flour:5@2")]
    [InlineData(3, "flour:3@2")]
    public void Exact_removal_drops_an_emptied_stack_and_takes_the_excess_from_the_next(int toRemove, string expected)
    {
        var (_, pantry) = WithFlour(1, 5);

        // The argument is the very object in the list, which is what makes it an exact removal.
        // Removing 3 takes 1 from this stack, which disappears, and 2 from the next, leaving 3.
        Assert.True(pantry.Remove(pantry.inventory[0], itemIsExact: true, quantityIfExactToRemove: toRemove));

        Assert.Equal(expected, Stacks(pantry));
    }

    [Fact]
    public void Exact_removal_of_a_stack_from_elsewhere_removes_by_type_with_its_quantity()
    {
        var (f, pantry) = WithFlour(5, 5);

        // This object has the right hash but is not in the list, so the removal falls back to
        // type. The request's 6 then counts and the argument 1 does not: 5 from the first stack
        // and 1 from the second leave 4.
        Assert.True(pantry.Remove(new InventoryItem("flour", 6), itemIsExact: true, quantityIfExactToRemove: 1));

        Assert.Equal("flour:4@2", Stacks(pantry));
        Assert.Contains("Pantry: Unable to remove exact reference. (Continuing to find item of same type)", f.Log.Warnings);
    }

    [Fact]
    public void Removing_an_item_that_is_not_there_changes_nothing()
    {
        var (f, pantry) = WithFlour(5);

        Assert.False(pantry.Remove(new InventoryItem("sugar", 1)));

        Assert.Equal("flour:5@1", Stacks(pantry));
        Assert.Contains("Pantry: No item removed.", f.Log.Messages);
    }

    [Fact]
    public void Removing_more_than_there_is_empties_the_item_and_says_what_was_missing()
    {
        var (f, pantry) = WithFlour(5, 5);
        pantry.Add(f.Sugar, 2);

        // Remove returns true although only 10 of the 12 were there; the shortfall of 2 shows only
        // in the warning.
        Assert.True(pantry.Remove(new InventoryItem("flour", 12)));

        Assert.Equal("sugar:2@3", Stacks(pantry));
        Assert.Contains("Pantry: 2 flour more could not be removed; there is none left.", f.Log.Warnings);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, -3)]
    [InlineData(true, 0)]
    [InlineData(true, -3)]
    public void A_removal_below_one_is_refused_rather_than_adding(bool exact, int quantity)
    {
        var (f, pantry) = WithFlour(5);
        // The exact case checks the quantity argument, the other the request's own quantity.
        // Subtracting -3 from 5 would leave 8, which is why such values are refused.
        var request = exact ? pantry.inventory[0] : new InventoryItem("flour", quantity);

        Assert.False(pantry.Remove(request, exact, quantity));

        Assert.Equal("flour:5@1", Stacks(pantry));
        Assert.Contains($"Pantry: Cannot remove a quantity of {quantity} flour.", f.Log.Warnings);
    }

    [Fact]
    public void Has_and_Count_add_up_every_stack_of_the_item()
    {
        var (f, pantry) = WithFlour(10, 3);
        // A stack of another item, unknown to the catalog, must not enter flour's total of 10 + 3
        // = 13.
        pantry.Add(new InventoryItem("ghost", 4));

        Assert.True(pantry.Has(new InventoryItem("flour", 13), debug: true));
        Assert.False(pantry.Has(new InventoryItem("flour", 14)));
        // With ignoreQuantity only presence counts, so 99 passes for flour while sugar still
        // fails.
        Assert.True(pantry.Has(new InventoryItem("flour", 99), ignoreQuantity: true));
        Assert.False(pantry.Has(new InventoryItem("sugar", 1), ignoreQuantity: true));
        Assert.Contains("Pantry: Flour x13", f.Log.Messages);

        Assert.Equal(13, pantry.Count(new InventoryItem("flour")));
        Assert.Equal(13, pantry.Count("flour"));
        Assert.Equal(0, pantry.Count("sugar"));
    }
}
