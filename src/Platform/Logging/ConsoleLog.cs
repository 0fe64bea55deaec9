/*
 * Sends plain messages to standard output and warnings and errors, with a prefix, to standard
 * error, so they can be redirected separately.
 */
namespace Sugarcrumb.Platform.Logging;

public sealed class ConsoleLog : ILogSink
{
    public void Write(LogLevel level, string text)
    {
        var writer = level == LogLevel.Message ? Console.Out : Console.Error;
        writer.WriteLine(level switch
        {
            LogLevel.Warning => "[warning] " + text,
            LogLevel.Error => "[error] " + text,
            _ => text,
        });
    }
}
