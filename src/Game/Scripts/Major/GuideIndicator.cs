using System.Collections.Concurrent;
using QTB_TK.Data;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// A first-time hint (an arrow, a bubble) that stays up until the player has done the step it
/// points at. Whether a step is done is kept per profile in the save store, so every hint with
/// the same id agrees, and code anywhere can mark a step done. The marker itself is
/// <see cref="content"/> (and <see cref="arrow"/>, when the pointer lives in another layer):
/// children of this object, which stays active so the hint can be found and refreshed.
/// </summary>
public sealed class GuideIndicator : Component
{
    /// <summary>Every indicator wears this tag, so a completed step refreshes them all.</summary>
    public const string GUIDE_TAG = "Guide";

    /// <summary>Saved key of a step: this prefix and the step's id.</summary>
    public const string DATA_TAG_GUIDE = "Guide";

    /// <summary>A step that must be done before this hint appears; empty for none.</summary>
    public string requiredHash = "";
    public int requiredLevel = 1;
    public bool active = true;

    /// <summary>This hint's step id.</summary>
    public string hashName = "";

    /// <summary>Seconds after the hint appears that <see cref="delayEvent"/> fires, once.</summary>
    public float delayTime;
    public readonly UIEvent delayEvent = new();

    public SceneObject? content;
    public SceneObject? arrow;

    private float timer;
    private bool activeTimer;

    // ---- the stored steps -------------------------------------------------------------------

    public static bool isComplete(string hash) =>
        !string.IsNullOrEmpty(hash) && DataController.GetBool(StoreKey(hash));

    // Hints ask every frame whether their steps are done; the keys are joined once.
    private static readonly ConcurrentDictionary<string, string> StoreKeys = new(StringComparer.Ordinal);

    /// <summary>The store key that marks a step done.</summary>
    public static string StoreKey(string hash) => StoreKeys.GetOrAdd(hash, static h => DATA_TAG_GUIDE + h);

    public static void SetComplete(string hash, bool unlock)
    {
        if (string.IsNullOrEmpty(hash)) return;
        DataController.SetBool(StoreKey(hash), unlock);
    }

    /// <summary>Re-checks every hint on screen, after a step has been done.</summary>
    public static void UpdateAllIndicators()
    {
        if (!Runtime.HasCurrent) return;
        foreach (var obj in Runtime.Current.FindAllWithTag(GUIDE_TAG).ToList())
            foreach (var guide in obj.GetComponents<GuideIndicator>())
                guide.Init();
    }

    // ---- lifecycle --------------------------------------------------------------------------

    protected override void Awake()
    {
        SceneObject.tag = GUIDE_TAG;
        if (string.IsNullOrEmpty(hashName)) Print.Warning(name + " doesn't have a hash name set!");
    }

    protected override void OnEnable() => Init();

    protected override void Update()
    {
        if (!activeTimer) return;
        timer += Clock.DeltaTime;
        if (timer < delayTime) return;
        activeTimer = false;
        delayEvent.Invoke();
    }

    /// <summary>Shows the marker exactly when its turn has come and its step is not done yet.</summary>
    public void Init()
    {
        activeTimer = false;
        timer = 0f;
        Show(false);
        if (!ShouldShow()) return;
        Show(true);
        if (delayEvent.ListenerCount > 0 || delayTime > 0f) activeTimer = true;
    }

    /// <summary>For authored events: re-checks every hint.</summary>
    public void UpdateIndicators() => UpdateAllIndicators();

    private bool ShouldShow() =>
        active
        && (string.IsNullOrEmpty(requiredHash) || isComplete(requiredHash))
        && PlayerLevel >= requiredLevel
        && !isComplete(hashName);

    // Without player data (a bare fixture) every player is a beginner.
    private static int PlayerLevel => PlayerDataController.SharedInstance?.playerLevel.level ?? 1;

    private void Show(bool show)
    {
        if (content != null && content.ActiveSelf != show) content.SetActive(show);
        if (arrow != null && arrow.ActiveSelf != show) arrow.SetActive(show);
    }

    // ---- completing -------------------------------------------------------------------------

    public void TriggerComplete() => TriggerComplete(hashName);

    public void TriggerComplete(string hash)
    {
        if (string.IsNullOrEmpty(hash) || isComplete(hash)) return;
        SetComplete(hash, true);
        UpdateAllIndicators();
    }

    /// <summary>Marks this hint's step done, but only once the given step is.</summary>
    public void TriggerCompleteIf(string ifhash)
    {
        if (isComplete(ifhash)) TriggerComplete(hashName);
    }
}
