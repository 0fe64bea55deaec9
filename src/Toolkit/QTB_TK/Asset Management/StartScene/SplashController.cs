using System.Collections;
using System.Numerics;
using QTB_TK.DebugUtility;
using QTB_TK.Device;
using QTB_TK.Utility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

namespace QTB_TK.AssetManagement;

/// <summary>
/// The first screen: the logo for a few seconds while a quick check finds out whether the
/// game's server is reachable; if it is, the server may hand over a notice (maintenance and
/// the like) that stays up until the player continues. Then the screen fades and the next
/// scene loads. Tapping the logo five times clears the downloaded content, a way out for a
/// player whose content has gone bad.
/// </summary>
public sealed class SplashController : Component
{
    public const float SPLASH_SECONDS = 7f;
    public const float FADE_SECONDS = 1f;
    public const int CLEAR_CACHE_TOUCHES = 5;

    /// <summary>Path of the notice endpoint on the game's server.</summary>
    public const string URL_NOTIFICATIONS = "/universal/notifications.php";

    /// <summary>The splash stays up while the notice is asked for, so not for long.</summary>
    public const float NOTIFICATION_TIMEOUT_SECONDS = 10f;

    /// <summary>A notice longer than this is cut: the panel has room for a few lines only.</summary>
    public const int MAX_NOTICE_LENGTH = 600;

    public const string NO_INTERNET = "No internet connection!";
    public const string NO_NOTIFICATIONS = "No server notifications.";
    public const string CACHE_CLEARED = "*** Cache Cleared! ***";

    public ProjectSettings projectSettings = new();
    public Image? productLogo;
    public SceneObject? objNotification;
    public SceneObject? objClearCacheNotice;
    public Text? messageText;
    public SceneObject? objFadeOut;

    /// <summary>The game server asked; empty means offline.</summary>
    public string serverAddress = GameServerAddress.Configured;

    public float notificationTimeoutSeconds = NOTIFICATION_TIMEOUT_SECONDS;

    private int touchCount;
    private bool hasInternet;
    private bool splashOver;
    private bool continuing;
    private Sequence? connectivity;

    /// <summary>Whether the connectivity test said online in time, for the scene and for tests.</summary>
    public bool HasInternet => hasInternet;

    /// <summary>True once the screen has started fading out towards the next scene.</summary>
    public bool IsContinuing => continuing;

    protected override void Awake()
    {
        // The splash, the preloader and the game all run without the player touching the screen for a while.
        Runtime.App.KeepScreenAwake = true;
        objNotification?.SetActive(false);
        objClearCacheNotice?.SetActive(false);
        objFadeOut?.SetActive(false);
    }

    protected override void Start()
    {
        ApplyLogo();
        // Without a usable address the test answers offline at once, without a request.
        if (!GameServerAddress.TryMake(serverAddress, TimeSystem.URL_SERVER_TIME, out var url, out var problem)) Print.Console(problem);
        connectivity = StartSequence(InternetConnectivity.TestConnection(OnConnectivity, url));
        StartSequence(SplashTimer());
    }

    /// <summary>Shows the settings' logo, when there is one, at its native size and height.</summary>
    public void ApplyLogo()
    {
        if (productLogo == null || projectSettings.logo == null) return;
        productLogo.sprite = projectSettings.logo;
        productLogo.SetNativeSize();
        // The settings measure the height upwards from the middle; the canvas's y grows downwards.
        productLogo.Transform.anchoredPosition = new Vector2(productLogo.Transform.anchoredPosition.X, -projectSettings.splashLogoVerticalPos);
    }

    private void OnConnectivity(bool connected)
    {
        connectivity = null;
        // An answer after the splash time is too late to wait for, so it counts as none.
        if (splashOver) return;
        hasInternet = connected;
        if (!connected) Print.Console(NO_INTERNET);
    }

    private IEnumerator SplashTimer()
    {
        yield return Wait.Seconds(SPLASH_SECONDS);
        splashOver = true;
        if (connectivity != null)
        {
            StopSequence(connectivity);
            connectivity = null;
            Print.Console(NO_INTERNET);
        }
        if (hasInternet) yield return RequestNotifications();
        else LoadNextScene();
    }

    private IEnumerator RequestNotifications()
    {
        if (!GameServerAddress.TryMake(serverAddress, URL_NOTIFICATIONS, out var url, out var problem))
        {
            Print.Warning("Error Response: " + problem);
            LoadNextScene();
            yield break;
        }
        KeyValuePair<string, string>[] fields =
        [
            new("gid", projectSettings.projectTag),
            new("version", Runtime.App.Version),
            new("platform", PlatformController.CurrentPlatformName),
        ];
        var request = Runtime.Web.PostForm(url, fields, TimeSpan.FromSeconds(notificationTimeoutSeconds));
        yield return Wait.Until(() => request.IsDone);
        if (request.Result != WebResult.Success)
        {
            Print.Warning("Error Response: " + (request.Error.Length > 0 ? request.Error : request.Result.ToString()));
            LoadNextScene();
            yield break;
        }
        var notice = request.Text;
        // A server script easily ends its output with a line break; that is still nothing to say.
        if (notice.Trim().Length == 0)
        {
            Print.Console(NO_NOTIFICATIONS);
            LoadNextScene();
            yield break;
        }
        ShowNotice(notice.Length > MAX_NOTICE_LENGTH ? notice[..MAX_NOTICE_LENGTH] : notice);
    }

    private void ShowNotice(string notice)
    {
        if (messageText != null) messageText.text = notice;
        if (objNotification == null)
        {
            // Nobody could press continue on a panel that is not there.
            LoadNextScene();
            return;
        }
        objNotification.SetActive(true);
    }

    /// <summary>The notice panel's continue control.</summary>
    public void ButtonContinue()
    {
        objNotification?.SetActive(false);
        LoadNextScene();
    }

    /// <summary>Fades the screen out and then opens the scene after the splash.</summary>
    public void LoadNextScene()
    {
        if (continuing) return;
        continuing = true;
        objFadeOut?.SetActive(true);
        StartSequence(LoadAfterFade());
    }

    private IEnumerator LoadAfterFade()
    {
        yield return Wait.Seconds(FADE_SECONDS);
        Runtime.LoadScene(projectSettings.afterSplashScene);
    }

    /// <summary>The logo's hidden control: from the fifth tap on, each tap clears the downloaded content.</summary>
    public void ButtonLogoTouch()
    {
        touchCount++;
        if (touchCount < CLEAR_CACHE_TOUCHES) return;
        objClearCacheNotice?.SetActive(true);
        var preferences = Runtime.Preferences;
        // The graphics quality is chosen afresh with the next download.
        preferences.DeleteKey(VariantController.PPKEY_GRAPHIC_QUALITY);
        preferences.Save();
        if (Runtime.Content.ClearCache()) Print.Console(CACHE_CLEARED);
    }
}
