/*
 * Starts a game in the kitchen and requires a log without errors or warnings.
 */
namespace Sugarcrumb.Game.Tests.Kitchen;

public class KitchenSceneTests
{
    [Fact]
    public void The_kitchen_comes_up_without_errors_or_warnings()
    {
        var world = KitchenSteps.Start();
        Assert.Empty(world.Log.Errors);
        Assert.Empty(world.Log.Warnings);
    }
}
