/*
 * Runs one content build from the command line and reports through the exit code: 0 for success or
 * help, 1 for a failed build or file access, 2 for bad arguments.
 */
using ContentBuilder;

CommandLine.Parsed parsed = CommandLine.Parse(args);
if (parsed.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (parsed.Error is not null)
{
    Console.Error.WriteLine(parsed.Error);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
try
{
    ContentBuild.Run(parsed.OutDir!, parsed.Options);
    return 0;
}
catch (ContentBuildException e)
{
    Console.Error.WriteLine("Content build failed: " + e.Message);
    return 1;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine("Content build failed: " + e.Message);
    return 1;
}
