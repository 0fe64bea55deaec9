using System.Collections;
using System.Globalization;
using System.Text;
using QTB_TK.Data;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;

namespace QTB_TK.Utility;

/// <summary>
/// The game's clock service: a once-a-second tick, time stamps kept in the save store and the
/// seconds since them (the offline catch-up), duration texts, and the server's time on request.
/// Elapsed times always come from the device's UTC clock; the server's time is never used
/// for them.
/// </summary>
public sealed class TimeSystem : StaticInstance<TimeSystem>
{
    public delegate void OnSecondTickEvent();
    public delegate void OnCatchUpEvent(int s);
    public delegate void OnServerTimeResponseEvent(bool error, DateTime serverTime);

    /// <summary>Path of the time endpoint on the game's server.</summary>
    public const string URL_SERVER_TIME = "/universal/gettime.php";

    /// <summary>A server that has not answered by then is taken as unreachable.</summary>
    public const float SERVER_TIMEOUT_SECONDS = 15f;

    private const string EMPTY_STAMP_WARNING = "Empty DateTime string! May not be returning the correct DateTime!";

    // Unix times a date can hold, so a wild server answer is refused rather than thrown on.
    private static readonly long MinUnixSeconds = (long)Math.Ceiling((DateTime.MinValue - DateTime.UnixEpoch).TotalSeconds);
    private static readonly long MaxUnixSeconds = (long)Math.Floor((DateTime.MaxValue - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>Raised at most once a frame, at least one second of game time apart.</summary>
    public event OnSecondTickEvent? OnSecondTick;

    /// <summary>Whole seconds since a stamp; negative when the clock was set back since.</summary>
    public event OnCatchUpEvent? OnCatchUp;

    /// <summary>A server-time answer; on error, <see cref="lastServerDate"/> is passed again.</summary>
    public event OnServerTimeResponseEvent? OnServerTimeResponse;

    /// <summary>The clock sample elapsed times are measured against, renewed on every tick.</summary>
    public DateTime currentDate = Now();

    /// <summary>The last time the server gave; the minimum date until it has answered.</summary>
    public DateTime lastServerDate = DateTime.MinValue;

    public float secondTimer;
    public bool serverTalkInProgress;

    /// <summary>The game server asked for the time; empty means offline.</summary>
    public string serverAddress = GameServerAddress.Configured;

    /// <summary>The scene's time system, found in the scene on first use.</summary>
    public static TimeSystem? SharedInstance => Instance;

    // ---- the tick ------------------------------------------------------------------------

    protected override void Update()
    {
        secondTimer += Clock.DeltaTime;
        if (secondTimer < 1f) return;
        // The excess is dropped: a long frame gives one tick, never a burst.
        secondTimer = 0f;
        try
        {
            OnSecondTick?.Invoke();
        }
        finally
        {
            currentDate = Now();
        }
    }

    protected override void OnDisable()
    {
        // A switched-off component's sequences stop, so an outstanding request would never end.
        if (serverTalkInProgress) FailServerTalk("The request was cancelled.");
    }

    // ---- stamps and catch-up -------------------------------------------------------------

    /// <summary>
    /// Stamps the key with the present time. Without <paramref name="requestWrite"/> the stamp asks
    /// for no write of its own and reaches the file with the next one.
    /// </summary>
    public void SaveTime(string prefixKey, bool requestWrite = true)
    {
        // The cached sample is as old as the last tick, and no ticks run while paused.
        currentDate = Now();
        if (requestWrite) SaveTime(prefixKey, currentDate);
        else DataController.SetStringWithNextWrite(prefixKey, DateTimeToBinarySaveString(AsUtc(currentDate)));
    }

    /// <summary>Stamps the key with a date, kept in the selected profile.</summary>
    public static void SaveTime(string dataKey, DateTime dt) =>
        DataController.SetString(dataKey, DateTimeToBinarySaveString(AsUtc(dt)));

    /// <summary>Raises <see cref="OnCatchUp"/> with the seconds since the key's stamp; nothing when there is none.</summary>
    public void LoadCatchUp(string dataKey)
    {
        MigrateFromPreferences(dataKey, "LoadCatchUp");
        if (!DataController.HasKey(dataKey)) return;
        var stamp = BinarySaveStringToDateTime(DataController.GetString(dataKey));
        // Measured from a fresh reading: on resume the cached sample still dates from before
        // the pause, and whether this runs before or after our own resume call is not fixed.
        currentDate = Now();
        var seconds = WholeSeconds(currentDate - AsUtc(stamp));
        Print.Console("Catch Up: " + seconds.ToString(CultureInfo.InvariantCulture) + " second(s)");
        OnCatchUp?.Invoke(seconds);
    }

    /// <summary>Raises <see cref="OnCatchUp"/> with the seconds since a date.</summary>
    public void LoadCatchUp(DateTime dt)
    {
        currentDate = Now();
        var seconds = WholeSeconds(currentDate - AsUtc(dt));
        Print.Console("Catch Up Event: " + secondsToTimeString(seconds, 0, TimeStringType.Minimal));
        OnCatchUp?.Invoke(seconds);
    }

    public double SecondsSince(string dtBinary) => SecondsSince(BinarySaveStringToDateTime(dtBinary));

    public double SecondsSince(DateTime dt) => (currentDate - AsUtc(dt)).TotalSeconds;

    public int DaysSince(string dtBinary) => DaysSince(BinarySaveStringToDateTime(dtBinary));

    public int DaysSince(DateTime dt) => (currentDate - AsUtc(dt)).Days;

    /// <summary>The key's stamp, or the present time (with a warning) when there is none.</summary>
    public static DateTime LoadTime(string dataKey)
    {
        MigrateFromPreferences(dataKey, "LoadTime");
        var text = DataController.GetString(dataKey);
        if (text.Length > 0) return BinarySaveStringToDateTime(text);
        Print.Warning("Unable to load time for key '" + dataKey + "'");
        return Now();
    }

    /// <summary>A fresh reading of the device's UTC clock.</summary>
    public static DateTime Now() => DateTime.SpecifyKind(Runtime.Current.WallClock.UtcNow, DateTimeKind.Utc);

    // ---- the stamp format ----------------------------------------------------------------

    /// <summary>The signed decimal text of the date's 64-bit binary form.</summary>
    public static string DateTimeToBinarySaveString(DateTime dt) => dt.ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a stamp. A stamp that is empty or damaged reads as the present time, with a
    /// warning, so a catch-up from it comes to nothing rather than failing.
    /// </summary>
    public static DateTime BinarySaveStringToDateTime(string dtStr)
    {
        if (string.IsNullOrEmpty(dtStr))
        {
            Print.Warning(EMPTY_STAMP_WARNING);
            return Now();
        }
        if (long.TryParse(dtStr, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var binary))
        {
            try
            {
                return DateTime.FromBinary(binary);
            }
            catch (ArgumentException)
            {
                // Ticks beyond the last representable date; reported below like unreadable text.
            }
        }
        Print.Warning("Unreadable DateTime string '" + dtStr + "'! Returning the current DateTime.");
        return Now();
    }

    /// <summary>A count since 1970-01-01 00:00 UTC, in seconds or milliseconds, as a UTC date (held to the dates that exist).</summary>
    public static DateTime UnixTimeStampToDateTime(long unixTimeStamp, bool usingSeconds = true)
    {
        var ticksPerUnit = usingSeconds ? TimeSpan.TicksPerSecond : TimeSpan.TicksPerMillisecond;
        var maxUnits = (DateTime.MaxValue.Ticks - DateTime.UnixEpoch.Ticks) / ticksPerUnit;
        var minUnits = -(DateTime.UnixEpoch.Ticks / ticksPerUnit);
        var units = Math.Clamp(unixTimeStamp, minUnits, maxUnits);
        return DateTime.UnixEpoch.AddTicks(units * ticksPerUnit);
    }

    // ---- duration texts ------------------------------------------------------------------

    /// <summary>
    /// "1 hr 2 mins 5 secs " and the like: days always, then at most <paramref name="resolution"/>
    /// units in all (every unit when it is 0 or less); units of 0 are left out. Every unit is
    /// followed by a blank. No time, or a negative one, gives the empty text.
    /// </summary>
    public static string secondsToTimeString(int seconds, int resolution, TimeStringType timeStringType)
    {
        if (seconds <= 0) return "";
        var totalMinutes = seconds / 60;
        var hours = totalMinutes / 60;
        var minutes = totalMinutes - 60 * hours;
        var remainingSeconds = seconds % 60;

        var text = new StringBuilder();
        var shown = 0;
        if (hours >= 24)
        {
            var days = hours / 24;
            hours %= 24;
            text.Append(days.ToString(CultureInfo.InvariantCulture)).Append(GetTitleDay(timeStringType, days != 1, true));
            shown = 1;
        }
        AppendUnit(hours, GetTitleHour);
        AppendUnit(minutes, GetTitleMinute);
        AppendUnit(remainingSeconds, GetTitleSecond);
        return text.ToString();

        void AppendUnit(int value, Func<TimeStringType, bool, bool, string> title)
        {
            if (value < 1 || (resolution > 0 && shown >= resolution)) return;
            text.Append(value.ToString(CultureInfo.InvariantCulture)).Append(title(timeStringType, value != 1, true));
            shown++;
        }
    }

    public static string GetTitleDay(TimeStringType timeStringType, bool plural, bool padded) =>
        Title(timeStringType, "d", "day", "day", plural, padded);

    public static string GetTitleHour(TimeStringType timeStringType, bool plural, bool padded) =>
        Title(timeStringType, "h", "hr", "hour", plural, padded);

    public static string GetTitleMinute(TimeStringType timeStringType, bool plural, bool padded) =>
        Title(timeStringType, "m", "min", "minute", plural, padded);

    public static string GetTitleSecond(TimeStringType timeStringType, bool plural, bool padded) =>
        Title(timeStringType, "s", "sec", "second", plural, padded);

    /// <summary>Letters are never plural and sit right after the number; words stand apart.</summary>
    private static string Title(TimeStringType type, string letter, string minimal, string full, bool plural, bool padded)
    {
        if (type == TimeStringType.OneLetter) return padded ? letter + " " : letter;
        var word = (type == TimeStringType.Minimal ? minimal : full) + (plural ? "s" : "");
        return padded ? " " + word + " " : word;
    }

    // ---- server time ---------------------------------------------------------------------

    /// <summary>Asks the game server for its time; the answer comes through <see cref="OnServerTimeResponse"/>.</summary>
    public void RequestServerTime()
    {
        if (serverTalkInProgress) return;
        serverTalkInProgress = true;
        Print.Console("Requesting Time from Server...");
        if (!GameServerAddress.TryMake(serverAddress, URL_SERVER_TIME, out var url, out var problem))
        {
            FailServerTalk(problem);
            return;
        }
        if (!IsActiveAndEnabled)
        {
            FailServerTalk("The time system is switched off.");
            return;
        }
        var request = Runtime.Web.Get(url, TimeSpan.FromSeconds(SERVER_TIMEOUT_SECONDS));
        StartSequence(WaitForServerTime(request));
    }

    private IEnumerator WaitForServerTime(WebOperation request)
    {
        yield return Wait.Until(() => request.IsDone);
        if (request.Result != WebResult.Success)
        {
            FailServerTalk(request.Error.Length > 0 ? request.Error : request.Result.ToString());
            yield break;
        }
        Print.Console("WWW Response: " + request.Text);
        if (!long.TryParse(request.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var unixSeconds)
            || unixSeconds < MinUnixSeconds || unixSeconds > MaxUnixSeconds)
        {
            FailServerTalk("The server's time '" + request.Text + "' is not a number of seconds.");
            yield break;
        }
        lastServerDate = UnixTimeStampToDateTime(unixSeconds);
        serverTalkInProgress = false;
        OnServerTimeResponse?.Invoke(false, lastServerDate);
    }

    /// <summary>Ends the request before the listeners hear of it, so they may ask again at once.</summary>
    private void FailServerTalk(string error)
    {
        Print.Warning("Error Response: " + error);
        serverTalkInProgress = false;
        OnServerTimeResponse?.Invoke(true, lastServerDate);
    }

    // ---- helpers -------------------------------------------------------------------------

    /// <summary>
    /// Older versions kept stamps in the device preferences under the bare key. The preference
    /// is only deleted once the store holds its value.
    /// </summary>
    private static void MigrateFromPreferences(string dataKey, string caller)
    {
        var prefs = Runtime.Current.Preferences;
        if (!prefs.HasKey(dataKey)) return;
        var value = prefs.GetString(dataKey, "");
        // The preference store answers the default for a key of another type.
        if (value != prefs.GetString(dataKey, "\0"))
        {
            Print.Warning("PlayerPref key '" + dataKey + "' holds another type; it is left in place.");
            return;
        }
        if (!DataController.InitCheck()) return;
        DataController.SetString(dataKey, value);
        Print.Console("Migrating Time/" + caller + ": " + dataKey);
        prefs.DeleteKey(dataKey);
        DataController.Save();
    }

    /// <summary>Stamps are UTC; a date of no stated kind is taken as UTC already.</summary>
    private static DateTime AsUtc(DateTime dt) =>
        dt.Kind == DateTimeKind.Local ? dt.ToUniversalTime() : DateTime.SpecifyKind(dt, DateTimeKind.Utc);

    /// <summary>Truncated toward zero and held to the 32-bit range, so a stamp from year 1 cannot wrap round.</summary>
    private static int WholeSeconds(TimeSpan span) => (int)Math.Clamp(Math.Truncate(span.TotalSeconds), int.MinValue, int.MaxValue);
}
