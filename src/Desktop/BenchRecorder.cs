using System.Globalization;

namespace Sugarcrumb.Desktop;

/// <summary>Collects per-frame timings for --bench-frames and reports them as one JSON line.</summary>
public sealed class BenchRecorder
{
    private readonly double[] updateMs;
    private readonly double[] drawMs;
    private readonly double[] drawCalls;
    private readonly double[] frameMs;

    public BenchRecorder(int frames)
    {
        updateMs = new double[frames];
        drawMs = new double[frames];
        drawCalls = new double[frames];
        frameMs = new double[frames];
    }

    public int Frames => updateMs.Length;
    public int Recorded { get; private set; }
    public bool Done => Recorded >= Frames;

    public void Record(double update, double draw, long calls)
    {
        if (Done) return;
        updateMs[Recorded] = update;
        drawMs[Recorded] = draw;
        drawCalls[Recorded] = calls;
        frameMs[Recorded] = update + draw;
        Recorded++;
    }

    public string ToJson()
    {
        static string F(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);
        return $"{{\"frames\":{Recorded},\"update_ms_p50\":{F(Percentile(updateMs, 50))},\"update_ms_p99\":{F(Percentile(updateMs, 99))}," +
               $"\"draw_ms_p50\":{F(Percentile(drawMs, 50))},\"draw_ms_p99\":{F(Percentile(drawMs, 99))}," +
               $"\"frame_ms_p99\":{F(Percentile(frameMs, 99))},\"draw_calls_p50\":{F(Percentile(drawCalls, 50))}}}";
    }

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
