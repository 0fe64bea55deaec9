/*
 * Checks the camera sizing components and the parallax mover by stepping a runtime and comparing
 * the resulting numbers. CameraOn sets the screen size, puts the component under test beside a
 * Camera and runs one frame; Parallax builds a reference object and a layer but leaves the
 * stepping to the test. Later changes to the screen or the reference take effect on the next Step.
 */
using System.Numerics;
using QTB_TK.Camera;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Toolkit.Tests.CameraTools;

public sealed class CameraToolsTests
{
    private static (Runtime rt, Sugarcrumb.Platform.Camera camera) CameraOn<T>(int width, int height) where T : Component, new()
    {
        var rt = new Runtime();
        var app = (HeadlessApp)rt.App;
        app.ScreenWidth = width;
        app.ScreenHeight = height;
        var obj = rt.ActiveScene.Create("Main Camera");
        var camera = obj.AddComponent<Sugarcrumb.Platform.Camera>();
        obj.AddComponent<T>();
        rt.Step(0.1f);
        return (rt, camera);
    }

    /// <summary>
    /// The expected sizes follow h = 800 * height / width, capped at 480, and size = h / 200. For
    /// 2400 x 1080, h is 360 and the size 1.8.
    /// </summary>
    [Theory]
    [InlineData(800, 480, 2.4f)]
    [InlineData(1024, 768, 2.4f)]   // h = 600, capped to 480
    [InlineData(2400, 1080, 1.8f)]  // h = 360
    [InlineData(1920, 1080, 2.25f)] // h = 450
    public void ScaleCamera_shows_the_target_width_and_caps_the_height(int width, int height, float expected)
    {
        var (_, camera) = CameraOn<ScaleCamera>(width, height);

        Assert.Equal(expected, camera.orthographicSize, 5);
    }

    [Fact]
    public void ScaleCamera_follows_a_window_resize_on_the_next_frame()
    {
        var (rt, camera) = CameraOn<ScaleCamera>(800, 480);
        var app = (HeadlessApp)rt.App;
        app.ScreenWidth = 2400;
        app.ScreenHeight = 1080;

        rt.Step(0.1f);

        Assert.Equal(1.8f, camera.orthographicSize, 5);
    }

    /// <summary>
    /// The size is half the screen height at 100 pixels per unit: 1080 / 200 = 5.4. The width plays
    /// no part.
    /// </summary>
    [Theory]
    [InlineData(1080, 5.4f)]
    [InlineData(480, 2.4f)]
    public void PixelPerfectCamera_keeps_a_hundred_pixels_per_unit(int height, float expected)
    {
        var (_, camera) = CameraOn<PixelPerfectCamera>(1920, height);

        Assert.Equal(expected, camera.orthographicSize, 5);
    }

    private static (Runtime rt, SceneObject reference, SceneObject layer) Parallax(float distance, bool keepPosition)
    {
        var rt = new Runtime();
        var reference = rt.ActiveScene.Create("view");
        reference.Transform.anchoredPosition = new Vector2(100, 0);
        // The layer is made outside the scene and added last, so the mover's fields and the start
        // position are set before the scene can run it.
        var layer = new SceneObject("hills");
        layer.Transform.anchoredPosition = new Vector2(40, 25);
        var mover = layer.AddComponent<ParallaxMover>();
        mover.referenceObject = reference;
        mover.distance = distance;
        mover.keepPosition = keepPosition;
        rt.ActiveScene.Add(layer);
        return (rt, reference, layer);
    }

    /// <summary>
    /// The reference moves from x = 100 to x = 300. At distance 2 the layer goes to 100 / 2 = 50
    /// and then 150. With keepPosition at 1.25, the gap 40 - 100 = -60 is added: 80 - 60 = 20, then
    /// 240 - 60 = 180.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 40f, 40f)]     // distance 0: the layer stays put
    [InlineData(2f, false, 50f, 150f)]    // half the reference's speed
    [InlineData(1f, true, 40f, 240f)]     // keeps the start gap of -60 to the reference
    [InlineData(1.25f, true, 20f, 180f)]  // the gap (-60) is added to reference / distance
    public void ParallaxMover_moves_the_layer_by_the_reference_over_the_distance(float distance, bool keepPosition, float firstX, float movedX)
    {
        var (rt, reference, layer) = Parallax(distance, keepPosition);

        rt.Step(0.1f);
        Assert.Equal(new Vector2(firstX, 25), layer.Transform.anchoredPosition);

        // The reference's y changes too, to show that the layer follows x only and keeps its y of
        // 25.
        reference.Transform.anchoredPosition = new Vector2(300, 80);
        rt.Step(0.1f);
        Assert.Equal(new Vector2(movedX, 25), layer.Transform.anchoredPosition);
    }
}
