namespace QTB_TK.Game;

/// <summary>
/// A level with the experience gathered towards the next one. Each game (and each content pack)
/// shapes its own curve by overriding the four properties.
/// </summary>
public class Level
{
    public delegate void OnExperienceChangeEvent(int changeXP);
    public delegate void OnLevelChangeEvent();

    /// <summary>Raised when experience is added without reaching the next level.</summary>
    public event OnExperienceChangeEvent? OnExperienceChange;

    /// <summary>Raised once per <see cref="AddXP"/> that gains one level or more.</summary>
    public event OnLevelChangeEvent? OnLevelChange;

    public int level = 1;
    public int experience;

    /// <summary>The level from which the requirement stops growing.</summary>
    public virtual int Max_XP_Level => 100;

    public virtual int Base_XP => 50;

    public virtual float Factor => 0.9f;

    /// <summary>The highest reachable level.</summary>
    public virtual int MaxLevel => Max_XP_Level;

    /// <summary>
    /// The experience needed to reach <paramref name="lvl"/>: <paramref name="baseXP"/> times
    /// <paramref name="lvl"/> to the power of <paramref name="factor"/>, rounded to the nearest
    /// whole number with halves to even.
    /// </summary>
    public static int Calc_XP_Cap(int lvl, int baseXP, float factor)
    {
        var steps = MathF.Round(MathF.Pow(lvl, factor), MidpointRounding.ToEven);
        if (float.IsNaN(steps)) return 0;
        return (int)Math.Clamp((double)baseXP * steps, int.MinValue, int.MaxValue);
    }

    /// <summary>The experience needed to go from the current level to the next.</summary>
    public int xpCap() => xpCap(level + 1);

    /// <summary>
    /// The experience needed to reach <paramref name="lvl"/>. Never below 1: a level from a
    /// damaged save or a flat curve must still cost something, or adding experience would
    /// never stop levelling.
    /// </summary>
    public int xpCap(int lvl) => Math.Max(1, Calc_XP_Cap(Math.Max(1, Math.Min(lvl, Max_XP_Level)), Base_XP, Factor));

    /// <summary>How full the level bar is.</summary>
    public float xpPercent() => experience / (float)xpCap();

    public bool isMaxLevel() => level >= MaxLevel;

    /// <summary>Adds experience and takes every level it pays for; true when at least one was gained.</summary>
    public bool AddXP(int xp)
    {
        if (level >= MaxLevel) return false;

        experience = (int)Math.Clamp((long)experience + xp, int.MinValue, int.MaxValue);
        var cap = xpCap();
        if (experience < cap)
        {
            OnExperienceChange?.Invoke(xp);
            return false;
        }

        // Past the top level the rest would be thrown away anyway, so stop counting there.
        while (experience >= cap && level < MaxLevel)
        {
            level++;
            experience -= cap;
            cap = xpCap();
        }
        // Settled before telling anyone, so the level bar never shows experience past the top.
        if (level >= MaxLevel)
        {
            level = MaxLevel;
            experience = 0;
        }
        OnLevelChange?.Invoke();
        return true;
    }
}
