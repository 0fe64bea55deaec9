using System.Numerics;

namespace Sugarcrumb.Platform.UI;

/// <summary>
/// A view onto a larger <see cref="content"/> rectangle that the player drags, flicks or
/// wheels around inside the <see cref="viewport"/> (this object's rectangle when unset).
/// Past an edge, <see cref="MovementType.Elastic"/> content follows the pointer with growing
/// resistance and springs back in about <see cref="elasticity"/> seconds once let go;
/// <see cref="MovementType.Clamped"/> content stops at the edges. With <see cref="inertia"/>
/// a flick keeps gliding, its speed falling to <see cref="decelerationRate"/> of itself each
/// second. Motion runs on unscaled time, so lists still scroll while the game is paused.
/// <para>
/// The scroll view does not clip: give the viewport a <see cref="Mask"/> (and a raycast-target
/// image, so drags on empty space reach it). Buttons in the content still work: a press that
/// turns into a drag scrolls the view and does not click.
/// </para>
/// </summary>
public sealed class ScrollRect : Component,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float EDGE_EPSILON = 1e-3f;

    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;

    /// <summary>About how long, in seconds, elastic content takes to spring back.</summary>
    public float elasticity = 0.1f;

    public bool inertia = true;

    /// <summary>Fraction of its speed a glide keeps after one second.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Canvas units one wheel notch scrolls.</summary>
    public float scrollSensitivity = 60f;

    /// <summary>Raised with <see cref="normalizedPosition"/> whenever the content has moved.</summary>
    public readonly UIEvent<Vector2> onValueChanged = new();

    /// <summary>The content's speed in viewport units per second.</summary>
    public Vector2 velocity;

    private bool dragging;
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 lastContentPosition;
    private Vector2 lastReported = new(float.NaN);

    public RectTransform ViewRect => viewport ?? Transform;

    public bool IsDragging => dragging;

    /// <summary>0 with the content's left edge at the viewport's left, 1 with its right edge at the right.</summary>
    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>1 with the content's top edge at the viewport's top (scrolled to the top), 0 with its bottom at the bottom.</summary>
    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            horizontalNormalizedPosition = value.X;
            verticalNormalizedPosition = value.Y;
        }
    }

    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>Brings the content's layout up to date now, so its size is right before it is measured.</summary>
    public void Rebuild()
    {
        if (content != null) LayoutRebuilder.ForceRebuildLayoutImmediate(content);
    }

    // ---- pointer ------------------------------------------------------------------------

    public void OnInitializePotentialDrag(PointerEventData e) => StopMovement();

    public void OnBeginDrag(PointerEventData e)
    {
        if (content == null) return;
        dragging = true;
        StopMovement();
        // From the press, not from where the drag threshold was crossed: the point pressed stays under the finger.
        pointerStart = ToView(e.pressPosition);
        contentStart = ContentPosition();
        lastContentPosition = contentStart;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || content == null) return;
        var target = contentStart + KeepEnabledAxes(ToView(e.position) - pointerStart);
        MoveContent(target - ContentPosition());
        if (movementType == MovementType.Unrestricted) return;

        var offset = CalculateOffset();
        if (movementType == MovementType.Clamped)
        {
            MoveContent(offset);
            return;
        }
        var view = ViewRect.rect.size;
        var correction = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            var over = -offset[axis];
            if (over != 0) correction[axis] = Rubber(over, view[axis]) - over;
        }
        MoveContent(correction);
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    public void OnScroll(PointerEventData e)
    {
        if (content == null || dragging || !float.IsFinite(e.scrollDelta)) return;
        // Wheel up (positive) brings earlier content into view: the content moves down, or right.
        var amount = e.scrollDelta * scrollSensitivity;
        var move = vertical ? new Vector2(0, amount) : horizontal ? new Vector2(amount, 0) : Vector2.Zero;
        if (move == Vector2.Zero) return;
        StopMovement();
        MoveContent(move);
        // A wheel never pulls past an edge, even on elastic content.
        if (movementType != MovementType.Unrestricted) MoveContent(CalculateOffset());
    }

    // ---- frame --------------------------------------------------------------------------

    protected internal override void OnDisable()
    {
        dragging = false;
        StopMovement();
        lastReported = new Vector2(float.NaN);
    }

    protected internal override void LateUpdate()
    {
        if (content == null) return;
        var dt = Clock.UnscaledDeltaTime;
        if (dt > 0)
        {
            if (dragging) TrackVelocity(dt);
            else Glide(dt);
        }
        ReportIfMoved();
    }

    private void TrackVelocity(float dt)
    {
        var position = ContentPosition();
        var instant = (position - lastContentPosition) / dt;
        // Smoothed over a few frames, so one jittery frame does not decide the flick.
        velocity = Vector2.Lerp(velocity, instant, MathF.Min(1f, dt * 10f));
        lastContentPosition = position;
    }

    private void Glide(float dt)
    {
        var offset = CalculateOffset();
        if (offset == Vector2.Zero && velocity == Vector2.Zero) return;

        var move = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!AxisEnabled(axis))
            {
                velocity[axis] = 0;
                continue;
            }
            if (movementType == MovementType.Elastic && offset[axis] != 0)
            {
                move[axis] = SpringStep(-offset[axis], axis, dt);
            }
            else if (inertia)
            {
                var v = velocity[axis] * MathF.Pow(Math.Clamp(decelerationRate, 0f, 1f), dt);
                if (MathF.Abs(v) < 1f || !float.IsFinite(v)) v = 0;
                velocity[axis] = v;
                move[axis] = v * dt;
            }
            else
            {
                velocity[axis] = 0;
            }
        }
        MoveContent(move);

        if (movementType != MovementType.Clamped) return;
        var overshoot = CalculateOffset();
        if (overshoot == Vector2.Zero) return;
        MoveContent(overshoot);
        if (overshoot.X != 0) velocity.X = 0;
        if (overshoot.Y != 0) velocity.Y = 0;
    }

    /// <summary>
    /// One step of a critically damped spring pulling a displacement past the edge back to zero;
    /// returns how far the content moves and updates the axis's velocity.
    /// </summary>
    private float SpringStep(float displacement, int axis, float dt)
    {
        var omega = 2f / MathF.Max(elasticity, 1e-3f);
        var v = velocity[axis];
        var decay = MathF.Exp(-omega * dt);
        var push = (v + omega * displacement) * dt;
        var next = (displacement + push) * decay;
        var nextVelocity = (v - omega * push) * decay;
        if (MathF.Abs(next) < 0.01f || !float.IsFinite(next))
        {
            next = 0;
            nextVelocity = 0;
        }
        velocity[axis] = nextVelocity;
        return next - displacement;
    }

    private void ReportIfMoved()
    {
        var now = normalizedPosition;
        // The first look only sets the baseline: being built is not a move.
        var first = float.IsNaN(lastReported.X);
        if (!first && MathF.Abs(now.X - lastReported.X) < 1e-5f && MathF.Abs(now.Y - lastReported.Y) < 1e-5f) return;
        lastReported = now;
        if (!first) onValueChanged.Invoke(now);
    }

    // ---- geometry -----------------------------------------------------------------------

    private bool AxisEnabled(int axis) => axis == 0 ? horizontal : vertical;

    private Vector2 KeepEnabledAxes(Vector2 delta) => new(horizontal ? delta.X : 0, vertical ? delta.Y : 0);

    private Vector2 ToView(Vector2 canvasPoint) => ViewRect.InverseTransformPoint(canvasPoint);

    /// <summary>The content's pivot in viewport space.</summary>
    private Vector2 ContentPosition() => Vector2.Transform(Vector2.Zero, content!.LocalToWorld * ViewRect.WorldToLocal);

    /// <summary>The content's bounds in viewport space.</summary>
    private Rect ContentBounds() => RectTransform.Bounds(content!.rect, content.LocalToWorld * ViewRect.WorldToLocal);

    /// <summary>Moves the content by a distance measured in viewport space.</summary>
    private void MoveContent(Vector2 viewDelta)
    {
        if (viewDelta == Vector2.Zero || !float.IsFinite(viewDelta.X) || !float.IsFinite(viewDelta.Y)) return;
        var toParent = ViewRect.LocalToWorld * (content!.Parent?.WorldToLocal ?? Matrix3x2.Identity);
        content.anchoredPosition += Vector2.TransformNormal(viewDelta, toParent);
    }

    /// <summary>
    /// How far the content must move (viewport space) to sit inside the edges. Content smaller
    /// than the viewport counts as viewport-sized, placed by its pivot (a top-pivoted list sits at the top).
    /// </summary>
    private Vector2 CalculateOffset()
    {
        if (movementType == MovementType.Unrestricted) return Vector2.Zero;
        var view = ViewRect.rect;
        var bounds = ContentBounds();
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!AxisEnabled(axis)) continue;
            var viewMin = view.position[axis];
            var viewSize = view.size[axis];
            var min = bounds.position[axis];
            var max = min + bounds.size[axis];
            var excess = viewSize - (max - min);
            if (excess > 0)
            {
                min -= excess * content!.pivot[axis];
                max += excess * (1 - content.pivot[axis]);
            }
            var o = min > viewMin ? viewMin - min : max < viewMin + viewSize ? viewMin + viewSize - max : 0f;
            offset[axis] = MathF.Abs(o) < EDGE_EPSILON ? 0f : o;
        }
        return offset;
    }

    /// <summary>What a pull of <paramref name="over"/> past an edge shows: half as far at first, never more than half the view.</summary>
    private static float Rubber(float over, float viewSize)
    {
        if (viewSize <= 0) return 0;
        return 0.5f * over * viewSize / (viewSize + MathF.Abs(over));
    }

    private float GetNormalized(int axis)
    {
        if (content == null) return axis == 0 ? 0f : 1f;
        var view = ViewRect.rect;
        var bounds = ContentBounds();
        var range = bounds.size[axis] - view.size[axis];
        // Content that fits shows its start: the left edge, the top.
        if (range <= EDGE_EPSILON) return axis == 0 ? 0f : 1f;
        var scrolled = (view.position[axis] - bounds.position[axis]) / range;
        return axis == 0 ? scrolled : 1f - scrolled;
    }

    private void SetNormalized(int axis, float value)
    {
        if (content == null || !float.IsFinite(value)) return;
        Rebuild();
        var view = ViewRect.rect;
        var bounds = ContentBounds();
        var range = bounds.size[axis] - view.size[axis];
        if (range <= EDGE_EPSILON) return;
        var scrolled = axis == 0 ? value : 1f - value;
        var move = Vector2.Zero;
        move[axis] = view.position[axis] - scrolled * range - bounds.position[axis];
        MoveContent(move);
    }
}
