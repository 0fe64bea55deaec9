using Sugarcrumb.Platform.Logging;

namespace Sugarcrumb.Sim;

/// <summary>Shows the game's warnings and errors as they happen; the full log is in the data folder.</summary>
public sealed class ProblemLog : ILogSink
{
    private readonly TextWriter writer;

    public ProblemLog(TextWriter writer)
    {
        this.writer = writer;
    }

    public void Write(LogLevel level, string text)
    {
        if (level == LogLevel.Warning) writer.WriteLine("[warning] " + text);
        else if (level == LogLevel.Error) writer.WriteLine("[error] " + text);
    }
}
