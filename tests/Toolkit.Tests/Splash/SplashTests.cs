/*
 * Checks the timeline of the splash screen: a connectivity request early on, a notice request
 * around 7 seconds if that one succeeded in time, then a fade and the next scene. Tests build a
 * SplashFixture with a FakeWeb, whose handler supplies the answers, or with a HeldWeb, whose
 * requests the test completes by hand to place an answer at a chosen moment. The times passed to
 * RunTo sit at or around an expected change with some frames of margin, because the game moves in
 * steps of 0.1 seconds.
 */
using QTB_TK.AssetManagement;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Toolkit.Tests.Splash;

public sealed class SplashTests
{
    private const string TIME_URL = SplashFixture.SERVER + "/universal/gettime.php";
    private const string NOTICE_URL = SplashFixture.SERVER + "/universal/notifications.php";

    // Where the content system keeps its downloaded catalog in the data folder.
    private const string CACHED_CATALOG = "ContentCache/catalog.json";

    /// <summary>
    /// Answers by address: the time page gets a fixed number, any other address gets the notice
    /// text. The two results are set separately, so a test can fail one request and let the other
    /// succeed. The status code stays 200 even for a failure, so the WebResult alone marks it.
    /// </summary>
    private static FakeWeb Server(string notice, WebResult noticeResult = WebResult.Success, WebResult timeResult = WebResult.Success) => new()
    {
        Handler = r => r.url == TIME_URL ? (timeResult, 200, "1767225600") : (noticeResult, 200, notice),
    };

    [Fact]
    public void Offline_by_default_no_request_is_sent_and_the_next_scene_follows_8_seconds_after_start()
    {
        var web = new FakeWeb();
        var splash = new SplashFixture(web, serverAddress: "");
        splash.RunTo(0.1);

        Assert.True(splash.App.KeepScreenAwake);
        Assert.False(splash.Notice.ActiveSelf || splash.CacheNotice.ActiveSelf || splash.FadeOut.ActiveSelf);
        Assert.Contains(SplashController.NO_INTERNET, splash.Log.Messages);

        // The fade must begin between 7.0 and 7.2 seconds and the scene change between 8.0 and
        // 8.3, so the fade gets about one second to play before the scene is replaced.
        splash.RunTo(7.0);
        Assert.False(splash.FadeOut.ActiveSelf);
        splash.RunTo(7.2);
        Assert.True(splash.FadeOut.ActiveSelf);
        splash.RunTo(8.0);
        Assert.False(splash.NextSceneLoaded);
        splash.RunTo(8.3);
        Assert.True(splash.NextSceneLoaded);
        Assert.Empty(web.Requests);
    }

    [Fact]
    public void Online_the_notice_is_asked_for_with_the_game_version_and_platform_and_stays_up_until_continue()
    {
        var web = Server("The bakery closes for cleaning at noon.");
        var splash = new SplashFixture(web);

        // Just before the 7 second mark only the connectivity request may have gone out; the
        // notice request belongs to the end of the splash time.
        splash.RunTo(6.9);
        Assert.Equal([("GET", TIME_URL)], web.Requests.Select(r => (r.method, r.url)));
        Assert.True(splash.Controller.HasInternet);

        splash.RunTo(7.2);
        var post = web.Requests[1];
        Assert.Equal(("POST", NOTICE_URL), (post.method, post.url));
        Assert.Equal([new("gid", "bakery_tag"), new("version", "0.1.0"), new KeyValuePair<string, string>("platform", "Android")], post.fields);
        Assert.True(splash.Notice.ActiveSelf);
        Assert.Equal("The bakery closes for cleaning at noon.", splash.Message.text);

        // A minute is far beyond the normal 8 seconds, so only the open panel can be holding the
        // scene back.
        splash.RunTo(60);
        Assert.False(splash.NextSceneLoaded);
        Assert.False(splash.FadeOut.ActiveSelf);

        // The second call plays a double tap. It must not start another fade or send another
        // request, which the final count of two requests confirms.
        splash.Controller.ButtonContinue();
        splash.Controller.ButtonContinue();
        Assert.False(splash.Notice.ActiveSelf);
        splash.RunTo(61.2);
        Assert.True(splash.NextSceneLoaded);
        Assert.Equal(2, web.Requests.Count);
    }

    /// <summary>
    /// The first two rows show that an answer of nothing but white space counts as no notice. In
    /// the third row the body is filled but the result is a failure, so the error text must be
    /// logged and the body ignored.
    /// </summary>
    [Theory]
    [InlineData("", WebResult.Success, SplashController.NO_NOTIFICATIONS)]
    [InlineData("\r\n  ", WebResult.Success, SplashController.NO_NOTIFICATIONS)]
    [InlineData("Server on fire", WebResult.ProtocolError, "Error Response: fake ProtocolError")]
    [InlineData("", WebResult.ConnectionError, "Error Response: fake ConnectionError")]
    [InlineData("", WebResult.DataProcessingError, "Error Response: fake DataProcessingError")]
    public void No_notice_or_a_failed_request_goes_on_without_a_panel(string answer, WebResult result, string logged)
    {
        var splash = new SplashFixture(Server(answer, result));

        splash.RunTo(8.3);

        Assert.Contains(logged, splash.Log.Entries.Select(e => e.text));
        Assert.False(splash.Notice.ActiveSelf);
        Assert.True(splash.NextSceneLoaded);
    }

    [Theory]
    [InlineData(WebResult.ConnectionError)]
    [InlineData(WebResult.ProtocolError)]
    [InlineData(WebResult.DataProcessingError)]
    public void A_failed_connectivity_test_counts_as_offline(WebResult result)
    {
        // The server has a notice ready, so the single request at the end proves that the notice
        // was never asked for, rather than that it came back empty.
        var web = Server("A notice nobody sees", timeResult: result);
        var splash = new SplashFixture(web);

        splash.RunTo(8.3);

        Assert.False(splash.Controller.HasInternet);
        Assert.Contains(SplashController.NO_INTERNET, splash.Log.Messages);
        Assert.Single(web.Requests);
        Assert.True(splash.NextSceneLoaded);
    }

    [Fact]
    public void A_connectivity_answer_after_the_splash_time_counts_as_offline()
    {
        var web = new HeldWeb();
        var splash = new SplashFixture(web);

        // At 7.5 seconds the decision taken at about 7 seconds has already gone the offline way.
        // The answer is a success, yet it must neither turn HasInternet on nor set off the notice
        // request.
        splash.RunTo(7.5);
        web.Open[0].operation.Complete(WebResult.Success, 200, "1767225600", "");
        splash.RunTo(8.3);

        Assert.False(splash.Controller.HasInternet);
        Assert.Contains(SplashController.NO_INTERNET, splash.Log.Messages);
        Assert.Single(web.Open);
        Assert.True(splash.NextSceneLoaded);
    }

    [Fact]
    public void A_notice_request_that_is_still_out_holds_the_splash_until_it_ends()
    {
        var web = new HeldWeb();
        var splash = new SplashFixture(web);
        // Answering at 1 second is well inside the splash time, so the controller goes on to send
        // the notice request, which then stays open as web.Open[1].
        splash.RunTo(1);
        web.Open[0].operation.Complete(WebResult.Success, 200, "1767225600", "");

        // There is no fade even at 20 seconds: the wait for the notice has no limit of its own
        // within this span and ends when the operation completes.
        splash.RunTo(20);
        Assert.Equal(2, web.Open.Count);
        Assert.False(splash.FadeOut.ActiveSelf);

        // The failure ends the wait, and from there the usual fade of about one second leads to
        // the next scene by 21.2.
        web.Open[1].operation.Complete(WebResult.ConnectionError, 0, "", "Request timeout");
        splash.RunTo(21.2);
        Assert.Contains("Error Response: Request timeout", splash.Log.Warnings);
        Assert.True(splash.NextSceneLoaded);
    }

    [Fact]
    public void A_long_notice_is_cut_to_what_the_panel_holds()
    {
        var splash = new SplashFixture(Server(new string('x', 5000)));

        splash.RunTo(7.2);

        Assert.Equal(SplashController.MAX_NOTICE_LENGTH, splash.Message.text.Length);
    }

    /// <summary>
    /// One row each for a plain http address on another host, text that is no address, and a scheme
    /// other than http. The loopback http address of the fixture is accepted, as the online tests
    /// show.
    /// </summary>
    [Theory]
    [InlineData("http://bakery.example.com")]
    [InlineData("not a web address")]
    [InlineData("ftp://127.0.0.1")]
    public void A_server_address_that_may_not_be_used_sends_nothing_and_plays_offline(string address)
    {
        // The handler would answer any request with success, so an empty request list means the
        // address was turned down before sending.
        var web = new FakeWeb { Handler = _ => (WebResult.Success, 200, "1") };
        var splash = new SplashFixture(web, address);

        splash.RunTo(8.3);

        Assert.Empty(web.Requests);
        Assert.True(splash.NextSceneLoaded);
    }

    [Fact]
    public void Four_logo_taps_do_nothing_and_every_tap_from_the_fifth_clears_the_downloaded_content()
    {
        var splash = new SplashFixture(new FakeWeb(), serverAddress: "");
        var files = splash.Runtime.Files;
        files.WriteAllBytes(CACHED_CATALOG, [1, 2, 3]);
        // The quality preference is set because clearing the content must also drop this key, not
        // just the files.
        splash.Prefs.SetInt(VariantController.PPKEY_GRAPHIC_QUALITY, 2);
        splash.RunTo(0.1);

        for (var i = 0; i < 4; i++) splash.Controller.ButtonLogoTouch();
        Assert.True(files.Exists(CACHED_CATALOG));
        Assert.True(splash.Prefs.HasKey(VariantController.PPKEY_GRAPHIC_QUALITY));
        Assert.False(splash.CacheNotice.ActiveSelf);

        splash.Controller.ButtonLogoTouch();
        Assert.False(files.Exists(CACHED_CATALOG));
        Assert.False(splash.Prefs.HasKey(VariantController.PPKEY_GRAPHIC_QUALITY));
        Assert.True(splash.CacheNotice.ActiveSelf);
        Assert.Equal(1, splash.Log.Count(SplashController.CACHE_CLEARED));

        // The file is put back to show that the tap count does not start again after a clearing:
        // the sixth tap alone deletes it and logs a second time.
        files.WriteAllBytes(CACHED_CATALOG, [4]);
        splash.Controller.ButtonLogoTouch();
        Assert.False(files.Exists(CACHED_CATALOG));
        Assert.Equal(2, splash.Log.Count(SplashController.CACHE_CLEARED));
    }
}
