using System.Numerics;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Platform.Effects;

/// <summary>
/// Short-lived pieces (sparks, confetti) thrown out from a point: each flies off at a random
/// angle and speed, slows, falls, spins, and fades over its last part of life. Every piece lives
/// in one array made when the effect wakes, so bursting and drawing allocate nothing; a burst
/// into a full pool throws out only as many as there is room for. Never a raycast target: a tap
/// under a burst reaches what is behind it. Draws come from the runtime's effects stream.
/// </summary>
public sealed class ParticleBurst : Graphic
{
    /// <summary>The piece pictures, one chosen at random per piece; without any, pieces are soft squares.</summary>
    public Sprite[] sprites = [];
    /// <summary>Tints, one chosen at random per piece; without any, the graphic's colour.</summary>
    public Color[] colours = [];
    public int capacity = 120;
    public float minLife = 0.45f, maxLife = 0.8f;
    public float minSpeed = 260, maxSpeed = 820;
    /// <summary>Units per second per second, downwards.</summary>
    public float gravity = 1300;
    /// <summary>The share of its speed a piece loses per second.</summary>
    public float drag = 2.2f;
    public float minSize = 14, maxSize = 30;
    /// <summary>The fastest spin, in degrees per second either way.</summary>
    public float spin = 540;
    /// <summary>The share of its life over which a piece fades at the end.</summary>
    public float fadeShare = 0.45f;

    private Piece[] pieces = [];
    private int live;

    private struct Piece
    {
        public Vector2 position, velocity;
        public float age, life, size, angle, spin;
        public int sprite;
        public Color colour;
    }

    /// <summary>How many pieces are in the air.</summary>
    public int LiveCount => live;

    protected internal override void Awake()
    {
        raycastTarget = false;
        pieces = new Piece[Math.Max(0, capacity)];
    }

    protected internal override void OnDisable() => live = 0;

    /// <summary>Throws out up to <paramref name="count"/> pieces from a point of this object's own space.</summary>
    public void Emit(Vector2 at, int count) => EmitAlong(at, at, count);

    /// <summary>Throws out up to <paramref name="count"/> pieces from points along a line of this object's own space.</summary>
    public void EmitAlong(Vector2 from, Vector2 to, int count)
    {
        var random = Runtime.EffectsRandom;
        for (var i = 0; i < count && live < pieces.Length; i++)
        {
            var direction = random.Range(0f, MathF.Tau);
            var speed = random.Range(minSpeed, maxSpeed);
            pieces[live++] = new Piece
            {
                position = Vector2.Lerp(from, to, random.Range(0f, 1f)),
                velocity = new Vector2(MathF.Cos(direction), MathF.Sin(direction)) * speed,
                life = random.Range(minLife, maxLife),
                size = random.Range(minSize, maxSize),
                angle = random.Range(0f, MathF.Tau),
                spin = random.Range(-spin, spin) * MathF.PI / 180f,
                sprite = sprites.Length == 0 ? -1 : random.Range(0, sprites.Length),
                colour = colours.Length == 0 ? color : colours[random.Range(0, colours.Length)],
            };
        }
    }

    protected internal override void Update() => Advance(Clock.DeltaTime);

    private void Advance(float dt)
    {
        if (dt <= 0) return;
        var slow = MathF.Max(0f, 1f - drag * dt);
        for (var i = 0; i < live; i++)
        {
            ref var p = ref pieces[i];
            p.age += dt;
            if (p.age >= p.life)
            {
                // Gone: the last piece takes its place.
                pieces[i] = pieces[--live];
                i--;
                continue;
            }
            p.velocity = p.velocity * slow + new Vector2(0, gravity * dt);
            p.position += p.velocity * dt;
            p.angle += p.spin * dt;
        }
    }

    public override void Populate(in DrawContext context)
    {
        var white = Runtime.Graphics.White;
        var plain = new Rect(0, 0, 1, 1);
        var turned = context;
        for (var i = 0; i < live; i++)
        {
            ref readonly var p = ref pieces[i];
            var left = 1f - p.age / p.life;
            var fade = fadeShare > 0f ? Math.Clamp(left / fadeShare, 0f, 1f) : 1f;
            var sprite = p.sprite >= 0 ? sprites[p.sprite] : null;
            // As wide as its size, as tall as its picture's shape says: a confetti strip stays a strip.
            var height = sprite != null && sprite.rect.width > 0 ? p.size * sprite.rect.height / sprite.rect.width : p.size;
            turned.toScreen = Matrix3x2.CreateRotation(p.angle, p.position) * context.toScreen;
            var box = new Rect(p.position.X - p.size / 2f, p.position.Y - height / 2f, p.size, height);
            turned.AddQuad(sprite?.texture ?? white, sprite?.rect ?? plain, box, p.colour.WithAlpha(p.colour.a * fade));
        }
    }
}
