/*
 * Plays the splash scene without a window and checks which scene follows it, with no web, with the
 * real game server and with a server that misbehaves. Start builds the host and gives the
 * controller its server address, and the tests then move two clocks. WaitFor lets real time pass
 * for the network while the game hardly advances, and Run advances game time in tenths of a second
 * without waiting. A network answer therefore has to be awaited with WaitFor before Run is used to
 * reach the end of the splash.
 */
using Microsoft.AspNetCore.Builder;
using QTB_TK.AssetManagement;
using Server;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

namespace Game.Tests.Splash;

public sealed class SplashSceneTests
{
    /// <summary>
    /// Wall-clock ceiling for starting the server, stopping it and each WaitFor. It has nothing to
    /// do with game time.
    /// </summary>
    private static readonly TimeSpan RealLimit = TimeSpan.FromSeconds(10);

    [Theory]
    [InlineData(true, false, SceneRegistry.SPLASH_SCENE)]
    [InlineData(true, true, SceneRegistry.PRELOADER_SCENE)]
    [InlineData(false, false, SceneRegistry.GAME_SCENE)]
    [InlineData(false, true, SceneRegistry.GAME_SCENE)]
    public void A_start_with_content_opens_the_splash_unless_it_is_skipped(bool content, bool skip, string scene) =>
        Assert.Equal(scene, SceneRegistry.StartScene(content, skip));

    /// <summary>The splash scene, with its server set before its first frame; with the real web service when asked.</summary>
    private static (Runtime rt, MemoryLog log, SplashController splash) Start(string server, bool realWeb = true)
    {
        // No boot frames are played here, so the address set below is in place before the scene
        // first steps.
        var host = new GameHost(new GameHostOptions { Web = realWeb ? new HttpWeb() : new FakeWeb(), Scene = SceneRegistry.SPLASH_SCENE, BootFrames = 0 });
        var splash = host.Runtime.Find<SplashController>()!;
        splash.serverAddress = server;
        return (host.Runtime, host.Log, splash);
    }

    /// <summary>Tiny frames while waiting for the network, so the splash time hardly moves meanwhile.</summary>
    private static void WaitFor(Runtime rt, Func<bool> condition, string what)
    {
        // Each pass sleeps at least 2 ms and plays 1 ms of game time, so 200 ms of waiting costs
        // the splash at most about 0.1 s.
        var deadline = DateTime.UtcNow + RealLimit;
        while (!condition() && DateTime.UtcNow < deadline)
        {
            rt.Step(0.001f);
            Thread.Sleep(2);
        }
        // The condition is asked once more, so one that comes true on the very last pass still
        // counts.
        Assert.True(condition(), "Timed out waiting for " + what);
    }

    private static void Run(Runtime rt, float seconds)
    {
        // Time is rounded up to whole steps: 0.25 plays three steps, which is 0.3 s.
        for (var t = 0f; t < seconds; t += 0.1f) rt.Step(0.1f);
    }

    private static bool Shown(Runtime rt, string name) => rt.FindObject(name) != null;

    [Fact]
    public void Offline_the_splash_shows_the_title_and_opens_the_preloader_after_8_seconds()
    {
        var (rt, _, _) = Start("", realWeb: false);
        Run(rt, 1);
        // The stand-in logo sets the name over its ribbon's word.
        var shown = rt.FindAll<Text>().Select(t => t.text).ToList();
        Assert.Contains("Sugarcrumb", shown);
        Assert.Contains("BAKERY", shown);
        Assert.False(Shown(rt, "Notification"));

        // With the first second this makes about 7.8 s, just short of the change. The next half
        // second passes the 8.
        Run(rt, 6.8f);
        Assert.Equal(SceneRegistry.SPLASH_SCENE, rt.ActiveScene.Name);
        Run(rt, 0.5f);
        Assert.Equal(SceneRegistry.PRELOADER_SCENE, rt.ActiveScene.Name);
    }

    [Fact]
    public void The_fifth_tap_on_the_logo_shows_the_cache_notice()
    {
        var (rt, log, _) = Start("", realWeb: false);
        rt.Step(0.1f);
        var logo = rt.FindObject("ProductLogo")!.GetComponent<Button>()!;

        // Four presses must show nothing, which pins the threshold to exactly the fifth.
        for (var i = 0; i < 4; i++) logo.Press();
        Assert.False(Shown(rt, "ClearCacheNotice"));
        logo.Press();
        Assert.True(Shown(rt, "ClearCacheNotice"));
        Assert.Contains(SplashController.CACHE_CLEARED, log.Messages);
    }

    [Fact]
    public async Task The_real_server_answers_the_connectivity_test_and_its_notice_holds_the_splash_until_continue()
    {
        // A folder of its own for each run keeps saved server data from leaking between runs.
        var folder = Path.Combine(Path.GetTempPath(), "sugarcrumb-splash-" + Guid.NewGuid().ToString("N"));
        // Port 0 lets the system pick a free port, so the real address can be read from app.Urls
        // only after StartAsync.
        await using var app = GameServer.Build(new ServerOptions { Urls = "http://127.0.0.1:0", DataDirectory = folder, Notice = "Closed for cleaning at noon." }, TextWriter.Null);
        using (var timeout = new CancellationTokenSource(RealLimit)) await app.StartAsync(timeout.Token);
        try
        {
            var (rt, _, splash) = Start(app.Urls.Single());
            WaitFor(rt, () => splash.HasInternet, "the connectivity test");
            Run(rt, 7);
            WaitFor(rt, () => Shown(rt, "Notification"), "the notice");

            Assert.Equal("Closed for cleaning at noon.", rt.FindObject("MessageText")!.GetComponent<Text>()!.text);
            // Far beyond the 8 seconds after which the splash would leave by itself, so only the
            // open notice can be holding it.
            Run(rt, 30);
            Assert.Equal(SceneRegistry.SPLASH_SCENE, rt.ActiveScene.Name);

            Assert.True(rt.FindObject("ButtonContinue")!.GetComponent<Button>()!.Press());
            Run(rt, 1.2f);
            Assert.Equal(SceneRegistry.PRELOADER_SCENE, rt.ActiveScene.Name);
        }
        finally
        {
            // The folder goes only after the server has stopped, and only if it was ever created.
            using var timeout = new CancellationTokenSource(RealLimit);
            await app.StopAsync(timeout.Token);
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    public static TheoryData<string> BrokenServers => new() { "down", "hanging", "garbage", "failing" };

    [Theory]
    [MemberData(nameof(BrokenServers))]
    public void A_server_that_is_down_slow_or_talks_nonsense_leaves_the_game_going_offline(string kind)
    {
        // "failing" takes the default arm. "down" would too, but in that case the game is never
        // given this server's address.
        using var server = new MisbehavingServer(_ => kind switch
        {
            "hanging" => LoopbackReply.Hang,
            "garbage" => LoopbackReply.Garbage,
            _ => LoopbackReply.ServerError,
        });
        var address = kind == "down" ? MisbehavingServer.Closed() : server.Address;
        var (rt, log, splash) = Start(address);
        // A hanging server gives no answer to wait for, so there the 8.3 s below must carry the
        // splash on by themselves.
        if (kind != "hanging") WaitFor(rt, () => log.Messages.Contains(SplashController.NO_INTERNET), "the failed test");

        Run(rt, 8.3f);

        Assert.False(splash.HasInternet);
        Assert.Equal(SceneRegistry.PRELOADER_SCENE, rt.ActiveScene.Name);
    }

    [Theory]
    [InlineData(LoopbackReply.Hang)]
    [InlineData(LoopbackReply.Garbage)]
    [InlineData(LoopbackReply.ServerError)]
    public void A_notice_request_that_times_out_or_fails_is_logged_and_the_game_goes_on(LoopbackReply notice)
    {
        // The connectivity path gets a good answer and any other path gets the reply under test,
        // so only the notice request fails.
        using var server = new MisbehavingServer(path => path == "/universal/gettime.php" ? LoopbackReply.Time : notice);
        var (rt, log, splash) = Start(server.Address);
        // Set before the notice request goes out; half a second lets the hanging case end well
        // within the limit of WaitFor.
        splash.notificationTimeoutSeconds = 0.5f;
        WaitFor(rt, () => splash.HasInternet, "the connectivity test");

        Run(rt, 7.1f);
        WaitFor(rt, () => splash.IsContinuing, "the notice request to end");
        Run(rt, 1.2f);

        // Only the start of the warning is compared, so one check fits all three kinds of failure.
        Assert.Contains(log.Warnings, w => w.StartsWith("Error Response: ", StringComparison.Ordinal));
        Assert.False(Shown(rt, "Notification"));
        Assert.Equal(SceneRegistry.PRELOADER_SCENE, rt.ActiveScene.Name);
    }
}
