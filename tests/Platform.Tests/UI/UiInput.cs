using System.Numerics;

namespace Sugarcrumb.Platform.Tests.UI;

/// <summary>Plays pointer gestures into a headless runtime, one frame per step (window pixels = canvas units).</summary>
internal static class UiInput
{
    public const float FRAME = 1 / 60f;

    public static void Tap(Runtime rt, Vector2 at)
    {
        rt.Input.SetPointer(at, true);
        rt.Step(FRAME);
        rt.Input.SetPointer(at, false);
        rt.Step(FRAME);
    }

    /// <summary>Presses at <paramref name="from"/> and moves to <paramref name="to"/> over a number of frames, still held.</summary>
    public static void Hold(Runtime rt, Vector2 from, Vector2 to, int steps = 5)
    {
        rt.Input.SetPointer(from, true);
        rt.Step(FRAME);
        for (var i = 1; i <= steps; i++)
        {
            rt.Input.SetPointer(Vector2.Lerp(from, to, i / (float)steps), true);
            rt.Step(FRAME);
        }
    }

    public static void Release(Runtime rt)
    {
        rt.Input.SetPointer(rt.Input.PointerPosition, false);
        rt.Step(FRAME);
    }

    public static void Drag(Runtime rt, Vector2 from, Vector2 to, int steps = 5)
    {
        Hold(rt, from, to, steps);
        Release(rt);
    }

    public static void Wait(Runtime rt, float seconds)
    {
        for (var t = 0f; t < seconds; t += FRAME) rt.Step(FRAME);
    }

    /// <summary>A root object with its top-left corner at a canvas point.</summary>
    public static SceneObject Root(Runtime rt, string name, Vector2 topLeft, Vector2 size)
    {
        var o = rt.ActiveScene.Create(name);
        o.Transform.Place(Vector2.Zero, topLeft, size);
        return o;
    }

    /// <summary>A child with its top-left corner at a point of its parent's rectangle.</summary>
    public static SceneObject Child(SceneObject parent, string name, Vector2 topLeft, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Place(Vector2.Zero, topLeft, size);
        return o;
    }
}
