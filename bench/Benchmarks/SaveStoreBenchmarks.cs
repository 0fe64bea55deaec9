using System.Numerics;
using BenchmarkDotNet.Attributes;
using QTB_TK.Data;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Benchmarks;

/// <summary>
/// Writing and reading "KVP.data" for a store of 10,000 keys; each must stay under 3 ms in memory,
/// without a gen-2 collection on every save.
/// The memory folder measures our own work; the disk folder adds the flushed write and rename.
/// </summary>
[MemoryDiagnoser, MinColumn, MedianColumn, MaxColumn]
public class SaveStoreBenchmarks
{
    private const int KEYS = 10_000;

    private Runtime runtime = null!;
    private DataKVP store = null!;
    private IFiles files = null!;
    private string? diskFolder;

    [Params("memory", "disk")]
    public string Folder { get; set; } = "memory";

    [GlobalSetup]
    public void Setup()
    {
        if (Folder == "disk")
        {
            // The random suffix gives each run its own folder, so Cleanup can delete it whole.
            diskFolder = Path.Combine(Path.GetTempPath(), "sugarcrumb-bench-" + Guid.NewGuid().ToString("N"));
            files = new DataFolderFiles(diskFolder);
        }
        else
        {
            files = new MemoryFiles();
        }
        runtime = new Runtime(new RuntimeServices { Files = files });
        // This store is filled in memory and not through LoadData, so the loaded flag is set by
        // hand.
        store = new DataKVP(files, runtime.WallClock) { isLoaded = true };
        Fill(store.dataContainer);
        store.SaveData();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Stays null in the memory case, where there is nothing to delete.
        if (diskFolder != null) Directory.Delete(diskFolder, recursive: true);
    }

    [Benchmark]
    public bool Save()
    {
        runtime.MakeCurrent();
        return store.SaveData();
    }

    [Benchmark]
    public int Load()
    {
        runtime.MakeCurrent();
        // A new store for each call, so an already filled one is never measured.
        var fresh = new DataKVP(files, runtime.WallClock);
        fresh.LoadData();
        // With everything read back this is 4,000, the four in ten keys that Fill makes ints.
        return fresh.dataContainer.ints.Count;
    }

    /// <summary>A mix like the game's: mostly numbers, some texts, flags and positions.</summary>
    private static void Fill(DataKVP.DataContainer data)
    {
        // The last digit of i picks the type and i itself keeps names unique: 12 ends in 2, so it
        // stores the int 12 * 37 - 5000 = -4556 as "PlayerOven12Time".
        for (var i = 0; i < KEYS; i++)
        {
            switch (i % 10)
            {
                case 0 or 1 or 2 or 3: data.ints["PlayerOven" + i + "Time"] = i * 37 - 5000; break;
                case 4 or 5: data.floats["PlayerPrice" + i] = i / 7f; break;
                case 6 or 7: data.strings["PlayerDecor" + i + "Name"] = "Crème \"brûlée\" no. " + i; break;
                case 8: data.bools["PlayerUpgrade" + i + "Unlocked"] = true; break;
                default: data.vector3s["PlayerSpot" + i] = new CustomVector3(new Vector3(i, -i / 3f, 0.25f)); break;
            }
        }
    }
}
