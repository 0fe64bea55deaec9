namespace Sugarcrumb.Platform.Animation;

/// <summary>Maps a tween's progress (0..1) to how far its value has gone (0..1, OutBack overshoots).</summary>
public static class Easing
{
    /// <summary>How far past the end OutBack swings before settling; the usual "back" amount (about 10 %).</summary>
    public const float BACK_OVERSHOOT = 1.70158f;

    /// <summary>Progress outside 0..1 (or NaN) is clamped, so a bad duration can't throw values off.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (!(t > 0f)) t = 0f;
        else if (t > 1f) t = 1f;

        switch (ease)
        {
            case Ease.OutBack:
                var u = t - 1f;
                return 1f + (BACK_OVERSHOOT + 1f) * u * u * u + BACK_OVERSHOOT * u * u;
            case Ease.OutQuad:
                return t * (2f - t);
            case Ease.InQuad:
                return t * t;
            default:
                return t;
        }
    }
}
