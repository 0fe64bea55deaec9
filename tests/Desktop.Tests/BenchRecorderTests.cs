using System.Text.Json;

namespace Sugarcrumb.Desktop.Tests;

public sealed class BenchRecorderTests
{
    [Fact]
    public void The_report_is_one_json_line_with_nearest_rank_percentiles()
    {
        var bench = new BenchRecorder(100);
        for (var i = 1; i <= 100; i++) bench.Record(update: i, draw: 101 - i, wall: i * 2, calls: i % 2 == 0 ? 3 : 4, allocated: i == 1 ? 4802 : 2);
        bench.Record(999, 999, 999, 999, 999_999);

        var json = bench.ToJson();
        var report = JsonDocument.Parse(json).RootElement;

        Assert.DoesNotContain('\n', json);
        Assert.True(bench.Done);
        Assert.Equal(100, report.GetProperty("frames").GetInt32());
        Assert.Equal(50, report.GetProperty("update_ms_p50").GetDouble());
        Assert.Equal(99, report.GetProperty("update_ms_p99").GetDouble());
        Assert.Equal(50, report.GetProperty("draw_ms_p50").GetDouble());
        Assert.Equal(99, report.GetProperty("draw_ms_p99").GetDouble());
        Assert.Equal(3, report.GetProperty("draw_calls_p50").GetDouble());
        // The frame's total is taken per frame: slow updates and slow draws fell on different frames here.
        Assert.Equal(101, report.GetProperty("frame_ms_p99").GetDouble());
        Assert.Equal(198, report.GetProperty("frame_wall_ms_p99").GetDouble());
        Assert.Equal(4, report.GetProperty("draw_calls_p99").GetDouble());
        // One loading frame's garbage moves the mean but not the median; the frame past the end counts for nothing.
        Assert.Equal(50, report.GetProperty("alloc_bytes_per_frame").GetDouble());
        Assert.Equal(2, report.GetProperty("alloc_bytes_p50").GetDouble());
    }
}
