/*
 * Checks the picture in a popup: tapping a locked popular item space shows the icon of the missing
 * upgrade, and a request without a picture leaves the slot invisible.
 */
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;

namespace Sugarcrumb.Game.Tests.Business;

public sealed class UpgradeRequiredPopupTests
{
    [Fact]
    public void A_locked_popular_space_shows_the_icon_of_the_upgrade_it_waits_for()
    {
        var host = new GameHost();
        var business = BusinessController.SharedInstance!;
        business.objPopupFinancePopular!.SetActive(true);
        host.Step(5);
        var upgrade = business.popularItems[0].requiredUpgrade!;
        // A new game must start with this space locked, or the tap would not lead to this popup.
        Assert.False(upgrade.isUnlocked);

        host.Tap("PopularItemTile1");

        var popup = host.Popup()!;
        Assert.Equal("Upgrade Required", popup.textObjects[0].text);
        var picture = Assert.Single(popup.imageObjects);
        Assert.Same(UpgradeManager.SharedInstance!.art!.IconFor(upgrade), picture.sprite);
        Assert.Equal(Color.white, picture.color);
    }

    [Fact]
    public void A_picture_slot_left_empty_by_its_request_shows_nothing()
    {
        var host = new GameHost();
        // Passes buttons and texts but no picture, although the template has a slot for one.
        host.Popups.Display(PopupTemplateName.SimpleImage, [new PopupButton(ButtonThemes.Normal, "OKAY", null)], ["Title", "Text"]);

        var picture = Assert.Single(host.Popup()!.imageObjects);
        Assert.Null(picture.sprite);
        // An image without a sprite can still draw a plain box in its colour, so the colour has to
        // be fully transparent too.
        Assert.Equal(0f, picture.color.a);
    }
}
