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

    /// <summary>A texture from a PNG file's bytes; throws <see cref="FormatException"/> on a bad file.</summary>
    Texture LoadPng(string name, byte[] png);

    void Release(Texture texture);

    /// <summary>One opaque white pixel that images without a sprite are drawn with; made once and never released.</summary>
    Texture White { get; }
}
