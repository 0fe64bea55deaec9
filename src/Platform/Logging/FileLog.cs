/*
 * Formats each line with a UTC timestamp and a level prefix, then appends it through the file
 * service.
 */
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Platform.Logging;

/// <summary>Appends every line to a file of the data folder ("Player.log").</summary>
public sealed class FileLog : ILogSink
{
    private readonly IFiles files;
    private readonly string name;
    private readonly IWallClock clock;

    public FileLog(IFiles files, IWallClock clock, string name = "Player.log")
    {
        this.files = files;
        this.clock = clock;
        this.name = name;
    }

    public void Write(LogLevel level, string text)
    {
        var prefix = level switch { LogLevel.Warning => "WARNING ", LogLevel.Error => "ERROR ", _ => "" };
        // Each call appends straight away with no buffer here; an IOException passes to Logger,
        // which swallows it.
        files.AppendAllText(name, $"{clock.UtcNow:yyyy-MM-dd HH:mm:ss} {prefix}{text}\n");
    }
}
