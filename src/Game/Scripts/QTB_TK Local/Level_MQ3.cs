using QTB_TK.Game;

/// <summary>
/// The main game's level curve: 26 experience times the level number to the power 1.5, rounded
/// (78 from level 1 to 2, 130 from 2 to 3, 208 from 3 to 4, about 4,300 from 29 to 30), up to
/// 47,762 from level 149 on. Steep enough that the first hour brings ten levels or so and a day
/// of play about thirty, and the first batch out of the oven stays short of a level. Every
/// level-up pays for one recipe step, so the top level is the number of recipe steps in the
/// catalog (three stars for every recipe).
/// </summary>
public sealed class Level_MQ3 : Level
{
    public const int MAX_XP_LEVEL = 150;
    public const int BASE_XP = 26;
    public const float FACTOR = 1.5f;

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
