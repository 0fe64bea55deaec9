using QTB_TK.Device;
using QTB_TK.Game.StateController;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Input;

namespace Sugarcrumb.Desktop;

/// <summary>
/// Steers --bench-view: the game opens on the chosen view, whatever comes up over it (the
/// welcome back, the release notes, a level-up) is closed with the back key as a player would,
/// and only frames of the game scene showing that view alone are counted. With a popup, once
/// the view has been clear the back key asks the closing question, and only frames with that
/// popup standing over the view count.
/// </summary>
public sealed class BenchView
{
    /// <summary>Game seconds between presses of the back key, so a closing popup is not pressed again.</summary>
    private const float BACK_KEY_INTERVAL = 0.5f;

    /// <summary>Game seconds of the game scene without one countable frame before the benchmark gives up.</summary>
    public const float GIVE_UP_SECONDS = 120f;

    /// <summary>Game seconds the view (or the popup over it) is given to settle before its frames count: what closed or grew in is done.</summary>
    private const float SETTLE_SECONDS = 1f;

    private double nextBackKey;
    private double gameSceneSince = -1;
    private double popupSince = -1;
    private double clearSince = -1;
    private bool covered = true;
    private bool clearedOnce;

    private BenchView(string state)
    {
        State = state;
    }

    /// <summary>Whether the view is measured with a popup open over it.</summary>
    public bool WithPopup { get; set; }

    /// <summary>The main state the view is.</summary>
    public string State { get; }

    /// <summary>The view a flag names (the street is the outside state); null for none.</summary>
    public static BenchView? For(string name) => name switch
    {
        "street" or nameof(MainStateKeys.outside) => new BenchView(nameof(MainStateKeys.outside)),
        nameof(MainStateKeys.bakery) => new BenchView(nameof(MainStateKeys.bakery)),
        nameof(MainStateKeys.kitchen) => new BenchView(nameof(MainStateKeys.kitchen)),
        _ => null,
    };

    /// <summary>Presses the back key this frame while something covers the view; call after the frame's input is fed.</summary>
    public void Steer(Runtime runtime)
    {
        if (!InGameScene(runtime)) return;
        var asking = WithPopup && clearedOnce;
        if (asking ? PopupManager.SharedInstance?.HasPopups != false : !covered) return;
        var now = runtime.Clock.UnscaledTime;
        if (now < nextBackKey) return;
        nextBackKey = now + BACK_KEY_INTERVAL;
        runtime.Input.SetKey(Key.Escape, true);
    }

    /// <summary>Whether the frame just stepped showed the view alone; looked at outside the measured part of a frame.</summary>
    public bool Counts(Runtime runtime)
    {
        if (!InGameScene(runtime))
        {
            covered = true;
            return false;
        }
        var now = runtime.Clock.UnscaledTime;
        if (gameSceneSince < 0) gameSceneSince = now;
        var onView = MainStateController.SharedInstance?.currentState?.stateName == State;
        covered = PopupManager.SharedInstance?.HasPopups == true || AnyBackControl(runtime);
        if (!covered && onView) clearedOnce = true;
        if (!WithPopup)
        {
            if (covered || !onView) clearSince = -1;
            else if (clearSince < 0) clearSince = now;
            return clearSince >= 0 && now - clearSince >= SETTLE_SECONDS;
        }

        var popupUp = clearedOnce && PopupManager.SharedInstance?.isPopupActive == true;
        if (!popupUp) popupSince = -1;
        else if (popupSince < 0) popupSince = now;
        return popupUp && onView && now - popupSince >= SETTLE_SECONDS;
    }

    /// <summary>True once the game scene has run long enough that the view will not come.</summary>
    public bool GaveUp(Runtime runtime, int counted) =>
        counted == 0 && gameSceneSince >= 0 && runtime.Clock.UnscaledTime - gameSceneSince > GIVE_UP_SECONDS;

    private static bool InGameScene(Runtime runtime) => runtime.ActiveScene.Name == SceneRegistry.GAME_SCENE;

    /// <summary>A screen or popup is open exactly when one of its ways back can be pressed.</summary>
    private static bool AnyBackControl(Runtime runtime)
    {
        foreach (var control in runtime.FindAll<BackControl>())
            if (control.GetComponent<Sugarcrumb.Platform.UI.Button>()?.IsInteractable() == true) return true;
        return false;
    }
}
