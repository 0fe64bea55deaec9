/*
 * Turns a command line into one simulated game per seed, played one after another, and then into
 * the outputs asked for. Options are parsed first, and bad ones end the run before any folder is
 * made. Each game yields a report and timeline rows; the rows of all seeds are pooled for the CSV,
 * the pacing table and the plot, which are written only after the last game.
 */
using System.Text.Json;

namespace Sugarcrumb.Sim;

/// <summary>
/// The simulator's command: reads the options, runs the game and writes the report.
/// Exit codes: 0 done, 1 wrong arguments, 2 the data folder or the report could not be written.
/// </summary>
public static class SimCommand
{
    public const int OK = 0;
    public const int USAGE = 1;
    public const int IO_FAILURE = 2;

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var options = SimOptions.Parse(args, out var error);
        if (options == null)
        {
            stderr.WriteLine("error: " + error);
            stderr.WriteLine(SimOptions.USAGE);
            return USAGE;
        }
        // Reached only if the whole line parsed: a mistake elsewhere on it wins over --help.
        if (options.Help)
        {
            stdout.WriteLine(SimOptions.USAGE);
            return OK;
        }
        try
        {
            var reports = new List<SimReport>();
            var rows = new List<TimelineRow>();
            foreach (var seed in options.Seeds)
            {
                var game = options.ForSeed(seed);
                Directory.CreateDirectory(game.DataDir);
                var timeline = new Timeline(seed);
                reports.Add(new Simulation(game, new ProblemLog(stderr)) { Timeline = timeline }.Run());
                rows.AddRange(timeline.Rows);
            }
            // One game gives a bare JSON object, several give an array, so a reader of the report
            // must expect both shapes.
            var json = reports.Count == 1
                ? JsonSerializer.Serialize(reports[0], SimReportJson.Default.SimReport)
                : JsonSerializer.Serialize(reports, SimReportJson.Default.ListSimReport);
            if (options.ReportPath == null)
            {
                stdout.WriteLine(json);
            }
            else
            {
                File.WriteAllText(options.ReportPath, json + "\n");
                foreach (var report in reports)
                    stdout.WriteLine($"Simulated {report.SimulatedSeconds} s in {report.WallSeconds} s"
                        + (reports.Count > 1 ? $" (seed {report.Seed})" : "") + $"; report written to {options.ReportPath}.");
            }
            if (options.TimelinePath != null)
            {
                using var writer = new StreamWriter(options.TimelinePath);
                Timeline.WriteCsv(writer, rows);
            }
            // Failing figures are only printed; the exit code stays 0.
            if (options.Pacing) Pacing.Write(stdout, Pacing.Measure(rows));
            if (options.PlotPath != null)
                TimelinePlot.Write(options.PlotPath, rows, options.ContentDir == null ? null : Path.Combine(options.ContentDir, "fonts", "DejaVuSans.ttf"));
            return OK;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The try also covers the games themselves, so one of these exceptions from a
            // simulation ends with code 2 as well. Outputs written before the failure stay on
            // disk.
            stderr.WriteLine("error: " + e.Message);
            return IO_FAILURE;
        }
    }
}
