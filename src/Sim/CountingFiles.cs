/*
 * Wraps another file store and passes each call straight to it, so the inner store's results and
 * exceptions reach the caller unchanged. The two whole-file writes also add one to a per-name
 * tally, which Writes reads back. Streams, appends, copies and moves go through uncounted, and
 * deleting a file leaves its tally as it was.
 */
using System.Collections.Concurrent;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Sim;

/// <summary>The data folder's files, counting how often each file is written whole (for the report's write counts).</summary>
public sealed class CountingFiles(IFiles inner) : IFiles
{
    /// <summary>
    /// Ordinal keys keep names that differ only in case apart, each with its own count.
    /// </summary>
    private readonly ConcurrentDictionary<string, int> writes = new(StringComparer.Ordinal);

    /// <summary>How many times the file was written whole since the run began.</summary>
    public int Writes(string name) => writes.TryGetValue(name, out var count) ? count : 0;

    public string Root => inner.Root;
    public bool Exists(string name) => inner.Exists(name);
    public byte[] ReadAllBytes(string name) => inner.ReadAllBytes(name);
    public string ReadAllText(string name) => inner.ReadAllText(name);

    public void WriteAllBytes(string name, byte[] bytes)
    {
        inner.WriteAllBytes(name, bytes);
        // Counted only once the inner write has returned, so a write that throws adds nothing.
        writes.AddOrUpdate(name, 1, static (_, n) => n + 1);
    }

    public void WriteAllText(string name, string text)
    {
        inner.WriteAllText(name, text);
        writes.AddOrUpdate(name, 1, static (_, n) => n + 1);
    }

    public Stream OpenWrite(string name) => inner.OpenWrite(name);
    public void AppendAllText(string name, string text) => inner.AppendAllText(name, text);
    public void Delete(string name) => inner.Delete(name);
    public void Copy(string from, string to, bool overwrite) => inner.Copy(from, to, overwrite);
    public void Move(string from, string to, bool overwrite) => inner.Move(from, to, overwrite);
    public IReadOnlyList<string> List(string folder = "") => inner.List(folder);
}
