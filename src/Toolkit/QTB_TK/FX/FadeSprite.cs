/*
 * Play sets the direction, paints the start colour and rewinds the timer. Update then blends
 * towards the end colour, and on finishing requests the optional removal, raises OnFadeEnd and
 * idles until the next Play. Enabling the component plays forwards.
 */
using Sugarcrumb.Platform;

namespace QTB_TK.FX;

/// <summary>Fades one picture between two colours, forwards or back, then optionally removes it.</summary>
public sealed class FadeSprite : Component
{
    public delegate void OnFadeEndEvent();

    public SpriteSetter sprite = new();
    public Color fromColor = Color.white;
    public Color toColor = Color.clear;
    public float duration = 3f;
    public bool deleteWhenDone = true;
    public float deleteDelay = 3f;

    public event OnFadeEndEvent? OnFadeEnd;

    private bool _isComplete;
    private bool _reverse;
    private bool eventCalled;
    private float timer;
    private bool isBeingDeleted;

    public bool IsComplete => _isComplete;

    protected override void OnEnable() => Play(false);

    public void Play(bool reverse)
    {
        _reverse = reverse;
        sprite.SetColor(StartColor);
        timer = 0f;
        eventCalled = false;
        _isComplete = false;
    }

    public void Reverse() => Play(true);

    private Color StartColor => _reverse ? toColor : fromColor;
    private Color EndColor => _reverse ? fromColor : toColor;

    protected override void Update()
    {
        if (_isComplete) return;
        timer += Clock.DeltaTime;
        if (timer < duration)
        {
            sprite.SetColor(Color.Lerp(StartColor, EndColor, timer / duration));
            return;
        }
        if (deleteWhenDone && !isBeingDeleted)
        {
            // Play does not clear this flag, so a replay makes no second removal request.
            isBeingDeleted = true;
            Runtime.Destroy(SceneObject, deleteDelay);
        }
        if (!eventCalled)
        {
            eventCalled = true;
            // Listeners run before the end colour is painted and still read IsComplete as false.
            OnFadeEnd?.Invoke();
        }
        sprite.SetColor(EndColor);
        _isComplete = true;
        // Cleared only after EndColor is read: clearing it earlier would finish a reverse run on
        // toColor instead of fromColor.
        _reverse = false;
    }
}
