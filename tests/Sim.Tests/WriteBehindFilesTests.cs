/*
 * Pins down how WriteBehindFiles holds writes back from the store beneath it. Until Flush, writes
 * and appends are answered from memory and the disk stays untouched, except where an operation
 * such as Move needs the file there first. After Flush, writes reach the disk at once.
 */
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Sim.Tests;

public class WriteBehindFilesTests
{
    [Fact]
    public void Writes_are_read_back_at_once_and_reach_the_disk_when_flushed_or_when_another_operation_needs_them()
    {
        var disk = new MemoryFiles();
        var files = new WriteBehindFiles(disk);
        files.WriteAllBytes("KVP.data", [1, 2]);
        // The second write replaces the first, so [3] is read back and not [1, 2, 3].
        files.WriteAllBytes("KVP.data", [3]);
        Assert.True(files.Exists("KVP.data"));
        Assert.Equal([3], files.ReadAllBytes("KVP.data"));
        Assert.False(disk.Exists("KVP.data"));

        // A move sees the file as written.
        files.Move("KVP.data", "KVP.data.corrupt-1", overwrite: false);
        Assert.Equal([3], disk.ReadAllBytes("KVP.data.corrupt-1"));

        // Appended text is held, and read back whole.
        files.AppendAllText("Sim.log", "a\n");
        files.AppendAllText("Sim.log", "b\n");
        Assert.False(disk.Exists("Sim.log"));
        Assert.Equal("a\nb\n", files.ReadAllText("Sim.log"));
        // Appending after a read must extend the held text, giving all three lines at the flush.
        files.AppendAllText("Sim.log", "c\n");

        files.WriteAllText("preferences.json", "{}");
        // Deleting drops the held write too; otherwise the flush would bring the file back.
        files.Delete("preferences.json");
        files.WriteAllBytes("Inventory.data", [4]);
        files.Flush();
        Assert.False(disk.Exists("preferences.json"));
        Assert.Equal([4], disk.ReadAllBytes("Inventory.data"));
        Assert.Equal("a\nb\nc\n", disk.ReadAllText("Sim.log"));

        // After the flush, writes go straight through.
        files.WriteAllBytes("Inventory.data", [5]);
        Assert.Equal([5], disk.ReadAllBytes("Inventory.data"));
    }
}
