/*
 * Builds a KitchenWorld, whose log listens from before the scene loads, so start-up messages count
 * too.
 */
namespace Sugarcrumb.Game.Tests.Kitchen;

public class KitchenSceneTests
{
    [Fact]
    public void The_kitchen_comes_up_without_errors_or_warnings()
    {
        var world = new KitchenWorld();
        Assert.Empty(world.Log.Errors);
        Assert.Empty(world.Log.Warnings);
    }
}
