using QTB_TK.AssetManagement;
using QTB_TK.DebugUtility;
using QTB_TK.Device;
using QTB_TK.Utility;
using Sugarcrumb.Platform;

namespace QTB_TK.UI.Survey;

/// <summary>
/// Asks once whether the player enjoys the game, after a number of chosen moments: a happy
/// player is asked for a store rating, an unhappy one is offered a message to the makers.
/// The count is kept per device, so it survives restarts and is shared by the profiles; a
/// survey that falls due while offline is asked at the next start with a connection.
/// </summary>
public sealed class SurveyController : StaticInstance<SurveyController>
{
    /// <summary>Platform preference: the count of trigger events, then "due", then "done".</summary>
    public const string DATA_TAG = "SurveyStatus";

    /// <summary>The store's page of the app, "{0}" standing for the app's identifier.</summary>
    public const string URL_RATING_ANDROID = "https://play.google.com/store/apps/details?id={0}";

    public const string URL_FEEDBACK = "https://sugarcrumb.example/contact";

    /// <summary>How many trigger events make the survey due.</summary>
    public int numberOfTriggersNeeded = 1;

    /// <summary>Whether "LATER" ends the survey for good rather than starting the count again.</summary>
    public bool onLaterBlockRepeat;

    public SurveyPopups? surveyPopups;

    /// <summary>The store rating page; "{0}" is replaced by the app's identifier at start.</summary>
    public string ratingUrlTemplate = URL_RATING_ANDROID;

    /// <summary>The makers' contact page.</summary>
    public string feedbackUrl = URL_FEEDBACK;

    /// <summary>The rating address, built at start.</summary>
    public string url = "";

    public bool supportedPlatform = true;

    /// <summary>The game server whose time endpoint tells whether the device is online; empty means offline.</summary>
    public string serverAddress = GameServerAddress.Configured;

    private bool testingConnection;

    /// <summary>The scene's survey controller, found on first use.</summary>
    public static SurveyController? SharedInstance => Instance;

    /// <summary>The stored status.</summary>
    public int Status => Runtime.Preferences.GetInt(DATA_TAG, 0);

    /// <summary>True while the survey is due and not yet shown.</summary>
    public bool ShouldTrigger => Status == numberOfTriggersNeeded;

    protected override void Awake()
    {
        base.Awake();
        surveyPopups ??= GetComponent<SurveyPopups>();
        if (surveyPopups == null) Print.Error("Survey Controller: Unable to find survey popups!");
    }

    protected override void Start()
    {
        url = ratingUrlTemplate.Replace("{0}", Runtime.App.Identifier, StringComparison.Ordinal);
        // A survey that fell due but could not be shown is tried again now.
        TriggerCheck();
    }

    /// <summary>
    /// Counts one trigger event while the status lies between <paramref name="minCondition"/>
    /// and <paramref name="maxCondition"/> (-1: no upper bound) and the survey is not yet due.
    /// </summary>
    public bool IncrementTrigger(int minCondition, int maxCondition)
    {
        if (!supportedPlatform)
        {
            Print.Warning("Survey system unsupported on this platform.");
            return false;
        }
        var status = Status;
        if (status < minCondition || (maxCondition != -1 && maxCondition < status) || status >= numberOfTriggersNeeded) return false;
        Store(status + 1);
        Print.Console("Survey trigger: " + (status + 1) + " of " + numberOfTriggersNeeded);
        TriggerCheck();
        return true;
    }

    /// <summary>When the survey is due, shows it if the device is online; offline it stays due.</summary>
    public void TriggerCheck()
    {
        if (!ShouldTrigger || testingConnection) return;
        if (!IsActiveAndEnabled)
        {
            Print.Warning(name + ": switched off; the survey waits for the next start.");
            return;
        }
        // Without a usable address the test answers offline at once, without a request.
        GameServerAddress.TryMake(serverAddress, TimeSystem.URL_SERVER_TIME, out var timeUrl, out _);
        testingConnection = true;
        StartSequence(InternetConnectivity.TestConnection(OnConnectivity, timeUrl));
    }

    private void OnConnectivity(bool connected)
    {
        testingConnection = false;
        if (!connected)
        {
            Print.Console("No internet connection!");
            return;
        }
        // The status may have moved on while the test ran (a "LATER" elsewhere, say).
        if (ShouldTrigger) Trigger();
    }

    /// <summary>Marks the survey done and asks the question.</summary>
    public void Trigger()
    {
        Print.Console("Survey Triggered.");
        Store(numberOfTriggersNeeded + 1);
        surveyPopups?.DisplaySurveyPopup();
    }

    /// <summary>Starts the count again from nothing.</summary>
    public void ResetTrigger()
    {
        Print.Console("Survey trigger reset!");
        Runtime.Preferences.DeleteKey(DATA_TAG);
        Runtime.Preferences.Save();
    }

    /// <summary>The answer "LATER" to the rating request.</summary>
    public void Later()
    {
        if (onLaterBlockRepeat) Store(numberOfTriggersNeeded + 1);
        else ResetTrigger();
    }

    public void OpenRatingURL()
    {
        if (string.IsNullOrEmpty(url))
        {
            Print.Warning("Unable to open URL, invalid OS");
            return;
        }
        if (LinkOpener.Open(url)) surveyPopups?.DisplayThankyou();
    }

    public void OpenFeedbackURL() => LinkOpener.Open(feedbackUrl);

    private void Store(int status)
    {
        Runtime.Preferences.SetInt(DATA_TAG, status);
        Runtime.Preferences.Save();
    }
}
