/*
 * Starts the built game through dotnet on a given display and gathers its output while it runs.
 * Two handlers, called on background threads, add lines to the lists under one lock, and the
 * properties copy them out under the same lock. A test waits for the exit before it reads the exit
 * code, and disposing ends a game that is still running.
 */
using System.Diagnostics;

namespace Sugarcrumb.Desktop.Tests;

/// <summary>The built game (Sugarcrumb.dll beside the tests) running on a display, its output collected.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    /// <summary>
    /// Holds standard output alone, so a test can count its lines; the other list mixes both
    /// streams as they arrive. Both are guarded by the lock on that other list.
    /// </summary>
    private readonly List<string> stdout = new();
    private readonly List<string> all = new();

    public GameProcess(XDisplay display, params string[] args)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Sugarcrumb.dll");
        Assert.True(File.Exists(game), $"The game is built next to the tests: {game}");
        var start = new ProcessStartInfo("dotnet", [game, .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.Name },
        };
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, e) =>
        {
            // A null line marks the end of the stream.
            if (e.Data == null) return;
            lock (all)
            {
                stdout.Add(e.Data);
                all.Add(e.Data);
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (all) all.Add(e.Data);
        };
        // Reading begins once both handlers are attached, so no line is missed. Without it a full
        // pipe would block the game.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;
    public bool HasExited => process.HasExited;
    /// <summary>
    /// Throws while the game is still running, so wait for the exit first.
    /// </summary>
    public int ExitCode => process.ExitCode;

    public IReadOnlyList<string> StandardOutput
    {
        get { lock (all) return stdout.ToList(); }
    }

    /// <summary>Everything the game printed, for failure messages.</summary>
    public string Console
    {
        get { lock (all) return string.Join('\n', all); }
    }

    /// <summary>Waits for the game to end by itself, output included.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout)) return false;
        // The wait with a time limit can return before the last lines are handled; this one also
        // waits for both streams to end.
        process.WaitForExit();
        return true;
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        // Disposing only releases the handle, which is why the game and its children are killed
        // before it.
        process.Dispose();
    }
}
