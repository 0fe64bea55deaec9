/*
 * Opens the game on windows of several shapes and checks that the outside, bakery and kitchen
 * views leave no bare band at the canvas edges. For each view it scrolls to both ends, lets frames
 * pass, and compares the bounds of the visible graphics with the canvas size.
 */
using QTB_TK.Game.StateController;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Game.Tests.Scenes;

/// <summary>Every view fills the window, whatever its shape, scrolled to either end.</summary>
public sealed class ScreenShapeTests
{
    [Theory]
    [InlineData(1920, 1080)] // 16:9
    [InlineData(1280, 720)]
    [InlineData(1440, 1080)] // 4:3
    [InlineData(1080, 1080)] // square
    [InlineData(1920, 810)]  // 21:9
    [InlineData(2560, 1080)]
    [InlineData(1080, 1920)] // standing up
    public void Each_view_covers_the_whole_canvas(int width, int height)
    {
        var host = new GameHost(new GameHostOptions { App = new HeadlessApp { ScreenWidth = width, ScreenHeight = height } });
        var canvas = host.Runtime.CanvasSize;

        foreach (var state in new[] { nameof(MainStateKeys.outside), nameof(MainStateKeys.bakery), nameof(MainStateKeys.kitchen) })
        {
            host.ShowView(state);
            var view = host.Find(ObjectNames.Views.Of(state)).GetComponent<ScrollRect>()!;
            // 0 and 1 are the two ends of the horizontal scroll, where a room too narrow for the
            // canvas would show its edge.
            foreach (var end in new[] { 0f, 1f })
            {
                view.horizontalNormalizedPosition = end;
                host.Step(30);
                var room = DrawnBounds(view.content!.SceneObject);
                // Half a unit of slack absorbs rounding. On a canvas 1920 wide the pictures must
                // start at 0.5 or less and reach at least 1919.5.
                Assert.True(room.x <= 0.5f && room.y <= 0.5f && room.xMax >= canvas.X - 0.5f && room.yMax >= canvas.Y - 0.5f,
                    $"{state} at {width}x{height}, scrolled to {end}: the room {room} leaves a band on the canvas {canvas}.");
            }
        }
    }

    /// <summary>What the room's pictures cover, not the size its frame was given.</summary>
    private static Rect DrawnBounds(SceneObject room)
    {
        // Disabled and fully transparent graphics are dropped, since they would widen the bounds
        // without covering anything. A room with no visible graphic makes Min throw, so it fails
        // instead of passing.
        var rects = room.GetComponentsInChildren<Graphic>().Where(g => g.IsActiveAndEnabled && g.color.a > 0).Select(g => g.Transform.WorldRect).ToList();
        return Rect.MinMax(rects.Min(r => r.x), rects.Min(r => r.y), rects.Max(r => r.xMax), rects.Max(r => r.yMax));
    }
}
