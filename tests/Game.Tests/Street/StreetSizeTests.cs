using QTB_TK.Game.StateController;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Game.Tests.Street;

/// <summary>The street fills the screen's height on any shape, and its scroller is exactly as wide as the scaled street.</summary>
public sealed class StreetSizeTests
{
    [Theory]
    [InlineData(1920, 1080, 1920, 1080)] // 16:9
    [InlineData(1440, 1080, 1920, 1440)] // 4:3: the canvas is taller than the reference
    [InlineData(2520, 1080, 2520, 1080)] // 21:9: wider, the same height
    public void The_street_is_scaled_to_the_canvas_height_and_the_content_to_its_width(int width, int height, float canvasWidth, float canvasHeight)
    {
        var app = new HeadlessApp { ScreenWidth = width, ScreenHeight = height };
        var host = new GameHost(new GameHostOptions { App = app });
        host.ShowView(nameof(MainStateKeys.outside));
        host.Step(2);

        AssertSized(host, canvasWidth, canvasHeight);

        // The window changes shape while the street shows: it is sized again.
        app.ScreenWidth = 1440;
        app.ScreenHeight = 1080;
        host.Step(2);
        AssertSized(host, 1920, 1440);
    }

    private static void AssertSized(GameHost host, float canvasWidth, float canvasHeight)
    {
        Assert.Equal(canvasWidth, host.Runtime.CanvasSize.X, 1);
        Assert.Equal(canvasHeight, host.Runtime.CanvasSize.Y, 1);
        var view = host.View(nameof(MainStateKeys.outside));
        var setter = view.SceneObject.GetComponent<OutsideSceneContentSizeSetter>()!;
        var scale = canvasHeight / StreetViewBuilder.HEIGHT;
        Assert.Equal(scale, setter.outsideBG!.localScale.X, 3);
        Assert.Equal(scale, setter.outsideBG.localScale.Y, 3);
        Assert.Equal(canvasHeight, view.content!.Size.Y, 1);
        Assert.Equal(StreetViewBuilder.WIDTH * scale, view.content.Size.X, 1);
        Assert.Equal(canvasHeight, setter.outsideBG.WorldRect.height, 1);
    }
}
