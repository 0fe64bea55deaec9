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

if (!StartChecks.PrepareDataFolder(options.DataDir, out var folderError))
{
    Console.Error.WriteLine("error: " + folderError);
    return 2;
}

// The toolkit reads the server address from the environment; a flag wins over it. An address
// the game cannot ask is said once and left out, so the game plays offline as it says.
if (options.Server != null && !StartChecks.IsWebAddress(options.Server))
{
    Console.Error.WriteLine("warning: " + StartChecks.NotAWebAddress(options.Server));
    Environment.SetEnvironmentVariable("SUGARCRUMB_SERVER", null);
}
else if (options.Server != null)
{
    Environment.SetEnvironmentVariable("SUGARCRUMB_SERVER", options.Server);
}

NativeHeap.MapLargeBlocksApart();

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
