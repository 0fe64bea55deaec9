/*
 * Pins down how CommandLine.Parse turns arguments and environment settings into options. The
 * environment comes in as a lookup function, so the tests pass their own and don't depend on the
 * machine's variables. A successful parse returns options and an empty error; a refused one
 * returns null and a message, which is compared word for word. The theories write their arguments
 * as one string and split it at spaces, so a value in them can't contain a space.
 */
namespace Sugarcrumb.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Answers null for each name, which stands for a variable that isn't set.
    /// </summary>
    private static readonly Func<string, string?> NoEnvironment = _ => null;

    [Fact]
    public void Defaults_give_a_window_of_1280_by_720_and_the_usual_data_folder()
    {
        var options = CommandLine.Parse([], NoEnvironment, out var error)!;

        Assert.Equal("", error);
        Assert.Equal((1280, 720), (options.WindowWidth, options.WindowHeight));
        Assert.Equal(Sugarcrumb.Platform.Services.DataFolderFiles.DefaultRoot(), options.DataDir);
        // Null means the flag wasn't given, which keeps it apart from a real value such as seed 0.
        Assert.Null(options.Seed);
        Assert.Null(options.QuitAfter);
        Assert.Null(options.BenchFrames);
        Assert.Null(options.ScreenshotPath);
    }

    /// <summary>
    /// Gives each option a value different from its default, so a flag that is read but not stored
    /// shows up.
    /// </summary>
    [Fact]
    public void Every_flag_is_read()
    {
        var options = CommandLine.Parse(
            ["--data-dir", "/tmp/d", "--content", "http://127.0.0.1:5080/content", "--server", "http://127.0.0.1:5080", "--font", "/f",
             "--seed", "-42", "--skip-splash", "--window", "1920x1080", "--fullscreen", "--screenshot", "s.png", "--screenshot-after", "2.5",
             "--quit-after", "30", "--bench-frames", "3000", "--bench-scene"],
            NoEnvironment, out _)!;

        Assert.Equal("/tmp/d", options.DataDir);
        Assert.Equal("http://127.0.0.1:5080/content", options.Content);
        Assert.Equal("http://127.0.0.1:5080", options.Server);
        Assert.Equal("/f", options.FontDir);
        // A value may start with a single dash: "-42" is taken as the seed, whereas a following
        // "--skip-splash" is not taken as a value.
        Assert.Equal(-42, options.Seed);
        Assert.True(options.SkipSplash && options.Fullscreen && options.BenchScene);
        Assert.Equal((1920, 1080), (options.WindowWidth, options.WindowHeight));
        Assert.Equal("s.png", options.ScreenshotPath);
        Assert.Equal(2.5, options.ScreenshotAfter);
        Assert.Equal(30, options.QuitAfter);
        Assert.Equal(3000, options.BenchFrames);
    }

    /// <summary>
    /// "street" is stored as the view "outside", and 600 frames apply when --bench-frames is
    /// absent. In the last row --bench-view wins over the --view before it.
    /// </summary>
    [Theory]
    [InlineData("--bench-view street", "outside", 600)]
    [InlineData("--bench-view kitchen --bench-frames 50", "kitchen", 50)]
    [InlineData("--view outside --bench-view bakery", "bakery", 600)]
    public void A_view_benchmark_opens_on_its_view_and_counts_its_frames(string args, string view, int frames)
    {
        var options = CommandLine.Parse(args.Split(' '), NoEnvironment, out _)!;

        Assert.Equal((view, frames), (options.View, options.BenchFrames));
    }

    [Fact]
    public void Environment_settings_apply_and_flags_win_over_them()
    {
        var environment = new Dictionary<string, string>
        {
            ["SUGARCRUMB_DATA_DIR"] = "/env/data",
            ["SUGARCRUMB_CONTENT"] = "/env/content",
            ["SUGARCRUMB_SERVER"] = "http://env",
        };

        // GetValueOrDefault returns null for a name not in the dictionary, just as NoEnvironment
        // does.
        var fromEnvironment = CommandLine.Parse([], k => environment.GetValueOrDefault(k), out _)!;
        var overridden = CommandLine.Parse(["--data-dir", "/flag/data", "--server", "http://flag"], k => environment.GetValueOrDefault(k), out _)!;

        Assert.Equal(("/env/data", "/env/content", "http://env"), (fromEnvironment.DataDir, fromEnvironment.Content, fromEnvironment.Server));
        // No --content flag is passed, so that setting still comes from the environment:
        // precedence is decided for each setting by itself.
        Assert.Equal(("/flag/data", "/env/content", "http://flag"), (overridden.DataDir, overridden.Content, overridden.Server));
    }

    /// <summary>
    /// Covers unknown flags, missing values, values out of range and flags that need or exclude one
    /// another. A width of 0 or below is refused like a malformed size. NaN has a row of its own
    /// because it parses as a double and yet is no usable time. "-1" counts as a value, so its
    /// message is about the number and not about a missing value.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate", "Unknown option: --frobnicate")]
    [InlineData("--data-dir", "--data-dir needs a value.")]
    [InlineData("--data-dir --skip-splash", "--data-dir needs a value.")]
    [InlineData("--seed many", "--seed needs a whole number, not 'many'.")]
    [InlineData("--window 1280", "--window needs a size like 1280x720, not '1280'.")]
    [InlineData("--window 0x720", "--window needs a size like 1280x720, not '0x720'.")]
    [InlineData("--window -1280x720", "--window needs a size like 1280x720, not '-1280x720'.")]
    [InlineData("--quit-after -1", "--quit-after needs a number of seconds, not '-1'.")]
    [InlineData("--quit-after NaN", "--quit-after needs a number of seconds, not 'NaN'.")]
    [InlineData("--bench-frames 0", "--bench-frames needs a whole number of at least 1, not '0'.")]
    [InlineData("--screenshot-after 3", "--screenshot-after needs --screenshot PNG.")]
    [InlineData("--bench-view attic", "--bench-view needs street, bakery or kitchen, not 'attic'.")]
    [InlineData("--bench-popup", "--bench-popup needs --bench-view NAME.")]
    [InlineData("--bench-view street --bench-scene", "--bench-view and --bench-scene can't be used together.")]
    public void A_mistake_is_refused_with_what_was_wrong(string args, string message)
    {
        var options = CommandLine.Parse(args.Split(' '), NoEnvironment, out var error);

        Assert.Null(options);
        Assert.Equal(message, error);
    }

    [Fact]
    public void The_usage_text_names_every_flag()
    {
        // This list is kept by hand, so a new flag is checked only once it is added here as well
        // as to the usage text.
        foreach (var flag in new[] { "--data-dir", "--content", "--server", "--seed", "--skip-splash", "--window", "--fullscreen",
                     "--screenshot", "--screenshot-after", "--quit-after", "--bench-frames", "--bench-scene", "--bench-view", "--bench-popup", "--snow", "--view", "--font", "--help" })
            Assert.Contains(flag, CommandLine.USAGE);
    }
}
