namespace QTB_TK.Device;

public static class PlatformController
{
    /// <summary>
    /// The platform name sent to the game server. The server only knows the mobile names, so the
    /// desktop build reports itself as "Android".
    /// </summary>
    public static string CurrentPlatformName => "Android";
}
