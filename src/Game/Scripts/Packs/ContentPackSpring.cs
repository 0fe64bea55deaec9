/// <summary>The Spring pack's manager: its recipes and level.</summary>
public sealed class ContentPackSpring : SeasonalPackManager<BakedItem_Spring, Level_Spring>
{
    public Level_Spring levelSpring => packLevel;

    public override string WelcomeTitle => "Spring time is here!";

    public override string WelcomeMessage =>
        "<b>——— HOW TO PLAY ———</b>\nBake and sell Spring items to earn tokens.\nTouch and hold the butterflies to place a decoration!";
}
