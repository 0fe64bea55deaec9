using System.Globalization;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The upgrades menu's badge: how many upgrades the player's level allows and are not owned
/// yet. It looks every 5 seconds, and about 0.05 s after it appears or the level changes.
/// </summary>
public sealed class NotifyAvailableUpgrades : Component
{
    public const float REFRESH_EVERY = 5f;
    public const float REFRESH_SOON = 4.95f;

    public Text? notifyText;
    public SceneObject? objNotify;
    public float timer;

    private Level_MQ3? subscribedLevel;

    protected override void Awake() => objNotify?.SetActive(false);

    protected override void OnEnable()
    {
        timer = REFRESH_SOON;
        if (PlayerDataController.SharedInstance?.playerLevel is { } level)
        {
            subscribedLevel = level;
            level.OnLevelChange += LevelChanged;
        }
    }

    protected override void OnDisable()
    {
        if (subscribedLevel != null) subscribedLevel.OnLevelChange -= LevelChanged;
        subscribedLevel = null;
    }

    protected override void Update()
    {
        timer += Clock.DeltaTime;
        if (timer <= REFRESH_EVERY) return;
        timer = 0f;
        var manager = GameController.SharedInstance?.upgradeManager ?? UpgradeManager.SharedInstance;
        var count = manager?.getNumberOfAvailableUpgrades() ?? 0;
        if (count > 0 && notifyText != null) notifyText.text = count.ToString("N0", CultureInfo.InvariantCulture);
        objNotify?.SetActive(count > 0);
    }

    private void LevelChanged() => timer = REFRESH_SOON;
}
