using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace Sugarcrumb.Desktop.Tests;

/// <summary>
/// Runs the built game in a real window and drives it through the real input path. Slow
/// (tens of seconds), so it carries the "Window" category for CI to run on its own.
/// </summary>
public sealed class GameWindowTests : IDisposable
{
    private const int QUIT_AFTER_SECONDS = 20;
    private static readonly TimeSpan WindowTimeout = TimeSpan.FromSeconds(90);

    private readonly ITestOutputHelper output;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "sugarcrumb-window-" + Guid.NewGuid().ToString("N"));

    public GameWindowTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [Fact]
    [Trait("Category", "Window")]
    public void The_game_opens_its_window_takes_the_back_key_and_quits_cleanly()
    {
        using var display = XDisplay.Acquire(out var reason);
        if (display == null)
        {
            output.WriteLine($"Not run: {reason}.");
            return;
        }
        if (!Tool.Exists("import") || !Tool.Exists("identify"))
        {
            output.WriteLine("Not run: ImageMagick (import, identify) is not installed.");
            return;
        }

        var game = Path.Combine(AppContext.BaseDirectory, "Sugarcrumb.dll");
        Assert.True(File.Exists(game), $"The game is built next to the tests: {game}");
        var start = new ProcessStartInfo("dotnet",
            [game, "--data-dir", dataDir, "--window", "1280x720", "--quit-after", QUIT_AFTER_SECONDS.ToString(CultureInfo.InvariantCulture), "--seed", "7"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.Name },
        };
        using var process = Process.Start(start)!;
        var console = new List<string>();
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (console) console.Add(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (console) console.Add(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            // By process as well as title: on a shared desktop another copy of the game may be open.
            var (found, windows) = Tool.Run("xdotool",
                ["search", "--sync", "--all", "--pid", process.Id.ToString(CultureInfo.InvariantCulture), "--name", "Sugarcrumb Bakery"],
                display.Name, WindowTimeout);
            Assert.True(found == 0, "The game's window appeared. Game output:\n" + Console(console));
            var window = windows.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();
            Tool.Run("xdotool", ["windowfocus", "--sync", window], display.Name, TimeSpan.FromSeconds(10));
            Thread.Sleep(2000);

            var before = Screenshot(display, "before");
            Assert.True(Colours(before) > 8, "The window shows something, not one flat colour.");

            // MonoGame samples the keyboard once a frame: hold the key across several frames.
            Tool.Run("xdotool", ["keydown", "Escape"], display.Name, TimeSpan.FromSeconds(10));
            Thread.Sleep(150);
            Tool.Run("xdotool", ["keyup", "Escape"], display.Name, TimeSpan.FromSeconds(10));
            Thread.Sleep(1000);

            if (!process.HasExited)
            {
                var after = Screenshot(display, "after");
                Assert.True(Colours(after) > 8, "After the back key the window still shows the game.");
                output.WriteLine(SameImage(before, after) ? "The back key changed nothing on screen." : "The back key changed the screen.");
            }

            Assert.True(process.WaitForExit(TimeSpan.FromSeconds(QUIT_AFTER_SECONDS + 60)), "The game quit by itself.");
            process.WaitForExit();
            Assert.True(process.ExitCode == 0, $"Exit code {process.ExitCode}. Game output:\n{Console(console)}");

            var log = File.ReadAllLines(Path.Combine(dataDir, "Player.log"));
            Assert.NotEmpty(log);
            Assert.DoesNotContain(log, line => line.Contains(" ERROR ", StringComparison.Ordinal));
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            output.WriteLine(Console(console));
        }
    }

    private string Screenshot(XDisplay display, string name)
    {
        var file = Path.Combine(dataDir, $"window-test-{name}.png");
        var (code, _) = Tool.Run("import", ["-window", "root", file], display.Name, TimeSpan.FromSeconds(30));
        Assert.True(code == 0 && File.Exists(file), $"A screenshot was taken into {file}.");
        return file;
    }

    private static int Colours(string png)
    {
        var (code, text) = Tool.Run("identify", ["-format", "%k", png], "", TimeSpan.FromSeconds(30));
        Assert.Equal(0, code);
        return int.Parse(text.Trim(), CultureInfo.InvariantCulture);
    }

    private static bool SameImage(string a, string b)
    {
        var (code, _) = Tool.Run("compare", ["-metric", "AE", a, b, "null:"], "", TimeSpan.FromSeconds(30));
        return code == 0;
    }

    private static string Console(List<string> lines)
    {
        lock (lines) return string.Join('\n', lines);
    }

    public void Dispose()
    {
        try
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open; the temp folder is cleaned up by the system later.
        }
    }
}
