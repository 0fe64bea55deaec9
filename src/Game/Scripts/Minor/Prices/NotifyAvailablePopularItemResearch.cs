using System.Collections;
using System.Globalization;
using QTB_TK.Game.StateController;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The market-research badge: how many open popular-item spaces are free to research. It counts
/// a few seconds after the scene starts, whenever the popular items change, and whenever a view
/// is entered (buying an upgrade enters the view again, and the upgrade may open a space).
/// </summary>
public sealed class NotifyAvailablePopularItemResearch : Component
{
    public const float FIRST_COUNT_AFTER = 3f;

    public SceneObject? objNotify;
    public Text? notifyText;

    private BusinessController? business;
    private MainStateController? states;

    protected override void Awake() => objNotify?.SetActive(false);

    protected override void Start() => StartSequence(CountLater());

    private IEnumerator CountLater()
    {
        yield return Wait.Seconds(FIRST_COUNT_AFTER);
        UpdateBadge();
    }

    protected override void OnEnable()
    {
        business = BusinessController.SharedInstance;
        if (business != null) business.OnPopularItemChange += UpdateBadge;
        states = MainStateController.SharedInstance;
        if (states != null) states.OnStateChange += UpdateBadge;
    }

    protected override void OnDisable()
    {
        if (business is { IsDestroyed: false }) business.OnPopularItemChange -= UpdateBadge;
        if (states is { IsDestroyed: false }) states.OnStateChange -= UpdateBadge;
        business = null;
        states = null;
    }

    public void UpdateBadge()
    {
        var free = BusinessController.SharedInstance?.NumberOfAvailablePopularItemSpaces ?? 0;
        if (free > 0 && notifyText != null) notifyText.text = free.ToString("N0", CultureInfo.InvariantCulture);
        objNotify?.SetActive(free > 0);
    }
}
