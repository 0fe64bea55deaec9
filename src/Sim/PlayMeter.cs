using System.Diagnostics;

namespace Sugarcrumb.Sim;

/// <summary>
/// Times the frames of play and counts what they allocate, for the whole run and for each hour of
/// game time, so a run shows whether the game slows down or allocates more as it grows.
/// </summary>
public sealed class PlayMeter
{
    public const double SECONDS_PER_HOUR = 3600;

    private readonly Stopwatch watch = new();
    private readonly List<double> speedByHour = new();
    private readonly List<double> cpuSpeedByHour = new();
    private readonly Process process = Process.GetCurrentProcess();
    private TimeSpan hourStartCpu;
    private readonly List<long> allocationByHour = new();
    private double played;
    private double hourPlayed;
    private double hourStartWall;
    private long startAllocated;
    private long hourStartAllocated;

    /// <summary>Simulated seconds per real second in each hour played, the last one perhaps partial.</summary>
    public IReadOnlyList<double> SpeedByHour => speedByHour;

    /// <summary>
    /// Simulated seconds per second of the process's processor time in each hour played: the same
    /// on a loaded machine as on a quiet one, where the real-time speed is not.
    /// </summary>
    public IReadOnlyList<double> CpuSpeedByHour => cpuSpeedByHour;

    /// <summary>Bytes allocated per simulated minute in each hour played.</summary>
    public IReadOnlyList<long> AllocationPerMinuteByHour => allocationByHour;

    /// <summary>Bytes allocated per simulated minute over the whole play.</summary>
    public long AllocationPerMinute { get; private set; }

    public void Start()
    {
        startAllocated = hourStartAllocated = GC.GetTotalAllocatedBytes();
        hourStartCpu = Cpu();
        watch.Restart();
    }

    /// <summary>After each frame: <paramref name="seconds"/> of game time have been played.</summary>
    public void Played(double seconds)
    {
        played += seconds;
        hourPlayed += seconds;
        if (hourPlayed >= SECONDS_PER_HOUR - 1e-6) CloseHour();
    }

    public void Stop()
    {
        watch.Stop();
        if (hourPlayed > 1e-6) CloseHour();
        AllocationPerMinute = PerMinute(GC.GetTotalAllocatedBytes() - startAllocated, played);
    }

    private void CloseHour()
    {
        var wall = watch.Elapsed.TotalSeconds;
        var allocated = GC.GetTotalAllocatedBytes();
        var cpu = Cpu();
        speedByHour.Add(wall > hourStartWall ? Math.Round(hourPlayed / (wall - hourStartWall), 1) : 0);
        cpuSpeedByHour.Add(cpu > hourStartCpu ? Math.Round(hourPlayed / (cpu - hourStartCpu).TotalSeconds, 1) : 0);
        hourStartCpu = cpu;
        allocationByHour.Add(PerMinute(allocated - hourStartAllocated, hourPlayed));
        hourStartWall = wall;
        hourStartAllocated = allocated;
        hourPlayed = 0;
    }

    private TimeSpan Cpu()
    {
        process.Refresh();
        return process.TotalProcessorTime;
    }

    private static long PerMinute(long bytes, double seconds) => seconds > 0 ? (long)Math.Round(bytes / (seconds / 60)) : 0;
}
