namespace QTB_TK.Utility;

/// <summary>
/// Where the game's web server is. There is none by default: the game plays offline, and a
/// request that would need one fails at once without touching the network. Only https is
/// used, except to this machine, where a local test server may speak plain http.
/// </summary>
public static class GameServerAddress
{
    public const string SERVER_VARIABLE = "SUGARCRUMB_SERVER";

    /// <summary>The server the installation names, or the empty text when it names none.</summary>
    public static string Configured => Environment.GetEnvironmentVariable(SERVER_VARIABLE)?.Trim() ?? "";

    /// <summary>
    /// The address of <paramref name="path"/> on <paramref name="server"/>, or false with the
    /// reason no request may be sent there.
    /// </summary>
    public static bool TryMake(string server, string path, out string url, out string error)
    {
        url = "";
        server = server.Trim();
        if (server.Length == 0)
        {
            error = "No game server is set; playing offline.";
            return false;
        }
        if (!Uri.TryCreate(server, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp)
            || uri.Query.Length > 0 || uri.Fragment.Length > 0)
        {
            error = "The game server '" + server + "' is not a web address.";
            return false;
        }
        if (uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback)
        {
            error = "Plain http to '" + uri.Host + "' is refused; the game server must use https.";
            return false;
        }
        url = server.TrimEnd('/') + path;
        error = "";
        return true;
    }
}
