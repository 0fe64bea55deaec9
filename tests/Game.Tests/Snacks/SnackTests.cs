/*
 * Tests buying snacks in the running game scene, from the carousel window through the purchase
 * popup to the stack in the fridge. WithFridge unlocks the fridge and enters the bakery; a test
 * then opens the window with Init for that slot and selects a snack, which brings up a popup to
 * answer. Steps between these actions give the window, the popups and the slot manager time to
 * react.
 */
using QTB_TK.Data;
using QTB_TK.Game.InventorySystem;

namespace Sugarcrumb.Game.Tests.Snacks;

public class SnackTests
{
    /// <summary>The game scene with the fridge owned, and its first compartment.</summary>
    private static (GameHost f, Slot fridge, SnackManager snacks) WithFridge()
    {
        var f = new GameHost();
        DataController.SetBool("Upgradeupgrade_snackfridge");
        // The fridge is unlocked after the host was created, so a new sort is requested before
        // entering the bakery and stepping.
        SlotManager.reSortSlots = true;
        f.States.SetState("bakery");
        f.Step(5);
        var fridge = f.Runtime.FindAll<Slot>().First(s => s.slotType == Slot.SlotType.Fridge);
        return (f, fridge, SnackManager.SharedInstance!);
    }

    [Fact]
    public void The_carousel_offers_the_slots_snacks_by_level_and_reopens_on_the_last_card()
    {
        var (_, fridge, snacks) = WithFridge();
        snacks.Init(fridge);
        Assert.NotEmpty(snacks.SnackList);
        Assert.All(snacks.SnackList, s => Assert.Equal(Slot.SlotType.Fridge, s.slotType));
        // Compares only the levels, so snacks of equal level may come in any order.
        Assert.Equal(snacks.SnackList.OrderBy(s => s.minLevel).Select(s => s.minLevel), snacks.SnackList.Select(s => s.minLevel));
        // On the first card there is nothing to the left, so just the right arrow shows.
        Assert.False(snacks.objLeftArrow!.ActiveSelf);
        Assert.True(snacks.objRightArrow!.ActiveSelf);
        // Each card wears the snack's own icon, not the shelf piece of its kind.
        var art = OrderArt.SharedInstance!;
        Assert.Same(art.IconFor(snacks.SelectedSnack!), snacks.snackBarSelected!.icon!.sprite);
        Assert.Same(art.IconFor(snacks.snackBarRight!.Snack!), snacks.snackBarRight.icon!.sprite);

        snacks.NextSnack();
        snacks.NextSnack();
        var chosen = snacks.SelectedSnack;
        // Opening the window again for the same slot must keep index 2, reached by the two moves
        // above, and not return to the first card.
        snacks.Init(fridge);
        Assert.Equal(2, snacks.SnackListIndex);
        Assert.Same(chosen, snacks.SelectedSnack);
        Assert.True(snacks.objLeftArrow.ActiveSelf);
    }

    [Fact]
    public void The_open_window_covers_the_room_the_navigation_and_the_hints_so_a_tap_on_them_does_nothing()
    {
        var (f, fridge, snacks) = WithFridge();
        var street = f.Find(ObjectNames.Navigation.STREET);
        snacks.Init(fridge);
        f.Step(10);

        // Taps the street button while the window covers it. Still being in the bakery with the
        // window open shows that the tap did not get through.
        f.Tap(street);
        f.Step(10);

        Assert.Equal("bakery", f.States.currentState!.stateName);
        Assert.True(snacks.objWindow!.ActiveSelf);
        // Drawn after the navigation and the shop floor's hints: the window's words come last.
        var texts = f.Runtime.DrawList.Texts.ToList();
        // The texts are listed in drawing order, so a later last position means being drawn on
        // top.
        Assert.True(texts.LastIndexOf("SNACKS") > texts.LastIndexOf("STREET"), "the navigation draws over the snack window");
    }

    [Fact]
    public void Buying_with_exactly_the_price_stocks_a_pack_for_that_slot_and_leaves_nothing()
    {
        var (f, fridge, snacks) = WithFridge();
        snacks.Init(fridge);
        var snack = snacks.SelectedSnack!;
        // Sets exactly the level the snack needs, so the purchase is tested at its lower limit.
        PlayerDataController.SharedInstance!.playerLevel.level = snack.minLevel;
        var cash = PlayerDataController.SharedInstance.playerMoney;
        // Emptying the purse first leaves the price and nothing more, so a wrong charge would show
        // in the remainder.
        cash.Clear();
        cash.addMoney(snack.restockPrice);

        snacks.SelectSnack(snack);
        f.Step(5);
        Assert.Same(OrderArt.SharedInstance!.IconFor(snack), ShownPicture(f));
        f.AnswerPopup("BUY");
        f.Step(20);

        Assert.Equal(0, cash.dollars * 100 + cash.cents);
        // One purchase adds a full pack, as large as the snack's stack limit.
        Assert.Equal(snack.inventoryStackLimit, global::Inventory.Snacks!.Count(snack.hashName));
        // Buying also makes the snack the slot's preferred item, and the new stack must appear in
        // this very fridge.
        Assert.Equal(snack.hashName, fridge.PreferredItem!.hashName);
        Assert.Equal(snack.hashName, fridge.DisplayedObject?.GetInventoryItem()?.itemHash);
    }

    [Fact]
    public void A_locked_snack_can_be_browsed_but_not_bought()
    {
        var (f, fridge, snacks) = WithFridge();
        snacks.Init(fridge);
        // The list is sorted by level, so the last snack needs the highest one.
        var locked = snacks.SnackList.Last();
        // Guards the test's premise: a snack open from level 1 would not be locked.
        Assert.True(locked.minLevel > 1);

        snacks.SelectSnack(locked);
        f.Step(5);
        Assert.True(f.Shows("Requires Level " + locked.minLevel));
        Assert.Same(OrderArt.SharedInstance!.IconFor(locked), ShownPicture(f));
        f.AnswerPopup("OKAY");
        f.Step(10);
        Assert.Equal(0, global::Inventory.Snacks!.Count(locked.hashName));
    }

    [Fact]
    public void The_restock_button_hides_under_a_stack_and_returns_soon_after_it_is_gone()
    {
        var (f, fridge, _) = WithFridge();
        var restock = f.Runtime.FindAll<BUTTON_Restock>().First(b => b.slot == fridge);
        f.Step(12);
        // The button is shown and hidden through its first child, so that child is checked and not
        // the object itself.
        Assert.True(restock.SceneObject.Children[0].ActiveSelf);

        // Makes this fridge want water, so that the stack added next is placed here.
        fridge.AddPreferredSlotOverride(Catalog("water"));
        var stack = new InventoryItem("water", 24);
        global::Inventory.Snacks!.Add(stack);
        f.Step(10);
        Assert.False(fridge.IsEmpty);
        Assert.False(restock.SceneObject.Children[0].ActiveSelf);

        global::Inventory.Snacks.Remove(stack, true, 24);
        f.Step(15);
        // The slot has to be empty first; the button may then take up to two more steps to return.
        Assert.True(fridge.IsEmpty);
        f.Step(2);
        Assert.True(restock.SceneObject.Children[0].ActiveSelf);
    }

    /// <summary>The picture of the popup on screen.</summary>
    private static Sugarcrumb.Platform.Drawing.Sprite? ShownPicture(GameHost f) =>
        f.Popups.activePopupObject!.GetComponent<QTB_TK.UI.PopupManagerSystem.PopupData>()!.imageObjects[0].sprite;

    /// <summary>
    /// The type is written with its full name because this method's own name hides the short one.
    /// </summary>
    private static SlotItem Catalog(string hash) => QTB_TK.Data.Catalog.Catalog.Get<SlotItem>(hash)!;
}
