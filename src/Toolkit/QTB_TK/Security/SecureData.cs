using System.Globalization;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;

namespace QTB_TK.SecurityTools;

/// <summary>
/// A view of the device preferences in which names and values are encrypted, so they cannot
/// be read or edited in the preference file. Older versions kept a few values here; the game
/// now only moves them into the save store (<see cref="TryMigrateString"/>, <see cref="TryMigrateInt"/>).
/// A value that cannot be decrypted or parsed is logged and treated as absent.
/// </summary>
public static class SecureData
{
    private static IPreferences Preferences => Runtime.Current.Preferences;

    public static void SetString(string key, string value, bool appendUniqueID = false) =>
        Preferences.SetString(EncryptedName(key, appendUniqueID), SecurityManager.Encrypt(value, Keys.PP_VALUE));

    public static void SetInt(string key, int value, bool appendUniqueID = false) =>
        SetString(key, value.ToString(CultureInfo.InvariantCulture), appendUniqueID);

    public static string GetString(string key, string defaultValue = "", bool appendUniqueID = false) =>
        TryRead(key, appendUniqueID, out var value) ? value : defaultValue;

    public static int GetInt(string key, int defaultValue = 0, bool appendUniqueID = false) =>
        TryReadInt(key, appendUniqueID, out var value) ? value : defaultValue;

    public static bool HasKey(string key, bool appendUniqueID = false) =>
        Preferences.HasKey(EncryptedName(key, appendUniqueID));

    public static void RemoveKey(string key, bool appendUniqueID = false)
    {
        var name = EncryptedName(key, appendUniqueID);
        if (!Preferences.HasKey(name))
        {
            Print.Warning("Could not remove key '" + FullKey(key, appendUniqueID) + "' because key not found!");
            return;
        }
        Preferences.DeleteKey(name);
    }

    /// <summary>
    /// Moves an old protected string: hands it to <paramref name="moveTo"/> (which stores it in
    /// its new place) and only then removes it here. A damaged entry is left where it is.
    /// </summary>
    public static bool TryMigrateString(string key, Action<string> moveTo, bool appendUniqueID = false)
    {
        if (!HasKey(key, appendUniqueID) || !TryRead(key, appendUniqueID, out var value)) return false;
        moveTo(value);
        RemoveKey(key, appendUniqueID);
        return true;
    }

    /// <summary>As <see cref="TryMigrateString"/>, for an integer entry.</summary>
    public static bool TryMigrateInt(string key, Action<int> moveTo, bool appendUniqueID = false)
    {
        if (!HasKey(key, appendUniqueID) || !TryReadInt(key, appendUniqueID, out var value)) return false;
        moveTo(value);
        RemoveKey(key, appendUniqueID);
        return true;
    }

    private static bool TryRead(string key, bool appendUniqueID, out string value)
    {
        value = "";
        var stored = Preferences.GetString(EncryptedName(key, appendUniqueID));
        if (stored.Length == 0) return false;
        if (SecurityManager.TryDecrypt(stored, Keys.PP_VALUE, out value)) return true;
        Print.Error("Protected value '" + FullKey(key, appendUniqueID) + "' could not be decrypted; it is ignored.");
        return false;
    }

    private static bool TryReadInt(string key, bool appendUniqueID, out int value)
    {
        value = 0;
        if (!TryRead(key, appendUniqueID, out var text)) return false;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)) return true;
        Print.Error("Protected value '" + FullKey(key, appendUniqueID) + "' is not a whole number; it is ignored.");
        return false;
    }

    private static string FullKey(string key, bool appendUniqueID) =>
        appendUniqueID ? key + SecurityManager.GetDeviceID() : key;

    private static string EncryptedName(string key, bool appendUniqueID) =>
        SecurityManager.Encrypt(FullKey(key, appendUniqueID), Keys.PP_KEY);
}
