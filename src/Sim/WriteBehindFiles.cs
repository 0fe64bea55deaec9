using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Sim;

/// <summary>
/// The simulator's data folder: whole-file writes are kept in memory and reach the disk together
/// at <see cref="Flush"/>, the end of the run; every read sees them at once. A simulated game writes
/// its saves every few seconds of game time, which at its speed would be hundreds of writes a real
/// second; only the save it ends with matters. Appended text (the log) is held too, a few pages at
/// most. After <see cref="Flush"/> writes go straight to the disk. Anything else the game does to
/// a file first puts what is held for the files it touches on the disk, so the folder always
/// answers as if every write had been made.
/// </summary>
public sealed class WriteBehindFiles(IFiles disk) : IFiles
{
    /// <summary>Most characters of appended text held before they are put on the disk.</summary>
    public const int APPEND_HOLD_CHARS = 64 * 1024;

    private readonly Dictionary<string, byte[]> pending = new(StringComparer.Ordinal);
    private readonly Dictionary<string, System.Text.StringBuilder> appended = new(StringComparer.Ordinal);
    private bool holding = true;

    public string Root => disk.Root;

    public bool Exists(string name) => pending.ContainsKey(name) || appended.ContainsKey(name) || disk.Exists(name);

    public byte[] ReadAllBytes(string name)
    {
        FlushAppended(name);
        return pending.TryGetValue(name, out var bytes) ? (byte[])bytes.Clone() : disk.ReadAllBytes(name);
    }

    public string ReadAllText(string name)
    {
        FlushAppended(name);
        return pending.TryGetValue(name, out var bytes) ? System.Text.Encoding.UTF8.GetString(bytes) : disk.ReadAllText(name);
    }

    public void WriteAllBytes(string name, byte[] bytes)
    {
        if (!holding)
        {
            disk.WriteAllBytes(name, bytes);
            return;
        }
        // Refused names are refused now, as the disk would.
        if (!pending.ContainsKey(name)) _ = disk.Exists(name);
        appended.Remove(name);
        // Kept as handed over: the game never changes an array it has written.
        pending[name] = bytes;
    }

    public void WriteAllText(string name, string text) => WriteAllBytes(name, new System.Text.UTF8Encoding(false).GetBytes(text));

    public Stream OpenWrite(string name)
    {
        Flush(name);
        return disk.OpenWrite(name);
    }

    public void AppendAllText(string name, string text)
    {
        FlushWritten(name);
        if (!holding)
        {
            disk.AppendAllText(name, text);
            return;
        }
        if (!appended.TryGetValue(name, out var held))
        {
            // Refused names are refused now, as the disk would.
            _ = disk.Exists(name);
            appended[name] = held = new System.Text.StringBuilder();
        }
        held.Append(text);
        if (held.Length >= APPEND_HOLD_CHARS) FlushAppended(name);
    }

    public void Delete(string name)
    {
        pending.Remove(name);
        appended.Remove(name);
        disk.Delete(name);
    }

    public void Copy(string from, string to, bool overwrite)
    {
        Flush(from);
        Flush(to);
        disk.Copy(from, to, overwrite);
    }

    public void Move(string from, string to, bool overwrite)
    {
        Flush(from);
        Flush(to);
        disk.Move(from, to, overwrite);
    }

    public IReadOnlyList<string> List(string folder = "")
    {
        foreach (var name in pending.Keys.Concat(appended.Keys).ToList()) Flush(name);
        return disk.List(folder);
    }

    /// <summary>Puts every write kept in memory on the disk, and every later one straight there.</summary>
    public void Flush()
    {
        holding = false;
        foreach (var name in pending.Keys.Concat(appended.Keys).ToList()) Flush(name);
    }

    private void Flush(string name)
    {
        FlushWritten(name);
        FlushAppended(name);
    }

    private void FlushWritten(string name)
    {
        if (pending.Remove(name, out var bytes)) disk.WriteAllBytes(name, bytes);
    }

    private void FlushAppended(string name)
    {
        if (appended.Remove(name, out var held)) disk.AppendAllText(name, held.ToString());
    }
}
