using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Platform;

/// <summary>
/// The services a runtime is made with. The defaults are the headless ones that tests use:
/// memory files and preferences, a seeded random source, a fixed wall clock, no network,
/// silent audio, content work done on the spot; the records the program ships with.
/// </summary>
public sealed class RuntimeServices
{
    public FrameClock Clock { get; init; } = new();
    public IRandom Random { get; init; } = new SeededRandom(12345);

    /// <summary>
    /// Draws for looks alone (falling snow, twinkling bulbs, flickering lamps), kept apart from
    /// <see cref="Random"/> so the game's own draws come out the same whether or not they run.
    /// </summary>
    public IRandom EffectsRandom { get; init; } = new SeededRandom(54321);
    public IWallClock WallClock { get; init; } = new ManualWallClock();
    public IFiles Files { get; init; } = new MemoryFiles();
    public IPreferences? Preferences { get; init; }

    /// <summary>A log that already has its sinks, so that what the services say while the runtime is made is kept.</summary>
    public Logger? Log { get; init; }
    public IWeb Web { get; init; } = new FakeWeb();
    public IAudio Audio { get; init; } = new SilentAudio();
    public IApp App { get; init; } = new HeadlessApp();
    public IGraphics Graphics { get; init; } = new HeadlessGraphics();
    public ITextMeasurer TextMeasurer { get; init; } = new FixedWidthMeasurer();
    public IRecordSource Records { get; init; } = RecordFolder.Shipped;
    public IWorker Worker { get; init; } = new InlineWorker();
}
