using System.Text;
using QTB_TK.DebugUtility;

namespace QTB_TK.SecurityTools;

/// <summary>
/// The two keys of the protected preferences. The built-in values are only defaults: an
/// installation can supply its own through SUGARCRUMB_PP_KEY and SUGARCRUMB_PP_VALUE.
/// Entries written under one key cannot be read under another.
/// </summary>
public static class Keys
{
    public const string PP_KEY_VARIABLE = "SUGARCRUMB_PP_KEY";
    public const string PP_VALUE_VARIABLE = "SUGARCRUMB_PP_VALUE";

    /// <summary>AES-256 takes exactly 32 key bytes.</summary>
    public const int KEY_BYTES = 32;

    private const string DEFAULT_PP_KEY = "Rq7TmWd2PbLs9Xe-KcZy4NhGv8JfQa3U";
    private const string DEFAULT_PP_VALUE = "Hn3VbPq9Wz-Ld6RtGm2YsKe7JcUa5XfB";

    private static readonly Lazy<string> PpKey = new(() => FromSetting(PP_KEY_VARIABLE, Environment.GetEnvironmentVariable(PP_KEY_VARIABLE), DEFAULT_PP_KEY));
    private static readonly Lazy<string> PpValue = new(() => FromSetting(PP_VALUE_VARIABLE, Environment.GetEnvironmentVariable(PP_VALUE_VARIABLE), DEFAULT_PP_VALUE));

    /// <summary>Encrypts preference names.</summary>
    public static string PP_KEY => PpKey.Value;

    /// <summary>Encrypts preference values.</summary>
    public static string PP_VALUE => PpValue.Value;

    /// <summary>
    /// The configured key when it is usable (32 bytes of UTF-8), else the default. The key
    /// itself is never written to the log.
    /// </summary>
    public static string FromSetting(string settingName, string? configured, string fallback)
    {
        if (string.IsNullOrEmpty(configured)) return fallback;
        if (Encoding.UTF8.GetByteCount(configured) == KEY_BYTES) return configured;
        Print.Warning($"{settingName} must be {KEY_BYTES} bytes of UTF-8 text; the built-in key is used instead.");
        return fallback;
    }
}
