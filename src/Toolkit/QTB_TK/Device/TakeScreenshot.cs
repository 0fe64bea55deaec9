using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Input;

namespace QTB_TK.Device;

/// <summary>Developer aid: Space saves the screen at three times its resolution into the data folder.</summary>
public sealed class TakeScreenshot : Component
{
    private const int SUPER_SIZE = 3;

    // The screenshot clock has always counted from 08:00 UTC, eight hours after the usual epoch;
    // keeping it means new file names sort after the ones already taken.
    private static readonly DateTime EPOCH = new(1970, 1, 1, 8, 0, 0, DateTimeKind.Utc);

    protected override void Update()
    {
        if (!Runtime.Input.GetKeyDown(Key.Space)) return;
        Print.Console("Taking Screenshot...");
        var app = Runtime.App;
        app.CaptureScreenshot("Screenshot_" + app.ScreenWidth + "_" + getEpochTimeNow() + ".png", SUPER_SIZE);
        Print.Console("Screenshot Saved.");
    }

    /// <summary>Whole seconds since the screenshot epoch, truncated.</summary>
    public int getEpochTimeNow() => (int)(Runtime.WallClock.UtcNow - EPOCH).TotalSeconds;
}
