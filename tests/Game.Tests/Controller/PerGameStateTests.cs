using QTB_TK.DebugUtility;
using QTB_TK.Game;
using Sugarcrumb.Platform;

namespace Sugarcrumb.Game.Tests.Controller;

// Tests run side by side in one process, each with its own runtime: what one game switches on,
// another must not see.
public class PerGameStateTests
{
    [Fact]
    public void The_switches_the_pause_flag_and_the_verbosity_belong_to_one_game()
    {
        var first = new Runtime();
        GameController.SEND_LEVEL_DATA_TO_SERVER = true;
        GameController.BLOCK_ADS = true;
        PauseController.IsPaused = true;
        Print.CurrentVerbosityLevel = Verbosity.None;

        new Runtime(); // a second game, now the current one
        Assert.False(GameController.SEND_LEVEL_DATA_TO_SERVER);
        Assert.False(GameController.BLOCK_ADS);
        Assert.False(PauseController.IsPaused);
        Assert.Equal(Verbosity.Max, Print.CurrentVerbosityLevel);

        first.MakeCurrent();
        Assert.True(GameController.SEND_LEVEL_DATA_TO_SERVER);
        Assert.True(GameController.BLOCK_ADS);
        Assert.True(PauseController.IsPaused);
        Assert.Equal(Verbosity.None, Print.CurrentVerbosityLevel);
    }
}
