using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Drawing;

namespace Sugarcrumb.Platform.Services;

/// <summary>Makes and frees textures; the host uploads them to the GPU.</summary>
public interface IGraphics
{
    /// <summary>A texture from straight (non-premultiplied) RGBA bytes, row by row from the top.</summary>
    Texture CreateTexture(string name, int width, int height, byte[] rgba);

    /// <summary>
    /// A texture whose straight RGBA bytes <paramref name="paint"/> writes into a cleared buffer.
    /// A host that never shows pixels may skip the painting, so it must have no other effect.
    /// </summary>
    Texture PaintTexture(string name, int width, int height, Action<byte[]> paint)
    {
        var rgba = new byte[width * height * 4];
        paint(rgba);
        return CreateTexture(name, width, height, rgba);
    }

    /// <summary>
    /// A PNG file's pixels; throws <see cref="FormatException"/> on a bad file. Unlike everything
    /// else here it may be called off the main thread, so decoding never holds up a frame.
    /// </summary>
    DecodedImage DecodePng(string name, byte[] png);

    /// <summary>
    /// A block page's pixels (see <see cref="BlockPage"/>), off the main thread as a PNG's; throws
    /// <see cref="FormatException"/> on a bad file. A host whose GPU samples BC3 keeps the blocks;
    /// any other gets them decoded to RGBA.
    /// </summary>
    DecodedImage DecodeBlocks(string name, byte[] file) => Bc3Decoder.ToRgba(BlockPage.Read(name, file));

    /// <summary>A texture of that size whose pixels <see cref="Upload"/> puts in.</summary>
    Texture ReserveTexture(string name, int width, int height);

    /// <summary>A texture that <see cref="Upload"/> fills with this decoded picture, in its layout.</summary>
    Texture ReserveTexture(DecodedImage image) => ReserveTexture(image.Name, image.Width, image.Height);

    /// <summary>
    /// Puts <paramref name="rows"/> rows of the image, from <paramref name="firstRow"/> on, into a
    /// texture reserved for it; both are multiples of the image's row step.
    /// </summary>
    void Upload(Texture texture, DecodedImage image, int firstRow, int rows);

    void Release(Texture texture);

    /// <summary>One opaque white pixel that images without a sprite are drawn with; made once and never released.</summary>
    Texture White { get; }
}
