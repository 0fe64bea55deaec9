using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Texture = Sugarcrumb.Platform.Drawing.Texture;

namespace Sugarcrumb.Desktop;

/// <summary>
/// One render target holding the small pictures painted in code, kept for good in a band at its
/// foot, and above them the labels' pictures, which the text cache wipes and refills. A label over
/// a panel, steam over an oven's glow and a plain quad of the white pixel then all come from one
/// texture, so they batch together. Each painted picture keeps a one-pixel frame of its own edge
/// pixels, so filtering at its edges reads what it read from a texture of its own.
/// </summary>
internal sealed class TexturePage : IDisposable
{
    public const int SIZE = 2048;

    /// <summary>Rows at the foot of the page for painted pictures; the labels have the rows above.</summary>
    public const int PICTURE_ROWS = 768;

    public const int LABEL_ROWS = SIZE - PICTURE_ROWS;

    /// <summary>The tallest painted picture the band takes; taller ones keep a texture of their own.</summary>
    private const int TALLEST_PICTURE = 256;

    private const int FRAME = 1;

    private readonly RenderTarget2D target;
    private readonly List<Rectangle> free = new();
    private readonly List<(int y, int height, int x)> shelves = new();
    private int nextShelfTop = SIZE;

    public TexturePage(GraphicsDevice device)
    {
        target = new RenderTarget2D(device, SIZE, SIZE, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        Texture = new Texture("page", SIZE, SIZE, target);
    }

    public RenderTarget2D Target => target;

    /// <summary>The page as the batcher knows it: everything on it shares its batch key.</summary>
    public Texture Texture { get; }

    /// <summary>Puts a premultiplied picture on the page; false when it is too big or the band is full.</summary>
    public bool TryPlace(string name, int width, int height, byte[] premultiplied, out Texture texture)
    {
        texture = null!;
        var (w, h) = (width + 2 * FRAME, height + 2 * FRAME);
        if (height > TALLEST_PICTURE || w > SIZE || !Allocate(w, h, out var cell)) return false;
        var framed = new byte[w * h * 4];
        for (var row = 0; row < h; row++)
        {
            var from = Math.Clamp(row - FRAME, 0, height - 1) * width * 4;
            var to = row * w * 4;
            premultiplied.AsSpan(from, width * 4).CopyTo(framed.AsSpan(to + FRAME * 4));
            for (var k = 0; k < FRAME; k++)
            {
                premultiplied.AsSpan(from, 4).CopyTo(framed.AsSpan(to + k * 4));
                premultiplied.AsSpan(from + (width - 1) * 4, 4).CopyTo(framed.AsSpan(to + (FRAME + width + k) * 4));
            }
        }
        target.SetData(0, cell, framed, 0, framed.Length);
        var place = new Rectangle(cell.X + FRAME, cell.Y + FRAME, width, height);
        texture = new Texture(name, width, height, new PagedPicture(target, place, cell)) { BatchKey = Texture.BatchKey };
        return true;
    }

    /// <summary>Gives a released picture's room back for another of its size or smaller.</summary>
    public void Free(PagedPicture picture) => free.Add(picture.cell);

    /// <summary>A freed cell it fits in, or room on a shelf of its height, filled rightwards; shelves grow up from the foot.</summary>
    private bool Allocate(int w, int h, out Rectangle cell)
    {
        for (var i = 0; i < free.Count; i++)
        {
            if (free[i].Width < w || free[i].Height < h) continue;
            cell = new Rectangle(free[i].X, free[i].Y, w, h);
            free.RemoveAt(i);
            return true;
        }
        var rowHeight = (h + 7) & ~7;
        for (var i = 0; i < shelves.Count; i++)
        {
            // A shelf takes pictures down to half its height, so a few heights don't each waste a row.
            var shelf = shelves[i];
            if (shelf.height < rowHeight || shelf.height > 2 * rowHeight || shelf.x + w > SIZE) continue;
            cell = new Rectangle(shelf.x, shelf.y, w, h);
            shelves[i] = shelf with { x = shelf.x + w };
            return true;
        }
        if (nextShelfTop - rowHeight < LABEL_ROWS)
        {
            cell = default;
            return false;
        }
        nextShelfTop -= rowHeight;
        shelves.Add((nextShelfTop, rowHeight, w));
        cell = new Rectangle(0, nextShelfTop, w, h);
        return true;
    }

    public void Dispose() => target.Dispose();
}
