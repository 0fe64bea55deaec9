using System.Numerics;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Platform.Effects;

/// <summary>
/// A little steam rising from along this object's bottom edge while it is active: soft puffs
/// that drift up, sway, swell and fade. The puffs live in one array made when the effect wakes,
/// so rising steam allocates nothing; each enabling starts from clear air. Never a raycast target.
/// </summary>
public sealed class SteamWisps : Graphic
{
    public Sprite? sprite;
    public int capacity = 12;
    /// <summary>Puffs per second.</summary>
    public float rate = 5;
    public float life = 1.4f;
    public float rise = 60;
    public float sway = 10;
    public float startSize = 22, endSize = 64;
    public float alpha = 0.5f;

    private Puff[] puffs = [];
    private int live;
    private float owed;

    private struct Puff
    {
        public Vector2 position;
        public float age, phase;
    }

    public int LiveCount => live;

    protected internal override void Awake()
    {
        raycastTarget = false;
        puffs = new Puff[Math.Max(0, capacity)];
    }

    protected internal override void OnEnable()
    {
        live = 0;
        owed = 0;
    }

    protected internal override void Update()
    {
        var dt = Clock.DeltaTime;
        if (dt <= 0) return;
        for (var i = 0; i < live; i++)
        {
            ref var p = ref puffs[i];
            p.age += dt;
            if (p.age >= life)
            {
                puffs[i] = puffs[--live];
                i--;
                continue;
            }
            p.position.Y -= rise * dt;
        }
        owed += rate * dt;
        var area = Transform.rect;
        var random = Runtime.EffectsRandom;
        while (owed >= 1f)
        {
            owed -= 1f;
            if (live >= puffs.Length) continue;
            puffs[live++] = new Puff { position = new Vector2(random.Range(area.x, area.xMax), area.yMax), phase = random.Range(0f, MathF.Tau) };
        }
    }

    public override void Populate(in DrawContext context)
    {
        var texture = sprite?.texture ?? Runtime.Graphics.White;
        var source = sprite?.rect ?? new Rect(0, 0, 1, 1);
        for (var i = 0; i < live; i++)
        {
            ref readonly var p = ref puffs[i];
            var t = p.age / life;
            var size = startSize + (endSize - startSize) * t;
            // In quickly, out slowly.
            var a = alpha * MathF.Min(1f, t * 5f) * (1f - t);
            var x = p.position.X + sway * MathF.Sin(p.phase + p.age * 2.5f);
            context.AddQuad(texture, source, new Rect(x - size / 2f, p.position.Y - size / 2f, size, size), color.WithAlpha(color.a * a));
        }
    }
}
