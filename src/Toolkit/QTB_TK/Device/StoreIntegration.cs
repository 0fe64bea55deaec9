using QTB_TK.Utility;

namespace QTB_TK.Device;

/// <summary>
/// The hook for a desktop store. It is kept across scenes so a store can be wired in, but no
/// store is connected: <see cref="Initialized"/> stays false.
/// </summary>
public sealed class StoreIntegration : PersistentSingleton<StoreIntegration>
{
    public uint storeAppId;
    public bool storeActive = true;

    public static bool Initialized => false;
}
