/*
 * Follows the street's snow through the full game: started by an override, hidden when the player
 * goes indoors, shown again and switched off. The tests reach it through the shared FXController
 * and judge it by the number of live flakes and by its prewarm flag, which decides whether the sky
 * starts empty or already full.
 */
using QTB_TK.Game.StateController;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Effects;

namespace Sugarcrumb.Game.Tests.Effects;

public class WeatherTests
{
    /// <summary>
    /// The override is set before boot, so the weather is already chosen when the game starts.
    /// </summary>
    private static GameHost Snowing() => new(new GameHostOptions
    {
        BeforeBoot = rt => rt.Local<StartOverrides>().weather = FXController.Weather.Snow,
        StartView = nameof(MainStateKeys.outside),
    });

    /// <summary>
    /// Reads the shared controller, so a test with two games has to check the first before it boots
    /// the second.
    /// </summary>
    private static SnowParticles Snow(GameHost f) => FXController.SharedInstance!.snowParticles!;

    [Fact]
    public void Snow_asked_for_at_start_falls_from_an_empty_sky_over_the_street()
    {
        var f = Snowing();
        Assert.Equal(FXController.Weather.Snow, FXController.SharedInstance!.currentWeather);
        var snow = Snow(f);
        Assert.True(snow.IsActiveAndEnabled);
        Assert.False(snow.prewarm);
        var early = snow.LiveCount;
        f.Seconds(10);
        Assert.True(snow.LiveCount > early + 50, $"{early} flakes, then {snow.LiveCount} ten seconds on");
    }

    [Fact]
    public void After_walking_into_the_bakery_the_street_shows_snow_in_full_flow()
    {
        var f = Snowing();
        var snow = Snow(f);
        // Forty seconds let the flake count level out, giving a fair figure to compare with after
        // the return.
        f.Seconds(40);
        var settled = snow.LiveCount;

        f.Tap(ObjectNames.Street.DOOR);
        f.Seconds(3);
        Assert.Equal(nameof(MainStateKeys.bakery), f.States.GetStateName());
        // Prewarm is on while the snow is hidden, so the next showing starts full. The count is
        // then within a fifth of the settled one without waiting another forty seconds.
        Assert.True(snow.prewarm);
        Assert.False(snow.IsActiveAndEnabled);

        f.ShowView(nameof(MainStateKeys.outside));
        Assert.InRange(snow.LiveCount, settled * 0.8, settled * 1.2);
    }

    [Fact]
    public void Without_a_season_there_is_no_snow_and_switching_it_off_clears_the_sky()
    {
        var plain = new GameHost(new GameHostOptions { StartView = nameof(MainStateKeys.outside) });
        Assert.Equal(FXController.Weather.None, FXController.SharedInstance!.currentWeather);
        Assert.False(Snow(plain).SceneObject.ActiveSelf);

        var f = Snowing();
        f.Seconds(5);
        FXController.SharedInstance!.DisableWeather();
        f.Step();
        Assert.False(Snow(f).SceneObject.ActiveSelf);
        Assert.Equal(FXController.Weather.None, FXController.SharedInstance.currentWeather);
    }
}
