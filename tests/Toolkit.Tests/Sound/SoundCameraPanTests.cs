/*
 * Checks how SoundCameraPan sets a source's pan from the horizontal distance between its object
 * and the camera. The expected values follow (100 - distance) / 5, where distance is the object's
 * x minus the camera's x. Setup builds the scene, and the tests then start the source and step the
 * runtime, since the pan is refreshed during steps and only while the source plays.
 */
using System.Numerics;
using QTB_TK.Audio;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;

namespace Toolkit.Tests.Sound;

public class SoundCameraPanTests
{
    /// <summary>
    /// A null cameraX leaves the scene without a camera. Debug is switched on so that a refresh
    /// logs "distance -&gt; pan", which lets tests see whether one took place.
    /// </summary>
    private static (SoundWorld w, SoundCameraPan pan, IAudioSource source) Setup(float? cameraX, float objectX)
    {
        var w = new SoundWorld();
        var source = w.Add("xp_loop", loop: true).audioSource!;
        if (cameraX is { } cx)
        {
            var cam = w.rt.ActiveScene.Add(new SceneObject("Main Camera"));
            cam.AddComponent<Camera>();
            cam.Transform.Position = new Vector2(cx, 0);
        }
        var obj = w.rt.ActiveScene.Add(new SceneObject("Tray"));
        obj.Transform.Position = new Vector2(objectX, 0);
        var pan = obj.AddComponent(new SoundCameraPan { currentAudio = source, debug = true });
        return (w, pan, source);
    }

    /// <summary>
    /// For example, 95 gives (100 - 95) / 5 = 1 and 110 gives -2. Results beyond -1 and 1 are
    /// passed on as they are.
    /// </summary>
    [Theory]
    [InlineData(95f, 1f)]
    [InlineData(100f, 0f)]
    [InlineData(105f, -1f)]
    [InlineData(102.5f, -0.5f)]
    [InlineData(90f, 2f)]
    [InlineData(110f, -2f)]
    public void PanFollowsTheCameraDistanceUnclamped(float distance, float expected)
    {
        // Placing the camera at 300 shows that the difference counts, not the object's own
        // position.
        var (w, _, source) = Setup(cameraX: 300f, objectX: 300f + distance);
        source.Play();

        w.rt.Step(0.02f);

        Assert.Equal(expected, source.Pan, 4);
        Assert.Contains(w.log.Messages, m => m.StartsWith(distance.ToString(System.Globalization.CultureInfo.InvariantCulture) + " -> "));
    }

    [Fact]
    public void WithoutACameraTheDistanceIsZero()
    {
        var (w, _, source) = Setup(cameraX: null, objectX: 40f);
        source.Play();

        w.rt.Step(0.02f);

        // The object's 40 is ignored: the distance falls back to 0, and (100 - 0) / 5 = 20. Using
        // 40 would have given 12.
        Assert.Equal(20f, source.Pan, 4);
        Assert.True(w.log.Contains("0 -> 20"));
    }

    [Fact]
    public void ItRefreshesEveryTenthOfASecondAndOnlyWhilePlaying()
    {
        var (w, _, source) = Setup(cameraX: 0f, objectX: 100f);
        w.rt.Step(0.02f);
        Assert.Equal(0f, source.Pan);
        // At distance 100 the pan would be 0 even after a refresh, so the empty log is what proves
        // that none happened.
        Assert.Empty(w.log.Messages);

        source.Play();
        w.rt.Step(0.02f);
        var tray = w.rt.FindObject("Tray")!;
        tray.Transform.Position = new Vector2(95f, 0);
        // Only 0.05 s have passed since the last refresh, so the move to 95 does not show yet. The
        // next step completes the tenth of a second.
        w.rt.Step(0.05f);
        Assert.Equal(0f, source.Pan, 4);

        w.rt.Step(0.05f);
        Assert.Equal(1f, source.Pan, 4);
    }
}
