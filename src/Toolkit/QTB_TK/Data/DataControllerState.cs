using Sugarcrumb.Platform;

namespace QTB_TK.Data;

/// <summary>
/// What the store's static members remember, kept once per runtime so that runtimes (and the
/// tests that each make one) never share a profile prefix, a blocked flag or event listeners.
/// </summary>
internal sealed class DataControllerState
{
    public bool blockKVPSaving;
    public string currentPrefix = "";
    public DataController.OnLoadingEvent? onLoading;
    public DataController.OnLoadedEvent? onLoaded;
    public DataController.OnSavingEvent? onSaving;
    public DataController.OnSavedEvent? onSaved;
    public DataController.OnChangeProfileEvent? onChangeProfile;

    /// <summary>Keys with the profile prefix they were last joined to, so a read of the store makes no new string.</summary>
    public readonly Dictionary<string, (string prefix, string full)> fullKeys = new(StringComparer.Ordinal);

    /// <summary>The current runtime's state, or null when there is no runtime.</summary>
    public static DataControllerState? Current => Runtime.HasCurrent ? Runtime.Current.Local<DataControllerState>() : null;
}
