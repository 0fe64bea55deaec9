/*
 * Turns the argument list into a Parsed value in one pass from left to right. Switches flip a
 * flag, and options with a value consume the next argument as well. The first problem ends the
 * pass through Fail, and checks that need the whole line, such as a missing --out, come after the
 * loop.
 */
namespace ContentBuilder;

/// <summary>Reads the builder's command line. Anything it does not understand is an error message, never
/// an exception.</summary>
internal static class CommandLine
{
    public const string Usage =
        "Usage: ContentBuilder --out DIR [--font DIR] [--records DIR] [--only NAME[,NAME...]] [--no-contact-sheet] [--no-sounds]\n" +
        "  --out DIR            the content site folder to write (catalog.json, atlases, fonts, records)\n" +
        "  --font DIR           folder holding DejaVuSans.ttf and DejaVuSans-Bold.ttf\n" +
        "  --records DIR        authored records to copy (default: content/records beside the solution)\n" +
        "  --only NAMES         draw only these sprites (comma separated), for quick reviews\n" +
        "  --no-contact-sheet   skip contact-sheet.png\n" +
        "  --no-sounds          skip rendering the sounds (art-only reviews)";

    /// <summary>
    /// One of three outcomes: Help is true, Error holds a message, or both are unset and OutDir is
    /// not null. Options is filled in all three.
    /// </summary>
    public sealed record Parsed(string? OutDir, ContentBuildOptions Options, bool Help, string? Error);

    public static Parsed Parse(IReadOnlyList<string> args)
    {
        string? outDir = null, fontDir = null, records = null;
        List<string>? only = null;
        bool sheet = true, sounds = true;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            switch (a)
            {
                case "-h" or "--help":
                    // Help wins over whatever follows it, but an error found earlier has already
                    // returned: "--help --bogus" shows help, "--bogus --help" is an error.
                    return new Parsed(null, new ContentBuildOptions(), true, null);
                case "--no-contact-sheet":
                    sheet = false;
                    continue;
                case "--no-sounds":
                    sounds = false;
                    continue;
                case "--out" or "--font" or "--records" or "--only":
                    // A value starting with "--" counts as missing, so "--out --no-sounds" is
                    // reported instead of writing to a folder called "--no-sounds".
                    if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]) || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        return Fail($"{a} needs a value.");
                    }
                    // Moves i past the value, or the loop would read it as an option next.
                    string v = args[++i];
                    // Path calls throw on a NUL character, so it becomes a message here.
                    if (v.Contains('\0'))
                    {
                        return Fail($"{a} has an invalid value.");
                    }
                    switch (a)
                    {
                        case "--out": outDir = v; break;
                        case "--font": fontDir = v; break;
                        case "--records": records = v; break;
                        default:
                            // Repeated --only options add up, while a repeated --out, --font or
                            // --records keeps the last value.
                            only ??= [];
                            only.AddRange(v.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
                            break;
                    }
                    continue;
                default:
                    return Fail($"Unknown option: {a}");
            }
        }
        if (outDir is null)
        {
            return Fail("--out DIR is required.");
        }
        // A value such as "," splits into no names and leaves an empty list; null means --only was
        // not given and everything is drawn.
        if (only is { Count: 0 })
        {
            return Fail("--only needs at least one sprite name.");
        }
        var options = new ContentBuildOptions
        {
            FontDir = fontDir ?? new ContentBuildOptions().FontDir,
            RecordsDir = records,
            OnlySprites = only,
            ContactSheet = sheet,
            Sounds = sounds,
            Log = Console.Out,
        };
        return new Parsed(outDir, options, false, null);
    }

    private static Parsed Fail(string message) => new(null, new ContentBuildOptions(), false, message);
}
