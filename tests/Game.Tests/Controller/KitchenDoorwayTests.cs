/*
 * Checks what the bakery shows of the kitchen by starting a shop, changing oven or weather fields
 * directly, letting game time pass and reading the scene. The oven tests compare the active flags
 * of the four doorway markers with an expected array, so a wrongly lit marker fails as surely as a
 * dark one. The window test compares sprite references after the shop floor has been entered
 * again.
 */
using QTB_TK.Game.StateController;
using Sugarcrumb.Game.Tests.Customers;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Game.Tests.Controller;

/// <summary>The shop floor's glimpses of the kitchen: the doorway's oven markers and the kitchen window.</summary>
public sealed class KitchenDoorwayTests
{
    private static Oven Oven(int id) => KitchenController.SharedInstance!.ovens.Single(o => o.ovenID == id);

    /// <summary>
    /// Flags come in MARKER_NAMES order, so index 0 belongs to oven 1 and index 3 to oven 4.
    /// Inactive objects are included in the search because a dark marker is an inactive one.
    /// </summary>
    private static bool[] Lit(GameHost w) =>
        KitchenDoorwayBuilder.MARKER_NAMES.Select(n => w.Runtime.FindObject(n, includeInactive: true)!.ActiveSelf).ToArray();

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    public void A_marker_is_lit_while_its_oven_bakes_and_dark_when_the_batch_is_done_or_taken(int ovenID, int marker)
    {
        var w = ShopSteps.Start();
        var oven = Oven(ovenID);
        oven.StartBaking(ShopSteps.Product("cookie_sugar"));
        w.Seconds(2.1f);
        var lit = new bool[4];
        lit[marker] = true;
        Assert.Equal(lit, Lit(w));

        // Cuts the bake down to one second, so 1.1 seconds of play finish it. The marker must go
        // dark while the batch still sits in the oven, and stay dark once itemBaking is cleared.
        oven.timeRemaining = 1;
        w.Seconds(1.1f);
        Assert.True(oven.isDoneBaking);
        Assert.Equal(new bool[4], Lit(w));

        oven.itemBaking = null;
        w.Seconds(1.1f);
        Assert.Equal(new bool[4], Lit(w));
    }

    [Fact]
    public void Ovens_beyond_the_second_station_light_no_marker()
    {
        var w = ShopSteps.Start();
        Oven(5).StartBaking(ShopSteps.Product("cookie_sugar"));
        w.Seconds(2.1f);
        // Shows that oven 5 really is busy; otherwise four dark markers would prove nothing.
        Assert.False(Oven(5).isAvailable);
        Assert.Equal(new bool[4], Lit(w));
    }

    [Theory]
    [InlineData(FXController.Weather.None, true, false)]
    [InlineData(FXController.Weather.Snow, true, true)]
    // Without a winter picture the window stays clear whatever the weather.
    [InlineData(FXController.Weather.Snow, false, false)]
    public void The_kitchen_window_is_frosted_over_exactly_while_it_snows(FXController.Weather weather, bool winterPicture, bool frosted)
    {
        var w = ShopSteps.Start();
        var window = w.Runtime.Find<KitchenWindow>(includeInactive: true)!;
        var normal = window.windowNormal;
        var winter = w.Runtime.Find<InterfaceArtOwner>(includeInactive: true)!.sprites!.card;
        window.windowWinter = winterPicture ? winter : null;
        FXController.SharedInstance!.currentWeather = weather;

        // Goes to the kitchen and back because picture and weather were set after the bakery was
        // first shown; the assertion covers what a fresh entry displays.
        w.States.SetState(MainStateKeys.kitchen);
        w.Step(2);
        w.States.SetState(MainStateKeys.bakery);
        w.Step(2);

        Assert.Same(frosted ? winter : normal, window.windowImage!.sprite);
    }
}
