using QTB_TK.DebugUtility;
using QTB_TK.Utility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;
using static QTB_TK.Utility.Conversions.Conversions;

namespace Sugarcrumb.Toolkit.Tests.Utility;

public sealed class ExtensionMethodsTests
{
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
        rt.Step(0.1f);

        Assert.Equal([header], list.Children);
        Assert.True(row.IsDestroyed && cell.IsDestroyed && other.IsDestroyed);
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

        var line = Assert.Single(log.Messages);
        Assert.Matches(@"^Load inventory: \d+$", line);
    }
}
