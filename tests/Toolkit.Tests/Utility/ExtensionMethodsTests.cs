/*
 * Checks the toolkit's small helpers: number mapping, byte conversion, random ranges, clearing
 * child objects, scrolling to a row and timing a block of work. The pure functions are tested with
 * fixed inputs, while the scene helpers get a fresh Runtime with objects built in place. The
 * ScrollToChild cases hold the sign rules for the offset, which differ between x and y.
 */
using System.Numerics;
using QTB_TK.DebugUtility;
using QTB_TK.Utility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;
using static QTB_TK.Utility.Conversions.Conversions;

namespace Sugarcrumb.Toolkit.Tests.Utility;

public sealed class ExtensionMethodsTests
{
    /// <summary>
    /// The falling range works out as 200 + (2 / 10) * (100 - 200) = 180.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 100f, 200f, 150f)]
    [InlineData(15f, 0f, 10f, 100f, 200f, 250f)]   // no clamping above
    [InlineData(-5f, 0f, 10f, 100f, 200f, 50f)]    // nor below
    [InlineData(2f, 0f, 10f, 200f, 100f, 180f)]    // a falling target range
    [InlineData(-1f, -1f, 1f, -0.8f, 0.8f, -0.8f)] // a pan from the screen's left edge
    public void Remap_is_linear_and_unclamped(float value, float from1, float to1, float from2, float to2, float expected)
    {
        Assert.Equal(expected, value.Remap(from1, to1, from2, to2), 4);
    }

    [Theory]
    [InlineData(2_500_000L, 2.5f)]
    [InlineData(0L, 0f)]
    [InlineData(1_048_576L, 1.048576f)] // decimal megabytes, not binary
    public void BytesToMB_counts_decimal_megabytes(long bytes, float expected)
    {
        Assert.Equal(expected, bytesToMB(bytes), 6);
    }

    [Theory]
    [InlineData(0.0, 10.0, 30.0, 10.0)]
    [InlineData(0.5, 10.0, 30.0, 20.0)]
    [InlineData(0.75, -2.0, 2.0, 1.0)]
    public void NextDouble_scales_a_unit_draw_into_the_range(double unit, double min, double max, double expected)
    {
        // ScriptedRandom hands out the given unit draw, so the result is known: 0.75 of the way
        // from -2 to 2 is -2 + 0.75 * 4 = 1.
        var random = new ScriptedRandom(unit);
        Assert.Equal(expected, random.NextDouble(min, max), 9);
    }

    [Fact]
    public void RemoveChildren_destroys_direct_children_except_those_tagged_NoDelete()
    {
        var rt = new Runtime();
        var list = rt.ActiveScene.Create("list");
        var header = list.AddChild("header");
        header.tag = "NoDelete";
        var row = list.AddChild("row");
        var cell = row.AddChild("cell");
        var other = list.AddChild("other");

        list.Transform.RemoveChildren();
        // A frame is run before the check so that destruction has finished; cell goes with its
        // parent row.
        rt.Step(0.1f);

        Assert.Equal([header], list.Children);
        Assert.True(row.IsDestroyed && cell.IsDestroyed && other.IsDestroyed);
    }

    /// <summary>
    /// The content starts at (0, -100) and the row sits at (300, 600) inside it. Vertically the
    /// result is the offset minus the row's position, 250 - 600 = -350. Horizontally both are
    /// subtracted, -300 - 50 = -350, so a positive x offset moves the content further left.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0f, 250f, 0f, -350f)]
    [InlineData(false, true, 0f, 0f, 0f, -600f)]
    [InlineData(true, true, 50f, 250f, -350f, -350f)]
    [InlineData(true, false, 50f, 250f, -350f, -100f)] // the axis that does not scroll keeps its position
    [InlineData(false, false, 50f, 250f, 0f, -100f)]
    public void ScrollToChild_moves_the_content_so_the_child_sits_at_the_offset(
        bool horizontal, bool vertical, float offsetX, float offsetY, float expectedX, float expectedY)
    {
        var rt = new Runtime();
        var view = rt.ActiveScene.Create("Upgrades");
        view.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(400, 300));
        var content = view.AddChild("Content").Transform.Place(Vector2.Zero, new Vector2(0, -100), new Vector2(800, 2000));
        var row = content.SceneObject.AddChild("Row 7").Transform.Place(Vector2.Zero, new Vector2(300, 600), new Vector2(400, 100));
        var scroll = view.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = horizontal;
        scroll.vertical = vertical;

        scroll.ScrollToChild(row, new Vector2(offsetX, offsetY));

        Assert.Equal(new Vector2(expectedX, expectedY), content.anchoredPosition);
    }

    [Fact]
    public void ScrollToChild_leaves_the_child_below_the_origin_by_a_positive_y_offset()
    {
        var rt = new Runtime();
        var view = rt.ActiveScene.Create("Upgrades");
        view.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(400, 300));
        var content = view.AddChild("Content").Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(400, 2000));
        var row = content.SceneObject.AddChild("Row 7").Transform.Place(Vector2.Zero, new Vector2(0, 900), new Vector2(400, 100));
        var scroll = view.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;

        scroll.ScrollToChild(row, new Vector2(0, 250));

        // The content has moved to 250 - 900 = -650, and adding the row's 900 puts it at 250 in
        // the view's own space.
        Assert.Equal(new Vector2(0, 250), view.Transform.InverseTransformPoint(row.Position));
    }

    [Fact]
    public void A_watch_logs_its_text_and_whole_milliseconds_when_disposed_once()
    {
        var rt = new Runtime();
        var log = new MemoryLog();
        rt.Log.AddSink(log);

        var watch = new Watch("Load inventory");
        watch.Dispose();
        watch.Dispose();

        // Assert.Single proves that the second Dispose added no line. The number is matched as
        // digits only, since the elapsed time varies from run to run.
        var line = Assert.Single(log.Messages);
        Assert.Matches(@"^Load inventory: \d+$", line);
    }
}
