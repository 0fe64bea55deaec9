using QTB_TK.Data;
using QTB_TK.Game.StateController;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Game.Tests.Kitchen;

/// <summary>
/// The real game scene on a headless runtime whose files, wall clock and random numbers are the
/// test's. A second world made on the same files and clock is the next start of the game.
/// </summary>
internal sealed class KitchenWorld
{
    public readonly MemoryFiles Files;
    public readonly ManualWallClock WallClock;
    public readonly HeadlessApp App = new();
    public readonly Runtime Runtime;
    public readonly MemoryLog Log = new();

    /// <param name="adverts">An advert manager with the test's network settings, in place before the scene looks for one.</param>
    public KitchenWorld(MemoryFiles? files = null, ManualWallClock? wallClock = null, IRandom? random = null, bool inKitchen = true, QTB_TK.Monetization.Advertisements.AdvertManager? adverts = null)
    {
        Files = files ?? new MemoryFiles();
        WallClock = wallClock ?? new ManualWallClock();
        Runtime = new Runtime(new RuntimeServices { Files = Files, WallClock = WallClock, App = App, Random = random ?? new SeededRandom(12345) });
        Runtime.Log.AddSink(Log);
        if (adverts != null) Runtime.PersistentScene.Add(new SceneObject("TestAdverts")).AddComponent(adverts);
        SceneRegistry.RegisterAll(Runtime);
        Runtime.LoadSceneImmediate(SceneRegistry.GAME_SCENE);
        Step();
        if (inKitchen) EnterKitchen();
    }

    public KitchenController Kitchen => KitchenController.SharedInstance!;
    public GameController Game => GameController.SharedInstance!;
    public PlayerDataController Player => PlayerDataController.SharedInstance!;
    public PopupManager Popups => PopupManager.SharedInstance!;
    public Oven Oven(int id) => Kitchen.ovens.Single(o => o.ovenID == id);

    public void EnterKitchen()
    {
        MainStateController.SharedInstance!.SetState(MainStateKeys.kitchen);
        Step(2);
    }

    /// <summary>Frames of game time, moving the wall clock along with them.</summary>
    public void Step(int frames = 1, float seconds = 0.1f)
    {
        for (var i = 0; i < frames; i++)
        {
            WallClock.Advance(TimeSpan.FromSeconds(seconds));
            Runtime.Step(seconds);
        }
    }

    public void Seconds(float seconds) => Step((int)MathF.Round(seconds / 0.1f));

    /// <summary>Puts a batch in an oven directly, as a finished start of a bake would.</summary>
    public BakedItem Bake(int ovenID, string hash = "cookie_sugar")
    {
        var item = QTB_TK.Data.Catalog.Catalog.Get<BakedItem>(hash)!;
        Oven(ovenID).StartBaking(item);
        Seconds(1.1f);
        return item;
    }

    public void PauseAndClose()
    {
        Runtime.SetApplicationPaused(true);
        DataController.Save();
        Runtime.Step(0f);
    }

    /// <summary>The texts of the popup-manager popup on screen, or none.</summary>
    public IReadOnlyList<string> PopupTexts()
    {
        Step(2);
        var popup = Popups.activePopupObject?.GetComponent<PopupData>();
        return popup == null ? [] : popup.textObjects.Select(t => t.text).ToList();
    }

    /// <summary>Presses the shown button of the popup on screen with this caption.</summary>
    public void PressPopupButton(string caption)
    {
        Step(2);
        var popup = Popups.activePopupObject!.GetComponent<PopupData>()!;
        popup.ButtonPress(popup.buttonObjects.Single(b => b.buttonObject!.ActiveSelf && b.text!.text == caption).buttonObject!);
        Step(5);
    }
}
