/*
 * Starts ImageMagick's display tool as a second window, so that a test can move the focus away
 * from the game. The constructor returns only once the window can be found by its title, so Id is
 * ready for xdotool at once; Dispose ends the process.
 */
using System.Diagnostics;

namespace Sugarcrumb.Desktop.Tests;

/// <summary>Another program's small window on the display (ImageMagick showing its built-in picture), to put in front of the game.</summary>
public sealed class OtherProgram : IDisposable
{
    public const string TITLE = "sugarcrumb-test-other-window";

    private readonly Process process;

    public OtherProgram(XDisplay display)
    {
        var start = new ProcessStartInfo("display", ["-title", TITLE, "-geometry", "96x96+1800+960", "logo:"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.Name },
        };
        process = Process.Start(start)!;
        var (found, windows) = Tool.Run("xdotool", ["search", "--sync", "--name", TITLE], display.Name, GameWindow.Limit);
        Assert.True(found == 0, "The other program's window appeared.");
        Id = windows.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();
    }

    public string Id { get; }

    public void Dispose()
    {
        try
        {
            // The process can exit between the check and Kill, which then may throw; hence the
            // catch.
            if (!process.HasExited) process.Kill();
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        process.Dispose();
    }
}
