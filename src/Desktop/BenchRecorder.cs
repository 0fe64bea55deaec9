using System.Globalization;

namespace Sugarcrumb.Desktop;

/// <summary>Collects per-frame timings for --bench-frames and reports them as one JSON line.</summary>
public sealed class BenchRecorder
{
    private readonly double[] updateMs;
    private readonly double[] drawMs;
    private readonly double[] drawCalls;
    private readonly double[] frameMs;
    private readonly double[] wallMs;
    private readonly double[] allocatedBytes;

    public BenchRecorder(int frames)
    {
        updateMs = new double[frames];
        drawMs = new double[frames];
        drawCalls = new double[frames];
        frameMs = new double[frames];
        wallMs = new double[frames];
        allocatedBytes = new double[frames];
    }

    public int Frames => updateMs.Length;
    public int Recorded { get; private set; }
    public bool Done => Recorded >= Frames;

    /// <param name="wall">Wall time from the frame's input to its last draw call: unlike the CPU figures it shows a frame that waited on a disk.</param>
    /// <param name="allocated">Bytes the frame allocated on the game thread.</param>
    public void Record(double update, double draw, double wall, long calls, long allocated)
    {
        if (Done) return;
        updateMs[Recorded] = update;
        drawMs[Recorded] = draw;
        drawCalls[Recorded] = calls;
        frameMs[Recorded] = update + draw;
        wallMs[Recorded] = wall;
        allocatedBytes[Recorded] = allocated;
        Recorded++;
    }

    public string ToJson()
    {
        static string F(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);
        return $"{{\"frames\":{Recorded},\"update_ms_p50\":{F(Percentile(updateMs, 50))},\"update_ms_p99\":{F(Percentile(updateMs, 99))}," +
               $"\"draw_ms_p50\":{F(Percentile(drawMs, 50))},\"draw_ms_p99\":{F(Percentile(drawMs, 99))}," +
               $"\"frame_ms_p99\":{F(Percentile(frameMs, 99))},\"frame_wall_ms_p99\":{F(Percentile(wallMs, 99))}," +
               $"\"draw_calls_p50\":{F(Percentile(drawCalls, 50))},\"draw_calls_p99\":{F(Percentile(drawCalls, 99))}," +
               $"\"alloc_bytes_per_frame\":{F(Mean(allocatedBytes))},\"alloc_bytes_p50\":{F(Percentile(allocatedBytes, 50))}}}";
    }

    /// <summary>
    /// The mean counts loading frames in; the median is what a settled frame makes, and only
    /// garbage made every frame moves it.
    /// </summary>
    private double Mean(double[] values) => Recorded == 0 ? 0 : values.Take(Recorded).Sum() / Recorded;

    /// <summary>Nearest-rank percentile of the recorded frames.</summary>
    private double Percentile(double[] values, double p)
    {
        if (Recorded == 0) return 0;
        var sorted = values.AsSpan(0, Recorded).ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(p / 100 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
