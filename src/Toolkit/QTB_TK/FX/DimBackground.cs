using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace QTB_TK.FX;

/// <summary>
/// Dims an image towards <see cref="toColor"/> and back to <see cref="fromColor"/>. A request in
/// the other direction turns a running transition round from its current colour; a repeated
/// request in the same direction waits until the running one has finished.
/// </summary>
public sealed class DimBackground : Component
{
    public delegate void OnDimOnEvent();

    public delegate void OnDimOffEvent();

    public bool dimOnEnable = true;
    public Color fromColor = Color.clear;
    public Color toColor = new(0, 0, 0, 0.6f);
    public float durationIn = 0.4f;
    public float durationOut = 0.4f;

    public event OnDimOnEvent? OnDimOn;
    public event OnDimOffEvent? OnDimOff;

    private float _timer;
    private Image? image;
    private Color imageColorAtStart;
    private bool _pause = true;
    private bool _reverse;

    public bool IsIdle => _pause;

    protected override void Awake()
    {
        image = GetComponent<Image>();
        if (image != null) image.color = fromColor;
    }

    protected override void OnEnable()
    {
        if (dimOnEnable) Trigger(false, true);
    }

    public void Trigger(bool reverse, bool force)
    {
        if (!force && !_pause) return;
        imageColorAtStart = image?.color ?? fromColor;
        _timer = 0f;
        _reverse = reverse;
        _pause = false;
    }

    public void TriggerDim() => Trigger(false, _reverse);

    public void TriggerReverseDim() => Trigger(true, !_reverse);

    protected override void Update()
    {
        if (_pause) return;
        _timer += Clock.DeltaTime;
        var duration = _reverse ? durationOut : durationIn;
        var target = _reverse ? fromColor : toColor;
        var t = duration <= 0 ? 1f : _timer / duration;
        if (image != null) image.color = Color.Lerp(imageColorAtStart, target, t);
        if (_timer < duration) return;
        _pause = true;
        if (_reverse) OnDimOff?.Invoke();
        else OnDimOn?.Invoke();
    }
}
