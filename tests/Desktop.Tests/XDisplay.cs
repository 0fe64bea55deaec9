using System.Diagnostics;

namespace Sugarcrumb.Desktop.Tests;

/// <summary>
/// An X display for a real window: the one in DISPLAY when it answers, else a private Xvfb
/// on a free display number, stopped again on dispose.
/// </summary>
public sealed class XDisplay : IDisposable
{
    private readonly Process? xvfb;

    private XDisplay(string name, Process? xvfb)
    {
        Name = name;
        this.xvfb = xvfb;
    }

    /// <summary>The value for DISPLAY, e.g. ":99".</summary>
    public string Name { get; }

    /// <summary>A working display, or null with the reason there is none.</summary>
    public static XDisplay? Acquire(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux())
        {
            reason = "real-window tests run on Linux with X only";
            return null;
        }
        if (!Tool.Exists("xdotool"))
        {
            reason = "xdotool is not installed";
            return null;
        }
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing) && Answers(existing)) return new XDisplay(existing, null);
        if (!Tool.Exists("Xvfb"))
        {
            reason = string.IsNullOrEmpty(existing) ? "DISPLAY is not set and Xvfb is not installed" : $"DISPLAY {existing} does not answer and Xvfb is not installed";
            return null;
        }

        for (var number = 90; number < 140; number++)
        {
            if (InUse(number)) continue;
            var name = ":" + number;
            var start = new ProcessStartInfo("Xvfb", [name, "-screen", "0", "1920x1080x24", "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            var process = Process.Start(start)!;
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            var until = DateTime.UtcNow.AddSeconds(30);
            while (DateTime.UtcNow < until && !process.HasExited)
            {
                if (Answers(name)) return new XDisplay(name, process);
                Thread.Sleep(100);
            }
            Stop(process);
        }
        reason = "no display number from :90 to :139 could start Xvfb";
        return null;
    }

    /// <summary>
    /// A display number is taken while the server named in its lock file runs. A lock left by a
    /// server that was killed is stale: the X server clears it itself when it starts.
    /// </summary>
    private static bool InUse(int number)
    {
        var lockFile = $"/tmp/.X{number}-lock";
        if (!File.Exists(lockFile)) return File.Exists($"/tmp/.X11-unix/X{number}");
        try
        {
            return !int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) || Directory.Exists($"/proc/{pid}");
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static bool Answers(string display) =>
        Tool.Run("xdotool", ["getdisplaygeometry"], display, TimeSpan.FromSeconds(5)).exitCode == 0;

    private static void Stop(Process process)
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        process.Dispose();
    }

    public void Dispose()
    {
        if (xvfb != null) Stop(xvfb);
    }
}
