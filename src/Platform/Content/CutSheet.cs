using System.Numerics;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Platform.Content;

/// <summary>
/// The sprites cut from one atlas page while it decodes, laid out together on one small texture:
/// the page decodes once however many are asked for, only their pixels go up, and a view showing
/// several of them still draws them from one texture. The texture goes with the last of them.
/// </summary>
internal sealed class CutSheet
{
    /// <summary>How wide a sheet's rows run before the next row starts.</summary>
    public const int ROW_WIDTH = 2048;

    // Clear pixels between neighbours, so filtering at a sprite's edge reads none of the next.
    private const int GAP = 2;

    private readonly string address;
    private readonly IGraphics graphics;
    private readonly UploadAllowance allowance;
    private readonly Task<DecodedImage> decoding;
    private readonly List<AtlasReader.SpriteInfo> members = [];
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> problems = new(StringComparer.Ordinal);
    private DecodedImage? sheet;
    private Texture? texture;
    private int rowsUp;
    private int users;

    public CutSheet(string address, byte[] png, IGraphics graphics, IWorker worker, SemaphoreSlim decoders, UploadAllowance allowance)
    {
        this.address = address;
        this.graphics = graphics;
        this.allowance = allowance;
        decoding = worker.Run(async () =>
        {
            await decoders.WaitAsync().ConfigureAwait(false);
            try { return AtlasAssembly.Decode(graphics, address, png); }
            finally { decoders.Release(); }
        });
    }

    /// <summary>True once its sprites are laid out, after its page decoded: from then on it takes no more.</summary>
    public bool IsSealed => texture != null || users <= 0;

    public void Join(AtlasReader.SpriteInfo info)
    {
        users++;
        if (members.All(m => m.Name != info.Name)) members.Add(info);
    }

    /// <summary>One of its sprites is let go or given up; the texture goes with the last.</summary>
    public void Leave()
    {
        if (--users > 0) return;
        if (texture != null) graphics.Release(texture);
        sheet?.Drop();
        sheet = null;
        if (decoding.IsCompletedSuccessfully) decoding.Result.Drop();
    }

    /// <summary>True once the sheet is up; then <see cref="SpriteOf"/> answers. Throws when the page can't be decoded.</summary>
    public bool Advance()
    {
        if (users <= 0) return false;
        if (texture == null || sheet != null)
        {
            if (!decoding.IsCompleted) return false;
            if (texture == null)
            {
                var (laid, places) = Lay(decoding.GetAwaiter().GetResult());
                sheet = laid;
                texture = graphics.ReserveTexture(laid);
                foreach (var (info, left, top) in places) sprites[info.Name] = Placed(info, texture, left, top);
            }
            var wanted = sheet!.Height - rowsUp;
            var rows = sheet.Pixels == null ? wanted : allowance.TakeRows(sheet.RowBytes, wanted, sheet.RowStep);
            if (rows > 0) graphics.Upload(texture, sheet, rowsUp, rows);
            if (sheet.Pixels != null) allowance.Uploaded += (long)rows * sheet.RowBytes;
            rowsUp += rows;
            if (rowsUp < sheet.Height) return false;
            sheet.Drop();
            sheet = null;
        }
        return true;
    }

    public Sprite SpriteOf(string name) =>
        sprites.TryGetValue(name, out var sprite) ? sprite : throw new FormatException($"sprite '{name}': {problems[name]}");

    /// <summary>
    /// Rows of the sprites, tallest first, copied out of the page; the page's pixels go after. From
    /// a block page whole blocks are copied, each sprite's rectangle rounded out to them (the
    /// page's padding is wider than that) and set where it falls inside them.
    /// </summary>
    private (DecodedImage sheet, List<(AtlasReader.SpriteInfo info, int x, int y)> places) Lay(DecodedImage page)
    {
        var step = page.RowStep;
        var places = new List<(AtlasReader.SpriteInfo info, int x, int y)>();
        var copies = new List<(AtlasReader.SpriteInfo info, int left, int top)>();
        int x = 0, y = 0, rowHeight = 0, width = step;
        foreach (var info in members.OrderByDescending(m => m.Height))
        {
            if (AtlasReader.FitsPage(info, page.Width, page.Height) is { } problem)
            {
                problems[info.Name] = problem;
                continue;
            }
            int dx = info.X % step, dy = info.Y % step;
            int w = RoundUp(dx + info.Width, step), h = RoundUp(dy + info.Height, step);
            if (x > 0 && x + w > ROW_WIDTH) (x, y, rowHeight) = (0, y + rowHeight + RoundUp(GAP, step), 0);
            copies.Add((info, x, y));
            places.Add((info, x + dx, y + dy));
            width = Math.Max(width, x + w);
            rowHeight = Math.Max(rowHeight, h);
            x += w + RoundUp(GAP, step);
        }
        var height = Math.Max(step, y + rowHeight);
        var sheet = new DecodedImage(address + "[cut]", width, height, null, page.Layout);
        byte[]? pixels = page.Pixels == null ? null : new byte[(long)sheet.RowBytes * height];
        if (page.Pixels is { } source)
        {
            // Copies go a block row at a time (a pixel row where a block is one pixel).
            int blockBytes = page.RowBytes / page.Width * step * step;
            foreach (var (info, left, top) in copies)
            {
                int x0 = info.X - info.X % step, y0 = info.Y - info.Y % step;
                int columns = RoundUp(info.X % step + info.Width, step) / step, rows = RoundUp(info.Y % step + info.Height, step) / step;
                for (var row = 0; row < rows; row++)
                    Array.Copy(source, (long)(y0 / step + row) * page.RowBytes * step + (long)x0 / step * blockBytes,
                        pixels!, (long)(top / step + row) * sheet.RowBytes * step + (long)left / step * blockBytes, columns * blockBytes);
            }
        }
        page.Drop();
        return (new DecodedImage(sheet.Name, width, height, pixels, page.Layout), places);
    }

    private static int RoundUp(int value, int step) => (value + step - 1) / step * step;

    private static Sprite Placed(AtlasReader.SpriteInfo info, Texture texture, int left, int top)
    {
        var b = info.Border;
        // Stored as left, bottom, right, top; sprites keep left, top, right, bottom.
        return new Sprite(info.Name, texture, new Rect(left, top, info.Width, info.Height), info.PixelsPerUnit, new Vector4(b[0], b[3], b[2], b[1]));
    }
}
