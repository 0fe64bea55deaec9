/*
 * Checks which popups take on a pack's colours. With a pack on and its own popups dismissed, the
 * test opens either the restock offer of that pack's candy object or the main game's popup about
 * missing money, then reads the three layers of the background.
 */
using QTB_TK.UI;
using Sugarcrumb.Game.Tests.Customers;
using Sugarcrumb.Platform;
using DLC = ContentPackController.DLC;

namespace Sugarcrumb.Game.Tests.Packs;

public class PackPopupStyleTests
{
    [Theory]
    // the pack, whether the popup is the restock offer (true) or a plain one the main game shows (false)
    [InlineData(DLC.Christmas, true)]
    [InlineData(DLC.Halloween, true)]
    [InlineData(DLC.Christmas, false)]
    public void A_restock_offer_wears_the_pack_s_colours_and_a_plain_popup_keeps_its_own(DLC dlc, bool restock)
    {
        var w = ShopSteps.Start();
        ContentPackController.SharedInstance!.Activate(dlc);
        w.Step(5);
        while (w.Popup() != null) w.DismissPopup();
        w.ShowView("bakery");
        w.Step(3);
        var style = ContentPackController.SharedInstance!.CurrentPackManager!.stylePopupBG;

        if (!restock) GameController.SharedInstance!.PopupNotEnoughMoney(w.Player.playerMoney, "to test.");
        else if (dlc == DLC.Christmas) w.Runtime.Find<ChristmasTree>()!.ButtonAddCandycanes();
        else w.Runtime.Find<CandyBowl>()!.ButtonAddCandy();
        w.Step(2);

        var background = w.Popup()!.SceneObject.GetComponent<Style_PopupBG>()!;
        // A plain popup has a white main layer and clear pattern and stroke, so those two stay
        // invisible even while a pack is on.
        Assert.Equal(restock ? style.colorMain : Color.white, background.main!.color);
        Assert.Equal(restock ? style.colorPattern : Color.clear, background.pattern!.color);
        Assert.Equal(restock ? style.colorStroke : Color.clear, background.stroke!.color);
    }
}
