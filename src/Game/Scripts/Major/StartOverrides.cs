/// <summary>
/// What a host asks of the game scene at start (the window's and the simulator's --snow and
/// --view, a test's boot), held by the game's runtime: weather the effects controller puts on
/// whatever the season, and the view shown first instead of the shop floor.
/// </summary>
public sealed class StartOverrides
{
    public FXController.Weather? weather;

    /// <summary>A <c>MainStateKeys</c> name; an unknown one leaves the usual first view.</summary>
    public string? view;
}
