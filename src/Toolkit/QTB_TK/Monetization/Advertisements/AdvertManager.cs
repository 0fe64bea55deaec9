using QTB_TK.DebugUtility;
using QTB_TK.Utility;
using Sugarcrumb.Platform;

namespace QTB_TK.Monetization.Advertisements;

/// <summary>
/// Rewarded adverts from two networks behind one door: the primary is asked first, the
/// secondary when the primary has nothing ready. The game hears two things: a pause request
/// while an advert is on screen, and the end of an advert with whether it earned its reward.
/// Lives on across scene loads.
/// </summary>
public sealed class AdvertManager : PersistentSingleton<AdvertManager>
{
    public delegate void OnPauseChangeEvent(bool status);
    public delegate void OnAdFinishedEvent(bool reward);

    public const string PRIMARY_NAME = "House Adverts (primary)";
    public const string SECONDARY_NAME = "House Adverts (secondary)";

    public PrimaryAdNetwork primaryNetwork;
    public SecondaryAdNetwork secondaryNetwork;

    /// <summary>The promotion the house networks show; set by the scene that owns its art.</summary>
    public Prefab? creative;

    public event OnPauseChangeEvent? OnPauseChange;
    public event OnAdFinishedEvent? OnAdFinished;

    private bool initialised;

    public AdvertManager()
        : this(HouseAdSettings.Configured("PRIMARY", PrimaryAdNetwork.DEFAULT_APP_ID, PrimaryAdNetwork.DEFAULT_PLACEMENT_ID),
            HouseAdSettings.Configured("SECONDARY", SecondaryAdNetwork.DEFAULT_APP_ID, SecondaryAdNetwork.DEFAULT_PLACEMENT_ID))
    {
    }

    public AdvertManager(HouseAdSettings primary, HouseAdSettings secondary)
    {
        primaryNetwork = new PrimaryAdNetwork(this, new HouseAdNetwork(PRIMARY_NAME, primary, Present));
        secondaryNetwork = new SecondaryAdNetwork(this, new HouseAdNetwork(SECONDARY_NAME, secondary, Present));
    }

    /// <summary>Starts both networks; later calls (a second game scene) leave them as they are.</summary>
    public void Init()
    {
        if (initialised) return;
        initialised = true;
        primaryNetwork.Init();
        secondaryNetwork.Init();
    }

    public bool IsAdvertisementReady => primaryNetwork.IsReady || secondaryNetwork.IsReady;

    /// <summary>Shows a rewarded advert from the first network that has one ready.</summary>
    public void ShowAd()
    {
        if (primaryNetwork.IsReady) primaryNetwork.ShowAd();
        else if (secondaryNetwork.IsReady) secondaryNetwork.ShowAd();
        else
        {
            // Nothing to show: the request still ends, without a reward, so nobody waits for it.
            Print.Warning("No advertisement is ready to show.");
            TriggerOnAdFinished(false);
        }
    }

    public void TriggerOnPauseChange(bool status) => OnPauseChange?.Invoke(status);

    public void TriggerOnAdFinished(bool reward) => OnAdFinished?.Invoke(reward);

    protected override void OnApplicationPause(bool paused)
    {
        secondaryNetwork.OnApplicationPause(paused);
        primaryNetwork.sdk.SetPaused(paused);
    }

    private HouseAdPlayer? Present(float seconds, Action<HouseAdShowResult> onEnd) =>
        IsDestroyed ? null : HouseAdPlayer.Present(Runtime, seconds, creative, onEnd);
}
