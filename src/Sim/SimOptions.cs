/*
 * Holds the settings of a run and the parser that fills them. Parse starts from the defaults,
 * walks the arguments once from left to right, and stops at the first mistake with null and a
 * message. Setters are private, so after parsing the values change only through ForSeed, which
 * leaves the parsed options alone and hands back an altered copy for one game. Seeds is empty
 * until the end of Parse, which guarantees at least one entry.
 */
using System.Globalization;
using System.Reflection;

namespace Sugarcrumb.Sim;

/// <summary>The simulator's settings, read from its command line.</summary>
public sealed class SimOptions
{
    public const string USAGE = """
        Usage: Sugarcrumb.Sim [options]
          --data-dir DIR    the data folder the game saves in (default: ./sim-data, never the player's own)
          --new-game        delete the game's save files in the data folder first
          --seed N          seed of the game's random draws (default 1)
          --minutes M       simulated minutes of play (default 10)
          --bot             play through the interface: bake, stock the shelves, serve customers
          --content DIR     the built content the game loads: art, sounds (default: the build's own
                            content folder); "none" runs the game on its stand-in art, without sounds
          --report JSON     write the report there (default: print it); with several seeds, a list of reports
          --timeline CSV    write where the game stands at the start and after every minute of play
          --plot PNG        draw money, level and upgrades over the hours of play
          --seeds A,B,...   play one game per seed (each in its own folder seed-N under the data folder),
                            their timelines in one table and one picture
          --pacing          print, per seed, how the first 8 hours paced: the first upgrade, the longest
                            stretch without news, the level at 1 h and 8 h, money stuck, customers lost
          --snow            let it snow, whatever the season
          --pack NAME       with --bot: switch on the seasonal pack halloween, christmas or spring from its
                            catalogue and play it
          --help            show this text
        """;

    public const string DEFAULT_DATA_DIR = "sim-data";

    /// <summary>The --content value that runs the game without its content.</summary>
    public const string NO_CONTENT = "none";

    /// <summary>The assembly metadata naming the folder the build writes the content to.</summary>
    public const string BUILT_CONTENT_METADATA = "SugarcrumbContentFolder";

    /// <summary>Most minutes one run may simulate: a week of play.</summary>
    public const double MAX_MINUTES = 7 * 24 * 60;

    public string DataDir { get; private set; } = DEFAULT_DATA_DIR;
    public bool NewGame { get; private set; }
    public int Seed { get; private set; } = 1;
    public double Minutes { get; private set; } = 10;
    public bool Bot { get; private set; }

    /// <summary>The content folder the game loads through its preloader; null for none.</summary>
    public string? ContentDir { get; private set; } = BuiltContentFolder();
    public string? ReportPath { get; private set; }
    public string? TimelinePath { get; private set; }
    public string? PlotPath { get; private set; }

    /// <summary>The seeds to play, one game each; just <see cref="Seed"/> unless --seeds names several.</summary>
    public IReadOnlyList<int> Seeds { get; private set; } = [];
    public bool Snow { get; private set; }
    public bool Pacing { get; private set; }

    /// <summary>The seasonal pack the bot switches on; null for none.</summary>
    public ContentPackController.DLC? Pack { get; private set; }
    public bool Help { get; private set; }

    /// <summary>Reads the arguments; on a mistake returns null and says what was wrong.</summary>
    public static SimOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        // An out parameter must be set on every path; the empty text stands on success, and Fail
        // replaces it.
        error = "";
        var options = new SimOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // Takes the next argument as the flag's value and moves the loop past it, so call it
            // once per flag. An argument starting with two dashes is left to be read as a flag:
            // "--report --bot" gives null here and fails, while "--seed -5" works because -5 has a
            // single dash.
            string? Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
            switch (flag)
            {
                case "--data-dir":
                    // The length pattern turns away both a missing value (null) and an empty one.
                    // A flag given twice keeps its last value.
                    if (Value() is not { Length: > 0 } dir) return Fail(out error, "--data-dir needs a folder.");
                    options.DataDir = dir;
                    break;
                case "--new-game": options.NewGame = true; break;
                case "--bot": options.Bot = true; break;
                case "--snow": options.Snow = true; break;
                case "--pacing": options.Pacing = true; break;
                case "--help": options.Help = true; break;
                case "--seed":
                    // A missing value arrives as null, which TryParse answers with false, so it
                    // needs no check of its own.
                    if (!int.TryParse(Value(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                        return Fail(out error, "--seed needs a whole number.");
                    options.Seed = seed;
                    break;
                case "--minutes":
                    // The Float style also reads exponents and NaN: "1e3" is 1000 minutes. NaN
                    // would slip through both range comparisons, since each is false for it, hence
                    // the IsFinite test. The limit works out at 7 * 24 * 60 = 10080.
                    if (!double.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out var minutes)
                        || !double.IsFinite(minutes) || minutes <= 0 || minutes > MAX_MINUTES)
                        return Fail(out error, $"--minutes needs a number of minutes above 0 and at most {MAX_MINUTES}.");
                    options.Minutes = minutes;
                    break;
                case "--content":
                    if (Value() is not { Length: > 0 } content) return Fail(out error, "--content needs a folder, or \"" + NO_CONTENT + "\".");
                    // The match is exact, so "None" is taken as a folder name.
                    options.ContentDir = content == NO_CONTENT ? null : content;
                    break;
                case "--pack":
                    // Enum.TryParse also accepts numbers, even ones that match no member, so
                    // IsDefined has to turn those away.
                    if (!Enum.TryParse<ContentPackController.DLC>(Value(), ignoreCase: true, out var pack) || pack == ContentPackController.DLC.Undefined || !Enum.IsDefined(pack))
                        return Fail(out error, "--pack needs halloween, christmas or spring.");
                    options.Pack = pack;
                    break;
                case "--timeline":
                    if (Value() is not { Length: > 0 } timeline) return Fail(out error, "--timeline needs a file name.");
                    options.TimelinePath = timeline;
                    break;
                case "--plot":
                    if (Value() is not { Length: > 0 } plot) return Fail(out error, "--plot needs a file name.");
                    options.PlotPath = plot;
                    break;
                case "--seeds":
                    if (ParseSeeds(Value()) is not { } seeds) return Fail(out error, "--seeds needs whole numbers separated by commas, each once, at most " + MAX_SEEDS + ".");
                    options.Seeds = seeds;
                    break;
                case "--report":
                    if (Value() is not { Length: > 0 } report) return Fail(out error, "--report needs a file name.");
                    options.ReportPath = report;
                    break;
                default:
                    // Flags match whole and case-sensitively, so "--seed=5" ends up here, as does
                    // a stray value such as the 5 in "--bot 5".
                    return Fail(out error, $"Unknown option '{flag}'.");
            }
        }
        // Done after the loop so that --seed counts wherever it stands: "--seed 5" alone gives
        // [5]. When --seeds is given too, its list wins.
        if (options.Seeds.Count == 0) options.Seeds = [options.Seed];
        return options;
    }

    /// <summary>Most games one run may play.</summary>
    public const int MAX_SEEDS = 64;

    /// <summary>
    /// Gives the seeds in the order typed, or null if any part of the list is wrong.
    /// </summary>
    private static int[]? ParseSeeds(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var parts = text.Split(',');
        var seeds = new int[parts.Length];
        // The style allows a sign but no spaces, so "1,-2" is read while "1, 2" and "1,,2" are
        // refused.
        for (var i = 0; i < parts.Length; i++)
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seeds[i])) return null;
        // Duplicates are compared as numbers, so "1,01" is refused too. Each seed must be unique
        // because it names the game's data folder; two equal ones would play in the same folder.
        return seeds.Length <= MAX_SEEDS && seeds.Distinct().Count() == seeds.Length ? seeds : null;
    }

    /// <summary>These options for one game of <paramref name="seed"/>; with several seeds each plays in a folder of its own.</summary>
    public SimOptions ForSeed(int seed)
    {
        // A shallow copy is enough: Seeds is replaced below rather than changed in place, so the
        // options being looped over keep their full list.
        var copy = (SimOptions)MemberwiseClone();
        copy.Seed = seed;
        copy.Seeds = [seed];
        // Tests this object's Seeds, since the copy's already holds one. With seeds 1,2 and the
        // default folder, seed 2 plays in seed-2 under sim-data; a single seed uses the data
        // folder itself. Calling ForSeed on a copy therefore adds no second subfolder.
        if (Seeds.Count > 1) copy.DataDir = Path.Combine(DataDir, "seed-" + seed.ToString(CultureInfo.InvariantCulture));
        return copy;
    }

    /// <summary>The folder the build writes the content to (artifacts/content in the repository).</summary>
    public static string BuiltContentFolder() =>
        typeof(SimOptions).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == BUILT_CONTENT_METADATA)?.Value
        ?? Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Sets the message and returns null together, so a case in Parse can leave with one return
    /// statement.
    /// </summary>
    private static SimOptions? Fail(out string error, string message)
    {
        error = message;
        return null;
    }
}
