using System.Diagnostics;
using System.Globalization;
using QTB_TK.AssetManagement;

namespace Sugarcrumb.Desktop.Tests;

/// <summary>
/// The built game in its own window, driven as a player drives it: keys and the mouse button held
/// across several frames (the game samples them once a frame), pointer positions in the window's
/// own pixels, and pictures of the window. Every wait is on a condition, with a limit.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan ToolLimit = TimeSpan.FromSeconds(20);

    /// <summary>What the game logs once it has loaded (or set up) the player's game.</summary>
    private const string GAME_STARTED = "*** Finished Loading Player Data ***";

    private readonly XDisplay display;
    private readonly string dataDir;
    private int shots;

    private GameWindow(XDisplay display, string dataDir, GameProcess game, string id)
    {
        this.display = display;
        this.dataDir = dataDir;
        Game = game;
        Id = id;
    }

    public GameProcess Game { get; }

    /// <summary>The X window id.</summary>
    public string Id { get; }

    /// <summary>Starts the game on the display and waits for its window; with <paramref name="focus"/>, gives it the keyboard.</summary>
    public static GameWindow Open(XDisplay display, string dataDir, bool focus, params string[] args)
    {
        var game = new GameProcess(display, ["--data-dir", dataDir, .. args]);
        // By process as well as title: on a shared desktop another copy of the game may be open.
        var (found, windows) = Tool.Run("xdotool",
            ["search", "--sync", "--all", "--pid", game.Id.ToString(CultureInfo.InvariantCulture), "--name", SugarcrumbGame.TITLE],
            display.Name, Limit);
        Assert.True(found == 0, "The game's window appeared. Game output:\n" + game.Console);
        var window = new GameWindow(display, dataDir, game, windows.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim());
        if (focus) window.Focus();
        return window;
    }

    /// <summary>
    /// Waits until the window is on screen. A window takes the focus as it is first shown, so a
    /// test that puts another program in front must wait for this first.
    /// </summary>
    public void WaitUntilShown() =>
        Assert.True(Until(() => Tool.Run("xwininfo", ["-id", Id], display.Name, ToolLimit).output.Contains("IsViewable", StringComparison.Ordinal), Limit),
            "The game's window came on screen.");

    /// <summary>Gives the window the keyboard; a window not yet on screen refuses, so this asks again until it takes.</summary>
    public void Focus() =>
        Assert.True(Until(() => Tool.Run("xdotool", ["windowfocus", "--sync", Id], display.Name, ToolLimit).exitCode == 0, Limit), "The game's window took the focus.");

    /// <summary>Waits until the game scene has started the player's game and the window has settled on it.</summary>
    public void WaitForGame()
    {
        Assert.True(Until(() => Game.Console.Contains(AssetDownloader.SCENE_OPENED, StringComparison.Ordinal)
                && Game.Console.Contains(GAME_STARTED, StringComparison.Ordinal), Limit),
            "The preloader opened the game scene. Game output:\n" + Game.Console);
        // The view fades in; a hint's bobbing hand moves far less than that.
        string? last = null;
        Assert.True(Until(() =>
        {
            var now = Shot();
            var settled = last != null && Picture.Difference(last, now) < Picture.CHANGED && Picture.Colours(now) > 8;
            last = now;
            return settled;
        }, Limit), "The window settled on the game. Game output:\n" + Game.Console);
    }

    /// <summary>
    /// Clicks until a part of the window changes (a click while the game is busy may go unseen),
    /// then waits for that part to settle; returns the settled picture of it.
    /// </summary>
    public string ClickUntilChanged(int x, int y, string region)
    {
        var before = Picture.Crop(Shot(), region);
        Assert.True(Until(() =>
        {
            Click(x, y);
            return Until(() => Picture.Difference(before, Picture.Crop(Shot(), region)) >= Picture.CHANGED, TimeSpan.FromSeconds(10));
        }, Limit), $"A click at {x},{y} changed the window's {region}. Game output:\n" + Game.Console);
        return SettlesAwayFrom(before, region);
    }

    // Held long enough for a slow frame on a loaded machine to see it; holding does not repeat.
    public void Key(string name) => Xdotool("keydown", name, "sleep", "0.4", "keyup", name);

    public void Click(int x, int y) =>
        Xdotool("mousemove", "--window", Id, Num(x), Num(y), "sleep", "0.1", "mousedown", "1", "sleep", "0.3", "mouseup", "1");

    /// <summary>Presses, moves in steps with the button held, and lets go.</summary>
    public void Drag(int x1, int y1, int x2, int y2, int steps = 12)
    {
        var args = new List<string> { "mousemove", "--window", Id, Num(x1), Num(y1), "sleep", "0.1", "mousedown", "1", "sleep", "0.1" };
        for (var i = 1; i <= steps; i++)
            args.AddRange(["mousemove", "--window", Id, Num(x1 + (x2 - x1) * i / steps), Num(y1 + (y2 - y1) * i / steps), "sleep", "0.05"]);
        args.AddRange(["sleep", "0.1", "mouseup", "1"]);
        Xdotool([.. args]);
    }

    /// <summary>The screen's size, "WxH".</summary>
    public string ScreenSize() => Tool.Run("xdotool", ["getdisplaygeometry"], display.Name, ToolLimit).output.Trim().Replace(' ', 'x');

    /// <summary>The window's size, "WxH".</summary>
    public string Size() => Picture.SizeOf(Shot());

    /// <summary>A picture of the window alone, in its own pixels.</summary>
    public string Shot()
    {
        var file = Path.Combine(dataDir, $"window-{++shots:D3}.png");
        // A loaded machine may keep ImageMagick waiting; the game still being there is what matters.
        Assert.True(Until(() => Tool.Run("import", ["-window", Id, file], display.Name, ToolLimit).exitCode == 0 && File.Exists(file), Limit),
            $"A picture of the window was taken into {file}. Game output:\n" + Game.Console);
        return file;
    }

    /// <summary>
    /// Waits for a part of the window to settle (two pictures in a row alike) into something other
    /// than <paramref name="before"/>; returns the settled picture of that part.
    /// </summary>
    public string SettlesAwayFrom(string before, string region)
    {
        string? last = null;
        string? settled = null;
        Until(() =>
        {
            var now = Picture.Crop(Shot(), region);
            var still = last != null && Picture.Difference(last, now) < Picture.STILL;
            last = now;
            if (still && Picture.Difference(before, now) >= Picture.CHANGED) settled = now;
            return settled != null;
        }, Limit);
        Assert.True(settled != null, $"The window's {region} changed and settled. Game output:\n" + Game.Console);
        return settled!;
    }

    /// <summary>Polls the condition until it holds or the time is up.</summary>
    public static bool Until(Func<bool> condition, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > limit) return false;
            Thread.Sleep(100);
        }
        return true;
    }

    private void Xdotool(params string[] args) => Tool.Run("xdotool", args, display.Name, ToolLimit);

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    public void Dispose() => Game.Dispose();
}
