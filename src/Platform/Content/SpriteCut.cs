using System.Numerics;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Platform.Content;

/// <summary>
/// One sprite of an atlas on a texture of its own: its page decoded on the worker, its rectangle
/// copied out there and only that sent up, so a few sprites of a large atlas keep only their own
/// pixels loaded rather than the page's.
/// </summary>
internal sealed class SpriteCut : IAssetAssembly
{
    private readonly AtlasReader.SpriteInfo info;
    private readonly IGraphics graphics;
    private readonly UploadAllowance allowance;
    private readonly Task<DecodedImage> cutting;
    private DecodedImage? image;
    private Texture? texture;
    private int rowsUp;
    private Sprite? sprite;

    public SpriteCut(AtlasReader.Layout layout, string spriteName, IGraphics graphics, IWorker worker, PageDecodes decodes, UploadAllowance allowance)
    {
        info = layout.Sprites.FirstOrDefault(s => s.Name == spriteName) ?? throw new FormatException($"the atlas has no sprite '{spriteName}'");
        if (info.Page < 0 || info.Page >= layout.Pages.Count) throw new FormatException($"sprite '{spriteName}' is on page {info.Page}, which does not exist");
        this.graphics = graphics;
        this.allowance = allowance;
        var (address, png) = layout.Pages[info.Page];
        var page = decodes.Acquire(address, png);
        var cut = info;
        cutting = worker.Run(async () =>
        {
            try { return Cut(await page.ConfigureAwait(false), cut); }
            finally { decodes.Release(address); }
        });
    }

    public object Value => sprite ?? throw new InvalidOperationException("The sprite is not cut yet.");

    public bool Advance()
    {
        if (sprite != null) return true;
        if (image == null)
        {
            if (!cutting.IsCompleted) return false;
            image = cutting.GetAwaiter().GetResult();
        }
        texture ??= graphics.ReserveTexture(image.Name, image.Width, image.Height);
        var wanted = image.Height - rowsUp;
        var rows = image.Pixels == null ? wanted : allowance.TakeRows(image.RowBytes, wanted);
        if (rows > 0) graphics.Upload(texture, image, rowsUp, rows);
        if (image.Pixels != null) allowance.Uploaded += (long)rows * image.RowBytes;
        rowsUp += rows;
        if (rowsUp < image.Height) return false;
        image.Drop();
        var b = info.Border;
        // Stored as left, bottom, right, top; sprites keep left, top, right, bottom.
        sprite = new Sprite(info.Name, texture, new Rect(0, 0, info.Width, info.Height), info.PixelsPerUnit, new Vector4(b[0], b[3], b[2], b[1]));
        return true;
    }

    public void Abandon()
    {
        if (sprite != null) return;
        if (texture != null) graphics.Release(texture);
        texture = null;
        image?.Drop();
        image = null;
    }

    private static DecodedImage Cut(DecodedImage page, AtlasReader.SpriteInfo s)
    {
        if (AtlasReader.FitsPage(s, page.Width, page.Height) is { } problem) throw new FormatException($"sprite '{s.Name}': {problem}");
        byte[]? pixels = null;
        if (page.Pixels is { } source)
        {
            pixels = new byte[s.Width * s.Height * 4];
            for (var y = 0; y < s.Height; y++)
                Array.Copy(source, ((long)(s.Y + y) * page.Width + s.X) * 4, pixels, (long)y * s.Width * 4, s.Width * 4);
        }
        return new DecodedImage(page.Name + "[" + s.Name + "]", s.Width, s.Height, pixels);
    }
}
