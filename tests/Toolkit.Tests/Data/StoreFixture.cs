using QTB_TK.Data;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Toolkit.Tests.Data;

/// <summary>A runtime over memory files and preferences that can be "restarted" over the same data.</summary>
internal sealed class StoreFixture
{
    /// <param name="worker">Where the writes' disk work runs; on the spot when null.</param>
    public StoreFixture(IFiles? files = null, IWorker? worker = null)
    {
        Files = files ?? new MemoryFiles();
        this.worker = worker;
        Runtime = Start();
    }

    private readonly IWorker? worker;

    public IFiles Files { get; }
    /// <summary>
    /// Does not move on its own, which makes time-stamped file names predictable.
    /// </summary>
    public ManualWallClock Clock { get; } = new(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));
    public MemoryPreferences Prefs { get; } = new();
    public MemoryLog Log { get; private set; } = new();
    public Runtime Runtime { get; private set; }

    /// <summary>A new run of the game over the same files and preferences.</summary>
    public void Restart() => Runtime = Start();

    /// <summary>
    /// Counts since the last start, because Start swaps in an empty log.
    /// </summary>
    public int SaveCount => Log.Count("KVP Data Saved.");

    /// <summary>
    /// Decodes the stored bytes directly, so a test sees what was written rather than what
    /// DataController holds in memory.
    /// </summary>
    public DataKVP.DataContainer ReadFile(string name = DataKVP.MainSaveFileName) =>
        DataKVP.DataContainer.FromJson(new SaveFileCodec(DataKVP.XOR_KEY).Decode(Files.ReadAllBytes(name)));

    public void WriteFile(DataKVP.DataContainer data, string name = DataKVP.MainSaveFileName) =>
        Files.WriteAllBytes(name, new SaveFileCodec(DataKVP.XOR_KEY).Encode(data.ToJson()));

    private Runtime Start()
    {
        Log = new MemoryLog();
        var runtime = new Runtime(new RuntimeServices { Files = Files, WallClock = Clock, Preferences = Prefs, Worker = worker ?? new InlineWorker() });
        runtime.Log.AddSink(Log);
        return runtime;
    }
}
