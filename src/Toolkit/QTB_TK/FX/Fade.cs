/*
 * Runs a timed colour blend over a stretched quad, advancing it in Update and painting the current
 * colour in Populate. Enabling the component restarts the blend; once the time is up, the end
 * colour is held, removal is requested if wanted, and listeners are told once per run.
 */
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

namespace QTB_TK.FX;

/// <summary>
/// A full-screen colour fade drawn over everything: from <see cref="fromColor"/> to
/// <see cref="toColor"/> in <see cref="duration"/> seconds, then optionally removed.
/// </summary>
public sealed class Fade : Graphic
{
    public delegate void OnFadeEndEvent();

    /// <summary>Draw order of the fade's own layer when it is a root object.</summary>
    public const int FADE_SORTING_ORDER = 10000;

    public Color fromColor = Color.clear;
    public Color toColor = Color.black;
    public float duration = 3f;
    public bool deleteWhenDone = true;
    public float deleteDelay = 3f;

    public event OnFadeEndEvent? OnFadeEnd;

    private bool _eventCalled;
    private float _timer;
    /// <summary>
    /// Not cleared on re-enabling, so destruction is requested at most once.
    /// </summary>
    private bool _isBeingDeleted;

    public Fade()
    {
        raycastTarget = false;
    }

    protected override void Awake()
    {
        Transform.Stretch();
        // Under a parent or with an existing canvas, no layer is added and FADE_SORTING_ORDER is
        // not applied.
        if (SceneObject.Parent == null && SceneObject.GetComponent<Canvas>() == null)
            SceneObject.AddComponent<Canvas>().sortingOrder = FADE_SORTING_ORDER;
        color = fromColor;
    }

    protected override void OnEnable()
    {
        _timer = 0f;
        _eventCalled = false;
        color = fromColor;
    }

    protected override void Update()
    {
        _timer += Clock.DeltaTime;
        if (_timer < duration)
        {
            // With the defaults, 1.5 s gives 1.5 / 3 = 0.5, a half-transparent black.
            color = Color.Lerp(fromColor, toColor, duration <= 0 ? 1f : _timer / duration);
            return;
        }
        color = toColor;
        if (deleteWhenDone && !_isBeingDeleted)
        {
            _isBeingDeleted = true;
            Runtime.Destroy(SceneObject, deleteDelay);
        }
        if (!_eventCalled)
        {
            // Set before the listeners run, so one that re-enables the fade keeps the reset made
            // by OnEnable.
            _eventCalled = true;
            OnFadeEnd?.Invoke();
        }
    }

    public override void Populate(in DrawContext context) =>
        context.AddQuad(Runtime.Graphics.White, new Rect(0, 0, 1, 1), context.rect, color);
}
