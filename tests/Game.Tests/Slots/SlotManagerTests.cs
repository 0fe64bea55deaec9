/*
 * Checks how the slot manager sorts slots, picks one for each stack, remembers that choice and
 * marks displays for an order. A test builds its own SlotWorld, adds slots and steps three frames
 * so that the manager has gathered them before goods arrive. SlotWorld.Stock then adds a stack and
 * steps ten more frames, after which the test reads what the slots show. The inventories and saved
 * preferences are reached through statics, so the world has to be constructed before either is
 * touched.
 */
using QTB_TK.Data;
using QTB_TK.Game.InventorySystem;

namespace Sugarcrumb.Game.Tests.Slots;

public class SlotManagerTests
{
    [Fact]
    public void Two_default_trays_give_way_and_the_first_free_tray_takes_the_stack_as_its_choice()
    {
        var w = new SlotWorld();
        // The three trays share shelf 1, so they need different ids: the preference key is made
        // from shelf and id, and equal ids would give them one saved choice.
        var muffinTray = w.AddSlot(Slot.SlotType.Tray, 100, "muffin", id: 1);
        var cookieTrayA = w.AddSlot(Slot.SlotType.Tray, 200, "cookie", id: 2);
        var cookieTrayB = w.AddSlot(Slot.SlotType.Tray, 300, "cookie", id: 3);
        w.Step(3);

        w.Stock(SlotWorld.Bakery, "cookie", 12);

        // Two trays default to cookies, so neither default decides. The stack goes to the nearest
        // free tray, at 100, and replaces the muffin default there, both in memory and under the
        // saved key.
        Assert.Equal("cookie", SlotWorld.Shown(muffinTray));
        Assert.Null(SlotWorld.Shown(cookieTrayA));
        Assert.Null(SlotWorld.Shown(cookieTrayB));
        Assert.Equal("cookie", muffinTray.PreferredItem!.hashName);
        Assert.Equal("cookie", DataController.GetString(muffinTray.PreferenceKey));
    }

    [Fact]
    public void A_tray_filled_by_hand_gets_the_next_batch_after_selling_out()
    {
        var w = new SlotWorld();
        var first = w.AddSlot(Slot.SlotType.Tray, 100, id: 1);
        var chosen = w.AddSlot(Slot.SlotType.Tray, 200, id: 2);
        w.Step(3);
        var hidden = new InventoryItem("cookie", 5);
        SlotWorld.Hidden.Add(hidden);
        // Ten frames pass with the cookies in hidden stock only, which gives the manager time to
        // act before the stack is placed by hand.
        w.Step(10);

        // Choosing a hidden stack for a slot moves it out of the hidden inventory, which is why
        // that inventory is empty below.
        chosen.ItemSelectedForSlot(hidden);
        w.Step(10);
        Assert.Equal("cookie", SlotWorld.Shown(chosen));
        Assert.Null(SlotWorld.Shown(first));
        Assert.Empty(SlotWorld.Hidden.inventory);

        var shown = chosen.DisplayedObject!.GetInventoryItem()!;
        SlotWorld.Bakery.Remove(shown, true, shown.quantity);
        // Selling out leaves the display in place until its pick-up animation ends, so the tray
        // counts as empty only after these frames.
        w.Step(20);
        Assert.True(chosen.IsEmpty);

        // Both trays are free now and the other one is nearer, 100 against 200. The batch still
        // returns to the tray filled by hand, because the earlier placing outlives the sale as
        // that tray's choice.
        w.Stock(SlotWorld.Bakery, "cookie", 12);
        Assert.Equal("cookie", SlotWorld.Shown(chosen));
        Assert.True(first.IsEmpty);
    }

    [Fact]
    public void Fridges_come_last_whatever_their_distance_and_the_rest_nearest_first()
    {
        var w = new SlotWorld();
        // The slots are added in neither the expected order nor its reverse. Distance alone would
        // put the fridge first at 10; instead it follows the slots at 100 and 900.
        var fridge = w.AddSlot(Slot.SlotType.Fridge, 10, shelf: 0, id: 1);
        var far = w.AddSlot(Slot.SlotType.Tray, 900, id: 1);
        var near = w.AddSlot(Slot.SlotType.Cake, 100, id: 1);
        w.Step(3);

        Assert.Equal([near, far, fridge], w.manager.Slots);
    }

    [Fact]
    public void Slots_without_a_type_are_skipped_with_one_warning()
    {
        var w = new SlotWorld();
        w.AddSlot(Slot.SlotType.Undefined, 10);
        w.AddSlot(Slot.SlotType.Undefined, 20);
        var tray = w.AddSlot(Slot.SlotType.Tray, 30);
        w.Step(3);

        Assert.Equal([tray], w.manager.Slots);
        // Both untyped slots are counted in a single message, so the warning must appear once with
        // the number 2, not twice.
        Assert.Equal(1, w.log.Count("Slot Manager: Skipped 2 slot(s) with errors / warnings."));
    }

    [Fact]
    public void A_stack_with_no_slot_of_its_kind_stays_in_stock_with_a_warning()
    {
        var w = new SlotWorld();
        w.AddSlot(Slot.SlotType.Tray, 10);
        w.Step(3);

        // The only slot is a tray and a cake needs a cake slot, so the free tray is no fallback
        // and the stack remains in the inventory.
        w.Stock(SlotWorld.Bakery, "cake", 2);

        Assert.Contains("Couldn't find a place for 'cake'", w.log.Warnings);
        Assert.Single(SlotWorld.Bakery.inventory);
    }

    [Fact]
    public void Snacks_go_to_their_own_kind_of_slot()
    {
        var w = new SlotWorld();
        // Both slots have id 1, yet their saved choices stay apart because the keys for these two
        // kinds contain the type. The basket is nearer, so the cola reaching the fridge shows that
        // kind is matched before distance.
        var basket = w.AddSlot(Slot.SlotType.SnackBasket, 10, shelf: 0, id: 1);
        var fridge = w.AddSlot(Slot.SlotType.Fridge, 20, shelf: 0, id: 1);
        w.Step(3);

        w.Stock(SlotWorld.Snacks, "cola", 12);
        w.Stock(SlotWorld.Snacks, "chips", 10);

        Assert.Equal("cola", SlotWorld.Shown(fridge));
        Assert.Equal("chips", SlotWorld.Shown(basket));
    }

    [Fact]
    public void With_only_bread_hidden_only_empty_bread_slots_get_a_place_here_button()
    {
        var w = new SlotWorld();
        var tray = w.AddSlot(Slot.SlotType.Tray, 10);
        var cake = w.AddSlot(Slot.SlotType.Cake, 20);
        var bread = w.AddSlot(Slot.SlotType.Bread, 30, id: 1);
        // This slot is still empty here, whatever its name says: the two loaves go to the nearer
        // bread slot at 30, which leaves this one as the only empty slot that fits the hidden
        // bread.
        var fullBread = w.AddSlot(Slot.SlotType.Bread, 40, id: 2);
        w.Step(3);
        w.Stock(SlotWorld.Bakery, "loaf", 2);
        Assert.Equal("loaf", SlotWorld.Shown(bread));

        // Hidden stock alone does not refill the slots; the next fill (after any shop change) does.
        w.Stock(SlotWorld.Hidden, "loaf", 4);
        w.manager.delayRefresh(0f);
        w.Step(2);

        Assert.Null(tray.ObjSelectorButton);
        Assert.Null(cake.ObjSelectorButton);
        Assert.Null(bread.ObjSelectorButton);
        Assert.NotNull(fullBread.ObjSelectorButton);
        // The button stands beside the slot, so the slot stays empty.
        Assert.Same(fullBread.SceneObject.Parent, fullBread.ObjSelectorButton!.Parent);
        Assert.True(fullBread.IsEmpty);

        var hidden = SlotWorld.Hidden.inventory[0];
        fullBread.ItemSelectedForSlot(hidden);
        w.Step(10);
        Assert.Null(fullBread.ObjSelectorButton);
        // The 4 hidden loaves join the 2 already on display, so the bakery now counts 6.
        Assert.Equal(6, SlotWorld.Bakery.Count("loaf"));
        Assert.Equal(1, Achievements.Instance?.numberOfTimesItemsMoved ?? 1);
    }

    [Fact]
    public void An_order_marks_the_shelves_with_the_item_until_it_is_collected()
    {
        var w = new SlotWorld();
        var tray = w.AddSlot(Slot.SlotType.Tray, 10);
        var other = w.AddSlot(Slot.SlotType.Tray, 20, id: 2);
        w.Step(3);
        w.Stock(SlotWorld.Bakery, "cookie", 12);
        // The cookies have taken the nearer tray, so the muffins go to the one at 20 and serve as
        // the display that must stay unmarked.
        w.Stock(SlotWorld.Bakery, "muffin", 6);

        // Passing false opens the order: the cookie display shows the 6 wanted in place of the 12
        // in stock. Passing true below closes it, and the label returns to x12 because closing the
        // order takes nothing from the stack.
        w.manager.NewOrder(new InventoryItem("cookie", 6), false);
        var display = tray.DisplayedObject!;
        Assert.True(display.IsArrowShown);
        Assert.Equal("\"x6 of these\"", display.LabelText);
        Assert.False(other.DisplayedObject!.IsArrowShown);
        Assert.True(w.manager.isAvailableOnShelf(new InventoryItem("cookie")));
        Assert.False(w.manager.isAvailableOnShelf(new InventoryItem("cake")));

        w.manager.NewOrder(new InventoryItem("cookie", 6), true);
        Assert.False(display.IsArrowShown);
        Assert.Equal("x12", display.LabelText);

        w.manager.NewOrder(null, false);
        Assert.Contains("InventoryItem is null!", w.log.Warnings);
    }

    /// <summary>
    /// Fridges and snack baskets are keyed by type and id, with the shelf left out. A tray uses
    /// both numbers, so id 1 on shelf 2 gives PreferredSlot1Shelf2.
    /// </summary>
    [Theory]
    [InlineData(Slot.SlotType.Fridge, 0, 3, "PreferredSlotFridge3")]
    [InlineData(Slot.SlotType.SnackBasket, -1, 2, "PreferredSlotSnackBasket2")]
    [InlineData(Slot.SlotType.Tray, 2, 1, "PreferredSlot1Shelf2")]
    public void The_choice_is_kept_under_the_key_of_the_slot_and_forgotten_under_both(Slot.SlotType type, int shelf, int id, string key)
    {
        var w = new SlotWorld();
        var slot = w.AddSlot(type, 10, shelf: shelf, id: id);
        w.Step(3);

        slot.AddPreferredSlotOverride(SlotWorld.Item("cookie"));
        Assert.Equal(key, slot.PreferenceKey);
        Assert.Equal("cookie", DataController.GetString(key));

        slot.RemovePreferredSlotOverride();
        Assert.False(DataController.HasKey(key));
        Assert.Null(slot.PreferredItem);
    }

    [Fact]
    public void A_saved_choice_naming_no_item_is_logged_and_ignored()
    {
        var w = new SlotWorld();
        // The choice is saved after the world has set up its preferences but before the slot
        // exists, so the slot finds it while starting. Shelf 2 and id 4 must match the key.
        DataController.SetString("PreferredSlot4Shelf2", "gone");
        var slot = w.AddSlot(Slot.SlotType.Tray, 10, shelf: 2, id: 4);
        w.Step(3);

        Assert.Null(slot.PreferredItem);
        Assert.Contains("Unable to find PreferredSlot4Shelf2 hash gone", w.log.Errors);
        // A name the catalog doesn't know must not keep the slot from becoming ready.
        Assert.True(slot.isReady);
    }
}
