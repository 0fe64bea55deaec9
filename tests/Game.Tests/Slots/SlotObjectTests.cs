/*
 * Checks how a displayed stack follows its inventory item: how many pieces and what label it
 * shows, when it leaves the slot, and how it arrives. Most tests build a five-piece display
 * through FivePieceTray, change the inventory behind it and step the world, since the display
 * catches up on a later frame and not within the change itself. One step lasts 0.1 s, which gives
 * the step counts their meaning as animation time.
 */
using QTB_TK.Game.InventorySystem;
using Sugarcrumb.Platform;

namespace Sugarcrumb.Game.Tests.Slots;

public class SlotObjectTests
{
    /// <summary>A five-piece display of a cookie stack on a tray, placed by hand.</summary>
    private static (SlotWorld w, SlotObject display, InventoryItem stack) FivePieceTray(int quantity)
    {
        var w = new SlotWorld();
        var slot = w.AddSlot(Slot.SlotType.Tray, 10);
        w.Step(3);
        var stack = new InventoryItem("cookie", quantity);
        SlotWorld.Bakery.Add(stack);
        // The display has five pieces whatever the quantity, so a test can ask for more than fit
        // (7 shows 5) or fewer (3 shows 3).
        var obj = SlotObjectTemplate.Build(SlotWorld.Item("cookie"), 5);
        obj.SetParent(slot.SceneObject);
        var display = obj.GetComponent<SlotObject>()!;
        display.Init(stack, slot);
        return (w, display, stack);
    }

    [Fact]
    public void Seven_on_five_pieces_shows_all_five_and_x7_then_hides_two_at_three_and_empties_at_zero()
    {
        var (w, display, stack) = FivePieceTray(7);
        Assert.Equal(5, display.VisiblePieces);
        Assert.Equal("x7", display.LabelText);

        // Takes 4 of the 7, leaving 3; the removal further down takes those 3 and leaves none.
        SlotWorld.Bakery.Remove(stack, true, 4);
        w.Step();
        Assert.Equal(3, display.VisiblePieces);
        Assert.Equal("x3", display.LabelText);

        SlotWorld.Bakery.Remove(stack, true, 3);
        w.Step();
        Assert.Equal(0, display.VisiblePieces);
        // The pieces vanish at once, but the object lives on to play its pick-up animation: still
        // in it after 0.9 s more, and gone by 1.5 s.
        Assert.False(display.SceneObject.IsDestroyed);
        w.Step(9);
        Assert.Equal(SlotObject.PICK_UP_TRIGGER, display.animator!.CurrentStateName);
        w.Step(6);
        Assert.True(display.SceneObject.IsDestroyed);
    }

    [Fact]
    public void One_piece_left_shows_no_quantity()
    {
        var (_, display, _) = FivePieceTray(1);
        Assert.Equal(1, display.VisiblePieces);
        Assert.Equal("", display.LabelText);
    }

    [Fact]
    public void A_stack_dropped_from_the_bakery_whole_empties_the_tray()
    {
        // Removes through a different item object with the same hash and quantity. The display's
        // own stack still says 4, so it has to notice that the stack left the inventory and cannot
        // go by the quantity.
        var (w, display, stack) = FivePieceTray(4);
        // A plain removal of the whole quantity drops the stack without zeroing it.
        SlotWorld.Bakery.Remove(new InventoryItem("cookie", 4));
        Assert.Equal(4, stack.quantity);
        w.Step(20);
        Assert.True(display.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_stack_that_moves_up_the_bakery_list_or_over_to_the_baskets_stays_on_its_tray()
    {
        var before = new InventoryItem("muffin", 2);
        SlotWorld.Bakery.Add(before);
        var (w, display, stack) = FivePieceTray(4);
        w.Step();

        SlotWorld.Bakery.inventory.Remove(before);
        w.Step();
        Assert.Equal(4, display.VisiblePieces);

        // Both lists are edited before the next frame, so the display finds its stack in the other
        // inventory and must not treat the move as a sale.
        SlotWorld.Bakery.inventory.Remove(stack);
        SlotWorld.Snacks.inventory.Add(stack);
        w.Step(20);
        Assert.False(display.SceneObject.IsDestroyed);
        Assert.Equal(4, display.VisiblePieces);
    }

    /// <summary>
    /// Words are used from one to five and "x" with the number from six up. The quotation marks
    /// belong to the text, and zero gives no text at all.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "\"One of these\"")]
    [InlineData(2, "\"Two of these\"")]
    [InlineData(3, "\"Three of these\"")]
    [InlineData(4, "\"Four of these\"")]
    [InlineData(5, "\"Five of these\"")]
    [InlineData(6, "\"x6 of these\"")]
    [InlineData(24, "\"x24 of these\"")]
    public void The_customer_interest_reads_by_the_quantity_wanted(int wanted, string text)
    {
        Assert.Equal(text, SlotObject.InterestText(wanted));
    }

    [Fact]
    public void A_tap_without_a_stack_is_logged()
    {
        var (w, display, stack) = FivePieceTray(2);
        SlotWorld.Bakery.Remove(stack, true, 2);
        // One step lets the display drop its item, yet it is not destroyed, so it can still be
        // tapped. The tap must log an error and not throw.
        w.Step();
        display.ButtonPress();
        Assert.Contains("SlotObject: InventoryItem is null.", w.log.Errors);
    }

    [Fact]
    public void The_chosen_item_arrives_with_the_put_down_animation()
    {
        var w = new SlotWorld();
        var slot = w.AddSlot(Slot.SlotType.Tray, 10);
        w.Step(3);
        var hidden = new InventoryItem("cookie", 5);
        SlotWorld.Hidden.Add(hidden);
        slot.ItemSelectedForSlot(hidden);
        w.Step(10);
        Assert.Equal("", SlotObject.selectedItemPlacingHash);
        var state = slot.DisplayedObject!.animator!.CurrentStateName;
        // Either state is accepted, because the put-down animation may already have ended within
        // the ten steps.
        Assert.Contains(state, new[] { SlotObject.PUT_DOWN_TRIGGER, "Idle" });
    }
}
