using System.Numerics;
using Sugarcrumb.Platform;

namespace Sugarcrumb.Desktop;

/// <summary>Sways its object a little each frame so the benchmark measures moving layout, not a still.</summary>
public sealed class BenchDrift : Component
{
    public float amplitude = 12f;

    protected override void Update()
    {
        Transform.anchoredPosition = new Vector2(MathF.Sin(Clock.Time) * amplitude, MathF.Cos(Clock.Time * 0.7f) * amplitude);
    }
}
