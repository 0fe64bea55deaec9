/*
 * Runs the simulator's command in process, as a shell would call it, and judges it by exit code,
 * output text and the files it leaves. Most tests go through RunToReport, which adds a data folder
 * and a report path, insists on success and hands back the parsed JSON; tests that expect failure
 * or need the output itself call Run or SimCommand.Run. Runs within one test share the same data
 * folder, so a later run finds the save and log of an earlier one unless it asks for a new game.
 */
using System.Text.Json;

namespace Sugarcrumb.Sim.Tests;

public sealed class SimCommandTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the Guid gives each test its own
    /// folder and no save leaks from one to another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sugarcrumb-sim-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests of refused arguments never create the folder, and Directory.Delete throws on a
        // missing one.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private string DataDir => Path.Combine(folder, "data");

    private (int code, string stdout, string stderr) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = SimCommand.Run(args, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    /// <summary>
    /// Runs the command with the given arguments and returns the report's root element. A failed
    /// run stops the test with the command's error text as the message. Each call overwrites the
    /// same r.json, but the element returned earlier stays valid because it reads from its own
    /// parsed document.
    /// </summary>
    private JsonElement RunToReport(params string[] args)
    {
        // The command does not create a missing report folder; it fails with IO_FAILURE instead.
        Directory.CreateDirectory(folder);
        var report = Path.Combine(folder, "r.json");
        var (code, _, stderr) = Run([.. args, "--data-dir", DataDir, "--report", report]);
        Assert.True(code == SimCommand.OK, stderr);
        return JsonDocument.Parse(File.ReadAllText(report)).RootElement;
    }

    /// <summary>The warning lines of the simulator's log in the data folder, to say what went wrong.</summary>
    private string[] LoggedWarnings()
    {
        // The log lies in the data folder, so it can hold lines from earlier runs of the same
        // test.
        var log = Path.Combine(DataDir, "Sim.log");
        return File.Exists(log) ? File.ReadAllLines(log).Where(l => l.Contains("WARN", StringComparison.OrdinalIgnoreCase)).ToArray() : [];
    }

    [Fact]
    public void A_new_game_is_saved_and_the_next_run_loads_it()
    {
        var first = RunToReport("--new-game", "--minutes", "1", "--seed", "3");
        Assert.True(first.GetProperty("new_game").GetBoolean());
        Assert.Equal(60, first.GetProperty("simulated_seconds").GetDouble());
        Assert.Equal(500m, first.GetProperty("money").GetDecimal());
        Assert.Equal(1, first.GetProperty("level").GetInt32());
        Assert.Equal(0, first.GetProperty("errors").GetInt32());
        Assert.True(first.GetProperty("warnings").GetInt32() == 0, "Warnings: " + string.Join(" | ", LoggedWarnings()));
        foreach (var field in new[] { "wall_seconds", "experience", "customers_served", "customers_lost", "items_baked", "items_sold" })
            Assert.True(first.TryGetProperty(field, out _), field);
        Assert.True(File.Exists(Path.Combine(DataDir, "KVP.data")));
        Assert.True(File.Exists(Path.Combine(DataDir, "Inventory.data")));

        // Without --new-game the run must pick up the save that the first run left in the same
        // folder.
        var second = RunToReport("--minutes", "1");
        Assert.False(second.GetProperty("new_game").GetBoolean());
        Assert.Equal(0, second.GetProperty("errors").GetInt32());
        // The new game's pantry stock came back from the file.
        Assert.NotEmpty(global::Inventory.Pantry!.inventory);

        // A save is present by now, so this shows that --new-game wins over it.
        var third = RunToReport("--new-game", "--minutes", "0.5");
        Assert.True(third.GetProperty("new_game").GetBoolean());
    }

    [Fact]
    public void A_new_game_deletes_only_the_games_own_save_files()
    {
        // This run creates the data folder and Sim.log, which have to exist before the files below
        // are planted and checked.
        RunToReport("--new-game", "--minutes", "0.2");
        var kept = new[] { "notes.txt", "KVP.data.corrupt-20260101000000", "Sim.log" };
        // Sim.log, the third name, is left out because the simulator writes it itself.
        foreach (var name in kept.Take(2)) File.WriteAllText(Path.Combine(DataDir, name), "keep me");

        var report = RunToReport("--new-game", "--minutes", "0.2");
        Assert.True(report.GetProperty("new_game").GetBoolean());
        foreach (var name in kept) Assert.True(File.Exists(Path.Combine(DataDir, name)), name);
        Assert.Equal("keep me", File.ReadAllText(Path.Combine(DataDir, "notes.txt")));
    }

    [Fact]
    public void Damaged_preferences_are_named_in_the_log_and_the_game_goes_on()
    {
        RunToReport("--new-game", "--minutes", "0.2");
        var preferences = Path.Combine(DataDir, "preferences.json");
        // The first text is valid JSON with one bad value: 1e39 is beyond the largest float, about
        // 3.4e38, so just that preference is named. The second breaks off inside a name, so the
        // file as a whole cannot be parsed.
        var damaged = new[]
        {
            ("""{"SoundEffectsVolume": {"float": 1e39}}""", "Preference 'SoundEffectsVolume' could not be read"),
            ("{\"MusicVolume\": {\"fl", "Preferences could not be read"),
        };
        foreach (var (text, warning) in damaged)
        {
            File.WriteAllText(preferences, text);
            var (code, _, stderr) = Run("--minutes", "0.2", "--data-dir", DataDir);
            Assert.Equal(SimCommand.OK, code);
            // The warning has to reach both the error output, for whoever runs the command, and
            // the log in the data folder.
            Assert.Contains(warning, stderr);
            Assert.Contains(LoggedWarnings(), l => l.Contains(warning));
        }
    }

    [Fact]
    public void The_report_says_whether_the_bot_played()
    {
        Directory.CreateDirectory(folder);
        // With no --report the JSON goes to standard output, and parsing it whole fails if any
        // other text is mixed in.
        var (code, stdout, stderr) = Run("--bot", "--new-game", "--minutes", "0.1", "--data-dir", DataDir);
        Assert.True(code == SimCommand.OK, stderr);
        Assert.True(JsonDocument.Parse(stdout).RootElement.GetProperty("bot").GetBoolean());
        // The same save is played on without --bot, so the flag must describe this run and not the
        // game's past.
        Assert.False(RunToReport("--minutes", "0.1").GetProperty("bot").GetBoolean());
    }

    /// <summary>
    /// The rows cover values out of range or not numeric, options with their value missing, and
    /// unknown options. In "--data-dir --new-game" the second option must not be swallowed as a
    /// folder name, and a seed list may hold neither gaps nor repeats.
    /// </summary>
    [Theory]
    [InlineData("--minutes", "0")]
    [InlineData("--minutes", "-1")]
    [InlineData("--minutes", "ten")]
    [InlineData("--minutes", "NaN")]
    [InlineData("--minutes", "1e9")]
    [InlineData("--seed", "x")]
    [InlineData("--seed")]
    [InlineData("--report")]
    [InlineData("--content")]
    [InlineData("--data-dir", "--new-game")]
    [InlineData("--turbo")]
    [InlineData("--seeds")]
    [InlineData("--seeds", "1,,2")]
    [InlineData("--seeds", "1,x")]
    [InlineData("--seeds", "3,3")]
    [InlineData("--timeline")]
    [InlineData("--plot")]
    public void Wrong_arguments_are_refused_with_the_usage(params string[] args)
    {
        var (code, _, stderr) = Run(args);
        Assert.Equal(SimCommand.USAGE, code);
        Assert.StartsWith("error: ", stderr);
        Assert.Contains("Usage:", stderr);
    }

    [Fact]
    public void The_timeline_has_a_row_per_minute_of_each_seed_and_the_plot_is_drawn()
    {
        Directory.CreateDirectory(folder);
        var timeline = Path.Combine(folder, "t.csv");
        var plot = Path.Combine(folder, "t.png");

        // With --seeds the report is an array, one element per seed in the order given, instead of
        // a single object.
        var reports = RunToReport("--new-game", "--bot", "--minutes", "3", "--seeds", "4,9", "--content", "none", "--timeline", timeline, "--plot", plot);

        Assert.Equal([4, 9], reports.EnumerateArray().Select(r => r.GetProperty("seed").GetInt32()));
        var lines = File.ReadAllLines(timeline);
        Assert.Equal(Timeline.CSV_HEADER, lines[0]);
        var rows = lines.Skip(1).Select(l => l.Split(',')).ToList();
        // Splitting on bare commas works as long as no value contains one; a decimal comma in the
        // money would give more than 14 fields.
        Assert.All(rows, r => Assert.Equal(14, r.Length));
        // Minute 0 to 3 of each seed, in order, each game in a folder of its own.
        Assert.Equal(["4,0", "4,1", "4,2", "4,3", "9,0", "9,1", "9,2", "9,3"], rows.Select(r => r[0] + "," + r[1]));
        Assert.Equal("500.00", rows[0][2]);
        Assert.True(File.Exists(Path.Combine(DataDir, "seed-4", "KVP.data")) && File.Exists(Path.Combine(DataDir, "seed-9", "KVP.data")));
        // A PNG file starts with these four bytes, so this tells an image from an empty or text
        // file without judging the drawing.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(plot).Take(4));
    }

    [Fact]
    public void The_game_starts_through_its_preloader_with_the_built_content_and_has_its_sounds()
    {
        // SimCommand.Run is called directly because RunToReport drops the error output of a
        // successful run, and the missing warnings are what is checked here. No --content is
        // given, so the command looks for the built content itself.
        var stderr = new StringWriter();
        Directory.CreateDirectory(folder);
        var report = Path.Combine(folder, "r.json");
        Assert.Equal(SimCommand.OK, SimCommand.Run(["--bot", "--new-game", "--minutes", "1", "--data-dir", DataDir, "--report", report], new StringWriter(), stderr));
        Assert.DoesNotContain("sound link", stderr.ToString());
        Assert.DoesNotContain("No built content", stderr.ToString());
        var played = JsonDocument.Parse(File.ReadAllText(report)).RootElement;
        // The preloader's frames are not part of the minute played.
        Assert.Equal(60, played.GetProperty("simulated_seconds").GetDouble());
        Assert.True(played.GetProperty("bot_taps").GetInt32() > 0);
    }

    [Fact]
    public void Without_content_the_game_plays_on_its_stand_in_art_and_says_so_once()
    {
        var report = RunToReport("--new-game", "--minutes", "0.5", "--content", Path.Combine(folder, "no-content"));
        Assert.Equal(0, report.GetProperty("errors").GetInt32());
        // Exactly one: a warning for each missing picture or sound would push the count up.
        Assert.Equal(1, report.GetProperty("warnings").GetInt32());
        Assert.Equal(1, report.GetProperty("level").GetInt32());
    }

    [Fact]
    public void A_report_that_cannot_be_written_fails_with_a_message()
    {
        // The parent folder exists but "missing" does not, so writing the report is the step that
        // fails.
        Directory.CreateDirectory(folder);
        var (code, _, stderr) = Run("--new-game", "--minutes", "0.1", "--data-dir", DataDir, "--report", Path.Combine(folder, "missing", "r.json"));
        Assert.Equal(SimCommand.IO_FAILURE, code);
        Assert.StartsWith("error: ", stderr);
    }
}
