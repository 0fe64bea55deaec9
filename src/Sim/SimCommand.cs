/*
 * Turns one command line into one simulation run and an exit code. Run parses the arguments first,
 * so a mistake or a help request ends it before any folder is made; otherwise it creates the data
 * folder, runs the Simulation and serializes its report. Errors and the game's warnings go to
 * stderr, which leaves stdout to the report, its summary line or the requested help.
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
        if (options.Help)
        {
            stdout.WriteLine(SimOptions.USAGE);
            return OK;
        }
        try
        {
            // Does nothing when the folder already exists, so a later run can reuse it.
            Directory.CreateDirectory(options.DataDir);
            var report = new Simulation(options, new ProblemLog(stderr)).Run();
            var json = JsonSerializer.Serialize(report, SimReportJson.Default.SimReport);
            if (options.ReportPath == null)
            {
                stdout.WriteLine(json);
            }
            else
            {
                // Replaces a report already at that path.
                File.WriteAllText(options.ReportPath, json + "\n");
                stdout.WriteLine($"Simulated {report.SimulatedSeconds} s in {report.WallSeconds} s; report written to {options.ReportPath}.");
            }
            return OK;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine("error: " + e.Message);
            return IO_FAILURE;
        }
    }
}
