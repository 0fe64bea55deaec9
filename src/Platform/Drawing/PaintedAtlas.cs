using System.Numerics;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Platform.Drawing;

/// <summary>
/// Pictures painted in code, gathered on one texture so that what draws them batches as one:
/// <see cref="Add"/> each picture, <see cref="Paint"/> once, then take its sprites. Every
/// picture keeps a one-pixel frame of its own edge pixels around it, so filtering at its edges
/// reads what it would have read from a texture of its own.
/// </summary>
public sealed class PaintedAtlas
{
    /// <summary>The widest row of pictures, in pixels.</summary>
    public const int MAX_WIDTH = 1024;

    private const int FRAME = 1;

    private readonly string name;
    private readonly List<(string name, Rect rect, Action<byte[]> paint)> entries = new();
    private int x;
    private int y;
    private int rowHeight;
    private int width;
    private Texture? texture;

    public PaintedAtlas(string name)
    {
        this.name = name;
    }

    /// <summary>Places a picture; <paramref name="paint"/> writes its straight RGBA bytes into a cleared buffer of its size.</summary>
    /// <returns>Its number, for <see cref="Sprite"/>.</returns>
    public int Add(string pictureName, int pictureWidth, int pictureHeight, Action<byte[]> paint)
    {
        if (texture != null) throw new InvalidOperationException($"{name} has been painted already.");
        if (pictureWidth <= 0 || pictureHeight <= 0) throw new ArgumentException($"{pictureName} has no size.");
        var cellWidth = pictureWidth + 2 * FRAME;
        if (x > 0 && x + cellWidth > MAX_WIDTH)
        {
            x = 0;
            y += rowHeight;
            rowHeight = 0;
        }
        entries.Add((pictureName, new Rect(x + FRAME, y + FRAME, pictureWidth, pictureHeight), paint));
        x += cellWidth;
        width = Math.Max(width, x);
        rowHeight = Math.Max(rowHeight, pictureHeight + 2 * FRAME);
        return entries.Count - 1;
    }

    /// <summary>Paints every picture into one texture (a host that shows no pixels may skip the painting).</summary>
    public Texture Paint(IGraphics graphics)
    {
        if (texture != null) return texture;
        var pageWidth = Math.Max(1, width);
        var pageHeight = Math.Max(1, y + rowHeight);
        texture = graphics.PaintTexture(name, pageWidth, pageHeight, page =>
        {
            foreach (var (_, rect, paint) in entries) PaintInto(page, pageWidth, rect, paint);
        });
        return texture;
    }

    /// <summary>A picture's sprite on the painted texture.</summary>
    public Sprite Sprite(int picture, float pixelsPerUnit = 1f, Vector4 border = default)
    {
        var painted = texture ?? throw new InvalidOperationException($"{name} has not been painted yet.");
        var (pictureName, rect, _) = entries[picture];
        return new Sprite(pictureName, painted, rect, pixelsPerUnit, border);
    }

    private static void PaintInto(byte[] page, int pageWidth, Rect rect, Action<byte[]> paint)
    {
        var (w, h, left, top) = ((int)rect.width, (int)rect.height, (int)rect.x, (int)rect.y);
        var own = new byte[w * h * 4];
        paint(own);
        for (var row = -FRAME; row < h + FRAME; row++)
        {
            var from = Math.Clamp(row, 0, h - 1) * w * 4;
            var to = ((top + row) * pageWidth + left) * 4;
            own.AsSpan(from, w * 4).CopyTo(page.AsSpan(to, w * 4));
            for (var k = 1; k <= FRAME; k++)
            {
                own.AsSpan(from, 4).CopyTo(page.AsSpan(to - 4 * k, 4));
                own.AsSpan(from + (w - 1) * 4, 4).CopyTo(page.AsSpan(to + (w - 1 + k) * 4, 4));
            }
        }
    }
}
