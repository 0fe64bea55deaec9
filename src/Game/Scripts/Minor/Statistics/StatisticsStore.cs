using System.Globalization;
using QTB_TK.Data;
using QTB_TK.Game.Achievements;

/// <summary>
/// The bakery's own statistics service: keeps every statistic, the achievements unlocked and the
/// hours of play in the save store, so they last from one start to the next (and through a pack
/// switch, which does not touch them). A change only asks the store for a save, as every other
/// part of the save does. The takings and customers of each hour are read off the statistics as
/// they arrive.
/// </summary>
public sealed class StatisticsStore
{
    public const string STAT_PREFIX = "Stat_";
    public const string ACHIEVED_PREFIX = "Achieved_";
    public const string DATA_TAG_HISTORY = "StatHours";
    public const string DATA_TAG_PLAYED = "StatPlayedSeconds";

    public const string TAKINGS_STAT = "totalAmountOfEarnings";
    public const string CUSTOMERS_STAT = "numberOfCustomersServed";

    private PlayHistory history = new();
    /// <summary>Each statistic's key, made once: every statistics save passes all of them.</summary>
    private readonly Dictionary<string, string> keys = new(StringComparer.Ordinal);
    private int savedMinute = -1;

    /// <summary>Seconds of play over every run.</summary>
    public double PlayedSeconds { get; private set; }

    public int CurrentHour => (int)(PlayedSeconds / PlayHistory.SECONDS_PER_HOUR);

    public PlayHistory History => history;

    /// <summary>True once the saved values have been read; nothing is written before, or it would write over them.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Reads the played time and the hours from the store; false while the store cannot be read yet.</summary>
    public bool Load()
    {
        if (!DataController.IsLoaded) return false;
        var played = DataController.GetString(DATA_TAG_PLAYED);
        PlayedSeconds = double.TryParse(played, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && double.IsFinite(seconds) && seconds >= 0 ? seconds : 0;
        history = PlayHistory.Read(DataController.GetString(DATA_TAG_HISTORY));
        savedMinute = (int)(PlayedSeconds / 60);
        IsLoaded = true;
        return true;
    }

    /// <summary>The played time goes with the store's next write once a minute: it alone never makes the game write.</summary>
    public void Play(double seconds)
    {
        if (!IsLoaded || !(seconds > 0)) return;
        PlayedSeconds += seconds;
        var minute = (int)(PlayedSeconds / 60);
        if (minute == savedMinute) return;
        savedMinute = minute;
        DataController.SetStringWithNextWrite(DATA_TAG_PLAYED, PlayedSeconds.ToString("R", CultureInfo.InvariantCulture));
    }

    public int GetInt(string statID) => DataController.GetInt(Key(statID));

    /// <summary>A hand-edited save's amount that is no number reads as 0, so no sum or bar is ever NaN.</summary>
    public float GetFloat(string statID) => DataController.GetFloat(Key(statID)) is var value && float.IsFinite(value) ? value : 0f;

    public void SetInt(string statID, int value)
    {
        if (!IsLoaded) return;
        if (statID == CUSTOMERS_STAT && value > GetInt(statID)) AddToHour(0, value - GetInt(statID));
        DataController.SetInt(Key(statID), value);
    }

    public void SetFloat(string statID, float value)
    {
        if (!IsLoaded) return;
        if (statID == TAKINGS_STAT && value > GetFloat(statID)) AddToHour(value - GetFloat(statID), 0);
        DataController.SetFloat(Key(statID), value);
    }

    public bool IsUnlocked(AchievementKeys key) => DataController.GetBool(ACHIEVED_PREFIX + key);

    public void MarkUnlocked(AchievementKeys key)
    {
        if (IsLoaded) DataController.SetBool(ACHIEVED_PREFIX + key);
    }

    private string Key(string statID)
    {
        if (!keys.TryGetValue(statID, out var key)) keys[statID] = key = STAT_PREFIX + statID;
        return key;
    }

    private void AddToHour(float takings, int customers)
    {
        history.Add(CurrentHour, takings, customers);
        DataController.SetString(DATA_TAG_HISTORY, history.Write());
        DataController.SetStringWithNextWrite(DATA_TAG_PLAYED, PlayedSeconds.ToString("R", CultureInfo.InvariantCulture));
    }
}
