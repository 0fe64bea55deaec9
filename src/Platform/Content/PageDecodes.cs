using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Platform.Content;

/// <summary>
/// Atlas pages decoding for sprite cuts, shared by every cut of a page asked for meanwhile, so a
/// screen asking for many sprites of one page decodes it once; the page's pixels go once its last
/// cut has copied its own out.
/// </summary>
internal sealed class PageDecodes(IGraphics graphics, IWorker worker, SemaphoreSlim decoders)
{
    private readonly Dictionary<string, (Task<DecodedImage> decode, int cuts)> pages = new(StringComparer.Ordinal);
    private readonly Lock gate = new();

    public Task<DecodedImage> Acquire(string address, byte[] png)
    {
        lock (gate)
        {
            if (pages.TryGetValue(address, out var page))
            {
                pages[address] = (page.decode, page.cuts + 1);
                return page.decode;
            }
            var decode = worker.Run(async () =>
            {
                await decoders.WaitAsync().ConfigureAwait(false);
                try { return graphics.DecodePng(address, png); }
                finally { decoders.Release(); }
            });
            pages[address] = (decode, 1);
            return decode;
        }
    }

    public void Release(string address)
    {
        lock (gate)
        {
            if (!pages.TryGetValue(address, out var page)) return;
            if (page.cuts > 1) pages[address] = (page.decode, page.cuts - 1);
            else
            {
                pages.Remove(address);
                if (page.decode.IsCompletedSuccessfully) page.decode.Result.Drop();
            }
        }
    }
}
