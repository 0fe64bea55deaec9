namespace Sugarcrumb.Desktop;

/// <summary>What the command line named, looked at before the window opens, so a mistake reads as one plain line.</summary>
public static class StartChecks
{
    /// <summary>Makes the data folder if it is missing; false with the reason when it cannot be one.</summary>
    public static bool PrepareDataFolder(string path, out string error)
    {
        error = "";
        try
        {
            if (File.Exists(path))
            {
                error = $"The data folder '{path}' is a file; name a folder (it is made when missing).";
                return false;
            }
            Directory.CreateDirectory(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"The data folder '{path}' couldn't be made: {e.Message}";
            return false;
        }
    }

    /// <summary>Whether the server address is a web address the game can ask (http or https).</summary>
    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;

    public static string NotAWebAddress(string address) =>
        $"The server '{address}' is not a web address (like http://127.0.0.1:5080); the game plays offline.";
}
