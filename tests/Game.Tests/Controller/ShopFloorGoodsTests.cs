/*
 * Plays a tap on displayed goods with no customer being served, by selecting a stack with its slot
 * object and then picking it up or pressing a popup button. The tests compare the visible, hidden
 * and snack inventories before and after, together with the slot, its saved key and the player's
 * money. Inventories are checked straight after the action, the slot objects and the refund after
 * some seconds of play.
 */
using QTB_TK.Data;
using Sugarcrumb.Game.Tests.Customers;

namespace Sugarcrumb.Game.Tests.Controller;

/// <summary>Goods tapped on the shop floor's shelves with no customer being served: taken off display or returned.</summary>
public sealed class ShopFloorGoodsTests
{
    /// <summary>
    /// Single throws unless exactly one slot object shows the product, so a test must have put it
    /// on display once.
    /// </summary>
    private static SlotObject DisplayOf(string hash) => SlotManager.SharedInstance!.FindSlotObjects(hash).Single();

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void Taking_a_stack_off_display_moves_all_of_it_to_the_hidden_stock_and_frees_its_slot(int quantity)
    {
        var w = ShopSteps.Start();
        var stack = w.Display("cookie_sugar", quantity);
        var display = DisplayOf("cookie_sugar");
        // Keeps the slot itself, because it is still examined after the stack has left it.
        var slot = display.slotRef!;
        Assert.True(DataController.HasKey(slot.PreferenceKey));

        // The selection has to come first: PickUpItem takes no argument and works on the stack
        // chosen here.
        Assert.True(w.Bakery.BakeryItemSelected(stack, display));
        w.Bakery.PickUpItem();

        Assert.Equal(0, ShopSteps.Stock.Count("cookie_sugar"));
        Assert.Equal(quantity, ShopSteps.Hidden.Count("cookie_sugar"));
        // The slot's saved key goes together with the stack, at once, before the two seconds that
        // the slot's visible state is given.
        Assert.False(DataController.HasKey(slot.PreferenceKey));
        w.Seconds(2f);
        Assert.True(slot.IsEmpty);
        Assert.NotNull(slot.ObjSelectorButton);
    }

    [Fact]
    public void A_stack_the_hidden_stock_has_no_room_for_stays_on_display()
    {
        var w = ShopSteps.Start();
        var stack = w.Display("cookie_sugar", 12);
        ShopSteps.Hidden.Add(new QTB_TK.Game.InventorySystem.InventoryItem("bread_rye", 2));
        // The rye bread fills the only hidden slot, so the cookies, being another product, find no
        // room.
        ShopSteps.Hidden.maxNumberOfSlots = 1;
        var display = DisplayOf("cookie_sugar");

        w.Bakery.BakeryItemSelected(stack, display);
        w.Bakery.PickUpItem();
        w.Seconds(2f);

        Assert.Equal(12, ShopSteps.Stock.Count("cookie_sugar"));
        Assert.Equal(0, ShopSteps.Hidden.Count("cookie_sugar"));
        // The very same stack object must still be on show, not a new one of equal size.
        Assert.Same(stack, DisplayOf("cookie_sugar").GetInventoryItem());
    }

    [Fact]
    public void Returning_a_snack_stack_refunds_its_share_of_the_pack_and_empties_the_basket()
    {
        var w = ShopSteps.Start();
        GameHost.Own("upgrade_snackbasket");
        // The basket must be owned and the re-sort requested before the bakery is entered again,
        // so that the snack can then be displayed.
        SlotManager.reSortSlots = true;
        w.States.SetState(QTB_TK.Game.StateController.MainStateKeys.bakery);
        var snack = ShopSteps.Snack("chips_potato");
        var stack = w.Display("chips_potato", 3);
        var display = DisplayOf("chips_potato");
        // Refund and cash are noted before the return, since the popup button changes the player's
        // money.
        var refund = snack.GetReturnStockValue(3);
        var cash = ShopSteps.Player.playerMoney.getMoneyValue();

        w.Bakery.BakeryItemSelected(stack, display);
        w.Step(2);
        var popup = QTB_TK.UI.PopupManagerSystem.PopupManager.SharedInstance!.activePopupObject!.GetComponent<QTB_TK.UI.PopupManagerSystem.PopupData>()!;
        Assert.Equal(snack.itemName + "  x3", popup.textObjects[0].text);
        // The button is found by its label, so the wording must match the popup's. The stock drops
        // to 0 at once, while the money is checked only after 2.5 seconds.
        popup.ButtonPress(popup.buttonObjects.Single(b => b.text!.text == "RETURN STOCK").buttonObject!);
        Assert.Equal(0, ShopSteps.Snacks.Count("chips_potato"));
        w.Seconds(2.5f);

        // Compared to two decimals, that is to the cent, to allow for rounding in the sum.
        Assert.Equal(cash + refund.getMoneyValue(), ShopSteps.Player.playerMoney.getMoneyValue(), 2);
        Assert.True(display.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Picking_up_with_nothing_selected_only_warns()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_sugar", 12);

        // Neither call follows a selection. The first must log a warning and the second an error,
        // and the 12 cookies on display stay untouched.
        w.Bakery.PickUpItem();
        w.Bakery.PickUpSnackItem();

        Assert.Contains("SelectedItem is null", w.Log.Warnings);
        Assert.Contains("SnackItem is null", w.Log.Errors);
        Assert.Equal(12, ShopSteps.Stock.Count("cookie_sugar"));
    }
}
