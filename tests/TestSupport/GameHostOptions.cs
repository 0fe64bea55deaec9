using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.TestSupport;

/// <summary>
/// What a <see cref="GameHost"/> is made with. Everything left out is a fresh headless one; a host
/// made on another host's files (and wall clock) is that game's next start.
/// </summary>
public sealed class GameHostOptions
{
    public MemoryFiles? Files { get; init; }
    public ManualWallClock? WallClock { get; init; }
    public IRandom? Random { get; init; }

    /// <summary>The draws for looks alone (snow, twinkles, flicker); a fixed seed when not given.</summary>
    public IRandom? EffectsRandom { get; init; }
    public IWeb? Web { get; init; }
    public HeadlessApp? App { get; init; }
    public IAudio? Audio { get; init; }
    public IPreferences? Preferences { get; init; }
    public IGraphics? Graphics { get; init; }

    /// <summary>The authored records the catalog is filled from; the game's own when null.</summary>
    public IRecordSource? Records { get; init; }

    /// <summary>The registered scene the host boots.</summary>
    public string Scene { get; init; } = SceneRegistry.GAME_SCENE;

    /// <summary>Frames played once the scene is loaded, before the test takes over; none for a test that plays the first frames itself.</summary>
    public int BootFrames { get; init; } = 3;

    /// <summary>The main state (view) to switch to once booted; null keeps the one the game opens on.</summary>
    public string? StartView { get; init; }

    /// <summary>Runs on the new runtime before the scene is loaded: objects that must be there first (an advert manager), a seeded store.</summary>
    public Action<Runtime>? BeforeBoot { get; init; }
}
