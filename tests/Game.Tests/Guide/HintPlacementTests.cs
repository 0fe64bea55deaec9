/*
 * Checks where the kitchen's guide hints are drawn, using the world rectangles of a started game.
 * One test shows the kitchen, rebuilds the layout and compares each hint's bubble and hand with
 * the rectangles that Obstacles collects. The other opens an oven's cookbook and scrolls its
 * ingredient list, stepping a frame after each move so the marker can follow before it is
 * measured. Both depend on the host being started first, because the ovens and the cookbook are
 * reached through shared controller instances.
 */
using QTB_TK.Game.StateController;
using Sugarcrumb.Game.Tests.Customers;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Game.Tests.Guide;

/// <summary>Where the first-bake hints stand: beside what they point at, never over a timer, a lock or a button.</summary>
public class HintPlacementTests
{
    private static Oven[] Ovens => KitchenController.SharedInstance!.ovens;

    private static IEnumerable<(string what, Rect rect)> Obstacles(GameHost w)
    {
        // Every working oven's timer, shown or not: a hint may stay up while the other oven bakes.
        foreach (var oven in Ovens.Where(o => o.SceneObject.activeInHierarchy)) yield return ("the timer of " + oven.SceneObject.name, oven.UIBubble!.Transform.WorldRect);
        // Bays count up from 1 and the loop ends at the first number with no object, so a gap in
        // the numbering would leave later bays unchecked. A bay without a "Lock" child adds
        // nothing, but the count goes on.
        for (var i = 1; w.Runtime.FindObject("EmptyBay" + i) is { } bay; i++)
            if (bay.Find("Lock") is { } padlock) yield return ("the padlock of " + bay.name, padlock.Transform.WorldRect);
        foreach (var button in w.Runtime.FindAll<Button>().Where(b => b.SceneObject.activeInHierarchy))
            yield return ("the button " + button.SceneObject.name, button.Transform.WorldRect);
    }

    [Theory]
    [InlineData(ObjectNames.Guides.TAP_OVEN)]
    [InlineData(ObjectNames.Guides.COLLECT_BATCH)]
    [InlineData(ObjectNames.Guides.BATCH_TO_SHOP)]
    public void A_kitchen_hint_covers_no_timer_lock_or_button(string hint)
    {
        var w = ShopSteps.Start(open: false);
        w.ShowView(MainStateKeys.kitchen.ToString());
        w.Runtime.RebuildLayout();
        // Several holders may share one name, so they are all collected. The NotEmpty check below
        // keeps the loops from passing on an empty list.
        var holders = w.Runtime.FindAll<GuideIndicator>(includeInactive: true).Where(g => g.SceneObject.name == hint && g.SceneObject.activeInHierarchy).ToList();
        Assert.NotEmpty(holders);
        foreach (var holder in holders)
            foreach (var piece in new[] { "Marker/Bubble", "Marker/Hand" })
            {
                var rect = holder.SceneObject.Find(piece)!.Transform.WorldRect;
                foreach (var (what, obstacle) in Obstacles(w))
                    Assert.False(rect.Overlaps(obstacle), $"{hint}'s {piece} covers {what}");
            }
    }

    [Fact]
    public void The_ingredient_hint_points_at_the_top_row_wherever_the_list_is_scrolled_and_fades_when_it_is_out_of_view()
    {
        var w = ShopSteps.Start(open: false);
        w.ShowView(MainStateKeys.kitchen.ToString());
        w.Tap(Ovens[0].SceneObject);
        w.Seconds(1f);
        var book = GameController.SharedInstance!.cookBook!;
        var list = book.ingredientsScrollRect!;
        var holder = w.Find(ObjectNames.Guides.BUY_INGREDIENTS);
        var marker = holder.Find("Marker")!;
        Assert.True(marker.ActiveSelf);

        // Steps a frame before measuring, so the marker has followed the latest scroll. The result
        // is the vertical distance between the two centres, where 0 means the hand is level with
        // the top row.
        float HandOffRow()
        {
            w.Step();
            var top = list.content!.SceneObject.Children[0].Transform.WorldRect;
            return marker.Find("Hand")!.Transform.WorldRect.center.Y - top.center.Y;
        }

        var atTop = HandOffRow();
        Assert.InRange(atTop, -2f, 2f);
        list.verticalNormalizedPosition = 0.5f;
        Assert.InRange(HandOffRow(), -2f, 2f);
        // Halfway down, the top row may or may not still be visible, so neither outcome is
        // assumed. The comparison with > binds tighter than ==, so this reads: the marker is
        // visible exactly when the row's centre lies inside the view.
        Assert.True(marker.GetComponent<CanvasGroup>()!.alpha > 0f == list.ViewRect.ContainsWorldPoint(list.content!.SceneObject.Children[0].Transform.WorldRect.center));
        // Position 0 is the bottom of the list and 1 the top. The marker must be fully hidden at
        // one end and fully opaque at the other, each after a single frame.
        list.verticalNormalizedPosition = 0f;
        w.Step();
        Assert.Equal(0f, marker.GetComponent<CanvasGroup>()!.alpha);
        list.verticalNormalizedPosition = 1f;
        w.Step();
        Assert.Equal(1f, marker.GetComponent<CanvasGroup>()!.alpha);
    }
}
