/*
 * Finds helper programs on PATH and runs one to its end or to a time limit, giving back its exit
 * code and output.
 */
using System.Diagnostics;

namespace Sugarcrumb.Desktop.Tests;

/// <summary>Runs the command-line helpers (xdotool, ImageMagick) with a time limit.</summary>
public static class Tool
{
    public static bool Exists(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, name)));

    /// <summary>Exit code (-1 on time-out) and standard output.</summary>
    public static (int exitCode, string output) Run(string name, IEnumerable<string> args, string display, TimeSpan timeout)
    {
        var start = new ProcessStartInfo(name, args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display },
        };
        using var process = Process.Start(start)!;
        // Both streams are read while the program runs: if a pipe filled up, the program would
        // block and the wait would time out.
        var output = process.StandardOutput.ReadToEndAsync();
        process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // The program may end between the time-out and the kill, which then has nothing left
            // to do.
            try { process.Kill(); }
            catch (InvalidOperationException) { }
            return (-1, "");
        }
        // Result blocks until standard output has been read to its end.
        return (process.ExitCode, output.Result);
    }
}
