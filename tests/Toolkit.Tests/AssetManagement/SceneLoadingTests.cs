/*
 * Watches the game scene being built step by step, and checks that its objects wake only when the
 * scene is shown. Rig replaces the empty game scene with a four-step build: three steps each add a
 * Woken and the last runs the test's own action, which may throw. The tests then compare the bar,
 * titles, log and awake flags as frames are stepped. With a remote source the build runs under the
 * STARTING title; with content in a local folder it runs earlier, during the wait.
 */
using QTB_TK.AssetManagement;
using Sugarcrumb.Platform;

namespace Toolkit.Tests.AssetManagement;

/// <summary>The preloader's last step: the game scene built over frames under the STARTING bar.</summary>
public class SceneLoadingTests
{
    private sealed class Woken : Component
    {
        /// <summary>
        /// Separates an object that was merely created by a build step from one whose scene has
        /// been shown.
        /// </summary>
        public bool awake;

        protected override void Awake() => awake = true;
    }

    /// <summary>A rig whose game scene is four steps of equal share, the last one running <paramref name="last"/>.</summary>
    private static (DownloaderRig rig, List<Woken> built) Rig(Action? last = null, string? folder = null)
    {
        // The in-memory site reports itself as remote, while a folder counts as content on this
        // machine; that choice decides whether the build can start early.
        var rig = folder != null ? new DownloaderRig(location: folder) : new DownloaderRig(TestSite.Standard());
        rig.Runtime.Preferences.SetInt(VariantController.PPKEY_GRAPHIC_QUALITY, 2);
        var built = new List<Woken>();
        // This must follow the rig's constructor, which registers an empty scene under the same
        // name.
        rig.Runtime.RegisterScene(DownloaderRig.GAME, () =>
        {
            var build = new SceneBuild();
            // The name uses built.Count, read when the step runs, giving layer0, layer1 and
            // layer2. The lambdas share one i, which is already 3 by then.
            for (var i = 0; i < 3; i++) build.Then(s => built.Add(s.Create("layer" + built.Count).AddComponent<Woken>()));
            return build.Then(_ => last?.Invoke());
        });
        return (rig, built);
    }

    [Fact]
    public void The_bar_and_the_log_follow_the_build_up_to_100_and_the_scene_wakes_only_once_it_is_shown()
    {
        var (rig, built) = Rig();
        rig.Start();
        var bars = new List<float>();
        rig.StepUntil(() => rig.Title == AssetDownloader.TITLE_STARTING, "the scene load");
        while (!rig.InGame)
        {
            // Sampled before each step, so the list starts at 0 and still catches the full bar in
            // the last frame before the game scene takes over. Four equal steps give quarters.
            bars.Add(rig.Bar.fillAmount);
            Assert.All(built, w => Assert.False(w.awake));
            rig.Step();
        }

        var log = rig.Log.Messages.ToList();
        var loading = log.Where(m => m.StartsWith("Scene Loading [", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Scene Loading [0%]", "Scene Loading [25%]", "Scene Loading [50%]", "Scene Loading [75%]", "Scene Loading [100%]"], loading);
        // If the opened message were missing, IndexOf would return -1 and this would fail as well.
        Assert.True(log.LastIndexOf("Scene Loading [100%]") < log.IndexOf(AssetDownloader.SCENE_OPENED));
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f], bars);
        Assert.Equal(3, built.Count);
        Assert.All(built, w => Assert.True(w.awake));
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void A_build_that_throws_is_a_starting_error_that_marks_the_cache_for_clearing_and_wakes_nothing()
    {
        // The throw comes in the last step, when three objects already exist, so the test can
        // prove that none of them wakes.
        var (rig, built) = Rig(() => throw new InvalidOperationException("no ovens"));
        rig.Start();

        rig.StepUntil(() => rig.ErrorPanel.ActiveSelf, "the error panel");

        Assert.Equal(AssetDownloader.TITLE_UNABLE_START, rig.Title);
        Assert.Equal(AssetDownloader.ERROR_UNABLE_START, rig.Error.text);
        Assert.Contains("UNABLE TO LOAD SCENE - InvalidOperationException: no ovens", rig.Log.Errors);
        Assert.DoesNotContain(AssetDownloader.SCENE_OPENED, rig.Log.Messages);
        Assert.Equal(1, rig.Runtime.Preferences.GetInt(AssetDownloader.PPKEY_CLEAR_CACHE));
        // Another 20 frames give a late scene switch the chance to show itself.
        rig.StepSeconds(1);
        Assert.False(rig.InGame);
        Assert.All(built, w => Assert.False(w.awake));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Content_on_this_machine_builds_the_scene_behind_the_wait_with_the_atlases_in_hand_and_shows_it_only_after_the_steps(bool throws)
    {
        var folder = Path.Combine(Path.GetTempPath(), "sugarcrumb-early-scene-" + Guid.NewGuid().ToString("N"));
        try
        {
            TestSite.Standard().WriteTo(folder);
            var atlasInHand = new List<bool>();
            var (rig, built) = Rig(() =>
            {
                // Recorded before the throw, so both cases leave an entry.
                atlasInHand.Add(AssetManager.GetSprite("UI", "UI_Logo") != null);
                if (throws) throw new InvalidOperationException("no ovens");
            }, folder);
            rig.Start();
            // 15 frames of 0.05 s: long enough for all four steps to run, yet still inside the
            // wait.
            rig.StepSeconds(0.75f);

            Assert.Equal(AssetDownloader.TITLE_PLEASEWAIT, rig.Title);
            Assert.Equal(3, built.Count);
            // A single true means the last step ran once and found the UI atlas already loaded.
            Assert.Equal([true], atlasInHand);
            Assert.All(built, w => Assert.False(w.awake));
            // In the throwing case the build has failed by now, but the error is held back until
            // the start reaches the scene.
            Assert.False(rig.ErrorPanel.ActiveSelf);

            // Waiting for either ending lets a wrong outcome fail on the checks below instead of
            // on a timeout.
            rig.StepUntil(() => rig.InGame || rig.ErrorPanel.ActiveSelf, "the game scene or the error");

            // Nothing to download: no download bar is shown, and the build is not run again; a
            // build that failed says so when the start comes to it.
            Assert.Equal(
                [AssetDownloader.TITLE_PLEASEWAIT, AssetDownloader.TITLE_INITIALIZING, throws ? AssetDownloader.TITLE_UNABLE_START : AssetDownloader.TITLE_STARTING],
                rig.Titles.Take(3));
            Assert.Equal(3, built.Count);
            Assert.Equal(!throws, rig.InGame);
            Assert.All(built, w => Assert.Equal(!throws, w.awake));
            if (throws)
            {
                Assert.Contains("UNABLE TO LOAD SCENE - InvalidOperationException: no ovens", rig.Log.Errors);
            }
            else
            {
                // The build was complete before loading was reported, so there are no steps in
                // between to log.
                Assert.Equal(["Scene Loading [100%]"], rig.Log.Messages.Where(m => m.StartsWith("Scene Loading [", StringComparison.Ordinal)));
                Assert.Contains(AssetDownloader.SCENE_OPENED, rig.Log.Messages);
                Assert.Empty(rig.Log.Errors);
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
