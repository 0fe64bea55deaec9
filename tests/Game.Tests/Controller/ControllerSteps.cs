using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Game.Tests.Controller;

/// <summary>The game's controllers as their tests drive them: a game on the test's files, clock and fake web.</summary>
internal static class ControllerSteps
{
    /// <summary>A game one frame after it started.</summary>
    /// <param name="files">The data folder; a new, empty one when null.</param>
    /// <param name="beforeBoot">Runs on the new runtime before the scene is loaded (to seed the store or the preferences).</param>
    public static GameHost Start(MemoryFiles? files = null, ManualWallClock? wallClock = null, Action<Runtime>? beforeBoot = null) =>
        new(new GameHostOptions { Files = files, WallClock = wallClock, BeforeBoot = beforeBoot, BootFrames = 1 });

    extension(GameHost host)
    {
        public FakeWeb Web => (FakeWeb)host.Runtime.Web;
    }
}
