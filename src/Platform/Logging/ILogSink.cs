namespace Sugarcrumb.Platform.Logging;

/// <summary>Somewhere log lines go: the console, Player.log, a test's memory.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string text);
}
