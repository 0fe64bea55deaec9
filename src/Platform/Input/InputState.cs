using System.Numerics;

namespace Sugarcrumb.Platform.Input;

/// <summary>
/// What the player's hands did, sampled once per frame. The host (or a test) sets the raw state
/// before each step; the frame loop turns it into per-frame edges.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> heldLastFrame = new();
    private readonly HashSet<Key> heldNow = new();
    private bool pointerHeld;
    private float pendingWheel;

    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 PointerPosition { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }

    /// <summary>Wheel movement this frame in notches; positive scrolls up.</summary>
    public float WheelDelta { get; private set; }

    public void SetPointer(Vector2 windowPixels, bool down)
    {
        PointerPosition = windowPixels;
        pointerHeld = down;
    }

    public void SetKey(Key key, bool down)
    {
        if (down) held.Add(key);
        else held.Remove(key);
    }

    public void AddWheel(float notches) => pendingWheel += notches;

    /// <summary>Called by the frame loop at the start of every step.</summary>
    public void BeginFrame()
    {
        heldLastFrame.Clear();
        heldLastFrame.UnionWith(heldNow);
        heldNow.Clear();
        heldNow.UnionWith(held);
        PointerPressedThisFrame = pointerHeld && !PointerDown;
        PointerReleasedThisFrame = !pointerHeld && PointerDown;
        PointerDown = pointerHeld;
        WheelDelta = pendingWheel;
        pendingWheel = 0;
    }

    public bool GetKey(Key key) => heldNow.Contains(key);
    public bool GetKeyDown(Key key) => heldNow.Contains(key) && !heldLastFrame.Contains(key);
    public bool GetKeyUp(Key key) => !heldNow.Contains(key) && heldLastFrame.Contains(key);
}
