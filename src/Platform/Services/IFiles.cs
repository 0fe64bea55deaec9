namespace Sugarcrumb.Platform.Services;

/// <summary>
/// Files in the application's persistent data folder. Names are relative to that folder
/// ("KVP.data", "cache/abc.png"); a name that would leave it is refused with an
/// <see cref="ArgumentException"/>.
/// </summary>
public interface IFiles
{
    /// <summary>Absolute path of the data folder (for messages and tools only).</summary>
    string Root { get; }

    bool Exists(string name);
    byte[] ReadAllBytes(string name);
    string ReadAllText(string name);

    /// <summary>Replaces the file atomically: a temp file in the same folder, flushed, renamed over.</summary>
    void WriteAllBytes(string name, byte[] bytes);

    /// <summary>UTF-8 without byte-order mark, written atomically.</summary>
    void WriteAllText(string name, string text);

    /// <summary>
    /// Creates (or empties) the file and opens it to be written piece by piece, for data too big to
    /// hold in memory. Not atomic: write under a temporary name and <see cref="Move"/> it into place.
    /// Safe to write from a worker thread.
    /// </summary>
    Stream OpenWrite(string name);

    void AppendAllText(string name, string text);
    void Delete(string name);
    void Copy(string from, string to, bool overwrite);
    void Move(string from, string to, bool overwrite);

    /// <summary>Names of the files directly inside a sub-folder ("" for the data folder itself).</summary>
    IReadOnlyList<string> List(string folder = "");
}
