/*
 * Checks DataFolderFiles on a real temporary folder: opening it clears leftover temporary files,
 * and a write replaces the old file whole. Put has to place the files before the DataFolderFiles
 * is constructed, because the constructor does the clearing.
 */
using Sugarcrumb.Platform.Services;

namespace Platform.Tests.Services;

public sealed class DataFolderFilesTests : IDisposable
{
    // Above any process id a system hands out.
    private const int NoSuchProcess = 999_999_999;

    /// <summary>
    /// A fresh name per test instance keeps tests apart. Dispose needs the folder to exist, so each
    /// test must have caused it to be created.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "sugarcrumb-files-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string Put(string name, DateTime? lastWriteUtc = null)
    {
        var path = Path.Combine(dir, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "half a save");
        if (lastWriteUtc is { } when) File.SetLastWriteTimeUtc(path, when);
        return name;
    }

    [Fact]
    public void Opening_the_folder_removes_temporary_files_no_running_process_is_writing()
    {
        var own = Environment.ProcessId;
        var longAgo = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var stale = new[]
        {
            Put($"KVP.data.tmp-{NoSuchProcess}"),
            Put($"cache/abc.png.tmp-{NoSuchProcess}"),
            // This process's id, but written before it started: a run before a restart had it.
            Put($"Inventory.data.bak.tmp-{own}", longAgo),
        };
        // These stay because the own id comes with a fresh write time, there is no .tmp- ending,
        // what follows it is not a number or is empty, or the dot before tmp is missing.
        var kept = new[]
        {
            Put($"preferences.json.tmp-{own}"),
            Put("KVP.data"),
            Put("KVP.data.tmp-crash"),
            Put("notes.tmp-"),
            Put($"tmp-{NoSuchProcess}"),
        };

        var files = new DataFolderFiles(dir);

        Assert.All(stale, n => Assert.False(files.Exists(n), n));
        Assert.All(kept, n => Assert.True(files.Exists(n), n));
    }

    [Fact]
    public void A_write_replaces_the_file_and_leaves_no_temporary_file()
    {
        var files = new DataFolderFiles(dir);
        files.WriteAllBytes("KVP.data", [1, 2]);
        files.WriteAllBytes("KVP.data", [3]);

        // The second content is shorter, so a leftover byte of the first would show here.
        Assert.Equal([3], files.ReadAllBytes("KVP.data"));
        Assert.Equal(["KVP.data"], files.List());
    }
}
