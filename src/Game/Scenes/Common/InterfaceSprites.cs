using System.Numerics;
using System.Runtime.CompilerServices;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Services;

/// <summary>
/// The interface's drawn pieces, painted on the CPU with each scene: rounded, 9-sliced cards
/// and buttons with the cocoa outline, a soft shadow to sit under them, and the scroll arrows.
/// The views wear them wherever the generated atlases bring no picture of their own, and
/// everywhere when no content is loaded. Button art is near-white so a tint gives it its colour.
/// They share one texture, so a screen of cards, buttons and arrows draws them together; every
/// builder of a graphics device is handed the same pieces, so the views, their popups and a
/// pack's badge draw together too. The texture goes when the last holder releases it.
/// </summary>
public sealed class InterfaceSprites
{
    private const int OUTLINE = 6;

    private static readonly ConditionalWeakTable<IGraphics, InterfaceSprites> Live = new();
    private static readonly Lock Gate = new();

    private int holders;
    private readonly PaintedAtlas atlas = new("interface");
    private readonly Texture texture;

    private InterfaceSprites(IGraphics graphics)
    {
        var pieces = new[]
        {
            Sliced("interface_card", 36, OUTLINE + 2, 0f, Color.Hex("#FFF8EC"), Color.Hex("#FFEBCB")),
            Sliced("interface_button", 30, OUTLINE, 0f, Color.white, Color.Hex("#D6D0CA")),
            Sliced("interface_block", 20, OUTLINE, 0f, Color.white, Color.Hex("#E2DCD6")),
            Sliced("interface_shadow", 36, 0, 10f, Color.black, Color.black),
        };
        var arrows = new[] { Arrow("interface_arrow_left", left: true), Arrow("interface_arrow_right", left: false) };
        texture = atlas.Paint(graphics);
        card = pieces[0].Sprite(atlas);
        button = pieces[1].Sprite(atlas);
        block = pieces[2].Sprite(atlas);
        shadow = pieces[3].Sprite(atlas);
        arrowLeft = atlas.Sprite(arrows[0]);
        arrowRight = atlas.Sprite(arrows[1]);
    }

    /// <summary>A sliced piece placed on the atlas, made a sprite once the atlas is painted.</summary>
    private readonly record struct SlicedPiece(int picture, int border)
    {
        public Sprite Sprite(PaintedAtlas atlas) => atlas.Sprite(picture, 1f, new Vector4(border, border, border, border));
    }

    public readonly Sprite card;
    public readonly Sprite button;
    public readonly Sprite block;
    public readonly Sprite shadow;

    /// <summary>Whole (not sliced) butter buttons with a cocoa arrow head, at their native size.</summary>
    public readonly Sprite arrowLeft;
    public readonly Sprite arrowRight;

    /// <summary>The device's pieces, painted on first use; each call is a hold to release.</summary>
    public static InterfaceSprites Create(IGraphics graphics)
    {
        lock (Gate)
        {
            if (!Live.TryGetValue(graphics, out var sprites))
            {
                sprites = new InterfaceSprites(graphics);
                Live.Add(graphics, sprites);
            }
            sprites.holders++;
            return sprites;
        }
    }

    /// <summary>Lets go of one hold; the last frees the texture.</summary>
    public void Release(IGraphics graphics)
    {
        lock (Gate)
        {
            if (holders == 0 || --holders > 0) return;
            graphics.Release(texture);
            if (Live.TryGetValue(graphics, out var live) && live == this) Live.Remove(graphics);
        }
    }

    /// <summary>A square rounded rectangle sliced at its corners, for stretching to any size.</summary>
    private SlicedPiece Sliced(string name, int radius, int outline, float blur, Color top, Color bottom)
    {
        var margin = (int)MathF.Ceiling(blur);
        var size = (radius + margin) * 2 + 8;
        return new SlicedPiece(Draw(name, size, size, radius, outline, blur, top, bottom, _ => false), radius + margin + 2);
    }

    private int Arrow(string name, bool left)
    {
        const int WIDTH = 110, HEIGHT = 180;
        var tip = new Vector2(left ? 30 : WIDTH - 30, HEIGHT / 2f);
        return Draw(name, WIDTH, HEIGHT, 30, OUTLINE, 0f, Color.Hex("#FFE59A"), Color.Hex("#F5C24A"), p =>
        {
            // A triangle whose point is at the tip and whose back edge is 44 units behind it.
            var along = left ? p.X - tip.X : tip.X - p.X;
            return along >= 0 && along <= 44 && MathF.Abs(p.Y - tip.Y) <= along * 0.9f;
        });
    }

    /// <summary>
    /// A rounded rectangle: a vertical gradient inside a cocoa outline band, edges anti-aliased
    /// over one pixel (or blurred over <paramref name="blur"/>); pixels where
    /// <paramref name="glyph"/> holds are painted in the outline colour.
    /// </summary>
    private int Draw(string name, int width, int height, int radius, int outline, float blur, Color top, Color bottom, Func<Vector2, bool> glyph)
    {
        var margin = MathF.Ceiling(blur);
        var half = new Vector2(width / 2f - margin, height / 2f - margin);
        var centre = new Vector2(width / 2f, height / 2f);
        var soft = MathF.Max(blur, 1f);
        var rim = BakeryPalette.outline;

        return atlas.Add(name, width, height, rgba =>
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
    }
}
