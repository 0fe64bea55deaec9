using QTB_TK.Game;

/// <summary>
/// The main game's level curve: 50 experience per level number (100 from level 1 to 2, 150 from
/// 2 to 3, …) up to 7500 from level 149 on. Every level-up pays for one recipe step, so the top
/// level is the number of recipe steps in the catalog (three stars for every recipe).
/// </summary>
public sealed class Level_MQ3 : Level
{
    public const int MAX_XP_LEVEL = 150;
    public const int BASE_XP = 50;
    public const float FACTOR = 1.0f;

    private readonly Func<int> countRecipeSteps;

    /// <param name="countRecipeSteps">
    /// Counts the main game's recipe steps in the catalog. Asked every time, because the catalog
    /// may fill after the level is made.
    /// </param>
    public Level_MQ3(Func<int> countRecipeSteps) => this.countRecipeSteps = countRecipeSteps;

    public override int Max_XP_Level => MAX_XP_LEVEL;
    public override int Base_XP => BASE_XP;
    public override float Factor => FACTOR;
    public override int MaxLevel => countRecipeSteps();
}
