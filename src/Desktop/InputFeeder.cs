using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Sugarcrumb.Platform.Input;
using NumVector2 = System.Numerics.Vector2;

namespace Sugarcrumb.Desktop;

/// <summary>Samples the mouse, touch screen and keyboard once a frame into the runtime's input.</summary>
public sealed class InputFeeder
{
    private const float WHEEL_NOTCH = 120f;

    private static readonly (Keys device, Key game)[] KeyMap =
    [
        (Keys.Escape, Key.Escape),
        (Keys.Space, Key.Space),
        (Keys.F11, Key.F11),
        (Keys.Enter, Key.Enter),
        (Keys.Left, Key.Left),
        (Keys.Right, Key.Right),
        (Keys.Up, Key.Up),
        (Keys.Down, Key.Down),
    ];

    private int? lastWheel;
    private bool ignorePress;
    private MouseState lastMouse;

    /// <summary>Reports the button up until it has been let go: the press that focused the window.</summary>
    public void IgnorePressUntilRelease() => ignorePress = true;

    /// <summary>Whether the last frame's mouse had its button down inside a window of this size.</summary>
    public bool PressedInside(int width, int height) =>
        lastMouse.LeftButton == ButtonState.Pressed && lastMouse.X >= 0 && lastMouse.Y >= 0 && lastMouse.X < width && lastMouse.Y < height;

    /// <summary>Feeds one frame. The scale maps window coordinates to back-buffer pixels (they differ on high-density screens).</summary>
    public void Feed(InputState input, IntPtr window, float scaleX, float scaleY)
    {
        var mouse = lastMouse = Mouse.GetState();
        if (mouse.LeftButton == ButtonState.Released) ignorePress = false;
        var touches = TouchPanel.GetState();
        if (touches.Count > 0)
        {
            var touch = touches[0];
            input.SetPointer(new NumVector2(touch.Position.X * scaleX, touch.Position.Y * scaleY),
                touch.State is TouchLocationState.Pressed or TouchLocationState.Moved);
        }
        else
        {
            var (x, y) = SdlWindow.TryGetPosition(window, out var sdlX, out var sdlY) ? (sdlX, sdlY) : (mouse.X, mouse.Y);
            input.SetPointer(new NumVector2(x * scaleX, y * scaleY), mouse.LeftButton == ButtonState.Pressed && !ignorePress);
        }

        // The wheel reports a running total; the first frame only sets the baseline.
        if (lastWheel is int previous && mouse.ScrollWheelValue != previous)
            input.AddWheel((mouse.ScrollWheelValue - previous) / WHEEL_NOTCH);
        lastWheel = mouse.ScrollWheelValue;

        var keyboard = Keyboard.GetState();
        foreach (var (device, game) in KeyMap) input.SetKey(game, keyboard.IsKeyDown(device));
    }
}
