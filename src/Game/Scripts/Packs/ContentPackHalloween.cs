/// <summary>The Halloween pack's manager: its recipes and level.</summary>
public sealed class ContentPackHalloween : SeasonalPackManager<BakedItem_Halloween, Level_Halloween>
{
    public Level_Halloween levelHalloween => packLevel;

    public override string WelcomeTitle => "Welcome to the Halloween Event";

    public override string WelcomeMessage =>
        "<b>——— HOW TO PLAY ———</b>\nBake and sell halloween items to earn tokens.\nTouch and hold the ghosts to place a decoration!";
}
