/*
 * Checks how the advert manager chooses between a primary and a secondary network, and which pause
 * and reward events the game sees. Most tests build a Rig from two Net settings, call ShowAd, step
 * the runtime and compare the recorded events in order. Failures are provoked through the
 * settings, by making a network unavailable or giving it a fill rate of 0, and are read back from
 * the log. The last two tests need no Rig, as they look only at privacy metadata and at settings
 * parsing.
 */
using QTB_TK.Monetization.Advertisements;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;

namespace Sugarcrumb.Toolkit.Tests.Adverts;

public class AdvertManagerTests
{
    private sealed class Rig
    {
        public readonly Runtime rt = new();
        public readonly MemoryLog log = new();
        public readonly AdvertManager manager;
        public readonly List<string> events = new();

        /// <summary>
        /// The log sink and both handlers are attached before Init, so warnings and events raised
        /// while the first adverts load are recorded too.
        /// </summary>
        public Rig(HouseAdSettings primary, HouseAdSettings secondary)
        {
            rt.Log.AddSink(log);
            rt.MakeCurrent();
            manager = rt.PersistentScene.Add(new SceneObject("Adverts")).AddComponent(new AdvertManager(primary, secondary));
            manager.OnPauseChange += p => events.Add("pause " + p);
            manager.OnAdFinished += r => events.Add("finished " + r);
            manager.Init();
        }

        public void Seconds(float s)
        {
            for (var t = 0f; t < s; t += 0.1f) rt.Step(0.1f);
        }
    }

    /// <summary>
    /// The placement id is built from the network id, which is why the expected warnings name
    /// "one_video".
    /// </summary>
    private static HouseAdSettings Net(string id, bool available = true, float fill = 1f) =>
        new() { appId = id, placementId = id + "_video", available = available, fillRate = fill, advertSeconds = 5f };

    [Fact]
    public void The_primary_is_asked_first_and_a_full_show_earns_the_reward_then_loads_the_next()
    {
        var rig = new Rig(Net("one"), Net("two"));
        Assert.True(rig.manager.primaryNetwork.IsReady);
        rig.manager.ShowAd();
        Assert.True(rig.manager.primaryNetwork.sdk.IsShowing);
        Assert.False(rig.manager.secondaryNetwork.sdk.IsShowing);
        // The advert lasts 5 seconds; the extra half second gives the result and the next load
        // some frames to come through.
        rig.Seconds(5.5f);
        // The order matters: the reward is reported while the game is still paused, and the resume
        // comes last.
        Assert.Equal(["pause True", "finished True", "pause False"], rig.events);
        Assert.True(rig.manager.primaryNetwork.IsReady);
    }

    [Theory]
    // the primary cannot be reached, or has no advert to give
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void The_secondary_serves_when_the_primary_has_nothing_and_a_skip_earns_nothing(bool available, float fill)
    {
        var rig = new Rig(Net("one", available, fill), Net("two"));
        Assert.False(rig.manager.primaryNetwork.IsReady);
        Assert.True(rig.manager.IsAdvertisementReady);
        rig.manager.ShowAd();
        Assert.True(rig.manager.secondaryNetwork.sdk.IsShowing);
        rig.rt.FindObject("BUTTON_CloseAdvert")!.GetComponent<Sugarcrumb.Platform.UI.Button>()!.Press();
        rig.rt.Step(0.1f);
        Assert.Contains("finished False", rig.events);
        // The resume must be the last event after a skip as well, or the game would stay frozen.
        Assert.Equal("pause False", rig.events[^1]);
        Assert.DoesNotContain("finished True", rig.events);
    }

    [Fact]
    public void With_no_advert_anywhere_a_request_ends_at_once_without_reward_or_pause()
    {
        // The two networks fail differently on purpose: the first is reachable but has no advert
        // (NO_FILL), the second can't be reached (NETWORK_UNAVAILABLE).
        var rig = new Rig(Net("one", fill: 0f), Net("two", available: false));
        Assert.False(rig.manager.IsAdvertisementReady);
        rig.manager.ShowAd();
        Assert.Equal(["finished False"], rig.events);
        Assert.Contains(rig.log.Warnings, w => w.StartsWith("Error loading Ad Unit one_video: NO_FILL"));
        Assert.Contains(rig.log.Warnings, w => w.Contains("NETWORK_UNAVAILABLE"));
    }

    [Fact]
    public void A_failed_primary_show_never_leaves_the_game_paused()
    {
        var rig = new Rig(Net("one"), Net("two", available: false));
        // The primary has already loaded its advert in Init, so cutting it off now makes the show
        // fail rather than the load. The secondary is unavailable from the start and can't step
        // in.
        rig.manager.primaryNetwork.sdk.settings.available = false;
        rig.manager.ShowAd();
        Assert.Equal(["pause True", "finished False", "pause False"], rig.events);
        Assert.Contains(rig.log.Warnings, w => w.StartsWith("Error showing Ad Unit one_video: NETWORK_UNAVAILABLE"));
    }

    [Theory]
    [InlineData(PrivacyMode.Mixed, "mixed", true)]
    [InlineData(PrivacyMode.ForChildren, "app", false)]
    [InlineData(PrivacyMode.NotForChildren, "none", false)]
    public void The_privacy_mode_is_told_to_the_primary_network(PrivacyMode mode, string value, bool nonBehavioral)
    {
        var rt = new Runtime();
        rt.MakeCurrent();
        var manager = new AdvertManager(Net("one"), Net("two"));
        // The mode is set before the network's Init, and the metadata is read straight after it.
        manager.primaryNetwork.privacyMode = mode;
        manager.primaryNetwork.Init();
        var metadata = manager.primaryNetwork.sdk.metadata;
        Assert.Equal(value, metadata["privacy"]["mode"]);
        // A missing "user" entry counts as false, so the modes that expect false pass whether the
        // entry is absent or holds another value.
        Assert.Equal(nonBehavioral, metadata.TryGetValue("user", out var user) && user["nonbehavioral"] == "true");
    }

    [Fact]
    public void Settings_come_from_the_installation_and_bad_numbers_keep_the_defaults()
    {
        var vars = new Dictionary<string, string>
        {
            ["SUGARCRUMB_ADS_PRIMARY_AVAILABLE"] = "off",
            ["SUGARCRUMB_ADS_PRIMARY_APP_ID"] = "app-9",
            ["SUGARCRUMB_ADS_PRIMARY_FILL_RATE"] = "2.5",
            ["SUGARCRUMB_ADS_PRIMARY_SECONDS"] = "8",
        };
        // The lookup is passed in as a function, so the test leaves the real environment alone. A
        // fill rate of 2.5 ends up as 1, while 8 seconds is accepted; the placement has no
        // variable and takes the default given here.
        var s = HouseAdSettings.FromVariables("PRIMARY", "default-app", "default-placement", k => vars.GetValueOrDefault(k));
        Assert.False(s.available);
        Assert.Equal("app-9", s.appId);
        Assert.Equal("default-placement", s.placementId);
        Assert.Equal(1f, s.fillRate);
        Assert.Equal(8f, s.advertSeconds);
    }
}
