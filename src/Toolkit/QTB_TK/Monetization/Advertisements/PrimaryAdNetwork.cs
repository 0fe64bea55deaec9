/*
 * Drives one HouseAdNetwork for AdvertManager and turns its events into the manager's pause and
 * finished signals. The constructor subscribes the handlers; Init then starts the network, and the
 * first load follows from its Initialized event. The flag _isAdLoaded joins loading to showing: a
 * load event sets it, ShowAd clears it, and IsReady reads it when the manager picks a network. The
 * end of a show reports the outcome, loads again and then lifts the pause.
 */
using QTB_TK.DebugUtility;

namespace QTB_TK.Monetization.Advertisements;

/// <summary>
/// The network asked first. It loads one advert at a time itself: after start-up, and again
/// after every show, whether the show completed, was skipped or failed.
/// </summary>
public sealed class PrimaryAdNetwork
{
    public const string DEFAULT_APP_ID = "sugarcrumb-house-1";
    public const string DEFAULT_PLACEMENT_ID = "Rewarded_Ovens";

    public string appId;
    /// <summary>
    /// Copied from the settings at construction. The network compares it with its own
    /// settings.placementId, so changing only one of the two makes loads fail with
    /// INVALID_ARGUMENT.
    /// </summary>
    public string placementId;
    /// <summary>
    /// Read only in Init, so a change after that has no effect.
    /// </summary>
    public PrivacyMode privacyMode = PrivacyMode.NotForChildren;

    public readonly HouseAdNetwork sdk;

    private readonly AdvertManager manager;
    private bool _isAdLoaded;

    public PrimaryAdNetwork(AdvertManager manager, HouseAdNetwork sdk)
    {
        this.manager = manager;
        this.sdk = sdk;
        appId = sdk.settings.appId;
        placementId = sdk.settings.placementId;
        sdk.Initialized += OnInitializationComplete;
        sdk.InitializationFailed += OnInitializationFailed;
        sdk.Loaded += OnAdLoaded;
        sdk.LoadFailed += OnAdFailedToLoad;
        sdk.ShowCompleted += OnShowComplete;
        sdk.ShowFailed += OnShowFailure;
    }

    public bool IsReady => sdk.IsInitialized && _isAdLoaded;

    public void Init()
    {
        switch (privacyMode)
        {
            case PrivacyMode.Mixed:
                sdk.SetMetadata("privacy", "mode", "mixed");
                sdk.SetMetadata("user", "nonbehavioral", "true");
                break;
            case PrivacyMode.ForChildren:
                sdk.SetMetadata("privacy", "mode", "app");
                break;
            default:
                sdk.SetMetadata("privacy", "mode", "none");
                break;
        }
        sdk.Initialize(appId);
    }

    public void LoadAd()
    {
        if (!sdk.IsInitialized)
        {
            Print.Error(sdk.networkName + ": cannot load an advert before the network has started.");
            return;
        }
        Print.Console(sdk.networkName + ": loading advert for " + placementId);
        sdk.Load(placementId);
    }

    public void ShowAd()
    {
        if (!IsReady)
        {
            Print.Warning("Advertisement isn't ready to show!");
            LoadAd();
            return;
        }
        Print.Console(sdk.networkName + ": showing advert " + placementId);
        manager.TriggerOnPauseChange(true);
        // Cleared before Show because Show can fail before it returns: OnShowFailure then loads
        // again and may set the flag, and clearing it afterwards would lose that new advert.
        _isAdLoaded = false;
        sdk.Show(placementId);
    }

    private void OnInitializationComplete()
    {
        Print.Console(sdk.networkName + ": initialisation complete.");
        LoadAd();
    }

    private void OnInitializationFailed(string placement, string error, string message) =>
        Print.Error(sdk.networkName + ": initialisation failed: " + error + " - " + message);

    private void OnAdLoaded(string placement)
    {
        if (placement == placementId) _isAdLoaded = true;
    }

    /// <summary>
    /// Leaves _isAdLoaded alone, so after a show followed by NO_FILL IsReady stays false and the
    /// manager turns to the secondary network.
    /// </summary>
    private void OnAdFailedToLoad(string placement, string error, string message) =>
        Print.Warning("Error loading Ad Unit " + placement + ": " + error + " - " + message);

    private void OnShowComplete(string placement, HouseAdShowResult result)
    {
        if (placement != placementId) return;
        // A skipped advert earns nothing.
        manager.TriggerOnAdFinished(result == HouseAdShowResult.Completed);
        // Load answers through events before it returns, so at a fill rate of 1 the next advert is
        // ready by the time listeners hear the pause end.
        LoadAd();
        manager.TriggerOnPauseChange(false);
    }

    /// <summary>
    /// Raised from inside sdk.Show, so listeners hear pause true, finished false and pause false
    /// before ShowAd returns.
    /// </summary>
    private void OnShowFailure(string placement, string error, string message)
    {
        Print.Warning("Error showing Ad Unit " + placement + ": " + error + " - " + message);
        // Ended as a show that earned nothing, so the game is never left paused.
        manager.TriggerOnAdFinished(false);
        LoadAd();
        manager.TriggerOnPauseChange(false);
    }
}
