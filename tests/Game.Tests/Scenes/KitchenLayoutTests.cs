/*
 * Checks the kitchen's layout by comparing world rectangles once KitchenSteps has started a
 * kitchen. Each oven's bubble is tested against the doors and bubbles of the other ovens, against
 * three fixtures, and against its own oven's position. A bubble that strayed would hide something
 * the player has to see or tap.
 */
using Sugarcrumb.Game.Tests.Kitchen;
using Sugarcrumb.Platform;

namespace Sugarcrumb.Game.Tests.Scenes;

public class KitchenLayoutTests
{
    private static Rect Bubble(Oven oven) => oven.UIBubble!.Transform.WorldRect;

    private static Rect Door(Oven oven) => oven.SceneObject.Find("Door")!.Transform.WorldRect;

    [Fact]
    public void No_oven_bubble_covers_another_ovens_door_or_bubble_or_the_tv_the_offer_and_the_pantry()
    {
        var world = KitchenSteps.Start();
        var ovens = world.Kitchen.ovens;
        Assert.Equal(8, ovens.Length);
        string[] fixtures = ["Television", "BUTTON_SpeedUpOvens", "BUTTON_Pantry"];
        foreach (var oven in ovens)
        {
            // With eight ovens this makes 56 ordered pairs; a bubble may overlap its own door,
            // which is left out.
            var bubble = Bubble(oven);
            Assert.All(ovens.Where(o => o != oven), other =>
            {
                Assert.False(bubble.Overlaps(Door(other)), $"oven {oven.ovenID}'s bubble over oven {other.ovenID}");
                Assert.False(bubble.Overlaps(Bubble(other)), $"oven {oven.ovenID}'s bubble over oven {other.ovenID}'s");
            });
            // Hidden fixtures are measured as well, so their places stay free for when they
            // appear.
            Assert.All(fixtures, name => Assert.False(bubble.Overlaps(world.Runtime.FindObject(name, includeInactive: true)!.Transform.WorldRect), $"oven {oven.ovenID} over {name}"));
            // Beside its own oven, level with it, and clear of the top bar.
            var own = oven.Transform.WorldRect;
            Assert.InRange(bubble.center.Y, own.y, own.yMax);
            Assert.True(bubble.x > own.center.X);
            Assert.True(bubble.y > 140);
        }
    }
}
