using System.Numerics;

namespace Sugarcrumb.Platform.UI;

/// <summary>
/// Turns the pointer's press, movement and release into control events. Events go to the
/// topmost raycast target under the pointer (as drawn last frame) and up its parents to the
/// first object that handles them. A press that moves further than <see cref="dragThreshold"/>
/// becomes a drag and no longer clicks.
/// </summary>
public sealed class PointerRouter
{
    private readonly Runtime runtime;
    private readonly List<(Graphic graphic, Matrix3x2 toScreen, Rect clip)> targets = new();
    private readonly List<Component> receivers = new();
    private PointerEventData? gesture;
    private SceneObject? downTarget;
    private SceneObject? clickTarget;
    private SceneObject? dragTarget;
    private Vector2 lastPosition;

    internal PointerRouter(Runtime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>Window pixels the pointer must travel before a press becomes a drag.</summary>
    public float dragThreshold = 10f;

    /// <summary>The object now being dragged, if any.</summary>
    public SceneObject? DragTarget => gesture?.dragging == true ? dragTarget : null;

    internal void ClearTargets() => targets.Clear();

    internal void AddTarget(Graphic graphic, Matrix3x2 toScreen, Rect clip) => targets.Add((graphic, toScreen, clip));

    /// <summary>The topmost raycast target at a point in window pixels.</summary>
    public Graphic? Raycast(Vector2 windowPoint)
    {
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            var (graphic, toScreen, clip) = targets[i];
            if (graphic.IsDestroyed || !graphic.IsActiveAndEnabled) continue;
            if (clip != Drawing.DrawContext.NO_CLIP && !clip.Contains(windowPoint)) continue;
            if (!Matrix3x2.Invert(toScreen, out var inverse)) continue;
            if (graphic.Transform.rect.Contains(Vector2.Transform(windowPoint, inverse))) return graphic;
        }
        return null;
    }

    /// <summary>
    /// How high a graphic was drawn last frame (a later one lies on top), when a press at its
    /// centre would reach it or one of its children; -1 when it was not drawn or lies covered.
    /// Lets a key press what a player could press.
    /// </summary>
    public int UncoveredOrder(Graphic graphic)
    {
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            var (target, toScreen, _) = targets[i];
            if (target != graphic) continue;
            var centre = Vector2.Transform(graphic.Transform.rect.center, toScreen);
            var hit = Raycast(centre)?.SceneObject;
            for (var o = hit; o != null; o = o.Parent)
                if (o == graphic.SceneObject) return i;
            return -1;
        }
        return -1;
    }

    /// <summary>The first object from this one up its parents with a component of type T.</summary>
    public static T? Handler<T>(SceneObject? start, out SceneObject? holder) where T : class
    {
        for (var o = start; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is T t && c.IsActiveAndEnabled)
                {
                    holder = o;
                    return t;
                }
            }
        }
        holder = null;
        return null;
    }

    internal void Process()
    {
        var input = runtime.Input;
        var window = input.PointerPosition;
        var canvas = window / MathF.Max(runtime.CanvasScale, 1e-6f);

        if (input.WheelDelta != 0)
        {
            var hit = Raycast(window)?.SceneObject;
            var handler = Handler<IScrollHandler>(hit, out _);
            handler?.OnScroll(new PointerEventData { position = canvas, scrollDelta = input.WheelDelta });
        }

        if (input.PointerPressedThisFrame) Press(window, canvas);

        if (gesture != null && input.PointerDown)
        {
            gesture.delta = canvas - lastPosition;
            gesture.position = canvas;
            lastPosition = canvas;
            if (!gesture.dragging && dragTarget != null &&
                Vector2.Distance(canvas, gesture.pressPosition) * runtime.CanvasScale >= dragThreshold)
            {
                gesture.dragging = true;
                Send<IBeginDragHandler>(dragTarget, gesture, static (h, g) => h.OnBeginDrag(g));
            }
            if (gesture.dragging && dragTarget != null)
                Send<IDragHandler>(dragTarget, gesture, static (h, g) => h.OnDrag(g));
        }

        if (gesture != null && (input.PointerReleasedThisFrame || !input.PointerDown)) Release(window, canvas);
    }

    private void Press(Vector2 window, Vector2 canvas)
    {
        var hit = Raycast(window)?.SceneObject;
        gesture = new PointerEventData { position = canvas, pressPosition = canvas, pressed = hit };
        lastPosition = canvas;
        Handler<IPointerDownHandler>(hit, out downTarget);
        Handler<IPointerClickHandler>(hit, out clickTarget);
        Handler<IDragHandler>(hit, out dragTarget);
        if (dragTarget != null)
            Send<IInitializePotentialDragHandler>(dragTarget, gesture, static (h, g) => h.OnInitializePotentialDrag(g));
        if (downTarget != null)
            Send<IPointerDownHandler>(downTarget, gesture, static (h, g) => h.OnPointerDown(g));
    }

    private void Release(Vector2 window, Vector2 canvas)
    {
        var g = gesture!;
        gesture = null;
        g.position = canvas;
        if (downTarget != null) Send<IPointerUpHandler>(downTarget, g, static (h, e) => h.OnPointerUp(e));
        if (!g.dragging && clickTarget != null)
        {
            Handler<IPointerClickHandler>(Raycast(window)?.SceneObject, out var releasedOn);
            if (releasedOn == clickTarget) Send<IPointerClickHandler>(clickTarget, g, static (h, e) => h.OnPointerClick(e));
        }
        if (g.dragging && dragTarget != null) Send<IEndDragHandler>(dragTarget, g, static (h, e) => h.OnEndDrag(e));
        downTarget = clickTarget = dragTarget = null;
    }

    /// <summary>
    /// Gives the event to every enabled handler on the object, as its components were when
    /// sending began (a handler may add or remove components).
    /// </summary>
    private void Send<T>(SceneObject target, PointerEventData data, Action<T, PointerEventData> send) where T : class
    {
        if (target.IsDestroyed) return;
        receivers.Clear();
        receivers.AddRange(target.ComponentList);
        for (var i = 0; i < receivers.Count; i++)
        {
            var c = receivers[i];
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try { send(handler, data); }
            catch (Exception e) { runtime.Report(c, typeof(T).Name, e); }
        }
        receivers.Clear();
    }
}
