/*
 * Keeps a data folder as byte arrays in one sorted dictionary, which is also the lock for all
 * access to it. Check turns each name into a single key form, so different spellings of a path
 * meet at the same entry; folders exist only as prefixes of keys. Contents are stored through Put,
 * where FailWritesWith strikes, while Delete does not pass through it. Stored arrays are replaced,
 * never changed in place, and callers get copies.
 */
using System.Text;

namespace Sugarcrumb.Platform.Services;

/// <summary>An in-memory data folder for tests and the simulator; safe to use from several threads.</summary>
public sealed class MemoryFiles : IFiles
{
    private static readonly UTF8Encoding Utf8NoBom = new(false);
    private readonly SortedDictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public string Root => "memory:";

    /// <summary>When set, every write throws this (to test a failing disk).</summary>
    public Exception? FailWritesWith { get; set; }

    public IReadOnlyCollection<string> Names
    {
        // A copy made under the lock, so later writes do not disturb a caller going through it.
        get { lock (files) return files.Keys.ToList(); }
    }

    /// <summary>
    /// Resolves a name to its key or refuses it: "a\b/./../c.txt" becomes "a/c.txt", while
    /// "a/../../b" throws at the second "..", where no part is left to remove.
    /// </summary>
    private static string Check(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || Path.IsPathRooted(name) || name.Contains('\0'))
            throw new ArgumentException($"File name '{name}' is not inside the data folder.", nameof(name));
        var parts = new List<string>();
        foreach (var part in name.Replace('\\', '/').Split('/'))
        {
            if (part.Length == 0 || part == ".") continue;
            if (part == "..")
            {
                if (parts.Count == 0)
                    throw new ArgumentException($"File name '{name}' is not inside the data folder.", nameof(name));
                parts.RemoveAt(parts.Count - 1);
                continue;
            }
            parts.Add(part);
        }
        // A name such as "a/.." ends at the data folder itself, which is not a file.
        if (parts.Count == 0)
            throw new ArgumentException($"File name '{name}' is not inside the data folder.", nameof(name));
        return string.Join('/', parts);
    }

    private byte[] Get(string name)
    {
        var key = Check(name);
        lock (files) return files.TryGetValue(key, out var bytes) ? bytes : throw new FileNotFoundException(name);
    }

    private void Put(string name, byte[] bytes)
    {
        if (FailWritesWith != null) throw FailWritesWith;
        var key = Check(name);
        lock (files) files[key] = bytes;
    }

    public bool Exists(string name)
    {
        var key = Check(name);
        lock (files) return files.ContainsKey(key);
    }
    public byte[] ReadAllBytes(string name) => (byte[])Get(name).Clone();
    public string ReadAllText(string name) => Encoding.UTF8.GetString(Get(name));
    public void WriteAllBytes(string name, byte[] bytes) => Put(name, (byte[])bytes.Clone());
    public void WriteAllText(string name, string text) => Put(name, Utf8NoBom.GetBytes(text));

    public Stream OpenWrite(string name)
    {
        if (FailWritesWith != null) throw FailWritesWith;
        var key = Check(name);
        // The file is there and empty at once; readers see no content until the stream is closed.
        Put(key, []);
        return new PendingFile(this, key);
    }

    public void AppendAllText(string name, string text)
    {
        var key = Check(name);
        // Held over both read and store, so parallel appends do not lose text; Put may lock again
        // because the same thread can re-enter.
        lock (files)
        {
            var old = files.TryGetValue(key, out var bytes) ? bytes : Array.Empty<byte>();
            Put(key, old.Concat(Utf8NoBom.GetBytes(text)).ToArray());
        }
    }

    public void Delete(string name)
    {
        var key = Check(name);
        lock (files) files.Remove(key);
    }

    public void Copy(string from, string to, bool overwrite)
    {
        if (!overwrite && Exists(to)) throw new IOException($"{to} exists");
        // Both names share one array, which is harmless as stored arrays are not modified.
        Put(to, Get(from));
    }

    public void Move(string from, string to, bool overwrite)
    {
        lock (files)
        {
            // If the copy throws, the removal is not reached and the source stays.
            Copy(from, to, overwrite);
            files.Remove(Check(from));
        }
    }

    public IReadOnlyList<string> List(string folder = "")
    {
        // For "cache" the prefix is "cache/": "cache/abc.png" is listed as "abc.png", and
        // "cache/x/y.png" is left out because a slash remains.
        var prefix = folder.Length == 0 ? "" : Check(folder) + "/";
        lock (files) return files.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal) && !k[prefix.Length..].Contains('/'))
            .Select(k => k[prefix.Length..]).ToList();
    }

    /// <summary>A file being written: its bytes land in the folder when it is closed.</summary>
    private sealed class PendingFile(MemoryFiles owner, string key) : MemoryStream
    {
        private bool closed;

        protected override void Dispose(bool disposing)
        {
            if (disposing && !closed)
            {
                // Set before storing, so a second Dispose cannot write the old bytes over newer
                // content.
                closed = true;
                // FailWritesWith, if set after opening, is thrown here, on closing.
                owner.Put(key, ToArray());
            }
            base.Dispose(disposing);
        }
    }
}
