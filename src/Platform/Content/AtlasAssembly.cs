using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Platform.Content;

/// <summary>
/// An atlas made in three moves: its pages decoded on the worker, uploaded on the main thread in
/// rows within the frame's allowance, then the sprites laid over the textures. The decoded pixels
/// go as soon as their page is up.
/// </summary>
internal sealed class AtlasAssembly : IAssetAssembly
{
    private readonly ContentEntry entry;
    private readonly AtlasReader.Layout layout;
    private readonly IGraphics graphics;
    private readonly UploadAllowance allowance;
    private readonly Logger log;
    private readonly Task<DecodedImage[]> decoding;
    private readonly List<Texture> textures = [];
    private DecodedImage[]? images;
    private int page;
    private int rowsUp;
    private SpriteAtlas? atlas;

    /// <param name="decoders">How many pages may be decoding at once: each holds its whole picture twice while it decodes.</param>
    public AtlasAssembly(ContentEntry entry, AtlasReader.Layout layout, IGraphics graphics, IWorker worker, SemaphoreSlim decoders,
        UploadAllowance allowance, Logger log)
    {
        this.entry = entry;
        this.layout = layout;
        this.graphics = graphics;
        this.allowance = allowance;
        this.log = log;
        var pages = layout.Pages;
        decoding = worker.Run(async () =>
        {
            var decoded = new DecodedImage[pages.Count];
            for (var i = 0; i < decoded.Length; i++)
            {
                await decoders.WaitAsync().ConfigureAwait(false);
                try { decoded[i] = Decode(graphics, pages[i].address, pages[i].png); }
                finally { decoders.Release(); }
            }
            return decoded;
        });
    }

    /// <summary>A page's pixels, from a block page or a PNG.</summary>
    public static DecodedImage Decode(IGraphics graphics, string address, byte[] file) =>
        BlockPage.Is(file) ? graphics.DecodeBlocks(address, file) : graphics.DecodePng(address, file);

    public object Value => atlas ?? throw new InvalidOperationException("The atlas is not made yet.");

    public bool Advance()
    {
        if (atlas != null) return true;
        if (images == null)
        {
            if (!decoding.IsCompleted) return false;
            // The decoder's own exception (a bad PNG is a FormatException) says what was wrong.
            images = decoding.GetAwaiter().GetResult();
        }
        while (page < images.Length)
        {
            var image = images[page];
            if (textures.Count == page) textures.Add(graphics.ReserveTexture(image));
            var wanted = image.Height - rowsUp;
            var rows = image.Pixels == null ? wanted : allowance.TakeRows(image.RowBytes, wanted, image.RowStep);
            if (rows > 0) graphics.Upload(textures[page], image, rowsUp, rows);
            if (image.Pixels != null) allowance.Uploaded += (long)rows * image.RowBytes;
            rowsUp += rows;
            if (rowsUp < image.Height) return false;
            image.Drop();
            page++;
            rowsUp = 0;
        }
        atlas = AtlasReader.Assemble(entry, layout, textures, log);
        images = null;
        return true;
    }

    public void Abandon()
    {
        if (atlas != null) return;
        foreach (var t in textures) graphics.Release(t);
        textures.Clear();
        if (images != null) foreach (var i in images) i.Drop();
        images = null;
    }
}
