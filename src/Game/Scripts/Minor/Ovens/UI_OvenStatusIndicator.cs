/*
 * Polls the kitchen's ovens from Update: each time the timer passes the interval, the finished
 * ones are counted, and the badge shows only when that count is above zero.
 */
using System.Globalization;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>The badge counting finished batches waiting in the ovens, wherever the player is.</summary>
public sealed class UI_OvenStatusIndicator : Component
{
    public const float POLL_SECONDS = 2f;
    public const float FIRST_POLL_AFTER = 0.5f;

    public SceneObject? objNotify;
    public Text? notifyText;
    public float timer;

    protected override void OnEnable()
    {
        objNotify?.SetActive(false);
        // Starts the timer at 1.5 (2 - 0.5), so the first count comes about half a second after
        // enabling.
        timer = POLL_SECONDS - FIRST_POLL_AFTER;
    }

    protected override void Update()
    {
        timer += Clock.DeltaTime;
        if (timer <= POLL_SECONDS) return;
        timer = 0f;
        var done = KitchenController.SharedInstance?.ovens.Count(o => o.isDoneBaking) ?? 0;
        if (notifyText != null) notifyText.text = done.ToString("N0", CultureInfo.InvariantCulture);
        objNotify?.SetActive(done > 0);
    }
}
