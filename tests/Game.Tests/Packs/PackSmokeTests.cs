/*
 * Switches the Christmas pack on and off through the shared controller, stepping frames after each
 * call before checking that pack and manager follow.
 */
namespace Sugarcrumb.Game.Tests.Packs;

public class PackSmokeTests
{
    [Fact]
    public void Christmas_switches_on_and_off()
    {
        var f = new GameHost();
        var c = ContentPackController.SharedInstance!;
        c.Activate(ContentPackController.DLC.Christmas);
        f.Step(5);
        Assert.IsType<ContentPackChristmas>(c.CurrentPackManager);
        c.DeactivateActive();
        f.Step(10);
        Assert.Null(c.ActivePack);
        Assert.Null(c.CurrentPackManager);
    }
}
