using Sugarcrumb.Desktop;

var options = CommandLine.Parse(args, Environment.GetEnvironmentVariable, out var error);
if (options == null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(CommandLine.USAGE);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.USAGE);
    return 0;
}

// The toolkit reads the server address from the environment; a flag wins over it.
if (options.Server != null) Environment.SetEnvironmentVariable("SUGARCRUMB_SERVER", options.Server);

try
{
    using var game = new SugarcrumbGame(options);
    game.Run();
    return 0;
}
catch (Exception e) when (e is not OutOfMemoryException)
{
    // No display, no OpenGL, an unwritable data folder: say so plainly instead of a crash dump.
    Console.Error.WriteLine($"Sugarcrumb Bakery couldn't run: {e.Message}");
    Console.Error.WriteLine(e);
    return 1;
}
