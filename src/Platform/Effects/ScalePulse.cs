using System.Numerics;

namespace Sugarcrumb.Platform.Effects;

/// <summary>
/// A quick swell and settle of this object's scale, started again by each <see cref="Pulse"/>:
/// the money coin taking a landing coin, a label answering a gain. Touches the scale only while
/// it pulses, and leaves it at one.
/// </summary>
public sealed class ScalePulse : Component
{
    public float seconds = 0.18f;
    /// <summary>The scale at the top of the swell.</summary>
    public float peak = 1.25f;

    private float age = -1f;

    public bool IsPulsing => age >= 0f;

    public void Pulse() => age = 0f;

    protected internal override void OnDisable()
    {
        if (age >= 0f) Transform.localScale = Vector2.One;
        age = -1f;
    }

    protected internal override void Update()
    {
        if (age < 0f) return;
        age += Clock.DeltaTime;
        var t = seconds > 0f ? age / seconds : 1f;
        if (t >= 1f)
        {
            age = -1f;
            Transform.localScale = Vector2.One;
            return;
        }
        Transform.localScale = Vector2.One * (1f + (peak - 1f) * MathF.Sin(t * MathF.PI));
    }
}
