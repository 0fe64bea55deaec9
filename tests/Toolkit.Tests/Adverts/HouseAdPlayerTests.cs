/*
 * Checks the advert screen itself: its countdown bar, its cover over the game and the result it
 * reports. The Rig presents a player in a fresh runtime and collects results in a list; tests then
 * step time, pause the player or press its close button, and look up scene objects by name.
 */
using QTB_TK.Monetization.Advertisements;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Toolkit.Tests.Adverts;

public class HouseAdPlayerTests
{
    private sealed class Rig
    {
        public readonly Runtime rt = new();
        public readonly List<HouseAdShowResult> results = new();
        public readonly HouseAdPlayer player;

        public Rig(float seconds = 10f)
        {
            rt.MakeCurrent();
            player = HouseAdPlayer.Present(rt, seconds, null, results.Add);
            // One short step lets the new screen update before a test looks at it.
            rt.Step(0.01f);
        }

        public void Seconds(float s)
        {
            // Summed 0.1f steps can land just short of s; the 0.001 allowance keeps that from
            // adding one step too many.
            for (var t = 0f; t < s - 0.001f; t += 0.1f) rt.Step(0.1f);
        }

        /// <summary>
        /// Inactive objects are included because the bar's fill starts out hidden.
        /// </summary>
        public SceneObject Fill => rt.FindObject("Fill", includeInactive: true)!;
    }

    [Fact]
    public void The_progress_bar_fills_with_the_countdown_and_holds_while_paused()
    {
        var rig = new Rig();
        // Too narrow at the start to draw its rounded ends.
        Assert.False(rig.Fill.ActiveSelf);
        rig.Seconds(5f);
        // The first 0.01 s plus 5 s of a 10 s advert gives about 0.501.
        Assert.InRange(rig.player.Progress, 0.49f, 0.52f);
        Assert.True(rig.Fill.ActiveSelf);
        Assert.InRange(rig.Fill.Transform.anchorMax.X, 0.49f, 0.52f);
        // About 4.99 seconds are left, so the caption does not simply drop the fraction.
        Assert.Equal("Reward in 5", rig.player.countdownText!.text);

        rig.player.paused = true;
        rig.Seconds(3f);
        Assert.InRange(rig.Fill.Transform.anchorMax.X, 0.49f, 0.52f);
        Assert.Empty(rig.results);
    }

    [Fact]
    public void The_screen_hides_and_blocks_the_game_under_it_until_the_advert_ends()
    {
        var rig = new Rig(2f);
        var backdrop = rig.rt.FindObject("HouseAdvert")!.GetComponent<Image>()!;
        Assert.Equal(1f, backdrop.color.a);
        Assert.True(backdrop.raycastTarget);
        rig.Seconds(2.2f);
        Assert.Equal([HouseAdShowResult.Completed], rig.results);
        Assert.Null(rig.rt.FindObject("HouseAdvert"));
    }

    [Fact]
    public void Closing_early_is_a_skip_reported_once()
    {
        var rig = new Rig();
        rig.Seconds(1f);
        var close = rig.rt.FindObject("BUTTON_CloseAdvert")!.GetComponent<Button>()!;
        Assert.Equal(HouseAdPlayer.CLOSE_CAPTION, close.SceneObject.Find("Caption")!.GetComponent<Text>()!.text);
        close.Press();
        // The extra second gives a second report time to turn up, which the one-element comparison
        // would catch.
        rig.Seconds(1f);
        Assert.Equal([HouseAdShowResult.Skipped], rig.results);
    }
}
