using System.Globalization;

namespace Sugarcrumb.Platform.Services;

/// <summary>
/// The name an unreadable file is kept under beside the one that replaces it:
/// "name.corrupt-yyyyMMddHHmmss" (UTC), with "-2", "-3", … when that is taken, so that no kept
/// copy is ever overwritten.
/// </summary>
public static class KeptAsideName
{
    public const string SUFFIX = ".corrupt-";

    public static string Free(IFiles files, string name, DateTime utcNow)
    {
        var stamp = name + SUFFIX + utcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var target = stamp;
        for (var n = 2; files.Exists(target); n++) target = stamp + "-" + n;
        return target;
    }
}
