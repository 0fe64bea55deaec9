/// <summary>
/// The game controller's two switches, held by each game's runtime so that a test which turns
/// one on changes only its own game. Both start off.
/// </summary>
public sealed class GameSwitches
{
    /// <summary>Every level-up sends the level report.</summary>
    public bool sendLevelDataToServer;

    /// <summary>The advert speed-up is not offered and bakes are a little shorter.</summary>
    public bool blockAds;
}
