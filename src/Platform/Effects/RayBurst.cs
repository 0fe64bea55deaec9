using System.Numerics;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Platform.Effects;

/// <summary>
/// Rays of light fanning out from this object's centre: played, they spring out, turn slowly and
/// fade away within <see cref="seconds"/>. The ray picture points right, its tip at its left edge's
/// middle. Never a raycast target: a tap over the rays reaches what is behind them.
/// </summary>
public sealed class RayBurst : Graphic
{
    public Sprite? sprite;
    public int rays = 14;
    public float seconds = 0.9f;
    public float length = 1100;
    /// <summary>A ray's width at its far end.</summary>
    public float width = 320;
    /// <summary>Degrees per second.</summary>
    public float turn = 30;
    public float growSeconds = 0.22f;

    private float age = -1f;

    /// <summary>The rays are showing.</summary>
    public bool IsPlaying => age >= 0f && age < seconds;

    protected internal override void Awake() => raycastTarget = false;

    protected internal override void OnDisable() => age = -1f;

    /// <summary>Starts the rays from nothing, even when a showing has not finished.</summary>
    public void Play() => age = 0f;

    protected internal override void Update()
    {
        if (age < 0f) return;
        age += Clock.DeltaTime;
        if (age >= seconds) age = -1f;
    }

    public override void Populate(in DrawContext context)
    {
        if (!IsPlaying || rays <= 0) return;
        var t = age / seconds;
        var grow = growSeconds > 0f ? MathF.Min(1f, age / growSeconds) : 1f;
        grow = 1f - (1f - grow) * (1f - grow);
        var fade = Math.Clamp((1f - t) / 0.45f, 0f, 1f);
        var texture = sprite?.texture ?? Runtime.Graphics.White;
        var source = sprite?.rect ?? new Rect(0, 0, 1, 1);
        var centre = Transform.rect.center;
        var box = new Rect(centre.X, centre.Y - width * grow / 2f, length * grow, width * grow);
        var turned = context;
        var start = age * turn * MathF.PI / 180f;
        for (var i = 0; i < rays; i++)
        {
            turned.toScreen = Matrix3x2.CreateRotation(start + i * MathF.Tau / rays, centre) * context.toScreen;
            turned.AddQuad(texture, source, box, color.WithAlpha(color.a * fade));
        }
    }
}
