/*
 * Turns the program's argument list into one settings object that can't be changed from outside,
 * or into a single error message. Parse is the way in: it fills the object from the environment
 * and the defaults, walks the arguments once, and checks rules that span several flags only after
 * the walk, so flags may come in any order. The small parsers at the end report bad text by
 * throwing FormatException, which Parse catches and turns into a null result. A benchmark view is
 * resolved last, because it also decides the opening view and the frame count.
 */
using System.Globalization;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Desktop;

/// <summary>
/// The play command's settings: flags first, then the SUGARCRUMB_* environment variables, then
/// the defaults. Tests and tooling rely on these names, so they only ever grow.
/// </summary>
public sealed class CommandLine
{
    /// <summary>
    /// The defaults quoted in this text (1280x720, 1 second, 600 frames) are typed by hand, so
    /// changing a property's initial value or DEFAULT_BENCH_VIEW_FRAMES means changing the text
    /// too.
    /// </summary>
    public const string USAGE = """
        Usage: Sugarcrumb [options]
          --data-dir DIR            where saves, preferences and Player.log live (env SUGARCRUMB_DATA_DIR)
          --content DIR|URL         content bundle folder or address (env SUGARCRUMB_CONTENT)
          --server URL              game web server (env SUGARCRUMB_SERVER)
          --font DIR                folder holding DejaVuSans.ttf and DejaVuSans-Bold.ttf
          --seed N                  seed of the game's random draws
          --skip-splash             start at the preloader, without the splash
          --window WxH              window size in pixels (default 1280x720)
          --fullscreen              start in borderless full screen (F11 toggles)
          --screenshot PNG          save a picture of the window to PNG ...
          --screenshot-after S      ... after S seconds of running (default 1)
          --quit-after S            quit cleanly after S seconds
          --bench-frames N          render N frames as fast as possible, print timings as JSON, exit
          --bench-scene             show the renderer benchmark scene instead of the game
          --bench-view NAME         bench the game's street, bakery or kitchen once nothing covers it
                                    (frames counted: --bench-frames, default 600)
          --bench-popup             ... with the closing question open over the view
          --snow                    let it snow over the street, whatever the season
          --view NAME               the view the game opens on: outside, bakery (default) or kitchen
          --help                    show this text
        """;

    public const string DEFAULT_FONT_DIR = "/usr/share/fonts/truetype/dejavu";

    public string DataDir { get; private set; } = "";
    public string? Content { get; private set; }
    public string? Server { get; private set; }
    public string FontDir { get; private set; } = DEFAULT_FONT_DIR;
    /// <summary>
    /// Null means no seed was given, which keeps it distinct from an explicit 0; negative seeds are
    /// accepted.
    /// </summary>
    public int? Seed { get; private set; }
    public bool SkipSplash { get; private set; }
    public int WindowWidth { get; private set; } = 1280;
    public int WindowHeight { get; private set; } = 720;
    public bool Fullscreen { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public double ScreenshotAfter { get; private set; } = 1;
    public double? QuitAfter { get; private set; }
    /// <summary>
    /// Null unless --bench-frames or --bench-view was given; otherwise at least 1.
    /// </summary>
    public int? BenchFrames { get; private set; }
    public bool BenchScene { get; private set; }
    public const int DEFAULT_BENCH_VIEW_FRAMES = 600;

    /// <summary>The view --bench-view measures, as named there.</summary>
    public string? BenchView { get; private set; }
    public bool BenchPopup { get; private set; }
    public bool Snow { get; private set; }
    public string? View { get; private set; }
    public bool Help { get; private set; }

    /// <summary>Reads the arguments; on a mistake returns null and says what was wrong.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, Func<string, string?> environment, out string error)
    {
        error = "";
        // The lowest-ranking sources are applied first, so a flag read later simply overwrites
        // them; when a flag is repeated, the last one wins.
        var options = new CommandLine
        {
            DataDir = NonEmpty(environment("SUGARCRUMB_DATA_DIR")) ?? DataFolderFiles.DefaultRoot(),
            Content = NonEmpty(environment("SUGARCRUMB_CONTENT")),
            Server = NonEmpty(environment("SUGARCRUMB_SERVER")),
        };
        // ScreenshotAfter already starts at 1, so its value can't show whether the flag was used;
        // this remembers it for the check after the loop.
        var screenshotAfterGiven = false;

        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // Takes the next argument and moves the loop's own index past it, so it isn't read
            // again as a flag. A following "--" word counts as a missing value: "--seed --snow"
            // fails, while "--seed -5" passes because of its single dash.
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new FormatException($"{flag} needs a value.");
                return args[++i];
            }

            try
            {
                switch (flag)
                {
                    case "--data-dir": options.DataDir = Value(); break;
                    case "--content": options.Content = Value(); break;
                    case "--server": options.Server = Value(); break;
                    case "--font": options.FontDir = Value(); break;
                    case "--seed": options.Seed = ParseInt(flag, Value(), int.MinValue); break;
                    case "--skip-splash": options.SkipSplash = true; break;
                    case "--window": (options.WindowWidth, options.WindowHeight) = ParseSize(flag, Value()); break;
                    case "--fullscreen": options.Fullscreen = true; break;
                    case "--screenshot": options.ScreenshotPath = Value(); break;
                    case "--screenshot-after":
                        options.ScreenshotAfter = ParseSeconds(flag, Value());
                        screenshotAfterGiven = true;
                        break;
                    case "--quit-after": options.QuitAfter = ParseSeconds(flag, Value()); break;
                    case "--bench-frames": options.BenchFrames = ParseInt(flag, Value(), 1); break;
                    case "--bench-scene": options.BenchScene = true; break;
                    case "--bench-view":
                        options.BenchView = Value();
                        // The name is checked here so that the lookup after the loop can't return
                        // null. The Desktop prefix is needed because inside this class plain
                        // BenchView means the string property.
                        if (Desktop.BenchView.For(options.BenchView) == null)
                            throw new FormatException($"--bench-view needs street, bakery or kitchen, not '{options.BenchView}'.");
                        break;
                    case "--bench-popup": options.BenchPopup = true; break;
                    case "--snow": options.Snow = true; break;
                    case "--view": options.View = Value(); break;
                    // Help only sets a property and parsing goes on, so a mistake elsewhere in the
                    // arguments still returns null.
                    case "--help" or "-h": options.Help = true; break;
                    default: throw new FormatException($"Unknown option: {flag}");
                }
            }
            catch (FormatException e)
            {
                // The first mistake ends the parse; later arguments are not looked at.
                error = e.Message;
                return null;
            }
        }

        if (screenshotAfterGiven && options.ScreenshotPath == null)
        {
            error = "--screenshot-after needs --screenshot PNG.";
            return null;
        }
        if (options.BenchPopup && options.BenchView == null)
        {
            error = "--bench-popup needs --bench-view NAME.";
            return null;
        }
        if (options.BenchView != null)
        {
            if (options.BenchScene)
            {
                error = "--bench-view and --bench-scene can't be used together.";
                return null;
            }
            // Replaces whatever --view asked for, wherever it stood, with the state name: "street"
            // becomes "outside".
            options.View = Desktop.BenchView.For(options.BenchView)!.State;
            // An explicit --bench-frames is kept; only a missing count gets the default.
            options.BenchFrames ??= DEFAULT_BENCH_VIEW_FRAMES;
        }
        return options;
    }

    /// <summary>
    /// Makes a blank variable count as unset, so the ?? fallback for the data folder also covers
    /// empty or whitespace text.
    /// </summary>
    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;

    /// <summary>
    /// Text that isn't a whole number, overflows int or falls below min gives the same error. The
    /// message names the minimum only when it is positive, so --bench-frames 0 says "of at least 1"
    /// while --seed abc mentions no limit.
    /// </summary>
    private static int ParseInt(string flag, string text, int min)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || value < min)
            throw new FormatException($"{flag} needs a whole number{(min > 0 ? $" of at least {min}" : "")}, not '{text}'.");
        return value;
    }

    private static double ParseSeconds(string flag, string text)
    {
        // Zero is allowed. The finite check is needed because TryParse accepts "NaN" and
        // "Infinity", and NaN would slip past the value < 0 test.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value) || value < 0)
            throw new FormatException($"{flag} needs a number of seconds, not '{text}'.");
        return value;
    }

    private static (int, int) ParseSize(string flag, string text)
    {
        // "1280x720" splits into two parts and passes; "1280x720x2" makes three and fails.
        // NumberStyles.None takes digits only, so signs and spaces are refused, and each side must
        // lie between 64 and 16384 inclusive.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w >= 64 && h >= 64 && w <= 16384 && h <= 16384)
            return (w, h);
        throw new FormatException($"{flag} needs a size like 1280x720, not '{text}'.");
    }
}
