/*
 * Tests the hand-over between the game and a rewarded advert: the pause while it is on screen, the
 * flag that marks it as being watched, the advert count and the effect on the oven timers.
 * WorldWithTwoBakes sets up two advert networks and two running bakes. One test watches an advert
 * to its end, the other lets it be skipped, fail or be missing. PauseController.IsPaused is
 * static, so both tests reset it in a finally block; otherwise a failed check could leave later
 * tests paused.
 */
using QTB_TK.Data;
using QTB_TK.Game;
using QTB_TK.Monetization.Advertisements;

namespace Sugarcrumb.Game.Tests.Kitchen;

public class AdvertHandOffTests
{
    /// <summary>
    /// A fill rate of 0 is how the "missing" case gets no advert; both networks share the rate, so
    /// the second cannot fill in for the first.
    /// </summary>
    private static GameHost WorldWithTwoBakes(float fillRate = 1f)
    {
        HouseAdSettings Settings(string id) => new() { appId = id, placementId = id + "_rewarded", fillRate = fillRate };
        var world = KitchenSteps.Start(adverts: new AdvertManager(Settings("house1"), Settings("house2")));
        // Starting at 1 makes both results distinct: 2 after a watched advert, still 1 after any
        // other outcome.
        world.Game.NumberOfAdsWatched = 1;
        world.Bake(1, "cake_chocolate");
        world.Bake(2);
        return world;
    }

    [Fact]
    public void A_watched_advert_pauses_the_game_while_on_screen_then_speeds_up_every_baking_oven()
    {
        var world = WorldWithTwoBakes();
        try
        {
            world.Seconds(1.1f);
            Assert.True(world.Kitchen.objSpeedUpOvensButton!.ActiveSelf);
            world.Kitchen.RequestOvenSpeedUpViaAd();
            Assert.Equal(["Watch Advertisement?", "Watching will speed up all\nactively baking ovens.\n\nContinue?"], world.PopupTexts());
            world.AnswerPopup("YES");
            Assert.True(PauseController.IsPaused);
            Assert.True(DataController.GetBool("WatchingAd"));
            // Read once the advert is up, so five seconds of unchanged time prove that the pause
            // reaches the ovens.
            var frozen = world.Oven(1).timeRemaining;
            world.Seconds(5f);
            Assert.Equal(frozen, world.Oven(1).timeRemaining);

            // The advert runs 15 s; the ovens get 4 s at its end and tick on after.
            world.Seconds(10.5f);
            // 5 + 10.5 seconds have passed, half a second beyond the advert's 15, so an oven set
            // to 4 may have ticked down to 3 at most.
            Assert.False(PauseController.IsPaused);
            Assert.InRange(world.Oven(1).timeRemaining, 3, 4);
            Assert.InRange(world.Oven(2).timeRemaining, 3, 4);
            Assert.False(DataController.GetBool("WatchingAd"));
            Assert.Equal(2, world.Game.NumberOfAdsWatched);
        }
        finally { PauseController.IsPaused = false; }
    }

    public static TheoryData<string> Outcomes => new() { "skipped", "failed", "missing" };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void An_advert_skipped_failed_or_missing_leaves_the_game_unpaused_and_the_ovens_unchanged(string outcome)
    {
        var world = WorldWithTwoBakes(outcome == "missing" ? 0f : 1f);
        try
        {
            // Loaded while the network was there, gone by the time it is shown.
            if (outcome == "failed") AdvertManager.Instance!.primaryNetwork.sdk.settings.available = false;
            var before = (world.Oven(1).timeRemaining, world.Oven(2).timeRemaining);
            // Starts the advert directly, without the question popup that the test above answers.
            world.Game.ConfirmWatchAd();
            if (outcome == "skipped")
            {
                world.Seconds(2f);
                // Confirms that the advert is really on screen before it is closed; otherwise the
                // skipped case could pass without one.
                Assert.True(PauseController.IsPaused);
                world.Runtime.FindObject("BUTTON_CloseAdvert")!.GetComponent<Sugarcrumb.Platform.UI.Button>()!.Press();
            }
            world.Step(2);
            Assert.False(PauseController.IsPaused);
            Assert.False(DataController.GetBool("WatchingAd"));
            Assert.Equal(1, world.Game.NumberOfAdsWatched);
            // The ovens may lose only ordinary time: up to 3 seconds around the two-second skip,
            // or 1 in the other cases.
            var elapsed = outcome == "skipped" ? 3 : 1;
            Assert.InRange(world.Oven(1).timeRemaining, before.Item1 - elapsed, before.Item1);
            Assert.InRange(world.Oven(2).timeRemaining, before.Item2 - elapsed, before.Item2);
            // A speed-up would leave 4 seconds, so more than 4 shows that none was given. The bake
            // has to be long enough for that to hold.
            Assert.True(world.Oven(1).timeRemaining > 4);
        }
        finally { PauseController.IsPaused = false; }
    }
}
