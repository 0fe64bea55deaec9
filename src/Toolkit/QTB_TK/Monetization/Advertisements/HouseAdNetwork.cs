using Sugarcrumb.Platform;

namespace QTB_TK.Monetization.Advertisements;

/// <summary>
/// A local advert network that plays our own full-screen promotions, standing in for an advert
/// service on a desktop game that has none. It keeps the shape such services have: start with
/// an app id, load an advert for a placement (found or not, by the fill rate), report
/// readiness, show it, and tell its listeners through events how each step went.
/// </summary>
public sealed class HouseAdNetwork
{
    public delegate void InitializedEvent();
    public delegate void FailureEvent(string placementId, string error, string message);
    public delegate void PlacementEvent(string placementId);
    public delegate void ShowCompletedEvent(string placementId, HouseAdShowResult result);
    public delegate void AvailabilityChangedEvent(string placementId, bool available);

    public const string ERROR_UNAVAILABLE = "NETWORK_UNAVAILABLE";
    public const string ERROR_INVALID_ARGUMENT = "INVALID_ARGUMENT";
    public const string ERROR_NOT_INITIALIZED = "NOT_INITIALIZED";
    public const string ERROR_NO_FILL = "NO_FILL";
    public const string ERROR_NOT_READY = "NOT_READY";
    public const string ERROR_ALREADY_SHOWING = "ALREADY_SHOWING";
    public const string ERROR_NO_SCREEN = "NO_SCREEN";

    public readonly string networkName;
    public readonly HouseAdSettings settings;

    /// <summary>Options set by the game before starting, by category and key.</summary>
    public readonly Dictionary<string, Dictionary<string, string>> metadata = new();

    private readonly HashSet<string> loaded = new();
    private readonly Func<float, Action<HouseAdShowResult>, HouseAdPlayer?> present;
    private HouseAdPlayer? player;

    /// <param name="present">Puts a promotion of the given length on screen and calls back once when it ends; null when it cannot.</param>
    public HouseAdNetwork(string networkName, HouseAdSettings settings, Func<float, Action<HouseAdShowResult>, HouseAdPlayer?> present)
    {
        this.networkName = networkName;
        this.settings = settings;
        this.present = present;
    }

    public event InitializedEvent? Initialized;

    /// <summary>Start-up failed; the placement is empty.</summary>
    public event FailureEvent? InitializationFailed;

    public event PlacementEvent? Loaded;
    public event FailureEvent? LoadFailed;
    public event PlacementEvent? ShowStarted;
    public event ShowCompletedEvent? ShowCompleted;
    public event FailureEvent? ShowFailed;
    public event AvailabilityChangedEvent? AvailabilityChanged;

    public bool IsInitialized { get; private set; }

    public bool IsShowing => player is { IsDestroyed: false };

    public void SetMetadata(string category, string key, string value)
    {
        if (!metadata.TryGetValue(category, out var values)) metadata[category] = values = new Dictionary<string, string>();
        values[key] = value;
    }

    public void Initialize(string appId)
    {
        if (!settings.available)
        {
            InitializationFailed?.Invoke("", ERROR_UNAVAILABLE, networkName + " cannot be reached.");
            return;
        }
        if (string.IsNullOrWhiteSpace(appId))
        {
            InitializationFailed?.Invoke("", ERROR_INVALID_ARGUMENT, networkName + " needs an app id.");
            return;
        }
        IsInitialized = true;
        Initialized?.Invoke();
    }

    public void Load(string placementId)
    {
        if (!IsInitialized)
        {
            LoadFailed?.Invoke(placementId, ERROR_NOT_INITIALIZED, networkName + " has not been started.");
            return;
        }
        if (placementId != settings.placementId)
        {
            LoadFailed?.Invoke(placementId, ERROR_INVALID_ARGUMENT, "Unknown placement.");
            return;
        }
        if (!settings.available)
        {
            LoadFailed?.Invoke(placementId, ERROR_UNAVAILABLE, networkName + " cannot be reached.");
            return;
        }
        if (!Fills())
        {
            LoadFailed?.Invoke(placementId, ERROR_NO_FILL, "No advert to show.");
            return;
        }
        if (loaded.Add(placementId)) AvailabilityChanged?.Invoke(placementId, true);
        Loaded?.Invoke(placementId);
    }

    /// <summary>True when an advert for the placement is loaded and can be shown now.</summary>
    public bool HasAdvert(string placementId) => IsInitialized && loaded.Contains(placementId) && !IsShowing;

    public void Show(string placementId)
    {
        if (IsShowing)
        {
            ShowFailed?.Invoke(placementId, ERROR_ALREADY_SHOWING, "An advert is already on screen.");
            return;
        }
        if (!loaded.Contains(placementId))
        {
            ShowFailed?.Invoke(placementId, ERROR_NOT_READY, "No advert is loaded for this placement.");
            return;
        }
        loaded.Remove(placementId);
        AvailabilityChanged?.Invoke(placementId, false);
        if (!settings.available)
        {
            ShowFailed?.Invoke(placementId, ERROR_UNAVAILABLE, networkName + " cannot be reached.");
            return;
        }
        player = present(settings.advertSeconds, result => Finish(placementId, result));
        if (player == null)
        {
            ShowFailed?.Invoke(placementId, ERROR_NO_SCREEN, "There is no screen to show the advert on.");
            return;
        }
        ShowStarted?.Invoke(placementId);
    }

    /// <summary>The application went to the background (true) or came back (false): the promotion holds its countdown meanwhile.</summary>
    public void SetPaused(bool paused)
    {
        if (player is { IsDestroyed: false }) player.paused = paused;
    }

    private void Finish(string placementId, HouseAdShowResult result)
    {
        player = null;
        ShowCompleted?.Invoke(placementId, result);
    }

    // No draw for a full or an empty network, so the game's random sequence is not disturbed.
    private bool Fills() => settings.fillRate switch
    {
        >= 1f => true,
        <= 0f => false,
        var rate => Runtime.Current.Random.NextDouble() < rate,
    };
}
