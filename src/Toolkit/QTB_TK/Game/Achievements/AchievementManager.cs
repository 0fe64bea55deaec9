using Sugarcrumb.Platform;

namespace QTB_TK.Game.Achievements;

/// <summary>
/// The frame of a game's achievements: the authored list, a statistics save that waits for the
/// next frame, and the hooks a platform achievement service would sit behind. This build has
/// no such service, so the hooks do nothing and an unlock is only marked in memory.
/// </summary>
public abstract class AchievementManager : Component
{
    /// <summary>One authored achievement.</summary>
    public sealed class Achievement
    {
        public string name = "";
        public string desc = "";
        public AchievementKeys id;
        public bool achieved;

        public void Print() =>
            DebugUtility.Print.Console((achieved ? "(x)" : "( )") + " " + id + " --  <b>Name:</b> " + name + "  <b>Desc:</b> " + desc);
    }

    public List<Achievement> achievements = new();

    /// <summary>
    /// A statistics save has been asked for. Counters change many times in a frame, so the save
    /// waits for the next frame and is made once. Held by the runtime, so every game (and every
    /// test) has its own request.
    /// </summary>
    public static bool saveStatChanges
    {
        get => Runtime.HasCurrent && Runtime.Current.Local<StatSaveRequest>().asked;
        set
        {
            if (Runtime.HasCurrent) Runtime.Current.Local<StatSaveRequest>().asked = value;
        }
    }

    /// <summary>Asks for the statistics to be passed on next frame; called after every change of a counter.</summary>
    public static void SaveStats() => saveStatChanges = true;

    protected override void Update()
    {
        if (!saveStatChanges) return;
        SetStats();
        saveStatChanges = false;
    }

    /// <summary>Marks every achievement whose statistic has reached its count.</summary>
    public abstract void EvaluateAchievements();

    /// <summary>Passes every statistic to the service.</summary>
    public virtual void SetStats() { }

    /// <summary>Reads every statistic back from the service.</summary>
    public virtual void GetStats() { }

    public virtual void UnlockAchievement(Achievement achievement)
    {
        achievement.achieved = true;
        DebugUtility.Print.Warning("No Achievement System - Cannot unlock achievement '" + achievement.id + "'");
    }

    /// <summary>The first achievement of the list with that key, or null.</summary>
    public Achievement? FindAchievement(AchievementKeys key)
    {
        var found = achievements.Find(a => a != null && a.id == key);
        if (found == null) DebugUtility.Print.Warning("Unable to find achievement '" + key + "'");
        return found;
    }

    public virtual void ResetAllStats(bool bAchievementsToo) =>
        DebugUtility.Print.Console("No Achievement System - Cannot reset all stats.");

    // ---- service hooks --------------------------------------------------------------------

    public virtual void SetStat(string statID, int data) { }

    public virtual void SetStat(string statID, float data) { }

    public virtual int GetStat_Int(string statID) => 0;

    public virtual float GetStat_Float(string statID) => 0f;

    /// <summary>The key under which the runtime holds a waiting statistics save.</summary>
    private sealed class StatSaveRequest
    {
        public bool asked;
    }
}
