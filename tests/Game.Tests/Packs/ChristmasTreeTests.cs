/*
 * Checks the Christmas tree on the shop floor: restocking its candy canes, customers taking them,
 * and the presents that appear under it. WithChristmas starts a host with the pack active, and
 * Tree and Pack fetch the objects under test from it. The tree keeps a saved count and a visible
 * count, which differ while a restock is still hanging canes and agree again after the tree is
 * switched off and on. Chance is scripted through the host's Draws queue, so values must be queued
 * before the call that uses them, in the order it draws them. Sell plays one whole order for the
 * effects a served customer has.
 */
using QTB_TK.Data;
using Sugarcrumb.Game.Tests.Customers;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Game.Tests.Packs;

public class ChristmasTreeTests
{
    /// <summary>The shop floor with the Christmas pack switched on and its welcome answered.</summary>
    internal static GameHost WithChristmas(MemoryFiles? files = null)
    {
        // Passing in the files of an earlier host starts this one from that host's save, which is
        // how a restart is played.
        var w = ShopSteps.Start(files: files);
        ContentPackController.SharedInstance!.Activate(ContentPackController.DLC.Christmas);
        w.Step(5);
        while (w.Popup() != null) w.DismissPopup();
        w.ShowView("bakery");
        w.Step(3);
        return w;
    }

    /// <summary>
    /// The tree is searched for among inactive objects too, because it exists in the shop even
    /// while Christmas is off.
    /// </summary>
    internal static ChristmasTree Tree(GameHost w) => w.Runtime.Find<ChristmasTree>(includeInactive: true)!;

    /// <summary>
    /// Needs an active pack, since ActivePack is null without one and this would throw.
    /// </summary>
    internal static ContentPackManager Pack => ContentPackController.SharedInstance!.ActivePack!.ContentPackManager!;

    private static void Restock(GameHost w, ChristmasTree tree)
    {
        tree.TouchTree();
        w.AnswerPopup("YES");
        w.Seconds(1 + 14 * 0.6f + 0.5f);
    }

    /// <summary>
    /// Sells one cookie from serving to payment. The four seconds at the end leave time for the
    /// customer's cane and the token to be settled before the caller checks them.
    /// </summary>
    private static void Sell(GameHost w)
    {
        var stack = w.Display("cookie_oatmeal", 12);
        var customer = w.ArriveWith(("cookie_oatmeal", 1));
        w.Bakery.ServeCustomer(customer);
        w.Step(2);
        w.OrderPopup.ButtonAccept();
        w.Step(2);
        w.Bakery.BakeryItemSelected(stack, null);
        w.Receipt.CompleteOrder();
        w.Seconds(4);
    }

    [Fact]
    public void The_tree_stands_on_the_shop_floor_only_while_Christmas_is_on()
    {
        var w = ShopSteps.Start();
        w.ShowView("bakery");
        w.Step(3);
        Assert.False(Tree(w).SceneObject.activeInHierarchy);

        ContentPackController.SharedInstance!.Activate(ContentPackController.DLC.Christmas);
        w.Step(5);
        Assert.True(Tree(w).SceneObject.activeInHierarchy);

        ContentPackController.SharedInstance!.DeactivateActive();
        // Deactivation does not have to hide the tree at once; it has two seconds to take effect.
        w.Seconds(2);
        Assert.False(Tree(w).SceneObject.activeInHierarchy);
    }

    [Fact]
    public void A_bare_tree_offers_a_restock_that_charges_once_and_hangs_the_canes_one_by_one()
    {
        var w = WithChristmas();
        var tree = Tree(w);
        var money = w.Player.playerMoney;
        money.dollars = 100;
        money.cents = 0;
        Assert.Equal(0, tree.NumberOfVisibleCandycanes);
        Assert.True(tree.objButtonAddMoreCandycanes!.ActiveSelf);

        tree.TouchTree();
        Assert.Equal(["Restock Candycanes?", "Fill the tree with candycanes for customers.\n\nCost: <color=#42BA32><size=130%>$14.00"], w.PopupTexts());
        w.AnswerPopup("YES");
        // A second YES (a popup answered twice) charges nothing more.
        tree.AddCandycanes();
        // Fourteen canes cost $14, so one charge leaves 100 - 14 = 86. A second charge would show
        // as 72.
        Assert.Equal(86, money.dollars);
        // The saved count jumps to 14 on payment and does not wait for the canes to appear, so
        // leaving early loses none that were paid for.
        Assert.Equal(14, tree.NumberOfSavedCandycanes);
        Assert.Equal(14, DataController.GetInt("XmasTreeCandyCanes0"));

        Assert.InRange(tree.NumberOfVisibleCandycanes, 0, 1);
        w.Seconds(1.2f);
        // After 1.2 seconds some canes hang but not all, which shows that they go up one at a
        // time.
        Assert.InRange(tree.NumberOfVisibleCandycanes, 1, 13);
        Assert.False(tree.objButtonAddMoreCandycanes.ActiveSelf);
        // Allows 0.6 seconds for each of the 14 canes, on top of the time already passed.
        w.Seconds(14 * 0.6f);
        Assert.Equal(14, tree.NumberOfVisibleCandycanes);
    }

    [Fact]
    public void Without_the_money_a_restock_is_refused_and_nothing_is_taken()
    {
        var w = WithChristmas();
        var money = w.Player.playerMoney;
        money.dollars = 13;
        // $13.99 is one cent less than the restock costs, the closest amount that must still be
        // refused.
        money.cents = 99;
        Tree(w).ButtonAddCandycanes();
        Assert.Equal("Not enough money!", w.PopupTexts()[0]);
        Assert.EndsWith("\nto fill this tree with candycanes.", w.PopupTexts()[1]);
        w.DismissPopup();
        Assert.Equal(1399, money.dollars * 100 + money.cents);
        Assert.Equal(0, Tree(w).NumberOfSavedCandycanes);
    }

    [Fact]
    public void A_served_customer_takes_a_cane_and_the_order_earns_a_bonus_token_while_canes_remain()
    {
        var w = WithChristmas();
        var tree = Tree(w);
        tree.NumberOfSavedCandycanes = 1;
        // Setting the saved count does not hang any canes. Switching the tree off and on restores
        // the visible ones from it.
        tree.SceneObject.SetActive(false);
        tree.SceneObject.SetActive(true);
        Assert.Equal(1, tree.NumberOfVisibleCandycanes);
        // With a cane on the tree the next order is worth one bonus token; after the sale takes
        // it, the same call must give 0.
        Assert.Equal(1, Pack.GetBonusCurrency());

        Sell(w);
        Assert.Equal(0, tree.NumberOfSavedCandycanes);
        Assert.Equal(0, tree.NumberOfVisibleCandycanes);
        Assert.Equal(0, Pack.GetBonusCurrency());
        Assert.True(tree.objButtonAddMoreCandycanes!.ActiveSelf);
        // The cane just taken was the last: no present however the draw falls.
        Assert.Empty(tree.Presents);
    }

    [Fact]
    public void After_a_restart_the_tree_shows_the_saved_canes_and_no_presents()
    {
        var first = WithChristmas();
        var tree = Tree(first);
        tree.NumberOfSavedCandycanes = 5;
        first.Draws.Enqueue(0.0);
        // Takes one of the five saved canes, so 4 is the count the restart has to bring back.
        tree.TakeCandycane(1);
        first.PauseAndClose();

        var again = WithChristmas(first.Files);
        // The second host shares only the files with the first, so its 4 canes can come from
        // nothing but the save. The long run gives the restore time to finish.
        again.Step(120);
        var restarted = Tree(again);
        Assert.Equal(4, restarted.NumberOfSavedCandycanes);
        Assert.Equal(4, restarted.NumberOfVisibleCandycanes);
        Assert.Empty(restarted.Presents);
    }

    [Fact]
    public void Leaving_the_shop_floor_and_coming_back_keeps_the_canes_where_they_hung()
    {
        var w = WithChristmas();
        var tree = Tree(w);
        tree.NumberOfSavedCandycanes = 7;
        tree.SceneObject.SetActive(false);
        // The draws are queued while the tree is off, so that switching it on uses them to choose
        // which hooks stay bare. Seven of the 14 must be bare, and there is one draw for each.
        w.Draws.Enqueue(0.0, 0.1, 0.2, 0.3, 0.4, 0.5, 0.6);
        tree.SceneObject.SetActive(true);
        // ToArray takes the pattern now. A lazy query would be evaluated after the return to the
        // shop and would match itself whatever had changed.
        var hanging = tree.candycaneObjects.Select(c => c.ActiveSelf).ToArray();

        w.ShowView("kitchen");
        w.ShowView("bakery");
        Assert.Equal(hanging, tree.candycaneObjects.Select(c => c.ActiveSelf));
        // The pattern alone could match with the wrong number of canes, so the count is checked as
        // well.
        Assert.Equal(7, tree.NumberOfVisibleCandycanes);
    }

    [Theory]
    // canes hanging, presents already lying there, the chance's draw, a present is added
    [InlineData(3, 0, 0.10, true)]     // the chance is 0.1, inclusive
    [InlineData(3, 0, 0.11, false)]
    [InlineData(0, 0, 0.0, false)]     // a bare tree gets none
    [InlineData(3, 5, 0.0, false)]     // every place under the tree is taken
    [InlineData(3, 4, 0.0, true)]      // the one free place is found among the taken ones
    public void A_present_comes_now_and_then_while_canes_hang(int canes, int lying, double draw, bool added)
    {
        var w = WithChristmas();
        var tree = Tree(w);
        tree.NumberOfSavedCandycanes = canes;
        tree.SceneObject.SetActive(false);
        tree.SceneObject.SetActive(true);
        // These places are filled by switching their objects on, without an entry in Presents. A
        // count of 1 there therefore means the present just added.
        for (var i = 0; i < lying; i++) tree.presentObjects[i].pObj!.SetActive(true);
        // Scripts the draw that decides whether a present comes: 0.10 still passes and 0.11 does
        // not.
        w.Draws.Enqueue(draw);
        tree.ConsiderPresent();
        Assert.Equal(added, tree.Presents.Count == 1);
        // The objects are counted too: with 4 lying there a new one makes 5, and with 5 the number
        // must not change.
        Assert.Equal(lying + (added ? 1 : 0), tree.presentObjects.Count(p => p.pObj!.ActiveSelf));
    }

    [Theory]
    // the amount's draw, tokens in the present (1 to 49 with the defaults)
    [InlineData(0.0, 1)]
    [InlineData(0.999, 49)]
    public void A_present_is_from_the_last_customer_and_opening_it_gives_its_tokens(double amountDraw, int tokens)
    {
        var w = WithChristmas();
        var tree = Tree(w);
        tree.NumberOfSavedCandycanes = 3;
        tree.SceneObject.SetActive(false);
        tree.SceneObject.SetActive(true);
        // The name is set directly, so no sale is needed and no customer takes a cane or uses up a
        // draw.
        w.Bakery.lastCustomerServedName = "Ada Baker";
        var balance = Pack.packCurrency.Amount;
        // the chance, the place (the third), the message (the first), the amount
        w.Draws.Enqueue(0.0, 0.5, 0.0, amountDraw);
        // With five places, 0.5 * 5 = 2.5 falls to index 2, the third. An amount draw of 0.999
        // over 1 to 49 gives 1 + 48 = 49, and 0.0 gives 1.
        tree.ConsiderPresent();
        var present = Assert.Single(tree.Presents);
        Assert.Equal("Ada Baker", present.from);
        Assert.Same(tree.presentObjects[2], present.present);
        Assert.Equal(tokens, present.currencyAmount);

        tree.ButtonTouchPresent(tree.presentObjects[2].pObj!);
        // The present leaves the floor as soon as it is touched, before its popup opens, so it
        // cannot be picked up twice.
        Assert.False(tree.presentObjects[2].pObj!.ActiveSelf);
        Assert.Empty(tree.Presents);
        w.Seconds(0.6f);
        Assert.Equal(["You received a gift!", "<size=75%>From: Ada Baker\n\n</size>\"" + tree.presentMessages[0] + "\""], w.PopupTexts());
        w.AnswerPopup("OPEN");
        // The tokens are paid only on OPEN, and the popup that follows names the amount, with the
        // singular for 1.
        Assert.Equal(balance + tokens, Pack.packCurrency.Amount);
        Assert.Equal(["<size=75%>You Received:</size>\n+" + tokens + (tokens == 1 ? " Token!" : " Tokens!")], w.PopupTexts());
        Assert.Null(tree.CollectingPresent);
    }

    [Fact]
    public void Pressing_a_place_with_no_present_only_warns()
    {
        var w = WithChristmas();
        var tree = Tree(w);
        // A new tree has no presents, so this place has nothing to collect: the press must leave
        // only a warning and no present being collected.
        tree.ButtonTouchPresent(tree.presentObjects[0].pObj!);
        Assert.Contains("Present is null!", w.Log.Warnings);
        Assert.Null(tree.CollectingPresent);
    }
}
