using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Sugarcrumb.Platform.Services;

/// <summary>The real files service, confined to one folder on disk.</summary>
public sealed class DataFolderFiles : IFiles
{
    /// <summary>A write goes first to "name.tmp-PID", PID being the writing process's id.</summary>
    public const string TEMP_SUFFIX = ".tmp-";

    private static readonly UTF8Encoding Utf8NoBom = new(false);

    /// <summary>How far a process's start time and a file's write time may disagree.</summary>
    private static readonly TimeSpan ClockSlack = TimeSpan.FromSeconds(2);

    /// <summary>Opens the folder (making it when needed) and removes what killed runs left half written.</summary>
    public DataFolderFiles(string root)
    {
        Root = Path.GetFullPath(root);
        Directory.CreateDirectory(Root);
        RemoveStaleTemporaryFiles();
    }

    public string Root { get; }

    /// <summary>The usual per-user data folder of the game on this operating system.</summary>
    public static string DefaultRoot()
    {
        var baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(baseDir))
            baseDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "Sugarcrumb", "Sugarcrumb Bakery");
    }

    public string Resolve(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || Path.IsPathRooted(name) || name.Contains('\0'))
            throw new ArgumentException($"File name '{name}' is not inside the data folder.", nameof(name));
        // GetFullPath collapses ".." parts, so the prefix check sees the resulting path: "a/../b"
        // passes, "../b" does not.
        var full = Path.GetFullPath(Path.Combine(Root, name));
        // The separator keeps sibling folders out: with Root /data/game, /data/game-old/x matches
        // the bare prefix but not /data/game/.
        var rootWithSep = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSep, StringComparison.Ordinal))
            throw new ArgumentException($"File name '{name}' is not inside the data folder.", nameof(name));
        return full;
    }

    public bool Exists(string name) => File.Exists(Resolve(name));

    public byte[] ReadAllBytes(string name) => File.ReadAllBytes(Resolve(name));

    public string ReadAllText(string name) => File.ReadAllText(Resolve(name), Encoding.UTF8);

    public void WriteAllBytes(string name, byte[] bytes)
    {
        var path = Resolve(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + TEMP_SUFFIX + Environment.ProcessId;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    public void WriteAllText(string name, string text) => WriteAllBytes(name, Utf8NoBom.GetBytes(text));

    public Stream OpenWrite(string name)
    {
        var path = Resolve(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 64 * 1024, useAsync: true);
    }

    public void AppendAllText(string name, string text)
    {
        var path = Resolve(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.AppendAllText(path, text, Utf8NoBom);
    }

    public void Delete(string name)
    {
        var path = Resolve(name);
        // File.Delete throws when the parent folder is missing, so this check makes deleting an
        // absent file a no-op.
        if (File.Exists(path))
            File.Delete(path);
    }

    public void Copy(string from, string to, bool overwrite)
    {
        var target = Resolve(to);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Copy(Resolve(from), target, overwrite);
    }

    public void Move(string from, string to, bool overwrite)
    {
        var target = Resolve(to);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Move(Resolve(from), target, overwrite);
    }

    public IReadOnlyList<string> List(string folder = "")
    {
        var dir = folder.Length == 0 ? Root : Resolve(folder);
        if (!Directory.Exists(dir))
            return Array.Empty<string>();
        // GetFiles promises no order, so names are sorted, which also matches MemoryFiles.List.
        return Directory.GetFiles(dir).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>
    /// Deletes the temporary files of writes that never finished, anywhere in the folder: only
    /// names this class makes, and only when no process with that id could still be writing
    /// (there is none, or it started after the file was last written). Returns how many went.
    /// </summary>
    public int RemoveStaleTemporaryFiles()
    {
        var removed = 0;
        try
        {
            foreach (var path in Directory.EnumerateFiles(Root, "*" + TEMP_SUFFIX + "*", SearchOption.AllDirectories))
            {
                if (!TryWriterId(Path.GetFileName(path), out var pid)) continue;
                try
                {
                    if (WriterMayBeAlive(pid, File.GetLastWriteTimeUtc(path))) continue;
                    File.Delete(path);
                    removed++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return removed;
    }

    private static bool TryWriterId(string fileName, out int pid)
    {
        pid = 0;
        var at = fileName.LastIndexOf(TEMP_SUFFIX, StringComparison.Ordinal);
        if (at <= 0) return false;
        var digits = fileName.AsSpan(at + TEMP_SUFFIX.Length);
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out pid) && pid > 0;
    }

    private static bool WriterMayBeAlive(int pid, DateTime lastWriteUtc)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            if (process.HasExited) return false;
            return process.StartTime.ToUniversalTime() <= lastWriteUtc + ClockSlack;
        }
        catch (ArgumentException) { return false; } // no such process
        catch (Exception e) when (e is InvalidOperationException or Win32Exception or NotSupportedException)
        {
            return true; // cannot tell: keep the file
        }
    }
}
