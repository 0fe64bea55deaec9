/*
 * Checks the view shown after start: the wish is set before boot, a known state name is followed,
 * and null, an unknown name or a number falls back to the bakery without logging an error.
 */
using QTB_TK.Game.StateController;

namespace Sugarcrumb.Game.Tests.Scenes;

public class FirstViewTests
{
    [Theory]
    [InlineData("outside", nameof(MainStateKeys.outside))]
    [InlineData("kitchen", nameof(MainStateKeys.kitchen))]
    [InlineData(null, nameof(MainStateKeys.bakery))]
    [InlineData("attic", nameof(MainStateKeys.bakery))]
    [InlineData("7", nameof(MainStateKeys.bakery))]
    public void The_game_opens_on_the_view_the_host_asks_for_or_the_shop_floor(string? asked, string shown)
    {
        var f = new GameHost(new GameHostOptions { BeforeBoot = rt => rt.Local<StartOverrides>().view = asked });
        Assert.Equal(shown, f.States.GetStateName());
        Assert.Empty(f.Log.Errors);
    }
}
