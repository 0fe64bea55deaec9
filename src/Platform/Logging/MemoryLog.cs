/*
 * Appends log entries to one list and filters it by level or exact text for the queries, so
 * results keep writing order.
 */
namespace Sugarcrumb.Platform.Logging;

/// <summary>Keeps every line in memory; what tests read.</summary>
public sealed class MemoryLog : ILogSink
{
    public List<(LogLevel level, string text)> Entries { get; } = new();

    public void Write(LogLevel level, string text) => Entries.Add((level, text));

    /// <summary>
    /// Lazy query: entries written later appear on the next enumeration, and writing during one
    /// throws.
    /// </summary>
    public IEnumerable<string> Messages => Entries.Where(e => e.level == LogLevel.Message).Select(e => e.text);
    public IEnumerable<string> Warnings => Entries.Where(e => e.level == LogLevel.Warning).Select(e => e.text);
    public IEnumerable<string> Errors => Entries.Where(e => e.level == LogLevel.Error).Select(e => e.text);

    public bool Contains(string text) => Entries.Any(e => e.text == text);
    public int Count(string text) => Entries.Count(e => e.text == text);
    public void Clear() => Entries.Clear();
}
