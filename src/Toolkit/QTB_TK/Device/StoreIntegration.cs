using QTB_TK.Utility;

namespace QTB_TK.Device;

/// <summary>
/// Placeholder for a desktop-store integration. It is kept across scenes so a store could be
/// wired in later, but no store is connected: <see cref="Initialized"/> stays false.
/// </summary>
public sealed class StoreIntegration : PersistentSingleton<StoreIntegration>
{
    public uint storeAppId;
    public bool storeActive = true;

    public static bool Initialized => false;
}
