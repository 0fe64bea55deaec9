using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Services;

/// <summary>
/// The interface's drawn pieces, painted on the CPU with each scene: rounded, 9-sliced cards
/// and buttons with the cocoa outline, a soft shadow to sit under them, and the scroll arrows.
/// The views wear them wherever the generated atlases bring no picture of their own, and
/// everywhere when no content is loaded. Button art is near-white so a tint gives it its colour.
/// </summary>
public sealed class InterfaceSprites
{
    private const int OUTLINE = 6;
    private readonly List<Texture> textures = new();

    private InterfaceSprites(IGraphics graphics)
    {
        card = Sliced(graphics, "interface_card", 36, OUTLINE + 2, 0f, Color.Hex("#FFF8EC"), Color.Hex("#FFEBCB"));
        button = Sliced(graphics, "interface_button", 30, OUTLINE, 0f, Color.white, Color.Hex("#D6D0CA"));
        block = Sliced(graphics, "interface_block", 20, OUTLINE, 0f, Color.white, Color.Hex("#E2DCD6"));
        shadow = Sliced(graphics, "interface_shadow", 36, 0, 10f, Color.black, Color.black);
        arrowLeft = Arrow(graphics, "interface_arrow_left", left: true);
        arrowRight = Arrow(graphics, "interface_arrow_right", left: false);
    }

    public readonly Sprite card;
    public readonly Sprite button;
    public readonly Sprite block;
    public readonly Sprite shadow;

    /// <summary>Whole (not sliced) butter buttons with a cocoa arrow head, at their native size.</summary>
    public readonly Sprite arrowLeft;
    public readonly Sprite arrowRight;

    public static InterfaceSprites Create(IGraphics graphics) => new(graphics);

    public void Release(IGraphics graphics)
    {
        foreach (var texture in textures) graphics.Release(texture);
        textures.Clear();
    }

    /// <summary>A square rounded rectangle sliced at its corners, for stretching to any size.</summary>
    private Sprite Sliced(IGraphics graphics, string name, int radius, int outline, float blur, Color top, Color bottom)
    {
        var margin = (int)MathF.Ceiling(blur);
        var size = (radius + margin) * 2 + 8;
        var texture = Draw(graphics, name, size, size, radius, outline, blur, top, bottom, _ => false);
        var border = radius + margin + 2;
        return new Sprite(name, texture, new Rect(0, 0, size, size), 1f, new Vector4(border, border, border, border));
    }

    private Sprite Arrow(IGraphics graphics, string name, bool left)
    {
        const int WIDTH = 110, HEIGHT = 180;
        var tip = new Vector2(left ? 30 : WIDTH - 30, HEIGHT / 2f);
        var texture = Draw(graphics, name, WIDTH, HEIGHT, 30, OUTLINE, 0f, Color.Hex("#FFE59A"), Color.Hex("#F5C24A"), p =>
        {
            // A triangle whose point is at the tip and whose back edge is 44 units behind it.
            var along = left ? p.X - tip.X : tip.X - p.X;
            return along >= 0 && along <= 44 && MathF.Abs(p.Y - tip.Y) <= along * 0.9f;
        });
        return new Sprite(name, texture, new Rect(0, 0, WIDTH, HEIGHT));
    }

    /// <summary>
    /// A rounded rectangle: a vertical gradient inside a cocoa outline band, edges anti-aliased
    /// over one pixel (or blurred over <paramref name="blur"/>); pixels where
    /// <paramref name="glyph"/> holds are painted in the outline colour.
    /// </summary>
    private Texture Draw(IGraphics graphics, string name, int width, int height, int radius, int outline, float blur, Color top, Color bottom, Func<Vector2, bool> glyph)
    {
        var margin = MathF.Ceiling(blur);
        var half = new Vector2(width / 2f - margin, height / 2f - margin);
        var centre = new Vector2(width / 2f, height / 2f);
        var soft = MathF.Max(blur, 1f);
        var rim = BakeryPalette.outline;

        var texture = graphics.PaintTexture(name, width, height, rgba =>
        {
            for (var y = 0; y < height; y++)
            {
                var fill = Color.Lerp(top, bottom, (y + 0.5f - margin) / (height - 2f * margin));
                for (var x = 0; x < width; x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    var d = PixelArt.RoundedBox(p - centre, half, radius);
                    var coverage = Math.Clamp(0.5f - d / soft, 0f, 1f);
                    if (coverage <= 0f) continue;
                    var c = fill;
                    if (outline > 0) c = Color.Lerp(fill, rim, Math.Clamp(d + outline + 0.5f, 0f, 1f));
                    if (glyph(p)) c = rim;
                    PixelArt.Put(rgba, width, x, y, c.r, c.g, c.b, c.a * coverage);
                }
            }

        });
        textures.Add(texture);
        return texture;
    }
}
