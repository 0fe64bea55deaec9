using System.Numerics;
using QTB_TK.Data;
using QTB_TK.Data.Catalog;
using QTB_TK.Game.StateController;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Input;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.TestSupport;

/// <summary>
/// The real game scene on a headless runtime, played the way a player plays it: frames of game
/// time on a wall clock that moves with them, taps through the pointer, popups answered by
/// their buttons, and the draw list to read what is on screen.
/// </summary>
public sealed class GameHost
{
    /// <summary>One frame of game time, as the tests play them.</summary>
    public const float FRAME = 0.1f;

    private const float PRESS = 0.02f;
    private const int SETTLE_FRAMES = 5;

    public GameHost(GameHostOptions? options = null)
    {
        options ??= new GameHostOptions();
        Files = options.Files ?? new MemoryFiles();
        WallClock = options.WallClock ?? new ManualWallClock();
        App = options.App ?? new HeadlessApp();
        Random = options.Random ?? new SeededRandom(12345);
        Runtime = new Runtime(new RuntimeServices
        {
            Files = Files,
            WallClock = WallClock,
            App = App,
            Random = Random,
            EffectsRandom = options.EffectsRandom ?? new SeededRandom(54321),
            Web = options.Web ?? new FakeWeb(),
            Audio = options.Audio ?? new SilentAudio(),
            Preferences = options.Preferences,
            Graphics = options.Graphics ?? new HeadlessGraphics(),
            Records = options.Records ?? RecordFolder.Shipped,
        });
        Runtime.Log.AddSink(Log);
        options.BeforeBoot?.Invoke(Runtime);
        SceneRegistry.RegisterAll(Runtime);
        Runtime.LoadSceneImmediate(options.Scene);
        Step(options.BootFrames);
        if (options.StartView != null) ShowView(options.StartView);
    }

    public Runtime Runtime { get; }
    public MemoryLog Log { get; } = new();
    public MemoryFiles Files { get; }
    public ManualWallClock WallClock { get; }
    public HeadlessApp App { get; }
    public IRandom Random { get; }

    public GameController Game => GameController.SharedInstance!;
    public PlayerDataController Player => PlayerDataController.SharedInstance!;
    public MainStateController States => MainStateController.SharedInstance!;
    public PopupManager Popups => PopupManager.SharedInstance!;

    /// <summary>A record of the running game's catalog; fails the test when there is none.</summary>
    public static T Record<T>(string hash) where T : CatalogObject =>
        Catalog.Get<T>(hash) ?? throw new InvalidOperationException(hash + " is not in the catalog.");

    /// <summary>Gives (or takes) an upgrade in the store directly, as a loaded save would, without buying it.</summary>
    public static void Own(string upgradeHash, bool owned = true) => DataController.SetBool("Upgrade" + upgradeHash, owned);

    // ---- time ---------------------------------------------------------------------------

    /// <summary>Frames of game time, moving the wall clock along with them.</summary>
    public void Step(int frames = 1, float seconds = FRAME)
    {
        for (var i = 0; i < frames; i++)
        {
            // Only the last frame is drawn: nothing reads the frames in between, and a tap aims
            // at what the last drawn frame showed.
            Runtime.DrawingEnabled = i == frames - 1;
            WallClock.Advance(TimeSpan.FromSeconds(seconds));
            Runtime.Step(seconds);
        }
    }

    /// <summary>Whole frames covering <paramref name="seconds"/> of game time.</summary>
    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / FRAME - 1e-3f));

    /// <summary>Switches the main state machine to a view and lets it settle.</summary>
    public void ShowView(string stateName)
    {
        States.SetState(stateName);
        Step(2);
    }

    /// <summary>The application goes to the background and the store's waiting write is made, as when the game is closed.</summary>
    public void PauseAndClose()
    {
        Runtime.SetApplicationPaused(true);
        DataController.Save();
        Runtime.Step(0f);
    }

    // ---- input --------------------------------------------------------------------------

    /// <summary>The wide view of a main state, shown or not.</summary>
    public ScrollRect View(string stateName) => Object(ObjectNames.Views.Of(stateName)).GetComponent<ScrollRect>()!;

    /// <summary>The object of this name, active or not; fails the test when there is none.</summary>
    public SceneObject Object(string name) =>
        Runtime.FindObject(name, includeInactive: true) ?? throw new InvalidOperationException($"There is no '{name}' in the scene.");

    /// <summary>The active object of this name; fails the test when it is not on screen.</summary>
    public SceneObject Find(string name) =>
        Runtime.FindObject(name) ?? throw new InvalidOperationException($"'{name}' is not on screen.");

    /// <summary>A finger press and lift at the middle of the object, as the player taps it.</summary>
    public void Tap(SceneObject target)
    {
        // Where the target is now, not where the last frame's layout left it.
        Runtime.RebuildLayout();
        TapAt(target.Transform.WorldRect.center);
    }

    public void Tap(string objectName) => Tap(Find(objectName));

    /// <summary>A press and lift at a point of the canvas.</summary>
    public void TapAt(Vector2 canvasPoint)
    {
        var window = canvasPoint * Runtime.CanvasScale;
        Runtime.Input.SetPointer(window, true);
        Step(1, PRESS);
        Runtime.Input.SetPointer(window, false);
        Step(SETTLE_FRAMES);
    }

    public void PressKey(Key key)
    {
        Runtime.Input.SetKey(key, true);
        Step(1, PRESS);
        Runtime.Input.SetKey(key, false);
        Step(SETTLE_FRAMES);
    }

    // ---- popups and the screen ----------------------------------------------------------

    /// <summary>The popup manager's popup on screen (after letting its template load), or null.</summary>
    public PopupData? Popup()
    {
        Step(2);
        return Popups.activePopupObject?.GetComponent<PopupData>();
    }

    /// <summary>The texts of the popup on screen, or none.</summary>
    public IReadOnlyList<string> PopupTexts() => Popup()?.textObjects.Select(t => t.text).ToList() ?? [];

    /// <summary>The captions of the shown buttons of the popup on screen, or none.</summary>
    public IReadOnlyList<string> PopupButtons() =>
        Popup()?.buttonObjects.Where(b => b.buttonObject!.ActiveSelf).Select(b => b.text!.text).ToList() ?? [];

    /// <summary>Taps the shown button of the popup on screen with this caption.</summary>
    public void AnswerPopup(string caption)
    {
        var popup = Popup() ?? throw new InvalidOperationException("No popup is on screen.");
        Tap(popup.buttonObjects.Single(b => b.buttonObject!.ActiveSelf && b.text!.text == caption).buttonObject!);
        // The popup's closing animation, so the next one is the manager's.
        Step(SETTLE_FRAMES);
    }

    /// <summary>Closes the popup on screen with its last shown button.</summary>
    public void DismissPopup() => AnswerPopup(PopupButtons().Last());

    /// <summary>Whether the last frame drew this text.</summary>
    public bool Shows(string text) => Runtime.DrawList.ContainsText(text);
}
