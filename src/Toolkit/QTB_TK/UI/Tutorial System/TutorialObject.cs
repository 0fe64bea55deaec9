using System.Collections;
using QTB_TK.Data;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace QTB_TK.UI.Tutorial;

/// <summary>
/// One tutorial hint: its content (arrows, bubbles) shows while its step is open — the step it
/// waits for is complete, the game level is high enough and its own step is not yet done.
/// Completion is kept per profile in the save store, and completing a step re-evaluates every
/// hint on screen, so the next one opens.
/// </summary>
public sealed class TutorialObject : Component
{
    /// <summary>Profile key prefix of a step's completion: this and the step's name.</summary>
    public const string DATA_TAG = "Tutorial";

    /// <summary>The hint takes part at all.</summary>
    public bool active = true;

    /// <summary>A step that must be complete before this hint shows; empty for none.</summary>
    public string requiredHash = "";

    /// <summary>Least game level (as the tutorial manager gives it) for the hint to show.</summary>
    public int requiredLevel = 1;

    /// <summary>This hint's step name.</summary>
    public string hashName = "";

    /// <summary>Seconds after the hint opens that <see cref="delayEvent"/> is raised, once.</summary>
    public float delayEventTime;
    public readonly UIEvent delayEvent = new();

    /// <summary>Seconds after the hint opens that its content appears.</summary>
    public float delayContentVisibleTime;

    /// <summary>The hint's visible parts.</summary>
    public List<SceneObject> contentObjects = new();

    public float timer;
    public bool activeTimer;

    private bool waitingForStore;
    private Sequence? showing;

    // ---- the stored steps -------------------------------------------------------------------

    public static bool isComplete(TutorialKey key) => isComplete(key.ToString());

    public static bool isComplete(string hash) => DataController.GetBool(DATA_TAG + hash);

    public static void SetComplete(TutorialKey key, bool unlock) => SetComplete(key.ToString(), unlock);

    public static void SetComplete(string hash, bool unlock)
    {
        if (string.IsNullOrEmpty(hash)) return;
        DataController.SetBool(DATA_TAG + hash, unlock);
    }

    public static void TriggerComplete(TutorialKey key) => TriggerComplete(key.ToString());

    /// <summary>Completes a step and re-evaluates every hint; a step already complete changes nothing.</summary>
    public static void TriggerComplete(string hash)
    {
        // A nameless step could never be stored, so completing it would announce nothing real.
        if (string.IsNullOrEmpty(hash) || isComplete(hash)) return;
        SetComplete(hash, true);
        Print.Console("Tutorial: Completed Step '" + hash + "'");
        UpdateAllIndicators();
    }

    /// <summary>Re-evaluates every hint on screen.</summary>
    public static void UpdateAllIndicators()
    {
        foreach (var hint in OnScreen()) hint.Init();
    }

    /// <summary>Marks the steps of every hint on screen (and the steps they wait for) not complete, and stops the tutorial.</summary>
    public static void ResetTutorial()
    {
        foreach (var hint in OnScreen())
        {
            SetComplete(hint.hashName, false);
            SetComplete(hint.requiredHash, false);
        }
        TutorialManager.IsTutorialActive = false;
        Print.Console("Tutorial has been reset.");
    }

    private static List<TutorialObject> OnScreen() =>
        Runtime.HasCurrent ? Runtime.Current.FindAll<TutorialObject>().ToList() : [];

    // ---- completing, for calls wired with the scene -----------------------------------------

    public void TriggerComplete() => TriggerComplete(hashName);

    /// <summary>Completes this hint's step, but only once the given step is complete.</summary>
    public void TriggerCompleteIf(TutorialKey ifkey) => TriggerCompleteIf(ifkey.ToString());

    public void TriggerCompleteIf(string hash)
    {
        if (isComplete(hash)) TriggerComplete(hashName);
    }

    public void UpdateIndicators() => UpdateAllIndicators();

    // ---- lifecycle --------------------------------------------------------------------------

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(hashName)) Print.Warning(name + " doesn't have a hash name set!");
    }

    protected override void OnEnable() => Init();

    protected override void OnDisable() => StopWaitingForStore();

    protected override void OnDestroy() => StopWaitingForStore();

    protected override void Update()
    {
        if (!activeTimer) return;
        timer += Clock.DeltaTime;
        if (timer < delayEventTime) return;
        timer = 0f;
        activeTimer = false;
        delayEvent.Invoke();
    }

    /// <summary>Opens the hint when its turn has come and its step is not yet done; closes it otherwise.</summary>
    public void Init()
    {
        StopWaitingForStore();
        // Which steps are done is only known once the store has loaded.
        if (!DataController.IsLoaded)
        {
            DataController.OnLoaded += Init;
            waitingForStore = true;
            return;
        }
        timer = 0f;
        activeTimer = false;
        SetContentActive(false);
        if (!IsOpen()) return;
        SetContentActive(true);
        if (delayEvent.ListenerCount > 0 || delayEventTime > 0f) activeTimer = true;
    }

    private bool IsOpen() =>
        active
        && (string.IsNullOrEmpty(requiredHash) || isComplete(requiredHash))
        && GameLevel >= requiredLevel
        && !isComplete(hashName);

    // Without a tutorial manager there is no level either.
    private static int GameLevel => TutorialManager.SharedInstance?.Level ?? 0;

    /// <summary>Shows the content after <see cref="delayContentVisibleTime"/>, or hides it at once.</summary>
    public void SetContentActive(bool show)
    {
        if (contentObjects.Count == 0) return;
        // A hint closed before its content appeared must not show it later.
        if (showing != null)
        {
            StopSequence(showing);
            showing = null;
        }
        if (!show)
        {
            SetAll(false);
            return;
        }
        if (delayContentVisibleTime <= 0f) SetAll(true);
        else if (IsActiveAndEnabled) showing = StartSequence(ShowAfterDelay());
    }

    private IEnumerator ShowAfterDelay()
    {
        yield return Wait.Seconds(delayContentVisibleTime);
        showing = null;
        SetAll(true);
    }

    private void SetAll(bool show)
    {
        foreach (var obj in contentObjects)
            if (obj != null && obj.ActiveSelf != show) obj.SetActive(show);
    }

    private void StopWaitingForStore()
    {
        if (!waitingForStore) return;
        waitingForStore = false;
        DataController.OnLoaded -= Init;
    }
}
