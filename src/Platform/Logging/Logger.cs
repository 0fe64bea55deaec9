namespace Sugarcrumb.Platform.Logging;

/// <summary>Fans every line out to its sinks and counts warnings and errors.</summary>
public sealed class Logger
{
    private readonly List<ILogSink> sinks = new();

    public int WarningCount { get; private set; }
    public int ErrorCount { get; private set; }

    public void AddSink(ILogSink sink) => sinks.Add(sink);
    public void RemoveSink(ILogSink sink) => sinks.Remove(sink);

    public void Message(string text) => Write(LogLevel.Message, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        if (level == LogLevel.Warning) WarningCount++;
        if (level == LogLevel.Error) ErrorCount++;
        foreach (var sink in sinks)
        {
            try { sink.Write(level, text); }
            catch (IOException) { /* a full disk must not stop the game */ }
        }
    }
}
