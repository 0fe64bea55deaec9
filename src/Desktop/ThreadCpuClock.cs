using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Sugarcrumb.Desktop;

/// <summary>
/// CPU time spent by the calling thread, for the frame benchmark: time blocked waiting for the
/// GPU (or a software rasteriser's threads) is not work of ours and is left out. Falls back to
/// wall time where the thread clock is not available.
/// </summary>
public static class ThreadCpuClock
{
    private const int CLOCK_THREAD_CPUTIME_ID_LINUX = 3;
    private const int CLOCK_THREAD_CPUTIME_ID_MACOS = 16;

    private static readonly int ClockId = OperatingSystem.IsLinux() ? CLOCK_THREAD_CPUTIME_ID_LINUX
        : OperatingSystem.IsMacOS() ? CLOCK_THREAD_CPUTIME_ID_MACOS : -1;

    private static bool available = ClockId >= 0;

    public static double NowMs()
    {
        if (available)
        {
            try
            {
                if (clock_gettime(ClockId, out var t) == 0) return t.seconds * 1000.0 + t.nanoseconds / 1e6;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // No C library clock here; wall time it is.
            }
            available = false;
        }
        return Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public nint seconds;
        public nint nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int clock_gettime(int clockId, out TimeSpec time);
}
