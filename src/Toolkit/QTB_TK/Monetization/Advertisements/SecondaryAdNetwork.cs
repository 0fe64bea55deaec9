/*
 * Wraps the network AdvertManager falls back on and relays its shows as pause and finished
 * signals. Init subscribes the handlers and starts the network; a successful start loads the first
 * advert, and the end or failure of a show requests the next. Readiness is asked of the network
 * itself rather than kept in a loaded flag, while rewardGranted carries the outcome of the current
 * show.
 */
using QTB_TK.DebugUtility;

namespace QTB_TK.Monetization.Advertisements;

/// <summary>
/// The network used when the primary has nothing ready. Once started it keeps an advert loaded
/// by itself and reports the start and end of a show and the reward as separate events.
/// </summary>
public sealed class SecondaryAdNetwork
{
    public const string DEFAULT_APP_ID = "sugarcrumb-house-2";
    public const string DEFAULT_PLACEMENT_ID = "rewardedVideo";

    public string appId;
    public string placementId;

    public readonly HouseAdNetwork sdk;

    private readonly AdvertManager manager;
    private bool isInitialized;
    /// <summary>
    /// Set when a show completes and cleared by the next ShowAd; while it is true, a skipped result
    /// reports no second ending.
    /// </summary>
    private bool rewardGranted;

    public SecondaryAdNetwork(AdvertManager manager, HouseAdNetwork sdk)
    {
        this.manager = manager;
        this.sdk = sdk;
        appId = sdk.settings.appId;
        placementId = sdk.settings.placementId;
    }

    public bool IsReady => isInitialized && sdk.HasAdvert(placementId);

    public void Init()
    {
        Print.Console(sdk.networkName + ": starting.");
        // Handlers go on before Initialize, which raises its events before returning. Init must
        // run once, as AdvertManager.Init ensures: a second call would subscribe them again and
        // report endings twice.
        sdk.Initialized += OnInitialized;
        sdk.InitializationFailed += OnFailure;
        sdk.LoadFailed += OnFailure;
        sdk.ShowStarted += OnAdStarted;
        sdk.ShowCompleted += OnAdEnded;
        sdk.ShowFailed += OnShowFailed;
        sdk.AvailabilityChanged += OnPlayabilityChanged;
        sdk.Initialize(appId);
    }

    public void ShowAd()
    {
        if (!IsReady)
        {
            Print.Warning("Advertisement wasn't ready!");
            return;
        }
        Print.Console(sdk.networkName + ": showing advert " + placementId);
        manager.TriggerOnPauseChange(true);
        rewardGranted = false;
        sdk.Show(placementId);
    }

    public void OnApplicationPause(bool paused) => sdk.SetPaused(paused);

    private void OnInitialized()
    {
        Print.Console(sdk.networkName + ": initialised.");
        isInitialized = true;
        sdk.Load(placementId);
    }

    /// <summary>
    /// Only logs. A load that fails after a failed show therefore stops here instead of starting
    /// another load.
    /// </summary>
    private void OnFailure(string placement, string error, string message) =>
        Print.Warning(sdk.networkName + ": " + error + " - " + message);

    /// <summary>
    /// Repeats the request ShowAd has already made: a show that starts raises true twice but false
    /// once, so listeners must not count the calls.
    /// </summary>
    private void OnAdStarted(string placement) => manager.TriggerOnPauseChange(true);

    private void OnAdEnded(string placement, HouseAdShowResult result)
    {
        if (result == HouseAdShowResult.Completed)
        {
            rewardGranted = true;
            manager.TriggerOnAdFinished(true);
        }
        // A show without a reward still ends the hand-off, so the game forgets it was watching.
        else if (!rewardGranted) manager.TriggerOnAdFinished(false);
        manager.TriggerOnPauseChange(false);
        sdk.Load(placementId);
    }

    private void OnShowFailed(string placement, string error, string message)
    {
        OnFailure(placement, error, message);
        manager.TriggerOnAdFinished(false);
        manager.TriggerOnPauseChange(false);
        sdk.Load(placementId);
    }

    private void OnPlayabilityChanged(string placement, bool available) =>
        Print.Console(sdk.networkName + ": " + placement + (available ? " can play." : " cannot play."));
}
