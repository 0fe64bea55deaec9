using QTB_TK.Data;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Game.Tests.Controller;

/// <summary>
/// The real game scene on a headless runtime whose files, wall clock and web are the test's.
/// A second world made on the same files is the next start of the game.
/// </summary>
internal sealed class ControllerWorld
{
    public readonly MemoryFiles Files;
    public readonly ManualWallClock WallClock;
    public readonly FakeWeb Web = new();
    public readonly HeadlessApp App = new();
    public readonly Runtime Runtime;
    public readonly MemoryLog Log = new();

    /// <param name="files">The data folder; a new, empty one when null.</param>
    /// <param name="beforeLoad">Runs on the new runtime before the scene is loaded (to seed the store or the preferences).</param>
    public ControllerWorld(MemoryFiles? files = null, ManualWallClock? wallClock = null, Action<ControllerWorld>? beforeLoad = null, string version = "0.1.0")
    {
        Files = files ?? new MemoryFiles();
        WallClock = wallClock ?? new ManualWallClock();
        App.Version = version;
        Runtime = new Runtime(new RuntimeServices { Files = Files, WallClock = WallClock, Web = Web, App = App });
        Runtime.DrawingEnabled = false;
        Runtime.Log.AddSink(Log);
        beforeLoad?.Invoke(this);
        SceneRegistry.RegisterAll(Runtime);
        Runtime.LoadSceneImmediate(SceneRegistry.GAME_SCENE);
        Step();
    }

    public GameController Game => GameController.SharedInstance!;
    public PlayerDataController Player => PlayerDataController.SharedInstance!;
    public PopupManager Popups => PopupManager.SharedInstance!;

    /// <summary>Runs frames of game time, moving the wall clock along with them.</summary>
    public void Step(int frames = 1, float seconds = 0.1f)
    {
        for (var i = 0; i < frames; i++)
        {
            WallClock.Advance(TimeSpan.FromSeconds(seconds));
            Runtime.Step(seconds);
        }
    }

    public void Seconds(float seconds) => Step((int)MathF.Round(seconds / 0.1f));

    /// <summary>The application goes to the background and the store's waiting write is made, as when the game is closed.</summary>
    public void PauseAndClose()
    {
        Runtime.SetApplicationPaused(true);
        DataController.Save();
        Runtime.Step(0f);
    }

    /// <summary>The texts of the popup on screen (after letting its template load), or none.</summary>
    public IReadOnlyList<string> PopupTexts()
    {
        Step(2);
        var popup = Popups.activePopupObject?.GetComponent<PopupData>();
        return popup == null ? [] : popup.textObjects.Select(t => t.text).ToList();
    }

    /// <summary>The captions of the shown buttons of the popup on screen.</summary>
    public IReadOnlyList<string> PopupButtons()
    {
        var popup = Popups.activePopupObject?.GetComponent<PopupData>();
        return popup == null ? [] : popup.buttonObjects.Where(b => b.buttonObject!.ActiveSelf).Select(b => b.text!.text).ToList();
    }

    /// <summary>Closes the popup on screen through its last shown button.</summary>
    public void PressLastPopupButton()
    {
        var popup = Popups.activePopupObject!.GetComponent<PopupData>()!;
        popup.ButtonPress(popup.buttonObjects.Last(b => b.buttonObject!.ActiveSelf).buttonObject!);
        Step(10);
    }
}
