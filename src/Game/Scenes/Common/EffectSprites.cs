using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Services;

/// <summary>
/// The pieces the scene's effects throw about, painted on the CPU once per scene: a four-point
/// sparkle, a soft round puff, a confetti strip, a ray of light and a gold coin.
/// All but the coin are white, so a tint gives them their colour. They share one texture, so a
/// burst of sparks, confetti and coins draws together.
/// </summary>
public sealed class EffectSprites
{
    private readonly PaintedAtlas atlas = new("effects");
    private readonly Texture texture;

    private static readonly Color PuffEdge = Color.Hex("#C9D2DA");
    private static readonly Color GoldLight = Color.Hex("#FFE27A");
    private static readonly Color GoldDark = Color.Hex("#E9A93A");
    private static readonly Color GoldRim = Color.Hex("#F6C453");
    private static readonly Color GoldEmboss = Color.Hex("#C98A2A");

    private EffectSprites(IGraphics graphics)
    {
        var pictures = new[]
        {
            Add("fx_spark", 64, 64, Spark), Add("fx_puff", 64, 64, Puff), Add("fx_confetti", 32, 20, Confetti),
            Add("fx_ray", 256, 64, Ray), Add("fx_coin", 64, 64, Coin),
        };
        texture = atlas.Paint(graphics);
        spark = atlas.Sprite(pictures[0]);
        puff = atlas.Sprite(pictures[1]);
        confetti = atlas.Sprite(pictures[2]);
        ray = atlas.Sprite(pictures[3]);
        coin = atlas.Sprite(pictures[4]);
    }

    public readonly Sprite spark;
    public readonly Sprite puff;
    public readonly Sprite confetti;
    public readonly Sprite ray;
    public readonly Sprite coin;

    public static EffectSprites Create(IGraphics graphics) => new(graphics);

    public void Release(IGraphics graphics) => graphics.Release(texture);

    private int Add(string name, int width, int height, Func<Vector2, Vector2, Color> shade)
    {
        var size = new Vector2(width, height);
        return atlas.Add(name, width, height, rgba =>
        {
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                {
                    var c = shade(new Vector2(x + 0.5f, y + 0.5f), size);
                    if (c.a > 0f) PixelArt.Put(rgba, width, x, y, c);
                }
        });
    }

    private static float Cover(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    // A bright core with four thin points and a faint halo.
    private static Color Spark(Vector2 p, Vector2 size)
    {
        var d = (p - size / 2f) / (size.X / 2f);
        var r = d.Length();
        var arms = MathF.Max(Arm(d.X, d.Y), Arm(d.Y, d.X));
        var core = Math.Clamp(1f - r / 0.28f, 0f, 1f);
        var halo = Math.Clamp(1f - r, 0f, 1f) * 0.25f;
        return Color.white.WithAlpha(Math.Clamp(MathF.Max(MathF.Max(arms, core), halo), 0f, 1f));
    }

    private static float Arm(float along, float across) =>
        Math.Clamp(1f - MathF.Abs(along), 0f, 1f) * Math.Clamp(1f - MathF.Abs(across) / (0.12f * (1f - MathF.Abs(along)) + 0.01f), 0f, 1f);

    // White at the heart, a touch of grey towards its soft edge, so it reads on a pale wall too.
    private static Color Puff(Vector2 p, Vector2 size)
    {
        var r = Vector2.Distance(p, size / 2f) / (size.X / 2f);
        var a = Math.Clamp(1f - r, 0f, 1f);
        var c = Color.Lerp(Color.white, PuffEdge, Math.Clamp((r - 0.35f) / 0.6f, 0f, 1f));
        return c.WithAlpha(MathF.Sqrt(a * a * (3f - 2f * a)));
    }

    private static Color Confetti(Vector2 p, Vector2 size)
    {
        var d = PixelArt.RoundedBox(p - size / 2f, size / 2f - Vector2.One, 4);
        // A lighter band along the top, as if the strip caught the light.
        var shade = p.Y < size.Y * 0.4f ? 1f : 0.86f;
        return new Color(shade, shade, shade, Cover(d));
    }

    // Widening from a point at the left edge's middle, fading towards its far end.
    private static Color Ray(Vector2 p, Vector2 size)
    {
        var along = p.X / size.X;
        var across = MathF.Abs(p.Y - size.Y / 2f) / (size.Y / 2f);
        var edge = Math.Clamp((along - across) * size.Y * 0.5f, 0f, 1f);
        var fall = MathF.Pow(1f - along, 0.7f) * Math.Clamp(along * 8f, 0f, 1f);
        return Color.white.WithAlpha(edge * fall);
    }

    private static Color Coin(Vector2 p, Vector2 size)
    {
        var centre = size / 2f;
        var r = Vector2.Distance(p, centre);
        var outer = size.X / 2f - 1.5f;
        var cover = Cover(r - outer);
        if (cover <= 0f) return Color.clear;
        var gold = Color.Lerp(GoldLight, GoldDark, p.Y / size.Y);
        var c = r > outer - 4f ? BakeryPalette.outline : r > outer - 9f ? GoldRim : gold;
        // The soft highlight, upper left.
        if (Vector2.Distance(p, centre - new Vector2(9, 10)) < 7f) c = Color.Lerp(c, Color.white, 0.7f);
        // The embossed ring of the face.
        if (MathF.Abs(r - (outer - 15f)) < 1.6f) c = Color.Lerp(c, GoldEmboss, 0.8f);
        return c.WithAlpha(cover);
    }
}
