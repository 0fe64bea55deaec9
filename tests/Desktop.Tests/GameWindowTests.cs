using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using QTB_TK.AssetManagement;
using Sugarcrumb.Platform.Input;
using Sugarcrumb.Platform.Services;
using Xunit.Abstractions;

namespace Sugarcrumb.Desktop.Tests;

/// <summary>
/// Runs the built game in a real window and drives it through the real input path. Slow
/// (tens of seconds), so these carry the "Window" category for CI to run on their own. Without
/// an X display, xdotool or ImageMagick they are skipped and say why.
/// </summary>
// One real-window class at a time: each starts a game and drives it through the pointer, and
// two at once on a loaded machine only slow each other past their waits.
[Collection("Real window")]
public sealed class GameWindowTests : IDisposable
{
    // A safety net only: the back-key test closes the game through its question long before.
    private const int QUIT_AFTER_SECONDS = 300;
    private static readonly TimeSpan WindowTimeout = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan InputTimeout = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan ExitTimeout = TimeSpan.FromSeconds(90);

    private const int WINDOW_WIDTH = 1280;
    private const int WINDOW_HEIGHT = 720;

    private readonly ITestOutputHelper output;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "sugarcrumb-window-" + Guid.NewGuid().ToString("N"));

    public GameWindowTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [SkippableFact]
    [Trait("Category", "Window")]
    public void The_back_key_asks_before_closing_and_the_answer_close_quits_cleanly()
    {
        using var display = AcquireDisplay("import", "identify");

        using var game = new GameProcess(display,
            "--data-dir", dataDir, "--window", $"{WINDOW_WIDTH}x{WINDOW_HEIGHT}", "--skip-splash", "--quit-after", QUIT_AFTER_SECONDS.ToString(CultureInfo.InvariantCulture), "--seed", "7");
        try
        {
            // By process as well as title: on a shared desktop another copy of the game may be open.
            var (found, windows) = Tool.Run("xdotool",
                ["search", "--sync", "--all", "--pid", game.Id.ToString(CultureInfo.InvariantCulture), "--name", "Sugarcrumb Bakery"],
                display.Name, WindowTimeout);
            Assert.True(found == 0, "The game's window appeared. Game output:\n" + game.Console);
            var window = windows.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();
            Tool.Run("xdotool", ["windowfocus", "--sync", window], display.Name, InputTimeout);
            Assert.True(Until(() => game.Console.Contains(AssetDownloader.SCENE_OPENED, StringComparison.Ordinal), WindowTimeout),
                "The preloader opened the game scene. Game output:\n" + game.Console);
            Assert.True(Until(() => Colours(RootScreenshot(display, "game")) > 8, WindowTimeout), "The window shows the game, not one flat colour.");

            // MonoGame samples the keyboard once a frame: the key stays down until the game has seen it.
            Tool.Run("xdotool", ["keydown", "Escape"], display.Name, InputTimeout);
            var asked = Until(() => game.Console.Contains(HardwareEventResponder.ASKING, StringComparison.Ordinal) || game.HasExited, InputTimeout);
            Tool.Run("xdotool", ["keyup", "Escape"], display.Name, InputTimeout);
            Assert.True(asked && !game.HasExited, "The back key asked whether to close instead of closing. Game output:\n" + game.Console);

            // The question grows in; a press held across a few frames closes it, tried again while the game runs on.
            // The pointer is placed in the window's own coordinates, wherever the window was put.
            var close = ClosePoint().Select(v => v.ToString(CultureInfo.InvariantCulture)).ToArray();
            var closed = Until(() =>
            {
                Tool.Run("xdotool", ["mousemove", "--window", window, .. close, "mousedown", "1", "sleep", "0.1", "mouseup", "1"], display.Name, InputTimeout);
                return game.WaitForExit(TimeSpan.FromSeconds(2));
            }, ExitTimeout);

            Assert.True(closed, "CLOSE on the question quit the game. Game output:\n" + game.Console);
            Assert.True(game.ExitCode == 0, $"Exit code {game.ExitCode}. Game output:\n{game.Console}");
            AssertCleanLog();
        }
        finally
        {
            output.WriteLine(game.Console);
        }
    }

    [SkippableFact]
    [Trait("Category", "Window")]
    public void The_screenshot_flag_saves_the_window_and_the_game_goes_on_until_told_to_quit()
    {
        using var display = AcquireDisplay("identify");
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

    [SkippableFact]
    [Trait("Category", "Window")]
    public void The_frame_benchmark_prints_one_json_line_and_exits()
    {
        using var display = AcquireDisplay();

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

    /// <summary>A display to run on; the test is skipped, saying why, where there is none or a tool it needs is missing.</summary>
    private static XDisplay AcquireDisplay(params string[] tools)
    {
        foreach (var tool in tools) Skip.IfNot(Tool.Exists(tool), $"{tool} (ImageMagick) is not installed.");
        var display = XDisplay.Acquire(out var reason);
        Skip.If(display == null, reason + ".");
        return display!;
    }

    /// <summary>
    /// Where the question's CLOSE button sits in the window, from its top-left corner: the same
    /// game laid out headless at the window's size, asked by the same key.
    /// </summary>
    private static int[] ClosePoint()
    {
        var host = new GameHost(new GameHostOptions { App = new HeadlessApp { ScreenWidth = WINDOW_WIDTH, ScreenHeight = WINDOW_HEIGHT } });
        host.PressKey(Key.Escape);
        var popup = host.Popup();
        Assert.NotNull(popup);
        host.Seconds(1);
        var close = popup.buttonObjects.Single(b => b.buttonObject!.ActiveSelf && b.text!.text == "CLOSE").buttonObject!;
        host.Runtime.RebuildLayout();
        var point = close.Transform.WorldRect.center * host.Runtime.CanvasScale;
        return [(int)point.X, (int)point.Y];
    }

    /// <summary>Polls the condition until it holds or the time is up.</summary>
    private static bool Until(Func<bool> condition, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > limit) return false;
            Thread.Sleep(100);
        }
        return true;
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
