using System.Numerics;

namespace Sugarcrumb.Platform.Animation;

/// <summary>
/// One property animated from one value to another over a time inside a state. Values are
/// four floats: (x, y) for scale and position, (x) for alpha and rotation, (r, g, b, a) for colour.
/// <see cref="target"/> is a child path ("" = the animated object itself).
/// </summary>
public sealed record Tween(TweenProperty property, Vector4 from, Vector4 to, float duration, Ease ease = Ease.Linear, float delay = 0f, string target = "")
{
    public static Tween Scale(float from, float to, float duration, Ease ease = Ease.Linear, float delay = 0f, string target = "") =>
        new(TweenProperty.Scale, new Vector4(from, from, 0, 0), new Vector4(to, to, 0, 0), duration, ease, delay, target);

    public static Tween Move(Vector2 from, Vector2 to, float duration, Ease ease = Ease.Linear, float delay = 0f, string target = "") =>
        new(TweenProperty.Position, new Vector4(from, 0, 0), new Vector4(to, 0, 0), duration, ease, delay, target);

    public static Tween Fade(float from, float to, float duration, Ease ease = Ease.Linear, float delay = 0f, string target = "") =>
        new(TweenProperty.Alpha, new Vector4(from, 0, 0, 0), new Vector4(to, 0, 0, 0), duration, ease, delay, target);

    public static Tween Tint(Color from, Color to, float duration, Ease ease = Ease.Linear, float delay = 0f, string target = "") =>
        new(TweenProperty.Color, new Vector4(from.r, from.g, from.b, from.a), new Vector4(to.r, to.g, to.b, to.a), duration, ease, delay, target);

    public static Tween Rotate(float fromDegrees, float toDegrees, float duration, Ease ease = Ease.Linear, float delay = 0f, string target = "") =>
        new(TweenProperty.Rotation, new Vector4(fromDegrees, 0, 0, 0), new Vector4(toDegrees, 0, 0, 0), duration, ease, delay, target);

    /// <summary>Time at which this tween has reached its end value.</summary>
    public float EndTime => delay + duration;

    /// <summary>
    /// The value at a time since its state began: <see cref="from"/> until the delay has passed,
    /// then eased towards <see cref="to"/>, which it holds once <see cref="EndTime"/> is reached.
    /// </summary>
    public Vector4 ValueAt(float stateTime)
    {
        // A zero-length tween is a jump at its delay rather than a division by zero.
        var progress = duration > 0f ? (stateTime - delay) / duration : stateTime >= delay ? 1f : 0f;
        return from + (to - from) * Easing.Evaluate(ease, progress);
    }
}
