/*
 * Plays the built game through GameWindow and judges the result from pictures, console text and
 * the saved preferences. Each test acquires a display, opens the game on its own data folder,
 * waits for the scene to settle, then sends input and polls until the expected change shows. The
 * game's console is written to the test output even when an assertion fails. Window and display
 * are disposed as the test method ends, before Dispose deletes the folder.
 */
using System.Text.Json;
using Xunit.Abstractions;

namespace Sugarcrumb.Desktop.Tests;

/// <summary>
/// What a player does first in a real window: drags, the back key, a square window, another
/// window in front. Slow, so in the "Window" category; skipped, saying why, without a display,
/// xdotool or ImageMagick.
/// </summary>
// One real-window class at a time: each starts a game and drives it through the pointer, and
// two at once on a loaded machine only slow each other past their waits.
[Collection("Real window")]
public sealed class PlayerWindowTests : IDisposable
{
    // A 1920 x 1080 window draws the canvas one to one, so these are canvas positions too.
    private const int UPGRADES_X = 1467, SETTINGS_X = 1815, MENU_Y = 975;
    /// <summary>
    /// Covers x 160 to 900 and y 220 to 960, so the whole scroll drag stays inside it while the
    /// menu buttons at y 975 lie below.
    /// </summary>
    private const string UPGRADE_LIST = "740x740+160+220";
    /// <summary>
    /// Covers x 560 to 1460 and y 200 to 400, which takes in the music slider from its left end to
    /// the knob's starting place.
    /// </summary>
    private const string SETTINGS_SLIDERS = "900x200+560+200";
    private const int MUSIC_KNOB_X = 1395, MUSIC_LEFT_END_X = 560, MUSIC_Y = 255;

    private readonly ITestOutputHelper output;
    /// <summary>
    /// xUnit builds a new instance for each test, so every test gets a fresh folder and no saved
    /// game carries over.
    /// </summary>
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "sugarcrumb-player-" + Guid.NewGuid().ToString("N"));

    public PlayerWindowTests(ITestOutputHelper output)
    {
        this.output = output;
        Directory.CreateDirectory(dataDir);
    }

    [SkippableFact]
    [Trait("Category", "Window")]
    public void A_drag_scrolls_a_list_and_slides_a_slider_and_escape_leaves_each_screen_before_asking_to_close()
    {
        using var display = AcquireDisplay();
        using var window = GameWindow.Open(display, dataDir, focus: true, "--window", "1920x1080", "--skip-splash", "--seed", "7", "--quit-after", "300");
        try
        {
            window.WaitForGame();
            var list = window.ClickUntilChanged(UPGRADES_X, MENU_Y, UPGRADE_LIST);
            // Drags up 580 pixels in 12 steps of about 48, button held, so the game sees a
            // movement and not a jump.
            window.Drag(500, 880, 500, 300);
            // The scrolled picture becomes the baseline for the Escape below: closing the screen
            // must change the list as it looks now, not as it first opened.
            var scrolled = window.SettlesAwayFrom(list, UPGRADE_LIST);

            window.Key("Escape");
            window.SettlesAwayFrom(scrolled, UPGRADE_LIST);
            Assert.False(Asked(window), "Escape closed the upgrade screen instead of asking to close the game.");

            var open = window.ClickUntilChanged(SETTINGS_X, MENU_Y, SETTINGS_SLIDERS);
            window.Drag(MUSIC_KNOB_X, MUSIC_Y, MUSIC_LEFT_END_X, MUSIC_Y);
            // The preferences file is read only after the game logs the save; reading sooner could
            // find the old volume or no file.
            Assert.True(GameWindow.Until(() => window.Game.Console.Contains("Audio Settings Saved.", StringComparison.Ordinal), GameWindow.Limit),
                "The volume was saved. Game output:\n" + window.Game.Console);
            Assert.InRange(MusicVolume(), 0f, 0.1f);

            window.Key("Escape");
            window.SettlesAwayFrom(open, SETTINGS_SLIDERS);
            Assert.False(Asked(window), "Escape closed the settings instead of asking to close the game.");

            // Both screens are closed by now, so this Escape reaches the closing question. The
            // next one answers it, and the game must still be running two seconds later.
            window.Key("Escape");
            Assert.True(GameWindow.Until(() => Asked(window), GameWindow.Limit), "With nothing open Escape asked to close. Game output:\n" + window.Game.Console);
            window.Key("Escape");
            Assert.False(window.Game.WaitForExit(TimeSpan.FromSeconds(2)), "Escape on the question was its CANCEL, not CLOSE.");
        }
        finally
        {
            output.WriteLine(window.Game.Console);
        }
    }

    [SkippableFact]
    [Trait("Category", "Window")]
    public void The_shop_floor_fills_a_square_window()
    {
        using var display = AcquireDisplay();
        using var window = GameWindow.Open(display, dataDir, focus: true, "--window", "1080x1080", "--skip-splash", "--seed", "7", "--quit-after", "300");
        try
        {
            window.WaitForGame();
            // Assigned inside the polled condition, so the failure message names the last picture
            // taken.
            var shot = "";
            // The view fades in: the last dark rows go with it.
            Assert.True(GameWindow.Until(() => Picture.BlackRows(shot = window.Shot()) == 0, GameWindow.Limit),
                $"No black rows in {shot}: {Picture.BlackRows(shot)} of them.");
        }
        finally
        {
            output.WriteLine(window.Game.Console);
        }
    }

    [SkippableFact]
    [Trait("Category", "Window")]
    public void F11_from_a_small_window_fills_the_screen_at_the_first_press()
    {
        using var display = AcquireDisplay();
        using var window = GameWindow.Open(display, dataDir, focus: true, "--window", "1280x720", "--skip-splash", "--seed", "7", "--quit-after", "300");
        try
        {
            window.WaitForGame();
            window.Key("F11");

            var shot = "";
            // The key is pressed once and only the check repeats, so a game that needed a second
            // press would time out here. Sizes compare as text such as "1920x1080", and black rows
            // are counted only once they match.
            Assert.True(GameWindow.Until(() => window.Size() == window.ScreenSize() && Picture.BlackRows(shot = window.Shot()) == 0, GameWindow.Limit),
                $"The window is {window.Size()} on a {window.ScreenSize()} screen, its picture {shot} without black rows.");
        }
        finally
        {
            output.WriteLine(window.Game.Console);
        }
    }

    [SkippableFact]
    [Trait("Category", "Window")]
    public void The_preloader_goes_on_behind_another_window_and_the_game_then_says_it_is_paused()
    {
        using var display = AcquireDisplay();
        using var other = new OtherProgram(display);
        using var window = GameWindow.Open(display, dataDir, focus: false, "--window", "1280x720", "--seed", "7", "--quit-after", "300");
        try
        {
            // The order matters: the game's window must be on screen before the focus moves to the
            // other one, and the focus must move before the wait for the game, so that loading is
            // finished from behind.
            window.WaitUntilShown();
            Tool.Run("xdotool", ["windowfocus", "--sync", other.Id], display.Name, TimeSpan.FromSeconds(20));
            window.WaitForGame();

            // Paused: the game under a dark veil, the words on it bright.
            var shot = "";
            // The crop is the full-width band from y 260 to 460, where the bright words are looked
            // for; the mean is taken over the whole window. The crop must come first, as it
            // assigns the picture the mean then reads.
            Assert.True(GameWindow.Until(() => Picture.Brightest(Picture.Crop(shot = window.Shot(), "1280x200+0+260")) > 240 && Picture.Mean(shot) < 0.4, GameWindow.Limit),
                $"The window says it is paused: {shot}.");

            window.Focus();
            // Asking for more than 0.5, where paused meant less than 0.4, leaves a gap so that a
            // paused picture cannot pass as a running one.
            Assert.True(GameWindow.Until(() => Picture.Mean(shot = window.Shot()) > 0.5, GameWindow.Limit), $"Back in front, the game goes on: {shot}.");
        }
        finally
        {
            output.WriteLine(window.Game.Console);
        }
    }

    /// <summary>
    /// Searches everything logged since the start, so once the question has been asked this stays
    /// true. Checks that it was not asked must therefore come before the first time it is.
    /// </summary>
    private static bool Asked(GameWindow window) => window.Game.Console.Contains(HardwareEventResponder.ASKING, StringComparison.Ordinal);

    private float MusicVolume()
    {
        var text = File.ReadAllText(Path.Combine(dataDir, "preferences.json"));
        using var prefs = JsonDocument.Parse(text);
        Assert.True(prefs.RootElement.TryGetProperty("MusicVolume", out var entry), "preferences.json keeps the music volume: " + text);
        // The value sits one level down, as in {"MusicVolume": {"float": 0.05}}.
        return entry.GetProperty("float").GetSingle();
    }

    private static XDisplay AcquireDisplay()
    {
        foreach (var tool in new[] { "import", "identify", "convert", "compare", "display" })
            Skip.IfNot(Tool.Exists(tool), $"{tool} (ImageMagick) is not installed.");
        var display = XDisplay.Acquire(out var reason);
        // Skip.If throws when there is no display, so the return below never hands back null.
        Skip.If(display == null, reason + ".");
        return display!;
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
