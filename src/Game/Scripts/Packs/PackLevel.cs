using QTB_TK.Game;

/// <summary>
/// A pack's level, the same curve for every pack: each step costs 40 tokens times the next level,
/// from level 150 on a flat 6000. Its level is the stars of the pack's unlocked recipes.
/// </summary>
public abstract class PackLevel<TItem> : Level where TItem : BakedItem
{
    public const int MAX_XP_LEVEL = 150;
    public const int BASE_XP = 40;
    public const float FACTOR = 1f;

    public override int Max_XP_Level => MAX_XP_LEVEL;

    public override int Base_XP => BASE_XP;

    public override float Factor => FACTOR;

    /// <summary>Every star of every pack recipe.</summary>
    public override int MaxLevel => BakedItem.NumberOfRecipes<TItem>(BakedItem.Categories.Undefined, false, true);

    /// <summary>The stars of the pack's unlocked recipes.</summary>
    public int CurrentLevel => BakedItem.NumberOfRecipes<TItem>(BakedItem.Categories.Undefined, true, true);
}
