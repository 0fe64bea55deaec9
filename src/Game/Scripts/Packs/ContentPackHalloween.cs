/// <summary>The Halloween pack's manager: its recipes and level, and the candy bowl's bonus token.</summary>
public sealed class ContentPackHalloween : SeasonalPackManager<BakedItem_Halloween, Level_Halloween>
{
    public Level_Halloween levelHalloween => packLevel;

    public override string WelcomeTitle => "Welcome to the Halloween Event";

    public override string WelcomeMessage =>
        "<b>——— HOW TO PLAY ———</b>\nBake and sell Halloween items to earn tokens.\nTouch and hold the ghosts to place a decoration!";

    /// <summary>A token per paid order while the bowl (the first found, shown or not) still holds candy.</summary>
    public override int GetBonusCurrency() =>
        Runtime.Find<CandyBowl>(includeInactive: true) is { NumberOfPieces: > 0 } ? 1 : 0;
}
