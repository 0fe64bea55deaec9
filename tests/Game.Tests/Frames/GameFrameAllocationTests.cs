using QTB_TK.Game.StateController;
using Sugarcrumb.Game.Tests.Customers;

namespace Sugarcrumb.Game.Tests.Frames;

/// <summary>
/// A settled frame of the game allocates nothing, its components included: garbage made every
/// frame brings collections, and those are the slow frames a player sees.
/// </summary>
public sealed class GameFrameAllocationTests
{
    private const float FRAME = 1 / 60f;

    [Theory]
    [InlineData(MainStateKeys.bakery)]
    [InlineData(MainStateKeys.kitchen)]
    [InlineData(MainStateKeys.outside)]
    public void A_settled_frame_of_each_view_allocates_nothing(MainStateKeys view)
    {
        var w = ShopSteps.Start();
        w.Display("cookie_sugar", 12);
        w.Display("bread_rye", 4);
        w.ShowView(view.ToString());
        // Long enough for the view's arrivals, hints and fades to settle, and every frame's code to have run once.
        w.Step(120, FRAME);

        // Work that comes round every second or so (the ovens' tick, the autosave) is not a
        // settled frame's: of twelve stretches of ten frames, the quietest counts. Garbage made
        // every frame shows in every stretch.
        var least = long.MaxValue;
        for (var stretch = 0; stretch < 12; stretch++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            w.Step(10, FRAME);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
        Assert.True(w.Runtime.DrawList.Count > 50, "the view was drawn");
    }
}
