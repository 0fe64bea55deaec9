/// <summary>The Spring pack's manager: its recipes and level, and the egg hunt's sound; switched off, it empties the egg hiding places.</summary>
public sealed class ContentPackSpring : SeasonalPackManager<BakedItem_Spring, Level_Spring>
{
    public Level_Spring levelSpring => packLevel;

    /// <summary>The sound of an egg found.</summary>
    public string eggHuntAudio = "egg_hunt";

    public override string WelcomeTitle => "Spring time is here!";

    public override string WelcomeMessage =>
        "<b>——— HOW TO PLAY ———</b>\nBake and sell Spring items to earn tokens.\nTouch and hold the butterflies to place a decoration!";

    public override void OnDeactivation()
    {
        base.OnDeactivation();
        SpawnController.SharedInstance?.ClearAnchors();
    }
}
