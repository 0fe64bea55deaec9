using System.Collections;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;

namespace QTB_TK.AssetManagement;

/// <summary>
/// Whether the game's server can be reached: one GET, whose answer is not read. Any success
/// counts as online; a connection error, an error status, a broken answer or no address at all
/// counts as offline.
/// </summary>
public static class InternetConnectivity
{
    /// <summary>The splash waits 7 s for the answer at most; a little less leaves time to act on it.</summary>
    public const float TIMEOUT_SECONDS = 6f;

    /// <summary>A timed sequence: sends the request and calls <paramref name="action"/> once with the outcome.</summary>
    public static IEnumerator TestConnection(Action<bool> action, string URL_SERVER)
    {
        if (string.IsNullOrEmpty(URL_SERVER))
        {
            action(false);
            yield break;
        }
        var request = Runtime.Current.Web.Get(URL_SERVER, TimeSpan.FromSeconds(TIMEOUT_SECONDS));
        yield return Wait.Until(() => request.IsDone);
        action(request.Result == WebResult.Success);
    }
}
