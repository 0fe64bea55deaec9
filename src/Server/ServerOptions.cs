/*
 * Turns the command-line arguments into one immutable record of settings. Parse starts from the
 * defaults and walks the arguments once, replacing the record with a changed copy for each flag;
 * ValueOf fetches a flag's value and PositiveNumber checks a numeric one. A bad argument ends the
 * parse with an ArgumentException, so a caller gets a complete record or none. Addresses, folders
 * and connection strings are kept as given, unchecked.
 */
using System.Globalization;

namespace Server;

/// <summary>What the operator asked for on the command line.</summary>
public sealed record ServerOptions
{
    public const string DefaultUrls = "http://127.0.0.1:5080";

    public const int DefaultMaxPlayers = 100_000;

    /// <summary>The environment variable that gives the PostgreSQL connection string when no flag does.</summary>
    public const string PostgresVariable = "SUGARCRUMB_SERVER_POSTGRES";

    /// <summary>
    /// The defaults are written out as text, so a change to DefaultUrls, DefaultMaxPlayers or
    /// DataDirectory must be repeated here by hand.
    /// </summary>
    public const string Usage =
        """
        usage: Sugarcrumb.Server [options]
          --urls URLS          where to listen, ';' between several (default http://127.0.0.1:5080)
          --allow-remote       allow listening on an address other than loopback
          --content DIR        serve the files of DIR read-only at /
          --data DIR           folder of the player store, players.db (default artifacts/server-data)
          --postgres CONNSTR   keep the player store in PostgreSQL instead, shared by every server
                               given the same database (or set SUGARCRUMB_SERVER_POSTGRES)
          --notice TEXT        the notice shown to players (default: none)
          --notice-file PATH   read the notice from PATH on every request instead
          --max-players N      refuse new player ids beyond N (default 100000)
        """;

    /// <summary>Semicolon-separated listen addresses, as Kestrel takes them.</summary>
    public string Urls { get; init; } = DefaultUrls;

    public bool AllowRemote { get; init; }

    public string? ContentDirectory { get; init; }

    public string DataDirectory { get; init; } = Path.Combine("artifacts", "server-data");

    public string? Notice { get; init; }

    public string? NoticeFile { get; init; }

    public int MaxPlayers { get; init; } = DefaultMaxPlayers;

    /// <summary>A PostgreSQL connection string; null keeps the store in SQLite in the data folder.</summary>
    public string? PostgresConnection { get; init; }

    /// <exception cref="ArgumentException">An unknown flag, a missing value or a bad number.</exception>
    public static ServerOptions Parse(IReadOnlyList<string> args)
    {
        var options = new ServerOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // Each arm copies the record made so far, so a flag given twice keeps its last value.
            // Flags match exactly, case included.
            options = flag switch
            {
                "--urls" => options with { Urls = ValueOf(args, ref i) },
                "--allow-remote" => options with { AllowRemote = true },
                "--content" => options with { ContentDirectory = ValueOf(args, ref i) },
                "--data" => options with { DataDirectory = ValueOf(args, ref i) },
                "--notice" => options with { Notice = ValueOf(args, ref i) },
                "--notice-file" => options with { NoticeFile = ValueOf(args, ref i) },
                "--postgres" => options with { PostgresConnection = ValueOf(args, ref i) },
                "--max-players" => options with { MaxPlayers = PositiveNumber(flag, ValueOf(args, ref i)) },
                _ => throw new ArgumentException($"unknown option '{flag}'"),
            };
        }

        // Checked after the loop, so the order of the two flags does not matter.
        if (options.Notice is not null && options.NoticeFile is not null)
        {
            throw new ArgumentException("give either --notice or --notice-file, not both");
        }

        return options;
    }

    /// <summary>
    /// Moves the caller's index onto the value, and the loop's own i++ then steps past it: for
    /// "--max-players 50", i goes from 0 to 1 here and to 2 in the loop.
    /// </summary>
    private static string ValueOf(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count)
        {
            throw new ArgumentException($"{args[i]} needs a value");
        }

        i++;
        return args[i];
    }

    private static int PositiveNumber(string flag, string text)
    {
        // NumberStyles.None accepts digits alone, so "-5", "+5" and "1,000" are refused;
        // 2147483648 overflows an int and fails too, while 0 parses and falls to the second test.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value < 1)
        {
            throw new ArgumentException($"{flag} needs a whole number of at least 1, not '{text}'");
        }

        return value;
    }
}
