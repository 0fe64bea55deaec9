using System.Collections;
using QTB_TK.Data;
using QTB_TK.UI;
using Sugarcrumb.Platform;

/// <summary>
/// Shows and hides scene objects by the upgrades the player owns, each time it becomes active
/// (buying an upgrade re-enters the current view, which brings this round again).
/// </summary>
public sealed class UpgradeEnable : Component
{
    public const float SCROLL_REFRESH_DELAY = 0.5f;

    public EnablePair[] pairs = [];
    public ScrollDefault? scrollDefault;

    private bool waitingForStore;

    protected override void OnEnable() => Init();

    protected override void OnDisable() => StopWaitingForStore();

    protected override void OnDestroy() => StopWaitingForStore();

    public void Init()
    {
        StopWaitingForStore();
        // What is owned is only known once the store has loaded.
        if (!DataController.IsLoaded)
        {
            DataController.OnLoaded += Init;
            waitingForStore = true;
            return;
        }
        var changed = false;
        foreach (var pair in pairs)
        {
            if (pair.enableObject is not { } obj) continue;
            var wanted = pair.WantedActive;
            if (obj.ActiveSelf == wanted) continue;
            obj.SetActive(wanted);
            changed = true;
        }
        // The content's size has changed, so the scroll position it keeps is found again.
        if (changed && scrollDefault != null && IsActiveAndEnabled) StartSequence(RefreshScroll());
    }

    private IEnumerator RefreshScroll()
    {
        yield return Wait.Seconds(SCROLL_REFRESH_DELAY);
        scrollDefault?.Init();
    }

    private void StopWaitingForStore()
    {
        if (!waitingForStore) return;
        waitingForStore = false;
        DataController.OnLoaded -= Init;
    }
}
