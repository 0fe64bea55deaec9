using System.Globalization;
using System.Text.Json;
using Xunit.Abstractions;

namespace Sugarcrumb.Desktop.Tests;

/// <summary>
/// Runs the built game in a real window and drives it through the real input path. Slow
/// (tens of seconds), so these carry the "Window" category for CI to run on their own. Without
/// an X display, xdotool or ImageMagick they say why and do nothing.
/// </summary>
public sealed class GameWindowTests : IDisposable
{
    private const int QUIT_AFTER_SECONDS = 20;
    private static readonly TimeSpan WindowTimeout = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan ExitTimeout = TimeSpan.FromSeconds(QUIT_AFTER_SECONDS + 60);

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
        using var display = AcquireDisplay();
        if (display == null) return;

        using var game = new GameProcess(display,
            "--data-dir", dataDir, "--window", "1280x720", "--quit-after", QUIT_AFTER_SECONDS.ToString(CultureInfo.InvariantCulture), "--seed", "7");
        try
        {
            // By process as well as title: on a shared desktop another copy of the game may be open.
            var (found, windows) = Tool.Run("xdotool",
                ["search", "--sync", "--all", "--pid", game.Id.ToString(CultureInfo.InvariantCulture), "--name", "Sugarcrumb Bakery"],
                display.Name, WindowTimeout);
            Assert.True(found == 0, "The game's window appeared. Game output:\n" + game.Console);
            var window = windows.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();
            Tool.Run("xdotool", ["windowfocus", "--sync", window], display.Name, TimeSpan.FromSeconds(10));
            Thread.Sleep(2000);

            var before = RootScreenshot(display, "before");
            Assert.True(Colours(before) > 8, "The window shows something, not one flat colour.");

            // MonoGame samples the keyboard once a frame: hold the key across several frames.
            Tool.Run("xdotool", ["keydown", "Escape"], display.Name, TimeSpan.FromSeconds(10));
            Thread.Sleep(150);
            Tool.Run("xdotool", ["keyup", "Escape"], display.Name, TimeSpan.FromSeconds(10));
            Thread.Sleep(1000);

            // The back key either asks to close (the screen changes) or, with nobody to ask, quits.
            if (!game.HasExited)
            {
                var after = RootScreenshot(display, "after");
                Assert.True(Colours(after) > 8, "After the back key the window still shows the game.");
                output.WriteLine(SameImage(before, after) ? "The back key changed nothing on screen." : "The back key changed the screen.");
            }

            Assert.True(game.WaitForExit(ExitTimeout), "The game quit by itself.");
            Assert.True(game.ExitCode == 0, $"Exit code {game.ExitCode}. Game output:\n{game.Console}");
            AssertCleanLog();
        }
        finally
        {
            output.WriteLine(game.Console);
        }
    }

    [Fact]
    [Trait("Category", "Window")]
    public void The_screenshot_flag_saves_the_window_and_the_game_goes_on_until_told_to_quit()
    {
        using var display = AcquireDisplay();
        if (display == null) return;
        var shot = Path.Combine(dataDir, "shots", "window.png");

        using var game = new GameProcess(display,
            "--data-dir", dataDir, "--bench-scene", "--window", "1024x576", "--screenshot", shot, "--screenshot-after", "1", "--quit-after", "4");

        Assert.True(game.WaitForExit(ExitTimeout), "The game quit by itself.");
        output.WriteLine(game.Console);
        Assert.Equal(0, game.ExitCode);
        Assert.True(File.Exists(shot), "The screenshot was written, its folder made.");
        var (_, size) = Tool.Run("identify", ["-format", "%wx%h", shot], "", TimeSpan.FromSeconds(30));
        Assert.Equal("1024x576", size.Trim());
        Assert.True(Colours(shot) > 8, "The screenshot shows the scene.");
        AssertCleanLog();
    }

    [Fact]
    [Trait("Category", "Window")]
    public void The_frame_benchmark_prints_one_json_line_and_exits()
    {
        using var display = AcquireDisplay();
        if (display == null) return;

        using var game = new GameProcess(display, "--data-dir", dataDir, "--bench-scene", "--window", "1920x1080", "--bench-frames", "120");

        Assert.True(game.WaitForExit(ExitTimeout), "The benchmark ended by itself.");
        output.WriteLine(game.Console);
        Assert.Equal(0, game.ExitCode);
        var line = Assert.Single(game.StandardOutput, l => l.Trim().Length > 0);
        var report = JsonDocument.Parse(line).RootElement;
        Assert.Equal(120, report.GetProperty("frames").GetInt32());
        foreach (var key in new[] { "update_ms_p50", "update_ms_p99", "draw_ms_p50", "draw_ms_p99" })
            Assert.True(report.GetProperty(key).GetDouble() > 0, key);
        // 1,500 images of one texture and 150 labels of one glyph atlas: a handful of batches.
        Assert.InRange(report.GetProperty("draw_calls_p50").GetDouble(), 1, 40);
        // Once its labels are cached, a frame of moving images and labels makes no garbage from input to the last draw call.
        Assert.Equal(0, report.GetProperty("alloc_bytes_p50").GetDouble());
    }

    private XDisplay? AcquireDisplay()
    {
        if (!Tool.Exists("import") || !Tool.Exists("identify") || !Tool.Exists("compare"))
        {
            output.WriteLine("Not run: ImageMagick (import, identify, compare) is not installed.");
            return null;
        }
        var display = XDisplay.Acquire(out var reason);
        if (display == null) output.WriteLine($"Not run: {reason}.");
        return display;
    }

    private void AssertCleanLog()
    {
        var log = File.ReadAllLines(Path.Combine(dataDir, "Player.log"));
        Assert.NotEmpty(log);
        Assert.DoesNotContain(log, line => line.Contains(" ERROR ", StringComparison.Ordinal));
    }

    private string RootScreenshot(XDisplay display, string name)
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

    private static bool SameImage(string a, string b) =>
        Tool.Run("compare", ["-metric", "AE", a, b, "null:"], "", TimeSpan.FromSeconds(30)).exitCode == 0;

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
