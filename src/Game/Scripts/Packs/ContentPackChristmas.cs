/// <summary>The Christmas pack's manager: its recipes and level, and snow while it is on.</summary>
public sealed class ContentPackChristmas : SeasonalPackManager<BakedItem_Christmas, Level_Christmas>
{
    public Level_Christmas levelChristmas => packLevel;

    public override string WelcomeTitle => "Welcome to the Christmas Event";

    public override string WelcomeMessage =>
        "<b>——— HOW TO PLAY ———</b>\nBake and sell Christmas items to earn tokens.\nTouch and hold the snowflakes to place a decoration!";

    /// <summary>A token per paid order while the tree (the first found, shown or not) still holds canes.</summary>
    public override int GetBonusCurrency() =>
        Runtime.Find<ChristmasTree>(includeInactive: true) is { NumberOfSavedCandycanes: > 0 } ? 1 : 0;

    public override void Init()
    {
        base.Init();
        FXController.SharedInstance?.EnableWeather(FXController.Weather.Snow);
    }

    public override void ReleaseContent()
    {
        base.ReleaseContent();
        // Flakes drawn from a let-go atlas would be gone; the next snow dresses them again.
        if (FXController.SharedInstance?.snowParticles is { } snow && !QTB_TK.AssetManagement.AssetManager.loadedSpriteAtlases.ContainsKey(itemsAtlas))
            snow.sprites = [];
    }

    public override void OnDeactivation()
    {
        base.OnDeactivation();
        FXController.SharedInstance?.EnableWeather(FXController.Weather.None);
    }
}
