using System.Text;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.TestSupport;

/// <summary>
/// A data folder whose process is killed just before one chosen disk step. Every change is
/// broken into the steps a real disk takes: a write fills a temporary file (half, then all) and
/// renames it over the name; a copy fills its target in two halves; a rename or a delete is one
/// step. From the kill on, every call fails, as nothing of a killed process runs.
/// </summary>
public sealed class KilledDisk(IFiles disk) : IFiles
{
    /// <summary>The step (counted from 1 since this was set) before which the process dies; null: never.</summary>
    public int? KillBeforeStep
    {
        get;
        set { field = value; steps = 0; }
    }

    public bool Killed { get; private set; }

    private int steps;

    public string Root => disk.Root;
    public bool Exists(string name) => Alive(() => disk.Exists(name));
    public byte[] ReadAllBytes(string name) => Alive(() => disk.ReadAllBytes(name));
    public string ReadAllText(string name) => Alive(() => disk.ReadAllText(name));
    public IReadOnlyList<string> List(string folder = "") => Alive(() => disk.List(folder));
    public void WriteAllText(string name, string text) => WriteAllBytes(name, Encoding.UTF8.GetBytes(text));
    public void AppendAllText(string name, string text) => Step(() => disk.AppendAllText(name, text));
    // Only content downloads stream into a file, never the saves this disk plays.
    public Stream OpenWrite(string name) => Alive(() => disk.OpenWrite(name));
    public void Delete(string name) => Step(() => disk.Delete(name));
    public void Move(string from, string to, bool overwrite) => Step(() => disk.Move(from, to, overwrite));

    public void WriteAllBytes(string name, byte[] bytes)
    {
        var temp = name + ".tmp-1";
        Step(() => disk.WriteAllBytes(temp, bytes[..(bytes.Length / 2)]));
        Step(() => disk.WriteAllBytes(temp, bytes));
        Step(() => disk.Move(temp, name, overwrite: true));
    }

    public void Copy(string from, string to, bool overwrite)
    {
        var bytes = ReadAllBytes(from);
        if (!overwrite && Exists(to)) throw new IOException($"{to} exists");
        Step(() => disk.WriteAllBytes(to, bytes[..(bytes.Length / 2)]));
        Step(() => disk.WriteAllBytes(to, bytes));
    }

    private T Alive<T>(Func<T> read) => Killed ? throw new KilledException() : read();

    private void Step(Action change)
    {
        if (Killed || ++steps == KillBeforeStep)
        {
            Killed = true;
            throw new KilledException();
        }
        change();
    }

    /// <summary>Not an <see cref="IOException"/>: nothing in a killed process handles it.</summary>
    public sealed class KilledException() : Exception("killed");
}
