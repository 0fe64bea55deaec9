using QTB_TK.Data;
using Sugarcrumb.Game.Tests.Customers;

namespace Sugarcrumb.Game.Tests.Controller;

/// <summary>
/// The shop floor in the middle of trading, paused (the application may be ended there, without
/// another frame) and started again on the same data folder.
/// </summary>
public sealed class ShopFloorRestartTests
{
    private static BusinessController Business => BusinessController.SharedInstance!;

    [Fact]
    public void A_restart_in_the_middle_of_trading_brings_back_what_the_shop_keeps_and_forgets_the_rest()
    {
        var first = ShopSteps.Start();
        GameHost.Own(BusinessController.SPACE_UPGRADES[0]);
        GameHost.Own(BusinessController.SPACE_UPGRADES[1]);
        GameHost.Own(OrderCompletePopup.UPGRADE_TIP_JAR);
        var sugar = first.Display("cookie_sugar", 12, BakedItem.PriceMarkup.Sale);

        // Goods placed by hand on a tray that would not have been chosen for them.
        var tray = SlotManager.SharedInstance!.Slots.Last(s => s.slotType == Slot.SlotType.Tray && s.IsEmpty);
        ShopSteps.Hidden.Add(new QTB_TK.Game.InventorySystem.InventoryItem("cookie_oatmeal", 5));
        first.Step(10);
        tray.ItemSelectedForSlot(ShopSteps.Hidden.inventory.Single());
        first.Step(10);
        Assert.Equal("cookie_oatmeal", tray.DisplayedObject?.GetInventoryItem()?.itemHash);

        // One sale, so an order number is used; a second customer is still waiting.
        var served = first.ArriveWith(("cookie_sugar", 2));
        first.ArriveWith(("cookie_oatmeal", 1));
        first.Bakery.ServeCustomer(served);
        first.Step(2);
        first.OrderPopup.ButtonAccept();
        first.Step(2);
        first.Bakery.BakeryItemSelected(sugar, null);
        first.Receipt.CompleteOrder();
        first.Seconds(4f);

        Business.popularItems[0].catalogHash = "cookie_candy";
        Business.popularItems[0].timeRemaining = 1000f;
        Business.ResearchPopularItems();
        first.Bakery.StartRushHour();
        // On top of the served customer's tip.
        ShopSteps.Player.tipJar.addMoney(3, 45);
        BakeryController.BakeryOpen = false;
        // Part of the way into a save cycle, so nothing is waiting on the next automatic save.
        first.Seconds(3f);
        var popularLeft = Business.popularItems[0].timeRemaining;
        var cash = ShopSteps.Player.playerMoney.getMoneyString();
        var jar = ShopSteps.Player.tipJar.getMoneyString();
        first.Runtime.SetApplicationPaused(true);

        var next = ShopSteps.Start(open: null, files: first.Files);

        Assert.False(BakeryController.BakeryOpen);
        Assert.Equal(cash, ShopSteps.Player.playerMoney.getMoneyString());
        Assert.Equal(jar, ShopSteps.Player.tipJar.getMoneyString());
        Assert.Equal(1, DataController.GetInt(OrderReceipt.DATA_TAG_ORDER_NUMBER));
        Assert.Equal(BakedItem.PriceMarkup.Sale, ShopSteps.Product("cookie_sugar").CurrentPriceMarkup);

        // The stock, and the goods on the tray the player chose.
        Assert.Equal(10, ShopSteps.Stock.Count("cookie_sugar"));
        Assert.Equal(5, ShopSteps.Stock.Count("cookie_oatmeal"));
        Assert.Empty(ShopSteps.Hidden.inventory);
        var sameTray = SlotManager.SharedInstance!.Slots.Single(s => s.PreferenceKey == tray.PreferenceKey);
        Assert.Equal("cookie_oatmeal", sameTray.DisplayedObject?.GetInventoryItem()?.itemHash);

        // The popular item with the time it had left; the research under way is not kept.
        Assert.Equal("cookie_candy", Business.popularItems[0].catalogHash);
        Assert.InRange(Business.popularItems[0].timeRemaining, popularLeft - 1f, popularLeft);
        Assert.Equal(0f, Business.ResearchTimer);
        Assert.Equal(1, Business.NumberOfUsedPopularItemSpaces);

        // Nor is the rush hour: the first one is a full wait away again (and the door is shut).
        Assert.False(next.Bakery.isRushHour);
        Assert.Equal(RushHour.FIRST_RUSH_HOUR_AFTER, next.Bakery.RushHourTimer);

        // Customers are not kept: the queue starts empty.
        Assert.Equal(0, next.VisibleCustomers);
        Assert.All(next.Bakery.customerQueue, c => Assert.False(c.orderActive || c.isPending));
        Assert.Empty(next.Log.Errors);
    }
}
