using System.Diagnostics;

namespace Sugarcrumb.Desktop.Tests;

/// <summary>
/// An X display for a real window: the one in DISPLAY when it answers, else a private Xvfb
/// on a display number it chose itself, stopped again on dispose.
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

        // Xvfb picks the display number itself and writes it once it is ready for clients, so two
        // suites (or two test classes) starting a server at the same moment never share one.
        var xvfbStart = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        var process = Process.Start(xvfbStart)!;
        process.BeginErrorReadLine();
        var number = process.StandardOutput.ReadLineAsync();
        if (number.Wait(TimeSpan.FromSeconds(30)) && int.TryParse(number.Result, out var display))
        {
            var name = ":" + display;
            var until = DateTime.UtcNow.AddSeconds(30);
            while (DateTime.UtcNow < until && !process.HasExited)
            {
                if (Answers(name)) return new XDisplay(name, process);
                Thread.Sleep(100);
            }
        }
        Stop(process);
        reason = "Xvfb did not start a display";
        return null;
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
