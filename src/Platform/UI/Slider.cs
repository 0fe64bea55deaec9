using System.Numerics;

namespace Sugarcrumb.Platform.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> picked by pressing or
/// dragging along the control. The fill's anchors span from the minimum end to the value and
/// the handle's anchors sit at the value, along <see cref="direction"/>'s axis; the other
/// axis's anchors are left as built. The pointer is measured against the handle's parent (the
/// area the handle slides in), else the fill's parent, else the slider's own rectangle.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public SliderDirection direction = SliderDirection.LeftToRight;
    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public bool interactable = true;
    public readonly UIEvent<float> onValueChanged = new();

    private float current;

    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction from the minimum (0) to the maximum (1).</summary>
    public float normalizedValue
    {
        get
        {
            var n = (current - minValue) / (maxValue - minValue);
            return float.IsFinite(n) ? Math.Clamp(n, 0f, 1f) : 0f;
        }
        set
        {
            if (float.IsFinite(value)) this.value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
        }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public bool IsInteractable() => Interactivity.Allows(this, interactable);

    protected internal override void OnEnable() => Set(current, notify: false);

    // Built in code, the fill and handle are usually wired after the slider was enabled.
    protected internal override void Start() => Set(current, notify: false);

    public void OnPointerDown(PointerEventData e)
    {
        if (IsInteractable()) SetFromPointer(e.position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) SetFromPointer(e.position);
    }

    private void Set(float newValue, bool notify)
    {
        // A NaN from a broken calculation keeps the old value rather than poisoning it.
        if (float.IsNaN(newValue)) newValue = current;
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        newValue = Math.Clamp(newValue, lo, hi);
        if (wholeNumbers)
        {
            var lowest = MathF.Ceiling(lo);
            var highest = MathF.Floor(hi);
            // A range with no whole number in it keeps the clamped value rather than leaving the range.
            if (lowest <= highest) newValue = Math.Clamp(MathF.Round(newValue), lowest, highest);
        }
        var changed = newValue != current;
        current = newValue;
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(current);
    }

    private void SetFromPointer(Vector2 canvasPoint)
    {
        var area = handleRect?.Parent ?? fillRect?.Parent ?? Transform;
        var r = area.rect;
        var local = area.InverseTransformPoint(canvasPoint);
        var axis = Axis;
        var length = r.size[axis];
        if (length <= 0) return;
        var t = Math.Clamp((local[axis] - r.position[axis]) / length, 0f, 1f);
        normalizedValue = Reversed ? 1f - t : t;
    }

    private int Axis => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    /// <summary>True when the value grows towards the left or the top (y grows downwards).</summary>
    private bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop;

    private void UpdateVisuals()
    {
        var axis = Axis;
        var n = normalizedValue;
        var at = Reversed ? 1f - n : n;
        if (fillRect != null)
        {
            fillRect.anchorMin[axis] = Reversed ? at : 0f;
            fillRect.anchorMax[axis] = Reversed ? 1f : at;
        }
        if (handleRect != null)
        {
            handleRect.anchorMin[axis] = at;
            handleRect.anchorMax[axis] = at;
        }
    }
}
