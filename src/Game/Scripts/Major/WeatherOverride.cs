/// <summary>
/// Weather a host asks for at start (the simulator's and the window's --snow, a test's boot),
/// held by the game's runtime; the effects controller puts it on when the game scene starts.
/// Without it the weather is left to the season.
/// </summary>
public sealed class WeatherOverride
{
    public FXController.Weather? weather;
}
