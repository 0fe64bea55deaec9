/*
 * Paints small pictures from distance formulas when an instance is made. Create runs the
 * constructor, which hands each picture's formula to Shape or Features; these turn distance into
 * colour and opacity, while Soft computes its own fading ellipse. All three go through Paint,
 * which fills a texture pixel by pixel, wraps it in a sprite and lists the texture for Release.
 * CustomerFigures makes one instance on first need and releases it when destroyed.
 */
using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Services;

/// <summary>
/// The customer figures' stand-in pictures, drawn on the CPU until the generated "Customers"
/// atlas is there: a body standing and at two steps, a plain head and a cap of hair (white, for
/// the figure to tint), three faces, the heart and the tear a leaving customer shows, and the
/// shadow under the feet. Half the size they are shown at; they are only a fallback.
/// </summary>
public sealed class CustomerFigureSprites
{
    /// <summary>
    /// Measured in picture pixels, inward from a shape's edge, so a thicker outline eats into the
    /// fill and leaves the silhouette unchanged.
    /// </summary>
    private const float OUTLINE = 3f;
    private readonly List<Texture> textures = new();

    private CustomerFigureSprites(IGraphics graphics)
    {
        // Halving 208 by 272 gives a body picture of 104 by 136; the head's 224 by 200 gives 112
        // by 100.
        var (bw, bh) = ((int)(CustomerFigure.BODY_SIZE.X / 2), (int)(CustomerFigure.BODY_SIZE.Y / 2));
        var (hw, hh) = ((int)(CustomerFigure.HEAD_SIZE.X / 2), (int)(CustomerFigure.HEAD_SIZE.Y / 2));
        // Head, hair and faces share this centre, (56, 56), and one picture size, so they line up
        // when laid over each other.
        var headCentre = new Vector2(hw / 2f, hh * CustomerFigure.HEAD_CENTRE_Y);
        const float headRadius = 32;
        // With tinted set, CustomerFigure.Dress colours the body and head. No mood heads are
        // given, so FigureLook.Head falls back to the plain head and the mood shows only in the
        // face pictures. The hair is a circle 5 pixels wider than the head, cut off 8 pixels above
        // its centre.
        look = new FigureLook
        {
            tinted = true,
            stand = Shape(graphics, "figure_stand", bw, bh, p => Body(p, bw, bh, 0f)),
            stepA = Shape(graphics, "figure_step_a", bw, bh, p => Body(p, bw, bh, 1f)),
            stepB = Shape(graphics, "figure_step_b", bw, bh, p => Body(p, bw, bh, -1f)),
            head = Shape(graphics, "figure_head", hw, hh, p => Vector2.Distance(p, headCentre) - headRadius),
            hair = Shape(graphics, "figure_hair", hw, hh, p => MathF.Max(Vector2.Distance(p, headCentre) - headRadius - 5, p.Y - headCentre.Y + 8)),
        };
        look.face = Features(graphics, "figure_face", hw, hh, headCentre, p => MathF.Abs(p.Y - (headCentre.Y + 16)) - 2f + MathF.Max(0, MathF.Abs(p.X - headCentre.X) - 8));
        look.facePleased = Features(graphics, "figure_face_pleased", hw, hh, headCentre, p => Arc(p, headCentre + new Vector2(0, 8), 12, smile: true));
        look.faceLetDown = Features(graphics, "figure_face_let_down", hw, hh, headCentre, p => Arc(p, headCentre + new Vector2(0, 26), 10, smile: false));
        heart = Shape(graphics, "figure_heart", 48, 48, p => Heart(p - new Vector2(24, 26), 17), BakeryPalette.strawberry);
        tear = Shape(graphics, "figure_tear", 48, 48, p => Drop(p - new Vector2(24, 28), 12), BakeryPalette.sky);
        shadow = Soft(graphics, "figure_shadow", 64, 16);
    }

    /// <summary>The stand-in look every figure wears without the generated art; the figure tints it.</summary>
    public readonly FigureLook look;
    public readonly Sprite heart;
    public readonly Sprite tear;
    public readonly Sprite shadow;

    public static CustomerFigureSprites Create(IGraphics graphics) => new(graphics);

    /// <summary>
    /// The sprites still point at the released textures, so nothing may draw them afterwards.
    /// Clearing the list makes a second call release nothing.
    /// </summary>
    public void Release(IGraphics graphics)
    {
        foreach (var texture in textures) graphics.Release(texture);
        textures.Clear();
    }

    // ---- shapes (signed distance, negative inside) -------------------------------------------

    /// <summary>Torso, arms and two legs; <paramref name="step"/> lifts one leg (+1 the left, -1 the right).</summary>
    private static float Body(Vector2 p, int w, int h, float step)
    {
        var cx = w / 2f;
        var torso = PixelArt.RoundedBox(p - new Vector2(cx, h * 0.36f), new Vector2(w * 0.3f, h * 0.28f), 14);
        var arms = MathF.Min(
            PixelArt.RoundedBox(p - new Vector2(cx - w * 0.34f, h * 0.4f), new Vector2(8, h * 0.2f), 8),
            PixelArt.RoundedBox(p - new Vector2(cx + w * 0.34f, h * 0.4f), new Vector2(8, h * 0.2f), 8));
        float Leg(float side)
        {
            var lift = step * side > 0 ? 10f : 0f;
            // Y grows downwards, so subtracting raises the leg. A step of 1 lifts the leg at side
            // 1, the one with the larger X; a step of 0 lifts neither.
            return PixelArt.RoundedBox(p - new Vector2(cx + side * w * 0.13f, h * 0.8f - lift), new Vector2(9, h * 0.17f), 8);
        }
        // The smallest distance joins the parts into one shape, so the outline follows the whole
        // silhouette and does not cross where they overlap.
        return MathF.Min(MathF.Min(torso, arms), MathF.Min(Leg(-1), Leg(1)));
    }

    /// <summary>
    /// A stroke 4 pixels thick along part of a circle. With radius 12, a smile keeps only what lies
    /// more than 3.6 pixels below the centre; elsewhere 99 is far enough outside to paint nothing.
    /// </summary>
    private static float Arc(Vector2 p, Vector2 centre, float radius, bool smile)
    {
        var d = MathF.Abs(Vector2.Distance(p, centre) - radius) - 2f;
        var below = smile ? p.Y > centre.Y + radius * 0.3f : p.Y < centre.Y - radius * 0.3f;
        return below ? d : 99f;
    }

    private static float Heart(Vector2 p, float size)
    {
        // Mirroring X lets one lobe and one slanted side serve both halves.
        var q = new Vector2(MathF.Abs(p.X), p.Y);
        var lobe = Vector2.Distance(q, new Vector2(size * 0.5f, -size * 0.2f)) - size * 0.55f;
        // Distance to a slanted line through the bottom tip, (0, size); the next line stops that
        // wedge above the lobes' middle.
        var point = Vector2.Dot(q - new Vector2(0, size), Vector2.Normalize(new Vector2(1, 0.75f)));
        return MathF.Min(lobe, MathF.Max(point, -p.Y - size * 0.3f));
    }

    private static float Drop(Vector2 p, float r)
    {
        var round = p.Length() - r;
        var tip = MathF.Max(MathF.Abs(p.X) * 1.4f + p.Y * 0.8f - r * 0.6f, -p.Y - r * 2.2f);
        return p.Y < 0 ? MathF.Min(round, tip) : round;
    }

    // ---- painting ------------------------------------------------------------------------------

    /// <summary>A filled shape with the cocoa outline; white unless given a colour.</summary>
    private Sprite Shape(IGraphics graphics, string name, int width, int height, Func<Vector2, float> sdf, Color? fill = null) =>
        Paint(graphics, name, width, height, p =>
        {
            var d = sdf(p);
            // The edge is softened over one pixel: a distance of 0 gives half opacity, -0.5 or
            // less is solid, and 0.5 or more is left unpainted.
            var coverage = Math.Clamp(0.5f - d, 0f, 1f);
            if (coverage <= 0f) return null;
            // Pure fill up to a distance of -3.5, pure outline from -2.5, and a blend between, so
            // -3 is half of each.
            var c = Color.Lerp(fill ?? Color.white, BakeryPalette.outline, Math.Clamp(d + OUTLINE + 0.5f, 0f, 1f));
            return c.WithAlpha(coverage);
        });

    /// <summary>Two eyes and a mouth in the outline colour, for the stand-in head.</summary>
    private Sprite Features(IGraphics graphics, string name, int width, int height, Vector2 headCentre, Func<Vector2, float> mouth) =>
        Paint(graphics, name, width, height, p =>
        {
            // Two discs of radius 4, each 12 pixels to a side of the head's centre and 2 below it.
            var eyes = MathF.Min(Vector2.Distance(p, headCentre + new Vector2(-12, 2)), Vector2.Distance(p, headCentre + new Vector2(12, 2))) - 4f;
            var d = MathF.Min(eyes, mouth(p));
            var coverage = Math.Clamp(0.5f - d, 0f, 1f);
            return coverage <= 0f ? null : BakeryPalette.outline.WithAlpha(coverage);
        });

    private Sprite Soft(IGraphics graphics, string name, int width, int height) =>
        Paint(graphics, name, width, height, p =>
        {
            // Dividing by the half size makes the picture's inscribed ellipse a unit circle, so
            // opacity falls evenly from 0.35 at the middle to nothing at the rim.
            var q = (p - new Vector2(width / 2f, height / 2f)) / new Vector2(width / 2f, height / 2f);
            var a = Math.Clamp(1f - q.Length(), 0f, 1f);
            return a <= 0f ? null : BakeryPalette.outline.WithAlpha(a * 0.35f);
        });

    /// <summary>
    /// The formula is sampled at pixel centres, hence the added 0.5; a null colour skips the pixel.
    /// </summary>
    private Sprite Paint(IGraphics graphics, string name, int width, int height, Func<Vector2, Color?> pixel)
    {
        var texture = graphics.PaintTexture(name, width, height, rgba =>
        {
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                    if (pixel(new Vector2(x + 0.5f, y + 0.5f)) is { } c) PixelArt.Put(rgba, width, x, y, c);
        });
        textures.Add(texture);
        return new Sprite(name, texture, new Rect(0, 0, width, height), 1f, Vector4.Zero);
    }
}
