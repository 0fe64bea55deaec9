using QTB_TK.DebugUtility;
using QTB_TK.Utility;

namespace QTB_TK.Game.StateController;

/// <summary>
/// Shows exactly one of the game's views at a time by switching groups of objects on and off,
/// and remembers the view left last.
/// </summary>
public sealed class MainStateController : StaticInstance<MainStateController>
{
    public delegate void OnStateChangeEvent();

    /// <summary>Raised after every successful change of state.</summary>
    public event OnStateChangeEvent? OnStateChange;

    public string startingStateName = "";
    public StateObject[] stateObjects = [];
    public StateObject? currentState;
    public string previousStateName = "";

    /// <summary>The scene's controller, found in the scene on first use.</summary>
    public static MainStateController? SharedInstance => Instance;

    protected override void Start()
    {
        if (!string.IsNullOrEmpty(startingStateName)) SetState(startingStateName);
    }

    public void SetState(MainStateKeys stateKey) => SetState(stateKey.ToString());

    /// <summary>
    /// Hides every view, then shows the named one. An unknown name leaves every view hidden and
    /// the previous state unchanged.
    /// </summary>
    public void SetState(string stateName)
    {
        var old = GetStateName();
        clearUI();
        currentState = null;

        var next = Array.Find(stateObjects, s => s != null && s.stateName == stateName);
        if (next == null)
        {
            Print.Error("Unable to load state: '" + stateName + "'");
            return;
        }

        previousStateName = old;
        currentState = next;
        foreach (var obj in next.objects)
        {
            // Showing a zero-delay transition moves straight on to another state; the rest of
            // this one's objects must then stay hidden.
            if (currentState != next) break;
            if (obj is { IsDestroyed: false }) obj.SetActive(true);
        }
        OnStateChange?.Invoke();
    }

    public bool isState(MainStateKeys sKey) => isState(StateName(sKey));

    // Asked many times a frame: an enum's name from ToString is a boxing each time.
    private static readonly Dictionary<MainStateKeys, string> StateNames = Enum.GetValues<MainStateKeys>().ToDictionary(k => k, k => k.ToString());

    private static string StateName(MainStateKeys key) => StateNames.TryGetValue(key, out var name) ? name : key.ToString();

    public bool isState(string sName) => currentState != null && currentState.stateName == sName;

    public string GetStateName() => currentState?.stateName ?? "";

    public string GetPreviousStateName() => previousStateName;

    public bool GotoPreviousState()
    {
        if (string.IsNullOrEmpty(previousStateName)) return false;
        SetState(previousStateName);
        return true;
    }

    private void clearUI()
    {
        foreach (var state in stateObjects)
        {
            if (state == null) continue;
            foreach (var obj in state.objects)
                if (obj is { IsDestroyed: false }) obj.SetActive(false);
        }
    }
}
