using System.Numerics;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Platform.Effects;

/// <summary>
/// Coins flying from one point to another: each leaves a little after the one before, bows out
/// sideways and upwards, flips as it goes, and lands on the target, where
/// <see cref="onLanded"/> is told. All coins live in one array made when the effect wakes, so a
/// flight allocates nothing; a launch into a full pool sends only as many as there is room for.
/// Never a raycast target: a tap under the coins reaches what is behind them.
/// </summary>
public sealed class CoinFlight : Graphic
{
    public Sprite? sprite;
    public int capacity = 32;
    public float flightSeconds = 0.55f;
    /// <summary>Seconds between one coin's departure and the next.</summary>
    public float stagger = 0.05f;
    public float size = 60;
    /// <summary>How far a path bows out: upwards by this, sideways by up to half of it either way.</summary>
    public float bow = 220;
    /// <summary>Called as each coin lands; kept in a field so a landing allocates nothing.</summary>
    public Action? onLanded;

    private Coin[] coins = [];
    private int live;

    private struct Coin
    {
        public Vector2 from, bend, to;
        public float wait, age, flip;
    }

    /// <summary>Coins on their way, including those still waiting to leave.</summary>
    public int LiveCount => live;

    protected internal override void Awake()
    {
        raycastTarget = false;
        coins = new Coin[Math.Max(0, capacity)];
    }

    protected internal override void OnDisable() => live = 0;

    /// <summary>Sends up to <paramref name="count"/> coins between two points of this object's own space.</summary>
    public void Launch(Vector2 from, Vector2 to, int count)
    {
        var random = Runtime.EffectsRandom;
        var queued = 0f;
        for (var i = 0; i < count && live < coins.Length; i++)
        {
            var middle = Vector2.Lerp(from, to, 0.35f);
            coins[live++] = new Coin
            {
                from = from + new Vector2(random.Range(-24f, 24f), random.Range(-12f, 12f)),
                bend = middle + new Vector2(random.Range(-bow / 2f, bow / 2f), -bow * random.Range(0.6f, 1f)),
                to = to,
                wait = queued,
                flip = random.Range(0f, MathF.Tau),
            };
            queued += stagger;
        }
    }

    protected internal override void Update() => Advance(Clock.DeltaTime);

    private void Advance(float dt)
    {
        if (dt <= 0) return;
        for (var i = 0; i < live; i++)
        {
            ref var c = ref coins[i];
            if (c.wait > 0f)
            {
                c.wait -= dt;
                continue;
            }
            c.age += dt;
            c.flip += dt * 14f;
            if (c.age < flightSeconds) continue;
            coins[i] = coins[--live];
            i--;
            onLanded?.Invoke();
        }
    }

    /// <summary>Where a coin is a share <paramref name="t"/> of the way along its bowed path (0..1).</summary>
    public static Vector2 PathPoint(Vector2 from, Vector2 bend, Vector2 to, float t)
    {
        var u = 1f - t;
        return u * u * from + 2f * u * t * bend + t * t * to;
    }

    public override void Populate(in DrawContext context)
    {
        var texture = sprite?.texture ?? Runtime.Graphics.White;
        var source = sprite?.rect ?? new Rect(0, 0, 1, 1);
        for (var i = 0; i < live; i++)
        {
            ref readonly var c = ref coins[i];
            if (c.wait > 0f) continue;
            var t = Math.Clamp(c.age / flightSeconds, 0f, 1f);
            // Slow out of the till, quick into the label.
            var along = t * t * (3f - 2f * t) * 0.6f + t * t * 0.4f;
            var at = PathPoint(c.from, c.bend, c.to, along);
            // Pops up to full size as it leaves, shrinks a little as it goes in.
            var grow = MathF.Min(1f, t * 6f) * (1f - 0.3f * t);
            var width = size * grow * (0.35f + 0.65f * MathF.Abs(MathF.Cos(c.flip)));
            var height = size * grow;
            context.AddQuad(texture, source, new Rect(at.X - width / 2f, at.Y - height / 2f, width, height), color);
        }
    }
}
