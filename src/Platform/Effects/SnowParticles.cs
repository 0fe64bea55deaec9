using System.Numerics;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Platform.Effects;

/// <summary>
/// Snow falling across this object's rectangle: flakes are born just above its top edge, drift
/// down with a little sway and the wind, and are let go below its bottom edge. Every flake lives
/// in one array made when the effect first wakes, so a running snowfall allocates nothing.
/// Each time the effect is enabled it starts again: empty, filling the sky, or with
/// <see cref="prewarm"/> already in full flow, as if it had been falling for a whole crossing.
/// Draws come from the runtime's effects stream, time from its clock.
/// </summary>
public sealed class SnowParticles : Graphic
{
    /// <summary>The flake pictures, one chosen at random per flake; without any, flakes are soft squares.</summary>
    public Sprite[] sprites = [];
    public int capacity = 160;
    /// <summary>Flakes born per second.</summary>
    public float rate = 14;
    public float minSpeed = 70, maxSpeed = 150;
    public float minSize = 14, maxSize = 44;
    public float minAlpha = 0.55f, maxAlpha = 0.95f;
    /// <summary>Sideways drift (units per second; negative blows left) and the sway's reach either side of it.</summary>
    public float wind = -18, sway = 26;
    public bool prewarm;

    private Flake[] flakes = [];
    private int live;
    private float owed;

    private struct Flake
    {
        public Vector2 position;
        public float speed, size, alpha, phase, swayRate;
        public int sprite;
    }

    /// <summary>How many flakes are in the air.</summary>
    public int LiveCount => live;

    /// <summary>Seconds the slowest flake takes to cross the rectangle: how far a pre-warm runs ahead.</summary>
    public float CrossingSeconds => (Transform.rect.height + maxSize) / MathF.Max(1f, minSpeed);

    protected internal override void Awake()
    {
        raycastTarget = false;
        flakes = new Flake[Math.Max(0, capacity)];
    }

    protected internal override void OnEnable() => Restart();

    /// <summary>Clears the sky, then, with <see cref="prewarm"/>, runs one crossing ahead in steps.</summary>
    public void Restart()
    {
        live = 0;
        owed = 0;
        if (!prewarm) return;
        const float step = 0.1f;
        for (var t = 0f; t < CrossingSeconds; t += step) Advance(step);
    }

    protected internal override void Update() => Advance(Clock.DeltaTime);

    private void Advance(float dt)
    {
        if (dt <= 0) return;
        var area = Transform.rect;
        for (var i = 0; i < live; i++)
        {
            ref var f = ref flakes[i];
            f.phase += f.swayRate * dt;
            f.position += new Vector2(wind + sway * MathF.Sin(f.phase), f.speed) * dt;
            if (f.position.Y <= area.yMax) continue;
            // Let go below the bottom: the last flake takes its place.
            flakes[i] = flakes[--live];
            i--;
        }
        owed += rate * dt;
        while (owed >= 1f)
        {
            owed -= 1f;
            if (live < flakes.Length) flakes[live++] = Born(area);
        }
    }

    private Flake Born(Rect area)
    {
        var random = Runtime.EffectsRandom;
        var size = random.Range(minSize, maxSize);
        // Born across a band wider than the area, upwind, so the wind doesn't leave a bare edge.
        var drift = -wind * CrossingSeconds;
        var left = area.x + Math.Min(0f, drift) - sway;
        var right = area.xMax + Math.Max(0f, drift) + sway;
        return new Flake
        {
            position = new Vector2(random.Range(left, right), area.y - size),
            speed = random.Range(minSpeed, maxSpeed),
            size = size,
            alpha = random.Range(minAlpha, maxAlpha),
            phase = random.Range(0f, MathF.Tau),
            swayRate = random.Range(0.6f, 1.6f),
            sprite = sprites.Length == 0 ? -1 : random.Range(0, sprites.Length),
        };
    }

    public override void Populate(in DrawContext context)
    {
        var white = Runtime.Graphics.White;
        var plain = new Rect(0, 0, 1, 1);
        for (var i = 0; i < live; i++)
        {
            ref readonly var f = ref flakes[i];
            var sprite = f.sprite >= 0 ? sprites[f.sprite] : null;
            var half = f.size / 2f;
            var box = new Rect(f.position.X - half, f.position.Y - half, f.size, f.size);
            context.AddQuad(sprite?.texture ?? white, sprite?.rect ?? plain, box, color.WithAlpha(color.a * f.alpha));
        }
    }
}
